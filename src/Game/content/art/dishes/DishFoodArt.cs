using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The big dishes: a burger, a pizza, a bowl of noodles; 64 units square around (0, 0).</summary>
internal static class DishFoodArt
{
    private static readonly Color Bun = new(0xF0, 0xA8, 0x4E);
    private static readonly Color Sesame = new(0xFF, 0xF3, 0xD6);
    private static readonly Color Patty = new(0x8A, 0x4E, 0x2E);
    private static readonly Color Lettuce = new(0x7C, 0xCB, 0x4E);
    private static readonly Color Cheese = new(0xFF, 0xC9, 0x2E);
    private static readonly Color Crust = new(0xE8, 0xA8, 0x55);
    private static readonly Color Sauce = new(0xE8, 0x4A, 0x3A);
    private static readonly Color Mozzarella = new(0xFF, 0xE2, 0x8A);
    private static readonly Color Pepperoni = new(0xB8, 0x32, 0x30);
    private static readonly Color Noodle = new(0xFF, 0xDE, 0x7A);
    private static readonly Color Broth = new(0xF5, 0xB8, 0x6A);
    private static readonly Color Chopstick = new(0xC8, 0x8A, 0x4C);

    /// <summary>A tall burger: domed sesame bun, lettuce frill, melting cheese, a thick patty, the base bun.</summary>
    public static void Burger(in Pen p)
    {
        p.SBox(0, -17, 46, 11, 5, Bun);
        p.OBox(0, -8, 50, 10, 5, Patty);
        p.Box(0, -6, 44, 3, 1.5f, Patty.Lighten(0.2f));
        // The cheese slice hangs over the patty in two melted corners.
        p.Tri(4, -1, 24, -1, 16, -10, Cheese);
        p.Tri(-22, -1, -4, -1, -12, -9, Cheese);
        p.OBox(0, -1, 50, 5, 2.5f, Cheese);
        for (int i = 0; i < 6; i++) p.OCircle(-22.5f + i * 9, 3, 5, Lettuce);
        p.Sector(0, 4, 0, 25 + Pen.O, 0, 180, Palette.OutlineOf(Bun));
        p.Sector(0, 4, 0, 25, 0, 180, Bun);
        p.Sector(0, 4, 0, 21, 20, 160, Bun.Lighten(0.1f));
        p.Gleam(-10, 20, 6, 2.5f);
        p.Ellipse(-8, 13, 2, 1.2f, Sesame); p.Ellipse(4, 17, 2, 1.2f, Sesame);
        p.Ellipse(12, 11, 2, 1.2f, Sesame); p.Ellipse(-15, 7, 2, 1.2f, Sesame); p.Ellipse(0, 9, 2, 1.2f, Sesame);
    }

    /// <summary>A round pizza seen from above, a slice pulled out a little so it reads as pizza.</summary>
    public static void Pizza(in Pen p)
    {
        const float cy = 0, rx = 31, ry = 20;
        p.OEllipse(0, cy, rx, ry, Crust);
        p.Ellipse(0, cy + 1, rx - 5, ry - 4, Sauce);
        p.Ellipse(-1, cy + 1.5f, rx - 8, ry - 6.5f, Mozzarella);
        p.Ellipse(-4, cy + 5, 10, 4, Mozzarella.Lighten(0.3f));
        Pepper(p, -14, 4); Pepper(p, 2, 9); Pepper(p, 14, 1); Pepper(p, -4, -7); Pepper(p, 12, -9); Pepper(p, -18, -7);
        // The lifted slice: a wedge standing above the pie's front edge.
        Span<Vector2> slice = stackalloc Vector2[] { new(4, 6), new(19, 27), new(30, 17) };
        p.OPoly(slice, Mozzarella);
        p.OCapsule(19, 27, 30, 17, 3, Crust);
        p.Circle(19, 17, 3, Pepperoni);
    }

    private static void Pepper(in Pen p, float x, float y)
    {
        p.Ellipse(x, y, 5, 3.4f, Pepperoni);
        p.Ellipse(x - 1.4f, y + 1, 1.8f, 1, Pepperoni.Lighten(0.3f));
    }

    /// <summary>A deep bowl heaped with curly noodles, a pair of chopsticks standing in it.</summary>
    public static void Noodles(in Pen p)
    {
        p.OCapsule(4, 6, 22, 32, 2.4f, Chopstick);
        p.OCapsule(10, 4, 30, 28, 2.4f, Chopstick);
        p.Ellipse(0, 2, 27, 8, Broth);
        for (int i = 0; i < 5; i++)
            p.Arc(-16 + i * 8, 3 + (i & 1) * 2, 5, 0, 180, 3.2f, Noodle.Darken(0.05f * (i & 1)));
        p.Arc(-6, 7, 5, 10, 170, 3.2f, Noodle);
        p.Arc(6, 7, 5, 10, 170, 3.2f, Noodle);
        p.OCircle(-13, 6, 4, Palette.Cream);
        p.Circle(-13, 6, 2, Palette.Yellow);
        p.OTurnedEllipse(14, 6, 4, 2.4f, 30, Palette.Green);
        p.Sector(0, 0, 0, 29 + Pen.O, 180, 360, Palette.OutlineOf(Palette.Red));
        p.Sector(0, 0, 0, 29, 180, 360, Palette.Red);
        p.Sector(0, 0, 0, 24, 200, 340, Palette.Red.Lighten(0.12f));
        p.Box(0, -12, 40, 4, 2, Palette.TextLight.WithAlpha(0.8f));
        p.OBox(0, -28, 22, 5, 2.5f, Palette.Red);
        p.Box(0, 0, 60, 3, 1.5f, Palette.Red.Darken(0.15f));
    }
}
