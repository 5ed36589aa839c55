/*
 * Drives the real AdsController through a headless AdsRig and checks which controller and ad unit
 * are in force, how a full-screen ad layers over scenes, and how it closes, takes taps and follows
 * the language. Each test builds its own rig, which resets the game's statics when created and
 * disposed and starts in Home. The interstitial tests keep one order: request, wait 2 s of virtual
 * time for the load, show, then run a frame before looking at the screen.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>The controller as a survivor, its choice of units, and where its full-screen ads sit.</summary>
[Collection("GameStatics")]
public sealed class AdsControllerTests
{
    [Fact]
    public void Entering_home_again_keeps_the_first_controller_and_its_preloaded_video()
    {
        using var rig = new AdsRig();
        AdsController first = rig.Ads;
        // No request is made here: the controller starts the rewarded video itself, and the wait
        // lets it arrive.
        rig.Wait(2f);
        HouseRewardedAd preloaded = first.rewardedAd!;
        // The rig adds an AdsController to each scene it builds, so both loads create a copy that
        // must remove itself.
        rig.Load("Main");
        rig.Load("Home");
        rig.Wait(2f);
        Assert.Same(first, AdsController.Instance);
        Assert.Same(preloaded, first.rewardedAd);
        // Still one after the second wait, so re-entering Home did not load another video.
        Assert.Equal(1, rig.Count("XRewardedAds_Loaded"));
        int covers = 0;
        foreach (Node n in rig.Rt.Scenes.Persistent.UiRoot.Children) if (n.Name == AdsLoadingCover.NodeName && !n.IsDestroyed) covers++;
        Assert.Equal(1, covers);
    }

    // inTesting, isAdx, the unit loaded, whether the ad says it is a test.
    [Theory]
    [InlineData(false, false, AdsSettings.InterstitialUnit, false)]
    [InlineData(false, true, AdsSettings.XInterstitialUnit, false)]
    [InlineData(true, false, AdsSettings.TestInterstitialUnit, true)]
    [InlineData(true, true, AdsSettings.TestInterstitialUnit, true)]
    public void Every_load_takes_the_test_unit_when_testing_else_the_alternate_set_when_asked(bool testing, bool adx, string unit, bool test)
    {
        using var rig = new AdsRig(configure: ads =>
        {
            // Runs as Home is built, before the request below picks its unit; with both flags set,
            // testing wins.
            ads.inTesting = testing;
            ads.isAdx = adx;
        });
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(2f);
        Assert.Equal(unit, rig.Ads.interstitialAd!.UnitId);
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        Assert.Equal(test ? AdTexts.TestLabel : "Advertisement", rig.Screen!.Node.Find("AdLabel")!.GetRequired<TextRenderer>().Text);
    }

    [Fact]
    public void A_full_screen_ad_sits_over_any_scene_and_its_panels_and_survives_a_scene_change()
    {
        using var rig = new AdsRig();
        // Home is already built by now, so this only affects scenes loaded later.
        rig.Decorate = scene =>
        {
            if (scene.Name != "Cake") return;
            // A scene's own popup, sorted as high as a scene may go.
            UiPanel panel = Korv.Ui.Panel(scene, null, "ScenePanel", new Vector2(900, 600), "Panel", Palette.Orange);
            panel.Node.SortingLayer = 200;
            panel.Node.SortingOrder = short.MaxValue;
            panel.SetOpenImmediately(true);
        };
        rig.Load("Cake");
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(2f);
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        Assert.Equal("AdCard", rig.Rt.HitTester.TopAt(new Vector2(960, 540))!.Node.Name);
        // This point is off the card, yet the hit is the ad's root node, so taps there cannot
        // reach the scene.
        Assert.Same(rig.Screen!.Node, rig.Rt.HitTester.TopAt(new Vector2(100, 900))!.Node); // the ad's backdrop, not the panel

        rig.Rt.Scenes.LoadScene("Main"); // something loads the market while the ad is up
        rig.Frames(2);
        Assert.True(rig.AdOnScreen);
        rig.CloseAd();
        Assert.False(rig.AdOnScreen);
        Assert.Equal(1, rig.Count("XInterstitial_Closed"));
    }

    [Fact]
    public void The_back_key_closes_an_ad_once_it_may_be_closed()
    {
        using var rig = new AdsRig();
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(2f);
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        Assert.True(AdsController.IsShowingFullScreenAd);
        rig.Wait(rig.Settings.InterstitialCloseAfter + 0.1f);
        // The key must be pressed after BeginFrame and before the frame that handles it, the order
        // BannerSceneRig.Play uses too.
        rig.Rt.Input.BeginFrame();
        rig.Rt.Input.PressKey(Key.Back);
        rig.Frames(1);
        Assert.False(rig.AdOnScreen);
        Assert.False(AdsController.IsShowingFullScreenAd);
        Assert.Equal(1, rig.Count("XInterstitial_Closed"));
    }

    [Fact]
    public void Tapping_an_ad_counts_a_click_and_goes_nowhere()
    {
        using var rig = new AdsRig();
        rig.Load("Cake");
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(2f);
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        rig.Tap("AdCard");
        Assert.Equal(1, rig.Count("XInterstitial_Clicked"));
        Assert.True(rig.AdOnScreen);
        Assert.Equal("Cake", rig.Rt.Scenes.ActiveName);
        Assert.Empty(((HeadlessPlatform)rig.Rt.Platform).OpenedUrls);
    }

    [Fact]
    public void The_advertisement_label_speaks_the_players_language_and_follows_a_change()
    {
        using var rig = new AdsRig();
        int french = -1;
        for (int i = 0; i < LocalizationService.AvailableLocales.Count; i++)
            if (LocalizationService.AvailableLocales[i].Code.StartsWith("fr", StringComparison.Ordinal)) french = i;
        // Refuses index 0 as well as -1 (not found), because the checks below need French to be a
        // change from the starting English.
        Assert.True(french > 0, "French is one of the languages");
        rig.Ads.ShowBannerAds(BannerPositions.Top);
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(2f);
        TextRenderer bannerTag = rig.Ads.bannerView!.StripNode.Find("BannerLabel")!.GetRequired<TextRenderer>();
        Assert.Equal("Advertisement", bannerTag.Text);

        LocalizationService.Select(french); // picked on the home screen with the banner up
        string label = LocalizationService.Get(StringKeys.Advertisement);
        // Without this, an untranslated label would let the next check pass even if the banner
        // never changed.
        Assert.NotEqual("Advertisement", label);
        // No frame has run since Select, so the banner must be rewritten within that call.
        Assert.Equal(label, bannerTag.Text);
        // This ad was loaded before the language change, so its label must not keep the language
        // of its loading.
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        Assert.Equal(label, rig.Screen!.Node.Find("AdLabel")!.GetRequired<TextRenderer>().Text);
    }
}
