/*
 * Plays the grown-ups' gate through a GateRig, whose room counts the taps that get past the gate
 * and the times an asked action ran. A typical test asks the gate, reads the answer from the
 * panel's Question, types it or something wrong, and then holds the button, presses back or taps
 * elsewhere. Passing takes two steps in order, the digits and then the full hold; the tests check
 * each step, the ways out and what remains afterwards. Others cover the sums drawn from the seed,
 * the wording in each language, a scene change, a second request and what scripts are told.
 * Closing takes a moment, so tests that ask again wait first.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Grownups;

/// <summary>
/// The gate as a grown-up and as a child meet it: the right answer and a full hold pass it once; every
/// way of saying no closes it without a sound of reproach and runs nothing; the button to hold sleeps until
/// the answer is in and forgives letting go early; each showing asks another sum from the run's seed, in the
/// chosen language, and says aloud to ask a grown-up.
/// </summary>
[Collection("GameStatics")]
public sealed class GrownUpGateTests
{
    private const string Click = "ButtonClick";

    [Fact]
    public void A_grown_ups_answer_and_hold_pass_it_once_with_the_door_open_only_inside()
    {
        using var rig = new GateRig();
        bool allowedInside = false;
        // Asked directly instead of through rig.Ask, because the action itself has to record
        // whether Allows says yes while it runs.
        GrownUpGate.Ask(rig.Rt, () => allowedInside = GrownUpGate.Allows(rig.Rt, "test"));
        rig.Frames(1);
        GrownUpGatePanel gate = rig.Gate;
        Assert.True(gate.IsOpen);
        Assert.Equal(3, gate.Question!.Digits.Length);

        rig.Rt.PassGate();
        Assert.True(allowedInside);
        // The permission ends with the action: the same question with the same name is refused as
        // soon as the gate has been passed.
        Assert.False(GrownUpGate.Allows(rig.Rt, "test"));
        Assert.False(gate.IsOpen);
        Assert.False(gate.Node.ActiveSelf);
        Assert.Equal(1, rig.Rt.Log.Lines.Count(l => l.Contains("gate: passed", StringComparison.Ordinal)));
        Assert.Equal(0, rig.UnderTaps);
    }

    /// <summary>Each way a gate is left unanswered, done to an open gate whose answer the case may read.</summary>
    public static TheoryData<string> Refusals() => new()
    {
        "wrong first digit", "wrong last digit", "a digit after the answer", "close button", "back key", "tap beside the card",
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Every_way_of_saying_no_closes_it_quietly_runs_nothing_and_reaches_nothing_beneath(string refusal)
    {
        using var rig = new GateRig();
        GrownUpGatePanel gate = rig.Ask();
        string answer = gate.Question!.Digits;
        // One higher, with 9 wrapping to 0, so the digit is certain to differ from the right one.
        string wrongFirst = ((answer[0] - '0' + 1) % 10).ToString();
        // The remainder is taken before the joining, so one digit is appended: 127 gives 7 + 5 =
        // 12, then 2, and the text 122. Adding 5 modulo 10 can't give the same digit back.
        string wrongLast = answer[..^1] + (answer[^1] - '0' + 5) % 10;
        int mark = rig.Audio.Plays.Count;
        // Counts the presses that should click; it stays 0 for the back key and for the tap beside
        // the card, which must be silent.
        int keys = 0;
        switch (refusal)
        {
            case "wrong first digit": rig.Type(wrongFirst); keys = 1; break;
            // All digits are typed before the refusal shows, so each of them clicks, the wrong
            // last one included.
            case "wrong last digit": rig.Type(wrongLast); keys = answer.Length; break;
            // The full answer alone does not pass the gate; one digit more spoils it and closes
            // the gate, with four clicks for a three-digit answer.
            case "a digit after the answer": rig.Type(answer + "0"); keys = answer.Length + 1; break;
            case "close button": rig.Rt.TapNamed(GrownUpGatePanel.CloseName); keys = 1; break;
            case "back key": rig.Rt.PressBack(); break;
            // Two percent in from the left edge at half height, which lies off the card.
            case "tap beside the card": rig.Rt.TapAt(new Vector2(rig.Rt.WindowWidth * 0.02f, rig.Rt.WindowHeight * 0.5f)); break;
        }
        Assert.False(gate.IsOpen);
        // IsOpen drops at once, but the node may stay active a little longer, so its flag is read
        // after half a second.
        rig.Wait(0.5f);
        Assert.False(gate.Node.ActiveSelf);
        Assert.Equal(0, rig.Passes);
        Assert.Equal(0, rig.UnderTaps);
        // Only the pad's own click per press (a wrong digit sounds like a right one); no reproach after.
        Assert.Equal(Enumerable.Repeat(Click, keys), rig.EffectsSince(mark));
        Assert.Contains(rig.Rt.Log.Lines, l => l.StartsWith("gate: closed by", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_on_the_card_between_its_buttons_keeps_the_gate_and_what_was_typed()
    {
        using var rig = new GateRig();
        GrownUpGatePanel gate = rig.Ask();
        // One digit goes in first, so that the tap has something to lose.
        rig.Type(gate.Question!.Digits[..1]);
        // The card's middle, between the pad and the sum: not a button.
        Collider card = rig.Rt.HitTester.TopNamed(GrownUpGatePanel.CardName)!;
        Vector2 centre = rig.Rt.HitTester.ScreenCenterOf(card);
        // Confirms that the card itself is the topmost target at this point before tapping it; if
        // the layout moved a button there, the test would fail here and not pass for the wrong
        // reason.
        Assert.Same(card, rig.Rt.HitTester.TopAt(centre + new Vector2(-rig.Rt.WindowWidth * 0.055f, rig.Rt.WindowHeight * 0.3f)));
        rig.Rt.TapAt(centre + new Vector2(-rig.Rt.WindowWidth * 0.055f, rig.Rt.WindowHeight * 0.3f));
        Assert.True(gate.IsOpen);
        Assert.Equal(1, gate.Typed);
        // Just the remaining digits are typed: had the tap cleared the first one, they would not
        // make up the answer and the hold could not pass.
        rig.Type(gate.Question.Digits[1..]);
        rig.Rt.HoldNamed(GrownUpGatePanel.HoldName, GrownUpGate.Settings.HoldSeconds + 0.1f);
        Assert.Equal(1, rig.Passes);
    }

    [Fact]
    public void The_button_to_hold_sleeps_until_the_answer_is_in_and_forgives_letting_go_early()
    {
        using var rig = new GateRig();
        GrownUpGatePanel gate = rig.Ask();
        // Held long before the answer: nothing fills, nothing closes.
        rig.Rt.HoldNamed(GrownUpGatePanel.HoldName, 3f);
        Assert.True(gate.IsOpen);
        Assert.Equal(0f, gate.Hold.Progress);

        rig.Type(gate.Question!.Digits);
        Assert.Equal(GrownUpGatePanel.Step.Hold, gate.Current);
        // Six tenths of the needed time is too short to pass. Progress is then checked against a
        // range, not an exact value.
        rig.Rt.HoldNamed(GrownUpGatePanel.HoldName, GrownUpGate.Settings.HoldSeconds * 0.6f);
        Assert.True(gate.IsOpen);
        Assert.InRange(gate.Hold.Progress, 0.3f, 0.7f);
        // Once the drain time is over the progress is back at zero, so short holds spaced this far
        // apart do not add up to a full one.
        rig.Wait(GrownUpGate.Settings.DrainSeconds + 0.1f);
        Assert.Equal(0f, gate.Hold.Progress);

        // A finger that slides off the button has let go, however long it stays down after.
        Collider hold = rig.Rt.HitTester.TopNamed(GrownUpGatePanel.HoldName)!;
        Vector2 on = rig.Rt.HitTester.ScreenCenterOf(hold);
        // Slides up by a twentieth of the window's height in ten frames, then keeps the finger
        // down for 200 more without the action running.
        rig.Rt.DragFrom(on, new Vector2(0, -rig.Rt.WindowHeight * 0.05f), frames: 10, restFrames: 200);
        Assert.True(gate.IsOpen);
        Assert.Equal(0, rig.Passes);

        rig.Rt.HoldNamed(GrownUpGatePanel.HoldName, GrownUpGate.Settings.HoldSeconds + 0.1f);
        Assert.Equal(1, rig.Passes);
        Assert.False(gate.IsOpen);
    }

    [Fact]
    public void The_hold_counts_the_players_time_while_the_games_clock_stands_still()
    {
        using var rig = new GateRig();
        rig.Ask();
        rig.Rt.Clock.TimeScale = 0f; // an advertisement or a paused game holds the clock
        // With a time scale of 0, a hold measured in game time would gain nothing per frame and
        // never fill, so passing shows that it runs on unscaled time.
        rig.Rt.PassGate();
        Assert.Equal(1, rig.Passes);
    }

    [Fact]
    public void Each_showing_asks_another_sum_drawn_from_the_runs_seed()
    {
        static List<GateQuestion> Showings(ulong seed)
        {
            // Each call has a run of its own, disposed before the next starts, so two calls with
            // the same seed begin alike.
            using var rig = new GateRig(seed);
            var asked = new List<GateQuestion>();
            for (int i = 0; i < 40; i++)
            {
                asked.Add(rig.Ask().Question!);
                rig.Rt.PressBack();
                // Lets the gate finish closing; a request made while it is still up would be
                // dropped and bring no new sum.
                rig.Wait(0.3f);
            }
            return asked;
        }
        List<GateQuestion> first = Showings(11);
        // Neighbours must differ, though a sum may return later: the next check allows up to four
        // repeats among the forty.
        for (int i = 1; i < first.Count; i++) Assert.NotEqual(first[i - 1], first[i]);
        Assert.True(first.Distinct().Count() > 35, "the sums repeat too often to stay unknown");
        foreach (GateQuestion q in first)
        {
            // The upper settings are exclusive and InRange is inclusive, hence the minus one.
            Assert.InRange(q.First, GrownUpGateSettings.Default.FirstFrom, GrownUpGateSettings.Default.FirstBelow - 1);
            Assert.InRange(q.Second, GrownUpGateSettings.Default.SecondFrom, GrownUpGateSettings.Default.SecondBelow - 1);
            Assert.Equal(3, q.Digits.Length);
        }
        // The same seed must give the same forty sums in the same order, which keeps a run
        // repeatable; another seed must give a different list.
        Assert.Equal(first, Showings(11));
        Assert.NotEqual(first, Showings(12));
    }

    [Fact]
    public void A_range_of_one_sum_is_asked_again_rather_than_looping_for_another()
    {
        using var rig = new GateRig();
        // The first range holds just 40, since 41 is excluded; the second is empty, with both ends
        // at 2, and still yields 2. A sum unlike the last can't be drawn, so a search without an
        // end would hang here.
        GrownUpGate.Settings = new GrownUpGateSettings { FirstFrom = 40, FirstBelow = 41, SecondFrom = 2, SecondBelow = 2 };
        Assert.Equal(new GateQuestion(40, 2), rig.Ask().Question);
        rig.Rt.PressBack();
        rig.Wait(0.3f);
        Assert.Equal(new GateQuestion(40, 2), rig.Ask().Question);
        rig.Rt.PassGate();
        Assert.Equal(1, rig.Passes);
    }

    [Fact]
    public void The_sum_its_words_and_the_spoken_line_are_in_the_chosen_language()
    {
        // The speaker is switched on because the test reads the spoken lines from the platform.
        using var rig = new GateRig(speaker: true);
        IReadOnlyList<LanguageInfo> languages = LocalizationService.AvailableLocales;
        // Read before any language is selected; the loop later compares the other languages with
        // these texts.
        string englishTitle = LocalizationService.Get(StringKeys.GateTitle);
        string englishSpoken = LocalizationService.Get(StringKeys.GateSpoken);
        var titles = new HashSet<string>();
        for (int lang = 0; lang < languages.Count; lang++)
        {
            LocalizationService.Select(lang);
            GrownUpGatePanel gate = rig.Ask();
            GateQuestion q = gate.Question!;
            var title = gate.Node.GetRequired<PanelLook>().Title;
            string question = gate.Node.Find("GateQuestion")!.GetRequired<TextRenderer>().Text;
            Assert.Equal(LocalizationService.Format(StringKeys.GateQuestion, q.First, q.Second), question);
            Assert.Contains(q.First.ToString(), question);
            Assert.Contains(q.Second.ToString(), question);
            Assert.Equal(LocalizationService.Get(StringKeys.GateTitle), title);
            titles.Add(title);
            (string text, string code) = rig.Platform.Spoken[^1];
            Assert.Equal(languages[lang].Code, code);
            // The title, then who should answer; never the sum's numbers.
            Assert.EndsWith(LocalizationService.Get(StringKeys.GateSpoken), text);
            Assert.StartsWith(LocalizationService.Get(StringKeys.GateTitle), text);
            Assert.DoesNotContain(q.First.ToString(), text);
            Assert.DoesNotContain(q.Second.ToString(), text);
            // Guards against a translation that merely repeats the English line, which the
            // comparisons above would accept. Index 0 is skipped as the language compared with.
            if (lang > 0) Assert.NotEqual(englishSpoken, LocalizationService.Get(StringKeys.GateSpoken));

            // The hold line is read after the answer is in, when the gate has moved on to its
            // second step.
            rig.Type(q.Digits);
            string line = gate.Node.Find("GateHoldLine")!.GetRequired<TextRenderer>().Text;
            Assert.Equal(LocalizationService.Get(StringKeys.GateHoldLine), line);
            rig.Rt.PressBack();
            rig.Wait(0.3f);
        }
        // One spoken line per showing: typing the answer and closing the gate must not speak
        // again.
        Assert.Equal(languages.Count, rig.Platform.Spoken.Count);
        // Each language has a title of its own (Spanish and Portuguese share "Para adultos").
        Assert.True(titles.Count >= languages.Count - 1);
        Assert.Contains(englishTitle, titles);
    }

    [Fact]
    public void A_scene_change_takes_the_gate_away_with_what_was_asked()
    {
        using var rig = new GateRig();
        GrownUpGatePanel gate = rig.Ask();
        string answer = gate.Question!.Digits;
        // Leaves the gate half answered, so that the zero at the end shows the next one starting
        // afresh.
        rig.Type(answer[..1]);
        rig.Rt.Scenes.LoadSceneNow(GateRig.Elsewhere);
        rig.Frames(2);
        Assert.True(gate.IsDestroyed);
        Assert.Null(rig.Rt.OpenGate());
        // Gives a leftover action time to run before the count is checked.
        rig.Wait(3f);
        Assert.Equal(0, rig.Passes);
        // The next request there meets a gate of its own, from the start.
        GrownUpGate.Ask(rig.Rt, () => { });
        rig.Frames(1);
        Assert.Equal(0, rig.Rt.OpenGate()!.Typed);
    }

    [Fact]
    public void A_second_request_while_the_gate_is_up_is_dropped_and_the_first_one_answered()
    {
        using var rig = new GateRig();
        GrownUpGatePanel gate = rig.Ask();
        GateQuestion asked = gate.Question!;
        bool second = false;
        GrownUpGate.Ask(rig.Rt, () => second = true);
        // The very same question object, so the second request neither redraws the sum nor makes
        // the player start over.
        Assert.Same(asked, gate.Question);
        rig.Rt.PassGate();
        Assert.Equal(1, rig.Passes);
        // The dropped action is not queued either: passing the gate runs the first one alone.
        Assert.False(second);
    }

    [Fact]
    public void Scripts_are_told_the_key_the_gate_waits_for_and_nothing_once_the_answer_is_in()
    {
        using var rig = new GateRig();
        GrownUpGatePanel gate = rig.Ask();
        var wants = new List<string>();
        foreach (char d in gate.Question!.Digits)
        {
            // Collect adds to the list it is given, so the list is emptied before each reading.
            wants.Clear();
            Wants.Collect(rig.Rt.Scenes.Active, wants);
            // Exactly one name is expected, that of the next digit's key: for '7', the character
            // difference gives index 7 in KeyNames.
            Assert.Equal([GrownUpGatePanel.KeyNames[d - '0']], wants);
            rig.Type(d.ToString());
        }
        wants.Clear();
        Wants.Collect(rig.Rt.Scenes.Active, wants);
        // The gate still waits to be held at this point, but that step is not reported, so a
        // script that follows these wants gets no hint to pass it.
        Assert.Empty(wants);
    }
}
