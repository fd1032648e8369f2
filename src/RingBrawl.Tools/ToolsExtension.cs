/*
 * Plugs the developer tools into the desktop host by checking, replacing or adjusting what the
 * parsed options ask for. Problem returns a message for options that clash or lack a partner, and
 * null when they fit together. RunInstead returns a function that takes the game's place, or null
 * to let it run. Play returns game options carrying callbacks for the scenes and the headless
 * play, which do their work only when invoked.
 */
using RingBrawl.Autoplay;
using RingBrawl.Desktop.Hosting;
using RingBrawl.Desktop.Options;
using RingBrawl.Tools.Balance;
using RingBrawl.Tools.Options;
using RingBrawl.Tools.Showcase;
using RingBrawl.Tools.TestScenes;

namespace RingBrawl.Tools;

/// <summary>
/// The game's host with the tools: the balance report in place of the game, the showcase and the test scenes
/// in place of its arena, and a balance career in place of the headless bouts.
/// </summary>
internal sealed class ToolsExtension : HostExtension<ToolOptions>
{
    public static ToolsExtension Instance { get; } = new();

    public override string Name => "ringbrawl-tools";

    public override string Description => "RingBrawl's developer tools: the game, and the balance report, the showcase and the test scenes.";

    public override IReadOnlyList<HostOption<ToolOptions>> Options => ToolOptionRows.All;

    public override string? Problem(DesktopOptions game, ToolOptions own)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(own);
        if (own.Showcase && own.TestScene is not null)
        {
            return "--showcase and --test-scene each choose the scene; give only one";
        }

        return BalanceProblem(game, own);
    }

    public override Func<int>? RunInstead(DesktopOptions game, ToolOptions own)
    {
        ArgumentNullException.ThrowIfNull(own);
        // Nothing runs here: the report starts when the caller invokes the function, whose result
        // is an int.
        return own.BalanceReport ? () => BalanceReport.Run(game, own) : null;
    }

    public override DesktopOptions Play(DesktopOptions game, ToolOptions own)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(own);
        // A name missing from the catalog raises no error here; it falls through to the showcase
        // test, and without that the game keeps its own scenes.
        if (own.TestScene is { } name && TestSceneCatalog.Builders.TryGetValue(name, out var build))
        {
            game = game with { ScenesInstead = engine => engine.RegisterScene(name, build) };
        }
        else if (own.Showcase)
        {
            game = game with { ScenesInstead = static engine => ShowcaseScene.Register(engine) };
        }

        // Separate from the scene choice above, so one call can set both callbacks.
        if (own.Career is { } player)
        {
            var levels = own.Levels ?? LevelRange.Default;
            // Read into a local so the callback holds this value rather than the variable game,
            // which the next line reassigns.
            var frames = game.Frames;
            game = game with { HeadlessPlayInstead = engine => CareerMode.Run(engine, player, levels, frames) };
        }

        return game;
    }

    /// <summary>The report and the careers it runs take only their own options and the few that shape a career.</summary>
    private static string? BalanceProblem(DesktopOptions game, ToolOptions own)
    {
        if (own.BalanceReport)
        {
            (bool Given, string Name)[] others =
            [
                (game.Headless, "--headless"), (game.Autoplay, "--autoplay"), (game.Bouts is not null, "--bouts"),
                (own.Career is not null, "--career"), (game.Frames is not null, "--frames"), (game.ScreenshotPath is not null, "--screenshot"),
                (game.ScreenshotEvery is not null, "--screenshot-every"), (own.Showcase, "--showcase"), (own.TestScene is not null, "--test-scene"),
                (game.DataDirectory is not null, "--data-dir"), (game.Fullscreen, "--fullscreen"),
            ];
            // With no match, FirstOrDefault yields a default tuple rather than null, so Given must
            // be tested again. The earliest match in the list is the one named: --headless with
            // --showcase reports --headless.
            if (others.FirstOrDefault(static other => other.Given) is { Given: true } other)
            {
                return $"--balance-report plays its careers by itself and cannot be combined with {other.Name}";
            }

            // Returning here in either case keeps the checks below for runs without the report,
            // where --careers and --jobs are refused.
            return game.OutputDirectory is null ? "--balance-report needs --out DIR" : null;
        }

        if (own.Career is not null)
        {
            // Both switches are required; --frames stays allowed, since Play passes it on to the
            // career.
            if (!game.Headless || !game.Autoplay)
            {
                return "--career needs --headless --autoplay";
            }

            if (game.Bouts is not null)
            {
                return "--career plays until the career ends and cannot be combined with --bouts";
            }
        }

        if (own.Levels is not null && !own.BalanceReport && own.Career is null)
        {
            return "--levels needs --balance-report or --career";
        }

        // When both are given, only --careers is named.
        return own.Careers is not null || own.Jobs is not null ? $"{(own.Careers is not null ? "--careers" : "--jobs")} needs --balance-report" : null;
    }
}
