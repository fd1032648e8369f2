using RingBrawl.Autoplay;

namespace RingBrawl.Desktop.Options;

/// <summary>What the command line asked of the desktop host.</summary>
internal sealed record DesktopOptions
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

    /// <summary>The folder for numbered screenshots, or for the balance report's files.</summary>
    public string? OutputDirectory { get; init; }

    /// <summary>With --headless --autoplay: play one career as this player and print it as a line of JSON.</summary>
    public CareerPlayer? Career { get; init; }

    /// <summary>Play careers of both scripted players in processes of their own and report the balance by level.</summary>
    public bool BalanceReport { get; init; }

    /// <summary>The levels a balance report (or a career) covers; null for <see cref="LevelRange.Default"/>.</summary>
    public LevelRange? Levels { get; init; }

    /// <summary>With --balance-report: careers for each player; null for the report's default.</summary>
    public int? Careers { get; init; }

    /// <summary>With --balance-report: careers played at once; null for one per core.</summary>
    public int? Jobs { get; init; }

    /// <summary>Show the diagnostics overlay from the first frame; F3 toggles it either way.</summary>
    public bool ShowDiagnostics { get; init; }

    /// <summary>A scene made for a test instead of the game's (not listed in the usage).</summary>
    public string? TestScene { get; init; }

    /// <summary>Play every fighter clip in turn in the arena, then drop the player as a ragdoll, instead of the game.</summary>
    public bool Showcase { get; init; }

    /// <summary>Write the player's stored pose asset to this path and exit (a content command, not listed in the usage).</summary>
    public string? PoseAssetPath { get; init; }

    /// <summary>Write every sound of the bank as a WAV file into this folder and exit (a content command).</summary>
    public string? SoundBankFolder { get; init; }
}
