using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A day's card: a rounded tile in its swatch colour, lit along the top, with a soft shadow.</summary>
public sealed class DayTileLook : Drawable
{
    public Vector2 Size { get; set; } = DailyRewardSettings.TileSize;
    public Color Fill { get; set; } = DailyRewardSettings.RegularDaySwatch;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float m = Pen.O + 12f;
        info = new PictureInfo(-Size.X * 0.5f - m, -Size.Y * 0.5f - m - 8f, Size.X + 2 * m, Size.Y + 2 * m + 8f, HashCode.Combine(Size, Fill));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float w = Size.X, h = Size.Y;
        p.Box(0, -8, w + 2 * Pen.O, h + 2 * Pen.O, 30, Palette.TextDark.WithAlpha(0.18f));
        p.SBox(0, 0, w, h, 28, Fill);
        // A paler well for the gift, so the box and the prize read on any swatch.
        p.Box(0, 0, w - 28, h * 0.5f, 22, Fill.Lighten(0.35f));
    }
}

/// <summary>A wrapped present: a box with a lid, a ribbon crossing it and a bow on top.</summary>
public sealed class GiftBoxLook : Drawable
{
    public float Size { get; set; } = DailyRewardSettings.GiftSize;
    public Color Paper { get; set; } = Palette.Pink;
    public Color Ribbon { get; set; } = Palette.Yellow;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 0.7f;
        info = new PictureInfo(-s, -s, s * 2, s * 2, HashCode.Combine(Size, Paper, Ribbon));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, 0, 0, Size / 100f, Size / 100f, alpha);
        p.SBox(0, -14, 80, 62, 10, Paper);
        p.Box(0, -14, 16, 62, 2, Ribbon);
        p.SBox(0, 22, 94, 22, 8, Paper.Lighten(0.08f));
        p.Box(0, 22, 16, 22, 2, Ribbon);
        // The bow: two loops and a knot.
        p.OTurnedEllipse(-15, 42, 16, 10, 25, Ribbon);
        p.OTurnedEllipse(15, 42, 16, 10, -25, Ribbon);
        p.OCircle(0, 38, 7, Ribbon.Darken(0.1f));
        p.Gleam(-26, 6, 8, 4);
    }
}

/// <summary>The prize out of its box: a fan of notes or a little stack of coins.</summary>
public sealed class PrizePileLook : Drawable
{
    public bool Coins { get; set; }
    public float Size { get; set; } = DailyRewardSettings.GiftSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 0.75f;
        info = new PictureInfo(-s, -s, s * 2, s * 2, HashCode.Combine(Coins, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        float piece = Size * 0.62f;
        if (Coins)
        {
            Piece(canvas, localToScreen, -Size * 0.2f, -Size * 0.14f, 0f, piece, true, alpha);
            Piece(canvas, localToScreen, Size * 0.2f, -Size * 0.12f, 0f, piece, true, alpha);
            Piece(canvas, localToScreen, 0f, Size * 0.16f, 0f, piece, true, alpha);
            return;
        }
        Piece(canvas, localToScreen, -Size * 0.12f, -Size * 0.06f, 0.35f, piece * 1.2f, false, alpha);
        Piece(canvas, localToScreen, Size * 0.12f, -Size * 0.02f, -0.3f, piece * 1.2f, false, alpha);
        Piece(canvas, localToScreen, 0f, Size * 0.12f, 0.05f, piece * 1.2f, false, alpha);
    }

    private static void Piece(ICanvas c, in Matrix3x2 m, float x, float y, float turn, float size, bool coin, float alpha)
    {
        c.SetTransform(Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(x, y) * m);
        if (coin) UiArt.DrawCoin(c, size, alpha);
        else UiArt.DrawNote(c, size, alpha);
    }
}

/// <summary>
/// The treasure chest: wooden body with gold bands and a lock; <see cref="Open"/> (0 shut, 1 wide open)
/// lifts and tips the lid back, and the open chest glows with the money inside.
/// </summary>
public sealed class TreasureChestLook : Drawable
{
    private static readonly Color Wood = Palette.Brown;
    private static readonly Color Band = Palette.CoinGold;

