using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The five-pointed star used on badges, rewards and celebrations, with rounded tips.</summary>
internal static class Stars
{
    public static void Draw(in Pen p, float x, float y, float r, Color fill)
    {
        Span<Vector2> fan = stackalloc Vector2[12];
        Shapes.StarFan(fan, x, y, r, r * 0.48f, 5);
        p.OFan(fan, fill);
    }

    /// <summary>A star with the house shading: a lighter facet on the upper left.</summary>
    public static void DrawShaded(in Pen p, float x, float y, float r, Color fill)
    {
        Draw(p, x, y, r, fill);
        Span<Vector2> fan = stackalloc Vector2[12];
        Shapes.StarFan(fan, x - r * 0.06f, y + r * 0.08f, r * 0.55f, r * 0.26f, 5);
        p.Poly(fan, fill.Lighten(0.35f));
    }
}
