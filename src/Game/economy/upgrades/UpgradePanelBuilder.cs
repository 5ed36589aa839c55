using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builds the upgrade panel (hidden) and its <see cref="UpgradeManager"/> in a scene: a row of nine tabs in
/// the departments' colours and icons under a title ribbon, three level slots with their "Level n" words,
/// pictures, level mark, price plates and cash/coin "Buy" buttons, and a close button. Every tappable piece is named after the operation it calls
/// (tabs and buy buttons with their index appended), so scripts and tests can tap it.
/// </summary>
public static class UpgradePanelBuilder
{
    public const string PanelName = "UpgradePanel";
    public const string CloseName = "CloseButton";
    public const string TabName = "UpgradePanelSection";
    public const string CashButtonName = "UpgradeButtonClicked";
    public const string CoinButtonName = "UpgradeButtonClickedByCoin";
    public const string CashPlateName = "UpgradeButtonCashPanel", CoinPlateName = "UpgradeButtonCoinPanel";
    public const string MarkName = "StoreSelectionSymbol";
    public const string LevelLabelName = "LevelLabel";
    public const string Hand1Name = "TutorialHand1", Hand2Name = "TutorialHand2";

    public static string Indexed(string name, int i) => name + i.ToString(CultureInfo.InvariantCulture);

    public static UpgradeManager Build(Scene scene, Node? parent = null, IUpgradeMarketHooks? market = null)
    {
        UiPanel panel = Ui.Panel(scene, parent, PanelName, UpgradeSettings.PanelSize, "", Palette.Purple);
        Node root = panel.Node;
        root.Add(new LocalizedText { Key = StringKeys.Upgrade });
        root.LocalPosition = UpgradeSettings.PanelAt;
        // The controller sits beside the panel, not on it, so it keeps running while the panel is hidden.
        UpgradeManager um = scene.CreateUiNode("UpgradeManager", parent).AddComponent<UpgradeManager>();
        um.UpgradePanel = panel;
        um.Market = market;

        for (int t = 0; t < UpgradeSettings.DepartmentCount; t++) BuildTab(scene, root, um, t);
        for (int k = 0; k < UpgradeSettings.LevelLimit; k++) BuildSlot(scene, root, um, k);

        um.CloseButtonObject = Ui.Button(scene, root, CloseName, UpgradeSettings.CloseButtonAt, UpgradeSettings.CloseButtonSize, "", Palette.Red,
            um.CloseButton, UiIcon.Close).Node;

        // The tutorial's two pointers: the grocery tab from below its left corner, and the level-2 cash
        // "Buy" from above its right end, each beside what it points at so its picture and word stay clear.
        um.TutorialHand1 = Hand(scene, root, Hand1Name, TabCentre(0) + UpgradeSettings.TabHandTip, 0f);
        um.TutorialHand2 = Hand(scene, root, Hand2Name, SlotCentre(1) + new Vector2(UpgradeSettings.BuyButtonX, UpgradeSettings.CashRowY) + UpgradeSettings.BuyHandTip, 180f);
        return um;
    }

    private static Vector2 TabCentre(int t) =>
        new((t - (UpgradeSettings.DepartmentCount - 1) / 2f) * UpgradeSettings.TabSpacing, UpgradeSettings.TabY);

    private static Vector2 SlotCentre(int k) => new((k - 1) * UpgradeSettings.SlotSpacing, 0);

    private static void BuildTab(Scene scene, Node root, UpgradeManager um, int t)
    {
        Node tab = scene.CreateUiNode(Indexed(TabName, t), root);
        tab.LocalPosition = TabCentre(t);
        // The background is a child: the button animates the tab's own scale, the selection this one.
        Node bg = scene.CreateUiNode("StoreHandleImage", tab);
        um.StoreHandleImage[t] = bg.Add(new ShapeRenderer
        {
            Size = UpgradeSettings.TabSize, Radius = 26f, Fill = DepartmentArt.Color(t + 1),
            Outline = Palette.TextDark.WithAlpha(0.35f), OutlineWidth = 4f,
        });
        tab.Add(new BoxCollider { Size = UpgradeSettings.TabSize });
        int captured = t;
        tab.AddComponent<UiButton>().OnClick = () => um.UpgradePanelSection(captured);
        Node icon = scene.CreateUiNode("StoreIcon", bg);
        icon.Add(new DepartmentIcon { Department = t + 1, Size = UpgradeSettings.TabIconSize });
        um.StoreIcon[t] = icon;
    }

