/*
 * Runs the desktop host twice for one frame on the same temporary data folder, then compares the
 * cached atlas files by path and last write time across the two runs.
 */
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

public sealed class FontCacheTests : IDisposable
{
    private readonly TempFolder _data = new();

    [DisplayFact]
    public void A_second_start_reads_the_font_atlases_the_first_one_kept_instead_of_building_them_again()
    {
        var first = HostProcess.Desktop.Run("--frames", "1", "--data-dir", _data.Root);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}: {first.Errors}");
        var atlases = Directory.GetFiles(Path.Combine(_data.Root, "cache"), "*.atlas");
        // Without this, two empty listings would compare equal below and the test would pass with
        // nothing cached.
        Assert.NotEmpty(atlases);
        var written = atlases.ToDictionary(path => path, File.GetLastWriteTimeUtc);

        // A rebuilt atlas would be written again, so an unchanged file is one that served the second start.
        var second = HostProcess.Desktop.Run("--frames", "1", "--data-dir", _data.Root);

        Assert.True(second.ExitCode == 0, $"exit code {second.ExitCode}: {second.Errors}");
        // Paths count as well as times, so an atlas added or removed by the second run also fails.
        Assert.Equal(written, Directory.GetFiles(Path.Combine(_data.Root, "cache"), "*.atlas").ToDictionary(path => path, File.GetLastWriteTimeUtc));
    }

    public void Dispose() => _data.Dispose();
}
