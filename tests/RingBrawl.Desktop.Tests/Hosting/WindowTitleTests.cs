using RingBrawl.Content.Arena;
using RingBrawl.Desktop.Hosting;

namespace RingBrawl.Desktop.Tests.Hosting;

public sealed class WindowTitleTests
{
    [Theory]
    [InlineData(ArenaScene.Name, 3, "RingBrawl \u2014 Level 3")]
    [InlineData(ArenaScene.Name, 12, "RingBrawl \u2014 Level 12")]
    [InlineData(ArenaScene.Name, 0, "RingBrawl")] // before the level is known
    [InlineData("Showcase", 3, "RingBrawl")]
    public void The_title_names_the_level_of_the_arena(string scene, int level, string expected) =>
        Assert.Equal(expected, WindowTitle.For(scene, level));

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, false, true)] // another window has the focus
    [InlineData(true, true, true, true)] // minimised
    [InlineData(false, false, true, false)] // turned off: always at full rate
    public void The_window_slows_down_only_in_the_background_and_only_when_asked_to(bool enabled, bool focused, bool minimised, bool background)
    {
        var pacer = new BackgroundPacer(enabled);

        pacer.Update(focused, minimised);

        Assert.Equal(background, pacer.InBackground);
        Assert.Equal(background, pacer.WentToBackground);
    }

    [Fact]
    public void Going_to_the_background_is_told_once_per_stay()
    {
        var pacer = new BackgroundPacer(enabled: true);
        var told = new List<bool>();

        foreach (var focused in (bool[])[true, false, false, true, false])
        {
            pacer.Update(focused, minimised: false);
            told.Add(pacer.WentToBackground);
        }

        Assert.Equal([false, true, false, false, true], told);
    }
}
