using Korv;
using Korv.Engine;
using Xunit;
using R = Korv.DepartmentRotationSettings;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// A house ad for one of the game's own games keeps its promise: "Play" closes the ad and makes that game
/// the next one its department offers; an ad for a game not built yet is never shown; a reward's ad still
/// leads nowhere.
/// </summary>
[Collection("GameStatics")]
public sealed class HouseAdPlayTests
{
    /// <summary>Every game a promotion leads to, as stand-ins (the dedicated games are built elsewhere).</summary>
    private static readonly string[] EveryPromotedGame =
        ["CakeMaking", "Fishing", "PopcornMachine", "WeighingMachine", "ToyFinder", "VegetableTrucks", "GroceryShelves"];

    private static AdsRig WithGames(params string[] games)
    {
        var rig = new AdsRig();
        foreach (string g in games) rig.Rt.Scenes.Register(g, static s => s.CreateNode("Main Camera").AddComponent<Camera>());
        return rig;
    }

    private static void PutUpInterstitial(AdsRig rig)
    {
        rig.Ads.RequestAndLoadInterstitialAd();
        rig.Wait(2f);
        rig.Ads.ShowInterstitialAd();
        rig.Frames(1);
        Assert.True(rig.AdOnScreen);
    }

    [Fact]
    public void Play_on_a_games_ad_closes_it_and_puts_that_game_next_at_its_department()
    {
        using AdsRig rig = WithGames(EveryPromotedGame);
        rig.Load("Cake");
        PutUpInterstitial(rig);
        string game = rig.Screen!.Current!.Promo.Scene!;
        Assert.NotNull(game);
        int department = DepartmentRotation.DepartmentOf(game, out int index);
        Assert.True(index > 0, "a dedicated game comes after its department's serving game");

        rig.Tap("AdCard");
        rig.Frames(20);

        Assert.False(rig.AdOnScreen);
        Assert.Equal(1, rig.Count("XInterstitial_Clicked"));
        Assert.Equal(1, rig.Count("XInterstitial_Closed"));
        Assert.Equal(index, rig.Rt.Store.GetInt(R.TurnKey(department)));
        Assert.Equal(game, DepartmentRotation.Peek(rig.Rt.Store, rig.Rt.Scenes, rig.Rt.Log, department));
        Assert.Equal("Cake", rig.Rt.Scenes.ActiveName); // the ad does not take the player anywhere by itself
    }

    [Fact]
    public void Play_on_a_rewards_ad_only_bounces_and_moves_no_turn()
    {
        using AdsRig rig = WithGames();
        rig.Load("Cake");
        PutUpInterstitial(rig);
        HousePromo promo = rig.Screen!.Current!.Promo;
        Assert.True(promo.IsReward, "with no game built, the first ad shown is a reward's");

        rig.Tap("AdCard");
        Assert.True(rig.AdOnScreen);
        for (int d = 0; d < global::Korv.Departments.Count; d++) Assert.False(rig.Rt.Store.HasKey(R.TurnKey(d)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("CakeMaking,Fishing")]
    public void Only_ads_for_games_that_exist_are_shown(string builtList)
    {
        string[] built = builtList.Split(',', StringSplitOptions.RemoveEmptyEntries);
        using AdsRig rig = WithGames(built);
        var seen = new List<string?>();
        for (int i = 0; i < HousePromos.All.Length * 2; i++) seen.Add(rig.Ads.Service.NextPromo().Scene);

        foreach (string? scene in seen)
            Assert.True(scene == null || rig.Rt.Scenes.Exists(scene), $"an ad for \"{scene}\" was shown");
        foreach (string game in built) Assert.Contains(game, seen);
        Assert.Contains(null, seen); // the rewards' ads are always there
    }

    [Fact]
    public void Play_on_a_games_banner_puts_the_game_next_and_the_banner_stays()
    {
        using AdsRig rig = WithGames(EveryPromotedGame);
        rig.Load("Main");
        rig.Ads.ShowBannerAds(BannerPositions.Top);
        rig.Wait(2f);
        HouseBannerView view = rig.Ads.bannerView!;
        Assert.True(view.IsVisible);
        string game = view.Promo!.Scene!;
        Assert.NotNull(game);
        int department = DepartmentRotation.DepartmentOf(game, out int index);

        rig.Tap(HouseBannerStrip.NodeName);
        Assert.Equal(index, rig.Rt.Store.GetInt(R.TurnKey(department)));
        Assert.True(view.IsVisible);
        Assert.Equal("Main", rig.Rt.Scenes.ActiveName);
    }
}
