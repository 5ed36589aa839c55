/*
 * Plays the wheel in a game built by WheelRig and compares what it pays with what it shows, logs
 * and sounds. A spin goes from a watched video to a turning wheel and then to a stop, where the
 * angle picks one of eight segments. The segment's index gives both the prize and its kind: coins
 * when even, cash when odd. Tests that check exact amounts put DistinctPrizes into the config
 * before they open the wheel. The segment borders are tested by setting an angle and calling
 * FinishReward, without a turn.
 */
using Korv;
using Korv.Engine;
using Xunit;
using W = Korv.SpinWheelSettings;

namespace Tillmore.Tests.Game.Economy.Spinwheel;

/// <summary>The wheel played by taps in the real game: its video, its turn, its prize and its close button.</summary>
[Collection("GameStatics")]
public sealed class SpinWheelTests
{
    /// <summary>
    /// Every prize is different, so paying the neighbouring segment by mistake changes the amount
    /// and fails. Tests give the config a fresh copy, which keeps this shared array out of the
    /// game's hands.
    /// </summary>
    private static readonly int[] DistinctPrizes = [11, 22, 33, 44, 55, 66, 77, 88];

    [Fact]
    public void Without_a_loaded_video_spin_stays_hidden_and_the_request_button_asks_for_one()
    {
        using var rig = new WheelRig();
        rig.AdSettings.Rewarded.FillRate = 0f;
        // The video preloaded at start is spent elsewhere: the wheel opens with none ready.
        rig.Ads.rewardedAd?.Destroy();
        rig.Ads.rewardedAd = null;
        rig.OpenFromHome();
        // Waiting past the load delay gives a load begun at opening time to end, so the hidden
        // spin button is not just one still waiting for its video.
        rig.Wait(rig.AdSettings.Rewarded.LoadDelay + 0.5f);
        Assert.False(rig.IsTappable(W.SpinButtonName));
        Assert.True(rig.IsTappable(W.RequestButtonName));
        Assert.True(rig.Wheel.RequestButtonUI!.GetRequired<UiButton>().Interactable);

        // Spin called anyway (no video to show) pays nothing and turns nothing.
        rig.Wheel.SpinButton();
        Assert.False(rig.Wheel.isSpinning);

        rig.AdSettings.Rewarded.FillRate = 1f;
        rig.Tap(W.RequestButtonName, 0.1f);
        // The request button is blocked while its load is under way, then gives place to the spin
        // button once the video has arrived.
        Assert.False(rig.Wheel.RequestButtonUI!.GetRequired<UiButton>().Interactable);
        rig.Wait(rig.AdSettings.Rewarded.LoadDelay + 0.3f);
        Assert.True(rig.IsTappable(W.SpinButtonName));
        Assert.False(rig.IsTappable(W.RequestButtonName));
    }

    [Fact]
    public void A_watched_video_spins_the_wheel_and_the_segment_under_the_pointer_pays_into_the_wallet()
    {
        using var rig = new WheelRig();
        rig.Config.spinwheelvalue = [.. DistinctPrizes];
        rig.OpenFromHome();
        Assert.True(rig.IsTappable(W.CloseButtonName));
        int cash = rig.Cash, coin = rig.Coin, sale = rig.Store.GetInt(CashManager.TotalSaleKey);

        rig.PayForSpinWithVideo();
        Assert.Equal(1, rig.Count(W.SpinRewardShowEvent));
        Assert.Equal(1, rig.Count("XRewardedAds_Spin"));
        Assert.Equal(1, rig.Count(W.SpinStartEvent));
        Assert.True(rig.Wheel.isSpinning);
        Assert.False(SpinWheelRandom.SpinFree);

        // Remembers how many sounds were played so far, so that only those of the turn and its
        // prize are examined later.
        int mark = rig.Audio.Plays.Count;
        bool closeSeen = false, backClosed = false;
        // The callback gathers its findings with |=, so a single moment with the close button
        // tappable or the panel shut is enough to fail.
        rig.WaitForStop(() =>
        {
            closeSeen |= rig.IsTappable(W.CloseButtonName);
            backClosed |= !rig.Wheel.Panel!.IsOpen;
        });
        // Mid-turn, spin and back do nothing.
        Assert.False(closeSeen);
        Assert.False(backClosed);

        int seg = rig.Wheel.LastSegment;
        Assert.InRange(seg, 0, 7);
        bool paysCash = seg % 2 == 1;
        // Segment 3, for example, adds 44 to the cash and leaves the coins alone, while segment 4
        // adds 55 to the coins only.
        Assert.Equal(paysCash ? cash + DistinctPrizes[seg] : cash, rig.Cash);
        Assert.Equal(paysCash ? coin : coin + DistinctPrizes[seg], rig.Coin);
        // A cash prize counts towards the lifetime sales as well, but a coin prize does not.
        Assert.Equal(paysCash ? sale + DistinctPrizes[seg] : sale, rig.Store.GetInt(CashManager.TotalSaleKey));
        Assert.True(rig.IsTappable(W.CloseButtonName));

        // What the child sees agrees with what was paid: the paying segment's number is the one at the top.
        int top = 0;
        for (int i = 1; i < 8; i++)
            if (rig.Wheel.PrizeText[i]!.Node.Position.Y > rig.Wheel.PrizeText[top]!.Node.Position.Y) top = i;
        Assert.Equal(seg, top);

        List<string> heard = [];
        for (int i = mark; i < rig.Audio.Plays.Count; i++) heard.Add(rig.Audio.Plays[i].Clip);
        Assert.Contains(heard, c => c.StartsWith("WheelTick", StringComparison.Ordinal));
        Assert.Contains("CleanSuccess", heard);

        rig.Wait(1.5f);
        // The label is read only after the wait, and its thousands commas are removed so that the
        // text can be parsed as a plain number.
        Assert.Equal(paysCash ? rig.Cash : rig.Coin, int.Parse(
            (paysCash ? rig.Wheel.Wallet!.CashText! : rig.Wheel.Wallet!.CoinText!).Text.Replace(",", "", StringComparison.Ordinal),
            System.Globalization.CultureInfo.InvariantCulture));
        rig.Tap(W.CloseButtonName);
        Assert.False(rig.Wheel.Panel!.IsOpen);
    }

