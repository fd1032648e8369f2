/*
 * Checks the engine's list of sound requests, which game code fills during a frame. Played sounds
 * are dropped when the next frame starts, while the ambience level stays as it was set. The list
 * has a fixed capacity, counts what it turns away and corrects pitch and volume as a request is
 * added.
 */
using RingBrawl.Platform.Audio;

namespace RingBrawl.Platform.Tests.Audio;

public sealed class AudioRequestsTests
{
    [Fact]
    public void A_frames_requests_last_until_the_next_frame_starts_and_the_ambience_until_changed()
    {
        var engine = new Engine();
        engine.Frame(0.02f);
        engine.Audio.Play(3);
        engine.Audio.AmbienceLevel = 0.4f;
        Assert.Equal(1, engine.Audio.Count);

        // Starting this frame clears the list, so a reader has to fetch the requests before the
        // next Frame call.
        engine.Frame(0.02f);

        Assert.Equal(0, engine.Audio.Count);
        Assert.Equal(0.4f, engine.Audio.AmbienceLevel);
    }

    [Fact]
    public void Requests_past_the_capacity_are_let_go_and_counted()
    {
        var audio = new Engine().Audio;

        for (var i = 0; i < AudioRequests.Capacity + 3; i++)
        {
            audio.Play(i);
        }

        Assert.Equal(AudioRequests.Capacity, audio.Count);
        Assert.Equal(3, audio.Dropped);
        // The sound numbers equal the order of the calls, so the last slot holding Capacity - 1
        // shows that the earliest requests are kept and the latest three turned away.
        Assert.Equal(AudioRequests.Capacity - 1, audio[AudioRequests.Capacity - 1].Sound);
        Assert.Throws<ArgumentOutOfRangeException>(() => audio[AudioRequests.Capacity]);
    }

    /// <summary>
    /// Pitch is raised to at least 0.01 and volume held between 0 and 1. A pitch that is not finite
    /// becomes the normal 1, and a volume that is not a number becomes silence.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.5f, 1.2f, 0.5f)]
    [InlineData(0f, 2f, 0.01f, 1f)] // a stopped or reversed pitch would not play
    [InlineData(float.NaN, float.NaN, 1f, 0f)]
    [InlineData(float.PositiveInfinity, -1f, 1f, 0f)]
    public void Pitch_and_volume_are_kept_playable(float pitch, float volume, float expectedPitch, float expectedVolume)
    {
        var audio = new Engine().Audio;

        audio.Play(0, pitch, volume);

        Assert.Equal(new SoundRequest(0, expectedPitch, expectedVolume), audio[0]);
    }
}
