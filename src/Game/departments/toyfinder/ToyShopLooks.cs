using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One stretch of the toy shop's back wall and floor between two world x values: striped wallpaper, a
/// frieze of bunting, windows with the sky, pendant lamps, and floor boards with round rugs under the
/// floor spots; the shop's side walls close both ends. Drawn straight in world units (its node sits at
/// the origin), a handful of big shapes; its rectangle lets the renderer skip it while it is off screen.
/// </summary>
public sealed class ToyShopWallLook(float x0, float x1) : BackdropPiece(x0, -5.6f, x1, 5.6f)
{
    private const float K = DedicatedSettings.ArtScale;
    private static readonly Color Stripe = new(0xFF, 0xD9, 0xC9);
    private static readonly Color Frieze = new(0x9B, 0x5D, 0xE5);
    private static readonly Color Board = new(0xC9, 0x8A, 0x55);
    private static readonly Color Rugs0 = new(0x8F, 0xD3, 0xF4), Rugs1 = new(0xF7, 0x8F, 0xB3);
    private static readonly Color[] Flags = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Orange, Palette.Purple];
    private static float[] WindowX => ToyFinderSettings.WindowX;
    private static readonly float[] LampX = [-10.2f, -1.4f, 7.6f, 15.3f];

    protected override void Paint(ICanvas c, float alpha)
    {
        float floor = ToyFinderSettings.FloorY;
        Rect(c, X0, floor, X1, 5.6f, Palette.Wall, alpha);
        VerticalLines(c, 1.1f, 0f, floor, 4.2f, 0.5f, Stripe, alpha);
        // Skirting board along the floor line and the frieze along the ceiling.
        Rect(c, X0, floor - 0.05f, X1, floor + 0.22f, Board, alpha);
        Rect(c, X0, 4.2f, X1, 5.6f, Frieze, alpha);
        Rect(c, X0, 4.2f, X1, 4.32f, Frieze.Darken(0.2f), alpha);
        Rect(c, X0, -5.6f, X1, floor - 0.05f, Palette.Floor, alpha);
        for (float y = floor - 0.9f; y > -5.6f; y -= 0.95f) Rect(c, X0, y - 0.03f, X1, y + 0.03f, Palette.FloorLines, alpha);

        var p = new Pen(c, 0, 0, K, K, alpha);
        Bunting(p);
        for (int i = 0; i < WindowX.Length; i++)
            if (Overlaps(WindowX[i], 2.2f)) Window(p, WindowX[i] / K, 240);
        for (int i = 0; i < LampX.Length; i++)
            if (Overlaps(LampX[i], 0.8f)) Lamp(p, LampX[i] / K, 455);
        for (int i = 8; i < ToyFinderSettings.Spots.Length; i++)
        {
            Vector2 s = ToyFinderSettings.Spots[i];
            if (Overlaps(s.X, 1.6f)) Rug(p, s.X / K, s.Y / K + 6, i % 2 == 0 ? Rugs0 : Rugs1);
        }
        SideWall(c, ToyFinderSettings.ShopLeft, 1f, alpha);
        SideWall(c, ToyFinderSettings.ShopRight, -1f, alpha);
    }

    private bool Overlaps(float x, float half) => x + half > X0 && x - half < X1;

    /// <summary>A string of flags sagging between nails every two units along the frieze.</summary>
    private void Bunting(in Pen p)
    {
        const float span = 2.4f;
        float first = MathF.Floor(X0 / span) * span;
        for (float x = first; x < X1; x += span)
        {
            float a = x / K, b = (x + span) / K, top = 4.1f / K;
            p.Line(a, top, (a + b) / 2, top - 40, 4, Palette.Brown);
            p.Line((a + b) / 2, top - 40, b, top, 4, Palette.Brown);
            int k = (int)MathF.Abs(MathF.Round(x / span));
            for (int f = 0; f < 4; f++)
            {
                float u = (f + 0.5f) / 4f, fx = a + (b - a) * u;
                float fy = top - 40 * (1f - MathF.Abs(2 * u - 1)) - 2;
                p.Tri(fx - 24, fy, fx + 24, fy, fx, fy - 56, Flags[(k * 4 + f) % Flags.Length]);
            }
        }
    }

    private static void Window(in Pen p, float x, float y)
    {
        p.OBox(x, y, 420, 300, 28, Palette.TextLight);
        p.Box(x, y, 380, 262, 18, Palette.Sky);
        p.Ellipse(x - 70, y + 40, 70, 26, Palette.TextLight);
        p.Ellipse(x - 20, y + 56, 46, 30, Palette.TextLight);
        p.Ellipse(x + 110, y - 40, 54, 20, Palette.TextLight);
        p.Circle(x + 120, y + 70, 34, Palette.Yellow);
        p.Box(x, y, 12, 262, 4, Palette.TextLight);
        p.Box(x, y, 380, 12, 4, Palette.TextLight);
        // A striped awning over the window.
        for (int i = 0; i < 6; i++) p.Box(x - 187 + i * 75, y + 170, 72, 50, 14, i % 2 == 0 ? Palette.Red : Palette.TextLight);
    }

    private static void Lamp(in Pen p, float x, float y)
    {
        p.Box(x, y + 40, 5, 90, 2, Palette.Ink.Lighten(0.3f));
        p.Sector(x, y - 6, 0, 46, 0, 180, Palette.Teal);
        p.Circle(x, y - 8, 14, Palette.Yellow.Lighten(0.4f));
    }

    private static void Rug(in Pen p, float x, float y, Color c)
    {
        p.Ellipse(x, y, 150, 34, c.Darken(0.12f));
        p.Ellipse(x, y + 3, 138, 28, c);
        p.Ellipse(x, y + 3, 96, 16, c.Lighten(0.25f));
        p.Ellipse(x, y + 3, 84, 12, c);
    }

    /// <summary>The shop's side wall at one end, seen slightly from inside: it shades the last stretch.</summary>
    private void SideWall(ICanvas c, float at, float inward, float alpha)
    {
        float w = 0.55f;
        float a = inward > 0 ? at : at - w, b = inward > 0 ? at + w : at;
        Rect(c, a, -5.6f, b, 5.6f, Palette.Wall.Darken(0.16f), alpha);
        float edge = inward > 0 ? b : a;
        Rect(c, edge - 0.05f, -5.6f, edge + 0.05f, 5.6f, Palette.Wall.Darken(0.3f), alpha);
    }
}

