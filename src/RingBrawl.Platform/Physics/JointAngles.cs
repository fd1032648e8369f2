using System.Numerics;

namespace RingBrawl.Platform.Physics;

/// <summary>Twist of a joint the way the solver's twist limit measures it.</summary>
internal static class JointAngles
{
    /// <summary>
    /// Degrees of twist about the bone's axis (in the child's space) between the rest and the current
    /// relative rotation of child to parent: twice the arcsine of the rotation's component along the axis.
    /// Unlike a full swing-twist split this reading shrinks as the swing grows, and the limit follows it.
    /// </summary>
    public static float TwistDegrees(Quaternion restRelative, Quaternion currentRelative, Vector3 twistAxis)
    {
        var delta = Quaternion.Normalize(Quaternion.Inverse(restRelative) * currentRelative);
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        var along = Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), Vector3.Normalize(twistAxis));
        return 2f * MathF.Asin(Math.Clamp(along, -1f, 1f)) * (180f / MathF.PI);
    }
}
