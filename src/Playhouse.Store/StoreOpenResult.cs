using Playhouse.Engine.Storage;

namespace Playhouse.Store;

/// <summary>What <see cref="StoreOpener.Open"/> ended up with, for the start-up log and for tests.</summary>
public sealed class StoreOpenResult
{
    internal StoreOpenResult(IPreferenceStore store, string filePath, string setAsidePath)
    {
        Store = store;
        FilePath = filePath;
        SetAsidePath = setAsidePath;
    }

    public IPreferenceStore Store { get; }

    /// <summary>The store file in use, or null when the game runs on a store that keeps nothing.</summary>
    public string FilePath { get; }

    /// <summary>Where an unreadable store file was moved this time, or null.</summary>
    public string SetAsidePath { get; }

    /// <summary>False when the changes of this run end with it (the data folder could not be used).</summary>
    public bool IsPersistent => FilePath != null;
}
