/*
 * Holds a circle or polygon outline in world space and decides whether two of them overlap. A
 * shape is filled through SetCircle or SetPolygon, the latter followed by writing its points.
 * Overlap then rejects distant pairs by bounding circle before running the exact test for the two
 * kinds. Touching counts as overlapping.
 */
using System.Numerics;

namespace Korv.Engine;

/// <summary>A collider's shape in world space, reused between frames so overlap tests do not allocate.</summary>
internal struct ShapeData
{
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public Vector2[] Points;
    public int Count;

    public void SetCircle(Vector2 c, float r)
    {
        IsCircle = true;
        Center = c;
        Radius = r;
        Count = 0;
    }

    /// <summary>
    /// Only makes room: the caller must then write the first count points, as a reused array still
    /// holds the old outline and may be longer than Count.
    /// </summary>
    public void SetPolygon(int count)
    {
        IsCircle = false;
        if (Points == null || Points.Length < count) Points = new Vector2[Math.Max(4, count)];
        Count = count;
    }

    /// <summary>Bounding circle, for a cheap first rejection.</summary>
    public readonly (Vector2 c, float r) Bounds()
    {
        if (IsCircle) return (Center, Radius);
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < Count; i++) sum += Points[i];
        Vector2 c = sum / Count;
        float r = 0;
        for (int i = 0; i < Count; i++) r = MathF.Max(r, Vector2.Distance(c, Points[i]));
        return (c, r);
    }

    public static bool Overlap(in ShapeData a, in ShapeData b)
    {
        var (ca, ra) = a.Bounds();
        var (cb, rb) = b.Bounds();
        if (Vector2.DistanceSquared(ca, cb) > (ra + rb) * (ra + rb)) return false;
        // For two circles the bounds are the shapes themselves, so the distance check has settled
        // it.
        if (a.IsCircle && b.IsCircle) return true;
        if (a.IsCircle) return CirclePolygon(a.Center, a.Radius, b);
        if (b.IsCircle) return CirclePolygon(b.Center, b.Radius, a);
        // Each call tries only its first shape's edges, so both orders are needed; the result is
        // exact for convex outlines only.
        return !SeparatedOnAxes(a, b) && !SeparatedOnAxes(b, a);
    }

    private static bool SeparatedOnAxes(in ShapeData a, in ShapeData b)
    {
        for (int i = 0; i < a.Count; i++)
        {
            Vector2 e = a.Points[(i + 1) % a.Count] - a.Points[i];
            // Left unnormalised, since both projections scale by the same length.
            var axis = new Vector2(-e.Y, e.X);
            Project(a, axis, out float minA, out float maxA);
            Project(b, axis, out float minB, out float maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(in ShapeData s, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue; max = float.MinValue;
        for (int i = 0; i < s.Count; i++)
        {
            float d = Vector2.Dot(s.Points[i], axis);
            min = MathF.Min(min, d); max = MathF.Max(max, d);
        }
    }

    private static bool CirclePolygon(Vector2 c, float r, in ShapeData p)
    {
        // A small circle deep inside reaches no edge: radius 1 in the middle of a 10 by 10 square
        // is 5 from each.
        if (PointInPolygon(c, p)) return true;
        for (int i = 0; i < p.Count; i++)
        {
            Vector2 a = p.Points[i], b = p.Points[(i + 1) % p.Count];
            Vector2 ab = b - a;
            // The floor avoids 0/0 on a zero-length edge, which is then tested as the point a.
            float t = Math.Clamp(Vector2.Dot(c - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            if (Vector2.DistanceSquared(a + ab * t, c) <= r * r) return true;
        }
        return false;
    }

    private static bool PointInPolygon(Vector2 q, in ShapeData s)
    {
        bool inside = false;
        for (int i = 0, j = s.Count - 1; i < s.Count; j = i++)
        {
            Vector2 a = s.Points[i], b = s.Points[j];
            // Counts edges crossed to the right of q; an odd count means inside. Horizontal edges
            // fail the first test, so the division never meets zero.
            if ((a.Y > q.Y) != (b.Y > q.Y) && q.X < (b.X - a.X) * (q.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
