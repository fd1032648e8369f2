namespace RingBrawl.Platform.Storage;

/// <summary>
/// The player's own choices that are not progress (the sound's volume and whether it is muted), in a small
/// file of their own beside the saved progress. It is written whole into a temporary file, flushed to the
/// disk and then moved over the old one, so a crash leaves either the old choices or the new, never half.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>Far more than the file ever holds; anything larger is not the game's.</summary>
    public const int MaxBytes = 64 * 1024;

    private const string PartSuffix = ".part";

    /// <summary>The file's bytes, or null when there is none yet.</summary>
    /// <exception cref="IOException">It cannot be read, is not a regular file or is too large.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static byte[]? Read(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var path = Path.Combine(folder, FileName);
        return File.Exists(path) || Directory.Exists(path) ? SmallFile.ReadAllBytes(path, MaxBytes) : null;
    }

    /// <exception cref="IOException">The file cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be written.</exception>
    public static void Write(string folder, ReadOnlySpan<byte> content)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        var path = Path.Combine(folder, FileName);
        DataFolder.RequireRegularFile(path);
        var part = path + PartSuffix;

        // Whatever a crash left under the temporary name goes first; a new file is never opened through a
        // named pipe or a link left there.
        File.Delete(part);
        using (var stream = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(part, path, overwrite: true);
    }
}
