/*
 * Draws a boarded cover centred on its own origin, back to front: shadow, backing, boards,
 * padlock, then the star with its digit. TryGetPicture reports the bounds and a hash of the two
 * properties Draw reads, so the two methods must change together.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The wooden cover over a part of the shelf that a higher upgrade level opens: planks with nails, a
/// gold padlock, and the level that opens it on a star.
/// </summary>
public sealed class LevelLockLook : Drawable
{
    private static readonly Color Plank = new(0xB7, 0x79, 0x47);
    private static readonly string[] LevelTexts = ["1", "2", "3"];

    public Vector2 Size { get; set; } = ServingSettings.LockSize;
    /// <summary>The level (2 or 3) that takes the cover away.</summary>
    public int Level { get; set; } = 2;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The margin of 10 holds the shadow, which Draw shifts 8 right and 8 down; anything drawn
        // further out needs a wider one.
        info = new PictureInfo(-Size.X / 2f - 10, -Size.Y / 2f - 10, Size.X + 20, Size.Y + 20, HashCode.Combine(Size, Level));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = Size.X, h = Size.Y;
        p.Box(8, -8, w, h, 24, Palette.TextDark.WithAlpha(0.2f));
        p.SBox(0, 0, w, h, 24, Plank, lit: false);
        const int boards = 3;
        float bh = (h - 24) / boards;
        for (int i = 0; i < boards; i++)
        {
            // Boards stack upwards inside a rim of 12: with h = 204, bh is 60 and the centres are
            // -60, 0 and 60.
            float y = -h / 2f + 12 + bh * (i + 0.5f);
            Color board = i % 2 == 0 ? Plank.Lighten(0.08f) : Plank.Darken(0.04f);
            p.Box(0, y, w - 24, bh - 8, 10, board);
            p.Box(-w * 0.1f, y + bh * 0.28f, w * 0.6f, 5, 2.5f, board.Lighten(0.25f));
            p.OCircle(-w / 2f + 34, y, 6, Palette.Grey);
            p.OCircle(w / 2f - 34, y, 6, Palette.Grey);
        }
        Padlock(p);
        float starX = w / 2f - 90;
        Stars.DrawShaded(p.At(starX, 0), 0, 0, 52, Palette.Yellow);
        // The cast turns a Level of 0 or less into a huge number, so one comparison covers both
        // ends and the star stays blank outside 1 to 3.
        string t = (uint)(Level - 1) < (uint)LevelTexts.Length ? LevelTexts[Level - 1] : "";
        UiText.DrawOnPicture(c, m, t, starX, -4, 52, alpha);
    }

    private static void Padlock(in Pen p)
    {
        p.Arc(0, 22, 36, 0, 180, 16, Palette.Grey.Darken(0.2f));
        p.Arc(0, 22, 36, 0, 180, 10, Palette.Grey);
        p.SBox(0, -12, 104, 80, 18, Palette.CoinGold);
        p.Circle(0, -4, 11, Palette.TextDark);
        p.Box(0, -22, 8, 22, 4, Palette.TextDark);
    }
}
