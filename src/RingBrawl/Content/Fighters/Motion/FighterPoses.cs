using System.Numerics;
using static RingBrawl.Content.Fighters.FighterBone;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>The key poses the fighters' clips are written from, shared by both fighters.</summary>
internal static class FighterPoses
{
    private const float Ankle = FighterPose.AnkleHeight;

    private static readonly FootPlant LeadFoot = new(new Vector3(-0.14f, Ankle, 0.12f), -6f);
    private static readonly FootPlant RearFoot = new(new Vector3(0.15f, Ankle, -0.14f), 22f);

    /// <summary>The fighting stance: a slight blade, left foot forward, gloves up at the chin, knees soft.</summary>
    public static FighterPose Guard { get; } = FighterPose.Standing
        .Turn(Hips, 0f, 8f, 0f)
        .Turn(Spine, 7f, -3f, 0f)
        .Turn(Chest, 5f, -5f, 0f)
        .Turn(Neck, -6f, 0f, 0f)
        .Turn(Head, -5f, 0f, 0f)
        .Turn(LeftUpperArm, -42f, 0f, -32f)
        .Turn(LeftLowerArm, -112f, 0f, 20f)
        .Turn(RightUpperArm, -34f, 0f, 32f)
        .Turn(RightLowerArm, -120f, 0f, -22f)
        .Shift(0f, -0.05f, -0.02f)
        .Feet(LeadFoot, RearFoot);

    /// <summary>The bottom of the stance's bounce: knees deeper, gloves a touch lower.</summary>
    public static FighterPose GuardLow { get; } = Guard
        .Turn(Spine, 10f, -3f, 0f)
        .Turn(LeftUpperArm, -38f, 0f, -32f)
        .Turn(RightUpperArm, -31f, 0f, 32f)
        .Shift(0f, -0.085f, -0.01f);

    /// <summary>The top of the bounce: up on the balls of the feet.</summary>
    public static FighterPose GuardHigh { get; } = Guard
        .Shift(0f, -0.025f, -0.02f)
        .Feet(Raised(LeadFoot, 0.025f, -12f), Raised(RearFoot, 0.025f, -12f));

    /// <summary>The lead hand drawn back a little before it flies.</summary>
    public static FighterPose JabChamber { get; } = GuardLow
        .Turn(Chest, 6f, -12f, 0f)
        .Turn(LeftUpperArm, -48f, 0f, -14f)
        .Turn(LeftLowerArm, -125f, 0f, 30f);

    /// <summary>The lead hand fully out at head height, shoulder turned in behind it.</summary>
    public static FighterPose Jab { get; } = Guard
        .Turn(Hips, 0f, 14f, 0f)
        .Turn(Spine, 10f, 6f, 0f)
        .Turn(Chest, 6f, 16f, 0f)
        .Turn(Neck, -8f, -10f, 0f)
        .Turn(Head, -6f, -6f, 0f)
        .Turn(LeftUpperArm, -88f, 0f, 10f)
        .Turn(LeftLowerArm, -8f, 0f, 2f)
        .Shift(0f, -0.07f, 0.04f);

    public static FighterPose CrossChamber { get; } = GuardLow
        .Turn(Hips, 0f, 12f, 0f)
        .Turn(Chest, 6f, 4f, 0f)
        .Turn(RightUpperArm, -38f, 0f, 14f)
        .Turn(RightLowerArm, -130f, 0f, -30f);

    /// <summary>The rear hand fully out, hips and shoulders turned through, rear heel up.</summary>
    public static FighterPose Cross { get; } = Guard
        .Turn(Hips, 0f, -10f, 0f)
        .Turn(Spine, 11f, -10f, 0f)
        .Turn(Chest, 6f, -24f, 0f)
        .Turn(Neck, -8f, 12f, 0f)
        .Turn(Head, -6f, 8f, 0f)
        .Turn(RightUpperArm, -90f, 0f, -12f)
        .Turn(RightLowerArm, -6f, 0f, -2f)
        .Turn(LeftUpperArm, -34f, 0f, -26f)
        .Turn(LeftLowerArm, -125f, 0f, 38f)
        .Shift(0f, -0.075f, 0.05f)
        .Feet(LeadFoot, Raised(RearFoot, 0.03f, -30f));

