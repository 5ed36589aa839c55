/*
 * Follows interstitials from load to cover, screen and close, and through failed loads, failed
 * shows and a cover left standing. The tests drive the ads controller through an AdsRig and read
 * its event list, the cover, the clock and a scene button that counts taps. A caller must first
 * ask IsFullScreenAdsAvailable, which raises the cover when an ad is ready, and then call
 * ShowInterstitialAd. While the ad is up the game clock stands at 0, which is what holds back the
 * caller's own timed steps.
 */
using System.Collections;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// Interstitials as the mini-games use them: made ready by a scene's <see cref="CustomInterStitialManager"/>,
/// asked for with <c>IsFullScreenAdsAvailable()</c> (which puts the loading cover up), shown, and closed by
/// the player once the countdown has run out.
/// </summary>
[Collection("GameStatics")]
public sealed class InterstitialTests
{
    [Fact]
    public void A_ready_interstitial_goes_from_cover_to_screen_to_closed_and_is_spent()
    {
        using var rig = new AdsRig();
        // Asking with nothing loaded must answer false and leave the cover down, otherwise the
        // game would sit behind a cover with no ad to follow.
        Assert.False(rig.Ads.IsFullScreenAdsAvailable());
        Assert.False(rig.Cover.IsShown);

        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        Assert.True(rig.Ads.IsFullScreenAdsAvailable());
        Assert.True(rig.Cover.IsShown);
        // ActiveInHierarchy also needs the parents to be active, so this proves the loading screen
        // can really be seen.
        Assert.True(rig.Ads.AdsLoadingScreen!.ActiveInHierarchy);

        rig.Ads.ShowInterstitialAd();
        // The flag is up as soon as the show is called, before the frames that bring the ad on
        // screen.
        Assert.True(rig.Ads.appBackgroundDueToFullAds);
        rig.Frames(2);
        Assert.True(rig.AdOnScreen);
        Assert.False(rig.Cover.IsShown); // hidden as the interstitial opens
        // The whole list is compared, so a further interstitial event, such as one logged by the
        // successful load, would fail here.
        Assert.Equal(["XInterstitial_Show", "XInterstitial_Opened"], AfterLoad(rig));

        // No way out before the countdown ends, and the game behind takes no taps.
        rig.Wait(rig.Settings.InterstitialCloseAfter - 0.5f);
        Assert.False(rig.IsTappable(HouseAdScreen.CloseName));
        rig.TapAt(rig.SceneButtonPoint);
        Assert.Equal(0, rig.SceneButtonTaps);

        // About half a second of the countdown is left at this point, so CloseAd has to get past
        // the rest of it before the ad can go.
        rig.CloseAd();
        Assert.False(rig.AdOnScreen);
        Assert.Equal(1, rig.Count("XInterstitial_Closed"));
        Assert.False(rig.Ads.IsFullScreenAdsAvailable()); // shown once, then spent
        // The flag outlasts the ad by about a second, hence a wait just over 1 s.
        rig.Wait(1.1f);
        Assert.False(rig.Ads.appBackgroundDueToFullAds);

        rig.TapAt(rig.SceneButtonPoint);
        Assert.Equal(1, rig.SceneButtonTaps);
    }

    /// <summary>
    /// Picks the interstitial events out of the whole run in the order they were logged. Nothing is
    /// cut off at the load; the filter is the prefix alone.
    /// </summary>
    private static string[] AfterLoad(AdsRig rig)
    {
        var list = new List<string>();
        foreach (string e in rig.Events) if (e.StartsWith("XInterstitial_", StringComparison.Ordinal)) list.Add(e);
        return list.ToArray();
    }

    [Fact]
    public void The_caller_flow_waits_out_the_ad_because_the_game_stands_still_under_it()
    {
        // The finish routine of a mini-game: ask, wait 1 s, show, wait 1 s, back to the market.
        using var rig = new AdsRig();
        rig.Decorate = scene =>
        {
            if (scene.Name != "Cake") return;
            scene.CreateNode("Interstitials").AddComponent<CustomInterStitialManager>();
            scene.CreateNode("Finish").AddComponent<FinishRoutine>();
        };
        rig.Load("Cake");
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        rig.Rt.Scenes.Active.Find("Finish")!.GetRequired<FinishRoutine>().Begin();

        // The routine shows the ad after its first 1 s wait, so 1.2 s is just past that point.
        rig.Wait(1.2f);
        Assert.True(rig.AdOnScreen);
        // Twenty seconds is far longer than the routine's second wait of 1 s. If game time still
        // ran, the market would have loaded under the ad.
        rig.Wait(20f);
        Assert.Equal("Cake", rig.Rt.Scenes.ActiveName); // still waiting: game time stands still under the ad
        Assert.Equal(0f, rig.Rt.Clock.TimeScale);

        rig.CloseAd();
        Assert.Equal(1f, rig.Rt.Clock.TimeScale);
        // The second wait starts to count only once the ad is closed: at 0.9 s it is still
        // running, and at 1.2 s it is over.
        rig.Wait(0.9f);
        Assert.Equal("Cake", rig.Rt.Scenes.ActiveName);
        rig.Wait(0.3f);
        Assert.Equal("Main", rig.Rt.Scenes.ActiveName);
    }

    private sealed class FinishRoutine : Component
    {
        public void Begin() => StartRoutine(Run());

        /// <summary>
        /// With no ad ready the routine skips both waits and loads the market at once. With one
        /// ready, the second wait is in game time, so it cannot end before the player closes the
        /// ad.
        /// </summary>
        private IEnumerator Run()
        {
            AdsController ads = AdsController.Instance!;
            if (ads.IsFullScreenAdsAvailable())
            {
                yield return new WaitForSeconds(1f);
                ads.ShowInterstitialAd();
                yield return new WaitForSeconds(1f);
            }
            Runtime.Scenes.LoadScene("Main");
        }
    }

