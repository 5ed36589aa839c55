using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The first visit's walk-through: the hand shows the three goods of the first order one by one, then
/// a wrong good is put on the tray for the child to take back off, then a "3, 2, 1" and the clocks start.
/// </summary>
public sealed partial class TapGameManager
{
    private static readonly WaitForSeconds RemovalWait = new(ServingSettings.RemovalTutorialWait);
    private static readonly WaitForSeconds CountdownWait = new(ServingSettings.CountdownStep);
    private static readonly WaitForSeconds CountdownLead = new(ServingSettings.CountdownLead);
    private static readonly string[] CountdownTexts = ["3", "2", "1"];

    private int _frontGood = -1;

    /// <summary>The next item-tutorial step: the hand under the good of the first order the child should tap.</summary>
    public void ShowCorrectItemForTutorial()
    {
        if (UiTemplate.Count == 0) return;
        UiSet order = UiTemplate[0];
        tutorialindex++;
        int k = Math.Clamp(tutorialindex, 0, UiSet.Goods - 1);
        tutorialitem = order.Itemid[k];
        PointAtShelfGood(tutorialitem);
        for (int i = 0; i < UiSet.Goods; i++)
            order.SetPicture(i, i == k ? 1f : ServingSettings.DimmedPicture, i == k);
    }

    private void EndItemTutorial()
    {
        isTutorialOfItem = false;
        TapHand?.SetActive(false);
        BringGoodToFront(-1);
        if (UiTemplate.Count > 0) UiTemplate[0].SetAllPictures(1f);
        isTutorialOfRemoval = true;
        tutorialitem = ServingSettings.TutorialNoItem;
        StartRoutine(RemovalTutorialStart(), nameof(RemovalTutorialStart));
    }

    /// <summary>Fills the tray with the new order's first two goods and a wrong third, and points at the wrong one.</summary>
    public IEnumerator RemovalTutorialStart()
    {
        yield return RemovalWait;
        UiSet order = UiTemplate[0];
        int third = order.Itemid[2];
        _servingtable.ShowItemOntable(order.Itemid[0]);
        _servingtable.ShowItemOntable(order.Itemid[1]);
        _servingtable.ShowItemOntable(WrongGoodFor(third));
        for (int i = 0; i < UiSet.Goods; i++)
            order.SetPicture(i, i == 2 ? 1f : ServingSettings.DimmedPicture, i == 2);
        for (int i = 0; i < ServingTableTutorialSymbol.Length; i++) ServingTableTutorialSymbol[i]?.SetActive(true);
        _servingtable.ItemObject[2].SortingOrder = ServingSettings.FrontOrder;
        if (TapHand != null)
        {
            TapHand.Position = _servingtable.ItemObject[2].Position + new Vector2(0f, ServingSettings.HandAbovePlace);
            TapHand.LocalRotation = 180f;
            TapHand.SetActive(true);
        }
    }

    /// <summary>
    /// A good of this shelf other than <paramref name="third"/>: the child must be able to find the
    /// picture on the tray among the goods in front of them. A shelf of one good has no wrong one (a broken
    /// setting): that good goes on the tray rather than one the shelf does not show.
    /// </summary>
    private int WrongGoodFor(int third)
    {
        int onShelf = ItemSprite.Count;
        if (onShelf < 2) return 0;
        int wrong;
        do wrong = Random.Range(0, onShelf);
        while (wrong == third);
        return wrong;
    }

    /// <summary>The wrong good is off the tray: now the hand shows the good the order really wants.</summary>
    public void RemovalTutorialPlaceCleared()
    {
        ServingTableTutorialSymbol[2]?.SetActive(false);
        _servingtable.ItemObject[2].SortingOrder = ServingSettings.NormalPlaceOrder;
        if (UiTemplate.Count == 0) return;
        tutorialitem = UiTemplate[0].Itemid[2];
        PointAtShelfGood(tutorialitem);
    }

    private void EndRemovalTutorialStep()
    {
        TapHand?.SetActive(false);
        BringGoodToFront(-1);
        if (UiTemplate.Count > 0) UiTemplate[0].SetAllPictures(1f);
        tutorialitem = ServingSettings.TutorialNoItem;
        StartRoutine(StartCounterBeforeStartGame(), nameof(StartCounterBeforeStartGame));
    }

    /// <summary>"3", "2", "1", then the clocks start.</summary>
    public IEnumerator StartCounterBeforeStartGame()
    {
        for (int i = 0; i < ServingTableTutorialSymbol.Length; i++) ServingTableTutorialSymbol[i]?.SetActive(false);
        if (CounterText != null) CounterText.Text = "";
        CounterPanel?.SetActive(true);
        yield return CountdownLead;
        for (int i = 0; i < CountdownTexts.Length; i++)
        {
            if (CounterText != null) CounterText.Text = CountdownTexts[i];
            AudioPlayer.Instance?.PlayClip(ClipName.Beep);
            PopCountdown();
            yield return CountdownWait;
        }
        CounterPanel?.SetActive(false);
        isTutorialOfRemoval = false;
    }

    // Each number pops in with an overshoot, so the child sees it change.
    private void PopCountdown()
    {
        Node? bubble = CounterPanel;
        if (bubble == null) return;
        Node.Scene.Tweens.StopAllOf(bubble);
        bubble.LocalScale = new Vector2(0.6f);
        Node.Scene.Tweens.ScaleTo(bubble, Vector2.One, 0.3f, Ease.EaseOutBack);
    }

    private void PointAtShelfGood(int id)
    {
        BringGoodToFront(id);
        if (TapHand == null || (uint)id >= (uint)TabelItem.Count) return;
        // The hand comes down from above: below the front shelf there is no room for it on screen.
        TapHand.Position = ShelfPosition(id) + new Vector2(0f, ServingSettings.HandAboveGood);
        TapHand.LocalRotation = 180f;
        TapHand.SetActive(true);
    }

    /// <summary>Draws one shelf good in front of the rest (−1: none); the one before goes back.</summary>
    private void BringGoodToFront(int id)
    {
        if ((uint)_frontGood < (uint)TabelItem.Count) TabelItem[_frontGood].Node.SortingOrder = ServingSettings.NormalGoodOrder;
        _frontGood = id;
        if ((uint)id < (uint)TabelItem.Count) TabelItem[id].Node.SortingOrder = ServingSettings.FrontOrder;
    }
}
