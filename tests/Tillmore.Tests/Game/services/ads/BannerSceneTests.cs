using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;
using Tillmore.Tests.Game.Shell.Config;
using Xunit;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// Where the game's banner shows: in the market once every lesson it waits for is done, and at the
/// checkout counter once the market tutorial is; in no other scene; never while the saved store
/// configuration turns banners off. Closing the counter takes it down at once, as its close says.
/// </summary>
[Collection("GameStatics")]
public sealed class BannerSceneTests
{
    public static TheoryData<string, bool> EveryScene()
    {
        var rows = new TheoryData<string, bool> { { SceneRegistry.Home, false }, { SceneRegistry.Main, true } };
        foreach (string scene in GameSceneCases.Names) rows.Add(scene, scene == CounterScene.Name);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void Each_scene_shows_the_banner_or_not_once_the_lessons_are_done(string scene, bool shows)
    {
        using var rig = new BannerSceneRig();
        rig.Start(scene);
        rig.WaitForBanner();
        Assert.Equal(shows, rig.BannerShown);
        Assert.Equal(shows, rig.IsTappable(HouseBannerStrip.NodeName));
    }

    // Scene, market tutorial, parking lesson, delivery lesson done?
    [Theory]
    [InlineData("Main", 0, 1, 1)]
    [InlineData("Main", 1, 0, 1)]
    [InlineData("Main", 1, 1, 0)]
    [InlineData("Counter", 0, 1, 1)]
    public void A_child_still_learning_sees_no_banner(string scene, int market, int parking, int delivery)
    {
        using var rig = new BannerSceneRig(lessonsDone: false, prepare: store =>
        {
            if (market == 1) store.SetInt("TutorialMain_v1", 1);
            store.SetInt("isCarParkingTutorial", parking);
            store.SetInt("isDeliveryTutorial", delivery);
        });
        rig.Start(scene);
        rig.WaitForBanner();
        Assert.False(rig.BannerShown);
        Assert.Null(rig.Ads.bannerView);
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("Counter")]
    public void Banners_switched_off_in_the_saved_configuration_never_show(string scene)
    {
        using var rig = new BannerSceneRig(prepare: store =>
            store.SetString("StoreRelatedData", ConfigTexts.With(o => o["isAdsOffBanner"] = true)));
        rig.Start(scene);
        rig.WaitForBanner();
        Assert.False(rig.BannerShown);
        Assert.Null(rig.Ads.bannerView); // not even asked for
        rig.Ads.ShowBannerAds(BannerPositions.Bottom);
        rig.WaitForBanner();
        Assert.Null(rig.Ads.bannerView);
    }

    [Fact]
    public void Closing_the_counter_takes_the_banner_down_before_the_market_puts_its_own_up()
    {
        using var rig = new BannerSceneRig();
        rig.Start(CounterScene.Name);
        rig.WaitForBanner();
        Assert.True(rig.BannerShown);

        rig.Rt.TapNamed(CounterScene.CloseButtonName);
        Assert.False(rig.BannerShown); // on the frame of the tap, while the market is still to come
        Assert.Equal("CloseFrom_Bill", rig.Events[^1]);

        rig.Frames(1);
        Assert.Equal(SceneRegistry.Main, rig.ActiveScene);
        rig.WaitForBanner();
        Assert.True(rig.BannerShown);
    }

    [Fact]
    public void The_banner_steps_aside_while_a_popup_is_up_and_comes_back_after()
    {
        using var rig = new BannerSceneRig();
        rig.Start(CounterScene.Name);
        rig.WaitForBanner();

        rig.Back(); // the exit popup
        Assert.True(ExitScreen.Instance!.isOn);
        Assert.False(rig.BannerShown);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        rig.WaitForBanner();
        Assert.True(rig.BannerShown);
        Assert.Equal(CounterScene.Name, rig.ActiveScene);
    }

    [Fact]
    public void A_banner_taken_down_by_the_game_while_it_stepped_aside_stays_down()
    {
        using var rig = new BannerSceneRig();
        rig.Start(CounterScene.Name);
        rig.WaitForBanner();
        rig.Back();
        rig.Ads.HideBannerAd(); // as a finishing game does, with the popup still up
        rig.Back();
        rig.WaitForBanner();
        Assert.False(rig.BannerShown);
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("Counter")]
    public void Tapping_the_banner_is_counted_and_goes_nowhere(string scene)
    {
        using var rig = new BannerSceneRig();
        rig.Start(scene);
        rig.WaitForBanner();
        int cash = rig.Store.GetInt("Cash");

        rig.Tap(HouseBannerStrip.NodeName, 1f);

        Assert.Contains("XBanner_Clicked_" + scene, rig.Events);
        Assert.Empty(((HeadlessPlatform)rig.Rt.Platform).OpenedUrls); // no link, no leaving the game
        Assert.Equal(scene, rig.ActiveScene);
        Assert.Equal(cash, rig.Store.GetInt("Cash"));
        Assert.True(rig.BannerShown);
    }
}
