using Raylib_cs;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Input;

/// <summary>
/// The window's keyboard as Raylib reports it. A quick tap goes down and up between two frames and leaves no
/// state for the frame to see, so presses are also read from Raylib's queue of the frame's presses.
/// </summary>
internal sealed class RaylibKeyboard : IKeyboard
{
    // Raylib's key codes are below 350.
    private readonly bool[] _queued = new bool[512];

    /// <summary>Called once a frame, before the keyboard is read: takes the frame's queue of presses.</summary>
    public void Refresh()
    {
        Array.Clear(_queued);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((uint)key < (uint)_queued.Length)
            {
                _queued[key] = true;
            }
        }
    }

    public bool IsDown(Key key) => Raylib.IsKeyDown(ToRaylib(key));

    public bool WasPressed(Key key)
    {
        var code = ToRaylib(key);
        return Raylib.IsKeyPressed(code) || ((uint)code < (uint)_queued.Length && _queued[(int)code]);
    }

    public bool WasReleased(Key key) => Raylib.IsKeyReleased(ToRaylib(key));

    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        Key.Escape => KeyboardKey.Escape,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.M => KeyboardKey.M,
        Key.Minus => KeyboardKey.Minus,
        Key.Equal => KeyboardKey.Equal,
        Key.KeypadSubtract => KeyboardKey.KpSubtract,
        Key.KeypadAdd => KeyboardKey.KpAdd,
        Key.F3 => KeyboardKey.F3,
        Key.F11 => KeyboardKey.F11,
        _ => KeyboardKey.Null,
    };
}
