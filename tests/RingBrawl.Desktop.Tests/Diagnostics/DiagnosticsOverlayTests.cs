/*
 * Drives DiagnosticsOverlay with made-up frame lengths, so a second of play costs no real time and
 * the figures come out the same on each run. The engine holds two small scenes, one with a
 * TestBools mirror and one without; tests set flags on the mirror directly and then feed frames
 * through Run until the overlay has rewritten its text. xUnit builds a new instance for each test,
 * so each starts with its own engine, the first scene loaded and one mirror in the list.
 */
using RingBrawl.Desktop.Diagnostics;
using RingBrawl.Platform;
using RingBrawl.Scenery;

namespace RingBrawl.Desktop.Tests.Diagnostics;

public sealed class DiagnosticsOverlayTests : IDisposable
{
    private const double Frame = 1d / 60d;

    private readonly Engine _engine = new();
    private readonly List<TestBools> _mirrors = [];

    public DiagnosticsOverlayTests()
    {
        // Each load makes a fresh mirror, as every level of the game does.
        _engine.RegisterScene("Flags", scene => _mirrors.Add(scene.CreateObject("Test Bools").AddComponent<TestBools>()));
        // Scenes are loaded by their place in the order of registration: 0 has the flags, 1 has no
        // mirror at all.
        _engine.RegisterScene("Bare", scene => scene.CreateObject("Nothing"));
        _engine.LoadScene(0);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Switched_on_the_overlay_shows_at_once_and_hides_again_when_switched_off()
    {
        var overlay = new DiagnosticsOverlay(shown: false);
        Run(overlay, 30, Frame);
        Assert.False(overlay.IsShown);

        overlay.AfterFrame(_engine, Frame, shown: true);
        Assert.True(overlay.IsShown);
        Assert.StartsWith("60 fps", new string(overlay.Text), StringComparison.Ordinal);

        overlay.AfterFrame(_engine, Frame, shown: false);
        Assert.False(overlay.IsShown);
    }

    [Fact]
    public void It_reads_the_frame_rate_the_middle_and_worst_frame_and_every_flag()
    {
        var overlay = new DiagnosticsOverlay(shown: true);
        Run(overlay, 59, Frame);
        _mirrors[0].EnemyDead = true;
        _mirrors[0].DisableControls = true;
        Run(overlay, 1, 0.05);
        // These 15 frames and the two calls below take 17 / 60 = 0.283 s and the slow frame 0.05
        // s, which leaves 0.667 s of the last second, or 40 of the 59 frames before it.
        Run(overlay, 15, Frame);

        // Switched off and on, it reads at once: the last second holds 40 + 1 + 17 frames.
        overlay.AfterFrame(_engine, Frame, shown: false);
        overlay.AfterFrame(_engine, Frame, shown: true);

        Assert.Equal(
            """
            58 fps
            frame 16.7 ms median, 50.0 ms worst
            PlayerRagdolled: false
            PlayerDead: false
            EnemyRagdolled: false
            EnemyDead: true
            DisableControls: true
            DoingSpecialAttack: false
            TiredAfterSpecialAttack: false
            """,
            new string(overlay.Text));
    }

    [Fact]
    public void Its_words_change_four_times_a_second_and_follow_the_next_levels_mirror()
    {
        var overlay = new DiagnosticsOverlay(shown: true);
        Run(overlay, 1, Frame);
        _mirrors[0].PlayerDead = true;
        // Ten frames are 0.167 s, short of the quarter second between rewrites, so the old words
        // must still stand; the six after them bring it to 0.267 s.
        Run(overlay, 10, Frame);
        Assert.Contains("PlayerDead: false", new string(overlay.Text), StringComparison.Ordinal);
        Run(overlay, 6, Frame);
        Assert.Contains("PlayerDead: true", new string(overlay.Text), StringComparison.Ordinal);

        // Loading the scene again appends a second mirror with its flags down, so PlayerDead must
        // read false although the first mirror still has it set.
        _engine.LoadScene(0);
        _mirrors[1].PlayerRagdolled = true;
        Run(overlay, 16, Frame);
        Assert.Contains("PlayerRagdolled: true", new string(overlay.Text), StringComparison.Ordinal);
        Assert.Contains("PlayerDead: false", new string(overlay.Text), StringComparison.Ordinal);

        _engine.LoadScene(1);
        Run(overlay, 16, Frame);
        Assert.EndsWith("(no game flags in this scene)", new string(overlay.Text), StringComparison.Ordinal);
    }

    [Fact]
    public void Shown_for_a_long_run_it_allocates_nothing()
    {
        var overlay = new DiagnosticsOverlay(shown: true);
        // Two seconds of warm-up let one-time allocations happen before the count is taken; the
        // 600 frames measured then span about 40 rewrites of the text.
        Run(overlay, 120, Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(overlay, 600, Frame);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private void Run(DiagnosticsOverlay overlay, int frames, double seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            // Handing the overlay its own state back keeps it shown or hidden as it was.
            overlay.AfterFrame(_engine, seconds, overlay.IsShown);
        }
    }
}
