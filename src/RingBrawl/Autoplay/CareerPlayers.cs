namespace RingBrawl.Autoplay;

/// <summary>The names the two scripted players go by on the command line, in the table and in the CSV.</summary>
public static class CareerPlayers
{
    /// <summary>In the order every report lists them.</summary>
    public static IReadOnlyList<CareerPlayer> All { get; } = [CareerPlayer.Upgrader, CareerPlayer.NonUpgrader];

    public static IReadOnlyList<string> Names { get; } = [.. All.Select(Name)];

    public static string Name(CareerPlayer player) => player switch
    {
        CareerPlayer.Upgrader => "upgrader",
        CareerPlayer.NonUpgrader => "non-upgrader",
        _ => throw new ArgumentOutOfRangeException(nameof(player), player, null),
    };

    public static bool TryParse(string name, out CareerPlayer player)
    {
        foreach (var candidate in All)
        {
            if (string.Equals(Name(candidate), name, StringComparison.Ordinal))
            {
                player = candidate;
                return true;
            }
        }

        player = default;
        return false;
    }
}
