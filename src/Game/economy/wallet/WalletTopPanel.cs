/*
 * Turns a scene, a parent and a position into a working panel, and returns the wallet that drives
 * it. Build makes the panel node inactive, puts the wallet on it, and then fills the wallet's
 * fields from two BuildBalance calls and one BuildRank call. BuildBalance knows nothing of the
 * wallet: it hands its nodes back in a Balance, and Build adds the plus button, whose click
 * handler belongs to the wallet. Activation comes last, so a new wallet field must be set before
 * it.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builds the wallet's top panel on a scene's canvas: the cash plate (note icon, balance in money green,
/// plus button), the coin plate (coin icon, balance in coin gold, plus button) and the rank button, with
/// the wallet on the panel's node wired to them. Scenes that show balances drop one in.
/// </summary>
public static class WalletTopPanel
{
    public const string NodeName = "TopPanel";
    public const string CashPlusName = "CashPlusButtonClick";
    public const string CoinPlusName = "CoinPlusButtonClick";
    public const string RankButtonName = "RankButtonOfTopPanel";

    public static CashManager Build(Scene scene, Node? parent = null) => Build(scene, parent, WalletSettings.TopPanelAt);

    /// <summary>
    /// The position is local to the parent, so a parent that is moved or scaled carries the panel
    /// with it.
    /// </summary>
    public static CashManager Build(Scene scene, Node? parent, Vector2 position)
    {
        Node panel = scene.CreateUiNode(NodeName, parent);
        panel.LocalPosition = position;
        panel.SortingOrder = WalletSettings.TopPanelSortingOrder;
        // The wallet enables (and reads the balances) only once its texts are in place.
        panel.SetActive(false);
        CashManager wallet = panel.AddComponent<CashManager>();

        Balance cash = BuildBalance(scene, panel, "Cash", WalletSettings.CashPlateAt, WalletIcon.Note, Palette.MoneyGreen, Palette.Green);
        wallet.CashIconObject = cash.Icon;
        wallet.CashText = cash.Text;
        wallet.CashReducePS = cash.Reduce;
        wallet.CashFlyPS = cash.Fly;
        wallet.CashPlusButton = Ui.Button(scene, cash.Plate, CashPlusName, cash.PlusAt, WalletSettings.PlusButtonSize, "+",
            Palette.Green, wallet.CashPlusButtonClick, labelSize: 60f);
        // The anchor is the number's own node, from which LabelOffset is measured. A label starts
        // at y 2 - 150 = -148 on the plate and rises 55 to -93, still under the plate's lower edge
        // at -52.
        wallet.NewCashAmount = new CashFlyTemplate { Name = "CashFly", GreenC = Palette.MoneyGreen, RedC = Palette.Warning, Anchor = cash.Text.Node };

        Balance coin = BuildBalance(scene, panel, "Coin", WalletSettings.CoinPlateAt, WalletIcon.Coin, Palette.CoinGold, Palette.Yellow);
        wallet.CoinIconObject = coin.Icon;
        wallet.CoinText = coin.Text;
        wallet.CoinReducePS = coin.Reduce;
        wallet.CoinFlyPS = coin.Fly;
        wallet.CoinPlusButton = Ui.Button(scene, coin.Plate, CoinPlusName, coin.PlusAt, WalletSettings.PlusButtonSize, "+",
            Palette.Orange, wallet.CoinPlusButtonClick, labelSize: 60f);
        // GreenC takes coin gold here, so that field does not imply a green label.
        wallet.NewCoinAmount = new CashFlyTemplate { Name = "CoinFly", GreenC = Palette.CoinGold, RedC = Palette.Warning, Anchor = coin.Text.Node };

        BuildRank(scene, panel, wallet);
        panel.SetActive(true);
        return wallet;
    }

    /// <summary>
    /// PlusAt is in the plate's coordinates, so the button must be created as a child of Plate.
    /// </summary>
    private readonly record struct Balance(Node Plate, Node Icon, TextRenderer Text, ParticleBurst Reduce, ParticleBurst Fly, Vector2 PlusAt);

    /// <summary>
    /// The rim colour also paints the number and joins the particles' colours, while sparkle goes
    /// to the particles alone.
    /// </summary>
    private static Balance BuildBalance(Scene scene, Node panel, string name, Vector2 at, WalletIcon iconKind, Color rim, Color sparkle)
    {
        Vector2 size = WalletSettings.PlateSize;
        Node plate = scene.CreateUiNode(name + "Plate", panel);
        plate.LocalPosition = at;
        plate.Add(new WalletPlateLook { Size = size, Rim = rim });

        Node icon = scene.CreateUiNode(name + "Icon", plate);
        // With the shown sizes x is -215 + 32.2 = -182.8, so the 92-wide icon sticks out about 14
        // past the plate's left end.
        icon.LocalPosition = new Vector2(-size.X * 0.5f + WalletSettings.IconSize * 0.35f, 0);
        icon.Add(new WalletIconLook { Icon = iconKind });

        TextRenderer text = Ui.Label(scene, plate, name + "Text", new Vector2(-10, 2), "0", WalletSettings.BalanceTextSize, rim);
        // A deeper shade of the number's own colour: it reads on the cream plate and stays green or gold.
        text.OutlineColor = rim.Darken(0.45f);
        text.OutlineWidth = 3f;

        // With BurstCount 0 this emitter relies on its Rate, a steady trickle, whereas the fly
        // emitter below throws 24 stars in one burst. Both hang under the icon and so follow it.
        Node reduceNode = scene.CreateUiNode(name + "ReducePS", icon);
        ParticleBurst reduce = reduceNode.Add(new ParticleBurst(48)
        {
            BurstCount = 0, Rate = 14f, Direction = -90f, Spread = 70f, MinSpeed = 120f, MaxSpeed = 220f,
            Gravity = new Vector2(0, -400f), MinLifetime = 0.5f, MaxLifetime = 0.8f, StartSize = 22f, EndSize = 10f,
            Colors = [rim, sparkle], Shape = iconKind == WalletIcon.Note ? ParticleShape.Confetti : ParticleShape.Circle,
        });
        Node flyNode = scene.CreateUiNode(name + "FlyPS", icon);
        ParticleBurst fly = flyNode.Add(new ParticleBurst(40)
        {
            BurstCount = 24, Direction = 90f, Spread = 360f, MinSpeed = 150f, MaxSpeed = 380f, Drag = 2f,
            MinLifetime = 0.5f, MaxLifetime = 0.9f, StartSize = 24f, EndSize = 6f, Colors = [rim, sparkle, Palette.Cream],
            Shape = ParticleShape.Star,
        });

        // Here x is 215 - 48 + 8 = 175, so a 96-wide button centred there overhangs the plate's
        // right end by 8.
        var plusAt = new Vector2(size.X * 0.5f - WalletSettings.PlusButtonSize.X * 0.5f + 8f, 0);
        return new Balance(plate, icon, text, reduce, fly, plusAt);
    }

    private static void BuildRank(Scene scene, Node panel, CashManager wallet)
    {
        Node rank = scene.CreateUiNode(RankButtonName, panel);
        rank.LocalPosition = WalletSettings.RankAt;
        rank.Add(new WalletPlateLook { Size = WalletSettings.RankSize, Rim = Palette.Purple });
        // Plate and collider share RankSize, which keeps the clickable area matched to the
        // picture.
        rank.Add(new BoxCollider { Size = WalletSettings.RankSize });
        rank.AddComponent<UiButton>().OnClick = wallet.RankButtonOfTopPanel;

        Node star = scene.CreateUiNode("RankIcon", rank);
        star.LocalPosition = new Vector2(-WalletSettings.RankSize.X * 0.5f + 46f, 0);
        star.Add(new WalletIconLook { Icon = WalletIcon.Star, Size = 76f });

        TextRenderer text = Ui.Label(scene, rank, "RankText", new Vector2(34, 2), WalletSettings.RankPrefix + "0",
            WalletSettings.RankTextSize, Palette.TextDark);
        wallet.RankText = text;
        // The text has a {0} slot, so Args starts with a 0 to fill it until RankLabel.UpdateString
        // supplies the real rank.
        LocalizedText localized = text.Node.Add(new LocalizedText { Key = StringKeys.RankText, Args = [0] });
        // Text is handed over here, so RankLabel's Awake has no need to search its node for it.
        wallet.ranklocalization = text.Node.Add(new RankLabel { Text = localized });
    }
}
