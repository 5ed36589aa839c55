/*
 * Plays a delivery run on a DeliveryRig and tries to leave it by the close button, by the back key
 * with its popup, and after the last parcel. Each test reads the active scene, the coins and the
 * logged close or complete events. The leaving test also sets the served-customer statics
 * beforehand and compares them afterwards.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>Leaving before the end: no customer is involved, and the coins already paid stay.</summary>
[Collection("GameStatics")]
public sealed class DeliveryExitTests
{
    /// <summary>The served-customer statics as a department tap left them; a side activity must not touch them.</summary>
    private static void ServeSomeone()
    {
        // The id 3, section 5 and completed flag are marks to be found again after the run;
        // isBackFromMiniGame goes in true but must come out false.
        PlayerManager.isBackFromMiniGame = true;
        PlayerManager.LastSelectedPlayerID = 3;
        PlayerManager.PlayerCameFrom = 5;
        PlayerManager.hasPlayerCompletedTask = true;
    }

    private static void AssertNoCustomerTouched()
    {
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(3, PlayerManager.LastSelectedPlayerID);
        Assert.Equal(5, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    /// <summary>
    /// The test compares these texts: "close button" picks the button, and anything else takes the
    /// popup path, so change a text in both places.
    /// </summary>
    public static TheoryData<string> Ways => new() { "close button", "back then yes" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Leaving_after_one_parcel_keeps_its_coins_and_returns_to_the_market(string way)
    {
        using var rig = new DeliveryRig(seed: 6);
        ServeSomeone();
        rig.Enter();
        rig.DeliverNext();
        // DeliverNext returns once the parcel is counted, and the coins get up to 3 seconds more
        // to arrive: 500 + 20 = 520.
        Assert.True(rig.WaitUntil(() => rig.Coins == DeliveryRig.StartCoins + 20, 3f));
        // Taken after the payment, so that only sounds made while leaving are counted.
        int mark = rig.Audio.Plays.Count;
        if (way == "close button") rig.Tap(HomeDeliverySettings.CloseButtonName);
        else
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            rig.Tap("YesExitScene");
        }
        rig.Frames(2);
        Assert.Equal(DeliveryRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(HomeDeliverySettings.CloseEvent));
        Assert.Equal(0, rig.Count(HomeDeliverySettings.CompleteEvent));
        Assert.True(rig.Plays("ButtonClick", mark) >= 1);
        Assert.Equal(DeliveryRig.StartCoins + 20, rig.Coins);
        AssertNoCustomerTouched();
    }

    [Fact]
    public void Back_twice_opens_and_closes_the_popup_and_the_run_goes_on()
    {
        using var rig = new DeliveryRig();
        rig.Enter();
        rig.WaitForCrossing();
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        // The popup's backdrop takes the pointer: a drag over it steers nothing.
        rig.Swipe(new System.Numerics.Vector2(0, 1));
        Assert.False(rig.Car.isMoving);
        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
        Assert.Equal(HomeDeliveryScene.Name, rig.ActiveScene);
        // The same swipe as before now moves the van, which shows that the popup, not the
        // direction, held it.
        rig.Swipe(new System.Numerics.Vector2(0, 1));
        Assert.True(rig.WaitUntil(() => rig.Car.isMoving, 0.5f));
    }

    [Fact]
    public void Once_the_last_parcel_is_in_the_run_can_no_longer_be_left()
    {
        using var rig = new DeliveryRig(seed: 8);
        rig.Enter();
        // Delivers all parcels but one, then shows that the popup still opens at this stage.
        for (int n = 0; n < HomeDeliverySettings.NumberOfDeliveryPoints - 1; n++) rig.DeliverNext();
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Back();
        rig.DeliverNext();
        Assert.True(rig.WaitUntil(() => rig.Manager.isGameCompleted, 5f));
        Assert.False(rig.IsTappable(HomeDeliverySettings.CloseButtonName));
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        // These calls go past the pointer and the hidden or blocked button, so the methods
        // themselves must refuse to leave; no close event may be logged.
        rig.Manager.CloseButton();
        ExitScreen.Instance.ClosingtheScene();
        Assert.Equal(0, rig.Count(HomeDeliverySettings.CloseEvent));
        // The run returns to the market by itself, with no further input.
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == DeliveryRig.Market, 6f));
        Assert.Equal(DeliveryRig.StartCoins + 80, rig.Coins);
    }
}
