using System.Numerics;
using Raylib_cs;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Input;

/// <summary>
/// The finger: the first touch where the machine reports touches, otherwise the left mouse button, as Raylib
/// samples it once a frame; where the X server reports raw button events, those too, so that a click shorter
/// than a frame still lands. Open it once the window is open and dispose of it before the window closes.
/// </summary>
internal sealed class PointerInput : IDisposable
{
    private readonly XInputButtonSource? _rawButtons;
    private readonly HostPointerFeed _feed;

    private PointerInput(XInputButtonSource? rawButtons)
    {
        _rawButtons = rawButtons;
        _feed = new HostPointerFeed(rawButtons);
    }

    public static PointerInput Open() => new(XInputButtonSource.TryOpen());

    /// <summary>Called once before each frame of the engine.</summary>
    public void Feed(PointerState pointer, int screenWidth, int screenHeight)
    {
        var touched = Raylib.GetTouchPointCount() > 0;
        var pixel = touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = touched || Raylib.IsMouseButtonDown(MouseButton.Left);
        var sample = new WindowPointerSample(held, new Vector2(pixel.X, pixel.Y), screenWidth, screenHeight, Raylib.IsWindowFocused());
        _feed.Feed(pointer, sample);
    }

    public void Dispose() => _rawButtons?.Dispose();
}
