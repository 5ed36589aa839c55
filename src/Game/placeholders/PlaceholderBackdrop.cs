using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The settings a stand-in scene is played in.</summary>
public enum PlaceholderScenery
{
    /// <summary>A shop corner in the department's colour: striped wall, bunting, a shelf, the floor.</summary>
    Department,
    /// <summary>The checkout: wall, floor, the counter desk with its belt and the till.</summary>
    Counter,
    /// <summary>Car parking: sky, town, a lawn with a parking sign, the road with its bays.</summary>
    Road,
    /// <summary>Home delivery: sky, two houses on a lawn, a garden path, a tree.</summary>
    Houses,
    /// <summary>Cleaning: a room with a window and a picture, a rug, dust on the floor, a bucket.</summary>
    Room,
}

/// <summary>
/// The whole-canvas scenery of a stand-in scene, drawn in canvas pixels (1920×1080, origin at the
/// centre, y up) with the floor line at <see cref="FloorY"/>. It is too big to keep as a picture, and
/// drawing it directly allocates nothing.
/// </summary>
public sealed class PlaceholderBackdrop : Drawable
{
    public const float FloorY = -300f;
    private const float HalfW = 980f, HalfH = 560f;

    private static readonly Color Road = new(0x8A, 0x87, 0x98);
    private static readonly Color Belt = new(0x5A, 0x55, 0x60);
    private static readonly Color Glass = Palette.Sky.Lighten(0.45f);

