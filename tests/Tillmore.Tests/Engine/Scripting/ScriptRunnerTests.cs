/*
 * Runs whole scripts through HeadlessHost against TestGame and judges them by exit code and
 * printed text. Play writes the script to a file, parses a command line that names it and returns
 * what the run gave back. The tests rely on three exit codes: 0 when the script passes or quits, 1
 * when a line fails while playing, and 2 when the script cannot be parsed. Most checks sit in the
 * scripts themselves, so the error text is passed to Assert.True to show which line failed.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;
using Xunit;

namespace Tillmore.Tests.Engine.Scripting;

/// <summary>Scripts played against a small game through the headless host, in this process.</summary>
public class ScriptRunnerTests
{
    private static (int exit, string output, string errors) Play(string script, params string[] extra)
    {
        // The script's folder doubles as the data directory, so values a script stores land beside
        // it.
        string path = Path.Combine(GameProcess.TempDir(), "test.script");
        File.WriteAllText(path, script);
        var args = new List<string> { "--headless", "--seed", "3", "--data-dir", Path.GetDirectoryName(path)!, "--script", path };
        args.AddRange(extra);
        // Parse gives null for a command line it refuses. Throwing its message here keeps a
        // mistake in the test's own arguments apart from the host's exit code 2.
        LaunchOptions o = LaunchOptions.Parse(args, out string? error) ?? throw new InvalidOperationException(error);
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = HeadlessHost.Run(o, new TestGame(), output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Taps_go_through_hit_testing_and_a_panel_over_a_button_takes_the_tap()
    {
        var (exit, _, errors) = Play("""
            set-int PanelOpen 0
            tap Count
            tap Count
            expect-int Clicks 2
            set-int PanelOpen 1
            """);
        Assert.True(exit == 0, errors);

        // The panel covers "Count": the tap lands on the panel, nothing counts.
        (exit, _, errors) = Play("""
            set-int PanelOpen 1
            tap Count
            expect-missing Clicks
            """);
        Assert.True(exit == 0, errors);
    }

    [Fact]
    public void Waiting_for_a_scene_and_failing_names_the_script_line()
    {
        var (exit, _, errors) = Play("""
            # comments and blank lines count as lines

            tap GoB
            wait-scene B 5
            expect-scene B
            tap Back
            wait-scene A
            wait-scene B 0.5
            """);
        Assert.Equal(1, exit);
        Assert.Contains("script line 8: wait-scene B 0.5", errors);
    }

    /// <summary>
    /// The float case fails on a difference of 0.1, while 2.25 against 2.2504 passes in another
    /// test, so the comparison has a small tolerance. The string case shows that the whole rest of
    /// the line is the value: "hello" does not match "hello world".
    /// </summary>
    [Theory]
    [InlineData("expect-int Clicks 1", "script line 1: expect-int Clicks 1: the key is missing")]
    [InlineData("set-int N 4\nexpect-int N 5", "script line 2: expect-int N 5: found 4")]
    [InlineData("set-float F 1.5\nexpect-float F 1.4", "found 1.5")]
    [InlineData("set-string S hello world\nexpect-string S hello", "found \"hello world\"")]
    [InlineData("set-int N 4\nexpect-missing N", "the key exists")]
    [InlineData("tap NoSuchThing", "no visible tappable object named \"NoSuchThing\"")]
    [InlineData("frames 2\nexpect-scene B", "scene is \"A\"")]
    [InlineData("wait-tap NoSuchThing 1", "no visible tappable \"NoSuchThing\" after 1 s")]
    public void Failed_expectations_exit_1_with_the_line(string script, string message)
    {
        var (exit, _, errors) = Play(script);
        Assert.Equal(1, exit);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void Passing_expectations_and_tap_if_on_a_missing_object_go_on()
    {
        // A hash starts a comment only where it does not belong to a string value. "tapat 2 1"
        // hits WorldThing, which the dump test finds at that position.
        var (exit, _, errors) = Play("""
            set-string Name Ana Luísa # the rest of the line, hash included
            set-float Speed 2.25
            tap-if NotThere
            expect-string Name Ana Luísa # the rest of the line, hash included
            expect-float Speed 2.2504
            delete-key Speed
            expect-missing Speed
            tapat 2 1
            expect-int World 1
            """);
        Assert.True(exit == 0, errors);
    }

    [Fact]
    public void Wait_lets_game_time_pass_and_frames_counts_frames()
    {
        // GoB loads B one second after the tap: at 0.9 s still A, at 1.1 s B.
        var (exit, _, errors) = Play("""
            tap GoB
            wait 0.9
            expect-scene A
            frames 12
            expect-scene B
            """);
        Assert.True(exit == 0, errors);
    }

    [Fact]
    public void Drag_moves_in_world_units_and_releases_at_the_end()
    {
        // No wait stands between the drag and the checks, so the drag must hold back the next line
        // until it has been released.
        var (exit, _, errors) = Play("""
            drag Dragged 3 -1 0.5
            expect-float DragX 3
            expect-float DragY -1
            """);
        Assert.True(exit == 0, errors);
    }

    [Fact]
    public void Dump_lists_visible_tappable_objects_with_positions()
    {
        var (exit, output, errors) = Play("dump");
        Assert.True(exit == 0, errors);
        Assert.Contains("Count\t-400\t0", output);
        Assert.Contains("WorldThing\t2\t1", output);
        // PanelOpen is not set in this run, so the panel is not shown. The prelude test below sets
        // it and finds the panel in the same dump.
        Assert.DoesNotContain("Panel", output);
    }

    [Fact]
    public void Prelude_store_lines_apply_before_the_first_scene()
    {
        // The panel reads "PanelOpen" when scene A is built: only the prelude can reach that moment.
        var (exit, output, errors) = Play("set-int PanelOpen 1\ndump");
        Assert.True(exit == 0, errors);
        Assert.Contains("Panel\t", output);
    }

    [Theory]
    [InlineData("jump 3", "script line 1: unknown command \"jump\"")]
    [InlineData("# ok\ntap", "script line 2: \"tap\" takes 1 argument(s)")]
    [InlineData("wait-scene A 1 2", "script line 1: \"wait-scene\" takes 1 to 2 arguments")]
    public void A_bad_script_is_a_bad_command_line(string script, string message)
    {
        var (exit, _, errors) = Play(script);
        Assert.Equal(2, exit);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void Quit_ends_the_run_early_with_success()
    {
        // The key Never is missing, so the second line would end the run with exit code 1 if it
        // were ever played.
        var (exit, _, errors) = Play("quit\nexpect-int Never 1");
        Assert.True(exit == 0, errors);
    }
}
