using Playhouse.Engine.Core;

namespace Playhouse.Tools.Soak;

/// <summary>
/// Collects the error lines the game logs on this thread while it lives: the game swallows a failing
/// step so that play goes on, and says so in the log, which is where a soak finds it.
/// </summary>
public sealed class Error_Watch : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly Action<LogLevel, string> _sink;
    private readonly bool _was_Enabled = Log.Enabled;

    public Error_Watch()
    {
        _sink = (level, line) =>
        {
            if (level == LogLevel.Error && Environment.CurrentManagedThreadId == _thread) lock (Errors) Errors.Add(line);
        };
        Log.Enabled = true;
        Log.AddSink(_sink);
    }

    public List<string> Errors { get; } = new();

    /// <summary>The errors logged since the last call.</summary>
    public List<string> Take()
    {
        lock (Errors)
        {
            var taken = Errors.ToList();
            Errors.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        Log.Enabled = _was_Enabled;
    }
}
