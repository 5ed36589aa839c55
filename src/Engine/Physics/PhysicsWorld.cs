using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// A scene's colliders: trigger overlaps (enter/exit reported to handlers on both nodes) and the rigid
/// bodies, stepped once a frame after the scene's updates.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Scene _scene;
    private readonly List<Collider> _colliders = new();
    private readonly List<ShapeData> _shapes = new();
    private readonly HashSet<(Collider, Collider)> _touching = new();
    private readonly List<(Collider, Collider)> _ended = new();
    private readonly List<ITriggerHandler> _handlers = new();
    private BodySystem? _bodies;

    internal PhysicsWorld(Scene scene) => _scene = scene;

    public IReadOnlyList<Collider> Colliders => _colliders;
    /// <summary>Gravity for rigid bodies, world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0, -9.81f);
    internal BodySystem Bodies => _bodies ??= new BodySystem(this);
    internal bool HasBodies => _bodies != null;
    internal Scene Scene => _scene;

    internal void ColliderEnabled(Collider c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
        _bodies?.ColliderChanged(c);
    }

    internal void ColliderDisabled(Collider c)
    {
        _colliders.Remove(c);
        _bodies?.ColliderChanged(c);
        // A collider that goes away ends its overlaps, so exit is reported like a separation.
        foreach ((Collider a, Collider b) pair in _touching)
            if (pair.a == c || pair.b == c) _ended.Add(pair);
        FinishEnded();
    }

    internal void Step(float dt)
    {
        _bodies?.Step(dt);
        UpdateTriggers();
    }

    private void UpdateTriggers()
    {
        int n = _colliders.Count;
        while (_shapes.Count < n) _shapes.Add(default);
        for (int i = 0; i < n; i++)
        {
            ShapeData s = _shapes[i];
            _colliders[i].FillWorldShape(ref s, _colliders[i].Node.WorldMatrix);
            _shapes[i] = s;
        }
        for (int i = 0; i < n; i++)
        {
            Collider a = _colliders[i];
            for (int j = i + 1; j < n; j++)
            {
                Collider b = _colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Node == b.Node) continue;
                bool overlap = ShapeData.Overlap(_shapes[i], _shapes[j]);
                var key = Key(a, b);
                if (overlap)
                {
                    if (_touching.Add(key)) Notify(key.Item1, key.Item2, enter: true);
                }
                else if (_touching.Contains(key)) _ended.Add(key);
            }
        }
        FinishEnded();
    }

    private void FinishEnded()
    {
        for (int i = 0; i < _ended.Count; i++)
        {
            if (_touching.Remove(_ended[i])) Notify(_ended[i].Item1, _ended[i].Item2, enter: false);
        }
        _ended.Clear();
    }

    // Ordered by creation number, so a pair has one key whichever way round it is found.
    private static (Collider, Collider) Key(Collider a, Collider b) => a.Id <= b.Id ? (a, b) : (b, a);

    private void Notify(Collider a, Collider b, bool enter)
    {
        Tell(a.Node, b, enter);
        Tell(b.Node, a, enter);
    }

    private void Tell(Node node, Collider other, bool enter)
    {
        if (node.IsDestroyed) return;
        _handlers.Clear();
        foreach (Component c in node.Components)
            if (c is ITriggerHandler h && c.Enabled && !c.IsDestroyed) _handlers.Add(h);
        foreach (ITriggerHandler h in _handlers)
        {
            if (enter) h.OnTriggerEnter2D(other);
            else h.OnTriggerExit2D(other);
        }
    }

    internal void RemoveBodiesOf(Node n) => _bodies?.RemoveBodiesOf(n);

    public void Dispose()
    {
        _bodies?.Dispose();
        _bodies = null;
        _colliders.Clear();
        _touching.Clear();
    }
}
