/*
 * Creates the nodes of the daily reward once and stores the ones that change later in the fields
 * and per-day arrays of a DailyRewardManager, which is what connects this layout to the behaviour.
 * Build makes the reward panel with its tiles and buttons first, then the treasure screen, then
 * the wallet. Per-day arrays are indexed from zero, while the treasure arrays use 0 for cash and 1
 * for coins. The treasure screen and the wallet are left inactive, and no method here picks the
 * current day or a prize amount.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builds the daily reward into a scene: the panel with its seven day tiles, claim and close buttons; the
/// full-screen treasure box (a chest for cash, one for coins, each with its amount strip) over a dark
/// background; and the wallet it pays into, shown while the money arrives. Returns the manager, which
/// decides at the scene's start whether the panel opens.
/// </summary>
public static class DailyRewardPanel
{
    /// <summary>
    /// One paper per day, indexed by the tile's zero-based number, so it needs at least
    /// DailyRewardSettings.Days entries: with fewer, BuildTile would throw on the first day past
    /// the end.
    /// </summary>
    private static readonly Color[] GiftPaper =
        [Palette.Pink, Palette.Teal, Palette.Purple, Palette.Blue, Palette.Orange, Palette.Green, Palette.Red];

    public static DailyRewardManager Build(Scene scene)
    {
        Node managerNode = scene.CreateUiNode(DailyRewardSettings.ManagerName);
        // Created before any of the visuals, because the button callbacks bind to this instance
        // and BuildTile writes into its arrays.
        var manager = new DailyRewardManager();

        UiPanel panel = Ui.Panel(scene, null, DailyRewardSettings.PanelName, DailyRewardSettings.PanelSize, "", Palette.Orange);
        Node root = panel.Node;
        root.SortingOrder = DailyRewardSettings.PanelOrder;
        root.Add(new LocalizedText { Key = StringKeys.PromoGiftTitle });
        manager.RewardPanel = panel;

        for (int i = 0; i < DailyRewardSettings.Days; i++) BuildTile(scene, root, manager, i);

        UiButton claim = HomeUi.IconButton(scene, root, DailyRewardSettings.ClaimButtonName, DailyRewardSettings.ClaimAt,
            DailyRewardSettings.ClaimSize, Palette.Green, HomeIcon.Check, StringKeys.Reward, manager.ClaimButtonClick, iconSize: 80, labelSize: 60);
        claim.Node.AddComponent<Breathing>();
        manager.ClaimButton = claim.Node;
        HomeUi.IconButton(scene, root, DailyRewardSettings.CloseButtonName, DailyRewardSettings.CloseAt, DailyRewardSettings.CloseSize,
            Palette.Red, HomeIcon.Close, null, manager.CloseButtonRewardPanel, iconSize: 72);

        BuildTreasureScreen(scene, manager);
        manager.Wallet = BuildWallet(scene);

        // Attached only now, so the manager joins its node with the panel, tiles, treasure screen
        // and wallet references already filled in.
        managerNode.Add(manager);
        return manager;
    }

    private static void BuildTile(Scene scene, Node panel, DailyRewardManager manager, int i)
    {
        // Days alternate from cash: indexes 1, 3 and 5 (days 2, 4 and 6) show coins, the other
        // four cash. This picks only pictures and colours, so it has to agree with the kind of
        // prize the manager gives for the same index.
        bool coins = i % 2 == 1;
        Node tile = scene.CreateUiNode("Day" + (i + 1), panel);
        // Centres the row on the panel whatever the number of days. With seven, the middle index
        // is 3, so day 1 sits at (0 - 3) * 216 = -648, day 4 at 0 and day 7 at 648; a pitch of 216
        // leaves 20 between tiles 196 wide.
        tile.LocalPosition = new Vector2((i - (DailyRewardSettings.Days - 1) * 0.5f) * DailyRewardSettings.TilePitch, DailyRewardSettings.TileRowY);
        manager.AllDaySwatches[i] = tile.Add(new DayTileLook());
        manager.DayPanels[i] = tile;

        Node badge = HomeUi.Shape(scene, tile, "DayBadge", DailyRewardSettings.DayBadgeAt, new Vector2(DailyRewardSettings.DayBadgeRadius * 2f),
            DailyRewardSettings.DayBadgeRadius, Palette.Orange, 4);
        badge.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        Ui.Label(scene, badge, "DayNumber", new Vector2(0, 2), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            DailyRewardSettings.DayNumberSize, Palette.TextLight);

        Node gift = scene.CreateUiNode("GiftBox", tile);
        gift.LocalPosition = DailyRewardSettings.GiftAt;
        // Index 4 is the orange paper, the one that gets a cream ribbon instead of a yellow one.
        // Reordering GiftPaper means moving this index too.
        gift.Add(new GiftBoxLook { Paper = GiftPaper[i], Ribbon = i == 4 ? Palette.Cream : Palette.Yellow });
        manager.DayPanelsGiftBox[i] = gift;

        Node opened = scene.CreateUiNode("ActualGift", tile);
        // The opened prize takes the same spot as the closed gift box, and both are left active
        // here, so a tile looks right only once one of the two has been hidden.
        opened.LocalPosition = DailyRewardSettings.GiftAt;
        opened.Add(new PrizePileLook { Coins = coins });
        manager.DayPanelsActualGift[i] = opened;

        Node tick = HomeUi.Shape(scene, tile, "TickMark", DailyRewardSettings.TickAt, new Vector2(DailyRewardSettings.TickRadius * 2f),
            DailyRewardSettings.TickRadius, Palette.Green.Darken(0.1f), 4);
        tick.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        scene.CreateUiNode("Icon", tick).Add(new UiIconView { Icon = UiIcon.Check, Size = DailyRewardSettings.TickRadius * 1.5f });
        manager.TickMark[i] = tick;

        Node icon = scene.CreateUiNode("PrizeIcon", tile);
        icon.LocalPosition = DailyRewardSettings.PrizeIconAt;
        icon.Add(new WalletIconLook { Icon = coins ? WalletIcon.Coin : WalletIcon.Note, Size = DailyRewardSettings.PrizeIconSize });
        Color rim = coins ? Palette.CoinGold : Palette.MoneyGreen;
        TextRenderer prize = Ui.Label(scene, tile, "GiftValueText", DailyRewardSettings.PrizeTextAt, "0", DailyRewardSettings.PrizeTextSize, rim);
        prize.OutlineColor = rim.Darken(0.45f);
        prize.OutlineWidth = 3f;
        manager.GiftValueText[i] = prize;

        DayTileAnimation anim = tile.AddComponent<DayTileAnimation>();
        // Set before the animation is switched off, since its OnDisable puts the gift back to rest
        // and does nothing while Gift is null.
        anim.Gift = gift;
        anim.Enabled = false;
        manager.DayPanelsAnimator[i] = anim;
    }

    private static void BuildTreasureScreen(Scene scene, DailyRewardManager manager)
    {
        Node screen = scene.CreateUiNode(DailyRewardSettings.TreasureScreenName);
        screen.SortingOrder = DailyRewardSettings.TreasureOrder;
        // The box plays to its end: taps and the back key stop at the screen.
        screen.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });
        screen.Add(new TreasureBoxBackKey());
        manager.TreasureboxScreen = screen;

        Node dark = scene.CreateUiNode("BlackBgOfTreasureBox", screen);
        dark.Add(new TreasureBackdropLook());
        dark.AddComponent<RewardBackdrop>();
        manager.BlackBgOfTreasureBox = dark;

        Node rays = scene.CreateUiNode("Rays", screen);
        // Centred 60 above the chest's own position: (0, -40) + (0, 60) = (0, 20).
        rays.LocalPosition = DailyRewardSettings.BoxAt + new Vector2(0, 60);
        rays.Add(new RewardRaysLook());
        rays.AddComponent<RaysRotation>().speed = 12f;
        // Softer than on the bright reward screen: here they sit on the dark background.
        rays.Alpha = 0.55f;

        // Builds a chest and a strip for each kind, stored at the same index in all three treasure
        // arrays. Each chest and strip is inactive by itself, so activating the screen alone
        // brings up neither; the wanted pair must be activated as well.
        for (int kind = 0; kind < 2; kind++)
        {
            bool coins = kind == 1;
            string suffix = coins ? "Coin" : "Cash";
            Node box = scene.CreateUiNode("TreasureBox" + suffix, screen);
            box.LocalPosition = DailyRewardSettings.BoxAt;
            box.Add(new TreasureChestLook { Coins = coins });
            box.SetActive(false);
            manager.TreasureBox[kind] = box;

            Node strip = scene.CreateUiNode("TreasureBoxStrip" + suffix, screen);
            strip.LocalPosition = DailyRewardSettings.StripAt;
            strip.Add(new PrizeStripLook { Color = coins ? Palette.Orange : Palette.Green });
            Node stripIcon = scene.CreateUiNode("StripIcon", strip);
            stripIcon.LocalPosition = new Vector2(-150, 0);
            stripIcon.Add(new WalletIconLook { Icon = coins ? WalletIcon.Coin : WalletIcon.Note, Size = 96f });
            TextRenderer text = Ui.Label(scene, strip, "TreasureBoxStripText", new Vector2(50, 4), "", DailyRewardSettings.StripTextSize, Palette.TextLight);
            manager.TreasureBoxStripText[kind] = text;
            strip.SetActive(false);
            manager.TreasureBoxStrip[kind] = strip;
        }

        manager.MoneyFlight = FlyingCash.Build(scene, screen);
        screen.SetActive(false);
    }

    private static CashManager BuildWallet(Scene scene)
    {
        // Built without a parent rather than under the treasure screen, so the wallet is shown and
        // hidden separately and can outlast the box. Its order of 132 keeps it above the screen's
        // 130.
        CashManager wallet = WalletTopPanel.Build(scene, null, DailyRewardSettings.WalletAt);
        Node n = wallet.Node;
        n.Name = DailyRewardSettings.WalletName;
        n.SortingOrder = DailyRewardSettings.WalletOrder;
        // The rank button is looked up by name and merely hidden; if the wallet has none, the step
        // is skipped.
        n.Find(WalletTopPanel.RankButtonName)?.SetActive(false);
        n.SetActive(false);
        return wallet;
    }
}
