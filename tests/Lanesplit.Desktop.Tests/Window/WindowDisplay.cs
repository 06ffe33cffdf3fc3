using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The X display that one window process of the tests draws on, lent for as long as that process runs.
/// Where Xvfb is installed each process gets a virtual X server of its own: its pointer, keyboard focus, raw input and
/// screen belong to it alone, so up to <see cref="Lanes"/> window processes run at once and a click or a borderless
/// switch in one can never reach another. Without Xvfb the display of $DISPLAY is lent to one process at a time.
/// </summary>
internal sealed class WindowDisplay : IDisposable
{
    /// <summary>Sets how many window processes may run at once (1 puts them one after another).</summary>
    public const string LanesVariable = "LANESPLIT_WINDOW_LANES";

    /// <summary>The screen every server is made with: the one README's xvfb-run command asks for.</summary>
    private const string Screen = "1920x1080x24";

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ServerEndLimit = TimeSpan.FromSeconds(5);

    // In this order: how many lanes there are depends on whether there is a server to start.
    private static readonly string? ServerProgram = FindServer();
    private static readonly int LaneCount = CountLanes();
    private static readonly SemaphoreSlim FreeLanes = new(LaneCount, LaneCount);

    // Xlib was not set up for threads here: its connections are opened and closed one at a time.
    private static readonly Lock XLock = new();

    private readonly Process? _server;
    private IntPtr _watch;
    private bool _disposed;

    private WindowDisplay(Process? server, string? name, IntPtr watch)
    {
        _server = server;
        Name = name;
        _watch = watch;
    }

    /// <summary>
    /// How many window processes run at once: a few with servers of their own (each draws on about three cores in
    /// Mesa's software renderer, so more than a third of the cores only queues up), one on a shared display.
    /// </summary>
    public static int Lanes => LaneCount;

    /// <summary>The display's name for DISPLAY, or null where the process keeps the one it inherits.</summary>
    public string? Name { get; }

    /// <summary>Waits for a free lane and returns its display; dispose it once the process has ended.</summary>
    public static WindowDisplay Take()
    {
        FreeLanes.Wait();
        try
        {
            return ServerProgram == null ? new WindowDisplay(null, null, IntPtr.Zero) : StartServer(ServerProgram);
        }
        catch
        {
            FreeLanes.Release();
            throw;
        }
    }

    /// <summary>Points the process at this display.</summary>
    public void ApplyTo(ProcessStartInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (Name != null)
        {
            info.Environment["DISPLAY"] = Name;
        }
    }

    /// <summary>Stops the server and frees the lane.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_watch != IntPtr.Zero)
        {
            lock (XLock)
            {
                XCloseDisplay(_watch);
            }

            _watch = IntPtr.Zero;
        }

        if (_server != null)
        {
            // With its last client gone the server ends by itself and cleans up its socket; a kill would leave it behind.
            if (!_server.WaitForExit(ServerEndLimit))
            {
                _server.Kill();
            }

            _server.WaitForExit();
            _server.Dispose();
        }

        FreeLanes.Release();
    }

    private static WindowDisplay StartServer(string program)
    {
        // -displayfd: the server takes the first free display number and writes it to its standard output once it
        // takes connections, so servers started side by side never race for one. -terminate: it ends when its last
        // client has gone; this host keeps a connection open until the lease ends (a window process's own check of
        // the display connects and leaves before the window opens), so a test host that dies takes its servers along.
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in (string[])["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp", "-terminate"])
        {
            info.ArgumentList.Add(a);
        }

        var server = Process.Start(info)!;
        var log = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (line.Wait(StartLimit) && int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            string name = ":" + number.ToString(CultureInfo.InvariantCulture);
            IntPtr watch;
            lock (XLock)
            {
                watch = XOpenDisplay(name);
            }

            if (watch != IntPtr.Zero)
            {
                return new WindowDisplay(server, name, watch);
            }
        }

        if (!server.HasExited)
        {
            server.Kill();
        }

        server.WaitForExit();
        string why = log.Result;
        server.Dispose();
        throw new InvalidOperationException($"{program} did not start a display within {StartLimit.TotalSeconds} s: {why}");
    }

    private static int CountLanes()
    {
        string? asked = Environment.GetEnvironmentVariable(LanesVariable);
        if (ServerProgram == null)
        {
            return 1;
        }

        return int.TryParse(asked, NumberStyles.None, CultureInfo.InvariantCulture, out int lanes) && lanes > 0
            ? lanes
            : Math.Clamp(Environment.ProcessorCount / 3, 1, 6);
    }

    private static string? FindServer()
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
