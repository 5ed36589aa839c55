using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The lawn board: mown stripes inside a wooden frame, a few flowers at the edges.</summary>
public sealed class LawnBoardLook : ArcadePicture
{
    private static readonly Color Grass = new(0x7C, 0xCB, 0x5E);
    protected override Vector4 Bounds => new(-980, -560, 1960, 1120);

    private protected override void Paint(in Pen p)
    {
        p.Box(0, 0, 1960, 1120, 0, Palette.Brown);
        p.Box(0, -30, 1860, 1000, 40, Grass.Darken(0.08f));
        for (int i = 0; i < 9; i++) p.Box(-826 + i * 207, -30, 104, 1000, 0, Grass);
        p.Box(0, 460, 1860, 20, 0, Grass.Lighten(0.2f));
        for (int i = 0; i < 8; i++)
        {
            float x = i < 4 ? -880 + i * 26 : 800 + (i - 4) * 26, y = -440 + (i % 4) * 250;
            p.OCircle(x, y, 14, i % 2 == 0 ? Palette.Pink : Palette.Yellow);
            p.Circle(x, y, 6, Palette.Orange);
        }
    }
}

/// <summary>A hole in the lawn: a dirt mound round a dark mouth; the rim line runs through its middle.</summary>
public sealed class HoleBackLook : ArcadePicture
{
    private static readonly Color Dirt = new(0xB9, 0x7A, 0x4A);
    protected override Vector4 Bounds => new(-120, -60, 240, 110);

    private protected override void Paint(in Pen p)
    {
        p.Shadow(0, -28, 110);
        p.OEllipse(0, 0, 104, 42, Dirt);
        p.Ellipse(0, 4, 84, 28, new Color(0x3B, 0x26, 0x1C));
    }
}

/// <summary>The front lip of a hole, drawn over the rabbit's feet: the lower half of the mound.</summary>
public sealed class HoleFrontLook : ArcadePicture
{
    private static readonly Color Dirt = new(0xB9, 0x7A, 0x4A);
    protected override Vector4 Bounds => new(-120, -60, 240, 70);

    private protected override void Paint(in Pen p)
    {
        // The lower half of the mound's ellipse, as a fan round its middle.
        Span<Vector2> lip = stackalloc Vector2[27];
        lip[0] = new Vector2(0, 4);
        for (int i = 0; i <= 24; i++)
        {
            float a = MathF.PI + MathF.PI * i / 24f;
            lip[i + 1] = new Vector2(MathF.Cos(a) * 104f, 4 + MathF.Sin(a) * 42f);
        }
        lip[26] = lip[1];
        p.OFan(lip, Dirt);
        p.Ellipse(-40, -14, 26, 7, Dirt.Lighten(0.3f));
    }
}

/// <summary>A rabbit looking out: long ears, round face, big eyes, a pink nose and two front teeth; feet at 0.</summary>
public sealed class RabbitLook : ArcadePicture
{
    private static readonly Color Fur = new(0xF4, 0xEE, 0xEA);
    protected override Vector4 Bounds => new(-80, -20, 160, 220);

    private protected override void Paint(in Pen p)
    {
        p.OEllipse(-26, 150, 16, 42, Fur);
        p.OEllipse(26, 150, 16, 42, Fur);
        p.Ellipse(-26, 150, 8, 30, Palette.Pink);
        p.Ellipse(26, 150, 8, 30, Palette.Pink);
        p.OEllipse(0, 30, 62, 52, Fur);
        p.OCircle(0, 88, 52, Fur);
        p.Circle(-20, 96, 10, Palette.TextDark);
        p.Circle(20, 96, 10, Palette.TextDark);
        p.Circle(-23, 99, 3.5f, Palette.TextLight);
        p.Circle(17, 99, 3.5f, Palette.TextLight);
        p.Ellipse(-34, 76, 10, 6, Palette.Cheek);
        p.Ellipse(34, 76, 10, 6, Palette.Cheek);
        p.Ellipse(0, 78, 8, 6, Palette.Pink);
        p.OBox(-5, 62, 9, 12, 3, Palette.TextLight);
        p.OBox(5, 62, 9, 12, 3, Palette.TextLight);
        p.Gleam(-18, 126, 14, 7);
    }
}

/// <summary>Three little stars circling a dazed rabbit's head.</summary>
public sealed class DazedLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float t = (float)(Node.Scene.Runtime.Clock.Time * 6.0);
        for (int i = 0; i < 3; i++)
        {
            float a = t + i * 2.094f;
            p.OCircle(MathF.Cos(a) * 50f, 150 + MathF.Sin(a) * 14f, 10, Palette.Yellow);
        }
    }
}

/// <summary>A wooden mallet with a red head, its grip at the origin and the head's face at the tip.</summary>
public sealed class HammerLook : ArcadePicture
{
    protected override Vector4 Bounds => new(-110, -40, 260, 240);

    private protected override void Paint(in Pen p)
    {
        p.OBox(70, 80, 26, 200, 12, Palette.Brown);
        p.SBox(0, 20, 180, 90, 30, Palette.Red);
        p.Box(-86, 20, 14, 90, 6, Palette.Yellow);
        p.Box(86, 20, 14, 90, 6, Palette.Yellow);
    }
}

/// <summary>The bar's badge: a small rabbit face.</summary>
public sealed class RabbitBadge : ArcadePicture
{
    protected override Vector4 Bounds => new(-60, -50, 120, 100);

    private protected override void Paint(in Pen p) => new RabbitLookPen(p.At(0, -45, 0.45f)).Draw();

    private readonly struct RabbitLookPen(Pen q)
    {
        public void Draw()
        {
            Color fur = new(0xF4, 0xEE, 0xEA);
            q.OEllipse(-26, 150, 16, 42, fur);
            q.OEllipse(26, 150, 16, 42, fur);
            q.OCircle(0, 88, 52, fur);
            q.Circle(-20, 96, 10, Palette.TextDark);
            q.Circle(20, 96, 10, Palette.TextDark);
            q.Ellipse(0, 78, 8, 6, Palette.Pink);
        }
    }
}
