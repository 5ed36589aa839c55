using System.Numerics;
using System.Text.RegularExpressions;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Grownups;

/// <summary>
/// Every scene walked button by button, headless: each visible button is tapped once (panels it opens are
/// walked in their turn, a scene left is entered again). Nothing may reach the desktop's opener or the
/// clipboard unless the grown-ups' gate came first; no button may reach a link behind the gate's back (the
/// links refuse that, with a log line the walk looks for); and the gate, once passed, must open the very
/// link its button is for, so a button wired to the wrong page or to nothing shows.
/// </summary>
[Collection("GameStatics")]
public sealed class OutwardPathsTests
{
    private const int MaxTaps = 160;
    private const float Settle = 0.4f;
    private const string Copied = "clipboard: ";
    private const string Refusal = "refused: the grown-ups' gate was not passed first";

    /// <summary>A headless game entered at a scene the way the command line enters one, on a save made ready.</summary>
    private sealed class WalkRig : HeadlessRun
    {
        public WalkRig(string scene, Action<SaveStore> prepare, string? dataDir = null) : base(seed: 3, dataDir: dataDir)
        {
            GameSetup.Install(Rt);
            prepare(Rt.Store);
            new GameDefinition().EnterFirstScene(Rt, scene);
            Frames(1);
        }

        public HeadlessPlatform Platform => (HeadlessPlatform)Rt.Platform;
    }

    /// <summary>What a gated button did once the gate was passed: the link opened, or what was copied.</summary>
    private sealed record Walk(Dictionary<string, string> Gated, HashSet<string> Tapped, List<string> Refusals);

    private static Action<SaveStore> Played(Action<SaveStore>? more = null) => s =>
    {
        s.SetInt(SaveKeys.ConsentAnswer, ConsentSettings.Accepted);
        s.SetInt(SaveKeys.LanguageSelected, 0);
        s.SetInt(SaveKeys.TutorialMain, 1);
        more?.Invoke(s);
    };

