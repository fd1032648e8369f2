using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Arena;

/// <summary>The arena as the game loads it, with the shipped tuning: the enemy's combo, damage numbers, turning and recoil.</summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class ArenaCombatWiringTests : IDisposable
{
    private const float FrameTime = GameFrames.FrameTime;

    private readonly Engine _engine;
    private readonly EnemyFighter _enemy;
    private readonly PlayerFighter _player;

    public ArenaCombatWiringTests()
    {
        _engine = new Engine(new EngineOptions { Seed = 1 });
        ArenaScene.Register(_engine, TuningFile.LoadShipped());
        _engine.LoadScene(0);
        _enemy = CombatManager.Instance.Enemy;
        _player = CombatManager.Instance.Player;

        // A player out of the enemy's punches draws its special attacks, which hold its turning and whose
        // launches allocate their tasks; they have tests of their own (SpecialAttackAllocationTests among them).
        _enemy.SpecialAttacks = [];
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_enemy_carries_the_combo_its_numbers_its_turning_and_a_spine_that_recoils()
    {
        var enemy = _enemy.SceneObject;
        Assert.NotNull(enemy.GetComponent<EnemyRotater>());
        Assert.Same(enemy.GetComponent<EnemyRotater>(), _enemy.Rotater);
        var bone = enemy.GetComponent<EnemyKickbacking>()!.KickbackingBone;
        Assert.Equal(FighterSkeleton.Name(FighterBone.Spine), bone.SceneObject.Name);
        Assert.True(bone.SceneObject.Node.Parent!.SceneObject.Name == FighterSkeleton.Name(FighterBone.Hips));

        var combo = enemy.GetComponent<DamageMultiplier>()!;
        Assert.Equal(1f, _enemy.TakingDamageMultiplier);
        var text = combo.MultiplierText;
        Assert.True(text.Rect!.Canvas!.IsScreenSpace);

        // The numbers start free, each on a canvas drawn over the scene, after the health bars.
        var pool = enemy.GetComponent<DamgeMessagesController>()!.MessagesPull;
        Assert.NotEmpty(pool);
        Assert.All(pool, message =>
        {
            Assert.False(message.SceneObject.IsShownSelf);
            var canvas = message.SceneObject.GetComponent<Canvas>()!;
            Assert.True(canvas.IsOverScene);
            Assert.True(canvas.SortOrder > _enemy.SceneObject.GetComponent<HealthBar>()!.HealthBarGO.GetComponent<Canvas>()!.SortOrder);
        });
    }

    [Fact]
    public void The_combo_widget_pops_in_with_the_first_blow_reads_the_value_and_fades_out_after_the_fall()
    {
        var combo = _enemy.SceneObject.GetComponent<DamageMultiplier>()!;
        var text = combo.MultiplierText;
        var widget = text.Rect!.Canvas!.SceneObject.Node.FindDeep("Damage Multiplier")!.SceneObject.GetComponent<UiGroupAlpha>()!;
        Run(0.5f);
        Assert.Equal(0f, widget.Alpha);

        for (var i = 0; i < 8; i++)
        {
            CombatEventsManager.Instance.ToDealDamage(_enemy, 1);
        }

        Run(0.5f);
        Assert.Equal(1f, widget.Alpha);
        Assert.Equal($"x{1.4f.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture)}", text.Text);
        Assert.NotEqual(Platform.Maths.Rgba.White, text.Color);

        Run(DamageMultSettings.DelayToStartDecreasing + (5f * DamageMultSettings.DelayToDecrease) + 1f);
        Assert.Equal(1f, combo.Multiplier);
        Assert.Equal(0f, widget.Alpha);
    }

    [Fact]
    public void The_enemy_steps_round_while_the_player_circles_it_and_settles_into_its_stance_when_he_stops()
    {
        GameStates.DisableControls = false;
        var animator = _enemy.SelfAnimator!;
        var centre = _enemy.Node.Position;
        // Just out of the enemy's reach, so it turns without throwing punches.
        var radius = _enemy.AttackRange + 0.5f;
        var start = MathF.Atan2(_player.Node.Position.X - centre.X, _player.Node.Position.Z - centre.Z);
        var turning = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            var angle = start + (frame * 1.8f * FrameTime);
            _player.Node.Position = centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            Run(FrameTime);
            turning += animator.IsInState(EnemyAnimator.TurningStep) ? 1 : 0;
        }

        Assert.True(animator.GetBool(EnemyParameters.Round));
        Assert.True(turning > 45, $"The turning step played in {turning} of 90 frames.");

        Run(2f);
        Assert.False(animator.GetBool(EnemyParameters.Round));
        Assert.True(animator.IsInState(EnemyAnimator.Stance), animator.CurrentStateName);
    }

    [Fact]
    public void Frames_with_a_falling_combo_numbers_in_flight_a_recoil_and_a_turn_allocate_nothing()
    {
        GameStates.DisableControls = false;
        var centre = _enemy.Node.Position;
        var radius = _enemy.AttackRange + 0.5f;
        var angle = MathF.Atan2(_player.Node.Position.X - centre.X, _player.Node.Position.Z - centre.Z);
        long Measure()
        {
            // Blows land first (their launches may allocate); the frames after them are the steady path.
            for (var i = 0; i < 6; i++)
            {
                CombatEventsManager.Instance.ToDealDamage(_enemy, 1);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 30; frame++)
            {
                angle += 1.8f * FrameTime;
                _player.Node.Position = centre + new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
                _engine.Frame(FrameTime);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Measure();
        Run(5f);

        // The least of two measures: the runtime now and then puts a few bytes on this thread while it tiers up
        // a method; the steady path's own allocation would show in both.
        Assert.Equal(0L, Math.Min(Measure(), Measure()));
    }

    private void Run(float seconds) => _engine.RunSeconds(seconds);
}
