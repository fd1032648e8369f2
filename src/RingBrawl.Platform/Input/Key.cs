namespace RingBrawl.Platform.Input;

/// <summary>The keys the game and its host listen to; a host maps its window library's codes onto these.</summary>
public enum Key
{
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    KeypadEnter,
    Escape,
    Tab,
    LeftShift,
    RightShift,
    LeftAlt,
    RightAlt,
    M,
    Minus,
    Equal,
    KeypadSubtract,
    KeypadAdd,
    F3,
    F11,
}
