using Raylib_cs;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Input;

/// <summary>The window's keyboard as Raylib reports it; Raylib keeps presses shorter than a frame until the next poll.</summary>
internal sealed class RaylibKeyboard : IKeyboard
{
    public bool IsDown(Key key) => Raylib.IsKeyDown(ToRaylib(key));

    public bool WasPressed(Key key) => Raylib.IsKeyPressed(ToRaylib(key));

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
        Key.F11 => KeyboardKey.F11,
        _ => KeyboardKey.Null,
    };
}
