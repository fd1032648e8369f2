/*
 * Runs the analytics client against real files, once where its record can be written and once for
 * each obstacle planted at the record's path. xUnit builds a new instance per case, so each starts
 * with its own temporary folder, and the fixed clock makes the expected line exact.
 */
using RingBrawl.Platform.Diagnostics;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Diagnostics;

public sealed class AnalyticsClientTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_the_first_initialize_writes_a_start_record()
    {
        var analytics = new AnalyticsClient(_folder.Root, "1.4.0", clock: FixedClock.Winter);
        Assert.False(analytics.IsInitialized);

        analytics.Initialize();
        analytics.Initialize();

        Assert.True(analytics.IsInitialized);
        // Compares the whole file, so a second record from the repeated call would fail here.
        Assert.Equal(
            ["2026-12-23T18:47:00.123Z start 1.4.0"],
            File.ReadAllLines(_folder.PathOf(AnalyticsClient.FileName)));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a symbolic link to another file")]
    [InlineData("a symbolic link to nothing")]
    public void A_record_that_cannot_be_written_is_logged_not_thrown(string inItsPlace)
    {
        var target = _folder.PathOf("someone else's file");
        ErrorLogTests.PlantInPlaceOf(_folder.PathOf(AnalyticsClient.FileName), inItsPlace, target);
        using var stderr = new StringWriter();
        var analytics = new AnalyticsClient(_folder.Root, "1.4.0", new ErrorLog(null, stderr), FixedClock.Winter);

        analytics.Initialize();

        // A failed write still counts as initialized.
        Assert.True(analytics.IsInitialized);
        Assert.Contains(analytics.LogFilePath!, stderr.ToString(), StringComparison.Ordinal);
        // Nothing may be written through a link: an existing target keeps its "kept\n", and a
        // dangling link must not create its target, hence null.
        Assert.Equal(inItsPlace == "a symbolic link to another file" ? "kept\n" : null, File.Exists(target) ? File.ReadAllText(target) : null);
    }
}
