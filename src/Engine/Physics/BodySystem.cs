using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Korv.Engine;

/// <summary>
/// The rigid bodies of a scene, simulated by Aether.Physics2D. It steps at a fixed 1/60 s (frame time is
/// accumulated; a slow frame runs at most <see cref="MaxSubsteps"/> steps and drops the rest, so a hitch
/// does not snowball), pushes the transforms of static and kinematic nodes (and of nodes the game moved)
/// into their bodies before stepping, copies moving bodies back into their nodes after, and reports
/// contacts to the handlers once the world is unlocked, so a handler may destroy, hide or create bodies.
/// </summary>
internal sealed class BodySystem : IDisposable
{
    public const float FixedStep = 1f / 60f;
    public const int MaxSubsteps = 4;
    private const float MovedEpsilon = 1e-6f;

    private enum ContactPhase { Enter, Exit }
    private readonly record struct ContactEvent(Collider A, Collider B, ContactPhase Phase);

    private readonly PhysicsWorld _world;
    private readonly List<Rigidbody> _bodies = new();
    private readonly Dictionary<(Collider, Collider), int> _touching = new();
    private readonly List<ContactEvent> _events = new();
    private readonly List<ICollisionHandler> _handlers = new();
    private readonly List<(Collider, Collider)> _stale = new();
    private readonly BeginContactDelegate _onBegin;
    private readonly EndContactDelegate _onEnd;
    private World? _aether;
    private float _accumulator;
    private bool _dispatching;

    public BodySystem(PhysicsWorld world)
    {
        _world = world;
        _onBegin = OnBeginContact;
        _onEnd = OnEndContact;
    }

    public int BodyCount => _bodies.Count;

    private World Aether
    {
        get
        {
            if (_aether != null) return _aether;
            _aether = new World(ToAether(_world.Gravity));
            _aether.ContactManager.BeginContact = _onBegin;
            _aether.ContactManager.EndContact = _onEnd;
            return _aether;
        }
    }

    // --- Registration ----------------------------------------------------------------------------------

    internal void Enable(Rigidbody rb)
    {
        if (!_bodies.Contains(rb)) _bodies.Add(rb);
        if (rb.Body == null) return; // made at the next step, once the node's colliders are attached
        ReadNode(rb.Node, out Vector2 p, out float deg);
        rb.Body.SetTransform(ToAether(p), deg * Deg2Rad);
        rb.Body.Enabled = true;
        rb.Body.Awake = true;
        Remember(rb, p, deg);
    }

    internal void Disable(Rigidbody rb)
    {
        // Disabling destroys the body's contacts, so its touching pairs report their exit now.
        if (rb.Body != null && _aether is { IsLocked: false }) rb.Body.Enabled = false;
        Dispatch();
    }

    /// <summary>The body of a rigidbody, made now if it has none yet (a force before the first step).</summary>
    internal Body? Ensure(Rigidbody rb)
    {
        if (!_bodies.Contains(rb)) return null;
        if (rb.Body == null) Build(rb);
        return rb.Body;
    }

    public void ColliderChanged(Collider c)
    {
        if (c.Node.GetComponent<Rigidbody>() is Rigidbody rb && rb.Body != null) rb.ShapesDirty = true;
    }

    public void RemoveBodiesOf(Node n)
    {
        // A destroyed node takes its whole subtree with it, so every body on a destroyed node goes.
        for (int i = _bodies.Count - 1; i >= 0; i--)
        {
            Rigidbody rb = _bodies[i];
            if (rb.Node != n && !rb.Node.IsDestroyed && !rb.IsDestroyed) continue;
            if (rb.Body != null) Aether.Remove(rb.Body);
            rb.Body = null;
            _bodies.RemoveAt(i);
        }
        ForgetContactsOfDestroyed();
        Dispatch();
    }

    public void Dispose()
    {
        foreach (Rigidbody rb in _bodies) rb.Body = null;
        _bodies.Clear();
        _touching.Clear();
        _events.Clear();
        if (_aether != null)
        {
            _aether.ContactManager.BeginContact = null;
            _aether.ContactManager.EndContact = null;
            _aether.Clear();
            _aether = null;
        }
    }

    // --- Stepping --------------------------------------------------------------------------------------

