/*
 * Checks how the camera rig trails its target, one 0.02 s frame at a time. CreateWithRates sets
 * both follow rates to 10 per second, so each frame closes 10 × 0.02 = 0.2 of the remaining gap,
 * and every expected number follows from that fifth. Tests place the nodes, raise an event if
 * needed, run a frame and read the rig's placement.
 */
using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Match;

public sealed class CameraFollowerTests
{
    /// <summary>With a rate of 10 per second a 0.02 s frame covers a fifth of the way.</summary>
    private static CameraRigScene CreateWithRates()
    {
        var rig = CameraRigScene.Create();
        rig.Follower.FollowSpeed = 10f;
        rig.Follower.RotationFollowSpeed = 10f;
        rig.Rig.Node.Position = new Vector3(0f, 1f, 0f);
        return rig;
    }

    [Fact]
    public void The_rig_closes_on_the_player_at_its_own_height()
    {
        var rig = CreateWithRates();
        // From (0, 1, 0) a fifth of the way gives x = 2 and z = -1. The height stays 1 although
        // the player stands at 5.
        rig.Player.Position = new Vector3(10f, 5f, -5f);

        rig.Frames(1);

        VectorAssert.Near(new Vector3(2f, 1f, -1f), rig.Rig.Node.Position, 1e-4f);
    }

    [Fact]
    public void The_rig_turns_towards_the_players_heading_only()
    {
        var rig = CreateWithRates();
        // A fifth of the 90 degree heading is 18, and the 30 degree pitch must not come through.
        // DeltaAngle accepts a pitch reported as either 0 or 360.
        rig.Player.Rotation = Geometry.FromEuler(30f, 90f, 0f);

        rig.Frames(1);

        var angles = Geometry.ToEuler(rig.Rig.Node.Rotation);
        Assert.Equal(18f, angles.Y, 3);
        Assert.Equal(0f, Geometry.DeltaAngle(0f, angles.X), 3);
    }

    [Fact]
    public void A_defeat_switches_the_rig_to_the_fallen_player_and_a_victory_changes_nothing()
    {
        var rig = CreateWithRates();
        rig.Fallen.Position = new Vector3(-10f, 0f, 0f);
        rig.Player.Position = new Vector3(10f, 0f, 0f);

        StatesEventsManager.Instance.ToActivateVictory();
        rig.Frames(1);
        Assert.Equal(2f, rig.Rig.Node.Position.X, 4);

        // The rig stands at x = 2 and the fallen body at -10, so the next step is -12 × 0.2 and
        // ends at -0.4. Still following the player would give 3.6.
        StatesEventsManager.Instance.ToActivateDefeat();
        rig.Frames(1);
        Assert.Equal(2f + ((-10f - 2f) * 0.2f), rig.Rig.Node.Position.X, 4);
    }

    [Fact]
    public void Without_a_node_to_turn_to_or_to_follow_the_rig_keeps_that_part_of_its_placement()
    {
        var rig = CreateWithRates();
        rig.Follower.ObjToRotate = null;
        rig.Player.Rotation = Geometry.FromEuler(0f, 90f, 0f);
        rig.Player.Position = new Vector3(10f, 0f, 0f);
        rig.Frames(1);
        Assert.Equal(Quaternion.Identity, rig.Rig.Node.Rotation);
        Assert.Equal(2f, rig.Rig.Node.Position.X, 4);

        // The followed object is gone: a destroyed node is no longer present.
        rig.Follower.ObjToRotate = rig.Player;
        // The player is both the node to follow and the node to turn to here, so destroying it
        // must freeze position and rotation alike. A rig that kept following would move on from 2
        // to 3.6.
        rig.Player.SceneObject.Destroy();
        rig.Frames(1);

        Assert.Equal(2f, rig.Rig.Node.Position.X, 4);
        Assert.Equal(Quaternion.Identity, rig.Rig.Node.Rotation);
    }
}
