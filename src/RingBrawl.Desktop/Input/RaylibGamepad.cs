using System.Numerics;
using Raylib_cs;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Input;

/// <summary>
/// The first connected gamepad as Raylib reports it (Raylib knows the usual makes by their mappings). Which pad
/// that is, is asked again every frame, so a pad plugged in or pulled out mid-game is taken up or let go.
/// </summary>
internal sealed class RaylibGamepad : IGamepad
{
    // Raylib reports four pads at most.
    private const int MaxPads = 4;

    private int _pad = -1;

    public bool IsConnected => _pad >= 0;

    /// <summary>Raylib's y axis points down, towards the player; the game's steering is y up.</summary>
    public Vector2 LeftStick => IsConnected
        ? new Vector2(Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(_pad, GamepadAxis.LeftY))
        : Vector2.Zero;

    /// <summary>Called once a frame, before the pad is read.</summary>
    public void Refresh()
    {
        _pad = -1;
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
            {
                _pad = pad;
                return;
            }
        }
    }

    public bool IsDown(PadButton button) => IsConnected && Raylib.IsGamepadButtonDown(_pad, ToRaylib(button));

    public bool WasPressed(PadButton button) => IsConnected && Raylib.IsGamepadButtonPressed(_pad, ToRaylib(button));

    private static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.DPadUp => GamepadButton.LeftFaceUp,
        PadButton.DPadDown => GamepadButton.LeftFaceDown,
        PadButton.DPadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DPadRight => GamepadButton.LeftFaceRight,
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.Start => GamepadButton.MiddleRight,
        _ => GamepadButton.Unknown,
    };
}
