using Playhouse.Engine.Storage;

namespace Playhouse.Tools.MoveKillProbe;

/// <summary>
/// The game's store with a trap: from a given frame on, the first write inside a batch whose key starts
/// with a given text announces "PAUSED" on standard output and never returns, so the process can be
/// killed right there. Without batches (the control run) every write commits on its own, as a store
/// without batch scopes would.
/// </summary>
public sealed class Freezing_Store : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private readonly string _keyPrefix;
    private readonly int _fromFrame;
    private readonly bool _batched;
    private int _depth;

    public Freezing_Store(IPreferenceStore inner, string keyPrefix, int fromFrame, bool batched)
    {
        _inner = inner;
        _keyPrefix = keyPrefix;
        _fromFrame = fromFrame;
        _batched = batched;
    }

    /// <summary>The frame the game is running; the probe sets it before each step.</summary>
    public int Frame { get; set; }

    public bool TryGet(string key, out StoredValue value) => _inner.TryGet(key, out value);

    public void Set(string key, StoredValue value)
    {
        Trap(key);
        _inner.Set(key, value);
    }

    public bool Has(string key) => _inner.Has(key);

    public void Delete(string key)
    {
        Trap(key);
        _inner.Delete(key);
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => _inner.All();

    public IDisposable BeginBatch()
    {
        _depth++;
        var inner = _batched ? _inner.BeginBatch() : null;
        return new Scope(this, inner);
    }

    public void Flush() => _inner.Flush();

    public void Dispose() => _inner.Dispose();

    private void Trap(string key)
    {
        if (_keyPrefix == null || _depth == 0 || Frame < _fromFrame || !key.StartsWith(_keyPrefix, StringComparison.Ordinal)) return;
        Console.Out.WriteLine("PAUSED " + key);
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    private sealed class Scope : IDisposable
    {
        private Freezing_Store _store;
        private readonly IDisposable _inner;

        public Scope(Freezing_Store store, IDisposable inner)
        {
            _store = store;
            _inner = inner;
        }

        public void Dispose()
        {
            if (_store == null) return;
            _store._depth--;
            _store = null;
            _inner?.Dispose();
        }
    }
}
