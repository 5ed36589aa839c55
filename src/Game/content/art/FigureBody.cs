/*
 * Paints a figure below the head from a rig of angles and an outfit of colours. Figure.Draw calls
 * Legs, then Torso, with one Arm call per side, and that order does the layering: the torso hides
 * the tops of the legs, and in profile the far arm comes before the torso and the near arm after
 * it. Angles are degrees away from hanging straight down, and y grows upwards. Torso width and
 * height are passed in, so a breath moves the shoulders and neckline while the legs stay put.
 */
using Korv.Engine;

namespace Korv;

/// <summary>Legs, the body with its clothes, and arms with paws (feet at y = 0).</summary>
internal static class FigureBody
{
    /// <summary>
    /// The hip lies 7 above Figure.TorsoBottom, so the torso covers the joint. At rest the ankle is
    /// at 47 - 36 = 11.
    /// </summary>
    private const float LegLength = 36f, LegRadius = 10.5f, HipY = 47f;
    private const float ArmLength = 44f, ArmRadius = 9.5f, PawRadius = 11f;
    private static readonly Color Belt = new(0x3B, 0x33, 0x45);
    private static readonly Color Stick = new(0x8A, 0x5A, 0x34);

    public static void Legs(in Pen p, in Rig r, Fur fur, in Outfit o)
    {
        Color leg = o.Garment == Garment.Dress ? fur.Main : o.Bottom;
        if (r.View == View.Side)
        {
            Leg(p, -4, r.LegFar, leg.Darken(0.1f), o.Shoes.Darken(0.1f), 7);
            Leg(p, 4, r.LegNear, leg, o.Shoes, 7);
        }
        else
        {
            // Seen from the front or back, the rig's leg angles are ignored and both legs stand
            // straight.
            Leg(p, -15, 0, leg, o.Shoes, 0);
            Leg(p, 15, 0, leg, o.Shoes, 0);
        }
    }

    private static void Leg(in Pen p, float hipX, float swing, Color leg, Color shoe, float toe)
    {
        float a = swing * MathF.PI / 180f;
        // The ankle moves on a circle around the hip: a swing of 30 degrees carries it 18 sideways
        // and lifts it from 11 to about 15.8. A toe of 0 marks the front and back views, where the
        // feet stand slightly wider than the hips, 15.9 against 15.
        float ax = hipX * (toe > 0 ? 1f : 1.06f) + MathF.Sin(a) * LegLength, ay = HipY - MathF.Cos(a) * LegLength;
        p.OCapsule(hipX, HipY, ax, ay, LegRadius, leg);
        p.OEllipse(ax + toe, ay - 3.5f, 15, 9, shoe);
    }

    public static void Torso(in Pen p, in Rig r, in Outfit o, float w, float h, FigureExtras extras)
    {
        float bottom = Figure.TorsoBottom, top = bottom + h, cy = bottom + h * 0.5f;
        bool back = r.View == View.Back, front = r.View == View.Front;
        switch (o.Garment)
        {
            case Garment.Dress:
            {
                p.SBox(0, cy, w, h, 34, o.Top);
                float waist = bottom + 38f;
                // For w = 78 the skirt flares from 72 wide at the waist to 112 at its lower edge,
                // 10 below the torso.
                Span<System.Numerics.Vector2> skirt = stackalloc System.Numerics.Vector2[]
                {
                    new(-w * 0.5f + 3, waist), new(w * 0.5f - 3, waist), new(w * 0.5f + 17, bottom - 10), new(-w * 0.5f - 17, bottom - 10),
                };
                p.OPoly(skirt, o.Top);
                // The band's upper corners, at x = 51 for w = 78, stay just inside the skirt's
                // edge, about 51.8 at that height, so the band does not cover the outline at the
                // sides.
                Span<System.Numerics.Vector2> hem = stackalloc System.Numerics.Vector2[]
                {
                    new(-w * 0.5f - 12, bottom), new(w * 0.5f + 12, bottom), new(w * 0.5f + 17, bottom - 10), new(-w * 0.5f - 17, bottom - 10),
                };
                p.Poly(hem, o.Top.Darken(0.12f));
                p.Box(0, waist, w - 2, 10, 5, o.Accent.Darken(0.05f));
                if (!back) p.OCircle(0, waist + 26, 4, o.Accent.Lighten(0.3f));
                break;
            }
            case Garment.Overalls:
                p.SBox(0, cy, w, h, 34, o.Bottom, lit: false);
                Shirt(p, w, top, o.Top);
                if (back)
                {
                    // The straps change sides on the way up, so they cross on the back; the front
                    // pair below does not.
                    Strap(p, -18, bottom + 30, 24, top - 6, o.Bottom);
                    Strap(p, 18, bottom + 30, -24, top - 6, o.Bottom);
                }
                else
                {
                    // The bib, its buttons and the lower strap ends slide with the turn, while the
                    // upper ends stay on the shoulders at -24 and 24.
                    float bx = r.Turn * 8f;
                    p.OBox(bx, bottom + 48, 46, 36, 9, o.Bottom);
                    Strap(p, bx - 18, bottom + 62, -24, top - 6, o.Bottom);
                    Strap(p, bx + 18, bottom + 62, 24, top - 6, o.Bottom);
                    p.OCircle(bx - 14, bottom + 58, 4, o.Accent);
                    p.OCircle(bx + 14, bottom + 58, 4, o.Accent);
                }
                break;
            case Garment.Cardigan:
                p.SBox(0, cy, w, h, 34, o.Bottom, lit: false);
                Shirt(p, w, top, o.Top);
                if (!back)
                {
                    float vx = r.Turn * 10f;
                    Span<System.Numerics.Vector2> vee = stackalloc System.Numerics.Vector2[]
                    {
                        new(vx - 16, top - 2), new(vx + 16, top - 2), new(vx, top - 40),
                    };
                    p.OPoly(vee, Palette.Cream);
                    for (int i = 0; i < 2; i++) p.OCircle(vx, top - 50 - i * 16, 3.5f, o.Accent);
                }
                break;
            default: // shirt and trousers, uniform (the shirt covers the trousers' top)
                p.SBox(0, cy, w, h, 34, o.Bottom, lit: false);
                if (front) p.Line(0, bottom - 2, 0, bottom + 16, 3, o.Bottom.Darken(0.28f));
                Shirt(p, w, top, o.Top);
                if (o.Garment == Garment.Uniform)
                {
                    // The belt spans y 62.5 to 71.5 and hides the shirt's hem at 66, so it has to
                    // come after Shirt.
                    p.Box(0, bottom + 27, w - 1, 9, 4, Belt);
                    if (!back) p.OBox(r.Turn * 8, bottom + 27, 13, 10, 3, Palette.CoinGold);
                }
                else if (!back)
                {
                    // A pocket gives the shirt a front.
                    p.OBox(-w * 0.22f + r.Turn * 10, bottom + 58, 18, 14, 5, o.Top.Darken(0.08f));
                }
                break;
        }
        if (back) return;
        // Badge and name tag share this spot, (-15.6, 102) for w = 78, h = 92 and no turn. With
        // both flags set, the tag lies over the star.
        float chestX = -w * 0.2f + r.Turn * 12f, chestY = top - 30f;
        if ((extras & FigureExtras.Badge) != 0) Stars.DrawShaded(p, chestX, chestY, 11, Palette.CoinGold);
        if ((extras & FigureExtras.NameTag) != 0)
        {
            p.OBox(chestX, chestY, 26, 14, 4, Palette.Cream);
            p.Line(chestX - 7, chestY, chestX + 7, chestY, 3, o.Top);
        }
    }

