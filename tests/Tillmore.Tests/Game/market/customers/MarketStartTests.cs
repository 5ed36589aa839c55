/*
 * Checks what the market holds right after it opens, on a fresh save, after a trip to the home
 * screen and after a restart on the same data folder. Each test opens the market through a
 * CustomerRig and compares the live customers with the records in the store. Customers are
 * recognised by their category and theme, because the objects are rebuilt on each entry and a slot
 * number only gives the current position. AssertRecordMatches ties a live customer to its record
 * and is shared by the first two tests.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// Entering the market: a fresh market fills up with customers that are saved as they are placed, and a
/// market with saved customers (back from the home screen, or after the app was killed) brings the same
/// customers back.
/// </summary>
[Collection("GameStatics")]
public class MarketStartTests
{
    /// <summary>The record says what the live customer is.</summary>
    internal static void AssertRecordMatches(PlayerController c, PlayerControllerData r)
    {
        // Look, target and the wish, pending and visited lists are compared, but not
        // TimeRemaining, which keeps running while the customer waits; tests that care about it
        // compare it with a tolerance.
        Assert.Equal(c.playerid, r.playerid);
        Assert.Equal((c.CategoryID, c.ThemeID), (r.CategoryID, r.ThemeID));
        Assert.Equal(c.Targetid, r.Targetid);
        Assert.Equal(c.SectionToVisit, r.SectionToVisit);
        Assert.Equal(c.SectionToVisitPending, r.SectionToVisitPending);
        Assert.Equal(c.VisitedSection, r.VisitedSection);
        Assert.Equal(c.VisitedSectionCash, r.VisitedSectionCash);
        Assert.Equal(c.TrollyHasItem, r.TrollyHasItem);
    }

    /// <summary>
    /// The preset count decides how many departments a customer may want: at 0 each wants one
    /// department plus the counter, at 60 up to three plus the counter. The cases therefore cover
    /// both a market where all start in a queue and one where some may start walking.
    /// </summary>
    [Theory]
    [InlineData(1ul, 0)]
    [InlineData(2ul, 60)]
    [InlineData(9ul, 60)]
    public void A_fresh_market_fills_up_each_customer_saved_in_its_slot_and_dressed_in_its_own_look(ulong seed, int met)
    {
        // The count has to be in the store before the market fills, because the wish lists are
        // drawn from it as the customers are placed.
        using var rig = new CustomerRig(seed, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, met));

        Assert.Equal(CustomerRig.Full, rig.Customers.Count);
        rig.AssertRecordsContiguous(CustomerRig.Full);
        var looks = new HashSet<string>();
        for (int i = 0; i < rig.Customers.Count; i++)
        {
            PlayerController c = rig.Customers[i];
            Assert.Equal(i, c.playerid);
            AssertRecordMatches(c, rig.Record(i));
            string look = PlayerManager.LookText(c.CategoryID, c.ThemeID);
            Assert.True(looks.Add(look), $"two customers wear {look}");
            // A look is taken out of the free list while it is worn, which is what keeps two
            // customers from being dressed alike.
            Assert.DoesNotContain(look, rig.Pm.AvailableColorTheme);
            Assert.Equal((c.CategoryID, c.ThemeID), (c.Avatar.CategoryID, c.Avatar.ThemeID));
            Assert.Equal(PlayerManager.CustomerName(c.CategoryID, c.ThemeID, i), c.Node.Name);
            Assert.Equal(MarketSceneSettings.FirstCustomerLayer + i, c.Node.SortingLayer);
            Assert.True(c.TrollyHasItem);
            // Inside, not leaving, and either waiting in its department's queue or walking to it.
            Assert.False(c.isAtSpwanPoint || c.isAtExitDoor || c.isBehindTheScene);
            List<Node> queue = rig.Pm.CupboardSection[c.Targetid]!.nearplayer;
            // The pending list includes the counter, so more than 2 entries means at least two
            // departments. A customer with the list [4, 0] must already be standing in the queue
            // of department 4.
            if (c.isReachedAtTarget) Assert.Contains(c.Node, queue);
            else Assert.True(c.isActive && c.SectionToVisitPending.Count > 2, "only a customer with several departments starts walking");
        }
        // Every look is worn by someone or free, never both and never lost.
        Assert.Equal(PlayerManager.AllLooks().Order(), rig.Pm.AvailableColorTheme.Concat(looks).Order());
        // The camera starts at the counter.
        Assert.Equal(rig.Gm.cameraPan!.ClampX(rig.Gm.Cupboards[0]!.Node.Position.X), rig.Gm.MarketCamera!.Position.X, 0.01f);
    }

    [Fact]
    public void Back_from_the_home_screen_the_same_customers_stand_where_they_were()
    {
        using var rig = new CustomerRig(seed: 4, prepare: s => s.SetInt(CustomerRig.SpawnCountKey, 60));
        rig.Wait(3f);
        // Taken as records because the live customers belong to the market scene that is left
        // below. The three seconds before it let patience drop, so that a restarted wait would be
        // noticeable.
        var before = rig.Customers.Select(c => c.ToRecord()).ToList();

        rig.Tap(MarketButtonsBuilder.HomeName);
        rig.Frames(2);
        Assert.Equal("Home", rig.ActiveScene);
        int met = rig.Store.GetInt(CustomerRig.SpawnCountKey);
        rig.EnterMarket();

        Assert.Equal(before.Count, rig.Customers.Count);
        for (int i = 0; i < before.Count; i++)
        {
            PlayerController c = rig.Customers[i];
            Assert.Equal((before[i].CategoryID, before[i].ThemeID), (c.CategoryID, c.ThemeID));
            Assert.Equal(before[i].Targetid, c.Targetid);
            // A standing customer that began with 135 s is at about 132 s by now; starting over
            // would put it 3 s off, far beyond the 0.05 s left for the few frames in between.
            Assert.Equal(before[i].SectionToVisit, c.SectionToVisit);
            // The wait so far is kept, not started over.
            Assert.Equal(before[i].TimeRemaining, c.TimeRemaining, 0.05f);
            AssertRecordMatches(c, rig.Record(i));
        }
        Assert.Equal(met, rig.Store.GetInt(CustomerRig.SpawnCountKey));
        rig.AssertRecordsContiguous(before.Count);
    }

    [Fact]
    public void A_customer_outside_when_the_app_was_killed_walks_in_again_from_the_spawn_point()
    {
        // Both rigs use this folder, so the second market starts from what the first one saved.
        // The first rig is disposed before the second opens, and the folder goes only after both.
        string dir = GameProcess.TempDir();
        try
        {
            (int Category, int Theme) walker;
            using (var rig = new CustomerRig(seed: 5, dataDir: dir))
            {
                // One customer has to leave first, since a newcomer is only outside the door when
                // it fills a freed place; the customers of a fresh market are placed inside.
                PlayerController newcomer = rig.NewcomerAfterOneLeaves();
                walker = (newcomer.CategoryID, newcomer.ThemeID);
                rig.Wait(0.5f);
                // The app goes to the background and is killed there.
                rig.Rt.SetPaused(true);
            }

            // The seed differs from the first run, so the walker's look is expected to come from
            // its saved record and not from a repeated random sequence.
            using (var rig = new CustomerRig(seed: 6, dataDir: dir))
            {
                Assert.Equal(CustomerRig.Full, rig.Customers.Count);
                // The newcomer is in the last slot, because those behind the customer that left
                // moved up before it was added.
                PlayerController c = rig.Customers[^1];
                Assert.Equal(walker, (c.CategoryID, c.ThemeID));
                Assert.True(c.isAtSpwanPoint && c.isBehindTheScene);
                Assert.Equal(rig.Pm.PlayerSpwanTarget[0].X, c.Node.Position.X, 0.2f);
                // While outside it is drawn on a layer of its own instead of FirstCustomerLayer
                // plus its slot, as customers inside are.
                Assert.Equal(MarketSceneSettings.OutsideCustomerLayer, c.Node.SortingLayer);
                // Coming through the door clears the flag on the live customer, and the record
                // must follow, or the next start would place it outside again.
                Assert.True(rig.WaitUntil(() => !c.isAtSpwanPoint, 8f), "it never came through the door");
                Assert.False(rig.Record(c.playerid).isAtSpwanPoint);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
