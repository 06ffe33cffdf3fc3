using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// The left button's releases as the X server's input extension reports them raw, on a connection of its own
/// beside the windowing library's: every release, however soon after its press, which raylib may not see (see
/// <see cref="ShortClickMatcher"/>). Only under X with version 2 of the input extension; elsewhere it is not opened
/// and the game reads raylib alone.
/// </summary>
internal sealed class XRawClicks : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XInput = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonRelease = 16;
    private const int AllDevices = 0;
    private const int LeftButton = 1;

    // Offsets in the 64-bit layouts of XGenericEventCookie and XIRawEvent.
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDeviceId = 48;
    private const int RawSourceId = 52;
    private const int RawDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(192);

    private XRawClicks(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Opens the watch, or returns null (no X display, no input extension 2, no library) and says why.</summary>
    public static XRawClicks? TryOpen(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                log("input: no X input extension 2; a click shorter than a frame may be missed");
                return null;
            }

            // The mask of XI_RawButtonRelease: bit 16, in the third byte.
            IntPtr maskBits = Marshal.AllocHGlobal(4);
            Marshal.WriteInt32(maskBits, 1 << RawButtonRelease);
            var mask = new EventMask { deviceid = AllDevices, mask_len = 4, mask = maskBits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            Marshal.FreeHGlobal(maskBits);
            return new XRawClicks(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            log("input: " + ex.Message + "; a click shorter than a frame may be missed");
            return null;
        }
    }

    /// <summary>The left button's releases the server reported since the last call.</summary>
    public int ReadReleases()
    {
        int releases = 0;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode)
            {
                continue;
            }

            if (XGetEventData(_display, _event))
            {
                IntPtr data = Marshal.ReadIntPtr(_event, CookieData);
                // Each release counts once, from the physical (slave) device itself: a server may repeat it for the
                // master pointer the device drives.
                if (Marshal.ReadInt32(_event, CookieEvType) == RawButtonRelease && data != IntPtr.Zero
                    && Marshal.ReadInt32(data, RawDetail) == LeftButton && Marshal.ReadInt32(data, RawDeviceId) == Marshal.ReadInt32(data, RawSourceId))
                {
                    releases++;
                }

                XFreeEventData(_display, _event);
            }
        }

        return releases;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);

    [DllImport(X11)]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport(XInput)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(XInput)]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref EventMask masks, int count);
}
