using System.Numerics;
using RingBrawl.Content;
using RingBrawl.Content.Fighters;
using RingBrawl.Events;
using RingBrawl.Platform.Physics;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Framing;

/// <summary>
/// The player's own knockout as the window shows it: the finishing blow lands through the combat hub, the loser
/// is pushed away from the enemy (towards the camera, which sits behind the player), the rig goes over to the
/// enemy, and the camera keeps its fighting pose. The fall must end on screen and inside the ropes.
/// </summary>
public sealed class KnockoutFramingTests : IDisposable
{
    private const float SettleSeconds = 4f;

    public KnockoutFramingTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>Where the two stand when the blow lands, on the canvas (x, z); the player faces the enemy.</summary>
    public static TheoryData<string, float, float, float, float> Spots => new()
    {
        { "in the middle of the ring", 0f, -0.4f, 0f, 0.75f },
        { "the enemy against a rope: the player goes across the whole ring", 0f, 1.3f, 0f, 2.45f },
        { "the enemy in a corner: the player goes across the diagonal", 1.45f, 1.45f, 2.2f, 2.2f },
        { "the player against a rope", 0f, -2.45f, 0f, -1.3f },
        { "the player in a corner", -2.2f, -2.2f, -1.45f, -1.45f },
        { "along a rope", -1.6f, 2.45f, -0.45f, 2.45f },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_players_fall_ends_in_the_fighting_view_and_inside_the_ropes(string spot, float playerX, float playerZ, float enemyX, float enemyZ)
    {
        var bout = FramedBout.Start(400, 900);
        var player = new Vector3(playerX, ArenaScenery.CanvasHeight, playerZ);
        var enemy = new Vector3(enemyX, ArenaScenery.CanvasHeight, enemyZ);
        GameStates.DisableControls = true;
        FramedBout.Stand(bout.Player, player, enemy);
        FramedBout.Stand(bout.Enemy, enemy, player);
        bout.Aim(player, Platform.Maths.Geometry.ToEuler(bout.Player.Node.Rotation).Y, FramedBout.Fighting);
        bout.Run(0.3f);

        CombatEventsManager.Instance.ToDealLethalDamage(bout.Player, bout.Enemy.Damage);
        bout.Run(SettleSeconds);

        Assert.True(bout.Player.IsDead, spot);
        foreach (var bone in bout.Player.Ragdoll!.RagdollBones)
        {
            var capsule = (CapsuleCollider)bone.ThisCollider!;
            var ends = CapsuleExtent(capsule);
            var box = bout.View.Box(ends);
            var name = bone.SceneObject.Name;
            Assert.True(box.IsOnScreen(0.02f), $"{spot}: the player's {name} lies off the screen at {box}.");
            foreach (var end in ends)
            {
                Assert.True(
                    MathF.Abs(end.X) < ArenaScenery.PostOffset && MathF.Abs(end.Z) < ArenaScenery.PostOffset,
                    $"{spot}: the player's {name} lies through the ropes at {end}.");
            }
        }
    }

    /// <summary>The ends of the capsule's axis pushed out by its radius along every world axis: its whole extent.</summary>
    private static Vector3[] CapsuleExtent(CapsuleCollider capsule)
    {
        var node = capsule.Node;
        var scale = node.LossyScale.X;
        var radius = capsule.Radius * scale;
        var axis = node.Up * MathF.Max((capsule.Height * scale * 0.5f) - radius, 0f);
        var points = new Vector3[12];
        var i = 0;
        foreach (var end in (ReadOnlySpan<Vector3>)[capsule.WorldCenter + axis, capsule.WorldCenter - axis])
        {
            foreach (var direction in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            {
                points[i++] = end + (direction * radius);
                points[i++] = end - (direction * radius);
            }
        }

        return points;
    }
}
