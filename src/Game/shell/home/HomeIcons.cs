/*
 * Draws each home screen pictogram from simple vector shapes. HomeIconView sits on a node, reports
 * the area its picture needs, sets the node's transform and passes on to HomeIcons.Draw. That
 * method hands the icons the art kit already has to UiArt and sends the rest to one private method
 * per icon, through a Pen scaled from a 64-unit grid. Within those methods order is everything:
 * the dark rim goes down first, the white shape over it, and any detail in the rim colour last.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The pictograms of the home screen and its panels, so a child who cannot read finds each button.</summary>
public enum HomeIcon
{
    /// <summary>
    /// A new value also needs a case in one of the two switches of HomeIcons.Draw; without one it
    /// draws nothing and raises no error.
    /// </summary>
    None, Gear, Speaker, MusicNote, Vibrate, Globe, Links, Star, Share, Mail, Shield, Grid, Door, Friends, Bird, Video,
    Play, Check, Close, Home,
}

/// <summary>
/// Draws the home screen's pictograms: white shapes with a soft dark rim, like the art kit's own icons,
/// centred on (0, 0) and <c>size</c> units square.
/// </summary>
public static class HomeIcons
{
    private static readonly Color Ink = Palette.TextLight;
    private static readonly Color Rim = Palette.TextDark.WithAlpha(0.5f);
    /// <summary>
    /// Growth across the whole shape, so box sizes and line widths take all 5 units while radii
    /// take half. Either way 2.5 units of rim show on each side.
    /// </summary>
    private const float RimWidth = 5f;

    public static void Draw(ICanvas c, HomeIcon icon, float size, float alpha)
    {
        // Nothing visible would come of it, so no pen is made and the canvas is left untouched.
        if (alpha <= 0f || icon == HomeIcon.None) return;
        // These come from the art kit and return at once, so the pen below is only made for shapes
        // drawn here.
        switch (icon)
        {
            case HomeIcon.Play: UiArt.DrawIcon(c, UiIcon.Play, size, alpha); return;
            case HomeIcon.Check: UiArt.DrawIcon(c, UiIcon.Check, size, alpha); return;
            case HomeIcon.Close: UiArt.DrawIcon(c, UiIcon.Close, size, alpha); return;
            case HomeIcon.Home: UiArt.DrawIcon(c, UiIcon.Home, size, alpha); return;
            case HomeIcon.Star: UiArt.DrawStar(c, size, true, alpha); return;
        }
        // The shapes below use coordinates of a 64-unit square centred on (0, 0), with y upwards.
        // A size of 96 therefore scales them by 1.5.
        var p = new Pen(c, 0, 0, size / 64f, size / 64f, alpha);
        switch (icon)
        {
            case HomeIcon.Gear: Gear(p); break;
            case HomeIcon.Speaker: Speaker(p); break;
            case HomeIcon.MusicNote: MusicNote(p); break;
            case HomeIcon.Vibrate: Vibrate(p); break;
            case HomeIcon.Globe: Globe(p); break;
            case HomeIcon.Links: Heart(p); break;
            case HomeIcon.Share: ShareDots(p); break;
            case HomeIcon.Mail: Mail(p); break;
            case HomeIcon.Shield: Shield(p); break;
            case HomeIcon.Grid: Grid(p); break;
            case HomeIcon.Door: Door(p); break;
            case HomeIcon.Friends: Friends(p); break;
            case HomeIcon.Bird: Bird(p); break;
            case HomeIcon.Video: Video(p); break;
        }
    }

    // Every shape is drawn twice: a slightly larger copy in the rim colour, then the white one.

    private static void Gear(in Pen p)
    {
        // The passes form the outer loop so that every rim lies under every white part. Finishing
        // tooth by tooth would lay later rims across white that is already drawn.
        for (int pass = 0; pass < 2; pass++)
        {
            Color k = pass == 0 ? Rim : Ink;
            float grow = pass == 0 ? RimWidth * 0.5f : 0f;
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4f;
                float x = MathF.Cos(a) * 21f, y = MathF.Sin(a) * 21f;
                // Eight teeth, 45 degrees apart. Each runs from 11.55 to 21 units from the centre,
                // so its inner end is hidden under the hub of radius 19.
                p.Capsule(x * 0.55f, y * 0.55f, x, y, 6f + grow, k);
            }
            p.Circle(0, 0, 19f + grow, k);
        }
        // The hole is not cut out: it is rim colour laid over the white hub, so it must come last.
        p.Circle(0, 0, 8f, Rim);
    }

    private static void Speaker(in Pen p)
    {
        Span<Vector2> cone = stackalloc Vector2[] { new(-13, 9), new(4, 22), new(4, -22), new(-13, -9) };
        // The box's white comes after the cone to cover the cone's rim where the two meet. The box
        // ends at x = -11 and the cone starts at -13, and this overlap leaves no seam.
        p.Box(-18, 0, 14 + RimWidth, 18 + RimWidth, 3, Rim);
        RimmedPoly(p, cone);
        p.Box(-18, 0, 14, 18, 2, Ink);
        p.Arc(6, 0, 13, -45, 45, 5 + RimWidth, Rim);
        p.Arc(6, 0, 13, -45, 45, 5, Ink);
        p.Arc(6, 0, 23, -45, 45, 5 + RimWidth, Rim);
        p.Arc(6, 0, 23, -45, 45, 5, Ink);
    }

    private static void MusicNote(in Pen p)
    {
        Span<Vector2> beam = stackalloc Vector2[4];
        for (int pass = 0; pass < 2; pass++)
        {
            Color k = pass == 0 ? Rim : Ink;
            float g = pass == 0 ? RimWidth * 0.5f : 0f;
            p.Box(-6, 2, 6 + 2 * g, 40 + 2 * g, 2, k);
            p.Box(18, 6, 6 + 2 * g, 40 + 2 * g, 2, k);
            // The beam's ends match the stems' outer edges: -6 - 3 = -9 and 18 + 3 = 21. Each
            // corner moves outwards by g, which is 0 in the white pass. Moving a stem means moving
            // these corners too.
            beam[0] = new(-9 - g, 26 + g); beam[1] = new(21 + g, 30 + g); beam[2] = new(21 + g, 20 - g); beam[3] = new(-9 - g, 16 - g);
            p.Poly(beam, k);
            p.TurnedEllipse(-13, -18, 10 + g, 7.5f + g, 20, k);
            p.TurnedEllipse(11, -14, 10 + g, 7.5f + g, 20, k);
        }
    }

    private static void Vibrate(in Pen p)
    {
        p.Box(0, 0, 26 + RimWidth, 44 + RimWidth, 7, Rim);
        p.Box(0, 0, 26, 44, 6, Ink);
        p.Box(0, 3, 18, 30, 3, Rim);
        p.Circle(0, -16, 2.5f, Rim);
        for (int side = -1; side <= 1; side += 2)
        {
            // Angles are in degrees from the right-hand side: 150 to 210 opens to the left of the
            // phone, -30 to 30 to the right.
            p.Arc(side * 6, 0, 22, side < 0 ? 150 : -30, side < 0 ? 210 : 30, 4 + RimWidth, Rim);
            p.Arc(side * 6, 0, 22, side < 0 ? 150 : -30, side < 0 ? 210 : 30, 4, Ink);
        }
    }

    private static void Globe(in Pen p)
    {
        p.Circle(0, 0, 26 + RimWidth * 0.5f, Rim);
        p.Circle(0, 0, 26, Ink);
        // Meridians and parallels in the rim colour, like the lines of a map globe.
        p.Ring(0, 0, 26, 3, Rim);
        p.Line(-26, 0, 26, 0, 3, Rim);
        p.Line(0, -26, 0, 26, 3, Rim);
        p.Arc(0, 0, 26, 25, 155, 3, Rim);
        p.Arc(0, 0, 26, 205, 335, 3, Rim);
        Span<Vector2> meridian = stackalloc Vector2[9];
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < meridian.Length; i++)
            {
                // t runs from -1 to 1 over nine points, tracing half an ellipse from pole to pole.
                // The middle point (i = 4) has t = 0 and lies at x = 12 or -12, y = 0; both ends
                // lie at x = 0, y = -26 and 26.
                float t = -1f + 2f * i / (meridian.Length - 1);
                meridian[i] = new Vector2(side * 12f * MathF.Sqrt(1 - t * t), 26f * t);
            }
            p.Curve(meridian, 3, Rim);
        }
    }

    private static void Heart(in Pen p)
    {
        Span<Vector2> tip = stackalloc Vector2[4];
        for (int pass = 0; pass < 2; pass++)
        {
            Color k = pass == 0 ? Rim : Ink;
            float g = pass == 0 ? RimWidth * 0.5f : 0f;
            p.Circle(-11, 8, 13 + g, k);
            p.Circle(11, 8, 13 + g, k);
            // The lower point moves 1.4 times as far as the sides, because a sharp corner needs
            // more than g to keep the rim even along its slopes. In the rim pass it lies at -24 -
            // 3.5 = -27.5.
            tip[0] = new(-23 - g, 4); tip[1] = new(0, -24 - g * 1.4f); tip[2] = new(23 + g, 4); tip[3] = new(0, 12);
            p.Poly(tip, k);
        }
    }

    private static void ShareDots(in Pen p)
    {
        p.Line(-14, 0, 14, 16, 5 + RimWidth, Rim);
        p.Line(-14, 0, 14, -16, 5 + RimWidth, Rim);
        p.Line(-14, 0, 14, 16, 5, Ink);
        p.Line(-14, 0, 14, -16, 5, Ink);
        // The dots' rims come after the white lines on purpose: they cover the line ends, so each
        // dot stands out from the lines that meet it.
        p.Circle(-14, 0, 10 + RimWidth * 0.5f, Rim);
        p.Circle(14, 16, 10 + RimWidth * 0.5f, Rim);
        p.Circle(14, -16, 10 + RimWidth * 0.5f, Rim);
        p.Circle(-14, 0, 10, Ink);
        p.Circle(14, 16, 10, Ink);
        p.Circle(14, -16, 10, Ink);
    }

    private static void Mail(in Pen p)
    {
        p.Box(0, 0, 52 + RimWidth, 36 + RimWidth, 6, Rim);
        p.Box(0, 0, 52, 36, 5, Ink);
        Span<Vector2> flap = stackalloc Vector2[] { new(-23, 15), new(0, -4), new(23, 15) };
        p.Curve(flap, 4, Rim);
    }

    private static void Shield(in Pen p)
    {
        Span<Vector2> shield = stackalloc Vector2[] { new(0, 27), new(22, 18), new(20, -4), new(0, -27), new(-20, -4), new(-22, 18) };
        RimmedPoly(p, shield);
        Span<Vector2> tick = stackalloc Vector2[] { new(-9, 1), new(-2, -7), new(10, 9) };
        p.Curve(tick, 5, Rim);
    }

    private static void Grid(in Pen p)
    {
        for (int i = 0; i < 4; i++)
        {
            // Fills left to right, top row first. Tiles can be finished one at a time because a
            // rim reaches only 0.5 units past the middle, while the neighbour's white starts 2
            // units from it.
            float x = i % 2 == 0 ? -12 : 12, y = i < 2 ? 12 : -12;
            p.Box(x, y, 20 + RimWidth, 20 + RimWidth, 6, Rim);
            p.Box(x, y, 20, 20, 5, Ink);
        }
    }

    private static void Door(in Pen p)
    {
        p.Box(-4, 0, 30 + RimWidth, 48 + RimWidth, 5, Rim);
        p.Box(-4, 0, 30, 48, 4, Ink);
        p.Box(-4, 0, 20, 38, 2, Rim.WithAlpha(0.6f));
        p.Circle(4, 0, 3, Rim);
        // An arrow pointing out of the door.
        p.Line(8, 0, 27, 0, 5 + RimWidth, Rim);
        p.Tri(20, 10, 31, 0, 20, -10, Rim);
        p.Line(8, 0, 24, 0, 5, Ink);
        p.Tri(21, 7, 28, 0, 21, -7, Ink);
    }

    private static void Friends(in Pen p)
    {
        // Two friends side by side: round heads over rounded shoulders.
        for (int pass = 0; pass < 2; pass++)
        {
            Color k = pass == 0 ? Rim : Ink;
            float g = pass == 0 ? RimWidth * 0.5f : 0f;
            p.Circle(-13, 11, 9 + g, k);
            p.Circle(13, 13, 10 + g, k);
            // The corner radius is half the height in both passes (10 of 20, 12.5 of 25), which
            // keeps the ends fully round. The two bodies overlap by 2 units, so their whites join
            // into one outline.
            p.Box(-13, -15, 26 + 2 * g, 20 + 2 * g, 10 + g, k);
            p.Box(13, -15, 30 + 2 * g, 24 + 2 * g, 12 + g, k);
        }
    }

    private static void Bird(in Pen p)
    {
        for (int pass = 0; pass < 2; pass++)
        {
            Color k = pass == 0 ? Rim : Ink;
            float g = pass == 0 ? RimWidth * 0.5f : 0f;
            p.Ellipse(-2, -4, 20 + g, 15 + g, k);
            p.Circle(14, 8, 10 + g, k);
            p.Tri(21, 12 + g, 31 + g, 8, 21, 4 - g, k);
            p.TurnedEllipse(-8, 4, 14 + g, 7 + g, 35, k);
            p.Tri(-18, -2, -30 - g, 6 + g, -24, -12 - g, k);
        }
        p.Circle(15, 10, 2.5f, Palette.TextDark);
    }

    private static void Video(in Pen p)
    {
        p.Box(0, 0, 52 + RimWidth, 38 + RimWidth, 12, Rim);
        p.Box(0, 0, 52, 38, 11, Ink);
        p.Tri(-7, 10, 11, 0, -7, -10, Palette.Red);
    }

    private static void RimmedPoly(in Pen p, ReadOnlySpan<Vector2> pts)
    {
        // Room for three points per corner; Outset returns how many it filled, and only those are
        // drawn. The buffer is on the stack, which suits the short outlines used here.
        Span<Vector2> ring = stackalloc Vector2[pts.Length * 3];
        int k = Shapes.Outset(pts, ring, RimWidth * 0.6f);
        p.Poly(ring[..k], Rim);
        p.Poly(pts, Ink);
    }
}

/// <summary>A home pictogram on its node.</summary>
public sealed class HomeIconView : Drawable
{
    public HomeIcon Icon { get; set; }
    public float Size { get; set; } = 64f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // A quarter more than the icon's size, because rims can pass the 64-unit square. The
        // speaker's outer arc reaches 6 + 23 + 5 = 34 units from the centre, beyond 32 but within
        // the padded 40.
        float s = Size * 1.25f;
        // The hash covers both properties that Draw reads. A new property that changes the picture
        // must be added to it.
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Icon, Size));
        return Icon != HomeIcon.None;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        HomeIcons.Draw(canvas, Icon, Size, alpha);
    }
}
