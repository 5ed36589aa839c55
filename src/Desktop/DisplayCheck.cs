using System.Globalization;
using System.Net.Sockets;

namespace Korv.Desktop;

/// <summary>
/// Whether an X display can be reached, asked before the window library is: when it cannot start it
/// does not stop the program but goes on into a crash, so a missing display must be caught first.
/// </summary>
internal static class DisplayCheck
{
    public const string Advice = "set DISPLAY, run under xvfb-run, or use --headless";

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? WhyNot(Func<string, string?> variable)
    {
        string? display = variable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            // A Wayland desktop serves windows like this one through its X server, which sets DISPLAY.
            return variable("WAYLAND_DISPLAY") is { Length: > 0 }
                ? $"no X display (DISPLAY is not set; on Wayland it needs XWayland): {Advice}"
                : $"no display to open a window on: {Advice}";
        }
        return Reachable(display) ? null : $"the display {display} does not answer: {Advice}";
    }

    /// <summary>Connects to the display's socket: ":N" locally, "host:N" over TCP port 6000+N.</summary>
    internal static bool Reachable(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        if (!int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        // A display named by a socket path (host part starting with '/') is left to the window library.
        if (host.StartsWith('/')) return true;
        if (host is "" or "unix")
        {
            string path = "/tmp/.X11-unix/X" + number.ToString(CultureInfo.InvariantCulture);
            // The server listens on the file, on the same name in the abstract namespace, or both.
            return TryUnix(path) || TryUnix("\0" + path);
        }
        try
        {
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryUnix(string path)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return false;
        }
    }
}
