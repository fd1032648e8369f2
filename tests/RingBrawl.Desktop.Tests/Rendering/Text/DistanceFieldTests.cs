using RingBrawl.Desktop.Rendering.Text;

namespace RingBrawl.Desktop.Tests.Rendering.Text;

public sealed class DistanceFieldTests
{
    private const int Size = 30;

    [Theory]
    [InlineData(14, 14, -4.5f)] // middle of the 10-pixel square: 4.5 pixels in from its nearest side
    [InlineData(10, 14, -0.5f)] // first covered column
    [InlineData(9, 14, 0.5f)] // last uncovered column
    [InlineData(6, 14, 3.5f)]
    [InlineData(19, 25, 5.5f)] // straight below the square
    [InlineData(4, 4, 7.985f)] // off the corner: the diagonal to pixel (10, 10) is 6√2 ≈ 8.485, less the half pixel
    public void Distances_are_euclidean_from_the_edge_half_a_pixel_beyond_the_last_covered_centre(int x, int y, float expected)
    {
        var distances = new float[Size * Size];

        DistanceField.Compute(Square(10, 10, 10), Size, Size, distances);

        Assert.Equal(expected, distances[(y * Size) + x], 0.02f);
    }

    [Fact]
    public void Half_coverage_counts_as_inside_and_less_as_outside()
    {
        var coverage = new byte[Size * Size];
        coverage[(5 * Size) + 5] = 128;
        coverage[(5 * Size) + 20] = 127;
        var distances = new float[coverage.Length];

        DistanceField.Compute(coverage, Size, Size, distances);

        Assert.Equal(-0.5f, distances[(5 * Size) + 5], 0.001f);
        Assert.Equal(14.5f, distances[(5 * Size) + 20], 0.001f);
    }

    private static byte[] Square(int left, int top, int side)
    {
        var coverage = new byte[Size * Size];
        for (var y = top; y < top + side; y++)
        {
            coverage.AsSpan((y * Size) + left, side).Fill(255);
        }

        return coverage;
    }
}
