using System.Numerics;
using Raylib_cs;
using RingBrawl.Platform.Input;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The finger: the first touch where the machine reports touches, otherwise the left mouse button.
/// Raylib measures from the top left with y down; the game's pointer is y up from the bottom left.
/// </summary>
internal static class PointerInput
{
    public static void Feed(PointerState pointer, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        if (Raylib.GetTouchPointCount() > 0)
        {
            var touch = Raylib.GetTouchPosition(0);
            pointer.Feed(true, new Vector2(touch.X, screenHeight - touch.Y));
            return;
        }

        var mouse = Raylib.GetMousePosition();
        pointer.Feed(Raylib.IsMouseButtonDown(MouseButton.Left), new Vector2(mouse.X, screenHeight - mouse.Y));
    }
}
