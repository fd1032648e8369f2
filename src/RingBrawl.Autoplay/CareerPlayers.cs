namespace RingBrawl.Autoplay;

/// <summary>The names the scripted players go by on the command line, in the table and in the CSV, and how each plays.</summary>
public static class CareerPlayers
{
    /// <summary>In the order every report lists them.</summary>
    public static IReadOnlyList<CareerPlayer> All { get; } = [CareerPlayer.Upgrader, CareerPlayer.NonUpgrader, CareerPlayer.Walker, CareerPlayer.Expert];

    public static IReadOnlyList<string> Names { get; } = Array.AsReadOnly(All.Select(Name).ToArray());

    public static string Name(CareerPlayer player) => player switch
    {
        CareerPlayer.Upgrader => "upgrader",
        CareerPlayer.NonUpgrader => "non-upgrader",
        CareerPlayer.Walker => "walker",
        CareerPlayer.Expert => "expert",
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

    /// <summary>The scripted player that plays a career as <paramref name="player"/>, seeded with <paramref name="seed"/>.</summary>
    public static AutoPlayer CreateAutoPlayer(CareerPlayer player, int seed) => player switch
    {
        CareerPlayer.Upgrader => new AutoPlayer(seed),
        CareerPlayer.NonUpgrader => new AutoPlayer(seed) { BuysUpgrades = false },
        CareerPlayer.Walker => new AutoPlayer(seed, FightStyle.Walker),
        CareerPlayer.Expert => new AutoPlayer(seed, FightStyle.Expert),
        _ => throw new ArgumentOutOfRangeException(nameof(player), player, null),
    };
}
