using System.Buffers.Binary;
using System.Numerics;
using Microsoft.Data.Sqlite;
using Playhouse.Engine.Core;
using Playhouse.Engine.Storage;

namespace Playhouse.Store;

/// <summary>
/// The preference store on an SQLite file: one table of typed entries keyed by the composed key text.
/// Every entry is held in memory from the moment the store opens, so reads (which run every frame)
/// never touch the disk; only writes do, and none of them waits for the disk to sync: the checkpoints
/// that do run on a thread of their own (<see cref="WalCheckpointer"/>). Use it from the main thread only.
/// </summary>
/// <remarks>
/// The constructor throws when the file cannot be used as a store (not SQLite, damaged, another
/// table layout, a schema newer than this build knows); <see cref="StoreOpener"/> decides what to do
/// with such a file. After the store is open, disk errors are logged and never thrown: the game keeps
/// running on the in-memory entries.
/// </remarks>
public sealed class SqlitePreferenceStore : IPreferenceStore
{
    /// <summary>
    /// The layout this build writes, kept in <c>PRAGMA user_version</c>. Raise it with every change of
    /// the table and add the step that brings the previous layout forward in <see cref="Migrate"/>:
    /// a store written by one build must be readable by the next.
    /// </summary>
    /// <remarks>
    /// Version 1: <c>entries(key TEXT PRIMARY KEY, kind INTEGER, text_value TEXT, int_value INTEGER,
    /// float_bits BLOB) WITHOUT ROWID</c>. Text goes in text_value; Int and Bool (0/1) in int_value;
    /// Float, Vector2 and Vector3 in float_bits as 1, 2 or 3 little-endian IEEE 754 singles.
    /// </remarks>
    public const int SchemaVersion = 1;

    private const string TableName = "entries";

    /// <summary>Commits between two background checkpoints: a WAL of a few MB at most.</summary>
    public const int Checkpoint_Every_Commits = 256;

    // How long a commit waits for a lock of the checkpointer's connection before it counts as failed.
    internal const int Busy_Timeout_Ms = 1000;

    /// <summary>Beside the store file while a game holds it; see <see cref="Claim"/>.</summary>
    public const string ClaimSuffix = "-lock";

    // The float components are kept as their bit patterns rather than as REAL: SQLite turns NaN into
    // NULL and may store -0.0 as the integer 0, and a stored float must read back as the same float.
    private static readonly (string Name, string Type, bool Key)[] s_columns =
    {
        ("key", "TEXT", true),
        ("kind", "INTEGER", false),
        ("text_value", "TEXT", false),
        ("int_value", "INTEGER", false),
        ("float_bits", "BLOB", false),
    };

    private readonly FileStream _claim;
    private readonly SqliteConnection _connection;
    private readonly WalCheckpointer _checkpointer;
    private int _commitsSinceCheckpoint;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly Dictionary<string, StoredValue> _entries = new(StringComparer.Ordinal);
    // The writes of the open batch; null outside one. One dictionary and one list of changes serve every
    // batch of the run (cleared, not remade): each release of a drag ends a batch.
    private Dictionary<string, StoredValue?> _batch;
    private readonly Dictionary<string, StoredValue?> _batchEntries = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, StoredValue?>> _changes = new();
    private int _batchDepth;
    // Float entries are bound from these: SQLite copies a blob when it is bound, so one buffer per size serves all.
    private readonly byte[] _floats4 = new byte[4], _floats8 = new byte[8], _floats12 = new byte[12];
    private bool _disposed;

