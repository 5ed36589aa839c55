using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Korv.Engine;

/// <summary>
/// When the solver sweeps moving bodies against still ones. Its sweep (the time of impact of a body that
/// might pass through a wall between two steps) makes new arrays for every pair it looks at, each step, so
/// a pile of things lying on the floor cost the collector all the time they are awake. A body that moves
/// less than half of its own half width in a step cannot pass through anything: its centre never crosses
/// what it touches, and the plain contact pushes it back. So still bodies are swept against only in steps
/// where some body moves faster than that (or is a bullet); in every other step they are left out.
/// </summary>
internal static class Sweeping
{
    /// <summary>The share of its half width a body may move in one step unswept; half leaves a margin.</summary>
    public const float SafeShare = 0.5f;

    /// <summary>Whether this step needs the sweep: some awake moving body is a bullet or is fast for its
    /// size, or a steered body moves fast for the thinnest moving body.</summary>
    public static bool Needed(List<Rigidbody> bodies, float step)
    {
        float thinnest = float.MaxValue, steered = 0f;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            Body? b = rb.Body;
            if (b == null || !b.Enabled || !b.Awake || b.BodyType == BodyType.Static) continue;
            float move = (b.LinearVelocity.Length() + MathF.Abs(b.AngularVelocity) * rb.Reach) * step;
            if (b.BodyType == BodyType.Kinematic) { steered = MathF.Max(steered, move); continue; }
            if (rb.IsBullet || move > rb.HalfWidth * SafeShare) return true;
            thinnest = MathF.Min(thinnest, rb.HalfWidth);
        }
        return steered > 0f && thinnest < float.MaxValue && steered > thinnest * SafeShare;
    }

    /// <summary>Still and steered bodies take part in the sweep only when it is needed; moving ones always.</summary>
    public static void Apply(List<Rigidbody> bodies, bool needed)
    {
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].Body is Body b) b.IgnoreCCD = !needed && b.BodyType != BodyType.Dynamic;
    }

    /// <summary>The body's half width and reach, from the fixtures it has now.</summary>
    public static void Measure(Rigidbody rb, Body b)
    {
        float half = float.MaxValue, reach = 0f;
        FixtureCollection fixtures = b.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
        {
            switch (fixtures[i].Shape)
            {
                case CircleShape c:
                    half = MathF.Min(half, c.Radius);
                    reach = MathF.Max(reach, new Vector2(c.Position.X, c.Position.Y).Length() + c.Radius);
                    break;
                case PolygonShape p:
                    half = MathF.Min(half, Width(p.Vertices) * 0.5f);
                    for (int v = 0; v < p.Vertices.Count; v++)
                        reach = MathF.Max(reach, new Vector2(p.Vertices[v].X, p.Vertices[v].Y).Length());
                    break;
            }
        }
        rb.HalfWidth = half;
        rb.Reach = reach;
    }

    /// <summary>The width of a convex outline: across the edge it is thinnest against.</summary>
    private static float Width(Vertices v)
    {
        float width = float.MaxValue;
        for (int e = 0; e < v.Count; e++)
        {
            Vector2 a = new(v[e].X, v[e].Y), b = new(v[(e + 1) % v.Count].X, v[(e + 1) % v.Count].Y);
            Vector2 edge = b - a;
            float length = edge.Length();
            if (length <= 1e-6f) continue;
            Vector2 normal = new Vector2(-edge.Y, edge.X) / length;
            float far = 0f;
            for (int k = 0; k < v.Count; k++) far = MathF.Max(far, MathF.Abs(Vector2.Dot(new Vector2(v[k].X, v[k].Y) - a, normal)));
            width = MathF.Min(width, far);
        }
        return width == float.MaxValue ? 0f : width;
    }
}
