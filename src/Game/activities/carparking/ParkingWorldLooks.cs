using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Colours of the car park that the palette does not name.</summary>
internal static class ParkingColors
{
    public static readonly Color Asphalt = new(0x6E, 0x73, 0x86);
    public static readonly Color Lot = new(0x9A, 0x9E, 0xB0);
    public static readonly Color Kerb = new(0xD9, 0xD6, 0xE0);
    public static readonly Color Hedge = new(0x4F, 0xB0, 0x5E);
    public static readonly Color Hill = new(0x9C, 0xD8, 0x8A);
    public static readonly Color FarHill = new(0xB8, 0xE4, 0xC8);
    public static readonly Color Glass = new(0xBF, 0xE8, 0xFF);
    public static readonly Color Beam = new(0xFF, 0xF1, 0x9A, 0x70);
    public static readonly Color Tyre = new(0x3B, 0x36, 0x40);
    public static readonly Color Cardboard = new(0xD8, 0x9A, 0x5B);
    public static readonly Color Metal = new(0xB8, 0xB4, 0xC4);
}

/// <summary>
/// One stretch of the car park, a piece wide: hills and a hedge far behind, the parking lot with its
/// bay lines, the kerb, the road with its dashed middle line and the pavement in front. Drawn in
/// reference pixels around the stretch's middle, at world height 0.
/// </summary>
public sealed class ParkingRoadSectionLook : Drawable
{
    /// <summary>Which band of the stretch this node draws: hills spill over their stretch's edges, so every
    /// stretch's hills go under every stretch's hedge, and every hedge under every lot.</summary>
    public enum Band { FarHills, Hills, Hedge, Lot }

    public Band Part;
    public float Width = CarParkingSettings.PieceWidth * 108f;
    /// <summary>Varies the hills and bushes from one stretch to the next.</summary>
    public int Seed;

    private const float Top = 540f, Bottom = -560f;
    private static float Px(float units) => units * 108f;

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -Width / 2f - 4f; y = Bottom; width = Width + 8f; height = Top - Bottom;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        float w = Width + 4f, l = -w / 2f;
        float roadTop = Px(CarParkingSettings.RoadTop), roadBottom = Px(CarParkingSettings.RoadBottom);

        switch (Part)
        {
            case Band.FarHills: DrawFarHills(p, l, w); break;
            case Band.Hills: DrawHills(p, l, w); break;
            case Band.Hedge: DrawHedge(p, l, w); break;
            default: DrawLot(p, l, w, roadTop, roadBottom); break;
        }
    }

    private void DrawFarHills(Pen p, float l, float w)
    {
        for (int i = 0; i < 3; i++)
        {
            float hx = l + w * (0.2f + 0.33f * i) + ((Seed * 37 + i * 53) % 120) - 60f;
            p.Ellipse(hx, 130f, 420f, 170f + (Seed + i) % 3 * 30f, ParkingColors.FarHill);
        }
    }

    private void DrawHills(Pen p, float l, float w)
    {
        for (int i = 0; i < 4; i++)
        {
            float hx = l + w * (0.1f + 0.27f * i) + ((Seed * 29 + i * 71) % 90);
            p.Ellipse(hx, 100f, 360f, 120f, ParkingColors.Hill);
        }
        p.Box(0, 60f, w, 120f, 0, ParkingColors.Hill);
    }

    private void DrawHedge(Pen p, float l, float w)
    {
        for (int i = 0; i < 9; i++)
        {
            float bx = l + 110f + i * (w - 220f) / 8f;
            float r = 62f + (Seed + i) % 3 * 10f;
            p.OCircle(bx, 70f + r * 0.35f, r, ParkingColors.Hedge);
        }
        p.Box(0, 50f, w, 60f, 0, ParkingColors.Hedge);
        p.Box(0, 22f, w, 8f, 0, ParkingColors.Hedge.Darken(0.2f));
    }

    private static void DrawLot(Pen p, float l, float w, float roadTop, float roadBottom)
    {

        // The parking lot with bays for the parked cars.
        p.Box(0, (18f + roadTop) / 2f, w, 18f - roadTop, 0, ParkingColors.Lot);
        for (int i = 0; i <= 8; i++)
        {
            float bx = l + i * w / 8f;
            p.Line(bx - 30f, roadTop + 36f, bx + 18f, 8f, 7f, Palette.Cream.WithAlpha(0.85f));
        }

        // Kerb, road, pavement.
        p.Box(0, roadTop + 10f, w, 26f, 0, ParkingColors.Kerb);
        p.Box(0, roadTop - 2f, w, 6f, 0, ParkingColors.Kerb.Darken(0.2f));
        p.Box(0, (roadTop + roadBottom) / 2f - 3f, w, roadTop - roadBottom - 6f, 0, ParkingColors.Asphalt);
        p.Box(0, roadTop - 12f, w, 14f, 0, ParkingColors.Asphalt.Darken(0.12f));
        float mid = (roadTop + roadBottom) / 2f - 20f;
        for (float dx = l + 40f; dx < l + w - 80f; dx += 240f) p.Box(dx + 60f, mid, 130f, 14f, 7f, Palette.Cream.WithAlpha(0.9f));
        p.Box(0, roadBottom - 10f, w, 24f, 0, ParkingColors.Kerb);
        p.Box(0, roadBottom - 24f, w, 6f, 0, ParkingColors.Kerb.Darken(0.2f));
        p.Box(0, (roadBottom - 27f + Bottom) / 2f, w, roadBottom - 27f - Bottom, 0, Palette.Floor);
        for (float dx = l; dx < l + w; dx += 160f) p.Line(dx, roadBottom - 27f, dx - 40f, Bottom, 4f, Palette.FloorLines);
    }
}

/// <summary>A street lamp by the lot: pole, arm and a warm lamp.</summary>
public sealed class ParkingLampLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-40, -10, 140, 440, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, 4, 34);
        p.OBox(0, 200, 16, 390, 8, Palette.Navy);
        p.OCapsule(0, 390, 70, 400, 8, Palette.Navy);
        p.SEllipse(72, 384, 30, 16, Palette.Yellow);
        p.Gleam(64, 390, 10, 5);
    }
}

/// <summary>A soft cloud.</summary>
public sealed class ParkingCloudLook : Drawable
{
    public float Scale = 1f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Scale;
        info = new PictureInfo(-170 * s, -70 * s, 340 * s, 170 * s, HashCode.Combine(s));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha).At(0, 0, Scale);
        Span<Vector3> puffs = stackalloc Vector3[]
        {
            new(-90, 0, 55), new(-20, 30, 75), new(70, 10, 60), new(120, -10, 40), new(0, -20, 60),
        };
        p.Blob(puffs, Palette.Cream, shade: false);
        p.Ellipse(-30, 50, 40, 14, Palette.TextLight.WithAlpha(0.8f));
    }
}

/// <summary>Drifts a cloud slowly sideways, wrapping round the painted world.</summary>
public sealed class ParkingCloudDrift : Component
{
    public float Speed = 0.25f;

    protected override void Update()
    {
        Vector2 at = Node.LocalPosition;
        at.X -= Speed * DeltaTime;
        if (at.X < CarParkingSettings.WorldLeft) at.X = CarParkingSettings.WorldRight;
        Node.LocalPosition = at;
    }
}
