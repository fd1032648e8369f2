using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace RingBrawl.Platform.Storage;

/// <summary>
/// Saved progress in a SQLite file in the data folder. Each write is durable once SetInt returns, so a crash or
/// a killed process keeps every value that was set. Used from one thread.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    public const string FileName = "progress.db";

    // Waiting this long for a lock rides out a second copy of the game touching the file at the same moment.
    private const int BusyTimeoutSeconds = 5;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _select;
    private readonly SqliteParameter _selectKey;
    private readonly SqliteCommand _exists;
    private readonly SqliteParameter _existsKey;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string filePath)
    {
        _connection = connection;
        FilePath = filePath;
        (_upsert, _upsertKey) = CreateKeyedCommand(
            "INSERT INTO entries(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
        (_select, _selectKey) = CreateKeyedCommand("SELECT value FROM entries WHERE key = $key");
        (_exists, _existsKey) = CreateKeyedCommand("SELECT 1 FROM entries WHERE key = $key");
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens, or creates, <c>progress.db</c> in <paramref name="dataFolder"/>. A file that cannot be trusted is
    /// renamed aside, <paramref name="reportError"/> gets one line naming both paths, and the store starts empty.
    /// </summary>
    /// <exception cref="DataFolderException">The file cannot be opened, written or set aside.</exception>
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
            var connection = ConnectTrusted(path, reportError, clock);
            try
            {
                Prepare(connection, path);
                return new SqliteKeyValueStore(connection, path);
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

        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _upsertKey.Value = key;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
        transaction.Commit();
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        _selectKey.Value = key;

        // Only this class writes the file, and only ints; anything else there was put by hand and is not ours
        // to reinterpret, so it reads as unset.
        return _select.ExecuteScalar() is long stored && stored is >= int.MinValue and <= int.MaxValue
            ? (int)stored
            : defaultValue;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        _existsKey.Value = key;
        return _exists.ExecuteScalar() is not null;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _upsert.Dispose();
        _select.Dispose();
        _exists.Dispose();
        _connection.Dispose();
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
