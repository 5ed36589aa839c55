using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryListSettings;

namespace Korv;

/// <summary>
/// One product standing in the grocery-list aisle (its node is its foot on the row line): its kind, its
/// idle, shake and hint animations, and its flight into the trolley, fast to the point above it and then
/// down into the basket, where the trolley jumps.
/// </summary>
public sealed class GroceryItemSelection : TrolleyProduct
{
    public const string IdleState = "GroceryIdelAnim", ShakeState = "GrocerySelectionAnim", HintState = "GrocerySelectionHint";

    public int GroceryItemID;
    public Animator GroceryAnimation = null!;

    public GroceryItemSelection() => FinalSize = S.FinalSize;

    protected override Animator Motion => GroceryAnimation;
    public override int KindId => GroceryItemID;
    public override void PlayHint() => Hint();

    public void WrongItemSelection() => GroceryAnimation.Play(ShakeState);
    public void Idle() => GroceryAnimation.Play(IdleState);
    public void Hint() => GroceryAnimation.Play(HintState);

    /// <summary>The flight, from wherever it is under the first flight point (its parent from now on).</summary>
    public void StartMoveAnimation(Vector2 restAt) => Fly(restAt, Vector2.Zero, S.FirstPhaseSpeed, S.SecondPhaseSpeed, S.Arrival);

    public static AnimationClip Shake() => Shake(ShakeState, S.ShakeTime, S.ShakeDistance);
}
