/*
 * Drives the reward panel's coroutine on the test controller and checks what it shows, how long
 * its stages last and when it saves. A test builds a rig, serves a customer, enters the game scene
 * and only then starts PlayReward, because the panel belongs to the scene entered last. Frames are
 * then stepped by hand, and the labels, scales and flags are read between them. The served
 * customer's stored record and the PlayerManager statics show whether the purchase was saved,
 * which happens only once IsRecorded turns true.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using Timer = Korv.Timer;

namespace Tillmore.Tests.Game.Economy.Completion;

/// <summary>
/// The reward panel's sequence, run on a test game's controller as a won game runs it: the stars, the
/// count-up, the transfer into the customer's running total, the task bar, and the record at the end.
/// </summary>
[Collection("GameStatics")]
public sealed class RewardSequenceTests
{
    /// <summary>
    /// Department ids as the customer record stores them. Counter closes the visit lists here and
    /// is what remains pending after the purchases.
    /// </summary>
    private const int Cake = 2, Fish = 4, Counter = 0;

    /// <summary>
    /// The amounts cover both ends of the 25-step transfer: 110 needs five steps and overshoots to
    /// 125, while 300 and 50 divide evenly into twelve and two.
    /// </summary>
    public static TheoryData<int[], int[], int, int> Purchases => new()
    {
        // served before (departments, paid) -> this purchase, this department
        { new int[0], new int[0], 110, Cake },           // first department: from 0; 25-steps run past 110
        { new[] { Fish }, new[] { 150 }, 110, Cake },    // later department: from what was bought before
        { new[] { Fish }, new[] { 90 }, 300, Cake },     // a whole number of 25-steps
        { new[] { Cake }, new[] { 210 }, 50, Fish },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_amount_counts_up_in_tens_then_flows_into_the_total_from_the_earlier_sum_and_ends_on_it_exactly(
        int[] before, int[] paid, int amount, int department)
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(1, [Cake, Fish, Counter], before, paid));
        rig.Enter();
        RewardPanel panel = rig.Panel;
        int oldtotal = paid.Sum();
        // The earlier sum handed to PlayReward must equal what the panel itself works out from the
        // served customer, or the totals below would start from a figure the game never uses.
        Assert.Equal(oldtotal, RewardPanel.OldTotalOfServedCustomer(rig.Rt));

        rig.Controller.StartRoutine(panel.PlayReward(amount, Timer.StarsFor(amount), oldtotal, department));
        var counts = new List<string>();
        var totals = new List<string>();
        // Labels are read before each frame advances, and a text is kept only when it differs from
        // the last one kept. The lists therefore hold the order of values seen on screen, not how
        // long each stayed. IsRecorded ends the loop.
        while (!panel.IsRecorded)
        {
            if (panel.NewCash.Node.ActiveInHierarchy && (counts.Count == 0 || counts[^1] != panel.NewCash.Text)) counts.Add(panel.NewCash.Text);
            if (panel.PlayerOldCash.Node.ActiveInHierarchy && (totals.Count == 0 || totals[^1] != panel.PlayerOldCash.Text)) totals.Add(panel.PlayerOldCash.Text);
            rig.Frames(1);
        }

        // Count-up: +10, +20 ... +amount, then the amount drains in 25s as the total rises in 25s.
        int ups = amount / 10, steps = (amount + 24) / 25;
        var expectedCounts = new List<string>();
        for (int v = 10; v <= amount; v += 10) expectedCounts.Add("+" + v);
        // The last step may take more than is left, so the label stops at zero. For 110 it reads
        // 85, 60, 35, 10, 0, where the fifth step would give -15.
        for (int k = 1; k <= steps; k++) expectedCounts.Add(Math.Max(0, amount - 25 * k).ToString());
        Assert.Equal(expectedCounts, counts);
        Assert.Equal(ups + steps, counts.Count);

        var expectedTotals = new List<string> { oldtotal.ToString() };
        for (int k = 1; k <= steps; k++) expectedTotals.Add((oldtotal + 25 * k).ToString());
        // An overshoot is corrected by one more text. From 0 with 110 the total reads 0, 25, 50,
        // 75, 100, 125 and then 110; with 300 the twelfth step already lands on the sum and
        // nothing follows.
        if (steps * 25 != amount) expectedTotals.Add((oldtotal + amount).ToString());
        Assert.Equal(expectedTotals, totals);
        Assert.Equal((oldtotal + amount).ToString(), panel.PlayerOldCash.Text);
    }

    /// <summary>
    /// Each TimeUntil starts counting where the previous one stopped, so the ranges below are
    /// lengths of single stages, not times since the start.
    /// </summary>
    [Fact]
    public void Each_step_takes_its_time_and_the_record_is_written_only_at_the_very_end()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(2, [Cake, Fish, Counter], [Fish], [150]));
        rig.Enter();
        RewardPanel panel = rig.Panel;
        string recordBefore = rig.RecordText(2);
        const int amount = 110;

        rig.Controller.StartRoutine(panel.PlayReward(amount, 2, 150, Cake));
        // No frame has run yet: the stars must be set before the routine's first wait, and the
        // cash label must still be hidden.
        Assert.True(panel.StarAnimator.Node.ActiveInHierarchy);
        Assert.Equal("StarAnim2", panel.StarAnimator.CurrentState);
        Assert.False(panel.NewCash.Node.ActiveInHierarchy);

        float piecesAt = rig.TimeUntil(() => panel.NewCash.Node.ActiveInHierarchy, 1f, "the panel's pieces");
        Assert.InRange(piecesAt, 0.09f, 0.12f);
        Assert.True(panel.TaskBar.Node.ActiveInHierarchy);
        Assert.True(panel.CashSwatch.ActiveInHierarchy);
        Assert.Equal("150", panel.PlayerOldCash.Text);

        // The label already reads +10 when the pieces appear, so +110 is ten steps of 0.05 s away.
        float countEnd = rig.TimeUntil(() => panel.NewCash.Text == "+110", 2f, "the count-up");
        Assert.InRange(countEnd, 10 * 0.05f - 0.03f, 10 * 0.05f + 0.03f); // ten more steps after the first

        float transferAt = rig.TimeUntil(() => panel.FlyingCash.ActiveInHierarchy, 2f, "the transfer");
        Assert.InRange(transferAt, 0.5f + 0.05f - 0.03f, 0.5f + 0.05f + 0.03f);

        float pulse = 1f;
        // The condition doubles as a sampler: it runs once before each frame and keeps the largest
        // swatch scale, which a check after the transfer would miss because the scale is back to
        // one by then.
        float transferEnd = rig.TimeUntil(() =>
        {
            pulse = MathF.Max(pulse, panel.CashSwatch.LocalScale.X);
            return !panel.FlyingCash.ActiveInHierarchy;
        }, 3f, "the end of the transfer");
        // An amount of 110 takes five steps of 25 at 0.15 s each, so the transfer lasts about 0.75
        // s.
        Assert.InRange(transferEnd, 5 * 0.15f - 0.03f, 5 * 0.15f + 0.03f);
        Assert.Equal(1.1f, pulse, 3);
        Assert.Equal(Vector2.One, panel.CashSwatch.LocalScale);
        Assert.False(panel.NewCash.Node.ActiveInHierarchy);

        // Three seconds of task bar, with the record untouched until they are over.
        rig.Wait(2.9f);
        Assert.False(panel.IsRecorded);
        Assert.Equal(recordBefore, rig.RecordText(2));
        Assert.Equal(0, rig.Store.GetInt("ScenePlayedCounter" + Cake));
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        // Fish was bought earlier, so this purchase fills the second slot, index 1, and does so
        // before anything is saved.
        Assert.True(panel.TaskBar.IsSlotFull(1));

        // 2.9 s and 0.15 s together just pass the three seconds, which pins the save to the end of
        // the wait.
        rig.Wait(0.15f);
        Assert.True(panel.IsRecorded);
        PlayerControllerData after = rig.Record(2);
        // The new purchase is appended after the earlier one in both lists, and Cake leaves the
        // pending departments.
        Assert.Equal(new[] { Fish, Cake }, after.VisitedSection);
        Assert.Equal(new[] { 150, amount }, after.VisitedSectionCash);
        Assert.Equal(new[] { Counter }, after.SectionToVisitPending);
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter" + Cake));
        Assert.Equal(Cake, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void A_scene_left_before_the_end_leaves_the_customer_as_it_was()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [Cake, Counter], [], []));
        rig.Enter();
        string before = rig.RecordText(0);
        rig.Controller.StartRoutine(rig.Panel.PlayReward(200, 2, 0, Cake));
        // By the timings above, 200 reaches its transfer after about 1.6 s and finishes it near
        // 2.8 s, so the scene is left with money still moving.
        rig.Wait(2.5f);

        rig.Rt.Scenes.LoadScene(CompletionRig.Market);
        // The whole sequence would be over about 5.8 s after its start. Waiting until 7.5 s proves
        // that the routine ended with its scene instead of saving late.
        rig.Wait(5f);
        Assert.Equal(CompletionRig.Market, rig.ActiveScene);
        Assert.Equal(before, rig.RecordText(0));
        Assert.Equal(0, rig.Store.GetInt("ScenePlayedCounter" + Cake));
        Assert.False(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_panel_pops_in_over_an_overlay_that_takes_the_taps_and_shows_the_served_customer()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(4, [Fish, Counter], [], [], category: 3, theme: 1));
        rig.Enter();
        RewardPanel panel = rig.Panel;
        Assert.False(panel.TransitionOut.ActiveSelf);
        Assert.False(panel.Card.ActiveSelf);
        Collider close = rig.CloseButton.GetRequired<Collider>();
        // The close button must be reachable first, otherwise the same probe after the overlay
        // appears would prove nothing.
        Assert.Same(close, rig.Rt.HitTester.TopAt(rig.Rt.HitTester.ScreenCenterOf(close)));

        panel.TransitionOut.SetActive(true);
        Assert.Equal(0f, panel.TransitionOut.Alpha);
        rig.Wait(0.26f);
        Assert.Equal(1f, panel.TransitionOut.Alpha);
        Assert.Same(panel.TransitionOut.GetRequired<Collider>(), rig.Rt.HitTester.TopAt(rig.Rt.HitTester.ScreenCenterOf(close)));

        rig.Controller.StartRoutine(panel.PlayReward(60, 1, 0, Fish));
        // Read before any frame runs, so the card has to be shrunk as the routine starts, or it
        // would flash at full size.
        Assert.True(panel.Card.LocalScale.X < 0.7f);
        rig.Wait(0.15f);
        Assert.True(panel.Card.LocalScale.X > 1f); // the overshoot of the pop
        rig.Wait(0.2f);
        Assert.Equal(Vector2.One, panel.Card.LocalScale);
        Assert.Equal(3, panel.PlayerProfile.CategoryID);
        Assert.Equal(1, panel.PlayerProfile.ThemeID);
        Assert.True(panel.PlayerOldCash.Size >= 60f && panel.NewCash.Size >= 60f);
    }

    [Fact]
    public void Money_flies_from_the_purchase_to_the_total_only_while_the_transfer_runs()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [Cake, Counter], [], []));
        rig.Enter();
        RewardPanel panel = rig.Panel;
        WalletFlight fly = panel.FlyingCash.GetRequired<WalletFlight>();
        rig.Controller.StartRoutine(panel.PlayReward(250, 3, 0, Cake));
        rig.WaitUntil(() => panel.FlyingCash.ActiveInHierarchy, 3f, "the transfer");
        // The flight object has only just been activated, so no piece has left yet. With 250 the
        // transfer takes ten steps, about 1.5 s, which leaves room for the check 0.3 s in.
        Assert.Equal(0, fly.InFlight);
        rig.Wait(0.3f);
        Assert.True(fly.InFlight >= 2);
        rig.WaitUntil(() => !panel.FlyingCash.ActiveInHierarchy, 3f, "the end of the transfer");
        Assert.Equal(0, fly.InFlight);
    }
}
