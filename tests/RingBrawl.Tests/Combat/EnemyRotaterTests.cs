/*
 * Checks how the enemy turns after the player by moving the player, stepping the frame loop, and
 * reading the angle still missing and the animator's turning flag. Each test calls Start first,
 * because it builds the bout, puts the rotater on the enemy and fills the fields that PlacePlayer,
 * Run and the readings use. The expected numbers rest on one rule: at rate 6, a frame of 1/60 s
 * removes a tenth of the remaining angle.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Combat;

/// <summary>The enemy's turning towards the player through the frame loop at 1/60 s, at a rate of 6 (a fraction per second).</summary>
public sealed class EnemyRotaterTests
{
    private const float FrameTime = GameFrames.FrameTime;
    private const float RotationSpeed = 6f;
    private const float Distance = 1.5f;

    private Bout _bout = null!;
    private EnemyRotater _rotater = null!;
    private AnimationController _animator = null!;

    private bool Round => _animator.GetBool(EnemyParameters.Round);

    /// <summary>How far the enemy's forward is from the horizontal direction to the player, in degrees.</summary>
    private float Lag
    {
        get
        {
            // Only the horizontal part of the direction is compared, so a height difference
            // between the fighters adds nothing to the lag.
            var to = _bout.Player.Node.Position - _bout.Enemy.Node.Position;
            return Geometry.Angle(_bout.Enemy.Node.Forward, new Vector3(to.X, 0f, to.Z));
        }
    }

    [Fact]
    public void The_enemy_turns_to_a_player_standing_still_and_stops_playing_the_turn_once_it_faces_him()
    {
        Start();
        PlacePlayer(50f);

        Run(FrameTime);
        Assert.True(Round);

        // Two seconds are 120 frames that each leave nine tenths of the angle, so the 50 degrees
        // shrink to almost nothing and the flag has time to drop.
        Run(2f);
        Assert.InRange(Lag, 0f, 1f);
        Assert.False(Round);
    }

    [Fact]
    public void A_player_circling_the_enemy_keeps_it_turning_a_little_behind()
    {
        Start();
        var lags = new List<float>();
        var rounds = 0;
        var frames = 0;
        // The heading grows by about 1.83 degrees a frame. The lag settles where a frame's turn
        // equals that growth: (16.5 + 1.83) × 0.9 is 16.5 again, the middle of the range asserted
        // below.
        for (var heading = 0f; heading < 180f; heading += 110f * FrameTime)
        {
            PlacePlayer(heading);
            Run(FrameTime);
            // The lag starts at zero and needs these first frames to build up, so earlier samples
            // would fall under the lower bound.
            if (heading > 30f)
            {
                frames++;
                rounds += Round ? 1 : 0;
                lags.Add(Lag);
            }
        }

        Assert.Equal(frames, rounds);
        Assert.All(lags, lag => Assert.InRange(lag, 10f, 25f));
    }

    [Theory]
    [InlineData("controls disabled", false)]
    [InlineData("special attack", false)]
    [InlineData("special attack that allows turning", true)]
    [InlineData("tired", false)]
    public void The_flags_hold_the_enemy_still_and_end_its_turning_animation_unless_the_attack_allows_turning(string state, bool turns)
    {
        Start();
        PlacePlayer(60f);
        Run(FrameTime);
        Assert.True(Round);
        var heading = _bout.Enemy.Node.Rotation;

        switch (state)
        {
            case "controls disabled":
                GameStates.DisableControls = true;
                break;
            case "tired":
                GameStates.TiredAfterSpecialAttack = true;
                break;
            default:
                // The enemy's own scheduler would clear a flag that no attack of its set; it is held here.
                _bout.Enemy.Enabled = false;
                _bout.Enemy.StopAllTasks();
                // Both special attack cases arrive here, and the ending of the case name decides
                // whether turning is allowed.
                _rotater.RotateDuringAttack = state.EndsWith("turning", StringComparison.Ordinal);
                GameStates.DoingSpecialAttack = true;
                break;
        }

        // Half a second is short on purpose: of the 54 degrees left, about 2.3 remain after 30
        // frames, so an enemy allowed to turn is still turning when the flag is read.
        Run(0.5f);

        Assert.Equal(turns, Round);
        Assert.Equal(turns, !Geometry.Approximately(heading, _bout.Enemy.Node.Rotation));
    }

    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 10f)]
    [InlineData(2, 6f)]
    public void The_pull_turns_the_enemy_faster_until_it_ends(int pullEvents, float rate)
    {
        Start();
        var hub = CombatEventsManager.Instance;
        if (pullEvents >= 1)
        {
            hub.ToAccelerateRotation();
        }

        if (pullEvents >= 2)
        {
            hub.ToDiscardRotationAcceleration();
        }

        // From 80 degrees, one frame leaves 72 at rate 6 and about 66.7 at the pull's rate of 10.
        PlacePlayer(80f);
        var before = Lag;
        Run(FrameTime);

        // Each frame covers the rate times the frame time of the remaining turn.
        Assert.Equal(before * (1f - (rate * FrameTime)), Lag, 1);
    }

    private void Start()
    {
        _bout = Bout.Start(enemyDistance: Distance, settings: () => EnemySettings.RotationSpeed = RotationSpeed, addMore: (_, _, enemy) =>
        {
            // The flag must be a parameter of the enemy's definition, since the tests read the
            // turning through it.
            var definition = Bout.FighterAnimator().AddBool(EnemyParameters.Round);
            enemy.GetComponent<AnimationController>()!.Definition = definition;
            enemy.AddComponent<EnemyRotater>();
        });
        _rotater = _bout.Enemy.SceneObject.GetComponent<EnemyRotater>()!;
        _animator = _bout.Enemy.SelfAnimator!;
    }

    /// <summary>Puts the player on a circle round the enemy, at a heading seen from the enemy's start facing.</summary>
    private void PlacePlayer(float headingDegrees)
    {
        var radians = headingDegrees * MathF.PI / 180f;
        var enemy = _bout.Enemy.Node.Position;
        // Heading 0 lies along -z, straight ahead of the enemy at its start; 90 lies along +x.
        _bout.Player.Node.Position = enemy + new Vector3(MathF.Sin(radians) * Distance, 0f, -MathF.Cos(radians) * Distance);
    }

    private void Run(float seconds) => _bout.Engine.RunSeconds(seconds);
}
