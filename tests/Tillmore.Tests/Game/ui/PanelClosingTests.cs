using Korv;
using Tillmore.Tests.Game.Market.Controller;
using Tillmore.Tests.Game.Shell.Exit;
using Xunit;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Ui;

/// <summary>
/// A panel's buttons go quiet the moment it starts to close: a second tap while it shrinks away, on the
/// same button or another, runs nothing. One tap, one action; and a panel opened again answers again.
/// </summary>
[Collection("GameStatics")]
public sealed class PanelClosingTests
{
    // The rate-us popup's buttons: the one tapped first, the one tapped again as the popup closes.
    [Theory]
    [InlineData(RatePopUpBuilder.CloseName, RatePopUpBuilder.CloseName)]
    [InlineData(RatePopUpBuilder.CloseName, RatePopUpBuilder.RateName)]
    public void A_tap_on_the_closing_rate_us_popup_runs_nothing(string first, string again)
    {
        using var rig = new MarketRig();
        rig.Gm.OpenRateUsPanel();
        rig.Frames(30);
        rig.Tap(first);
        Assert.True(rig.Tappable(again), "the popup is still on screen as it closes");
        rig.Tap(again);
        rig.Frames(30);

        Assert.False(rig.RateOpen);
        Assert.False(rig.Gm.RatePopUpObject!.Node.ActiveSelf);
        Assert.Equal(1, rig.Count(S.RateCloseEvent));
        Assert.Equal(0, rig.Count(S.RateButtonEvent));
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.Rateus));
        Assert.False(GameManager.Restriction);
    }

    [Fact]
    public void The_exit_popups_no_clicks_once_while_it_closes_and_answers_again_when_reopened()
    {
        using var rig = new GameSceneRig();
        rig.Serve(GameSceneRig.Customer(0, [6, 0], [], []));
        rig.Enter("Vegetable");
        rig.Back();
        int mark = rig.Audio.Plays.Count;
        rig.Tap("NoExitScene");
        Assert.True(rig.IsTappable("YesExitScene"), "the popup is still on screen as it closes");
        rig.Tap("YesExitScene");
        rig.Tap("NoExitScene");
        rig.Wait(0.5f);
        Assert.Equal(1, rig.Plays("ButtonClick", mark));
        Assert.Equal("Vegetable", rig.ActiveScene);
        Assert.Equal(0, rig.Count("CloseFrom_Vegetable"));

        rig.Back();
        Assert.True(rig.Exit.isOn);
        rig.Tap("YesExitScene");
        rig.Frames(2);
        Assert.Equal(GameSceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Vegetable"));
    }
}
