/*
 * Exercises reading aloud from its saved switch to the words that reach the speaker. Most tests
 * call Rig, which hands a recording HeadlessPlatform to a ServiceRig, then drive ReadAloud or a
 * panel and compare the platform's Spoken list of texts and language codes. The start-up check
 * works on a bare SaveStore instead, and customer sentences are compared as plain text without
 * being spoken. ReadAloud and LocalizationService are reached statically, so the class sits in the
 * GameStatics collection, whose test classes xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Speech;

/// <summary>
/// Reading aloud's rules on a headless platform that records what it is asked to say: the switch and its
/// saved value, the window minimised, the same line within a moment, the language, and what a panel and a
/// customer say.
/// </summary>
[Collection("GameStatics")]
public sealed class ReadAloudTests
{
    /// <summary>
    /// The platform is created here and passed to the rig, so the speaker a test inspects is the
    /// one the game talks to. The caller owns the returned rig and must dispose it; prepare, when
    /// given, receives the SaveStore to fill.
    /// </summary>
    private static (ServiceRig Rig, HeadlessPlatform Speaker) Rig(bool hasSpeaker = true, Action<SaveStore>? prepare = null)
    {
        var speaker = new HeadlessPlatform { HasSpeaker = hasSpeaker };
        return (new ServiceRig(speaker, prepare), speaker);
    }

    /// <summary>
    /// Drops the language code of each spoken entry, for tests where only the words and their order
    /// matter.
    /// </summary>
    private static List<string> Said(HeadlessPlatform p) => p.Spoken.ConvertAll(s => s.Text);

    /// <summary>
    /// Columns: has a speaker, saved value (null writes nothing), expected switch, and whether a
    /// log line is expected. In the strange rows the expected switch equals the speaker column, as
    /// in the never-chosen rows: 7 with a speaker reads as on, -1 without one as off.
    /// </summary>
    public static TheoryData<bool, object?, bool, bool> Switches => new()
    {
        // Never chosen: on exactly when the desktop can speak.
        { true, null, true, false },
        { false, null, false, false },
        // A grown-up's choice holds either way.
        { true, 0, false, false },
        { false, 1, true, false },
        { true, 1, true, false },
        // Strange values: a log line, and read as never chosen.
        { true, 7, true, true },
        { false, -1, false, true },
        { true, "yes", true, true },
        { false, 1.0f, false, true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_switch_reads_the_grown_ups_choice_or_else_whether_there_is_a_speaker(bool hasSpeaker, object? saved, bool on, bool logged)
    {
        (ServiceRig rig, _) = Rig(hasSpeaker, s =>
        {
            // The value's runtime type picks the setter, so the store holds a real int, float or
            // string under the key. A null matches no case and leaves the key absent.
            switch (saved)
            {
                case int i: s.SetInt(SaveKeys.ReadAloud, i); break;
                case float f: s.SetFloat(SaveKeys.ReadAloud, f); break;
                case string t: s.SetString(SaveKeys.ReadAloud, t); break;
            }
        });
        // The rig comes out of a deconstruction, which cannot be a using declaration, hence the
        // block.
        using (rig)
        {
            // Asked twice on purpose: with a strange value, a second log line from the second call
            // would make the count below 2 instead of 1.
            Assert.Equal(on, ReadAloud.IsOn(rig.Rt));
            Assert.Equal(on, ReadAloud.IsOn(rig.Rt));
            // Said once however often it is asked.
            Assert.Equal(logged ? 1 : 0, rig.LogCount(ReadAloud.LogPrefix + "\"ReadAloud\" holds"));
        }
    }

    /// <summary>
    /// The second column is the int expected in the store after the check, or null when the key
    /// must be gone. A float or text that stands exactly for 0 or 1 is kept as that int (1.0f
    /// becomes 1, "0" becomes 0); 0.5f and 2 are removed.
    /// </summary>
    public static TheoryData<object, int?> SavedValues => new()
    {
        { 1, 1 },
        { 0, 0 },
        { 1.0f, 1 },
        { "0", 0 },
        { 2, null },
        { -1, null },
        { 0.5f, null },
        { "on", null },
    };

    [Theory]
    [MemberData(nameof(SavedValues))]
    public void At_start_a_strange_saved_switch_is_removed_so_the_default_holds(object saved, int? kept)
    {
        using var log = new Log();
        using var store = SaveStore.Open(null, log);
        switch (saved)
        {
            case int i: store.SetInt(SaveKeys.ReadAloud, i); break;
            case float f: store.SetFloat(SaveKeys.ReadAloud, f); break;
            case string t: store.SetString(SaveKeys.ReadAloud, t); break;
        }
        // Run returns how many entries it changed. The switch is the one key written here, so the
        // result is 0 or 1.
        int mended = SavedStateCheck.Run(store, log, new DateTime(2026, 1, 1));
        if (kept is int value)
        {
            // The fallback of -1 is neither 0 nor 1, so a missing key cannot pass for a kept
            // value.
            Assert.Equal(value, store.GetInt(SaveKeys.ReadAloud, -1));
            // A good int is left alone and counts 0; a converted float or text counts as one
            // mended entry.
            Assert.Equal(saved is int ? 0 : 1, mended);
        }
        else
        {
            Assert.False(store.HasKey(SaveKeys.ReadAloud));
            Assert.Equal(1, mended);
            Assert.Contains(log.Lines, l => l.Contains("save: \"ReadAloud\" held", StringComparison.Ordinal) && l.Contains("default holds", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Switching_off_stops_the_line_and_silences_what_follows_and_on_again_speaks()
    {
        (ServiceRig rig, HeadlessPlatform speaker) = Rig();
        using (rig)
        {
            ReadAloud.Say(rig.Rt, "Hello!");
            ReadAloud.SetOn(rig.Rt, false);
            // Switching off must reach the platform as a stop, not merely block later lines,
            // because "Hello!" may still be sounding.
            Assert.Equal(1, speaker.SpeechStops);
            Assert.Equal(0, rig.Rt.Store.GetInt(SaveKeys.ReadAloud, -1));
            ReadAloud.Say(rig.Rt, "Anybody there?");
            // "Anybody there?" was dropped, not queued: it is still absent after the switch goes
            // on again below.
            Assert.Equal(["Hello!"], Said(speaker));

            ReadAloud.SetOn(rig.Rt, true);
            Assert.Equal(1, rig.Rt.Store.GetInt(SaveKeys.ReadAloud, -1));
            // The same line at once after switching on again is said: it was cut off.
            ReadAloud.Say(rig.Rt, "Hello!");
            Assert.Equal(["Hello!", "Hello!"], Said(speaker));
        }
    }

    [Fact]
    public void Nothing_is_said_while_the_window_is_minimised_and_minimising_cuts_the_line_off()
    {
        (ServiceRig rig, HeadlessPlatform speaker) = Rig();
        using (rig)
        {
            // The scene needs a ReadAloudWatch node, since this test expects a pause to cut the
            // line off without any direct call to ReadAloud.
            rig.Scene("Watch", s => s.CreateNode(ReadAloudWatch.NodeName).AddComponent<ReadAloudWatch>());
            rig.Load("Watch");
            ReadAloud.Say(rig.Rt, "One");
            // Only the focus lost: the line may finish.
            speaker.InFront = false;
            rig.Rt.SetPaused(true);
            // Both cases pause the game, so the pause alone does not decide: with Minimised false
            // the count stays 0, and with it true the same call below brings it to 1.
            Assert.Equal(0, speaker.SpeechStops);
            rig.Rt.SetPaused(false);

            speaker.Minimised = true;
            rig.Rt.SetPaused(true);
            Assert.Equal(1, speaker.SpeechStops);
            // Said while minimised, "Two" is lost for good. The final list goes straight from
            // "One" to "Three", even after the window is back.
            ReadAloud.Say(rig.Rt, "Two");
            rig.Frames(2);
            speaker.Minimised = false;
            speaker.InFront = true;
            rig.Rt.SetPaused(false);
            ReadAloud.Say(rig.Rt, "Three");
            Assert.Equal(["One", "Three"], Said(speaker));
        }
    }

    [Fact]
    public void The_same_line_is_said_once_within_a_moment_and_again_after_it()
    {
        (ServiceRig rig, HeadlessPlatform speaker) = Rig();
        using (rig)
        {
            ReadAloud.Say(rig.Rt, "Exit?");
            rig.Seconds(0.5f);
            ReadAloud.Say(rig.Rt, "Exit?");
            // A held clock (a popup stopping the game) does not stretch the moment.
            rig.Rt.Clock.Hold(this);
            // A full window is waited from the swallowed second call, so the third call is due
            // whether the moment is counted from the first call or the second. The clock is held
            // meanwhile, so the window has to run on other time than the held game clock.
            rig.Seconds((float)ReadAloudSettings.RepeatWindow);
            ReadAloud.Say(rig.Rt, "Exit?");
            rig.Rt.Clock.Release(this);
            // Another line between makes the first a new one again.
            ReadAloud.Say(rig.Rt, "Rate Us");
            // No time passes between these two calls and the "Exit?" above. It is said again
            // because the comparison is with the last line, which is now "Rate Us".
            ReadAloud.Say(rig.Rt, "Exit?");
            ReadAloud.Say(rig.Rt, "");
            ReadAloud.Say(rig.Rt, "   ");
            // Seven calls give four lines: the second "Exit?" falls within the moment, and the
            // empty and blank texts are not passed to the speaker.
            Assert.Equal(["Exit?", "Exit?", "Rate Us", "Exit?"], Said(speaker));
        }
    }

    [Fact]
    public void Lines_are_said_in_the_selected_language_and_not_at_all_without_a_speaker()
    {
        (ServiceRig rig, HeadlessPlatform speaker) = Rig();
        using (rig)
        {
            ReadAloud.Say(rig.Rt, "Hello");
            // Select takes an index into the language list and returns whether it was accepted.
            // The expected codes below tie index 4 to "de" and 7 to "tr".
            Assert.True(LocalizationService.Select(4));
            ReadAloud.Say(rig.Rt, "Hallo");
            Assert.True(LocalizationService.Select(7));
            ReadAloud.Say(rig.Rt, "Merhaba");
            Assert.Equal([("Hello", "en"), ("Hallo", "de"), ("Merhaba", "tr")], speaker.Spoken);
        }
        (ServiceRig silent, HeadlessPlatform none) = Rig(hasSpeaker: false);
        using (silent)
        {
            ReadAloud.Say(silent.Rt, "Hello");
            Assert.Empty(none.Spoken);
        }
    }

    [Fact]
    public void A_panel_says_its_title_and_message_as_it_opens_in_the_language_of_the_moment()
    {
        (ServiceRig rig, HeadlessPlatform speaker) = Rig();
        using (rig)
        {
            // Both are assigned inside the scene's build callback, so they can be used only once
            // Load has run it; null! quiets the compiler until then.
            UiPanel withWords = null!, pictureOnly = null!;
            rig.Scene("Panels", s =>
            {
                s.CreateNode("Main Camera").AddComponent<Camera>();
                withWords = Korv.Ui.Panel(s, null, "ExitPanel", new Vector2(900, 600), "", Palette.Red);
                withWords.Node.Add(new LocalizedText { Key = StringKeys.ExitQuestion });
                // This panel has a localized label and a spoken key, while the TimerCard panel has
                // neither and must add nothing to Spoken when shown.
                withWords.SpokenKeys = [StringKeys.ExitConfirm];
                pictureOnly = Korv.Ui.Panel(s, null, "TimerCard", new Vector2(400, 300), "", Palette.Blue);
            });
            rig.Load("Panels");
            // Building and loading the panels is silent; speech is tied to Show.
            Assert.Empty(speaker.Spoken);

            withWords.Show();
            withWords.Hide();
            rig.Seconds(0.5f);
            // Shown again at once: not said again.
            withWords.Show();
            pictureOnly.Show();
            Assert.Equal([("Exit? Do you really want to leave?", "en")], speaker.Spoken);

            withWords.Hide();
            rig.Seconds(0.5f);
            // Again just half a second passes, but the German text differs from the last line
            // said, so the repeat rule does not hold it back.
            Assert.True(LocalizationService.Select(4));
            withWords.Show();
            Assert.Equal(("Beenden? Möchtest du wirklich gehen?", "de"), speaker.Spoken[^1]);
            // TextOf builds the text from the language selected now, so this comparison has to
            // come before any further Select.
            Assert.Equal(PanelSpeech.TextOf(withWords), speaker.Spoken[^1].Text);
        }
    }

    /// <summary>
    /// Each row is a list of department numbers ending in the counter, 0, and the sentence expected
    /// from it. In [2, 8, 0] the 0 is left out and two names are joined by "and"; a third name
    /// brings a comma, as in the row for [1, 5, 9, 0].
    /// </summary>
    public static TheoryData<int[], string> Wishes => new()
    {
        { [2, 0], "I would like cakes!" },
        { [2, 8, 0], "I would like cakes and toys!" },
        { [1, 5, 9, 0], "I would like groceries, popcorn and candy!" },
        { [3, 4, 6, 0], "I would like packed food, fish and vegetables!" },
        // The counter alone, or nothing: nothing to say.
        { [0], "" },
        { [], "" },
        // A department twice, or one that does not exist, is named once or not at all.
        { [7, 7, 0], "I would like fruit!" },
        { [-1, 12, 7, 0], "I would like fruit!" },
        // More than three (a damaged record): the first three.
        { [1, 2, 3, 4, 0], "I would like groceries, cakes and packed food!" },
    };

    [Theory]
    [MemberData(nameof(Wishes))]
    public void A_customer_names_what_it_wants_in_a_sentence(int[] wanted, string sentence)
    {
        using var rig = new ServiceRig();
        Assert.Equal(sentence, CustomerRequestSpeech.Sentence([.. wanted]));
    }

    [Fact]
    public void Every_department_has_its_wished_name_in_every_language()
    {
        using var rig = new ServiceRig();
        for (int lang = 0; lang < StringTables.All.Count; lang++)
        {
            Assert.True(LocalizationService.Select(lang));
            var seen = new HashSet<string>();
            // Starts at 1 because 0 is the counter, which has no wished name to say.
            for (int d = 1; d < Korv.Departments.Count; d++)
            {
                string said = CustomerRequestSpeech.Sentence([d, 0]);
                string name = LocalizationService.Get(StringKeys.WishedDepartment[d]);
                Assert.DoesNotContain("Wish", said);
                Assert.Contains(name, said);
                // Add returns false for a name already seen. The set is new for each language, so
                // two languages may share a word but two departments within one may not.
                Assert.True(seen.Add(name), $"{StringTables.All[lang].Code}: two departments are both \"{name}\"");
            }
        }
    }
}
