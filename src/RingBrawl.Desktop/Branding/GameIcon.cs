namespace RingBrawl.Desktop.Branding;

/// <summary>
/// The game's icon, drawn in code at any size: a red glove with its white cuff on the ring's blue, behind a rope.
/// The window's icon and the icon files a release carries (<see cref="IconFiles"/>) are all drawn from here, so
/// they are one picture.
/// </summary>
internal static class GameIcon
{
    /// <summary>The side of the square the shapes are laid out on; a picture of another size is scaled from it.</summary>
    private const double Layout = 64;

    // Samples a pixel side: 16 a pixel is enough for smooth edges at every size shipped.
    private const int Samples = 4;

    private static readonly IconShape[] Shapes =
    [
        IconShape.Disc(32, 32, 31.5, 36, 64, 140),
        IconShape.Box(6, 44, 52, 3, 230, 230, 240),

        // The fist, the thumb against it, and the cuff the wrist goes into with its seam.
        IconShape.Disc(34.5, 26.5, 17.5, 206, 36, 40),
        IconShape.Disc(19.5, 32.5, 8.5, 150, 20, 26),
        IconShape.Disc(20.5, 31.5, 7.5, 206, 36, 40),
        IconShape.Box(24, 40, 20, 12, 245, 245, 245),
        IconShape.Box(24, 45, 20, 2, 150, 20, 26),
    ];

    /// <summary>The picture as rows of RGBA bytes, not premultiplied, transparent around the ring.</summary>
    public static byte[] Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var pixels = new byte[size * size * 4];
        var scale = Layout / size;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Each shape covers a share of the pixel's samples and is laid over what is below it.
                double red = 0, green = 0, blue = 0, alpha = 0;
                foreach (var shape in Shapes)
                {
                    var cover = Coverage(shape, x, y, scale);
                    if (cover == 0)
                    {
                        continue;
                    }

                    red = (shape.Red * cover) + (red * (1 - cover));
                    green = (shape.Green * cover) + (green * (1 - cover));
                    blue = (shape.Blue * cover) + (blue * (1 - cover));
                    alpha = cover + (alpha * (1 - cover));
                }

                var at = ((y * size) + x) * 4;
                pixels[at] = Channel(red, alpha);
                pixels[at + 1] = Channel(green, alpha);
                pixels[at + 2] = Channel(blue, alpha);
                pixels[at + 3] = (byte)Math.Round(alpha * 255);
            }
        }

        return pixels;
    }

    private static double Coverage(IconShape shape, int x, int y, double scale)
    {
        var inside = 0;
        for (var sy = 0; sy < Samples; sy++)
        {
            for (var sx = 0; sx < Samples; sx++)
            {
                var px = (x + ((sx + 0.5) / Samples)) * scale;
                var py = (y + ((sy + 0.5) / Samples)) * scale;
                if (shape.Contains(px, py))
                {
                    inside++;
                }
            }
        }

        return inside / (double)(Samples * Samples);
    }

    // The colours are mixed premultiplied by their cover; an edge pixel gets its colour back undimmed.
    private static byte Channel(double premultiplied, double alpha) =>
        alpha == 0 ? (byte)0 : (byte)Math.Clamp(Math.Round(premultiplied / alpha), 0, 255);
}
