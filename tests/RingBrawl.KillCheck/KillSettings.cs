using System.Globalization;

namespace RingBrawl.KillCheck;

/// <summary>How many kills, and the range of moments after the start to kill at.</summary>
internal sealed record KillSettings(string Host, int Runs, int MinDelayMilliseconds, int MaxDelayMilliseconds, int Seed)
{
    public static KillSettings? Parse(IReadOnlyList<string> args)
    {
        string? host = null;
        int runs = 200, minDelay = 0, maxDelay = 3000, seed = 1;
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            switch (args[i])
            {
                case "--host":
                    host = value;
                    break;
                case "--runs":
                    runs = Number(value);
                    break;
                case "--min-delay-ms":
                    minDelay = Number(value);
                    break;
                case "--max-delay-ms":
                    maxDelay = Number(value);
                    break;
                case "--seed":
                    seed = Number(value);
                    break;
                default:
                    return null;
            }
        }

        return host is null || args.Count % 2 != 0 || minDelay > maxDelay
            ? null
            : new KillSettings(host, runs, minDelay, maxDelay, seed);
    }

    private static int Number(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
