using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Scenery;

namespace RingBrawl.Desktop.Diagnostics;

/// <summary>
/// The diagnostics the host shows over the game on demand (F3): the frame rate and frame times of the last
/// second, measured by the window, and the scene's mirror of the game's flags. Frames are recorded whether it
/// shows or not, so it reads right from the frame it is switched on; its words change four times a second,
/// slowly enough to read.
/// </summary>
internal sealed class DiagnosticsOverlay
{
    public const double RefreshSeconds = 0.25;

    private readonly RecentFrameTimes _frames = new();
    private readonly DiagnosticsText _text = new();
    private readonly List<TestBools> _found = new(1);
    private TestBools? _flags;
    private double _sinceRefresh = RefreshSeconds;

    public DiagnosticsOverlay(bool shown) => IsShown = shown;

    public bool IsShown { get; private set; }

    public ReadOnlySpan<char> Text => _text.Chars;

    /// <summary>After each frame: its real duration, and whether the overlay is to be shown (F3 or the settings screen).</summary>
    public void AfterFrame(Engine engine, double frameSeconds, bool shown)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _frames.Record(frameSeconds);
        _sinceRefresh += frameSeconds;
        if (shown != IsShown)
        {
            IsShown = shown;
            _sinceRefresh = RefreshSeconds;
        }

        if (!IsShown || _sinceRefresh < RefreshSeconds)
        {
            return;
        }

        _sinceRefresh = 0d;
        _text.Compose(_frames.Summarise(), FindFlags(engine));
    }

    // A level load replaces the mirror; until then the one found last is kept, so no frame searches the scene.
    private TestBools? FindFlags(Engine engine)
    {
        if (_flags is { IsDestroyed: false, IsActive: true })
        {
            return _flags;
        }

        _found.Clear();
        engine.CollectActive(_found);
        _flags = _found.Count > 0 ? _found[0] : null;
        _found.Clear();
        return _flags;
    }
}
