using RingBrawl.Combat;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;

namespace RingBrawl.Tools.Showcase;

/// <summary>
/// What the showcase plays, in order: the player's moods before a bout, the guard, a walk in, an exchange of
/// punches, the finishing uppercut, a walk back, the enemy's turning step, its four special attacks and one
/// charge broken off, the player's celebration, and last the player dropped as a ragdoll, pushed away from the
/// enemy.
/// </summary>
internal static class ShowcaseTimeline
{
    public const float RagdollTime = 40.2f;

    /// <summary>Seconds from the start to the end of the showcase, the ragdoll's rest included.</summary>
    public const float Length = 45f;

    public static IReadOnlyList<ShowcaseStep> Create(FighterRig player, FighterRig enemy, ShowcaseWalker walker)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        ArgumentNullException.ThrowIfNull(walker);
        var p = player.Animator;
        var e = enemy.Animator;
        return
        [
            new(0f, "waiting", () => p.SetTrigger(PlayerParameters.PrepareIdle)),
            new(2.8f, "disappointed", () => p.SetTrigger(PlayerParameters.LooseIdle)),
            new(5.4f, "guard up", () => p.SetTrigger(PlayerParameters.BreakPrepare)),
            new(6.4f, "walk forward", () => walker.Walk(player, 1f, PlayerParameters.MoveForward)),
            new(7.9f, "stop", () => walker.Stop(PlayerParameters.MoveForward)),
            new(8.2f, "punches", () =>
            {
                p.SetFloat(FighterParameters.AttackSpeedModifier, 1.2f);
                p.SetBool(FighterParameters.Attack, true);
                e.SetBool(FighterParameters.Attack, true);
            }),
            new(10.8f, "finishing uppercut", () =>
            {
                p.SetBool(FighterParameters.Attack, false);
                e.SetBool(FighterParameters.Attack, false);
                p.SetTrigger(FighterParameters.FinishingAttack);
            }),
            new(12.4f, "walk backward", () => walker.Walk(player, -1f, PlayerParameters.MoveBackward)),
            new(13.9f, "stop", () => walker.Stop(PlayerParameters.MoveBackward)),
            new(14.2f, "turning step", () => walker.Turn(enemy, 30f)),
            new(15f, "turning step back", () => walker.Turn(enemy, -30f)),
            new(15.8f, "turned", () => walker.Stop(EnemyParameters.Round)),
            new(16.2f, "area charge", () => e.SetTrigger(EnemyParameters.AOESingleCharge)),
            new(17.8f, "area release", () => e.SetTrigger(EnemyParameters.ReleaseAttack)),
            new(20.2f, "wave charge", () => e.SetTrigger(EnemyParameters.WaveCharge)),
            new(21.6f, "wave release", () => e.SetTrigger(EnemyParameters.ReleaseAttack)),
            new(23.8f, "two-stage charge", () => e.SetTrigger(EnemyParameters.AOEMultipleCharge)),
            new(25f, "two-stage release", () => e.SetTrigger(EnemyParameters.ReleaseAttack)),
            new(29.4f, "pull charge", () => e.SetTrigger(EnemyParameters.PullCharge)),
            new(31f, "pull release", () => e.SetTrigger(EnemyParameters.ReleaseAttack)),
            new(33.6f, "area charge, broken off", () => e.SetTrigger(EnemyParameters.AOESingleCharge)),
            new(34.6f, "charge broken", () => e.SetTrigger(EnemyParameters.BreakCharge)),
            new(36.4f, "walk forward", () => walker.Walk(player, 1f, PlayerParameters.MoveForward)),
            new(37.6f, "stop", () => walker.Stop(PlayerParameters.MoveForward)),
            new(37.8f, "celebration", () => p.SetTrigger(PlayerParameters.WinCelebration)),
            new(RagdollTime, "ragdoll", () => player.DropAsRagdoll(enemy)),
        ];
    }
}
