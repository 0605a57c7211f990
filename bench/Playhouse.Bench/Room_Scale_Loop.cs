using System.Diagnostics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Game.World;
using static Playhouse.Bench.Bench_Args;

namespace Playhouse.Bench;

/// <summary>
/// Room builds of the ground floor with its furniture at 1×, 2× and 4× (<see cref="Scaled_Floor"/>):
/// for each scale the median over several builds of the time to build (CPU of the process and wall
/// clock), the bytes allocated and the collections run during the build. A build is linear when the
/// figures per object stay flat down the table. Each build gets a fresh game whose set-up (the
/// catalogue read, the default world written to an in-memory store) is outside the measured part.
/// Run: dotnet run -c Release --project bench/Playhouse.Bench -- --room-scale [--runs N] [--scales 1,2,4] [--objects N] [--layout apart|beside] [--alloc-types]
/// </summary>
public static class Room_Scale_Loop
{
    private readonly record struct Sample(int Objects, int Frames, double Cpu_Ms, double Wall_Ms, long Bytes, int Gc0, int Gc1, int Gc2);

    /// <summary>With <c>--alloc-types</c>: what the measured builds allocate, by type.</summary>
    private static Allocation_Sampler s_sampler;

    public static void Run(string[] args)
    {
        int runs = int.Parse(Option(args, "--runs", "7"));
        var scales = Option(args, "--scales", "1,2,4").Split(',').Select(int.Parse).ToArray();
        // A floor of exactly N objects as well (copies of the furniture up to N), e.g. --objects 250.
        int objectsWanted = int.Parse(Option(args, "--objects", "0"));
        bool apart = Option(args, "--layout", "apart") != "beside";
        string content = Bench_Content.Find_Content();
        Console.WriteLine($"room build, floor 1, layout {(apart ? "apart" : "beside")}, {runs} builds per scale (medians); gen0 budget cap {AppContext.GetData("System.GC.Gen0MaxBudget") ?? "none"}");

        // One build of every scale first, so that no measured build pays for compiling the code.
        var sizes = scales.Select(scale => (Scale: scale, Objects: int.MaxValue)).ToList();
        if (objectsWanted > 0) sizes.Add((Scale: 64, Objects: objectsWanted));
        foreach (var (scale, objects) in sizes) Build(content, scale, apart, objects);
        if (args.Contains("--alloc-types")) s_sampler = new Allocation_Sampler();

        Console.WriteLine($"{"scale",5} {"objects",7} {"frames",6} {"cpu ms",8} {"wall ms",8} {"µs/obj",7} {"alloc MB",8} {"KB/obj",7} {"gc 0/1/2",9}");
        foreach (var (scale, limit) in sizes)
        {
            var samples = Enumerable.Range(0, runs).Select(_ => Build(content, scale, apart, limit)).ToList();
            double cpu = Median(samples.Select(s => s.Cpu_Ms));
            double wall = Median(samples.Select(s => s.Wall_Ms));
            double bytes = Median(samples.Select(s => (double)s.Bytes));
            int objects = samples[0].Objects;
            Console.WriteLine($"{(limit == int.MaxValue ? scale + "x" : "N"),5} {objects,7} {samples[0].Frames,6} {cpu,8:F1} {wall,8:F1} {cpu * 1000 / objects,7:F0} {bytes / 1e6,8:F2} {bytes / 1024 / objects,7:F1} "
                + $"{Median(samples.Select(s => (double)s.Gc0)),3:F0}/{Median(samples.Select(s => (double)s.Gc1)):F0}/{Median(samples.Select(s => (double)s.Gc2)):F0}");
        }
        s_sampler?.Report(25);
    }

    private static Sample Build(string content, int scale, bool apart, int limit)
    {
        using var host = new GameHost(new MemoryPreferenceStore());
        Game_Setup.Install(host, new Game_Options { Content_Root = content });
        var config = Game_Assets.Current.Catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1);
        int objects = Scaled_Floor.Scale(config, scale, apart, limit);
        config.Save_Data_Default(true);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        long t0 = Stopwatch.GetTimestamp();

        if (s_sampler != null) s_sampler.On = true;
        host.Scenes.Start((int)Type_Scene.Room_Normal_Floor_1);
        int frames = 0;
        var manager = Data_Manager.Instance;
        while (manager.m_Total_Object_Loaded < manager.m_Sum_Item_Spawned && frames < 600)
        {
            host.Step(1f / 60f);
            frames++;
        }

        long t1 = Stopwatch.GetTimestamp();
        if (s_sampler != null) s_sampler.On = false;
        var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
        var sample = new Sample(objects, frames, cpuMs, (t1 - t0) * 1000.0 / Stopwatch.Frequency,
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            GC.CollectionCount(0) - g0, GC.CollectionCount(1) - g1, GC.CollectionCount(2) - g2);
        if (frames >= 600) throw new InvalidOperationException($"the room at {scale}x never finished loading ({manager.m_Total_Object_Loaded} of {manager.m_Sum_Item_Spawned})");
        return sample;
    }
}
