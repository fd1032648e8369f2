/*
 * Checks that Rgba.Lerp blends the four channels alike, alpha included, with t held between 0 and
 * 1, and that WithAlpha changes nothing but alpha.
 */
using RingBrawl.Platform.Maths;

namespace RingBrawl.Platform.Tests.Maths;

public class RgbaTests
{
    /// <summary>
    /// The channels are blended separately, without weighting colour by alpha: a quarter of the way
    /// from Clear to Red is 0.25 in both red and alpha.
    /// </summary>
    public static TheoryData<Rgba, Rgba, float, Rgba> LerpCases => new()
    {
        { Rgba.Black, Rgba.White, 0.5f, new Rgba(0.5f, 0.5f, 0.5f, 1f) },
        { Rgba.Clear, Rgba.Red, 0.25f, new Rgba(0.25f, 0f, 0f, 0.25f) },
        { Rgba.Black, Rgba.White, 2f, Rgba.White },
        { Rgba.Black, Rgba.White, -1f, Rgba.Black },
        { new Rgba(0.2f, 0.8f, 0.4f, 1f), new Rgba(0.6f, 0.0f, 0.4f, 0f), 0.5f, new Rgba(0.4f, 0.4f, 0.4f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(LerpCases))]
    public void Lerp_blends_each_channel_with_t_held_in_range(Rgba from, Rgba to, float t, Rgba expected)
    {
        var blended = Rgba.Lerp(from, to, t);

        Assert.Equal(expected.R, blended.R, 5);
        Assert.Equal(expected.G, blended.G, 5);
        Assert.Equal(expected.B, blended.B, 5);
        Assert.Equal(expected.A, blended.A, 5);
    }

    [Fact]
    public void WithAlpha_keeps_the_colour()
    {
        Assert.Equal(new Rgba(1f, 0f, 0f, 0.3f), Rgba.Red.WithAlpha(0.3f));
    }
}
