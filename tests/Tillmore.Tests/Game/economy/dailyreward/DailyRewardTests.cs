/*
 * Checks the daily gifts by starting the home screen on a chosen date and save, then reading the
 * panel, the store, the wallet labels, the events and the log. A DailyRig enters the home scene in
 * its constructor, so the saved claims and date have to be prepared through its callback. Tests
 * that span days call Restart, which shuts the current run down and opens another on the same save
 * directory at a new moment. Which gift is offered follows from the per-day keys, and whether it
 * is offered yet follows from the saved moment.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Dailyreward;

/// <summary>
/// The seven-day gift series played through the real home screen on a moved calendar: when the panel
/// opens, which day it offers, what a claim pays and where, and how it survives a clock set back, a
/// closed panel, a date it cannot read and a second tap.
/// </summary>
[Collection("GameStatics")]
public sealed class DailyRewardTests
{
    /// <summary>A claim at eight in the evening, as in a child's after-dinner game.</summary>
    private static readonly DateTime Evening = new(2026, 3, 2, 20, 0, 0);

    /// <summary>
    /// Builds a save in which the first gifts are taken and the last moment is the given one. Days
    /// count from zero, so Claimed(3, ...) sets keys 0 to 2 and leaves index 3 as the next gift.
    /// </summary>
    private static Action<SaveStore> Claimed(int days, DateTime last) => store =>
    {
        for (int n = 0; n < days; n++) store.SetInt(SaveKeys.DailyReward(n), 1);
        store.SetString(SaveKeys.DailyRewardLastDay, DailyRewardDate.Write(last));
    };

    /// <summary>
    /// A gift counts as claimed when its key exists; the stored value is not looked at.
    /// </summary>
    private static bool Has(SaveStore store, int n) => store.HasKey(SaveKeys.DailyReward(n));

    [Fact]
    public void First_start_offers_day_one_with_the_configured_prizes_and_saves_the_moment()
    {
        using var rig = new DailyRig(Evening);
        rig.Wait(0.5f);

        Assert.True(rig.PanelOpen);
        Assert.Equal(0, rig.Daily.currentdayclaim);
        Assert.Equal(DailyRig.Prizes, rig.Daily.GiftValue);
        Assert.Equal("1070", rig.Daily.GiftValueText[6]!.Text);
        Assert.True(rig.Rt.HitTester.TopNamed(DailyRewardSettings.ClaimButtonName) != null);
        // A save without a date gets the current moment written, yet the first gift is offered
        // straight away and does not wait a day from it.
        Assert.Equal(DailyRewardDate.Write(Evening), rig.Store.GetString(SaveKeys.DailyRewardLastDay));
        // Only the offered tile stands raised and rocks; none is ticked yet.
        for (int i = 0; i < DailyRewardSettings.Days; i++)
        {
            Assert.Equal(i == 0, rig.Daily.DayPanelsAnimator[i]!.Enabled);
            Assert.Equal(DailyRewardSettings.TileRowY + (i == 0 ? DailyRewardSettings.RaisedHeight : 0f), rig.Daily.DayPanels[i]!.LocalPosition.Y, 3);
            Assert.False(rig.Daily.TickMark[i]!.ActiveSelf);
            Assert.True(rig.Daily.DayPanelsGiftBox[i]!.ActiveSelf);
        }
        Assert.Contains(rig.Audio.Plays, p => p.Clip == nameof(ClipName.CleanSuccess));
    }

    [Theory]
    [InlineData(12, false)]          // 08:00 the next morning
    [InlineData(23.9, false)]
    [InlineData(24, true)]           // 20:00 the next evening
    [InlineData(24 * 3 + 5, true)]   // days away: still just the next gift
    public void After_a_claim_the_next_gift_waits_for_a_whole_day(double hoursLater, bool offered)
    {
        // Not in a using statement, because Restart disposes this run and hands its directory over
        // to the next one.
        var first = new DailyRig(Evening);
        first.Claim();
        Assert.True(Has(first.Store, 0));

        using DailyRig rig = first.Restart(Evening.AddHours(hoursLater));
        rig.Wait(0.5f);
        Assert.Equal(offered, rig.PanelOpen);
        if (!offered) return;
        // Waiting longer skips nothing: after 24 hours and after 77 hours the offer is index 1 in
        // both cases.
        Assert.Equal(1, rig.Daily.currentdayclaim);
        // A claimed tile swaps its closed box for the gift itself and gains a tick, while the
        // rocking moves on to the next tile.
        Assert.True(rig.Daily.TickMark[0]!.ActiveSelf);
        Assert.False(rig.Daily.DayPanelsGiftBox[0]!.ActiveSelf);
        Assert.True(rig.Daily.DayPanelsActualGift[0]!.ActiveSelf);
        Assert.True(rig.Daily.DayPanelsAnimator[1]!.Enabled);
    }

    // A clock set back by more than a day makes the saved moment lie beyond tomorrow, which counts as now:
    // see A_saved_moment_beyond_tomorrow_counts_as_now below.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(23, false)]
    [InlineData(24, true)]           // a whole day past the saved moment, not past "now" when it was moved
    public void A_clock_set_back_shows_nothing_until_a_whole_day_past_the_saved_moment(double hoursFromClaim, bool offered)
    {
        // The saved moment is fixed at 20:00 and only the clock moves. At -1 it is 19:00 the same
        // day, so the moment lies an hour ahead, which is still within a day and is left as it is.
        using var rig = new DailyRig(Evening.AddHours(hoursFromClaim), Claimed(2, Evening));
        rig.Wait(0.5f);
        Assert.Equal(offered, rig.PanelOpen);
        // Nothing is rewritten while waiting: the saved moment still decides.
        Assert.Equal(DailyRewardDate.Write(Evening), rig.Store.GetString(SaveKeys.DailyRewardLastDay));
    }

    [Theory]
    [InlineData(24 * 5)]             // the clock went back five days
    [InlineData(24 * 365 * 70)]      // a damaged save: a claim seventy years from now
    public void A_saved_moment_beyond_tomorrow_counts_as_now(double hoursFromNow)
    {
        using var rig = new DailyRig(Evening, Claimed(2, Evening.AddHours(hoursFromNow)));
        rig.Wait(0.5f);
        Assert.False(rig.PanelOpen);
        // The far moment is replaced by the present one at the start, so the usual wait runs from
        // now and the panel stays shut today.
        Assert.Equal(DailyRewardDate.Write(Evening), rig.Store.GetString(SaveKeys.DailyRewardLastDay));
        Assert.True(rig.Rt.Log.Contains("save: \"" + SaveKeys.DailyRewardLastDay + "\""));

        // The gift is not held back until that far day: a whole day later it is offered.
        using DailyRig next = rig.Restart(Evening.AddDays(1));
        next.Wait(0.5f);
        Assert.True(next.PanelOpen);
        Assert.Equal(2, next.Daily.currentdayclaim);
    }

    [Fact]
    public void Closing_without_claiming_offers_the_same_gift_at_the_next_start_whatever_the_time()
    {
        var first = new DailyRig(Evening, Claimed(3, Evening.AddDays(-1)));
        Assert.True(first.PanelOpen);
        first.Tap(DailyRewardSettings.CloseButtonName);
        Assert.False(first.PanelOpen);
        Assert.False(Has(first.Store, 3));
        Assert.Contains(first.Audio.Plays, p => p.Clip == "ButtonClick");

        using DailyRig rig = first.Restart(Evening.AddMinutes(2));
        Assert.True(rig.PanelOpen);
        Assert.Equal(3, rig.Daily.currentdayclaim);
        Assert.DoesNotContain(rig.Events, e => e.StartsWith(DailyRewardSettings.ClaimEventPrefix, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, CashManager.CashKey)]
    [InlineData(1, CashManager.CoinKey)]
    [InlineData(3, CashManager.CoinKey)]   // day 4 pays coins
    [InlineData(6, CashManager.CashKey)]   // day 7 pays cash
    public void A_claim_pays_the_configured_prize_into_its_own_balance_and_the_treasure_box_shows_it(int index, string balanceKey)
    {
        // With as many gifts claimed as the index and the last one two days old, the start offers
        // exactly the gift under test.
        using var rig = new DailyRig(Evening, Claimed(index, Evening.AddDays(-2)));
        string otherKey = balanceKey == CashManager.CashKey ? CashManager.CoinKey : CashManager.CashKey;
        int before = rig.Store.GetInt(balanceKey), other = rig.Store.GetInt(otherKey), sale = rig.Store.GetInt(CashManager.TotalSaleKey);
        int prize = DailyRig.Prizes[index];

        rig.Tap(DailyRewardSettings.ClaimButtonName);
        // Claimed and paid at once; the wallet counts it up when the box has played (1 + 2.5 + 1.5 + 0.2 s).
        Assert.True(Has(rig.Store, index));
        Assert.Equal(before + prize, rig.Store.GetInt(balanceKey));
        Assert.True(DailyRewardDate.TryRead(rig.Store.GetString(SaveKeys.DailyRewardLastDay), out DateTime claimedAt));
        // The tap helper runs half a second of game time after the press, so the claim may lie
        // slightly before now but never after it.
        Assert.InRange((rig.Now - claimedAt).TotalSeconds, 0, 2);
        Assert.Contains(DailyRewardSettings.ClaimEventPrefix + index, rig.Events);
        Assert.True(rig.Daily.TreasureboxScreen!.ActiveSelf);
        // Two chests take turns by the parity of the index: 3 opens chest 1 and 6 opens chest 0,
        // and the other one stays hidden.
        Assert.True(rig.Daily.TreasureBox[index % 2]!.ActiveSelf);
        Assert.False(rig.Daily.TreasureBox[1 - index % 2]!.ActiveSelf);
        // Together with the tap's 0.5 s this is 4.9 s, just short of the 5.2 s the box takes. The
        // label must still show the old balance although the store already holds the new one.
        rig.Wait(4.4f);
        TextRenderer counted = (balanceKey == CashManager.CashKey ? rig.Daily.Wallet!.CashText : rig.Daily.Wallet!.CoinText)!;
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), counted.Text);
        Assert.Equal("+" + prize, rig.Daily.TreasureBoxStripText[index % 2]!.Text);
        // Now 5.5 s after the claim, so the box has closed; the balance must be the same as
        // before, not paid a second time.
        rig.Wait(0.6f);

        Assert.False(rig.Daily.TreasureboxScreen.ActiveSelf);
        Assert.Equal(before + prize, rig.Store.GetInt(balanceKey));
        Assert.Equal(other, rig.Store.GetInt(otherKey));
        // Only a cash prize raises the sales total; coins leave it alone.
        Assert.Equal(balanceKey == CashManager.CashKey ? sale + prize : sale, rig.Store.GetInt(CashManager.TotalSaleKey));
        // The balance is seen counting up to the new amount.
        rig.Wait(3f);
        TextRenderer shown = (balanceKey == CashManager.CashKey ? rig.Daily.Wallet!.CashText : rig.Daily.Wallet!.CoinText)!;
        Assert.Equal((before + prize).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Text);
        Assert.Contains(rig.Audio.Plays, p => p.Clip == nameof(ClipName.TreasureboxSound));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]   // day 2 pays coins
    public void The_open_chest_streams_money_of_the_gift_s_kind_to_its_own_balance_until_the_box_closes(int index, bool coins)
    {
        using var rig = new DailyRig(Evening, Claimed(index, Evening.AddDays(-2)));
        rig.Tap(DailyRewardSettings.ClaimButtonName);
        WalletFlight flight = rig.Daily.MoneyFlight!;
        CashManager wallet = rig.Daily.Wallet!;
        // The target is the icon of the balance being paid. The other icon is kept as well, to
        // show that no piece strays towards it.
        Vector2 icon = (coins ? wallet.CoinIconObject : wallet.CashIconObject)!.Position;
        Vector2 otherIcon = (coins ? wallet.CashIconObject : wallet.CoinIconObject)!.Position;
        // The mouth is given in the chest's own space, so it goes through the chest's world matrix
        // before it can be compared with the pieces' positions.
        Vector2 mouth = Vector2.Transform(DailyRewardSettings.BoxMouth, rig.Daily.TreasureBox[index % 2]!.WorldMatrix);
        Assert.Equal(0, flight.InFlight); // the chest opens first

        int waited = 0;
        // Counts frames until the first piece leaves, and gives up after 120, or two seconds, so
        // that a flight that never starts fails the range check below instead of hanging.
        for (; flight.InFlight == 0 && waited < 120; waited++) rig.Frames(1);
        float nearMouth = float.MaxValue, nearIcon = float.MaxValue, nearOther = float.MaxValue;
        int frames = 0;
        for (; flight.Node.ActiveInHierarchy && frames < 600; frames++)
        {
            for (int i = 0; i < flight.Count; i++)
            {
                Node piece = flight.Piece(i);
                // A piece that is switched off is not on screen, so its position must not count
                // towards the distances.
                if (!piece.ActiveSelf) continue;
                Assert.Equal(coins, piece.GetRequired<CashPieceLook>().Coin);
                nearMouth = MathF.Min(nearMouth, Vector2.Distance(piece.Position, mouth));
                nearIcon = MathF.Min(nearIcon, Vector2.Distance(piece.Position, icon));
                nearOther = MathF.Min(nearOther, Vector2.Distance(piece.Position, otherIcon));
            }
            rig.Frames(1);
        }

        Assert.InRange(waited / 60f, 0.4f, 0.6f); // a second after the claim: the tap's own wait was half of it
        // The money flows while the chest is open and its strip shows the amount, then stops with the box.
        Assert.InRange(frames / 60f, DailyRewardSettings.MoneyFlyWait + DailyRewardSettings.StripWait - 0.1f,
            DailyRewardSettings.MoneyFlyWait + DailyRewardSettings.StripWait + 0.1f);
        // The closest approaches over all frames stand in for the path: within 25 units of the
        // mouth and of the right icon, and never within 150 of the wrong one.
        Assert.True(nearMouth < 25f, $"closest to the chest's mouth: {nearMouth}");
        Assert.True(nearIcon < 25f, $"closest to its balance's icon: {nearIcon}");
        Assert.True(nearOther > 150f, $"closest to the other balance's icon: {nearOther}");
        Assert.Equal(0, flight.InFlight);
    }

    [Fact]
    public void The_claim_pays_once_however_often_it_is_pressed()
    {
        using var rig = new DailyRig(Evening);
        int cash = rig.Store.GetInt(CashManager.CashKey);

        // The tap is followed by direct calls to the handler, which bypass hit testing: in the
        // same frame, one frame later and after the box has closed. The handler itself has to
        // refuse them.
        rig.Rt.TapNamed(DailyRewardSettings.ClaimButtonName);
        rig.Daily.ClaimButtonClick();
        rig.Frames(1);
        rig.Daily.ClaimButtonClick();
        Assert.Null(rig.Rt.HitTester.TopNamed(DailyRewardSettings.ClaimButtonName));
        rig.Wait(8f);
        rig.Daily.ClaimButtonClick();
        rig.Wait(8f);

        Assert.Equal(cash + DailyRig.Prizes[0], rig.Store.GetInt(CashManager.CashKey));
        // The late press must not take the second day's gift either.
        Assert.False(Has(rig.Store, 1));
        Assert.Single(rig.Events, e => e.StartsWith(DailyRewardSettings.ClaimEventPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_seventh_gift_the_panel_never_opens_again_and_returning_days_are_counted()
    {
        // Six gifts are claimed, so this claim is the seventh and sets the key that marks the
        // series as done.
        var first = new DailyRig(Evening, Claimed(6, Evening.AddDays(-1)));
        first.Claim();
        Assert.True(first.Store.HasKey(SaveKeys.DailyRewardSeriesDone));

        DailyRig second = first.Restart(Evening.AddDays(1));
        Assert.False(second.PanelOpen);
        Assert.Contains(DailyRewardSettings.RetainedEvent, second.Events);

        using DailyRig rig = second.Restart(Evening.AddDays(30));
        rig.Wait(1f);
        Assert.False(rig.PanelOpen);
        Assert.Contains(DailyRewardSettings.RetainedEvent, rig.Events);
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday evening")]
    [InlineData("2026-13-45 99:99")]
    public void An_unreadable_saved_date_counts_as_a_day_ago_and_keeps_the_series(string saved)
    {
        var first = new DailyRig(Evening, store =>
        {
            // The order matters: the helper writes a readable date of this very evening, which
            // would keep the panel shut, and the next line replaces it with the damaged text.
            Claimed(2, Evening)(store);
            store.SetString(SaveKeys.DailyRewardLastDay, saved);
        });
        Assert.True(first.PanelOpen);
        Assert.Equal(2, first.Daily.currentdayclaim);
        Assert.Contains(first.Rt.Log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));

        first.Claim();
        Assert.True(Has(first.Store, 2));
        // The wallet starts at 1000 and the third prize is 330 in cash, which makes 1330.
        Assert.Equal(DailyRig.Prizes[2] + 1000, first.Store.GetInt(CashManager.CashKey));
        // The claim wrote a date this device reads, so the usual day's wait is back.
        using DailyRig rig = first.Restart(Evening.AddHours(2));
        Assert.False(rig.PanelOpen);
    }

    [Fact]
    public void On_a_first_start_the_gift_waits_for_the_language_panel_to_close()
    {
        // Without a saved language the home screen opens its language panel first, and the gift
        // panel has to stay shut beneath it.
        using var rig = new DailyRig(Evening, languageChosen: false);
        Assert.True(HomeScreen.Instance!.LanguagePanel!.IsOpen);
        Assert.False(rig.PanelOpen);
        Assert.False(rig.IsTappable(DailyRewardSettings.ClaimButtonName));

        // Closing the language panel is what opens the gift, within the same run and without a
        // restart.
        rig.Tap("CloseLanguagePanel");
        Assert.True(rig.PanelOpen);
        Assert.False(HomeScreen.Instance.LanguagePanel.Node.ActiveSelf);
        rig.Claim();
        Assert.True(Has(rig.Store, 0));
    }

    [Fact]
    public void The_back_key_asks_to_leave_over_the_panel_but_cannot_stop_the_treasure_box()
    {
        // Each half runs in its own block, so the first game is disposed before the second sets up
        // the shared statics again.
        using (var rig = new DailyRig(Evening))
        {
            rig.Rt.PressBack();
            rig.Wait(0.5f);
            Assert.True(HomeScreen.Instance!.ExitPanel!.IsOpen);
            // Declining to leave returns to the gift panel, which must still be open and able to
            // pay.
            rig.Tap("NoExit");
            Assert.True(rig.PanelOpen);
            rig.Claim();
            Assert.True(Has(rig.Store, 0));
        }

        using (var rig = new DailyRig(Evening))
        {
            rig.Tap(DailyRewardSettings.ClaimButtonName);
            // The tap has already let half a second pass, so the key arrives while the chest is
            // playing.
            rig.Rt.PressBack();
            rig.Wait(0.5f);
            Assert.True(rig.Daily.TreasureboxScreen!.ActiveSelf);
            Assert.False(HomeScreen.Instance!.ExitPanel!.IsOpen);
            rig.Wait(8f);
            // The start balance of 1000 plus the first prize of 210 gives 1210, so the ignored key
            // cost the player nothing.
            Assert.Equal(1000 + DailyRig.Prizes[0], rig.Store.GetInt(CashManager.CashKey));
        }
    }
}
