/*
 * Checks that Log.Enabled holds back info and error lines alike before they reach a sink.
 */
using Playhouse.Engine.Core;

namespace Playhouse.Engine.Tests.Core;

public class LogTests
{
    [Fact]
    public void Switching_the_log_off_silences_every_line()
    {
        var seen = new List<string>();
        // The log is shared by the whole process, so other tests may write from other threads;
        // hence the lock, and checks for this test's own lines.
        Action<LogLevel, string> sink = (_, m) => { lock (seen) seen.Add(m); };
        Log.AddSink(sink);
        try
        {
            Log.Enabled = false;
            Log.Info("hidden-info-line");
            Log.Error("hidden-error-line");
            Log.Enabled = true;
            Log.Info("shown-line");
        }
        finally
        {
            // Restored even when a call above throws, or later tests would run with a silent log.
            Log.Enabled = true;
            Log.RemoveSink(sink);
        }
        lock (seen)
        {
            Assert.DoesNotContain(seen, m => m.StartsWith("hidden"));
            Assert.Contains("shown-line", seen);
        }
    }
}
