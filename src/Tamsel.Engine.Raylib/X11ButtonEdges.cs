using System.Runtime.InteropServices;

namespace Tamsel.Engine;

/// <summary>
/// The left button's presses and releases as the X server sends them, on a connection of our own.
/// Raylib keeps only the button's state per frame, so a press and release that arrive between two
/// frames cancel out and the click is lost; the X input extension's raw button events are heard by
/// every client that asks, whatever window is under the pointer, so reading them since the last
/// frame tells what the state cannot. Off X (Wayland, Windows, macOS) or without the extension,
/// <see cref="TryOpen"/> gives null and the state's own edges are all there is.
/// </summary>
internal sealed unsafe class X11ButtonEdges : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15, XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;

    private nint _display;
    private readonly int _opcode;

    private X11ButtonEdges(nint display, int opcode) { _display = display; _opcode = opcode; }

    public static X11ButtonEdges? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(null);
            if (d == 0) return null;
            int opcode, ev, err, major = 2, minor = 2; // 2.1 and later deliver raw events during grabs too (a press grabs until its release)
            if (XQueryExtension(d, "XInputExtension", &opcode, &ev, &err) == 0 || XIQueryVersion(d, &major, &minor) != 0)
            {
                XCloseDisplay(d);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var m = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = mask };
            XISelectEvents(d, XDefaultRootWindow(d), &m, 1);
            XFlush(d);
            return new X11ButtonEdges(d, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>How many times the left button went down, and up, since the last call.</summary>
    public (int presses, int releases) Read()
    {
        int pressed = 0, released = 0;
        if (_display == 0) return (0, 0);
        var ev = stackalloc byte[192]; // an XEvent
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            if (cookie->type != GenericEvent || cookie->extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            var raw = (XIRawEvent*)cookie->data;
            if (raw->detail == LeftButton)
            {
                if (cookie->evtype == XIRawButtonPress) pressed++;
                else if (cookie->evtype == XIRawButtonRelease) released++;
            }
            XFreeEventData(_display, cookie);
        }
        return (pressed, released);
    }

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask { public int deviceid; public int mask_len; public byte* mask; }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int type; public nuint serial; public int send_event; public nint display;
        public int extension; public int evtype; public uint cookie; public void* data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public int type; public nuint serial; public int send_event; public nint display;
        public int extension; public int evtype; public nuint time;
        public int deviceid; public int sourceid; public int detail; public int flags;
    }

    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    [DllImport(X11)] private static extern nint XOpenDisplay(string? name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint d);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint d);
    [DllImport(X11)] private static extern int XQueryExtension(nint d, string name, int* opcode, int* ev, int* err);
    [DllImport(X11)] private static extern int XPending(nint d);
    [DllImport(X11)] private static extern int XNextEvent(nint d, byte* ev);
    [DllImport(X11)] private static extern int XFlush(nint d);
    [DllImport(X11)] private static extern int XGetEventData(nint d, XGenericEventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint d, XGenericEventCookie* cookie);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint d, int* major, int* minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint d, nint window, XIEventMask* masks, int count);
}
