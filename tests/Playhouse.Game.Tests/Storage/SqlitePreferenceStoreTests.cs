/*
 * Checks the SQLite preference store against real files: values survive reopening bit for bit, a
 * write outside a batch is committed at once, and a batch is committed whole or not at all. Most
 * tests write through one store and read through a second one, so the values must have come from
 * disk. A file can be held by one store at a time, so a test either closes the first store before
 * reopening the path or opens a snapshot copy, which also stands for what a killed process would
 * leave behind.
 */
using System.Numerics;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;
using Playhouse.Store;

namespace Playhouse.Game.Tests.Storage;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    /// <summary>
    /// xUnit creates a new instance of this class for each test and each theory row, so no two of
    /// them share a database file.
    /// </summary>
    public SqlitePreferenceStoreTests() => _path = _folder.File("playhouse.db");

    public void Dispose() => _folder.Dispose();

    // Every kind, with the values that break naive storage: extreme ints, floats that a REAL column or
    // a text form would not bring back bit for bit, texts beyond ASCII, and one key per distinct kind
    // of 2D and 3D point.
    private static readonly (string Key, StoredValue Value)[] s_cases =
    {
        ("text_empty", StoredValue.Text("")),
        ("text_plain", StoredValue.Text("English")),
        ("text_unicode", StoredValue.Text("Tiếng Việt ☕ 🧸 \"quoted\" 'single' \\ back")),
        ("text_control", StoredValue.Text("line\nbreak\ttab\0nul")),
        ("text_list", StoredValue.Text("100000001_0_0|100000002_3_1|")),
        ("int_zero", StoredValue.Int(0)),
        ("int_min", StoredValue.Int(int.MinValue)),
        ("int_max", StoredValue.Int(int.MaxValue)),
        ("int_negative", StoredValue.Int(-1)),
        ("bool_true", StoredValue.Bool(true)),
        ("bool_false", StoredValue.Bool(false)),
        ("float_tenth", StoredValue.Float(0.1f)),
        ("float_third", StoredValue.Float(1f / 3f)),
        ("float_negative_zero", StoredValue.Float(-0f)),
        ("float_epsilon", StoredValue.Float(float.Epsilon)),
        ("float_max", StoredValue.Float(float.MaxValue)),
        ("float_infinity", StoredValue.Float(float.NegativeInfinity)),
        ("float_nan", StoredValue.Float(BitConverter.Int32BitsToSingle(0x7FC00123))),
        ("vector2", StoredValue.Vec2(new Vector2(-3.75f, 1e-30f))),
        ("vector2_zero", StoredValue.Vec2(Vector2.Zero)),
        ("vector3", StoredValue.Vec3(new Vector3(12.5f, -0.3f, 0f))),
        ("vector3_odd", StoredValue.Vec3(new Vector3(-0f, float.MinValue, 7.0000005f))),
        ("Key_Position_Camera_0_1_none_org.playhouse.town", StoredValue.Vec3(new Vector3(4.2f, 0, 0))),
        ("", StoredValue.Text("the empty key is a key too")),
    };

    // Written one commit each, in one batch, and in two batches one after the other: a batch's writes
    // share the store's encoding buffers and its pending list, and nothing may carry over between them.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryKindSurvivesReopeningBitForBit(int batches)
    {
        // The block closes the store before the path is opened again, since a held file would be
        // refused.
        using (var store = new SqlitePreferenceStore(_path))
        {
            // Rounds up, so the cases never split into more groups than asked for. The 24 cases
            // give one group of 24 for 1 and two of 12 for 2; for 0, each case is a group of its
            // own.
            int perBatch = batches == 0 ? 1 : (s_cases.Length + batches - 1) / batches;
            foreach (var group in s_cases.Chunk(perBatch))
            {
                // A using statement accepts null and does nothing at its end, so with 0 batches
                // each Set commits by itself. Otherwise the batch ends with each pass of the loop.
                using var batch = batches == 0 ? null : store.BeginBatch();
                foreach (var (key, value) in group) store.Set(key, value);
            }
        }

        using var reopened = new SqlitePreferenceStore(_path);
        // Mismatches are collected instead of asserted one by one, so a single run names every key
        // that fails.
        var mismatches = new List<string>();
        foreach (var (key, value) in s_cases)
            if (!reopened.TryGet(key, out var read) || !SameBits(value, read))
                mismatches.Add($"{key}: wrote {value}, read {(reopened.Has(key) ? read.ToString() : "nothing")}");
        Assert.Empty(mismatches);
        // The count catches entries that should not be there, which the loop over the known keys
        // would miss.
        Assert.Equal(s_cases.Length, reopened.All().Count);
    }

    [Fact]
    public void Vector2AndVector3AreDistinctAndOverwritesKeepTheLastKindAndBits()
    {
        using (var store = new SqlitePreferenceStore(_path))
        {
            store.Set("p2", StoredValue.Vec2(new Vector2(1, 2)));
            store.Set("p3", StoredValue.Vec3(new Vector3(1, 2, 0)));
            // The same key goes from the number 5 to the text "5", so the stored kind has to be
            // replaced along with the value.
            store.Set("changes", StoredValue.Int(5));
            store.Set("changes", StoredValue.Text("5"));
            store.Set("zero", StoredValue.Float(0f));
            store.Set("zero", StoredValue.Float(-0f)); // equal as floats, yet a different value to keep
            store.Set("gone", StoredValue.Bool(true));
            store.Delete("gone");
        }

        using var reopened = new SqlitePreferenceStore(_path);
        Assert.Equal(new Vector2(1, 2), reopened.GetVector2("p2", default));
        // Reading with the wrong kind gives the fallback. A converted entry would have come back
        // as (1, 2, 0), which differs from it.
        Assert.Equal(Vector3.Zero, reopened.GetVector3("p2", Vector3.Zero)); // a 2D entry is no 3D entry
        Assert.Equal(StoredKind.Vector3, Get(reopened, "p3").Kind);
        Assert.Equal(StoredValue.Text("5"), Get(reopened, "changes"));
        // The fallback 1 is positive, so a missing entry fails here as well as a lost sign.
        Assert.True(float.IsNegative(reopened.GetFloat("zero", 1f)));
        Assert.False(reopened.Has("gone"));
    }

    [Fact]
    public void AWriteOutsideABatchIsOnDiskTheMomentItReturns()
    {
        using var store = new SqlitePreferenceStore(_path);
        store.SetInt("key_coin_none_org.playhouse.town", 40);
        store.SetBool("KEY_Status_Music_none_org.playhouse.town", false);
        // Deleting a key that does not exist must simply pass.
        store.Delete("never_there");

        // No dispose, no flush: the files as a kill would leave them.
        using var afterKill = new SqlitePreferenceStore(_folder.SnapshotOf(_path));
        // Both fallbacks differ from what was written, so a lost write cannot pass for a stored
        // one.
        Assert.Equal(40, afterKill.GetInt("key_coin_none_org.playhouse.town", 0));
        Assert.False(afterKill.GetBool("KEY_Status_Music_none_org.playhouse.town", true));
    }

    [Fact]
    public void ABatchLandsInOneCommitOrNotAtAll()
    {
        using var store = new SqlitePreferenceStore(_path);
        store.SetText("before", "kept");
        int commits = store.CommitCount;

        // Declared outside the batch because the copy is made while the batch is open but read
        // after it has ended.
        string midBatch;
        using (store.BeginBatch())
        {
            for (int i = 0; i < 20; i++) store.SetInt($"field_{i}", i);
            store.Delete("before");
            // At this point twenty writes and one delete are pending, and none of them may show in
            // the files.
            midBatch = _folder.SnapshotOf(_path, "mid-batch.db");
        }

        Assert.Equal(commits + 1, store.CommitCount);
        using (var killedMidBatch = new SqlitePreferenceStore(midBatch))
        {
            // The copy must hold the state from before the batch: the deleted entry is still
            // there, and no new field is.
            Assert.Equal("kept", killedMidBatch.GetText("before", null));
            Assert.DoesNotContain(killedMidBatch.All(), e => e.Key.StartsWith("field_"));
        }
        using var afterBatch = new SqlitePreferenceStore(_folder.SnapshotOf(_path, "after.db"));
        Assert.Equal(20, afterBatch.All().Count(e => e.Key.StartsWith("field_")));
        Assert.False(afterBatch.Has("before"));
    }

    [Fact]
    public void ABatchThatNeverEndsLosesAllOfItsWritesAndNothingElse()
    {
        // No using here, because closing the store in the middle of a batch is the step under
        // test.
        var store = new SqlitePreferenceStore(_path);
        store.SetInt("committed", 1);
        using var log = Log.Capture();
        // The returned scope is dropped on purpose, so nothing ever ends this batch.
        store.BeginBatch();
        store.SetInt("committed", 2);
        store.SetInt("pending", 3);
        store.Dispose(); // the game went away with the gesture half done

        Assert.Contains(log.Lines, l => l.Contains("2 pending writes were not saved"));
        store.SetInt("after_close", 4); // a late write from a tear-down is logged, not thrown
        Assert.Contains(log.Lines, l => l.Contains("written after it was closed"));
        using var reopened = new SqlitePreferenceStore(_path);
        // The overwrite to 2 was pending and is lost, so the value committed before the batch
        // comes back.
        Assert.Equal(1, reopened.GetInt("committed", 0));
        Assert.False(reopened.Has("pending"));
    }

    /// <summary>
    /// Only the end of the outermost scope commits. Until then the store itself answers with the
    /// pending state, while the files keep the old one.
    /// </summary>
    [Fact]
    public void NestedBatchesCommitWhenTheOutermostEndsAndReadsSeeThePendingWrites()
    {
        using var store = new SqlitePreferenceStore(_path);
        store.SetText("parent", "shelf");
        store.SetText("child", "cup");
        int commits = store.CommitCount;

        // Held in a variable instead of a using block, since the test ends this scope by hand, and
        // does so twice.
        var outer = store.BeginBatch();
        store.SetText("parent", "table");
        using (store.BeginBatch())
        {
            store.Delete("child");
            store.SetVector2("position", new Vector2(3, 4));
            // Reads inside the batch must see its own writes and deletes, or a later step of the
            // same gesture would work on old values.
            Assert.Equal("table", store.GetText("parent", null));
            Assert.False(store.Has("child"));
        }
        // The inner end commits nothing: a kill here keeps the state before the whole gesture.
        Assert.Equal(commits, store.CommitCount);
        using (var killed = new SqlitePreferenceStore(_folder.SnapshotOf(_path, "inner-ended.db")))
        {
            Assert.Equal("shelf", killed.GetText("parent", null));
            Assert.True(killed.Has("child"));
            Assert.False(killed.Has("position"));
        }
        // Listing everything follows the pending state too: the deleted child is gone and the new
        // position is included.
        Assert.Equal(new[] { "parent", "position" }, store.All().Select(e => e.Key));
        Assert.Equal(new Vector2(3, 4), store.GetVector2("position", default));

        outer.Dispose();
        outer.Dispose(); // a second end of the same scope is no second commit
        Assert.Equal(commits + 1, store.CommitCount);

        using var reopened = new SqlitePreferenceStore(_folder.SnapshotOf(_path, "outer-ended.db"));
        Assert.Equal("table", reopened.GetText("parent", null));
        Assert.False(reopened.Has("child"));
        Assert.Equal(new Vector2(3, 4), reopened.GetVector2("position", default));
    }

    // Checkpoints run on the store's own thread, never in a commit: after enough commits the database
    // file itself holds them (a copy of it alone, without the WAL, reads them back), and the WAL goes at close.
    [Fact]
    public void CommitsReachTheDatabaseFileInTheBackgroundAndTheWalGoesAtClose()
    {
        var store = new SqlitePreferenceStore(_path);
        // Each SetInt outside a batch is one commit, so this loop makes exactly as many as it
        // takes to start a checkpoint.
        for (int i = 0; i < SqlitePreferenceStore.Checkpoint_Every_Commits; i++) store.SetInt($"field_{i}", i);
        // The checkpoint runs on another thread, so the test polls for it and gives up after ten
        // seconds.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (store.CheckpointCount == 0 && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
        Assert.Equal(1, store.CheckpointCount);

        string fileAlone = _folder.File("file-alone.db");
        // Copies the main file only. Commits that were still just in the WAL would be missing from
        // the copy, and the count below would fall short.
        File.Copy(_path, fileAlone);
        using (var copy = new SqlitePreferenceStore(fileAlone))
            Assert.Equal(SqlitePreferenceStore.Checkpoint_Every_Commits, copy.All().Count(e => e.Key.StartsWith("field_")));

        // This commit comes after the checkpoint, so closing must bring it into the main file
        // before the WAL goes; the last read proves that it did.
        store.SetInt("after", 1);
        store.Dispose();
        Assert.False(File.Exists(_path + "-wal"));
        using var reopened = new SqlitePreferenceStore(_path);
        Assert.Equal(1, reopened.GetInt("after", 0));
    }

    [Fact]
    public void ASecondStoreOnAHeldFileIsRefusedUntilTheFirstCloses()
    {
        var first = new SqlitePreferenceStore(_path);
        first.SetInt("key_coin", 3);

        // The refusal comes from the constructor, so a caller never gets a second store that could
        // write to the same file.
        Assert.Throws<StoreInUseException>(() => new SqlitePreferenceStore(_path));

        first.Dispose();
        using var second = new SqlitePreferenceStore(_path);
        // Opening works again once the first store is closed, and the refused attempt has not
        // harmed its data.
        Assert.Equal(3, second.GetInt("key_coin", 0));
    }

    [Fact]
    public void MalformedRowsReadAsAbsentAndTheRestStillLoads()
    {
        // The good row is written and the store closed first, so the raw SQL below works on a
        // finished file.
        using (var store = new SqlitePreferenceStore(_path)) store.SetInt("good", 7);
        // Each row breaks one rule: a kind that does not exist, a value of the wrong type or none
        // at all, a number out of range, or a blob of the wrong length. For example, 4294967296 is
        // 2 to the power of 32 and does not fit an int, and the vector3 row has eight bytes where
        // three floats need twelve.
        TempFolder.Sql(_path,
            "INSERT INTO entries VALUES ('unknown_kind', 99, 'x', NULL, NULL);" +
            "INSERT INTO entries VALUES ('int_as_text', 1, NULL, 'seven', NULL);" +
            "INSERT INTO entries VALUES ('int_too_big', 1, NULL, 4294967296, NULL);" +
            "INSERT INTO entries VALUES ('bool_seven', 3, NULL, 7, NULL);" +
            "INSERT INTO entries VALUES ('float_short', 2, NULL, NULL, x'0000');" +
            "INSERT INTO entries VALUES ('vector3_as_vector2', 5, NULL, NULL, x'0000803F00000040');" +
            "INSERT INTO entries VALUES ('text_null', 0, NULL, NULL, NULL);");

        // Capturing starts before the store is opened, so the message about the skipped rows
        // cannot be missed.
        using var log = Log.Capture();
        using var reopened = new SqlitePreferenceStore(_path);
        Assert.Equal(new[] { "good" }, reopened.All().Select(e => e.Key));
        // A malformed entry acts as if it were absent, so the caller's fallback comes back.
        Assert.Equal(-1, reopened.GetInt("int_as_text", -1));
        Assert.Contains(log.Lines, l => l.Contains("7 malformed entries"));
    }

    /// <summary>
    /// Fails with the name of the missing key, so callers can go straight to checking the kind or
    /// value.
    /// </summary>
    private static StoredValue Get(IPreferenceStore store, string key)
    {
        Assert.True(store.TryGet(key, out var value), $"{key} is missing");
        return value;
    }

    /// <summary>
    /// Compares the float parts by their bits, because == would accept 0 for -0 and would reject a
    /// NaN that came back unchanged.
    /// </summary>
    private static bool SameBits(StoredValue a, StoredValue b) =>
        a.Kind == b.Kind && a.AsText == b.AsText && a.AsInt == b.AsInt &&
        BitConverter.SingleToInt32Bits(a.AsVector3.X) == BitConverter.SingleToInt32Bits(b.AsVector3.X) &&
        BitConverter.SingleToInt32Bits(a.AsVector3.Y) == BitConverter.SingleToInt32Bits(b.AsVector3.Y) &&
        BitConverter.SingleToInt32Bits(a.AsVector3.Z) == BitConverter.SingleToInt32Bits(b.AsVector3.Z);
}
