using System.Numerics;
using BenchmarkDotNet.Attributes;
using Playhouse.Engine.Storage;
using Playhouse.Store;

namespace Playhouse.Bench;

/// <summary>
/// The store on a real file: what one committed write costs (a drop saves a few fields, each its own
/// commit), what a gesture's batch of 20 costs, and what a read costs (reads run every frame).
/// </summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private const string Suffix = "_none_org.playhouse.town";
    private const string ReadKey = "100001234_0_0_Posision" + Suffix;

    private string _folder;
    private SqlitePreferenceStore _store;
    private string[] _batchKeys;
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "playhouse-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new SqlitePreferenceStore(Path.Combine(_folder, StoreOpener.FileName));
        // A store the size of a furnished house: a few thousand object fields.
        using (_store.BeginBatch())
            for (int i = 0; i < 3000; i++)
                _store.SetVector3($"{100000000 + i}_0_0_Posision{Suffix}", new Vector3(i, i * 0.5f, 0));
        _batchKeys = Enumerable.Range(0, 20).Select(i => $"{200000000 + i}_0_0_Order{Suffix}").ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void CommittedWrite() => _store.SetInt("key_coin" + Suffix, ++_counter);

    [Benchmark]
    public void BatchedWriteOf20()
    {
        int value = ++_counter;
        using (_store.BeginBatch())
            foreach (string key in _batchKeys) _store.SetInt(key, value);
    }

    [Benchmark]
    public Vector3 Read() => _store.GetVector3(ReadKey, default);
}
