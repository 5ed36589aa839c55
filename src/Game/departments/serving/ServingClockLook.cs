using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The game's clock at the top left: a round face whose coloured ring shrinks as the time runs out, and
/// that flashes red in the last seconds. The seconds are a text on top of it.
/// </summary>
public sealed class ServingClockLook : Drawable
{
    private const float FlashPeriod = 0.5f;
    private float _phase;
    private float _fraction = 1f;

    public float Radius { get; set; } = ServingSettings.ClockRadius;
    /// <summary>Time left as a part of the whole, 0..1.</summary>
    public float Fraction { get => _fraction; set => _fraction = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); }
    public bool Warning { get; set; }
    public Color Accent { get; set; } = Palette.Green;

    protected override void Update()
    {
        _phase = Warning ? (_phase + DeltaTime) % FlashPeriod : 0f;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        float r = Radius;
        bool flashOn = Warning && _phase < FlashPeriod * 0.5f;
        Color face = flashOn ? Palette.Warning.Lighten(0.55f) : Palette.Cream;
        Color ring = Warning ? Palette.Warning : Accent;
        p.Circle(4, -6, r + 14, Palette.TextDark.WithAlpha(0.18f));
        p.OCircle(0, 0, r + 12, Palette.Cream.Darken(0.1f));
        p.Circle(0, 0, r, face);
        if (_fraction > 0.001f) p.Sector(0, 0, r - 14, r + 8, 90f, 90f + 360f * _fraction, ring);
        // A knob on top makes it read as a clock at a glance.
        p.OBox(0, r + 18, 26, 16, 5, ring);
    }
}
