using System.Numerics;
using Korv.Engine;
using S = Korv.WeighingSettings;

namespace Korv;

/// <summary>The shop behind the scale, in art pixels around the world's origin: the tiled wall, a shelf, the counter.</summary>
public sealed class WeighBackdropLook : Drawable
{
    private const float U = 108f;
    private static readonly Color Tile = new(0xE4, 0xF6, 0xEA), Wood = new(0xC9, 0x8B, 0x55);

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-9.6f * U, -5.4f * U, 19.2f * U, 10.8f * U, 41);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        for (int i = -9; i <= 9; i++) p.Box(i * U, 0.5f * U, 6, 10f * U, 0, Tile.Darken(0.05f));
        // A price board on the wall, above the basket.
        p.OBox(-5.6f * U, 2.2f * U, 2.6f * U, 1.5f * U, 30, Wood);
        p.Box(-5.6f * U, 2.2f * U, 2.3f * U, 1.2f * U, 20, Palette.Ink.Lighten(0.1f));
        for (int i = 0; i < 3; i++) p.Box(-5.6f * U, (2.55f - i * 0.35f) * U, 1.8f * U, 10, 5, Palette.TextLight.WithAlpha(0.6f));
        float top = S.TableTop * U;
        p.Box(0, top - 1.6f * U, 19.2f * U, 3.2f * U, 0, Wood);
        p.Box(0, top - 12, 19.2f * U, 26, 0, Wood.Lighten(0.25f));
        p.Box(0, top - 1.2f * U, 19.2f * U, 10, 0, Wood.Darken(0.15f));
    }
}

/// <summary>The wicker basket the fruit wait in: its back behind them (<see cref="Front"/> false), its rim in front.</summary>
public sealed class WeighBasketLook : Drawable
{
    public bool Front;
    public ProduceKind Kind;
    private static readonly Color Wicker = new(0xD9, 0x9A, 0x4E);

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        if (!Front)
        {
            p.Shadow(0, -10, 230);
            p.OEllipse(0, 150, 220, 60, Wicker.Darken(0.1f));
            // The basket is full of the turn's kind: a heap behind the fruit that can be picked.
            for (int i = 0; i < 5; i++)
            {
                c.SetTransform(Matrix3x2.CreateTranslation(-160 + i * 80, 150 + (i % 2) * 20) * m);
                ProduceArt.Draw(c, Kind, 90, alpha);
            }
            return;
        }
        Span<Vector2> body = stackalloc Vector2[] { new(-230, 120), new(230, 120), new(180, -10), new(-180, -10) };
        p.OPoly(body, Wicker);
        for (int i = 0; i < 3; i++) p.Line(-205 + i * 4, 80 - i * 40, 205 - i * 4, 80 - i * 40, 8, Wicker.Darken(0.18f));
        p.OCapsule(-230, 122, 230, 122, 16, Wicker.Lighten(0.15f));
    }
}

/// <summary>The plastic bag, drawn as its back (behind the fruit) or its clear front with the handles.</summary>
public sealed class PlasticBagLook : Drawable
{
    public bool Front;
    private const float U = 108f;
    private static readonly Color Film = new(0xF4, 0xFA, 0xFF, 0x90), Edge = new(0xA9, 0xC6, 0xD8);

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float w = S.BagSize.X * U, h = S.BagSize.Y * U;
        if (!Front)
        {
            p.Box(0, h * 0.5f, w, h, 26, new Color(0xE8, 0xF2, 0xF8, 0xC0));
            p.Ring(0, h + 30, 60, 12, Edge);
            return;
        }
        p.Box(0, h * 0.42f, w - 8, h * 0.84f, 24, Film);
        p.Box(-w * 0.5f + 4, h * 0.5f, 10, h, 5, Edge);
        p.Box(w * 0.5f - 4, h * 0.5f, 10, h, 5, Edge);
        p.Box(0, 6, w, 14, 6, Edge);
        p.TurnedEllipse(-w * 0.28f, h * 0.55f, 12, 70, -8, new Color(0xFF, 0xFF, 0xFF, 0x90));
    }
}

/// <summary>The bag's stand beside the scale.</summary>
public sealed class BagStandLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-170, -20, 340, 130, 42);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Shadow(0, 0, 160);
        p.OBox(0, 45, 300, 90, 20, Palette.Teal);
        p.Box(0, 70, 260, 16, 8, Palette.Teal.Lighten(0.3f));
    }
}

/// <summary>The label the printer gives: white with a barcode.</summary>
public sealed class LabelLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-80, -50, 160, 100, 43);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.OBox(0, 0, 150, 90, 10, Palette.Cream);
        for (int i = 0; i < 12; i++) p.Box(-55 + i * 10, 5, i % 3 == 0 ? 6 : 3, 50, 0, Palette.Ink);
        p.Box(0, -33, 100, 8, 3, Palette.Red);
    }
}

/// <summary>The turns of the visit as dots: a filled one for each bag carried away.</summary>
public sealed class TurnDotsLook : Drawable
{
    public WeightManager? Manager;

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        int done = Manager?.FruitWeightCount ?? 0;
        p.OBox(0, 0, S.TotalFruitWeightCount * 90 + 40, 80, 40, Palette.Cream);
        for (int i = 0; i < S.TotalFruitWeightCount; i++)
            p.OCircle((i - (S.TotalFruitWeightCount - 1) * 0.5f) * 90, 0, 26, i < done ? Palette.Green : Palette.Grey.Lighten(0.3f));
    }
}
