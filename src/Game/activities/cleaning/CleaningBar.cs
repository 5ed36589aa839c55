/*
 * Draws the cleaning bar's decoration in two layers that hold no progress of their own. The marks
 * read the fill amount from Filler at each draw and choose a tick or a stage picture for every
 * section, while the plate is a fixed backdrop with a badge. Both measure from the bar's centre
 * and take their width from Size, so the two sizes must agree for them to line up.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The six sections of the cleaning bar: dividers between them and, in each, the picture of its stage
/// (rubbish, crumbs, spill, dust, cobweb, water), which turns into a tick once its section is full.
/// </summary>
public sealed class CleaningBarMarksLook : Drawable
{
    /// <summary>
    /// Without a filler the fill counts as 0 and every section shows its picture.
    /// </summary>
    public FillImage? Filler { get; set; }
    public Vector2 Size { get; set; } = CleaningSettings.BarSize;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        int n = CleaningSettings.StageCount;
        float w = Size.X, h = Size.Y, step = w / n;
        float fill = Filler?.FillAmount ?? 0f;
        // Starts at 1 because the bar's outer ends need no divider. With six stages on a bar 600
        // wide the step is 100, the dividers stand at -200 to 200 and the pictures at -250 to 250.
        for (int k = 1; k < n; k++) p.Box(-w * 0.5f + k * step, 0, 5, h - 10, 2.5f, Palette.Brown.WithAlpha(0.5f));
        for (int k = 0; k < n; k++)
        {
            float x = -w * 0.5f + (k + 0.5f) * step;
            // The fill is a running sum of float shares and may land a hair short of a boundary.
            // The small tolerance still ticks the section then: the third of six needs 0.4999, not
            // 0.5.
            bool done = fill >= (k + 1f) / n - 1e-4f;
            Pen at = p.At(x, 0, 1f);
            if (done) Tick(at);
            else Icon(at, k);
        }
    }

    private static void Tick(Pen p)
    {
        p.OCircle(0, 0, 20, Palette.Green.Darken(0.1f));
        p.Line(-9, 0, -2, -8, 6f, Palette.TextLight);
        p.Line(-2, -8, 11, 8, 6f, Palette.TextLight);
    }

    /// <summary>
    /// The stage indexes SectionColors directly, so that table needs an entry for each stage the
    /// bar shows.
    /// </summary>
    private static void Icon(Pen p, int stage)
    {
        Color c = CleaningSettings.SectionColors[stage];
        switch (stage)
        {
            case 0:
                p.OBox(0, -3, 26, 30, 6, c);
                p.OBox(0, 15, 34, 8, 4, c.Darken(0.1f));
                break;
            case 1:
                p.OCircle(-8, -4, 7, c); p.OCircle(7, -6, 6, c); p.OCircle(0, 8, 6, c);
                break;
            case 2:
                p.OEllipse(0, -4, 20, 11, c);
                p.OCircle(14, 10, 5, c);
                break;
            case 3:
                p.OCircle(-8, -2, 10, c); p.OCircle(8, 0, 11, c); p.OCircle(0, 8, 10, c);
                break;
            case 4:
                for (int i = 0; i < 4; i++)
                {
                    // Four lines through the centre, 45 degrees apart, give the web its eight
                    // spokes.
                    float a = i * MathF.PI / 4f;
                    p.Line(-MathF.Cos(a) * 17, -MathF.Sin(a) * 17, MathF.Cos(a) * 17, MathF.Sin(a) * 17, 3.5f, c.Darken(0.2f));
                }
                p.Ring(0, 0, 9, 3f, c.Darken(0.2f));
                break;
            default:
                p.OCircle(0, -5, 12, c);
                p.Tri(-11, -1, 11, -1, 0, 17, c);
                break;
        }
    }
}

/// <summary>The bar's frame: a soft plate behind the track with a broom badge at its left end.</summary>
public sealed class CleaningBarPlateLook : Drawable
{
    public Vector2 Size { get; set; } = CleaningSettings.BarSize;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        // The plate sticks out 18 pixels at each end and 14 above and below. A corner radius of
        // half its height makes the ends round.
        p.SBox(0, 0, Size.X + 36, Size.Y + 28, (Size.Y + 28) * 0.5f, Palette.Cream);
        // The badge's centre lies 44 pixels beyond the bar's left edge and its radius is 46, so it
        // overlaps the bar's end by 2.
        float bx = -Size.X * 0.5f - 44;
        p.SCircle(bx, 0, 46, Palette.Teal);
        p.OCapsule(bx - 4, -8, bx + 20, 30, 5, Palette.Brown.Lighten(0.2f));
        Span<Vector2> bristles = stackalloc Vector2[] { new(bx - 24, -30), new(bx + 4, -30), new(bx + 2, -8), new(bx - 12, -8) };
        p.OPoly(bristles, Palette.Yellow);
    }
}
