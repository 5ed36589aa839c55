/*
 * Drives the wallet's cash and coin counters in a headless run and checks what the label shows
 * between a balance change and the moment it comes to rest. A change goes in through CashData or
 * CoinData, then the rig steps frames and collects each new number until the counter routine ends.
 * xUnit builds a new instance for each case, so each one starts from 1000 cash and 500 coins. The
 * wallet is reached through static state, so the class sits in a shared collection and does not
 * run beside the other tests of that collection.
 */
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Wallet;

/// <summary>The balance counters: how they run to a new balance, alone and side by side.</summary>
[Collection("GameStatics")]
public sealed class WalletCounterTests : IDisposable
{
    private readonly WalletRig _rig = new(cash: 1000, coin: 500);

    /// <summary>
    /// Two frames run before the test body, so no change is made on the very first frame of the
    /// scene.
    /// </summary>
    public WalletCounterTests() => _rig.Frames(2);

    /// <summary>
    /// The rig shuts its runtime down and clears the static leaderboard, so neither reaches the
    /// next test.
    /// </summary>
    public void Dispose() => _rig.Dispose();

    private void Change(bool coin, int value)
    {
        if (coin) _rig.Wallet.CoinData(value);
        else _rig.Wallet.CashData(value);
    }

    // coin, change, the step it runs in, how many numbers it shows on the way
    [Theory]
    [InlineData(false, 25, 2, 13)]      // 2, 4, ... 24, then it lands on 25 without passing it
    [InlineData(false, 1000, 100, 10)]
    [InlineData(false, 7, 1, 7)]        // under ten: a tenth would be 0, so it ticks one by one
    [InlineData(false, -25, -2, 13)]
    [InlineData(false, -3, -1, 3)]
    [InlineData(true, 10000, 10, 1000)] // the big round coin prize ticks in tens
    [InlineData(true, 100, 10, 10)]
    [InlineData(true, 20, 2, 10)]
    [InlineData(true, -5, -1, 5)]
    public void A_change_runs_in_tenths_after_a_pause_and_ends_exactly_on_the_balance(bool coin, int value, int step, int shownCount)
    {
        int before = coin ? 500 : 1000, after = before + value;
        // Read before the change is made, because the pause below is measured from this moment.
        double changedAt = _rig.Rt.Clock.Time;
        Change(coin, value);

        List<(double Time, int Shown)> seen = _rig.RunCounter(coin);

        // A change of 25 has a step of 2: twelve ticks reach 24 and a thirteenth covers the last
        // 1, hence 13 numbers.
        Assert.Equal(shownCount, seen.Count);
        Assert.True(seen[0].Time - changedAt >= WalletSettings.CounterStartWait - 1e-4, "the counter must pause before its first tick");
        int previous = before;
        for (int i = 0; i < seen.Count; i++)
        {
            int moved = seen[i].Shown - previous;
            // The closing move may be shorter than a step, but it must not be zero or turn back.
            if (i < seen.Count - 1) Assert.Equal(step, moved);
            else Assert.True(Math.Abs(moved) <= Math.Abs(step) && Math.Sign(moved) == Math.Sign(step), $"last move {moved}");
            // Never shows more than was credited, or less than is left.
            Assert.True(value > 0 ? seen[i].Shown <= after : seen[i].Shown >= after, $"shown {seen[i].Shown} passed {after}");
            previous = seen[i].Shown;
        }
        Assert.Equal(after, seen[^1].Shown);
        Assert.Equal(after.ToString(), coin ? _rig.CoinShown : _rig.CashShown);
        Assert.Equal(after, coin ? _rig.Wallet.oldcoin : _rig.Wallet.oldcash);
        // The icon pulses on ticks, so a scale left above one would mean the last pulse was never
        // undone.
        Assert.Equal(System.Numerics.Vector2.One, (coin ? _rig.Wallet.CoinIconObject : _rig.Wallet.CashIconObject)!.LocalScale);
    }

