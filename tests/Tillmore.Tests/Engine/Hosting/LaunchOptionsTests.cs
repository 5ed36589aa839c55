/*
 * Checks how LaunchOptions turns arguments into settings, without starting the game. Parse gives
 * either options and a null error, or null and a message naming the reason, and the tests look at
 * both halves. The last test covers the default data directory, which depends on an environment
 * variable.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Hosting;

public class LaunchOptionsTests
{
    /// <summary>
    /// Several cases sit just past a limit: 63 is one below the smallest side, 8193 one above the
    /// largest, each tried on its own. In "--scene --headless" the second option must not be taken
    /// as the scene's name.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option")]
    [InlineData("--seed", "--seed needs")]
    [InlineData("--seed -3", "--seed needs")]
    [InlineData("--seed abc", "--seed needs")]
    [InlineData("--frames 0", "--frames needs")]
    [InlineData("--frames", "--frames needs")]
    [InlineData("--size 1280", "--size needs")]
    [InlineData("--size 10x10", "--size needs")]
    [InlineData("--size 1280x", "--size needs")]
    [InlineData("--size 16384x16384", "at most 8192 pixels on a side: 16384x16384 is too large")]
    [InlineData("--size 8193x600", "at most 8192")]
    [InlineData("--size 800x8193", "at most 8192")]
    [InlineData("--size 63x600", "at least 64")]
    [InlineData("--scene", "--scene needs")]
    [InlineData("--scene --headless", "--scene needs")]
    [InlineData("--script /no/such/file.txt", "no such file")]
    [InlineData("--data-dir", "--data-dir needs")]
    public void Bad_command_lines_are_refused_with_a_reason(string line, string reason)
    {
        // The line is cut at each space, so a case cannot hold a value with a space in it.
        Assert.Null(LaunchOptions.Parse(line.Split(' '), out string? error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // Parse refuses a script that does not exist, so the test needs a real file;
        // GetTempFileName creates an empty one.
        string script = Path.GetTempFileName();
        LaunchOptions? o = LaunchOptions.Parse(
            ["--data-dir", "/tmp/x", "--seed", "42", "--headless", "--scene", "Main", "--script", script, "--frames", "600",
             "--screenshot", "s.png", "--size", "1280x720", "--fullscreen", "--remote-config", "http://127.0.0.1:9/c"], out string? error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(42UL, o.Seed);
        Assert.True(o.Headless && o.Fullscreen);
        Assert.Equal("Main", o.Scene);
        Assert.Equal(script, o.Script);
        Assert.Equal(600, o.Frames);
        Assert.Equal("s.png", o.Screenshot);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.Equal("http://127.0.0.1:9/c", o.RemoteConfigUrl);
    }

    /// <summary>
    /// Both limits are themselves allowed, and a capital X separates the sides as well as a small
    /// one.
    /// </summary>
    [Theory]
    [InlineData("64x64", 64, 64)]
    [InlineData("8192x8192", 8192, 8192)]
    [InlineData("1920X1080", 1920, 1080)]
    public void Sizes_at_the_limits_are_taken(string size, int w, int h)
    {
        LaunchOptions? o = LaunchOptions.Parse(["--size", size], out string? error);
        Assert.True(o != null, error);
        Assert.Equal((w, h), (o.Width, o.Height));
    }

    [Fact]
    public void Data_directory_defaults_to_the_xdg_data_home()
    {
        // The variable belongs to the whole process, so its old value is kept and put back in the
        // finally block even when an assertion fails.
        string? old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/Tillmore", LaunchOptions.DefaultDataDir());
            // Setting null removes the variable. Only the end of the path is compared, since the
            // part before it depends on the user's home directory.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith(Path.Combine(".local", "share", "Tillmore"), LaunchOptions.DefaultDataDir());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }
}
