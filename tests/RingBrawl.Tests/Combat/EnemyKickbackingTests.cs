using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

/// <summary>
/// The enemy's recoil through the frame loop at 1/60 s: a spine bone that the enemy's controller holds in a
/// pose every frame, a return speed of 4 (a quarter of a second) and a depth of 10 degrees. Blows land in the
/// per-frame pass, before the animation, as near to the real impact events as a test gets.
/// </summary>
public sealed class EnemyKickbackingTests
{
    private const float FrameTime = GameFrames.FrameTime;
    private const float Depth = 10f;

    private Bout _bout = null!;
    private Node _spine = null!;
    private FrameAction _blows = null!;
    private Quaternion _pose;

    /// <summary>The bone's turn away from the animated pose, in degrees.</summary>
    private float Tilt => Geometry.Angle(_pose, _spine.LocalRotation);

    // The player stands at the origin and the enemy faces it from +z, so the blow runs along the world's +z:
    // along the bone's local -z when it is unturned, along its local +x when it is turned 90 degrees.
    [Theory]
    [InlineData(0f, -1f, 0f)]
    [InlineData(180f, 1f, 0f)]
    [InlineData(90f, 0f, -1f)]
    [InlineData(-90f, 0f, 1f)]
    public void A_blow_along_a_local_axis_of_the_bone_tilts_it_by_the_depth_about_the_other(float boneYaw, float aboutX, float aboutZ)
    {
        Start(Geometry.FromEuler(0f, boneYaw, 0f));

        Land(_bout.Enemy);

        var expected = Geometry.FromEuler(aboutX * Depth, boneYaw, aboutZ * Depth);
        Assert.True(Geometry.Angle(expected, _spine.LocalRotation) < 0.01f, $"The bone turned to {Geometry.ToEuler(_spine.LocalRotation)}.");
    }

    [Fact]
    public void A_second_punch_restarts_the_recoil_at_full_depth_and_the_bone_is_back_a_quarter_second_later()
    {
        Start(Geometry.FromEuler(5f, 20f, 0f));
        Land(_bout.Enemy);
        var full = Tilt;
        Assert.Equal(Depth, full, 1);

        Run(0.1f);
        Assert.InRange(Tilt, 1f, full * 0.7f);
        Land(_bout.Enemy);
        Assert.Equal(full, Tilt, 1);

        Run(0.25f - (3f * FrameTime));
        Assert.InRange(Tilt, 0.1f, 2f);
        Run(3f * FrameTime);
        Assert.True(Tilt < 0.01f, $"Still {Tilt} degrees off.");
    }

    [Theory]
    [InlineData("enemy", false, false, true)]
    [InlineData("enemy", true, false, false)]
    [InlineData("enemy", true, true, true)]
    [InlineData("player", false, false, false)]
    public void Only_blows_on_the_enemy_rock_it_and_not_while_it_punches_unless_the_tuning_allows(
        string victim, bool enemyPunching, bool kickbackInAttacking, bool recoils)
    {
        Start(Quaternion.Identity, () => KickbackingSettings.KickbackInAttacking = kickbackInAttacking);
        _bout.Enemy.IsAutoAttacking = enemyPunching;

        Land(_bout.Named(victim));

        Assert.Equal(recoils, Tilt > Depth * 0.9f);
    }

    [Fact]
    public void A_blow_that_kills_leaves_the_bone_to_the_ragdoll()
    {
        Start(Quaternion.Identity);
        _bout.Enemy.Health = 1;

        _blows.Action = _ =>
        {
            CombatEventsManager.Instance.ToDealDamage(_bout.Enemy, 5);
        };
        Run(FrameTime);
        Assert.True(_bout.Enemy.IsDead);
        var atDeath = _spine.LocalRotation;

        // Nothing poses the bone any more; a recoil laid over it frame after frame would wind it round.
        Run(0.25f);
        Assert.True(Geometry.Angle(atDeath, _spine.LocalRotation) < 0.01f, $"The bone turned to {Geometry.ToEuler(_spine.LocalRotation)}.");
    }

    private void Start(Quaternion pose, Action? settings = null)
    {
        _pose = pose;
        _bout = Bout.Start(settings: () =>
        {
            KickbackingSettings.ReturnSpeed = 4f;
            KickbackingSettings.KickbackingDepth = Depth;
            settings?.Invoke();
        }, addMore: (scene, _, enemy) =>
        {
            var spine = scene.CreateObject("Spine", enemy);
            spine.Node.LocalPosition = new Vector3(0f, 1.2f, 0f);
            var definition = Bout.FighterAnimator();
            definition.AddState("Stance", new AnimationClip("Stance", 1f, looping: true).Rotation("Spine", (0f, pose), (1f, pose)));
            definition.DefaultState = "Stance";
            enemy.GetComponent<AnimationController>()!.Definition = definition;
            enemy.AddComponent(new EnemyKickbacking { KickbackingBone = spine.Node });
            _blows = enemy.AddComponent<FrameAction>();
        });
        _spine = _bout.Enemy.Node.Find("Spine")!;
        Run(FrameTime);
    }

    /// <summary>One frame in which an ordinary blow lands on the fighter.</summary>
    private void Land(Fighter victim)
    {
        _blows.Action = _ => CombatEventsManager.Instance.ToDealDamage(victim, 1);
        Run(FrameTime);
    }

    private void Run(float seconds) => _bout.Engine.RunSeconds(seconds);
}