    [Fact]
    public void Spin_is_ignored_while_the_wheel_turns()
    {
        using var rig = new WheelRig();
        rig.OpenFromHome();
        rig.PayForSpinWithVideo();
        rig.Wait(0.5f);
        float speed = rig.Wheel.speed;
        // With a free spin granted, a missing video cannot be the reason why the call is refused.
        // The reward callback is tried too, as the other way to start a turn.
        SpinWheelRandom.SpinFree = true;
        rig.Wheel.SpinButton();
        rig.Wheel.RewardVideoWatchSucess();
        Assert.Equal(speed, rig.Wheel.speed);
        Assert.Equal(1, rig.Count(W.SpinStartEvent));
        Assert.Equal(1, rig.Count(W.SpinRewardShowEvent));
    }

    [Fact]
    public void The_same_seed_stops_the_wheel_on_the_same_segment_after_the_same_turn()
    {
        (int Segment, int Frames) Run(ulong seed)
        {
            using var rig = new WheelRig(seed);
            rig.OpenFromHome();
            rig.PayForSpinWithVideo();
            int frames = rig.WaitForStop();
            return (rig.Wheel.LastSegment, frames);
        }
        var a = Run(11);
        // The pair compares the length of the turn as well as the segment. The lower bound below
        // is 2 s of 60 frames, 120, plus 10 / 0.1 = 100 frames of slowing, so 220 in all.
        Assert.Equal(a, Run(11));
        // At least 2 s at full speed, then slowing from 10 by at most 0.1 a frame.
        Assert.InRange(a.Frames, 120 + 100, 240 + 1000 + 2);
    }

    /// <summary>
    /// Segments are 45 degrees wide and a border belongs to the segment before it: 45 still gives
    /// 0, and 45.01 gives 1. Zero itself falls in segment 0.
    /// </summary>
    public static TheoryData<float, int> StopAngles => new()
    {
        { 0f, 0 }, { 22.5f, 0 }, { 45f, 0 }, { 45.01f, 1 }, { 90f, 1 }, { 134.9f, 2 }, { 135f, 2 },
        { 180f, 3 }, { 200f, 4 }, { 270f, 5 }, { 270.5f, 6 }, { 315f, 6 }, { 315.1f, 7 }, { 359.99f, 7 },
    };

    [Theory]
    [MemberData(nameof(StopAngles))]
    public void The_stopping_angle_decides_the_segment_and_even_pays_coins_odd_cash(float angle, int segment)
    {
        using var rig = new WheelRig();
        rig.Config.spinwheelvalue = [.. DistinctPrizes];
        rig.OpenFromHome();
        int cash = rig.Cash, coin = rig.Coin;
        rig.Wheel.Wheel!.LocalRotation = angle;
        rig.Wheel.FinishReward();
        Assert.Equal(segment, rig.Wheel.LastSegment);
        int prize = DistinctPrizes[segment];
        Assert.Equal((segment % 2 == 1 ? cash + prize : cash, segment % 2 == 0 ? coin + prize : coin), (rig.Cash, rig.Coin));
    }

    /// <summary>
    /// Whole turns are added or taken away until the angle lies from 0 up to, but not including,
    /// 360: -45 + 360 = 315 and 725 - 720 = 5.
    /// </summary>
    [Theory]
    [InlineData(-45f, 315f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    public void Turned_rotations_are_read_within_one_turn(float turned, float read) =>
        Assert.Equal(read, WheelGeometry.Wrap(turned), 3);

    [Fact]
    public void The_wheel_turns_silently_when_the_sound_is_off()
    {
        using var rig = new WheelRig(prepare: s => s.SetInt(SaveKeys.Sound, 0));
        rig.OpenFromHome();
        rig.PayForSpinWithVideo();
        int mark = rig.Audio.Plays.Count;
        rig.WaitForStop();
        // Other clips may still be listed here; only the wheel's ticks must be missing from the
        // turn.
        for (int i = mark; i < rig.Audio.Plays.Count; i++)
            Assert.False(rig.Audio.Plays[i].Clip.StartsWith("WheelTick", StringComparison.Ordinal));
    }
}
