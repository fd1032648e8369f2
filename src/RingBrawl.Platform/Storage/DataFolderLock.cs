namespace RingBrawl.Platform.Storage;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on a file in the folder, held until disposed. The
/// operating system drops the lock when the process ends in any way, so the file a killed copy leaves behind
/// never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "ringbrawl.lock";

    // The error numbers a lock held elsewhere shows up as: EWOULDBLOCK on Linux and on macOS, and Windows'
    // sharing and lock violations.
    private static readonly int[] HeldElsewhere = [11, 35, 32, 33];

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>Takes the lock on <paramref name="dataFolder"/>, which must exist.</summary>
    /// <exception cref="DataFolderException">Another process holds the lock, or the lock file cannot be opened.</exception>
    public static DataFolderLock Acquire(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        var path = Path.Combine(Path.GetFullPath(dataFolder), FileName);
        try
        {
            // The file is never deleted: a copy that deleted it on exit could race a newcomer into locking a file
            // that no longer has a name, and two copies would both think they hold the folder. .NET takes the
            // lock itself for FileShare.None (flock on Unix, a sharing mode on Windows).
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (HeldElsewhere.Contains(ex.HResult & 0xFFFF))
        {
            throw new DataFolderException($"The data folder {dataFolder} is in use by another copy of the game.", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {dataFolder} could not be locked: {ex.Message}", ex);
        }
    }

    public void Dispose() => _file.Dispose();
}
