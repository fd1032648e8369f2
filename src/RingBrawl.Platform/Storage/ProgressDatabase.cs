using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace RingBrawl.Platform.Storage;

/// <summary>
/// The SQLite file behind <see cref="SqliteKeyValueStore"/>: opened only once it is known to be ours, read
/// whole once, and written one whole save step per transaction. A write that fails leaves the file as it
/// was and says why in a few words; it never throws.
/// </summary>
internal sealed class ProgressDatabase : IDisposable
{
    // Waiting this long for a lock rides out a second copy of the game touching the file at the same moment.
    private const int BusyTimeoutSeconds = 5;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertValue;

    private ProgressDatabase(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO entries(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
    }

    /// <summary>Whether the file is in the journal mode and holds the table the writes need.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>
    /// Connects to the file at <paramref name="path"/>, first setting aside one that cannot be trusted (one line
    /// to <paramref name="reportError"/> names both paths).
    /// </summary>
    /// <exception cref="SqliteException">The file cannot be opened or read.</exception>
    /// <exception cref="IOException">The file cannot be read or set aside.</exception>
    /// <exception cref="DataFolderException">The file is write-protected.</exception>
    public static ProgressDatabase Open(string path, Action<string> reportError, TimeProvider clock)
    {
        var connection = ConnectTrusted(path, reportError, clock);

        // SQLite quietly falls back to read-only for a write-protected file; better to say so now than lose
        // every save of the run.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            connection.Dispose();
            throw new DataFolderException($"Saved progress at {path} cannot be written: the file is read-only.");
        }

        return new ProgressDatabase(connection);
    }

    /// <summary>
    /// Puts the file in write-ahead mode and makes the table if it is not there yet; null when done, else why not.
    /// Until it succeeds the file may have no table at all, and nothing is read from it as if it had.
    /// </summary>
    public string? Prepare()
    {
        try
        {
            // One statement a command: SQLite's answer to a statement after the first can go unseen, and a table
            // that was never made would then be read as if it had been.
            // WAL with FULL sync makes each commit durable with one flush; a killed process at worst leaves a
            // log that the next open replays.
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            Execute("CREATE TABLE IF NOT EXISTS entries(key TEXT PRIMARY KEY, value INTEGER NOT NULL)");
            IsPrepared = true;
            return null;
        }
        catch (SqliteException ex)
        {
            return Describe(ex);
        }
    }

    /// <summary>Every row of the table, or none when there is no table yet; the value as SQLite holds it.</summary>
    /// <exception cref="SqliteException">The file cannot be read.</exception>
    public List<(string Key, object Value)> ReadAll()
    {
        var rows = new List<(string, object)>();
        using var exists = _connection.CreateCommand();
        exists.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'entries'";
        if (Convert.ToInt64(exists.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
        {
            return rows;
        }

        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM entries";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            // Only text keys can be the game's; the column's affinity makes every key the game wrote text.
            if (reader.GetValue(0) is string key)
            {
                rows.Add((key, reader.GetValue(1)));
            }
        }

        return rows;
    }

    /// <summary>
    /// Writes the values in one transaction with one flush; null once they are on the disk, else why they are
    /// not (then the file holds exactly what it held before).
    /// </summary>
    public string? Write(IEnumerable<KeyValuePair<string, int>> values)
    {
        if (!IsPrepared && Prepare() is { } notPrepared)
        {
            return notPrepared;
        }

        SqliteTransaction? transaction = null;
        try
        {
            transaction = _connection.BeginTransaction();
            _upsert.Transaction = transaction;
            foreach (var (key, value) in values)
            {
                _upsertKey.Value = key;
                _upsertValue.Value = value;

                // A trigger that quietly drops the row says nothing; the count of changed rows tells.
                if (_upsert.ExecuteNonQuery() != 1)
                {
                    RollBack(transaction);
                    return "the table dropped a write without an error";
                }
            }

            transaction.Commit();
            return null;
        }
        catch (SqliteException ex)
        {
            var cause = Describe(ex);
            if (transaction is not null)
            {
                RollBack(transaction);
            }

            return cause;
        }
        finally
        {
            _upsert.Transaction = null;
            Dispose(transaction);
        }
    }

    /// <summary>Merges the write-ahead log into the file; null when done, else why not (the log then stays and is replayed).</summary>
    public string? Checkpoint()
    {
        try
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            return null;
        }
        catch (SqliteException ex)
        {
            return Describe(ex);
        }
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _connection.Dispose();
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void RollBack(SqliteTransaction transaction)
    {
        // SQLite itself ends the transaction after some failures (a full disk, an I/O error); then there is
        // nothing left to roll back, and asking would only raise a second error over the first.
        if (raw.sqlite3_get_autocommit(_connection.Handle) != 0)
        {
            return;
        }

        try
        {
            transaction.Rollback();
        }
        catch (SqliteException)
        {
            // The transaction went with the failure after all; the file holds what it held.
        }
    }

    private static void Dispose(SqliteTransaction? transaction)
    {
        try
        {
            transaction?.Dispose();
        }
        catch (SqliteException)
        {
            // Already rolled back or committed; disposing only lets go of it.
        }
    }

    /// <summary>SQLite's own words for the failure, such as "database or disk is full".</summary>
    private string Describe(SqliteException ex)
    {
        var message = raw.sqlite3_errmsg(_connection.Handle).utf8_to_string();
        if (string.IsNullOrWhiteSpace(message) || message == "not an error")
        {
            message = raw.sqlite3_errstr(ex.SqliteErrorCode).utf8_to_string();
        }

        return (ex.SqliteExtendedErrorCode) switch
        {
            raw.SQLITE_IOERR_WRITE => $"{message} while writing",
            raw.SQLITE_IOERR_FSYNC or raw.SQLITE_IOERR_DIR_FSYNC => $"{message} while flushing to the disk",
            raw.SQLITE_IOERR_READ or raw.SQLITE_IOERR_SHORT_READ => $"{message} while reading",
            _ => message,
        };
    }

    private static SqliteConnection ConnectTrusted(string path, Action<string> reportError, TimeProvider clock)
    {
        var damage = StoreFileCheck.FindForeignFile(path);
        if (damage is null)
        {
            var connection = Connect(path);
            try
            {
                damage = StoreFileCheck.FindDamage(connection);
            }
            catch
            {
                connection.Dispose();
                throw;
            }

            if (damage is null)
            {
                return connection;
            }

            connection.Dispose();
        }

        var keptAs = DamagedFileKeeper.SetAside(path, clock.GetUtcNow());
        reportError(
            $"Saved progress at {path} was unreadable ({damage}); kept it as {keptAs} and started with empty progress.");
        return Connect(path);
    }

    private static SqliteConnection Connect(string path)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,

            // A pooled connection would keep the file open after Dispose, blocking the rename of a damaged file
            // and leaving the write-ahead log unmerged.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
