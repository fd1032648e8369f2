using System.CommandLine;
using System.Text;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// The README's table of options, made from the same definitions as --help so the two cannot drift apart
/// (a test compares the README with it and can rewrite the README's copy).
/// </summary>
internal static class OptionsTable
{
    public const string Header = "| Option | Meaning |";

    public static string Markdown()
    {
        var table = new StringBuilder();
        table.Append(Header).Append('\n').Append("|---|---|").Append('\n');
        foreach (var option in HostOptions.All)
        {
            Row(table, option.Usage, option.Option.Description);
        }

        foreach (var option in HostOptions.Command.Options.Where(static option => !HostOptions.All.Any(defined => defined.Option == option)))
        {
            Row(table, option.Name, option.Description);
        }

        return table.ToString();
    }

    private static void Row(StringBuilder table, string usage, string? description) =>
        table.Append("| `").Append(usage).Append("` | ").Append((description ?? string.Empty).Replace("|", "\\|", StringComparison.Ordinal)).Append(" |\n");
}
