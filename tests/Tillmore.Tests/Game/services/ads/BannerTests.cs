/*
 * Checks when a banner appears, where it sits, how it is counted and when it goes, by driving a
 * headless game through an AdsRig. Most tests write tutorial flags through prepare, add a
 * CustomBannerManager to a scene through Decorate, load that scene and wait out the show and load
 * delays. The others call the ads controller directly, to reach a load that is cancelled or
 * unfilled. Decorate has to be set before the Load it should affect, and the waits are built from
 * the settings, so changed delays carry over.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// The banner: placed by a scene's <see cref="CustomBannerManager"/> once the tutorials are done, shown at
/// the scene's position over everything, counted when seen and when tapped, and taken down when the scene
/// that wanted it goes.
/// </summary>
[Collection("GameStatics")]
public sealed class BannerTests
{
    /// <summary>
    /// The manager first waits ShowDelay before asking, then the ad takes LoadDelay to come. The
    /// extra 0.1 s keeps the check from landing on the very frame of arrival.
    /// </summary>
    private static float Arrives(AdsRig rig) => CustomBannerManager.ShowDelay + rig.Settings.Banner.LoadDelay + 0.1f;

    /// <summary>
    /// Only the named scene gets a manager, so leaving it for another scene also shows what happens
    /// without one. The caller owns the returned rig and disposes it.
    /// </summary>
    private static AdsRig WithManagerIn(string sceneName, int position, bool mainMenu, int market = 1, int parking = 1, int delivery = 1)
    {
        var rig = new AdsRig(prepare: store =>
        {
            store.SetInt("TutorialMain_v1", market);
            store.SetInt("isCarParkingTutorial", parking);
            store.SetInt("isDeliveryTutorial", delivery);
        });
        rig.Decorate = scene =>
        {
            if (scene.Name != sceneName) return;
            var m = scene.CreateNode("Banner").AddComponent<CustomBannerManager>();
            m.adposition = position;
            m.MainMenuAdsInstance = mainMenu;
        };
        return rig;
    }

    // Main-menu instance?, market, parking and delivery tutorials done?, banner shown?
    [Theory]
    [InlineData(false, 1, 0, 0, true)]
    [InlineData(false, 0, 1, 1, false)]
    [InlineData(true, 1, 1, 1, true)]
    [InlineData(true, 1, 0, 1, false)]
    [InlineData(true, 1, 1, 0, false)]
    [InlineData(true, 0, 1, 1, false)]
    public void The_banner_waits_for_the_tutorials_its_scene_asks_for(bool mainMenu, int market, int parking, int delivery, bool shown)
    {
        using AdsRig rig = WithManagerIn("Main", BannerPositions.Top, mainMenu, market, parking, delivery);
        rig.Load("Main");
        rig.Wait(Arrives(rig));
        // The pattern is false both for a null view, when no banner was asked for, and for a view
        // that exists but is hidden, so one comparison serves all rows. Without the main-menu
        // setting the market flag alone decides; with it all three flags must be 1.
        Assert.Equal(shown, rig.Ads.bannerView is { IsVisible: true });
        Assert.Equal(shown, rig.IsTappable(HouseBannerStrip.NodeName));
    }

    [Fact]
    public void A_shown_banner_is_counted_seen_and_tapped_and_leaves_with_its_scene()
    {
        using AdsRig rig = WithManagerIn("Main", BannerPositions.Top, mainMenu: false);
        rig.Load("Main");
        rig.Wait(CustomBannerManager.ShowDelay - 0.05f);
        // With a delay of 0.2 s this looks at 0.15 s, just before the manager asks.
        Assert.Null(rig.Ads.bannerView); // asked for 0.2 s after the scene starts
        rig.Wait(Arrives(rig));
        HouseBannerView view = rig.Ads.bannerView!;
        Assert.True(view.IsVisible);
        Assert.Equal(BannerPositions.Top, rig.Ads.banner_ads_last_position);
        // Y grows upwards from the middle of the screen, so a large positive value is near the
        // top.
        Assert.True(view.StripNode.LocalPosition.Y > 400, "a top banner sits along the top edge");
        Assert.Equal(1, rig.Count("XBanner_Impression"));

        rig.Tap(HouseBannerStrip.NodeName);
        Assert.Equal(1, rig.Count("XBanner_Clicked_Main"));
        Assert.Equal("Main", rig.Rt.Scenes.ActiveName); // a house banner leads nowhere

        // The banner has already been up for a moment, so one whole refresh period holds exactly
        // one change of promotion and the count goes from 1 to 2.
        rig.Wait(rig.Settings.BannerRefreshSeconds);
        Assert.Equal(2, rig.Count("XBanner_Impression")); // a new promotion is a new impression

        rig.Load("Cake"); // no banner manager here: the one of "Main" took the banner down as it went
        Assert.False(view.IsVisible);
        Assert.False(rig.IsTappable(HouseBannerStrip.NodeName));
    }

    [Fact]
    public void A_scene_entered_again_moves_the_same_banner_to_its_own_place()
    {
        // Only the market flag is set, because these managers do not turn on MainMenuAdsInstance
        // and so do not wait for the other two lessons.
        using var rig = new AdsRig(prepare: s => s.SetInt("TutorialMain_v1", 1));
        rig.Decorate = scene =>
        {
            if (scene.Name == "Home") return;
            scene.CreateNode("Banner").AddComponent<CustomBannerManager>().adposition =
                scene.Name == "Main" ? BannerPositions.Top : BannerPositions.BottomRight;
        };
        rig.Load("Main");
        rig.Wait(Arrives(rig));
        HouseBannerView view = rig.Ads.bannerView!;
        rig.Load("Cake");
        // This leaves out LoadDelay on purpose: a banner that had to load again would not be
        // visible this soon.
        rig.Wait(CustomBannerManager.ShowDelay + 0.05f);
        Assert.Same(view, rig.Ads.bannerView); // shown again, not loaded again
        Assert.True(view.IsVisible);
        Assert.Equal(BannerPositions.BottomRight, view.Position);
        // Low Y and high X together mean the bottom right corner, measured from the middle of the
        // screen.
        Assert.True(view.StripNode.LocalPosition.Y < -400 && view.StripNode.LocalPosition.X > 400);
    }

    [Fact]
    public void A_banner_hidden_while_it_loads_stays_hidden_when_it_arrives()
    {
        using var rig = new AdsRig();
        rig.Ads.ShowBannerAds(BannerPositions.Bottom);
        // The hide has to fall inside the load, so this wait must stay shorter than LoadDelay. The
        // next wait then carries the load past its end.
        rig.Wait(0.5f);
        rig.Ads.HideBannerAd(); // the scene that wanted it is gone already
        rig.Wait(rig.Settings.Banner.LoadDelay);
        Assert.True(rig.Ads.bannerView!.IsLoaded);
        Assert.False(rig.Ads.bannerView.IsVisible);
        Assert.Equal(0, rig.Count("XBanner_Impression"));
        rig.Ads.ShowBannerAds(BannerPositions.Bottom);
        // Two frames are enough here because the ad is already loaded and only has to be shown.
        rig.Frames(2);
        Assert.True(rig.Ads.bannerView.IsVisible);
    }

    [Fact]
    public void An_unfilled_banner_shows_nothing_and_destroying_removes_the_strip()
    {
        // A fill rate of 0 makes the load fail, and raising it to 1 further down lets the next
        // request succeed on the same rig.
        using var rig = new AdsRig(configure: ads => ads.Service.Settings.Banner.FillRate = 0f);
        rig.Ads.ShowBannerAds(BannerPositions.Top);
        rig.Wait(rig.Settings.Banner.LoadDelay + 0.1f);
        Assert.False(rig.IsTappable(HouseBannerStrip.NodeName));
        Assert.Equal(0, rig.Count("XBanner_Impression"));
        Assert.True(rig.Rt.Log.Contains("banner failed to load"));

        rig.Settings.Banner.FillRate = 1f;
        rig.Ads.RequestBannerAd(BannerPositions.Top);
        rig.Wait(rig.Settings.Banner.LoadDelay + 0.1f);
        Assert.True(rig.IsTappable(HouseBannerStrip.NodeName));
        // The strip is fetched before the destroy, since bannerView is null afterwards and the
        // node could no longer be reached through it.
        Node strip = rig.Ads.bannerView!.StripNode;
        rig.Ads.DestroyBannerAd();
        rig.Frames(1);
        Assert.Null(rig.Ads.bannerView);
        Assert.True(strip.IsDestroyed);
    }
}
