using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The tutorial's glowing rim around a cupboard: it breathes (grows a little and brightens) about once a
/// second, so the eye goes to it without it ever flashing.
/// </summary>
public sealed class HighlightGlow : Component
{
    public const float Period = 1.1f, Grow = 0.045f;
    private float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += DeltaTime;
        float wave = 0.5f - 0.5f * MathF.Cos(_t * MathF.Tau / Period);
        Node.LocalScale = new Vector2(1f + Grow * wave);
        Node.Alpha = 0.65f + 0.35f * wave;
    }
}
