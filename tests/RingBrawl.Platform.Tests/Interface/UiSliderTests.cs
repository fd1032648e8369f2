/*
 * Checks that setting UiSlider.Value clamps it to the range 0 to 1 and moves the anchors of the
 * fill rectangle to cover that share of the bar, from the left or, when reversed, from the right.
 */
using System.Numerics;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

public class UiSliderTests
{
    private static (UiSlider Slider, UiRect Fill) Build(bool reversed)
    {
        UiSlider slider = null!;
        UiRect fill = null!;
        InterfaceTestScene.Create((_, canvas) =>
        {
            var bar = InterfaceTestScene.AddBox(canvas.SceneObject, "bar", 40f, 100f, 1000f, 40f);
            // The size delta of -8 about a centred pivot leaves 4 units of padding on each side of
            // the fill, whatever its anchors are.
            fill = bar.SceneObject.CreateUiChild("fill").Place(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-8f, -8f));
            slider = bar.SceneObject.AddComponent<UiSlider>();
            slider.Reversed = reversed;
            slider.FillRect = fill;
        });
        return (slider, fill);
    }

    [Theory]
    [InlineData(false, 0.25f, 0.25f, 40f, 242f)]
    [InlineData(false, 1f, 1f, 40f, 992f)]
    [InlineData(false, 0f, 0f, 40f, -8f)] // the padding still applies; the host draws nothing of negative width
    [InlineData(false, 1.5f, 1f, 40f, 992f)]
    [InlineData(false, -0.2f, 0f, 40f, -8f)]
    [InlineData(true, 0.25f, 0.25f, 790f, 242f)] // shrinking towards the right edge
    public void The_fill_stretches_over_the_value_keeping_its_padding(bool reversed, float value, float expectedValue, float anchorLeft, float expectedWidth)
    {
        var (slider, fill) = Build(reversed);

        slider.Value = value;

        Assert.Equal(expectedValue, slider.Value);
        Assert.Equal(expectedValue, fill.AnchorMax.X - fill.AnchorMin.X, 5);
        // At 0.25 the anchors span 250 of the bar's 1000 units, less 8 for padding: 242. Reversed,
        // they start at 40 + 750 = 790. At zero the width is -8 about a pivot at 40, so the
        // rectangle's minimum still lies at 44.
        Assert.Equal(anchorLeft + 4f, fill.LocalToScreenPoint(fill.Rect.Min).X, 3);
        Assert.Equal(new Vector2(expectedWidth, 32f), fill.Size);
    }
}
