using System.Text;
using RingBrawl.Desktop.Hosting;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// The README's tables of options, made from the same definitions as --help so the two cannot drift apart
/// (a test compares the README with them and can rewrite the README's copy): the game's, and the options a
/// program built on the host adds, each under a header of its own.
/// </summary>
internal static class OptionsTable
{
    public const string Header = "| Option | Meaning |";

    /// <summary>The game's options, with the help.</summary>
    public static string Markdown()
    {
        var command = NoExtension.Instance.Command;
        var help = command.Options.Where(static option => !HostOptions.All.Any(defined => defined.Option == option));
        return Markdown(Header, HostOptions.All.Select(static row => (row.Usage, row.Option.Description))
            .Concat(help.Select(static option => (option.Name, option.Description))));
    }

    /// <summary>The options of a program built on the host, beyond the game's.</summary>
    public static string Markdown<TOptions>(string header, HostExtension<TOptions> extension)
        where TOptions : class, new()
    {
        ArgumentNullException.ThrowIfNull(extension);
        return Markdown(header, extension.Options.Select(static row => (row.Usage, row.Option.Description)));
    }

    private static string Markdown(string header, IEnumerable<(string Usage, string? Description)> rows)
    {
        var table = new StringBuilder();
        table.Append(header).Append('\n').Append("|---|---|").Append('\n');
        foreach (var (usage, description) in rows)
        {
            table.Append("| `").Append(usage).Append("` | ").Append((description ?? string.Empty).Replace("|", "\\|", StringComparison.Ordinal)).Append(" |\n");
        }

        return table.ToString();
    }
}
