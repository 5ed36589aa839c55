using Korv.Engine;

namespace Korv;

/// <summary>Keeps the light rays behind a reward turning slowly about the view axis.</summary>
public sealed class RaysRotation : Component
{
    /// <summary>Degrees per second (counter-clockwise when positive).</summary>
    public float speed = 20f;
    /// <summary>Turns taken a second, 0 for every frame: a small wheel turning slowly looks as smooth on
    /// the figures' frame rate and is drawn again a third as often.</summary>
    public float stepsPerSecond;
    private TimeSteps _step;

    protected override void Update()
    {
        float dt = _step.Advance(DeltaTime, Time.Time, stepsPerSecond);
        if (dt <= 0f) return;
        // Kept within one turn so the angle never grows large enough to lose float precision.
        Node.LocalRotation = (Node.LocalRotation + speed * dt) % 360f;
    }
}
