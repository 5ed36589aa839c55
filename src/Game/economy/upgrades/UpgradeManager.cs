using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The department upgrades: every department other than the checkout counter climbs from level 1 to 3,
/// bought with cash or with coins in the upgrade panel of the market. Its static
/// <see cref="GetDataOfStoreUpgrade"/> tells the rest of the game a department's level. Everything the
/// market floor does around a purchase (camera, cupboard, stock bar, tutorial, rate-us) goes through
/// <see cref="Market"/>. One lives in the market scene; <see cref="UpgradePanelBuilder"/> makes it.
/// </summary>
public sealed class UpgradeManager : Component
{
    private const int Slots = UpgradeSettings.LevelLimit;

    public UiPanel? UpgradePanel;
    /// <summary>Selected tab n (department n + 1).</summary>
    public int CurrentPanel;
    /// <summary>Tab backgrounds: a selected tab wears its department's colour, the others a pale copy.</summary>
    public float StoreHandleImage_Sprite_Selected = 0f, StoreHandleImage_Sprite_Normal = 0.55f;
    public ShapeRenderer[] StoreHandleImage = new ShapeRenderer[UpgradeSettings.DepartmentCount];
    public Node[] StoreIcon = new Node[UpgradeSettings.DepartmentCount];
    /// <summary>Tab icon tint; only the alpha shows on the drawn icons, so an unselected tab reads faded.</summary>
    public Color UnselectedColor = new(255, 255, 255, 150), SelectedColor = Color.White;
    public StoreLevelPicture[] StoreImageLevel = new StoreLevelPicture[Slots];
    public Node[] StoreSelectionSymbol = new Node[Slots];
    public TextRenderer[] StoreValueTextCash = new TextRenderer[Slots], StoreValueTextCoin = new TextRenderer[Slots];
    public StoreAssets[] StoreImageAsset = NewAssets();
    public UiButton[] UpgradeButtonCash = new UiButton[Slots], UpgradeButtonCoin = new UiButton[Slots];
    public Node[] UpgradeButtonCashPanel = new Node[Slots], UpgradeButtonCoinPanel = new Node[Slots];
    public Node? TutorialHand1, TutorialHand2;
    /// <summary>The panel's close button (greyed while the market tutorial runs).</summary>
    public Node? CloseButtonObject;

    /// <summary>The market scene's side of a purchase; null outside the market (the panel still works).</summary>
    public IUpgradeMarketHooks? Market;

    /// <summary>The upgrade controller of the market scene on screen.</summary>
    public static UpgradeManager? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    private bool InTutorial => Market?.isTutorialNeeded ?? false;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static StoreAssets[] NewAssets()
    {
        var a = new StoreAssets[UpgradeSettings.DepartmentCount];
        for (int n = 0; n < a.Length; n++) a[n] = new StoreAssets { Department = n + 1 };
        return a;
    }

    /// <summary>
    /// The level 1..3 of department storenum + 1, creating the key with 1 when it is missing. The market
    /// asks for the counter as −1, which gets a key of its own that is never raised. A saved value outside
    /// 1..3 (a hand-edited save) reads as the nearest level, so no price or stock table is indexed outside.
    /// </summary>
    public static int GetDataOfStoreUpgrade(SaveStore store, int storenum)
    {
        string key = SaveKeys.StoreUpgradeData(storenum);
        if (!store.HasKey(key)) store.SetInt(key, 1);
        return Math.Clamp(store.GetInt(key), 1, UpgradeSettings.LevelLimit);
    }

    /// <summary>Store the price lists of tab index (the market calls it with each entry of the store configuration).</summary>
    public void SetUpgradeValuesFromData(int index, int[] casharray, int[] coinarray)
    {
        if ((uint)index >= (uint)StoreImageAsset.Length) return;
        StoreImageAsset[index].ValuationCash = casharray;
        StoreImageAsset[index].ValuationCoin = coinarray;
    }

    /// <summary>Hands every department its prices from the store configuration's upgrade table.</summary>
    public void SetUpgradeValuesFromConfig(StoreRelatedDataClass data)
    {
        int count = Math.Min(data.upgradevalue.Length, StoreImageAsset.Length);
        for (int n = 0; n < count; n++)
            SetUpgradeValuesFromData(n, data.upgradevalue[n].ValuationCash, data.upgradevalue[n].ValuationCoin);
    }

    public void OpenUpgradePanel()
    {
        if (InTutorial) SetHands(true);
        // The tutorial's panel is left by a purchase only: its close button is greyed rather than seeming to fail.
        if (CloseButtonObject?.GetComponent<UiButton>() is UiButton close) close.Interactable = !InTutorial;
        if (Market != null) Market.Restriction = true;
        Runtime.Analytics.LogEvent(UpgradeSettings.PanelOpenEvent);
        UpgradePanel?.Show();
        ShowTab(0);
        if (Market != null) Market.ScreenNum = UpgradeSettings.PanelScreenNum;
    }

    /// <summary>Tab selection; during the tutorial only the first tab answers.</summary>
    public void UpgradePanelSection(int panelno)
    {
        if (InTutorial && panelno != 0) return;
        if ((uint)panelno >= (uint)StoreImageAsset.Length) return;
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        ShowTab(panelno);
    }