    /// <summary>Sunk low and turned away, the right glove dropped to the hip: the uppercut loads.</summary>
    public static FighterPose UppercutLoad { get; } = GuardLow
        .Turn(Hips, 0f, 18f, 0f)
        .Turn(Spine, 16f, 8f, -4f)
        .Turn(Chest, 8f, 10f, 0f)
        .Turn(RightUpperArm, 8f, 0f, 14f)
        .Turn(RightLowerArm, -95f, 0f, -10f)
        .Shift(0.03f, -0.16f, -0.02f);

    /// <summary>The uppercut's impact: risen, leaning back, the right glove driven up past the chin.</summary>
    public static FighterPose Uppercut { get; } = Guard
        .Turn(Hips, 0f, -16f, 0f)
        .Turn(Spine, -6f, -12f, 4f)
        .Turn(Chest, -4f, -18f, 0f)
        .Turn(Neck, -4f, 10f, 0f)
        .Turn(RightUpperArm, -128f, 0f, -18f)
        .Turn(RightLowerArm, -70f, 0f, -10f)
        .Shift(-0.02f, -0.01f, 0.04f)
        .Feet(Raised(LeadFoot, 0.02f, -10f), Raised(RearFoot, 0.05f, -35f));

    /// <summary>Before the bout: loose, gloves low, weight easy on both feet.</summary>
    public static FighterPose Relaxed { get; } = FighterPose.Standing
        .Turn(Spine, 2f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -14f, 0f, -14f)
        .TurnBoth(LeftLowerArm, -72f, 0f, 20f)
        .Shift(0f, -0.02f, 0f)
        .FeetApart(0.16f, 0.04f, -0.04f);

    /// <summary>Head turned to the crowd, one shoulder rolled.</summary>
    public static FighterPose RelaxedLookLeft { get; } = Relaxed
        .Turn(Chest, 0f, -6f, 3f)
        .Turn(Neck, 0f, -16f, 0f)
        .Turn(Head, -4f, -14f, 0f)
        .Turn(LeftUpperArm, -20f, 0f, -18f)
        .Shift(-0.02f, -0.035f, 0f);

    public static FighterPose RelaxedLookRight { get; } = RelaxedLookLeft.Mirrored();

    /// <summary>After a lost bout: slumped shoulders, head down, arms hanging.</summary>
    public static FighterPose Slumped { get; } = FighterPose.Standing
        .Turn(Spine, 10f, 0f, 0f)
        .Turn(Chest, 10f, 0f, 0f)
        .Turn(Neck, 16f, 0f, 0f)
        .Turn(Head, 16f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -4f, 0f, -4f)
        .TurnBoth(LeftLowerArm, -24f, 0f, 6f)
        .Shift(0f, -0.03f, -0.02f)
        .FeetApart(0.13f, 0.02f, -0.02f);

    public static FighterPose SlumpedShakeLeft { get; } = Slumped
        .Turn(Spine, 12f, 0f, 0f)
        .Turn(Neck, 18f, -10f, 0f)
        .Turn(Head, 16f, -12f, 0f)
        .Shift(0f, -0.04f, -0.02f);

    public static FighterPose SlumpedShakeRight { get; } = SlumpedShakeLeft.Mirrored();

    /// <summary>The celebration's crouch before each jump, both fists up.</summary>
    public static FighterPose CheerCrouch { get; } = FighterPose.Standing
        .Turn(Spine, 4f, 0f, 0f)
        .Turn(Neck, -10f, 0f, 0f)
        .Turn(Head, -12f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -160f, 0f, -28f)
        .TurnBoth(LeftLowerArm, -38f, 0f, 6f)
        .Shift(0f, -0.1f, 0f)
        .FeetApart(0.14f, 0.02f, -0.02f);

