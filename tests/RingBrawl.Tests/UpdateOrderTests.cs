using System.Numerics;
using System.Reflection;
using RingBrawl.Combat;
using RingBrawl.Match;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Control;

namespace RingBrawl.Tests;

public sealed class UpdateOrderTests
{
    [Fact]
    public void Every_game_component_with_a_repeating_callback_has_its_place_in_the_update_order()
    {
        string[] callbacks = ["OnPhysicsStep", "OnFrame", "OnAfterAnimation"];
        var unlisted = typeof(Fighter).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .Where(type => callbacks.Any(name => type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component)))
            .Where(type => !UpdateOrder.IsListed(type))
            .Select(type => type.Name);

        Assert.Empty(unlisted);
    }

    [Fact]
    public void The_camera_follows_the_heading_the_steering_gave_the_player_this_frame_even_when_the_rig_was_added_first()
    {
        CameraFollower follower = null!;
        var rig = MovementRig.Create(
            enemyPosition: new Vector3(5f, 0f, 0f),
            addFirst: scene => follower = scene.CreateObject("CameraRig").AddComponent<CameraFollower>());

        // Fast enough to take the player's heading in one frame: it shows which heading the follower saw.
        follower.With("_objToRotate", rig.Player.Node).With("_rotationFollowSpeed", 1000f);
        rig.Idle();

        Assert.Equal(90f, Geometry.ToEuler(rig.Player.Node.Rotation).Y, 2);
        Assert.Equal(90f, Geometry.ToEuler(follower.Node.Rotation).Y, 2);
    }
}
