/*
 * Draws the car park's obstacles and signs: the boom gate, the garage with its shutter, barrier,
 * trolley, cone, parcel, tap arrow and exit sign. Shapes are given in reference pixels around the
 * node's origin, 108 to a world unit, with y pointing up. Draw sets the node's transform, makes a
 * Pen with the given alpha and paints from back to front, so the order of the calls decides what
 * covers what. The fixed looks report a rectangle and a constant key through TryGetPicture, while
 * those with settings build the key from them. The tap arrow alone has an Update, which reads the
 * obstacle it belongs to.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A boom gate's arm, hinged at its origin and pointing back along the road, red and white.</summary>
public sealed class ParkingGateArmLook : Drawable
{
    public const float Length = 300f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The arm reaches from -300 to the hinge at 0, and the rectangle adds 30 pixels on each
        // side, enough for the tip's disc (to -306) and the hinge's disc (to 22).
        info = new PictureInfo(-Length - 30, -30, Length + 60, 60, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.OBox(-Length / 2f, 0, Length, 30, 15, Palette.Cream);
        // Five stripes centred at -30, -90, -150, -210 and -270, with gaps as wide as the stripes.
        // The two discs come afterwards and cover the arm's ends.
        for (int i = 0; i < 5; i++) p.Box(-30 - i * 60f, 0, 30, 30, 6, Palette.Red);
        p.OCircle(-Length + 10, 0, 16, Palette.Red);
        p.SCircle(0, 0, 22, Palette.Yellow);
    }
}

/// <summary>The gate's post and the little booth box the arm sits on.</summary>
public sealed class ParkingGatePostLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-70, -20, 140, 150, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, 4, 60);
        p.SBox(0, 48, 90, 86, 16, Palette.Yellow);
        for (int i = 0; i < 2; i++) p.Box(0, 30 + i * 34, 90, 14, 0, Palette.TextDark.WithAlpha(0.75f));
        p.SCircle(0, 104, 16, Palette.Red);
    }
}

/// <summary>
/// The roll-up shutter of the garage gate, hanging down from its origin: ribbed panels with a handle.
/// </summary>
public sealed class ParkingShutterLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        // 3.4 units times 108 is 367.2 pixels. Draw computes the same height, and the factor has
        // to stay the inverse of ArtScale.
        float h = CarParkingSettings.ShutterHeight * 108f;
        info = new PictureInfo(-90, -h - 6, 180, h + 12, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        float h = CarParkingSettings.ShutterHeight * 108f;
        // The top edge sits on the origin, so shrinking the node's height pulls the shutter up
        // towards it. At ShutterOpenScale 0.08 about 29 pixels are left.
        p.OBox(0, -h / 2f, 160, h, 10, Palette.Teal);
        // Ribs run from -30 down to -310, eight in all. Stopping 20 pixels above the lower edge
        // keeps them clear of the handle, which is centred at about -327.
        for (float y = -30; y > -h + 20; y -= 40) p.Box(0, y, 150, 8, 4, Palette.Teal.Darken(0.18f));
        p.OBox(0, -h + 40, 70, 18, 9, ParkingColors.Metal);
        p.Box(-40, -h / 2f, 12, h - 40, 6, Palette.Teal.Lighten(0.25f));
    }
}

/// <summary>
/// The garage the shutter closes: the back of the garage behind the car, its lintel with a "P" sign and
/// the front pillar, drawn by two nodes (<see cref="Front"/> for the parts in front of the car).
/// </summary>
public sealed class ParkingGarageLook : Drawable
{
    public bool Front;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // Front belongs in the key because the two nodes share one rectangle but paint different
        // halves of the garage.
        info = new PictureInfo(-320, -40, 640, 560, HashCode.Combine(Front));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        // Taken from the shutter's height, so the opening and the shutter stay equally tall when
        // the setting changes.
        float h = CarParkingSettings.ShutterHeight * 108f;
        if (!Front)
        {
            p.SBox(-40, h / 2f + 40, 520, h + 90, 24, Palette.Wall.Darken(0.08f));
            p.Box(-40, h / 2f, 470, h, 14, ParkingColors.Asphalt.Darken(0.25f));
            // The back node ends here. Lintel and pillar are left to the other node, since a
            // single node could not have the car between its parts.
            return;
        }
        // Centred 45 above h with a height of 90, so the lower edge of the lintel rests exactly on
        // top of the opening.
        p.SBox(-40, h + 45, 560, 90, 22, Palette.Blue);
        p.SCircle(-40, h + 45, 36, Palette.Cream);
        p.Box(-48, h + 45, 10, 44, 4, Palette.Blue);
        p.Circle(-34, h + 56, 14, Palette.Blue);
        // The hole in the "P" is painted in the sign's own cream, so the two colours must change
        // together.
        p.Circle(-34, h + 56, 5, Palette.Cream);
        p.SBox(190, h / 2f, 50, h, 14, Palette.Wall);
    }
}

/// <summary>A striped road barrier on two legs with a blinking lamp on top.</summary>
public sealed class ParkingBarrierLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-150, -20, 300, 250, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, 2, 130);
        p.OCapsule(-90, 0, -70, 150, 10, Palette.Brown);
        p.OCapsule(90, 0, 70, 150, 10, Palette.Brown);
        p.OBox(0, 120, 250, 56, 16, Palette.Cream);
        // One buffer serves all four stripes. Allocating it inside the loop would take new stack
        // space on each pass, as stack memory is freed only when the method returns.
        Span<Vector2> stripe = stackalloc Vector2[4];
        for (int i = 0; i < 4; i++)
        {
            float x = -90 + i * 60f;
            // Each stripe leans 20 pixels to the right. For x = -90 the lower corners are at -100
            // and -70, the upper ones at -80 and -50; the heights 94 to 146 stay inside the
            // board's 92 to 148.
            stripe[0] = new(x - 10, 94); stripe[1] = new(x + 20, 94); stripe[2] = new(x + 40, 146); stripe[3] = new(x + 10, 146);
            p.Poly(stripe, Palette.Red);
        }
        p.SCircle(0, 170, 20, Palette.Orange);
        p.Gleam(-6, 176, 7, 4);
    }
}

/// <summary>A shopping trolley from the market, a few goods still in it.</summary>
public sealed class ParkingTrolleyLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-140, -10, 290, 260, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, 4, 110);
        // The goods come before the basket, which then hides their parts below its rim at 200 and
        // makes them look as if they lie inside.
        p.SCircle(-50, 214, 26, Palette.Red);
        p.SCircle(0, 222, 28, Palette.Orange);
        p.SCircle(50, 212, 24, Palette.Green);
        Span<Vector2> basket = stackalloc Vector2[] { new(-110, 200), new(110, 200), new(80, 70), new(-90, 70) };
        p.OPoly(basket, ParkingColors.Metal);
        // The wires stand 40 apart at the top and 36 at the bottom, so they draw together as the
        // basket narrows.
        for (int i = 0; i < 5; i++) p.Line(-80 + i * 40, 194, -66 + i * 36, 76, 5, ParkingColors.Metal.Darken(0.25f));
        p.Line(-100, 150, 100, 150, 5, ParkingColors.Metal.Darken(0.25f));
        p.OCapsule(110, 200, 140, 240, 9, Palette.Blue);
        p.OCapsule(-80, 70, -70, 34, 7, ParkingColors.Metal);
        p.OCapsule(60, 70, 50, 34, 7, ParkingColors.Metal);
        p.OCircle(-70, 24, 16, ParkingColors.Tyre);
        p.OCircle(50, 24, 16, ParkingColors.Tyre);
    }
}

/// <summary>A traffic cone, orange with white bands.</summary>
public sealed class ParkingConeLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-70, -10, 140, 190, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, 4, 60);
        p.OBox(0, 12, 120, 22, 8, Palette.Orange.Darken(0.1f));
        Span<Vector2> cone = stackalloc Vector2[] { new(-46, 22), new(46, 22), new(14, 160), new(-14, 160) };
        p.OPoly(cone, Palette.Orange);
        // The bands follow the cone's slope, whose half width falls from 46 at height 22 to 14 at
        // 160. At 60 that gives about 37, and the band uses 36 to stay just inside the edge. If
        // the cone changes, both bands must be worked out again.
        Span<Vector2> band = stackalloc Vector2[] { new(-36, 60), new(36, 60), new(29, 92), new(-29, 92) };
        p.Poly(band, Palette.Cream);
        Span<Vector2> band2 = stackalloc Vector2[] { new(-23, 118), new(23, 118), new(18, 140), new(-18, 140) };
        p.Poly(band2, Palette.Cream);
        p.Line(-30, 40, -12, 150, 6, Palette.Orange.Lighten(0.3f));
    }
}

/// <summary>A parcel that fell off a van: cardboard, tape and a little label.</summary>
public sealed class ParkingParcelLook : Drawable
{
    public float Width = 130f, Height = 100f;
    public Color Tape = Palette.Yellow;

    public override bool TryGetPicture(out PictureInfo info)
    {
        // The origin is the middle of the parcel's base. The rectangle and the key both follow the
        // fields, so parcels of different size or tape get different keys.
        info = new PictureInfo(-Width / 2f - 10, -10, Width + 20, Height + 20, HashCode.Combine(Width, Height, Tape));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        p.Shadow(0, 3, Width * 0.5f);
        p.SBox(0, Height / 2f, Width, Height, 10, ParkingColors.Cardboard);
        p.Box(0, Height / 2f, 22, Height, 0, Tape);
        p.OBox(-Width * 0.25f, Height * 0.35f, 30, 20, 4, Palette.Cream);
    }
}

/// <summary>
/// A bouncing arrow that points at what to tap, shown only while the car waits there.
/// </summary>
public sealed class ParkingTapHintLook : Drawable
{
    public ParkingObstacle? Single;
    public ParkingObstacleMultiple? Multiple;
    private float _t;

    /// <summary>
    /// A missing obstacle counts as inactive, so a hint with neither field set stays hidden.
    /// </summary>
    private bool Showing => (Single?.isObjectActive ?? false) || (Multiple?.isObjectActive ?? false);

    protected override void Update()
    {
        _t += DeltaTime;
        // Only a hint for several objects has to move; one for a single obstacle stays where it
        // was placed.
        if (Multiple == null || Node.Parent == null) return;
        // Over the first thing still lying on the road.
        Collider[] objects = Multiple.ClickableObjectCollider;
        for (int i = 0; i < objects.Length; i++)
        {
            // A disabled collider marks an object that no longer counts, so the first enabled one
            // in array order wins. If none is left, the hint keeps its last place.
            if (!objects[i].Enabled) continue;
            Vector2 at = Node.Parent.Position;
            // Only x is taken from the object, so the arrow stays at its own height however tall
            // the object is. The parent is moved, not this node, which keeps its offset.
            at.X = objects[i].Node.Position.X;
            Node.Parent.Position = at;
            return;
        }
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        if (!Showing) return;
        canvas.SetTransform(m);
        // The sine is shifted to run from 0 to 1, so the arrow bounces between 0 and 30 pixels and
        // its tip never dips below the origin. One bounce takes 2π/7, about 0.9 seconds.
        float y = 30f * (0.5f + 0.5f * MathF.Sin(_t * 7f));
        var p = new Pen(canvas, alpha).At(0, y);
        Span<Vector2> arrow = stackalloc Vector2[] { new(0, 0), new(50, 60), new(-50, 60) };
        p.OBox(0, 88, 40, 64, 8, Palette.Yellow);
        p.OPoly(arrow[..3], Palette.Yellow);
        // Painted last, from 55 to 85, over the seam where the shaft's lower end at 56 meets the
        // head's upper edge at 60.
        p.Box(0, 70, 40, 30, 4, Palette.Yellow);
    }
}

/// <summary>The way out: a big green sign with an arrow, a pay booth, and a chequered flag.</summary>
public sealed class ParkingExitSignLook : Drawable
{
    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-380, -20, 760, 560, 1);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 m, float alpha)
    {
        canvas.SetTransform(m);
        var p = new Pen(canvas, alpha);
        // Booth.
        p.Shadow(-240, 4, 110);
        p.SBox(-240, 130, 190, 250, 24, Palette.Wall);
        p.SBox(-240, 270, 220, 40, 18, Palette.Green);
        p.Box(-240, 170, 130, 90, 14, ParkingColors.Glass);
        p.Gleam(-270, 198, 26, 10);
        p.SBox(-240, 56, 150, 20, 8, Palette.Brown);
        // Sign on its pole.
        p.OBox(120, 200, 22, 400, 10, Palette.Navy);
        // Covers the pole's upper end, which stops at 400, inside the sign's 345 to 495.
        p.SBox(120, 420, 300, 150, 34, Palette.Green);
        Span<Vector2> arrow = stackalloc Vector2[] { new(225, 420), new(160, 480), new(160, 360) };
        p.Poly(arrow, Palette.TextLight);
        // The shaft ends at 165, five pixels inside the arrowhead that starts at 160, so no gap
        // shows between them.
        p.Box(80, 420, 170, 44, 14, Palette.TextLight);
        // Chequered flag.
        p.OBox(300, 180, 14, 360, 7, Palette.Navy);
        // Three rows going down and four columns going right, spaced by the square's own size of
        // 30 so they touch. An even r + c is dark: the upper left square is dark, and its
        // neighbours to the right and below are cream.
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 4; c++)
                p.Box(330 + c * 30, 330 - r * 30, 30, 30, 0, (r + c) % 2 == 0 ? Palette.TextDark : Palette.Cream);
    }
}
