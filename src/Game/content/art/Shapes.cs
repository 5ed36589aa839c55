using System.Numerics;

namespace Korv;

/// <summary>Point builders for the shapes the canvas has no call for. They fill caller-owned spans.</summary>
internal static class Shapes
{
    private const float Deg = MathF.PI / 180f;

    /// <summary>Points along an elliptic arc from a0 to a1 degrees, ends included.</summary>
    public static void ArcPoints(Span<Vector2> into, float cx, float cy, float rx, float ry, float a0, float a1)
    {
        int n = into.Length;
        for (int i = 0; i < n; i++)
        {
            float a = (a0 + (a1 - a0) * i / (n - 1)) * Deg;
            into[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
    }

    /// <summary>A stadium outline (even count): half the points round each end.</summary>
    public static void CapsulePoints(Span<Vector2> into, float ax, float ay, float bx, float by, float r)
    {
        float dx = bx - ax, dy = by - ay;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float ang = len < 1e-4f ? -MathF.PI / 2 : MathF.Atan2(dy, dx);
        int half = into.Length / 2;
        for (int i = 0; i < half; i++)
        {
            // End b: from -90° to +90° around the direction a→b; end a: the other half.
            float t = -MathF.PI / 2 + MathF.PI * i / (half - 1);
            into[i] = new Vector2(bx + MathF.Cos(ang + t) * r, by + MathF.Sin(ang + t) * r);
            into[half + i] = new Vector2(ax + MathF.Cos(ang + MathF.PI + t) * r, ay + MathF.Sin(ang + MathF.PI + t) * r);
        }
    }

    public static void TurnedEllipsePoints(Span<Vector2> into, float cx, float cy, float rx, float ry, float deg)
    {
        float c = MathF.Cos(deg * Deg), s = MathF.Sin(deg * Deg);
        int n = into.Length;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2 * i / n;
            float x = MathF.Cos(a) * rx, y = MathF.Sin(a) * ry;
            into[i] = new Vector2(cx + x * c - y * s, cy + x * s + y * c);
        }
    }

    /// <summary>A star as a fan: the centre first, then the rim alternating outer and inner radius.</summary>
    public static void StarFan(Span<Vector2> into, float cx, float cy, float outer, float inner, int tips)
    {
        into[0] = new Vector2(cx, cy);
        int rim = tips * 2;
        for (int i = 0; i <= rim; i++)
        {
            float a = (90f + 180f * i / tips) * Deg;
            float r = (i & 1) == 0 ? outer : inner;
            into[1 + i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
    }

    /// <summary>A rounded blob (superellipse-ish) that is still convex: for fruit, bags, tails.</summary>
    public static void EggPoints(Span<Vector2> into, float cx, float cy, float rx, float ryTop, float ryBottom)
    {
        int n = into.Length;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2 * i / n;
            float s = MathF.Sin(a);
            into[i] = new Vector2(cx + MathF.Cos(a) * rx, cy + s * (s > 0 ? ryTop : ryBottom));
        }
    }

    /// <summary>Turns the points by deg degrees about (cx, cy), in place.</summary>
    public static void Rotate(Span<Vector2> pts, float deg, float cx, float cy)
    {
        float c = MathF.Cos(deg * Deg), s = MathF.Sin(deg * Deg);
        for (int i = 0; i < pts.Length; i++)
        {
            float x = pts[i].X - cx, y = pts[i].Y - cy;
            pts[i] = new Vector2(cx + x * c - y * s, cy + x * s + y * c);
        }
    }

    /// <summary>
    /// The outline ring of a polygon as a bigger polygon: every edge pushed out by d, convex corners
    /// rounded with three points, concave corners (of star shapes) mitred. Returns the points written
    /// (at most three per corner). One fill of this under the shape replaces a thick stroked outline.
    /// </summary>
    public static int Outset(ReadOnlySpan<Vector2> pts, Span<Vector2> into, float d)
    {
        int n = pts.Length;
        float area = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        // Outward normal of edge a→b: to the right of the direction for counter-clockwise polygons.
        float side = area >= 0 ? 1f : -1f;
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = pts[(i + n - 1) % n], cur = pts[i], next = pts[(i + 1) % n];
            Vector2 e0 = Normalize(cur - prev), e1 = Normalize(next - cur);
            var n0 = new Vector2(e0.Y, -e0.X) * side;
            var n1 = new Vector2(e1.Y, -e1.X) * side;
            float turn = (e0.X * e1.Y - e0.Y * e1.X) * side;
            if (turn >= 0)
            {
                into[k++] = cur + n0 * d;
                into[k++] = cur + Normalize(n0 + n1) * d;
                into[k++] = cur + n1 * d;
            }
            else
            {
                Vector2 mid = n0 + n1;
                float len2 = mid.LengthSquared();
                into[k++] = cur + (len2 > 1e-6f ? mid * (2f / len2) : n0) * d;
            }
        }
        return k;
    }

    private static Vector2 Normalize(Vector2 v)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : new Vector2(1, 0);
    }
}
