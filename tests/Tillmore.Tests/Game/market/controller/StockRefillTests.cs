/*
 * Drives a whole market scene through MarketRig to pin down how a department runs out of stock and
 * gets refilled. Each test seeds saved cash, used stock and level, taps the cake cupboard or calls
 * the controller, runs some frames, then reads back the cash, the saved counter, the panel, the
 * event log and the floor lock. The limits come from three made-up levels, so the expected numbers
 * follow from this code alone. The lock and the video purpose are static and outlive a rig, which
 * is why the class sits in the GameStatics collection: xUnit does not run tests of one collection
 * in parallel.
 */
using Korv;
using Xunit;
using R = Korv.RefillPanelBuilder;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>Stock limits, the stock texts and bars, and the refill panel's cash, half-price and free choices.</summary>
[Collection("GameStatics")]
public sealed class StockRefillTests
{
    /// <summary>
    /// Department index as the stock counter and the cupboards use it. The saved level sits one
    /// lower, under Cake - 1.
    /// </summary>
    private const int Cake = 2;

    // Three levels with different limits and prices, so a wrong level index shows.
    private static void ThreeLevels(StoreRelatedDataClass c)
    {
        // Level n reads entry n - 1, so level 1 holds 3, level 2 holds 4 and level 3 holds 5. The
        // stock text test relies on this being level + 2.
        c.outofstocklimit = [3, 4, 5];
        c.cashneedforrefill = [25, 60, 90];
    }

    /// <summary>
    /// The first callback writes the save and the second changes the configuration. The defaults
    /// give a level 1 shelf with limit 3 and price 25.
    /// </summary>
    private static MarketRig Rig(int cash, int used, int level = 1) => new(
        s =>
        {
            s.SetInt(CashManager.CashKey, cash);
            s.SetInt(SaveKeys.ScenePlayedCounter(Cake), used);
            s.SetInt(SaveKeys.StoreUpgradeData(Cake - 1), level);
        },
        ThreeLevels);

