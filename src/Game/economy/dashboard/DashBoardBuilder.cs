/*
 * Builds the node tree of the dashboard and fills the fields of one DashBoard component, which
 * afterwards does the work through those references. Taps go from the buttons to the component's
 * methods, and its loading code writes progress back into the rows, stars and floor badges made
 * here. Texts, bars and badges therefore start with placeholder values that hold until DashBoard
 * loads the saved data. Build ends by connecting the component to the GameManager and, if there is
 * one, the PlayerManager.
 */
using System.Numerics;
using Korv.Engine;
using S = Korv.DashBoardSettings;

namespace Korv;

/// <summary>
/// Puts the dashboard into the market: the panel (name plate with its edit button, lifetime sales, the
/// three stars, a row per department with its bar and three badges, the rank button and the close
/// button), the name panel with its field and keyboard, and the badge and celebration at each cupboard
/// on the floor; then hands the market its way to open it and the customer manager its part of a return.
/// </summary>
public static class DashBoardBuilder
{
    public const string NodeName = "DashBoard", PanelName = "DashBoardObject", NamePanelName = "SupermarketNamePanel";
    public const string CloseName = "CloseDashBoard", EditName = "EditNameOfMarket", RankName = "RankButton";
    public const string OkayName = "OkayButtonMarketName", NameCloseName = "CloseNamePanelOfMarket";
    public const string RowPrefix = "DashBoardRow", BadgePrefix = "Batch", FloorBadgeName = "DashBoardBatch", ParticleName = "DashBoardParticle";
    public const string NameTextName = "MarketNameText", SaleTextName = "TotalSaleText", SaleCaptionName = "TotalSaleCaption", StarPrefix = "Star", FieldName = "NameField";

    /// <summary>
    /// Row names count departments from zero, such as "DashBoardRow0", whereas star and badge names
    /// count from one, such as "Star1" and "Batch1".
    /// </summary>
    public static string RowName(int department) => RowPrefix + department.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static DashBoard Build(Scene scene, GameManager gm, PlayerManager? pm)
    {
        DashBoard dash = scene.CreateUiNode(NodeName).AddComponent<DashBoard>();
        dash.Market = gm;
        BuildPanel(scene, dash);
        BuildNamePanel(scene, dash);
        // A department without a cupboard gets no floor badge or burst. Its array slots stay null,
        // which DashBoard checks for before it shows a badge or plays a celebration.
        for (int d = 0; d < Departments.Count; d++)
            if (gm.Cupboards[d] is CupboardDetails c) BuildAtCupboard(scene, dash, c.Node, d);
        // Without a dashboard button the animator stays null; opening still works, as DashBoard
        // then just skips the button's animation.
        if (gm.DashBoard_ != null) dash._animator = ButtonAnimator(gm.DashBoard_);

        // Handed over last, when the panels and rows these callbacks use are in place.
        gm.OpenDashboard = dash.Open;
        if (pm != null) pm.DashboardReturn = dash.MarketReturn;
        return dash;
    }

    private static void BuildPanel(Scene scene, DashBoard dash)
    {
        UiPanel panel = Ui.Panel(scene, dash.Node, PanelName, S.PanelSize, LocalizationService.Get(StringKeys.Dashboard), Palette.Blue);
        Node root = panel.Node;
        root.LocalPosition = S.PanelAt;
        // The backdrop is centred on the panel: moved with it, it must still cover the whole canvas.
        root.GetRequired<BoxCollider>().Offset = -S.PanelAt;
        root.Add(new LocalizedText { Key = StringKeys.Dashboard });
        dash.DashBoardObject = panel;

        // Closing has to go through CloseDashBoard: besides hiding both panels it stops an opening
        // still in progress, resets the market's ScreenNum and clears GameManager.Restriction.
        Ui.Button(scene, root, CloseName, S.CloseAt, S.CloseSize, "", Palette.Red, dash.CloseDashBoard, UiIcon.Close);

        Node plate = Plate(scene, root, "NamePlate", S.NamePlateAt, S.NamePlateSize, Palette.Cream, Palette.Orange);
        // Empty until DashBoard shows the saved name, which it does at the start of each opening.
        dash.MarketNameText = Ui.Label(scene, plate, NameTextName, Vector2.Zero, "", 50f, Palette.TextDark);
        UiButton edit = Ui.Button(scene, root, EditName, S.EditButtonAt, S.EditButtonSize, "", Palette.Orange, dash.EditNameOfMarket);
        scene.CreateUiNode("Pencil", edit.Node).Add(new PencilLook { Size = 64f }).Node.LocalPosition = new Vector2(0, 4);

        Node sale = Plate(scene, root, "SalePlate", S.SalePlateAt, S.SalePlateSize, Palette.Cream, Palette.MoneyGreen);
        Node note = scene.CreateUiNode("SaleIcon", sale);
        note.LocalPosition = new Vector2(-S.SalePlateSize.X * 0.5f + 70f, 0);
        note.Add(new WalletIconLook { Icon = WalletIcon.Note, Size = 84f });
        // The caption says what the number is: everything sold so far, not the cash the wallet holds now.
        PanelWords.Line(scene, sale, SaleCaptionName, S.SaleCaptionAt, StringKeys.TotalSales, S.SaleCaptionSize, S.SaleCaptionRoom, Palette.TextDark);
        dash.TotalSaleText = Ui.Label(scene, sale, SaleTextName, S.SaleTextAt, "0", S.SaleTextSize, Palette.MoneyGreen);
        dash.TotalSaleText.OutlineColor = Palette.MoneyGreen.Darken(0.45f);
        dash.TotalSaleText.OutlineWidth = 3f;

        for (int j = 0; j < S.BadgeCount; j++)
        {
            Node star = scene.CreateUiNode(StarPrefix + (j + 1), root);
            star.LocalPosition = S.StarsAt + new Vector2(j * S.StarSpacing, 0);
            // Star j stands for badge j + 1 and fills by StarStepPerDepartment for each department
            // that has earned that badge, so this order must match StarCounter.
            dash.Stars[j] = star.Add(new StarFillLook { Size = S.StarSize });
            // Which badge the star counts, small at its foot.
            Node mark = scene.CreateUiNode("StarBadge", star);
            mark.LocalPosition = new Vector2(38, -44);
            mark.Add(new BadgeLook { Badge = j + 1, Size = 46f });
        }

        for (int d = 0; d < Departments.Count; d++) dash._dashBoardComponents[d] = BuildRow(scene, root, d);

        UiButton rank = Ui.Button(scene, root, RankName, S.RankButtonAt, S.RankButtonSize, "", Palette.Purple, dash.RankButton, UiIcon.Star);
        // The 0 is a placeholder for the rank. This text has to be on the node before
        // DashBoardRankLabel is added, because the label's Refresh gives up when it finds no
        // LocalizedText.
        rank.Node.Add(new LocalizedText { Key = StringKeys.RankText, Args = [0] });
        rank.Node.AddComponent<DashBoardRankLabel>();
    }