    private static void BuildSlot(Scene scene, Node root, UpgradeManager um, int k)
    {
        Vector2 c = SlotCentre(k);
        Node pic = scene.CreateUiNode("StoreImageLevel", root);
        pic.LocalPosition = c + new Vector2(0, UpgradeSettings.SlotPictureY);
        um.StoreImageLevel[k] = pic.Add(new StoreLevelPicture { Level = k + 1 });

        Node mark = scene.CreateUiNode(Indexed(MarkName, k), pic);
        mark.LocalPosition = UpgradeSettings.MarkOffset;
        mark.Add(new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(76), Fill = Palette.Green, Outline = Palette.Cream, OutlineWidth = 6f });
        scene.CreateUiNode("Check", mark).Add(new UiIconView { Icon = UiIcon.Check, Size = 50 });
        mark.SetActive(false);
        um.StoreSelectionSymbol[k] = mark;

        PanelWords.Line(scene, root, Indexed(LevelLabelName, k), c + new Vector2(0, UpgradeSettings.LevelLabelY), StringKeys.Level,
            UpgradeSettings.LevelLabelSize, UpgradeSettings.LevelLabelRoom, Palette.TextDark, [k + 1]);

        int captured = k;
        (um.UpgradeButtonCashPanel[k], um.StoreValueTextCash[k]) = Plate(scene, root, Indexed(CashPlateName, k),
            c + new Vector2(UpgradeSettings.PlateX, UpgradeSettings.CashRowY), UiIcon.Note);
        (um.UpgradeButtonCoinPanel[k], um.StoreValueTextCoin[k]) = Plate(scene, root, Indexed(CoinPlateName, k),
            c + new Vector2(UpgradeSettings.PlateX, UpgradeSettings.CoinRowY), UiIcon.Coin);
        um.UpgradeButtonCash[k] = Ui.Button(scene, root, Indexed(CashButtonName, k),
            c + new Vector2(UpgradeSettings.BuyButtonX, UpgradeSettings.CashRowY), UpgradeSettings.BuyButtonSize, "", Palette.Green,
            () => um.UpgradeButtonClicked(captured));
        PanelWords.Label(um.UpgradeButtonCash[k].Node, StringKeys.Buy);
        um.UpgradeButtonCoin[k] = Ui.Button(scene, root, Indexed(CoinButtonName, k),
            c + new Vector2(UpgradeSettings.BuyButtonX, UpgradeSettings.CoinRowY), UpgradeSettings.BuyButtonSize, "", Palette.Orange,
            () => um.UpgradeButtonClickedByCoin(captured));
        PanelWords.Label(um.UpgradeButtonCoin[k].Node, StringKeys.Buy);
        um.UpgradeButtonCashPanel[k].SetActive(false);
        um.UpgradeButtonCoinPanel[k].SetActive(false);
        um.UpgradeButtonCash[k].Node.SetActive(false);
        um.UpgradeButtonCoin[k].Node.SetActive(false);
    }

    private static (Node, TextRenderer) Plate(Scene scene, Node root, string name, Vector2 at, UiIcon currency)
    {
        Node plate = scene.CreateUiNode(name, root);
        plate.LocalPosition = at;
        plate.Add(new ShapeRenderer { Size = UpgradeSettings.PlateSize, Radius = 30f, Fill = Palette.Cream, Outline = Palette.Brown, OutlineWidth = 5f });
        Node icon = scene.CreateUiNode("Currency", plate);
        icon.LocalPosition = new Vector2(-UpgradeSettings.PlateSize.X / 2f + 48f, 0);
        icon.Add(new UiIconView { Icon = currency, Size = 60 });
        TextRenderer text = Ui.Label(scene, plate, "Price", new Vector2(30, -UpgradeSettings.PriceTextSize * 0.35f), "0",
            UpgradeSettings.PriceTextSize, Palette.TextDark);
        return (plate, text);
    }

    /// <summary>The market tutorial's pointing hand, its fingertip at <paramref name="tip"/>, turned by
    /// <paramref name="turn"/> degrees (0 points up, 180 down); it taps the air away from its target.</summary>
    private static Node Hand(Scene scene, Node root, string name, Vector2 tip, float turn)
    {
        Node hand = scene.CreateUiNode(name, root);
        hand.LocalPosition = tip;
        hand.LocalRotation = turn;
        // Over the card and its buttons (a panel draws at order 100).
        hand.SortingOrder = 110;
        Node picture = scene.CreateUiNode("Hand", hand);
        picture.LocalScale = new Vector2(UpgradeSettings.HandScale);
        picture.Add(new TapHandLook());
        ServingLook.Hand(picture);
        hand.SetActive(false);
        return hand;
    }
}
