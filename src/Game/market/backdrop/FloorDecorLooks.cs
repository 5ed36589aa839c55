using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A potted plant standing against the wall (art units, feet at the origin). The tall one fills a bare
/// stretch of wall; the short one sits low enough to hide only the skirting, never the window.
/// </summary>
public sealed class PlantLook : Drawable
{
    private static readonly Color Pot = Palette.Orange.Darken(0.12f);
    private static readonly Color Leaf = Palette.Green;
    private static readonly Color LeafDark = Palette.Green.Darken(0.15f);

    public bool Tall { get; set; }

    /// <summary>How high the plant reaches above its feet, art units.</summary>
    public float Reach => Tall ? 205f : 135f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float half = Tall ? 95f : 70f;
        info = new PictureInfo(-half, -14f, half * 2f, Reach + 30f, Tall ? 2 : 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float k = Tall ? 1f : 0.62f, potH = Tall ? 62f : 44f, potW = Tall ? 70f : 56f;
        p.Shadow(0, 0, potW * 0.75f);
        // Leaves first, so the pot's rim sits over their stems.
        float baseY = potH - 4f;
        Leaves(p, baseY, k);
        Span<Vector2> pot = stackalloc Vector2[]
        {
            new(-potW * 0.5f, potH), new(potW * 0.5f, potH), new(potW * 0.38f, 0), new(-potW * 0.38f, 0),
        };
        p.OPoly(pot, Pot);
        p.Box(0, potH * 0.25f, potW * 0.7f, potH * 0.22f, 4, Pot.Darken(0.1f));
        p.SBox(0, potH - 2f, potW + 10f, 14f, 6f, Pot.Lighten(0.15f), lit: false);
    }

    private static void Leaves(in Pen p, float y, float k)
    {
        p.OTurnedEllipse(-38 * k, y + 62 * k, 16 * k, 52 * k, 38f, LeafDark);
        p.OTurnedEllipse(40 * k, y + 60 * k, 16 * k, 50 * k, -40f, LeafDark);
        p.OTurnedEllipse(-18 * k, y + 86 * k, 15 * k, 56 * k, 14f, Leaf);
        p.OTurnedEllipse(20 * k, y + 84 * k, 15 * k, 54 * k, -16f, Leaf);
        p.OTurnedEllipse(0, y + 70 * k, 14 * k, 48 * k, 0f, Leaf.Lighten(0.12f));
        p.Capsule(-6 * k, y + 70 * k, -4 * k, y + 104 * k, 2.5f * k, Leaf.Lighten(0.4f));
    }
}

/// <summary>
/// The mat inside a door, lying on the floor (art units, centred on its node): brown bristles with a
/// border in the door's colour (green for the way in, red for the way out) and a few stripes.
/// </summary>
public sealed class DoormatLook : Drawable
{
    public const float Width = 250f, Depth = 56f;
    private static readonly Color Bristles = Palette.Brown.Lighten(0.28f);

    public bool IsEntrance { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f - 8f, -Depth * 0.5f - 10f, Width + 16f, Depth + 18f, IsEntrance ? 1 : 2);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color border = IsEntrance ? Palette.Green : Palette.Red;
        p.Box(0, -4, Width, Depth, 14, Shadows.Floor);
        p.OBox(0, 0, Width, Depth, 14, border);
        p.Box(0, 0, Width - 20f, Depth - 16f, 8, Bristles);
        for (int i = 0; i < 7; i++)
        {
            float x = -Width * 0.5f + 30f + i * (Width - 60f) / 6f;
            p.Box(x, 0, 6, Depth - 26f, 3, Bristles.Darken(0.12f));
        }
    }
}
