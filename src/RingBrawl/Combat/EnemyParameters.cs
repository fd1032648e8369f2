namespace RingBrawl.Combat;

/// <summary>
/// The parameters of the enemy's animation controller beyond the ones both fighters have
/// (<see cref="FighterParameters"/>). The logic sets them by these names and the enemy's controller defines
/// them by the same, so a name is written once.
/// </summary>
public static class EnemyParameters
{
    /// <summary>Bool: the enemy is turning to follow the player; it steps round.</summary>
    public const string Round = "Round";

    /// <summary>Charge trigger of the single area blast; the name its attack's <c>_chargeTriggerName</c> holds.</summary>
    public const string AOESingleCharge = "AOESingleCharge";

    /// <summary>Charge trigger of the wave.</summary>
    public const string WaveCharge = "WaveCharge";

    /// <summary>Charge trigger of the two-stage blast.</summary>
    public const string AOEMultipleCharge = "AOEMultipleCharge";

    /// <summary>Charge trigger of the pull.</summary>
    public const string PullCharge = "PullCharge";

    /// <summary>Trigger: the charged attack lands.</summary>
    public const string ReleaseAttack = "ReleaseAttack";

    /// <summary>Trigger: the charge is given up.</summary>
    public const string BreakCharge = "BreakCharge";

    /// <summary>Bool: the enemy catches its breath after a special attack.</summary>
    public const string IsTired = "IsTired";

    /// <summary>Float: playback speed of the fighting stance; the charge stills it until the tired pause is over.</summary>
    public const string IdleSpeedModifier = "IdleSpeedModifier";

    /// <summary>Float: playback speed of the two-stage blast's charges, so that each lasts its stage's charge time.</summary>
    public const string ChargeSpeedModifier = "ChargeSpeedModifier";
}
