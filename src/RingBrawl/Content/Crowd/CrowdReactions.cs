using RingBrawl.Crowd;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// The crowd's reactions: each is a bool parameter of the spectators' controller and a state of the same
/// name, and the three lists say which the crowd chooses when, and how often.
/// </summary>
public static class CrowdReactions
{
    public const string Clap = "Clap";
    public const string Stand = "Stand";
    public const string Lean = "Lean";
    public const string Cheer = "Cheer";
    public const string Applaud = "Applaud";
    public const string Wave = "Wave";
    public const string Boo = "Boo";
    public const string ShakeFist = "ShakeFist";
    public const string Sulk = "Sulk";
    public const string Rush = SpectatorsController.RushState;

    /// <summary>Every reaction parameter, "Rush" included.</summary>
    public static IReadOnlyList<string> All { get; } = [Clap, Stand, Lean, Cheer, Applaud, Wave, Boo, ShakeFist, Sulk, Rush];

    /// <summary>While the bout runs: mostly sitting and watching, some clapping, some on their feet.</summary>
    public static List<AnimState> Neutral() => [new(Spectator.IdleState, 4), new(Clap, 2), new(Stand, 2), new(Lean, 2)];

    /// <summary>The winner's supporters at the end.</summary>
    public static List<AnimState> Positive() => [new(Cheer, 4), new(Applaud, 3), new(Wave, 2)];

    /// <summary>The loser's supporters at the end.</summary>
    public static List<AnimState> Negative() => [new(Boo, 4), new(ShakeFist, 2), new(Sulk, 3)];
}
