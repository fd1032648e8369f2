using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// Bends a leg so that its ankle reaches a planted foot: the knee swings forward (and a little out) in the
/// plane through hip, ankle and that direction, and the shoe is turned as the plant asks whatever the shin does.
/// </summary>
internal static class LegSolver
{
    private static readonly Vector3 Hanging = -Vector3.UnitY;

    public static void Solve(Quaternion[] rotations, Vector3 hipsPosition, FighterBone thigh, FootPlant plant)
    {
        var shin = thigh == FighterBone.LeftUpperLeg ? FighterBone.LeftLowerLeg : FighterBone.RightLowerLeg;
        var foot = thigh == FighterBone.LeftUpperLeg ? FighterBone.LeftFoot : FighterBone.RightFoot;
        var side = thigh == FighterBone.LeftUpperLeg ? -1f : 1f;
        var hipsRotation = rotations[(int)FighterBone.Hips];
        var hip = hipsPosition + Vector3.Transform(FighterSkeleton.Offset(thigh), hipsRotation);

        const float upper = FighterSkeleton.ThighLength;
        const float lower = FighterSkeleton.ShinLength;
        var reach = plant.Ankle - hip;
        var distance = Math.Clamp(reach.Length(), 0.1f, (upper + lower) * 0.9995f);
        var along = Vector3.Normalize(reach);
        var pole = Vector3.Transform(new Vector3(side * 0.2f, 0f, 1f), hipsRotation);
        var across = Vector3.Normalize(pole - (Vector3.Dot(pole, along) * along));
        var cosine = Math.Clamp(((upper * upper) + (distance * distance) - (lower * lower)) / (2f * upper * distance), -1f, 1f);
        var knee = hip + (upper * ((cosine * along) + (MathF.Sqrt(1f - (cosine * cosine)) * across)));
        var ankle = hip + (along * distance);

        var thighLocal = Geometry.FromToRotation(Hanging, Vector3.Transform(knee - hip, Quaternion.Inverse(hipsRotation)));
        var thighWorld = hipsRotation * thighLocal;
        var shinLocal = Geometry.FromToRotation(Hanging, Vector3.Transform(ankle - knee, Quaternion.Inverse(thighWorld)));
        var shinWorld = thighWorld * shinLocal;
        var footWorld = Geometry.FromEuler(-plant.Pitch, plant.Heading, 0f);
        rotations[(int)thigh] = thighLocal;
        rotations[(int)shin] = shinLocal;
        rotations[(int)foot] = Quaternion.Normalize(Quaternion.Inverse(shinWorld) * footWorld);
    }
}