    /// <summary>In the air, fists high, toes pointed.</summary>
    public static FighterPose CheerJump { get; } = CheerCrouch
        .Turn(Spine, -6f, 0f, 0f)
        .Turn(Head, -20f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -164f, 0f, -22f)
        .TurnBoth(LeftLowerArm, -14f, 0f, 4f)
        .Shift(0f, 0.12f, 0f)
        .Feet(new FootPlant(new Vector3(-0.13f, Ankle + 0.16f, 0.02f), -4f, -30f), new FootPlant(new Vector3(0.13f, Ankle + 0.16f, -0.02f), 4f, -30f));

    /// <summary>Landed, the left fist pumped up, the right pulled down.</summary>
    public static FighterPose CheerPump { get; } = CheerCrouch
        .Turn(Chest, 0f, 10f, 0f)
        .Turn(LeftUpperArm, -164f, 0f, -16f)
        .Turn(LeftLowerArm, -10f, 0f, 0f)
        .Turn(RightUpperArm, -100f, 0f, 34f)
        .Turn(RightLowerArm, -110f, 0f, -20f)
        .Shift(0f, -0.06f, 0f);

    /// <summary>Bent over, gloves on the knees, catching breath.</summary>
    public static FighterPose Tired { get; } = FighterPose.Standing
        .Turn(Spine, 22f, 0f, 0f)
        .Turn(Chest, 16f, 0f, 0f)
        .Turn(Neck, -8f, 0f, 0f)
        .Turn(Head, -10f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -42f, 0f, -6f)
        .TurnBoth(LeftLowerArm, -24f, 0f, 4f)
        .Shift(0f, -0.12f, -0.06f)
        .FeetApart(0.19f, 0.03f, -0.03f);

    public static FighterPose TiredBreathe { get; } = Tired
        .Turn(Spine, 18f, 0f, 0f)
        .Turn(Chest, 12f, 0f, 0f)
        .Turn(Head, -14f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -40f, 0f, -10f)
        .Shift(0f, -0.1f, -0.06f);

    /// <summary>Both fists raised high overhead, leaning back: the slam loads.</summary>
    public static FighterPose SlamLoad { get; } = FighterPose.Standing
        .Turn(Spine, -12f, 0f, 0f)
        .Turn(Chest, -8f, 0f, 0f)
        .Turn(Neck, -6f, 0f, 0f)
        .Turn(Head, -8f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -166f, 0f, 16f)
        .TurnBoth(LeftLowerArm, -40f, 0f, 0f)
        .Shift(0f, -0.1f, -0.04f)
        .FeetApart(0.2f, 0.04f, -0.04f);

    public static FighterPose SlamLoadShake { get; } = SlamLoad
        .Turn(Chest, -10f, 3f, 2f)
        .TurnBoth(LeftUpperArm, -162f, 0f, 18f)
        .Shift(0f, -0.11f, -0.045f);

    /// <summary>The slam's impact: squatting deep, both fists driven into the canvas in front.</summary>
    public static FighterPose Slam { get; } = FighterPose.Standing
        .Turn(Spine, 28f, 0f, 0f)
        .Turn(Chest, 20f, 0f, 0f)
        .Turn(Neck, -14f, 0f, 0f)
        .Turn(Head, -18f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -62f, 0f, 14f)
        .TurnBoth(LeftLowerArm, -12f, 0f, 0f)
        .Shift(0f, -0.3f, -0.05f)
        .FeetApart(0.24f, 0.06f, -0.06f);

    /// <summary>Turned away, both gloves swept back to the right hip: the wave loads.</summary>
    public static FighterPose SweepLoad { get; } = Guard
        .Turn(Hips, 0f, -20f, 0f)
        .Turn(Spine, 8f, -16f, 0f)
        .Turn(Chest, 6f, -18f, 0f)
        .Turn(Neck, -6f, 30f, 0f)
        .Turn(Head, -6f, 20f, 0f)
        .Turn(LeftUpperArm, -70f, 0f, 40f)
        .Turn(LeftLowerArm, -60f, 0f, 10f)
        .Turn(RightUpperArm, 20f, 0f, 30f)
        .Turn(RightLowerArm, -80f, 0f, -10f)
        .Shift(0.03f, -0.12f, -0.03f);

