using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using static Playhouse.Bench.Bench_Args;

namespace Playhouse.Bench;

/// <summary>
/// Times the game's start from outside: runs the built game (the Playhouse executable beside this
/// benchmark, or <c>--game PATH</c>) several times in a window under Xvfb, warm (atlas cache and saved
/// world from an earlier run) and cold (both empty), and reports the medians of the game's start-up
/// marks ("======> Start-up: first frame drawn at 412 ms", counted from the start of the process), the
/// time until the title (the home scene's first frame) as seen from here, and the peak resident memory
/// of the process (VmHWM from /proc). Uses the display in DISPLAY, else starts its own Xvfb.
/// Run: dotnet run -c Release --project bench/Playhouse.Bench -- --startup [--runs N] [--modes warm,cold]
///      [--frames N] [--scene NAME] [--replay FILE] [--headless] [--game PATH]
/// With <c>--replay</c> each run also plays the game's pointer replay (bench/walks/house-walk.txt walks the
/// whole house from the ground floor: give it with <c>--scene Room_Normal_Floor_1 --frames 2200</c>), so the
/// peak memory is that of the walk, and each scene's first frame is reported with the resident memory then.
/// </summary>
public static class Start_Up_Timer
{
    private const string Mark_Prefix = "======> Start-up: ";
    private static readonly Regex s_mark = new(@"======> Start-up: (.+) at (\d+) ms(?: \(heap \d+ MB, resident (\d+) MB\))?", RegexOptions.Compiled);

    // A cold start has its art drawn by a process of its own, which reports its own peak as it ends.
    private static readonly Regex s_drawing_Peak = new(@"Drawing: done, peak resident (\d+) MB", RegexOptions.Compiled);
    private sealed record Run_Result(Dictionary<string, double> Marks, Dictionary<string, double> Resident_Mb, double Title_Seen_Ms, double Wall_Ms, long Peak_Rss_Kb, int Exit_Code, double Drawing_Peak_Mb);

