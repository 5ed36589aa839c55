using System.Numerics;
using Korv.Engine;
using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// One stretch of the shop's front wall, full height: the tiled skirting at the bottom, the painted band
/// along the top, and between them either a solid pillar (lit on its left edge, shaded on its right) or an
/// open window: only a thin frame and a faint shine on the glass, so the street behind shows through.
/// Over a door only the wall above its lintel is drawn; the door stands in the opening.
/// </summary>
public sealed class WallSpanPiece : BackdropPiece
{
    public static readonly Color Wall = Palette.Wall;
    public static readonly Color WallLit = Palette.Wall.Lighten(0.4f);
    public static readonly Color WallShade = Palette.Wall.Darken(0.07f);
    public static readonly Color WallEdge = Palette.Wall.Darken(0.16f);
    public static readonly Color Skirting = Palette.Teal.Lighten(0.5f);
    public static readonly Color SkirtingRail = Palette.Teal.Lighten(0.2f);
    public static readonly Color SkirtingFoot = Palette.Teal.Darken(0.08f);
    public static readonly Color Stripe = Palette.Orange.Lighten(0.3f);
    public static readonly Color Frame = Palette.Cream;
    public static readonly Color FrameEdge = Palette.OutlineOf(Palette.Wall).Lighten(0.35f);
    public static readonly Color Shine = Palette.TextLight.WithAlpha(0.16f);
    public static readonly Color ShineThin = Palette.TextLight.WithAlpha(0.1f);

    /// <summary>Frame sizes: the sill at the bottom stays under the feet of the customers outside.</summary>
    public const float FrameSide = 0.08f, FrameTop = 0.1f, Sill = 0.12f, Mullion = 0.06f;
    /// <summary>Windows at least this wide get a mullion down the middle.</summary>
    public const float MullionFrom = 3f;

    public WallSpanPiece(WallSpanKind kind, float x0, float x1)
        : base(x0, kind == WallSpanKind.Door ? L.DoorHeadBottom : M.WallBaseY, x1, L.WallTop)
    {
        Kind = kind;
    }

    public WallSpanKind Kind { get; }

    protected override void Paint(ICanvas c, float a)
    {
        switch (Kind)
        {
            case WallSpanKind.Pillar:
                Rect(c, X0, L.SkirtTop, X1, L.WindowTop, Wall, a);
                Rect(c, X0, L.SkirtTop, X0 + 0.08f, L.WindowTop, WallLit, a);
                Rect(c, X1 - 0.08f, L.SkirtTop, X1, L.WindowTop, WallShade, a);
                break;
            case WallSpanKind.Window:
                PaintWindow(c, a);
                break;
            case WallSpanKind.Door:
                Rect(c, X0, Y0, X1, L.WindowTop, Wall, a);
                break;
        }
        if (Kind != WallSpanKind.Door) PaintSkirting(c, a);
        PaintTopBand(c, a);
    }

    private void PaintSkirting(ICanvas c, float a)
    {
        Rect(c, X0, M.WallBaseY, X1, L.SkirtTop, Skirting, a);
        Rect(c, X0, M.WallBaseY, X1, M.WallBaseY + 0.06f, SkirtingFoot, a);
        Rect(c, X0, L.SkirtTop - 0.08f, X1, L.SkirtTop, SkirtingRail, a);
    }

    private void PaintTopBand(ICanvas c, float a)
    {
        float y = L.WindowTop;
        Rect(c, X0, y, X1, L.WallTop, Wall, a);
        Rect(c, X0, y, X1, y + 0.06f, WallEdge, a);
        Rect(c, X0, y + 0.12f, X1, y + 0.2f, Stripe, a);
    }

    private void PaintWindow(ICanvas c, float a)
    {
        float y0 = L.SkirtTop, y1 = L.WindowTop;
        // The frame: a cream strip with a darker line on its glass side.
        Rect(c, X0, y0, X1, y0 + Sill, FrameEdge, a);
        Rect(c, X0, y0, X1, y0 + Sill - 0.025f, Frame, a);
        Rect(c, X0, y1 - FrameTop, X1, y1, FrameEdge, a);
        Rect(c, X0, y1 - FrameTop + 0.025f, X1, y1, Frame, a);
        Rect(c, X0, y0, X0 + FrameSide, y1, FrameEdge, a);
        Rect(c, X0, y0, X0 + FrameSide - 0.025f, y1, Frame, a);
        Rect(c, X1 - FrameSide, y0, X1, y1, FrameEdge, a);
        Rect(c, X1 - FrameSide + 0.025f, y0, X1, y1, Frame, a);
        float w = X1 - X0;
        if (w >= MullionFrom)
        {
            float m = (X0 + X1) * 0.5f;
            Rect(c, m - Mullion * 0.5f, y0, m + Mullion * 0.5f, y1, Frame, a);
        }
        // Two slanting gleams near the top left of the pane: the glass is there, and it is clean.
        float gx = X0 + FrameSide + MathF.Min(0.35f, w * 0.1f), top = y1 - FrameTop, h = MathF.Min(1.6f, (top - y0) * 0.45f);
        float wide = MathF.Min(0.45f, w * 0.14f), lean = h * 0.45f;
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = new Vector2(gx, top - h); q[1] = new Vector2(gx + wide, top - h);
        q[2] = new Vector2(gx + wide + lean, top); q[3] = new Vector2(gx + lean, top);
        c.FillPolygon(q, Shine.WithAlpha(a));
        float gx2 = gx + wide + 0.12f;
        q[0] = new Vector2(gx2, top - h * 0.8f); q[1] = new Vector2(gx2 + wide * 0.3f, top - h * 0.8f);
        q[2] = new Vector2(gx2 + wide * 0.3f + lean * 0.8f, top); q[3] = new Vector2(gx2 + lean * 0.8f, top);
        c.FillPolygon(q, ShineThin.WithAlpha(a));
    }
}
