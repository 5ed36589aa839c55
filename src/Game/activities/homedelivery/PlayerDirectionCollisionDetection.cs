using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One of the van's three direction probes. Switched on by a swipe, it finds the end of the road that
/// leaves the crossing in its direction and hands that road to the van as its new path. The road is
/// taken after the physics step that found it, as switching probes off in the middle of the step would
/// pull colliders out from under it.
/// </summary>
public sealed class PlayerDirectionCollisionDetection : Component, ITriggerHandler
{
    public WayPointManager? carWayPointManager;
    public PlayerMovement? car;

    private Node? _pendingRoad;
    private string _pendingTag = "";

    public void OnTriggerEnter2D(Collider other)
    {
        string tag = ObjectTag.Of(other);
        if (!ObjectTag.IsRoadEnd(tag) || other.Node.Parent == null || _pendingRoad != null) return;
        _pendingRoad = other.Node.Parent;
        _pendingTag = tag;
    }

    public void OnTriggerExit2D(Collider other) { }

    protected override void OnDisable() => _pendingRoad = null;

    protected override void LateUpdate()
    {
        if (_pendingRoad == null) return;
        Node road = _pendingRoad;
        _pendingRoad = null;
        OnSelectWay(road, _pendingTag);
    }

    /// <summary>Loads the road's path into the van: in order when entered at its first end, reversed at its last.</summary>
    public void OnSelectWay(Node WayPointpath, string tag)
    {
        WayPointManager? road = WayPointpath.GetComponent<WayPointManager>();
        PlayerMovement? movement = car ?? PlayerMovement.Instance;
        if (road == null || movement == null) return;
        carWayPointManager = road;
        Vector3[] points = road.wayPoints;
        var path = new List<Vector3>(points.Length);
        if (tag == ObjectTag.WayPoint)
        {
            Vector2 probe = Node.Position;
            float d0 = points.Length > 0 ? Vector2.Distance(probe, Flat(points[0])) : 0f;
            for (int i = 0; i < points.Length; i++)
            {
                // A point nearer the probe than the road's first end lies behind the van: it would make
                // the van double back, so the point before it is taken again instead.
                if (Vector2.Distance(probe, Flat(points[i])) > d0 || path.Count == 0) path.Add(points[i]);
                else path.Add(path[^1]);
            }
        }
        else
        {
            for (int i = points.Length - 1; i >= 0; i--) path.Add(points[i]);
        }
        movement.FollowPath(path);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
