/*
 * Checks how StoreOpener.Open decides between three outcomes: open the store in place, move an
 * unreadable one aside and start afresh, or fall back to a MemoryPreferenceStore that saves
 * nothing. Each test prepares the state of the data folder first, then calls Open and inspects the
 * result, the files on disk and the captured log. The test class is created anew for each case, so
 * each gets its own temporary folder and store path. MakeDamagedStore builds the unreadable files,
 * and AssertWorkingStore proves that a replacement store really persists.
 */
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Store;

namespace Playhouse.Game.Tests.Storage;

// The permission cases use Unix file modes; the game ships for Linux.
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreOpenerTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the set-aside name predictable; SetAsideName spells out this same moment
    /// to the second, so the two must change together.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 12, 24, 10, 15, 0);
    private const string SetAsideName = "playhouse.db.broken-20261224-101500";

    private readonly TempFolder _folder = new();
    private readonly string _path;

    public StoreOpenerTests() => _path = _folder.File(StoreOpener.FileName);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each name selects a case in MakeDamagedStore. A name without a case there creates no file,
    /// and the test then fails when it reads the original bytes.
    /// </summary>
    public static TheoryData<string> Unreadable => new() { "garbage", "truncated", "foreign tables", "other layout" };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void AnUnreadableStoreIsMovedAsideIntactAndAFreshOneStarts(string damage)
    {
        MakeDamagedStore(damage);
        byte[] original = File.ReadAllBytes(_path);
        // SQLite looks for a write-ahead log under the database name plus "-wal". Left in place,
        // this one would sit beside the fresh store, so it has to move along with its own
        // database.
        File.WriteAllText(_path + "-wal", "stale wal");

        using var log = Log.Capture();
        var result = StoreOpener.Open(_folder.Path, s_now);

        string setAside = _folder.File(SetAsideName);
        Assert.Equal(setAside, result.SetAsidePath);
        Assert.Equal(original, File.ReadAllBytes(setAside));
        Assert.Equal("stale wal", File.ReadAllText(setAside + "-wal"));
        Assert.Contains(log.Lines, l => l.Contains("could not be read") && l.Contains(setAside));
        AssertWorkingStore(result);
    }

    [PermissionsFact]
    public void AStoreFileThatCannotBeReadIsMovedAside()
    {
        using (var store = new SqlitePreferenceStore(_path)) store.SetInt("key_coin", 12);
        // Without any permission bits even the owner cannot open the file, but renaming it depends
        // on the folder's permissions, so it can still be moved aside.
        File.SetUnixFileMode(_path, UnixFileMode.None);

        var result = StoreOpener.Open(_folder.Path, s_now);

        Assert.Equal(_folder.File(SetAsideName), result.SetAsidePath);
        // The mode travels with the renamed file, so access is given back before the kept data is
        // checked.
        File.SetUnixFileMode(result.SetAsidePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        using (var kept = new SqlitePreferenceStore(result.SetAsidePath)) Assert.Equal(12, kept.GetInt("key_coin", 0));
        AssertWorkingStore(result);
    }

    [Fact]
    public void ASecondSetAsideInTheSameSecondTakesTheNextName()
    {
        File.WriteAllText(_path, "first broken store");
        StoreOpener.Open(_folder.Path, s_now).Store.Dispose();
        File.Delete(_path);
        File.WriteAllText(_path, "second broken store");

        // The same s_now is passed again, so the plain set-aside name is already taken and the
        // second file must get the "-2" suffix instead of replacing the first.
        using var second = StoreOpener.Open(_folder.Path, s_now).Store;

        Assert.Equal("first broken store", File.ReadAllText(_folder.File(SetAsideName)));
        Assert.Equal("second broken store", File.ReadAllText(_folder.File(SetAsideName + "-2")));
    }

    [Fact]
    public void AGoodStoreOpensInPlaceAndAMissingFolderIsCreated()
    {
        string folder = Path.Combine(_folder.Path, "not", "there", "yet");
        // The block closes the first store before the folder is opened again; a store still held
        // open would lead to the in-memory fallback.
        using (var first = StoreOpener.Open(folder).Store) first.SetText("Current_Language_none_org.playhouse.town", "English");

        var again = StoreOpener.Open(folder);
        using var store = again.Store;
        Assert.IsType<SqlitePreferenceStore>(store);
        Assert.Null(again.SetAsidePath);
        Assert.Equal("English", store.GetText("Current_Language_none_org.playhouse.town", null));
        Assert.Single(Directory.GetFiles(folder), f => f.EndsWith(StoreOpener.FileName));
    }

    [Fact]
    public void AStoreFromANewerBuildIsLeftAloneAndTheGameRunsWithoutSaving()
    {
        using (var store = new SqlitePreferenceStore(_path)) store.SetInt("key_coin", 3);
        // Raises only the version number, so the file stays a sound database and nothing but its
        // version can make Open refuse it.
        TempFolder.Sql(_path, $"PRAGMA user_version = {SqlitePreferenceStore.SchemaVersion + 1}");
        byte[] original = File.ReadAllBytes(_path);

        using var log = Log.Capture();
        var result = StoreOpener.Open(_folder.Path, s_now);

        Assert.IsType<MemoryPreferenceStore>(result.Store);
        Assert.False(result.IsPersistent);
        Assert.Null(result.SetAsidePath);
        Assert.Equal(original, File.ReadAllBytes(_path));
        // The 2 is SchemaVersion + 1 written out, so this text has to follow when the schema
        // version is raised.
        Assert.Contains(log.Lines, l => l.Contains("store version 2"));
    }

    [Fact]
    public void AStoreHeldByAnotherRunningGameIsNeitherMovedNorWritten()
    {
        using var running = StoreOpener.Open(_folder.Path, s_now).Store;
        running.SetInt("key_coin", 8);

        using var log = Log.Capture();
        var second = StoreOpener.Open(_folder.Path, s_now);
        // This goes to the in-memory store; the 9 read back at the end shows that 99 never reached
        // the file.
        second.Store.SetInt("key_coin", 99);
        second.Store.Dispose();

        Assert.IsType<MemoryPreferenceStore>(second.Store);
        Assert.Null(second.SetAsidePath);
        Assert.Contains(log.Lines, l => l.Contains("in use by another process"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*broken*"));
        running.SetInt("key_coin", 9);
        // Closed early so that the file can be opened again below. The using declaration disposes
        // it a second time at the end, so Dispose has to accept being called twice.
        running.Dispose();
        using var reopened = new SqlitePreferenceStore(_path);
        Assert.Equal(9, reopened.GetInt("key_coin", 0));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeGivesAStoreThatKeepsNothing()
    {
        // A plain file stands where the path needs a folder, which makes creating the folder fail
        // for any user, root included. That is why this test needs no PermissionsFact.
        File.WriteAllText(_folder.File("a-file"), "");
        using var log = Log.Capture();

        var result = StoreOpener.Open(Path.Combine(_folder.File("a-file"), "playhouse"));

        Assert.IsType<MemoryPreferenceStore>(result.Store);
        Assert.False(result.IsPersistent);
        Assert.Contains(log.Lines, l => l.Contains("will not be kept"));
        result.Store.SetInt("still", 1); // the game plays on
        Assert.Equal(1, result.Store.GetInt("still", 0));
    }

    [PermissionsFact]
    public void AReadOnlyDataFolderGivesAStoreThatKeepsNothing()
    {
        string folder = Path.Combine(_folder.Path, "read-only");
        Directory.CreateDirectory(folder);
        // The folder can be listed and entered, but nothing can be created in it. TempFolder
        // restores the write permission before it deletes the tree.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        using var log = Log.Capture();

        var result = StoreOpener.Open(folder);

        Assert.IsType<MemoryPreferenceStore>(result.Store);
        Assert.Contains(log.Lines, l => l.Contains("not writable"));
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins; an empty or relative one is ignored in favour of
    /// .local/share under the home folder; with neither there is no folder and the result is null.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/kim", "/xdg/data/playhouse")]
    [InlineData("", "/home/kim", "/home/kim/.local/share/playhouse")]
    [InlineData("relative/data", "/home/kim", "/home/kim/.local/share/playhouse")]
    [InlineData(null, "", null)]
    public void TheDefaultDataFolderFollowsXdg(string xdg, string home, string expected)
    {
        // The lookup is passed in as a function, so the result does not depend on the environment
        // of the test run.
        string folder = StoreOpener.DefaultDataFolder(name => name == "XDG_DATA_HOME" ? xdg : null, home);
        Assert.Equal(expected, folder);
    }

    private void MakeDamagedStore(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // Padded to 4096 characters, so the file is not turned down merely for being
                // short; its first bytes are not an SQLite header.
                File.WriteAllText(_path, "These are the player's notes, not a database at all. ".PadRight(4096, '.'));
                break;
            case "truncated":
                // 2000 values of 40 characters are 80,000 characters, enough to spread over many
                // database pages. Batch and store are both closed before the bytes are read, so
                // the file is complete when it is cut.
                using (var store = new SqlitePreferenceStore(_path))
                using (store.BeginBatch())
                    for (int i = 0; i < 2000; i++) store.SetText($"Key_{i}_none_org.playhouse.town", new string('x', 40));
                byte[] whole = File.ReadAllBytes(_path);
                // The first half keeps the SQLite header, so the file still looks like a database
                // at its start while later pages are gone.
                File.WriteAllBytes(_path, whole[..(whole.Length / 2)]);
                break;
            case "foreign tables":
                // A valid database that belongs to something else: it has a table of its own, and
                // user_version stays at SQLite's default of 0.
                TempFolder.Sql(_path, "CREATE TABLE photos (id INTEGER PRIMARY KEY, data BLOB); INSERT INTO photos VALUES (1, x'00');");
                break;
            case "other layout":
                // The version number here is not a newer one, so only the table layout can tell
                // that this is not a usable store.
                TempFolder.Sql(_path, "CREATE TABLE entries (name TEXT, value TEXT); INSERT INTO entries VALUES ('a', 'b'); PRAGMA user_version = 1;");
                break;
        }
    }

    /// <summary>
    /// Checks that the store is empty, writes one value and reads it back through a second
    /// connection. It disposes result.Store, so callers must do their own checks on that store
    /// beforehand.
    /// </summary>
    private void AssertWorkingStore(StoreOpenResult result)
    {
        Assert.True(result.IsPersistent);
        Assert.Equal(_path, result.FilePath);
        // The store must be closed before the reopening below, so that the value is read from disk
        // and not from the same open store.
        using (var store = result.Store)
        {
            Assert.Empty(store.All());
            store.SetInt("key_coin_none_org.playhouse.town", 5);
        }
        using var reopened = new SqlitePreferenceStore(_path);
        Assert.Equal(5, reopened.GetInt("key_coin_none_org.playhouse.town", 0));
    }
}
