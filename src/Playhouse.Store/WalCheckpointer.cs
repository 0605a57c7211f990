using Microsoft.Data.Sqlite;
using Playhouse.Engine.Core;

namespace Playhouse.Store;

/// <summary>
/// Copies the store's write-ahead log back into the database file on a thread of its own, so that the
/// game's commits never wait for it. A checkpoint syncs the WAL and the file to the disk: on the commit
/// path (SQLite's automatic checkpoints) it cost the one unlucky release 6 to 50 ms, every few hundred
/// commits.
/// </summary>
/// <remarks>
/// The checkpoint is PASSIVE: it copies what is committed without ever holding up a writer, and the game
/// goes on committing into the WAL meanwhile. When it has copied everything, this thread also writes one
/// tiny transaction (the unchanged schema version): the first write into an emptied WAL restarts it from
/// its beginning, and that restart syncs the WAL header, which should happen here rather than in the
/// game's next commit. The connection is this thread's alone; <see cref="Request"/> and
/// <see cref="Dispose"/> are called from the store's thread.
/// </remarks>
internal sealed class WalCheckpointer : IDisposable
{
    // After each restart the WAL file is cut back to this size (the first fill of a house leaves several MB).
    private const long Wal_Size_Limit = 1 << 20;

    private readonly SqliteConnection _connection;
    private readonly int _schemaVersion;
    private readonly Thread _thread;
    private readonly AutoResetEvent _wake = new(false);
    private volatile bool _stopping;
    private int _checkpoints;
    private bool _warned;

    /// <param name="connection">An open connection of its own to the store file.</param>
    public WalCheckpointer(SqliteConnection connection, int schemaVersion)
    {
        _connection = connection;
        _schemaVersion = schemaVersion;
        Execute("PRAGMA wal_autocheckpoint=0");
        Execute($"PRAGMA busy_timeout={SqlitePreferenceStore.Busy_Timeout_Ms}");
        Execute($"PRAGMA journal_size_limit={Wal_Size_Limit}");
        _thread = new Thread(Run) { IsBackground = true, Name = "Store checkpoints", Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Checkpoints finished so far.</summary>
    public int Count => Volatile.Read(ref _checkpoints);

    /// <summary>Asks for a checkpoint soon; returns at once. Requests made while one runs fold into the next.</summary>
    public void Request() => _wake.Set();

    /// <summary>Waits for a running checkpoint to end, then stops the thread and closes its connection.</summary>
    public void Dispose()
    {
        if (_stopping) return;
        _stopping = true;
        _wake.Set();
        _thread.Join();
        _connection.Dispose();
        _wake.Dispose();
    }

    private void Run()
    {
        while (true)
        {
            _wake.WaitOne();
            if (_stopping) return;
            try
            {
                Checkpoint();
                Interlocked.Increment(ref _checkpoints);
            }
            catch (Exception e)
            {
                // The WAL only grows until the next try (and the store's close copies it all back).
                if (_warned) continue;
                _warned = true;
                Log.Warning($"Preference store {_connection.DataSource}: a background checkpoint failed: {e.Message}");
            }
        }
    }

    private void Checkpoint()
    {
        long busy, frames, copied;
        using (var cmd = _connection.CreateCommand())
        {
            cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            using var reader = cmd.ExecuteReader();
            reader.Read();
            (busy, frames, copied) = (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
        }
        if (busy == 0 && frames > 0 && copied == frames) Execute($"PRAGMA user_version={_schemaVersion}");
    }

    private void Execute(string sql)
    {
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
