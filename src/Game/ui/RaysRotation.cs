using Korv.Engine;

namespace Korv;

/// <summary>Keeps the light rays behind a reward turning slowly about the view axis.</summary>
public sealed class RaysRotation : Component
{
    /// <summary>Degrees per second (counter-clockwise when positive).</summary>
    public float speed = 20f;

    protected override void Update()
    {
        // Kept within one turn so the angle never grows large enough to lose float precision.
        Node.LocalRotation = (Node.LocalRotation + speed * DeltaTime) % 360f;
    }
}
