using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The packing kitchen, drawn once over the whole 1920 × 1080 view around (0, 0): a tiled wall with a
/// serving hatch, the packing table the boxes stand on, the floor, and the belt on it (its arrows move
/// on their own).
/// </summary>
public sealed class PackingKitchenLook : ViewBackdropLook
{
    private static readonly Color Tile = new(0xFF, 0xF4, 0xE0);
    private static readonly Color Grout = new(0xF0, 0xDF, 0xC4);
    private static readonly Color Table = new(0xC9, 0x8A, 0x55);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, 0, 2000, 1140, 0, Tile);
        for (int i = 0; i < 21; i++) p.Box(-1000 + i * 100, 120, 4, 900, 0, Grout);
        for (int j = 0; j < 9; j++) p.Box(0, -300 + j * 100, 2000, 4, 0, Grout);
        // A striped awning over the hatch, top middle behind the counter badge.
        for (int i = 0; i < 8; i++) p.Box(-350 + i * 100, 330, 100, 60, 0, i % 2 == 0 ? Palette.Red : Palette.TextLight);
        p.SBox(0, 300, 820, 16, 6, Palette.Red.Darken(0.2f));
        // The packing table under the boxes.
        float top = FoodPackingSettings.BoxY * DedicatedSettings.PixelsPerUnit - 120f;
        p.SBox(0, top - 20, 2000, 40, 6, Table);
        p.Box(0, top - 90, 2000, 100, 0, Table.Darken(0.15f));
        // The floor the belt stands on, and the belt without its moving arrows.
        p.Box(0, -470, 2000, 300, 0, Palette.Grey.Lighten(0.35f));
        PackingBelt.PaintStill(p.At(0, FoodPackingSettings.BeltY * DedicatedSettings.PixelsPerUnit));
    }
}

/// <summary>
/// The conveyor belt, in art pixels around its centre line: a dark belt between two rails, rollers under
/// it, and its arrows scrolling right while it runs (so it visibly moves). The still belt is painted into
/// the kitchen's picture; only the arrows move, each a small drawing of its own, so a frame draws again
/// the arrows' few pixels rather than the whole strip.
/// </summary>
public sealed class PackingBelt : Component
{
    internal static readonly Color Belt = new(0x4A, 0x4E, 0x5A);
    private static readonly Color Rail = new(0x9A, 0xA8, 0xB8);
    private const float Height = 150f, Spacing = 160f;
    /// <summary>Arrows from one spacing left of the belt's end to past its other end, so one always enters.</summary>
    private const int FirstArrow = -1, Arrows = 14;

    private readonly Node[] _arrows = new Node[Arrows];

    /// <summary>Arrows scroll while set.</summary>
    public bool Running { get; set; } = true;
    public float Scroll { get; private set; }

    /// <summary>The belt's arrows on their own nodes under the belt's art node (art pixels).</summary>
    public static PackingBelt Build(Scene scene, Node art)
    {
        var belt = new PackingBelt();
        for (int i = 0; i < Arrows; i++)
        {
            Node arrow = scene.CreateNode("Arrow" + i, art);
            arrow.Add(new BeltArrowLook());
            belt._arrows[i] = arrow;
        }
        belt.Place();
        return art.Add(belt);
    }

    protected override void Update()
    {
        if (!Running) return;
        Scroll = (Scroll + FoodPackingSettings.ArrowScroll * DeltaTime) % Spacing;
        Place();
    }

    private void Place()
    {
        for (int i = 0; i < Arrows; i++) _arrows[i].LocalPosition = new Vector2(-1000 + (i + FirstArrow) * Spacing + Scroll, 0);
    }

    /// <summary>The still belt at the pen's place: rails, rollers and the belt itself, without its arrows.</summary>
    internal static void PaintStill(in Pen p)
    {
        p.Box(0, -Height * 0.5f - 40, 2000, 60, 0, Rail.Darken(0.25f));
        for (int i = 0; i < 14; i++) p.OCircle(-960 + i * 150, -Height * 0.5f - 36, 22, Rail);
        p.Box(0, 0, 2000, Height, 0, Belt);
        p.SBox(0, Height * 0.5f + 10, 2000, 22, 6, Rail);
        p.SBox(0, -Height * 0.5f - 6, 2000, 16, 6, Rail.Darken(0.1f));
    }
}

/// <summary>One arrow on the belt, pointing the way it runs (between the rails, so over the still belt).</summary>
public sealed class BeltArrowLook : Drawable
{
    private static readonly Color Arrow = PackingBelt.Belt.Lighten(0.18f);

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -26; y = -34; width = 56; height = 68;
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        new Pen(c, alpha).Tri(-26, 34, -26, -34, 30, 0, Arrow);
    }
}

/// <summary>A plate alone (its food is a picture of its own, so an empty plate can ride on).</summary>
public sealed class PlatePicture : KindPicture
{
    private protected override int Look => 0;
    private protected override void Paint(in Pen p) => DishArt.PlateUnder(p);
}

/// <summary>The counter's badge: a shut box and a round plate for the number of boxes still to fill.</summary>
public sealed class BoxCounterLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-130, -60, 260, 120, 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        p.SBox(0, 0, 240, 100, 50, Palette.Cream);
        TakeawayBoxArt.Draw(p.At(-62, 0, 1.15f), DishKind.Burger, open: false);
    }
}
