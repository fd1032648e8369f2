/*
 * Opens a bout at each screen size listed for the health bar tests and compares the box of the
 * "Tap Hint" widget with the screen and with the boxes of its neighbours. A widget added to the
 * opening screen is checked only once it has a row in the list below.
 */
using RingBrawl.Content.Menus;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Framing;

/// <summary>The start caption on the opening screen, as the window shows it over the two fighters.</summary>
public sealed class StartCaptionFramingTests
{
    [Theory]
    [MemberData(nameof(HealthBarFramingTests.Screens), MemberType = typeof(HealthBarFramingTests))]
    public void The_caption_lies_on_screen_clear_of_both_fighters_and_of_the_opening_screens_widgets(int width, int height)
    {
        var bout = FramedBout.Open(width, height);

        var caption = bout.WidgetBox("Tap Hint");

        Assert.True(caption.IsOnScreen(0.02f), $"The caption ({caption}) leaves the screen.");
        foreach (var (what, box) in new[]
        {
            ("the player", bout.BodyBox(bout.Player)),
            ("the enemy", bout.BodyBox(bout.Enemy)),
            ("the coins panel", bout.WidgetBox("Coins Panel")),
            ("the level caption", bout.WidgetBox(MenuContent.LevelCaptionName)),
            ("the health upgrade", bout.WidgetBox(MenuContent.HealthUpgradeName)),
            ("the strength upgrade", bout.WidgetBox(MenuContent.StrengthUpgradeName)),
        })
        {
            // Both boxes go into the message, since the loop stops at the first overlap.
            Assert.False(caption.Overlaps(box), $"The caption ({caption}) covers {what} ({box}).");
        }
    }
}
