/*
 * A gamepad whose state a test sets directly; held and pressed buttons are separate sets, so
 * adding to one leaves the other alone.
 */
using System.Numerics;
using RingBrawl.Platform.Input;

namespace RingBrawl.Platform.Tests.Input;

internal sealed class FakeGamepad : IGamepad
{
    public bool IsConnected { get; set; } = true;

    public Vector2 LeftStick { get; set; }

    public HashSet<PadButton> Held { get; } = [];

    public HashSet<PadButton> Pressed { get; } = [];

    public bool IsDown(PadButton button) => Held.Contains(button);

    public bool WasPressed(PadButton button) => Pressed.Contains(button);
}