    public static void Run(string[] args)
    {
        int runs = int.Parse(Option(args, "--runs", "5"), CultureInfo.InvariantCulture);
        var modes = Option(args, "--modes", "warm,cold").Split(',', StringSplitOptions.RemoveEmptyEntries);
        bool headless = args.Contains("--headless");
        string frames = Option(args, "--frames", headless ? "300" : "600");
        string scene = Option(args, "--scene", null);
        string replay = Option(args, "--replay", null);
        if (replay != null && !File.Exists(replay)) throw new FileNotFoundException("the replay", replay);
        if (replay != null) replay = Path.GetFullPath(replay);
        string game = Option(args, "--game", Path.Combine(AppContext.BaseDirectory, "Playhouse"));
        if (!File.Exists(game)) throw new FileNotFoundException("the game's executable (build it, or give --game PATH)", game);

        using var display = headless ? null : Display.Open();
        var root = Path.Combine(Path.GetTempPath(), "playhouse-startup-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(root);
        try
        {
            Console.WriteLine($"start-up of {game}{(headless ? " (headless)" : $" on display {display.Name}")}, {frames} frames{(scene != null ? ", scene " + scene : "")}{(replay != null ? ", replay " + Path.GetFileName(replay) : "")}, {runs} runs per mode (medians)");
            foreach (var mode in modes)
            {
                bool warm = mode == "warm";
                var results = new List<Run_Result>();
                string data = Path.Combine(root, mode, "data"), cache = Path.Combine(root, mode, "cache");
                // One run first: it fills the warm folders, and leaves the disk's cache of the game's files warm either way.
                Run_Once(game, display, headless, frames, scene, replay, data, cache);
                for (int i = 0; i < runs; i++)
                {
                    if (!warm)
                    {
                        Delete(data);
                        Delete(cache);
                    }
                    results.Add(Run_Once(game, display, headless, frames, scene, replay, data, cache));
                }
                Report(mode, results);
            }
        }
        finally
        {
            Delete(root);
        }
    }

    private static Run_Result Run_Once(string game, Display display, bool headless, string frames, string scene, string replay, string data, string cache)
    {
        Directory.CreateDirectory(data);
        var info = new ProcessStartInfo(game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--frames", frames, "--data-dir", data }) info.ArgumentList.Add(a);
        if (headless) info.ArgumentList.Add("--headless");
        if (scene != null)
        {
            info.ArgumentList.Add("--scene");
            info.ArgumentList.Add(scene);
        }
        if (replay != null)
        {
            info.ArgumentList.Add("--replay");
            info.ArgumentList.Add(replay);
        }
        info.Environment["PLAYHOUSE_CACHE_DIR"] = cache;
        if (display != null) info.Environment["DISPLAY"] = display.Name;

        var marks = new Dictionary<string, double>(StringComparer.Ordinal);
        var resident = new Dictionary<string, double>(StringComparer.Ordinal);
        double titleSeen = double.NaN, drawingPeak = double.NaN;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && s_drawing_Peak.Match(e.Data) is { Success: true } drawn)
                lock (marks) drawingPeak = double.Parse(drawn.Groups[1].Value, CultureInfo.InvariantCulture);
            if (e.Data == null || !e.Data.Contains(Mark_Prefix, StringComparison.Ordinal)) return;
            var m = s_mark.Match(e.Data);
            if (!m.Success) return;
            lock (marks)
            {
                marks[m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                if (m.Groups[3].Success) resident[m.Groups[1].Value] = double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
                if (m.Groups[1].Value == "scene Home drawn") titleSeen = watch.Elapsed.TotalMilliseconds;
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        // The high-water mark only grows, so its last reading before the exit is the peak.
        long peak = 0;
        while (!process.WaitForExit(20)) peak = Math.Max(peak, Peak_Rss_Kb(process.Id));
        process.WaitForExit();
        lock (marks) return new Run_Result(new Dictionary<string, double>(marks), new Dictionary<string, double>(resident), titleSeen, watch.Elapsed.TotalMilliseconds, peak, process.ExitCode, drawingPeak);
    }

    private static long Peak_Rss_Kb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // Gone between two readings.
        }
        return 0;
    }

    private static void Report(string mode, List<Run_Result> results)
    {
        Console.WriteLine();
        Console.WriteLine($"== {mode}: {results.Count} runs, exit codes {string.Join(",", results.Select(r => r.Exit_Code).Distinct())}");
        var names = results.SelectMany(r => r.Marks).OrderBy(kv => kv.Value).Select(kv => kv.Key).Distinct().ToList();
        foreach (var name in names)
        {
            var values = results.Where(r => r.Marks.ContainsKey(name)).Select(r => r.Marks[name]).ToList();
            var held = results.Where(r => r.Resident_Mb.ContainsKey(name)).Select(r => r.Resident_Mb[name]).ToList();
            string memory = held.Count > 0 ? $"   resident {Median(held),4:F0} MB" : "";
            Console.WriteLine($"   {name,-34} median {Median(values),6:F0} ms   (min {values.Min(),5:F0}, max {values.Max(),5:F0}){memory}");
        }
        var seen = results.Select(r => r.Title_Seen_Ms).Where(double.IsFinite).ToList();
        if (seen.Count > 0) Console.WriteLine($"   {"title seen from outside",-34} median {Median(seen),6:F0} ms");
        Console.WriteLine($"   {"whole run",-34} median {Median(results.Select(r => r.Wall_Ms).ToList()),6:F0} ms");
        Console.WriteLine($"   {"peak RSS",-34} median {Median(results.Select(r => (double)r.Peak_Rss_Kb).ToList()) / 1024,6:F0} MB   (max {results.Max(r => r.Peak_Rss_Kb) / 1024} MB)");
        var drawing = results.Select(r => r.Drawing_Peak_Mb).Where(double.IsFinite).ToList();
        if (drawing.Count > 0)
            Console.WriteLine($"   {"peak RSS of the drawing process",-34} median {Median(drawing),6:F0} MB   (max {drawing.Max():F0} MB, {drawing.Count} of {results.Count} runs)");
    }

    private static void Delete(string dir)
    {
        try
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>The X display the runs use: DISPLAY when set, else an Xvfb of our own for the whole measurement.</summary>
    internal sealed class Display : IDisposable
    {
        private Process _server;

        public string Name { get; private init; }

        public static Display Open()
        {
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(existing)) return new Display { Name = existing };
            for (int n = 90; n < 190; n++)
            {
                if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
                var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
                foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
                var server = Process.Start(info);
                var watch = Stopwatch.StartNew();
                while (watch.Elapsed < TimeSpan.FromSeconds(5) && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(20);
                if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new Display { Name = $":{n}", _server = server };
                if (!server.HasExited) server.Kill();
                server.Dispose();
            }
            throw new InvalidOperationException("no X display: set DISPLAY or install Xvfb");
        }

        public void Dispose()
        {
            if (_server == null) return;
            try
            {
                if (!_server.HasExited) _server.Kill();
                _server.WaitForExit(2000);
            }
            catch (InvalidOperationException)
            {
            }
            _server.Dispose();
        }
    }
}
