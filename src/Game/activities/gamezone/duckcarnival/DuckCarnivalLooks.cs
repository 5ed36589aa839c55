using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The fairground stall behind the ducks: a deep blue back wall with stars, a striped awning with bulbs.</summary>
public sealed class StallBackLook : ArcadePicture
{
    private static readonly Color Night = new(0x2B, 0x3F, 0x7A);
    protected override Vector4 Bounds => new(-980, -560, 1960, 1120);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, 0, 1960, 1120, 0, Night);
        // Stars painted on the back wall.
        for (int i = 0; i < 14; i++)
        {
            float x = -860 + i * 132 + (i % 3) * 20, y = 250 - (i % 4) * 150;
            p.Circle(x, y, 6 + i % 3 * 2, Palette.Yellow.WithAlpha(0.55f));
        }
        // Awning: red and cream stripes with a scalloped edge, a row of bulbs under it.
        p.Box(0, 480, 1960, 200, 0, Palette.Red.Darken(0.1f));
        for (int i = 0; i < 14; i++) p.Box(-910 + i * 140, 480, 70, 200, 0, Palette.Cream);
        for (int i = 0; i < 14; i++)
        {
            float x = -910 + i * 140;
            p.Circle(x, 382, 36, i % 2 == 0 ? Palette.Cream : Palette.Red);
            p.Circle(x + 70, 382, 36, i % 2 == 0 ? Palette.Red : Palette.Cream);
        }
        for (int i = 0; i < 16; i++) p.OCircle(-900 + i * 120, 330, 11, i % 2 == 0 ? Palette.Yellow : Palette.Orange);
    }
}

/// <summary>
/// One of the stall's two posts, in front of the rows: the ducks glide in and out of sight behind them.
/// Each post is drawn on its own, straight (one rounded bar costs less drawn than kept): one drawing over
/// the whole window would be drawn again under every duck that moves, and a picture of a post would be
/// as tall as the window at twice its grain.
/// </summary>
public sealed class StallPostLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        new Pen(c, alpha).SBox(0, 0, 130, 960, 24, Palette.Red);
    }
}

/// <summary>A wooden rail the ducks of a row glide on, with the water's wavy band in front of their feet.</summary>
public sealed class DuckWaterLook : ArcadePicture
{
    private static readonly Color Water = new(0x2E, 0x9C, 0xDB);
    protected override Vector4 Bounds => new(-980, -80, 1960, 120);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, -30, 1960, 90, 0, Water.Darken(0.15f));
        p.Box(0, -10, 1960, 60, 0, Water);
        for (int i = 0; i < 21; i++) p.Circle(-960 + i * 96, 18, 30, Water);
        for (int i = 0; i < 21; i++) p.Ellipse(-975 + i * 96, 28, 18, 6, Palette.Cream.WithAlpha(0.7f));
        p.Box(0, -66, 1960, 26, 6, Palette.Brown);
    }
}

/// <summary>The counter across the front of the stall, where the child stands and shoots.</summary>
public sealed class StallCounterLook : ArcadePicture
{
    protected override Vector4 Bounds => new(-980, -200, 1960, 220);

    private protected override void Paint(in Pen p)
    {
        p.SBox(0, -90, 1960, 200, 0, Palette.Red);
        for (int i = 0; i < 8; i++) p.OBox(-840 + i * 240, -105, 180, 120, 26, Palette.Yellow);
        for (int i = 0; i < 8; i++) p.OCircle(-840 + i * 240, -105, 30, Palette.Red);
        p.SBox(0, 5, 1980, 34, 10, Palette.Brown);
    }
}

/// <summary>A yellow toy duck facing left (mirror the node for one facing right), feet at the origin.</summary>
public sealed class DuckLook : ArcadePicture
{
    private static readonly Color Body = new(0xFF, 0xD4, 0x3B);
    protected override Vector4 Bounds => new(-90, -10, 180, 150);

    private protected override void Paint(in Pen p)
    {
        p.OEllipse(10, 45, 72, 46, Body);
        p.OEllipse(52, 66, 28, 20, Body.Darken(0.08f)); // the tail and wing
        p.OCircle(-38, 96, 36, Body);
        p.OEllipse(-82, 90, 20, 10, Palette.Orange);
        p.Circle(-48, 106, 9, Palette.TextDark);
        p.Circle(-51, 109, 3, Palette.TextLight);
        p.Gleam(-28, 118, 12, 6);
    }
}

/// <summary>A red and white target on a stick; its centre is the node's origin, the stick goes down to the duck.</summary>
public sealed class DuckTargetLook : ArcadePicture
{
    protected override Vector4 Bounds => new(-56, -100, 112, 160);

    private protected override void Paint(in Pen p)
    {
        p.OBox(0, -62, 12, 80, 6, Palette.Brown);
        p.OCircle(0, 0, 46, Palette.Red);
        p.Circle(0, 0, 34, Palette.Cream);
        p.Circle(0, 0, 22, Palette.Red);
        p.Circle(0, 0, 10, Palette.Cream);
    }
}

/// <summary>The sight: a ring with four ticks and a dot, drawn over everything.</summary>
public sealed class CrosshairLook : ArcadePicture
{
    protected override Vector4 Bounds => new(-70, -70, 140, 140);

    private protected override void Paint(in Pen p)
    {
        Color ink = Palette.TextLight;
        p.Ring(0, 0, 44, 14, Palette.TextDark.WithAlpha(0.6f));
        p.Ring(0, 0, 44, 8, ink);
        p.Line(-66, 0, -30, 0, 8, ink); p.Line(30, 0, 66, 0, 8, ink);
        p.Line(0, -66, 0, -30, 8, ink); p.Line(0, 30, 0, 66, 8, ink);
        p.Circle(0, 0, 7, Palette.Red);
    }
}
