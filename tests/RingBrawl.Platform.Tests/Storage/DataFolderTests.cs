/*
 * Checks how DataFolder chooses the directory for the game's files, makes sure it can be used, and
 * deals with entries there that are not regular files. Resolve is fed its inputs as arguments and
 * works on paths alone, while the other tests plant real files, folders and links in a temporary
 * folder. Failures are expected as DataFolderException with a message that names the path or the
 * missing input; a log that is a symbolic link is instead moved aside and reported.
 */
using RingBrawl.Platform.Storage;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An override wins and is used as given apart from normalising, so /srv/saves/../other becomes
    /// /srv/other with no ringbrawl added. Next comes XDG_DATA_HOME plus ringbrawl, but only if
    /// absolute: "data" and an empty value fall through to .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/srv/saves", "/data", "/home/pat", "/srv/saves")]
    [InlineData("/srv/saves/../other", null, "/home/pat", "/srv/other")]
    [InlineData(null, "/data", "/home/pat", "/data/ringbrawl")]
    [InlineData("", "/data", "/home/pat", "/data/ringbrawl")]
    [InlineData(null, "data", "/home/pat", "/home/pat/.local/share/ringbrawl")]
    [InlineData(null, "", "/home/pat", "/home/pat/.local/share/ringbrawl")]
    [InlineData(null, null, "/home/pat", "/home/pat/.local/share/ringbrawl")]
    public void Resolve_follows_the_freedesktop_rules(string? overrideDir, string? xdgDataHome, string home, string expected)
    {
        // The variable is looked up through a delegate, so the result does not depend on the
        // environment of the machine running the test.
        var resolved = DataFolder.Resolve(overrideDir, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, home);

        Assert.Equal(expected, resolved);
    }

    [Theory]
    [InlineData("")]
    [InlineData("relative/home")]
    public void Resolve_without_a_usable_home_asks_for_a_folder(string home)
    {
        // With no override and no XDG_DATA_HOME, home is the last source left, and an empty or
        // relative one cannot yield an absolute path.
        var ex = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, _ => null, home));

        Assert.Contains("home", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void EnsureUsable_creates_missing_folders_and_leaves_nothing_behind()
    {
        var dir = _folder.PathOf(Path.Combine("a", "b", "ringbrawl"));

        DataFolder.EnsureUsable(dir);

        Assert.True(Directory.Exists(dir));
        // Whatever EnsureUsable does to find out whether the folder takes files, no entry may
        // remain in it.
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir));
    }

    [Theory]
    [InlineData("ringbrawl.log")]
    [InlineData("analytics.log")]
    [InlineData("ringbrawl.lock")]
    [InlineData("progress.db-shm")]
    public void RequireRegularFiles_refuses_a_folder_in_place_of_one_of_the_games_files(string name)
    {
        var path = _folder.PathOf(name);
        SpecialFile.Create(path, SpecialFile.Folder);

        var ex = Assert.Throws<DataFolderException>(() => DataFolder.RequireRegularFiles(_folder.Root));

        Assert.Contains(path + " is a folder, not a regular file", ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void EnsureUsable_names_the_folder_it_cannot_use(string dir)
    {
        // A regular file at this path stops a folder from being created both at blocker and
        // beneath it.
        File.WriteAllText(_folder.PathOf("blocker"), "a file, not a folder");
        // The member data is static and cannot know this instance's folder, so it carries a {temp}
        // mark that is filled in here; /proc has none and stays as it is.
        dir = dir.Replace("{temp}", _folder.Root, StringComparison.Ordinal);

        var ex = Assert.Throws<DataFolderException>(() => DataFolder.EnsureUsable(dir));

        Assert.Contains(dir, ex.Message, StringComparison.Ordinal);
    }

    public static TheoryData<string> UnusableFolders()
    {
        var folders = new TheoryData<string>
        {
            Path.Combine("{temp}", "blocker"),
            Path.Combine("{temp}", "blocker", "ringbrawl"),
        };

        // Even root cannot create files in /proc, which makes it a folder that exists but refuses writes.
        if (OperatingSystem.IsLinux())
        {
            folders.Add("/proc");
        }

        return folders;
    }

    [Theory]
    [InlineData("ringbrawl.log", "a symbolic link to another file")]
    [InlineData("analytics.log", "a symbolic link to nothing")]
    public void A_log_that_is_a_symbolic_link_is_set_aside_untouched_and_said_in_one_line(string log, string inItsPlace)
    {
        var target = _folder.PathOf("someone else's file");
        Diagnostics.ErrorLogTests.PlantInPlaceOf(_folder.PathOf(log), inItsPlace, target);
        // The other log is a regular file, so the single report below also shows that it was left
        // alone.
        File.WriteAllText(_folder.PathOf("ringbrawl.log" == log ? "analytics.log" : "ringbrawl.log"), "a log of the game's own\n");

        var reports = DataFolder.SetAsideLinkedLogs(_folder.Root, FixedClock.Winter.GetUtcNow());

        // The stamp in the name comes from the time passed to SetAsideLinkedLogs, which is why a
        // fixed clock is used.
        var keptAs = _folder.PathOf(log + ".damaged-20261223T184700Z");
        var report = Assert.Single(reports);
        Assert.Contains($"{_folder.PathOf(log)} was a symbolic link to {target}", report, StringComparison.Ordinal);
        Assert.Contains(keptAs, report, StringComparison.Ordinal);
        // The link itself was renamed, not copied or followed: it still points at the same target.
        Assert.Equal(target, new FileInfo(keptAs).LinkTarget);
        Assert.False(Path.Exists(_folder.PathOf(log)));
        // The target keeps its contents if it existed, and a dangling link must not bring one into
        // being.
        Assert.Equal(inItsPlace == "a symbolic link to another file" ? "kept\n" : null, File.Exists(target) ? File.ReadAllText(target) : null);
        // A second pass finds no link under either log name, so it has nothing to report.
        Assert.Empty(DataFolder.SetAsideLinkedLogs(_folder.Root, FixedClock.Winter.GetUtcNow()));
    }
}
