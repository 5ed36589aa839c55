using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A small round car facing right, wheels left out (they are child nodes that turn). About 260 × 120 art
/// units, its wheels' axles on y = 0. The body and the mirror take the colours the car is given.
/// </summary>
public sealed class VehicleLook : Drawable
{
    public const float WheelRadius = 26f;
    public static readonly Vector2 FrontWheelAt = new(72f, 0f), BackWheelAt = new(-78f, 0f);

    public Color BodyColor { get; set; } = Palette.Red;
    public Color MirrorColor { get; set; } = Palette.Red;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-150f, -30f, 300f, 160f, HashCode.Combine(BodyColor, MirrorColor));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, -WheelRadius, 130);
        p.SBox(0, 30, 260, 64, 28, BodyColor);                      // lower body
        p.SBox(-14, 78, 150, 58, 26, BodyColor);                    // cabin
        p.Box(-52, 80, 56, 36, 12, Palette.Sky.Lighten(0.2f));      // back window
        p.Box(16, 80, 56, 36, 12, Palette.Sky.Lighten(0.2f));       // front window
        p.Gleam(8, 88, 10, 5);
        p.OBox(64, 84, 14, 12, 5, MirrorColor);                     // mirror
        p.Circle(118, 38, 10, Palette.Yellow.Lighten(0.4f));        // headlight
        p.Box(-124, 40, 10, 16, 4, Palette.Red.Darken(0.1f));       // tail light
        p.Box(0, 8, 240, 6, 3, BodyColor.Darken(0.25f));
    }
}

/// <summary>A car wheel: tyre, hub and spokes, so its turning shows.</summary>
public sealed class WheelLook : Drawable
{
    private static readonly Color Tyre = new(0x45, 0x3E, 0x52);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-32f, -32f, 64f, 64f, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.OCircle(0, 0, VehicleLook.WheelRadius, Tyre);
        p.Circle(0, 0, 13, Palette.Grey);
        p.Line(-12, 0, 12, 0, 4, Palette.Grey.Darken(0.3f));
        p.Line(0, -12, 0, 12, 4, Palette.Grey.Darken(0.3f));
        p.Circle(0, 0, 4, Palette.Grey.Darken(0.4f));
    }
}
