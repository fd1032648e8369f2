using RingBrawl.Content.Hud;
using RingBrawl.Platform.Interface;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Levels;

/// <summary>The strip that tells the player the progress is not being saved follows the store, from the opening screen through the bout.</summary>
public sealed class SaveFailureNoticeTests
{
    [Fact]
    public void The_notice_shows_while_the_store_cannot_save_and_goes_once_it_saves_again()
    {
        var store = new MemoryStore { SaveFailure = "database or disk is full" };
        var level = ArenaLevel.Open(store);
        var strip = level.Find(SaveFailureNoticeBuilder.StripName);

        // A store that failed as the level opened shows the notice on the opening screen already.
        Assert.True(strip.IsShownInHierarchy);
        Assert.Equal(SaveFailureNoticeBuilder.Text, strip.GetComponentInChildren<UiText>()!.Text);

        store.SaveFailure = null;
        level.Frames(1);
        Assert.False(strip.IsShownInHierarchy);

        level.StartBout();
        store.SaveFailure = "disk I/O error while flushing to the disk";
        level.Frames(1);
        Assert.True(strip.IsShownInHierarchy);
    }
}
