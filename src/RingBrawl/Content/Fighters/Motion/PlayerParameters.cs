namespace RingBrawl.Content.Fighters.Motion;

/// <summary>The parameters of the player's animation controller, as the game logic sets them.</summary>
public static class PlayerParameters
{
    /// <summary>Trigger: the opening screen after a won (or first) bout; the fighter waits, loosening up.</summary>
    public const string PrepareIdle = "PrepareIdle";

    /// <summary>Trigger: the opening screen after a lost bout; the fighter hangs its head.</summary>
    public const string LooseIdle = "LooseIdle";

    /// <summary>Trigger: the bout starts; the fighter raises its guard.</summary>
    public const string BreakPrepare = "BreakPrepare";

    public const string MoveForward = "MoveForward";

    public const string MoveBackward = "MoveBackward";

    /// <summary>Float: playback speed of both walks, so that the feet keep up with the walking speed.</summary>
    public const string MovementSpeedModifier = "MovementSpeedModifier";

    /// <summary>Bool: the left-right punches loop while it is set.</summary>
    public const string Attack = "Attack";

    public const string AttackSpeedModifier = "AttackSpeedModifier";

    /// <summary>Trigger: the finishing uppercut, once.</summary>
    public const string FinishingAttack = "FinishingAttack";

    public const string WinCelebration = "WinCelebration";

    public static IReadOnlyList<string> All { get; } =
        [PrepareIdle, LooseIdle, BreakPrepare, MoveForward, MoveBackward, MovementSpeedModifier, Attack, AttackSpeedModifier, FinishingAttack, WinCelebration];
}
