/*
 * Defines the state graph that drives the enemy's animation: parameters first, then a state per
 * clip, then the transitions between them. Game code steers it only through the parameters, where
 * bools hold a state, triggers start or end a move, and floats set playing speed. Every special
 * attack runs from a charge to a release or a stagger and comes back to the stance, directly or by
 * way of the tired rest. Create builds a fresh graph, while Shared builds one on first use, seals
 * it and hands the same one to every caller.
 */
using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using static RingBrawl.Combat.EnemyParameters;
using static RingBrawl.Combat.FighterParameters;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// The enemy fighter's controller: the stance (its speed held by "IdleSpeedModifier"), the turning step, the
/// punches and the uppercut, and for each special attack a charge that its trigger starts from any state, a
/// release on "ReleaseAttack" and a stagger on "BreakCharge". Releases end in the tired rest while "IsTired"
/// holds. The two-stage blast runs its second charge and blast on its own after the first blast, each charge
/// played at "ChargeSpeedModifier" so that it lasts its stage's charge time.
/// </summary>
public static class EnemyAnimator
{
    /// <summary>
    /// These names identify the states, and the transitions below refer to states by them, so each
    /// one must be unique within the definition.
    /// </summary>
    public const string Stance = "Fighting Stance";
    public const string TurningStep = "Turning Step";
    public const string Punches = "Punches";
    public const string FinishingUppercut = "Finishing Uppercut";
    public const string AreaCharge = "Area Charge";
    public const string AreaChargeHold = "Area Charge Hold";
    public const string AreaRelease = "Area Release";
    /// <summary>
    /// Hides the trigger of the same name that the static import brings in. Inside this class a
    /// bare WaveCharge is the state, and the trigger has to be written EnemyParameters.WaveCharge;
    /// PullCharge works the same way.
    /// </summary>
    public const string WaveCharge = "Wave Charge";
    public const string WaveChargeHold = "Wave Charge Hold";
    public const string WaveRelease = "Wave Release";
    public const string DoubleCharge = "Double Charge";
    public const string DoubleFirstRelease = "Double First Release";
    public const string DoubleSecondCharge = "Double Second Charge";
    public const string DoubleSecondRelease = "Double Second Release";
    public const string PullCharge = "Pull Charge";
    public const string PullRelease = "Pull Release";
    public const string ChargeBroken = "Charge Broken";
    public const string Tired = "Tired";

    /// <summary>
    /// Lazy runs the factory once, even if several threads ask at the same time, and nobody
    /// receives the definition before it is sealed.
    /// </summary>
    private static readonly Lazy<AnimatorDefinition> SharedDefinition = new(() =>
    {
        var definition = Create();
        definition.Seal();
        return definition;
    });

    /// <summary>
    /// One sealed definition that every fighter of this kind plays, in every scene: its clips are the bulk of
    /// what loading the level used to build again for every bout.
    /// </summary>
    public static AnimatorDefinition Shared => SharedDefinition.Value;