    public void Step(float dt)
    {
        if (_bodies.Count == 0) return;
        World w = Aether;
        w.Gravity = ToAether(_world.Gravity);
        for (int i = 0; i < _bodies.Count; i++) Prepare(_bodies[i]);

        _accumulator = MathF.Min(_accumulator + MathF.Max(0f, dt), MaxSubsteps * FixedStep);
        int steps = 0;
        // The tolerance keeps a 1/60 s frame at exactly one step despite float rounding.
        while (_accumulator >= FixedStep - 1e-6f && steps < MaxSubsteps)
        {
            _accumulator = MathF.Max(0f, _accumulator - FixedStep);
            steps++;
        }
        if (steps == 0) return;

        for (int i = 0; i < _bodies.Count; i++) PushNode(_bodies[i], steps);
        for (int s = 0; s < steps; s++)
        {
            ApplyGravityScale();
            Sweeping.Apply(_bodies, Sweeping.Needed(_bodies, FixedStep));
            w.Step(FixedStep);
        }
        for (int i = 0; i < _bodies.Count; i++) PullNode(_bodies[i]);
        Dispatch();
    }

    /// <summary>Makes missing bodies and remakes shapes whose colliders or scale changed.</summary>
    private void Prepare(Rigidbody rb)
    {
        if (!rb.IsActiveAndEnabled) return;
        if (rb.Body == null) { Build(rb); return; }
        if (rb.ShapesDirty || WorldScale(rb.Node) != rb.SyncedScale) BuildShapes(rb, rb.Body);
    }

    private void Build(Rigidbody rb)
    {
        ReadNode(rb.Node, out Vector2 p, out float deg);
        Body b = Aether.CreateBody(ToAether(p), deg * Deg2Rad, BodyType.Dynamic);
        b.Tag = rb;
        rb.Body = b;
        b.LinearDamping = rb.LinearDamping;
        b.AngularDamping = rb.AngularDamping;
        b.IsBullet = rb.IsBullet;
        b.IgnoreGravity = rb.GravityScale != 1f;
        BuildShapes(rb, b);
        ApplyKind(rb, b);
        b.LinearVelocity = ToAether(rb.OwnVelocity);
        b.AngularVelocity = rb.OwnAngularVelocity * Deg2Rad;
        b.Enabled = rb.IsActiveAndEnabled;
        Remember(rb, p, deg);
    }

    internal static void ApplyKind(Rigidbody rb, Body b)
    {
        b.BodyType = rb.Kind switch
        {
            BodyKind.Static => BodyType.Static,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Dynamic,
        };
        b.FixedRotation = rb.FixedRotation;
        ApplyMass(rb, b);
        b.Awake = true;
    }

    internal static void ApplyMass(Rigidbody rb, Body b)
    {
        if (b.BodyType != BodyType.Dynamic) return;
        b.ResetMassData();
        if (rb.ExplicitMass > 0f) b.Mass = rb.ExplicitMass;
    }

