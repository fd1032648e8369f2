using RingBrawl.Platform;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Input;

/// <summary>The window's keyboard and the first gamepad, read once a frame into the engine's steering and commands.</summary>
internal sealed class DeviceInput
{
    private readonly RaylibKeyboard _keyboard = new();
    private readonly RaylibGamepad _gamepad = new();

    /// <summary>Feeds the game's part to the engine and returns the keys the window keeps for itself.</summary>
    /// <param name="forGame">False for a scripted run, whose play must not depend on what the keyboard does.</param>
    public WindowCommand Feed(Engine engine, bool forGame)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _keyboard.Refresh();
        if (forGame)
        {
            _gamepad.Refresh();
            KeyboardAndPadFeed.Feed(engine.Steering, engine.Commands, _keyboard, _gamepad);
        }

        return WindowKeys.Read(_keyboard);
    }
}
