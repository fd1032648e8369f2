using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using static RingBrawl.Combat.FighterParameters;
using static RingBrawl.Combat.PlayerParameters;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// The player fighter's controller. It starts in the fighting stance, which is also where a rebind after a
/// knockdown lands; the opening screen's triggers move it to waiting or disappointed at once, and the bout's
/// start brings the guard back up. Walking and punching branch off the stance; the uppercut and the cheer can
/// cut in from anywhere.
/// </summary>
public static class PlayerAnimator
{
    public const string Stance = "Fighting Stance";
    public const string Waiting = "Waiting";
    public const string Disappointed = "Disappointed";
    public const string WalkForward = "Walk Forward";
    public const string WalkBackward = "Walk Backward";
    public const string Punches = "Punches";
    public const string FinishingUppercut = "Finishing Uppercut";
    public const string Celebration = "Celebration";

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
        var definition = new AnimatorDefinition("Player Fighter")
            .AddTrigger(PrepareIdle)
            .AddTrigger(LooseIdle)
            .AddTrigger(BreakPrepare)
            .AddBool(MoveForward)
            .AddBool(MoveBackward)
            .AddFloat(MovementSpeedModifier, 1f)
            .AddBool(Attack)
            .AddFloat(AttackSpeedModifier, 1f)
            .AddTrigger(FinishingAttack)
            .AddTrigger(WinCelebration);

        definition.AddState(Stance, StanceClips.FightingStance());
        definition.AddState(Waiting, StanceClips.Waiting());
        definition.AddState(Disappointed, StanceClips.Disappointed());
        definition.AddState(WalkForward, MovementClips.WalkForward()).WithSpeed(1f, MovementSpeedModifier);
        definition.AddState(WalkBackward, MovementClips.WalkBackward()).WithSpeed(1f, MovementSpeedModifier);
        definition.AddState(Punches, PunchClips.Punches()).WithSpeed(1f, AttackSpeedModifier);
        definition.AddState(FinishingUppercut, PunchClips.FinishingUppercut()).WithSpeed(1f, AttackSpeedModifier);
        definition.AddState(Celebration, StanceClips.Celebration());
        definition.DefaultState = Stance;

        definition.AddAnyStateTransition(FinishingUppercut).WhenTriggered(FinishingAttack).WithFade(0.08f);
        definition.AddAnyStateTransition(Celebration).WhenTriggered(WinCelebration).WithFade(0.3f);
        definition.AddAnyStateTransition(Waiting).WhenTriggered(PrepareIdle).WithFade(0.25f);
        definition.AddAnyStateTransition(Disappointed).WhenTriggered(LooseIdle).WithFade(0.3f);
        definition.AddTransition(Waiting, Stance).WhenTriggered(BreakPrepare).WithFade(0.25f);
        definition.AddTransition(Disappointed, Stance).WhenTriggered(BreakPrepare).WithFade(0.3f);

        foreach (var from in (ReadOnlySpan<string>)[Stance, WalkForward, WalkBackward])
        {
            definition.AddTransition(from, Punches).When(Attack, true).WithFade(0.08f);
        }

        definition.AddTransition(Punches, Stance).When(Attack, false).WithFade(0.15f);
        definition.AddTransition(Stance, WalkForward).When(MoveForward, true).WithFade(0.15f);
        definition.AddTransition(Stance, WalkBackward).When(MoveBackward, true).WithFade(0.15f);
        definition.AddTransition(WalkForward, WalkBackward).When(MoveBackward, true).WithFade(0.2f);
        definition.AddTransition(WalkForward, Stance).When(MoveForward, false).WithFade(0.2f);
        definition.AddTransition(WalkBackward, WalkForward).When(MoveForward, true).WithFade(0.2f);
        definition.AddTransition(WalkBackward, Stance).When(MoveBackward, false).WithFade(0.2f);
        definition.AddTransition(FinishingUppercut, Stance).AtExitTime(1f).WithFade(0.2f);
        return definition;
    }
}
