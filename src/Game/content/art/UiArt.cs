using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Normal, pressed (the bottom edge shrinks as if pushed in) or disabled (greyed).</summary>
public enum ButtonState { Normal, Pressed, Disabled }

/// <summary>Pictograms for buttons, so a child who cannot read still knows what a button does.</summary>
public enum UiIcon { None, Play, Close, Check, Home, Coin, Note, Star, Pause, Refresh }

/// <summary>
/// Interface pieces: chunky buttons with a darker bottom edge, panels with a title ribbon and a dimmed
/// backdrop, money icons, stars and progress bars. Everything is centred on (0, 0) in the canvas's current
/// transform, in reference pixels of the 1920×1080 canvas.
/// </summary>
public static class UiArt
{
    private static readonly Color DisabledFace = new(0xC9, 0xC4, 0xCC);
    private static readonly Color PanelEdge = new(0xE8, 0xC9, 0x9A);
    private static readonly Color Track = new(0x3B, 0x2F, 0x2F, 0x40);
    private static readonly Color EmptyStar = new(0xD9, 0xD2, 0xC8);
    private static readonly Color NoteGreen = new(0x7C, 0xCB, 0x8A);
    public static readonly Color Dim = new(0x2A, 0x20, 0x2A, 0x99);

    /// <summary>Depth of the bottom edge of a button of that height, in its state.</summary>
    public static float EdgeDepth(float height, ButtonState state)
    {
        float full = MathF.Max(6f, height * 0.1f);
        return state == ButtonState.Pressed ? full * 0.3f : full;
    }

    /// <summary>How far the face (and its label) sits below its normal place: a pressed button is pushed in.</summary>
    public static float FaceDrop(float height, ButtonState state) => EdgeDepth(height, ButtonState.Normal) - EdgeDepth(height, state);

    /// <summary>The face's centre, relative to the button's centre (labels go here).</summary>
    public static Vector2 FaceCenter(float height, ButtonState state) =>
        new(0, EdgeDepth(height, ButtonState.Normal) * 0.5f - FaceDrop(height, state));

    /// <summary>What a button's colour becomes in a state (disabled buttons are greyed).</summary>
    public static Color FaceColor(Color color, ButtonState state) => state == ButtonState.Disabled ? DisabledFace : color;

