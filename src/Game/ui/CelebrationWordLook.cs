using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One celebration word as it pops up: a soft cream starburst behind big rounded letters with a thick
/// darker outline and a faint drop shadow. Each word has its own node and look, so the desktop keeps one
/// picture per word and a repeated word costs nothing to draw.
/// </summary>
public sealed class CelebrationWordLook : Drawable
{
    public const float TextSize = 128f;
    private const float OutlineWidth = 11f;
    private const int BurstTips = 18;
    private const float BurstRadius = 190f;
    private static readonly Color BurstFill = Palette.Cream.WithAlpha(0.88f);
    private static readonly Color BurstRing = Palette.Yellow.Lighten(0.3f).WithAlpha(0.9f);
    private static readonly Color Shadow = Palette.TextDark.WithAlpha(0.28f);

    private int _word;
    private string _text = "";

    public int Word
    {
        get => _word;
        set
        {
            _word = value;
            _text = CelebrationWords.Text(value);
        }
    }

    public string Text => _text;

    /// <summary>The burst stretches with the word so long words stay inside it.</summary>
    private float BurstStretch => MathF.Max(1f, (_text.Length * TextSize * 0.52f + 120f) / (BurstRadius * 2f));

    public override bool TryGetPicture(out PictureInfo info)
    {
        float w = BurstRadius * 2f * BurstStretch + 40f, h = BurstRadius * 2f + 40f;
        info = new PictureInfo(-w * 0.5f, -h * 0.5f, w, h, HashCode.Combine(_word, _text));
        return _text.Length > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (_text.Length == 0 || alpha <= 0f) return;
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, 0, 0, BurstStretch, 1f, alpha);
        Span<Vector2> fan = stackalloc Vector2[BurstTips * 2 + 2];
        Shapes.StarFan(fan, 0, 0, BurstRadius, BurstRadius * 0.84f, BurstTips);
        p.Poly(fan, BurstRing);
        Shapes.StarFan(fan, 0, 0, BurstRadius * 0.9f, BurstRadius * 0.77f, BurstTips);
        p.Poly(fan, BurstFill);

        Color fill = CelebrationWords.Fill(_word), outline = CelebrationWords.Outline(_word);
        UiText.Draw(canvas, localToScreen, _text, 4f, -7f, TextSize, Shadow, Shadow, OutlineWidth * 0.6f, alpha);
        UiText.Draw(canvas, localToScreen, _text, 0f, 0f, TextSize, fill, outline, OutlineWidth, alpha);
    }
}
