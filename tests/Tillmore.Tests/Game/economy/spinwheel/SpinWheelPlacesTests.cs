/*
 * Opens the wheel from the home screen and from the market floor by taps on a game built by
 * WheelRig. In the market GameManager.Restriction is held for as long as the wheel is open, and
 * the prize goes to the market's own wallet. The same lock also works the other way: when it is
 * already held, the market's button opens nothing. The market cases call GoToMarket before they
 * touch that button.
 */
using Korv;
using Korv.Engine;
using Xunit;
using W = Korv.SpinWheelSettings;

namespace Tillmore.Tests.Game.Economy.Spinwheel;

/// <summary>Where the wheel opens from: the home screen's button and the market floor's, with the market's lock.</summary>
[Collection("GameStatics")]
public sealed class SpinWheelPlacesTests
{
    [Fact]
    public void From_home_the_wheel_opens_with_its_own_balances_and_the_back_key_closes_it_at_rest()
    {
        using var rig = new WheelRig();
        rig.OpenFromHome();
        Assert.Contains("spinwheel_openfromhome", rig.Events);
        Assert.True(rig.Wheel.Panel!.IsOpen);
        Assert.True(rig.IsTappable(WalletTopPanel.CashPlusName));
        // The panel takes the taps meant for the home screen under it.
        rig.Tap("PlayButton", 1f);
        Assert.Equal(HomeScene.Name, rig.Rt.Scenes.ActiveName);
        Assert.True(rig.Wheel.Panel!.IsOpen);
        rig.Back();
        Assert.False(rig.Wheel.Panel!.IsOpen);
        Assert.True(rig.IsTappable("PlayButton"));
    }

    [Fact]
    public void In_the_market_the_wheel_holds_the_floor_while_open_and_pays_the_market_wallet()
    {
        using var rig = new WheelRig();
        rig.GoToMarket();
        Assert.False(GameManager.Restriction);
        rig.Tap(W.MarketButtonName);
        Assert.True(rig.Wheel.Panel!.IsOpen);
        Assert.True(GameManager.Restriction);
        Assert.Same(CashManager.Instance, rig.Wheel.Wallet);

        // Cash and coins are added together because the stopping segment decides which of them is
        // paid: 100 cash, 20 coins and a prize of 50 make 170 either way.
        int before = rig.Cash + rig.Coin;
        rig.PayForSpinWithVideo();
        Assert.True(GameManager.Restriction);
        rig.WaitForStop();
        Assert.Equal(before + rig.Wheel.Prize[rig.Wheel.LastSegment], rig.Cash + rig.Coin);
        rig.Tap(W.CloseButtonName);
        Assert.False(rig.Wheel.Panel!.IsOpen);
        Assert.False(GameManager.Restriction);
    }

    [Fact]
    public void The_market_wheel_button_does_nothing_while_the_floor_is_held()
    {
        using var rig = new WheelRig();
        rig.GoToMarket();
        // The lock is set by hand, as if another panel held the floor.
        GameManager.Restriction = true;
        rig.Tap(W.MarketButtonName);
        Assert.False(rig.Wheel.Panel!.IsOpen);
    }

    [Fact]
    public void The_market_wheel_button_waits_for_the_market_tutorial()
    {
        // Without this saved key the market counts its tutorial as still needed, which the check
        // on isTutorialNeeded confirms before the button is tried.
        using var rig = new WheelRig(prepare: s => s.DeleteKey(SaveKeys.TutorialMain));
        rig.GoToMarket();
        Assert.True(GameManager.Instance!.isTutorialNeeded);
        Assert.False(rig.IsTappable(W.MarketButtonName));
    }
}
