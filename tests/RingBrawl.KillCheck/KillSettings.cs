using System.Globalization;

namespace RingBrawl.KillCheck;

/// <summary>
/// The career to play and how to kill it: the host, the number of kills, the career's bouts, seed and planted
/// start, and the seed of the kill moments.
/// </summary>
internal sealed record KillSettings(
    string Host,
    int Runs,
    int Bouts,
    int StartLevel,
    int StartPending,
    int GameSeed,
    int Seed)
{
    public const string Usage =
        "kills <new or empty work folder> --host <RingBrawl.Desktop.dll> [--runs N] [--bouts N] [--start-level N] [--start-pending N] " +
        "[--game-seed N] [--seed N]";

    /// <summary>The settings, or null when the arguments are not a valid set of them.</summary>
    public static KillSettings? Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Count % 2 != 0)
        {
            return null;
        }

        // Level 5 without upgrades is lost until a few consolation rewards have bought some, then won: one career
        // of six bouts holds level starts, purchases of both kinds, defeats and victories.
        string? host = null;
        int runs = 200, bouts = 6, startLevel = 5, startPending = 30, gameSeed = 3, seed = 1;
        for (var i = 0; i < args.Count; i += 2)
        {
            var value = args[i + 1];
            var number = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : (int?)null;
            switch (args[i])
            {
                case "--host":
                    host = value;
                    continue;
                case "--seed" when number is { } any:
                    seed = any;
                    continue;
                case "--game-seed" when number is { } any:
                    gameSeed = any;
                    continue;
            }

            if (number is not { } count || count < 0)
            {
                return null;
            }

            switch (args[i])
            {
                case "--runs":
                    runs = count;
                    break;
                case "--bouts" when count >= 1:
                    bouts = count;
                    break;
                case "--start-level" when count >= 1:
                    startLevel = count;
                    break;
                case "--start-pending":
                    startPending = count;
                    break;
                default:
                    return null;
            }
        }

        return host is null ? null : new KillSettings(host, runs, bouts, startLevel, startPending, gameSeed, seed);
    }

    /// <summary>What every run of the check starts from, planted in a fresh data folder.</summary>
    public SavedProgress Start => new(StartLevel, 0, StartPending, 1, 1, 0);
}
