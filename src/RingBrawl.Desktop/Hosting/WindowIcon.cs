using Raylib_cs;
using RingBrawl.Desktop.Branding;

namespace RingBrawl.Desktop.Hosting;

/// <summary>The window's icon: the game's icon, drawn in code, at the size window systems show best.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static unsafe void Apply()
    {
        var pixels = GameIcon.Draw(Size);
        fixed (byte* data = pixels)
        {
            // The window system copies the pixels, so the picture need only live through the call.
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