    [Fact]
    public void Each_activation_of_an_interstitial_manager_readies_the_next_one_but_never_stacks_loads()
    {
        using var rig = new AdsRig();
        // This decorates whichever scene is loaded next, so both "Cake" and "Main" bring a manager
        // that asks for an ad as it becomes active.
        rig.Decorate = scene => scene.CreateNode("Interstitials").AddComponent<CustomInterStitialManager>();
        rig.Load("Cake");
        HouseInterstitialAd? first = null;
        rig.Load("Main"); // entered again while the first load is on its way: still one load
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        first = rig.Ads.interstitialAd;
        Assert.NotNull(first);
        rig.Load("Cake"); // one is ready: kept, not replaced
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        // The wait before this would have let a second load finish, so the same object shows that
        // a ready ad stops a new request.
        Assert.Same(first, rig.Ads.interstitialAd);

        rig.Ads.ShowInterstitialAd();
        rig.CloseAd();
        Assert.False(rig.Ads.IsFullScreenAdsAvailable()); // the controller never reloads on its own
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        Assert.Null(Ready(rig));
        rig.Load("Main");
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        Assert.NotNull(Ready(rig));
        Assert.NotSame(first, rig.Ads.interstitialAd);
    }

    /// <summary>
    /// A spent ad may still be held by the controller, so a null check alone is not enough. This
    /// also avoids IsFullScreenAdsAvailable, which would raise the cover as a side effect.
    /// </summary>
    private static HouseInterstitialAd? Ready(AdsRig rig) =>
        rig.Ads.interstitialAd is { } ad && ad.CanShowAd() ? ad : null;

    // Fill off, and how the unfilled load answers: the event the game logs.
    public static TheoryData<bool, bool, string> LoadFailures() => new()
    {
        { true, true, "XInterstitial_FailedToLoad_" + HouseAdSettings.NoFillMessage },
        { false, true, "XInterstitial_FailedToLoad_OfflineUser" },
        { true, false, "XInterstitial_FailedToLoad" },
    };

    [Theory]
    [MemberData(nameof(LoadFailures))]
    public void A_failed_load_logs_its_event_and_leaves_nothing_to_show(bool online, bool reportsError, string expected)
    {
        using var rig = new AdsRig(configure: ads =>
        {
            // The fill rate is 0 in all three rows, so the load fails online too. The other two
            // settings only decide which event is logged: offline gives the OfflineUser ending,
            // and a failure without an error gives the bare name.
            ads.Service.Settings.Interstitial.FillRate = 0f;
            ads.Service.Settings.Interstitial.NoFillReportsError = reportsError;
            ads.Service.Settings.DeviceOnline = online;
        });
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        Assert.Equal(1, rig.Count(expected));
        // The prefix count catches a second failure event with a different ending, which the exact
        // count above would miss.
        Assert.Equal(1, CountPrefix(rig, "XInterstitial_FailedToLoad"));
        Assert.False(rig.Ads.IsFullScreenAdsAvailable());
        Assert.False(rig.Cover.IsShown);

        rig.Ads.ShowInterstitialAd(); // nothing ready: nothing happens beyond a log line
        rig.Frames(2);
        Assert.False(rig.AdOnScreen);
        Assert.Equal(0, rig.Count("XInterstitial_Show"));
        Assert.False(rig.Ads.appBackgroundDueToFullAds);
    }

    private static int CountPrefix(AdsRig rig, string prefix)
    {
        int n = 0;
        foreach (string e in rig.Events) if (e.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    [Fact]
    public void A_show_that_fails_takes_the_cover_down_and_lets_app_open_ads_back_after_a_second()
    {
        // Only the show is made to fail; the load still succeeds, so the cover is already up when
        // the failure comes.
        using var rig = new AdsRig(configure: ads => ads.Service.Settings.Interstitial.ShowFailRate = 1f);
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        Assert.True(rig.Ads.IsFullScreenAdsAvailable());
        rig.Ads.ShowInterstitialAd();
        // No frame has run since the show, so the failure has to clear the cover within the call
        // itself.
        Assert.False(rig.Cover.IsShown);
        Assert.Equal(1, rig.Count("XInterstitial_FailedToShow"));
        Assert.False(rig.AdOnScreen);
        Assert.Equal(1f, rig.Rt.Clock.TimeScale);
        Assert.True(rig.Ads.appBackgroundDueToFullAds);
        // The flag is looked at on both sides of one second: still up at 0.9 s, down at 1.1 s.
        rig.Wait(0.9f);
        Assert.True(rig.Ads.appBackgroundDueToFullAds);
        rig.Wait(0.2f);
        Assert.False(rig.Ads.appBackgroundDueToFullAds);
    }

    [Fact]
    public void A_cover_nobody_follows_up_comes_down_by_itself()
    {
        using var rig = new AdsRig();
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(rig.Settings.Interstitial.LoadDelay + 0.1f);
        Assert.True(rig.Ads.IsFullScreenAdsAvailable());
        rig.TapAt(rig.SceneButtonPoint);
        Assert.Equal(0, rig.SceneButtonTaps); // the cover takes the taps while it is up
        // The checks fall about half a second before and after the timeout, which leaves room for
        // the time the tap takes.
        rig.Wait(AdsSettings.LoadingCoverTimeout - 0.5f);
        Assert.True(rig.Cover.IsShown);
        rig.Wait(1f);
        Assert.False(rig.Cover.IsShown);
        Assert.False(rig.Ads.AdsLoadingScreen!.ActiveSelf);
        rig.TapAt(rig.SceneButtonPoint);
        Assert.Equal(1, rig.SceneButtonTaps);
    }
}
