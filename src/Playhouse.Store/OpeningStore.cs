using Playhouse.Engine.Storage;

namespace Playhouse.Store;

/// <summary>
/// A store being opened on a worker thread (opening the SQLite file, the first time in a process, takes
/// a good part of a start): the game can be set up meanwhile, and the first call waits for the opening.
/// Every call then goes straight to the opened store.
/// </summary>
public sealed class OpeningStore : IPreferenceStore
{
    private readonly Task<StoreOpenResult> _opening;

    private OpeningStore(Task<StoreOpenResult> opening) => _opening = opening;

    /// <summary>Starts <see cref="StoreOpener.Open(string)"/> of <paramref name="dataFolder"/> on a worker.</summary>
    public static OpeningStore Begin(string dataFolder) =>
        new(Task.Factory.StartNew(() => StoreOpener.Open(dataFolder), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>How the opening went (waits for it).</summary>
    public StoreOpenResult Result => _opening.GetAwaiter().GetResult();

    private IPreferenceStore Store => Result.Store;

    public bool TryGet(string key, out StoredValue value) => Store.TryGet(key, out value);
    public void Set(string key, StoredValue value) => Store.Set(key, value);
    public bool Has(string key) => Store.Has(key);
    public void Delete(string key) => Store.Delete(key);
    public IReadOnlyList<KeyValuePair<string, StoredValue>> All() => Store.All();
    public IDisposable BeginBatch() => Store.BeginBatch();
    public void Flush() => Store.Flush();
    public void Dispose() => Store.Dispose();
}
