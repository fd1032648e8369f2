using System.Globalization;

namespace RingBrawl.Platform.Storage;

/// <summary>Moves an untrusted file out of the way under a new name, so that nothing is lost.</summary>
internal static class DamagedFileKeeper
{
    /// <summary>
    /// Renames the progress file and its side files aside; gives the new path of the main file. The side files
    /// keep their suffixes, by which SQLite finds them, so the kept copy can be opened whole.
    /// </summary>
    public static string SetAside(string path, DateTimeOffset now) =>
        SetAside(path, now, SqliteKeyValueStore.SideFileSuffixes);

    /// <summary>Renames the file (a symbolic link itself, not what it points at) and its side files aside; gives its new path.</summary>
    public static string SetAside(string path, DateTimeOffset now, IReadOnlyList<string> sideFileSuffixes)
    {
        var stamp = now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var keptAs = FreeName($"{path}.damaged-{stamp}");
        File.Move(path, keptAs, overwrite: false);
        foreach (var suffix in sideFileSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, keptAs + suffix, overwrite: false);
            }
        }

        return keptAs;
    }

    private static string FreeName(string stem)
    {
        var candidate = stem;
        for (var counter = 1; IsTaken(candidate); counter++)
        {
            candidate = $"{stem}-{counter}";
        }

        return candidate;
    }

    private static bool IsTaken(string candidate) =>
        File.Exists(candidate) || Directory.Exists(candidate) || new FileInfo(candidate).LinkTarget is not null
                               || SqliteKeyValueStore.SideFileSuffixes.Any(suffix => File.Exists(candidate + suffix));
}
