using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The produce hall behind the game, over the whole 1920 × 1080 view around (0, 0): a green-striped awning
/// over the customer's corner with crates of produce on a shelf, the shop floor under the customer, and
/// the dark machine floor on the right with the belts' frames on it (their ribs move over the picture).
/// </summary>
public sealed class FruitHallLook : ViewBackdropLook
{
    private static readonly Color Stripe = new(0xD6, 0xF2, 0xC9);
    private static readonly Color Machine = new(0x5E, 0x6B, 0x7E);
    private static readonly Color Wood = new(0xC9, 0x8A, 0x55);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, 0, 2000, 1140, 0, Palette.Wall);
        for (int i = 0; i < 6; i++) p.Box(-930 + i * 120, 40, 56, 1100, 0, Stripe);
        // The shop floor the customer stands on.
        p.Box(-640, -420, 720, 300, 0, Palette.Floor);
        for (int i = 0; i < 6; i++) p.Box(-960 + i * 130, -420, 6, 300, 0, Palette.FloorLines);
        // A shelf of produce crates high on the wall, clear of the bubble.
        p.SBox(-640, 70, 600, 20, 8, Wood);
        for (int i = 0; i < 4; i++)
        {
            float x = -850 + i * 140;
            p.SBox(x, 118, 110, 70, 12, Wood.Lighten(0.15f));
            ProduceArt.Draw(p.At(x - 22, 150, 0.55f), (ProduceKind)(i * 4 % ProduceArt.Count));
            ProduceArt.Draw(p.At(x + 22, 150, 0.55f), (ProduceKind)((i * 4 + 2) % ProduceArt.Count));
        }
        // The awning.
        for (int i = 0; i < 8; i++)
        {
            Color band = i % 2 == 0 ? Palette.Green : Palette.TextLight;
            p.Box(-925 + i * 82, 505, 82, 70, 0, band);
            p.Circle(-925 + i * 82, 470, 41, band);
        }
        // The machine floor under the belts, with a dark edge towards the shop.
        p.Box(520, 0, 1000, 1140, 0, Machine);
        p.Box(22, 0, 16, 1140, 0, Machine.Darken(0.25f));
        for (int i = 0; i < 10; i++) p.Box(520, -540 + i * 120, 1000, 4, 0, Machine.Darken(0.12f));
        // The belts' frames over it, each centred on its lane.
        float ppu = DedicatedSettings.PixelsPerUnit;
        for (int lane = 0; lane < FruitSettings.LaneX.Length; lane++)
            BeltArt.Paint(p.At(FruitSettings.LaneX[lane] * ppu, 0), FruitSettings.BeltWidth * ppu, FruitSettings.BeltLength * ppu);
    }
}

/// <summary>
/// One belt's frame, running up the view: grey side rails with bolts round a dark rubber band. The belts
/// never change, so they are painted into the hall's picture: over a picture of their own, every frame
/// the ribs and baskets move would draw the hall and the belt again under them.
/// </summary>
internal static class BeltArt
{
    private static readonly Color Rubber = new(0x3E, 0x3A, 0x4A);
    private static readonly Color Rail = new(0xB9, 0xC6, 0xD8);

    /// <param name="w">The band's width and <paramref name="h"/> its length, reference pixels around the pen.</param>
    public static void Paint(in Pen p, float w, float h)
    {
        p.Box(0, 0, w, h, 0, Rubber);
        p.Box(-w / 2 + 4, 0, 8, h, 0, Rubber.Lighten(0.12f));
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (w / 2 + 4);
            p.Box(x, 0, 22, h, 6, Rail);
            p.Box(x + 4, 0, 6, h, 3, Rail.Lighten(0.25f));
            for (int i = 0; i < 10; i++) p.Circle(x, -h / 2 + 60 + i * 112, 4, Rail.Darken(0.3f));
        }
    }
}

/// <summary>A rib of a belt, drawn along the rib node's x (the way the belt runs): a light bar across with an arrow ahead.</summary>
public sealed class BeltRibLook : Drawable
{
    private static readonly Color Rib = new(0x5A, 0x55, 0x68);
    private static readonly Color Arrow = new(0x74, 0x6E, 0x86);

    public float Width { get; set; } = 200f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-12, -Width / 2, 40, Width, (int)Width);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.Box(0, 0, 10, Width - 10, 4, Rib);
        p.Line(14, 22, 26, 0, 5, Arrow);
        p.Line(26, 0, 14, -22, 5, Arrow);
    }
}
