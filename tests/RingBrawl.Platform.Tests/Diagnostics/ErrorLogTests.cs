/*
 * Checks ErrorLog against real files in a temporary folder and a StringWriter passed as stderr,
 * with the clock stopped so that whole lines can be compared. A test builds a log on the folder
 * root, or on null for no folder, writes through Error or Note, then reads back the writer and,
 * where there is one, the file. PlantInPlaceOf must block the log path before the log is built,
 * and Lines cuts the captured stderr text into comparable lines.
 */
using RingBrawl.Platform.Diagnostics;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Diagnostics;

public sealed class ErrorLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the folder and the writer
    /// start empty and no case sees another's lines.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly StringWriter _stderr = new();

    public void Dispose()
    {
        _stderr.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Each_error_is_one_timestamped_line_on_stderr_and_appended_to_the_file()
    {
        var logPath = _folder.PathOf(ErrorLog.FileName);
        // Text already in the file must survive: a log that truncated it on opening would lose
        // this first line from the comparison below.
        File.WriteAllText(logPath, "earlier line\n");
        var log = new ErrorLog(_folder.Root, _stderr, FixedClock.Winter);

        log.Error("boom");
        log.Error("second\nline");

        // The line break inside the second message comes out as " | ", which keeps one error on
        // one line.
        string[] expected = ["2026-12-23T18:47:00.123Z ERROR boom", "2026-12-23T18:47:00.123Z ERROR second | line"];
        Assert.Equal(expected, Lines(_stderr.ToString()));
        Assert.Equal(["earlier line", .. expected], File.ReadAllLines(logPath));
    }

    [Fact]
    public void A_note_goes_to_the_file_beside_the_errors_but_not_to_stderr()
    {
        var log = new ErrorLog(_folder.Root, _stderr, FixedClock.Winter);

        log.Note("started with seed 7");
        log.Error("boom");

        Assert.Equal(["2026-12-23T18:47:00.123Z ERROR boom"], Lines(_stderr.ToString()));
        Assert.Equal(
            ["2026-12-23T18:47:00.123Z NOTE started with seed 7", "2026-12-23T18:47:00.123Z ERROR boom"],
            File.ReadAllLines(_folder.PathOf(ErrorLog.FileName)));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a symbolic link to another file")]
    [InlineData("a symbolic link to nothing")]
    public void A_log_file_that_cannot_be_appended_to_falls_back_to_stderr_and_says_so_once(string inItsPlace)
    {
        var target = _folder.PathOf("someone else's file");
        PlantInPlaceOf(_folder.PathOf(ErrorLog.FileName), inItsPlace, target);
        var log = new ErrorLog(_folder.Root, _stderr, FixedClock.Winter);

        log.Error("first");
        log.Error("second");

        var lines = Lines(_stderr.ToString());
        // The first error, one notice that names the log path, then the second error with no
        // notice of its own.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("ERROR first", lines[0], StringComparison.Ordinal);
        Assert.Contains(log.LogFilePath!, lines[1], StringComparison.Ordinal);
        Assert.EndsWith("ERROR second", lines[2], StringComparison.Ordinal);

        // A link is not followed: what it points at is neither written nor made.
        Assert.Equal(inItsPlace == "a symbolic link to another file" ? "kept\n" : null, File.Exists(target) ? File.ReadAllText(target) : null);
    }

    /// <summary>Puts a folder or a symbolic link where a log file goes; a link to another file points at <paramref name="target"/>, which holds "kept".</summary>
    internal static void PlantInPlaceOf(string path, string inItsPlace, string target)
    {
        switch (inItsPlace)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a symbolic link to another file":
                File.WriteAllText(target, "kept\n");
                File.CreateSymbolicLink(path, target);
                break;
            case "a symbolic link to nothing":
                // The target is not created, so the link dangles; an append that followed it would
                // make the target, and the caller's check for null would fail.
                File.CreateSymbolicLink(path, target);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(inItsPlace), inItsPlace, null);
        }
    }

    [Fact]
    public void Without_a_data_folder_only_stderr_is_written()
    {
        var log = new ErrorLog(null, _stderr, FixedClock.Winter);

        log.Error("boom");

        Assert.Null(log.LogFilePath);
        Assert.Equal(["2026-12-23T18:47:00.123Z ERROR boom"], Lines(_stderr.ToString()));
    }

    /// <summary>
    /// The terminator after the last line would leave an empty entry at the end, so empty entries
    /// are dropped.
    /// </summary>
    private static string[] Lines(string text) => text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
