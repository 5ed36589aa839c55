/*
 * Tests how a script finds and taps what the game reports as wanted. Wants.Matches is checked
 * alone on names; the other tests build a Fixture, a small scene with one reporter and four
 * clickable things, and play script lines in it frame by frame. Clicks counts what reached each
 * thing, so the tests see where a tap really landed and not just what the script chose. The kinds
 * passed to the Fixture are what its reporter adds to the list at each request.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Scripting;

/// <summary>
/// The script's side of "what the game wants": a want names a kind that tappable things carry in their
/// names (or a thing's whole name), "dump" lists the wants before the tappables, and "tap-wanted" taps a
/// visible wanted thing that a tap can reach, or goes on.
/// </summary>
public sealed class TapWantedTests
{
    /// <summary>
    /// A name reads as role, kind and number, cut at the first and the last underscore:
    /// "Fish_Clown_fish_12" gives "Clown_fish". The kind must equal that middle part in full, so
    /// "Straw" does not match "Strawberry", and an empty kind matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Option_Strawberry_1", "Strawberry", true)]
    [InlineData("Fish_Clownfish_3", "Clownfish", true)]
    [InlineData("Fish_Clown_fish_12", "Clown_fish", true)]  // a kind may hold underscores
    [InlineData("PlayButton", "PlayButton", true)]           // a single thing by its whole name
    [InlineData("Option_Strawberry_1", "Straw", false)]
    [InlineData("Option_Strawberry_1", "Option", false)]
    [InlineData("Option_Strawberry_x", "Strawberry", false)] // the last part is a number
    [InlineData("Fish_Clownfish", "Clownfish", false)]
    [InlineData("Clownfish_3", "Clownfish", false)]          // no role
    [InlineData("Fish_Clownfish_3", "", false)]
    public void A_name_matches_a_kind_by_its_middle_or_as_a_whole(string name, string kind, bool matches) =>
        Assert.Equal(matches, Wants.Matches(name, kind));

    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count;
        public void OnPointerClick(PointerEvent e) => Count++;
    }

    private sealed class Wanting : Component, IWantReporter
    {
        public string[] Kinds = [];
        public void ReportWants(List<string> into)
        {
            foreach (string k in Kinds) into.Add(k);
        }
    }

    private sealed class Fixture : IDisposable
    {
        public readonly EngineRig Rig;
        public readonly Dictionary<string, Clicks> Things = new();
        /// <summary>
        /// Filled in by the scene builder passed to EngineRig, which has run by the time the
        /// Fixture's constructor returns. Tests can therefore switch the reporter off before the
        /// first script line.
        /// </summary>
        public Wanting Wants = null!;

        public Fixture(params string[] kinds)
        {
            Rig = new EngineRig(s =>
            {
                Wants = s.CreateNode("Game").AddComponent<Wanting>();
                Wants.Kinds = kinds;
                // The things are 1 by 1 and 3 apart, so their boxes do not touch and a tap on the
                // middle of one cannot land on another.
                Thing(s, "Fruit_Apple_1", new Vector2(-3, 0));
                Thing(s, "Fruit_Pear_2", new Vector2(0, 0));
                Thing(s, "Fruit_Pear_3", new Vector2(3, 0));
                Thing(s, "StartButton", new Vector2(0, 3));
            });
        }

        private void Thing(Scene s, string name, Vector2 at)
        {
            Node n = s.CreateNode(name);
            n.LocalPosition = at;
            n.Add(new BoxCollider { Size = new Vector2(1, 1) });
            Things[name] = n.AddComponent<Clicks>();
        }

        /// <summary>Runs the lines to their end; returns what the script printed.</summary>
        public string Run(params string[] lines)
        {
            var output = new StringWriter();
            var runner = new ScriptRunner(ScriptParser.Parse(lines, out string? error), output);
            Assert.Null(error);
            // The limit of 600 frames turns a script that never ends into a failed assertion below
            // instead of a test that hangs.
            for (int f = 0; f < 600 && !runner.Finished; f++)
            {
                // The script has to act after input has begun its frame and before the game's
                // frame runs, so that the tap it makes is there for that frame to handle.
                Rig.Rt.Input.BeginFrame();
                runner.BeforeFrame(Rig.Rt);
                Rig.Rt.Frame(EngineRig.Dt);
            }
            Assert.True(runner.Finished);
            Assert.Null(runner.Failure);
            return output.ToString();
        }

        /// <summary>
        /// Lists a name once for each click it got, so two taps on one thing give
        /// "StartButton,StartButton". Sorting makes the text independent of the dictionary's order;
        /// with no clicks it is empty.
        /// </summary>
        public string Clicked()
        {
            var names = new List<string>();
            foreach (var (name, c) in Things)
                for (int i = 0; i < c.Count; i++) names.Add(name);
            names.Sort(StringComparer.Ordinal);
            return string.Join(",", names);
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// "Pear" fits two things, and Fruit_Pear_2 is the one expected to get the tap. The cases with
    /// nothing to tap also pass through Run, which asserts that the script finished without a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Pear" }, 1, "Fruit_Pear_2")]
    [InlineData(new[] { "StartButton" }, 2, "StartButton,StartButton")]
    [InlineData(new[] { "Plum", "Apple" }, 1, "Fruit_Apple_1")]    // a want nothing shows is passed over
    [InlineData(new[] { "Plum" }, 2, "")]                           // nothing wanted can be tapped: goes on
    [InlineData(new string[0], 3, "")]
    public void Tap_wanted_taps_a_thing_of_a_wanted_kind_or_goes_on(string[] kinds, int taps, string clicked)
    {
        using var f = new Fixture(kinds);
        var lines = new List<string>();
        for (int i = 0; i < taps; i++) lines.Add("tap-wanted");
        f.Run(lines.ToArray());
        Assert.Equal(clicked, f.Clicked());
    }

    [Fact]
    public void A_wanted_thing_under_a_panel_is_not_tapped_and_the_reachable_one_is()
    {
        using var f = new Fixture("Pear");
        Node panel = f.Rig.Scene.CreateNode("Panel");
        panel.SortingOrder = 10;
        // Centred on Fruit_Pear_2 and larger than it, with a higher sorting order, the panel takes
        // any tap there. It reaches only to x = 0.75, so Fruit_Pear_3, which starts at 2.5, stays
        // free.
        panel.Add(new BoxCollider { Size = new Vector2(1.5f, 1.5f) });
        f.Rig.Frames(1);
        f.Run("tap-wanted");
        Assert.Equal("Fruit_Pear_3", f.Clicked());
    }

    [Fact]
    public void A_switched_off_reporter_wants_nothing()
    {
        using var f = new Fixture("Pear");
        // Only the component is switched off; its Kinds still hold "Pear", which would otherwise
        // be dumped and tapped.
        f.Wants.Enabled = false;
        string dump = f.Run("dump", "tap-wanted");
        Assert.DoesNotContain("# want", dump);
        Assert.Equal("", f.Clicked());
    }

    [Fact]
    public void Dump_lists_the_wants_before_the_tappables()
    {
        using var f = new Fixture("Pear", "StartButton");
        // Trimming removes a carriage return left by the split, so the exact comparisons below do
        // not depend on the platform's line ending.
        string[] lines = f.Run("dump").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.StartsWith("# scene T", lines[0]);
        // The wants come in the order the reporter added them, right after the scene line.
        Assert.Equal(new[] { "# want Pear", "# want StartButton" }, lines[1..3]);
        Assert.All(lines[3..], l => Assert.DoesNotContain("# want", l));
        Assert.Contains(lines, l => l.StartsWith("Fruit_Pear_2\t", StringComparison.Ordinal));
    }
}
