/*
 * Paints a whole room in code, back to front, from the colours and places in its CleaningRoomPlan.
 * Draw turns the plan's world units into pixels and calls the helpers in painting order: wall,
 * floor, window, the furniture for the style, then the shelves. Later shapes cover earlier ones,
 * so the order of calls is part of the picture, inside the helpers too. Y grows upwards, and the
 * furniture helpers measure heights from the floor line they are given.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A room of the cleaning activity: papered wall with a ceiling trim and skirting, a wooden floor, the
/// window, the room's big piece of furniture, a rug, and a little wall shelf under every dust spot.
/// Drawn in reference pixels around the world origin; it never changes, so it is kept as a picture.
/// </summary>
public sealed class CleaningRoomLook : Drawable
{
    private const float Ppu = CleaningSettings.PixelsPerUnit;
    /// <summary>
    /// Half the picture's width and height: the room spans -980 to 980 by -560 to 560, which is
    /// 1960 by 1120 pixels.
    /// </summary>
    private const float W = 980f, H = 560f;

    public CleaningRoomPlan Plan { get; set; } = CleaningRooms.All[0];

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The name is the only part of the plan that goes into this value, so rooms need different
        // names to be told apart. String hashes can change between runs, so it must not be stored.
        info = new PictureInfo(-W, -H, 2 * W, 2 * H, Plan.Name.GetHashCode());
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float wallBottom = CleaningSettings.WallBottomY * Ppu, ceiling = CleaningSettings.CeilingY * Ppu;
        Wall(p, wallBottom, ceiling);
        Floor(p, wallBottom);
        Window(p, Plan.WindowX * Ppu, 160f);
        switch (Plan.Style)
        {
            // Y is up, so taking 40 or 30 pixels off wallBottom stands the furniture on the floor,
            // a little in front of the wall. Only the big piece follows the plan; the second has a
            // fixed x, so a new FurnitureX must keep clear of it.
            case CleaningRoomStyle.LivingRoom: Sofa(p, Plan.FurnitureX * Ppu, wallBottom - 40f); Lamp(p, -7.4f * Ppu, wallBottom - 30f); break;
            case CleaningRoomStyle.Kitchen: Table(p, Plan.FurnitureX * Ppu, wallBottom - 40f); Fridge(p, 6.9f * Ppu, wallBottom - 30f); break;
            default: Bed(p, Plan.FurnitureX * Ppu, wallBottom - 40f); ToyBox(p, 2.0f * Ppu, wallBottom - 30f); break;
        }
        // Shelves follow the dust's x but not its wobble. The three dust spots wobble by -0.08, 0
        // and 0.08 units, so they lie 0.30, 0.38 and 0.46 above the shelf's centre.
        foreach (float x in Plan.DustX) Shelf(p, x * Ppu, (CleaningSettings.DustY - 0.38f) * Ppu);
    }

    private void Wall(Pen p, float bottom, float ceiling)
    {
        p.Box(0, (bottom + H) * 0.5f, 2 * W, H - bottom, 0, Plan.WallColor);
        // Stripe centres run from -940 in steps of 120 while below 980, giving 16 stripes, the
        // last at 860.
        for (float x = -W + 40; x < W; x += 120f) p.Box(x, (bottom + ceiling) * 0.5f, 44f, ceiling - bottom, 0, Plan.StripeColor);
        // Above the trim: the ceiling, a little lighter, under the bar and the wallet.
        p.Box(0, (ceiling + H) * 0.5f, 2 * W, H - ceiling, 0, Plan.WallColor.Lighten(0.35f));
        // The trim hides the seam where stripes meet ceiling. It is 20 pixels wider than the
        // picture, so its rounded ends fall outside the edges.
        p.SBox(0, ceiling, 2 * W + 20, 26f, 6f, Palette.Cream.Darken(0.06f));
        // The skirting reaches 3 pixels below the wall line, and the floor, painted next, covers
        // that strip.
        p.SBox(0, bottom + 14f, 2 * W + 20, 34f, 6f, Palette.Brown.Lighten(0.35f), lit: true);
    }

    private static void Floor(Pen p, float top)
    {
        float bottom = -H;
        p.Box(0, (top + bottom) * 0.5f, 2 * W, top - bottom, 0, Palette.Floor);
        // Planks widen towards the viewer: the floor reads as lying down, not hanging.
        float y = top, gap = 34f;
        while (y > bottom)
        {
            // Seams lie 34, then about 41.5, then about 50.6 pixels apart. The gap only grows, so
            // the loop must end; its last seam may land at or below the picture's edge.
            y -= gap;
            p.Box(0, y, 2 * W, 5f, 2f, Palette.FloorLines);
            gap *= 1.22f;
        }
        for (int i = -8; i <= 8; i++)
        {
            float xTop = i * 115f, xBottom = i * 190f;
            p.Line(xTop, top, xBottom, bottom, 4f, Palette.FloorLines.WithAlpha(0.6f));
        }
        // The rug is painted from the largest ellipse inwards. This first one is 0.05 units bigger
        // each way than the next, which leaves a thin outline showing.
        p.Ellipse(0.4f * Ppu, -2.9f * Ppu, 4.4f * Ppu, 0.95f * Ppu, Palette.OutlineOf(Palette.Teal.Lighten(0.35f)));
        p.Ellipse(0.4f * Ppu, -2.9f * Ppu, 4.35f * Ppu, 0.9f * Ppu, Palette.Teal.Lighten(0.35f));
        p.Ellipse(0.4f * Ppu, -2.9f * Ppu, 3.6f * Ppu, 0.66f * Ppu, Palette.Teal.Lighten(0.55f));
        p.Ellipse(0.4f * Ppu, -2.9f * Ppu, 2.6f * Ppu, 0.42f * Ppu, Palette.Teal.Lighten(0.35f));
    }

    private static void Window(Pen p, float x, float y)
    {
        const float w = 260f, h = 190f;
        p.SBox(x, y, w + 24, h + 24, 16, Palette.Cream);
        p.Box(x, y, w, h, 8, Palette.Sky);
        p.Ellipse(x - 50, y + 40, 50, 18, Palette.Cream);
        p.Ellipse(x - 20, y + 52, 36, 16, Palette.Cream);
        p.Circle(x + 80, y + 55, 26, Palette.Yellow);
        p.Ellipse(x, y - h * 0.5f + 22, w * 0.5f, 26, Palette.Green.Lighten(0.2f));
        // The bars come after sky, clouds, sun and hill so that they divide the view into four
        // panes.
        p.Box(x, y, 10, h, 3, Palette.Cream);
        p.Box(x, y, w, 10, 3, Palette.Cream);
        // Curtains hang either side.
        p.OBox(x - w * 0.5f - 26, y + 6, 40, h + 40, 16, Palette.Pink);
        p.OBox(x + w * 0.5f + 26, y + 6, 40, h + 40, 16, Palette.Pink);
        // Painted last to cover the curtain tops: they end at y + 121 and the rod starts at y +
        // 118.
        p.SBox(x, y + h * 0.5f + 30, w + 110, 14, 6, Palette.Brown);
    }

    private static void Shelf(Pen p, float x, float y)
    {
        // Both brackets go in before the board, which hides their top 4 pixels, so they seem to
        // hold it from behind.
        p.OBox(x - 40, y - 24, 12, 36, 4, Palette.Brown.Lighten(0.1f));
        p.OBox(x + 40, y - 24, 12, 36, 4, Palette.Brown.Lighten(0.1f));
        p.SBox(x, y, 128, 20, 6, Palette.Brown.Lighten(0.25f));
    }

    private static void Sofa(Pen p, float x, float floor)
    {
        Color body = Palette.Blue.Lighten(0.2f);
        p.Shadow(x, floor - 6, 230);
        // Back first, then the two seat cushions that meet at x, then the arms, which overlap the
        // cushions' outer ends by 15 pixels.
        p.SBox(x, floor + 130, 420, 150, 40, body);
        p.SBox(x - 100, floor + 75, 200, 70, 22, body.Lighten(0.12f));
        p.SBox(x + 100, floor + 75, 200, 70, 22, body.Lighten(0.12f));
        p.SBox(x - 215, floor + 70, 60, 120, 26, body.Darken(0.05f));
        p.SBox(x + 215, floor + 70, 60, 120, 26, body.Darken(0.05f));
        p.OBox(x - 180, floor + 2, 18, 24, 6, Palette.Brown);
        p.OBox(x + 180, floor + 2, 18, 24, 6, Palette.Brown);
        p.OTurnedEllipse(x - 130, floor + 150, 46, 40, 12, Palette.Yellow);
        p.OTurnedEllipse(x + 140, floor + 150, 46, 40, -10, Palette.Pink);
    }

    private static void Lamp(Pen p, float x, float floor)
    {
        p.Shadow(x, floor - 4, 60);
        p.OBox(x, floor + 5, 80, 16, 8, Palette.Brown);
        p.OBox(x, floor + 140, 12, 270, 6, Palette.Brown.Lighten(0.2f));
        // The points go round the outline in order; swapping the top two would make the sides
        // cross. The shade, 140 wide below and 88 above, covers the pole's last 15 pixels.
        Span<Vector2> shade = stackalloc Vector2[] { new(x - 70, floor + 260), new(x + 70, floor + 260), new(x + 44, floor + 340), new(x - 44, floor + 340) };
        p.OPoly(shade, Palette.Orange.Lighten(0.3f));
    }

    private static void Table(Pen p, float x, float floor)
    {
        Color wood = Palette.Brown.Lighten(0.2f);
        p.Shadow(x, floor - 4, 240);
        // Chairs either side, behind the table.
        for (int side = -1; side <= 1; side += 2)
        {
            float cx = x + side * 230;
            p.SBox(cx, floor + 170, 90, 150, 20, Palette.Red.Lighten(0.1f));
            p.OBox(cx, floor + 80, 120, 22, 8, Palette.Red);
            p.OBox(cx - 44, floor + 30, 14, 80, 5, Palette.Red.Darken(0.1f));
            p.OBox(cx + 44, floor + 30, 14, 80, 5, Palette.Red.Darken(0.1f));
        }
        p.OBox(x - 160, floor + 60, 22, 130, 6, wood.Darken(0.1f));
        p.OBox(x + 160, floor + 60, 22, 130, 6, wood.Darken(0.1f));
        p.SBox(x, floor + 130, 400, 34, 10, wood);
        p.Box(x, floor + 116, 420, 14, 6, Palette.Cream);
        // Its lower edge, floor + 148, rests on the table top, whose upper edge is floor + 147.
        p.OBox(x + 60, floor + 170, 70, 44, 14, Palette.Teal);
        p.OCircle(x - 60, floor + 168, 26, Palette.Red);
    }

    private static void Fridge(Pen p, float x, float floor)
    {
        p.Shadow(x, floor - 4, 110);
        p.SBox(x, floor + 210, 190, 420, 26, Palette.Cream.Darken(0.04f));
        // This line splits the front into two doors, and each handle below stays on its own side
        // of it.
        p.Box(x, floor + 280, 180, 6, 3, Palette.Grey);
        p.OBox(x - 70, floor + 330, 12, 70, 6, Palette.Grey);
        p.OBox(x - 70, floor + 160, 12, 90, 6, Palette.Grey);
        p.OCircle(x + 30, floor + 350, 16, Palette.Red);
        p.OCircle(x + 54, floor + 318, 14, Palette.Yellow);
    }

    private static void Bed(Pen p, float x, float floor)
    {
        p.Shadow(x, floor - 6, 240);
        // Both end boards stand on the floor line; the one at the pillow's end is 100 pixels
        // taller.
        p.SBox(x - 210, floor + 150, 50, 300, 22, Palette.Brown.Lighten(0.15f));
        p.SBox(x + 210, floor + 100, 50, 200, 22, Palette.Brown.Lighten(0.15f));
        p.SBox(x, floor + 70, 400, 90, 20, Palette.Cream.Darken(0.03f));
        p.SBox(x + 30, floor + 98, 330, 80, 30, Palette.Purple.Lighten(0.3f));
        for (int i = 0; i < 4; i++) p.Circle(x - 90 + i * 80, floor + 100, 12, Palette.Purple.Lighten(0.55f));
        p.SBox(x - 135, floor + 130, 100, 60, 26, Palette.Cream);
    }

    private static void ToyBox(Pen p, float x, float floor)
    {
        p.Shadow(x, floor - 4, 110);
        p.SBox(x, floor + 70, 200, 130, 18, Palette.Yellow);
        p.Box(x, floor + 76, 200, 16, 4, Palette.Orange);
        p.OCircle(x - 40, floor + 150, 24, Palette.Red);
        p.OBox(x + 40, floor + 150, 46, 46, 8, Palette.Blue);
    }
}