    public PlaceholderScenery Scenery { get; set; }
    /// <summary>The colour the scenery is painted in (a department's own colour).</summary>
    public Color Tint { get; set; } = Palette.Orange;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        switch (Scenery)
        {
            case PlaceholderScenery.Department: Department(p, Tint); break;
            case PlaceholderScenery.Counter: Counter(p, Tint); break;
            case PlaceholderScenery.Road: RoadSide(p); break;
            case PlaceholderScenery.Houses: Houses(p); break;
            default: Room(p, Tint); break;
        }
    }

    private static void Wall(in Pen p, Color wall, Color stripe)
    {
        p.Box(0, 0, HalfW * 2, HalfH * 2, 0, wall);
        for (float x = -HalfW; x < HalfW; x += 160) p.Box(x + 40, 130, 80, HalfH * 2, 0, stripe);
    }

    private static void Floor(in Pen p, Color floor, Color lines, Color skirting)
    {
        p.Box(0, (FloorY - HalfH) * 0.5f, HalfW * 2, HalfH + FloorY, 0, floor);
        for (float x = -1100; x <= 1100; x += 220) p.Line(x, FloorY, x * 1.35f, -HalfH, 5, lines);
        p.Line(-HalfW, -420, HalfW, -420, 5, lines);
        p.Box(0, FloorY + 8, HalfW * 2, 18, 0, skirting);
    }

    private static void Bunting(in Pen p, Color a, Color b)
    {
        p.Line(-HalfW, 512, HalfW, 512, 5, Palette.Brown);
        int i = 0;
        Span<Vector2> tri = stackalloc Vector2[3];
        for (float x = -HalfW + 30; x < HalfW; x += 110, i++)
        {
            Color flag = (i % 3) switch { 0 => a, 1 => b, _ => Palette.Cream };
            tri[0] = new Vector2(x - 42, 512);
            tri[1] = new Vector2(x + 42, 512);
            tri[2] = new Vector2(x, 440);
            p.OPoly(tri, flag);
        }
    }

    private static void Clouds(in Pen p)
    {
        // Clear of the wallet along the top and of the title in the middle.
        Cloud(p, -560, 290, 1f);
        Cloud(p, 340, 215, 0.75f);
        Cloud(p, -330, 185, 0.6f);
    }

    private static void Cloud(in Pen p, float x, float y, float s)
    {
        Span<Vector3> c = stackalloc Vector3[] { new(-60, 0, 46), new(0, 22, 62), new(62, 2, 48), new(10, -14, 48) };
        p.At(x, y, s).Blob(c, Palette.Cream, shade: false);
    }

    private static void Department(in Pen p, Color tint)
    {
        Wall(p, tint.Lighten(0.8f), tint.Lighten(0.72f));
        Bunting(p, tint, Palette.Yellow);
        // The display the goods stand on: a back board in the department's colour and a wooden shelf.
        float shelf = PlaceholderSettings.ShelfY;
        p.SBox(0, shelf + 120, 1000, 260, 28, tint.Lighten(0.45f), lit: false);
        p.SBox(0, shelf - 16, 1040, 32, 10, Palette.Brown.Lighten(0.2f));
        p.OBox(-440, shelf - 62, 28, 60, 6, Palette.Brown);
        p.OBox(440, shelf - 62, 28, 60, 6, Palette.Brown);
        Floor(p, Palette.Floor, Palette.FloorLines, tint.Darken(0.05f));
    }

    private static void Counter(in Pen p, Color tint)
    {
        Wall(p, Palette.Wall, Palette.Wall.Darken(0.035f));
        Floor(p, Palette.Floor, Palette.FloorLines, Palette.Brown.Lighten(0.2f));
        // The desk runs off the right edge; the belt on top carries what the customer bought.
        Color casing = tint.Lighten(0.4f);
        p.SBox(340, -390, 1320, 360, 26, casing, lit: false);
        p.Box(340, -380, 1220, 250, 18, casing.Lighten(0.2f));
        p.Box(340, -262, 1220, 12, 6, casing.Darken(0.12f));
        p.OBox(340, -186, 1270, 46, 22, Belt);
        for (float x = -260; x <= 940; x += 70) p.Line(x, -204, x, -168, 4, Belt.Lighten(0.18f));
        p.Shadow(860, -160, 90);
        DepartmentArt.DrawIcon(p.At(860, -80, 170f / GoodsArt.DesignBox), 0);
    }

    private static void RoadSide(in Pen p)
    {
        p.Box(0, 0, HalfW * 2, HalfH * 2, 0, Palette.Sky);
        Clouds(p);
        // Town behind the lawn.
        Span<Vector4> blocks = stackalloc Vector4[]
        {
            new(-760, 200, 220, 0), new(-480, 140, 180, 1), new(-240, 260, 200, 2), new(60, 170, 240, 3),
            new(340, 230, 180, 1), new(620, 150, 220, 0), new(880, 250, 200, 2),
        };
        for (int i = 0; i < blocks.Length; i++) Building(p, blocks[i].X, blocks[i].Y, blocks[i].Z, (int)blocks[i].W);
        p.Box(0, -150, HalfW * 2, 140, 0, Palette.Green.Lighten(0.2f));
        p.Box(0, -84, HalfW * 2, 10, 0, Palette.Green);
        // Parking sign on the lawn.
        p.OBox(-820, -10, 16, 260, 6, Palette.Grey);
        p.SBox(-820, 130, 120, 120, 22, Palette.Blue);
        ParkingLetter(p.At(-820, 130));
        // The road with its kerb, lane marks and parking bays.
        p.Box(0, -375, HalfW * 2, 330, 0, Road);
        p.Box(0, -214, HalfW * 2, 16, 0, Palette.Cream);
        for (float x = -HalfW; x < HalfW; x += 190) p.Box(x + 40, -430, 100, 14, 7, Palette.Cream);
        for (float x = -700; x <= 900; x += 260) p.Box(x, -270, 12, 100, 6, Palette.Cream);
    }

    /// <summary>The "P" of the parking sign, drawn as strokes: text is set upright by its own renderer.</summary>
    private static void ParkingLetter(in Pen p)
    {
        Color ink = Palette.TextLight;
        p.Line(-18, -38, -18, 40, 16, ink);
        p.Line(-18, 32, 4, 32, 16, ink);
        p.Line(-18, -2, 4, -2, 16, ink);
        p.Arc(4, 15, 17, -90, 90, 16, ink);
    }

    private static void Building(in Pen p, float x, float height, float width, int kind)
    {
        Color c = kind switch { 0 => Palette.Pink, 1 => Palette.Yellow, 2 => Palette.Purple, _ => Palette.Orange };
        c = c.Lighten(0.45f);
        float bottom = -90;
        p.OBox(x, bottom + height * 0.5f, width, height, 14, c);
        for (float wy = bottom + 40; wy < bottom + height - 40; wy += 70)
        for (float wx = x - width * 0.5f + 40; wx < x + width * 0.5f - 20; wx += 60)
            p.Box(wx, wy + 20, 30, 36, 6, Glass);
    }

    private static void Houses(in Pen p)
    {
        p.Box(0, 0, HalfW * 2, HalfH * 2, 0, Palette.Sky);
        Clouds(p);
        p.Box(0, -370, HalfW * 2, 340, 0, Palette.Green.Lighten(0.18f));
        p.Box(0, -204, HalfW * 2, 12, 0, Palette.Green);
        House(p, -640, Palette.Wall, Palette.Red);
        House(p, -180, Palette.Pink.Lighten(0.5f), Palette.Blue);
        // Garden paths from the two doors to the front.
        Span<Vector2> path = stackalloc Vector2[] { new(-670, -200), new(-610, -200), new(-520, -560), new(-760, -560) };
        p.Poly(path, Palette.Floor);
        Span<Vector2> path2 = stackalloc Vector2[] { new(-210, -200), new(-150, -200), new(-60, -560), new(-300, -560) };
        p.Poly(path2, Palette.Floor);
        Tree(p, 880, -200);
        // A mailbox waiting for the parcel.
        p.OBox(480, -300, 16, 120, 4, Palette.Brown);
        p.SBox(480, -225, 90, 60, 24, Palette.Red);
    }

    private static void House(in Pen p, float x, Color body, Color roof)
    {
        const float ground = -200, w = 340, h = 250;
        p.Shadow(x, ground, 190);
        p.SBox(x, ground + h * 0.5f, w, h, 14, body, lit: false);
        Span<Vector2> top = stackalloc Vector2[] { new(x - w * 0.62f, ground + h - 6), new(x + w * 0.62f, ground + h - 6), new(x, ground + h + 170) };
        p.OPoly(top, roof);
        p.OBox(x + 110, ground + h + 100, 40, 70, 6, Palette.Brown.Lighten(0.2f));
        p.OBox(x, ground + 60, 80, 120, 30, Palette.Brown);
        p.Circle(x + 24, ground + 60, 6, Palette.CoinGold);
        p.OBox(x - 105, ground + 160, 80, 70, 10, Glass);
        p.OBox(x + 105, ground + 160, 80, 70, 10, Glass);
    }

    private static void Tree(in Pen p, float x, float ground)
    {
        p.Shadow(x, ground, 110);
        p.OBox(x, ground + 70, 40, 150, 12, Palette.Brown);
        Span<Vector3> crown = stackalloc Vector3[] { new(-60, 190, 70), new(60, 195, 66), new(0, 250, 80), new(0, 160, 64) };
        p.At(x, ground).Blob(crown, Palette.Green);
    }

    private static void Room(in Pen p, Color tint)
    {
        Wall(p, tint.Lighten(0.78f), tint.Lighten(0.7f));
        // Window with the sky outside, and a picture of a flower.
        p.SBox(-560, 140, 340, 280, 18, Palette.Cream, lit: false);
        p.Box(-560, 140, 300, 240, 10, Palette.Sky);
        p.Ellipse(-600, 180, 70, 30, Palette.Cream);
        p.Box(-560, 140, 10, 240, 3, Palette.Cream);
        p.Box(-560, 140, 300, 10, 3, Palette.Cream);
        p.SBox(120, 200, 200, 160, 12, Palette.Brown.Lighten(0.2f), lit: false);
        p.Box(120, 200, 164, 124, 6, Palette.Cream);
        p.Line(120, 150, 120, 200, 6, Palette.Green);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5f;
            p.Circle(120 + MathF.Cos(a) * 20, 215 + MathF.Sin(a) * 20, 14, Palette.Pink);
        }
        p.Circle(120, 215, 12, Palette.Yellow);
        Floor(p, Palette.Brown.Lighten(0.45f), Palette.Brown.Lighten(0.3f), tint.Darken(0.05f));
        p.OEllipse(-40, -430, 420, 80, Palette.Pink.Lighten(0.3f));
        p.Ellipse(-40, -430, 340, 58, Palette.Pink.Lighten(0.5f));
        // Dust and crumbs for the broom.
        Dust(p, -330, -350, 1f);
        Dust(p, 160, -470, 0.8f);
        Dust(p, 380, -340, 0.7f);
        // Bucket.
        p.Shadow(620, -420, 90);
        Span<Vector2> bucket = stackalloc Vector2[] { new(540, -300), new(700, -300), new(680, -420), new(560, -420) };
        p.OPoly(bucket, Palette.Blue);
        p.OEllipse(620, -300, 80, 16, Palette.Blue.Lighten(0.3f));
        p.Ellipse(620, -300, 66, 10, Palette.Sky.Lighten(0.2f));
    }

    private static void Dust(in Pen p, float x, float y, float s)
    {
        Span<Vector3> c = stackalloc Vector3[] { new(-40, 0, 30), new(0, 12, 38), new(42, 0, 28), new(8, -8, 30) };
        p.At(x, y, s).Blob(c, Palette.Grey, shade: false);
        p.Circle(x + 70 * s, y - 20 * s, 8 * s, Palette.Grey.Darken(0.15f));
        p.Circle(x - 66 * s, y - 24 * s, 6 * s, Palette.Grey.Darken(0.15f));
    }
}
