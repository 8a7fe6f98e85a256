using System.Runtime.InteropServices;

namespace Highseat.Desktop;

/// <summary>
/// Mouse presses that the window library loses. It keeps only whether each button is down when the events are taken,
/// once a frame, so a click whose press and release both fall between two frames never shows: a quick tap, a
/// touchpad's tap on some systems, or any click while frames are slow. The X server also reports every press to any
/// client that asks, as a raw event without a window; this reads those on a connection of its own, and
/// <see cref="InputDevices"/> tells the presses that the library did see from those it lost. Where there is no X
/// server, or it lacks the input extension, it reads nothing and the library's view stands alone.
/// </summary>
internal sealed unsafe class QuickPresses : IDisposable
{
    /// <summary>The X server's left, middle and right buttons, which are 1, 2 and 3 there.</summary>
    public const int k_Buttons = 3;

    private const int k_GenericEvent = 35;
    private const int k_RawButtonPress = 15;
    private const int k_AllMasterDevices = 1;

    private readonly nint m_Display;
    private readonly int m_Extension;
    private readonly int[] m_Presses = new int[k_Buttons];

    public QuickPresses()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            return;
        try
        {
            m_Display = XOpenDisplay(0);
            if (m_Display == 0)
                return;
            if (!Listen(m_Display, out m_Extension))
            {
                XCloseDisplay(m_Display);
                m_Display = 0;
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            m_Display = 0;
        }
    }

    /// <summary>
    /// The presses of each button that the server reported since the last call: left, middle, right. Their windows
    /// are not known, so the caller decides whether they were meant for the game.
    /// </summary>
    public ReadOnlySpan<int> Take()
    {
        Array.Clear(m_Presses);
        if (m_Display == 0)
            return m_Presses;

        XEvent message;
        while (XPending(m_Display) > 0)
        {
            XNextEvent(m_Display, &message);
            ref XGenericEventCookie cookie = ref message.cookie;
            ref XGenericEvent header = ref cookie.header;
            if (header.type != k_GenericEvent || header.extension != m_Extension || !XGetEventData(m_Display, &message))
                continue;
            if (header.evtype == k_RawButtonPress && ((XIRawEvent*)cookie.data)->detail is >= 1 and <= k_Buttons)
                m_Presses[((XIRawEvent*)cookie.data)->detail - 1]++;
            XFreeEventData(m_Display, &message);
        }
        return m_Presses;
    }

    public void Dispose()
    {
        if (m_Display != 0)
            XCloseDisplay(m_Display);
    }

    /// <summary>Asks for the raw presses of every pointer, which the server sends to the root window.</summary>
    private static bool Listen(nint display, out int extension)
    {
        int major = 2, minor = 1;
        // The literal's bytes end in a zero, as the server's name must.
        fixed (byte* name = "XInputExtension"u8)
        {
            if (!XQueryExtension(display, name, out extension, out _, out _))
                return false;
        }
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 100 + minor < 201)
            return false;

        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[k_RawButtonPress / 8] |= 1 << (k_RawButtonPress % 8);
        var mask = new XIEventMask { deviceid = k_AllMasterDevices, mask_len = 4, mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            return false;
        XFlush(display);
        return true;
    }

    /// <summary>What every event of an extension begins with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public nint display;
        public int extension;
        public int evtype;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEvent header;
        public uint cookie;
        public void* data;
    }

    /// <summary>Xlib's event, a union of 24 longs.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)] public XGenericEventCookie cookie;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEvent header;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    private const string k_X11 = "libX11.so.6";
    private const string k_Xi = "libXi.so.6";

    [DllImport(k_X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(k_X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(k_X11)] private static extern nuint XDefaultRootWindow(nint display);
    [DllImport(k_X11)] private static extern int XFlush(nint display);
    [DllImport(k_X11)] private static extern int XPending(nint display);
    [DllImport(k_X11)] private static extern int XNextEvent(nint display, XEvent* message);
    [DllImport(k_X11)] private static extern bool XGetEventData(nint display, XEvent* cookie);
    [DllImport(k_X11)] private static extern void XFreeEventData(nint display, XEvent* cookie);

    [DllImport(k_X11)]
    private static extern bool XQueryExtension(
        nint display, byte* name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(k_Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(k_Xi)]
    private static extern int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
