using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryShelvesSettings;

namespace Korv;

public sealed partial class GroceryManager
{
    /// <summary>
    /// A tap on a shelf item: the hint ends (and the countdown starts again); the first open entry of its
    /// kind is ticked and the item flies into the trolley, or, with none, the item shakes.
    /// </summary>
    public void TapOnItem(GroceryItemScript item)
    {
        if (isGameCompleted || item.NeedToReachToTrolly || item.isAnimating) return;
        StopTapHand();
        AudioPlayer.Instance?.VibrateOnce();
        int i = PendingEntryOf(item.item_id);
        if (i < 0)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
            item.WrongTapAnimationPlay();
            return;
        }
        CollectableItemProperty entry = CollectibleItemList[i];
        entry.isPendingToPick = false;
        entry.Arrow.SetActive(true);
        entry.item_renderer.Tint = Color.White.WithAlpha(AlphaHalfColor);
        item.BurstAt(CollectParticle);
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        if (Random.Range(0, S.ExpressionChanceIn) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        progress++;
        if (progress == CollectibleItemList.Count)
        {
            ListToBuyFrame.SetActive(false);
            Shared.Complete(this, ownMarks: MarkCompleted);
        }
        Fly(item);
    }

    private void MarkCompleted() => isGameCompleted = true;

    /// <summary>The item leaves its shelf for the trolley, above everything, no longer tappable.</summary>
    private void Fly(GroceryItemScript item)
    {
        item.Node.SortingLayer = S.FlyingLayer;
        item.Node.SortingOrder = S.CollectedOrder;
        item.Collider.Enabled = false;
        item.Node.SetParent(TargetPositionReference, keepWorldPosition: true);
        int slot = _inTrolley++;
        var rest = TrolleyProduct.TrolleySlot(slot, S.TrolleyColumns, S.TrolleyColumnStep, S.TrolleyLayerStep);
        item.StartMoveAnimation(rest, S.TargetPositionReference1 - S.TargetPositionReference);
    }

    /// <summary>An item came to rest in the basket: the trolley springs under it.</summary>
    public void ItemLanded() => _trollyAnimator.CrossFade(TrolleySpring, 0.01f);

    public const string TrolleyIdle = "Idle", TrolleySpring = "TrollySpring";

    /// <summary>
    /// The hint: the first open entry's icon pulses, its products shake, and the hand points at the one
    /// nearest the view (which glides there when none is in sight). It counts as the first hint shown.
    /// </summary>
    public void StartTapHand()
    {
        if (isGameCompleted) return;
        for (int i = 0; i < CollectibleItemList.Count; i++)
        {
            if (!CollectibleItemList[i].isPendingToPick) continue;
            indexFromListToPick = i;
            handshowonitemid = CollectibleItemList[i].item_id;
            break;
        }
        HintsShown++;
        if ((uint)indexFromListToPick < (uint)CollectibleItemList.Count)
        {
            Animator pulse = CollectibleItemList[indexFromListToPick].animator;
            pulse.Enabled = true;
            pulse.Play(ListPulseState);
        }
        GroceryItemScript? nearest = TrolleyProduct.HintKind(TotalSpwanItemList, handshowonitemid, Pan.Node.Position.X);
        SaveTutorialDone();
        RestartCountdown();
        _handOn = nearest;
        if (nearest == null) return;
        Pan.BringIntoView(nearest.Node.Position, nearest.HalfWidth, S.HintPanSpeed);
        Shared.PointNow();
    }

    public const string ListPulseState = "Pulse", ListRestState = "Rest";

    /// <summary>Ends a hint (the icon rests, the hand goes), saves the tutorial as done and starts the one countdown again.</summary>
    public void StopTapHand()
    {
        SaveTutorialDone();
        if ((uint)indexFromListToPick < (uint)CollectibleItemList.Count)
        {
            Animator pulse = CollectibleItemList[indexFromListToPick].animator;
            pulse.Play(ListRestState);
        }
        _handOn = null;
        Shared.Hand.Hide();
        RestartCountdown();
    }

    private void SaveTutorialDone()
    {
        if (Store.GetInt(S.TutorialKey) != 1) Store.SetInt(S.TutorialKey, 1);
        isTutorialNeeded = false;
        if (ScrollHand is { ActiveSelf: true }) ScrollHand.SetActive(false);
    }

    /// <summary>The hand's target: on the body of the hinted product nearest the view.</summary>
    public bool HandTarget(out Vector2 at)
    {
        if (_handOn == null || !_handOn.Collider.Enabled || isGameCompleted)
        {
            at = default;
            return false;
        }
        at = _handOn.HandPoint(S.HandUpFromFoot);
        return true;
    }
}
