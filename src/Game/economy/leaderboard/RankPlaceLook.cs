/*
 * Draws a place number on a disc centred on the node's origin; setting Rank prepares the text, and
 * Draw picks colour, ring and type size from the rank and Size.
 */
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A row's place on the board: gold, silver and bronze medals for the first three, a purple disc after.</summary>
public sealed class RankPlaceLook : Drawable
{
    private int _rank;
    private string _text = "0";

    public float Size { get; set; } = 86f;

    public int Rank
    {
        get => _rank;
        set
        {
            _rank = value;
            // Formatted once per change, not per draw; the field's initial "0" matches an unset
            // rank.
            _text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static Color ColorOf(int rank) => rank switch
    {
        1 => Palette.CoinGold,
        2 => Palette.Grey,
        3 => Palette.Orange.Darken(0.1f),
        _ => Palette.Purple,
    };

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 0.5f + Pen.O + 4f;
        // The hash combines both settable values that Draw depends on; a new one must join it.
        info = new PictureInfo(-h, -h, h * 2f, h * 2f, HashCode.Combine(_rank, Size));
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        Color fill = ColorOf(_rank);
        float r = Size * 0.5f;
        p.SCircle(0, 0, r, fill);
        if (_rank is >= 1 and <= 3) p.Ring(0, 0, r * 0.78f, 3f, fill.Lighten(0.3f));
        p.Gleam(-r * 0.4f, r * 0.45f, r * 0.22f, r * 0.12f);
        // Three or more characters get smaller type to fit the disc: at Size 86, "99" draws at 43
        // and "100" at about 32.7.
        float size = _text.Length > 2 ? Size * 0.38f : Size * 0.5f;
        UiText.DrawOnPicture(canvas, localToScreen, _text, 0, 0, size, alpha);
    }
}
