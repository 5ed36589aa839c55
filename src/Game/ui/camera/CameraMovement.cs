using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A pan with inertia, the other alternative to <see cref="CameraPan"/>: while the finger is held away
/// from where it pressed, the view runs the other way at a speed set by the distance; let go, it slows
/// down over a few dozen frames. One driver per camera: a scene uses this, <see cref="swipeCamera"/> or
/// <see cref="CameraPan"/>.
/// </summary>
public sealed class CameraMovement : Component
{
    /// <summary>The finger must travel more than this (window pixels) between steps to count as panning.</summary>
    public const float MoveThreshold = 7f;
    /// <summary>Inertia lost per frame after the finger stops.</summary>
    public const float SpeedLossPerFrame = 0.05f;
    /// <summary>Speed (world units a second) and arrival distance of <see cref="TargetCameraPosition"/>.</summary>
    public const float TargetSpeed = 15f, TargetArrival = 0.5f;

    public Camera? cam;
    public float centerPosition = 9.6f;
    /// <summary>Widths (world units) of the background pictures; all as wide as the first.</summary>
    public float[] BGSet = [];
    public float panSpeed = 4f;
    public float CurrentSpeed;
    public bool isPanning;
    public float pannPosLowLimit, pannPosHighLimit;
    public bool CustomPan;
    public float TargetX;

    private Vector2 _origin, _lastStep;
    private float _lastOffset;

    protected override void Awake() => cam ??= Node.GetComponent<Camera>();

    protected override void Start()
    {
        float half = BGSet.Length == 0 ? 0f : BGSet[0] * BGSet.Length * 0.5f;
        pannPosLowLimit = centerPosition - half;
        pannPosHighLimit = centerPosition + half;
    }

    public void TargetCameraPosition(Vector2 target)
    {
        TargetX = target.X;
        CustomPan = true;
    }

    public float Clamp(float x)
    {
        float h = (cam?.OrthographicSize ?? 5f) * Viewport.Aspect;
        float low = pannPosLowLimit + h, high = pannPosHighLimit - h;
        return low > high ? (pannPosLowLimit + pannPosHighLimit) * 0.5f : Math.Clamp(x, low, high);
    }

    protected override void Update()
    {
        if (cam == null) return;
        if (CustomPan)
        {
            StepTowardsTarget();
            return;
        }
        InputState input = Runtime.Input;
        if (input.PointerPressed) _lastStep = input.PointerPosition;
        if (input.PointerHeld && Vector2.Distance(input.PointerPosition, _lastStep) > MoveThreshold)
        {
            if (!isPanning)
            {
                _origin = input.PressPosition;
                isPanning = true;
                CurrentSpeed = panSpeed;
            }
            _lastStep = input.PointerPosition;
            _lastOffset = (input.PointerPosition.X - _origin.X) / Runtime.Viewport.Width;
            MoveBy(-_lastOffset * panSpeed);
        }
        else if (isPanning)
        {
            CurrentSpeed -= SpeedLossPerFrame;
            if (CurrentSpeed <= 0f) isPanning = false;
            else MoveBy(-CurrentSpeed * _lastOffset);
        }
    }

    private void MoveBy(float dx)
    {
        Vector2 at = Node.Position;
        Node.Position = new Vector2(Clamp(at.X + dx), at.Y);
    }

    private void StepTowardsTarget()
    {
        Vector2 at = Node.Position;
        float goal = Clamp(TargetX);
        float gap = goal - at.X;
        if (MathF.Abs(gap) <= TargetArrival)
        {
            CustomPan = false;
            return;
        }
        float step = MathF.Min(MathF.Abs(gap), TargetSpeed * DeltaTime) * MathF.Sign(gap);
        Node.Position = new Vector2(at.X + step, at.Y);
    }
}
