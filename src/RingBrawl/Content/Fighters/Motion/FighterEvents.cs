using RingBrawl.Combat;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// The animation events the fighters' clips fire, named after the operations that receive them; where the
/// receiver exists its name is taken from it, so renaming the operation cannot leave a clip calling nothing.
/// </summary>
public static class FighterEvents
{
    /// <summary>Each impact of the left-right punches.</summary>
    public const string ToHit = nameof(AttackHandlerRepresenter.ToHit);

    /// <summary>The impact of the finishing uppercut.</summary>
    public const string ToLastHit = nameof(AttackHandlerRepresenter.ToLastHit);

    public const string LeftHandPunchEffect = nameof(PunchEffectsHandler.LeftHandPunchEffect);

    public const string RightHandPunchEffect = nameof(PunchEffectsHandler.RightHandPunchEffect);

    /// <summary>Start of a charge; passes the charge clip so that the attack learns its length.</summary>
    public const string SpecialAttackCharge = "SpecialAttackCharge";

    /// <summary>End of a charge, as the release (or the break) begins.</summary>
    public const string SpecialAttackStopCharge = "SpecialAttackStopCharge";

    /// <summary>The moment a charged blow lands.</summary>
    public const string SpecialAttackRelease = "SpecialAttackRelease";

    /// <summary>The released attack's motion is over; once per released attack.</summary>
    public const string ClearCurrentSpecialAttack = "ClearCurrentSpecialAttack";
}
