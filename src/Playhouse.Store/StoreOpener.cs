using System.Globalization;
using Microsoft.Data.Sqlite;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;

namespace Playhouse.Store;

/// <summary>
/// Finds the data folder and opens the store file in it. Whatever the folder holds, the game gets a
/// working store: a file that cannot be read is moved aside under a timestamped name (never deleted),
/// and a folder that cannot be written gives a store that keeps nothing, so the game still runs.
/// </summary>
public static class StoreOpener
{
    public const string FileName = "playhouse.db";
    public const string FolderName = "playhouse";

    // SQLite's companions of a store file: the WAL and its index, and the rollback journal of a file
    // last written without WAL. They belong to the main file and move with it.
    private static readonly string[] s_companions = { "-wal", "-shm", "-journal" };

    /// <summary>
    /// The data folder: <c>$XDG_DATA_HOME/playhouse</c>, else <c>~/.local/share/playhouse</c>; null when
    /// neither can be found.
    /// </summary>
    public static string DefaultDataFolder() =>
        DefaultDataFolder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The same, from the given environment and home folder.</summary>
    public static string DefaultDataFolder(Func<string, string> environment, string home)
    {
        // A relative XDG_DATA_HOME is invalid and to be ignored.
        string xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, FolderName);
        if (string.IsNullOrEmpty(home)) home = environment("HOME");
        if (string.IsNullOrEmpty(home)) return null;
        return System.IO.Path.Combine(home, ".local", "share", FolderName);
    }

    /// <summary>Opens the store in <paramref name="dataFolder"/>, or in the default folder when null.</summary>
    public static StoreOpenResult Open(string dataFolder = null) => Open(dataFolder, DateTime.Now);

    /// <summary>The same, with the time that names a set-aside file.</summary>
    public static StoreOpenResult Open(string dataFolder, DateTime now)
    {
        string folder = string.IsNullOrEmpty(dataFolder) ? DefaultDataFolder() : dataFolder;
        if (folder == null) return InMemory("there is no home folder to keep it in");
        folder = System.IO.Path.GetFullPath(folder);

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e)
        {
            return InMemory($"the data folder {folder} cannot be created ({e.Message})");
        }
        if (!CanWriteIn(folder, out string why)) return InMemory($"the data folder {folder} is not writable ({why})");

        string path = System.IO.Path.Combine(folder, FileName);
        Exception failure;
        try
        {
            return Opened(new SqlitePreferenceStore(path), null);
        }
        catch (StoreFromNewerBuildException e)
        {
            return InMemory($"{e.Message} It is left as it is for that build");
        }
        catch (Exception e) when (e is StoreInUseException
            || e is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED })
        {
            // Another running game holds the file: it is not broken, and it is not ours to move.
            return InMemory($"{path} is in use by another process ({e.Message})");
        }
        catch (Exception e)
        {
            failure = e;
        }

        if (!File.Exists(path) && !s_companions.Any(c => File.Exists(path + c)))
            return InMemory($"a store cannot be created at {path} ({failure.Message})");

        string setAside = SetAside(path, now, out string moveError);
        if (setAside == null)
            return InMemory($"{path} cannot be read ({failure.Message}) and cannot be moved aside ({moveError})");
        Log.Warning($"Preference store {path} could not be read ({failure.Message}). " +
                    $"It was moved to {setAside}, and a fresh store starts.");

        try
        {
            return Opened(new SqlitePreferenceStore(path), setAside);
        }
        catch (Exception e)
        {
            return InMemory($"a fresh store cannot be created at {path} ({e.Message})", setAside);
        }
    }

    private static StoreOpenResult Opened(SqlitePreferenceStore store, string setAside)
    {
        Log.Info($"Preference store: {store.Path}");
        return new StoreOpenResult(store, store.Path, setAside);
    }

    private static StoreOpenResult InMemory(string reason, string setAside = null)
    {
        Log.Warning($"Preference store not opened: {reason}. The game runs on, but this session's changes will not be kept.");
        return new StoreOpenResult(new MemoryPreferenceStore(), null, setAside);
    }

    private static bool CanWriteIn(string folder, out string why)
    {
        string probe = System.IO.Path.Combine(folder, $".write-probe-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            why = null;
            return true;
        }
        catch (Exception e)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Moves the store file and its companions to "playhouse.db.broken-yyyyMMdd-HHmmss" (with "-2",
    /// "-3"... when that name is taken), the companions keeping their suffixes so the set-aside copy
    /// still opens with its WAL. Returns the new name of the main file, or null when it cannot move.
    /// </summary>
    private static string SetAside(string path, DateTime now, out string error)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{path}.broken-{stamp}";
        for (int n = 2; Taken(target); n++) target = $"{path}.broken-{stamp}-{n}";

        try
        {
            if (File.Exists(path)) File.Move(path, target);
            foreach (string c in s_companions)
                if (File.Exists(path + c)) File.Move(path + c, target + c);
            error = null;
            return target;
        }
        catch (Exception e)
        {
            // A companion left behind would be replayed into the fresh store; better to keep nothing.
            error = e.Message;
            return null;
        }
    }

    private static bool Taken(string target) => File.Exists(target) || s_companions.Any(c => File.Exists(target + c));
}
