using RingBrawl.Autoplay;
using RingBrawl.Platform;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// One career of the balance report, in a process of its own (the game's state is process-wide, so careers
/// cannot share one): plays it headless and prints it as one line of JSON on standard output.
/// </summary>
internal static class CareerWorker
{
    /// <summary>
    /// Returns the exit code: 0 once the career has ended and been printed, 1 when it was stopped first (after
    /// <paramref name="frames"/>, when given).
    /// </summary>
    public static int Run(Engine engine, CareerPlayer player, LevelRange levels, int? frames)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var runner = new BoutRunner(engine, CareerPlayers.CreateAutoPlayer(player, engine.Random.Seed));
        if (frames is { } budget)
        {
            runner.ShouldStop = () => runner.Frames >= budget;
        }

        var plan = new CareerPlan(levels.Last);
        var career = CareerRunner.Play(runner, player, engine.Random.Seed, plan);
        Console.Out.Write(CareerJson.ToLine(career) + "\n");
        return career.End == CareerEnd.Stopped ? 1 : 0;
    }
}
