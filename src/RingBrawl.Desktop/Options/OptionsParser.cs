using System.CommandLine;
using System.CommandLine.Help;
using RingBrawl.Desktop.Hosting;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// Reads the desktop host's command line with the definitions of <see cref="HostOptions"/>, and those of the
/// program built on the host. Options take their value as the next word or after '=' (or ':'); a mistake is
/// one line that ends in "see --help".
/// </summary>
internal static class OptionsParser
{
    // An argument that starts with '@' is a path like any other, not a file of more arguments.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    /// <summary>The shipped game's command line.</summary>
    public static CommandLine<NoOptions> Parse(IReadOnlyList<string> args) => Parse(args, NoExtension.Instance);

    public static CommandLine<TOptions> Parse<TOptions>(IReadOnlyList<string> args, HostExtension<TOptions> extension)
        where TOptions : class, new()
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(extension);
        var result = extension.Command.Parse(args, Configuration);
        if (result.Errors.Count > 0 && result.Action is not HelpAction)
        {
            return Fail<TOptions>(OneSentence(result.Errors[0].Message));
        }

        // --help, or the [suggest] directive through which the shell's completion asks for options.
        if (result.Action is not null)
        {
            return CommandLine<TOptions>.Answer(Reply(result));
        }

        var options = new DesktopOptions();
        foreach (var option in HostOptions.All)
        {
            options = option.ApplyTo(options, result);
        }

        var own = new TOptions();
        foreach (var option in extension.Options)
        {
            own = option.ApplyTo(own, result);
        }

        if (extension.Problem(options, own) is { } problem)
        {
            return Fail<TOptions>(problem);
        }

        return Check(options, own);
    }

    /// <summary>The text of the shipped game's --help.</summary>
    public static string Usage() => Usage(NoExtension.Instance);

    /// <summary>The text of --help.</summary>
    public static string Usage<TOptions>(HostExtension<TOptions> extension)
        where TOptions : class, new()
    {
        ArgumentNullException.ThrowIfNull(extension);
        return Reply(extension.Command.Parse(["--help"], Configuration));
    }

    private static string Reply(ParseResult result)
    {
        using var output = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output });
        return output.ToString();
    }

    private static CommandLine<TOptions> Check<TOptions>(DesktopOptions options, TOptions own)
        where TOptions : class
    {
        if (options.Bouts is not null && !options.Autoplay)
        {
            return Fail<TOptions>("--bouts needs --autoplay");
        }

        if (options.ScreenshotEvery is not null)
        {
            if (!options.Autoplay || options.Headless)
            {
                return Fail<TOptions>("--screenshot-every needs --autoplay in a window");
            }

            if (options.OutputDirectory is null)
            {
                return Fail<TOptions>("--screenshot-every needs --out DIR");
            }
        }

        if (options.ShowDiagnostics && options.Headless)
        {
            return Fail<TOptions>("--diagnostics shows on the window and cannot be combined with --headless");
        }

        if (options.ScreenshotPath is not null)
        {
            if (options.Headless)
            {
                return Fail<TOptions>("--screenshot needs a window and cannot be combined with --headless");
            }

            options = options with { Frames = options.Frames ?? DesktopOptions.DefaultScreenshotFrames };
        }

        return CommandLine<TOptions>.Run(options, own);
    }

    // The library's messages are sentences ("Unrecognized command or argument 'x'."); ours are clauses.
    private static string OneSentence(string message)
    {
        var text = message.Trim().TrimEnd('.').ReplaceLineEndings(" ");
        return text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];
    }

    private static CommandLine<TOptions> Fail<TOptions>(string error)
        where TOptions : class => CommandLine<TOptions>.Fail($"ringbrawl: {error}; see --help");
}
