namespace Playhouse.Store;

/// <summary>An SQLite file that is not a preference store this build can read.</summary>
public sealed class StoreUnreadableException : Exception
{
    public StoreUnreadableException(string message) : base(message) { }
}

/// <summary>
/// A store written by a later build, whose layout this build does not know. It is left as it is, so
/// the later build finds it intact.
/// </summary>
public sealed class StoreFromNewerBuildException : Exception
{
    public StoreFromNewerBuildException(string path, int version, int known)
        : base($"{path} has store version {version}; this build reads up to version {known}.")
    {
        Version = version;
    }

    public int Version { get; }
}

/// <summary>The store is held by another running copy of the game (or cannot be claimed at all).</summary>
public sealed class StoreInUseException : Exception
{
    public StoreInUseException(string path, Exception inner)
        : base($"{path} is held by another running game ({inner.Message})", inner) { }
}
