using System.Numerics;
using Korv;

namespace Tillmore.Tests.Game.Activities.Homedelivery;

/// <summary>
/// Finds the way through the town the player would take: from the crossing the van waits at, the
/// shortest run of roads (never turning back) that drives along the house's road.
/// </summary>
public static class DeliveryDriver
{
    /// <summary>The swipe (a screen direction, y up) that starts the shortest way to the target road.</summary>
    public static Vector2 NextSwipe(DeliveryTown town, Vector2 carAt, int heading, DeliveryRoad target)
    {
        float a = heading * MathF.PI / 180f;
        var forward = new Vector2(MathF.Round(MathF.Cos(a)), MathF.Round(MathF.Sin(a)));
        Vector2 crossing = carAt + forward * HomeDeliverySettings.SegmentEndInset;
        DeliveryRoad current = RoadEndingAt(town, carAt);
        List<Vector2> plan = Plan(town, current, crossing, target);
        return plan[0];
    }

    /// <summary>The swipes, one per crossing, that drive from a road's end along the target road.</summary>
    public static List<Vector2> Plan(DeliveryTown town, DeliveryRoad from, Vector2 crossing, DeliveryRoad target)
    {
        var seen = new HashSet<(int, Vector2)>();
        var queue = new Queue<(DeliveryRoad Road, Vector2 At, List<Vector2> Swipes)>();
        queue.Enqueue((from, Snap(crossing), new List<Vector2>()));
        while (queue.Count > 0)
        {
            (DeliveryRoad road, Vector2 at, List<Vector2> swipes) = queue.Dequeue();
            foreach (DeliveryRoad next in town.Roads)
            {
                if (next.Index == road.Index) continue;
                bool forward = Near(next.From, at);
                if (!forward && !Near(next.To, at)) continue;
                var path = new List<Vector2>(swipes) { forward ? next.Direction : -next.Direction };
                if (next.Index == target.Index) return path;
                Vector2 end = forward ? next.To : next.From;
                if (seen.Add((next.Index, end))) queue.Enqueue((next, end, path));
            }
        }
        throw new InvalidOperationException($"no way to road {target.Index}");
    }

    public static DeliveryRoad RoadEndingAt(DeliveryTown town, Vector2 at)
    {
        foreach (DeliveryRoad r in town.Roads)
            if (Vector2.Distance(r.Points[0], at) < 0.3f || Vector2.Distance(r.Points[^1], at) < 0.3f) return r;
        throw new InvalidOperationException($"no road ends at {at}");
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.3f;

    private static Vector2 Snap(Vector2 v) => new(MathF.Round(v.X * 2f) / 2f, MathF.Round(v.Y * 2f) / 2f);
}
