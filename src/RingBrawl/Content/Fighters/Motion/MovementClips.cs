using System.Numerics;
using RingBrawl.Platform.Animation;
using static RingBrawl.Content.Fighters.FighterBone;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>Walking in the guard, forwards and backwards, and the enemy's step as it turns to follow the player.</summary>
public static class MovementClips
{
    /// <summary>Walking speed in world units per second at which the walks play at their own speed.</summary>
    public const float WalkSpeed = 1f;

    private const float Cycle = 0.64f;
    private const int KeysPerCycle = 8;

    /// <summary>Half the way a planted foot travels under the body in one stance.</summary>
    private const float HalfStride = WalkSpeed * Cycle / 4f;

    public static AnimationClip WalkForward() => Walk("Walk Forward", 1f);

    public static AnimationClip WalkBackward() => Walk("Walk Backward", -1f);

    /// <summary>Stepping on the spot with the guard up, one foot and then the other.</summary>
    public static AnimationClip TurningStep()
    {
        var guard = FighterPoses.Guard;
        var lead = FighterPoses.Lead;
        var rear = FighterPoses.Rear;
        return new PoseClip("Turning Step", 0.56f, looping: true)
            .Key(0f, guard)
            .Key(0.14f, FighterPoses.Stepping(guard, FighterPoses.Raised(lead, 0.07f, -8f) with { Heading = -16f }, rear, -0.01f))
            .Key(0.28f, FighterPoses.Stepping(guard, lead, rear, 0.015f), Ease.Gather)
            .Key(0.42f, FighterPoses.Stepping(guard, lead, FighterPoses.Raised(rear, 0.07f, -8f) with { Heading = 8f }, -0.01f))
            .Build(Ease.Gather);
    }

    /// <summary>
    /// A guarded walk: each foot is planted for half the cycle, sliding back under the body as it moves on, and
    /// swings through for the other half. The backward walk runs the same cycle the other way.
    /// </summary>
    private static AnimationClip Walk(string name, float direction)
    {
        var clip = new PoseClip(name, Cycle, looping: true);
        for (var k = 0; k < KeysPerCycle; k++)
        {
            var phase = (float)k / KeysPerCycle;
            clip.Key(phase * Cycle, WalkPose(phase, direction), Ease.Linear);
        }

        return clip.Build(Ease.Linear);
    }

    private static FighterPose WalkPose(float phase, float direction)
    {
        var left = Foot(phase, direction, -0.13f, 0.07f, -4f);
        var right = Foot(phase + 0.5f, direction, 0.14f, -0.07f, 14f);

        // Lowest as a foot lands, highest as the other swings past.
        var bob = 0.012f * MathF.Cos(phase * MathF.Tau * 2f);
        var sway = 4f * MathF.Sin(phase * MathF.Tau);
        var guard = FighterPoses.Guard
            .Turn(Hips, 0f, 8f + sway, 0f)
            .Turn(Chest, 5f, -5f - sway, 0f)
            .Turn(LeftUpperArm, -42f + (3f * MathF.Sin(phase * MathF.Tau)), 0f, -32f)
            .Turn(RightUpperArm, -34f - (3f * MathF.Sin(phase * MathF.Tau)), 0f, 32f);
        return guard.Feet(left, right).Shift(0f, -0.06f - bob, 0.01f * direction);
    }

    private static FootPlant Foot(float phase, float direction, float x, float z, float heading)
    {
        phase -= MathF.Floor(phase);
        float along;
        float lift;
        if (phase < 0.5f)
        {
            along = HalfStride - (4f * HalfStride * phase);
            lift = 0f;
        }
        else
        {
            var swing = (phase - 0.5f) * 2f;
            along = -HalfStride + (2f * HalfStride * swing);
            lift = 0.075f * MathF.Sin(swing * MathF.PI);
        }

        var pitch = lift > 0f ? -10f * MathF.Sin((phase - 0.5f) * 2f * MathF.PI) : 0f;
        return new FootPlant(new Vector3(x, FighterPose.AnkleHeight + lift, z + (along * direction)), heading, pitch);
    }
}
