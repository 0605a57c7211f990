using System.Diagnostics;
using System.Globalization;
using static Playhouse.Bench.Bench_Args;

namespace Playhouse.Bench;

/// <summary>
/// What a still scene costs the machine per second of play, from outside: runs the built game in a
/// window under Xvfb (the display in DISPLAY, else its own), waits until the scene is up and has
/// settled, then reads the CPU time of the process (user + system, every thread, from /proc) over a
/// stretch of seconds. Reports the medians, in cores (CPU seconds per second), for each scene and
/// window size, with the share of the renderer's threads (Mesa's software rasterizer runs on threads
/// named "llvmpipe-N") beside the game's own.
/// Several builds (<c>--game A,B</c>) are measured turn about, scene by scene, so a busy machine
/// weighs on each alike.
/// Run: dotnet run -c Release --project bench/Playhouse.Bench -- --frame-cpu [--runs N] [--seconds S]
///      [--sizes 1280x720,1920x1080] [--scenes title,town,floor1,floor2] [--game PATH[,PATH...]]
/// </summary>
public static class Frame_Cpu_Timer
{
    private const long Ticks_Per_Second = 100; // USER_HZ, what /proc counts in on Linux

    /// <summary>A scene to measure: how the game is started, and the log line that says it is on screen.</summary>
    private sealed record Scene_Run(string Name, string Scene, string Ready, string Replay);

    private static readonly Scene_Run[] s_scenes =
    {
        new("title", "Home", "scene Home drawn", null),
        // The play button, pressed well after the title is up (the loading bar takes a few seconds).
        new("town", "Home", "[event] play", "900 down 960 817\n906 up 960 817\n"),
        new("floor1", "Room_Normal_Floor_1", "scene Room_Normal_Floor_1 drawn", null),
        new("floor2", "Room_Normal_Floor_2", "scene Room_Normal_Floor_2 drawn", null),
    };

    private readonly record struct Sample(double Cores, double Renderer_Cores, double Game_Cores);

    public static void Run(string[] args)
    {
        int runs = int.Parse(Option(args, "--runs", "3"), CultureInfo.InvariantCulture);
        double seconds = double.Parse(Option(args, "--seconds", "8"), CultureInfo.InvariantCulture);
        var sizes = Option(args, "--sizes", "1280x720").Split(',', StringSplitOptions.RemoveEmptyEntries);
        var wanted = Option(args, "--scenes", string.Join(",", s_scenes.Select(s => s.Name))).Split(',', StringSplitOptions.RemoveEmptyEntries);
        var games = Option(args, "--game", Path.Combine(AppContext.BaseDirectory, "Playhouse")).Split(',', StringSplitOptions.RemoveEmptyEntries);
        foreach (var game in games)
            if (!File.Exists(game)) throw new FileNotFoundException("the game's executable (build it, or give --game PATH)", game);

        using var display = Start_Up_Timer.Display.Open();
        var root = Path.Combine(Path.GetTempPath(), "playhouse-frame-cpu-" + Guid.NewGuid().ToString("N")[..8]);
        string data = Path.Combine(root, "data"), cache = Path.Combine(root, "cache");
        Directory.CreateDirectory(data);
        try
        {
            for (int g = 0; g < games.Length; g++) Console.WriteLine($"game {g}: {games[g]}");
            Console.WriteLine($"display {display.Name}, {seconds:0.#} s per reading, {runs} runs (medians), cores = CPU s per s");
            // One start of each first, so every measured run finds the atlas cache and the saved world written.
            foreach (var game in games) Measure(game, display, s_scenes[2], sizes[0], 0.5, data, cache, root);
            Console.WriteLine($"{"scene",-8} {"window",-10} {"game",4} {"cores",6} {"render",7} {"own",6}   (min..max cores)");
            foreach (var size in sizes)
            foreach (var scene in s_scenes.Where(s => wanted.Contains(s.Name)))
            {
                var samples = games.Select(_ => new List<Sample>()).ToArray();
                for (int i = 0; i < runs; i++)
                for (int g = 0; g < games.Length; g++)
                    if (Measure(games[g], display, scene, size, seconds, data, cache, root) is { } s) samples[g].Add(s);
                for (int g = 0; g < games.Length; g++)
                {
                    var got = samples[g];
                    if (got.Count == 0)
                    {
                        Console.WriteLine($"{scene.Name,-8} {size,-10} {g,4} (never came up)");
                        continue;
                    }
                    Console.WriteLine($"{scene.Name,-8} {size,-10} {g,4} {Median(got.Select(s => s.Cores)),6:F2} {Median(got.Select(s => s.Renderer_Cores)),7:F2} {Median(got.Select(s => s.Game_Cores)),6:F2}"
                        + $"   ({got.Min(s => s.Cores):F2}..{got.Max(s => s.Cores):F2})");
                }
            }
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static Sample? Measure(string game, Start_Up_Timer.Display display, Scene_Run scene, string size, double seconds,
        string data, string cache, string root)
    {
        var info = new ProcessStartInfo(game)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--frames", "100000", "--data-dir", data, "--scene", scene.Scene, "--size", size }) info.ArgumentList.Add(a);
        if (scene.Replay != null)
        {
            var replay = Path.Combine(root, scene.Name + ".replay");
            File.WriteAllText(replay, scene.Replay);
            info.ArgumentList.Add("--replay");
            info.ArgumentList.Add(replay);
        }
        info.Environment["PLAYHOUSE_CACHE_DIR"] = cache;
        info.Environment["DISPLAY"] = display.Name;

        using var ready = new ManualResetEventSlim();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.Contains(scene.Ready, StringComparison.Ordinal)) ready.Set();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!ready.Wait(TimeSpan.FromSeconds(60))) return null;
            // Let the scene's opening motions (camera glide, fades) finish.
            Thread.Sleep(3000);
            var before = Threads(process.Id);
            var watch = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            var after = Threads(process.Id);
            double wall = watch.Elapsed.TotalSeconds;
            double total = 0, renderer = 0;
            foreach (var (id, (name, ticks)) in after)
            {
                long spent = ticks - (before.TryGetValue(id, out var b) ? b.Ticks : 0);
                total += spent;
                if (name.StartsWith("llvmpipe", StringComparison.Ordinal)) renderer += spent;
            }
            double cores = total / Ticks_Per_Second / wall, rend = renderer / Ticks_Per_Second / wall;
            return new Sample(cores, rend, cores - rend);
        }
        finally
        {
            try
            {
                if (!process.HasExited) process.Kill();
                process.WaitForExit(5000);
            }
            catch (InvalidOperationException)
            {
            }
        }
    }

    /// <summary>Every thread of the process: its name and its user + system ticks so far.</summary>
    private static Dictionary<int, (string Name, long Ticks)> Threads(int pid)
    {
        var result = new Dictionary<int, (string, long)>();
        foreach (var dir in Directory.EnumerateDirectories($"/proc/{pid}/task"))
        {
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // "tid (name) state ...": the name may hold spaces, so fields count from the last ')'.
                int close = stat.LastIndexOf(')');
                string name = stat[(stat.IndexOf('(') + 1)..close];
                var fields = stat[(close + 2)..].Split(' ');
                long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                result[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (name, ticks);
            }
            catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                // A thread that ended between the listing and the reading.
            }
        }
        return result;
    }
}
