/*
 * Opens the dashboard by taps on a market that DashboardRig builds for each test. The rig runs the
 * prepare callback on the save before the market scene loads, so seeded values are already there
 * when the dashboard starts. After each step the tests compare the panel's own fields with the
 * market's lock and screen number or with the save. The name tests go one panel deeper, where
 * typed text stays apart from the saved name until OK is tapped. Waits follow the taps so that a
 * panel has settled before it is read.
 */
using Korv;
using Xunit;
using B = Korv.DashBoardBuilder;
using S = Korv.DashBoardSettings;

namespace Tillmore.Tests.Game.Economy.Dashboard;

/// <summary>The dashboard opened from the market's button: lock and panel number, the market's name, the lifetime sales.</summary>
[Collection("GameStatics")]
public sealed class DashboardPanelTests
{
    [Fact]
    public void Opening_holds_the_market_and_closing_gives_it_back()
    {
        using var rig = new DashboardRig(s => s.SetInt(CashManager.TotalSaleKey, 4321));
        // The lock has to be free beforehand, otherwise finding it held after opening would prove
        // nothing.
        Assert.False(GameManager.Restriction);

        rig.OpenDashboard();
        Assert.True(rig.Dash.IsOpen);
        Assert.True(rig.Dash.DashBoardObject!.IsOpen);
        Assert.True(GameManager.Restriction);
        Assert.Equal(MarketControllerSettings.ScreenDashboard, GameManager.Instance!.ScreenNum);
        Assert.Contains(S.OpenEvent, rig.Events);
        Assert.Equal("4321", rig.Dash.TotalSaleText!.Text);
        // The first opening names the market in the player's language.
        Assert.Equal(LocalizationService.Get(StringKeys.YourName), rig.Store.GetString(SaveKeys.MarketName));

        rig.Tap(B.CloseName);
        rig.Wait(0.5f);
        Assert.False(rig.Dash.IsOpen);
        Assert.False(rig.Dash.DashBoardObject!.Node.ActiveSelf);
        Assert.False(GameManager.Restriction);
        Assert.Equal(MarketControllerSettings.ScreenNone, GameManager.Instance!.ScreenNum);
    }

    [Fact]
    public void The_sales_figure_is_captioned_as_total_sales_and_is_the_lifetime_sales_not_the_cash_in_hand()
    {
        // The two amounts differ on purpose: a label fed from the cash key would read 860 and fail
        // against 760.
        using var rig = new DashboardRig(s =>
        {
            s.SetInt(CashManager.TotalSaleKey, 760);
            s.SetInt(CashManager.CashKey, 860);
        });
        rig.OpenDashboard();
        Assert.Equal("760", rig.Dash.TotalSaleText!.Text);
        var caption = rig.Dash.DashBoardObject!.Node.Find(B.SaleCaptionName)!.GetRequired<Korv.Engine.TextRenderer>();
        Assert.Equal(LocalizationService.Get(StringKeys.TotalSales), caption.Text);
        // Sharing a parent ties the caption to this number, so a correct text placed elsewhere on
        // the panel does not pass.
        Assert.Same(rig.Dash.TotalSaleText.Node.Parent, caption.Node.Parent);
    }

    [Fact]
    public void A_typed_name_is_saved_by_OK_and_shown_on_the_dashboard()
    {
        using var rig = new DashboardRig(s => s.SetString(SaveKeys.MarketName, "Sunny"));
        rig.OpenDashboard();
        Assert.Equal("Sunny", rig.Dash.MarketNameText!.Text);

        rig.Tap(B.EditName);
        rig.Wait(0.4f);
        Assert.Contains(S.NamePanelEvent, rig.Events);
        // The whole old name is selected: the first letter replaces it; words start with a capital.
        rig.Spell("ann lee");
        rig.Tap(B.OkayName);
        rig.Wait(0.4f);

        // Spell taps keys named by capital letters, so the small letters here come from the field
        // itself: A, N, N, space, L, E, E gives "Ann Lee".
        Assert.Equal("Ann Lee", rig.Store.GetString(SaveKeys.MarketName));
        Assert.False(rig.Dash.SupermarketNamePanel!.IsOpen);
        Assert.Equal("Ann Lee", rig.Dash.MarketNameText!.Text);
    }

    [Fact]
    public void Confirming_an_empty_name_keeps_the_old_name_and_the_panel_open()
    {
        using var rig = new DashboardRig(s => s.SetString(SaveKeys.MarketName, "Sunny"));
        rig.OpenDashboard();
        rig.Tap(B.EditName);
        rig.Wait(0.4f);

        rig.Tap(NameKeyboard.BackspaceName); // clears the selected old name
        Assert.Equal("", rig.Dash.NameField!.Text);
        rig.Tap(B.OkayName);
        rig.Wait(0.4f);

        Assert.Equal("Sunny", rig.Store.GetString(SaveKeys.MarketName));
        Assert.True(rig.Dash.SupermarketNamePanel!.IsOpen);
        // The letter key must still be reachable by a tap, so the player can go on typing after
        // the refused OK.
        Assert.True(rig.Tappable(NameKeyboard.KeyName('A')));

        // Closing without a name puts the saved one back on the dashboard.
        rig.Tap(B.NameCloseName);
        rig.Wait(0.4f);
        Assert.Equal("Sunny", rig.Dash.MarketNameText!.Text);
        Assert.Equal("Sunny", rig.Store.GetString(SaveKeys.MarketName));
    }

    [Fact]
    public void A_real_keyboard_types_into_the_focused_field_only()
    {
        using var rig = new DashboardRig(s => s.SetString(SaveKeys.MarketName, "Sunny"));
        TextEntry.Type("zz"); // no field has the focus yet
        rig.OpenDashboard();
        rig.Tap(B.EditName);
        rig.Wait(0.4f);

        // The first letter replaces the selected "Sunny" and becomes a capital, and # is dropped,
        // giving "Bob". Backspace leaves "Bo" and x makes "Box". Had the earlier "zz" been kept,
        // it would show up here.
        TextEntry.Type("bo#b");
        TextEntry.Backspace();
        TextEntry.Type("x");
        Assert.Equal("Box", rig.Dash.NameField!.Text);

        // Enter is pressed after BeginFrame and before Frame, so exactly one game frame runs with
        // the key down, and it is released afterwards so that it does not stay held.
        rig.Rt.Input.BeginFrame();
        rig.Rt.Input.PressKey(Korv.Engine.Key.Enter);
        rig.Rt.Frame(DashboardRig.Dt);
        rig.Rt.Input.ReleaseKey(Korv.Engine.Key.Enter);
        // Enter ends the typing (shown, not saved); OK saves it.
        Assert.Equal("Box", rig.Dash.MarketNameText!.Text);
        Assert.Equal("Sunny", rig.Store.GetString(SaveKeys.MarketName));
        rig.Tap(B.OkayName);
        Assert.Equal("Box", rig.Store.GetString(SaveKeys.MarketName));
    }
}
