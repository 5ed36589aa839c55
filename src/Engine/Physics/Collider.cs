using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// A shape on a node, in the node's local space, for taps, triggers and physics. Taps land on the
/// top-most tappable collider under the pointer; a trigger reports overlaps to the handlers on its node.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    /// <summary>A number unique to this collider in the run, for ordering pairs.</summary>
    internal int Id { get; } = Interlocked.Increment(ref _nextId);

    public Vector2 Offset { get; set; }
    /// <summary>Taking part in its scene's trigger checks (enabled on an active node).</summary>
    internal bool InWorld { get; set; }
    public bool IsTrigger { get; set; }
    /// <summary>Takes part in pointer hit-testing (a tap on it stops there, handled or not).</summary>
    public bool Tappable { get; set; } = true;
    /// <summary>Physics material for bodies made from this collider.</summary>
    public float Density { get; set; } = 1f;
    public float Friction { get; set; } = 0.4f;
    public float Restitution { get; set; }

    private uint _category = CollisionLayers.Default, _collidesWith = CollisionLayers.All;

    /// <summary>The layers this collider belongs to (bits; see <see cref="CollisionLayers"/>).</summary>
    public uint Category
    {
        get => _category;
        set { if (_category == value) return; _category = value; FilterChanged(); }
    }

    /// <summary>The layers this collider meets; a pair meets only when each mask holds the other's category.</summary>
    public uint CollidesWith
    {
        get => _collidesWith;
        set { if (_collidesWith == value) return; _collidesWith = value; FilterChanged(); }
    }

    /// <summary>Both at once: the layers it is in and the layers it meets.</summary>
    public void SetLayers(uint category, uint collidesWith)
    {
        Category = category;
        CollidesWith = collidesWith;
    }

    // A body in the simulation takes the new filter at once; its contacts that no longer meet end.
    private void FilterChanged()
    {
        if (InWorld) Node.Scene.Physics.FilterChanged(this);
    }

    public abstract bool ContainsLocal(Vector2 local);

    /// <summary>Local-space outline used for overlap tests (a circle returns its centre and radius instead).</summary>
    internal abstract void FillWorldShape(ref ShapeData shape, in Matrix3x2 localToWorld);

    /// <summary>Centre of the shape in local space.</summary>
    public abstract Vector2 LocalCenter { get; }

    public Vector2 WorldCenter => Vector2.Transform(LocalCenter, Node.WorldMatrix);

    public bool ContainsWorld(Vector2 world)
    {
        if (!Matrix3x2.Invert(Node.WorldMatrix, out Matrix3x2 inv)) return false;
        return ContainsLocal(Vector2.Transform(world, inv));
    }

    protected override void OnEnable() => Node.Scene.Physics.ColliderEnabled(this);
    protected override void OnDisable() => Node.Scene.Physics.ColliderDisabled(this);
}

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Vector2 LocalCenter => Offset;

    public override bool ContainsLocal(Vector2 p)
    {
        Vector2 d = p - Offset;
        return MathF.Abs(d.X) <= Size.X / 2f && MathF.Abs(d.Y) <= Size.Y / 2f;
    }

    internal override void FillWorldShape(ref ShapeData shape, in Matrix3x2 m)
    {
        float hx = Size.X / 2f, hy = Size.Y / 2f;
        shape.SetPolygon(4);
        shape.Points[0] = Vector2.Transform(Offset + new Vector2(-hx, -hy), m);
        shape.Points[1] = Vector2.Transform(Offset + new Vector2(hx, -hy), m);
        shape.Points[2] = Vector2.Transform(Offset + new Vector2(hx, hy), m);
        shape.Points[3] = Vector2.Transform(Offset + new Vector2(-hx, hy), m);
    }
}

public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Vector2 LocalCenter => Offset;

    public override bool ContainsLocal(Vector2 p) => Vector2.DistanceSquared(p, Offset) <= Radius * Radius;

    internal override void FillWorldShape(ref ShapeData shape, in Matrix3x2 m)
    {
        Vector2 c = Vector2.Transform(Offset, m);
        // A circle stays a circle under uniform scale; under uneven scale the larger axis is used.
        float sx = new Vector2(m.M11, m.M12).Length(), sy = new Vector2(m.M21, m.M22).Length();
        shape.SetCircle(c, Radius * MathF.Max(sx, sy));
    }
}

/// <summary>A convex or concave outline; overlaps use its convex hull as given (keep it convex for triggers).</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f)];

    public Vector2[] Points
    {
        get => _points;
        set => _points = value.Length >= 3 ? value : throw new ArgumentException("a polygon needs three points");
    }

    public override Vector2 LocalCenter
    {
        get
        {
            Vector2 sum = Vector2.Zero;
            foreach (Vector2 p in _points) sum += p;
            return Offset + sum / _points.Length;
        }
    }

    public override bool ContainsLocal(Vector2 p)
    {
        // Even-odd rule, so concave outlines hit-test correctly too.
        p -= Offset;
        bool inside = false;
        for (int i = 0, j = _points.Length - 1; i < _points.Length; j = i++)
        {
            Vector2 a = _points[i], b = _points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    internal override void FillWorldShape(ref ShapeData shape, in Matrix3x2 m)
    {
        shape.SetPolygon(_points.Length);
        for (int i = 0; i < _points.Length; i++) shape.Points[i] = Vector2.Transform(Offset + _points[i], m);
    }
}
