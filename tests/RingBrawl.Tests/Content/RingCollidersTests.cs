using System.Numerics;
using RingBrawl.Content;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Physics;
using RingBrawl.Tests.Content.Fighters;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Content;

/// <summary>A fighter walked by its root, as steering walks it, into the ropes and the corner posts.</summary>
public sealed class RingCollidersTests
{
    /// <summary>Twice the tuned walking speed, so a fighter that leans into the ropes in a hurry is covered too.</summary>
    private const float DriveSpeed = 5f;

    /// <summary>The drawn ropes' radius: the body must stop short of them.</summary>
    private const float RopeRadius = 0.035f;

    /// <summary>From a pad's middle to its corners: the body must stop short of them.</summary>
    private const float PadReach = 0.17f;

    /// <summary>How high above the canvas a body slumped against the ropes may still reach; one hung over them lies higher.</summary>
    private const float SlumpedHeight = 1f;

    /// <summary>The push of the hardest blast (the ground slam's) at point-blank range.</summary>
    private const float HardestKnockdown = 950f;

    /// <summary>
    /// Headings are in degrees about the vertical: 0 walks to +z, 90 to +x, and 45 into the +x +z
    /// corner.
    /// </summary>
    public static TheoryData<string, bool, float> Walks => new()
    {
        { "the player into the -z rope", true, 180f },
        { "the player into the +x rope", true, 90f },
        { "the player into the -x +z corner", true, -45f },
        { "the player into the +x -z corner", true, 135f },
        { "the enemy into the +z rope", false, 0f },
        { "the enemy into the -x rope", false, -90f },
        { "the enemy into the +x +z corner", false, 45f },
        { "the enemy into the -x -z corner", false, -135f },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_fighter_walked_at_the_ropes_or_a_post_stops_inside_them_and_its_attack_trigger_ignores_them(string walk, bool isPlayer, float heading)
    {
        var arena = ArenaRig.Load();
        var fighter = isPlayer ? arena.Player : arena.Enemy;
        var other = isPlayer ? arena.Enemy : arena.Player;
        var facing = Geometry.FromEuler(0f, heading, 0f);
        var middle = new Vector3(0f, ArenaScenery.CanvasHeight, 0f);
        other.Root.Node.Position = middle - (Geometry.Forward(facing) * 1.5f);
        var root = fighter.Root.Node;
        root.Position = middle;
        root.Rotation = facing;
        var triggerLog = fighter.AttackTrigger.AddComponent<TriggerLog>();
        var radius = fighter.RootCapsule.Radius * root.LossyScale.X;

        var deepest = float.MinValue;
        var nearestPost = float.MaxValue;
        for (var step = 0; step < (int)(4f / PhysicsScenes.Step); step++)
        {
            root.Translate(Vector3.UnitZ * (DriveSpeed * PhysicsScenes.Step));
            arena.Engine.RunSteps(1);
            var position = root.Position;
            deepest = MathF.Max(deepest, MathF.Max(MathF.Abs(position.X), MathF.Abs(position.Z)) + radius);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)])
            {
                var pad = new Vector2(x, z) * ArenaScenery.PadOffset;
                nearestPost = MathF.Min(nearestPost, Vector2.Distance(pad, new Vector2(position.X, position.Z)) - radius);
            }
        }

        Assert.True(deepest < ArenaScenery.PostOffset - RopeRadius, $"{walk}: the body reached {deepest:0.000} from the middle, into the ropes at {ArenaScenery.PostOffset:0.000}.");
        Assert.True(nearestPost > PadReach, $"{walk}: the body came {nearestPost:0.000} from a pad's middle, into the pad.");
        Assert.True(deepest > RingCollidersBuilder.InnerEdge - 0.3f, $"{walk}: the body stopped at {deepest:0.000}, well short of the ropes.");
        Assert.DoesNotContain(triggerLog.Seen, collider => collider.CollisionGroup == FighterCollisionGroups.Scenery);
        Assert.Equal(ArenaScenery.CanvasHeight, root.Position.Y, 1);
    }
    /// <summary>How far from the rope the fighter stands with its back to it, and how far the enemy stands in front.</summary>
    public static TheoryData<string, float, float, float> Throws => new()
    {
        { "back to the -z rope, close", 180f, 0.6f, 0.8f },
        { "back to the -z rope, a step off", 180f, 1.2f, 0.8f },
        { "back to the +x rope, two steps off", 90f, 2f, 1.2f },
        { "back into the -x -z corner", -135f, 1f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void A_ragdoll_knocked_up_and_back_at_the_ropes_comes_down_inside_them_on_the_canvas(string throwAt, float backHeading, float fromRope, float enemyDistance)
    {
        var arena = ArenaRig.Load();
        var back = Geometry.Direction(backHeading);

        // A corner's heading points along the diagonal: there the fighter stands that far from both ropes.
        var inward = ArenaScenery.PostOffset - fromRope;
        var spot = new Vector3(Side(back.X) * inward, ArenaScenery.CanvasHeight, Side(back.Z) * inward);
        var player = arena.Player.Root.Node;
        player.Position = spot;
        player.Rotation = Geometry.LookRotation(-back);
        var enemy = spot - (back * enemyDistance);
        arena.Enemy.Root.Node.Position = enemy;
        arena.Run(0.2f);

        // As a knockdown throws it: from the enemy through a point above the fighter, as hard as the hardest blast.
        arena.Player.Animator.Enabled = false;
        arena.Player.Ragdoll.ActivateRagdoll();
        arena.Player.Ragdoll.PushRagdoll(HardestKnockdown, Geometry.Normalize(spot + Vector3.UnitY - enemy));
        arena.Run(5f);

        foreach (var bone in arena.Player.Ragdoll.RagdollBones)
        {
            var centre = bone.ThisCollider!.WorldCenter;
            Assert.True(MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) < ArenaScenery.PostOffset, $"{throwAt}: the {bone.SceneObject.Name} hangs through the ropes at {centre}.");
            Assert.True(centre.Y < ArenaScenery.CanvasHeight + SlumpedHeight, $"{throwAt}: the {bone.SceneObject.Name} hangs over the ropes at {centre}, {centre.Y - ArenaScenery.CanvasHeight:0.00} above the canvas.");
        }
    }

    private static float Side(float along) => MathF.Abs(along) < 0.1f ? 0f : MathF.Sign(along);
}
