using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryListSettings;

namespace Korv;

/// <summary>
/// One product standing in the grocery-list aisle (its node is its foot on the row line): its kind, its
/// idle, shake and hint animations, and its flight into the trolley, fast to the point above it and then
/// down into the basket, where the trolley jumps.
/// </summary>
public sealed class GroceryItemSelection : Component
{
    public const string IdleState = "GroceryIdelAnim", ShakeState = "GrocerySelectionAnim", HintState = "GrocerySelectionHint";

    public int GroceryItemID;
    public GroceryPicture Picture = null!;
    public BoxCollider Collider = null!;
    public Animator GroceryAnimation = null!;
    /// <summary>Local to the first flight point: where it rests inside the trolley.</summary>
    public Vector2 target;
    public Vector2 FinalSize = S.FinalSize;
    public bool NeedToReachToTrolly, isAnimating;
    public Action? ReachedTrolly;

    public float BodyHeight => Collider.Size.Y;
    public float HalfWidth => Collider.Size.X * 0.5f;

    public void WrongItemSelection() => GroceryAnimation.Play(ShakeState);
    public void Idle() => GroceryAnimation.Play(IdleState);
    public void Hint() => GroceryAnimation.Play(HintState);

    /// <summary>The flight, from wherever it is under the first flight point (its parent from now on).</summary>
    public void StartMoveAnimation(Vector2 restAt)
    {
        target = restAt;
        NeedToReachToTrolly = true;
    }

    protected override void Update()
    {
        if (NeedToReachToTrolly)
        {
            Vector2 at = Node.LocalPosition;
            if (at.Length() >= S.Arrival)
            {
                Node.LocalPosition = GroceryItemScript.MoveTowards(at, Vector2.Zero, S.FirstPhaseSpeed * DeltaTime);
                return;
            }
            GroceryAnimation.Enabled = false;
            Node.LocalScale = FinalSize;
            NeedToReachToTrolly = false;
            isAnimating = true;
            return;
        }
        if (!isAnimating) return;
        Vector2 now = Node.LocalPosition;
        if (Vector2.Distance(now, target) >= S.Arrival)
        {
            Node.LocalPosition = GroceryItemScript.MoveTowards(now, target, S.SecondPhaseSpeed * DeltaTime);
            return;
        }
        Node.LocalPosition = target;
        isAnimating = false;
        ItemReachedToTrolly();
    }

    /// <summary>The end of the flight: the trolley jumps under it.</summary>
    public void ItemReachedToTrolly() => ReachedTrolly?.Invoke();

    public static AnimationClip Shake() =>
        new(ShakeState, S.ShakeTime, loop: false, sample: static t =>
        {
            float k = 1f - t / S.ShakeTime;
            return Pose.Identity with { Offset = new Vector2(S.ShakeDistance * k * MathF.Sin(t * 50f), 0f), Rotation = 6f * k * MathF.Sin(t * 50f) };
        });
}
