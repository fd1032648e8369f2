using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Match;
using RingBrawl.Content.Menus;
using RingBrawl.Crowd;
using RingBrawl.Events;
using RingBrawl.Match;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Meshes;
using RingBrawl.Platform.Physics;
using RingBrawl.Ragdoll;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Framing;

/// <summary>
/// A knockout as the window shows it, the finishing blow landing through the combat hub wherever the two stand.
/// The player's own: pushed away from the enemy, towards the camera that sits behind the player, while the rig
/// stays on the player's lying body, the camera keeps its fighting pose and the defeat menu comes up below. The enemy's: pushed away from the player while
/// the camera lowers into the winning pose, as the match outcome lowers it, and the winner celebrates whole and
/// big above the victory menu.
/// </summary>
public sealed class KnockoutFramingTests
{
    private const float SettleSeconds = 4f;
    private const float RushSeconds = 3f;

    /// <summary>Where the two stand when the blow lands, on the canvas (x, z); the player faces the enemy.</summary>
    public static TheoryData<string, float, float, float, float> Spots => new()
    {
        { "in the middle of the ring", 0f, -0.4f, 0f, 0.75f },
        { "the enemy against a rope: the player goes across the whole ring", 0f, 1.3f, 0f, 2.45f },
        { "the enemy in a corner: the player goes across the diagonal", 1.45f, 1.45f, 2.2f, 2.2f },
        { "the player against a rope", 0f, -2.45f, 0f, -1.3f },
        { "the player in a corner", -2.2f, -2.2f, -1.45f, -1.45f },
        { "along a rope", -1.6f, 2.45f, -0.45f, 2.45f },
        { "where the scripted player mostly wins: a step off the far rope, facing back in", -0.33f, 2.04f, -0.61f, 1.37f },
        { "the same towards a corner", 1.43f, 1.84f, 0.75f, 1.16f },
    };

    /// <summary>Where the body lies far to one side of the winner, a hand and a foot may reach past the screen's edge.</summary>
    private const int LimbsPastTheEdge = 4;

    /// <summary>
    /// Spots where the winner stands at the ropes and the body is thrown away from it across the ring: no shot from
    /// inside the ropes (or over them) sees the winner whole and big enough and the body too, so the body may leave
    /// the picture.
    /// </summary>
    private static readonly HashSet<string> WinnerAtTheRopes = new(StringComparer.Ordinal) { "the player against a rope", "the player in a corner", "along a rope" };

    /// <summary>Every spot in the shipped window and in a narrower one, where the menu takes less of the height.</summary>
    public static TheoryData<string, float, float, float, float, int, int> SpotsOnScreens
    {
        get
        {
            var cases = new TheoryData<string, float, float, float, float, int, int>();
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(540, 960), (400, 900)])
            {
                foreach (var spot in Spots)
                {
                    cases.Add((string)spot[0], (float)spot[1], (float)spot[2], (float)spot[3], (float)spot[4], width, height);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(SpotsOnScreens))]
    public void The_players_fall_ends_in_the_fighting_view_inside_the_ropes_and_clear_of_the_defeat_menu(string spot, float playerX, float playerZ, float enemyX, float enemyZ, int width, int height)
    {
        var bout = Face(playerX, playerZ, enemyX, enemyZ, width, height);

        CombatEventsManager.Instance.ToDealLethalDamage(bout.Player, bout.Enemy.Damage);
        bout.Run(SettleSeconds);

        Assert.True(bout.Player.IsDead, spot);
        AssertLiesInViewInsideTheRopes(bout, bout.Player, spot);
        var menu = bout.WidgetBox(MenuContent.DefeatMenuName);
        foreach (var bone in bout.Player.SceneObject.GetComponent<RagdollController>()!.RagdollBones)
        {
            var box = bout.View.Box(CapsuleExtent((CapsuleCollider)bone.ThisCollider!));
            Assert.False(box.Overlaps(menu), $"{spot}, {width}×{height}: the player's {bone.SceneObject.Name} ({box}) lies under the defeat menu ({menu}).");
        }
    }

