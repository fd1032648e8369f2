using Raylib_cs;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The window's icon, drawn in code: a red glove with its white cuff on the ring's blue.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    private static readonly Color Ring = new(36, 64, 140, 255);
    private static readonly Color Rope = new(230, 230, 240, 255);
    private static readonly Color Glove = new(206, 36, 40, 255);
    private static readonly Color Shade = new(150, 20, 26, 255);
    private static readonly Color Cuff = new(245, 245, 245, 255);

    public static void Apply()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        try
        {
            Raylib.ImageDrawCircle(ref image, Size / 2, Size / 2, (Size / 2) - 1, Ring);
            Raylib.ImageDrawRectangle(ref image, 6, 44, Size - 12, 3, Rope);

            // The fist, the thumb against it, and the cuff the wrist goes into.
            Raylib.ImageDrawCircle(ref image, 34, 26, 17, Glove);
            Raylib.ImageDrawCircle(ref image, 19, 32, 8, Shade);
            Raylib.ImageDrawCircle(ref image, 20, 31, 7, Glove);
            Raylib.ImageDrawRectangle(ref image, 24, 40, 20, 12, Cuff);
            Raylib.ImageDrawRectangle(ref image, 24, 45, 20, 2, Shade);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
