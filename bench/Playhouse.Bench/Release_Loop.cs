using System.Diagnostics;
using System.Runtime;
using static Playhouse.Bench.Bench_Args;

namespace Playhouse.Bench;

/// <summary>
/// A plain timing loop over many warm gestures in the furnished kitchen: the press frame and the release
/// frame of each, timed alone with a stopwatch. BenchmarkDotNet's summary drops the upper outliers, and
/// what a player feels is exactly those: this loop keeps every frame and reports p50, p99 and the worst,
/// with what happened in each slow frame (a collection, methods compiled by the JIT).
/// Every collection of the run is listed too, wherever it fell: a short gesture loop allocates too little
/// to meet the collector often, so <c>--garbage-kb N</c> throws away N KB between gestures, as the rest of
/// play would (characters, the interface), to bring collections into the run.
/// Run: dotnet run -c Release --project bench/Playhouse.Bench -- --release-loop [--store Sqlite|Memory] [--rounds N] [--warmup N] [--garbage-kb N]
/// </summary>
public static class Release_Loop
{
    private readonly record struct Sample(double Ms, long Bytes, int Gc0, int Gc1, int Gc2, double Pause_Ms, long Jitted);

    public static void Run(string[] args)
    {
        string store = Option(args, "--store", null);
        int rounds = int.Parse(Option(args, "--rounds", "400"));
        int warmup = int.Parse(Option(args, "--warmup", "20"));
        double slowMs = double.Parse(Option(args, "--slow-ms", "1"), System.Globalization.CultureInfo.InvariantCulture);
        int garbageKb = int.Parse(Option(args, "--garbage-kb", "0"));
        Console.WriteLine($"GC: {(GCSettings.IsServerGC ? "server" : "workstation")}, latency {GCSettings.LatencyMode}, gen0 budget cap {AppContext.GetData("System.GC.Gen0MaxBudget") ?? "none"}; tiered compilation {AppContext.TryGetSwitch("System.Runtime.TieredCompilation", out var tc) switch { true => tc.ToString(), false => "default" }}");
        foreach (var kind in store == null ? new[] { "Sqlite", "Memory" } : new[] { store })
            Run_One(kind, rounds, warmup, slowMs, garbageKb);
    }

    private static void Run_One(string kind, int rounds, int warmup, double slowMs, int garbageKb)
    {
        using var room = new Kitchen_Drag_Fixture(kind == "Sqlite");
        var presses = new List<Sample>(rounds);
        var releases = new List<Sample>(rounds);
        var collections = new List<string>();
        int seen = GC.CollectionCount(0);
        for (int i = 0; i < warmup + rounds; i++)
        {
            Sample press = default;
            room.Lift_And_Carry(send => press = Time(send));
            var release = Time(room.Release);
            room.Check_Landed_And_Settle();
            for (int k = 0; k < garbageKb; k++) GC.KeepAlive(new byte[1000]);
            if (GC.CollectionCount(0) != seen)
            {
                // Only the last collection since the previous look is described; the count says how many.
                var last = GC.GetGCMemoryInfo(GCKind.Any);
                collections.Add($"gesture {i}: {GC.CollectionCount(0) - seen} collection(s), last gen{last.Generation} paused {last.PauseDurations[0].TotalMilliseconds:F2} ms, {last.PromotedBytes / 1024} KB moved");
                seen = GC.CollectionCount(0);
            }
            if (i == 0) Console.WriteLine($"{kind} store, first gesture of the run: press {press.Ms:F3} ms, release {release.Ms:F3} ms ({release.Jitted} methods compiled)");
            if (i < warmup) continue;
            presses.Add(press);
            releases.Add(release);
        }
        Console.WriteLine();
        Console.WriteLine($"== {kind} store: {rounds} gestures after {warmup} warm-up ones");
        Report("press  ", presses);
        Report("release", releases);
        if (room.Host.Store is Playhouse.Store.SqlitePreferenceStore sqlite)
            Console.WriteLine($"   store: {sqlite.CommitCount} commits, {sqlite.CheckpointCount} background checkpoints");
        Console.WriteLine($"   collections during the run (warm-up included): {string.Join("; ", collections.Take(12))}{(collections.Count > 12 ? $"; ... {collections.Count} in all" : "")}");
        for (int i = 0; i < releases.Count; i++)
        {
            var s = releases[i];
            if (s.Ms < slowMs && s.Gc0 == 0) continue;
            Console.WriteLine($"   release {i,4}: {s.Ms,7:F3} ms, {s.Bytes,7} B, collections gen0/1/2 {s.Gc0}/{s.Gc1}/{s.Gc2} (paused {s.Pause_Ms:F3} ms), jitted {s.Jitted}");
        }
    }

    private static Sample Time(Action frame)
    {
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
        var pause = GC.GetTotalPauseDuration();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long t0 = Stopwatch.GetTimestamp();
        frame();
        long t1 = Stopwatch.GetTimestamp();
        return new Sample(
            (t1 - t0) * 1000.0 / Stopwatch.Frequency,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2,
            (GC.GetTotalPauseDuration() - pause).TotalMilliseconds,
            System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false) - jitted);
    }

    private static void Report(string name, List<Sample> samples)
    {
        var ms = samples.Select(s => s.Ms).OrderBy(x => x).ToArray();
        double P(double q) => ms[Math.Min(ms.Length - 1, (int)Math.Ceiling(q * ms.Length) - 1)];
        Console.WriteLine($"{name}: p50 {P(0.5):F3} ms, p99 {P(0.99):F3} ms, max {ms[^1]:F3} ms; "
            + $"{samples.Average(s => s.Bytes):F0} B per frame; collections {samples.Sum(s => s.Gc0)}/{samples.Sum(s => s.Gc1)}/{samples.Sum(s => s.Gc2)}; "
            + $"frames with JIT work {samples.Count(s => s.Jitted > 0)}");
    }
}
