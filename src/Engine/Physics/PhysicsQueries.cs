using System.Numerics;

namespace Korv.Engine;

/// <summary>What a ray met first: the collider, the world point, the surface normal there, and how far along.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction);

/// <summary>
/// Ray queries over a scene's enabled colliders (bodies or not: a ray finds a tap target as well as a
/// falling box), with the shapes as placed this frame.
/// </summary>
public static class PhysicsQueries
{
    // Scratch outline for the shapes tested; one per thread, as test runs may step several runtimes at once.
    [ThreadStatic] private static Vector2[]? t_points;

    /// <summary>
    /// The first collider the segment from one world point to another meets, or null. A collider that
    /// contains the start is met at once (fraction 0). Triggers are skipped unless asked for.
    /// </summary>
    public static RaycastHit? Raycast(this PhysicsWorld world, Vector2 from, Vector2 to, bool includeTriggers = false) =>
        Raycast(world, from, to, CollisionLayers.All, includeTriggers);

    /// <summary>The same, looking only at colliders in <paramref name="layers"/> (a ray for the toys passes the glass).</summary>
    public static RaycastHit? Raycast(this PhysicsWorld world, Vector2 from, Vector2 to, uint layers, bool includeTriggers = false)
    {
        Vector2 d = to - from;
        float length = d.Length();
        RaycastHit? best = null;
        var shape = new ShapeData { Points = t_points ??= new Vector2[8] };
        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (!c.IsActiveAndEnabled || (c.IsTrigger && !includeTriggers) || !CollisionLayers.Sees(layers, c)) continue;
            c.FillWorldShape(ref shape, c.Node.WorldMatrix);
            t_points = shape.Points;
            float limit = best?.Fraction ?? 1f;
            if (!Cast(shape, from, d, limit, out float t, out Vector2 normal)) continue;
            best = new RaycastHit(c, from + d * t, normal, length * t, t);
        }
        return best;
    }

    /// <summary>
    /// A collider in <paramref name="layers"/> whose shape holds the world point, or null; triggers count
    /// unless left out. Where several hold it, the one enabled last wins (made later, usually in front).
    /// </summary>
    public static Collider? OverlapPoint(this PhysicsWorld world, Vector2 point, uint layers = CollisionLayers.All, bool includeTriggers = true)
    {
        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = colliders.Count - 1; i >= 0; i--)
            if (HoldsPoint(colliders[i], point, layers, includeTriggers)) return colliders[i];
        return null;
    }

    /// <summary>Every collider in <paramref name="layers"/> holding the world point, added to <paramref name="into"/>; returns how many.</summary>
    public static int OverlapPointAll(this PhysicsWorld world, Vector2 point, List<Collider> into, uint layers = CollisionLayers.All, bool includeTriggers = true)
    {
        int found = 0;
        IReadOnlyList<Collider> colliders = world.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!HoldsPoint(colliders[i], point, layers, includeTriggers)) continue;
            into.Add(colliders[i]);
            found++;
        }
        return found;
    }

    private static bool HoldsPoint(Collider c, Vector2 point, uint layers, bool includeTriggers) =>
        c.IsActiveAndEnabled && (!c.IsTrigger || includeTriggers) && CollisionLayers.Sees(layers, c) && c.ContainsWorld(point);

    private static bool Cast(in ShapeData s, Vector2 p, Vector2 d, float limit, out float t, out Vector2 normal)
    {
        Vector2 back = d.LengthSquared() > 0f ? -Vector2.Normalize(d) : Vector2.UnitY;
        t = 0f;
        normal = back;
        if (s.IsCircle)
        {
            Vector2 m = p - s.Center;
            float c = m.LengthSquared() - s.Radius * s.Radius;
            if (c <= 0f) return true;
            float a = d.LengthSquared(), b = Vector2.Dot(m, d);
            float disc = b * b - a * c;
            if (a <= 0f || disc < 0f || b > 0f) return false;
            t = (-b - MathF.Sqrt(disc)) / a;
            if (t < 0f || t > limit) return false;
            normal = Vector2.Normalize(m + d * t);
            return true;
        }
        if (Inside(s, p)) return true;
        bool hit = false;
        float bestT = limit;
        for (int i = 0; i < s.Count; i++)
        {
            Vector2 a = s.Points[i], e = s.Points[(i + 1) % s.Count] - a;
            float den = Cross(d, e);
            if (MathF.Abs(den) < 1e-12f) continue; // parallel to this edge
            Vector2 ap = a - p;
            float ti = Cross(ap, e) / den, u = Cross(ap, d) / den;
            if (ti < 0f || ti > bestT || u < 0f || u > 1f) continue;
            bestT = ti;
            var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
            normal = Vector2.Dot(n, d) > 0f ? -n : n; // facing the ray, whichever way the outline winds
            hit = true;
        }
        t = bestT;
        return hit;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool Inside(in ShapeData s, Vector2 q)
    {
        bool inside = false;
        for (int i = 0, j = s.Count - 1; i < s.Count; j = i++)
        {
            Vector2 a = s.Points[i], b = s.Points[j];
            if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < (b.X - a.X) * (q.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
