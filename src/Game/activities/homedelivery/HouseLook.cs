using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A house of the town seen a little from the front: a tiled roof in its own colour with a chimney, the
/// front wall with a door and two lit windows, a shadow on the grass, and stepping stones to the road.
/// </summary>
public sealed class HouseLook : Drawable
{
    private static readonly Color Shadow = Palette.TextDark.WithAlpha(0.2f);
    private static readonly Color Glass = new(0xBF, 0xE8, 0xFF);
    private static readonly Color Stone = new(0xD9, 0xCF, 0xC0);

    public Color Roof { get; set; } = Palette.Red;
    /// <summary>Unit vector from the house toward its road (the stepping stones go that way).</summary>
    public Vector2 ToRoad { get; set; } = new(0, -1);
    /// <summary>How far the stones go, in world units, from the house's centre.</summary>
    public float PathLength { get; set; } = 1.4f;

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float r = MathF.Max(HomeDeliverySettings.HouseSize.X, PathLength * 2f) * 0.6f + 0.3f;
        x = -r; y = -r; width = 2 * r; height = 2 * r;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        float w = HomeDeliverySettings.HouseSize.X * 100f, h = HomeDeliverySettings.HouseSize.Y * 100f;

        // Stepping stones first: the house stands on their first ones.
        for (float d = 60f; d < PathLength * 100f - 10f; d += 30f)
            p.OEllipse(ToRoad.X * d, ToRoad.Y * d, 13f, 9f, Stone);

        p.Ellipse(12, -h * 0.44f, w * 0.56f, h * 0.14f, Shadow);
        float wallTop = -h * 0.04f, wallBottom = -h * 0.46f;
        float wallH = wallTop - wallBottom, wallW = w * 0.84f;
        p.SBox(0, (wallTop + wallBottom) / 2, wallW, wallH, 8, Palette.Wall, lit: false);
        // Door and windows on the front wall.
        p.OBox(0, wallBottom + 30, 36, 58, 12, Palette.Brown);
        p.Circle(10, wallBottom + 28, 3.5f, Palette.Yellow);
        Window(p, -wallW * 0.3f, wallBottom + wallH * 0.55f);
        Window(p, wallW * 0.3f, wallBottom + wallH * 0.55f);

        // The roof: a wide rounded slab over the wall with rows of tiles and a ridge.
        float roofBottom = wallTop - 14f, roofTop = h * 0.5f;
        float roofH = roofTop - roofBottom;
        p.Box(w * 0.28f, roofTop - 4, 24, 46, 6, Palette.Brown.Darken(0.1f));
        p.SBox(0, (roofTop + roofBottom) / 2, w, roofH, 20, Roof);
        Color tile = Roof.Darken(0.1f);
        for (int row = 1; row <= 3; row++)
        {
            float y = roofBottom + roofH * row / 4.2f;
            p.Line(-w * 0.44f, y, w * 0.44f, y, 4, tile);
        }
        p.Box(0, roofTop - 10, w * 0.76f, 12, 6, Roof.Lighten(0.22f));
        p.OBox(w * 0.28f, roofTop + 14, 30, 22, 6, Palette.Brown);
    }

    private static void Window(in Pen p, float x, float y)
    {
        p.OBox(x, y, 38, 32, 7, Glass);
        p.Line(x, y - 14, x, y + 14, 4, Palette.Cream);
        p.Line(x - 17, y, x + 17, y, 4, Palette.Cream);
        p.Gleam(x - 9, y + 8, 6, 3);
    }
}

/// <summary>The market the van sets out from: a wide shop with a striped awning and goods in the windows.</summary>
public sealed class MarketLook : Drawable
{
    private static readonly Color Shadow = Palette.TextDark.WithAlpha(0.2f);
    private static readonly Color Glass = new(0xBF, 0xE8, 0xFF);

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -2.2f; y = -1.8f; width = 4.4f; height = 3.6f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        p.Ellipse(14, -150, 190, 34, Shadow);
        p.SBox(0, -70, 340, 160, 12, Palette.Wall, lit: false);
        p.OBox(-95, -80, 90, 70, 10, Glass);
        p.OBox(95, -80, 90, 70, 10, Glass);
        p.OCircle(-115, -92, 13, Palette.Red);
        p.OCircle(-80, -94, 12, Palette.Yellow);
        p.OCircle(80, -92, 13, Palette.Green);
        p.OCircle(112, -94, 12, Palette.Orange);
        p.OBox(0, -100, 60, 90, 10, Palette.Brown);
        // Striped awning over the front.
        p.Box(0, 24, 372, 56, 14, Palette.OutlineOf(Palette.Red));
        for (int i = 0; i < 8; i++)
            p.Box(-161 + i * 46, 24, 44, 50, 10, i % 2 == 0 ? Palette.Red : Palette.Cream);
        p.SBox(0, 108, 380, 110, 22, Palette.Green);
        p.OBox(0, 108, 210, 58, 18, Palette.Cream);
        UiArtShapes.Basket(p, 0, 108, 26);
    }
}

/// <summary>Small pictures the town's signs share.</summary>
internal static class UiArtShapes
{
    /// <summary>A shopping basket: the market's sign.</summary>
    public static void Basket(in Pen p, float x, float y, float s)
    {
        p.Arc(x, y + s * 0.1f, s * 0.7f, 20, 160, s * 0.16f, Palette.Brown);
        p.OBox(x, y - s * 0.35f, s * 1.8f, s * 0.9f, s * 0.25f, Palette.Orange);
        p.Line(x - s * 0.45f, y - s * 0.7f, x - s * 0.45f, y, s * 0.1f, Palette.Orange.Darken(0.2f));
        p.Line(x + s * 0.45f, y - s * 0.7f, x + s * 0.45f, y, s * 0.1f, Palette.Orange.Darken(0.2f));
    }
}
