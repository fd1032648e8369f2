using RingBrawl.Autoplay;
using RingBrawl.Content.Arena;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// A career of a scripted player: on an engine whose arena is loaded (the --career mode's), or on an engine of its
/// own made as the headless host makes one (the balance report's, one per thread). Every engine holds its own game
/// state, so careers side by side share nothing; with the same seed and tuning a career plays the same on any
/// thread, in any company.
/// </summary>
internal static class CareerGame
{
    /// <summary>Plays the career on a fresh engine of its own: the arena with <paramref name="tuning"/>, progress in memory.</summary>
    public static CareerRecord PlayAlone(CareerJob job, LevelRange levels, TuningFile tuning, Func<bool> stop)
    {
        ArgumentNullException.ThrowIfNull(job);
        ArgumentNullException.ThrowIfNull(stop);
        using var engine = new Engine(new EngineOptions { Seed = job.Seed });
        ArenaScene.Register(engine, tuning);
        engine.ScreenWidth = DesktopOptions.DefaultWidth;
        engine.ScreenHeight = DesktopOptions.DefaultHeight;
        engine.LoadScene(0);
        return Play(engine, job.Player, levels, _ => stop());
    }

    /// <summary>Plays the career from the level loaded now, until its plan ends it or <paramref name="stop"/> says so.</summary>
    public static CareerRecord Play(Engine engine, CareerPlayer player, LevelRange levels, Func<BoutRunner, bool> stop)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(stop);
        var runner = new BoutRunner(engine, CareerPlayers.CreateAutoPlayer(player, engine.Random.Seed));
        runner.ShouldStop = () => stop(runner);
        return CareerRunner.Play(runner, player, engine.Random.Seed, new CareerPlan(levels.Last));
    }
}
