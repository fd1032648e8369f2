using RingBrawl.Autoplay;
using RingBrawl.Platform;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// --career: one career of the balance report on the host's engine, played headless and printed as one line of
/// JSON on standard output, to look at one career on its own.
/// </summary>
internal static class CareerMode
{
    /// <summary>
    /// Returns the exit code: 0 once the career has ended and been printed, 1 when it was stopped first (after
    /// <paramref name="frames"/>, when given).
    /// </summary>
    public static int Run(Engine engine, CareerPlayer player, LevelRange levels, int? frames)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var career = CareerGame.Play(engine, player, levels, runner => frames is { } budget && runner.Frames >= budget);
        Console.Out.Write(CareerJson.ToLine(career) + "\n");
        return career.End == CareerEnd.Stopped ? 1 : 0;
    }
}
