using Xunit;

namespace RingBrawl.TestSupport;

/// <summary>
/// A table of the README that code makes (the options' tables, from the definitions --help shows): the README
/// must hold it as made, from its header line to the next blank line, or the test fails with the command that
/// writes it anew.
/// </summary>
public static class ReadmeTable
{
    /// <summary>Set to 1 to write the tables into the README instead of failing.</summary>
    public const string RewriteVariable = "RINGBRAWL_WRITE_README";

    /// <param name="table">The table as made, its first line being the header the README's copy starts with.</param>
    /// <param name="testName">The test class that compares it, for the command in the failure.</param>
    public static void AssertCurrent(string table, string testName)
    {
        ArgumentNullException.ThrowIfNull(table);
        var header = table[..table.IndexOf('\n', StringComparison.Ordinal)];
        var readme = FindReadme();
        var text = File.ReadAllText(readme).ReplaceLineEndings("\n");
        var start = text.IndexOf(header + "\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"The README has no line \"{header}\" to start the table.");
        var end = text.IndexOf("\n\n", start, StringComparison.Ordinal);
        end = end < 0 ? text.Length : end + 1;

        if (Environment.GetEnvironmentVariable(RewriteVariable) == "1")
        {
            File.WriteAllText(readme, text[..start] + table + text[end..]);
            return;
        }

        Assert.True(
            text[start..end] == table,
            $"The README's table under \"{header}\" differs from its definitions. Rewrite it with: {RewriteVariable}=1 dotnet test --filter {testName}\n{table}");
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
