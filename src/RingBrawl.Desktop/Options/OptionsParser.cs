using System.Globalization;
using RingBrawl.Desktop.TestScenes;

namespace RingBrawl.Desktop.Options;

/// <summary>Reads the desktop host's command line. Options take their value as the next word or after '='.</summary>
internal static class OptionsParser
{
    public const string Usage = """
        Usage: ringbrawl [options]

          --data-dir DIR       keep the saved progress and logs in DIR
          --tuning FILE        read the tuning values from FILE
          --seed N             seed the random source with the whole number N (default: new every run)
          --width W            window width in pixels (default 540)
          --height H           window height in pixels (default 960)
          --fullscreen         fill the screen at its own resolution
          --frames N           run N frames, then exit
          --screenshot PATH    after the frames (default 60), save the window as a PNG at PATH and exit
          --headless           run without a window, as fast as possible
          --autoplay           the game plays itself, the way a person would
          --bouts N            with --autoplay --headless: play N bouts and print how each went
          --screenshot-every S with --autoplay in a window: save a numbered screenshot every S seconds
          --out DIR            the folder for --screenshot-every
          --showcase           play every fighter animation in turn in the arena, then a ragdoll fall
          --help               show this help
        """;

    /// <summary>The scenes --test-scene accepts.</summary>
    public static readonly IReadOnlyList<string> TestScenes = [.. TestSceneCatalog.Builders.Keys];

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var word = args[i];
            if (word == "-h")
            {
                return CommandLine.Help;
            }

            if (!word.StartsWith("--", StringComparison.Ordinal))
            {
                return Fail($"unexpected argument '{word}'");
            }

            var equals = word.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? word : word[..equals];
            string? inlineValue = equals < 0 ? null : word[(equals + 1)..];
            string? error = null;

            // Reads the option's value: after '=' or as the next word.
            string Value()
            {
                if (inlineValue is not null)
                {
                    return inlineValue;
                }

                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"option '{name}' needs a value";
                    return "";
                }

                return args[++i];
            }

            int Number(int minimum)
            {
                var text = Value();
                if (error is not null)
                {
                    return 0;
                }

                if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                {
                    error = $"option '{name}' expects a whole number, not '{text}'";
                }
                else if (number < minimum)
                {
                    error = $"option '{name}' must be at least {minimum}, not {number}";
                }

                return number;
            }

            float Seconds()
            {
                var text = Value();
                if (error is not null)
                {
                    return 0f;
                }

                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0f) || !float.IsFinite(seconds))
                {
                    error = $"option '{name}' expects a positive number of seconds, not '{text}'";
                }

                return seconds;
            }

            switch (name)
            {
                case "--help":
                    return CommandLine.Help;
                case "--data-dir":
                    options = options with { DataDirectory = Value() };
                    break;
                case "--tuning":
                    options = options with { TuningFile = Value() };
                    break;
                case "--seed":
                    options = options with { Seed = Number(int.MinValue) };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Value() };
                    break;
                case "--frames":
                    options = options with { Frames = Number(1) };
                    break;
                case "--width":
                    options = options with { Width = Number(64) };
                    break;
                case "--height":
                    options = options with { Height = Number(64) };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--bouts":
                    options = options with { Bouts = Number(1) };
                    break;
                case "--screenshot-every":
                    options = options with { ScreenshotEvery = Seconds() };
                    break;
                case "--out":
                    options = options with { OutputDirectory = Value() };
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--showcase":
                    options = options with { Showcase = true };
                    break;
                case "--write-pose-asset":
                    options = options with { PoseAssetPath = Value() };
                    break;
                case "--test-scene":
                    var scene = Value();
                    if (error is null && !TestScenes.Contains(scene))
                    {
                        error = $"unknown test scene '{scene}'";
                    }

                    options = options with { TestScene = scene };
                    break;
                default:
                    return Fail($"unknown option '{name}'");
            }

            if (error is null && inlineValue is not null && IsSwitch(name))
            {
                error = $"option '{name}' takes no value";
            }

            if (error is not null)
            {
                return Fail(error);
            }
        }

        return Check(options);
    }

    private static bool IsSwitch(string name) => name is "--headless" or "--fullscreen" or "--showcase" or "--autoplay";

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

            if (string.IsNullOrWhiteSpace(options.OutputDirectory))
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

            if (string.IsNullOrWhiteSpace(options.ScreenshotPath))
            {
                return Fail("option '--screenshot' needs a file path");
            }

            options = options with { Frames = options.Frames ?? DesktopOptions.DefaultScreenshotFrames };
        }

        return CommandLine.Run(options);
    }

    private static CommandLine Fail(string error) => CommandLine.Fail($"ringbrawl: {error}; see --help");
}