    [Fact]
    public void A_thousand_cash_ticks_about_every_sixteenth_of_a_second_with_the_icon_pulsing_on_each_tick()
    {
        _rig.Wallet.CashData(1000);
        var pulses = 0;
        var ticks = new List<double>();
        string last = _rig.CashShown;
        while (_rig.Counting(false))
        {
            _rig.Frames(1);
            if (_rig.CashShown != last)
            {
                ticks.Add(_rig.Rt.Clock.Time);
                // Sampled in the same frame as the new number, so a pulse that came late would not
                // be counted.
                if (_rig.Wallet.CashIconObject!.LocalScale.X > 1.05f) pulses++;
            }
            last = _rig.CashShown;
        }
        Assert.Equal(10, ticks.Count);
        Assert.Equal(10, pulses);
        // Each tick spans two waits, and a wait can only end on a frame, so the gap may overshoot
        // by up to one frame for each wait.
        for (int i = 1; i < ticks.Count; i++)
            Assert.InRange(ticks[i] - ticks[i - 1], 2 * WalletSettings.CounterTickWait - 1e-4, 2 * WalletSettings.CounterTickWait + 2 * WalletRig.Dt);
    }

    [Fact]
    public void A_debit_turns_the_reduce_effect_on_while_it_runs_and_off_at_the_end()
    {
        _rig.Wallet.CoinData(-200);
        _rig.Wait(0.2f);
        // The effect must stay off during the pause before the first tick; 0.2 s later the count
        // is running and it is on.
        Assert.False(_rig.Wallet.CoinReducePS!.IsPlaying);
        _rig.Wait(0.2f);
        Assert.True(_rig.Wallet.CoinReducePS.IsPlaying);
        _rig.RunCounter(true);
        _rig.Wait(1.5f); // the last falling coins finish their lives
        Assert.False(_rig.Wallet.CoinReducePS.IsPlaying);
        Assert.False(_rig.Wallet.CashReducePS!.IsPlaying);
    }

    [Fact]
    public void A_second_credit_during_a_count_restarts_from_the_balance_before_it_and_both_end_on_the_final_balance()
    {
        _rig.Wallet.CashData(100);
        _rig.Wait(0.45f);
        int midway = int.Parse(_rig.CashShown);
        // The step is 10 here, so 0.45 s must fall inside the count: past the pause, but before
        // 1100 is reached.
        Assert.InRange(midway, 1001, 1099);

        _rig.Wallet.CashData(50);
        Assert.Equal(1100, _rig.Wallet.oldcash); // the shown value jumps to the balance before the second change
        List<(double Time, int Shown)> seen = _rig.RunCounter(false);

        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i].Shown >= seen[i - 1].Shown, "a credit never counts down");
        // The second count heads for 1000 + 100 + 50 = 1150 and may not drop below what was
        // already on screen.
        Assert.All(seen, s => Assert.InRange(s.Shown, midway, 1150));
        Assert.Equal("1150", _rig.CashShown);
        Assert.Equal(1150, _rig.Store.GetInt(CashManager.CashKey));
    }

    [Theory]
    [InlineData(false, 300, -120)]
    [InlineData(false, -120, 300)]
    [InlineData(true, 100, -40)]
    public void An_opposite_change_during_a_count_is_counted_out_in_full_and_settles_on_the_final_balance(bool coin, int first, int second)
    {
        // Cash with 300 then -120 ends on 1180; the second count goes from 1300 in steps of -12.
        int final = (coin ? 500 : 1000) + first + second;
        Change(coin, first);
        _rig.Wait(0.4f);
        Change(coin, second);
        List<(double Time, int Shown)> seen = _rig.RunCounter(coin);
        // A few frames more give a leftover of the first count the chance to overwrite the label,
        // which the checks below would catch.
        _rig.Frames(3);

        // The first count steps aside; the second runs its ten steps from the balance before it.
        Assert.Equal(10, seen.Count);
        // Starts at the second number, because the move into the first one may begin wherever the
        // interrupted count had got to.
        for (int i = 1; i < seen.Count; i++) Assert.Equal(Math.Sign(second), Math.Sign(seen[i].Shown - seen[i - 1].Shown));

        Assert.Equal(final.ToString(), coin ? _rig.CoinShown : _rig.CashShown);
        Assert.Equal(final, coin ? _rig.Wallet.CoinCount : _rig.Wallet.CashCount);
        Assert.False(_rig.Counting(coin));
    }
}
