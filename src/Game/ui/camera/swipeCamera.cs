using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A lighter alternative to <see cref="CameraPan"/>: a swipe slides the camera over a row of background
/// pictures, easing towards where the swipe points (five times the swipe, the opposite way), with no
/// glide afterwards. A scene's camera has one driver: this, <see cref="CameraMovement"/> or
/// <see cref="CameraPan"/> (the market and the grocery scenes use <see cref="CameraPan"/>).
/// </summary>
public sealed class swipeCamera : Component
{
    /// <summary>How far the view travels per unit of swipe, the opposite way.</summary>
    public const float SwipeFactor = -5f;
    public const float ArrivalDistance = 1f;

    public Camera? cam;
    /// <summary>The widths (world units) of the background pictures laid side by side; all as wide as the first.</summary>
    public float[] BGSet = [];
    public float centerPosition;
    public float pannPosLowLimit = -30f, pannPosHighLimit = 30f;
    public float SmoothTime = 2f;
    public Vector2? DesinationPoint;
    public bool isCustomPan, flag;
    public bool forMainScene, forGroceryone, forGroceryTwo;
    public bool CanHighLight;
    public int CanHighLightNumber;
    public float custompanspeed;

    public Vector2 pressPoint, currentPoint, cameraAtPress, targetPosition;

    /// <summary>While true nothing happens (the grocery list is finished; a side-activity tutorial shows).</summary>
    public Func<bool>? IsSuspended;

    protected override void Awake() => cam ??= Node.GetComponent<Camera>();

    protected override void Start()
    {
        if (BGSet.Length == 0) return;
        float half = BGSet[0] * BGSet.Length * 0.5f;
        float view = (cam?.OrthographicSize ?? 5f) * Viewport.Aspect;
        pannPosLowLimit = centerPosition - half + view;
        pannPosHighLimit = centerPosition + half - view;
    }

    public void CustomPanAt(Vector2 target, bool ifTutorialThanPlay, int number, float custompanspeed)
    {
        DesinationPoint = new Vector2(target.X, Node.Position.Y);
        isCustomPan = true;
        flag = true;
        CanHighLight = ifTutorialThanPlay;
        CanHighLightNumber = number;
        this.custompanspeed = custompanspeed;
    }

    protected override void Update()
    {
        if (cam == null || (IsSuspended != null && IsSuspended())) return;
        InputState input = Runtime.Input;
        Viewport vp = Runtime.Viewport;
        if (input.PointerPressed)
        {
            pressPoint = input.PointerPosition;
            cameraAtPress = Node.Position;
        }
        else if (input.PointerHeld)
        {
            currentPoint = input.PointerPosition;
            flag = true;
            float swipe = cam.ScreenToWorld(currentPoint, vp).X - cam.ScreenToWorld(pressPoint, vp).X;
            targetPosition = new Vector2(cameraAtPress.X + swipe * SwipeFactor, cameraAtPress.Y);
        }

        Vector2 at = Node.Position;
        if (isCustomPan && DesinationPoint is Vector2 d && MathF.Abs(at.X - d.X) < ArrivalDistance && MathF.Abs(at.Y - d.Y) < ArrivalDistance)
        {
            isCustomPan = false;
            flag = false;
        }
        if (!flag) return;

        Vector2 goal = isCustomPan && DesinationPoint is Vector2 dest ? dest : targetPosition;
        float k = Math.Clamp(Time.SmoothDeltaTime * SmoothTime, 0f, 1f);
        at += (goal - at) * k;
        if (at.X >= pannPosHighLimit) { at.X = pannPosHighLimit; flag = false; }
        else if (at.X <= pannPosLowLimit) { at.X = pannPosLowLimit; flag = false; }
        if (at == goal) flag = false;
        Node.Position = at;
    }
}
