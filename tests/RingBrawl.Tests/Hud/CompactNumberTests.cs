/*
 * Pins down the short form of coin amounts, first on the formatter alone and then through an
 * instant request that writes it into the label.
 */
using RingBrawl.Events;
using RingBrawl.Hud;
using RingBrawl.Platform;

namespace RingBrawl.Tests.Hud;

public sealed class CompactNumberTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The form is chosen before rounding: 99999 still gets a decimal and becomes 100.0k, while
    /// 100000 has none. Halves round up, so 10050 gives 10.1k and 100500 gives 101k. Negative
    /// values stay plain.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-25, "-25")]
    [InlineData(-150000, "-150000")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10.0k")]
    [InlineData(10050, "10.1k")]
    [InlineData(12345, "12.3k")]
    [InlineData(99949, "99.9k")]
    [InlineData(99999, "100.0k")]
    [InlineData(100000, "100k")]
    [InlineData(100499, "100k")]
    [InlineData(100500, "101k")]
    [InlineData(999999, "1000k")]
    public void Values_are_plain_up_to_9999_then_thousands_with_one_decimal_then_whole_thousands(int value, string expected) =>
        Assert.Equal(expected, CompactNumber.Format(value));

    [Fact]
    public void An_instant_coins_request_writes_the_compact_text_into_its_label()
    {
        var hud = HudScene.Create();

        UIEventsManager.Instance.ToValidateCoinsInstantly(12345, hud.Counter);

        Assert.Equal("12.3k", hud.Counter.Text);
    }
}
