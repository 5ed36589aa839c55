using System.Globalization;
using System.Numerics;
using Korv.Engine;
using S = Korv.WeighingSettings;

namespace Korv;

/// <summary>
/// The shop scale in art pixels around the world's origin: the base and the plate on the counter, the column,
/// the round dial whose needle follows the shown weight, the display with "shown/target" (green while
/// filling, red once reached) and the printer's slot.
/// </summary>
public sealed class ScaleLook : Drawable
{
    public WeightManager? Manager;
    private const float U = 108f;
    private static readonly Color Body = new(0xF2, 0xF2, 0xF5), Trim = new(0x4A, 0x7B, 0xD9), Screen = new(0x21, 0x2B, 0x36);
    private int _shown = -1, _target = -1;
    private string _text = "";

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        Vector2 b = S.ScaleAt * U, d = S.DialAt * U, disp = S.DisplayAt * U;
        // Column, base, plate.
        p.OBox(d.X, (b.Y + d.Y) * 0.5f, 120, d.Y - b.Y, 20, Body.Darken(0.08f));
        p.OBox(b.X, b.Y + 50, 3.0f * U, 100, 30, Body);
        p.Box(b.X, b.Y + 30, 2.6f * U, 18, 8, Trim);
        p.OBox(b.X, S.BagOnScale.Y * U - 25, 2.8f * U, 40, 16, Palette.Grey.Lighten(0.2f));
        // The dial.
        float r = S.DialRadius * U;
        p.OCircle(d.X, d.Y, r + 24, Trim);
        p.Circle(d.X, d.Y, r, Palette.Cream);
        for (int i = 0; i < 20; i++)
        {
            float a = MathF.PI * 0.5f - i * MathF.Tau / 20f;
            float inner = i % 5 == 0 ? r - 34 : r - 20;
            p.Line(d.X + MathF.Cos(a) * inner, d.Y + MathF.Sin(a) * inner, d.X + MathF.Cos(a) * (r - 6), d.Y + MathF.Sin(a) * (r - 6), i % 5 == 0 ? 7 : 4, Palette.Ink);
        }
        int shown = Manager?.ShownWeight ?? 0, target = Manager is { Now: >= WeightManager.Step.Drag and < WeightManager.Step.Done } w ? w.Target : 0;
        if (target > 0)
        {
            // The target as a green mark on the dial.
            float ta = MathF.PI * 0.5f - target / S.DialFull * MathF.Tau;
            p.Line(d.X + MathF.Cos(ta) * (r - 40), d.Y + MathF.Sin(ta) * (r - 40), d.X + MathF.Cos(ta) * (r + 10), d.Y + MathF.Sin(ta) * (r + 10), 14, Palette.Green);
        }
        float na = MathF.PI * 0.5f - shown / S.DialFull * MathF.Tau;
        p.Line(d.X, d.Y, d.X + MathF.Cos(na) * (r - 30), d.Y + MathF.Sin(na) * (r - 30), 10, Palette.Red);
        p.OCircle(d.X, d.Y, 20, Palette.Red);
        // The display, and the printer's slot beside it.
        p.OBox((disp.X + d.X) * 0.5f, disp.Y - 0.2f * U, d.X - disp.X, 40, 14, Body.Darken(0.08f));
        p.OBox(disp.X, disp.Y, 2.6f * U, 0.8f * U, 16, Screen);
        Vector2 slot = S.PrinterSlot * U;
        p.OBox(slot.X, slot.Y + 20, 1.3f * U, 0.9f * U, 20, Body.Darken(0.05f));
        p.Box(slot.X, slot.Y - 5, 1.0f * U, 14, 6, Palette.Ink);
        bool reached = Manager is { isWeightProper: true } && target > 0;
        p.Circle(slot.X + 0.45f * U, slot.Y + 0.45f * U, 12, Manager is { Now: WeightManager.Step.Printing } ? Palette.Green : Palette.Grey);
        if (shown != _shown || target != _target)
        {
            _shown = shown;
            _target = target;
            _text = shown.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        }
        UiText.Draw(c, m, _text, disp.X, disp.Y - 4, 58, reached ? Palette.Red : Palette.Green, Color.Transparent, 0, alpha);
    }
}

/// <summary>A key of the keypad: a rounded button with its kind's picture; lit once it is the one keyed in.</summary>
public sealed class KeypadKeyLook : Drawable
{
    public ProduceKind Kind;
    public int Index;
    public WeightManager? Manager;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float s = S.KeySize * 108f;
        bool chosen = Manager != null && Manager.KeyChosen == Index && Manager.Now >= WeightManager.Step.Print;
        p.OBox(0, -6, s, s, 24, Palette.Grey.Darken(0.2f));
        p.OBox(0, 4, s, s, 24, chosen ? Palette.Yellow : Palette.Cream);
        c.SetTransform(Matrix3x2.CreateTranslation(0, 6) * m);
        ProduceArt.Draw(c, Kind, s * 0.72f, alpha);
    }
}

/// <summary>The red print button with a printer and its paper on it.</summary>
public sealed class PrintButtonLook : Drawable
{
    public WeightManager? Manager;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = S.PrintSize.X * 108f, h = S.PrintSize.Y * 108f;
        bool ready = Manager is { Now: WeightManager.Step.Print };
        Color face = ready ? Palette.Red : Palette.Red.Darken(0.25f);
        p.OBox(0, -8, w, h, 30, face.Darken(0.3f));
        p.OBox(0, 2, w, h, 30, face);
        p.Box(-w * 0.28f, 8, 60, 40, 8, Palette.TextLight);
        p.Box(-w * 0.28f, 30, 40, 20, 4, Palette.Cream);
        UiText.Draw(c, m, "PRINT", w * 0.12f, 2, 44, Palette.TextLight, face.Darken(0.4f), 4, alpha);
    }
}
