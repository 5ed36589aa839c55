using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One upgrade level's picture of a department cupboard, standing on its node (feet at the origin,
/// <see cref="Width"/> × <see cref="Height"/> units). Each level is visibly richer so a child sees the
/// upgrade: level 1 a plain shelf with a few goods, level 2 fuller shelves under a sign with the
/// department's icon, level 3 the same dressed with a string of lights, stars and a gold trim. The shared
/// material greys and tints it (out of stock), and the goods fade out with the grey so the shelves read
/// as empty.
/// </summary>
public sealed class CupboardLook : Drawable
{
    public const float Width = 300f, Height = 340f;
    private const float GoodSize = 46f;

    private static readonly Color Wood = new(0xC8, 0x8A, 0x55);
    private static readonly Color ShelfBack = new(0xFF, 0xF3, 0xDE);
    private static readonly Color Gold = Palette.CoinGold;
    private static readonly Color[] Bulbs = { Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink };

    public int Department { get; set; }
    /// <summary>1..3.</summary>
    public int Level { get; set; } = 1;
    /// <summary>The row index of the game the next tap opens; the sign shows its picture.</summary>
    public int SignGame { get; set; }
    /// <summary>Shared by the cupboard's three looks; a look without one shows plain colours.</summary>
    public CupboardMaterial? Material { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        int version = Material?.Version ?? 0;
        info = new PictureInfo(-Width * 0.5f - 12f, -16f, Width + 24f, Height + 80f,
            HashCode.Combine(Department, Level, version, SignGame));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        CupboardMaterial? m = Material;
        float a = alpha * (m == null ? 1f : m.Tint.A / 255f);
        if (a <= 0f) return;
        var p = new Pen(canvas, alpha);
        int level = Math.Clamp(Level, 1, 3);
        Color trim = DepartmentArt.Color(Department);

        p.Shadow(0, 0, Width * 0.55f);
        if (Department == 0)
        {
            DrawCounter(p, m);
            return;
        }
        // Cabinet body and its back wall, the shelves and the goods.
        p.SBox(0, Height * 0.5f, Width, Height, 18, Tone(level == 3 ? Wood.Lighten(0.1f) : Wood));
        p.Box(0, Height * 0.47f, Width - 36, Height - 60, 10, Tone(ShelfBack));
        int shelves = level == 1 ? 2 : 3;
        int perShelf = level == 1 ? 3 : 4;
        float bottom = 34f, step = (Height - 74f) / shelves;
        IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(Department);
        float goodsAlpha = m == null ? 1f : 1f - m.Effect;
        for (int s = 0; s < shelves; s++)
        {
            float y = bottom + s * step;
            if (goods.Count > 0 && goodsAlpha > 0f)
            {
                float pitch = (Width - 60f) / perShelf;
                for (int g = 0; g < perShelf; g++)
                {
                    GoodId good = goods[(s * perShelf + g) % Math.Min(goods.Count, level + 1)];
                    float x = -Width * 0.5f + 30f + pitch * (g + 0.5f);
                    var gp = new Pen(canvas, x, y + GoodSize * 0.5f + 6f, GoodSize / GoodsArt.DesignBox,
                        GoodSize / GoodsArt.DesignBox, alpha * goodsAlpha);
                    GoodsArt.Draw(gp, good);
                }
            }
            p.SBox(0, y, Width - 24, 12, 5, Tone(level == 3 ? Gold : trim), lit: false);
        }

        if (level == 1)
        {
            // A small badge is all the plain shelf has to say which department it is.
            DrawSign(p.At(0, Height + 2, 0.6f));
            return;
        }
        // The sign board over the shelves.
        float signY = Height + 28f;
        p.SBox(0, signY, Width * 0.72f, 64, 20, Tone(trim));
        p.Box(0, signY, Width * 0.72f - 16, 48, 14, Tone(trim.Lighten(0.35f)));
        DrawSign(p.At(0, signY, 0.62f));
        if (level == 2) return;

        // Level 3: gold trim on the sides, lights along the top edge and stars beside the sign.
        p.Box(-Width * 0.5f + 6, Height * 0.5f, 8, Height - 30, 4, Tone(Gold));
        p.Box(Width * 0.5f - 6, Height * 0.5f, 8, Height - 30, 4, Tone(Gold));
        const int lights = 9;
        for (int i = 0; i < lights; i++)
        {
            float x = -Width * 0.5f + 18f + i * (Width - 36f) / (lights - 1);
            float sag = 6f * MathF.Sin(MathF.PI * (i % 4) / 4f);
            p.Circle(x, Height - 8 - sag, 9, Tone(Bulbs[i % Bulbs.Length].Lighten(0.15f)));
            p.Circle(x - 3, Height - 5 - sag, 3, Tone(Palette.TextLight));
        }
        Star(p.At(-Width * 0.45f, signY + 6, 1f));
        Star(p.At(Width * 0.45f, signY + 6, 1f));
        return;

        Color Tone(Color c) => ToneOf(m, c);

        // The game the next tap opens: the department's icon for its serving game, a good for the others.
        void DrawSign(Pen sp)
        {
            if (DepartmentRotationSettings.SignGood(Department, SignGame) is GoodId good) GoodsArt.Draw(sp, good);
            else DepartmentArt.DrawIcon(sp, Department);
        }

        void Star(Pen sp)
        {
            Span<Vector2> pts = stackalloc Vector2[12];
            Shapes.StarFan(pts, 0, 0, 20, 9, 5);
            sp.OFan(pts, Tone(Palette.Yellow));
        }
    }

    private static Color ToneOf(CupboardMaterial? m, Color c) => m == null ? c : m.Apply(c);

    /// <summary>The checkout: a low desk with a conveyor on top and a big cash register at its end.</summary>
    private static void DrawCounter(in Pen p, CupboardMaterial? m)
    {
        Color trim = DepartmentArt.Color(0);
        p.SBox(0, 80, Width, 160, 20, ToneOf(m, Wood));
        p.Box(0, 72, Width - 40, 100, 12, ToneOf(m, trim.Lighten(0.25f)));
        p.Box(0, 72, Width - 40, 16, 6, ToneOf(m, trim));
        p.SBox(0, 166, Width + 10, 22, 8, ToneOf(m, Palette.Grey.Lighten(0.2f)), lit: false);
        for (int i = 0; i < 6; i++) p.Box(-120 + i * 30, 166, 4, 16, 2, ToneOf(m, Palette.Grey.Darken(0.2f)));
        DepartmentArt.DrawIcon(p.At(70, 230, 1.5f), 0);
    }
}
