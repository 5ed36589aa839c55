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
    // The colliders of this frame's pass: a handler may switch colliders on or off while it runs.
    private readonly List<Collider> _pass = new();
    // One handler list per depth of notification: a handler that switches a collider off is told of
    // that collider's exits while the outer handlers are still being told of the enter.
    private readonly List<List<ITriggerHandler>> _handlerLists = new();
    private int _tellDepth;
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
        c.InWorld = true;
        _bodies?.ColliderChanged(c);
    }

    internal void ColliderDisabled(Collider c)
    {
        _colliders.Remove(c);
        c.InWorld = false;
        _bodies?.ColliderChanged(c);
        // A collider that goes away ends its overlaps, so exit is reported like a separation.
        foreach ((Collider a, Collider b) pair in _touching)
            if (pair.a == c || pair.b == c) _ended.Add(pair);
        FinishEnded();
    }

    internal void FilterChanged(Collider c) => _bodies?.FilterChanged(c);

    internal void Step(float dt)
    {
        _bodies?.Step(dt);
        UpdateTriggers();
    }

    private void UpdateTriggers()
    {
        _pass.Clear();
        _pass.AddRange(_colliders);
        int n = _pass.Count;
        while (_shapes.Count < n) _shapes.Add(default);
        for (int i = 0; i < n; i++)
        {
            ShapeData s = _shapes[i];
            _pass[i].FillWorldShape(ref s, _pass[i].Node.WorldMatrix);
            _shapes[i] = s;
        }
        for (int i = 0; i < n; i++)
        {
            Collider a = _pass[i];
            for (int j = i + 1; j < n; j++)
            {
                Collider b = _pass[j];
                // Switched off by a handler earlier in this pass: its overlaps have already ended.
                if (!a.InWorld) break;
                if (!b.InWorld) continue;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Node == b.Node) continue;
                var key = Key(a, b);
                // Layers that do not meet never overlap; a pair whose layers changed while touching ends.
                bool overlap = CollisionLayers.Meet(a, b) && ShapeData.Overlap(_shapes[i], _shapes[j]);
                if (overlap)
                {
                    if (_touching.Add(key)) Notify(key.Item1, key.Item2, enter: true);
                }
                else if (_touching.Contains(key)) _ended.Add(key);
            }
        }
        FinishEnded();
        _pass.Clear();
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
        if (_tellDepth == _handlerLists.Count) _handlerLists.Add(new List<ITriggerHandler>());
        List<ITriggerHandler> handlers = _handlerLists[_tellDepth];
        handlers.Clear();
        foreach (Component c in node.Components)
            if (c is ITriggerHandler h && c.Enabled && !c.IsDestroyed) handlers.Add(h);
        _tellDepth++;
        try
        {
            for (int i = 0; i < handlers.Count; i++)
            {
                if (enter) handlers[i].OnTriggerEnter2D(other);
                else handlers[i].OnTriggerExit2D(other);
            }
        }
        finally
        {
            _tellDepth--;
            handlers.Clear();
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
