using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RingBrawl.Platform.Input;
using static RingBrawl.Desktop.Input.X11Native;

namespace RingBrawl.Desktop.Input;

/// <summary>
/// The X server's raw button events (XInput 2.1 or later), read on a second connection of our own. The
/// window library folds a press and release that arrive in one of its event polls into nothing; raw events
/// report each one. They are selected on the root window, so they come whichever window the pointer is over;
/// the pointer is asked about relative to the game's window, found once by its process id.
/// </summary>
/// <remarks>
/// A raw event says nothing of where the pointer was, and by the time a frame reads a press the pointer may have
/// moved on (a flick: the button goes down and the pointer moves away in the same instant). So the pointer's
/// motion over the game's window comes on the same connection, in the server's order with the raw events, and a
/// press is placed where the last motion before it left the pointer. While a button is held the window library
/// has the pointer to itself (the press grabs it), so after a release the place is unknown until the next
/// motion, and a press before one is placed where the pointer is when it is read.
/// </remarks>
internal sealed unsafe class XInputButtonSource : IRawButtonSource, IDisposable
{
    private const int PrimaryButton = 1;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly int _opcode;
    private bool _closed;
    private Vector2 _pointer;
    private bool _pointerKnown;

    private XInputButtonSource(nint display, nuint window, int opcode)
    {
        _display = display;
        _window = window;
        _opcode = opcode;
    }

    /// <summary>
    /// A source for the game's window, once that window is open; null where there is none to have: not X, no
    /// XInput 2.1, no libXi, or no window of this process. Nothing is reported then: the host does without.
    /// </summary>
    public static XInputButtonSource? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            XInputButtonSource? source = null;
            try
            {
                source = Connect(display);
                return source;
            }
            finally
            {
                if (source is null)
                {
                    XCloseDisplay(display);
                }
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    public bool TryRead(out RawButtonChange change)
    {
        XEvent xEvent;
        while (!_closed && XPending(_display) > 0)
        {
            XNextEvent(_display, &xEvent);
            if (xEvent.Type is MotionNotify or EnterNotify or LeaveNotify)
            {
                _pointer = new Vector2(xEvent.Pointer.X, xEvent.Pointer.Y);
                _pointerKnown = true;
                continue;
            }

            var cookie = &xEvent.Cookie;
            if (xEvent.Type != GenericEvent || cookie->Head.Extension != _opcode || XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            var raw = (XIRawEventHead*)cookie->Data;
            var isButton = cookie->Head.EventType is RawButtonPress or RawButtonRelease && raw->Detail == PrimaryButton;
            var pressed = cookie->Head.EventType == RawButtonPress;
            XFreeEventData(_display, cookie);
            if (isButton)
            {
                change = new RawButtonChange(pressed, pressed && _pointerKnown ? _pointer : null);
                if (!pressed)
                {
                    _pointerKnown = false;
                }

                return true;
            }
        }

        change = default;
        return false;
    }

    public bool TryGetPointer(out Vector2 windowPixel)
    {
        windowPixel = default;
        if (_closed || XQueryPointer(_display, _window, out _, out _, out _, out _, out var x, out var y, out _) == 0)
        {
            return false;
        }

        windowPixel = new Vector2(x, y);
        return true;
    }

    /// <summary>Closes the connection; call it while the game's window is still open.</summary>
    public void Dispose()
    {
        if (!_closed)
        {
            _closed = true;
            XCloseDisplay(_display);
        }
    }

    private static XInputButtonSource? Connect(nint display)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
        {
            return null;
        }

        // 2.1 is the first version that reports raw events while a button holds the pointer grabbed,
        // which it does from every press until its release.
        var major = 2;
        var minor = 1;
        if (XIQueryVersion(display, ref major, ref minor) != Success || major < 2 || (major == 2 && minor < 1))
        {
            return null;
        }

        var root = XDefaultRootWindow(display);
        var window = FindOwnWindow(display, root);
        if (window == 0)
        {
            return null;
        }

        const int maskLength = (RawButtonRelease >> 3) + 1;
        var bits = stackalloc byte[maskLength];
        bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
        bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
        var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = maskLength, Mask = bits };
        if (XISelectEvents(display, root, &mask, 1) != Success)
        {
            return null;
        }

        // Motion is not one of the selections only one client may hold, so it takes nothing from the window library.
        XSelectInput(display, window, (nint)(PointerMotionMask | EnterWindowMask | LeaveWindowMask));

        XFlush(display);
        return new XInputButtonSource(display, window, opcode);
    }

    /// <summary>
    /// The window that carries this process's id (the window library sets _NET_WM_PID on its window), searched
    /// depth first from the root, as a window manager may have put it inside a frame of its own.
    /// </summary>
    private static nuint FindOwnWindow(nint display, nuint root)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0)
        {
            return 0;
        }

        // Other clients' windows can go away mid-search; Xlib's default handler would end the process over
        // the error that gives. Ours ignores it, just for the search.
        var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&IgnoreError);
        try
        {
            var pid = (nuint)Environment.ProcessId;
            var pending = new Stack<nuint>();
            pending.Push(root);
            while (pending.TryPop(out var window))
            {
                if (window != root && HasProcessId(display, window, pidAtom, pid))
                {
                    return window;
                }

                if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0)
                {
                    continue;
                }

                for (var i = (int)count - 1; i >= 0; i--)
                {
                    pending.Push(children[i]);
                }

                if (children is not null)
                {
                    XFree(children);
                }
            }

            return 0;
        }
        finally
        {
            XSync(display, 0);
            XSetErrorHandler(previous);
        }
    }

    private static bool HasProcessId(nint display, nuint window, nuint pidAtom, nuint pid)
    {
        var status = XGetWindowProperty(display, window, pidAtom, 0, 1, 0, CardinalAtom, out _, out var format, out var items, out _, out var data);
        if (status != Success || data is null)
        {
            return false;
        }

        // Format 32 comes back as C longs, whatever their width.
        var matches = format == 32 && items >= 1 && *(nuint*)data == pid;
        XFree(data);
        return matches;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(nint display, nint errorEvent) => 0;
}