    private void ShowTab(int panelno)
    {
        CurrentPanel = panelno;
        for (int t = 0; t < StoreHandleImage.Length; t++)
        {
            bool selected = t == panelno;
            if (StoreHandleImage[t] is { } bg)
            {
                Color c = DepartmentArt.Color(t + 1);
                bg.Fill = c.Lighten(selected ? StoreHandleImage_Sprite_Selected : StoreHandleImage_Sprite_Normal);
                bg.Node.LocalScale = new System.Numerics.Vector2(selected ? UpgradeSettings.SelectedTabScale : 1f);
            }
            if (StoreIcon[t] is { } icon) icon.Alpha = (selected ? SelectedColor : UnselectedColor).A / 255f;
        }

        StoreAssets asset = StoreImageAsset[panelno];
        for (int k = 0; k < Slots; k++)
        {
            if (StoreImageLevel[k] is { } pic)
            {
                pic.Department = panelno + 1;
                pic.Level = k + 1;
            }
            SetActive(StoreSelectionSymbol[k], false);
            SetActive(UpgradeButtonCash[k]?.Node, false);
            SetActive(UpgradeButtonCoin[k]?.Node, false);
            SetActive(UpgradeButtonCashPanel[k], false);
            SetActive(UpgradeButtonCoinPanel[k], false);
            if (StoreValueTextCash[k] is { } cash) cash.Text = Price(asset.ValuationCash, k).ToString(CultureInfo.InvariantCulture);
            if (StoreValueTextCoin[k] is { } coin) coin.Text = Price(asset.ValuationCoin, k).ToString(CultureInfo.InvariantCulture);
        }

        int level = GetDataOfStoreUpgrade(Store, panelno);
        SetActive(StoreSelectionSymbol[level - 1], true);
        if (level >= UpgradeSettings.LevelLimit) return;
        SetActive(UpgradeButtonCash[level]?.Node, true);
        SetActive(UpgradeButtonCoin[level]?.Node, true);
        SetActive(UpgradeButtonCashPanel[level], true);
        SetActive(UpgradeButtonCoinPanel[level], true);
        if (level == 1)
        {
            // The level after next shows its price too, so the player sees where the climb leads.
            SetActive(UpgradeButtonCashPanel[2], true);
            SetActive(UpgradeButtonCoinPanel[2], true);
        }
    }

    public void CloseButton()
    {
        if (InTutorial) return;
        if (Market != null)
        {
            Market.Restriction = false;
            Market.ScreenNum = UpgradeSettings.FloorScreenNum;
        }
        UpgradePanel?.Hide();
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
    }

    /// <summary>Buy level index + 1 of the current tab with cash.</summary>
    public void UpgradeButtonClicked(int index) => Buy(index, false);

    /// <summary>Buy level index + 1 of the current tab with coins (never counted as sales).</summary>
    public void UpgradeButtonClickedByCoin(int index) => Buy(index, true);

    private void Buy(int index, bool coin)
    {
        int n = CurrentPanel;
        int level = GetDataOfStoreUpgrade(Store, n);
        // Only the next level can be bought: a stale or hidden button (or a department already at the
        // limit) must neither charge nor skip a level.
        if (index != level || level >= UpgradeSettings.LevelLimit) return;
        CashManager? wallet = CashManager.Instance;
        if (wallet == null) return;

        StoreAssets asset = StoreImageAsset[n];
        int price = Price(coin ? asset.ValuationCoin : asset.ValuationCash, index);
        int balance = coin ? wallet.CoinCount : wallet.CashCount;
        if (balance < price)
        {
            CloseButton();
            return;
        }

        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        if (Market != null)
        {
            Market.Restriction = false;
            Market.ScreenNum = UpgradeSettings.FloorScreenNum;
        }
        UpgradePanel?.Hide();
        if (price != 0)
        {
            if (coin) wallet.CoinData(-price);
            else wallet.CashData(-price);
        }

        int department = n + 1;
        int newLevel = level + 1;
        Market?.PanCameraToDepartment(department, UpgradeSettings.CameraPanZ);
        Market?.PlayCupboardUpgrade(department, newLevel == 2 ? UpgradeSettings.AnimatorLevel2 : UpgradeSettings.AnimatorLevel3,
            UpgradeSettings.CrossFadeTime);
        AudioPlayer.Instance?.PlayClip(ClipName.UpgradeSoundR);

        Store.SetInt(SaveKeys.StoreUpgradeData(n), newLevel);
        Market?.UpdateProgressBarVisualData(department);
        Runtime.Analytics.LogEvent(PurchaseEvent(n, newLevel));
        Market?.ShowCupboardLevel(department, newLevel);

        if (InTutorial)
        {
            Market!.NextTutorial();
            SetHands(false);
        }
        else Market?.OpenRateUsWithDelay();
    }

    /// <summary>Event name logged after a purchase: department index n and the new level.</summary>
    public static string PurchaseEvent(int n, int level) =>
        "StoreUpgrade_" + n.ToString(CultureInfo.InvariantCulture) + "_Level_" + level.ToString(CultureInfo.InvariantCulture);

    // A short price list (a partial remote record) reads as free rather than crashing the panel.
    private static int Price(int[] prices, int k) => (uint)k < (uint)prices.Length ? prices[k] : 0;

    private void SetHands(bool on)
    {
        SetActive(TutorialHand1, on);
        SetActive(TutorialHand2, on);
    }

    private static void SetActive(Node? node, bool on) => node?.SetActive(on);
}
