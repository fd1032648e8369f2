using System.Numerics;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// A front-row spectator's rush on a victory: over the edge of its tier, down to the hall floor and across it
/// to the ring, where it keeps jumping with its arms up. The hips carry the figure; the spectator's own object
/// stays in its seat.
/// </summary>
internal static class RushClips
{
    public const string RushCheerState = "Rush cheer";

    private const float RunSpeed = 2.3f;
    private const float StepTime = 0.27f;

    /// <param name="edge">How far ahead of the seat the tier's edge is.</param>
    /// <param name="drop">How far the hall floor lies below the seat.</param>
    /// <param name="runTo">How far ahead of the seat the rush stops, just short of the ring.</param>
    public static AnimationClip Rush(float edge, float drop, float runTo)
    {
        var floor = -drop;
        var eager = SpectatorPoses.Standing(kneeBend: 14f).Chest(16f).Arms(40f, 6f);
        var step = eager.WithHips(new Vector3(0f, eager.HipsPosition.Y, edge - 0.15f)).LeftLeg(34f, 20f).RightLeg(-14f, 30f).LeftArm(-20f).RightArm(60f);
        var leap = SpectatorPoses.Standing(kneeBend: 70f, at: new Vector3(0f, 0f, edge + 0.35f)).MoveHips(new Vector3(0f, 0.3f, 0f)).Chest(20f).Arms(90f, 0f, 30f);
        var landingZ = edge + 0.7f;
        var landing = SpectatorPoses.Standing(floor, kneeBend: 64f, at: new Vector3(0f, 0f, landingZ)).Chest(26f).Arms(40f, 0f, 20f);

        var landingTime = 0.64f;
        var steps = Math.Max(2, (int)MathF.Ceiling((runTo - landingZ) / (RunSpeed * StepTime)));
        var stepTime = (runTo - landingZ) / (steps * RunSpeed);
        var arrival = landingTime + (steps * stepTime);
        var length = arrival + 0.4f;
        var clip = new SpectatorClip("Rush", length, looping: false)
            .Key(0f, eager)
            .Key(0.2f, step)
            .Key(0.42f, leap, Ease.Snap)
            .Key(landingTime, landing, Ease.Gather);
        for (var half = 1; half < steps * 2; half++)
        {
            var time = landingTime + (half * stepTime / 2f);
            var z = landingZ + ((time - landingTime) * RunSpeed);
            clip.Key(time, half % 2 == 1 ? Passing(floor, z, tuckLeft: half % 4 == 1) : Stride(floor, z, leftAhead: half % 4 == 2), Ease.Linear);
        }

        var arrived = SpectatorPoses.Standing(floor, kneeBend: 20f, at: new Vector3(0f, 0f, runTo)).Arms(150f, 0f, 30f).Head(-10f);
        return clip.Key(arrival, arrived).Build();
    }

    /// <summary>At the ring: jumping with the arms up, for as long as the scene lasts.</summary>
    public static AnimationClip RushCheer(float drop, float runTo) =>
        StandingClips.Jumping("Rush cheer", -drop, new Vector3(0f, 0f, runTo));

    /// <summary>One foot planted far ahead, the other pushing off behind, the arms swinging against the legs.</summary>
    private static SpectatorPose Stride(float floor, float z, bool leftAhead)
    {
        var pose = SpectatorPoses.Standing(floor, kneeBend: 16f, at: new Vector3(0f, 0f, z)).MoveHips(new Vector3(0f, -0.05f, 0f)).Chest(18f);
        return leftAhead
            ? pose.LeftLeg(38f, 14f).RightLeg(-26f, 58f).LeftArm(-34f, 0f, 8f).RightArm(58f, 10f, 8f)
            : pose.RightLeg(38f, 14f).LeftLeg(-26f, 58f).RightArm(-34f, 0f, 8f).LeftArm(58f, 10f, 8f);
    }

    /// <summary>Between strides: the swinging leg tucked under, the body at its highest.</summary>
    private static SpectatorPose Passing(float floor, float z, bool tuckLeft)
    {
        var pose = SpectatorPoses.Standing(floor, kneeBend: 10f, at: new Vector3(0f, 0f, z)).MoveHips(new Vector3(0f, 0.04f, 0f)).Chest(18f).Arms(12f, 6f, 8f);
        return tuckLeft ? pose.LeftLeg(12f, 72f).RightLeg(6f, 8f) : pose.RightLeg(12f, 72f).LeftLeg(6f, 8f);
    }
}
