/*
 * Checks the task bar through a CompletionRig: a customer with chosen wanted and served lists is
 * made the served one, a scene is entered and ShowBar brings the bar up. The resting state is
 * asserted first, then StartTaskBar runs the timed fill, which ends in one "Coin" sound if there
 * is a slot left to fill. TaskNumber serves both as the count of full slots and as the index of
 * the slot that fills next.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Economy.Completion;
using Xunit;

namespace Tillmore.Tests.Game.Market.Taskbar;

/// <summary>The customer's task bar on the reward panel: the slots it shows, those already full, and the one that fills.</summary>
[Collection("GameStatics")]
public sealed class TaskBarTests
{
    /// <summary>
    /// Department numbers as the customer's lists hold them; the wanted lists in these tests end
    /// with the counter, 0.
    /// </summary>
    private const int Cake = 2, Fish = 4, Counter = 0, Toy = 8;

    public static TheoryData<string, int[], int[], int, int> Lists => new()
    {
        // scene, departments wanted, departments served so far -> slots already full, slot that fills
        { CompletionRig.GameScene, new[] { Cake, Fish, Counter }, new int[0], 0, 0 },
        { CompletionRig.GameScene, new[] { Cake, Fish, Counter }, new[] { Cake }, 1, 1 },
        // Served out of list order: the slots still fill by count.
        { CompletionRig.GameScene, new[] { Cake, Fish, Counter }, new[] { Fish }, 1, 1 },
        { CompletionRig.GameScene, new[] { Toy, Cake, Fish, Counter }, new[] { Fish, Toy }, 2, 2 },
        // The counter has recorded its own visit before its panel shows: its slot is the one that fills.
        { CompletionRig.CounterScene, new[] { Cake, Fish, Counter }, new[] { Cake, Fish, Counter }, 2, 2 },
        { CompletionRig.CounterScene, new[] { Fish, Counter }, new[] { Fish, Counter }, 1, 1 },
    };

    /// <summary>
    /// In a department scene the full slots equal the served count; in the counter scene they are
    /// one fewer, so three served give two full and slot 2 fills.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void The_bar_shows_one_slot_per_department_the_done_ones_full_and_fills_the_next(
        string scene, int[] wanted, int[] served, int fullBefore, int fills)
    {
        using var rig = new CompletionRig();
        // The cash list runs parallel to the served list, so it needs the same length; the amounts
        // play no part here.
        var paid = new int[served.Length];
        rig.Serve(CompletionRig.Customer(3, wanted, served, paid));
        rig.Enter(scene);
        TaskProgress bar = ShowBar(rig);

        Assert.Equal(wanted, bar.SectionInList);
        Assert.Equal(fullBefore, bar.TaskNumber);
        Assert.Equal(wanted.Length, bar.ShownSlots);
        // Runs over all slot objects, not just the wanted ones, so that the surplus slots are
        // checked to be hidden and empty.
        for (int i = 0; i < bar.TaskObject.Count; i++)
        {
            Assert.Equal(i < wanted.Length, bar.TaskObject[i].ActiveInHierarchy);
            Assert.Equal(i < fullBefore, bar.IsSlotFull(i));
            if (i < wanted.Length) Assert.Equal(wanted[i], bar.TaskObjectImage[i].Department);
        }

        // Sounds played while the panel opened lie before this mark, so only the fill's own coin
        // is counted.
        int mark = rig.Audio.Plays.Count;
        bar.StartTaskBar();
        // Longer than the whole fill, whose chime comes by 1.7 s at the latest in the timing test
        // below.
        rig.Wait(2f);
        for (int i = 0; i < wanted.Length; i++) Assert.Equal(i <= fills, bar.IsSlotFull(i));
        Assert.Equal(1, rig.Plays("Coin", mark));
    }

    /// <summary>
    /// One department of three is served, so slot 1 fills. Measured from StartTaskBar, it is
    /// emptied at about 0.5 s, shown at about 1.0 s and full with its chime at about 1.6 s; the
    /// ranges leave room for whole frames.
    /// </summary>
    [Fact]
    public void The_fill_waits_half_a_second_empties_the_slot_waits_again_then_fills_and_chimes_at_its_end()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [Cake, Fish, Counter], [Cake], [150]));
        rig.Enter();
        TaskProgress bar = ShowBar(rig);
        Node filler = bar.FillerObject[1].Node;
        int mark = rig.Audio.Plays.Count;

        bar.StartTaskBar();
        rig.Wait(0.45f);
        Assert.False(filler.ActiveSelf);
        rig.Wait(0.1f); // 0.55 s: emptied, and hidden until the second wait ends
        Assert.False(filler.ActiveSelf);
        Assert.Equal(0f, bar.FillerObject[1].FillAmount);

        // TimeUntil gives the seconds from now, so the 0.45 + 0.1 already waited is added to get
        // the time since the start.
        float shownAt = 0.55f + rig.TimeUntil(() => filler.ActiveSelf, 1f, "the slot to be shown");
        Assert.InRange(shownAt, 0.98f, 1.05f);
        rig.Wait(0.3f);
        Assert.InRange(bar.FillerObject[1].FillAmount, 0.2f, 0.99f); // on its way up
        Assert.Equal(0, rig.Plays("Coin", mark));

        float chimeAt = shownAt + 0.3f + rig.TimeUntil(() => rig.Plays("Coin", mark) > 0, 1f, "the coin");
        Assert.InRange(chimeAt, 1.55f, 1.7f);
        Assert.True(bar.IsSlotFull(1));
        Assert.True(bar.IsSlotFull(0));
    }

    public static TheoryData<int[], int[]> Odd => new()
    {
        // no record at all
        { new int[0], new int[0] },
        // more served than wanted (a damaged record): nothing to fill, nothing breaks
        { new[] { Cake, Counter }, new[] { Cake, Counter, Fish } },
        // more departments than slots
        { new[] { 1, 2, 3, 4, 5, 0 }, new[] { 1, 2, 3, 4 } },
    };

    /// <summary>
    /// The full slots are the smaller of served and shown: none for no record, two for three served
    /// of two wanted. With six wanted and four served, the shown slots must already be used up for
    /// no coin to sound.
    /// </summary>
    [Theory]
    [MemberData(nameof(Odd))]
    public void A_missing_or_odd_record_shows_what_fits_and_never_fails(int[] wanted, int[] served)
    {
        using var rig = new CompletionRig();
        // With nothing wanted no customer is stored; the selection points at slot 5 instead, which
        // has no record.
        if (wanted.Length > 0) rig.Serve(CompletionRig.Customer(2, wanted, served, new int[served.Length]));
        else PlayerManager.LastSelectedPlayerID = 5;
        rig.Enter();
        TaskProgress bar = ShowBar(rig);

        int slots = Math.Min(wanted.Length, TaskProgressSettings.SlotCount);
        Assert.Equal(slots, bar.ShownSlots);
        int mark = rig.Audio.Plays.Count;
        bar.StartTaskBar();
        rig.Wait(2f);
        for (int i = 0; i < TaskProgressSettings.SlotCount; i++)
            Assert.Equal(i < Math.Min(served.Length, slots), bar.IsSlotFull(i));
        Assert.Equal(0, rig.Plays("Coin", mark));
    }

    [Fact]
    public void Shown_again_it_reads_the_record_as_it_is_then()
    {
        using var rig = new CompletionRig();
        rig.Serve(CompletionRig.Customer(0, [Cake, Fish, Counter], [], []));
        rig.Enter();
        TaskProgress bar = ShowBar(rig);
        Assert.Equal(0, bar.TaskNumber);

        // The bar reads the record when it becomes active, so it is hidden during the save and
        // shown again. Slot 0 is then full without StartTaskBar having run.
        bar.Node.SetActive(false);
        PlayerManager.SaveDepartmentData(rig.Rt, Cake, 120);
        bar.Node.SetActive(true);
        Assert.Equal(1, bar.TaskNumber);
        Assert.True(bar.IsSlotFull(0));
        Assert.False(bar.IsSlotFull(1));
    }

    /// <summary>
    /// Activates the card and the bar and runs one frame, but does not start the fill, so callers
    /// can check the resting bar before calling StartTaskBar.
    /// </summary>
    private static TaskProgress ShowBar(CompletionRig rig)
    {
        rig.Panel.Card.SetActive(true);
        rig.Panel.TaskBar.Node.SetActive(true);
        rig.Frames(1);
        return rig.Panel.TaskBar;
    }
}
