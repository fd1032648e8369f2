using System.Runtime.CompilerServices;

namespace RingBrawl.Desktop.Rendering.Text;

/// <summary>
/// Exact Euclidean distance transform of a coverage bitmap, two separable passes of the lower envelope
/// of parabolas. Glyphs are turned into distance fields once at start-up so that text stays sharp and
/// takes outlines at every size it is drawn at.
/// </summary>
internal static class DistanceField
{
    // Squared distance for "no such pixel anywhere"; large enough to lose against any real one.
    private const float Far = 1e20f;

    /// <summary>
    /// Signed distance in pixels from each pixel centre to the edge of the covered area (coverage of at
    /// least half), negative inside. The edge lies half a pixel beyond the last covered centre.
    /// </summary>
    public static void Compute(ReadOnlySpan<byte> coverage, int width, int height, Span<float> signedDistance)
    {
        var count = width * height;
        if (coverage.Length < count || signedDistance.Length < count)
        {
            throw new ArgumentException("The bitmap and the result must both hold width × height pixels.");
        }

        var toInside = new float[count];
        var toOutside = new float[count];
        for (var i = 0; i < count; i++)
        {
            var covered = coverage[i] >= 128;
            toInside[i] = covered ? 0f : Far;
            toOutside[i] = covered ? Far : 0f;
        }

        var scratch = new Scratch(Math.Max(width, height));
        SquaredDistances(toInside, width, height, scratch);
        SquaredDistances(toOutside, width, height, scratch);
        for (var i = 0; i < count; i++)
        {
            signedDistance[i] = toInside[i] == 0f
                ? 0.5f - MathF.Sqrt(toOutside[i])
                : MathF.Sqrt(toInside[i]) - 0.5f;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SquaredDistances(float[] grid, int width, int height, Scratch scratch)
    {
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                scratch.Line[y] = grid[(y * width) + x];
            }

            Envelope(scratch, height);
            for (var y = 0; y < height; y++)
            {
                grid[(y * width) + x] = scratch.Result[y];
            }
        }

        for (var y = 0; y < height; y++)
        {
            grid.AsSpan(y * width, width).CopyTo(scratch.Line);
            Envelope(scratch, width);
            scratch.Result.AsSpan(0, width).CopyTo(grid.AsSpan(y * width, width));
        }
    }

    /// <summary>One dimension: result[q] = min over p of (q - p)² + line[p].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Envelope(Scratch scratch, int length)
    {
        var f = scratch.Line;
        var vertices = scratch.Vertices;
        var bounds = scratch.Bounds;
        var k = 0;
        vertices[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (var q = 1; q < length; q++)
        {
            var s = Intersection(f, q, vertices[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, vertices[k]);
            }

            k++;
            vertices[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < length; q++)
        {
            while (bounds[k + 1] < q)
            {
                k++;
            }

            var offset = q - vertices[k];
            scratch.Result[q] = (offset * offset) + f[vertices[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) =>
        ((f[q] + (q * q)) - (f[p] + (p * p))) / (2f * (q - p));

    private sealed class Scratch(int length)
    {
        public float[] Line { get; } = new float[length];

        public float[] Result { get; } = new float[length];

        public int[] Vertices { get; } = new int[length];

        public float[] Bounds { get; } = new float[length + 1];
    }
}
