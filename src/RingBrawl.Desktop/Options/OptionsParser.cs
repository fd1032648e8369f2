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

        if (BalanceProblem(options) is { } balanceProblem)
        {
            return Fail(balanceProblem);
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

        if (options.ShowDiagnostics && options.Headless)
        {
            return Fail("--diagnostics shows on the window and cannot be combined with --headless");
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

    /// <summary>The report and the careers it runs take only their own options and the few that shape a career.</summary>
    private static string? BalanceProblem(DesktopOptions options)
    {
        if (options.BalanceReport)
        {
            (bool Given, string Name)[] others =
            [
                (options.Headless, "--headless"), (options.Autoplay, "--autoplay"), (options.Bouts is not null, "--bouts"),
                (options.Career is not null, "--career"), (options.Frames is not null, "--frames"), (options.ScreenshotPath is not null, "--screenshot"),
                (options.ScreenshotEvery is not null, "--screenshot-every"), (options.Showcase, "--showcase"), (options.TestScene is not null, "--test-scene"),
                (options.DataDirectory is not null, "--data-dir"), (options.Fullscreen, "--fullscreen"),
            ];
            if (others.FirstOrDefault(static other => other.Given) is { Given: true } other)
            {
                return $"--balance-report plays its careers by itself and cannot be combined with {other.Name}";
            }

            return options.OutputDirectory is null ? "--balance-report needs --out DIR" : null;
        }

        if (options.Career is not null)
        {
            if (!options.Headless || !options.Autoplay)
            {
                return "--career needs --headless --autoplay";
            }

            if (options.Bouts is not null)
            {
                return "--career plays until the career ends and cannot be combined with --bouts";
            }
        }

        if (options.Levels is not null && !options.BalanceReport && options.Career is null)
        {
            return "--levels needs --balance-report or --career";
        }

        return options.Careers is not null || options.Jobs is not null ? $"{(options.Careers is not null ? "--careers" : "--jobs")} needs --balance-report" : null;
    }

    // The library's messages are sentences ("Unrecognized command or argument 'x'."); ours are clauses.
    private static string OneSentence(string message)
    {
        var text = message.Trim().TrimEnd('.').ReplaceLineEndings(" ");
        return text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];
    }

    private static CommandLine Fail(string error) => CommandLine.Fail($"ringbrawl: {error}; see --help");
}
