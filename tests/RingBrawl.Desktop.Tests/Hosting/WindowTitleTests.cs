/*
 * Pins the window title: the arena scene with a known level, such as 3, adds it to the game's
 * name, while level 0 or another scene leaves the bare name.
 */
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
}
