using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The popcorn stand around the machine, in absolute pixels of the 1920×1080 view: a warm wall under a
/// red-and-white awning with bunting, a poster of a popcorn bucket, the floor the customer stands on, and
/// the counter the machine stands on.
/// </summary>
public sealed class PopcornBackdropLook : Drawable
{
    public const float CounterLeft = -420f;
    private static readonly Color Wood = new(0xC8, 0x8A, 0x52);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-1200, -560, 2400, 1120, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, 0, 2400, 1120, 0, Palette.Wall);
        // Soft wallpaper dots.
        for (int row = 0; row < 6; row++)
            for (int col = 0; col < 14; col++)
                p.Circle(-1100 + col * 170 + (row % 2) * 85, -250 + row * 120, 14, Palette.Wall.Darken(0.05f));

        // The floor on the customer's side.
        p.Box(0, -470, 2400, 180, 0, Palette.Floor);
        for (int i = 0; i < 14; i++) p.Box(-1150 + i * 180, -470, 6, 180, 0, Palette.FloorLines);
        p.Box(0, -382, 2400, 8, 0, Palette.FloorLines);

        // The poster.
        p.SBox(-640, 190, 300, 300, 26, Palette.Cream);
        p.Box(-640, 190, 250, 250, 18, Palette.Yellow.Lighten(0.4f));
        PopcornArt.Bucket(p.At(-640, 180, 3.4f));
        Stars.Draw(p, -740, 290, 18, Palette.Red);
        Stars.Draw(p, -540, 290, 18, Palette.Red);

        // The awning: red and cream stripes with a scalloped hem, and bunting under it.
        for (int i = 0; i < 14; i++) p.Box(-1170 + i * 180, 500, 180, 100, 0, i % 2 == 0 ? Palette.Red : Palette.Cream);
        for (int i = 0; i < 28; i++) p.Circle(-1215 + i * 90, 450, 45, (i / 1) % 4 < 2 ? Palette.Red : Palette.Cream);
        p.Box(0, 448, 2400, 6, 0, Palette.Red.Darken(0.2f).WithAlpha(0.3f));
        for (int i = 0; i < 16; i++)
        {
            float x = -1080 + i * 140;
            Color flag = (i % 3) switch { 0 => Palette.Yellow, 1 => Palette.Teal, _ => Palette.Pink };
            p.Tri(x - 40, 392, x + 40, 392, x, 330, flag);
        }
        p.Line(-1200, 394, 1200, 394, 4, Palette.Brown);

        // The counter.
        float w = 960f - CounterLeft;
        float cx = (960f + CounterLeft) * 0.5f;
        p.SBox(cx, -430, w + 40, 260, 18, Palette.Teal);
        for (int i = 0; i < 8; i++) p.Box(CounterLeft + 60 + i * 190, -440, 70, 200, 20, Palette.Teal.Lighten(0.18f));
        p.SBox(cx, -312, w + 70, 36, 14, Wood);
    }
}