    [Theory]
    [MemberData(nameof(SpotsOnScreens))]
    public void The_winning_view_sees_the_winner_past_no_rope_or_fan_whole_above_the_victory_menu_and_the_loser_clear_of_it(string spot, float playerX, float playerZ, float enemyX, float enemyZ, int width, int height)
    {
        var bout = Face(playerX, playerZ, enemyX, enemyZ, width, height);

        CombatEventsManager.Instance.ToDealLethalDamage(bout.Enemy, bout.Player.Damage);
        CameraHandler.Instance.LowerCamera(CameraSettings.LowerDelay, CameraSettings.CameraLowerSpeed, CameraSettings.AxisLowerSpeed, null);
        bout.Run(SettleSeconds);
        var marker = bout.Scene.Find("Win Camera Position")!.Node;
        for (var frame = 0; frame < 600 && bout.Camera.Node.LocalPosition != marker.LocalPosition; frame++)
        {
            bout.Run(FramedBout.FrameTime);
        }

        // The fans who rush in have reached the ring by now.
        bout.Run(RushSeconds);

        Assert.True(bout.Enemy.IsDead, spot);
        Assert.Equal(marker.LocalPosition, bout.Camera.Node.LocalPosition);
        AssertSeesTheWinnerOverOrInsideTheRopes(bout, spot);
        AssertLiesInViewInsideTheRopes(bout, bout.Enemy, spot, mayLieOff: WinnerAtTheRopes.Contains(spot) ? int.MaxValue : LimbsPastTheEdge);
        var winner = CelebrationBox(bout);
        Assert.True(winner.IsOnScreen(0.02f), $"{spot}, {width}×{height}: the winner is cut off by the screen's edge at {winner}.");
        var menu = bout.WidgetBox(MenuContent.VictoryMenuName);
        Assert.False(winner.Overlaps(menu), $"{spot}, {width}×{height}: the winner ({winner}) stands behind the victory menu ({menu}).");
        Assert.True(winner.Top - winner.Bottom > 0.6f, $"{spot}, {width}×{height}: the winner ({winner}) stands small in the winning view.");
        var hidden = bout.Enemy.SceneObject.GetComponent<RagdollController>()!.RagdollBones.Count(bone => winner.Overlaps(bout.View.Box([bone.ThisCollider!.WorldCenter])));
        Assert.True(hidden <= 2, $"{spot}: {hidden} of the loser's bones lie behind the winner ({winner}): the winner stands in the body.");
        foreach (var fan in bout.Engine.FindAllActive<Spectator>())
        {
            var box = SpectatorBox(bout, fan);
            Assert.True(box is null || box.Value.Top - box.Value.Bottom < 0.6f, $"{spot}, {width}×{height}: {fan.SceneObject.Name} fills {box} of the view.");
        }
    }

    /// <summary>The two facing each other on their spots, the rig behind the player in the fighting pose, nothing moving by itself.</summary>
    private static FramedBout Face(float playerX, float playerZ, float enemyX, float enemyZ, int width = 400, int height = 900)
    {
        var bout = FramedBout.Start(width, height);
        var player = new Vector3(playerX, ArenaScenery.CanvasHeight, playerZ);
        var enemy = new Vector3(enemyX, ArenaScenery.CanvasHeight, enemyZ);
        GameStates.DisableControls = true;
        FramedBout.Stand(bout.Player, player, enemy);
        FramedBout.Stand(bout.Enemy, enemy, player);
        bout.Aim(player, Geometry.ToEuler(bout.Player.Node.Rotation).Y, FramedBout.Fighting);
        bout.Run(0.3f);
        return bout;
    }

