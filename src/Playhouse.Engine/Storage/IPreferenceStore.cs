namespace Playhouse.Engine.Storage;

/// <summary>
/// The persistent key-value store of the game's state. Every write commits at once (a kill right after
/// a write keeps it) unless it happens inside a <see cref="BeginBatch"/> scope, whose writes commit
/// together when the outermost scope ends. Reads never fail: an absent key is simply absent.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    bool TryGet(string key, out StoredValue value);
    void Set(string key, StoredValue value);
    bool Has(string key);
    void Delete(string key);

    /// <summary>Every entry, ordered by key.</summary>
    IReadOnlyList<KeyValuePair<string, StoredValue>> All();

    /// <summary>Starts a scope whose writes land together or not at all. Scopes nest.</summary>
    IDisposable BeginBatch();

    /// <summary>Writes anything buffered through to the device (a no-op where every write commits).</summary>
    void Flush();
}