    // cash, used stock; does the tap open the refill panel
    [Theory]
    [InlineData(100, 3, true)]   // limit 3, 3 used: out of stock
    [InlineData(100, 4, true)]   // past the limit counts as out too
    [InlineData(100, 2, false)]  // one left: the tap goes to the customers, not to a refill
    [InlineData(25, 3, true)]    // exactly the price is enough
    [InlineData(24, 3, false)]   // short by one: refused
    public void Tapping_a_department_opens_its_refill_only_when_empty_and_affordable(int cash, int used, bool opens)
    {
        using var rig = Rig(cash, used);

        rig.Tap("CakeButton");
        // The panel is given some frames to open. The refused rows wait just as long, so a late
        // opening would be caught too.
        rig.Frames(20);

        Assert.Equal(opens, rig.RefillOpen);
        Assert.Equal(opens, GameManager.Restriction);
        Assert.Equal(opens ? S.ScreenRefill : S.ScreenNone, rig.Gm.ScreenNum);
        Assert.Equal(cash, rig.Cash); // opening (or refusing) costs nothing
        Assert.Equal(used, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(Cake)));
        if (opens) Assert.Equal(Cake, rig.Gm.TryingToRefillDepartment);
        // Counted rather than merely looked for, so an event sent twice for one tap fails.
        Assert.Equal(opens ? 1 : 0, rig.Events.Count(e => e == S.StoreRefillOpenEvent));
    }

    [Fact]
    public void Price_25_offers_12_and_the_panel_shows_both_prices()
    {
        using var rig = Rig(100, 3);
        rig.Tap("CakeButton");
        rig.Frames(20);

        Assert.Equal("25", rig.Gm.CashRefillAmountText!.Text);
        // Half of 25 is 12.5, and the offer drops the fraction.
        Assert.Equal("12", rig.Gm.CashRefillOfferAmountText!.Text);
        // Outside the tutorial the first group of choices is on and the second is off.
        Assert.True(rig.Gm.TypeOfRefill[0]!.ActiveSelf);
        Assert.False(rig.Gm.TypeOfRefill[1]!.ActiveSelf);
        Assert.True(rig.Tappable(R.CloseName));
        Assert.Equal(LocalizationService.Get("Fill Stock"), rig.Gm.FillPanelButtonText!.Label);
    }

    [Fact]
    public void Paying_cash_charges_the_full_price_refills_the_shelf_and_unlocks_the_floor()
    {
        using var rig = Rig(100, 3);
        // A starting total other than zero makes both an addition and a reset visible.
        rig.Store.SetInt(CashManager.TotalSaleKey, 40);
        rig.Tap("CakeButton");
        rig.Frames(20);

        rig.Tap(R.CashName);
        rig.Frames(20);

        // 100 - 25 = 75.
        Assert.Equal(75, rig.Cash);
        Assert.Equal(40, rig.Store.GetInt(CashManager.TotalSaleKey)); // paying is not selling
        // The used count lives in the save and in memory. Both must drop to zero, or the shelf
        // would read differently after the next load.
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(Cake)));
        Assert.Equal(0, rig.Gm.HowManyTimeUserPlayed[Cake]);
        Assert.False(rig.RefillOpen);
        Assert.False(GameManager.Restriction);
        Assert.Equal(S.ScreenNone, rig.Gm.ScreenNum);
        // The text reads stock left, then limit: nothing used of 3 gives 3/3.
        Assert.Equal("3/3", rig.Gm.Cupboards[Cake]!.StockLimitText!.Text);
        Assert.False(rig.Gm.Cupboards[Cake]!.OutOfStockPanel!.ActiveSelf);
        Assert.Contains(S.RefillCashEvent, rig.Events);
    }

    [Fact]
    public void The_half_price_video_watched_to_the_end_charges_12_of_25()
    {
        using var rig = Rig(100, 3);
        rig.Tap("CakeButton");
        // The panel asked for a video as it opened: the offer turns watchable once one has loaded.
        rig.WaitUntilTappable(R.OfferWatchName, 10f);

        rig.Tap(R.OfferWatchName);
        // The reward is paid only for a finished video, so the charge and the refill are checked
        // after its end.
        rig.WatchVideoToTheEnd();
        rig.Frames(20);

        // 100 - 12 = 88, the same rounded-down half that the panel shows.
        Assert.Equal(88, rig.Cash);
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(Cake)));
        Assert.False(rig.RefillOpen);
        Assert.False(GameManager.Restriction);
        Assert.Contains(S.RefillOfferClickEvent, rig.Events);
        Assert.Contains(S.RefillOfferSuccessEvent, rig.Events);
        // The half-price and the free refill both end in a watched video. The event tells which
        // one was granted.
        Assert.DoesNotContain(S.RefillRewardSuccessEvent, rig.Events);
    }

    [Fact]
    public void The_free_refill_video_refills_without_charging()
    {
        using var rig = Rig(100, 3);
        rig.Tap("CakeButton");
        rig.Frames(5);
        // The free choice takes two taps: this one asks for a video, and the watch button becomes
        // tappable once one is there.
        rig.Tap(R.FreeRequestName);
        rig.WaitUntilTappable(R.FreeWatchName, 10f);

        rig.Tap(R.FreeWatchName);
        rig.WatchVideoToTheEnd();
        rig.Frames(20);

        Assert.Equal(100, rig.Cash);
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(Cake)));
        Assert.False(rig.RefillOpen);
        // With the cash unchanged, the event is what proves the free path ran and not the
        // half-price one.
        Assert.Contains(S.RefillRewardSuccessEvent, rig.Events);
        Assert.DoesNotContain(S.RefillOfferSuccessEvent, rig.Events);
    }

    [Fact]
    public void No_video_to_show_leaves_the_panel_open_with_its_choices_and_charges_nothing()
    {
        using var rig = Rig(100, 3);
        // Must be set before the tap, because the panel asks for a video as it opens. A fill rate
        // of zero leaves that request without one.
        rig.Ads.Service.Settings.Rewarded.FillRate = 0f;
        rig.Tap("CakeButton");
        rig.Wait(3f);

        // Called directly instead of through a button, so the controller itself has to cope with
        // having no video.
        rig.Gm.RefillStock(1);
        rig.Frames(20);

        Assert.True(rig.RefillOpen);
        // The lock has to stay as long as the panel does, otherwise the floor would take taps
        // behind it.
        Assert.True(GameManager.Restriction);
        Assert.True(rig.Tappable(R.CashName));
        Assert.True(rig.Tappable(R.CloseName));
        Assert.Equal(100, rig.Cash);
        Assert.Equal(3, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(Cake)));
    }

    [Fact]
    public void Closing_the_panel_unlocks_the_floor_and_keeps_the_shelf_empty()
    {
        using var rig = Rig(100, 3);
        rig.Tap("CakeButton");
        rig.Frames(20);

        rig.Tap(R.CloseName);
        rig.Frames(20);

        Assert.False(rig.RefillOpen);
        Assert.False(GameManager.Restriction);
        Assert.Equal(100, rig.Cash);
        // Closing gives back the floor but not the stock: the counter stays at 3 of 3 and the sign
        // stays up.
        Assert.True(rig.Gm.IsOutOfStock(Cake));
        Assert.True(rig.Gm.Cupboards[Cake]!.OutOfStockPanel!.ActiveSelf);
    }

    // level, used; the stock text and the bar's share left
    [Theory]
    [InlineData(1, 0, "3/3", 1f)]
    [InlineData(1, 2, "1/3", 1f / 3f)]
    [InlineData(2, 1, "3/4", 0.75f)]
    [InlineData(3, 3, "2/5", 0.4f)]
    [InlineData(3, 5, "0/5", 0f)]
    [InlineData(1, 7, "0/3", 0f)] // more used than the limit (a lowered limit, a damaged count): empty, not negative
    public void The_stock_text_and_bar_follow_the_level_limit(int level, int used, string text, float left)
    {
        using var rig = Rig(100, used, level);
        // A fresh bar is put in the department's place before the update, so the fill read below
        // can only come from that call.
        var bar = new FillImage();
        rig.Gm.FillerRenderer[Cake] = bar;

        rig.Gm.UpdateProgressBarVisualData(Cake);

        Assert.Equal(text, rig.Gm.Cupboards[Cake]!.StockLimitText!.Text);
        // Compared to three decimals because a third has no exact float value. Level 3 with 3 used
        // leaves 2 of 5, which is 0.4.
        Assert.Equal(left, bar.FillAmount, 3);
        // level + 2 is the limit from ThreeLevels. Level 2 with 1 used is 1 against 4, so still in
        // stock; level 3 with 5 used is exactly out.
        Assert.Equal(used >= level + 2, rig.Gm.IsOutOfStock(Cake));
        Assert.Equal(used >= level + 2, rig.Gm.Cupboards[Cake]!.OutOfStockPanel!.ActiveSelf);
    }

    [Fact]
    public void Scene_start_derives_the_unit_values_from_the_limits_and_the_counter_never_runs_out()
    {
        using var rig = Rig(100, 0);

        // Each unit value is one item's share of the full bar at that level.
        Assert.Equal(new[] { 1f / 3, 1f / 4, 1f / 5 }, rig.Gm.StoreData.OutOfStockLimitUnitVal);
        // 99 is far past every limit set here, yet department 0 must still count as in stock.
        rig.Gm.HowManyTimeUserPlayed[0] = 99;
        Assert.False(rig.Gm.IsOutOfStock(0));
        Assert.False(rig.Gm.IsOutOfStock(10));
    }

    [Fact]
    public void The_tutorial_refill_is_cash_only_and_cannot_be_closed()
    {
        var steps = 0;
        using var rig = new MarketRig(s => s.SetInt(CashManager.CashKey, 100), ThreeLevels, tutorialDone: false);
        // Hooked up after the scene has started, so only steps caused by the refill below are
        // counted.
        rig.Gm.AdvanceTutorial = () => steps++;
        // The tutorial's first entry leaves the grocery shelf empty for its level's limit (3 here).
        Assert.Equal(3, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(1)));
        Assert.True(rig.Gm.IsOutOfStock(1));
        Assert.True(GameManager.Restriction);

        rig.Gm.FillStock(1);
        rig.Frames(20);
        Assert.True(rig.Tappable(R.TutorialCashName));
        Assert.False(rig.Tappable(R.CashName));
        Assert.False(rig.Tappable(R.CloseName));
        Assert.Equal("25", rig.Gm.CashRefillAmountTextTutorial!.Text);
        // The close button cannot be tapped here, so its handler is called directly: the handler
        // must refuse by itself as well.
        rig.Gm.RefillPanelCloseButton();
        Assert.True(rig.RefillOpen);

        rig.Tap(R.TutorialCashName);
        rig.Frames(20);
        // The tutorial charges the normal level 1 price: 100 - 25 = 75.
        Assert.Equal(75, rig.Cash);
        Assert.False(rig.RefillOpen);
        Assert.Equal(2, steps); // one as the panel opened, one as the shelf filled
    }

    [Fact]
    public void A_refill_reward_arriving_after_the_market_is_gone_changes_nothing()
    {
        using var rig = Rig(100, 3);
        // Keeps hold of the controller while its scene is replaced, as a late video callback
        // would.
        GameManager gm = rig.Gm;
        // Names the department by hand, so the reward has a shelf it could wrongly refill.
        gm.TryingToRefillDepartment = Cake;
        rig.Rt.Scenes.LoadScene("Home");
        // Frames are run so the scene change is over before the reward arrives.
        rig.Frames(2);

        // The free refill acts at once; the half-price one after its debit.
        foreach (int purpose in new[] { RewardVideoPurpose.FreeRefill, RewardVideoPurpose.RefillOffer })
        {
            // Locked again for each round, so an unlock by either reward would show.
            GameManager.Restriction = true;
            // The static purpose decides which reward the success callback grants.
            AdsController.RewardVideoRequestFrom = purpose;
            gm.RewardVideoWatchSucess();
            rig.Frames(20);

            Assert.Equal(100, rig.Cash);
            Assert.Equal(3, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(Cake)));
            Assert.True(GameManager.Restriction); // a later market decides its own lock
        }
    }
}
