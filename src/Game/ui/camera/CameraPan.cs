using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Scrolls a wide scene sideways under the player's finger, with a glide after a flick, and runs the
/// scripted pans the market uses to show a department. It is the one driver of the camera in the market
/// and the two grocery scenes. The scene's own locks (a panel is open, a tutorial or a speech runs, the
/// game is finished) come in through the settable checks, so the pan does not depend on any controller.
/// </summary>
public sealed class CameraPan : Component
{
    /// <summary>The glide never moves faster than this many world units a frame.</summary>
    public const float MaxInertiaStep = 5f;
    /// <summary>A scripted pan ends this close (world units) to its target.</summary>
    public const float CustomPanArrival = 1f;

    public Camera? cam;
    public bool forMainScene, forGroceryone, forGroceryTwo;
    /// <summary>Horizontal extent of the scene in world units: the view never shows beyond it.</summary>
    public float pannPosLowLimit = -30f, pannPosHighLimit = 30f;
    /// <summary>Longest glide after a flick, in seconds.</summary>
    public float SmoothTime = 1f;

    public Vector2 touchStart, direction, currentPosition, velocity;
    public bool isDraging, TouchHold, underInertia;
    public float inertiaClock;

    public bool isCustomPan;
    public Vector2 CustomTarget;
    public float custompanspeed;
    /// <summary>Recorded from the last scripted pan for the tutorial that asked for it.</summary>
    public bool CustomPanForTutorial;
    public int CustomPanNumber;

    /// <summary>While true the camera does nothing at all (grocery list finished, a side-activity speech on screen).</summary>
    public Func<bool>? IsSuspended;
    /// <summary>While true the player cannot drag (the market's <c>Restriction</c>, its tutorial).</summary>
    public Func<bool>? IsDragBlocked;
    /// <summary>Told of each press that starts a drag (the grocery scenes start their hints and collection).</summary>
    public Action? PressStarted;

    protected override void Awake() => cam ??= Node.GetComponent<Camera>();

    /// <summary>Half the visible width in world units.</summary>
    public float HalfViewWidth => (cam?.OrthographicSize ?? 5f) * Viewport.Aspect;

    /// <summary>The nearest camera x whose view stays inside the scene; a scene narrower than the view is centred.</summary>
    public float ClampX(float x)
    {
        float h = HalfViewWidth;
        float low = pannPosLowLimit + h, high = pannPosHighLimit - h;
        if (low > high) return (pannPosLowLimit + pannPosHighLimit) * 0.5f;
        return Math.Clamp(x, low, high);
    }

    /// <summary>
    /// Glides the camera to the target's x at that speed (world units a second), taking no drag meanwhile.
    /// The target is kept inside the scene so the pan always arrives.
    /// </summary>
    public void CustomPanAt(Vector2 target, bool ifTutorialThanPlay, int number, float custompanspeed)
    {
        Vector2 at = Node.Position;
        CustomTarget = new Vector2(ClampX(target.X), at.Y);
        isCustomPan = true;
        underInertia = true;
        // A flick's leftover speed must not carry the camera off once the scripted pan arrives.
        velocity = Vector2.Zero;
        isDraging = false;
        CustomPanForTutorial = ifTutorialThanPlay;
        CustomPanNumber = number;
        this.custompanspeed = custompanspeed;
    }

    public void CustomPanAt(Node target, bool ifTutorialThanPlay, int number, float custompanspeed) =>
        CustomPanAt(target.Position, ifTutorialThanPlay, number, custompanspeed);

    /// <summary>Glides to a thing of that half width when not all of it is in sight (a hint's target, say).</summary>
    public void BringIntoView(Vector2 at, float halfWidth, float speed)
    {
        if (MathF.Abs(at.X - Node.Position.X) > HalfViewWidth - halfWidth) CustomPanAt(at, false, 0, speed);
    }

    protected override void Update()
    {
        if (cam == null) return;
        if (IsSuspended != null && IsSuspended()) return;
        if (isCustomPan)
        {
            StepCustomPan();
            return;
        }
        if (IsDragBlocked != null && IsDragBlocked())
        {
            // A panel opening under the finger ends the drag: when it closes, the view must not jump to
            // wherever the finger has wandered meanwhile.
            isDraging = false;
            underInertia = false;
            return;
        }
        Drag();
        Glide();
    }

    private void StepCustomPan()
    {
        Vector2 at = Node.Position;
        Vector2 toTarget = CustomTarget - at;
        float distance = toTarget.Length();
        if (distance < CustomPanArrival)
        {
            isCustomPan = false;
            return;
        }
        float step = custompanspeed * DeltaTime;
        Node.Position = step >= distance ? CustomTarget : at + toTarget / distance * step;
        currentPosition = Node.Position;
    }

    private void Drag()
    {
        InputState input = Runtime.Input;
        Viewport vp = Runtime.Viewport;
        if (input.PointerPressed)
        {
            touchStart = cam!.ScreenToWorld(input.PointerPosition, vp);
            isDraging = true;
            TouchHold = false;
            underInertia = false;
            velocity = Vector2.Zero;
            PressStarted?.Invoke();
            return;
        }
        if (isDraging && input.PointerHeld)
        {
            direction = touchStart - cam!.ScreenToWorld(input.PointerPosition, vp);
            if (direction.LengthSquared() > 0f)
            {
                Vector2 before = Node.Position;
                Node.Position = new Vector2(ClampX(before.X + direction.X), before.Y);
                currentPosition = Node.Position;
                velocity = currentPosition - before;
                TouchHold = false;
            }
            else
            {
                TouchHold = true;
            }
        }
        if (isDraging && !input.PointerHeld)
        {
            isDraging = false;
            underInertia = true;
            inertiaClock = 0f;
        }
    }

    private void Glide()
    {
        if (isDraging) return;
        if (underInertia && inertiaClock <= SmoothTime && !TouchHold)
        {
            if (velocity.LengthSquared() > MaxInertiaStep * MaxInertiaStep) velocity = Vector2.Normalize(velocity) * MaxInertiaStep;
            Vector2 next = Node.Position + velocity;
            next.X = ClampX(next.X);
            Node.Position = next;
            currentPosition = next;
            velocity = Vector2.Lerp(velocity, Vector2.Zero, Math.Clamp(inertiaClock, 0f, 1f));
            inertiaClock += Time.SmoothDeltaTime;
        }
        else
        {
            underInertia = false;
            inertiaClock = 0f;
        }
    }
}
