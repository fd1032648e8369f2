/*
 * Supplies the tolerant comparisons of vectors, rotations and Euler angles that the maths tests
 * share, each failing with both values in the message where two are compared. SameRotation and
 * SameAngles accept different numbers for the same turn or angle, so a test that cares about sign
 * or range must check that itself.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

internal static class GeometryAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.0001f)
    {
        Assert.True(
            Vector3.Distance(expected, actual) <= tolerance,
            $"Expected {expected} but got {actual}.");
    }

    /// <summary>Same turn, whichever sign the quaternions carry: compares where each sends the three axes.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 0.0001f, string? context = null)
    {
        // One axis would not be enough: two rotations can share a forward and differ in roll. The
        // tolerance is a distance between unit axes, so 0.0001 is about 0.006 degrees.
        bool same = IsFinite(actual)
            && Vector3.Distance(Geometry.Forward(expected), Geometry.Forward(actual)) <= tolerance
            && Vector3.Distance(Geometry.Up(expected), Geometry.Up(actual)) <= tolerance
            && Vector3.Distance(Geometry.Right(expected), Geometry.Right(actual)) <= tolerance;
        Assert.True(same, $"{context} Expected the turn {expected} but got {actual}.");
    }

    /// <summary>Euler readings agree when every angle matches modulo a whole turn.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 0.01f)
    {
        // Here the tolerance is in degrees. Two triples that name the same turn by different
        // angles fail; SameRotation is the check for those.
        bool same = AngleGap(expected.X, actual.X) <= tolerance
            && AngleGap(expected.Y, actual.Y) <= tolerance
            && AngleGap(expected.Z, actual.Z) <= tolerance;
        Assert.True(same, $"Expected angles {expected} but got {actual}.");
    }

    public static void UnitLength(Quaternion rotation)
    {
        // Comes first so that a NaN or infinite component is reported as such, not as a wrong
        // length.
        Assert.True(IsFinite(rotation), $"Rotation {rotation} is not finite.");
        Assert.Equal(1f, rotation.Length(), 4);
    }

    /// <summary>
    /// Takes the gap the short way round, so 350 and -10 are 0 apart and 359 and 1 are 2 apart.
    /// </summary>
    private static float AngleGap(float a, float b) => MathF.Abs(Geometry.DeltaAngle(a, b));

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
