using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The offered day's tile calls for attention: its gift rocks and swells a little, over and over. Only
/// the current tile's runs; switched off, the gift comes back to rest.
/// </summary>
public sealed class DayTileAnimation : Component
{
    public Node? Gift;
    public float Period { get; set; } = 1.1f;
    public float Rock { get; set; } = 7f;
    public float Swell { get; set; } = 0.08f;

    private float _phase;

    protected override void OnEnable() => _phase = 0f;

    protected override void OnDisable()
    {
        if (Gift == null) return;
        Gift.LocalRotation = 0f;
        Gift.LocalScale = Vector2.One;
    }

    protected override void Update()
    {
        if (Gift == null) return;
        _phase = (_phase + DeltaTime / Period) % 1f;
        float a = _phase * MathF.Tau;
        Gift.LocalRotation = Rock * MathF.Sin(a * 2f) * MathF.Max(0f, MathF.Sin(a));
        float s = 1f + Swell * MathF.Max(0f, MathF.Sin(a));
        Gift.LocalScale = new Vector2(s, s);
    }
}

/// <summary>
/// While the treasure box plays the back key is its own and does nothing: the box cannot be stopped
/// halfway, and the exit question must not open behind it. (Over the panel itself the back key stays the
/// home screen's: it asks "leave the game?" above the panel, and "no" comes back to it.)
/// </summary>
public sealed class TreasureBoxBackKey : Component, IBackKeyCapture
{
    public void OnBackKey() { }
}
