using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// What a new customer wants and where it goes first, seen on fresh markets: the number of departments
/// grows with the customers the player has met, the counter is always last and never the first stop,
/// and patience is 45 s per wanted department.
/// </summary>
[Collection("GameStatics")]
public class NewCustomerTests
{
    private static readonly ulong[] Seeds = { 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>Fresh markets (six new customers each) over several seeds, met-customer count preset.</summary>
    private static List<(int Slot, PlayerController Customer, int CountAfter)> NewCustomers(int metBefore)
    {
        var all = new List<(int, PlayerController, int)>();
        foreach (ulong seed in Seeds)
        {
            using var rig = new CustomerRig(seed, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, metBefore));
            Assert.Equal(CustomerRig.Full, rig.Customers.Count);
            int after = rig.Store.GetInt(CustomerRig.SpawnCountKey);
            for (int i = 0; i < rig.Customers.Count; i++) all.Add((i, rig.Customers[i], after));
        }
        return all;
    }

    // Six customers per market: which of them fall in which band of the count.
    [Theory]
    [InlineData(0, new[] { 1, 1, 1, 1, 1, 1 }, 6)]
    [InlineData(24, new[] { 1, 1, 1, 1, 1, 1 }, 30)]
    [InlineData(27, new[] { 1, 1, 1, 2, 2, 2 }, 33)]
    [InlineData(30, new[] { 2, 2, 2, 2, 2, 2 }, 36)]
    [InlineData(57, new[] { 2, 2, 2, 3, 3, 3 }, 60)]
    [InlineData(60, new[] { 3, 3, 3, 3, 3, 3 }, 60)]
    [InlineData(400, new[] { 3, 3, 3, 3, 3, 3 }, 400)]
    public void Departments_wanted_grow_with_the_customers_met_and_the_count_stops_at_sixty(int metBefore, int[] mostBySlot, int countAfter)
    {
        var seenByCap = new Dictionary<int, HashSet<int>>();
        foreach ((int slot, PlayerController c, int after) in NewCustomers(metBefore))
        {
            Assert.Equal(countAfter, after);
            List<int> wish = c.SectionToVisit;
            int departments = wish.Count - 1;
            Assert.InRange(departments, 1, mostBySlot[slot]);
            Assert.Equal(0, wish[^1]);
            Assert.Single(wish, 0);
            Assert.All(wish.Take(departments), d => Assert.InRange(d, 1, Korv.Departments.Count - 1));
            Assert.Equal(departments, wish.Distinct().Count() - 1);
            Assert.Equal(wish, c.SectionToVisitPending);
            Assert.Empty(c.VisitedSection);
            Assert.Empty(c.VisitedSectionCash);
            (seenByCap.TryGetValue(mostBySlot[slot], out var seen) ? seen : seenByCap[mostBySlot[slot]] = new()).Add(departments);
        }
        // Every count allowed in a band does turn up, not only the smallest.
        foreach ((int cap, HashSet<int> seen) in seenByCap)
            Assert.Equal(Enumerable.Range(1, cap), seen.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(60)]
    public void A_new_customer_goes_first_to_one_of_its_departments_never_to_the_counter(int metBefore)
    {
        var firstIndexSeen = new Dictionary<int, HashSet<int>>();
        foreach ((_, PlayerController c, _) in NewCustomers(metBefore))
        {
            List<int> wish = c.SectionToVisit;
            Assert.NotEqual(0, c.Targetid);
            int index = wish.IndexOf(c.Targetid);
            Assert.InRange(index, 0, wish.Count - 2);
            if (wish.Count == 2) Assert.Equal(wish[0], c.Targetid);
            (firstIndexSeen.TryGetValue(wish.Count - 1, out var seen) ? seen : firstIndexSeen[wish.Count - 1] = new()).Add(index);
        }
        // With two or three departments, each of them can be the first stop.
        foreach ((int departments, HashSet<int> seen) in firstIndexSeen)
            Assert.Equal(Enumerable.Range(0, departments), seen.Order());
    }

    [Fact]
    public void Patience_is_45_seconds_per_wanted_department_and_runs_at_one_second_a_second()
    {
        int checkedCustomers = 0;
        foreach (ulong seed in Seeds.Take(4))
        {
            using var rig = new CustomerRig(seed, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, 60));
            foreach (PlayerController c in rig.Customers)
            {
                Assert.Equal(45f * c.SectionToVisit.Count, c.TotalTime);
                Assert.Equal(c.TotalTime, rig.Record(c.playerid).TimeRemaining, 0.01f);
            }
            // Before the earliest possible change of department (10 s), a standing customer only waits.
            var standing = rig.Customers.Where(c => c.isReachedAtTarget).ToDictionary(c => c, c => c.TimeRemaining);
            rig.Wait(9f);
            foreach ((PlayerController c, float before) in standing)
            {
                Assert.Equal(before - 9f, c.TimeRemaining, 0.05f);
                if (c.SectionToVisit.Count == 3) checkedCustomers++;
            }
        }
        // Two departments and the counter: 135 s.
        Assert.True(checkedCustomers > 0, "no customer wanted two departments");
    }
}