    /// <summary>The wave thrown: both arms flung out in front, body turned through.</summary>
    public static FighterPose Sweep { get; } = Guard
        .Turn(Hips, 0f, 16f, 0f)
        .Turn(Spine, 12f, 10f, 0f)
        .Turn(Chest, 8f, 14f, 0f)
        .Turn(Neck, -10f, -12f, 0f)
        .Turn(Head, -8f, -10f, 0f)
        .TurnBoth(LeftUpperArm, -86f, 0f, -26f)
        .TurnBoth(LeftLowerArm, -8f, 0f, 0f)
        .Shift(-0.02f, -0.09f, 0.06f);

    /// <summary>Crouched, gloves together at the belly: the two-stage blast gathers.</summary>
    public static FighterPose Gather { get; } = FighterPose.Standing
        .Turn(Spine, 14f, 0f, 0f)
        .Turn(Chest, 6f, 0f, 0f)
        .Turn(Neck, -12f, 0f, 0f)
        .Turn(Head, -8f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -34f, 0f, 20f)
        .TurnBoth(LeftLowerArm, -84f, 0f, 36f)
        .Shift(0f, -0.16f, -0.04f)
        .FeetApart(0.21f, 0.04f, -0.04f);

    /// <summary>First blast: a stomp with both fists punched down at the canvas.</summary>
    public static FighterPose Pound { get; } = Slam
        .Turn(Spine, 20f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -40f, 0f, 12f)
        .TurnBoth(LeftLowerArm, -16f, 0f, 0f)
        .Shift(0f, -0.22f, -0.03f);

    /// <summary>Reaching out with the lead glove open, as if to grab the player.</summary>
    public static FighterPose Reach { get; } = Guard
        .Turn(Hips, 0f, 16f, 0f)
        .Turn(Chest, 8f, 18f, 0f)
        .Turn(LeftUpperArm, -92f, 0f, 12f)
        .Turn(LeftLowerArm, -6f, 0f, 0f)
        .Shift(0f, -0.07f, 0.03f);

    /// <summary>Hauling the rope in: the lead glove pulled back to the chest, leaning back.</summary>
    public static FighterPose Haul { get; } = Guard
        .Turn(Hips, 0f, -6f, 0f)
        .Turn(Spine, -4f, -10f, 0f)
        .Turn(Chest, 0f, -14f, 0f)
        .Turn(LeftUpperArm, -30f, 0f, -30f)
        .Turn(LeftLowerArm, -110f, 0f, 30f)
        .Shift(0f, -0.08f, -0.05f);

    /// <summary>A broken charge: knocked off balance backwards, arms thrown open.</summary>
    public static FighterPose Stagger { get; } = FighterPose.Standing
        .Turn(Spine, -12f, 0f, 4f)
        .Turn(Chest, -8f, 6f, 0f)
        .Turn(Head, 8f, 0f, 0f)
        .TurnBoth(LeftUpperArm, -50f, 0f, -40f)
        .TurnBoth(LeftLowerArm, -50f, 0f, 0f)
        .Shift(0f, -0.06f, -0.07f)
        .Feet(new FootPlant(new Vector3(-0.16f, Ankle, 0.1f), -8f, 20f), new FootPlant(new Vector3(0.17f, Ankle, -0.2f), 18f));

    /// <summary>A foot lifted off the canvas and tilted (negative pitch lifts the heel).</summary>
    public static FootPlant Raised(FootPlant foot, float height, float pitch) =>
        foot with { Ankle = foot.Ankle + new Vector3(0f, height, 0f), Pitch = pitch };

    /// <summary>The stance with both feet moved, for the steps of walking and turning.</summary>
    public static FighterPose Stepping(FighterPose pose, FootPlant left, FootPlant right, float hipsDrop) =>
        pose.Feet(left, right).Shift(pose.HipsShift.X, pose.HipsShift.Y - hipsDrop, pose.HipsShift.Z);

    public static FootPlant Lead => LeadFoot;

    public static FootPlant Rear => RearFoot;
}
