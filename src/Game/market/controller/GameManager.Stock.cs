using System.Collections;
using System.Globalization;
using Korv.Engine;
using S = Korv.MarketControllerSettings;

namespace Korv;

/// <summary>The market controller's stock: limits, used counts, the bars and texts, and the refill panel.</summary>
public partial class GameManager
{
    /// <summary>Stock used per department (1..9; entry 0, the counter, is never used).</summary>
    public int[] HowManyTimeUserPlayed = new int[S.DepartmentCount];
    /// <summary>The department whose refill panel is open.</summary>
    public int TryingToRefillDepartment;

    /// <summary>One stock bar per department index (the counter has none).</summary>
    public FillImage?[] FillerRenderer = new FillImage?[S.DepartmentCount];
    /// <summary>The cupboards in department order: their stock texts and out-of-stock looks.</summary>
    public CupboardDetails?[] Cupboards = new CupboardDetails?[S.DepartmentCount];

    /// <summary>The refill panel and its parts (see <see cref="RefillPanelBuilder"/>).</summary>
    public UiPanel? RefillStockPanel;
    public Node? OtherFillPanel, GamesFillPanel;
    public ButtonLook? FillPanelButtonText, FillPanelOfferButtonText;
    public TextRenderer? CashRefillAmountText, CashRefillOfferAmountText, CashRefillAmountTextTutorial;
    /// <summary>[0] the normal choices, [1] the tutorial's cash-only choice.</summary>
    public Node?[] TypeOfRefill = new Node?[2];
    public Node? CloseButtonofRefill;

    private static readonly WaitForSeconds RefillDebitWait = new(S.RefillDebitWait);

    /// <summary>The live store configuration (the built-in one when no configuration manager runs).</summary>
    public StoreRelatedDataClass StoreData => ConfigManager.Instance?._storerelateddataObject ?? (_fallbackData ??= StoreConfigDefaults.Create());
    private StoreRelatedDataClass? _fallbackData;

    /// <summary>Department d's upgrade level, 1..3.</summary>
    public int LevelOf(int d) => Math.Clamp(UpgradeManager.GetDataOfStoreUpgrade(Store, d - 1), 1, CupboardDetails.MaxLevel);

    /// <summary>How many customers department d serves before it needs a refill.</summary>
    public int StockLimit(int d) => LevelValue(StoreData.outofstocklimit, d);

    /// <summary>What refilling department d costs.</summary>
    public int RefillPrice(int d) => LevelValue(StoreData.cashneedforrefill, d);

    private int LevelValue(int[] byLevel, int d)
    {
        int k = LevelOf(d) - 1;
        return byLevel.Length == 0 ? 0 : byLevel[Math.Min(k, byLevel.Length - 1)];
    }

    /// <summary>Reads every department's used stock and refreshes its bar, text and look.</summary>
    public void LoadStock()
    {
        for (int d = 1; d < S.DepartmentCount; d++)
        {
            HowManyTimeUserPlayed[d] = Store.GetInt(SaveKeys.ScenePlayedCounter(d));
            UpdateProgressBarVisualData(d);
        }
    }

    /// <summary>Out of stock once the used count reaches the limit; the counter never is.</summary>
    public bool IsOutOfStock(int SceneIndex)
    {
        if (SceneIndex <= 0 || SceneIndex >= S.DepartmentCount) return false;
        return HowManyTimeUserPlayed[SceneIndex] >= StockLimit(SceneIndex);
    }

    /// <summary>The used share of the department's stock: the level's unit value times the used count.</summary>
    public float StockProgressValue(int storeindexnumber, float Myvalues)
    {
        List<float> unit = StoreData.OutOfStockLimitUnitVal;
        int k = LevelOf(storeindexnumber) - 1;
        float perCustomer = k < unit.Count ? unit[k] : (StockLimit(storeindexnumber) > 0 ? 1f / StockLimit(storeindexnumber) : 0f);
        return perCustomer * Myvalues;
    }

    /// <summary>Refreshes the department's stock bar, its "left/limit" text and its out-of-stock look.</summary>
    public void UpdateProgressBarVisualData(int i)
    {
        if (i <= 0 || i >= S.DepartmentCount) return;
        int used = HowManyTimeUserPlayed[i];
        // The bar shows what is left, so it empties as stock is used.
        if (FillerRenderer[i] is FillImage bar) bar.FillAmount = 1f - StockProgressValue(i, used);
        int limit = StockLimit(i);
        if (Cupboards[i] is CupboardDetails cupboard)
        {
            // More used than the limit (a configuration that lowered it, a damaged count) shows an empty
            // shelf, not a negative one.
            if (cupboard.StockLimitText != null) cupboard.StockLimitText.Text = StockText(Math.Max(0, limit - used), limit);
            cupboard.OutOfStock(IsOutOfStock(i));
        }
    }

