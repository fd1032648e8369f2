namespace RingBrawl.Combat;

/// <summary>
/// The animation parameters both fighters' controllers have: the melee that the combat manager and the
/// attack handlers drive on either fighter.
/// </summary>
public static class FighterParameters
{
    /// <summary>Bool: the left-right punches loop while it is set.</summary>
    public const string Attack = "Attack";

    /// <summary>Float: playback speed of the punches, from the fighter's attack speed.</summary>
    public const string AttackSpeedModifier = "AttackSpeedModifier";

    /// <summary>Trigger: the finishing uppercut, once.</summary>
    public const string FinishingAttack = "FinishingAttack";
}
