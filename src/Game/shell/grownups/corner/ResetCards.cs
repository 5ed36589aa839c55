/*
 * Builds the reset's confirmation and failure notice from the same two helpers: Card makes the
 * panel with its title key, sorting order and round badge, and Lines adds the wrapped text.
 * BuildConfirm and BuildNotice hand that text to the corner through ConfirmText and NoticeText,
 * and wire their buttons to the corner's methods. Nothing is reset here; a press only calls back
 * into the corner.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The reset's two small cards over the corner: the second confirmation ("Are you sure? ..." with no and
/// yes, no on the left and green, yes on the right and red), and the notice that the copy failed and
/// nothing was reset.
/// </summary>
public static class ResetCards
{
    private const float TextWidth = 920f, TextSize = 40f;

    public static UiPanel BuildConfirm(Scene scene, GrownUpsCorner corner)
    {
        UiPanel panel = Card(scene, CornerSettings.ConfirmPanelName, out Node root);
        corner.ConfirmText = Lines(scene, root);
        Vector2 size = CornerSettings.ConfirmButtonSize;
        // The buttons' centres keep 120 above the card's lower edge whatever its height. At -230
        // and 230 their centres are 460 apart, so a button as wide as that would touch its
        // neighbour.
        float y = -CornerSettings.ConfirmSize.Y * 0.5f + 120;
        HomeUi.IconButton(scene, root, CornerSettings.ConfirmNoName, new Vector2(-230, y), size, Palette.Green, HomeIcon.Close,
            StringKeys.No, corner.CancelReset, iconSize: 64, labelSize: 48);
        HomeUi.IconButton(scene, root, CornerSettings.ConfirmYesName, new Vector2(230, y), size, CornerSettings.ResetColor,
            HomeIcon.Check, StringKeys.Yes, corner.ConfirmReset, iconSize: 64, labelSize: 48);
        return panel;
    }

    public static UiPanel BuildNotice(Scene scene, GrownUpsCorner corner)
    {
        UiPanel panel = Card(scene, CornerSettings.NoticePanelName, out Node root);
        corner.NoticeText = Lines(scene, root);
        HomeUi.IconButton(scene, root, CornerSettings.NoticeOkName, new Vector2(0, -CornerSettings.ConfirmSize.Y * 0.5f + 120),
            CornerSettings.ConfirmButtonSize, Palette.Green, HomeIcon.Check, StringKeys.OK, corner.CloseNotice, iconSize: 64, labelSize: 48);
        return panel;
    }

    /// <summary>
    /// Both cards take their size and order from the Confirm settings, so changing those changes
    /// the notice too.
    /// </summary>
    private static UiPanel Card(Scene scene, string name, out Node root)
    {
        UiPanel panel = Ui.Panel(scene, null, name, CornerSettings.ConfirmSize, "", CornerSettings.ResetColor);
        root = panel.Node;
        root.SortingOrder = CornerSettings.ConfirmOrder;
        root.Add(new LocalizedText { Key = StringKeys.ResetProgress });
        Node badge = HomeUi.Shape(scene, root, "ResetBadge", new Vector2(-420, 70), new Vector2(150, 150), 75, CornerSettings.ResetColor);
        badge.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        scene.CreateUiNode("Icon", badge).Add(new CornerIconView { Icon = CornerIcon.Refresh, Size = 100 });
        return panel;
    }

    private static WrappedLines Lines(Scene scene, Node root)
    {
        Node n = scene.CreateUiNode("ResetText", root);
        n.LocalPosition = new Vector2(90, 70);
        // The text gets 920 - 200 = 720 of width and sits right of centre, leaving the left side
        // to the badge.
        return n.Add(new WrappedLines { Size = TextSize, Width = TextWidth - 200 });
    }
}