    /// <param name="mayLieOff">How many of the loser's bones may lie partly off the screen.</param>
    private static void AssertLiesInViewInsideTheRopes(FramedBout bout, Fighter loser, string spot, int mayLieOff = 0)
    {
        var who = loser is PlayerFighter ? "player" : "enemy";
        var off = new List<string>();
        foreach (var bone in loser.SceneObject.GetComponent<RagdollController>()!.RagdollBones)
        {
            var capsule = (CapsuleCollider)bone.ThisCollider!;
            var ends = CapsuleExtent(capsule);
            var box = bout.View.Box(ends);
            var name = bone.SceneObject.Name;
            if (!box.IsOnScreen(0.02f))
            {
                off.Add($"{name} at {box}");
            }

            foreach (var end in ends)
            {
                Assert.True(
                    MathF.Abs(end.X) < ArenaScenery.PostOffset && MathF.Abs(end.Z) < ArenaScenery.PostOffset,
                    $"{spot}: the {who}'s {name} lies through the ropes at {end}.");
            }
        }

        Assert.True(off.Count <= mayLieOff, $"{spot}: the {who}'s {string.Join(", ", off)} lie off the screen.");
    }

    /// <summary>The winner as the window shows it celebrating: every part of its body, gloves held high, a little room round them.</summary>
    private static ViewportBox CelebrationBox(FramedBout bout)
    {
        var renderers = new List<MeshRenderer>();
        bout.Player.SceneObject.GetComponentsInChildren(renderers);
        var box = bout.View.Box(renderers.Select(part => part.Node.Position).ToArray());
        const float room = 0.06f;
        return new ViewportBox(box.Left - room, box.Bottom - room, box.Right + room, box.Top + room);
    }

    /// <summary>
    /// No rope comes between the camera and the winner: every sight line from the camera to the winner's body,
    /// from the feet to the raised gloves, passes over the top rope where it leaves the ring, or stays inside it.
    /// </summary>
    private static void AssertSeesTheWinnerOverOrInsideTheRopes(FramedBout bout, string spot)
    {
        var camera = bout.Camera.Node.Position;
        var renderers = new List<MeshRenderer>();
        bout.Player.SceneObject.GetComponentsInChildren(renderers);
        var topRope = ArenaScenery.CanvasHeight + ArenaScenery.RopeHeights[^1];
        foreach (var part in renderers)
        {
            var point = part.Node.Position;
            foreach (var (from, to, across, acrossTo) in (ReadOnlySpan<(float, float, float, float)>)[(camera.X, point.X, camera.Z, point.Z), (camera.Z, point.Z, camera.X, point.X)])
            {
                foreach (var rope in (ReadOnlySpan<float>)[-ArenaScenery.PostOffset, ArenaScenery.PostOffset])
                {
                    if ((from - rope) * (to - rope) >= 0f)
                    {
                        continue;
                    }

                    var t = (rope - from) / (to - from);
                    var height = camera.Y + ((point.Y - camera.Y) * t);
                    var along = across + ((acrossTo - across) * t);
                    Assert.False(
                        MathF.Abs(along) <= ArenaScenery.PostOffset && height < topRope,
                        $"{spot}: the winning view at {camera} films the winner's {part.SceneObject.Name} through the ropes.");
                }
            }
        }
    }

    /// <summary>Where a spectator in front of the camera shows, cut to the screen; null when it is behind the camera or off the screen.</summary>
    private static ViewportBox? SpectatorBox(FramedBout bout, Spectator fan)
    {
        var renderers = new List<MeshRenderer>();
        fan.SceneObject.GetComponentsInChildren(renderers);
        var points = renderers.Select(part => part.Node.Position).Where(point => bout.View.Depth(point) > 0.05f).ToArray();
        if (points.Length == 0)
        {
            return null;
        }

        var box = bout.View.Box(points);
        var cut = new ViewportBox(MathF.Max(box.Left, -1f), MathF.Max(box.Bottom, -1f), MathF.Min(box.Right, 1f), MathF.Min(box.Top, 1f));
        return cut.Left < cut.Right && cut.Bottom < cut.Top ? cut : null;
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
