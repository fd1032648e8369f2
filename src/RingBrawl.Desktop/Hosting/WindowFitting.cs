using Raylib_cs;
using RingBrawl.Desktop.Input;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform.Preferences;

namespace RingBrawl.Desktop.Hosting;

/// <summary>
/// How big the window opens and where: the size asked for on the command line as it is; otherwise the size last
/// chosen in the settings, or the portrait 540×960, shrunk at 9:16 until it fits the work area with room for the
/// window manager's title bar above it, so that no panel hides its bottom and the title bar stays on screen.
/// Also the sizes the settings screen offers (those of a list that fit) and, when one is chosen, where the
/// window goes so that it stays on screen.
/// </summary>
internal static class WindowFitting
{
    /// <summary>Room kept above the window for a title bar, and a margin round it, in pixels.</summary>
    public const int TitleBarAllowance = 40;

    public const int Margin = 12;

    /// <summary>What the settings screen offers, portrait first and then landscape, smallest first within each.</summary>
    public static readonly WindowSize[] Sizes =
    [
        new(360, 640), new(450, 800), new(540, 960), new(720, 1280), new(900, 1600), new(1080, 1920),
        new(1280, 720), new(1600, 900), new(1920, 1080),
    ];

    public static bool Fits(WindowSize size, ScreenArea screen) =>
        !screen.IsKnown || (size.Width <= screen.Width - (2 * Margin) && size.Height <= screen.Height - TitleBarAllowance - (2 * Margin));

    /// <summary>The size the window opens at.</summary>
    public static WindowSize Opening(DesktopOptions options, WindowSize chosen, ScreenArea screen)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.SizeGiven)
        {
            return new WindowSize(options.Width, options.Height);
        }

        return !chosen.IsNone && Fits(chosen, screen) ? chosen : Shrunk(new WindowSize(options.Width, options.Height), screen);
    }

    /// <summary><paramref name="size"/> scaled down, keeping its shape, until it fits; as it is when it does.</summary>
    public static WindowSize Shrunk(WindowSize size, ScreenArea screen)
    {
        if (Fits(size, screen))
        {
            return size;
        }

        var scale = MathF.Min(
            (screen.Width - (2f * Margin)) / size.Width,
            (screen.Height - TitleBarAllowance - (2f * Margin)) / size.Height);
        var width = Math.Max(HostOptions.MinWindowSide, (int)MathF.Floor(size.Width * scale));
        var height = Math.Max(HostOptions.MinWindowSide, (int)MathF.Floor(size.Height * scale));
        return new WindowSize(width, height);
    }

    /// <summary>The sizes of <see cref="Sizes"/> that fit the screen; never empty, the smallest portrait at least.</summary>
    public static WindowSize[] Presets(ScreenArea screen)
    {
        var fitting = Sizes.Where(size => Fits(size, screen)).ToArray();
        return fitting.Length > 0 ? fitting : [Shrunk(Sizes[0], screen)];
    }

    /// <summary>Centres a window of <paramref name="size"/> across the work area, its title bar just inside the top.</summary>
    public static void Place(WindowSize size, ScreenArea screen)
    {
        if (!screen.IsKnown)
        {
            return;
        }

        var x = screen.X + Math.Max(Margin, (screen.Width - size.Width) / 2);
        var room = screen.Height - TitleBarAllowance - size.Height;
        var y = screen.Y + TitleBarAllowance + Math.Max(Margin, room / 2);
        Raylib.SetWindowPosition(x, y);
    }

    /// <summary>The work area of the X display's default screen; unknown where there is none to ask.</summary>
    public static unsafe ScreenArea ReadScreen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return default;
        }

        nint display;
        try
        {
            display = X11Native.XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return default;
        }

        if (display == 0)
        {
            return default;
        }

        try
        {
            var screen = X11Native.XDefaultScreen(display);
            var whole = new ScreenArea(0, 0, X11Native.XDisplayWidth(display, screen), X11Native.XDisplayHeight(display, screen));
            return WorkArea(display) is { } work && work.IsKnown ? Within(work, whole) : whole;
        }
        finally
        {
            X11Native.XCloseDisplay(display);
        }
    }

    /// <summary>The first desktop's work area as the window manager publishes it (_NET_WORKAREA); null where it does not.</summary>
    private static unsafe ScreenArea? WorkArea(nint display)
    {
        var atom = X11Native.XInternAtom(display, "_NET_WORKAREA", 1);
        if (atom == 0)
        {
            return null;
        }

        var status = X11Native.XGetWindowProperty(
            display, X11Native.XDefaultRootWindow(display), atom, 0, 4, 0, X11Native.CardinalAtom, out _, out var format, out var items, out _, out var data);
        if (status != X11Native.Success || data is null)
        {
            return null;
        }

        try
        {
            if (format != 32 || items < 4)
            {
                return null;
            }

            // Items of format 32 are C longs.
            var values = (nint*)data;
            return new ScreenArea((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
        }
        finally
        {
            X11Native.XFree(data);
        }
    }

    private static ScreenArea Within(ScreenArea work, ScreenArea whole)
    {
        var left = Math.Max(work.X, whole.X);
        var top = Math.Max(work.Y, whole.Y);
        var right = Math.Min(work.X + work.Width, whole.X + whole.Width);
        var bottom = Math.Min(work.Y + work.Height, whole.Y + whole.Height);
        return right > left && bottom > top ? new ScreenArea(left, top, right - left, bottom - top) : whole;
    }
}