    /// <summary>A new, unsealed definition, for callers that change it before use.</summary>
    public static AnimatorDefinition Create()
    {
        // The speed modifiers start at 1, so the states that use them play at normal speed until
        // game code sets another value.
        var definition = new AnimatorDefinition("Enemy Fighter")
            .AddBool(Attack)
            .AddFloat(AttackSpeedModifier, 1f)
            .AddTrigger(FinishingAttack)
            .AddBool(Round)
            .AddTrigger(AOESingleCharge)
            .AddTrigger(EnemyParameters.WaveCharge)
            .AddTrigger(AOEMultipleCharge)
            .AddTrigger(EnemyParameters.PullCharge)
            .AddTrigger(ReleaseAttack)
            .AddTrigger(BreakCharge)
            .AddBool(IsTired)
            .AddFloat(IdleSpeedModifier, 1f)
            .AddFloat(ChargeSpeedModifier, 1f);

        definition.AddState(Stance, StanceClips.FightingStance()).WithSpeed(1f, IdleSpeedModifier);
        definition.AddState(TurningStep, MovementClips.TurningStep());
        definition.AddState(Punches, PunchClips.Punches()).WithSpeed(1f, AttackSpeedModifier);
        definition.AddState(FinishingUppercut, PunchClips.FinishingUppercut()).WithSpeed(1f, AttackSpeedModifier);
        definition.AddState(AreaCharge, SpecialAttackClips.AreaCharge());
        definition.AddState(AreaChargeHold, SpecialAttackClips.AreaChargeHold());
        definition.AddState(AreaRelease, SpecialAttackClips.AreaRelease());
        definition.AddState(WaveCharge, SpecialAttackClips.WaveCharge());
        definition.AddState(WaveChargeHold, SpecialAttackClips.WaveChargeHold());
        definition.AddState(WaveRelease, SpecialAttackClips.WaveRelease());
        // Both charges of the two-stage blast read the same ChargeSpeedModifier, so a value set
        // for the first stage still applies to the second until it is changed.
        definition.AddState(DoubleCharge, SpecialAttackClips.DoubleCharge()).WithSpeed(1f, ChargeSpeedModifier);
        definition.AddState(DoubleFirstRelease, SpecialAttackClips.DoubleFirstRelease());
        definition.AddState(DoubleSecondCharge, SpecialAttackClips.DoubleSecondCharge()).WithSpeed(1f, ChargeSpeedModifier);
        definition.AddState(DoubleSecondRelease, SpecialAttackClips.DoubleSecondRelease());
        definition.AddState(PullCharge, SpecialAttackClips.PullCharge());
        definition.AddState(PullRelease, SpecialAttackClips.PullRelease());
        definition.AddState(ChargeBroken, SpecialAttackClips.ChargeBroken());
        definition.AddState(Tired, StanceClips.Tired());
        definition.DefaultState = Stance;

        // These start from whatever state is playing, so a new charge or the uppercut can cut
        // short punches, the tired rest or another charge without passing through the stagger.
        definition.AddAnyStateTransition(FinishingUppercut).WhenTriggered(FinishingAttack).WithFade(0.08f);
        definition.AddAnyStateTransition(AreaCharge).WhenTriggered(AOESingleCharge).WithFade(0.12f);
        definition.AddAnyStateTransition(WaveCharge).WhenTriggered(EnemyParameters.WaveCharge).WithFade(0.12f);
        definition.AddAnyStateTransition(DoubleCharge).WhenTriggered(AOEMultipleCharge).WithFade(0.12f);
        definition.AddAnyStateTransition(PullCharge).WhenTriggered(EnemyParameters.PullCharge).WithFade(0.12f);

        // A charge that plays to its end moves into its hold, which has no exit time and waits for
        // a trigger. The double and pull charges have no hold state and wait in the charge itself.
        definition.AddTransition(AreaCharge, AreaChargeHold).AtExitTime(1f).WithFade(0.1f);
        definition.AddTransition(WaveCharge, WaveChargeHold).AtExitTime(1f).WithFade(0.1f);
        // Charge and hold are both listed, so a release or a break works before and after the
        // charge clip has finished. The second charge of the double blast is left out on purpose
        // of its flow: neither trigger moves it on, only the end of its clip does.
        foreach (var (charge, release) in (ReadOnlySpan<(string, string)>)
            [(AreaCharge, AreaRelease), (AreaChargeHold, AreaRelease), (WaveCharge, WaveRelease), (WaveChargeHold, WaveRelease), (DoubleCharge, DoubleFirstRelease), (PullCharge, PullRelease)])
        {
            definition.AddTransition(charge, release).WhenTriggered(ReleaseAttack).WithFade(0.04f);
            definition.AddTransition(charge, ChargeBroken).WhenTriggered(BreakCharge).WithFade(0.08f);
        }

        // No trigger is needed from here on: one ReleaseAttack carries the double blast through
        // its first release, second charge and second release.
        definition.AddTransition(DoubleFirstRelease, DoubleSecondCharge).AtExitTime(1f).WithFade(0.1f);
        definition.AddTransition(DoubleSecondCharge, DoubleSecondRelease).AtExitTime(1f).WithFade(0.04f);
        foreach (var end in (ReadOnlySpan<string>)[AreaRelease, WaveRelease, DoubleSecondRelease, PullRelease, ChargeBroken])
        {
            // When IsTired holds at the end of the clip, both this transition and the next one are
            // met, so the conditional one is added first; the other way round the tired rest would
            // be passed over for the stance.
            definition.AddTransition(end, Tired).When(IsTired, true).AtExitTime(1f).WithFade(0.25f);
            definition.AddTransition(end, Stance).AtExitTime(1f).WithFade(0.2f);
        }

        // Without an exit time this takes effect as soon as IsTired is set in the stance. Punches,
        // the turning step and the uppercut have no transition to the rest, so they reach it
        // through the stance.
        definition.AddTransition(Stance, Tired).When(IsTired, true).WithFade(0.25f);
        definition.AddTransition(Tired, Stance).When(IsTired, false).WithFade(0.3f);
        definition.AddTransition(Stance, Punches).When(Attack, true).WithFade(0.08f);
        definition.AddTransition(TurningStep, Punches).When(Attack, true).WithFade(0.08f);
        // Punches last as long as Attack holds and may be cut off mid-clip when it drops. They
        // return to the stance even if Round is set, and the turning step then starts from there.
        definition.AddTransition(Punches, Stance).When(Attack, false).WithFade(0.15f);
        definition.AddTransition(Stance, TurningStep).When(Round, true).WithFade(0.12f);
        definition.AddTransition(TurningStep, Stance).When(Round, false).WithFade(0.15f);
        // The uppercut starts from a trigger and has no bool to hold it, so the end of its clip
        // brings it back.
        definition.AddTransition(FinishingUppercut, Stance).AtExitTime(1f).WithFade(0.2f);
        return definition;
    }
}