    /// <summary>Opens (or creates) the store file at <paramref name="path"/> and loads every entry.</summary>
    /// <exception cref="StoreUnreadableException">The file is SQLite but not a store this build can read.</exception>
    /// <exception cref="StoreFromNewerBuildException">A later build wrote the file.</exception>
    /// <exception cref="SqliteException">The file is not SQLite, is damaged or cannot be opened.</exception>
    /// <exception cref="StoreInUseException">Another running game holds the store.</exception>
    public SqlitePreferenceStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
        _claim = Claim(path);
        try
        {
            // The file is judged on a read-only connection first: a read-write one, on closing, checkpoints
            // and deletes the WAL beside the file, and a file that is not ours must be left as it was.
            bool fresh = !File.Exists(path) || CheckExisting();
            _connection = Connect(SqliteOpenMode.ReadWriteCreate);
            _connection.Open();
            // WAL with synchronous=NORMAL: a commit is in the WAL file, and so survives the game being
            // killed, the moment it returns; only a power cut may lose the commits since the last
            // checkpoint, and it cannot damage the file. FULL would add an fsync to every commit.
            Execute("PRAGMA journal_mode=WAL");
            Execute("PRAGMA synchronous=NORMAL");
            // No checkpoints on the commit path: they sync, and the game's thread must not wait for the
            // disk. The checkpointer's own connection does them (which is why the file is not opened in
            // exclusive locking mode); closing the store copies the rest back and removes the WAL.
            Execute("PRAGMA wal_autocheckpoint=0");
            // When the checkpointer holds a lock for a moment, SQLite waits in steps of a millisecond or
            // so; left to the driver, a busy file is retried only after 150 ms.
            Execute($"PRAGMA busy_timeout={Busy_Timeout_Ms}");
            if (fresh) CreateSchema();
            LoadEntries();
            _upsert = Command(
                $"INSERT OR REPLACE INTO {TableName} (key, kind, text_value, int_value, float_bits) " +
                "VALUES ($key, $kind, $text, $int, $float)",
                ("$key", SqliteType.Text), ("$kind", SqliteType.Integer), ("$text", SqliteType.Text),
                ("$int", SqliteType.Integer), ("$float", SqliteType.Blob));
            _delete = Command($"DELETE FROM {TableName} WHERE key = $key", ("$key", SqliteType.Text));
            _checkpointer = StartCheckpointer();
        }
        catch
        {
            _upsert?.Dispose();
            _delete?.Dispose();
            _connection?.Dispose();
            _claim.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Takes the game's claim on its store: a lock file beside it, held open and locked while the store
    /// is. The store keeps every entry in memory, so a second running copy of the game writing the same
    /// file would have its changes overwritten (and overwrite this one's); it gets
    /// <see cref="StoreInUseException"/> instead. The operating system lets go of the claim when the
    /// process ends, however it ends.
    /// </summary>
    private static FileStream Claim(string path)
    {
        try
        {
            return new FileStream(path + ClaimSuffix, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StoreInUseException(path, e);
        }
    }

    private WalCheckpointer StartCheckpointer()
    {
        var connection = Connect(SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            return new WalCheckpointer(connection, SchemaVersion);
        }
        catch (Exception e)
        {
            // Without a thread of its own the store still works: SQLite checkpoints on the commit path
            // again, as it does by default.
            connection.Dispose();
            Log.Warning($"Preference store {Path}: no background checkpoints ({e.Message}); commits will checkpoint.");
            Execute("PRAGMA wal_autocheckpoint=1000");
            return null;
        }
    }

    public string Path { get; }

    /// <summary>Transactions written to the file (single writes and whole batches).</summary>
    public int CommitCount { get; private set; }

    /// <summary>Background checkpoints finished so far (for tests and the benchmark).</summary>
    public int CheckpointCount => _checkpointer?.Count ?? 0;

    /// <summary>Writes that did not reach the file (each was logged); their values live on in memory.</summary>
    public int FailedCommitCount { get; private set; }

    public bool TryGet(string key, out StoredValue value)
    {
        if (_batch != null && key != null && _batch.TryGetValue(key, out var pending))
        {
            value = pending ?? default;
            return pending.HasValue;
        }
        if (key == null)
        {
            value = default;
            return false;
        }
        return _entries.TryGetValue(key, out value);
    }

    public bool Has(string key) => TryGet(key, out _);

    public void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_batch != null)
        {
            _batch[key] = value;
            return;
        }
        // The game rewrites whole records field by field; an unchanged field need not cost a commit.
        // Once a commit has failed the file may lag behind memory, so then every write goes through.
        if (FailedCommitCount == 0 && _entries.TryGetValue(key, out var old) && IsSame(old, value)) return;
        _entries[key] = value;
        Commit(key, value);
    }

