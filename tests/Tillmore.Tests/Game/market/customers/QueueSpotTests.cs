using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using L = Korv.CustomerLookSettings;
using M = Korv.MarketSceneSettings;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// Customers queueing at one department each stand at a spot of their own: with three to five waiting,
/// the figures barely overlap and the front one stands where a department's customer always stood.
/// </summary>
[Collection("GameStatics")]
public sealed class QueueSpotTests
{
    private const int Cake = 2;

    /// <summary>Where the front of a queue has always stood: in front of the cupboard, a little to its left.</summary>
    private static Vector2 FrontSpot(int d) => new(M.DepartmentX(d) - 0.7f, M.CupboardY - 1.4f);

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public float Area => (Max.X - Min.X) * (Max.Y - Min.Y);

        /// <summary>The share of this box the other one covers.</summary>
        public float CoveredBy(Box o) =>
            MathF.Max(0, MathF.Min(Max.X, o.Max.X) - MathF.Max(Min.X, o.Min.X)) *
            MathF.Max(0, MathF.Min(Max.Y, o.Max.Y) - MathF.Max(Min.Y, o.Min.Y)) / Area;

        public static Box At(Vector2 feet, float centreX, float bottom, float width, float height) =>
            new(feet + new Vector2(centreX - width / 2, bottom) * L.ArtScale, feet + new Vector2(centreX + width / 2, bottom + height) * L.ArtScale);
    }

    /// <summary>What a child sees of a waiting customer: figure, wish bubble and trolley (side: +1 right, −1 left, 0 unknown).</summary>
    private readonly record struct Waiter(Box Figure, Box Bubble, Box? Trolley);

    private static Waiter At(Vector2 feet, int side) => new(
        Box.At(feet, 0, 0, L.FigureHalfWidth * 2, L.FigureHeight),
        Box.At(feet, 0, L.BubbleY - L.BubbleHeight / 2, L.BubbleWidth, L.BubbleHeight),
        side == 0 ? null : Box.At(feet, side * L.TrolleyX, 0, 160, 150));

    private static void AssertReadable(IReadOnlyList<Waiter> queue, IReadOnlyList<Vector2> feet, int d)
    {
        Assert.Equal(FrontSpot(d).X, feet[0].X, 3);
        Assert.Equal(FrontSpot(d).Y, feet[0].Y, 3);
        for (int i = 0; i < queue.Count; i++)
            for (int j = 0; j < queue.Count; j++)
            {
                if (i == j) continue;
                float figures = queue[i].Figure.CoveredBy(queue[j].Figure);
                Assert.True(figures < 0.1f, $"places {i} and {j} of the queue overlap by {figures:P0}");
                Assert.True(queue[i].Bubble.CoveredBy(queue[j].Bubble) == 0f, $"the wishes of places {i} and {j} overlap");
                // Behind the front, a trolley is on the outer side: never over the front customer.
                if (i == 0 && j > 0 && queue[j].Trolley is Box t)
                    Assert.True(queue[0].Figure.CoveredBy(t) < 0.1f, $"the trolley of place {j} covers the front of the queue");
            }
        // The queue stays in view on the floor.
        foreach (Vector2 f in feet) Assert.InRange(f.Y, -4.6f, M.CupboardY - 1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Cake)]
    [InlineData(9)]
    public void Every_departments_spots_keep_each_waiting_figure_apart(int d)
    {
        // Up to five wait at one department (a sixth customer is somewhere else in a full market).
        var spots = new List<Vector2>();
        for (int k = 0; k < M.MaxPlayerinMarket - 1; k++) spots.Add(M.Spot(d, k));
        // Behind the front, each stands with her trolley on the outer side.
        var queue = spots.Select((f, k) => At(f, k == 0 ? 0 : MathF.Sign(f.X - spots[0].X) is var s && s != 0 ? (int)s : 0)).ToList();
        AssertReadable(queue, spots, d);
    }

    private static PlayerControllerData Waiting(int slot) => new()
    {
        playerid = slot, Targetid = Cake, TrollyHasItem = true, isReachedAtTarget = true,
        CategoryID = slot, ThemeID = 1 + slot % 3, TimeRemaining = 80f,
        SectionToVisit = [Cake, 0], SectionToVisitPending = [Cake, 0],
    };

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Customers_waiting_at_one_department_settle_in_a_queue_where_each_has_its_own_place(int waiting)
    {
        using var rig = new CustomerRig(seed: 5, prepare: s =>
        {
            var log = new Log();
            for (int slot = 0; slot < waiting; slot++) CustomerRecords.Write(s, log, slot, Waiting(slot));
        });
        rig.Hurry();
        List<Node> queue = rig.Pm.CupboardSection[Cake]!.nearplayer;
        Assert.True(rig.WaitUntil(() => queue.Count == waiting && queue.All(n => n.GetComponent<PlayerController>()!.isReachedAtTarget), 10f),
            "the queue never settled");

        var feet = queue.Select(n => n.Position).ToList();
        var seen = queue.Select(n => n.GetComponent<PlayerController>()!.Avatar)
            .Select((a, k) => At(feet[k], a.IsFacingLeft ? -1 : 1)).ToList();
        AssertReadable(seen, feet, Cake);
    }
}
