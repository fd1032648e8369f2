using RingBrawl.Platform.Preferences;

namespace RingBrawl.Platform.Tests.Preferences;

public sealed class PlayerPreferencesTests
{
    [Theory]
    [InlineData(0.8f, 1, 0.9f)]
    [InlineData(0.8f, 5, 1f)] // held at the top
    [InlineData(0.1f, -3, 0f)] // and at silence
    [InlineData(0.33f, -1, 0.2f)] // an odd value from the slider snaps to the tenths
    public void Volume_steps_move_by_tenths_between_silence_and_full(float volume, int steps, float expected)
    {
        var preferences = new PlayerPreferences { Volume = volume };

        preferences.StepVolume(steps);

        Assert.Equal(expected, preferences.Volume, 5);
    }

    [Theory]
    [InlineData(0.456f, 0.46f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, PlayerPreferences.DefaultVolume)] // not a volume: the last one stays
    public void The_volume_is_kept_to_whole_hundredths_between_silence_and_full(float set, float expected) =>
        Assert.Equal(expected, new PlayerPreferences { Volume = set }.Volume, 5);

    [Fact]
    public void Every_change_counts_once_and_only_the_sound_s_count_the_sound_revision()
    {
        var preferences = new PlayerPreferences();

        preferences.Muted = true;
        preferences.Muted = true; // no change
        preferences.Volume = 0.5f;
        preferences.Fullscreen = true;
        preferences.ShowFrameRate = true;
        preferences.GuideSeen = true;
        preferences.WindowSize = new WindowSize(720, 1280);

        Assert.Equal((6, 2), (preferences.Revision, preferences.SoundRevision));
    }

    [Theory]
    [InlineData(540, 960, 720, 1280)] // one of them: the next
    [InlineData(1280, 720, 360, 640)] // the last: round to the first
    [InlineData(600, 900, 720, 1280)] // a size of the window's own: the next larger
    [InlineData(4000, 4000, 360, 640)] // larger than all: the first
    public void The_next_window_size_walks_the_offered_sizes_round(int width, int height, int nextWidth, int nextHeight)
    {
        var preferences = new PlayerPreferences { WindowSizes = [new(360, 640), new(540, 960), new(720, 1280), new(1280, 720)] };

        Assert.Equal(new WindowSize(nextWidth, nextHeight), preferences.NextWindowSize(new WindowSize(width, height)));
    }

    [Fact]
    public void Without_sizes_to_offer_there_is_no_next_size() =>
        Assert.True(new PlayerPreferences().NextWindowSize(new WindowSize(540, 960)).IsNone);
}
