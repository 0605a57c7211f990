/*
 * Keeps preference entries in an in-memory dictionary and buffers the writes made inside a batch.
 * Outside a batch, writes change _entries directly; while one is open they go to _batch, which
 * reads consult first, so a caller sees its own pending writes. Disposing the last open scope
 * copies the buffer into _entries as one commit.
 */
namespace Playhouse.Engine.Storage;

/// <summary>The store of tests and of runs that must leave nothing behind.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, StoredValue> _entries = new(StringComparer.Ordinal);
    // The writes of the open batch (null outside one), in one dictionary reused by every batch.
    private Dictionary<string, StoredValue?> _batch;
    private readonly Dictionary<string, StoredValue?> _batchEntries = new(StringComparer.Ordinal);
    /// <summary>
    /// Number of open scopes; the step from 0 to 1 opens the buffer, and the step back to 0 applies
    /// it.
    /// </summary>
    private int _batchDepth;

    public int CommitCount { get; private set; }

    public bool TryGet(string key, out StoredValue value)
    {
        if (_batch != null && _batch.TryGetValue(key, out var pending))
        {
            // A null pending value marks a deletion, so it hides the committed entry instead of
            // falling through to it.
            value = pending ?? default;
            return pending.HasValue;
        }
        return _entries.TryGetValue(key, out value);
    }

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_batch != null) _batch[key] = value;
        else
        {
            _entries[key] = value;
            CommitCount++;
        }
    }

    public bool Has(string key) => TryGet(key, out _);

    public void Delete(string key)
    {
        // Outside a batch, deleting an absent key changes nothing and is not counted as a commit.
        if (_batch != null) _batch[key] = null;
        else if (_entries.Remove(key)) CommitCount++;
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> All()
    {
        // Merging into a copy keeps pending writes out of _entries.
        var merged = new Dictionary<string, StoredValue>(_entries, StringComparer.Ordinal);
        if (_batch != null)
            foreach (var (k, v) in _batch)
                if (v.HasValue) merged[k] = v.Value;
                else merged.Remove(k);
        return merged.OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
    }

    public IDisposable BeginBatch()
    {
        if (_batchDepth++ == 0)
        {
            _batchEntries.Clear();
            _batch = _batchEntries;
        }
        return new BatchScope(this);
    }

    private void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var batch = _batch;
        _batch = null;
        foreach (var (k, v) in batch)
            if (v.HasValue) _entries[k] = v.Value;
            else _entries.Remove(k);
        batch.Clear();
        // A batch counts as one commit, however many writes it held.
        CommitCount++;
    }

    public void Flush() { }

    public void Dispose() { }

    private sealed class BatchScope : IDisposable
    {
        private MemoryPreferenceStore _store;

        public BatchScope(MemoryPreferenceStore store) => _store = store;

        public void Dispose()
        {
            // Clearing _store afterwards makes a second Dispose harmless, so each scope lowers the
            // depth once.
            _store?.EndBatch();
            _store = null;
        }
    }
}
