using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryShelvesSettings;

namespace Korv;

/// <summary>
/// One product on the shelves: its kind, its picture standing on the row line (the node is its foot), its
/// tap area, the shake of a wrong tap or a hint, and its flight into the trolley: first to the point above
/// the trolley, then shrunk into the basket, where the trolley springs.
/// </summary>
public sealed class GroceryItemScript : TrolleyProduct
{
    public const string IdleState = "Idle", WrongState = "ItemWrong";

    public string item_name { get; set; } = "";
    public int item_id { get; set; }
    public Animator animator = null!;
    public PanTap Tap = null!;

    public GroceryItemScript() => FinalSize = S.FinalSize;

    protected override Animator Motion => animator;
    public override int KindId => item_id;
    /// <summary>A hinted product shakes as at a wrong tap.</summary>
    public override void PlayHint() => WrongTapAnimationPlay();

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

    public void WrongTapAnimationPlay() => animator.Play(WrongState);

    /// <summary>Starts the flight: the item is already parented to the trolley's point (local positions from here).</summary>
    public void StartMoveAnimation(Vector2 restAt, Vector2 abovePoint)
    {
        animator.CrossFade(WrongState, 0.01f);
        Fly(restAt, abovePoint, S.FlightSpeed, S.FlightSpeed, S.Arrival);
    }

    /// <summary>The shake of a wrong tap (and of a hint): side to side, settling back.</summary>
    public static AnimationClip Shake(string name) => Shake(name, S.ShakeTime, S.ShakeDistance);
}
