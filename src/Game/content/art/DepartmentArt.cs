/*
 * Turns a department number into its name, its colour and an icon, painted plain or on a coloured
 * tile. The public methods clamp the number first, so -1 acts as 0 and 12 as 9, then use it to
 * index parallel tables or pick an icon painter. Both public drawing methods turn the wanted size
 * into a pen measured in GoodsArt.DesignBox units, and the painters work in those units around (0,
 * 0) with y growing upwards. DepartmentIcon calls them once it has set the canvas transform.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The ten departments' colours, names and icons: 0 Counter, 1 Grocery, 2 Cake, 3 Packing, 4 Fish,
/// 5 PopCorn, 6 Vegetable, 7 Fruit, 8 Toy, 9 Candy. The same colour and icon mark a department on its
/// cupboard, its customers' bubbles, its game and its upgrade tab.
/// </summary>
public static class DepartmentArt
{
    /// <summary>
    /// Bounds the clamp for names, colours and icons together. A further department needs an entry
    /// in Colors and in Departments.SceneNames, or the lookup throws, and its own case in the icon
    /// switch, or it draws the lollipop.
    /// </summary>
    public const int Count = 10;

    private static readonly string[] Names = Departments.SceneNames;

    /// <summary>
    /// Indexed by department, so the order is the mapping: entry 3, brown, belongs with case 3, the
    /// parcel.
    /// </summary>
    private static readonly Color[] Colors =
    {
        Palette.MoneyGreen, Palette.Orange, Palette.Pink, Palette.Brown, Palette.Blue,
        Palette.Red, Palette.Green, Palette.Yellow, Palette.Teal, Palette.Purple,
    };

    public static string Name(int department) => Names[Clamp(department)];

    public static Color Color(int department) => Colors[Clamp(department)];

    /// <summary>The department's icon centred on (0, 0) in a square of that size.</summary>
    public static void DrawIcon(ICanvas c, int department, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        float s = size / GoodsArt.DesignBox;
        DrawIcon(new Pen(c, 0, 0, s, s, alpha), Clamp(department));
    }

    /// <summary>The icon on a rounded tile of the department's colour (bubbles, tabs, legends).</summary>
    public static void DrawBadge(ICanvas c, int department, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        float s = size / GoodsArt.DesignBox;
        var p = new Pen(c, 0, 0, s, s, alpha);
        int d = Clamp(department);
        Color tile = Colors[d];
        p.SBox(0, 0, 60, 60, 16, tile);
        p.Circle(0, 1, 24, tile.Lighten(0.55f));
        // At 0.72 the 52-unit-wide parcel shrinks to about 37 units and fits across the pale
        // circle, which is 48 wide.
        DrawIcon(p.At(0, 1, 0.72f), d);
    }

    /// <summary>
    /// Expects a number that is already clamped: whatever is not 0 to 8 falls through to the
    /// lollipop, which is how 9 gets its icon.
    /// </summary>
    internal static void DrawIcon(in Pen p, int department)
    {
        switch (department)
        {
            case 0: Register(p); break;
            case 1: GroceryBag(p); break;
            case 2: WholeCake(p); break;
            case 3: Parcel(p); break;
            case 4: SeaArt.Fish(p, Palette.Blue.Lighten(0.1f)); break;
            case 5: PopcornArt.Bucket(p); break;
            case 6: VegetableArt.Carrot(p); break;
            case 7: FruitArt.Apple(p, Palette.Red); break;
            case 8: ToyArt.Teddy(p); break;
            default: CandyArt.Lollipop(p); break;
        }
    }

    private static int Clamp(int department) => Math.Clamp(department, 0, Count - 1);

    private static readonly Color Screen = new(0xB8, 0xF2, 0xC4);
    private static readonly Color Casing = new(0x6C, 0x8C, 0xD8);
    private static readonly Color Paper = new(0xD8, 0xA0, 0x62);
    private static readonly Color Cardboard = new(0xE6, 0xB0, 0x6E);
    private static readonly Color Tape = new(0xF0, 0xD0, 0x8A);

    private static void Register(in Pen p)
    {
        p.OBox(10, 20, 26, 14, 4, Casing.Darken(0.1f));
        p.Box(10, 20, 20, 8, 2, Screen);
        p.Line(4, 20, 16, 20, 2, Palette.MoneyGreen);
        Span<Vector2> body = stackalloc Vector2[] { new(-26, -12), new(26, -12), new(22, 12), new(-20, 12) };
        p.OPoly(body, Casing);
        for (int r = 0; r < 2; r++)
        for (int c = 0; c < 4; c++)
            p.Box(-13 + c * 9, 5 - r * 8, 6, 5, 1.5f, Palette.Cream);
        p.SBox(0, -20, 58, 14, 4, Casing.Darken(0.15f));
        p.Box(0, -20, 14, 4, 2, Palette.CoinGold);
    }

    private static void GroceryBag(in Pen p)
    {
        p.OCapsule(-4, 6, 10, 27, 4, Palette.CoinGold.Lighten(0.3f));
        p.OTurnedEllipse(-12, 18, 6, 13, 20, Palette.Green);
        p.OTurnedEllipse(-18, 14, 5, 11, 45, Palette.Green.Darken(0.1f));
        p.SCircle(12, 12, 9, Palette.Red);
        Span<Vector2> bag = stackalloc Vector2[] { new(-24, 10), new(24, 10), new(20, -29), new(-20, -29) };
        // Painted after the groceries, so the bag's front hides the parts of them that lie below
        // its top edge at y = 10.
        p.OPoly(bag, Paper);
        p.Box(0, 7, 48, 6, 2, Paper.Darken(0.12f));
        p.Gleam(-12, -4, 4, 10);
    }

    private static void WholeCake(in Pen p)
    {
        // The candle goes before the top tier, which reaches up to y = 21 and covers its lower
        // end.
        p.OCapsule(0, 21, 0, 26, 2.5f, Palette.Blue.Lighten(0.3f));
        p.Ellipse(0, 29.5f, 2.5f, 4, Palette.Orange);
        p.SBox(0, 12, 34, 18, 7, Palette.Pink);
        p.SBox(0, -12, 54, 28, 8, BakeryArt.Sponge);
        p.Box(0, -4, 54, 6, 3, Palette.Pink);
        // Each vector packs x, y and radius: (-17, 3, 4) becomes a circle of radius 4 at (-17, 2).
        Span<Vector3> drips = stackalloc Vector3[] { new(-17, 3, 4), new(-4, 2, 4), new(9, 3, 4), new(21, 2, 3) };
        for (int i = 0; i < drips.Length; i++) p.Circle(drips[i].X, drips[i].Y - 1, drips[i].Z, Palette.Pink);
        p.SCircle(-7, 23, 4, Palette.Red);
        p.SCircle(8, 23, 4, Palette.Red);
    }

    private static void Parcel(in Pen p)
    {
        Span<Vector2> lid = stackalloc Vector2[] { new(-26, 8), new(26, 8), new(20, 22), new(-20, 22) };
        p.OPoly(lid, Cardboard.Lighten(0.15f));
        // The front reaches y = 9 and the lid starts at 8, so they overlap and leave no gap. The
        // two tape strips below meet the same way.
        p.SBox(0, -10, 52, 38, 4, Cardboard);
        p.Box(0, -10, 10, 38, 1, Tape);
        p.Box(0, 15, 8, 14, 1, Tape);
        p.Line(-18, -22, -8, -22, 2.5f, Cardboard.Darken(0.25f));
        p.Line(-18, -17, -11, -17, 2.5f, Cardboard.Darken(0.25f));
    }
}
