/*
 * Plays home delivery runs inside the test process and checks their results: distinct houses,
 * twenty coins a parcel, the return to the market, a van that stays put when houses run short, and
 * the camera. A test builds a DeliveryRig, calls Enter to bring up the scene, then lets time pass
 * with Wait, WaitUntil or DeliverNext before it reads the manager, the van or the coins. The rig
 * is disposed with the test, while some of the game state it touches is static.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>
/// Tests here write static state such as PlayerManager.isBackFromMiniGame. xUnit does not run
/// classes of one collection in parallel with each other, so the shared name keeps them from
/// changing it under one another.
/// </summary>
[Collection("GameStatics")]
public sealed class DeliveryRunTests
{
    [Fact]
    public void Four_parcels_go_to_four_different_houses_and_each_pays_twenty_coins_once()
    {
        using var rig = new DeliveryRig(seed: 5);
        rig.Enter();
        List<int> houses = rig.Manager._finalDestinationPoint;
        Assert.Equal(HomeDeliverySettings.NumberOfDeliveryPoints, houses.Count);
        // A set drops duplicates, so equal counts prove that no house was picked twice.
        Assert.Equal(houses.Count, new HashSet<int>(houses).Count);
        Assert.All(houses, h => Assert.InRange(h, 0, rig.Manager._deliveryPoins.Count - 1));

        rig.Wait(HomeDeliverySettings.GameStartWait);
        for (int n = 1; n <= houses.Count; n++)
        {
            // The picked numbers are indices into _deliveryPoins; n counts parcels from 1 so that
            // it can also multiply the pay.
            Node house = rig.Manager._deliveryPoins[houses[n - 1]];
            Assert.True(house.ActiveSelf, $"house {n} is not shown before the van gets there");
            rig.DeliverNext();
            // The coins arrive while the parcel's resident cheers, and nothing more for that house after.
            Assert.True(rig.WaitUntil(() => rig.Coins == DeliveryRig.StartCoins + 20 * n, 3f), $"parcel {n} did not pay");
            // Waiting on after the pay has arrived is what would expose a second payment for the
            // same parcel.
            rig.Wait(2.5f);
            Assert.Equal(DeliveryRig.StartCoins + 20 * n, rig.Coins);
            Assert.Equal(20 * n, rig.Manager.CoinGet);
            if (n < houses.Count) Assert.False(house.ActiveSelf, "a delivered house stays chosen");
        }
        Assert.True(rig.WaitUntil(() => rig.Manager.CoinGetText!.Text == "+80", 2f), "the end card shows " + rig.Manager.CoinGetText!.Text);
        Assert.Equal(1f, rig.Manager.progressBar!.ProgressBarFiller!.FillAmount, 3);
    }

    [Theory]
    [InlineData(false, 3.5f)]
    [InlineData(true, 5.5f)]
    public void The_end_returns_to_the_market_with_the_coins_saved(bool interstitial, float leaveAfter)
    {
        using var rig = new DeliveryRig(seed: 9, interstitials: interstitial);
        // Set to true beforehand, so that the false read at the end proves the run cleared it.
        PlayerManager.isBackFromMiniGame = true;
        rig.Enter();
        // The advertisement has to be ready before the last parcel, or the run could end without
        // one and take the shorter way out.
        if (interstitial)
            Assert.True(rig.WaitUntil(() => AdsController.Instance!.interstitialAd?.CanShowAd() == true, 10f), "no interstitial loaded");
        for (int n = 0; n < HomeDeliverySettings.NumberOfDeliveryPoints; n++) rig.DeliverNext();
        Assert.True(rig.WaitUntil(() => rig.Manager.isGameCompleted, 5f));
        // The player's time: the advertisement stops the game's clock, the way back does not wait for it.
        double finishAt = rig.Rt.Clock.UnscaledTime;
        Assert.Equal(1, rig.Count(HomeDeliverySettings.CompleteEvent));
        Assert.False(rig.Manager.CloseButtonObject!.ActiveSelf);

        Assert.True(rig.WaitUntil(() => rig.ActiveScene == DeliveryRig.Market, 10f), "the market never came back");
        Assert.InRange(rig.Rt.Clock.UnscaledTime - finishAt, leaveAfter - 0.1, leaveAfter + 0.1);
        if (interstitial)
        {
            // The market loaded a second after the request, under the advertisement the player has not closed.
            HouseAdScreen screen = AdsController.Instance!.Service.Screen!;
            Assert.True(screen.IsShowing);
            Assert.Equal(0f, rig.Rt.Clock.DeltaTime);
            Assert.True(rig.WaitUntil(() => rig.IsTappable(HouseAdScreen.CloseName), 30f), "no close on the interstitial");
            rig.Tap(HouseAdScreen.CloseName);
            rig.Frames(1);
            Assert.True(rig.Rt.Clock.DeltaTime > 0f, "game time runs again once the advertisement is closed");
        }
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(DeliveryRig.StartCoins + 80, rig.Coins);
        Assert.Equal(interstitial ? 1 : 0, rig.Count("XInterstitial_Show"));
        // Counted again after the scene change: leaving for the market must neither repeat the
        // completion event nor report the run as closed by the player.
        Assert.Equal(1, rig.Count(HomeDeliverySettings.CompleteEvent));
        Assert.Equal(0, rig.Count(HomeDeliverySettings.CloseEvent));
    }

    [Fact]
    public void A_run_with_fewer_houses_than_parcels_never_starts()
    {
        using var rig = new DeliveryRig();
        // One more parcel than there are houses cannot be served by distinct picks, so the list
        // must stay empty instead of being partly filled.
        rig.Enter(r => r.Manager._numberOfDeliveryPoints = r.Manager._deliveryPoins.Count + 1);
        rig.Wait(4f);
        Assert.Empty(rig.Manager._finalDestinationPoint);
        Assert.False(rig.Car.isMoving);
        Assert.Equal(HomeDeliverySettings.GameStartWait > 0 ? rig.Town.Roads[HomeDeliverySettings.StartRoad].Points[0] : Vector2.Zero,
            rig.Car.Node.Position);
        Assert.DoesNotContain(rig.Manager._deliveryPoins, h => h.ActiveSelf);
        rig.Swipe(new Vector2(0, 1));
        Assert.DoesNotContain(rig.ActiveProbes(), on => on);
    }

    [Fact]
    public void The_camera_follows_the_driving_van_and_rests_while_it_stands()
    {
        using var rig = new DeliveryRig();
        rig.Enter();
        Node cam = rig.Rt.Scenes.Active.MainCamera!.Node;
        // Taken before the van moves; the same offset must hold, to three decimals, while it
        // drives.
        Vector2 offset = cam.Position - rig.Car.Node.Position;
        rig.Wait(1.2f);
        Assert.True(rig.Car.isMoving);
        Assert.Equal(offset.X, (cam.Position - rig.Car.Node.Position).X, 3);
        Assert.Equal(offset.Y, (cam.Position - rig.Car.Node.Position).Y, 3);
        rig.WaitForCrossing();
        Vector2 rest = cam.Position;
        rig.Wait(3f);
        Assert.Equal(rest, cam.Position);
    }
}
