using System.Net.Sockets;
using Korv;
using Korv.Desktop;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>Whether a window can be opened is asked before the window library is started.</summary>
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "no display to open a window on")]
    [InlineData("", null, "no display to open a window on")]
    [InlineData(null, "wayland-0", "XWayland")]
    [InlineData(":4711", null, "the display :4711 does not answer")]
    [InlineData("nonsense", null, "does not answer")]
    [InlineData(":x.0", null, "does not answer")]
    public void A_display_that_cannot_serve_a_window_is_named_with_the_ways_out(string? display, string? wayland, string reason)
    {
        string? why = DisplayCheck.WhyNot(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null });
        Assert.NotNull(why);
        Assert.Contains(reason, why);
        Assert.Contains("xvfb-run", why);
        Assert.Contains("--headless", why);
    }

    [Fact]
    public void A_local_display_that_listens_is_taken()
    {
        // A server on the display's name in the abstract socket namespace, as X servers on Linux listen.
        int number = 4000 + Random.Shared.Next(1000);
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number));
        server.Listen(1);
        Assert.Null(DisplayCheck.WhyNot(name => name == "DISPLAY" ? ":" + number + ".0" : null));
    }
}
