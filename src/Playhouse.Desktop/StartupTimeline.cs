using System.Diagnostics;
using Playhouse.Engine.Core;

namespace Playhouse.Desktop;

/// <summary>
/// Log lines that time the start from the moment the process started ("======> Start-up: first frame
/// drawn at 412 ms"): the window opening, the atlas, the first frame drawn and the first frame of each
/// scene (the home scene's is the title). The start-up timer under bench/ reads them.
/// </summary>
public static class StartupTimeline
{
    public const string Prefix = "======> Start-up: ";

    private static readonly DateTime s_processStart = ProcessStart();
    private static readonly HashSet<string> s_marked = new(StringComparer.Ordinal);

    /// <summary>Milliseconds since the process started.</summary>
    public static double Elapsed_Ms => (DateTime.Now - s_processStart).TotalMilliseconds;

    /// <summary>Logs <paramref name="what"/> with the time since the process started, the first time only.</summary>
    public static void Mark(string what)
    {
        lock (s_marked)
            if (!s_marked.Add(what)) return;
        Log.Info($"{Prefix}{what} at {Elapsed_Ms:0} ms ({Memory()})");
    }

    /// <summary>The managed heap's committed size and the process's resident memory, for the start-up log.</summary>
    private static string Memory()
    {
        long heap = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
        long? rss = ProcessStatus.Mb("VmRSS");
        return rss == null ? $"heap {heap} MB" : $"heap {heap} MB, resident {rss} MB";
    }

    private static DateTime ProcessStart()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.Now;
        }
    }
}
