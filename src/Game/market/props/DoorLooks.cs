using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The door's frame: posts, lintel and a sign over it with an arrow showing the way (green in, red out),
/// feet at the origin. The leaves are drawn by <see cref="DoorLeafLook"/> in front of its dark opening.
/// </summary>
public sealed class DoorFrameLook : Drawable
{
    public const float Opening = 240f, Height = 300f;

    /// <summary>True for the entrance (the arrow points in), false for the exit.</summary>
    public bool IsEntrance { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Opening * 0.5f - 40f, -20f, Opening + 80f, Height + 110f, IsEntrance ? 1 : 2);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color frame = Palette.Grey.Darken(0.1f);
        p.Shadow(0, 0, Opening * 0.6f);
        p.Box(0, Height * 0.5f, Opening, Height, 6, Palette.Navy.Lighten(0.55f));   // the way through
        p.SBox(-Opening * 0.5f - 12, Height * 0.5f + 6, 24, Height + 12, 8, frame);
        p.SBox(Opening * 0.5f + 12, Height * 0.5f + 6, 24, Height + 12, 8, frame);
        p.SBox(0, Height + 20, Opening + 48, 28, 10, frame);
        p.Box(0, 6, Opening, 12, 4, Palette.Grey.Darken(0.3f)); // door mat
        Color sign = IsEntrance ? Palette.Green : Palette.Red;
        p.SBox(0, Height + 66, 120, 56, 18, sign);
        float dir = IsEntrance ? 1f : -1f;
        p.Box(-10 * dir, Height + 66, 44, 14, 6, Palette.TextLight);
        p.Tri(12 * dir, Height + 84, 12 * dir, Height + 48, 36 * dir, Height + 66, Palette.TextLight);
    }
}

/// <summary>One glass leaf of a sliding door, centred on its node: a frame, a pane with a shine and a handle.</summary>
public sealed class DoorLeafLook : Drawable
{
    public const float Width = DoorFrameLook.Opening * 0.5f, Height = DoorFrameLook.Height;

    /// <summary>Which side the handle is on (the middle of the doorway).</summary>
    public bool HandleOnRight { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Width * 0.5f - 6f, -Height * 0.5f - 6f, Width + 12f, Height + 12f, HandleOnRight ? 1 : 2);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.OBox(0, 0, Width - 4, Height - 4, 8, Palette.Grey.Lighten(0.2f));
        p.Box(0, 4, Width - 26, Height - 40, 6, Palette.Sky.Lighten(0.25f));
        p.TurnedEllipse(-Width * 0.15f, Height * 0.2f, 8, Height * 0.25f, -12f, Palette.TextLight.WithAlpha(0.6f));
        float hx = (HandleOnRight ? 1f : -1f) * (Width * 0.5f - 22f);
        p.OBox(hx, -6, 8, 56, 4, Palette.Grey.Darken(0.2f));
    }
}
