/*
 * Exercises the mini-game clock inside the completion scene, from its first tick to the amount it
 * pays out. Entering the scene starts the clock, the rig's waits move it on, and the tests read
 * the elapsed time, fill, hand and colour. GetAmountOfPurchased ends a run: it stops the clock and
 * draws a random amount from the band that the elapsed time falls in, which is why tests of the
 * amount call it repeatedly. StarsFor then maps an amount back to its stars.
 */
using Korv;
using Tillmore.Tests.Game.Economy.Completion;
using Xunit;
using Timer = Korv.Timer;

namespace Tillmore.Tests.Game.Ui;

/// <summary>The mini-game clock in a running test game: how it runs, stops, colours and turns play time into a purchase.</summary>
[Collection("GameStatics")]
public sealed class TimerTests
{
    /// <summary>
    /// Both limits belong to the faster band: 20 s still earns 210 to 300, and 20.01 s drops to 110
    /// to 200. The last row shows that a first limit of zero still lets a time of zero count as
    /// fast.
    /// </summary>
    public static TheoryData<float, float, float, int, int, int> Bands => new()
    {
        // play time, limits[0], limits[1] -> lowest and highest amount, stars
        { 5f, 20f, 40f, 210, 300, 3 },
        { 20f, 20f, 40f, 210, 300, 3 },   // exactly on the first limit still counts as fast
        { 20.01f, 20f, 40f, 110, 200, 2 },
        { 40f, 20f, 40f, 110, 200, 2 },   // exactly on the second limit still counts as medium
        { 40.01f, 20f, 40f, 50, 100, 1 },
        { 59f, 20f, 40f, 50, 100, 1 },
        { 0f, 0f, 10f, 210, 300, 3 },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_purchase_follows_the_play_time_band_in_whole_tens_over_its_whole_range(
        float playTime, float fast, float slow, int lowest, int highest, int stars)
    {
        using var rig = new CompletionRig();
        rig.Enter();
        Timer clock = rig.Clock;
        clock.limits = [fast, slow];

        var seen = new HashSet<int>();
        // The amount is random, so many draws are needed to see the whole band. With ten equally
        // likely amounts, the chance that 400 draws miss one is negligible.
        for (int i = 0; i < 400; i++)
        {
            // Set again before each draw, so that every amount is drawn for exactly this play
            // time.
            clock.timeElapsed = playTime;
            int amount = clock.GetAmountOfPurchased();
            Assert.InRange(amount, lowest, highest);
            Assert.Equal(0, amount % 10);
            Assert.Equal(amount, clock.purchasedAmount);
            Assert.Equal(stars, clock.GetStarDetails(amount));
            seen.Add(amount);
        }
        // Both ends of the band are drawn, and nothing else: ten amounts per band.
        Assert.Contains(lowest, seen);
        Assert.Contains(highest, seen);
        // Counts the multiples of ten with both ends included: (300 - 210) / 10 + 1 = 10 for the
        // fast band, (100 - 50) / 10 + 1 = 6 for the slow one.
        Assert.Equal((highest - lowest) / 10 + 1, seen.Count);
    }

    [Theory]
    [InlineData(50, 1)]
    [InlineData(100, 1)]
    [InlineData(110, 2)]
    [InlineData(200, 2)]
    [InlineData(210, 3)]
    [InlineData(300, 3)]
    public void Stars_change_just_above_100_and_just_above_200(int amount, int stars)
    {
        // Needs no clock or scene, since the stars follow from the amount alone. Drawn amounts are
        // whole tens, so 100 and 110 are neighbours on either side of a border.
        Assert.Equal(stars, Timer.StarsFor(amount));
    }

    [Fact]
    public void The_clock_runs_when_shown_and_taking_the_amount_stops_it_and_its_tick()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        Timer clock = rig.Clock;
        Assert.Same(clock, Timer.Instance);
        Assert.True(clock.isOn);
        rig.Wait(2f);
        Assert.InRange(clock.timeElapsed, 1.95f, 2.05f);
        // The fill and the hand show the time of the clock's last step, at most one step behind.
        float shown = clock.scaledValue * 60f;
        Assert.InRange(clock.timeElapsed - shown, 0f, 1f / TimerSettings.FramesPerSecond + 0.001f);
        Assert.Equal(clock.scaledValue, clock.Filler!.FillAmount, 4);
        // The hand turns 6 degrees a second, against the positive direction, so 60 s make one full
        // circle: at 2 s the fill is 0.033 and the hand stands at -12.
        Assert.Equal(shown * -6f, clock.Spike!.LocalRotation, 3);

        clock.GetAmountOfPurchased();
        Assert.False(clock.isOn);
        Assert.False(clock.ClockAnimator!.Enabled);
        float stopped = clock.timeElapsed;
        rig.Wait(1f);
        Assert.Equal(stopped, clock.timeElapsed);
    }

