using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The shop corner behind the game: a striped wall in the department's colour with bunting along the
/// top and a hanging sign board, and the wooden counter shelf with three tiers (the counter top the tray
/// stands on, the upper shelf and the front shelf). It never changes, so it is kept as one picture.
/// </summary>
public sealed class ServingBackdrop : Drawable
{
    private const float W = 1920f, H = 1080f;
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);
    private static readonly Color WoodDark = new(0x8E, 0x5A, 0x34);

    public int Department { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-W / 2f, -H / 2f, W, H, HashCode.Combine(Department, 3));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Color tint = DepartmentArt.Color(Department);
        Wall(p, tint);
        Bunting(p, tint);
        Sign(p, tint);
        Shelf(p, tint);
    }

    private static void Wall(in Pen p, Color tint)
    {
        Color wall = Color.Lerp(Palette.Wall, tint, 0.22f);
        p.Box(0, 0, W, H, 0, wall);
        Color stripe = Color.Lerp(Palette.Wall, tint, 0.32f);
        for (float x = -W / 2f + 60f; x < W / 2f; x += 160f) p.Box(x, 120, 70, H, 0, stripe);
        // A soft band of light from the top left.
        p.Box(-W * 0.25f, H / 2f - 40f, W * 0.6f, 80, 40, Palette.TextLight.WithAlpha(0.12f));
    }

    private static readonly Color[] Flags = [Palette.Red, Palette.Yellow, Palette.Teal, Palette.Pink, Palette.Blue, Palette.Orange];

    private static void Bunting(in Pen p, Color tint)
    {
        const float y = 528f;
        p.Line(-W / 2f, y, W / 2f, y, 4f, Palette.Brown);
        int i = 0;
        for (float x = -W / 2f + 40f; x < W / 2f; x += 96f, i++)
        {
            Color f = i % 7 == 3 ? tint : Flags[i % Flags.Length];
            p.Tri(x - 30, y, x + 30, y, x, y - 52, Palette.OutlineOf(f));
            p.Tri(x - 26, y - 2, x + 26, y - 2, x, y - 46, f);
        }
    }

    private static void Sign(in Pen p, Color tint)
    {
        Vector2 at = ServingSettings.SignAt, size = ServingSettings.SignSize;
        p.Line(at.X - size.X * 0.35f, at.Y + size.Y * 0.5f, at.X - size.X * 0.2f, 540, 5, WoodDark);
        p.Line(at.X + size.X * 0.35f, at.Y + size.Y * 0.5f, at.X + size.X * 0.2f, 540, 5, WoodDark);
        p.SBox(at.X, at.Y, size.X, size.Y, 26, Wood);
        p.Box(at.X, at.Y, size.X - 26, size.Y - 26, 18, Palette.Cream);
    }

    private static void Shelf(in Pen p, Color tint)
    {
        const float top = -70f, bottom = -H / 2f;
        const float left = -790f, right = 790f;
        float w = right - left, h = top - bottom;
        // The back of the shelf, in the department's colour, darker inside.
        p.SBox(0, (top + bottom) / 2f, w, h + 40, 24, Wood, lit: false);
        p.Box(0, (top + bottom) / 2f - 10, w - 60, h - 20, 18, tint.Darken(0.15f));
        p.Box(0, (top + bottom) / 2f - 10, w - 60, h - 20, 18, Palette.TextDark.WithAlpha(0.08f));
        // Three tiers: the counter top, the upper shelf, the front shelf.
        Plank(p, top, w + 40);
        Plank(p, ServingSettings.ShelfUpperY - ServingSettings.ShelfGoodSize * 0.5f - 16f, w - 40);
        Plank(p, ServingSettings.ShelfFrontY - ServingSettings.ShelfGoodSize * 0.5f - 16f, w - 40);
        // Soft shadows where the goods stand.
        for (int row = 0; row < 2; row++)
        {
            float y = (row == 0 ? ServingSettings.ShelfFrontY : ServingSettings.ShelfUpperY) - ServingSettings.ShelfGoodSize * 0.5f + 2f;
            for (int i = 0; i < ServingSettings.ShelfColumns; i++)
                p.Shadow(ShelfX(i), y, ServingSettings.ShelfGoodSize * 0.42f);
        }
    }

    private static void Plank(in Pen p, float y, float width)
    {
        p.SBox(0, y, width, 30, 12, Wood);
        p.Box(0, y - 20, width - 30, 10, 5, Palette.TextDark.WithAlpha(0.15f));
    }

    /// <summary>The x of shelf column i (both rows share the columns).</summary>
    public static float ShelfX(int column) =>
        (column - (ServingSettings.ShelfColumns - 1) * 0.5f) * ServingSettings.ShelfSpacing;
}
