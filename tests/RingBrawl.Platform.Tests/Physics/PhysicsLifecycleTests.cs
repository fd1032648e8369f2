/*
 * Follows physics bodies through the events that add, remove or suspend them in a running world:
 * scene loads, component switches, changes to kinematic and a world installed late. The usual
 * pattern is to load a scene, run steps, change something, step again and compare node positions
 * with the world's counts. Changes made from outside reach the simulation in a step, so tests that
 * need a settled reading run one before taking it. Two further tests cover a crowded pile and
 * memory use in steady running.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class PhysicsLifecycleTests
{
    [Fact]
    public void A_pile_with_more_pairs_than_the_small_pair_table_holds_still_collides_and_rests_on_the_floor()
    {
        const float radius = 0.25f;
        var balls = new List<RigidBody>();
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            for (var i = 0; i < 64; i++)
            {
                // Fills a 4 by 4 by 4 block: x changes fastest, then z, then the layer. Ball 37
                // has x = 0.55, z = 0.55 and height 0.3 + 2 * 0.55 = 1.4. The spacing leaves 0.05
                // between balls, so the pile starts without overlaps.
                var position = new Vector3((i % 4) * 0.55f, 0.3f + ((i / 16) * 0.55f), ((i / 4) % 4) * 0.55f);
                balls.Add(PhysicsScenes.AddBall(scene, $"Ball {i}", position, radius));
            }
        });
        // Confirms the world starts with the small table; without this the later check would not
        // prove growth.
        Assert.Equal(PotentialPairTable.Slots, engine.World().PotentialPairSlots);

        engine.RunSteps(150);

        Assert.True(engine.World().PotentialPairSlots > PotentialPairTable.Slots);
        Assert.All(balls, ball => Assert.True(ball.Node.Position.Y > radius * 0.8f, $"{ball.SceneObject.Name} sank to {ball.Node.Position.Y} m."));
        for (var a = 0; a < balls.Count; a++)
        {
            for (var b = a + 1; b < balls.Count; b++)
            {
                // Touching balls are 0.5 apart; 0.4 allows for the squeeze of the pile but not for
                // one ball inside another.
                Assert.True(Vector3.Distance(balls[a].Node.Position, balls[b].Node.Position) > radius * 1.6f, $"Balls {a} and {b} pass through each other.");
            }
        }
    }

    [Fact]
    public void Loading_a_scene_drops_the_old_scene_s_bodies_but_keeps_kept_objects()
    {
        var engine = new Engine();
        engine.Install<PhysicsWorld>();
        RigidBody? kept = null;
        RigidBody? old = null;
        engine.RegisterScene("First", scene =>
        {
            old = PhysicsScenes.AddBall(scene, "Old", new Vector3(0f, 5f, 0f));
            var keeper = scene.CreateObject("Kept");
            // Carries this object into the next scene, while the others created here go with the
            // old one.
            keeper.KeepAcrossLoads();
            keeper.Node.Position = new Vector3(3f, 5f, 0f);
            keeper.AddComponent<SphereCollider>().Radius = 0.25f;
            kept = keeper.AddComponent<RigidBody>();
            PhysicsScenes.AddFloor(scene);
        });
        engine.RegisterScene("Second", scene => PhysicsScenes.AddBall(scene, "New", new Vector3(0f, 5f, 0f)));
        engine.LoadScene(0);
        engine.RunSteps(5);
        Assert.Equal(2, engine.World().BodyCount);
        // The floor has a collider but no body, so colliders outnumber bodies by one.
        Assert.Equal(3, engine.World().ColliderCount);

        engine.LoadScene(1);
        engine.RunSteps(5);

        // The count is the same but its members are not: New has replaced Old beside the kept
        // ball.
        Assert.Equal(2, engine.World().BodyCount);
        // The old ball's collider and the floor's are gone; the kept ball's and the new one's
        // remain.
        Assert.Equal(2, engine.World().ColliderCount);
        Assert.Null(old!.Body);
        Assert.NotNull(kept!.Body);
        // Shows the kept body is still simulated and not merely still registered.
        Assert.True(kept.Node.Position.Y < 5f);
    }

    [Fact]
    public void Automatic_simulation_off_leaves_bodies_where_they_are()
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 5f, 0f)));
        engine.AutomaticSimulation = false;

        engine.RunSteps(20);
        // Exact equality is intended: with simulation off, nothing should write to the node.
        Assert.Equal(5f, ball!.Node.Position.Y);

        engine.AutomaticSimulation = true;
        engine.RunSteps(20);
        Assert.True(ball.Node.Position.Y < 4.5f);
    }

    public static TheoryData<string> Suspensions => new() { "disabled", "hidden" };

    [Theory]
    [MemberData(nameof(Suspensions))]
    public void A_body_that_is_switched_off_stops_and_carries_on_with_its_velocity_when_back(string how)
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 10f, 0f)));
        // Builds up a falling speed, so a restart from rest can be told from a resumed fall.
        engine.RunSteps(25);
        var fallingSpeed = ball!.Velocity.Y;

        SwitchOff(ball, how, off: true);
        // The switch takes effect in this step, so the resting position is read after it.
        engine.RunSteps(1);
        var held = ball.Node.Position;
        engine.RunSteps(20);
        Assert.Equal(held, ball.Node.Position);
        // A suspended body is taken out of the world, not just held still.
        Assert.Equal(0, engine.World().BodyCount);

        SwitchOff(ball, how, off: false);
        engine.RunSteps(1);
        Assert.Equal(1, engine.World().BodyCount);
        // Falling is negative, so a smaller value means faster. A body that had lost its velocity
        // would have one step's worth and fail.
        Assert.True(ball.Velocity.Y < fallingSpeed, $"The ball should carry on falling from {fallingSpeed} m/s, but moves at {ball.Velocity}.");
        Assert.True(ball.Node.Position.Y < held.Y);
    }

    [Fact]
    public void Switching_a_body_between_kinematic_and_dynamic_hands_it_between_its_node_and_the_solver()
    {
        RigidBody? ball = null;
        var engine = PhysicsScenes.Load(scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 10f, 0f)));
        engine.RunSteps(25);

        ball!.IsKinematic = true;
        // Lets the world take up the change before the held position is read.
        engine.RunSteps(1);
        var held = ball.Node.Position;
        engine.RunSteps(20);
        Assert.Equal(held, ball.Node.Position);

        // Posed by code (as an animation would) and let go, it falls from the pose.
        ball.Node.Position = new Vector3(2f, 3f, 0f);
        // Steps once while still kinematic, so the solver picks up the new pose before it takes
        // control.
        engine.RunSteps(1);
        ball.IsKinematic = false;
        engine.RunSteps(10);

        // The sideways jump to x = 2 must not turn into sideways speed on release.
        Assert.Equal(2f, ball.Node.Position.X, 3);
        Assert.True(ball.Node.Position.Y is < 3f and > 2f, $"The ball should fall from the pose it was let go in, but it is at {ball.Node.Position}.");
    }

    [Fact]
    public void A_world_installed_after_the_scene_loaded_takes_over_its_bodies()
    {
        RigidBody? ball = null;
        var engine = new Engine();
        engine.RegisterScene("Late", scene => ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 5f, 0f)));
        engine.LoadScene(0);

        // Installed when the ball already exists, so the world has to find bodies it was not told
        // about as they were created.
        engine.Install<PhysicsWorld>();
        engine.RunSteps(10);

        Assert.Equal(1, engine.World().BodyCount);
        Assert.True(ball!.Node.Position.Y < 5f);
    }

    [Fact]
    public void Steady_steps_allocate_nothing()
    {
        HumanRagdoll? ragdoll = null;
        RigidBody? sweeper = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            PhysicsScenes.AddFloor(scene);
            ragdoll = HumanRagdoll.Build(scene, Vector3.Zero);
            var zone = scene.CreateObject("Zone");
            zone.Node.Position = new Vector3(0f, 0.2f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(3f, 0.4f, 3f);
            box.IsTrigger = true;
            sweeper = PhysicsScenes.AddBall(scene, "Sweeper", new Vector3(-3f, 0.3f, 3f));
            sweeper.IsKinematic = true;
        });
        // Lets the ragdoll settle and the buffers grow first, so that only steady running is
        // measured.
        engine.RunSteps(300);

        var allocated = Allocations.Least(() =>
        {
            // Returns the sweeper to its start, so another run of this block would cover the same
            // path: 100 steps of 0.05, from x = -3 to 2.
            sweeper!.Node.Position = new Vector3(-3f, 0.3f, 3f);
            for (var step = 0; step < 100; step++)
            {
                sweeper!.Node.Position += new Vector3(0.05f, 0f, 0f);
                engine.RunSteps(1);
            }
        });

        Assert.Equal(0, allocated);
        // Eleven bones and the sweeper; the floor and the zone have colliders only.
        Assert.Equal(12, engine.World().BodyCount);
    }

    /// <summary>
    /// Covers the two ways to suspend a body: "disabled" switches off the component alone, and any
    /// other text hides the whole object.
    /// </summary>
    private static void SwitchOff(RigidBody body, string how, bool off)
    {
        if (how == "disabled")
        {
            body.Enabled = !off;
        }
        else
        {
            body.SceneObject.SetShown(!off);
        }
    }
}
