/*
 * Checks that playing, rebinding and first showing animated objects allocates no memory. Each test
 * builds its scene in a callback that LoadScene runs, does the work once unmeasured so that
 * one-time costs stay out, then hands it to Allocations.Least and expects 0. Further asserts check
 * that events or curves took effect, since an animation that did nothing would allocate nothing
 * either. The fighter tests share BoxerDefinition, whose curve paths must match the bones they
 * create.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Animation;

public class AnimationAllocationTests
{
    /// <summary>
    /// Sets both the depth of the bone chain in the scenes and the number of paths BoneClip curves,
    /// so the two stay in step.
    /// </summary>
    private const int Bones = 20;

    [Fact]
    public void Steady_frames_of_two_animated_fighters_allocate_nothing()
    {
        var definition = BoxerDefinition();
        var controllers = new List<AnimationController>();
        var counters = new List<HitCounter>();
        var engine = new Engine();
        engine.RegisterScene("Ring", scene =>
        {
            for (var f = 0; f < 2; f++)
            {
                var fighter = scene.CreateObject($"Fighter {f}");
                var parent = fighter;
                for (var b = 0; b < Bones; b++)
                {
                    parent = parent.CreateChild($"Bone{b}");
                }

                counters.Add(fighter.AddComponent<HitCounter>());
                var controller = fighter.AddComponent<AnimationController>();
                controller.Definition = definition;
                controllers.Add(controller);
            }
        });
        engine.LoadScene(0);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The count restarts with each call, so Play(100) sets the triggers at frames 0,
                // 30, 60 and 90, and every measured call holds transitions and fades as well as
                // steady looping.
                if (i % 30 == 0)
                {
                    controllers[0].SetTrigger("Attack");
                    controllers[1].SetTrigger("Charge");
                }

                engine.Frame(1f / 60f);
            }
        }

        Play(200);
        var allocated = Allocations.Least(() => Play(100));

        Assert.Equal(0, allocated);
        Assert.True(counters[0].Hits > 0 && counters[1].Charges > 0); // events did fire in the measured frames
    }

    [Fact]
    public void Binding_again_to_the_same_bones_and_receivers_allocates_nothing()
    {
        // As a fighter's animator does when a knockdown's ragdoll hands its bones back.
        AnimationController controller = null!;
        HitCounter counter = null!;
        var engine = new Engine();
        engine.RegisterScene("Ring", scene =>
        {
            var fighter = scene.CreateObject("Fighter");
            var parent = fighter;
            for (var b = 0; b < Bones; b++)
            {
                parent = parent.CreateChild($"Bone{b}");
            }

            counter = fighter.AddComponent<HitCounter>();
            controller = fighter.AddComponent<AnimationController>();
            controller.Definition = BoxerDefinition();
        });
        engine.LoadScene(0);
        engine.Frame(1f / 60f);
        // The first rebind runs unmeasured; only repeats on unchanged bones and receivers must be
        // free.
        controller.Rebind();

        var allocated = Allocations.Least(controller.Rebind);

        Assert.Equal(0, allocated);
        Assert.Empty(controller.UnresolvedBindings);
        controller.SetTrigger("Attack");
        // 30 frames are half a second, enough for Punch to pass its event at 0.2 s.
        for (var i = 0; i < 30; i++)
        {
            engine.Frame(1f / 60f);
        }

        Assert.True(counter.Hits > 0); // the receivers kept still hear the events
    }

    [Fact]
    public void A_controller_first_shown_in_play_allocates_nothing_and_rests_where_it_was_left_meanwhile()
    {
        // A panel that only the bout's end shows: its pop curves the scale, its slide the position, which
        // game code moves while the panel waits hidden.
        var definition = new AnimatorDefinition("Panel").AddTrigger("Slide");
        definition.AddState("Pop", new AnimationClip("Pop", 0.3f, looping: true)
            .Scale("Bone", (0f, new Vector3(0.5f)), (0.3f, Vector3.One)));
        // Slide is never triggered here, but its curve makes position one of the animated
        // properties, though the playing Pop leaves it alone. The bone must then rest at its
        // position when shown, not at one noted earlier.
        definition.AddState("Slide", new AnimationClip("Slide", 0.3f)
            .Position("Bone", (0f, Vector3.Zero), (0.3f, Vector3.UnitX)));
        definition.AddTransition("Pop", "Slide").WhenTriggered("Slide");
        var panels = new List<SceneObject>();
        var engine = new Engine();
        engine.RegisterScene("Menus", scene =>
        {
            // Each ShowNext uses up a panel: one goes to the warm-up, which leaves three, so
            // Allocations.Least may call it at most three times.
            for (var i = 0; i < 4; i++)
            {
                var panel = scene.CreateObject($"Panel {i}");
                panel.CreateChild("Bone");
                panel.AddComponent<AnimationController>().Definition = definition;
                panel.SetShown(false);
                panels.Add(panel);
            }
        });
        engine.LoadScene(0);
        engine.Frame(1f / 60f);
        var moved = new Vector3(1f, 2f, 3f);
        foreach (var panel in panels)
        {
            panel.Node.Find("Bone")!.LocalPosition = moved;
        }

        var next = 0;
        void ShowNext()
        {
            panels[next++].SetShown(true);
            engine.Frame(1f / 60f);
        }

        ShowNext(); // the code's first run, unmeasured
        var allocated = Allocations.Least(ShowNext);

        Assert.Equal(0, allocated);
        // Panel 1 is the first one shown under measurement. One frame into Pop its scale is still
        // far from the key at 0.3 s that reaches One.
        var bone = panels[1].Node.Find("Bone")!;
        Assert.Equal(moved, bone.LocalPosition);
        Assert.NotEqual(Vector3.One, bone.LocalScale); // it does animate
    }

    /// <summary>A looping stance and two attacks that curve every bone, fire events and fade back.</summary>
    internal static AnimatorDefinition BoxerDefinition()
    {
        var definition = new AnimatorDefinition("Boxer");
        definition.AddTrigger("Attack").AddTrigger("Charge").AddFloat("AttackSpeedModifier", 1.2f);
        definition.AddState("Idle", BoneClip("Idle", 1f, looping: true, 0.1f));
        definition.AddState("Punch", BoneClip("PunchLoop", 0.4f, looping: false, 0.6f).Event(0.2f, "ToHit")).WithSpeed(1f, "AttackSpeedModifier");
        definition.AddState("Charge", BoneClip("Charge", 0.3f, looping: false, 0.4f).Event(0f, "SpecialAttackCharge", passClip: true));
        definition.AddTransition("Idle", "Punch").WhenTriggered("Attack").WithFade(0.1f);
        definition.AddTransition("Idle", "Charge").WhenTriggered("Charge").WithFade(0.1f);
        // An Attack can come while Punch still plays: Play(200) last sets it at frame 180, and the
        // next call sets it again 20 frames later.
        definition.AddAnyStateTransition("Punch").WhenTriggered("Attack").WithFade(0.05f);
        definition.AddTransition("Punch", "Idle").AtExitTime(1f).WithFade(0.1f);
        definition.AddTransition("Charge", "Idle").AtExitTime(1f).WithFade(0.1f);
        return definition;
    }

    private static AnimationClip BoneClip(string name, float length, bool looping, float bend)
    {
        var clip = new AnimationClip(name, length, looping);
        var path = "";
        for (var b = 0; b < Bones; b++)
        {
            // Paths run from the fighter down the nested chain, so the third bone is
            // "Bone0/Bone1/Bone2".
            path = b == 0 ? "Bone0" : $"{path}/Bone{b}";
            var bent = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bend);
            clip.Rotation(path, (0f, Quaternion.Identity), (length / 2f, bent), (length, Quaternion.Identity));
            // Unlike the rotation, the position ends away from its start: with Punch's bend of
            // 0.6, y goes from 0.1 to 0.7, which gives the fade to Idle a real difference to
            // blend.
            clip.Position(path, (0f, new Vector3(0f, 0.1f, 0f)), (length, new Vector3(0f, 0.1f + bend, 0f)));
        }

        return clip;
    }
}
