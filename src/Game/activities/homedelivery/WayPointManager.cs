using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>One road of the town: its path points in order, first end first.</summary>
public sealed class WayPointManager : Component
{
    public Vector3[] wayPoints = [];

    /// <summary>The town road this object was built from (for the map and the tests).</summary>
    public DeliveryRoad? Road { get; init; }
}
