/*
 * Draws the artwork of a promotion in three independent drawables: a large badge, a small picture
 * and a fan of rays. Each one reports a square centred on its local origin together with a hash of
 * its settings, and paints itself around that same origin in Draw. The hash covers the properties
 * Draw reads, so a new property that alters the look must join it.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The big picture of a promotion: its department's badge, or a reward icon on a round tile.</summary>
public sealed class PromoBadge : Drawable
{
    /// <summary>
    /// Zero and up selects a department badge, which ignores Icon and TileColor; a negative value
    /// selects the icon tile.
    /// </summary>
    public int Department { get; set; } = -1;
    public UiIcon Icon { get; set; } = UiIcon.Star;
    public Color TileColor { get; set; } = Palette.Purple;
    public float Size { get; set; } = 200f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The bounds are 15% wider than Size: 200 gives a 230 square from -115 to 115.
        float s = Size * 1.15f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Department, Icon, TileColor, Size));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (Department >= 0)
        {
            DepartmentArt.DrawBadge(canvas, Department, Size, alpha);
            return;
        }
        var p = new Pen(canvas, 0, 0, Size / 64f, Size / 64f, alpha);
        p.SCircle(0, 0, 30, TileColor);
        p.Circle(0, 1, 24, TileColor.Lighten(0.55f));
        // The offset stands left of localToScreen, so it applies in local units and follows the
        // node's scale and rotation; at Size 200 it is 4.
        canvas.SetTransform(Matrix3x2.CreateTranslation(0, Size * 0.02f) * localToScreen);
        UiArt.DrawIcon(canvas, Icon, Size * 0.62f, alpha);
    }
}

/// <summary>One of a promotion's three small pictures: a good, or a coin, note or star.</summary>
public sealed class PromoPictureIcon : Drawable
{
    public PromoPicture Picture { get; set; }
    public float Size { get; set; } = 110f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 1.15f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Picture, Size));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (Picture.IsIcon) UiArt.DrawIcon(canvas, Picture.Icon, Size, alpha);
        else GoodsArt.Draw(canvas, Picture.Good, Size, alpha);
    }
}

/// <summary>Soft light rays behind a promotion card; the screen turns them slowly.</summary>
public sealed class AdRays : Drawable
{
    public const int RayCount = 14;

    public float Radius { get; set; } = 1300f;
    public Color Color { get; set; } = Palette.TextLight.WithAlpha(0.22f);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Radius, -Radius, Radius * 2f, Radius * 2f, HashCode.Combine(Radius, Color));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Color c = Color.WithAlpha(alpha);
        float step = 360f / RayCount;
        for (int i = 0; i < RayCount; i++)
        {
            float a0 = i * step;
            // Each ray fills half its step, about 12.9 of 25.7 degrees, leaving an equal gap
            // before the next.
            canvas.FillSector(0, 0, 0, Radius, a0, a0 + step * 0.5f, c);
        }
    }
}
