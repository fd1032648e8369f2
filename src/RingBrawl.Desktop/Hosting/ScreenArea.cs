namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// The part of the screen a window may use, in pixels from the screen's top left: the work area the window
/// manager leaves beside its panels, or the whole screen where it says nothing. Empty where no screen could
/// be asked (no X display), and then the window takes the size it was asked for.
/// </summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsKnown => Width > 0 && Height > 0;
}