    /// <summary>"left/limit", for example 2/5.</summary>
    public static string StockText(int left, int limit) =>
        left.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture);

    // What a cupboard tap does before the customer manager takes over the rule.
    private void RefillWhenOutOfStock(int d)
    {
        if (IsOutOfStock(d)) FillStock(d);
    }

    /// <summary>An empty shelf was tapped: open its refill panel, or refuse when the player cannot pay.</summary>
    public void FillStock(int storeindex)
    {
        PlayButton();
        if (WalletCash < RefillPrice(storeindex))
        {
            CloseRefillPanel();
            return;
        }
        SetRefillTheme(storeindex);
        RequestRewardVideo(RewardVideoPurpose.RefillOffer);
    }

    /// <summary>Fills in and opens the refill panel for a department.</summary>
    public void SetRefillTheme(int departmentindex)
    {
        OtherFillPanel?.SetActive(true);
        GamesFillPanel?.SetActive(false);
        // The choices' words are kept in the chosen language by their own LocalizedText.
        int price = RefillPrice(departmentindex);
        if (isTutorialNeeded)
        {
            AdvanceTutorial?.Invoke();
            if (CashRefillAmountTextTutorial != null) CashRefillAmountTextTutorial.Text = Number(price);
            TypeOfRefill[0]?.SetActive(false);
            TypeOfRefill[1]?.SetActive(true);
            CloseButtonofRefill?.SetActive(false);
        }
        else
        {
            if (CashRefillAmountText != null) CashRefillAmountText.Text = Number(price);
            if (CashRefillOfferAmountText != null) CashRefillOfferAmountText.Text = Number(OfferPrice(price));
            TypeOfRefill[0]?.SetActive(true);
            TypeOfRefill[1]?.SetActive(false);
            CloseButtonofRefill?.SetActive(true);
        }
        Restriction = true;
        TryingToRefillDepartment = departmentindex;
        Runtime.Analytics.LogEvent(S.StoreRefillOpenEvent);
        RefillStockPanel?.Show();
        ScreenNum = S.ScreenRefill;
    }

    /// <summary>The half-price offer: half the price, rounded down (25 gives 12).</summary>
    public static int OfferPrice(int price) => price / 2;

    /// <summary>Asks the advertising controller to make a rewarded video ready for that purpose.</summary>
    public void RequestRewardVideo(int index)
    {
        PlayButton();
        AdsController.Instance?.RequestAndLoadRewardedAd(index);
    }

    /// <summary>A refill choice: 0 pays the full price in cash, 1 watches a video for half price.</summary>
    public void RefillStock(int i)
    {
        PlayButton();
        if (i == 1)
        {
            Runtime.Analytics.LogEvent(S.RefillOfferClickEvent);
            AdsController.Instance?.ShowRewardedAd(RewardVideoPurpose.RefillOffer);
            return;
        }
        if (i != 0) return;
        HideRefillChoices();
        Runtime.Analytics.LogEvent(S.RefillCashEvent);
        StartRoutine(PayAndRefill(RefillPrice(TryingToRefillDepartment)), nameof(PayAndRefill));
    }

    /// <summary>The free refill: shows a rewarded video for purpose 2 (its reward refills at no cost).</summary>
    public void FreeRefillButton()
    {
        PlayButton();
        AdsController.Instance?.ShowRewardedAd(RewardVideoPurpose.FreeRefill);
    }

    /// <summary>A refill video was watched to its end: free for purpose 2, half price for purpose 1.</summary>
    public void RewardVideoWatchSucess()
    {
        // The advertising controller outlives the market: a reward that arrives after it left is dropped.
        if (IsDestroyed) return;
        HideRefillChoices();
        if (AdsController.RewardVideoRequestFrom == RewardVideoPurpose.FreeRefill)
        {
            Runtime.Analytics.LogEvent(S.RefillRewardSuccessEvent);
            RemoveOutOfStock(TryingToRefillDepartment);
            return;
        }
        Runtime.Analytics.LogEvent(S.RefillOfferSuccessEvent);
        StartRoutine(PayAndRefill(OfferPrice(RefillPrice(TryingToRefillDepartment))), nameof(PayAndRefill));
    }

    private IEnumerator PayAndRefill(int price)
    {
        PayCash(price);
        yield return RefillDebitWait;
        RemoveOutOfStock(TryingToRefillDepartment);
    }

    /// <summary>The department is full again: counter reset and saved, bar refreshed, panel closed, a sparkle.</summary>
    public void RemoveOutOfStock(int i)
    {
        if (i > 0 && i < S.DepartmentCount)
        {
            HowManyTimeUserPlayed[i] = 0;
            Store.SetInt(SaveKeys.ScenePlayedCounter(i), 0);
            UpdateProgressBarVisualData(i);
        }
        Restriction = false;
        RefillStockPanel?.Hide();
        if (i >= 0 && i < S.DepartmentCount) Cupboards[i]?.PlayUpgradeAnimation();
        AudioPlayer.Instance?.PlayClip(ClipName.UpgradeSoundR);
        ScreenNum = S.ScreenNone;
        if (isTutorialNeeded) AdvanceTutorial?.Invoke();
    }

    /// <summary>The refill panel's close button (the tutorial's refill cannot be closed).</summary>
    public void RefillPanelCloseButton()
    {
        if (isTutorialNeeded) return;
        PlayButton();
        CloseRefillPanel();
    }

    private void CloseRefillPanel()
    {
        Restriction = false;
        RefillStockPanel?.Hide();
        ScreenNum = S.ScreenNone;
    }

    private void HideRefillChoices()
    {
        TypeOfRefill[0]?.SetActive(false);
        TypeOfRefill[1]?.SetActive(false);
        CloseButtonofRefill?.SetActive(false);
    }

    // The wallet on screen when there is one; otherwise the saved balance, so the rule holds headless too.
    private int WalletCash => CashManager.Instance is CashManager w ? w.CashCount : Store.GetInt(SaveKeys.Cash);

    private void PayCash(int price)
    {
        if (price <= 0) return;
        if (CashManager.Instance is CashManager w) w.CashData(-price);
        else Store.SetInt(SaveKeys.Cash, WalletMath.Add(Store.GetInt(SaveKeys.Cash), -price));
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
