using System.CommandLine;
using System.CommandLine.Help;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// Reads the desktop host's command line with the definitions of <see cref="HostOptions"/>. Options take
/// their value as the next word or after '=' (or ':'); a mistake is one line that ends in "see --help".
/// </summary>
internal static class OptionsParser
{
    // An argument that starts with '@' is a path like any other, not a file of more arguments.
    private static readonly ParserConfiguration Configuration = new() { ResponseFileTokenReplacer = null };

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var result = HostOptions.Command.Parse(args, Configuration);
        if (result.Errors.Count > 0 && result.Action is not HelpAction)
        {
            return Fail(OneSentence(result.Errors[0].Message));
        }

        // --help, or the [suggest] directive through which the shell's completion asks for options.
        if (result.Action is not null)
        {
            return CommandLine.Answer(Reply(result));
        }

        var options = new DesktopOptions();
        foreach (var option in HostOptions.All)
        {
            options = option.ApplyTo(options, result);
        }

        return Check(options);
    }

    /// <summary>The text of --help.</summary>
    public static string Usage() => Reply(HostOptions.Command.Parse(["--help"], Configuration));

    private static string Reply(ParseResult result)
    {
        using var output = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output });
        return output.ToString();
    }

    private static CommandLine Check(DesktopOptions options)
    {
        if (options.Showcase && options.TestScene is not null)
        {
            return Fail("--showcase and --test-scene each choose the scene; give only one");
        }

        if (options.Bouts is not null && !options.Autoplay)
        {
            return Fail("--bouts needs --autoplay");
        }

        if (options.ScreenshotEvery is not null)
        {
            if (!options.Autoplay || options.Headless)
            {
                return Fail("--screenshot-every needs --autoplay in a window");
            }

            if (options.OutputDirectory is null)
            {
                return Fail("--screenshot-every needs --out DIR");
            }
        }

        if (options.ScreenshotPath is not null)
        {
            if (options.Headless)
            {
                return Fail("--screenshot needs a window and cannot be combined with --headless");
            }

            options = options with { Frames = options.Frames ?? DesktopOptions.DefaultScreenshotFrames };
        }

        return CommandLine.Run(options);
    }

    // The library's messages are sentences ("Unrecognized command or argument 'x'."); ours are clauses.
    private static string OneSentence(string message)
    {
        var text = message.Trim().TrimEnd('.').ReplaceLineEndings(" ");
        return text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];
    }

    private static CommandLine Fail(string error) => CommandLine.Fail($"ringbrawl: {error}; see --help");
}
