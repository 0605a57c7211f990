using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Playhouse.Desktop.Rendering;
using Playhouse.Engine.Core;
using Playhouse.Engine.Rendering;

namespace Playhouse.Desktop;

/// <summary>
/// Draws the art from SVG (the atlas at one scale, and the window icon) into the disk cache in a
/// short-lived copy of this program, started with <see cref="Option"/>. The window then reads the art
/// from the cache as on any warm start. Drawing in the window's own process left it holding what only
/// the drawing needs until it closed: the SVG and Skia code and the runtime's data about it, malloc's
/// scattered leftovers of Skia's scratch memory, the drawing threads. A process of its own gives all of
/// it back when it exits.
/// </summary>
public static class DrawingProcess
{
    /// <summary>The option that makes the program draw the art and exit (its value: the atlas scale, 0 for the icon alone).</summary>
    public const string Option = "--draw-art";

    /// <summary>A drawing that takes longer than this has gone wrong: it is stopped and the window draws the art itself.</summary>
    private static readonly TimeSpan s_longest = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Whether this process can start a copy of itself: it is the game (not a test host or a benchmark
    /// that uses the window's code) and knows its own executable.
    /// </summary>
    public static bool Available =>
        Assembly.GetEntryAssembly() == typeof(DrawingProcess).Assembly && Environment.ProcessPath != null;

    /// <summary>
    /// Draws the art of <paramref name="contentRoot"/> at <paramref name="scale"/> into
    /// <paramref name="cacheRoot"/> in a process of its own, and waits for it. True when it says the
    /// cache now holds it all; its log lines come into this process's log. False when no such process
    /// could be started or it failed: the caller then draws in this process.
    /// </summary>
    public static bool Run(string contentRoot, string cacheRoot, float scale)
    {
        if (!Available || contentRoot == null || cacheRoot == null) return false;
        if (!CanWrite(cacheRoot))
        {
            // What it drew could not come across: it would only be drawn twice.
            Log.Warning($"======> Drawing: the cache folder {cacheRoot} cannot be written; the art is drawn in the window's process");
            return false;
        }
        var watch = Stopwatch.StartNew();
        try
        {
            using var process = Process.Start(StartInfo(contentRoot, cacheRoot, scale));
            if (process == null) return false;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(s_longest))
            {
                process.Kill(entireProcessTree: true);
                Log.Warning($"======> Drawing: the drawing process took over {s_longest.TotalSeconds:0} s and was stopped");
                return false;
            }
            process.WaitForExit();
            Relay(output.Result);
            Relay(errors.Result);
            bool drawn = process.ExitCode == 0;
            if (drawn) StartupTimeline.Mark("art drawn in its own process");
            Log.Info($"======> Drawing: the drawing process {(drawn ? "drew the art" : $"failed (exit status {process.ExitCode})")} in {watch.Elapsed.TotalMilliseconds:0} ms");
            return drawn;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"======> Drawing: no drawing process ({e.Message})");
            return false;
        }
    }

    /// <summary>
    /// The drawing process itself: draws what is not in the cache yet and exits. 0 when the cache holds
    /// the atlas (unless <paramref name="scale"/> is 0) and the icon afterwards, 1 otherwise.
    /// </summary>
    public static int Serve(string contentRoot, string cacheRoot, float scale)
    {
        // The icon is one small drawing: beside the atlas's, which keeps all but one core busy.
        var icon = Task.Run(() => WindowIcon.Load_Or_Draw(contentRoot, cacheRoot) != null || !File.Exists(Path.Combine(contentRoot, WindowIcon.RelativePath)));
        bool whole = true;
        if (scale > 0)
        {
            var catalog = ArtCatalog.Load(Path.Combine(contentRoot, "art"));
            using (var image = AtlasBuilder.Build(catalog, scale, cacheRoot)) Log.Info($"======> Atlas: {image.Describe()}");
            using var saved = AtlasBuilder.TryLoad(catalog, scale, cacheRoot);
            whole = saved != null;
        }
        whole &= icon.GetAwaiter().GetResult();
        Log.Info($"======> Drawing: done{(ProcessStatus.Mb("VmHWM") is long peak ? $", peak resident {peak} MB" : "")}");
        return whole ? 0 : 1;
    }

    private static ProcessStartInfo StartInfo(string contentRoot, string cacheRoot, float scale)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as "dotnet Playhouse.dll": the host needs the program's assembly first.
        if (string.Equals(Path.GetFileNameWithoutExtension(Environment.ProcessPath), "dotnet", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(typeof(DrawingProcess).Assembly.Location);
        foreach (var arg in new[] { Option, scale.ToString("R", CultureInfo.InvariantCulture), "--content", contentRoot, "--cache-dir", cacheRoot })
            info.ArgumentList.Add(arg);
        return info;
    }

    private static bool CanWrite(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ".write-probe-" + Environment.ProcessId);
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The drawing process's log lines, at the level each was written with.</summary>
    private static void Relay(string text)
    {
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            if (line.StartsWith(LogSink.WarningPrefix, StringComparison.Ordinal)) Log.Warning("(drawing) " + line[LogSink.WarningPrefix.Length..]);
            else if (line.StartsWith(LogSink.ErrorPrefix, StringComparison.Ordinal)) Log.Error("(drawing) " + line[LogSink.ErrorPrefix.Length..]);
            else Log.Info("(drawing) " + line);
        }
    }
}
