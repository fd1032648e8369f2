using RingBrawl.Autoplay;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Balance;

/// <summary>
/// One career of the balance report, in a process of its own (the game's state is process-wide, so careers
/// cannot share one): plays it headless and prints it as one line of JSON on standard output.
/// </summary>
internal static class CareerWorker
{
    /// <summary>Returns the exit code: 0 once the career has ended and been printed, 1 when it was stopped first.</summary>
    public static int Run(Engine engine, DesktopOptions options, CareerPlayer player)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        var runner = new BoutRunner(engine, CareerPlayers.CreateAutoPlayer(player, engine.Random.Seed));
        if (options.Frames is { } budget)
        {
            runner.ShouldStop = () => runner.Frames >= budget;
        }

        var plan = new CareerPlan((options.Levels ?? LevelRange.Default).Last);
        var career = CareerRunner.Play(runner, player, engine.Random.Seed, plan);
        Console.Out.Write(CareerJson.ToLine(career) + "\n");
        return career.End == CareerEnd.Stopped ? 1 : 0;
    }
}
