using System.Numerics;
using RingBrawl.Platform.Timing;

namespace RingBrawl.Platform.Effects;

/// <summary>Draws a birth point and a unit launch direction in the emitter's local axes.</summary>
internal static class EmitterShapeSampler
{
    public static void Sample(
        EmitterShape shape,
        float radius,
        float coneAngleDegrees,
        RandomSource random,
        out Vector3 position,
        out Vector3 direction)
    {
        switch (shape)
        {
            case EmitterShape.Sphere:
                direction = UnitSphere(random);

                // The cube root spreads births evenly through the volume instead of crowding the centre.
                position = direction * (radius * MathF.Cbrt(random.Value()));
                break;
            case EmitterShape.Circle:
                {
                    var angle = random.Range(0f, MathF.Tau);
                    direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                    position = direction * (radius * MathF.Sqrt(random.Value()));
                    break;
                }

            case EmitterShape.Cone:
                {
                    var around = random.Range(0f, MathF.Tau);
                    var outward = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);

                    // One draw sets both how far out on the disc and how far the path tilts, so the paths
                    // fan out from a point behind the disc as a real cone does.
                    var reach = MathF.Sqrt(random.Value());
                    var tilt = coneAngleDegrees * (MathF.PI / 180f) * reach;
                    position = outward * (radius * reach);
                    direction = (Vector3.UnitZ * MathF.Cos(tilt)) + (outward * MathF.Sin(tilt));
                    break;
                }

            case EmitterShape.Fan:
                {
                    var heading = random.Range(-coneAngleDegrees, coneAngleDegrees) * (MathF.PI / 180f);
                    direction = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading));
                    position = direction * (radius * random.Value());
                    break;
                }

            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown emitter shape.");
        }
    }

    private static Vector3 UnitSphere(RandomSource random)
    {
        // Uniform over the sphere: height uniform in [-1, 1], angle around uniform.
        var height = random.Range(-1f, 1f);
        var around = random.Range(0f, MathF.Tau);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - (height * height)));
        return new Vector3(ring * MathF.Cos(around), height, ring * MathF.Sin(around));
    }
}
