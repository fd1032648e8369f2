/*
 * Checks when a window counts as being in the background and what it then draws or presents. Each
 * test feeds focus and minimised states to Update, once per frame, and reads the pacer's answers
 * afterwards, since they describe the latest update. The pacer counts frames and not time, so no
 * test has to wait.
 */
using RingBrawl.Desktop.Hosting;

namespace RingBrawl.Desktop.Tests.Hosting;

public sealed class BackgroundPacerTests
{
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
        // A new pacer starts in front, so a first update in the background is already a change.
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

        // Only the step from focused to unfocused gives true: the second false in a row is silent,
        // and a new stay is told again.
        Assert.Equal([false, true, false, false, true], told);
    }

    [Fact]
    public void In_the_background_the_first_frames_are_drawn_the_last_of_them_kept_and_then_shown_once_a_second()
    {
        var pacer = new BackgroundPacer(enabled: true);
        var frames = new List<char>();

        for (var frame = 0; frame < 22; frame++)
        {
            pacer.Update(focused: frame == 0, minimised: false);
            // The order of the questions matters: a skipped frame is marked first, and the kept
            // frame gets its own letter before the test for full drawing.
            frames.Add(pacer.SkipsPresenting(minimised: false) ? '.' : pacer.KeepsPicture ? 'K' : pacer.DrawsInFull ? 'D' : 'S');
        }

        // In front (D), eight drawn in the background, the eighth kept (K), then the held picture shown (S)
        // every fifth frame and nothing presented in between.
        Assert.Equal("DDDDDDDDK.S....S....S.", new string([.. frames]));
    }

    [Fact]
    public void A_minimised_window_presents_nothing_and_the_focus_back_draws_at_once()
    {
        var pacer = new BackgroundPacer(enabled: true);
        pacer.Update(focused: false, minimised: true);
        // Merely losing the focus still draws eight frames, but minimising stops presenting from
        // the first update.
        Assert.True(pacer.SkipsPresenting(minimised: true));

        pacer.Update(focused: true, minimised: false);

        Assert.False(pacer.SkipsPresenting(minimised: false));
        Assert.True(pacer.DrawsInFull);
    }
}
