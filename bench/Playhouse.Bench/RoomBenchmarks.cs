using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Game.Catalogues;
using Playhouse.Game.Frame;
using Playhouse.Game.World;
using Playhouse.Store;

namespace Playhouse.Bench;

/// <summary>
/// Entering the ground-floor room: from a store that holds the house to the moment every object has read
/// its record (the loading count is complete). The frames it takes run back to back, so the figure is the
/// CPU time of building the room, not the frames a player waits. The catalogues are read before each
/// measurement, as the game's set-up reads them at start; the store is the SQLite file the game uses, or
/// the in-memory one of the tests.
/// </summary>
[Config(typeof(Config))]
[MemoryDiagnoser]
public class RoomBenchmarks
{
    private sealed class Config : ManualConfig
    {
        // One room build per measurement: each needs a fresh game, made outside the measured part.
        public Config() => AddJob(Job.Default.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1)
            .WithWarmupCount(3).WithIterationCount(25).WithId("room"))
            .AddColumn(StatisticColumn.Median, StatisticColumn.Max);
    }

    [Params("Sqlite", "Memory")]
    public string Store;

    private string _contentRoot;
    private string _folder;
    private IPreferenceStore _store;
    private GameHost _host;

    [GlobalSetup]
    public void Setup()
    {
        _contentRoot = Bench_Content.Find_Content();
        _folder = Path.Combine(Path.GetTempPath(), "playhouse-bench-room-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = Store == "Sqlite" ? new SqlitePreferenceStore(Path.Combine(_folder, StoreOpener.FileName)) : new MemoryPreferenceStore();
        // The house as the first start leaves it.
        using var host = New_Host();
        Game_Assets.Current.Catalog.Data_Config_Object_Default_Manager.Get_Data_Default_Config(Type_House.House_Normal_Floor_1).Save_Data_Default(true);
    }

    private GameHost New_Host()
    {
        var host = new GameHost(new Undisposed_Store(_store));
        Game_Setup.Install(host, new Game_Options { Content_Root = _contentRoot });
        return host;
    }

    [IterationSetup]
    public void New_Game()
    {
        _host = New_Host();
        // The set-up's garbage (a whole catalogue read) is not the room's to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [IterationCleanup]
    public void End_Game() => _host.Dispose();

    [Benchmark]
    public int Build_Room()
    {
        _host.Scenes.Start((int)Type_Scene.Room_Normal_Floor_1);
        int frames = 0;
        var manager = Data_Manager.Instance;
        while (manager.m_Total_Object_Loaded < manager.m_Sum_Item_Spawned && frames < 600)
        {
            _host.Step(1f / 60f);
            frames++;
        }
        if (frames >= 600) throw new InvalidOperationException("the room never finished loading");
        return frames;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }


    /// <summary>Lets each game close its host without closing the store shared by all measurements.</summary>
    private sealed class Undisposed_Store : IPreferenceStore
    {
        private readonly IPreferenceStore _inner;

        public Undisposed_Store(IPreferenceStore inner) => _inner = inner;

        public bool TryGet(string key, out StoredValue value) => _inner.TryGet(key, out value);
        public void Set(string key, StoredValue value) => _inner.Set(key, value);
        public bool Has(string key) => _inner.Has(key);
        public void Delete(string key) => _inner.Delete(key);
        public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => _inner.All();
        public IDisposable BeginBatch() => _inner.BeginBatch();
        public void Flush() => _inner.Flush();
        public void Dispose() { }
    }
}
