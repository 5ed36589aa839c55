/*
 * Draws the home screen's scenery as separate drawables, so that what moves is kept apart from
 * what stands still. A HomeBackdrop paints just the piece named by Shows, so the full front needs
 * one for each piece. TryGetPicture and Draw work as a pair: the first gives the box and a number
 * for the kept picture, the second paints the content meant for that box, so a change to one has
 * to be checked against the other. DriftingCloud moves its own node in Update, while HomeSun
 * paints either its rays or its face and leaves the turning to its node.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The market's front as the home screen shows it: hills and trees behind, the shop with its striped
/// awning, goods in the windows and a sign for the title, and the pavement in front. Drawn in the
/// 1920×1080 canvas with the ground line at <see cref="GroundY"/>. Each part holds still, so the desktop
/// keeps it as a picture.
/// </summary>
public sealed class HomeBackdrop : Drawable
{
    public enum Piece { Hills, Shop, Pavement }

    public const float GroundY = -300f;
    public const float ShopHalfWidth = 620f;
    public const float ShopTop = 230f;
    /// <summary>
    /// The sign sets the top of the shop's picture box: 338 + 75 gives its upper edge at 413, and
    /// the box ends 20 above that, at 433.
    /// </summary>
    public static readonly Vector2 SignCentre = new(0, 338);
    public static readonly Vector2 SignSize = new(820, 150);

    private static readonly Color Glass = Palette.Sky.Lighten(0.45f);
    private static readonly Color Wood = Palette.Brown;
    private static readonly Color HillNear = Palette.Green.Lighten(0.18f);
    private static readonly Color HillFar = Palette.Green.Lighten(0.42f);
    private static readonly Color Glare = Palette.TextLight.WithAlpha(0.45f);

    /// <summary>
    /// Window places its goods 84 apart from x - 126, so four are centred on the glass; a fifth
    /// would land at x + 210, beyond the glass edge at x + 180.
    /// </summary>
    private static readonly GoodId[] LeftTop = [GoodId.Bread, GoodId.Croissant, GoodId.Cupcake, GoodId.Donut];
    private static readonly GoodId[] LeftBottom = [GoodId.Apple, GoodId.Banana, GoodId.Orange, GoodId.Grapes];
    private static readonly GoodId[] RightTop = [GoodId.Teddy, GoodId.Ball, GoodId.ToyCar, GoodId.Duck];
    private static readonly GoodId[] RightBottom = [GoodId.Milk, GoodId.Cheese, GoodId.Juice, GoodId.Lollipop];
    /// <summary>
    /// Crate spaces its goods 60 apart from x - 120, so five fill it evenly, from -120 to 120 about
    /// its middle.
    /// </summary>
    private static readonly GoodId[] CrateLeft = [GoodId.Apple, GoodId.Orange, GoodId.Pear, GoodId.Apple, GoodId.Orange];
    private static readonly GoodId[] CrateRight = [GoodId.Carrot, GoodId.Tomato, GoodId.Broccoli, GoodId.Corn, GoodId.Tomato];

    public Piece Shows { get; set; }

    /// <summary>
    /// Each box is given as left, lower edge, width and height, and the last number differs because
    /// each piece is a different drawing. The hills' box, for example, runs from y = -320 to 240,
    /// and the tallest tree reaches only about 27. Anything added to a piece has to stay inside its
    /// box.
    /// </summary>
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = Shows switch
        {
            Piece.Hills => new PictureInfo(-980, GroundY - 20, 1960, 560, 1),
            Piece.Shop => new PictureInfo(-700, GroundY - 30, 1400, SignCentre.Y + SignSize.Y * 0.5f - GroundY + 50, 2),
            _ => new PictureInfo(-980, -560, 1960, GroundY + 580, 3),
        };
        return true;
    }

    /// <summary>
    /// The shop alone is handed the canvas and the matrix as well as the pen, because its goods are
    /// drawn under transforms of their own.
    /// </summary>
    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        switch (Shows)
        {
            case Piece.Hills: DrawHills(p); break;
            case Piece.Shop: DrawShop(canvas, localToScreen, p); break;
            default: DrawPavement(p); break;
        }
    }

    /// <summary>
    /// The hills are centred on the ground line, so the upper halves make the skyline. The far pair
    /// comes first, then the near pair, then the trees and bushes that stand before them.
    /// </summary>
    private static void DrawHills(in Pen p)
    {
        p.Ellipse(-620, GroundY, 620, 330, HillFar);
        p.Ellipse(700, GroundY, 680, 380, HillFar);
        p.OEllipse(-820, GroundY, 420, 210, HillNear);
        p.OEllipse(860, GroundY, 460, 240, HillNear);
        Tree(p, -820, GroundY, 1f);
        Tree(p, 830, GroundY, 1.1f);
        Tree(p, -720, GroundY, 0.7f);
        Bush(p, -660, GroundY + 6);
        Bush(p, 668, GroundY + 6);
    }

    /// <summary>
    /// The pen from At has its origin at the trunk's foot and carries the scale, so every number
    /// below is for a tree of scale 1. The crown's vectors hold x, y and radius; its top is 225 +
    /// 72 = 297, or about 327 above the ground at scale 1.1.
    /// </summary>
    private static void Tree(in Pen p, float x, float y, float s)
    {
        Pen t = p.At(x, y, s);
        t.OBox(0, 70, 34, 140, 10, Wood);
        Span<Vector3> crown = stackalloc Vector3[]
        {
            new(-55, 170, 62), new(52, 175, 60), new(0, 225, 72), new(-20, 150, 58), new(30, 140, 55),
        };
        t.Blob(crown, Palette.Green);
        t.Gleam(-40, 235, 22, 12);
        t.Circle(-30, 175, 9, Palette.Red);
        t.Circle(35, 200, 9, Palette.Red);
        t.Circle(10, 150, 9, Palette.Red);
    }

    /// <summary>
    /// Unlike Tree this has no pen of its own, so x and y are added to each puff by hand.
    /// </summary>
    private static void Bush(in Pen p, float x, float y)
    {
        Span<Vector3> blob = stackalloc Vector3[] { new(x - 40, y + 26, 34), new(x + 10, y + 38, 42), new(x + 55, y + 24, 30) };
        p.Blob(blob, Palette.Green.Darken(0.06f));
    }

    /// <summary>
    /// Later parts cover earlier ones, so the order matters. The awning follows the windows because
    /// its scallops hang down to 88 - 60 = 28, over the window frames' upper edge at 40 but short
    /// of the glass at 23.
    /// </summary>
    private void DrawShop(ICanvas c, in Matrix3x2 m, in Pen p)
    {
        float w = ShopHalfWidth * 2f, bodyH = ShopTop - GroundY;
        // Walls, plinth, cornice.
        p.SBox(0, GroundY + bodyH * 0.5f, w, bodyH, 16, Palette.Wall);
        p.Box(0, GroundY + 16, w, 32, 8, Palette.Wall.Darken(0.12f));
        p.SBox(0, ShopTop + 18, w + 60, 44, 14, Wood);

        // The sign board for the title, on two posts.
        p.OBox(-280, ShopTop + 50, 26, 40, 6, Wood.Darken(0.1f));
        p.OBox(280, ShopTop + 50, 26, 40, 6, Wood.Darken(0.1f));
        p.SBox(SignCentre.X, SignCentre.Y, SignSize.X, SignSize.Y, 34, Palette.Red);
        p.Box(SignCentre.X, SignCentre.Y, SignSize.X - 36, SignSize.Y - 34, 24, Palette.Red.Lighten(0.1f));
        for (int side = -1; side <= 1; side += 2)
        {
            p.OCircle(side * (SignSize.X * 0.5f - 30), SignCentre.Y + 44, 9, Palette.Yellow);
            p.OCircle(side * (SignSize.X * 0.5f - 30), SignCentre.Y - 44, 9, Palette.Yellow);
        }

        Window(c, m, p, -380, LeftTop, LeftBottom);
        Window(c, m, p, 380, RightTop, RightBottom);
        Door(p);
        Awning(p);

        // Flower pots by the door and crates of fresh goods under the windows.
        FlowerPot(p, -185, GroundY);
        FlowerPot(p, 185, GroundY);
        Crate(c, m, p, -380, CrateLeft);
        Crate(c, m, p, 380, CrateRight);
    }

    /// <summary>
    /// Goods go in after the glass and shelves but before the glare, so that they look as if they
    /// stand behind the pane.
    /// </summary>
    private static void Window(ICanvas c, in Matrix3x2 m, in Pen p, float x, GoodId[] top, GoodId[] bottom)
    {
        const float y = -92f, ww = 360f, wh = 230f;
        p.SBox(x, y, ww + 34, wh + 34, 16, Wood);
        p.Box(x, y, ww, wh, 8, Glass);
        p.Box(x, y - 18, ww, 10, 3, Wood.Lighten(0.2f));
        p.Box(x, y - wh * 0.5f + 6, ww, 12, 3, Wood.Lighten(0.2f));
        for (int i = 0; i < top.Length; i++) Good(c, m, x - 126 + i * 84, y + 32, top[i], 70);
        for (int i = 0; i < bottom.Length; i++) Good(c, m, x - 126 + i * 84, y - 68, bottom[i], 70);
        // Good leaves the canvas on the last item's transform; without setting it back, the glare
        // would be drawn around that item instead of the window.
        c.SetTransform(m);
        // Two soft glare stripes across the glass.
        Span<Vector2> glare = stackalloc Vector2[4];
        float gx = x - ww * 0.5f + 40;
        glare[0] = new(gx, y + wh * 0.5f - 8); glare[1] = new(gx + 46, y + wh * 0.5f - 8);
        glare[2] = new(gx - 20, y - wh * 0.5f + 14); glare[3] = new(gx - 66, y - wh * 0.5f + 14);
        p.Poly(glare, Glare);
        // The same four corners move 70 to the right, then the two right-hand ones come in by 26.
        // The second stripe is therefore 46 - 26 = 20 wide and keeps the slant of the first.
        for (int i = 0; i < 4; i++) glare[i] += new Vector2(70, 0);
        glare[1].X -= 26; glare[2].X -= 26;
        p.Poly(glare, Glare);
    }

    /// <summary>
    /// The offset is multiplied in before the shop's matrix, so x and y are in the shop's units.
    /// The transform is not restored here: a caller must set its own again before using its pen.
    /// </summary>
    private static void Good(ICanvas c, in Matrix3x2 m, float x, float y, GoodId good, float size)
    {
        c.SetTransform(Matrix3x2.CreateTranslation(x, y) * m);
        GoodsArt.Draw(c, good, size, 1f);
    }

    /// <summary>
    /// The door stands on the ground line and its middle is half its height above that, at -150;
    /// the panel, round window and knob are placed from this middle and move with it.
    /// </summary>
    private static void Door(in Pen p)
    {
        const float dw = 230f, dh = 300f;
        float cy = GroundY + dh * 0.5f;
        p.SBox(0, cy + 8, dw + 40, dh + 20, 18, Wood);
        p.SBox(0, cy, dw, dh, 12, Palette.Teal);
        p.Box(0, cy - 40, dw - 50, 120, 10, Palette.Teal.Darken(0.1f));
        p.OCircle(0, cy + 78, 52, Palette.Teal.Darken(0.2f));
        p.Circle(0, cy + 78, 46, Glass);
        p.Ellipse(-14, cy + 94, 14, 8, Glare);
        p.SCircle(dw * 0.5f - 30, cy - 10, 12, Palette.Yellow);
        p.Box(0, GroundY + 6, dw + 70, 14, 6, Palette.Grey);
    }

    private static void Awning(in Pen p)
    {
        // An odd count lets the alternating colours begin and end on red. Each stripe is 1320 / 11
        // = 120 wide, so scallops of radius 60 meet exactly at the stripes' edges.
        const int stripes = 11;
        const float top = 178f, bottom = 88f, half = ShopHalfWidth + 40f;
        float sw = half * 2f / stripes;
        // One outline round the whole awning first, then each stripe and its scallop.
        p.Box(0, (top + bottom) * 0.5f + 2, half * 2f + 8, top - bottom + 10, 10, Palette.OutlineOf(Palette.Red));
        // The outlines need a loop of their own: drawn together with the stripes, each one would
        // paint over the edge of the scallop before it.
        for (int i = 0; i < stripes; i++)
            p.Circle(-half + sw * (i + 0.5f), bottom, sw * 0.5f + Pen.O, Palette.OutlineOf(Palette.Red));
        // One buffer serves all the stripes, as stack memory taken inside the loop would not be
        // given back until the method returns.
        Span<Vector2> band = stackalloc Vector2[4];
        for (int i = 0; i < stripes; i++)
        {
            Color k = i % 2 == 0 ? Palette.Red : Palette.Cream;
            float x0 = -half + sw * i, x1 = x0 + sw;
            band[0] = new(x0, top); band[1] = new(x1, top); band[2] = new(x1, bottom); band[3] = new(x0, bottom);
            p.Poly(band, k);
            p.Circle(x0 + sw * 0.5f, bottom, sw * 0.5f, k);
            p.Box(x0 + sw * 0.5f, bottom - 10, sw * 0.6f, 14, 7, k.Darken(0.1f));
            p.Box(x0 + sw * 0.5f, top - 16, sw, 14, 2, k.Lighten(0.25f));
        }
        p.SBox(0, top + 8, half * 2f + 24, 22, 8, Palette.Red.Darken(0.15f));
    }

    /// <summary>
    /// The y given is the pot's foot. Stems come before flower heads so that the heads cover their
    /// tips; the purple flower sits low in the middle and has no stem.
    /// </summary>
    private static void FlowerPot(in Pen p, float x, float y)
    {
        Span<Vector2> pot = stackalloc Vector2[] { new(x - 34, y + 62), new(x + 34, y + 62), new(x + 26, y), new(x - 26, y) };
        p.OPoly(pot, Palette.Orange);
        p.Box(x, y + 58, 78, 14, 5, Palette.Orange.Darken(0.1f));
        p.Capsule(x - 14, y + 66, x - 22, y + 104, 4, Palette.Green.Darken(0.2f));
        p.Capsule(x + 12, y + 66, x + 20, y + 110, 4, Palette.Green.Darken(0.2f));
        Flower(p, x - 22, y + 108, Palette.Pink);
        Flower(p, x + 20, y + 114, Palette.Yellow);
        Flower(p, x, y + 92, Palette.Purple);
    }

    /// <summary>
    /// Five petals stand 72 degrees apart, 11 from the middle. Neighbouring centres are about 13
    /// apart, less than two radii of 9, so the petals overlap, and the yellow heart goes on last to
    /// cover where they meet.
    /// </summary>
    private static void Flower(in Pen p, float x, float y, Color petal)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2f / 5f;
            p.OCircle(x + MathF.Cos(a) * 11, y + MathF.Sin(a) * 11, 9, petal);
        }
        p.Circle(x, y, 8, Palette.Yellow.Darken(0.1f));
    }

    /// <summary>
    /// The goods are drawn first so that the crate's front hides their lower parts. Every second
    /// one is raised by 10, which makes the heap uneven.
    /// </summary>
    private static void Crate(ICanvas c, in Matrix3x2 m, in Pen p, float x, GoodId[] goods)
    {
        const float cw = 300f, ch = 70f;
        float cy = GroundY + ch * 0.5f + 4;
        for (int i = 0; i < goods.Length; i++) Good(c, m, x - 120 + i * 60, cy + 40 + (i % 2) * 10, goods[i], 64);
        // The goods have changed the canvas transform, so the shop's own is put back before the
        // crate is drawn.
        c.SetTransform(m);
        p.SBox(x, cy, cw, ch, 10, Wood.Lighten(0.12f));
        p.Box(x, cy + 4, cw - 30, 8, 3, Wood.Darken(0.1f));
        p.Box(x, cy - 18, cw - 30, 8, 3, Wood.Darken(0.1f));
        p.Shadow(x, GroundY + 2, cw * 0.55f);
    }

    private static void DrawPavement(in Pen p)
    {
        // The slab fills from -560 up to the ground line at -300. Its width of 1980 passes the
        // 1960 of the picture box by 10 on each side, so its ends stay out of sight.
        p.Box(0, (GroundY - 560) * 0.5f, 1980, GroundY + 560, 0, Palette.Floor);
        p.Box(0, GroundY - 12, 1980, 26, 0, Palette.Floor.Lighten(0.25f));
        for (int row = 0; row < 4; row++)
        {
            float y = GroundY - 30 - row * 62;
            p.Box(0, y - 60, 1980, 5, 0, Palette.FloorLines);
            // Odd rows are moved by half of the 240 between joints, so that upright joints do not
            // line up from one row to the next: -960, -720 and so on, then -840, -600 and so on.
            float shift = row % 2 == 0 ? 0 : 120;
            for (float x = -960 + shift; x < 980; x += 240) p.Box(x, y - 30, 5, 60, 0, Palette.FloorLines);
        }
    }
}

/// <summary>A puffy cloud that drifts across the sky and comes round again from the other side.</summary>
public sealed class DriftingCloud : Drawable
{
    /// <summary>
    /// The jump has to happen out of sight. In a 1920-wide view centred on zero the edge is at 960,
    /// and a cloud 260 wide reaches 156 to each side, so at 1200 it is well clear; a width of 400
    /// would just touch the edge.
    /// </summary>
    private const float WrapX = 1200f;

    public float Speed { get; set; } = 18f;
    public float Width { get; set; } = 260f;
    private TimeSteps _step;

    /// <summary>
    /// Only the right-hand limit is checked, so Speed must be positive for the cloud to come round.
    /// At 18 a second the 2400 from side to side take about 133 seconds.
    /// </summary>
    protected override void Update()
    {
        // On the figures' frame rate: the sky behind is drawn again a third as often.
        float dt = _step.Advance(DeltaTime, Time.Time, FigureFrames.FramesPerSecond);
        // With no step due the node is left untouched, so the cloud moves in steps rather than on
        // every frame.
        if (dt <= 0f) return;
        Vector2 at = Node.LocalPosition;
        at.X += Speed * dt;
        if (at.X > WrapX) at.X = -WrapX;
        Node.LocalPosition = at;
    }

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The box grows with Width, and the number comes from Width so that clouds of different
        // sizes are told apart. HashCode is seeded anew for each process, so this number must not
        // be saved or compared between runs.
        info = new PictureInfo(-Width * 0.6f, -Width * 0.2f, Width * 1.2f, Width * 0.6f, HashCode.Combine(Width));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        // The puffs are laid out for a cloud 260 wide and the pen scales them: a Width of 130
        // draws everything at half size.
        var p = new Pen(canvas, 0, 0, Width / 260f, Width / 260f, alpha);
        Span<Vector3> puffs = stackalloc Vector3[] { new(-80, 10, 48), new(-20, 40, 64), new(50, 30, 56), new(100, 6, 40), new(10, 0, 50) };
        Color edge = Palette.Sky.Darken(0.12f);
        // All the edges are drawn before any of the fills, so the fills cover the inner edges and
        // a single outline is left around the whole cloud.
        for (int i = 0; i < puffs.Length; i++) p.Circle(puffs[i].X, puffs[i].Y, puffs[i].Z + Pen.O, edge);
        for (int i = 0; i < puffs.Length; i++) p.Circle(puffs[i].X, puffs[i].Y, puffs[i].Z, Palette.Cream);
        p.Ellipse(-30, 62, 30, 12, Palette.TextLight);
    }
}

/// <summary>The sun with its rays (the rays' node turns slowly).</summary>
public sealed class HomeSun : Drawable
{
    // The rays start just outside the face and end well inside the picture's box.
    private const float RayFrom = 100f, RayTo = 138f, RayRadius = 15f;

    /// <summary>
    /// True paints only the rays and false only the face, so the sun takes two of these, and the
    /// rays can turn while the face stays upright.
    /// </summary>
    public bool Rays { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The box is square about the centre, and the rays reach 138 + 15 = 153 of its 170. Rays
        // and face have different numbers because they are different drawings.
        info = new PictureInfo(-170, -170, 340, 340, Rays ? 11 : 12);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        if (Rays)
        {
            // Rounded rays, each a short bar with round ends (no point is sharp), in a pale yellow that is
            // opaque so the ends of a bar never show through one another.
            Color ray = Palette.Yellow.Lighten(0.45f);
            for (int i = 0; i < 12; i++)
            {
                // Twelve steps of 30 degrees make the full circle. With its round end a ray begins
                // at 100 - 15 = 85, which leaves a gap of 7 to the face of radius 78.
                float a = i * MathF.PI / 6f;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                Vector2 from = dir * RayFrom, to = dir * RayTo;
                p.Capsule(from.X, from.Y, to.X, to.Y, RayRadius, ray);
            }
            return;
        }
        p.SCircle(0, 0, 78, Palette.Yellow);
        p.Circle(-26, 8, 7, Palette.TextDark);
        p.Circle(26, 8, 7, Palette.TextDark);
        p.Arc(0, -8, 28, 200, 340, 7, Palette.TextDark);
        p.Circle(-46, -14, 11, Palette.Cheek);
        p.Circle(46, -14, 11, Palette.Cheek);
    }
}
