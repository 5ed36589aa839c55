using Korv.Engine;

namespace Korv;

/// <summary>
/// The cupboard's shared look settings, read by every level look of one cupboard. The market sets them by
/// name as a shader would be set: "_EffectAmount" (0 = full colour, 1 = greyed out) and "_Color" (the tint
/// multiplied over the picture; its alpha fades the cupboard).
/// </summary>
public sealed class CupboardMaterial
{
    public const string EffectAmount = "_EffectAmount";
    public const string ColorName = "_Color";

    private float _effect;
    private Color _color = Color.White;

    /// <summary>Bumped on every change, so a look kept as a picture knows to redraw.</summary>
    public int Version { get; private set; }

    public float Effect => _effect;
    public Color Tint => _color;

    public void SetFloat(string name, float value)
    {
        if (name != EffectAmount) return;
        float v = Math.Clamp(value, 0f, 1f);
        if (v == _effect) return;
        _effect = v;
        Version++;
    }

    public float GetFloat(string name) => name == EffectAmount ? _effect : 0f;

    public void SetColor(string name, Color value)
    {
        if (name != ColorName || value == _color) return;
        _color = value;
        Version++;
    }

    public Color GetColor(string name) => name == ColorName ? _color : Color.White;

    /// <summary>A colour of the picture as this material shows it: greyed by the effect, then tinted.</summary>
    public Color Apply(Color c)
    {
        if (_effect > 0f)
        {
            byte grey = (byte)Math.Clamp(c.R * 0.3f + c.G * 0.59f + c.B * 0.11f, 0f, 255f);
            c = Color.Lerp(c, new Color(grey, grey, grey, c.A), _effect);
        }
        return new Color((byte)(c.R * _color.R / 255), (byte)(c.G * _color.G / 255), (byte)(c.B * _color.B / 255),
            (byte)(c.A * _color.A / 255));
    }
}
