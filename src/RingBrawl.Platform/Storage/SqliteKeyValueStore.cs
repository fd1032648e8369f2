using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace RingBrawl.Platform.Storage;

/// <summary>
/// Saved progress in a SQLite file in the data folder. Each write, or each batch of writes, is durable once it
/// returns (one transaction, one flush), so a crash or a killed process keeps every value that was set and never
/// half of a batch. Closing merges the write-ahead log into the file. Used from one thread.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IBatchJournal, IDisposable
{
    public const string FileName = "progress.db";

    // Waiting this long for a lock rides out a second copy of the game touching the file at the same moment.
    private const int BusyTimeoutSeconds = 5;

    // Longest stretch of a foreign value quoted in a report; enough to recognise it, short enough for one line.
    private const int QuotedValueLength = 40;

    private readonly SqliteConnection _connection;
    private readonly Action<string> _reportError;
    private readonly BatchStack _batches;
    private readonly HashSet<string> _reportedKeys = new(StringComparer.Ordinal);
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _select;
    private readonly SqliteParameter _selectKey;
    private SqliteTransaction? _transaction;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string filePath, Action<string> reportError)
    {
        _connection = connection;
        _reportError = reportError;
        _batches = new BatchStack(this);
        FilePath = filePath;
        (_upsert, _upsertKey) = CreateKeyedCommand(
            "INSERT INTO entries(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
        (_select, _selectKey) = CreateKeyedCommand("SELECT value FROM entries WHERE key = $key");
    }

    public string FilePath { get; }

    /// <summary>The database and the side files SQLite keeps beside it, by the suffixes SQLite finds them by.</summary>
    internal static IReadOnlyList<string> SideFileSuffixes { get; } = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Opens, or creates, <c>progress.db</c> in <paramref name="dataFolder"/>. A file that cannot be trusted is
    /// renamed aside, <paramref name="reportError"/> gets one line naming both paths, and the store starts empty.
    /// A stored value that is not a 32-bit integer is reported there too, once per key, and reads as unset.
    /// </summary>
    /// <exception cref="DataFolderException">The file cannot be opened, written or set aside, or is not a regular file.</exception>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> reportError) =>
        Open(dataFolder, reportError, TimeProvider.System);

    /// <inheritdoc cref="Open(string, Action{string})"/>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> reportError, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentNullException.ThrowIfNull(reportError);
        ArgumentNullException.ThrowIfNull(clock);

        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);

            // SQLite would block for good on a named pipe, so nothing is opened before every file is known to be
            // a plain one.
            DataFolder.RequireRegularFile(path);
            foreach (var suffix in SideFileSuffixes)
            {
                DataFolder.RequireRegularFile(path + suffix);
            }

            var connection = ConnectTrusted(path, reportError, clock);
            try
            {
                Prepare(connection, path);
                return new SqliteKeyValueStore(connection, path, reportError);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Saved progress at {path} could not be opened: {ex.Message}", ex);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        if (_batches.IsOpen)
        {
            Upsert(key, value);
            return;
        }

        using var batch = _batches.Begin();
        Upsert(key, value);
        batch.Commit();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        return Read(key) ?? defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        return Read(key) is not null;
    }

    public IKeyValueBatch BeginBatch()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _batches.Begin();
    }

    /// <summary>
    /// Throws away an open batch, merges the write-ahead log into <c>progress.db</c> and closes the file, so
    /// that the database file alone holds every value.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _batches.RollBackAll();
        _disposed = true;
        Checkpoint();
        _upsert.Dispose();
        _select.Dispose();
        _connection.Dispose();
    }

    void IBatchJournal.BeginBatch(int depth)
    {
        if (depth == 0)
        {
            _transaction = _connection.BeginTransaction();
            return;
        }

        // An inner batch is a savepoint: thrown away on its own, written only with the outermost commit.
        Outermost().Save(SavepointName(depth));
    }

    void IBatchJournal.CommitBatch(int depth)
    {
        if (depth > 0)
        {
            Outermost().Release(SavepointName(depth));
            return;
        }

        Outermost().Commit();
        EndTransaction();
    }

    void IBatchJournal.RollBackBatch(int depth)
    {
        var transaction = Outermost();

        // SQLite itself ends the transaction after some failures (a full disk, an I/O error); then there is
        // nothing left to roll back, and asking would only raise a second error over the first.
        var stillOpen = raw.sqlite3_get_autocommit(_connection.Handle) == 0;
        if (depth > 0)
        {
            if (stillOpen)
            {
                transaction.Rollback(SavepointName(depth));
                transaction.Release(SavepointName(depth));
            }

            return;
        }

        if (stillOpen)
        {
            transaction.Rollback();
        }

        EndTransaction();
    }

    private static string SavepointName(int depth) => string.Create(CultureInfo.InvariantCulture, $"batch{depth}");

    private SqliteTransaction Outermost() =>
        _transaction ?? throw new InvalidOperationException("No batch is open.");

    private void EndTransaction()
    {
        _transaction?.Dispose();
        _transaction = null;
    }

    private void Upsert(string key, int value)
    {
        _upsert.Transaction = _transaction;
        _upsertKey.Value = key;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
    }

    /// <summary>The stored value, or null when there is none or it is not one of ours.</summary>
    private int? Read(string key)
    {
        _select.Transaction = _transaction;
        _selectKey.Value = key;
        switch (_select.ExecuteScalar())
        {
            case null:
                return null;
            case long stored and >= int.MinValue and <= int.MaxValue:
                return (int)stored;
            case var foreign:
                // Only this class writes the file, and only ints; anything else was put there by hand or by
                // damage and is not ours to reinterpret. The next save of the key replaces it, so say what it was.
                if (_reportedKeys.Add(key))
                {
                    _reportError(
                        $"Saved progress at {FilePath}: the value under '{key}' is not a 32-bit integer ({Describe(foreign)}); it reads as unset.");
                }

                return null;
        }
    }

    private static string Describe(object value) => value switch
    {
        string text when text.Length > QuotedValueLength => $"the text \"{text[..QuotedValueLength]}…\"",
        string text => $"the text \"{text}\"",
        byte[] bytes => $"{bytes.Length} bytes of binary data",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };

    private void Checkpoint()
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
        }
        catch (SqliteException ex)
        {
            // Nothing is lost: the log stays beside the file and the next open replays it.
            _reportError($"Saved progress at {FilePath} could not be merged into one file on closing: {ex.Message}");
        }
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

    private static void Prepare(SqliteConnection connection, string path)
    {
        // SQLite quietly falls back to read-only for a write-protected file; better to say so now than lose
        // the first save.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new DataFolderException($"Saved progress at {path} cannot be written: the file is read-only.");
        }

        using var command = connection.CreateCommand();

        // WAL with FULL sync makes each commit durable with one flush; a killed process at worst leaves a log
        // that the next open replays.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS entries(key TEXT PRIMARY KEY, value INTEGER NOT NULL);
            """;
        command.ExecuteNonQuery();
    }

    private (SqliteCommand Command, SqliteParameter Key) CreateKeyedCommand(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        var key = command.Parameters.Add("$key", SqliteType.Text);
        return (command, key);
    }
}