    public static void DrawButton(ICanvas c, float width, float height, Color color, ButtonState state, float alpha)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, alpha);
        Color face = FaceColor(color, state);
        float full = EdgeDepth(height, ButtonState.Normal), edge = EdgeDepth(height, state);
        float drop = full - edge;
        float r = MathF.Min(height * 0.32f, 40f);
        float top = height * 0.5f - drop, bottom = -height * 0.5f;
        float h = top - bottom;
        p.Box(0, (top + bottom) * 0.5f, width + 2 * Pen.O, h + 2 * Pen.O, r + Pen.O, Palette.OutlineOf(face));
        p.Box(0, (top + bottom) * 0.5f, width, h, r, face.Darken(0.26f));
        float fh = h - edge;
        float fy = bottom + edge + fh * 0.5f;
        p.Box(0, fy, width, fh, r, face);
        // The lit top band and a gleam on the upper left.
        p.Box(0, fy + fh * 0.22f, width - 14, fh * 0.5f, r * 0.8f, face.Lighten(0.16f));
        if (state != ButtonState.Disabled) p.Box(-width * 0.3f, fy + fh * 0.33f, width * 0.22f, MathF.Max(5f, fh * 0.1f), 4, Gleams.Soft);
    }

    /// <summary>The card of a panel with its title ribbon across the top edge (the title text goes on the ribbon).</summary>
    public static void DrawPanel(ICanvas c, float width, float height, Color ribbon, float alpha)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, alpha);
        float r = MathF.Min(36f, MathF.Min(width, height) * 0.2f);
        p.Box(0, -6, width + 2 * Pen.O, height + 2 * Pen.O, r + Pen.O, Palette.TextDark.WithAlpha(0.18f));
        p.Box(0, 0, width + 2 * Pen.O, height + 2 * Pen.O, r + Pen.O, Palette.OutlineOf(PanelEdge));
        p.Box(0, 0, width, height, r, PanelEdge);
        p.Box(0, 2, width - 20, height - 24, r * 0.7f, Palette.Cream);
        DrawRibbon(c, RibbonWidth(width), RibbonHeight, ribbon, alpha, height * 0.5f);
    }

    public const float RibbonHeight = 76f;

    public static float RibbonWidth(float panelWidth) => MathF.Min(panelWidth * 0.78f, panelWidth - 40f);

    /// <summary>Centre of the title on a panel of that height.</summary>
    public static float TitleY(float panelHeight) => panelHeight * 0.5f + 2f;

    /// <summary>A banner with folded tails; centred on (0, y).</summary>
    public static void DrawRibbon(ICanvas c, float width, float height, Color color, float alpha, float y = 0)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, alpha);
        Color fold = color.Darken(0.3f);
        float hw = width * 0.5f, hh = height * 0.5f;
        Span<Vector2> tail = stackalloc Vector2[5];
        for (int side = -1; side <= 1; side += 2)
        {
            tail[0] = new(side * (hw - 14), y - hh * 0.2f);
            tail[1] = new(side * (hw + 30), y - hh * 0.2f);
            tail[2] = new(side * (hw + 16), y - hh * 0.75f);
            tail[3] = new(side * (hw + 30), y - hh * 1.3f);
            tail[4] = new(side * (hw - 14), y - hh * 1.3f);
            p.OPoly(tail, color.Darken(0.12f));
            p.Tri(side * (hw - 14), y - hh * 1.3f, side * hw, y - hh * 0.6f, side * hw, y - hh * 1.3f, fold);
        }
        p.SBox(0, y, width, height, 14, color);
    }

    /// <summary>The dimmed backdrop behind an open panel.</summary>
    public static void DrawBackdrop(ICanvas c, float width, float height, float alpha)
    {
        if (alpha <= 0f) return;
        c.FillRect(-width * 0.5f, -height * 0.5f, width, height, Dim.WithAlpha(alpha));
    }

    public static void DrawCoin(ICanvas c, float size, float alpha)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, 0, 0, size / 64f, size / 64f, alpha);
        Color gold = Palette.CoinGold;
        p.Circle(0, 0, 30 + Pen.O, Palette.OutlineOf(gold));
        p.Circle(0, 0, 30, gold.Darken(0.16f));
        p.Circle(0, 2.5f, 28, gold);
        p.Ring(0, 2, 20, 3.5f, gold.Darken(0.12f));
        Stars.Draw(p.Faded(1f), 0, 2, 12, gold.Lighten(0.45f));
        p.Gleam(-15, 14, 6, 3.5f);
    }

    public static void DrawNote(ICanvas c, float size, float alpha)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, 0, 0, size / 64f, size / 64f, alpha);
        p.OBox(0, 0, 64, 36, 6, NoteGreen);
        p.Box(0, 0, 56, 28, 4, NoteGreen.Lighten(0.3f));
        p.Box(0, 0, 52, 24, 3, NoteGreen);
        p.OCircle(0, 0, 9, NoteGreen.Lighten(0.45f));
        p.Circle(0, 0, 5, Palette.MoneyGreen);
        p.Circle(-20, 0, 3, Palette.MoneyGreen);
        p.Circle(20, 0, 3, Palette.MoneyGreen);
    }

    /// <summary>A reward star: gold when earned, a pale socket when not.</summary>
    public static void DrawStar(ICanvas c, float size, bool filled, float alpha)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, 0, 0, size / 64f, size / 64f, alpha);
        if (filled) Stars.DrawShaded(p, 0, 0, 30, Palette.Yellow);
        else
        {
            Stars.Draw(p, 0, 0, 30, EmptyStar);
            Span<Vector2> fan = stackalloc Vector2[12];
            Shapes.StarFan(fan, 0, -1, 20, 9.6f, 5);
            p.Poly(fan, EmptyStar.Darken(0.08f));
        }
    }

    /// <summary>A rounded bar filling from the left; fraction is clamped to 0..1.</summary>
    public static void DrawProgressBar(ICanvas c, float width, float height, float fraction, Color color, float alpha)
    {
        if (alpha <= 0f) return;
        var p = new Pen(c, alpha);
        float f = Math.Clamp(fraction, 0f, 1f);
        float r = height * 0.5f;
        p.Box(0, 0, width + 2 * Pen.O, height + 2 * Pen.O, r + Pen.O, Palette.OutlineOf(color));
        p.Box(0, 0, width, height, r, Palette.Cream.Darken(0.08f));
        p.Box(0, -height * 0.12f, width - 6, height * 0.6f, r, Track);
        if (f <= 0f) return;
        // A sliver narrower than the bar's height would lose its round ends: it grows from a dot.
        float w = MathF.Max(height, width * f);
        float x = -width * 0.5f + w * 0.5f;
        Pen fill = f * width < height ? p.Faded(f * width / height) : p;
        fill.Box(x, 0, w, height, r, color.Darken(0.12f));
        fill.Box(x, height * 0.08f, w, height * 0.84f, r * 0.84f, color);
        fill.Box(x, height * 0.2f, MathF.Max(w - height * 0.6f, 2f), height * 0.22f, height * 0.11f, color.Lighten(0.4f));
    }

    /// <summary>White pictogram with a dark rim, centred on (0, 0), size units square.</summary>
    public static void DrawIcon(ICanvas c, UiIcon icon, float size, float alpha)
    {
        if (alpha <= 0f || icon == UiIcon.None) return;
        float s = size / 64f;
        switch (icon)
        {
            case UiIcon.Coin:
                DrawCoin(c, size, alpha);
                return;
            case UiIcon.Note:
                DrawNote(c, size, alpha);
                return;
            case UiIcon.Star:
                DrawStar(c, size, true, alpha);
                return;
        }
        var p = new Pen(c, 0, 0, s, s, alpha);
        Color ink = Palette.TextLight, rim = Palette.TextDark.WithAlpha(0.5f);
        switch (icon)
        {
            case UiIcon.Play:
            {
                Span<Vector2> tri = stackalloc Vector2[] { new(-14, 22), new(24, 0), new(-14, -22) };
                Rimmed(p, tri, ink, rim);
                break;
            }
            case UiIcon.Close:
                p.Line(-16, -16, 16, 16, 14, rim);
                p.Line(-16, 16, 16, -16, 14, rim);
                p.Line(-16, -16, 16, 16, 9, ink);
                p.Line(-16, 16, 16, -16, 9, ink);
                p.Circle(0, 0, 4.5f, ink);
                break;
            case UiIcon.Check:
            {
                Span<Vector2> tick = stackalloc Vector2[] { new(-20, 0), new(-6, -14), new(22, 16) };
                p.Curve(tick, 15, rim);
                p.Curve(tick, 10, ink);
                break;
            }
            case UiIcon.Home:
            {
                Span<Vector2> roof = stackalloc Vector2[] { new(-26, 2), new(0, 26), new(26, 2) };
                Rimmed(p, roof, ink, rim);
                p.Box(0, -10, 36 + 5, 28 + 5, 5, rim);
                p.Box(0, -10, 36, 28, 4, ink);
                p.Box(0, -16, 10, 16, 3, rim);
                break;
            }
            case UiIcon.Pause:
                p.Box(-10, 0, 13 + 5, 42 + 5, 5, rim);
                p.Box(10, 0, 13 + 5, 42 + 5, 5, rim);
                p.Box(-10, 0, 13, 42, 4, ink);
                p.Box(10, 0, 13, 42, 4, ink);
                break;
            case UiIcon.Refresh:
                p.Arc(0, 0, 18, 40, 320, 13, rim);
                p.Arc(0, 0, 18, 40, 320, 8, ink);
                p.Tri(10, 22, 26, 10, 22, 28, ink);
                break;
        }
    }

    private static void Rimmed(in Pen p, ReadOnlySpan<Vector2> pts, Color fill, Color rim)
    {
        Span<Vector2> ring = stackalloc Vector2[pts.Length * 3];
        int k = Shapes.Outset(pts, ring, 4f);
        p.Poly(ring[..k], rim);
        k = Shapes.Outset(pts, ring, 1.5f);
        p.Poly(ring[..k], fill);
    }
}