/// <summary>
/// A tall wooden shelf unit the shelf spots stand on: a coloured back, two boards at the shelf heights,
/// side posts, a scalloped canopy on top, feet on the floor. Drawn in art pixels around its foot's middle.
/// </summary>
public sealed class ShelfUnitLook : Drawable
{
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);
    private static readonly Color[] Backs = [Palette.Pink, Palette.Teal, Palette.Yellow, Palette.Blue];
    private static readonly Color[] Canopies = [Palette.Red, Palette.Purple, Palette.Green, Palette.Orange];
    // A field rather than a span literal in Draw: a literal of numbers reads its data through a field
    // handle, and code built without optimising makes that handle anew on every call.
    private static readonly float[] BoardY = [ToyFinderSettings.LowShelfY, ToyFinderSettings.TopShelfY];
    public int Number { get; init; }

    private static float W => ToyFinderSettings.ShelfUnitWidth / DedicatedSettings.ArtScale;
    private static float Px(float worldY) => (worldY - ToyFinderSettings.FloorY) / DedicatedSettings.ArtScale;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float top = Px(3.95f) + 40;
        info = new PictureInfo(-W / 2 - 30, -20, W + 60, top + 30, HashCode.Combine(Number, 4));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = W, top = Px(3.95f);
        Color back = Backs[Number % Backs.Length].Lighten(0.45f);
        p.Box(0, top / 2, w - 20, top, 10, back);
        for (int i = 0; i < 5; i++) p.Box(-w / 2 + 60 + i * (w - 120) / 4, top / 2, 8, top - 40, 4, back.Darken(0.05f));
        p.SBox(-w / 2 + 16, top / 2, 32, top, 10, Wood);
        p.SBox(w / 2 - 16, top / 2, 32, top, 10, Wood);
        foreach (float y in BoardY)
            p.SBox(0, Px(y) - 14, w, 28, 8, Wood);
        p.SBox(0, 12, w, 24, 8, Wood.Darken(0.1f));
        Color canopy = Canopies[Number % Canopies.Length];
        p.SBox(0, top + 8, w + 30, 36, 14, canopy);
        for (int i = 0; i < 8; i++) p.OCircle(-w / 2 + (i + 0.5f) * w / 8, top - 12, w / 16, i % 2 == 0 ? canopy : Palette.TextLight);
        // A big star painted on the canopy's middle.
        StarShape(p, 0, top + 10, 26, Palette.Yellow);
    }

    internal static void StarShape(in Pen p, float x, float y, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        for (int i = 0; i < 10; i += 2) p.Tri(x, y, pts[i].X, pts[i].Y, pts[(i + 1) % 10].X, pts[(i + 1) % 10].Y, c);
        for (int i = 1; i < 10; i += 2) p.Tri(x, y, pts[i].X, pts[i].Y, pts[(i + 1) % 10].X, pts[(i + 1) % 10].Y, c);
    }
}

/// <summary>A potted plant in a gap between the shelf units: a terracotta pot and round leaves, drawn around its foot.</summary>
public sealed class PottedPlantLook : Drawable
{
    private static readonly Color Pot = new(0xD9, 0x7B, 0x4F);
    private static readonly Color Leaf = new(0x4F, 0xA8, 0x5C);
    public int Number { get; init; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-110, -30, 220, 300, HashCode.Combine(Number, 5));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Shadow(0, 0, 70);
        float tall = Number % 2 == 0 ? 1f : 0.8f;
        p.OCapsule(0, 90, 0, 90 + 110 * tall, 6, Leaf.Darken(0.15f));
        p.OEllipse(-42, 150 * tall + 20, 38, 24, Leaf);
        p.OEllipse(44, 170 * tall + 16, 38, 24, Leaf.Lighten(0.1f));
        p.OEllipse(0, 200 * tall + 30, 36, 44, Leaf);
        Span<Vector2> pot = stackalloc Vector2[] { new(-58, 96), new(58, 96), new(44, 0), new(-44, 0) };
        p.OPoly(pot, Pot);
        p.SBox(0, 96, 132, 26, 10, Pot.Darken(0.08f));
    }
}

/// <summary>The soft shadow under a toy, on whatever it stands on.</summary>
public sealed class ToyShadowLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-80, -20, 160, 40, 6);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        new Pen(c, alpha).Shadow(0, 0, 70);
    }
}
