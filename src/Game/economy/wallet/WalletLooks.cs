using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A balance plate of the top panel: a cream pill with a coloured rim and a lit top band. It never
/// changes, so it is kept as a picture.
/// </summary>
public sealed class WalletPlateLook : Drawable
{
    public Vector2 Size { get; set; } = WalletSettings.PlateSize;
    public Color Rim { get; set; } = Palette.MoneyGreen;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float m = Pen.O + 10f;
        info = new PictureInfo(-Size.X * 0.5f - m, -Size.Y * 0.5f - m, Size.X + 2 * m, Size.Y + 2 * m, HashCode.Combine(Size, Rim));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float w = Size.X, h = Size.Y, r = h * 0.5f;
        p.Box(0, -6, w + 2 * Pen.O, h + 2 * Pen.O, r + Pen.O, Palette.TextDark.WithAlpha(0.2f));
        p.Box(0, 0, w + 2 * Pen.O, h + 2 * Pen.O, r + Pen.O, Palette.OutlineOf(Rim));
        p.Box(0, 0, w, h, r, Rim);
        p.Box(0, 1, w - 14, h - 16, r - 7, Palette.Cream.Darken(0.06f));
        p.Box(0, h * 0.1f, w - 22, h * 0.45f, r * 0.6f, Palette.Cream);
    }
}

public enum WalletIcon { Note, Coin, Star }

/// <summary>The note, coin or star of the top panel, from the art kit; its node pulses while a counter runs.</summary>
public sealed class WalletIconLook : Drawable
{
    public WalletIcon Icon { get; set; }
    public float Size { get; set; } = WalletSettings.IconSize;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float half = Size * 0.5f + Pen.O + 4f;
        info = new PictureInfo(-half, -half, half * 2, half * 2, HashCode.Combine(Icon, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        switch (Icon)
        {
            case WalletIcon.Note: UiArt.DrawNote(canvas, Size, alpha); break;
            case WalletIcon.Coin: UiArt.DrawCoin(canvas, Size, alpha); break;
            case WalletIcon.Star: UiArt.DrawStar(canvas, Size, true, alpha); break;
        }
    }
}

/// <summary>
/// The rank text in the chosen language ("Rank {0}"): it puts the current rank into its text when the
/// wallet asks, and follows language changes on its own.
/// </summary>
public sealed class RankLabel : Component, IRankLocalization
{
    private readonly object[] _args = [0];

    public LocalizedText? Text { get; set; }

    protected override void Awake() => Text ??= Node.GetComponent<LocalizedText>();

    public void UpdateString()
    {
        if (Text == null) return;
        // Always written: the wallet has just put its plain "Rank:" text on the same label.
        _args[0] = CashManager.Rank;
        Text.Args = _args;
    }
}