    /// <summary>The shirt covers the upper body; its rounded hem shows the trousers below.</summary>
    private static void Shirt(in Pen p, float w, float top, Color c)
    {
        // The hem is fixed at y = 66 while the top follows the breath, so the shirt stretches and
        // the visible trousers keep their height.
        float hem = Figure.TorsoBottom + 26f;
        p.SBox(0, (hem + top) * 0.5f, w, top - hem, 30, c);
    }

    private static void Strap(in Pen p, float x0, float y0, float x1, float y1, Color c)
    {
        // The wider line goes first, leaving a border of Pen.O on both sides of the strap.
        p.Line(x0, y0, x1, y1, 7 + 2 * Pen.O, Palette.OutlineOf(c));
        p.Line(x0, y0, x1, y1, 7, c);
    }

    /// <summary>One arm: side is -1 (left, or far side in profile) or +1.</summary>
    public static void Arm(in Pen p, in Rig r, Fur fur, in Outfit o, int side, float w, float h, FigureExtras extras)
    {
        bool profile = r.View == View.Side;
        float angle = side > 0 ? r.ArmNear : r.ArmFar;
        float a = angle * MathF.PI / 180f;
        float sy = Figure.TorsoBottom + h - 18f;
        float sx, dx;
        if (profile)
        {
            sx = side * 4f;
            // In profile a positive angle swings either arm towards +x. In the other views the
            // sign is mirrored by side, so positive angles spread the arms apart.
            dx = MathF.Sin(a);
        }
        else
        {
            sx = side * (w * 0.5f - 7f);
            dx = side * MathF.Sin(a);
        }
        // An angle of 0 hangs the paw 44 below the shoulder, 90 holds it level and 180 puts it
        // straight above. With w = 78 and h = 92, the left arm at 90 in front view ends at (-76,
        // 114).
        float hx = sx + dx * ArmLength, hy = sy - MathF.Cos(a) * ArmLength;
        bool far = profile && side < 0;
        Color sleeve = far ? o.Top.Darken(0.1f) : o.Top;
        Color paw = far ? fur.Main.Darken(0.1f) : fur.Main;
        bool pointer = (extras & FigureExtras.Pointer) != 0 && side > 0;
        if (pointer)
        {
            // The teacher's pointer rises from the paw, continuing the arm's swing.
            float px = hx + (dx * 0.5f + side * 0.5f) * 70f, py = hy + 70f;
            p.OCapsule(hx, hy, px, py, 3.5f, Stick);
            p.OCircle(px, py, 6, Palette.Red);
        }
        // Sleeve and paw cover the lower end of the stick, so the paw seems to grip it.
        p.OCapsule(sx, sy, hx, hy, ArmRadius, sleeve);
        p.OCircle(hx, hy, PawRadius, paw);
    }
}
