using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The animal customers: bear, rabbit, cat, dog, panda and fox (<c>CategoryID</c> 0..5), each in three
/// clothing themes (<c>ThemeID</c> 1..3). Figures stand on (0, 0), about 260 units tall, and face +x when
/// walking (mirror the node to face left). Everything is drawn in the canvas's current transform.
/// </summary>
public static class CustomerArt
{
    /// <summary>Height of a standing figure to the top of its head (ears and hats come on top).</summary>
    public const float FigureHeight = 240f;
    /// <summary>Diameter of a portrait.</summary>
    public const float PortraitSize = 200f;

    public static void DrawCustomer(ICanvas c, int categoryId, int themeId, CustomerPose pose, float time, float alpha)
    {
        if (alpha <= 0f) return;
        categoryId = CustomerLooks.ClampCategory(categoryId);
        themeId = CustomerLooks.ClampTheme(themeId);
        Species sp = Outfits.SpeciesOf(categoryId);
        Outfit outfit = Outfits.ForCustomer(categoryId, themeId);
        Rig rig = Poses.Evaluate(pose, time, PhaseOf(categoryId, themeId));
        Figure.Draw(new Pen(c, alpha), sp, outfit, rig, FigureExtras.None);
    }

    /// <summary>The look fast asleep (eyes shut, slow breath), feet at (0, 0) like the standing poses.</summary>
    public static void DrawSleeping(ICanvas c, int categoryId, int themeId, float time, float breathSeconds, float alpha)
    {
        if (alpha <= 0f) return;
        categoryId = CustomerLooks.ClampCategory(categoryId);
        themeId = CustomerLooks.ClampTheme(themeId);
        Rig rig = Poses.Sleep(time, breathSeconds);
        Figure.Draw(new Pen(c, alpha), Outfits.SpeciesOf(categoryId), Outfits.ForCustomer(categoryId, themeId), rig, FigureExtras.None);
    }

    /// <summary>Head and shoulders in a circle about 200 units across, centred on (0, 0).</summary>
    public static void DrawPortrait(ICanvas c, int categoryId, int themeId, float alpha)
    {
        if (alpha <= 0f) return;
        Species sp = Outfits.SpeciesOf(categoryId);
        Outfit o = Outfits.ForCustomer(categoryId, themeId);
        Portraits.Draw(new Pen(c, alpha), sp, o);
    }

    /// <summary>Each look blinks and breathes on its own beat so a queue never moves in lockstep.</summary>
    private static float PhaseOf(int categoryId, int themeId) => categoryId * 0.77f + themeId * 1.31f;
}

/// <summary>The portrait frame: backdrop, shoulders cut to the circle, head, frame ring.</summary>
internal static class Portraits
{
    private const float R = 94f;

    public static void Draw(in Pen p, Species sp, in Outfit o)
    {
        Color backdrop = o.HatColor.Lighten(0.62f);
        p.Circle(0, 0, R + 6, Palette.OutlineOf(o.HatColor));
        p.Circle(0, 0, R, backdrop);
        p.Ellipse(-30, 48, 40, 18, backdrop.Lighten(0.4f));

        Span<Vector2> shoulders = stackalloc Vector2[26];
        ShoulderPoints(shoulders);
        p.OPoly(shoulders, o.Top);
        if (o.Garment == Garment.Overalls)
        {
            p.Line(-30, -94, -26, -40, 10, o.Bottom);
            p.Line(30, -94, 26, -40, 10, o.Bottom);
            p.OCircle(-27, -52, 4, o.Accent);
            p.OCircle(27, -52, 4, o.Accent);
        }
        else if (o.Garment == Garment.Dress) p.OCircle(0, -60, 6, o.Accent);

        var face = new Face { Eyes = Eyes.Open, Mouth = Mouth.Smile, Blush = true, Tear = -1f };
        bool rabbit = sp == Species.Rabbit;
        Pen head = p.At(0, rabbit ? -12f : 2f, rabbit ? 0.72f : 0.86f);
        FigureHead.Draw(head, sp, o, View.Front, 0f, face);

        p.Ring(0, 0, R + 1.5f, 5f, Palette.OutlineOf(o.HatColor));
    }

    /// <summary>Shoulders: an ellipse below the head, cut by the portrait circle (both convex, so the cut is too).</summary>
    private static void ShoulderPoints(Span<Vector2> into)
    {
        const float ex = 0f, ey = -96f, erx = 80f, ery = 58f;
        var c = new Vector2(0, -78f);
        int n = into.Length;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2f * i / n;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float te = RayEllipse(c, d, ex, ey, erx, ery);
            float tc = RayCircle(c, d, R - 1f);
            into[i] = c + d * MathF.Min(te, tc);
        }
    }

    private static float RayEllipse(Vector2 o, Vector2 d, float cx, float cy, float rx, float ry)
    {
        float ox = (o.X - cx) / rx, oy = (o.Y - cy) / ry, dx = d.X / rx, dy = d.Y / ry;
        float a = dx * dx + dy * dy, b = 2 * (ox * dx + oy * dy), k = ox * ox + oy * oy - 1;
        return (-b + MathF.Sqrt(MathF.Max(0, b * b - 4 * a * k))) / (2 * a);
    }

    private static float RayCircle(Vector2 o, Vector2 d, float r)
    {
        float b = 2 * Vector2.Dot(o, d), k = o.LengthSquared() - r * r;
        return (-b + MathF.Sqrt(MathF.Max(0, b * b - 4 * k))) / 2;
    }
}
