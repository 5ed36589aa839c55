/*
 * Runs the game as a separate process and checks what a caller can see: the exit code, the text on
 * its output streams and the files left in the data directory. Each test works in a temporary
 * directory; where a test starts the game twice, both runs share that directory, because the
 * second has to find what the first one left.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Engine.Hosting;

/// <summary>The executable's contract: exit codes, the store dump, the files in the data directory.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    [InlineData(new[] { "--headless", "--scene", "NoSuchScene", "--frames", "1" }, "unknown scene: NoSuchScene")]
    [InlineData(new[] { "--size", "1x1" }, "--size needs")]
    public void A_bad_command_line_exits_2(string[] args, string message)
    {
        // The data directory goes on at the end, so the arguments under test stay first and the
        // run keeps to a directory of its own.
        GameProcess.Result r = GameProcess.Run(args.Append("--data-dir").Append(GameProcess.TempDir()));
        Assert.Equal(2, r.ExitCode);
        Assert.Contains(message, r.Stderr);
    }

    [Fact]
    public void Dump_store_prints_every_key_sorted_with_its_type()
    {
        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "s.txt");
        // The keys are set out of order, one of each type, so the dump has to sort them itself.
        // The string holds a space to show that the rest of the line is its value.
        File.WriteAllText(script, "set-string Zed two words\nset-int Alpha 7\nset-float Mid 0.5\nframes 1\nexpect-int Alpha 7\n");
        GameProcess.Result run = GameProcess.Run(["--headless", "--data-dir", dir, "--scene", "Empty", "--script", script]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        GameProcess.Result dump = GameProcess.Run(["--dump-store", "--data-dir", dir]);
        Assert.Equal(0, dump.ExitCode);
        string[] lines = dump.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Keeps only lines starting with the initials of the script's keys, so the store may hold
        // keys with other initials.
        Assert.Equal(["Alpha\tint\t7", "Mid\tfloat\t0.5", "Zed\tstring\ttwo words"], lines.Where(l => l is ['A' or 'M' or 'Z', ..]).ToArray());
        var keys = lines.Select(l => l.Split('\t')[0]).ToList();
        // Ordinal comparison goes by character code, so the expected order does not depend on the
        // machine's language settings.
        Assert.Equal(keys.OrderBy(k => k, StringComparer.Ordinal), keys);
    }

    [Fact]
    public void A_script_failure_exits_1_and_the_log_is_rotated_each_start()
    {
        string dir = GameProcess.TempDir();
        string script = Path.Combine(dir, "s.txt");
        // The run stays in the scene Empty, so the expectation on the script's second line fails.
        File.WriteAllText(script, "frames 2\nexpect-scene Elsewhere\n");
        GameProcess.Result first = GameProcess.Run(["--headless", "--data-dir", dir, "--scene", "Empty", "--script", script]);
        Assert.Equal(1, first.ExitCode);
        Assert.Contains("script line 2: expect-scene Elsewhere", first.Stderr);
        Assert.Contains("script line 2", File.ReadAllText(Path.Combine(dir, "tillmore.log")));

        // Starting again on the same directory moves the first run's log to tillmore.1.log; the
        // failure must be found there and no longer in the new log.
        GameProcess.Result second = GameProcess.Run(["--headless", "--data-dir", dir, "--scene", "Empty", "--frames", "3"]);
        Assert.Equal(0, second.ExitCode);
        Assert.Contains("script line 2", File.ReadAllText(Path.Combine(dir, "tillmore.1.log")));
        Assert.DoesNotContain("script line 2", File.ReadAllText(Path.Combine(dir, "tillmore.log")));
    }

    [Fact]
    public void Headless_gallery_runs_600_frames()
    {
        string dir = GameProcess.TempDir();
        GameProcess.Result r = GameProcess.Run(["--headless", "--seed", "1", "--data-dir", dir, "--scene", "Gallery", "--frames", "600"]);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.True(File.Exists(Path.Combine(dir, "save.db")));
    }
}
