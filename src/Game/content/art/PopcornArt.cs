/*
 * Draws popcorn containers as layered shapes through a Pen. Draw chooses the container by GoodId
 * and passes ids it does not know on to SnackArt. Each container paints its heap of kernels first
 * and its front afterwards, so the front hides the lower part of the heap and the popcorn seems to
 * sit inside.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Popcorn in its containers, 64 units square around (0, 0); the stand's other snacks are in <see cref="SnackArt"/>.</summary>
internal static class PopcornArt
{
    private static readonly Color Kernel = new(0xFF, 0xF3, 0xD6);
    private static readonly Color Butter = new(0xFF, 0xE0, 0x8A);
    private static readonly Color Stripe = Palette.Cream;
    private static readonly Color CaramelKernel = new(0xE8, 0x9E, 0x3C);
    private static readonly Color CaramelDrip = new(0xB8, 0x6A, 0x2A);

    public static void Draw(in Pen p, GoodId g)
    {
        switch (g)
        {
            case GoodId.PopcornBucket: Bucket(p); break;
            case GoodId.PopcornBox: Box(p); break;
            case GoodId.PopcornBag: Bag(p); break;
            case GoodId.CaramelPopcorn: Caramel(p); break;
            default: SnackArt.Draw(p, g); break;
        }
    }

    /// <summary>A heap of popped kernels with a buttery spot or two.</summary>
    private static void Heap(in Pen p, float y, float half) => Heap(p, y, half, Kernel, Butter);

    /// <summary>
    /// Here y is the height of the outer kernels and half sets how far the heap spreads. Only
    /// sideways positions scale with half; radii and heights are fixed, so the heap tops out at y +
    /// 13 + 8 = y + 21 before its outline, however wide it is.
    /// </summary>
    private static void Heap(in Pen p, float y, float half, Color kernel, Color spot)
    {
        Span<Vector3> puffs = stackalloc Vector3[]
        {
            new(-half * 0.7f, y, 9), new(half * 0.7f, y, 9), new(-half * 0.25f, y + 6, 10), new(half * 0.3f, y + 7, 9),
            new(0, y + 13, 8),
        };
        p.Blob(puffs, kernel, false);
        p.Circle(-half * 0.3f, y + 8, 3, spot);
        p.Circle(half * 0.55f, y + 2, 2.6f, spot);
        p.Circle(2, y + 16, 2.4f, spot);
    }

    public static void Bucket(in Pen p)
    {
        Heap(p, 11, 22);
        Span<Vector2> tub = stackalloc Vector2[] { new(-24, 16), new(24, 16), new(17, -29), new(-17, -29) };
        p.OPoly(tub, Palette.Red);
        // The stripes taper with the tub, which narrows from 24 to 17: an edge at 13 on top lands
        // near 13 * 17 / 24, about 9, at the bottom.
        Span<Vector2> s1 = stackalloc Vector2[] { new(-13, 16), new(-4, 16), new(-3, -29), new(-9, -29) };
        p.Poly(s1, Stripe);
        Span<Vector2> s2 = stackalloc Vector2[] { new(4, 16), new(13, 16), new(9, -29), new(3, -29) };
        p.Poly(s2, Stripe);
        // The rim goes last to cover the upper ends of the tub and stripes, which all stop at y =
        // 16.
        p.OBox(0, 16, 52, 7, 3.5f, Palette.Red.Darken(0.08f));
    }

    private static void Box(in Pen p)
    {
        Heap(p, 11, 18);
        p.SBox(0, -8, 40, 44, 6, Palette.Blue);
        Stars.Draw(p, 0, -8, 11, Palette.Yellow);
        Span<Vector2> flapL = stackalloc Vector2[] { new(-20, 14), new(-6, 14), new(-12, 22), new(-24, 20) };
        p.OPoly(flapL, Palette.Blue.Lighten(0.12f));
        // Mirrors the left flap, with the points listed so that they still run counter-clockwise.
        Span<Vector2> flapR = stackalloc Vector2[] { new(6, 14), new(20, 14), new(24, 20), new(12, 22) };
        p.OPoly(flapR, Palette.Blue.Lighten(0.12f));
    }

    private static void Bag(in Pen p)
    {
        Heap(p, 11, 17);
        // The mouth is 38 units wide, and the torn rim below fills it with four teeth of 9.5, so a
        // new width needs new teeth.
        Span<Vector2> bag = stackalloc Vector2[] { new(-19, 14), new(19, 14), new(22, -29), new(-22, -29) };
        p.OPoly(bag, Palette.Yellow);
        p.Box(0, -8, 40, 14, 4, Palette.Red);
        p.Circle(-8, -8, 3, Palette.TextLight);
        p.Circle(0, -8, 3, Palette.TextLight);
        p.Circle(8, -8, 3, Palette.TextLight);
        // A zig-zag rim where the bag was torn open.
        for (int i = 0; i < 4; i++)
            p.Tri(-19 + i * 9.5f, 14, -9.5f + i * 9.5f, 14, -14.25f + i * 9.5f, 19, Palette.Yellow.Darken(0.06f));
    }

    /// <summary>Caramel corn heaped high in a round bowl, its glaze running over the rim.</summary>
    private static void Caramel(in Pen p)
    {
        Heap(p, 2, 26, CaramelKernel, CaramelKernel.Lighten(0.4f));
        Color bowl = Palette.Purple;
        // Angles 180 to 360 give the lower half of a disc. Its flat top has no outline, so the
        // gold rim has to cover that edge.
        p.Sector(0, 0, 0, 30 + Pen.O, 180, 360, Palette.OutlineOf(bowl));
        p.Sector(0, 0, 0, 30, 180, 360, bowl.Darken(0.12f));
        // Raised by 1.5 and 3 units smaller, the lit fill leaves a dark band that is 3 units wide
        // at the sides and 4.5 at the bottom.
        p.Sector(0, 1.5f, 0, 27, 180, 360, bowl);
        p.OBox(0, 0, 62, 6, 3, Palette.CoinGold);
        ReadOnlySpan<Vector2> kernels = stackalloc Vector2[] { new(-15, 10), new(-4, 17), new(8, 16), new(17, 8), new(2, 24) };
        for (int i = 0; i < kernels.Length; i++) p.OCircle(kernels[i].X, kernels[i].Y, 4.5f, CaramelKernel.Lighten(0.12f));
        // Glaze drizzled over the heap.
        p.Arc(-10, 8, 6, 30, 150, 2.4f, CaramelDrip);
        p.Arc(7, 11, 6, 30, 150, 2.4f, CaramelDrip);
        p.Arc(-1, 18, 5, 30, 150, 2.4f, CaramelDrip);
        Stars.Draw(p, 0, -14, 7, Palette.CoinGold);
    }
}
