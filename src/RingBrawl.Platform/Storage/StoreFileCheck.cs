using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace RingBrawl.Platform.Storage;

/// <summary>Decides whether an existing progress file can be trusted, without writing to it.</summary>
internal static class StoreFileCheck
{
    private const string NotADatabase = "file is not a database";

    private static readonly byte[] SqliteHeader = Encoding.ASCII.GetBytes("SQLite format 3\0");

    private static readonly (string Name, string Type, bool NotNull, int PrimaryKey)[] ExpectedColumns =
    [
        ("key", "TEXT", false, 1),
        ("value", "INTEGER", true, 0),
    ];

    /// <summary>
    /// Why the file cannot be a database at all, or null. Checked before SQLite opens it, because SQLite
    /// may act on a stray journal beside a foreign file and so change or remove files we promised to keep.
    /// </summary>
    public static string? FindForeignFile(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        // SQLite treats an empty file as a new database; a process killed while creating one leaves exactly that.
        if (stream.Length == 0)
        {
            return null;
        }

        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        return stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
               && header.SequenceEqual(SqliteHeader)
            ? null
            : NotADatabase;
    }

    /// <summary>Why an opened progress database cannot be trusted, or null when it is sound or still blank.</summary>
    public static string? FindDamage(SqliteConnection connection)
    {
        try
        {
            return FindFailedIntegrity(connection) ?? FindWrongShape(connection);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            return raw.sqlite3_errstr(ex.SqliteErrorCode).utf8_to_string();
        }
    }

    private static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;

    private static string? FindFailedIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return "integrity check gave no answer";
        }

        var first = reader.GetString(0);
        return first == "ok" ? null : $"integrity check failed: {first}";
    }

    private static string? FindWrongShape(SqliteConnection connection)
    {
        // A sound database without our table is a store that was never written: another copy of the game may
        // have just created the file, or a tool made it. Either way the table is added and nothing is lost.
        var columns = ReadEntriesColumns(connection);
        if (columns.Count == 0)
        {
            return null;
        }

        var matches = columns.Count == ExpectedColumns.Length
                      && columns.Zip(ExpectedColumns).All(pair =>
                          string.Equals(pair.First.Name, pair.Second.Name, StringComparison.OrdinalIgnoreCase)
                          && string.Equals(pair.First.Type, pair.Second.Type, StringComparison.OrdinalIgnoreCase)
                          && pair.First.NotNull == pair.Second.NotNull
                          && pair.First.PrimaryKey == pair.Second.PrimaryKey);
        return matches ? null : "its entries table has an unexpected shape";
    }

    private static List<(string Name, string Type, bool NotNull, int PrimaryKey)> ReadEntriesColumns(
        SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('entries') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var columns = new List<(string, string, bool, int)>();
        while (reader.Read())
        {
            columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2) != 0, reader.GetInt32(3)));
        }

        return columns;
    }
}
