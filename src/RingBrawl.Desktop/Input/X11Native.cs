using System.Runtime.InteropServices;

namespace RingBrawl.Desktop.Input;

/// <summary>
/// The few Xlib and XInput2 calls the raw button source makes, on a connection of its own. Xlib's Window and
/// Atom are C unsigned longs (nuint), its Bool and Status are ints; the event structures below keep C's layout
/// through sequential fields, so the padding comes out as the compiler of the library put it. Calls whose int
/// result means nothing in Xlib (it is always the same) are declared void.
/// </summary>
internal static unsafe partial class X11Native
{
    public const int Success = 0;
    public const int MotionNotify = 6;
    public const int EnterNotify = 7;
    public const int LeaveNotify = 8;
    public const int GenericEvent = 35;
    public const long EnterWindowMask = 1L << 4;
    public const long LeaveWindowMask = 1L << 5;
    public const long PointerMotionMask = 1L << 6;
    public const int RawButtonPress = 15;
    public const int RawButtonRelease = 16;
    public const int AllMasterDevices = 1;
    public const nuint CardinalAtom = 6;

    private const string Xlib = "libX11.so.6";
    private const string XInput = "libXi.so.6";

    [LibraryImport(Xlib)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    public static partial void XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    public static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    public static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Xlib)]
    public static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint childCount);

    [LibraryImport(Xlib)]
    public static partial int XGetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        nint longOffset,
        nint longLength,
        int delete,
        nuint requestedType,
        out nuint actualType,
        out int actualFormat,
        out nuint itemCount,
        out nuint bytesAfter,
        out byte* data);

    [LibraryImport(Xlib)]
    public static partial void XFree(void* data);

    [LibraryImport(Xlib)]
    public static partial int XQueryPointer(
        nint display,
        nuint window,
        out nuint root,
        out nuint child,
        out int rootX,
        out int rootY,
        out int windowX,
        out int windowY,
        out uint buttons);

    [LibraryImport(Xlib)]
    public static partial void XSelectInput(nint display, nuint window, nint eventMask);

    [LibraryImport(Xlib)]
    public static partial int XPending(nint display);

    [LibraryImport(Xlib)]
    public static partial void XNextEvent(nint display, XEvent* xEvent);

    [LibraryImport(Xlib)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Xlib)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(Xlib)]
    public static partial void XFlush(nint display);

    [LibraryImport(Xlib)]
    public static partial void XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    public static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(XInput)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(XInput)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int maskCount);

    /// <summary>Xlib's event union: 24 C longs.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    public struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(0)]
        public XGenericEventCookie Cookie;

        [FieldOffset(0)]
        public XPointerEventHead Pointer;
    }

    /// <summary>
    /// The head of XMotionEvent, and of XCrossingEvent, which begins the same way: up to where the pointer is in
    /// the window the event was selected on.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XPointerEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
        public int X;
        public int Y;
    }

    /// <summary>The fields every XInput2 event, and the cookie that carries it, begin with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public XGenericEventHead Head;
        public uint Cookie;
        public void* Data;
    }

    /// <summary>The head of XIRawEvent, up to the fields read here; the valuators that follow are never touched.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEventHead
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
