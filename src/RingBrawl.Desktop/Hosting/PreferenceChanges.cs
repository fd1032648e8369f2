namespace RingBrawl.Desktop.Hosting;

/// <summary>Which of the player's preferences changed since the host last applied them.</summary>
[Flags]
internal enum PreferenceChanges
{
    None = 0,
    Sound = 1,
    Fullscreen = 2,
    FrameRate = 4,
    WindowSize = 8,
}
