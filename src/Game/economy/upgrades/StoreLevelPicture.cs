using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A department's cupboard as it looks at one upgrade level, for the upgrade panel: each level adds a
/// shelf and a star, and the department's colour and icon say whose cupboard it is.
/// </summary>
public sealed class StoreLevelPicture : Drawable
{
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);
    private static readonly Color Shelf = new(0x8E, 0x5A, 0x34);

    public int Department { get; set; } = 1;
    public int Level { get; set; } = 1;
    public float Size { get; set; } = UpgradeSettings.PictureSize;

    /// <summary>The department's badge on the cupboard's top edge, from its lower left to its upper right corner.</summary>
    public (Vector2 Min, Vector2 Max) BadgeBounds
    {
        get
        {
            // The badge is drawn in a box as wide as its size; its tile fills nearly all of it.
            float h = Size * 0.82f, r = Size * 0.32f * 0.5f;
            var centre = new Vector2(0, h / 2f + 10f);
            return (centre - new Vector2(r), centre + new Vector2(r));
        }
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float s = Size, w = s * 0.8f, h = s * 0.82f;
        Color trim = DepartmentArt.Color(Department).WithAlpha(alpha);
        c.FillRoundedRect(-w / 2f - 8f, -h / 2f - 8f, w + 16f, h + 16f, 18f, trim);
        c.FillRoundedRect(-w / 2f, -h / 2f, w, h, 12f, Wood.WithAlpha(alpha));
        // One shelf more per level: the cupboard visibly holds more goods.
        int shelves = Level + 1;
        float gap = h / (shelves + 1);
        for (int i = 1; i <= shelves; i++)
        {
            float y = -h / 2f + gap * i;
            c.FillRect(-w / 2f + 10f, y - 5f, w - 20f, 10f, Shelf.WithAlpha(alpha));
            float boxW = (w - 40f) / (2 + Level);
            for (int b = 0; b < 2 + Level; b++)
                c.FillRoundedRect(-w / 2f + 20f + b * boxW, y + 5f, boxW - 8f, gap * 0.45f, 4f, trim.Lighten(0.35f));
        }
        c.SetTransform(Matrix3x2.CreateTranslation(0, h / 2f + 10f) * m);
        DepartmentArt.DrawBadge(c, Department, s * 0.32f, alpha);
        for (int i = 0; i < Level; i++)
        {
            float x = (i - (Level - 1) / 2f) * s * 0.22f;
            c.SetTransform(Matrix3x2.CreateTranslation(x, -h / 2f - 30f) * m);
            UiArt.DrawStar(c, s * 0.2f, true, alpha);
        }
    }
}
