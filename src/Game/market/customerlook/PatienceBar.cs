using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// How long a customer will still wait: a bar that empties over the wait, green while there is plenty of
/// time, yellow from half, warning red from a quarter, and a gentle shake in the last seconds so the player
/// sees who is about to walk out. It is drawn directly (a few rounded boxes), its fill in small steps.
/// </summary>
public sealed class PatienceBar : Drawable
{
    private float _shakeClock;

    /// <summary>Patience left, 0 (none) to 1 (full).</summary>
    public float Fraction { get; private set; } = 1f;

    /// <summary>Seconds of patience left when the caller knows them; NaN when only the fraction is known.</summary>
    public float SecondsLeft { get; private set; } = float.NaN;

    public float Width { get; set; } = CustomerLookSettings.PatienceWidth;
    public float Height { get; set; } = CustomerLookSettings.PatienceHeight;

    /// <summary>The fill drawn: the patience left rounded up to the bar's next step (a bar with any
    /// patience left never looks empty).</summary>
    public float ShownFraction => MathF.Ceiling(Fraction * CustomerLookSettings.PatienceSteps) / CustomerLookSettings.PatienceSteps;

    /// <summary>The bar's colour now.</summary>
    public Color BarColor => ColorFor(Fraction);

    /// <summary>True in the last seconds: the bar shakes.</summary>
    public bool IsShaking =>
        Fraction > 0f && (float.IsNaN(SecondsLeft)
            ? Fraction <= CustomerLookSettings.PatienceShakeFraction
            : SecondsLeft <= CustomerLookSettings.PatienceShakeSeconds);

    /// <summary>Sideways offset of the shake this frame (0 when not shaking).</summary>
    public float ShakeOffset => IsShaking
        ? MathF.Sin(_shakeClock * CustomerLookSettings.PatienceShakeSpeed * MathF.Tau) * CustomerLookSettings.PatienceShakeAmplitude
        : 0f;

    public static Color ColorFor(float fraction) =>
        fraction < CustomerLookSettings.PatienceRedBelow ? CustomerLookSettings.PatienceRed
        : fraction < CustomerLookSettings.PatienceYellowBelow ? CustomerLookSettings.PatienceYellow
        : CustomerLookSettings.PatienceGreen;

    public void SetPatience(float fraction) => SetPatience(fraction, float.NaN);

    public void SetPatience(float fraction, float secondsLeft)
    {
        Fraction = float.IsNaN(fraction) ? 0f : Math.Clamp(fraction, 0f, 1f);
        SecondsLeft = secondsLeft;
    }

    protected override void Update()
    {
        if (IsShaking) _shakeClock += DeltaTime;
        else _shakeClock = 0f;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(Matrix3x2.CreateTranslation(ShakeOffset, 0) * localToScreen);
        UiArt.DrawProgressBar(canvas, Width, Height, ShownFraction, BarColor, alpha);
    }
}
