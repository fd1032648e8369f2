/*
 * Checks that a data folder can be locked by one holder at a time, and that the lock itself
 * counts, not the presence of its file.
 */
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_held_folder_is_refused_as_in_use_until_its_lock_is_released()
    {
        var first = DataFolderLock.Acquire(_folder.Root);

        // The first lock is still held, so a second attempt is refused even from within the same
        // process.
        var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(_folder.Root));
        Assert.Contains(_folder.Root, error.Message, StringComparison.Ordinal);
        Assert.Contains("in use", error.Message, StringComparison.Ordinal);

        first.Dispose();
        // Acquiring again proves the release; disposing at once frees the folder before the
        // temporary folder is cleaned up.
        DataFolderLock.Acquire(_folder.Root).Dispose();
    }

    [Fact]
    public void A_lock_file_left_behind_does_not_block_the_next_start()
    {
        // What a killed copy leaves: the file, with the lock itself gone with the process.
        File.WriteAllText(_folder.PathOf(DataFolderLock.FileName), "left by a killed copy");

        // Succeeds although the file already exists with other content.
        using var folderLock = DataFolderLock.Acquire(_folder.Root);

        Assert.True(File.Exists(_folder.PathOf(DataFolderLock.FileName)));
    }
}
