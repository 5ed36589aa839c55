/*
 * Draws three of the fishing game's swimmers as stacks of simple shapes on a pen. FishArt.Draw
 * picks the method by kind, and the puffer and the shark call back to FishArt.Eye for their eyes.
 * Each method paints a whole picture and keeps nothing for the next call. Later shapes cover
 * earlier ones, so the order of the calls is the depth order; y grows upwards.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The swimmers with shapes of their own: a puffer, a little shark, a jellyfish; facing right.</summary>
internal static class OddFishArt
{
    private static readonly Color Puffer = new(0xF2, 0xC4, 0x6A);
    private static readonly Color PufferBelly = new(0xFF, 0xF1, 0xC8);
    private static readonly Color SharkGrey = new(0x7A, 0x93, 0xB0);
    private static readonly Color Jelly = new(0xF7, 0x8F, 0xB3);

    /// <summary>A round spiky ball with a pale belly, brown spots and tiny fins.</summary>
    public static void Pufferfish(in Pen p)
    {
        Span<Vector2> spikes = stackalloc Vector2[26];
        // The star runs between radius 22 and 29 and the body of radius 23 is painted over it, so
        // only the outer 6 units show as spikes. The 26 points are 2 × 12 + 2: a new spike count
        // needs a new buffer length too.
        Shapes.StarFan(spikes, 0, 0, 29, 22, 12);
        p.OFan(spikes, Puffer.Darken(0.1f));
        p.OTurnedEllipse(-25, 0, 7, 9, 0, Puffer);
        p.SCircle(0, 0, 23, Puffer);
        p.Ellipse(2, -9, 17, 10, PufferBelly);
        Color spot = Palette.Brown;
        p.Circle(-8, 12, 2.6f, spot); p.Circle(2, 16, 2.2f, spot); p.Circle(-13, 3, 2.2f, spot); p.Circle(-4, 5, 1.8f, spot);
        FishArt.Eye(p, 11, 6, 6);
        p.OEllipse(21, -4, 3, 3.5f, Palette.Red.Lighten(0.2f));
        p.OTurnedEllipse(-4, -8, 6, 3, 30, Puffer.Darken(0.05f));
    }

    /// <summary>A little grey shark with a white belly, a tall back fin and a friendly smile.</summary>
    public static void Shark(in Pen p)
    {
        // The point (-27, 0) cuts the notch between the two lobes. Tail and fins come before the
        // body, which then hides their roots.
        Span<Vector2> tail = stackalloc Vector2[] { new(-18, 0), new(-32, 18), new(-27, 0), new(-30, -12) };
        p.OPoly(tail, SharkGrey);
        Span<Vector2> back = stackalloc Vector2[] { new(-8, 10), new(10, 10), new(-6, 28) };
        p.OPoly(back, SharkGrey);
        p.OTurnedEllipse(2, -12, 9, 4, -30, SharkGrey.Darken(0.08f));
        Span<Vector2> body = stackalloc Vector2[24];
        Shapes.EggPoints(body, 3, 0, 27, 12, 11);
        p.OPoly(body, SharkGrey);
        Span<Vector2> belly = stackalloc Vector2[16];
        // The polygon closes the arc with a straight edge, so the belly has a flat top at 10.5 ×
        // sin 200°, about -3.6.
        Shapes.ArcPoints(belly, 4, 0, 25, 10.5f, 200, 340);
        p.Poly(belly, Palette.TextLight);
        p.Ellipse(-6, 7, 10, 2, SharkGrey.Lighten(0.25f));
        p.Line(-2, 3, -2, -3, 1.6f, SharkGrey.Darken(0.2f));
        p.Line(-6, 3, -6, -3, 1.6f, SharkGrey.Darken(0.2f));
        FishArt.Eye(p, 17, 4, 3.6f);
        p.Arc(20, -5, 5, 220, 320, 2.2f, Palette.Ink);
        p.Circle(16, -2, 2, Palette.Cheek);
    }

    /// <summary>A pink bell with a smiling face and wavy tentacles trailing below.</summary>
    public static void Jellyfish(in Pen p)
    {
        Color arm = Jelly.Darken(0.08f);
        Span<Vector2> wave = stackalloc Vector2[6];
        for (int k = 0; k < 4; k++)
        {
            // The four tentacles hang at x = -13, -4.4, 4.2 and 12.8; their points swing 2.5 to
            // either side while dropping from 0 to -30.
            float x0 = -13 + k * 8.6f;
            for (int i = 0; i < wave.Length; i++)
                wave[i] = new Vector2(x0 + ((i & 1) == 0 ? -2.5f : 2.5f), 0 - i * 6f);
            p.Curve(wave, 3.2f + 2 * Pen.O, Palette.OutlineOf(arm));
            p.Curve(wave, 3.2f, arm);
        }
        p.Sector(0, 2, 0, 24 + Pen.O, 0, 180, Palette.OutlineOf(Jelly));
        // The skirt spans y from -1 to 5, hiding the tentacles' tops at 0; the bell's fill must
        // follow, to cover the skirt's upper half.
        p.OBox(0, 2, 48, 6, 3, Jelly.Darken(0.05f));
        p.Sector(0, 2, 0, 24, 0, 180, Jelly);
        p.Sector(0, 2, 0, 18, 30, 150, Jelly.Lighten(0.2f));
        p.Gleam(-10, 18, 4, 2.5f);
        p.Circle(-7, 10, 2.8f, Palette.Ink);
        p.Circle(7, 10, 2.8f, Palette.Ink);
        p.Circle(-7.6f, 11, 1, Palette.TextLight);
        p.Circle(6.4f, 11, 1, Palette.TextLight);
        p.Arc(0, 8, 4, 210, 330, 2, Palette.Ink);
        p.Circle(-12, 6, 2.4f, Palette.Cheek);
        p.Circle(12, 6, 2.4f, Palette.Cheek);
    }
}
