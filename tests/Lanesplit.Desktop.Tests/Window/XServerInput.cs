using System.Numerics;
using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Real pointer and key events for the window, sent to the X server through its test extension: they arrive at the
/// game exactly as a player's would (the server, the windowing library, raylib, the game's input pump), so a window
/// test can drive the menu with clicks and keys instead of calling its handlers.
/// </summary>
internal sealed class XServerInput : IDisposable
{
    // X key symbols of the keys the menu reads.
    public const ulong Escape = 0xff1b;
    public const ulong Return = 0xff0d;
    public const ulong Tab = 0xff09;
    public const ulong Down = 0xff54;
    public const ulong Right = 0xff53;
    public const ulong Space = 0x0020;

    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";

    private IntPtr _display;

    private XServerInput(IntPtr display) => _display = display;

    /// <summary>Connects to the display the window is on ($DISPLAY); explains what is missing when it cannot.</summary>
    public static XServerInput Open()
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            throw new InvalidOperationException("no X display to send input to (DISPLAY=" + Environment.GetEnvironmentVariable("DISPLAY") + ")");
        }

        if (!XTestQueryExtension(display, out _, out _, out _, out _))
        {
            XCloseDisplay(display);
            throw new InvalidOperationException("the X server has no test extension to send input with");
        }

        return new XServerInput(display);
    }

    /// <summary>Moves the pointer to a point of the screen (pixels from its top left).</summary>
    public void MoveTo(Vector2 screen)
    {
        XTestFakeMotionEvent(_display, -1, (int)MathF.Round(screen.X), (int)MathF.Round(screen.Y), 0);
        XFlush(_display);
    }

    /// <summary>The left button down (true) or up (false) where the pointer is.</summary>
    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down, 0);
        XFlush(_display);
    }

    /// <summary>A key down (true) or up (false), by its X key symbol.</summary>
    public void Key(ulong keysym, bool down)
    {
        byte code = XKeysymToKeycode(_display, keysym);
        if (code == 0)
        {
            throw new InvalidOperationException($"the X server has no key for symbol 0x{keysym:x}");
        }

        XTestFakeKeyEvent(_display, code, down, 0);
        XFlush(_display);
    }

    /// <summary>Waits until the server has handled everything sent so far.</summary>
    public void Sync() => XSync(_display, false);

    public void Dispose()
    {
        if (_display != IntPtr.Zero)
        {
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(XTest)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
