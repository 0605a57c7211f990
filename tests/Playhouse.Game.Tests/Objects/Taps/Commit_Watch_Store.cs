using Playhouse.Engine.Storage;

namespace Playhouse.Game.Tests.Objects.Taps;

/// <summary>
/// An in-memory store that runs a check at every commit, the moments a kill could leave the store in: after
/// each write outside a batch, and at the end of each outermost batch.
/// </summary>
public sealed class Commit_Watch_Store : IPreferenceStore
{
    private readonly MemoryPreferenceStore _inner = new();
    private int _depth;

    public Action<Commit_Watch_Store> On_Commit;
    public int Commits { get; private set; }

    public bool TryGet(string key, out StoredValue value) => _inner.TryGet(key, out value);

    public void Set(string key, StoredValue value)
    {
        _inner.Set(key, value);
        Committed();
    }

    public bool Has(string key) => _inner.Has(key);

    public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => _inner.All();

    public void Delete(string key)
    {
        _inner.Delete(key);
        Committed();
    }

    public IDisposable BeginBatch()
    {
        _depth++;
        return new End(this);
    }

    public void Flush() => _inner.Flush();

    public void Dispose() => _inner.Dispose();

    /// <summary>The stored text of <paramref name="logical"/>, or none.</summary>
    public string Text(string logical) =>
        _inner.TryGet(GameRun.Key(logical), out var v) ? v.AsText : null;

    private void Committed()
    {
        if (_depth > 0) return;
        Commits++;
        On_Commit?.Invoke(this);
    }

    private sealed class End : IDisposable
    {
        private Commit_Watch_Store _store;

        public End(Commit_Watch_Store store) => _store = store;

        public void Dispose()
        {
            var store = _store;
            if (store == null) return;
            _store = null;
            store._depth--;
            store.Committed();
        }
    }
}
