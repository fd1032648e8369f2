using RingBrawl.Platform;

namespace RingBrawl.Desktop.Options;

/// <summary>
/// What the command line asked of the desktop host: the game's options, and what a program built on the host
/// plays in place of the game (see <see cref="HostExtension{TOptions}"/>).
/// </summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Frames run before a screenshot is taken when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>Where the store and logs live; null for the user's usual data folder.</summary>
    public string? DataDirectory { get; init; }

    public string? TuningFile { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null to run until the window closes (or the process is killed).</summary>
    public int? Frames { get; init; }

    public bool Headless { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>--width or --height was given: the window opens at exactly that size, not fitted to the screen.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>Start in borderless full screen at the monitor's resolution.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Start with the sound off, whatever the kept choice says.</summary>
    public bool Mute { get; init; }

    /// <summary>A bout pauses, and the window slows down, when the window loses the focus or is minimised.</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>The game plays itself through the pointer: buys upgrades it can afford, taps the start area, steers, pauses now and then, presses on through the menus.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With --autoplay --headless: how many bouts the career plays, each next level loaded from the outcome's menu.</summary>
    public int? Bouts { get; init; }

    /// <summary>Print a line with the whole saved progress after each save step is written (for the kill check).</summary>
    public bool AnnounceSaves { get; init; }

    /// <summary>With --autoplay in a window: seconds of play between numbered screenshots.</summary>
    public float? ScreenshotEvery { get; init; }

    /// <summary>The folder for numbered screenshots (and for the files of a program built on the host).</summary>
    public string? OutputDirectory { get; init; }

    /// <summary>The screen of the front menu the first level opens on (menu, settings, guide, start-over); null for none.</summary>
    public string? OpenScreen { get; init; }

    /// <summary>Show the diagnostics overlay from the first frame; F3 toggles it either way.</summary>
    public bool ShowDiagnostics { get; init; }

    /// <summary>Write the player's stored pose asset to this path and exit (a content command, not listed in the usage).</summary>
    public string? PoseAssetPath { get; init; }

    /// <summary>Write every sound of the bank as a WAV file into this folder and exit (a content command).</summary>
    public string? SoundBankFolder { get; init; }

    /// <summary>Write the icon files of a release into this folder and exit (a content command).</summary>
    public string? IconFolder { get; init; }

    /// <summary>Print the game's version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// Registers the scenes a program built on the host plays in place of the game's arena (the tools' showcase
    /// and test scenes); null for the game. Such a run plays by itself. No option of the game's sets it.
    /// </summary>
    public Action<Engine>? ScenesInstead { get; init; }

    /// <summary>
    /// With --headless --autoplay: what a program built on the host plays on the engine in place of the scripted
    /// bouts (the tools' careers), returning the exit code; null for the bouts. No option of the game's sets it.
    /// </summary>
    public Func<Engine, int>? HeadlessPlayInstead { get; init; }
}
