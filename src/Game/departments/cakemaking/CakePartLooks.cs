using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A part's icon (on an option, in the bubble): the part, and which cake's (or which topping) it is.</summary>
public sealed class CakePartIcon : Drawable
{
    public CakePart Part { get; set; }
    /// <summary>The cake (0..5), or the topping for the topping part.</summary>
    public int Option { get; set; }
    /// <summary>Drawn size in reference pixels (the icons are drawn about 160 px).</summary>
    public float Size { get; set; } = 160f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.62f;
        info = new PictureInfo(-h, -h, 2 * h, 2 * h, HashCode.Combine(Part, Option, Size));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float s = Size / 160f;
        CakeArt.Icon(new Pen(c, 0, 0, s, s, alpha), Part, Option);
    }
}

/// <summary>
/// One layer of the growing cake on the carrier, standing on its node: sponge, syrup, cream, toppings,
/// straw, sprinkles, or the finished cake's sparkles. <see cref="Cake"/> is the ordered cake.
/// </summary>
public sealed class CakeLayerLook : Drawable
{
    public const int SparklesLayer = -1;

    /// <summary>Which step's layer (0..7) or <see cref="SparklesLayer"/>.</summary>
    public int Layer { get; set; }
    public int Cake { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-160, -45, 320, 290, HashCode.Combine(Layer, Cake));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        CakeAssets cake = CakeCatalogue.Cakes[Math.Clamp(Cake, 0, CakeCatalogue.Cakes.Count - 1)];
        if (Layer == SparklesLayer) { CakeArt.Sparkles(p); return; }
        switch (CakeSettings.StepPart[Math.Clamp(Layer, 0, CakeSettings.Steps - 1)])
        {
            case CakePart.Base: CakeArt.SpongeLayer(p, cake.Sponge); break;
            case CakePart.Syrup: CakeArt.SyrupLayer(p, cake.SyrupColor); break;
            case CakePart.Cream: CakeArt.CreamLayer(p, cake.CreamColor); break;
            case CakePart.Toppings: CakeArt.ToppingLayer(p, CakeManager.ToppingFor(Cake) - 1); break;
            case CakePart.Straw: CakeArt.Straw(p.At(-24, 0), cake.StrawColor, -22f); break;
            default: CakeArt.SprinkleLayer(p, cake.Sprinkles); break;
        }
    }
}

/// <summary>The whole finished cake, small: the order shown in the bubble.</summary>
public sealed class WholeCakeLook : Drawable
{
    public int Cake { get; set; }
    public float Size { get; set; } = 200f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.62f;
        info = new PictureInfo(-h, -h, 2 * h, 2 * h, HashCode.Combine(Cake, Size));
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        float s = Size / 300f;
        var p = new Pen(c, 0, -Size * 0.42f, s, s, alpha);
        CakeAssets cake = CakeCatalogue.Cakes[Math.Clamp(Cake, 0, CakeCatalogue.Cakes.Count - 1)];
        CarrierLook.Plate(p.At(0, -10));
        float[] y = CakeSettings.LayerY;
        float k = DedicatedSettings.PixelsPerUnit, y0 = y[0];
        CakeArt.SpongeLayer(p.At(0, (y[0] - y0) * k), cake.Sponge);
        CakeArt.SyrupLayer(p.At(0, (y[1] - y0) * k), cake.SyrupColor);
        CakeArt.SpongeLayer(p.At(0, (y[2] - y0) * k), cake.Sponge);
        CakeArt.SyrupLayer(p.At(0, (y[3] - y0) * k), cake.SyrupColor);
        CakeArt.CreamLayer(p.At(0, (y[4] - y0) * k), cake.CreamColor);
        CakeArt.Straw(p.At(-24, (y[6] - y0) * k), cake.StrawColor, -22f);
        CakeArt.ToppingLayer(p.At(0, (y[5] - y0) * k), CakeManager.ToppingFor(Cake) - 1);
        CakeArt.SprinkleLayer(p, cake.Sprinkles);
    }
}

/// <summary>
/// The part falling from a dispenser: a drop of batter, syrup or cream in its colour (frame 0 the drop,
/// then the splash widening as it lands), or the topping or straw itself.
/// </summary>
public sealed class CakeDropLook : Drawable
{
    /// <summary>The drop's colour (the part's colour of the ordered cake).</summary>
    public Color Color { get; set; } = Palette.Cream;
    public int Frame { get; set; }
    /// <summary>Null: a poured drop; else the solid part that falls.</summary>
    public CakePart? Solid { get; set; }
    public int Cake { get; set; }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        if (Solid == CakePart.Toppings) { CakeArt.Topping(p.At(0, 0, 1.3f), CakeManager.ToppingFor(Cake) - 1); return; }
        if (Solid == CakePart.Straw)
        {
            CakeAssets cake = CakeCatalogue.Cakes[Math.Clamp(Cake, 0, CakeCatalogue.Cakes.Count - 1)];
            CakeArt.Straw(p.At(-12, -50), cake.StrawColor, -22f);
            return;
        }
        if (Frame <= 1)
        {
            Span<Vector3> drop = stackalloc Vector3[] { new(0, -8, 34), new(0, 22, 20), new(0, 44, 9) };
            p.Blob(drop, Color);
            p.Gleam(-11, 2, 7, 11);
            return;
        }
        // Landing: the drop squashes, then splashes flatter and wider with each frame.
        float f = Math.Min(Frame - 1, 3) * 1.3f;
        float rx = 40 + f * 22, ry = 30 - f * 5;
        p.OEllipse(0, -10, rx, ry, Color);
        p.Circle(-rx * 0.8f, 10 + f * 4, 8, Color);
        p.Circle(rx * 0.75f, 14 + f * 3, 7, Color);
        p.Gleam(-rx * 0.3f, -2, rx * 0.25f, 5);
    }
}
