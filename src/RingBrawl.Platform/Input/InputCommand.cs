namespace RingBrawl.Platform.Input;

/// <summary>What a key or a pad button asks of the game, apart from steering. Several may come in one frame.</summary>
[Flags]
public enum InputCommand
{
    None = 0,

    /// <summary>Press the focused button (Space, Enter, the pad's A).</summary>
    Confirm = 1,

    /// <summary>Pause a running bout or resume a paused one (Esc, the pad's Start).</summary>
    TogglePause = 2,

    /// <summary>Move the focus to the next button (Tab, the down and right arrows).</summary>
    FocusNext = 4,

    /// <summary>Move the focus to the previous button (Shift+Tab, the up and left arrows).</summary>
    FocusPrevious = 8,

    /// <summary>The window went to the background: pause a running bout, but never resume one.</summary>
    Suspend = 16,
}
