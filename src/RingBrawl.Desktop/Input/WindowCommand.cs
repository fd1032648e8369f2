namespace RingBrawl.Desktop.Input;

/// <summary>What a key asks of the window, its sound and its diagnostics rather than of the game.</summary>
[Flags]
internal enum WindowCommand
{
    None = 0,
    ToggleFullscreen = 1,
    ToggleMute = 2,
    VolumeDown = 4,
    VolumeUp = 8,
    ToggleDiagnostics = 16,
}
