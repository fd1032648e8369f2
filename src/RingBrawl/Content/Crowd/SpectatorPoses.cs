using System.Numerics;

namespace RingBrawl.Content.Crowd;

/// <summary>The two poses every reaction starts from: sitting on the tier's edge, and standing on it.</summary>
internal static class SpectatorPoses
{
    /// <summary>Hips height of a spectator sitting on the surface, thighs resting on it.</summary>
    public const float SeatedHipsHeight = 0.14f;

    /// <summary>On the seat, thighs forward over the tier's edge, shins hanging, hands on the knees.</summary>
    public static SpectatorPose Sitting() =>
        SpectatorPose.Rest(new Vector3(0f, SeatedHipsHeight, 0f))
            .Legs(90f, 90f, 4f)
            .Chest(4f)
            .Arms(32f, 8f);

    /// <summary>Standing on a surface at <paramref name="floor"/>, knees bent by <paramref name="kneeBend"/>.</summary>
    public static SpectatorPose Standing(float floor = 0f, float kneeBend = 0f, Vector3 at = default)
    {
        var thigh = kneeBend / 2f;
        var height = SpectatorSkeleton.HipsHeight(thigh, kneeBend);
        return SpectatorPose.Rest(new Vector3(at.X, floor + height, at.Z))
            .Legs(thigh, kneeBend, 3f)
            .Chest(thigh / 3f)
            .Arms(6f, 0f, 6f);
    }
}
