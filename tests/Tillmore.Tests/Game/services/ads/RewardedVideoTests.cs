/*
 * Checks who is paid for a rewarded video, when, and what the request and watch buttons show
 * meanwhile. The rig preloads one video at start under the Preload purpose; a later request gives
 * a purpose to that video or starts a load, and showing then plays it. Purposes are registered on
 * AdsController by code, with their buttons and a reward callback, so a test makes its
 * PurposeFixture before asking for that purpose. A reward needs both a video watched to its end
 * and a purpose that pays, and it arrives as the ad closes.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// Rewarded videos by purpose: the preload at start, the request and watch buttons a purpose hands over,
/// and the reward, which comes only for a video watched to its end.
/// </summary>
[Collection("GameStatics")]
public sealed class RewardedVideoTests
{
    /// <summary>A purpose's two buttons on the market's interface, and a count of its rewards.</summary>
    private sealed class PurposeFixture
    {
        /// <summary>
        /// Both stay null until Make fills them, so a fixture should come from Make and not from
        /// the constructor.
        /// </summary>
        public Node Request = null!, Watch = null!;
        public int Rewards;
        public UiButton RequestButton => Request.GetRequired<UiButton>();
        /// <summary>
        /// Read as request button shown, request button usable, watch button shown. For example
        /// (true, false, false) is a greyed request button during a load, and (false, true, true)
        /// is a video ready to watch.
        /// </summary>
        public (bool Request, bool Interactable, bool Watch) State => (Request.ActiveSelf, RequestButton.Interactable, Watch.ActiveSelf);

        /// <summary>
        /// The buttons have empty tap handlers, since the tests call the controller directly and
        /// only watch how it switches them. The reward callback counts on this fixture, so a
        /// payment to the wrong purpose shows up on the wrong counter.
        /// </summary>
        public static PurposeFixture Make(Scene scene, int code)
        {
            var f = new PurposeFixture();
            f.Request = Korv.Ui.Button(scene, null, "Request" + code, new(-300, 0), new(300, 120), "Ad", Palette.Blue, () => { }).Node;
            f.Watch = Korv.Ui.Button(scene, null, "Watch" + code, new(300, 0), new(300, 120), "Watch", Palette.Green, () => { }).Node;
            AdsController.SetRewardPurpose(scene.Runtime.Log, code, new RewardPurposeHooks { RequestButton = f.Request, WatchButton = f.Watch, OnReward = () => f.Rewards++ });
            return f;
        }
    }

    /// <summary>
    /// The load time plus 0.1 s, so checks come after the video has arrived.
    /// </summary>
    private static float Loaded(AdsRig rig) => rig.Settings.Rewarded.LoadDelay + 0.1f;

    [Fact]
    public void The_start_preloads_a_video_for_nobody_and_touches_no_buttons()
    {
        using var rig = new AdsRig();
        PurposeFixture spin = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.Spin);
        // Both buttons are hidden by hand first, so the preload would be seen if it switched
        // either of them on.
        spin.Request.SetActive(false);
        spin.Watch.SetActive(false);
        rig.Frames(1);
        Assert.False(rig.Ads.IsRewardAdsAvailable());
        rig.Wait(Loaded(rig));
        Assert.True(rig.Ads.IsRewardAdsAvailable());
        Assert.Equal(RewardVideoPurpose.Preload, AdsController.RewardVideoRequestFrom);
        Assert.Equal(1, rig.Count("XRewardedAds_Loaded"));
        // The middle value is true because the hidden request button was never greyed.
        Assert.Equal((false, true, false), spin.State);
    }

    [Fact]
    public void A_preloaded_video_watched_to_its_end_grants_nothing()
    {
        var earned = new List<int>();
        using var rig = new AdsRig();
        AdsController.RewardEarned += earned.Add;
        // All three paying purposes are registered, so a reward sent to one of them by mistake
        // would be counted.
        PurposeFixture[] all = [PurposeFixture.Make(rig.Rt.Scenes.Active, 1), PurposeFixture.Make(rig.Rt.Scenes.Active, 2), PurposeFixture.Make(rig.Rt.Scenes.Active, 3)];
        rig.Wait(Loaded(rig));
        rig.Ads.ShowRewardedAd(RewardVideoPurpose.Preload);
        rig.Wait(rig.Settings.RewardedLength + 0.2f);
        // The screen itself says the reward was earned. That makes the empty lists below a result
        // of the Preload purpose and not of a video cut short.
        Assert.True(rig.Screen!.RewardEarned);
        rig.CloseAd();
        Assert.Empty(earned);
        Assert.All(all, p => Assert.Equal(0, p.Rewards));
        Assert.DoesNotContain(rig.Events, e => e is "XRewardedAds_offer_fill" or "XRewardedAds_fullfill" or "XRewardedAds_Spin");
        Assert.Equal(1, rig.Count("XRewardedAds_Closed"));
    }

    [Fact]
    public void Asking_for_a_ready_video_only_switches_the_buttons()
    {
        using var rig = new AdsRig();
        PurposeFixture spin = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.Spin);
        rig.Wait(Loaded(rig));
        HouseRewardedAd ready = rig.Ads.rewardedAd!;

        rig.Ads.RequestAndLoadRewardedAd(RewardVideoPurpose.Spin);
        // No time passes between the request and this check, so a ready video must switch the
        // buttons within the call.
        Assert.Equal((false, true, true), spin.State);
        Assert.Equal(RewardVideoPurpose.Spin, AdsController.RewardVideoRequestFrom);
        // Twice the load time gives a needless second load room to finish, which would change the
        // object or raise the loaded count to 2.
        rig.Wait(Loaded(rig) * 2);
        Assert.Same(ready, rig.Ads.rewardedAd);
        Assert.Equal(1, rig.Count("XRewardedAds_Loaded"));
    }

    [Fact]
    public void Without_a_ready_video_the_request_button_waits_greyed_until_one_loads_or_the_load_fails()
    {
        // The preload must fail too, or the request below would find a video ready and never reach
        // the greyed state.
        using var rig = new AdsRig(configure: ads => ads.Service.Settings.Rewarded.FillRate = 0f);
        PurposeFixture offer = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.RefillOffer);
        rig.Wait(Loaded(rig)); // the preload found nothing

        rig.Ads.RequestAndLoadRewardedAd(RewardVideoPurpose.RefillOffer);
        Assert.Equal((true, false, false), offer.State);
        rig.Wait(Loaded(rig));
        // The button stays visible throughout; a failed load only makes it usable again.
        Assert.Equal((true, true, false), offer.State); // failed: the player may ask again

        rig.Settings.Rewarded.FillRate = 1f;
        rig.Ads.RequestAndLoadRewardedAd(RewardVideoPurpose.RefillOffer);
        Assert.Equal((true, false, false), offer.State);
        rig.Wait(Loaded(rig));
        Assert.Equal((false, true, true), offer.State);

        // Showing with none ready (another took it) brings the request button back, usable.
        rig.Ads.rewardedAd!.Destroy();
        rig.Ads.ShowRewardedAd(RewardVideoPurpose.RefillOffer);
        Assert.Equal((true, true, false), offer.State);
        Assert.False(rig.AdOnScreen);
        // A show that finds no video must not leave this flag up, since no ad will close to clear
        // it.
        Assert.False(rig.Ads.appBackgroundDueToFullAds);
    }

    // Purpose, its reward event.
    public static TheoryData<int, string> Rewards() => new()
    {
        { RewardVideoPurpose.RefillOffer, "XRewardedAds_offer_fill" },
        { RewardVideoPurpose.FreeRefill, "XRewardedAds_fullfill" },
        { RewardVideoPurpose.Spin, "XRewardedAds_Spin" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_video_watched_to_its_end_pays_its_own_purpose_once_as_it_closes(int code, string rewardEvent)
    {
        var earned = new List<int>();
        using var rig = new AdsRig();
        AdsController.RewardEarned += earned.Add;
        Scene scene = rig.Rt.Scenes.Active;
        var purposes = new Dictionary<int, PurposeFixture>();
        // The codes 1 to 3 cover the purposes in the rows, and the lookups by code below depend on
        // that.
        foreach (int c in new[] { 1, 2, 3 }) purposes[c] = PurposeFixture.Make(scene, c);
        rig.Wait(Loaded(rig));
        // The preloaded video is ready by now, so this hands it to the purpose instead of loading
        // another.
        rig.Ads.RequestAndLoadRewardedAd(code);
        Assert.True(purposes[code].Watch.ActiveSelf);

        // The object is kept so that the last check can ask this very video whether it is spent.
        HouseRewardedAd shown = rig.Ads.rewardedAd!;
        rig.Ads.ShowRewardedAd(code);
        rig.Frames(2);
        Assert.True(rig.AdOnScreen);
        Assert.False(purposes[code].Watch.ActiveSelf); // hidden once the video is up
        Assert.Equal(1, rig.Count("XRewardedAds_Open"));

        // Someone asks for another purpose while the video plays: the reward still goes to this one.
        int other = code == 3 ? 1 : 3;
        // The other purpose is always a different one: code 3 gives 1, while codes 1 and 2 give 3.
        rig.Ads.RequestAndLoadRewardedAd(other);

        rig.Wait(rig.Settings.RewardedLength + 0.2f);
        Assert.True(rig.Screen!.RewardEarned);
        Assert.Equal(0, purposes[code].Rewards); // handed over as the player closes, in view of the game
        rig.CloseAd();

        Assert.Equal([code], earned);
        Assert.Equal(1, purposes[code].Rewards);
        Assert.Equal(0, purposes[other].Rewards);
        // The request made during the video named the other purpose, yet after the close the
        // recorded purpose is the one that was shown.
        Assert.Equal(code, AdsController.RewardVideoRequestFrom);
        int reward = IndexOf(rig, rewardEvent), closed = IndexOf(rig, "XRewardedAds_Closed");
        // The reward index is checked against 0 as well, because a missing event gives -1 and
        // would otherwise pass as coming before the close.
        Assert.True(reward >= 0 && closed > reward, "the reward comes before the closed event");
        Assert.Equal(1, rig.Count(rewardEvent));
        Assert.False(shown.CanShowAd()); // spent; callers ask for the next one
    }

    /// <summary>
    /// Gives the place of the first event with exactly this name, or -1 when it was not logged.
    /// </summary>
    private static int IndexOf(AdsRig rig, string name)
    {
        for (int i = 0; i < rig.Events.Count; i++) if (rig.Events[i] == name) return i;
        return -1;
    }

    [Theory]
    [InlineData(0.5f)] // the close control is not even there yet: nothing can end it
    [InlineData(6f)]   // closed half way through
    [InlineData(11.5f)] // closed moments before the end
    public void A_video_closed_before_its_end_grants_nothing(float closeAt)
    {
        var earned = new List<int>();
        using var rig = new AdsRig();
        AdsController.RewardEarned += earned.Add;
        PurposeFixture spin = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.Spin);
        rig.Wait(Loaded(rig));
        rig.Ads.ShowRewardedAd(RewardVideoPurpose.Spin);
        rig.Frames(1);
        rig.Wait(closeAt);
        // The 0.5 s row takes this branch and ends here, as there is no close control to tap. The
        // later rows go on and close the video before its reward.
        if (closeAt < rig.Settings.RewardedCloseAfter)
        {
            Assert.False(rig.IsTappable(HouseAdScreen.CloseName));
            rig.Rt.Input.BeginFrame();
            // The key is pressed after BeginFrame and before the frame runs, so the game meets it
            // in that frame.
            rig.Rt.Input.PressKey(Key.Back);
            rig.Frames(1);
            Assert.True(rig.AdOnScreen); // the back key cannot end it early either
            return;
        }
        rig.Tap(HouseAdScreen.CloseName);
        Assert.False(rig.AdOnScreen);
        Assert.Empty(earned);
        Assert.Equal(0, spin.Rewards);
        // The missing reward event is checked beside the counter, so an event logged without a
        // payment would fail too.
        Assert.Equal(0, rig.Count("XRewardedAds_Spin"));
        Assert.Equal(1, rig.Count("XRewardedAds_Closed"));
        rig.Wait(1.1f);
        Assert.False(rig.Ads.appBackgroundDueToFullAds);
    }

    [Theory]
    [InlineData(HouseAdScreen.RewardName)] // the big pill a child taps
    [InlineData(HouseAdScreen.CloseName)]  // the small X still works
    public void After_its_end_the_reward_pill_and_the_close_control_each_collect_and_close(string control)
    {
        var earned = new List<int>();
        using var rig = new AdsRig();
        AdsController.RewardEarned += earned.Add;
        PurposeFixture spin = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.Spin);
        rig.Wait(Loaded(rig));
        rig.Ads.ShowRewardedAd(RewardVideoPurpose.Spin);
        rig.Frames(1);
        // Until the end there is no pill to tap: only the bar counting down to the reward.
        for (float t = 0; t < rig.Settings.RewardedLength - 0.3f; t += 1f)
        {
            // With a length of 12 s, say, this looks at 0, 1 and so on up to 11 s. The loop's
            // limit keeps the last look at least 0.3 s before the end.
            Assert.False(rig.IsTappable(HouseAdScreen.RewardName), $"a reward pill at {t:0} s");
            rig.Wait(1f);
        }
        // The loop has waited at least the length less 0.3 s, so 0.6 s more is certain to pass the
        // end.
        rig.Wait(0.6f);
        Assert.True(rig.Screen!.RewardEarned);
        Assert.True(rig.IsTappable(HouseAdScreen.RewardName));

        rig.Tap(control);
        Assert.False(rig.AdOnScreen);
        // One entry for either control: collecting and closing are a single step, so the reward is
        // neither lost with the X nor paid twice with the pill.
        Assert.Equal([RewardVideoPurpose.Spin], earned);
        Assert.Equal(1, spin.Rewards);
        Assert.Equal(1, rig.Count("XRewardedAds_Closed"));
    }

    [Fact]
    public void Buttons_of_a_scene_that_is_gone_are_left_alone()
    {
        using var rig = new AdsRig();
        PurposeFixture spin = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.Spin);
        // This comes before the preload has arrived, so the load is still running when the scene
        // goes.
        rig.Ads.RequestAndLoadRewardedAd(RewardVideoPurpose.Spin);
        rig.Load("Main"); // the wheel's scene is unloaded while its video loads
        Assert.True(spin.Request.IsDestroyed);
        // The load now ends with hooks that point at destroyed buttons. It has to finish without
        // failing on them, and the video must stay ready for later.
        rig.Wait(Loaded(rig));
        Assert.True(rig.Ads.IsRewardAdsAvailable());
    }

    [Fact]
    public void The_rewarded_interstitial_plays_but_credits_nothing()
    {
        var earned = new List<int>();
        using var rig = new AdsRig();
        AdsController.RewardEarned += earned.Add;
        // Nothing asks for this purpose; it is there so that a reward credited by mistake would be
        // counted.
        PurposeFixture spin = PurposeFixture.Make(rig.Rt.Scenes.Active, RewardVideoPurpose.Spin);
        rig.Ads.ShowRewardedInterstitialAd(); // none yet
        Assert.False(rig.AdOnScreen);
        rig.Ads.RequestAndLoadRewardedInterstitialAd();
        rig.Wait(rig.Settings.RewardedInterstitial.LoadDelay + 0.1f);
        rig.Ads.ShowRewardedInterstitialAd();
        rig.Frames(1);
        Assert.True(rig.AdOnScreen);
        rig.Wait(rig.Settings.RewardedInterstitialLength + 0.2f);
        // The video did reach its end, so the missing credit comes from the kind of ad and not
        // from the time watched.
        Assert.True(rig.Screen!.RewardEarned);
        rig.CloseAd();
        Assert.Empty(earned);
        Assert.Equal(0, spin.Rewards);
        // The loaded event is let through because the ordinary rewarded preload finishes during
        // the waits above and logs it.
        Assert.DoesNotContain(rig.Events, e => e.StartsWith("XRewardedAds_", StringComparison.Ordinal) && e != "XRewardedAds_Loaded");
    }
}
