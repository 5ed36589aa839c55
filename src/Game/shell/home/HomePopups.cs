/*
 * Builds three panels of the home screen and ties them to its controller. Each builder makes a
 * panel, gives it its sorting order and title key, stores it on the HomeScreen it was passed and
 * uses that object's methods as button handlers. So the HomeScreen must exist first, and code that
 * reads its panel properties must run after these calls. The language panel also hands over its
 * button looks and ticks as arrays. UiIconView draws the art kit icons used on the badge and the
 * ticks.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The home screen's popups: the language panel (a button per language, in the localisation service's
/// order), the update offer and the "leave the game?" question. Each sits over the settings panel, the
/// question over everything, so whatever opens last is never hidden.
/// </summary>
public static class HomePopups
{
    public const int LanguageOrder = 110;
    public const int UpdateOrder = 115;
    public const int ExitOrder = 120;

    public static readonly Vector2 LanguagePanelSize = new(1400, 880);
    private static readonly Vector2 LanguageButtonSize = new(600, 104);

    public static UiPanel BuildLanguagePanel(Scene scene, HomeScreen home)
    {
        UiPanel panel = Ui.Panel(scene, null, "LanguagePanel", LanguagePanelSize, "", Palette.Teal);
        Node root = panel.Node;
        root.SortingOrder = LanguageOrder;
        root.Add(new LocalizedText { Key = StringKeys.Language });
        home.LanguagePanel = panel;

        IReadOnlyList<LanguageInfo> locales = LocalizationService.AvailableLocales;
        // Two columns, rounded up: seven languages take four rows.
        int rows = (locales.Count + 1) / 2;
        const float top = 290f, bottom = -220f;
        // Spreads the rows over the 510 units from top to bottom, at most 124 apart. Four rows
        // would get 170 and are held to 124; six rows get 102. With a single row there is no gap
        // to divide by, so the pitch is 0.
        float pitch = rows > 1 ? MathF.Min(124f, (top - bottom) / (rows - 1)) : 0f;
        var looks = new ButtonLook[locales.Count];
        var ticks = new Node?[locales.Count];
        for (int i = 0; i < locales.Count; i++)
        {
            // Each handler needs its own copy. The loop variable is shared by all the lambdas, so
            // using i would make every button pass the final count.
            int lang = i;
            // Even indexes go left and odd ones right, and the whole-number division gives the
            // row: i = 3 is the right button of the second row.
            var at = new Vector2(i % 2 == 0 ? -330 : 330, top - (i / 2) * pitch);
            UiButton b = HomeUi.WordButton(scene, root, "LanguageSelected" + i, at, LanguageButtonSize, home.LanguageButtonColor[0],
                locales[i].NativeName, () => home.LanguageSelected(lang), labelSize: 48);
            looks[i] = b.Node.GetRequired<ButtonLook>();
            // The tick sits 52 units in from the button's right edge, at x = 248 from its centre,
            // and level with the middle of the unpressed face.
            ticks[i] = Tick(scene, b.Node, new Vector2(LanguageButtonSize.X * 0.5f - 52, UiArt.FaceCenter(LanguageButtonSize.Y, ButtonState.Normal).Y));
        }
        // Both arrays run parallel to AvailableLocales: entry i belongs to the language that
        // LanguageSelected(i) is called with. Reordering one means reordering all.
        home.LanguageButtons = looks;
        home.LanguageTicks = ticks;

        HomeUi.IconButton(scene, root, "CloseLanguagePanel", new Vector2(0, -350), new Vector2(380, 124), Palette.Green,
            HomeIcon.Check, StringKeys.OK, home.CloseLanguagePanel, iconSize: 72, labelSize: 52);
        return panel;
    }

    public static UiPanel BuildUpdatePopup(Scene scene, HomeScreen home)
    {
        UiPanel panel = Ui.Panel(scene, null, "PopUpOfUpdate", new Vector2(1100, 640), "", Palette.Blue);
        Node root = panel.Node;
        root.SortingOrder = UpdateOrder;
        root.Add(new LocalizedText { Key = StringKeys.UpdateAvailable });
        // The same key as the text shown below, so what is spoken matches what is read. Change
        // both together.
        panel.SpokenKeys = [StringKeys.UpdateReady];
        home.PopUpOfUpdate = panel;

        Node badge = HomeUi.Shape(scene, root, "UpdateBadge", new Vector2(0, 120), new Vector2(200, 200), 100, Palette.Green, 6);
        badge.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        Node pic = scene.CreateUiNode("Icon", badge);
        pic.Add(new UiIconView { Icon = UiIcon.Refresh, Size = 130 });
        HomeUi.Text(scene, root, "UpdateText", new Vector2(0, -40), StringKeys.UpdateReady, 42, Palette.TextDark, 960);

        HomeUi.IconButton(scene, root, "UpdatePanelClose", new Vector2(-250, -200), new Vector2(440, 140), Palette.Orange,
            HomeIcon.Close, StringKeys.Later, home.UpdatePanelClose, iconSize: 64, labelSize: 48);
        HomeUi.IconButton(scene, root, "UpdateNowButton", new Vector2(250, -200), new Vector2(440, 140), Palette.Green,
            HomeIcon.Check, StringKeys.UpdateNow, home.UpdateNowButton, iconSize: 64, labelSize: 48);
        return panel;
    }

    public static UiPanel BuildExitPopup(Scene scene, HomeScreen home)
    {
        UiPanel panel = Ui.Panel(scene, null, "ExitPanel", new Vector2(1000, 640), "", Palette.Red);
        Node root = panel.Node;
        root.SortingOrder = ExitOrder;
        root.Add(new LocalizedText { Key = StringKeys.ExitQuestion });
        // Matches the key of the question's text below; keep the two the same.
        panel.SpokenKeys = [StringKeys.ExitConfirm];
        home.ExitPanel = panel;

        Node face = scene.CreateUiNode("ExitPortrait", root);
        face.LocalPosition = new Vector2(0, 120);
        face.Add(new CustomerPortrait { CategoryID = 1, ThemeID = 1, Size = 210 });
        HomeUi.Text(scene, root, "ExitText", new Vector2(0, -45), StringKeys.ExitConfirm, 44, Palette.TextDark, 900);

        // Staying is the big green choice; leaving is the red one with the door.
        HomeUi.IconButton(scene, root, "YesExit", new Vector2(-230, -205), new Vector2(400, 140), Palette.Red, HomeIcon.Door,
            StringKeys.Yes, home.YesExit, iconSize: 72, labelSize: 52);
        HomeUi.IconButton(scene, root, "NoExit", new Vector2(230, -205), new Vector2(400, 140), Palette.Green, HomeIcon.Play,
            StringKeys.No, home.NoExit, iconSize: 72, labelSize: 52);
        return panel;
    }

    /// <summary>The tick shown on the chosen language's button.</summary>
    private static Node Tick(Scene scene, Node button, Vector2 at)
    {
        Node tick = HomeUi.Shape(scene, button, "Tick", at, new Vector2(70, 70), 35, Palette.Green.Darken(0.1f), 4);
        tick.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        Node pic = scene.CreateUiNode("Icon", tick);
        pic.Add(new UiIconView { Icon = UiIcon.Check, Size = 52 });
        // Must be given the height of the button that carries the tick, so both use
        // LanguageButtonSize.
        tick.Add(new FaceFollower { Height = LanguageButtonSize.Y });
        // Every tick starts hidden; the controller reaches them through LanguageTicks to show the
        // one for the current language.
        tick.SetActive(false);
        return tick;
    }
}

/// <summary>One of the art kit's own pictograms on its node.</summary>
public sealed class UiIconView : Drawable
{
    public UiIcon Icon { get; set; }
    public float Size { get; set; } = 64f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 1.25f;
        // Icon and Size are all that Draw depends on here, so a further property that alters the
        // look belongs in this hash too. The area is a quarter larger than the icon to leave room
        // around its edges.
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Icon, Size));
        return Icon != UiIcon.None;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawIcon(canvas, Icon, Size, alpha);
    }
}
