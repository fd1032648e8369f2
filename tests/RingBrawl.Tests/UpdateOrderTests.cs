/*
 * Checks that components run in their set update order within a frame, whatever order they were
 * added in. One test asks the listing for game components that have no place in the order. The
 * other two build a scene with the dependent component added first, run a single frame and compare
 * headings, because a component that ran too early would show the heading from before that frame.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Control;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests;

public sealed class UpdateOrderTests
{
    [Fact]
    public void Every_game_component_with_a_repeating_callback_has_its_place_in_the_update_order() =>
        Assert.Empty(UpdateOrderListing.Unlisted(typeof(Fighter).Assembly));

    [Fact]
    public void The_camera_follows_the_heading_the_steering_gave_the_player_this_frame_even_when_the_rig_was_added_first()
    {
        CameraFollower follower = null!;
        // The enemy lies along +X, which is a yaw of 90 degrees. The addFirst callback creates the
        // camera rig ahead of the fighters.
        var rig = MovementRig.Create(
            enemyPosition: new Vector3(5f, 0f, 0f),
            addFirst: scene => follower = scene.CreateObject("CameraRig").AddComponent<CameraFollower>());

        // Fast enough to take the player's heading in one frame: it shows which heading the follower saw.
        follower.ObjToRotate = rig.Player.Node;
        follower.RotationFollowSpeed = 1000f;
        rig.Idle();

        // The player's own heading is checked first: unless it reached 90 in this frame, the
        // follower's heading would prove nothing.
        Assert.Equal(90f, Geometry.ToEuler(rig.Player.Node.Rotation).Y, 2);
        Assert.Equal(90f, Geometry.ToEuler(follower.Node.Rotation).Y, 2);
    }

    [Fact]
    public void A_health_bar_faces_the_camera_after_its_fighter_turned_in_the_same_frame_though_it_was_added_first()
    {
        // The builder lambda assigns both nodes while the scene loads, so they are set before the
        // frame runs.
        Node pivot = null!;
        Node enemy = null!;
        var engine = new Engine();
        EnemySettings.RotationSpeed = 5f;
        TestScenes.Load(engine, scene =>
        {
            SceneLogicBuilder.AddEventHubs(scene);
            var view = scene.CreateObject("Main Camera");
            view.Tag = Camera.MainCameraTag;
            view.Node.Position = new Vector3(-4f, 3f, -6f);
            view.AddComponent<Camera>();

            // As the arena does it: the bar on the fighter's object before the fighter's own components.
            var enemyObject = scene.CreateObject("Enemy");
            var bar = scene.CreateObject("Health Bar", enemyObject);
            bar.Node.LocalPosition = new Vector3(0f, 2.3f, 0f);
            var canvas = scene.CreateObject("Canvas", bar);
            bar.AddComponent(new UIRotater { HealthBar = canvas.Node });
            var enemyFighter = enemyObject.AddComponent<EnemyFighter>();
            enemyObject.AddComponent<EnemyRotater>();

            var player = scene.CreateObject("Player");
            player.Node.Position = new Vector3(3f, 0f, 0f);
            scene.CreateObject("Combat Manager").AddComponent(new CombatManager
            {
                Player = player.AddComponent<PlayerFighter>(),
                Enemy = enemyFighter,
            });
            pivot = bar.Node;
            enemy = enemyObject.Node;
        });

        engine.Frame(0.02f);

        var look = pivot.Position - new Vector3(-4f, 3f, -6f);
        // Had the enemy stood still, the bar would face correctly even when updated too early, so
        // the turn itself must be proved.
        Assert.True(Geometry.ToEuler(enemy.Rotation).Y > 1f, "The enemy did not turn towards the player.");
        // The bar looks along the line from camera to pivot. With the enemy at the origin, look is
        // (4, -0.7, 6), and atan2(4, 6) gives a yaw of about 33.69 degrees.
        Assert.Equal(MathF.Atan2(look.X, look.Z) * 180f / MathF.PI, Geometry.ToEuler(pivot.Rotation).Y, 2);
    }
}
