/*
 * Draws four toys as stacks of simple shapes on a pen, one whole picture per method.
 * ToyKindArt.Draw calls them for the kinds that have no shop good to borrow a drawing from, with
 * the dinosaur as its default case. Later shapes cover earlier ones, so joints and roots are
 * hidden by drawing them before the part they belong to. Coordinates are centred, with y growing
 * upwards.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The toys the shop sells no good of, drawn like the goods: 64 units square around (0, 0).</summary>
internal static class MoreToyArt
{
    private static readonly Color Tyre = new(0x4A, 0x44, 0x55);
    private static readonly Color Skin = new(0xFF, 0xD8, 0xB8);
    private static readonly Color Hair = new(0xC8, 0x6A, 0x2E);
    private static readonly Color DrumSkin = new(0xFF, 0xF4, 0xE2);
    private static readonly Color Stick = new(0xC8, 0x8A, 0x4C);
    private static readonly Color Dino = new(0x5B, 0xC2, 0x6A);

    /// <summary>A little steam engine: blue cab with a window, red boiler, a funnel puffing smoke.</summary>
    public static void Train(in Pen p)
    {
        p.OCircle(-16, 26, 4, Palette.Cream);
        p.OCircle(-9, 28, 3, Palette.Cream);
        // The funnel's foot is at y = 5 and the boiler's top at 7, so the boiler, painted later,
        // hides the joint.
        p.OBox(-12, 12, 9, 14, 2.5f, Palette.Ink.Lighten(0.2f));
        p.OBox(-12, 19, 13, 4, 2, Palette.Ink.Lighten(0.2f));
        p.SBox(-8, -4, 32, 22, 7, Palette.Red);
        p.OCircle(-23, -4, 5, Palette.Yellow);
        // Mostly hidden by the blue cab painted next: this box reaches y = 17 and the cab only 15,
        // which leaves a yellow strip as the roof.
        p.OBox(15, 10, 22, 14, 3, Palette.Yellow);
        p.SBox(15, -2, 26, 34, 5, Palette.Blue);
        p.Box(15, 5, 14, 10, 2.5f, new Color(0xBF, 0xE8, 0xFF));
        p.Box(0, -17, 60, 5, 2.5f, Palette.Ink.Lighten(0.25f));
        // Centres differ so that the unequal wheels stand on nearly one floor: -20 - 7 = -27, -21
        // - 6 = -27 and -20 - 8 = -28.
        p.OCircle(-18, -20, 7, Tyre);
        p.OCircle(0, -21, 6, Tyre);
        p.OCircle(17, -20, 8, Tyre);
        p.Circle(-18, -20, 2.5f, Palette.Yellow);
        p.Circle(0, -21, 2.2f, Palette.Yellow);
        p.Circle(17, -20, 3, Palette.Yellow);
    }

    /// <summary>A doll in a pink dress: round face, orange pigtails, a bow, arms out.</summary>
    public static void Doll(in Pen p)
    {
        // Pigtails, arms and legs come first, so that the head and the dress cover their inner
        // ends; the legs start at -22, just above the hem at -24.
        p.OCircle(-14, 15, 6, Hair);
        p.OCircle(14, 15, 6, Hair);
        p.OCapsule(-10, -2, -19, -10, 3.4f, Skin);
        p.OCapsule(10, -2, 19, -10, 3.4f, Skin);
        p.OCapsule(-6, -22, -6, -30, 3.4f, Skin);
        p.OCapsule(6, -22, 6, -30, 3.4f, Skin);
        Span<Vector2> dress = stackalloc Vector2[] { new(-8, 4), new(8, 4), new(18, -24), new(-18, -24) };
        p.OPoly(dress, Palette.Pink);
        p.Box(0, -20, 34, 4, 2, Palette.TextLight.WithAlpha(0.8f));
        p.OCircle(0, 14, 12, Skin);
        // The wedge has its tip at (0, 15), so the fringe dips to a point in the middle and stays
        // clear of the eyes, whose tops are at y = 14.
        p.Sector(0, 15, 0, 12.5f, 20, 160, Hair);
        p.Circle(-4.5f, 12, 2, Palette.Ink);
        p.Circle(4.5f, 12, 2, Palette.Ink);
        p.Arc(0, 9, 3.5f, 210, 330, 1.8f, Palette.Red);
        p.Circle(-8, 9, 2.2f, Palette.Cheek);
        p.Circle(8, 9, 2.2f, Palette.Cheek);
        p.OTurnedEllipse(-5, 28, 5, 3, 20, Palette.Red);
        p.OTurnedEllipse(5, 28, 5, 3, -20, Palette.Red);
        p.OCircle(0, 28, 2.2f, Palette.Red);
    }

    /// <summary>A red toy drum with gold zigzag cords and two sticks resting on its top.</summary>
    public static void Drum(in Pen p)
    {
        p.SBox(0, -10, 52, 32, 6, Palette.Red);
        Span<Vector2> zig = stackalloc Vector2[9];
        // Nine points 6 apart run from x = -24 to 24, starting and ending at the top. The hoops
        // painted next cover y from 1 to 7 and from -27 to -21, which hides the cord's corners at
        // 2 and -22.
        for (int i = 0; i < zig.Length; i++) zig[i] = new Vector2(-24 + i * 6, (i & 1) == 0 ? 2 : -22);
        p.Curve(zig, 2.6f, Palette.CoinGold);
        p.OBox(0, 4, 56, 6, 3, Palette.CoinGold);
        p.OBox(0, -24, 56, 6, 3, Palette.CoinGold);
        p.OEllipse(0, 9, 26, 7, DrumSkin);
        p.OCapsule(-22, 24, 4, 12, 2.4f, Stick);
        p.OCircle(-22, 24, 3.6f, Palette.Yellow);
        p.OCapsule(22, 26, -2, 12, 2.4f, Stick);
        p.OCircle(22, 26, 3.6f, Palette.Yellow);
    }

    /// <summary>A friendly green dinosaur walking right: long neck, spikes down its back, a tail behind.</summary>
    public static void Dinosaur(in Pen p)
    {
        Color spike = Palette.Orange;
        // The spikes' feet follow the curve of the back, whose top is at -6 + 13 = 7, so they must
        // move if the body does.
        p.Tri(-10, 6, -2, 6, -6, 14, spike);
        p.Tri(-1, 8, 7, 7, 3, 16, spike);
        p.Tri(-18, 2, -11, 4, -16, 11, spike);
        Span<Vector2> tail = stackalloc Vector2[] { new(-12, 0), new(-10, -12), new(-32, -8) };
        p.OPoly(tail, Dino);
        p.OCapsule(-8, -16, -8, -28, 4.5f, Dino.Darken(0.1f));
        p.OCapsule(8, -16, 8, -28, 4.5f, Dino.Darken(0.1f));
        p.SEllipse(0, -6, 17, 13, Dino);
        // The neck ends at (15, 16), inside the head's oval, so the head painted next hides the
        // joint.
        p.OCapsule(10, 0, 15, 16, 6.5f, Dino);
        p.OEllipse(20, 20, 10, 7.5f, Dino);
        p.Ellipse(3, -10, 10, 5, Dino.Lighten(0.35f));
        FishArt.Eye(p, 20, 23, 3);
        p.Arc(22, 17, 5, 240, 320, 2, Palette.Ink);
        p.Circle(-6, -2, 2.4f, Dino.Darken(0.2f));
        p.Circle(5, 0, 2, Dino.Darken(0.2f));
    }
}
