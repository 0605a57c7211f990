using Microsoft.Data.Sqlite;

namespace Playhouse.Game.Tests.Storage;

/// <summary>A folder of its own for one test, removed afterwards whatever the test left in it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playhouse-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Copies a store file and its WAL as they are on disk right now: what a kill of the game at this
    /// moment would leave behind. The copy can be opened while the original is still open.
    /// </summary>
    public string SnapshotOf(string storePath, string name = "snapshot.db")
    {
        string copy = File(name);
        System.IO.File.Copy(storePath, copy, overwrite: true);
        if (System.IO.File.Exists(storePath + "-wal")) System.IO.File.Copy(storePath + "-wal", copy + "-wal", overwrite: true);
        return copy;
    }

    /// <summary>Runs SQL straight on a file, beside the store, to make or damage one.</summary>
    public static void Sql(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public void Dispose()
    {
        try
        {
            if (!OperatingSystem.IsWindows()) MakeAllWritable();
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private void MakeAllWritable()
    {
        const UnixFileMode all = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        System.IO.File.SetUnixFileMode(Path, all);
        foreach (string entry in Directory.EnumerateFileSystemEntries(Path, "*", SearchOption.AllDirectories))
            System.IO.File.SetUnixFileMode(entry, all);
    }
}

/// <summary>
/// A fact that needs file permissions to stop the test process; skipped where they cannot (root).
/// </summary>
internal sealed class PermissionsFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> s_bind = new(PermissionsBind);

    public PermissionsFactAttribute()
    {
        if (!s_bind.Value) Skip = "File permissions do not stop this user (running as root).";
    }

    private static bool PermissionsBind()
    {
        if (OperatingSystem.IsWindows()) return false;
        string probe = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "playhouse-perm-" + Guid.NewGuid().ToString("N"));
        System.IO.File.WriteAllText(probe, "x");
        try
        {
            System.IO.File.SetUnixFileMode(probe, UnixFileMode.None);
            System.IO.File.ReadAllText(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            System.IO.File.SetUnixFileMode(probe, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            System.IO.File.Delete(probe);
        }
    }
}
