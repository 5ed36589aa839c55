using System.Numerics;

namespace Korv;

/// <summary>One road of the town: its two crossings and the path a car drives along it, first end first.</summary>
public sealed record DeliveryRoad(int Index, Vector2 From, Vector2 To, Vector2[] Points)
{
    /// <summary>Unit vector from the first end to the last.</summary>
    public Vector2 Direction => Vector2.Normalize(To - From);
    public Vector2 Middle => (From + To) / 2f;
    public bool IsVertical => MathF.Abs(To.X - From.X) < 0.01f;
}

/// <summary>A house a parcel can go to, beside the middle of its road.</summary>
public sealed record DeliveryHouse(int Index, DeliveryRoad Road, int Side, int Roof)
{
    /// <summary>Unit vector from the road's centre line toward the house.</summary>
    public Vector2 Outward
    {
        get
        {
            Vector2 d = Road.Direction;
            return new Vector2(-d.Y, d.X) * Side;
        }
    }

    public Vector2 Center => Road.Middle + Outward * HomeDeliverySettings.HouseOffset;
    public Vector2 Doorstep => Road.Middle + Outward * HomeDeliverySettings.DoorstepOffset;
    public Vector2 Resident => Doorstep + Road.Direction * HomeDeliverySettings.ResidentAlong;
}

/// <summary>
/// The town the settings describe, worked out once: the crossings' places, every road's path and every
/// house's spot. The scene is built from it and the tests drive through it.
/// </summary>
public sealed class DeliveryTown
{
    private static DeliveryTown? _standard;

    public DeliveryTown()
    {
        var roads = new List<DeliveryRoad>();
        for (int i = 0; i < HomeDeliverySettings.Roads.Length; i++)
        {
            (int col, int row, bool up) = HomeDeliverySettings.Roads[i];
            Vector2 from = Crossing(col, row);
            Vector2 to = up ? Crossing(col, row + 1) : Crossing(col + 1, row);
            roads.Add(new DeliveryRoad(i, from, to, PathOf(from, to)));
        }
        Roads = roads;
        var houses = new List<DeliveryHouse>();
        for (int i = 0; i < HomeDeliverySettings.Houses.Length; i++)
        {
            (int road, int side, int roof) = HomeDeliverySettings.Houses[i];
            houses.Add(new DeliveryHouse(i, roads[road], side, roof));
        }
        Houses = houses;
    }

    /// <summary>The town of the settings (they never change during a run).</summary>
    public static DeliveryTown Standard => _standard ??= new DeliveryTown();

    public IReadOnlyList<DeliveryRoad> Roads { get; }
    public IReadOnlyList<DeliveryHouse> Houses { get; }

    public static Vector2 Crossing(int column, int row) =>
        HomeDeliverySettings.GridOrigin + new Vector2(column, row) * HomeDeliverySettings.Block;

    /// <summary>Evenly spaced points from just past one crossing to just before the other.</summary>
    private static Vector2[] PathOf(Vector2 from, Vector2 to)
    {
        Vector2 dir = Vector2.Normalize(to - from);
        Vector2 a = from + dir * HomeDeliverySettings.SegmentEndInset, b = to - dir * HomeDeliverySettings.SegmentEndInset;
        int n = Math.Max(2, HomeDeliverySettings.PointsPerRoad);
        var points = new Vector2[n];
        for (int i = 0; i < n; i++) points[i] = Vector2.Lerp(a, b, i / (float)(n - 1));
        return points;
    }

    /// <summary>The town's extent, crossings and houses included.</summary>
    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (DeliveryRoad r in Roads)
        {
            min = Vector2.Min(min, Vector2.Min(r.From, r.To));
            max = Vector2.Max(max, Vector2.Max(r.From, r.To));
        }
        foreach (DeliveryHouse h in Houses)
        {
            min = Vector2.Min(min, h.Center - HomeDeliverySettings.HouseSize / 2f);
            max = Vector2.Max(max, h.Center + HomeDeliverySettings.HouseSize / 2f);
        }
        return (min, max);
    }
}
