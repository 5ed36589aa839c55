using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryListSettings;

namespace Korv;

public sealed partial class GroceryController
{
    public const string BoardCollectState = "BoardItemCollect", BoardRestState = "Rest", TrolleyIdle = "Idle", TrolleyJump = "TrollyJump";

    /// <summary>A tap on a product of the aisle (ignored in the opening and after the last needed one).</summary>
    public void TapOnGroceryItem(GroceryItemSelection groceryitem)
    {
        if (!isGameStart || isGameFinished || groceryitem.NeedToReachToTrolly || groceryitem.isAnimating) return;
        SelectedGroceryItemObject = groceryitem;
        if (!isCorretctItemSelection(groceryitem.GroceryItemID))
        {
            AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
            AudioPlayer.Instance?.VibrateOnce();
            groceryitem.WrongItemSelection();
            return;
        }
        if (TotalGroceryItems == 0) isGameStart = false;
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        AudioPlayer.Instance?.VibrateOnce();
        if (Random.Range(0, S.ExpressionChanceIn) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        groceryitem.BurstAt(CollectParticle);
        groceryitem.Node.SortingLayer = S.CollectedLayer;
        groceryitem.Node.SortingOrder = S.CollectedOrder;
        groceryitem.Collider.Enabled = false;
        groceryitem.Node.SetParent(GroceryTargetPoint, keepWorldPosition: true);
        int slot = _inTrolley++;
        var rest = S.GrocerySecondTargetPoint - S.GroceryTargetPoint
            + TrolleyProduct.TrolleySlot(slot, S.TrolleyColumns, S.TrolleyColumnStep, S.TrolleyLayerStep);
        groceryitem.StartMoveAnimation(rest);
    }

    /// <summary>
    /// Ends the hint (every product idle, the countdown again), then counts the product on the first line
    /// of its kind still wanting some: false when there is none.
    /// </summary>
    public bool isCorretctItemSelection(int groceryitemID)
    {
        disableHint();
        for (int i = 0; i < GroceryItemList.Count; i++)
        {
            if (GroceryItemList[i] != groceryitemID || RequiredGrocery[i] == 0) continue;
            RequiredGrocery[i]--;
            TotalGroceryItems--;
            BoardGroceryItems_Text[i].Text = CountTexts[RequiredGrocery[i]];
            BoardImageAnim[i].Play(BoardCollectState);
            if (RequiredGrocery[i] == 0) GroceryItemCollectedImage[i].SetActive(true);
            if (TotalGroceryItems == 0 && !isGameFinished)
            {
                isGameFinished = true;
                Shared.Complete(this, ownMarks: HideBoard);
            }
            return true;
        }
        return false;
    }

    private void HideBoard() => GroceryListBoard.SetActive(false);

    public void disableHint()
    {
        _hintLeft = -1f;
        for (int i = 0; i < _groceryItemSelections.Count; i++)
        {
            GroceryItemSelection item = _groceryItemSelections[i];
            if (item.Collider.Enabled) item.Idle();
        }
        _handOn = null;
        Shared.Hand.Hide();
        RestartCountdown();
    }

    /// <summary>
    /// The hint: every product of the first line still wanting some pulses, and the hand points at the one
    /// nearest the view (which glides there when none is in sight). It stays until the next tap.
    /// </summary>
    public void waitForHintEnable()
    {
        if (!isGameStart || isGameFinished) return;
        for (int i = 0; i < RequiredGrocery.Count; i++)
            if (RequiredGrocery[i] != 0) { hintItem = i; break; }
        if ((uint)hintItem >= (uint)GroceryItemList.Count) return;
        HintsShown++;
        int kind = GroceryItemList[hintItem];
        GroceryItemSelection? nearest = TrolleyProduct.HintKind(_groceryItemSelections, kind, Pan.Node.Position.X);
        _handOn = nearest;
        if (nearest == null) return;
        Pan.BringIntoView(nearest.Node.Position, nearest.HalfWidth, S.HintPanSpeed);
        Shared.PointNow();
    }

    public void ItemReachedToTrolly() => TrollyAnim.Play(TrolleyJump);

    public bool HandTarget(out Vector2 at)
    {
        if (_handOn == null || !_handOn.Collider.Enabled || isGameFinished)
        {
            at = default;
            return false;
        }
        at = _handOn.HandPoint(S.HandUpFromFoot);
        return true;
    }
}
