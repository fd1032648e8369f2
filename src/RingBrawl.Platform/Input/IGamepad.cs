using System.Numerics;

namespace RingBrawl.Platform.Input;

/// <summary>The first connected gamepad as the host's window library reports it once a frame.</summary>
public interface IGamepad
{
    /// <summary>A pad is connected; when it is not, nothing else here is read.</summary>
    bool IsConnected { get; }

    /// <summary>The left stick, each axis from −1 to 1, x to the right and y up (towards the far side of the pad).</summary>
    Vector2 LeftStick { get; }

    bool IsDown(PadButton button);

    bool WasPressed(PadButton button);
}
