/*
 * Checks how a RagdollController gathers the bones below an armature, swaps a fighter between
 * animated and simulated states, and pushes one bone. Each test calls Fighter with a callback that
 * hangs bones below the hips, acts on the returned TestRagdoll, and then reads names, body flags,
 * velocities or positions. Fighter adds the controller after the callback has run, so whatever the
 * callback hides, disables or adds is already in place for it. AssertState holds the rule shared
 * by the switching tests: root and bones are in opposite states.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Ragdoll;

public sealed class RagdollControllerTests
{
    [Fact]
    public void Bones_are_collected_depth_first_a_bone_before_its_children_and_children_in_order()
    {
        var fighter = Fighter(armature =>
        {
            var spine = Bone(armature, "Spine");
            // Chest is made without Bone, so it has no collider and no body. It must be missing
            // from the list while the bones below it are still reached.
            var chest = armature.Scene.CreateObject("Chest", spine);
            Bone(chest, "Head");
            Bone(chest, "LeftArm");
            Bone(armature, "LeftLeg");
        });

        // The order tells the two walks apart: level by level, LeftLeg would come before Head,
        // because it hangs directly from the hips.
        Assert.Equal(["Hips", "Spine", "Head", "LeftArm", "LeftLeg"], Names(fighter.Controller));
    }

    [Fact]
    public void A_bone_with_two_colliders_is_listed_twice_with_a_bone_component_for_each()
    {
        SceneObject arm = null!;
        var fighter = Fighter(armature =>
        {
            // Bone already adds a capsule, so the sphere is the arm's second collider. The list
            // holds one entry per collider, not per object or per body.
            arm = Bone(armature, "Arm");
            arm.AddComponent<SphereCollider>();
            Bone(armature, "Leg");
        });

        Assert.Equal(["Hips", "Arm", "Arm", "Leg"], Names(fighter.Controller));
        Assert.Equal(2, Enumerable.Range(0, arm.ComponentCount).Count(i => arm.GetComponentAt(i) is RagdollBone));
        // Entries 1 and 2 are the arm's, after the hips at 0. They must be two components and not
        // one listed twice.
        Assert.NotSame(fighter.Controller.RagdollBones[1], fighter.Controller.RagdollBones[2]);
    }

    [Fact]
    public void Colliders_on_bones_hidden_when_the_fighter_is_created_are_not_collected()
    {
        var fighter = Fighter(armature =>
        {
            var hiddenArm = Bone(armature, "HiddenArm");
            Bone(hiddenArm, "HiddenHand");
            // Only the arm itself is hidden. The hand below it keeps its own setting but must be
            // left out too, because its parent is hidden.
            hiddenArm.SetShown(false);
            Bone(armature, "Leg");
        });

        Assert.Equal(["Hips", "Leg"], Names(fighter.Controller));
    }

    [Fact]
    public void A_disabled_collider_on_a_shown_bone_is_collected_and_switched_with_the_others()
    {
        var fighter = Fighter(armature =>
        {
            // The object stays shown and just its collider is off, so this separates a disabled
            // collider, which is collected, from a hidden object, which is not.
            Bone(armature, "Arm").GetComponent<CapsuleCollider>()!.Enabled = false;
            Bone(armature, "Leg");
        });

        Assert.Equal(["Hips", "Arm", "Leg"], Names(fighter.Controller));
        fighter.Controller.ActivateRagdoll();
        AssertState(fighter, ragdollOn: true);
    }

    [Fact]
    public void A_new_fighter_starts_with_the_ragdoll_off_even_if_its_bones_were_stored_as_simulated()
    {
        // The bodies are stored the wrong way round and the test calls no switch, so the
        // controller has to set the animated state by itself when the scene starts.
        var fighter = Fighter(armature => Bone(armature, "Spine"), storedAsRagdoll: true);

        AssertState(fighter, ragdollOn: false);
    }

    /// <summary>
    /// Each row is a list of switch words and the state expected at the end. The repeats rule out a
    /// toggle: under one, "on on" would end with the ragdoll off.
    /// </summary>
    public static TheoryData<string, bool> Switches => new()
    {
        { "on on", true },
        { "off off", false },
        { "on off", false },
        { "on off on", true },
        { "off on on off", false },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_state_follows_the_last_switch_however_often_it_was_thrown(string switches, bool ragdollOn)
    {
        var fighter = Fighter(armature => Bone(armature, "Spine"));

        foreach (var word in switches.Split(' '))
        {
            if (word == "on")
            {
                fighter.Controller.ActivateRagdoll();
            }
            else
            {
                fighter.Controller.DisableRagdoll();
            }
        }

        AssertState(fighter, ragdollOn);
    }

    [Theory]
    [InlineData(10f, 80f)]
    [InlineData(20f, 40f)]
    public void The_push_is_an_impulse_on_the_chosen_bone_so_a_heavier_bone_moves_slower(float mass, float expectedSpeed)
    {
        // An impulse changes speed by impulse / mass: 800 / 10 = 80 and 800 / 20 = 40. The spine
        // is the pushed bone, so it gets the mass under test.
        var fighter = Fighter(armature => Bone(armature, "Spine"), pushBoneMass: mass);
        fighter.Engine.RunSteps(1);
        // The bones must be simulated before the push, since a kinematic body does not answer to
        // an impulse.
        fighter.Controller.ActivateRagdoll();
        var before = fighter.PushBone.Node.Position;

        fighter.Controller.PushRagdoll(800f, -Vector3.UnitZ);

        // Read before any further physics step, so the impulse must show in the velocity at once
        // and gravity has had no time to add to it. The hips stay at zero for the same reason, and
        // because the push goes to one bone.
        Assert.Equal(expectedSpeed, fighter.PushBone.Velocity.Length(), 3);
        Assert.True(fighter.PushBone.Velocity.Z < 0f);
        Assert.Equal(Vector3.Zero, fighter.Hips.Velocity);
        fighter.Engine.RunSteps(1);
        // Even the slower case, at 40 units a second, covers 0.1 units in 1/400 s.
        Assert.True(fighter.PushBone.Node.Position.Z < before.Z - 0.1f, "The pushed bone did not move in the physics step.");
    }

    [Fact]
    public void A_push_while_the_ragdoll_is_off_does_not_move_the_animated_bones()
    {
        var fighter = Fighter(armature => Bone(armature, "Spine"));
        fighter.Engine.RunSteps(1);
        var before = fighter.PushBone.Node.Position;

        fighter.Controller.PushRagdoll(800f, -Vector3.UnitZ);
        // Several steps give a velocity that was wrongly kept the chance to show as movement.
        fighter.Engine.RunSteps(3);

        Assert.Equal(before, fighter.PushBone.Node.Position);
    }

    /// <summary>
    /// With the ragdoll on, the root is kinematic and its collider a trigger while the bones are
    /// simulated and solid; with it off, all four flags are reversed. Fighter gives the hips a
    /// collider, so there is a bone to check even when a test adds none.
    /// </summary>
    private static void AssertState(TestRagdoll fighter, bool ragdollOn)
    {
        Assert.Equal(ragdollOn, fighter.RootBody.IsKinematic);
        Assert.Equal(ragdollOn, fighter.RootCollider.IsTrigger);
        Assert.All(fighter.Controller.RagdollBones, bone =>
        {
            Assert.Equal(!ragdollOn, bone.ThisRigidbody!.IsKinematic);
            Assert.Equal(!ragdollOn, bone.ThisCollider!.IsTrigger);
        });
    }

    private static string[] Names(RagdollController controller) => [.. controller.RagdollBones.Select(bone => bone.SceneObject.Name)];

    /// <summary>
    /// Makes a bone with the one collider and one body that the controller's entries need, 0.3
    /// above its parent. It returns the object so that a test can add to it or hide it.
    /// </summary>
    private static SceneObject Bone(SceneObject parent, string name)
    {
        var bone = parent.Scene.CreateObject(name, parent);
        bone.Node.LocalPosition = new Vector3(0f, 0.3f, 0f);
        bone.AddComponent<CapsuleCollider>().Radius = 0.05f;
        bone.AddComponent<RigidBody>().Mass = 2f;
        return bone;
    }

    /// <summary>
    /// A root with its capsule and body standing on a floor, and an armature whose first bone is the hips;
    /// <paramref name="addBones"/> hangs the rest below the hips. The spine (or the hips when there is none)
    /// receives the push.
    /// </summary>
    private static TestRagdoll Fighter(Action<SceneObject> addBones, bool storedAsRagdoll = false, float pushBoneMass = 19f)
    {
        // These are filled in by the scene callback, which has to run before Load returns because
        // the record below is built from them.
        RagdollController controller = null!;
        SceneObject root = null!;
        SceneObject hips = null!;
        var engine = PhysicsScenes.Load(scene =>
        {
            var floor = scene.CreateObject("Floor");
            // The box is 1 high and centred at -0.5, so its top lies at 0. The capsule, 1.8 high
            // and centred at 0.9, has its lowest point there too.
            floor.Node.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);

            root = scene.CreateObject("Fighter");
            var capsule = root.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.35f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            root.AddComponent<RigidBody>().Mass = 70f;
            hips = Bone(root, "Hips");
            hips.Node.LocalPosition = new Vector3(0f, 1f, 0f);
            addBones(hips);

            // Looked up after addBones, which is what may create the spine. The mass given here
            // replaces the 2 set by Bone.
            var pushBone = hips.Node.Find("Spine")?.SceneObject ?? hips;
            pushBone.GetComponent<RigidBody>()!.Mass = pushBoneMass;
            if (storedAsRagdoll)
            {
                root.GetComponent<RigidBody>()!.IsKinematic = true;
                capsule.IsTrigger = true;
                var bones = new List<RigidBody>();
                // The search starts at the hips, so the root's body is not among those made
                // simulated and stays kinematic.
                hips.GetComponentsInChildren(bones);
                bones.ForEach(body => body.IsKinematic = false);
            }

            controller = root.AddComponent(new RagdollController
            {
                SkeletonArmature = hips.Node,
                BoneToAddForce = pushBone.GetComponent<RigidBody>(),
            });
        });
        return new TestRagdoll(engine, root, hips, controller);
    }

    private sealed record TestRagdoll(RingBrawl.Platform.Engine Engine, SceneObject Root, SceneObject HipsObject, RagdollController Controller)
    {
        public RigidBody RootBody => Root.GetComponent<RigidBody>()!;

        public Collider RootCollider => Root.GetComponent<Collider>()!;

        public RigidBody Hips => HipsObject.GetComponent<RigidBody>()!;

        /// <summary>
        /// Repeats the choice made in Fighter, spine first and hips otherwise. The two must agree,
        /// or the tests would measure a bone that was not pushed.
        /// </summary>
        public RigidBody PushBone => (HipsObject.Node.Find("Spine")?.SceneObject ?? HipsObject).GetComponent<RigidBody>()!;
    }
}