    /// <summary>
    /// A rounded plate centred on the given point. Children of the returned node are placed from
    /// the plate's centre, which is why callers start from half its width to reach an edge.
    /// </summary>
    private static Node Plate(Scene scene, Node parent, string name, Vector2 at, Vector2 size, Color fill, Color rim)
    {
        Node n = scene.CreateUiNode(name, parent);
        n.LocalPosition = at;
        n.Add(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = size, Radius = 34f, Fill = fill, Outline = Palette.OutlineOf(rim), OutlineWidth = 4f });
        return n;
    }

    private static DashBoardComponents BuildRow(Scene scene, Node root, int d)
    {
        int column = d / 5, line = d % 5;
        Node row = Plate(scene, root, RowName(d), new Vector2(column == 0 ? -S.ColumnX : S.ColumnX, S.FirstRowY - line * (S.RowHeight + S.RowGap)),
            new Vector2(S.RowWidth, S.RowHeight), Palette.Wall, DepartmentArt.Color(d));
        DashBoardComponents c = row.AddComponent<DashBoardComponents>();
        float left = -S.RowWidth * 0.5f;

        Node icon = scene.CreateUiNode("DepartmentIcon", row);
        icon.LocalPosition = new Vector2(left + 62f, 0);
        icon.Add(new DepartmentIcon { Department = d, Size = 88f, OnTile = true });

        Node bar = scene.CreateUiNode("ProgressBar", row);
        // The bar is placed by its centre, so half its width is added to put its left edge 130 in
        // from the row's edge, clear of the icon.
        bar.LocalPosition = new Vector2(left + 130f + S.ProgressBarWidth * 0.5f, 0);
        c.ProgressBar = bar;
        c.ProgressBarFiller = bar.Add(new FillImage
        {
            Size = new Vector2(S.ProgressBarWidth, S.ProgressBarHeight), FillColor = DepartmentArt.Color(d), KeepAsPicture = true,
        });
        // A child of the bar, so the count disappears with it when DashBoard hides the bar of a
        // department that has all its badges.
        c.ProgressText = Ui.Label(scene, bar, "ProgressText", new Vector2(0, 2), "0/5", 32f, Palette.TextLight);

        for (int k = 0; k < S.BadgeCount; k++)
        {
            Node badge = scene.CreateUiNode(BadgePrefix + (k + 1), row);
            // Badges are laid out from the right edge: the last is centred 62 in from it and each
            // earlier one 100 further left, so with three badges the first is 262 in.
            badge.LocalPosition = new Vector2(S.RowWidth * 0.5f - 62f - (S.BadgeCount - 1 - k) * 100f, 8f);
            c.Batches[k] = badge.Add(new BadgeLook { Badge = k + 1, Size = S.BadgeSize, Earned = false });
        }
        return c;
    }

    private static void BuildNamePanel(Scene scene, DashBoard dash)
    {
        // Hangs from the dashboard's own node, beside the main panel and not inside it, so each
        // panel is shown and hidden by its own call.
        UiPanel panel = Ui.Panel(scene, dash.Node, NamePanelName, S.NamePanelSize, "", Palette.Orange);
        panel.Node.SortingOrder = 150;
        Node root = panel.Node;
        dash.SupermarketNamePanel = panel;
        Node pencil = scene.CreateUiNode("TitlePencil", root);
        pencil.LocalPosition = new Vector2(0, UiArt.TitleY(S.NamePanelSize.Y));
        pencil.Add(new PencilLook { Size = 72f });

        Node plate = Plate(scene, root, FieldName, S.NameFieldAt, S.NameFieldSize, Palette.TextLight, Palette.Blue);
        MarketNameField field = plate.AddComponent<MarketNameField>();
        Node selection = scene.CreateUiNode("Selection", plate);
        field.Selection = selection.Add(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Radius = 12f, Fill = Palette.Sky.Lighten(0.2f) });
        selection.SetActive(false);
        TextRenderer display = Ui.Label(scene, plate, "NameFieldText", new Vector2(-S.NameFieldSize.X * 0.5f + 40f, 2), "", 54f, Palette.TextDark,
            TextAlign.Left);
        field.Display = display;
        // One width for every character, taken from the label's text size: 54 * 0.62 = 33.48.
        // Change both 54s together, or the width no longer fits the drawn letters.
        field.CharWidth = 54f * 0.62f;
        Node caret = scene.CreateUiNode("Caret", plate);
        caret.Add(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = new Vector2(6, 64), Radius = 3f, Fill = Palette.Blue });
        caret.SetActive(false);
        field.Caret = caret;
        // The OK button relies on this: while the field has focus it ends the edit first and then
        // saves MarketNameString, which EditNameFinish sets. Ending an edit by itself saves
        // nothing.
        field.OnEndEdit = dash.EditNameFinish;
        dash.NameField = field;

        UiButton ok = Ui.Button(scene, root, OkayName, S.OkayAt, S.OkaySize, LocalizationService.Get(StringKeys.OK), Palette.Green,
            dash.OkayButtonMarketName, UiIcon.Check);
        PanelWords.Label(ok.Node, StringKeys.OK);
        Ui.Button(scene, root, NameCloseName, S.NameCloseAt, S.CloseSize, "", Palette.Red, dash.CloseNamePanelOfMarket, UiIcon.Close);
        NameKeyboard.Build(scene, root, field, S.KeyboardAt);
    }

    private static void BuildAtCupboard(Scene scene, DashBoard dash, Node cupboard, int d)
    {
        // A scene node under the cupboard, not a UI node, so the badge belongs to the floor and
        // moves with its cupboard.
        Node badge = scene.CreateNode(FloorBadgeName, cupboard);
        badge.LocalPosition = S.FloorBadgeAt;
        badge.SortingOrder = 6;
        // The size goes into BadgeLook and not into the node's scale, because the pop for a new
        // badge ends at scale one and would wipe out any other scale. The level is left unset:
        // DashBoard sets it when it shows the badge.
        dash.DashBoardOuterBatchImage[d] = badge.Add(new BadgeLook { Size = S.FloorBadgeSize });
        badge.SetActive(false);

        Node burst = scene.CreateNode(ParticleName, cupboard);
        burst.LocalPosition = new Vector2(0, 260f);
        // One above the floor badge's 6, so the confetti is drawn over the badge it celebrates.
        burst.SortingOrder = 7;
        dash.DashBoardParticle[d] = burst.Add(new ParticleBurst(48)
        {
            BurstCount = 36, Direction = 90f, Spread = 120f, MinSpeed = 260f, MaxSpeed = 520f, Gravity = new Vector2(0, -700f),
            MinLifetime = 0.8f, MaxLifetime = 1.4f, StartSize = 26f, EndSize = 10f, Shape = ParticleShape.Confetti,
            Colors = [Palette.Yellow, Palette.Pink, Palette.Teal, DepartmentArt.Color(d)],
        });
    }

    private static Animator ButtonAnimator(Node button)
    {
        Animator a = button.AddComponent<Animator>();
        a.AddState("Still", Clips.Still());
        // The state must be registered under S.ButtonAnimationState, the name DashBoard
        // cross-fades to on opening. "Still" is played first, so the button rests until then.
        a.AddState(S.ButtonAnimationState, Clips.Squash(0.12f, 0.4f, name: S.ButtonAnimationState));
        a.Play("Still");
        return a;
    }
}

/// <summary>The rank button's words follow the player's rank each time the dashboard is on screen.</summary>
public sealed class DashBoardRankLabel : Component
{
    /// <summary>
    /// One array reused by each Refresh, so showing the dashboard again allocates no new one.
    /// </summary>
    private readonly object[] _args = [0];

    protected override void OnEnable() => Refresh();

    /// <summary>
    /// Reads the rank afresh on each call. Enabling the label calls it, so a rank that changes
    /// while the label stays enabled needs its own call to show.
    /// </summary>
    public void Refresh()
    {
        if (Node.GetComponent<LocalizedText>() is not { } text) return;
        _args[0] = CashManager.Rank;
        text.Args = _args;
    }
}
