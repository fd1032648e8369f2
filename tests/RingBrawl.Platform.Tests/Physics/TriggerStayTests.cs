/*
 * Checks when a trigger reports that a collider stays inside it: on which steps, to whom and for
 * which pairs. StayRecorder, attached to objects in each scene, stores every callback with the
 * step count, and the tests compare that log with overlaps worked out from the shapes. Objects are
 * moved or hidden between steps, so each change must show in the reports of the next step. Reports
 * are only ever added, so counts cover the whole run.
 */
using System.Numerics;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Platform.Tests.Physics;

public class TriggerStayTests
{
    /// <summary>Writes down, per physics step, which colliders its object was told about.</summary>
    private sealed class StayRecorder : Component, ITriggerStayListener
    {
        public List<(long Step, Collider Other)> Reports { get; } = [];

        /// <summary>
        /// The step count is taken during the callback, so it tells which step made the report and
        /// not when the test reads it.
        /// </summary>
        public void OnTriggerStay(Collider other) => Reports.Add((Time.PhysicsStepCount, other));
    }

    [Fact]
    public void Stays_are_reported_to_both_sides_every_step_while_overlapping_and_not_after_leaving()
    {
        BoxCollider? zone = null;
        SphereCollider? probe = null;
        StayRecorder? zoneListener = null;
        StayRecorder? probeListener = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            var zoneObject = scene.CreateObject("Zone");
            zone = zoneObject.AddComponent<BoxCollider>();
            zone.Size = new Vector3(1f, 1f, 1f);
            zone.IsTrigger = true;
            zoneListener = zoneObject.AddComponent<StayRecorder>();

            var probeObject = scene.CreateObject("Probe");
            // The extra 0.05 m keeps the probe off the edge of the overlap. Its centre passes
            // -0.75, -0.65 and so on up to 0.65 and 0.75, never about 0.7, so float rounding
            // cannot change the count.
            probeObject.Node.Position = new Vector3(-2.05f, 0f, 0f);
            probe = probeObject.AddComponent<SphereCollider>();
            probe.Radius = 0.2f;
            // A stay needs a rigid body on one side, and the zone has none. A kinematic one also
            // leaves the probe's path to the test.
            probeObject.AddComponent<RigidBody>().IsKinematic = true;
            probeListener = probeObject.AddComponent<StayRecorder>();
        });

        // Sweep the probe along x at 0.1 m per step: it overlaps the zone while its centre is within 0.7 m of it.
        var overlappingSteps = new List<long>();
        for (var step = 0; step < 40; step++)
        {
            // Moved before the step, so the step judges the overlap at the same position that is
            // tested below.
            probe!.Node.Position += new Vector3(0.1f, 0f, 0f);
            engine.RunSteps(1);
            if (MathF.Abs(probe.Node.Position.X) < 0.7f)
            {
                // The count read after a step must equal the one a listener sees during it, or the
                // two lists would be off by one.
                overlappingSteps.Add(engine.Time.PhysicsStepCount);
            }
        }

        // Half the zone's width plus the probe's radius is 0.5 + 0.2 = 0.7 m. The centres from
        // -0.65 to 0.65, 0.1 m apart, make 14 steps.
        Assert.Equal(14, overlappingSteps.Count);
        // Compares whole sequences, so a missed step, a double report or a wrong order fails as
        // well.
        Assert.Equal(overlappingSteps, zoneListener!.Reports.Select(report => report.Step));
        Assert.Equal(overlappingSteps, probeListener!.Reports.Select(report => report.Step));
        Assert.All(zoneListener.Reports, report => Assert.Same(probe, report.Other));
        Assert.All(probeListener.Reports, report => Assert.Same(zone, report.Other));
    }

    /// <summary>
    /// The labels are more than names: the test searches them for words to choose its scene, so
    /// rewording one can change what it checks.
    /// </summary>
    public static TheoryData<string, bool> Pairings => new()
    {
        { "static trigger and static scenery", false },
        { "static trigger and dynamic ball", true },
        { "trigger on a child of a kinematic body and static scenery", true },
        { "trigger and a collider of its own body", false },
        { "trigger and a collider in an ignored group", false },
    };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void A_stay_needs_a_rigid_body_on_one_side_and_a_pair_that_may_touch(string pairing, bool reported)
    {
        StayRecorder? listener = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            var owner = scene.CreateObject("Owner");
            // These two pairings put the trigger on a child while the body sits on the parent, so
            // the trigger belongs to a body it does not carry itself.
            var triggerObject = pairing.Contains("child", StringComparison.Ordinal) || pairing.Contains("own body", StringComparison.Ordinal)
                ? owner.CreateChild("Reach")
                : owner;
            if (triggerObject != owner)
            {
                owner.AddComponent<SphereCollider>().Radius = 0.3f;
                owner.AddComponent<RigidBody>().IsKinematic = true;
                // At 0.5 m apart, the child's 0.5 m sphere and the owner's 0.3 m sphere do
                // overlap. The lack of reports in the own-body case therefore comes from the
                // shared body, not from distance.
                triggerObject.Node.LocalPosition = new Vector3(0f, 0f, 0.5f);
            }

            var trigger = triggerObject.AddComponent<SphereCollider>();
            trigger.Radius = 0.5f;
            trigger.IsTrigger = true;
            trigger.CollisionGroup = 3;
            listener = triggerObject.AddComponent<StayRecorder>();

            if (pairing.Contains("own body", StringComparison.Ordinal))
            {
                // With no target in the scene, the owner's own sphere is the one collider the
                // trigger could report.
                return;
            }

            var target = scene.CreateObject("Target");
            // The box starts 0.3 m from the trigger's centre with a half-width of 0.2 m, so it
            // overlaps from the first step.
            target.Node.Position = triggerObject.Node.Position + new Vector3(0.3f, 0f, 0f);
            var targetCollider = target.AddComponent<BoxCollider>();
            targetCollider.Size = new Vector3(0.4f, 0.4f, 0.4f);
            if (pairing.Contains("dynamic", StringComparison.Ordinal))
            {
                // Without gravity the target stays inside the trigger for all three steps.
                target.AddComponent<RigidBody>().UseGravity = false;
            }

            if (pairing.Contains("ignored", StringComparison.Ordinal))
            {
                // Gives the pair the rigid body it needs, so the ignored groups are the only
                // reason left for silence.
                owner.AddComponent<RigidBody>().IsKinematic = true;
                targetCollider.CollisionGroup = 5;
            }
        });
        // Called for each pairing before the first step, but it matters only where the target was
        // put in group 5.
        engine.World().IgnoreGroups(3, 5);

        engine.RunSteps(3);

        // One report per step for three steps, or none at all.
        Assert.Equal(reported ? 3 : 0, listener!.Reports.Count);
    }

    [Fact]
    public void A_trigger_does_not_stop_what_passes_through_it()
    {
        RigidBody? ball = null;
        StayRecorder? listener = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            var zone = scene.CreateObject("Zone");
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(4f, 0.5f, 4f);
            box.IsTrigger = true;
            listener = zone.AddComponent<StayRecorder>();
            ball = PhysicsScenes.AddBall(scene, "Ball", new Vector3(0f, 2f, 0f));
        });

        // Free fall for 1.2 s covers about 7 m, from y = 2 to about -5. A ball held up by the
        // zone, whose underside is at -0.25, could not get below -2.
        engine.RunSteps(60);

        Assert.True(ball!.Node.Position.Y < -2f, $"The ball should have fallen through the trigger, but it is at {ball.Node.Position}.");
        Assert.NotEmpty(listener!.Reports);
    }

    [Fact]
    public void A_listener_that_hides_the_other_object_stops_further_reports_about_it()
    {
        StayRecorder? listener = null;
        SceneObject? ball = null;
        var engine = PhysicsScenes.Load(scene =>
        {
            var zone = scene.CreateObject("Zone");
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            listener = zone.AddComponent<StayRecorder>();
            ball = PhysicsScenes.AddBall(scene, "Ball", Vector3.Zero).SceneObject;
            // Keeps the ball at the zone's centre, so only hiding it can end the overlap.
            ball.GetComponent<RigidBody>()!.UseGravity = false;
        });

        engine.RunSteps(2);
        // Hidden after two reported steps. The three steps that follow must add nothing, which
        // leaves the count at 2.
        ball!.SetShown(false);
        engine.RunSteps(3);

        Assert.Equal(2, listener!.Reports.Count);
    }
}
