using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryShelvesSettings;

namespace Korv;

/// <summary>
/// One product on the shelves: its kind, its picture standing on the row line (the node is its foot), its
/// tap area, the shake of a wrong tap or a hint, and its flight into the trolley: first to the point above
/// the trolley, then shrunk into the basket, where the trolley springs.
/// </summary>
public sealed class GroceryItemScript : Component
{
    public const string IdleState = "Idle", WrongState = "ItemWrong";

    public string item_name { get; set; } = "";
    public int item_id { get; set; }
    public Animator animator = null!;
    public GroceryPicture Picture = null!;
    public BoxCollider Collider = null!;
    public PanTap Tap = null!;
    public Vector2 FinalSize = S.FinalSize;
    public bool NeedToReachToTrolly, isAnimating;
    /// <summary>Where it comes to rest in the trolley (local to the trolley's point), and the point above it passed first.</summary>
    public Vector2 target, above;
    /// <summary>Told when the item lands in the trolley.</summary>
    public Action? Landed;

    /// <summary>The product's kind by its catalogue index.</summary>
    public GroceryKind Kind => (GroceryKind)item_id;

    /// <summary>Gives the pooled item a kind: its picture, name and a tap area over its body (foot at the node).</summary>
    public void SetKind(int kind, string name)
    {
        item_id = kind;
        item_name = name;
        Picture.Kind = (GroceryKind)kind;
        ArtExtent e = GroceryKindArt.Extent((GroceryKind)kind, S.ProductSize).Scaled(DedicatedSettings.ArtScale);
        // The picture is lifted so its bottom edge stands on the row line.
        Picture.Node.LocalPosition = new Vector2(0f, -e.Bottom);
        Collider.Size = new Vector2(e.Width, e.Height);
        Collider.Offset = new Vector2((e.Left + e.Right) * 0.5f, e.Height * 0.5f);
    }

    /// <summary>Half the product's width, world units: how far its neighbours keep off.</summary>
    public float HalfWidth => Collider.Size.X * 0.5f;
    public float BodyHeight => Collider.Size.Y;

    public void WrongTapAnimationPlay() => animator.Play(WrongState);

    /// <summary>Starts the flight: the item is already parented to the trolley's point (local positions from here).</summary>
    public void StartMoveAnimation(Vector2 restAt, Vector2 abovePoint)
    {
        animator.CrossFade(WrongState, 0.01f);
        target = restAt;
        above = abovePoint;
        NeedToReachToTrolly = true;
        isAnimating = false;
    }

    protected override void Update()
    {
        if (!NeedToReachToTrolly && !isAnimating) return;
        float step = S.FlightSpeed * DeltaTime;
        Vector2 at = Node.LocalPosition;
        if (NeedToReachToTrolly)
        {
            if (Vector2.Distance(at, above) >= S.Arrival)
            {
                Node.LocalPosition = MoveTowards(at, above, step);
                return;
            }
            animator.Enabled = false;
            Node.LocalScale = FinalSize;
            NeedToReachToTrolly = false;
            isAnimating = true;
            return;
        }
        if (Vector2.Distance(at, target) >= S.Arrival)
        {
            Node.LocalPosition = MoveTowards(at, target, step);
            return;
        }
        Node.LocalPosition = target;
        isAnimating = false;
        Landed?.Invoke();
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        Vector2 d = to - from;
        float len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }

    /// <summary>The shake of a wrong tap (and of a hint): side to side, settling back.</summary>
    public static AnimationClip Shake(string name) =>
        new(name, S.ShakeTime, loop: false, sample: t =>
        {
            float k = 1f - t / S.ShakeTime;
            return Pose.Identity with { Offset = new Vector2(S.ShakeDistance * k * MathF.Sin(t * 50f), 0f), Rotation = 6f * k * MathF.Sin(t * 50f) };
        });
}
