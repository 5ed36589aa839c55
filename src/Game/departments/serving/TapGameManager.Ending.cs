using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// How a serving game ends: every order delivered or the clock out, then either straight back to the
/// market (nothing delivered) or the stars and the purchase; or the player leaves it early.
/// </summary>
public sealed partial class TapGameManager
{
    private static readonly WaitForSeconds FirstWait = new(ServingSettings.FinishFirstWait);
    private static readonly WaitForSeconds SecondWait = new(ServingSettings.FinishSecondWait);
    private static readonly WaitForSeconds OverlayWait = new(ServingSettings.FinishOverlayWait);

    private void OrdersCompleted()
    {
        isGameActive = false;
        int wholeSecondsLeft = (int)MathF.Floor(MathF.Max(0f, TimeRemaining));
        if (wholeSecondsLeft > 1)
            Store.SetFloat(SaveKeys.ServingTakenTime(Department, MyLevel), MyTotalTime - wholeSecondsLeft);
        EndGame();
        Runtime.Analytics.LogEvent("GameComplete_true_" + DepartmentName);
    }

    private void EndGame()
    {
        isFinishing = true;
        _servingtable.isActive = false;
        TapHand?.SetActive(false);
        for (int i = 0; i < UiOrderLimit && i < UiTemplate.Count; i++) UiTemplate[i].RemoveUiSet();
        if (MarketTutorial.IsFinished(Store) && OrderDelivered == 0)
        {
            Runtime.Analytics.LogEvent("NotPerformed_" + DepartmentName);
            PlayerManager.PlayerCameFrom = Department;
            PlayerManager.hasPlayerCompletedTask = false;
            Runtime.Scenes.LoadScene(SceneRegistry.Main);
            return;
        }
        StartRoutine(FinishTask(), nameof(FinishTask));
    }

    /// <summary>Stars and purchase, then the reward panel, then back to the market.</summary>
    public IEnumerator FinishTask()
    {
        yield return FirstWait;
        int stars = GetStarDetails();
        int oldtotal = EarlierPurchases();
        Runtime.Analytics.LogEvent("Finish_" + DepartmentName);
        if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        CloseButtonObject?.SetActive(false);
        // The board is quiet while the panel gets ready: a word of praise that grows with the stars.
        FontAnimation.Instance?.ShowFont(stars >= 3 ? FontName.fantastic : stars == 2 ? FontName.verygood : FontName.niceone);
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        yield return SecondWait;
        TransitionOut?.SetActive(true);
        yield return OverlayWait;
        if (Reward != null) yield return Reward.PlayReward(purchasedAmount, stars, oldtotal, Department);
        else RecordWithoutPanel(purchasedAmount);
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    // A scene built without its reward panel still records the purchase, so the market stays right.
    private void RecordWithoutPanel(int amount)
    {
        Log.Warn("serving: no reward panel; the purchase is recorded without it");
        PlayerManager.SaveDepartmentData(Runtime, Department, amount);
        PlayerManager.PlayerCameFrom = Department;
        PlayerManager.hasPlayerCompletedTask = true;
    }

    /// <summary>What the served customer bought before this department.</summary>
    private int EarlierPurchases()
    {
        PlayerControllerData record = PlayerManager.PlayerDataDetails(Runtime, PlayerManager.LastSelectedPlayerID);
        int sum = 0;
        if (record.VisitedSectionCash != null)
            foreach (int cash in record.VisitedSectionCash) sum += cash;
        return sum;
    }

    /// <summary>The stars for the orders delivered at this level; draws the purchase that goes with them.</summary>
    public int GetStarDetails()
    {
        int stars = achievedstar(ServingSettings.ThreeStarsAbove[LevelIndex], ServingSettings.TwoStarsAbove[LevelIndex]);
        int tens = stars switch
        {
            3 => Random.Range(ServingSettings.ThreeStarTensFrom, ServingSettings.ThreeStarTensTo),
            2 => Random.Range(ServingSettings.TwoStarTensFrom, ServingSettings.TwoStarTensTo),
            _ => Random.Range(ServingSettings.OneStarTensFrom, ServingSettings.OneStarTensTo),
        };
        purchasedAmount = tens * ServingSettings.PurchaseStep;
        return stars;
    }

    public int achievedstar(int requiredfor3, int requiredfor2) =>
        OrderDelivered > requiredfor3 ? 3 : OrderDelivered > requiredfor2 ? 2 : 1;

    /// <summary>Keeps the served customer's look and returns its portrait's index in the portrait list.</summary>
    public int GetPlayerProfileSprite()
    {
        PlayerControllerData record = PlayerManager.PlayerDataDetails(Runtime, PlayerManager.LastSelectedPlayerID);
        categoryid = record.CategoryID;
        themeid = record.ThemeID;
        return themeid + categoryid * 3 - 1;
    }

    /// <summary>The close button (and the exit popup's "yes"): the customer goes back unserved.</summary>
    public void CloseButton()
    {
        if (isFinishing || _closing) return;
        _closing = true;
        isGameActive = false;
        GameClose.CloseServingGame(Runtime, Department);
    }
}