    private static Walk WalkScene(string scene, Action<SaveStore> prepare, Action<WalkRig>? setUp = null, int maxTaps = MaxTaps,
        bool laterStart = false)
    {
        var walk = new Walk(new Dictionary<string, string>(), new HashSet<string>(), new List<string>());
        WalkRig? rig = null;
        // One save for the whole walk: a scene entered again is a later start, as it is for a player.
        string dir = GameProcess.TempDir();
        try
        {
            // A start after the first: the checks the first start leaves out (the update offer) run too.
            if (laterStart)
                using (var first = new WalkRig(scene, prepare, dir))
                    first.Wait(1f);
            var tappable = new List<Collider>();
            var counts = new Dictionary<string, int>();
            for (int taps = 0; taps < maxTaps; taps++)
            {
                if (rig == null)
                {
                    rig = new WalkRig(scene, prepare, dir);
                    rig.Wait(Settle);
                    setUp?.Invoke(rig);
                }
                string? name = NextUntapped(rig.Rt, tappable, walk.Tapped, counts, 0);
                // Everything in view was tapped: a screen that wants more than one tap (a treasure box) gets
                // another, then the back key takes the top-most panel away to show what is under it.
                if (name == null)
                {
                    rig.Wait(1f);
                    name = NextUntapped(rig.Rt, tappable, walk.Tapped, counts, 4);
                }
                for (int back = 0; name == null && back < 3 && rig.ActiveScene == scene; back++)
                {
                    rig.Rt.PressBack();
                    rig.Wait(Settle);
                    name = NextUntapped(rig.Rt, tappable, walk.Tapped, counts, 0);
                }
                if (name == null) break;
                counts[name] = counts.GetValueOrDefault(name) + 1;
                walk.Tapped.Add(name);
                int opened = rig.Platform.OpenedUrls.Count;
                string? clipboard = rig.Platform.Clipboard;
                int logged = rig.Rt.Log.Lines.Count;
                rig.Tap(name, Settle);
                Assert.True(opened == rig.Platform.OpenedUrls.Count, $"{scene}: \"{name}\" opened a link with no gate before it");
                Assert.True(clipboard == rig.Platform.Clipboard, $"{scene}: \"{name}\" copied with no gate before it");
                if (rig.Rt.OpenGate() != null)
                {
                    rig.Rt.PassGate();
                    rig.Wait(Settle);
                    string outcome = rig.Platform.OpenedUrls.Count > opened ? rig.Platform.OpenedUrls[^1]
                        : rig.Platform.Clipboard != null && rig.Platform.Clipboard != clipboard ? Copied + rig.Platform.Clipboard : "";
                    // A second tap may copy the very same text again: the first outcome stands.
                    if (outcome != "" || !walk.Gated.ContainsKey(name)) walk.Gated[name] = outcome;
                }
                IReadOnlyList<string> lines = rig.Rt.Log.Lines;
                for (int i = logged; i < lines.Count; i++)
                    if (lines[i].Contains(Refusal, StringComparison.Ordinal)) walk.Refusals.Add(name + ": " + lines[i]);
                if (rig.ActiveScene != scene || rig.Rt.Scenes.IsLoadPending || rig.Rt.QuitRequested || rig.Rt.OpenGate() != null)
                {
                    rig.Dispose();
                    rig = null;
                }
            }
        }
        finally
        {
            rig?.Dispose();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
        return walk;
    }

    /// <summary>
    /// The first visible button, top-most at its own centre, not tapped yet, or with <paramref name="again"/>
    /// one tapped fewer times than that (the gate's own pad is the grown-up's).
    /// </summary>
    private static string? NextUntapped(Runtime rt, List<Collider> tappable, HashSet<string> tapped, Dictionary<string, int> counts, int again)
    {
        tappable.Clear();
        rt.HitTester.CollectTappable(tappable);
        // What closes a panel or leaves comes last, so what the panel holds is walked first.
        for (int pass = 0; pass < 2; pass++)
            foreach (Collider c in tappable)
            {
                string name = c.Node.Name;
                if (name.StartsWith("Gate", StringComparison.Ordinal) || name.StartsWith(GrownUpGatePanel.NodeName, StringComparison.Ordinal)) continue;
                if (again == 0 ? tapped.Contains(name) : counts.GetValueOrDefault(name) >= again) continue;
                if (pass == 0 && IsCloser(c)) continue;
                Vector2 at = rt.HitTester.ScreenCenterOf(c);
                if (rt.Viewport.Contains(at) && rt.HitTester.TopAt(at) == c) return name;
            }
        return null;
    }

    private static bool IsCloser(Collider c)
    {
        string n = c.Node.Name;
        return c.Node.GetComponent<UiPanel>() != null || n.Contains("Close", StringComparison.Ordinal) || n.Contains("Exit", StringComparison.Ordinal) ||
               n.Contains("Back", StringComparison.Ordinal) || n.Contains("Home", StringComparison.Ordinal) || n == "PlayButton";
    }

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        using var rt = new Runtime(new RuntimeOptions());
        SceneRegistry.RegisterAll(rt.Scenes);
        foreach (string name in rt.Scenes.Names.OrderBy(n => n, StringComparer.Ordinal)) data.Add(name);
        GameStatics.ResetForNewRun();
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void No_button_of_a_scene_leaves_the_game_without_the_gate(string scene)
    {
        Walk walk = WalkScene(scene, Played(), maxTaps: scene == SceneRegistry.Home ? 400 : MaxTaps);
        Assert.Empty(walk.Refusals);
        // Every button that asks the gate outside the home screen's list below leads nowhere outside.
        foreach ((string button, string outcome) in walk.Gated)
            if (!HomeWays().ContainsKey(button)) Assert.True(outcome == "", $"{scene}: \"{button}\" led to {outcome}");
    }

    /// <summary>The home screen's ways out, each to what must open once the gate is passed.</summary>
    private static Dictionary<string, string> HomeWays()
    {
        LinkSettings l = LinkSettings.Default;
        var ways = new Dictionary<string, string>
        {
            ["RateUsButton"] = l.StoreWebLink, ["FBButton"] = l.FacebookPage, ["TwitterButton"] = l.TwitterPage,
            ["YoutubeButton"] = l.YoutubePage, ["MoreButton"] = l.DeveloperPage, ["PolicyButton"] = l.PrivacyPolicy,
            ["SendEmail"] = "mailto:" + l.SupportMail + "?subject=" + FeedbackMail.Subject,
            // The share's sentence is the language's (the walk picks languages too); its link is the store's.
            ["ShareButton"] = Copied,
            ["UpdateNowButton"] = l.StoreWebLink,
        };
        for (int i = 0; i < l.OtherTitles.Count; i++) ways["OpenGameInPlayStore" + i] = l.StoreDetailsWebAddress + l.OtherTitles[i].StoreId;
        return ways;
    }

    [Fact]
    public void Every_way_out_of_the_home_screen_meets_the_gate_and_then_opens_its_own_page()
    {
        // A build newer than this one is published, so the update offer and its "update now" are there too.
        Walk walk = WalkScene(SceneRegistry.Home, Played(s => s.SetString(SaveKeys.StoreRelatedData,
            Regex.Replace(StoreConfigDefaults.Json, "\"version\"\\s*:\\s*\"[^\"]*\"", "\"version\":\"9.9.9\""))),
            rig => rig.Wait(4f), maxTaps: 400, laterStart: true);
        Assert.Empty(walk.Refusals);
        foreach ((string button, string expected) in HomeWays())
        {
            Assert.True(walk.Gated.TryGetValue(button, out string? outcome), $"\"{button}\" was never found behind the gate (tapped: {string.Join(",", walk.Tapped)})");
            Assert.True(outcome!.StartsWith(expected, StringComparison.Ordinal), $"\"{button}\" led to \"{outcome}\", not \"{expected}\"");
            if (expected == Copied) Assert.Contains(LinkSettings.Default.StoreWebLink, outcome);
        }
    }

    [Fact]
    public void A_first_starts_yes_to_the_consent_question_is_a_grown_ups_and_its_no_needs_none()
    {
        foreach (bool yes in new[] { true, false })
        {
            using var rig = new WalkRig(SceneRegistry.Home, s => s.SetInt(SaveKeys.LanguageSelected, 0));
            rig.WaitUntil(() => rig.Rt.HitTester.TopNamed(ConsentFormView.AcceptButtonName) != null, 5f, "the consent form");
            rig.Wait(Settle);
            rig.Tap(yes ? ConsentFormView.AcceptButtonName : ConsentFormView.DeclineButtonName, Settle);
            if (yes)
            {
                Assert.NotNull(rig.Rt.OpenGate());
                Assert.False(rig.Store.HasKey(SaveKeys.ConsentAnswer));
                rig.Rt.PassGate();
            }
            else Assert.Null(rig.Rt.OpenGate());
            Assert.Equal(yes ? ConsentSettings.Accepted : ConsentSettings.Declined, rig.Store.GetInt(SaveKeys.ConsentAnswer));
            Assert.False(ConsentFormView.IsFormOnScreen(rig.Rt));
        }
    }

    [Fact]
    public void The_markets_rate_us_popup_meets_the_gate_and_then_opens_the_store_page()
    {
        Walk walk = WalkScene(SceneRegistry.Main, Played(), rig =>
        {
            GameManager.Instance!.OpenRateUsPanel();
            rig.Wait(Settle);
        }, maxTaps: 3);
        Assert.Empty(walk.Refusals);
        Assert.Equal(LinkSettings.Default.StoreWebLink, Assert.Contains(RatePopUpBuilder.RateName, walk.Gated));
    }

    [Fact]
    public void The_house_ads_cards_and_banner_lead_into_the_game_not_out_of_it()
    {
        Walk walk = WalkScene(SceneRegistry.Main, Played(s =>
        {
            s.SetInt(SaveKeys.CarParkingTutorial, 1);
            s.SetInt(SaveKeys.DeliveryTutorial, 1);
        }), rig =>
        {
            AdsController ads = AdsController.Instance!;
            ads.RequestAndLoadInterstitialAd();
            rig.Wait(2f);
            ads.ShowInterstitialAd();
            rig.Frames(2);
        }, maxTaps: 60);
        Assert.Contains("AdCard", walk.Tapped);
        Assert.Contains(HouseBannerStrip.NodeName, walk.Tapped);
        Assert.DoesNotContain("AdCard", walk.Gated.Keys);
        Assert.DoesNotContain(HouseBannerStrip.NodeName, walk.Gated.Keys);
        Assert.Empty(walk.Refusals);
    }
}
