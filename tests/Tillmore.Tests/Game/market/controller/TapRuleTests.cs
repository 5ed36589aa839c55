/*
 * Checks which press and release pairs the market controller accepts as a tap, and which states
 * make it ignore them. Most tests start from a cake shelf that is empty but affordable, so the
 * refill panel opens exactly when a tap gets through. Where several objects are tapped, the
 * DepartmentTapped hook collects the department numbers instead. Some tests go through the rig's
 * pointer helpers, others hand ClickDown and ClickUp to the controller directly to choose names
 * and positions freely.
 */
using System.Numerics;
using Korv;
using Xunit;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>
/// What counts as a tap on a market object. Cake is left out of stock (limit 3, 3 used), so a tap that
/// gets through opens its refill panel: the panel is the witness.
/// </summary>
[Collection("GameStatics")]
public sealed class TapRuleTests
{
    /// <summary>
    /// 500 cash is well above the price of 25, so a panel that stays shut can only mean the tap was
    /// refused, not that money was short.
    /// </summary>
    private static MarketRig EmptyCake() => new(s =>
    {
        s.SetInt(CashManager.CashKey, 500);
        s.SetInt(SaveKeys.ScenePlayedCounter(2), 3);
    }, c => { c.outofstocklimit = [3, 4, 5]; c.cashneedforrefill = [25, 60, 90]; });

    // Pointer moved by (dx, dy) screen pixels between press and release.
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(4f, 0f, true)]
    [InlineData(0f, -4f, true)]
    [InlineData(5f, 0f, false)]   // 5 pixels is a drag of the floor
    [InlineData(3f, 4f, false)]   // distance, not each axis: 3-4-5
    [InlineData(2.8f, 2.8f, true)]
    public void A_release_counts_as_a_tap_only_under_5_pixels_from_the_press(float dx, float dy, bool opens)
    {
        using var rig = EmptyCake();

        // The limit is on the straight distance: (3, 4) is exactly 5 and fails, while (2.8, 2.8)
        // is about 3.96 and passes.
        rig.PressAndRelease("CakeButton", new Vector2(dx, dy));
        rig.Frames(5);

        Assert.Equal(opens, rig.RefillOpen);
    }

    [Fact]
    public void A_release_reported_for_another_object_than_the_pressed_one_does_nothing()
    {
        using var rig = EmptyCake();
        // Both calls use the same point, so the differing names are the only reason to refuse.
        rig.Gm.ClickDown("FishButton", new Vector2(100, 100));
        rig.Gm.ClickUp("CakeButton", new Vector2(100, 100));
        rig.Frames(5);
        Assert.False(rig.RefillOpen);

        // A matching pair right after shows that the refused one left no stale press behind.
        rig.Gm.ClickDown("CakeButton", new Vector2(100, 100));
        rig.Gm.ClickUp("CakeButton", new Vector2(100, 100));
        rig.Frames(5);
        Assert.True(rig.RefillOpen);
    }

    /// <summary>
    /// The separate reasons for a locked floor, each of which must be enough alone.
    /// </summary>
    public enum Lock { Restriction, CameraPan, ParkingSpeech, DeliverySpeech, CleaningSpeech }

    [Theory]
    [InlineData(Lock.Restriction)]
    [InlineData(Lock.CameraPan)]
    [InlineData(Lock.ParkingSpeech)]
    [InlineData(Lock.DeliverySpeech)]
    [InlineData(Lock.CleaningSpeech)]
    public void Taps_are_ignored_while_the_floor_is_locked(Lock kind)
    {
        using var rig = EmptyCake();
        switch (kind)
        {
            case Lock.Restriction: GameManager.Restriction = true; break;
            // Panning is asked through a callback, unlike the other locks, which are plain flags.
            case Lock.CameraPan: rig.Gm.IsCameraPanning = () => true; break;
            case Lock.ParkingSpeech: rig.Gm.isCarParkingTutorial = true; break;
            case Lock.DeliverySpeech: rig.Gm.isDeliveryTutorial = true; break;
            case Lock.CleaningSpeech: rig.Gm.isCleaningTutorial = true; break;
        }
        var taken = new List<int>();
        // The hook catches the counter as well as the cupboard. The dashboard is watched through
        // its event instead.
        rig.Gm.DepartmentTapped = taken.Add;

        rig.Tap("CakeButton");
        rig.Tap("CounterButton");
        rig.Gm.ClickDown("Dashboard", Vector2.Zero);
        rig.Gm.ClickUp("Dashboard", Vector2.Zero);

        Assert.Empty(taken);
        Assert.DoesNotContain(S.DashboardEvent, rig.Events);
    }

    [Fact]
    public void While_the_rate_us_popup_is_open_a_cupboard_tap_does_nothing()
    {
        using var rig = EmptyCake();
        rig.Gm.OpenRateUsPanel();
        rig.Frames(20);

        // Handed straight to the controller, so the popup cannot absorb the press by covering the
        // cupboard.
        rig.Gm.ClickDown("CakeButton", Vector2.Zero);
        rig.Gm.ClickUp("CakeButton", Vector2.Zero);
        rig.Frames(5);

        Assert.False(rig.RefillOpen);
        Assert.True(rig.RateOpen);
    }

    [Fact]
    public void Every_cupboard_name_reaches_its_own_department_and_other_names_nothing()
    {
        using var rig = EmptyCake();
        var taken = new List<int>();
        rig.Gm.DepartmentTapped = taken.Add;

        // Taps go in index order, so the list must come out as 0, 1, 2 and so on. A swapped,
        // missing or doubled name breaks it.
        for (int d = 0; d < S.DepartmentCount; d++) rig.Tap(GameManager.DepartmentButtonNames[d]);
        rig.Gm.ClickDown("ShelfSign", Vector2.Zero);
        rig.Gm.ClickUp("ShelfSign", Vector2.Zero);

        Assert.Equal(Enumerable.Range(0, S.DepartmentCount), taken);
    }

    [Fact]
    public void The_market_starts_locked_until_it_knows_whether_the_tutorial_runs()
    {
        // The reset alone must leave the floor locked. Starting a market whose tutorial is not
        // asked to run then opens it.
        Korv.GameStatics.ResetForNewRun();
        Assert.True(GameManager.Restriction);
        using var done = new MarketRig();
        Assert.False(GameManager.Restriction);
    }
}