    [Fact]
    public void Stop_and_start_of_the_minigame_keep_the_time_but_a_restart_clears_it()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        Timer clock = rig.Clock;
        rig.Wait(1f);
        clock.StopTimer();
        float kept = clock.timeElapsed;
        rig.Wait(1f);
        Assert.Equal(kept, clock.timeElapsed);
        clock.StartTimerOfMinigame();
        rig.Wait(1f);
        // Resuming adds to the time that was kept: about one second before the stop and one after
        // it, with the paused second left out.
        Assert.InRange(clock.timeElapsed, kept + 0.95f, kept + 1.05f);

        // Shown again, it starts from zero.
        clock.Node.SetActive(false);
        // Hiding and showing the node is what restarts the clock, unlike StartTimerOfMinigame,
        // which continues from the old time.
        clock.Node.SetActive(true);
        Assert.True(clock.isOn);
        Assert.Equal(0f, clock.timeElapsed);
    }

    [Fact]
    public void At_a_minute_the_clock_stops_full_and_a_game_won_then_is_a_slow_one()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        Timer clock = rig.Clock;
        clock.limits = [30f, 50f];
        clock.speed = 20f; // a minute of play in three seconds
        // 60 s at speed 20 take 3 s; the extra 0.2 s makes sure that the last step has happened.
        rig.Wait(3.2f);

        Assert.False(clock.isOn);
        Assert.True(clock.timeElapsed >= 60f);
        Assert.Equal(1f, clock.scaledValue);
        Assert.Equal(1f, clock.Filler!.FillAmount);
        float stoppedAt = clock.timeElapsed;
        rig.Wait(2f);
        Assert.Equal(stoppedAt, clock.timeElapsed);
        Assert.Equal(1f, clock.Filler.FillAmount);

        // Resumed past a minute, it adds nothing more.
        clock.StartTimerOfMinigame();
        rig.Wait(1f);
        Assert.Equal(stoppedAt, clock.timeElapsed);

        // The stopped time of at least 60 s is past the second limit of 50, so each draw must come
        // from the slow band.
        for (int i = 0; i < 50; i++) Assert.InRange(clock.GetAmountOfPurchased(), 50, 100);
    }

    [Fact]
    public void The_fill_turns_from_the_fast_colour_to_the_medium_and_slow_ones_as_time_passes_the_limits()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        Timer clock = rig.Clock;
        clock.limits = [1f, 2f];
        clock.speed = 1f;

        // The waits end at about 0.5, 1.5 and 2.5 s, in the middle of each band, so a clock step
        // that lags slightly cannot change the expected colour.
        rig.Wait(0.5f);
        Assert.Equal(clock.ColorPerLimit[0], clock.Filler!.Color);
        rig.Wait(1f);
        Assert.Equal(clock.ColorPerLimit[1], clock.Filler.Color);
        rig.Wait(1f);
        Assert.Equal(clock.ColorPerLimit[2], clock.Filler.Color);
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 3, 2)]
    [InlineData(2, 2, 7)]
    [InlineData(5, 3, 17)]
    public void The_portrait_is_theme_plus_three_times_category_minus_one(int category, int theme, int index)
    {
        using var rig = new CompletionRig();
        // The customer must be served before the scene is entered. Its last two arguments are the
        // category and theme, and for 5 and 3 the index is 3 + 3 x 5 - 1 = 17.
        rig.Serve(CompletionRig.Customer(1, [2, 0], [], [], category, theme));
        rig.Enter();

        Assert.Equal(index, rig.Clock.GetPlayerProfileSprite());
        Assert.Equal(category, rig.Clock.categoryid);
        Assert.Equal(theme, rig.Clock.themeid);
    }

    [Fact]
    public void A_game_opened_without_a_served_customer_still_gets_a_portrait()
    {
        using var rig = new CompletionRig();
        rig.Enter();
        int index = rig.Clock.GetPlayerProfileSprite();
        // With no customer there is no single right index, so only the range of valid portraits is
        // checked.
        Assert.InRange(index, 0, CustomerLooks.PortraitCount - 1);
    }
}
