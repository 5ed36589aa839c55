using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A house of the distant town across the street, standing on its node (art units, feet at the origin).
/// Its size, colour and roof come from its variant, so a row of them never repeats a neighbour. Far
/// away, so its colours are paler than the shop's.
/// </summary>
public sealed class BuildingLook : Drawable
{
    private static readonly Color[] Walls =
    {
        Palette.Pink.Lighten(0.35f), Palette.Yellow.Lighten(0.4f), Palette.Teal.Lighten(0.45f),
        Palette.Orange.Lighten(0.4f), Palette.Blue.Lighten(0.5f), Palette.Purple.Lighten(0.5f), Palette.Green.Lighten(0.45f),
    };
    private static readonly Color[] Roofs = { Palette.Red.Lighten(0.25f), Palette.Brown.Lighten(0.3f), Palette.Navy.Lighten(0.45f) };
    private static readonly Color Pane = Palette.Sky.Lighten(0.3f);

    public int Variant { get; set; }

    public float Width => 150f + (Variant * 37 % 5) * 24f;
    public float Height => 190f + (Variant * 53 % 7) * 26f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f - 20f, -8f, Width + 40f, Height + 110f, Variant);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float w = Width, h = Height;
        Color wall = Walls[Variant % Walls.Length], roof = Roofs[Variant % Roofs.Length];
        int roofKind = Variant % 3;
        p.SBox(0, h * 0.5f, w, h, 10, wall);
        if (roofKind == 0)
        {
            Span<Vector2> gable = stackalloc Vector2[] { new(-w * 0.5f - 14, h - 6), new(w * 0.5f + 14, h - 6), new(0, h + 78) };
            p.OPoly(gable, roof);
        }
        else if (roofKind == 1)
        {
            p.SBox(0, h + 8, w + 16, 22, 8, roof);
        }
        else
        {
            p.OBox(0, h + 2, w - 30, 40, 20, roof);
            p.SBox(0, h - 2, w + 12, 16, 6, roof.Darken(0.1f), lit: false);
        }

        int cols = Math.Max(1, (int)((w - 30f) / 52f)), rows = Math.Max(1, (int)((h - 90f) / 66f));
        float cw = (w - 30f) / cols;
        for (int r = 0; r < rows; r++)
        {
            float y = h - 46f - r * 66f;
            for (int col = 0; col < cols; col++)
            {
                float x = -w * 0.5f + 15f + cw * (col + 0.5f);
                p.Box(x, y, 28, 34, 7, Palette.OutlineOf(wall).Lighten(0.3f));
                p.Box(x, y + 1, 22, 28, 5, Pane);
            }
        }
        // A door or a shop front at street level.
        if (Variant % 2 == 0)
        {
            p.Box(0, 28, 38, 56, 10, roof.Darken(0.15f));
            p.Circle(10, 28, 3, Palette.CoinGold);
        }
        else
        {
            p.Box(0, 30, w - 40, 44, 8, Pane);
            for (int i = 0; i < 5; i++)
                p.Box(-w * 0.5f + 20f + (w - 40f) * (i + 0.5f) / 5f, 64, (w - 40f) / 5f - 2f, 16, 4, i % 2 == 0 ? roof : Palette.Cream);
        }
    }
}

/// <summary>A round tree of the town, feet at the origin; its variant picks its size and shade of green.</summary>
public sealed class TreeLook : Drawable
{
    private static readonly Color Trunk = Palette.Brown.Lighten(0.15f);

    public int Variant { get; set; }

    private float Size => 62f + (Variant * 29 % 4) * 12f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size;
        float under = s * 0.16f + 6f; // the shadow reaches under the trunk
        info = new PictureInfo(-s * 1.5f - 10f, -under, s * 3f + 20f, s * 3.2f + under + 10f, Variant);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float s = Size;
        Color leaves = Variant % 2 == 0 ? Palette.Green.Lighten(0.15f) : Palette.Green.Lighten(0.3f);
        p.Shadow(0, 0, s * 0.7f);
        p.OCapsule(0, 6, 0, s * 1.4f, 11, Trunk);
        Span<Vector3> crown = stackalloc Vector3[]
        {
            new(0, s * 2.1f, s), new(-s * 0.7f, s * 1.65f, s * 0.72f), new(s * 0.72f, s * 1.7f, s * 0.7f), new(0, s * 1.5f, s * 0.8f),
        };
        p.Blob(crown, leaves);
        p.Ellipse(-s * 0.35f, s * 2.5f, s * 0.35f, s * 0.18f, leaves.Lighten(0.35f));
    }
}

/// <summary>A soft white cloud, centred on its node: puffs over a pale blue underside, no outline.</summary>
public sealed class CloudLook : Drawable
{
    private static readonly Color Under = Palette.Sky.Lighten(0.55f);
    private static readonly Color Puff = Palette.TextLight;

    public int Variant { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-190f, -70f, 380f, 190f, Variant);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float k = Variant % 2 == 0 ? 1f : 0.8f;
        p.Box(0, -10, 300 * k, 70, 35, Under);
        p.Circle(-80 * k, 0, 50 * k, Under);
        p.Circle(90 * k, -4, 44 * k, Under);
        p.Box(0, -2, 290 * k, 62, 31, Puff);
        p.Circle(-80 * k, 8, 46 * k, Puff);
        p.Circle(0, 30, 66 * k, Puff);
        p.Circle(84 * k, 6, 42 * k, Puff);
    }
}
