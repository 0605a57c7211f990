using Playhouse.Engine.Storage;

namespace Playhouse.Tools.Soak;

/// <summary>
/// The store of one run of the game, which the soak can kill: from <see cref="Kill"/> on, nothing more
/// reaches the file (as when the process dies), while the game in this process is torn down as usual.
/// </summary>
public sealed class Killable_Store : IPreferenceStore
{
    private readonly IPreferenceStore _inner;
    private bool _killed;

    public Killable_Store(IPreferenceStore inner) => _inner = inner;

    /// <summary>Everything committed so far stays; every later write is lost.</summary>
    public void Kill() => _killed = true;

    public bool TryGet(string key, out StoredValue value) => _inner.TryGet(key, out value);
    public bool Has(string key) => _inner.Has(key);
    public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => _inner.All();

    public void Set(string key, StoredValue value)
    {
        if (!_killed) _inner.Set(key, value);
    }

    public void Delete(string key)
    {
        if (!_killed) _inner.Delete(key);
    }

    public IDisposable BeginBatch() => _killed ? No_Batch.Instance : _inner.BeginBatch();

    public void Flush()
    {
        if (!_killed) _inner.Flush();
    }

    public void Dispose() => _inner.Dispose();

    private sealed class No_Batch : IDisposable
    {
        public static readonly No_Batch Instance = new();
        public void Dispose() { }
    }
}
