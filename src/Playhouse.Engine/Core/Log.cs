namespace Playhouse.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. Lines go to every sink; <see cref="Enabled"/> switches a game's output off entirely
/// (the game's start-up may do so). Tests capture the lines of their own thread with <see cref="Capture"/>.
/// </summary>
public static class Log
{
    private static readonly object s_lock = new();
    private static readonly List<Action<LogLevel, string>> s_sinks = new();
    [ThreadStatic] private static List<string> t_capture;
    [ThreadStatic] private static bool t_disabled;

    /// <summary>Whether lines of this thread's game are written (one game per thread).</summary>
    public static bool Enabled
    {
        get => !t_disabled;
        set => t_disabled = !value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        t_capture?.Add(message);
        Action<LogLevel, string>[] sinks;
        lock (s_lock) sinks = s_sinks.ToArray();
        foreach (var s in sinks) s(level, message);
    }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (s_lock) s_sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (s_lock) s_sinks.Remove(sink);
    }

    /// <summary>Collects the lines written on this thread until disposed.</summary>
    public static LogCapture Capture() => new();

    public sealed class LogCapture : IDisposable
    {
        private readonly List<string> _previous;

        internal LogCapture()
        {
            _previous = t_capture;
            t_capture = Lines;
        }

        public List<string> Lines { get; } = new();

        public void Dispose() => t_capture = _previous;
    }
}
