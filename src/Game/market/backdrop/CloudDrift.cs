using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Moves the clouds slowly along the sky, each at its own pace, and brings one that drifts off the right
/// end of the street back in at the left, so the sky never empties. Arrays filled once; nothing per frame.
/// </summary>
public sealed class CloudDrift : Component
{
    private Node[] _clouds = Array.Empty<Node>();
    private float[] _speeds = Array.Empty<float>();
    private float _left, _right;

    /// <summary>The clouds and their speeds (world units a second), and the stretch they wrap around.</summary>
    public void Setup(Node[] clouds, float[] speeds, float left, float right)
    {
        _clouds = clouds;
        _speeds = speeds;
        _left = left;
        _right = right;
    }

    public int Count => _clouds.Length;
    public Node Cloud(int i) => _clouds[i];

    private TimeSteps _step;

    protected override void Update()
    {
        // The clouds move on the figures' frame rate: the window's sky is drawn again a third as often.
        float dt = _step.Advance(DeltaTime, Time.Time, FigureFrames.FramesPerSecond);
        if (dt <= 0f) return;
        float span = _right - _left;
        for (int i = 0; i < _clouds.Length; i++)
        {
            Node n = _clouds[i];
            Vector2 at = n.LocalPosition;
            at.X += _speeds[i] * dt;
            if (at.X > _right) at.X -= span;
            n.LocalPosition = at;
        }
    }
}
