using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;

namespace Playhouse.Game.Tests.Persistence;

/// <summary>
/// An in-memory store that remembers every write and delete by stored key, so a test can see exactly
/// which entries an operation touched and in what order.
/// </summary>
internal sealed class RecordingStore : IPreferenceStore
{
    public const string Suffix = "_none_org.playhouse.town";

    private readonly MemoryPreferenceStore _inner = new();

    public List<string> Writes { get; } = new();
    public List<string> Deletes { get; } = new();
    public int CommitCount => _inner.CommitCount;

    /// <summary>The stored key of a logical key, as the game composes it.</summary>
    public static string Stored(string logical) => logical + Suffix;

    /// <summary>The logical keys written so far, in order.</summary>
    public List<string> Logical_Writes() => Writes.Select(k => k[..^Suffix.Length]).ToList();

    public void Forget() { Writes.Clear(); Deletes.Clear(); }

    public bool TryGet(string key, out StoredValue value) => _inner.TryGet(key, out value);
    public void Set(string key, StoredValue value) { Writes.Add(key); _inner.Set(key, value); }
    public bool Has(string key) => _inner.Has(key);
    public void Delete(string key) { Deletes.Add(key); _inner.Delete(key); }
    public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => _inner.All();
    public IDisposable BeginBatch() => _inner.BeginBatch();
    public void Flush() => _inner.Flush();
    public void Dispose() => _inner.Dispose();

    /// <summary>A host over a fresh recording store; dispose the host at the end of the test.</summary>
    public static (GameHost host, RecordingStore store) NewHost()
    {
        var store = new RecordingStore();
        return (new GameHost(store), store);
    }
}
