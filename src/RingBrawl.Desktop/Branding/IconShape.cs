/*
 * Keeps a shape as four edges and a colour; the factories turn a centre or a size into edges, and
 * Contains answers the point tests GameIcon counts for coverage.
 */
namespace RingBrawl.Desktop.Branding;

/// <summary>One filled shape of the icon, a disc or an upright box, in the icon's 64-unit layout, with its colour.</summary>
internal readonly record struct IconShape(bool Round, double Left, double Top, double Right, double Bottom, byte Red, byte Green, byte Blue)
{
    public static IconShape Disc(double centreX, double centreY, double radius, byte red, byte green, byte blue) =>
        new(true, centreX - radius, centreY - radius, centreX + radius, centreY + radius, red, green, blue);

    public static IconShape Box(double left, double top, double width, double height, byte red, byte green, byte blue) =>
        new(false, left, top, left + width, top + height, red, green, blue);

    public bool Contains(double x, double y)
    {
        // Left and top edges are inside, right and bottom outside: a box with top 45 and height 2
        // holds y = 45 but not 47.
        if (x < Left || x >= Right || y < Top || y >= Bottom)
        {
            return false;
        }

        if (!Round)
        {
            return true;
        }

        // Disc makes its edges a square, so half the width is the radius.
        var radius = (Right - Left) / 2;
        var dx = x - (Left + radius);
        var dy = y - (Top + radius);
        return (dx * dx) + (dy * dy) <= radius * radius;
    }
}
