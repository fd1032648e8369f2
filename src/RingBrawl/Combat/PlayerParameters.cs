namespace RingBrawl.Combat;

/// <summary>
/// The parameters of the player's animation controller beyond the ones both fighters have
/// (<see cref="FighterParameters"/>). The logic sets them by these names and the player's controller defines
/// them by the same, so a name is written once.
/// </summary>
public static class PlayerParameters
{
    /// <summary>Trigger: the opening screen after a won (or first) bout; the fighter waits, loosening up.</summary>
    public const string PrepareIdle = "PrepareIdle";

    /// <summary>Trigger: the opening screen after a lost bout; the fighter hangs its head.</summary>
    public const string LooseIdle = "LooseIdle";

    /// <summary>Trigger: the bout starts; the fighter raises its guard.</summary>
    public const string BreakPrepare = "BreakPrepare";

    /// <summary>Bool: the walk towards the enemy plays while it is set.</summary>
    public const string MoveForward = "MoveForward";

    /// <summary>Bool: the walk backwards plays while it is set.</summary>
    public const string MoveBackward = "MoveBackward";

    /// <summary>Float: playback speed of both walks, so that the feet keep up with the walking speed.</summary>
    public const string MovementSpeedModifier = "MovementSpeedModifier";

    /// <summary>Trigger: the cheer after a won bout.</summary>
    public const string WinCelebration = "WinCelebration";
}