    public float Size { get; set; } = DailyRewardSettings.BoxSize;
    public bool Coins { get; set; }
    public float Open { get; set; }

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -Size; y = -Size; width = height = Size * 2f;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, 0, 0, Size / 200f, Size / 200f, alpha);
        float open = Math.Clamp(Open, 0f, 1f);
        p.Shadow(0, -92, 130);

        if (open > 0f)
        {
            // The lid, swung back behind the chest, and the glow from inside.
            float lift = 70f * open;
            p.SBox(0, 58 + lift, 204 - 30 * open, 50 + 30 * open, 22, Wood.Darken(0.15f));
            p.Box(0, 58 + lift, 20, 50 + 30 * open, 3, Band.Darken(0.1f));
            p.Ellipse(0, 60, 150 * open, 90 * open, Palette.Yellow.Lighten(0.5f).WithAlpha(0.8f));
            PilePieces(canvas, localToScreen, open, alpha);
            canvas.SetTransform(localToScreen);
        }

        // The body.
        p.SBox(0, -28, 220, 130, 18, Wood);
        p.Box(0, -8, 206, 6, 3, Wood.Darken(0.18f));
        p.Box(0, -52, 206, 6, 3, Wood.Darken(0.18f));
        p.OBox(-78, -28, 22, 130, 4, Band);
        p.OBox(78, -28, 22, 130, 4, Band);
        p.OBox(0, 34, 226, 16, 6, Band);

        if (open <= 0f)
        {
            // The shut lid: a rounded top with its bands.
            p.SBox(0, 66, 226, 62, 28, Wood.Lighten(0.05f));
            p.OBox(-78, 66, 22, 62, 4, Band);
            p.OBox(78, 66, 22, 62, 4, Band);
            p.Gleam(-60, 84, 26, 8);
        }

        // The lock plate.
        p.OBox(0, 20, 44, 50, 10, Band);
        p.Circle(0, 24, 7, Palette.TextDark);
        p.Box(0, 14, 5, 12, 2, Palette.TextDark);
    }

    private void PilePieces(ICanvas canvas, in Matrix3x2 m, float open, float alpha)
    {
        float rise = 22f * open;
        float k = Size / 200f;
        for (int i = 0; i < 5; i++)
        {
            float x = (i - 2) * 36f * k;
            float y = (44f + rise + (i % 2 == 0 ? 10f : 22f)) * k;
            canvas.SetTransform(Matrix3x2.CreateRotation((i - 2) * 0.22f) * Matrix3x2.CreateTranslation(x, y) * m);
            if (Coins) UiArt.DrawCoin(canvas, 58f * k, alpha);
            else UiArt.DrawNote(canvas, 70f * k, alpha);
        }
    }
}

/// <summary>The strip under the chest that shows the amount won: a ribbon in the prize's colour.</summary>
public sealed class PrizeStripLook : Drawable
{
    public Vector2 Size { get; set; } = DailyRewardSettings.StripSize;
    public Color Color { get; set; } = Palette.Green;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float mx = 60f, my = Size.Y;
        info = new PictureInfo(-Size.X * 0.5f - mx, -Size.Y * 0.5f - my, Size.X + 2 * mx, Size.Y * 2f + my, HashCode.Combine(Size, Color));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawRibbon(canvas, Size.X, Size.Y, Color, alpha);
    }
}

/// <summary>The dark full-screen background behind the treasure chest.</summary>
public sealed class TreasureBackdropLook : Drawable
{
    private const float W = 1920f * 1.3f, H = 1080f * 1.3f;
    private static readonly Color Dark = new(0x2A, 0x20, 0x2A, 0xD0);
    private static readonly Color Glow = Palette.Yellow.WithAlpha(0.18f);

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        x = -W * 0.5f; y = -H * 0.5f; width = W; height = H;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        canvas.FillRect(-W * 0.5f, -H * 0.5f, W, H, Dark.WithAlpha(alpha));
        canvas.FillEllipse(0, 0, 620, 420, Glow.WithAlpha(alpha));
    }
}
