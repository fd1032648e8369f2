using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>
/// Turns what the keyboard and a gamepad report each frame into steering and commands. WASD, the arrows, the
/// d-pad and the left stick all steer; the keys and the d-pad give whole directions, so a diagonal is as long
/// as a straight line, and the stick counts only past its dead zone, where it gives its own direction. The
/// arrows also move the focus in a menu: the game decides which of the two a moment calls for.
/// </summary>
public static class KeyboardAndPadFeed
{
    /// <summary>
    /// How far a stick must lean before it steers: a pad at rest seldom reads exactly zero, and a worn one
    /// drifts by a fifth of its travel.
    /// </summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>Called once before each frame; <paramref name="pad"/> is null where the host has none to offer.</summary>
    public static void Feed(SteeringState steering, CommandState commands, IKeyboard keyboard, IGamepad? pad)
    {
        ArgumentNullException.ThrowIfNull(steering);
        ArgumentNullException.ThrowIfNull(commands);
        ArgumentNullException.ThrowIfNull(keyboard);
        var connected = pad is { IsConnected: true };
        steering.Feed(Steer(keyboard, connected ? pad : null));
        commands.Feed(Commands(keyboard) | (connected ? Commands(pad!) : InputCommand.None));
    }

    private static Vector2 Steer(IKeyboard keyboard, IGamepad? pad)
    {
        var x = Axis(keyboard.IsDown(Key.D) || keyboard.IsDown(Key.Right), keyboard.IsDown(Key.A) || keyboard.IsDown(Key.Left));
        var y = Axis(keyboard.IsDown(Key.W) || keyboard.IsDown(Key.Up), keyboard.IsDown(Key.S) || keyboard.IsDown(Key.Down));
        if (pad is not null)
        {
            x += Axis(pad.IsDown(PadButton.DPadRight), pad.IsDown(PadButton.DPadLeft));
            y += Axis(pad.IsDown(PadButton.DPadUp), pad.IsDown(PadButton.DPadDown));
        }

        var digital = new Vector2(Math.Clamp(x, -1f, 1f), Math.Clamp(y, -1f, 1f));
        if (digital != Vector2.Zero)
        {
            return Vector2.Normalize(digital);
        }

        var stick = pad?.LeftStick ?? Vector2.Zero;
        return float.IsFinite(stick.X) && float.IsFinite(stick.Y) && stick.Length() > StickDeadZone ? stick : Vector2.Zero;
    }

    private static InputCommand Commands(IKeyboard keyboard)
    {
        var commands = InputCommand.None;

        // Alt+Enter belongs to the window (full screen), not to the focused button.
        var alt = IsHeldOrTapped(keyboard, Key.LeftAlt) || IsHeldOrTapped(keyboard, Key.RightAlt);
        if (keyboard.WasPressed(Key.Space) || (!alt && (keyboard.WasPressed(Key.Enter) || keyboard.WasPressed(Key.KeypadEnter))))
        {
            commands |= InputCommand.Confirm;
        }

        if (keyboard.WasPressed(Key.Escape))
        {
            commands |= InputCommand.TogglePause;
        }

        if (keyboard.WasPressed(Key.Tab))
        {
            commands |= IsHeldOrTapped(keyboard, Key.LeftShift) || IsHeldOrTapped(keyboard, Key.RightShift) ? InputCommand.FocusPrevious : InputCommand.FocusNext;
        }

        if (keyboard.WasPressed(Key.Down) || keyboard.WasPressed(Key.Right))
        {
            commands |= InputCommand.FocusNext;
        }

        if (keyboard.WasPressed(Key.Up) || keyboard.WasPressed(Key.Left))
        {
            commands |= InputCommand.FocusPrevious;
        }

        return commands;
    }

    private static InputCommand Commands(IGamepad pad)
    {
        var commands = InputCommand.None;
        if (pad.WasPressed(PadButton.South))
        {
            commands |= InputCommand.Confirm;
        }

        if (pad.WasPressed(PadButton.Start))
        {
            commands |= InputCommand.TogglePause;
        }

        if (pad.WasPressed(PadButton.DPadDown) || pad.WasPressed(PadButton.DPadRight))
        {
            commands |= InputCommand.FocusNext;
        }

        if (pad.WasPressed(PadButton.DPadUp) || pad.WasPressed(PadButton.DPadLeft))
        {
            commands |= InputCommand.FocusPrevious;
        }

        return commands;
    }

    /// <summary>
    /// A modifier held for a combination at any time since the previous frame: a quick Alt+Enter can go down
    /// and up between two frames (the Alt only pressed), or its Alt can go down before one frame and up again
    /// with the Enter before the next (the Alt only released) — on a busy machine, whose frames are long.
    /// </summary>
    public static bool IsHeldOrTapped(IKeyboard keyboard, Key key)
    {
        ArgumentNullException.ThrowIfNull(keyboard);
        return keyboard.IsDown(key) || keyboard.WasPressed(key) || keyboard.WasReleased(key);
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}
