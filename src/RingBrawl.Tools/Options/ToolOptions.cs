using RingBrawl.Autoplay;

namespace RingBrawl.Tools.Options;

/// <summary>What the command line asked of the tools, beyond the game's options.</summary>
internal sealed record ToolOptions
{
    /// <summary>With --headless --autoplay: play one career as this player and print it as a line of JSON.</summary>
    public CareerPlayer? Career { get; init; }

    /// <summary>Play careers of every scripted player in processes of their own and report the balance by level.</summary>
    public bool BalanceReport { get; init; }

    /// <summary>The levels a balance report (or a career) covers; null for <see cref="LevelRange.Default"/>.</summary>
    public LevelRange? Levels { get; init; }

    /// <summary>With --balance-report: careers for each player; null for the report's default.</summary>
    public int? Careers { get; init; }

    /// <summary>With --balance-report: careers played at once; null for one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>Play every fighter clip in turn in the arena, then drop the player as a ragdoll, instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>A scene made for a test instead of the game's, by its name in <see cref="TestScenes.TestSceneCatalog"/>.</summary>
    public string? TestScene { get; init; }
}
