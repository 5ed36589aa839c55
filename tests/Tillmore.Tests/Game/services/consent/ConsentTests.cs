/*
 * Runs the consent flow on a headless ServiceRig and checks what can be tapped, what the save
 * store holds and which log lines appear. A test that needs the game calls Start first, because
 * Start creates the _rig that the helper properties read; it builds a Home and a Main scene, loads
 * Home and lets the flow run for half a second. Most tests pass no sdk and tap the form's buttons
 * by name, while the failure and loop tests pass a ScriptedSdk and call its stored dismissal
 * callback by hand. The "GameStatics" collection keeps xUnit from running this class in parallel
 * with others in it, which matters because LocalizationService is static.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Services.Consent;

/// <summary>
/// The consent flow with our own form, headless: a home scene with a play button and the consent
/// component; the form is tapped by its buttons' names and the saved answer read back.
/// </summary>
[Collection("GameStatics")]
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// Null until Start assigns it. The wrapping test never calls Start, which is why Dispose uses
    /// a null-conditional call.
    /// </summary>
    private ServiceRig _rig = null!;
    private int _playClicks;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// prepare goes to the rig so that saved values are in place before Home loads. A second call
    /// in one test replaces _rig without disposing the earlier one, so the caller must dispose it
    /// first.
    /// </summary>
    private void Start(Action<SaveStore>? prepare = null, ConsentSettings? settings = null, IConsentSdk? sdk = null)
    {
        _rig = new ServiceRig(prepareStore: prepare);
        _rig.Scene("Home", s =>
        {
            s.CreateNode("Main Camera").AddComponent<Camera>();
            Korv.Ui.Button(s, null, "PlayButton", Vector2.Zero, new Vector2(420, 150), "Play", Palette.Green, () => _playClicks++);
            s.CreateNode("GDPRScript").Add(new GDPRScript { Settings = settings ?? ConsentSettings.Default, Sdk = sdk });
        });
        _rig.Scene("Main", static s => s.CreateNode("Main Camera").AddComponent<Camera>());
        _rig.Load("Home");
        _rig.Seconds(0.5f);
    }

    /// <summary>
    /// Needs both buttons tappable, so a false result proves only that at least one is not. Tests
    /// let time pass before reading it, whereas ConsentFormView.IsFormOnScreen is also asserted
    /// directly after a dismissal.
    /// </summary>
    private bool FormOnScreen => _rig.IsTappable(ConsentFormView.AcceptButtonName) && _rig.IsTappable(ConsentFormView.DeclineButtonName);
    /// <summary>
    /// Counts showings by their log line, so a change to that message must be made here as well.
    /// </summary>
    private int TimesShown => _rig.LogCount("consent: consent is required; showing the form");
    private int SavedAnswer => _rig.Rt.Store.GetInt(SaveKeys.ConsentAnswer);

    [Fact]
    public void A_first_start_shows_the_form_over_home_and_it_takes_every_tap()
    {
        Start();
        Assert.True(FormOnScreen);
        Assert.False(_rig.IsTappable("PlayButton"));

        // The play button lies under the form's card; a corner lies on its backdrop. Neither reaches home.
        _rig.TapAt(new Vector2(960, 540));
        _rig.TapAt(new Vector2(20, 20));
        Assert.Equal(0, _playClicks);
        Assert.True(FormOnScreen);
        // Checks for the key itself, as stray taps must leave no value at all, not even a zero.
        Assert.False(_rig.Rt.Store.HasKey(SaveKeys.ConsentAnswer));
    }

    [Theory]
    [InlineData("ConsentAccept", ConsentSettings.Accepted)]
    [InlineData("ConsentDecline", ConsentSettings.Declined)]
    public void An_answer_is_saved_the_form_goes_and_never_comes_back(string button, int saved)
    {
        Start();
        _rig.Tap(button);
        // A yes is a grown-up's: it counts once the gate is passed. A no needs no gate.
        if (saved == ConsentSettings.Accepted)
        {
            // Tapping accept alone saves nothing and leaves the form up; only PassGate completes
            // the answer.
            Assert.False(_rig.Rt.Store.HasKey(SaveKeys.ConsentAnswer));
            Assert.True(ConsentFormView.IsFormOnScreen(_rig.Rt));
            _rig.Rt.PassGate();
        }
        else Assert.Null(_rig.Rt.OpenGate());
        // Read before any more time passes, so the answer must be stored by the tap or the gate
        // itself.
        Assert.Equal(saved, SavedAnswer);
        _rig.Seconds(0.5f);
        Assert.False(_rig.IsTappable(button));
        _rig.Tap("PlayButton");
        Assert.Equal(1, _playClicks);

        // The next entry of home and the next start of the game both know the answer.
        _rig.Load("Main");
        _rig.Load("Home");
        _rig.Seconds(0.5f);
        Assert.False(FormOnScreen);
        // Still the one showing from Start. The count also catches a form that came and went
        // within the half second, which FormOnScreen would miss.
        Assert.Equal(1, TimesShown);
    }

    [Fact]
    public void Dismissing_without_an_answer_shows_the_form_again_at_once_until_answered()
    {
        Start();
        using var other = new Runtime(new RuntimeOptions()); // a second run made after this one: the form is not its
        for (int i = 0; i < 3; i++)
        {
            _rig.Back();
            Assert.True(ConsentFormView.IsFormOnScreen(_rig.Rt));
            Assert.False(ConsentFormView.IsFormOnScreen(other), "another run's form counted as this one's");
            // Start accounts for one showing and each Back adds one: i = 0 expects 2 and i = 2
            // expects 4. The total is still 4 after the accept below, so answering adds none.
            Assert.Equal(i + 2, TimesShown);
        }
        _rig.Seconds(0.5f);
        Assert.True(FormOnScreen);
        Assert.False(_rig.Rt.Store.HasKey(SaveKeys.ConsentAnswer));

        _rig.Tap("ConsentAccept");
        _rig.Rt.PassGate();
        Assert.False(ConsentFormView.IsFormOnScreen(_rig.Rt));
        _rig.Seconds(0.5f);
        Assert.False(FormOnScreen);
        Assert.Equal(4, TimesShown);
        Assert.Equal(ConsentSettings.Accepted, SavedAnswer);
    }

    [Theory]
    [InlineData(ConsentSettings.Accepted)]
    [InlineData(ConsentSettings.Declined)]
    public void With_an_answer_saved_the_form_is_loaded_but_never_shown(int answer)
    {
        Start(store => store.SetInt(SaveKeys.ConsentAnswer, answer));
        GDPRScript script = _rig.Rt.Scenes.Active.Find("GDPRScript")!.GetRequired<GDPRScript>();
        // A loaded form together with zero showings proves that the flow got through the load step
        // and skipped only the show.
        Assert.NotNull(script.consentForm);
        Assert.False(FormOnScreen);
        Assert.Equal(0, TimesShown);
    }

    /// <summary>
    /// Zero is a stored value here, not a missing key, so it must be reported just like 7 and -1.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_damaged_saved_answer_is_reported_and_the_player_asked_again(int damaged)
    {
        Start(store => store.SetInt(SaveKeys.ConsentAnswer, damaged));
        Assert.Equal(1, _rig.LogCount("consent: saved \"ConsentAnswer\" is not 1 or 2"));
        Assert.True(FormOnScreen);
    }

    [Fact]
    public void A_saved_answer_of_the_wrong_kind_is_treated_as_no_answer()
    {
        Start(store => store.SetString(SaveKeys.ConsentAnswer, "yes"));
        Assert.True(FormOnScreen);
    }

    // Whether consent is asked for, whether this machine is the listed test device (whose debug
    // geography, the European area, then applies), and whether the form must show.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void The_form_shows_where_consent_applies(bool ask, bool testDevice, bool shown)
    {
        // With ask false, a matching device id is enough to bring the form up; only ask false with
        // another device's id keeps it away, and then the form is not even loaded.
        string device = testDevice ? LocalConsentSdk.ThisDeviceHashedId() : "SOME-OTHER-DEVICE";
        Start(settings: new ConsentSettings { AskForConsent = ask, TestDeviceHashedId = device });
        Assert.Equal(shown, FormOnScreen);
        if (!shown) Assert.Null(_rig.Rt.Scenes.Active.Find("GDPRScript")!.GetRequired<GDPRScript>().consentForm);
    }

    [Fact]
    public void The_form_stays_over_another_scene_and_still_answers_there()
    {
        Start();
        _rig.Rt.Scenes.LoadScene("Main");
        _rig.Seconds(0.5f);
        Assert.Equal("Main", _rig.Rt.Scenes.ActiveName);
        Assert.True(FormOnScreen);
        _rig.Tap("ConsentDecline");
        Assert.Equal(ConsentSettings.Declined, SavedAnswer);
    }

    [Fact]
    public void The_form_speaks_the_chosen_language_and_follows_a_change()
    {
        Start();
        ConsentFormView view = ConsentFormView.Ensure(_rig.Rt);
        Assert.Equal(LocalizationService.Get("ConsentTitle"), view.TitleText);
        // Taken before the language changes. The comparisons with LocalizationService.Get would
        // also pass if Select did nothing, so the later NotEqual against this text proves that the
        // label really changed.
        string englishAccept = view.AcceptLabel;

        int other = LocalizationService.AvailableLocales.Count - 1;
        LocalizationService.Select(other);
        Assert.Equal(LocalizationService.Get("ConsentTitle"), view.TitleText);
        Assert.Equal(LocalizationService.Get("ConsentAccept"), view.AcceptLabel);
        Assert.Equal(LocalizationService.Get("ConsentDecline"), view.DeclineLabel);
        Assert.NotEqual(englishAccept, view.AcceptLabel);
        Assert.True(view.Body.LineCount >= 2);
    }

    [Fact]
    public void A_long_body_is_broken_into_lines_that_fit_the_card()
    {
        // Joining the lines with single blanks must give the text back, so no word is lost or
        // moved. In the second case the 15-letter word is cut at 10, and its remaining "klmno"
        // shares a line with "x", 7 characters in all.
        List<string> lines = WrappedLines.Wrap("one two three four five six seven eight nine ten eleven twelve", 14);
        Assert.All(lines, l => Assert.True(l.Length <= 14, l));
        Assert.Equal("one two three four five six seven eight nine ten eleven twelve", string.Join(' ', lines));
        Assert.Equal(["abcdefghij", "klmno x"], WrappedLines.Wrap("abcdefghijklmno x", 10));
    }

    /// <summary>A consent layer under the test's control: it fails at the step asked for.</summary>
    private sealed class ScriptedSdk : IConsentSdk
    {
        /// <summary>
        /// "update" or "load" makes that step report an error; null lets both succeed.
        /// </summary>
        public string? FailAt { get; set; }
        public ConsentStatus Status { get; set; } = ConsentStatus.Required;
        public int Loads { get; private set; }
        public int Shows { get; private set; }
        /// <summary>
        /// The callback from the latest Show, null before the first one. Each new Show replaces it,
        /// so a test must read it afresh for every dismissal.
        /// </summary>
        public Action<ConsentError?>? Dismiss { get; private set; }

        public bool IsConsentFormAvailable => true;
        public ConsentStatus ConsentStatus => Status;

        /// <summary>
        /// Calls back before returning, so the flow moves on within the same call and the counters
        /// can be checked without running frames.
        /// </summary>
        public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated) =>
            onUpdated(FailAt == "update" ? new ConsentError("no answer from the consent service") : null);

        public void LoadConsentForm(Action<IConsentForm?, ConsentError?> onLoaded)
        {
            // Counted before the failure check, so a failed load still gives one load and no
            // shows, as the "load" case expects.
            Loads++;
            if (FailAt == "load") onLoaded(null, new ConsentError("the form would not load"));
            else onLoaded(new Form(this), null);
        }

        private sealed class Form(ScriptedSdk sdk) : IConsentForm
        {
            public void Show(Action<ConsentError?> onDismissed)
            {
                // Only records the call; the form counts as open until the test invokes Dismiss.
                sdk.Shows++;
                sdk.Dismiss = onDismissed;
            }
        }
    }

    // The failing step, the log line it leaves, and how far the flow got (loads, shows).
    [Theory]
    [InlineData("update", "consent: the consent information could not be updated: no answer", 0, 0)]
    [InlineData("load", "consent: the consent form could not be loaded: the form would not load", 1, 0)]
    public void A_failing_step_is_logged_and_ends_the_flow(string step, string logged, int loads, int shows)
    {
        var sdk = new ScriptedSdk { FailAt = step };
        Start(sdk: sdk);
        // The expected text may be just a part of the line: the "update" case stops at "no answer"
        // although the error's message goes on.
        Assert.Equal(1, _rig.LogCount(logged));
        Assert.Equal((loads, shows), (sdk.Loads, sdk.Shows));
    }

    [Fact]
    public void The_loop_reloads_after_each_dismissal_until_the_status_leaves_required_or_an_error_ends_it()
    {
        var sdk = new ScriptedSdk();
        Start(sdk: sdk);
        Assert.Equal((1, 1), (sdk.Loads, sdk.Shows));

        sdk.Dismiss!(null);                     // dismissed, still required: loaded and shown again
        Assert.Equal((2, 2), (sdk.Loads, sdk.Shows));

        // Must be set before Dismiss, because the next round runs inside that call and has to find
        // the new status.
        sdk.Status = ConsentStatus.Obtained;    // answered: loaded once more, not shown
        sdk.Dismiss!(null);
        Assert.Equal((3, 2), (sdk.Loads, sdk.Shows));

        var again = new ScriptedSdk();
        // The first rig has to go before Start overwrites the field, as Dispose would then reach
        // only the second.
        _rig.Dispose();
        Start(sdk: again);
        again.Dismiss!(new ConsentError("the form broke"));
        // The status is still Required here, yet nothing is loaded again, so it is the error that
        // ends the loop.
        Assert.Equal((1, 1), (again.Loads, again.Shows));
        Assert.Equal(1, _rig.LogCount("consent: the consent form failed: the form broke"));
    }
}
