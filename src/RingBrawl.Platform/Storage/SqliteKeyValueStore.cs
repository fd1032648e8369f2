using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RingBrawl.Platform.Storage;

/// <summary>
/// Saved progress in a SQLite file in the data folder. The game plays from the values held in memory; each
/// write outside a batch, and each outermost batch, is a save step that goes to the file in one transaction
/// with one flush, so a crash or a killed process keeps every step that was saved and never half of one. A step
/// the disk does not take (full, failing, write-protected, a table that refuses it) is reported in one line,
/// <see cref="SaveFailure"/> says why, and the next step writes it again together with its own: the file then
/// always holds a whole step, the last one it took. Closing merges the write-ahead log into the file. Used
/// from one thread.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IBatchJournal, IDisposable
{
    public const string FileName = "progress.db";

    // Longest stretch of a foreign value quoted in a report; enough to recognise it, short enough for one line.
    private const int QuotedValueLength = 40;

    private readonly ProgressDatabase _database;
    private readonly Action<string> _reportError;
    private readonly BatchStack _batches;

    // Everything the game has saved, on the disk or not yet; the keys the disk lacks; and stored values that
    // are not ours, by key, until the game writes the key (each reported the first time it is read).
    private readonly Dictionary<string, int> _values;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _foreign;
    private readonly HashSet<string> _reportedKeys = new(StringComparer.Ordinal);

    // What each open batch found when it began, to put back if it is thrown away.
    private readonly Stack<Snapshot> _snapshots = new();
    private bool _disposed;

    private SqliteKeyValueStore(ProgressDatabase database, string filePath, Action<string> reportError)
    {
        _database = database;
        _reportError = reportError;
        _batches = new BatchStack(this);
        FilePath = filePath;
        _values = new Dictionary<string, int>(StringComparer.Ordinal);
        _foreign = new Dictionary<string, string>(StringComparer.Ordinal);
    }

    public string FilePath { get; }

    /// <summary>Why the last save step is not on the disk, in SQLite's words; null while every step is.</summary>
    public string? SaveFailure { get; private set; }

    /// <summary>The database and the side files SQLite keeps beside it, by the suffixes SQLite finds them by.</summary>
    internal static IReadOnlyList<string> SideFileSuffixes { get; } = ["-wal", "-shm", "-journal"];

    private string Folder => Path.GetDirectoryName(FilePath)!;

    /// <summary>
    /// Opens, or creates, <c>progress.db</c> in <paramref name="dataFolder"/>. A file that cannot be trusted is
    /// renamed aside, <paramref name="reportError"/> gets one line naming both paths, and the store starts empty.
    /// A stored value that is not a 32-bit integer is reported there too, once per key, and reads as unset. A
    /// new file whose table cannot be made yet opens empty, reported as a failed save; the next save makes it.
    /// </summary>
    /// <exception cref="DataFolderException">The file cannot be opened, read or set aside, or is not a regular file.</exception>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> reportError) =>
        Open(dataFolder, reportError, TimeProvider.System);

    /// <inheritdoc cref="Open(string, Action{string})"/>
    public static SqliteKeyValueStore Open(string dataFolder, Action<string> reportError, TimeProvider clock)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentNullException.ThrowIfNull(reportError);
        ArgumentNullException.ThrowIfNull(clock);

        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        ProgressDatabase? database = null;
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

            database = ProgressDatabase.Open(path, reportError, clock);
            var notPrepared = database.Prepare();
            var store = new SqliteKeyValueStore(database, path, reportError);
            store.Take(database.ReadAll());
            if (notPrepared is not null)
            {
                store.NoteFailure(notPrepared);
            }

            return store;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            database?.Dispose();
            throw new DataFolderException($"Saved progress at {path} could not be opened: {ex.Message}", ex);
        }
        catch
        {
            database?.Dispose();
            throw;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);

        _values[key] = value;
        _unsaved.Add(key);
        _foreign.Remove(key);
        if (!_batches.IsOpen)
        {
            Save();
        }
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
    /// Throws away an open batch, tries once more to save what the disk has not taken (and says so when that
    /// is lost), merges the write-ahead log into <c>progress.db</c> and closes the file, so that the database
    /// file alone holds every value.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _batches.RollBackAll();
        _disposed = true;
        if (_unsaved.Count > 0 && _database.Write(Unsaved()) is { } lost)
        {
            _reportError(
                $"Progress could not be saved in {Folder} before closing ({lost}); the changes since the last save are lost, and {FileName} keeps the progress of that save.");
        }

        if (_database.Checkpoint() is { } unmerged)
        {
            // Nothing is lost: the log stays beside the file and the next open replays it.
            _reportError($"Saved progress at {FilePath} could not be merged into one file on closing: {unmerged}");
        }

        _database.Dispose();
    }

    void IBatchJournal.BeginBatch(int depth) => _snapshots.Push(new Snapshot(
        new Dictionary<string, int>(_values, StringComparer.Ordinal),
        new HashSet<string>(_unsaved, StringComparer.Ordinal),
        new Dictionary<string, string>(_foreign, StringComparer.Ordinal)));

    void IBatchJournal.CommitBatch(int depth)
    {
        _snapshots.Pop();
        if (depth == 0)
        {
            Save();
        }
    }

    void IBatchJournal.RollBackBatch(int depth)
    {
        var snapshot = _snapshots.Pop();
        Restore(_values, snapshot.Values);
        Restore(_foreign, snapshot.Foreign);
        _unsaved.Clear();
        _unsaved.UnionWith(snapshot.Unsaved);
    }

    private static void Restore<T>(Dictionary<string, T> target, Dictionary<string, T> saved)
    {
        target.Clear();
        foreach (var (key, value) in saved)
        {
            target[key] = value;
        }
    }

    /// <summary>A save step: everything the disk lacks goes in one transaction, or none of it.</summary>
    private void Save()
    {
        if (_unsaved.Count == 0)
        {
            return;
        }

        if (_database.Write(Unsaved()) is { } failure)
        {
            NoteFailure(failure);
            return;
        }

        _unsaved.Clear();
        if (SaveFailure is not null)
        {
            SaveFailure = null;
            _reportError($"Progress is saved in {Folder} again; nothing was lost.");
        }
    }

    /// <summary>One line for the first failure, and for each new cause; the same cause again says nothing new.</summary>
    private void NoteFailure(string failure)
    {
        if (failure != SaveFailure)
        {
            _reportError(
                $"Progress could not be saved in {Folder} ({failure}); the game plays on and tries again at the next save, and {FileName} keeps the last progress saved.");
        }

        SaveFailure = failure;
    }

    private IEnumerable<KeyValuePair<string, int>> Unsaved() =>
        _unsaved.Order(StringComparer.Ordinal).Select(key => new KeyValuePair<string, int>(key, _values[key]));

    private void Take(List<(string Key, object Value)> rows)
    {
        foreach (var (key, value) in rows)
        {
            if (value is long stored and >= int.MinValue and <= int.MaxValue)
            {
                _values[key] = (int)stored;
            }
            else
            {
                _foreign[key] = Describe(value);
            }
        }
    }

    /// <summary>The value, or null when there is none or the one stored is not one of ours.</summary>
    private int? Read(string key)
    {
        if (_values.TryGetValue(key, out var value))
        {
            return value;
        }

        // Only this class writes the file, and only ints; anything else was put there by hand or by damage and
        // is not ours to reinterpret. The next save of the key replaces it, so say what it was.
        if (_foreign.TryGetValue(key, out var foreign) && _reportedKeys.Add(key))
        {
            _reportError($"Saved progress at {FilePath}: the value under '{key}' is not a 32-bit integer ({foreign}); it reads as unset.");
        }

        return null;
    }

    private static string Describe(object value) => value switch
    {
        DBNull => "no value",
        string text when text.Length > QuotedValueLength => $"the text \"{text[..QuotedValueLength]}…\"",
        string text => $"the text \"{text}\"",
        byte[] bytes => $"{bytes.Length} bytes of binary data",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };

    private sealed record Snapshot(Dictionary<string, int> Values, HashSet<string> Unsaved, Dictionary<string, string> Foreign);
}
