using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The colours of the town's ground and roads.</summary>
internal static class TownColors
{
    public static readonly Color Asphalt = new(0x6E, 0x6A, 0x80);
    public static readonly Color Kerb = new(0xE9, 0xE2, 0xD4);
    public static readonly Color Dash = new(0xFF, 0xF3, 0xC4);
    public static readonly Color Zebra = new(0xF6, 0xF3, 0xEE);
    public static readonly Color Water = new(0x5F, 0xBE, 0xF0);
    public static readonly Color Leaf = new(0x4F, 0xA8, 0x5A);
    public static readonly Color LeafLight = new(0x6C, 0xC2, 0x62);
    public static readonly Color Pad = new(0x4C, 0xB0, 0x5E);
}

/// <summary>World drawings are made in hundredths of a unit, so the house outline stays 3 of them.</summary>
internal static class WorldPen
{
    public const float Scale = 0.01f;

    public static Pen Of(ICanvas c, float alpha) => new(c, 0, 0, Scale, Scale, alpha);
}

/// <summary>Which layer of a road a node draws: the pavement edge under the asphalt under the markings.</summary>
public enum RoadPart { Kerb, Asphalt, Marks }

/// <summary>
/// A straight road between two crossings, drawn in its node's frame from (0, 0) to (length, 0): a light
/// pavement edge, the asphalt and dashed middle line (left out inside the crossings).
/// </summary>
public sealed class RoadLook : Drawable
{
    public float Length { get; set; } = HomeDeliverySettings.Block;
    public RoadPart Part { get; set; }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float w = HomeDeliverySettings.RoadWidth + 0.6f;
        x = -w; y = -w; width = Length + 2 * w; height = 2 * w;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        float len = Length * 100f, w = HomeDeliverySettings.RoadWidth * 100f;
        switch (Part)
        {
            case RoadPart.Kerb:
                p.Box(len / 2, 0, len + w + 36, w + 36, 30, TownColors.Kerb.Darken(0.18f));
                p.Box(len / 2, 0, len + w + 30, w + 30, 26, TownColors.Kerb);
                break;
            case RoadPart.Asphalt:
                p.Box(len / 2, 0, len + w, w, 18, TownColors.Asphalt);
                // Light from the top left: a slightly lighter band along the upper edge.
                p.Box(len / 2, w * 0.36f, len + w - 20, w * 0.14f, 6, TownColors.Asphalt.Lighten(0.07f));
                break;
            default:
                float inset = w * 0.5f + 30f, dash = 46f, gap = 38f;
                for (float x = inset; x + dash <= len - inset; x += dash + gap) p.Box(x + dash / 2, 0, dash, 9, 4.5f, TownColors.Dash);
                // Zebra stripes just before each crossing.
                for (int end = 0; end < 2; end++)
                {
                    float x0 = end == 0 ? w * 0.5f + 8f : len - w * 0.5f - 8f - 22f;
                    for (int s = -2; s <= 2; s++) p.Box(x0 + 11f, s * 27f, 22f, 16f, 4f, TownColors.Zebra.WithAlpha(0.85f));
                }
                break;
        }
    }
}

/// <summary>A crossing's square of asphalt over the roads' pavements.</summary>
public sealed class CrossingLook : Drawable
{
    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float w = HomeDeliverySettings.RoadWidth;
        x = -w; y = -w; width = 2 * w; height = 2 * w;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        float w = HomeDeliverySettings.RoadWidth * 100f;
        p.Box(0, 0, w, w, 14, TownColors.Asphalt);
        p.Circle(0, 0, 16, TownColors.Asphalt.Lighten(0.08f));
    }
}

/// <summary>A round tree seen from above: a shadow to the lower right, a clumpy crown lit from the top left.</summary>
public sealed class GardenTreeLook : Drawable
{
    private static readonly Color Shadow = Palette.TextDark.WithAlpha(0.2f);

    public float Radius { get; set; } = 0.6f;
    public Color Crown { get; set; } = TownColors.Leaf;
    public bool Fruit { get; set; }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        float r = Radius * 1.6f;
        x = -r; y = -r; width = 2 * r; height = 2 * r;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        float r = Radius * 100f;
        p.Ellipse(r * 0.25f, -r * 0.3f, r * 1.05f, r * 0.9f, Shadow);
        Span<Vector3> crown = stackalloc Vector3[]
        {
            new(0, 0, r * 0.72f), new(-r * 0.42f, r * 0.22f, r * 0.5f), new(r * 0.4f, r * 0.25f, r * 0.52f),
            new(-r * 0.3f, -r * 0.38f, r * 0.5f), new(r * 0.34f, -r * 0.34f, r * 0.5f),
        };
        p.Blob(crown, Crown);
        p.Ellipse(-r * 0.3f, r * 0.36f, r * 0.34f, r * 0.2f, Crown.Lighten(0.25f));
        if (!Fruit) return;
        p.OCircle(-r * 0.3f, -r * 0.05f, r * 0.11f, Palette.Red);
        p.OCircle(r * 0.28f, r * 0.2f, r * 0.11f, Palette.Red);
        p.OCircle(r * 0.1f, -r * 0.4f, r * 0.11f, Palette.Red);
    }
}

/// <summary>A little bed of flowers: a few dots of colour round a yellow heart each.</summary>
public sealed class FlowerBedLook : Drawable
{
    public Color Petal { get; set; } = Palette.Pink;

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -0.5f; y = -0.5f; width = 1f; height = 1f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        Flower(p, -16, 6);
        Flower(p, 14, 14);
        Flower(p, 2, -14);
    }

    private void Flower(in Pen p, float x, float y)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            p.Circle(x + MathF.Cos(a) * 7f, y + MathF.Sin(a) * 7f, 6.5f, Petal);
        }
        p.Circle(x, y, 4.5f, Palette.Yellow);
    }
}

/// <summary>The pond in the park: water lit from the top left, lily pads and a ring of sand.</summary>
public sealed class PondLook : Drawable
{
    public Vector2 Size { get; set; } = new(3.2f, 2.2f);

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -Size.X * 0.6f; y = -Size.Y * 0.6f; width = Size.X * 1.2f; height = Size.Y * 1.2f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        Pen p = WorldPen.Of(canvas, alpha);
        float rx = Size.X * 50f, ry = Size.Y * 50f;
        p.Ellipse(0, 0, rx + 14, ry + 14, Palette.Floor);
        p.OEllipse(0, 0, rx, ry, TownColors.Water);
        p.Ellipse(-rx * 0.25f, ry * 0.35f, rx * 0.45f, ry * 0.22f, TownColors.Water.Lighten(0.25f));
        p.OCircle(rx * 0.4f, -ry * 0.3f, 20, TownColors.Pad);
        p.OCircle(-rx * 0.45f, -ry * 0.35f, 16, TownColors.Pad);
        p.Circle(rx * 0.4f + 6, -ry * 0.3f + 4, 6, Palette.Pink);
    }
}
