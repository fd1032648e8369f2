using RingBrawl.Desktop.Input;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Tests.Input;

public sealed class WindowKeysTests
{
    [Theory]
    [InlineData(Key.F11, null, nameof(WindowCommand.ToggleFullscreen))]
    [InlineData(Key.Enter, Key.LeftAlt, nameof(WindowCommand.ToggleFullscreen))]
    [InlineData(Key.KeypadEnter, Key.RightAlt, nameof(WindowCommand.ToggleFullscreen))]
    [InlineData(Key.Enter, null, nameof(WindowCommand.None))] // Enter alone presses the focused button
    [InlineData(Key.M, null, nameof(WindowCommand.ToggleMute))]
    [InlineData(Key.Minus, null, nameof(WindowCommand.VolumeDown))]
    [InlineData(Key.KeypadSubtract, null, nameof(WindowCommand.VolumeDown))]
    [InlineData(Key.Equal, null, nameof(WindowCommand.VolumeUp))]
    [InlineData(Key.KeypadAdd, null, nameof(WindowCommand.VolumeUp))]
    [InlineData(Key.F3, null, nameof(WindowCommand.ToggleDiagnostics))]
    [InlineData(Key.Space, null, nameof(WindowCommand.None))]
    public void The_window_keeps_its_own_keys(Key pressed, Key? held, string expected)
    {
        var keyboard = new FakeKeyboard(held is { } key ? [key] : [], [pressed]);

        Assert.Equal(Enum.Parse<WindowCommand>(expected), WindowKeys.Read(keyboard));
    }

    [Theory]
    [InlineData(true)] // Alt and Enter both down and up between two frames: the Alt is only pressed
    [InlineData(false)] // Alt down before the previous frame, up again with the Enter: the Alt is only released
    public void A_quick_alt_enter_whose_alt_is_up_again_by_the_frame_still_goes_full_screen(bool altWithinTheFrame)
    {
        var keyboard = altWithinTheFrame
            ? new FakeKeyboard([], [Key.LeftAlt, Key.Enter])
            : new FakeKeyboard([], [Key.Enter], released: [Key.LeftAlt]);

        Assert.Equal(WindowCommand.ToggleFullscreen, WindowKeys.Read(keyboard));
    }
}