    public void Delete(string key)
    {
        if (key == null) return;
        if (_batch != null)
        {
            _batch[key] = null;
            return;
        }
        if (!_entries.Remove(key) && FailedCommitCount == 0) return;
        Commit(key, null);
    }

    public IReadOnlyList<KeyValuePair<string, StoredValue>> All()
    {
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

    /// <summary>
    /// Nothing to do: outside a batch every write has already committed, and the writes of an open
    /// batch must wait for its end to land all together.
    /// </summary>
    public void Flush() { }

    public void Dispose()
    {
        if (_disposed) return;
        if (_batch != null && _batch.Count > 0)
            Log.Warning($"Preference store closed inside a batch: its {_batch.Count} pending writes were not saved.");
        _batch = null;
        _batchDepth = 0;
        _disposed = true;
        // The checkpointer's connection closes first, so the store's own is the last one and copies the
        // WAL back into the file as it closes.
        _checkpointer?.Dispose();
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection.Dispose();
        _claim.Dispose();
    }

    private void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0) return;
        var batch = _batch;
        _batch = null;
        var changes = _changes;
        changes.Clear();
        foreach (var (k, v) in batch)
        {
            bool had = _entries.TryGetValue(k, out var old);
            if (FailedCommitCount == 0 && (v.HasValue ? had && IsSame(old, v.Value) : !had)) continue;
            if (v.HasValue) _entries[k] = v.Value;
            else _entries.Remove(k);
            changes.Add(new(k, v));
        }
        batch.Clear();
        if (changes.Count > 0) Commit(changes);
        changes.Clear();
    }

    /// <summary>One write or (with no value) one delete, committed on its own.</summary>
    private void Commit(string key, StoredValue? value)
    {
        if (!CanCommit()) return;
        try
        {
            WriteOrDelete(key, value);
            Committed();
        }
        catch (Exception e)
        {
            CommitFailed(e);
        }
    }

    /// <summary>The changes of a batch, committed as one transaction.</summary>
    private void Commit(List<KeyValuePair<string, StoredValue?>> changes)
    {
        if (!CanCommit()) return;
        try
        {
            using var tx = _connection.BeginTransaction();
            _upsert.Transaction = tx;
            _delete.Transaction = tx;
            try
            {
                foreach (var (k, v) in changes) WriteOrDelete(k, v);
                tx.Commit();
            }
            finally
            {
                _upsert.Transaction = null;
                _delete.Transaction = null;
            }
            Committed();
        }
        catch (Exception e)
        {
            CommitFailed(e);
        }
    }

    private void Committed()
    {
        CommitCount++;
        if (_checkpointer == null || ++_commitsSinceCheckpoint < Checkpoint_Every_Commits) return;
        _commitsSinceCheckpoint = 0;
        _checkpointer.Request();
    }

    private bool CanCommit()
    {
        if (!_disposed) return true;
        FailedCommitCount++;
        Log.Warning("Preference store written after it was closed: the change lives only until exit.");
        return false;
    }

    private void CommitFailed(Exception e)
    {
        // The player's change stays in memory for this run; the log says it did not reach the disk.
        FailedCommitCount++;
        Log.Error($"Preference store {Path}: a write did not reach the disk: {e.Message}");
    }

    private void WriteOrDelete(string key, StoredValue? value)
    {
        if (value.HasValue) WriteEntry(key, value.Value);
        else DeleteEntry(key);
    }

    // Bit for bit, unlike StoredValue.Equals: -0 and 0, or two NaNs, are different things to store.
    private static bool IsSame(StoredValue a, StoredValue b) => a.Kind == b.Kind && a.Kind switch
    {
        StoredKind.Text => string.Equals(a.AsText, b.AsText, StringComparison.Ordinal),
        StoredKind.Int or StoredKind.Bool => a.AsInt == b.AsInt,
        _ => SameBits(a.AsVector3.X, b.AsVector3.X) && SameBits(a.AsVector3.Y, b.AsVector3.Y) && SameBits(a.AsVector3.Z, b.AsVector3.Z),
    };

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private void WriteEntry(string key, StoredValue value)
    {
        var p = _upsert.Parameters;
        p[0].Value = key;
        p[1].Value = s_kindNumbers[(int)value.Kind];
        p[2].Value = value.Kind == StoredKind.Text ? value.AsText : DBNull.Value;
        p[3].Value = value.Kind is StoredKind.Int or StoredKind.Bool ? value.AsInt : DBNull.Value;
        p[4].Value = EncodeFloats(value) ?? (object)DBNull.Value;
        _upsert.ExecuteNonQuery();
    }

    // The kind column's values, boxed once.
    private static readonly object[] s_kindNumbers = Enum.GetValues<StoredKind>().Select(k => (object)(int)k).ToArray();

    private void DeleteEntry(string key)
    {
        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    // ----- opening ---------------------------------------------------------------------------------

    // No pooling: a closed store must release the file at once, so that a damaged one can be moved
    // aside and a test can reopen what it wrote.
    private SqliteConnection Connect(SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = Path,
        Mode = mode,
        Pooling = false,
        // Seconds to wait for a busy file: only another running copy of the game can hold it.
        DefaultTimeout = 1,
    }.ToString());

    /// <summary>Checks the layout of an existing file; true for an empty one that still needs the table.</summary>
    private bool CheckExisting()
    {
        using var check = Connect(SqliteOpenMode.ReadOnly);
        check.Open();
        int version = Convert.ToInt32(Scalar(check, "PRAGMA user_version"));
        if (version > SchemaVersion) throw new StoreFromNewerBuildException(Path, version, SchemaVersion);
        if (version == 0)
        {
            long objects = Convert.ToInt64(Scalar(check, "SELECT count(*) FROM sqlite_master"));
            if (objects != 0)
                throw new StoreUnreadableException($"{Path} is an SQLite file of something else (it has tables but no store version)");
            return true;
        }
        if (version < SchemaVersion) Migrate(version);
        CheckColumns(check);
        // A damaged page outside the rows read at open would surface on a later write; find it now,
        // while the file can still be set aside, rather than in the middle of play.
        string result = Convert.ToString(Scalar(check, "PRAGMA quick_check"));
        if (result != "ok") throw new StoreUnreadableException($"{Path} failed its integrity check: {result}");
        return false;
    }

    private void CreateSchema()
    {
        using var tx = _connection.BeginTransaction();
        Execute(
            $"CREATE TABLE {TableName} (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, " +
            "text_value TEXT, int_value INTEGER, float_bits BLOB) WITHOUT ROWID", tx);
        Execute($"PRAGMA user_version = {SchemaVersion}", tx);
        tx.Commit();
    }

    private static void Migrate(int fromVersion)
    {
        // Each later layout adds its step here, in order, inside one transaction with the version bump
        // (on the read-write connection, once the file is known to be a store).
        throw new StoreUnreadableException($"no way to read store version {fromVersion}");
    }

    private void CheckColumns(SqliteConnection connection)
    {
        var found = new List<(string Name, string Type, bool Key)>();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = $"PRAGMA table_info({TableName})";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
                found.Add((reader.GetString(1), reader.GetString(2).ToUpperInvariant(), reader.GetInt64(5) != 0));
        }
        if (!found.SequenceEqual(s_columns))
        {
            string columns = found.Count == 0 ? "no entries table" : string.Join(", ", found.Select(c => $"{c.Name} {c.Type}"));
            throw new StoreUnreadableException($"{Path} has store version {SchemaVersion} but another table layout ({columns})");
        }
    }

    private void LoadEntries()
    {
        var skipped = new List<string>();
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = $"SELECT key, kind, text_value, int_value, float_bits FROM {TableName}";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            object key = reader.GetValue(0);
            if (key is string k && TryDecode(reader.GetValue(1), reader.GetValue(2), reader.GetValue(3), reader.GetValue(4), out var value))
                _entries[k] = value;
            else
                skipped.Add(Convert.ToString(key));
        }
        // A malformed row reads as absent (so as its default); it stays in the file untouched until the
        // game writes that key again.
        if (skipped.Count > 0)
            Log.Warning($"Preference store {Path}: {skipped.Count} malformed entries read as absent ({string.Join(", ", skipped.Take(5))}{(skipped.Count > 5 ? ", ..." : "")}).");
    }

    private static bool TryDecode(object kind, object text, object integer, object floatBits, out StoredValue value)
    {
        value = default;
        if (kind is not long kindNumber || kindNumber is < 0 or > int.MaxValue || !Enum.IsDefined(typeof(StoredKind), (int)kindNumber))
            return false;
        switch ((StoredKind)kindNumber)
        {
            case StoredKind.Text when text is string s:
                value = StoredValue.Text(s);
                return true;
            case StoredKind.Int when integer is long i && i >= int.MinValue && i <= int.MaxValue:
                value = StoredValue.Int((int)i);
                return true;
            case StoredKind.Bool when integer is long b && (b == 0 || b == 1):
                value = StoredValue.Bool(b == 1);
                return true;
            case StoredKind.Float when floatBits is byte[] { Length: 4 } f:
                value = StoredValue.Float(ReadFloat(f, 0));
                return true;
            case StoredKind.Vector2 when floatBits is byte[] { Length: 8 } v2:
                value = StoredValue.Vec2(new Vector2(ReadFloat(v2, 0), ReadFloat(v2, 1)));
                return true;
            case StoredKind.Vector3 when floatBits is byte[] { Length: 12 } v3:
                value = StoredValue.Vec3(new Vector3(ReadFloat(v3, 0), ReadFloat(v3, 1), ReadFloat(v3, 2)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>The float components in one of the reused buffers (valid until the next call); null for other kinds.</summary>
    private byte[] EncodeFloats(StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Float:
                BinaryPrimitives.WriteSingleLittleEndian(_floats4, value.AsFloat);
                return _floats4;
            case StoredKind.Vector2:
                BinaryPrimitives.WriteSingleLittleEndian(_floats8, value.AsVector2.X);
                BinaryPrimitives.WriteSingleLittleEndian(_floats8.AsSpan(4), value.AsVector2.Y);
                return _floats8;
            case StoredKind.Vector3:
                BinaryPrimitives.WriteSingleLittleEndian(_floats12, value.AsVector3.X);
                BinaryPrimitives.WriteSingleLittleEndian(_floats12.AsSpan(4), value.AsVector3.Y);
                BinaryPrimitives.WriteSingleLittleEndian(_floats12.AsSpan(8), value.AsVector3.Z);
                return _floats12;
            default:
                return null;
        }
    }

    private static float ReadFloat(byte[] bytes, int index) => BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(index * 4, 4));

    private SqliteCommand Command(string sql, params (string Name, SqliteType Type)[] parameters)
    {
        var cmd = _connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, type) in parameters) cmd.Parameters.Add(name, type);
        cmd.Prepare();
        return cmd;
    }

    private void Execute(string sql, SqliteTransaction tx = null)
    {
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }

    private static object Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private sealed class BatchScope : IDisposable
    {
        private SqlitePreferenceStore _store;

        public BatchScope(SqlitePreferenceStore store) => _store = store;

        public void Dispose()
        {
            var store = _store;
            _store = null;
            if (store != null && !store._disposed) store.EndBatch();
        }
    }
}
