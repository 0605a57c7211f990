/*
 * Hooks a text writer into the engine's Log from Open until Dispose, writing each message behind a
 * prefix that carries its level.
 */
using Playhouse.Engine.Core;

namespace Playhouse.Desktop;

/// <summary>Sends the engine log to standard output, or to a file.</summary>
public sealed class LogSink : IDisposable
{
    /// <summary>
    /// DrawingProcess.Relay matches and strips these, trailing space included, to recover the
    /// level: "[warn] x" is logged again as the warning "(drawing) x".
    /// </summary>
    public const string WarningPrefix = "[warn] ", ErrorPrefix = "[error] ";

    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    /// <summary>
    /// Held so that Dispose removes the same delegate the constructor added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    private LogSink(TextWriter writer, bool ownsWriter)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        _sink = Write;
        Log.AddSink(_sink);
    }

    public static LogSink Open(string path)
    {
        if (path == null) return new LogSink(Console.Out, false);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Overwrites an earlier log at this path; AutoFlush keeps the lines written so far
            // even if the run ends without Dispose.
            var writer = new StreamWriter(path, append: false) { AutoFlush = true };
            return new LogSink(writer, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the log to {path} ({e.Message}); logging to standard output.");
            return new LogSink(Console.Out, false);
        }
    }

    private void Write(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Warning => WarningPrefix, LogLevel.Error => ErrorPrefix, _ => "" };
        // The lock keeps messages from different threads from mixing within a line.
        lock (_writer) _writer.WriteLine(prefix + message);
    }

    public void Dispose()
    {
        // Unhooked before the writer closes, so later messages don't reach a disposed writer;
        // Console.Out isn't owned and is only flushed.
        Log.RemoveSink(_sink);
        if (_ownsWriter) _writer.Dispose();
        else _writer.Flush();
    }
}
