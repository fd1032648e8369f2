using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Input;

/// <summary>
/// The keys the window keeps for itself: F11 or Alt+Enter for full screen, M to mute, − and + for the volume,
/// F3 for the diagnostics overlay.
/// </summary>
internal static class WindowKeys
{
    public static WindowCommand Read(IKeyboard keyboard)
    {
        ArgumentNullException.ThrowIfNull(keyboard);
        var commands = WindowCommand.None;
        var alt = KeyboardAndPadFeed.IsHeldOrTapped(keyboard, Key.LeftAlt) || KeyboardAndPadFeed.IsHeldOrTapped(keyboard, Key.RightAlt);
        if (keyboard.WasPressed(Key.F11) || (alt && (keyboard.WasPressed(Key.Enter) || keyboard.WasPressed(Key.KeypadEnter))))
        {
            commands |= WindowCommand.ToggleFullscreen;
        }

        if (keyboard.WasPressed(Key.M))
        {
            commands |= WindowCommand.ToggleMute;
        }

        if (keyboard.WasPressed(Key.Minus) || keyboard.WasPressed(Key.KeypadSubtract))
        {
            commands |= WindowCommand.VolumeDown;
        }

        // '=' is where '+' sits on most layouts, without the Shift.
        if (keyboard.WasPressed(Key.Equal) || keyboard.WasPressed(Key.KeypadAdd))
        {
            commands |= WindowCommand.VolumeUp;
        }

        if (keyboard.WasPressed(Key.F3))
        {
            commands |= WindowCommand.ToggleDiagnostics;
        }

        return commands;
    }
}
