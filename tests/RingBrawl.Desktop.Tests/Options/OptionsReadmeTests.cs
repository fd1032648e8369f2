/*
 * Keeps the README's table of options equal to the one OptionsTable.Markdown builds. The test
 * walks up from its own folder to the solution file to find the README, cuts the table out by its
 * header line and compares it. With RewriteVariable set to 1 it writes the built table in that
 * place instead and passes.
 */
using RingBrawl.Desktop.Options;

namespace RingBrawl.Desktop.Tests.Options;

public sealed class OptionsReadmeTests
{
    /// <summary>Set to 1 to write the table of the host's options into the README instead of failing.</summary>
    public const string RewriteVariable = "RINGBRAWL_WRITE_README";

    [Fact]
    public void The_README_lists_the_options_as_the_host_defines_them()
    {
        var readme = FindReadme();
        // The searches below rely on "\n" alone, so CRLF is converted first; a rewrite therefore
        // saves the whole README with "\n".
        var text = File.ReadAllText(readme).ReplaceLineEndings("\n");
        var start = text.IndexOf(OptionsTable.Header + "\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"The README has no line \"{OptionsTable.Header}\" to start the table of options.");
        var end = text.IndexOf("\n\n", start, StringComparison.Ordinal);
        // The table stops at the first blank line or, without one, at the end of the text. Adding
        // 1 keeps the newline of its last row in the slice, so the built table must end with a
        // newline too.
        end = end < 0 ? text.Length : end + 1;
        var table = OptionsTable.Markdown();

        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllText(readme, text[..start] + table + text[end..]);
            return;
        }

        Assert.True(
            text[start..end] == table,
            $"The README's table of options differs from the host's definitions. Rewrite it with: {RewriteVariable}=1 dotnet test --filter {nameof(OptionsReadmeTests)}\n{table}");
    }

    private static string FindReadme()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "RingBrawl.sln")))
            {
                return Path.Combine(folder.FullName, "README.md");
            }
        }

        throw new FileNotFoundException("No RingBrawl.sln above the test's folder, so no README to compare.");
    }
}
