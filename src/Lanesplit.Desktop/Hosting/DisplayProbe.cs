using System.Globalization;
using System.Net.Sockets;

namespace Lanesplit.Desktop.Hosting;

/// <summary>
/// Checks that the X server named by DISPLAY answers before raylib tries it: when it cannot open the display,
/// raylib goes on and crashes the process instead of reporting the failure.
/// </summary>
public static class DisplayProbe
{
    /// <summary>Null when the display can be reached (or the platform is not X11-based), else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "no display: DISPLAY is not set (run under xvfb-run -a, or use --headless)";
        }

        return TryParse(display, out string host, out int number)
            ? Reach(host, number) ? null : $"the X display '{display}' does not answer (is Xvfb or an X server running?)"
            : null;
    }

    /// <summary>Splits "host:N.S" (host optional); false for forms this probe does not know, which are left to raylib.</summary>
    public static bool TryParse(string display, out string host, out int number)
    {
        host = string.Empty;
        number = -1;
        int colon = display.LastIndexOf(':');
        if (colon < 0 || display.StartsWith('/'))
        {
            return false;
        }

        host = display[..colon];
        var rest = display.AsSpan(colon + 1);
        int dot = rest.IndexOf('.');
        if (dot >= 0)
        {
            rest = rest[..dot];
        }

        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private static bool Reach(string host, int number)
    {
        try
        {
            if (host.Length == 0 || host == "unix")
            {
                using var unix = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                unix.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                return true;
            }

            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(3)) && tcp.Connected;
        }
        catch (Exception ex) when (ex is SocketException or AggregateException or IOException)
        {
            return false;
        }
    }
}