    private void BuildShapes(Rigidbody rb, Body b)
    {
        while (b.FixtureList.Count > 0) b.Remove(b.FixtureList[0]);
        Vector2 scale = WorldScale(rb.Node);
        IReadOnlyList<Component> comps = rb.Node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c && c.IsActiveAndEnabled) AddFixtures(b, c, scale);
        rb.ShapesDirty = false;
        rb.SyncedScale = scale;
        ApplyMass(rb, b);
        Sweeping.Measure(rb, b);
    }

    private void AddFixtures(Body b, Collider c, Vector2 scale)
    {
        switch (c)
        {
            case CircleCollider circle:
            {
                float r = circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                if (r <= 1e-4f) return;
                var shape = new CircleShape(r, c.Density) { Position = ToAether(circle.Offset * scale) };
                Finish(b.CreateFixture(shape), c);
                return;
            }
            case BoxCollider box:
            {
                Vector2 h = box.Size * 0.5f;
                var v = new Vertices(4)
                {
                    ToAether((box.Offset + new Vector2(-h.X, -h.Y)) * scale), ToAether((box.Offset + new Vector2(h.X, -h.Y)) * scale),
                    ToAether((box.Offset + new Vector2(h.X, h.Y)) * scale), ToAether((box.Offset + new Vector2(-h.X, h.Y)) * scale),
                };
                AddPolygon(b, c, v);
                return;
            }
            case PolygonCollider poly:
            {
                var v = new Vertices(poly.Points.Length);
                foreach (Vector2 p in poly.Points) v.Add(ToAether((poly.Offset + p) * scale));
                AddPolygon(b, c, v);
                return;
            }
        }
    }

    private void AddPolygon(Body b, Collider c, Vertices v)
    {
        if (MathF.Abs(v.GetSignedArea()) <= 1e-6f) return; // a flat shape has no body to collide with
        v.ForceCounterClockWise(); // a mirrored node turns the outline round
        try
        {
            if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex())
            {
                Finish(b.CreateFixture(new PolygonShape(v, c.Density)), c);
                return;
            }
            // The solver takes small convex pieces only: split concave or many-cornered outlines.
            foreach (Vertices part in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
                if (part.Count >= 3 && MathF.Abs(part.GetSignedArea()) > 1e-6f)
                    Finish(b.CreateFixture(new PolygonShape(part, c.Density)), c);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            _world.Scene.Runtime.Log.Warn($"physics: the outline of \"{c.Node.Name}\" cannot be a body ({e.Message}); skipped");
        }
    }

    private static void Finish(Fixture f, Collider c)
    {
        f.Tag = c;
        f.Friction = c.Friction;
        f.Restitution = c.Restitution;
        f.IsSensor = c.IsTrigger;
        SetFilter(f, c);
    }

    private static void SetFilter(Fixture f, Collider c)
    {
        f.CollisionCategories = (Category)unchecked((int)c.Category);
        f.CollidesWith = (Category)unchecked((int)c.CollidesWith);
    }

    /// <summary>A collider's layers changed: its fixtures take them now (the solver drops contacts that no longer meet).</summary>
    public void FilterChanged(Collider c)
    {
        if (c.Node.GetComponent<Rigidbody>() is not Rigidbody rb || rb.Body == null) return;
        FixtureCollection fixtures = rb.Body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
            if (fixtures[i].Tag == c) SetFilter(fixtures[i], c);
    }

    /// <summary>Before stepping: nodes the game moved carry their bodies along.</summary>
    private static void PushNode(Rigidbody rb, int steps)
    {
        Body? b = rb.Body;
        if (b == null || !b.Enabled) return;
        ReadNode(rb.Node, out Vector2 p, out float deg);
        bool moved = Moved(rb, p, deg);
        switch (rb.Kind)
        {
            case BodyKind.Static:
                if (moved) b.SetTransform(ToAether(p), deg * Deg2Rad);
                break;
            case BodyKind.Kinematic:
                if (!moved && !rb.HasMoveTarget && !rb.HasRotateTarget) break;
                // Steered by velocity, not teleported, so what it moves into is pushed rather than overlapped.
                float time = steps * FixedStep;
                Vector2 target = rb.HasMoveTarget ? rb.MoveTarget : p;
                float targetDeg = rb.HasRotateTarget ? rb.RotateTarget : deg;
                b.LinearVelocity = ToAether((target - ToNumerics(b.Position)) / time);
                b.AngularVelocity = (targetDeg * Deg2Rad - b.Rotation) / time;
                b.Awake = true;
                break;
            default:
                if (moved)
                {
                    b.SetTransform(ToAether(p), deg * Deg2Rad);
                    b.Awake = true;
                }
                break;
        }
    }

    /// <summary>After stepping: moving bodies move their nodes.</summary>
    private static void PullNode(Rigidbody rb)
    {
        Body? b = rb.Body;
        if (b == null || !b.Enabled || rb.Kind == BodyKind.Static) return;
        if (rb.Kind == BodyKind.Kinematic && (rb.HasMoveTarget || rb.HasRotateTarget || SteeredThisStep(rb)))
        {
            // Land exactly on the target and go back to the body's own velocity.
            ReadNode(rb.Node, out Vector2 nodeP, out float nodeDeg);
            Vector2 target = rb.HasMoveTarget ? rb.MoveTarget : nodeP;
            float targetDeg = rb.HasRotateTarget ? rb.RotateTarget : nodeDeg;
            rb.HasMoveTarget = rb.HasRotateTarget = false;
            b.SetTransform(ToAether(target), targetDeg * Deg2Rad);
            b.LinearVelocity = ToAether(rb.OwnVelocity);
            b.AngularVelocity = rb.OwnAngularVelocity * Deg2Rad;
        }
        WriteNode(rb.Node, ToNumerics(b.Position), b.Rotation * Rad2Deg);
        ReadNode(rb.Node, out Vector2 p, out float deg);
        Remember(rb, p, deg);
    }

    private static bool SteeredThisStep(Rigidbody rb)
    {
        ReadNode(rb.Node, out Vector2 p, out float deg);
        return Moved(rb, p, deg);
    }

    /// <summary>A gravity scale other than 1 is the scene's gravity applied by hand, as a force.</summary>
    private void ApplyGravityScale()
    {
        AVector2 g = ToAether(_world.Gravity);
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody rb = _bodies[i];
            Body? b = rb.Body;
            if (b == null || !b.Enabled || rb.Kind != BodyKind.Dynamic || rb.GravityScale == 1f || rb.GravityScale == 0f) continue;
            float k = rb.GravityScale * b.Mass;
            b.ApplyForce(new AVector2(g.X * k, g.Y * k));
        }
    }

    private static bool Moved(Rigidbody rb, Vector2 p, float deg) =>
        Vector2.DistanceSquared(p, rb.SyncedPosition) > MovedEpsilon * MovedEpsilon || MathF.Abs(deg - rb.SyncedRotation) > 1e-4f;

    private static void Remember(Rigidbody rb, Vector2 p, float deg)
    {
        rb.SyncedPosition = p;
        rb.SyncedRotation = deg;
    }

    // --- Node transforms -------------------------------------------------------------------------------
    // A body sits where its node's own transform puts it: the animator's pose on the node is a look only,
    // so a squash does not reshape the body nor a bob lift it.

    private static void ReadNode(Node n, out Vector2 position, out float degrees)
    {
        position = n.Position;
        degrees = n.LocalRotation + (n.Parent == null ? 0f : AngleOf(n.Parent.WorldMatrix));
    }

    private static void WriteNode(Node n, Vector2 position, float degrees)
    {
        n.Position = position;
        n.LocalRotation = degrees - (n.Parent == null ? 0f : AngleOf(n.Parent.WorldMatrix));
    }

    private static Vector2 WorldScale(Node n)
    {
        Vector2 s = n.LocalScale;
        if (n.Parent == null) return s;
        Matrix3x2 m = n.Parent.WorldMatrix;
        return new Vector2(s.X * new Vector2(m.M11, m.M12).Length(), s.Y * new Vector2(m.M21, m.M22).Length());
    }

    private static float AngleOf(in Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * Rad2Deg;

    // --- Contacts --------------------------------------------------------------------------------------

    private bool OnBeginContact(Contact contact)
    {
        if (Pair(contact) is not (Collider a, Collider b)) return true;
        (Collider, Collider) key = KeyOf(a, b);
        _touching.TryGetValue(key, out int count);
        _touching[key] = count + 1;
        // Several fixtures (a split outline) can touch at once: the pair of colliders enters once.
        if (count == 0) _events.Add(new ContactEvent(a, b, ContactPhase.Enter));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (Pair(contact) is not (Collider a, Collider b)) return;
        (Collider, Collider) key = KeyOf(a, b);
        if (!_touching.TryGetValue(key, out int count)) return;
        if (count > 1) { _touching[key] = count - 1; return; }
        _touching.Remove(key);
        _events.Add(new ContactEvent(a, b, ContactPhase.Exit));
    }

    /// <summary>The colliders of a contact; null for sensors, which the trigger overlaps already report.</summary>
    private static (Collider, Collider)? Pair(Contact contact)
    {
        Fixture fa = contact.FixtureA, fb = contact.FixtureB;
        if (fa == null || fb == null || fa.IsSensor || fb.IsSensor) return null;
        if (fa.Tag is not Collider a || fb.Tag is not Collider b || a == b) return null;
        return (a, b);
    }

    /// <summary>The same key whichever way round the solver hands the pair over.</summary>
    private (Collider, Collider) KeyOf(Collider a, Collider b) => _touching.ContainsKey((b, a)) ? (b, a) : (a, b);

    private void ForgetContactsOfDestroyed()
    {
        _stale.Clear();
        foreach (KeyValuePair<(Collider, Collider), int> kv in _touching)
            if (kv.Key.Item1.IsDestroyed || kv.Key.Item2.IsDestroyed) _stale.Add(kv.Key);
        foreach ((Collider, Collider) key in _stale)
        {
            _touching.Remove(key);
            _events.Add(new ContactEvent(key.Item1, key.Item2, ContactPhase.Exit));
        }
        _stale.Clear();
    }

    /// <summary>Reports queued contacts; handlers that cause more (by disabling a body) are reported in turn.</summary>
    private void Dispatch()
    {
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                ContactEvent e = _events[i];
                Tell(e.A.Node, e.B, e.Phase);
                Tell(e.B.Node, e.A, e.Phase);
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    private void Tell(Node node, Collider other, ContactPhase phase)
    {
        if (node.IsDestroyed) return;
        _handlers.Clear();
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ICollisionHandler h && comps[i].Enabled && !comps[i].IsDestroyed) _handlers.Add(h);
        for (int i = 0; i < _handlers.Count; i++)
        {
            if (phase == ContactPhase.Enter) _handlers[i].OnCollisionEnter2D(other);
            else _handlers[i].OnCollisionExit2D(other);
        }
    }

    // --- Conversions -----------------------------------------------------------------------------------

    private const float Deg2Rad = MathF.PI / 180f;
    private const float Rad2Deg = 180f / MathF.PI;

    internal static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    internal static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);
}
