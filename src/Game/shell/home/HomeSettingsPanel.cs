/*
 * Builds the settings panel as a tree of UI nodes and wires it to a HomeScreen in both directions.
 * Build makes the frame and close button, then the tabs, then each page with its content. Taps
 * call HomeScreen's methods, and the nodes those methods show or hide are stored in HomeScreen's
 * fields, so the static builder keeps no state. It has to run before HomeScreen's Awake, which
 * sets the saved switch positions through those fields. Two small components then work alone: one
 * animates a switch face as it appears, the other keeps the language name current.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The settings panel: three picture tabs (sound switches, language, links) over one page each. Page 0
/// has the sound, music and vibration switches; page 1 the language in use and the button to the
/// language panel; page 2 rating, sharing, the feedback mail, more games, the privacy policy, the
/// maker's pages and five of the maker's other games.
/// </summary>
public static class HomeSettingsPanel
{
    public static readonly Vector2 PanelSize = new(1500, 880);
    private static readonly Vector2 TabSize = new(380, 130);
    /// <summary>
    /// Tabs reach down to 300 - 65 = 235 and the pages' top edge is at -70 + 300 = 230, so a taller
    /// tab or page would overlap the other.
    /// </summary>
    private const float TabY = 300f;
    /// <summary>
    /// Colours and icons are read by tab index, so both arrays need at least HomeSettings.TabCount
    /// entries or Tab throws while the panel is built.
    /// </summary>
    private static readonly Color[] TabColors = [Palette.Green, Palette.Teal, Palette.Pink];
    private static readonly HomeIcon[] TabIcons = [HomeIcon.Speaker, HomeIcon.Globe, HomeIcon.Links];
    private static readonly Color TabOffColor = Palette.Cream.Darken(0.16f);

    public static UiPanel Build(Scene scene, HomeScreen home)
    {
        UiPanel panel = Ui.Panel(scene, null, "SettingPanel", PanelSize, "", Palette.Orange);
        Node root = panel.Node;
        root.Add(new LocalizedText { Key = StringKeys.Settings });
        // HomeScreen reaches the panel only through this field and skips a null one: unset, the
        // settings button would just click and log, and the back key would go on to the exit
        // question.
        home.SettingPanel = panel;

        // The centre lands at (710, 410), so the 120-unit button overhangs the panel's corner by
        // 20 to the right and 30 at the top.
        HomeUi.IconButton(scene, root, "SettingCloseButton", new Vector2(PanelSize.X * 0.5f - 40, PanelSize.Y * 0.5f - 30),
            new Vector2(120, 120), Palette.Red, HomeIcon.Close, null, home.SettingCloseButton, iconSize: 72);

        // Tabs follow TabCount but the pages below are listed by hand, so a further tab also needs
        // its own Page call and content.
        for (int k = 0; k < HomeSettings.TabCount; k++) Tab(scene, root, home, k);
        SoundPage(scene, Page(scene, root, home, 0), home);
        LanguagePage(scene, Page(scene, root, home, 1), home);
        LinksPage(scene, Page(scene, root, home, 2), home);
        // The grown-ups' corner and its button on this panel's bottom edge.
        GrownUpsCornerPanel.Build(scene, panel, home);
        return panel;
    }

    private static void Tab(Scene scene, Node root, HomeScreen home, int k)
    {
        Node tab = scene.CreateUiNode("SettingPanelNumber" + k, root);
        // Tab 1 is the centre: k = 0, 1, 2 gives x = -420, 0, 420, leaving 40 units between tabs
        // 380 wide.
        tab.LocalPosition = new Vector2((k - 1) * 420f, TabY);
        // The collider and button sit on the tab itself, not on its two faces, so the tap area
        // stays the same whichever face is showing.
        tab.Add(new BoxCollider { Size = TabSize });
        int index = k;
        tab.AddComponent<UiButton>().OnClick = () => home.SettingPanelNumber(index);

        Node on = scene.CreateUiNode("TabOn", tab);
        on.Add(new ButtonLook { Size = TabSize, Color = TabColors[k] });
        Node off = scene.CreateUiNode("TabOff", tab);
        off.Add(new ButtonLook { Size = TabSize - new Vector2(30, 16), Color = TabOffColor });
        // Tab 0 starts highlighted, matching the page left visible by Page; from then on
        // HomeScreen.SettingPanelNumber switches the faces and pages together through the stored
        // arrays.
        on.SetActive(k == 0);
        off.SetActive(k != 0);
        home.EnableColor[k] = on;
        home.DisableColor[k] = off;

        Node icon = scene.CreateUiNode("TabIcon", tab);
        icon.LocalPosition = new Vector2(0, UiArt.FaceCenter(TabSize.Y, ButtonState.Normal).Y);
        icon.Add(new HomeIconView { Icon = TabIcons[k], Size = 84 });
        if (k == 0)
        {
            // Sound and music share the first tab: the note sits beside the speaker.
            icon.LocalPosition += new Vector2(-40, 0);
            // Placed relative to the speaker, which has just moved to x = -40, so the note lands
            // at 48 and the pair looks centred on the tab.
            Node note = scene.CreateUiNode("TabIconNote", tab);
            note.LocalPosition = icon.LocalPosition + new Vector2(88, 0);
            note.Add(new HomeIconView { Icon = HomeIcon.MusicNote, Size = 76 });
        }
    }

    private static Node Page(Scene scene, Node root, HomeScreen home, int k)
    {
        Node page = scene.CreateUiNode("SettingPage" + k, root);
        page.LocalPosition = new Vector2(0, -70);
        page.Add(new ShapeRenderer
        {
            Size = new Vector2(PanelSize.X - 120, 600), Radius = 30, Fill = Palette.Wall,
            Outline = Palette.OutlineOf(Palette.Wall), OutlineWidth = 3,
        });
        // The page is shown or hidden before its content is added, so pages 1 and 2 are filled
        // while inactive.
        page.SetActive(k == 0);
        home.SettingPanelObjects[k] = page;
        return page;
    }

    /// <summary>
    /// Each tap passes the opposite of the static switch as it stands at that moment, not as it
    /// stood when the row was built, so the row needs no state of its own.
    /// </summary>
    private static void SoundPage(Scene scene, Node page, HomeScreen home)
    {
        (Node on, Node off) = SwitchRow(scene, page, "SoundToggle", 170, HomeIcon.Speaker, Palette.Green, StringKeys.Sound,
            () => home.SoundToggle(!HomeScreen.isSound));
        // Both faces of a pair are still active here; HomeScreen's CheckToggles hides one of them.
        // The pair must be stored before the next row reuses the two locals.
        home.SoundOn = on; home.SoundOff = off;
        (on, off) = SwitchRow(scene, page, "MusicToggle", 0, HomeIcon.MusicNote, Palette.Purple, StringKeys.Music,
            () => home.MusicToggle(!HomeScreen.isMusic));
        home.MusicOn = on; home.MusicOff = off;
        (on, off) = SwitchRow(scene, page, "VibrateToggle", -170, HomeIcon.Vibrate, Palette.Orange, StringKeys.Vibration,
            () => home.VibrateToggle(!HomeScreen.isVibrate));
        home.VibrateOn = on; home.VibrateOff = off;
    }

    /// <summary>A row: a picture badge, the setting's name and its switch (the switch pictures are returned).</summary>
    private static (Node On, Node Off) SwitchRow(Scene scene, Node page, string name, float y, HomeIcon icon, Color color,
        string key, Action onTap)
    {
        HomeUi.Shape(scene, page, name + "Row", new Vector2(0, y), new Vector2(1160, 140), 40, Palette.Cream, 3);
        Node badge = HomeUi.Shape(scene, page, name + "Badge", new Vector2(-480, y), new Vector2(116, 116), 58, color);
        badge.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        Node pic = scene.CreateUiNode("Icon", badge);
        pic.Add(new HomeIconView { Icon = icon, Size = 76 });
        HomeUi.Text(scene, page, name + "Name", new Vector2(-385, y), key, 54, Palette.TextDark, 520, TextAlign.Left);

        Node toggle = scene.CreateUiNode(name, page);
        toggle.LocalPosition = new Vector2(390, y);
        var size = new Vector2(320, 112);
        toggle.Add(new BoxCollider { Size = size });
        toggle.AddComponent<UiButton>().OnClick = onTap;
        // Turns "SoundToggle" into "Sound", so the faces are named "SoundOn" and "SoundOff".
        string pair = name.Replace("Toggle", "", StringComparison.Ordinal);
        Node on = SwitchFace(scene, toggle, pair + "On", size, true);
        Node off = SwitchFace(scene, toggle, pair + "Off", size, false);
        return (on, off);
    }

    /// <summary>A pill switch: green with the knob to the right (on) or grey with it to the left (off).</summary>
    private static Node SwitchFace(Scene scene, Node toggle, string name, Vector2 size, bool isOn)
    {
        Color fill = isOn ? Palette.Green : Palette.Grey;
        Node face = HomeUi.Shape(scene, toggle, name, Vector2.Zero, size, size.Y * 0.5f, fill, 5);
        face.AddComponent<PopOnShow>();
        // Puts the knob's centre half a pill height in from the end: for 320 by 112 that is 160 -
        // 56 = 104, to the right for on and to the left for off.
        float knobX = (size.X * 0.5f - size.Y * 0.5f) * (isOn ? 1 : -1);
        Node knob = HomeUi.Shape(scene, face, "Knob", new Vector2(knobX, 0), new Vector2(size.Y - 20, size.Y - 20), size.Y * 0.5f,
            Palette.Cream, 4);
        knob.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        // The word sits in the free part of the pill, beside the knob.
        float knobR = (size.Y - 20) * 0.5f;
        // With a knob radius of 46, the on word gets the span from -142 to 50 (centre -46) and the
        // off word its mirror, -50 to 142; both are then 184 wide after the last margin.
        float from = isOn ? -size.X * 0.5f + 18 : knobX + knobR + 8;
        float to = isOn ? knobX - knobR - 8 : size.X * 0.5f - 18;
        HomeUi.Text(scene, face, "Word", new Vector2((from + to) * 0.5f, 0), isOn ? StringKeys.On : StringKeys.Off, 38,
            Palette.TextLight, to - from - 8);
        return face;
    }

    private static void LanguagePage(Scene scene, Node page, HomeScreen home)
    {
        Node globe = HomeUi.Shape(scene, page, "LanguageBadge", new Vector2(-400, 0), new Vector2(300, 300), 150, Palette.Teal, 6);
        globe.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        Node pic = scene.CreateUiNode("Icon", globe);
        pic.Add(new HomeIconView { Icon = HomeIcon.Globe, Size = 210 });

        HomeUi.Text(scene, page, "LanguageHeading", new Vector2(170, 170), StringKeys.Language, 56, Palette.TextDark, 700);
        HomeUi.Shape(scene, page, "CurrentLanguageCard", new Vector2(170, 40), new Vector2(620, 130), 60, Palette.Cream, 4);
        Node current = scene.CreateUiNode("CurrentLanguage", page);
        current.LocalPosition = new Vector2(170, 40);
        current.Add(new TextRenderer { Size = 64, Color = Palette.Teal.Darken(0.35f) });
        // Added after the TextRenderer because it looks that component up on its own node and
        // writes the language's name into it.
        current.AddComponent<CurrentLanguageName>();

        HomeUi.IconButton(scene, page, "LanguagePanelClick", new Vector2(170, -150), new Vector2(560, 140), Palette.Blue,
            HomeIcon.Globe, StringKeys.Languages, home.LanguagePanelClick, iconSize: 80, labelSize: 48);
    }

    /// <summary>
    /// The page holds no gate of its own: the handlers in HomeScreen that open outside pages ask
    /// the grown-ups' gate, so a new link belongs behind such a handler.
    /// </summary>
    private static void LinksPage(Scene scene, Node page, HomeScreen home)
    {
        var wide = new Vector2(420, 132);
        const float rowA = 205, rowB = 55, rowC = -165;
        HomeUi.IconButton(scene, page, "RateUsButton", new Vector2(-450, rowA), wide, Palette.Orange, HomeIcon.Star,
            StringKeys.RateUs, home.RateUsButton, labelSize: 40);
        // Two steps in one tap: HomeScreen logs the event, then the share component does the
        // sharing. The component is read at tap time, so it may be assigned after the panel is
        // built; while null, only the event is logged.
        HomeUi.IconButton(scene, page, "ShareButton", new Vector2(0, rowA), wide, Palette.Teal, HomeIcon.Share,
            StringKeys.Share, () => { home.ShareButton(); home.ShareComponent?.OnClcikShareButton(); }, labelSize: 40);
        HomeUi.IconButton(scene, page, "SendEmail", new Vector2(450, rowA), wide, Palette.Purple, HomeIcon.Mail,
            StringKeys.Feedback, home.SendEmail, labelSize: 40);
        HomeUi.IconButton(scene, page, "MoreButton", new Vector2(-450, rowB), wide, Palette.Green, HomeIcon.Grid,
            StringKeys.MoreGames, home.MoreButton, labelSize: 40);
        HomeUi.IconButton(scene, page, "PolicyButton", new Vector2(0, rowB), wide, Palette.Blue, HomeIcon.Shield,
            StringKeys.PrivacyPolicy, home.PolicyButton, labelSize: 40);

        var round = new Vector2(124, 124);
        HomeUi.IconButton(scene, page, "FBButton", new Vector2(310, rowB), round, Palette.Blue, HomeIcon.Friends, null,
            home.FBButton, iconSize: 76);
        HomeUi.IconButton(scene, page, "TwitterButton", new Vector2(450, rowB), round, Palette.Teal, HomeIcon.Bird, null,
            home.TwitterButton, iconSize: 76);
        HomeUi.IconButton(scene, page, "YoutubeButton", new Vector2(590, rowB), round, Palette.Red, HomeIcon.Video, null,
            home.YoutubeButton, iconSize: 76);

        // The maker's other games, each a tile with a picture of what it is about.
        HomeUi.Shape(scene, page, "OtherGamesShelf", new Vector2(0, rowC), new Vector2(1240, 230), 36, Palette.Cream, 3);
        for (int i = 0; i < HomeLinks.OtherGamePictures.Length; i++)
        {
            // The lambda needs its own copy, because a for loop's variable is shared by all its
            // passes: without it, each tile would ask for game 5, the value left when the loop
            // ends.
            int game = i;
            // Five tiles are centred on i = 2, at x = -472 to 472 in steps of 236. Their height of
            // 196 is repeated for the picture's position and its FaceFollower, so change them
            // together.
            UiButton tile = HomeUi.IconButton(scene, page, "OpenGameInPlayStore" + i, new Vector2((i - 2) * 236f, rowC),
                new Vector2(196, 196), HomeLinks.OtherGameColors[i], HomeIcon.None, null, () => home.OpenGameInPlayStore(game));
            Node pic = scene.CreateUiNode("Picture", tile.Node);
            pic.LocalPosition = new Vector2(0, UiArt.FaceCenter(196, ButtonState.Normal).Y);
            pic.Add(new GoodIcon { Good = HomeLinks.OtherGamePictures[i], Size = 128 });
            pic.Add(new FaceFollower { Height = 196 });
        }
    }
}

/// <summary>The pictures and colours of the five other-game tiles, in the links' order of the titles.</summary>
public static class HomeLinks
{
    /// <summary>
    /// The index is also the number handed to HomeScreen.OpenGameInPlayStore, so reordering means
    /// reordering the titles and colours too. This array's length sets the number of tiles, and a
    /// shorter colour array would throw.
    /// </summary>
    public static readonly GoodId[] OtherGamePictures = [GoodId.Cupcake, GoodId.Carrot, GoodId.Teddy, GoodId.ToyCar, GoodId.Strawberry];
    public static readonly Color[] OtherGameColors = [Palette.Pink, Palette.Green, Palette.Orange, Palette.Blue, Palette.Purple];
}

/// <summary>A switch face that springs into place when it is shown, so flipping a switch is seen, not just swapped.</summary>
public sealed class PopOnShow : Component
{
    public const float PopTime = 0.22f;
    private static readonly System.Numerics.Vector2 From = new(0.86f, 0.86f);

    protected override void OnEnable()
    {
        // Resetting the scale first makes each showing start from 0.86, even if the face was
        // hidden halfway; the ease then overshoots full size slightly before settling.
        Node.LocalScale = From;
        Node.Scene.Tweens.ScaleTo(Node, System.Numerics.Vector2.One, PopTime, Ease.EaseOutBack);
    }
}

/// <summary>Shows the name of the language in use, in that language, and follows every change.</summary>
public sealed class CurrentLanguageName : Component
{
    private readonly Action _refresh;
    private TextRenderer? _text;

    public CurrentLanguageName() => _refresh = Refresh;

    protected override void OnEnable()
    {
        // Removing a handler that is not subscribed does nothing, so this keeps the component
        // subscribed at most once however often it is enabled. The refresh afterwards catches a
        // language change missed while it was disabled.
        LocalizationService.LanguageChanged -= _refresh;
        LocalizationService.LanguageChanged += _refresh;
        Refresh();
    }

    /// <summary>
    /// The event is static and would otherwise keep this component reachable and still being
    /// called; doing the same in OnDestroy is harmless when it has already been removed.
    /// </summary>
    protected override void OnDisable() => LocalizationService.LanguageChanged -= _refresh;

    protected override void OnDestroy() => LocalizationService.LanguageChanged -= _refresh;

    private void Refresh()
    {
        _text ??= Node.GetComponent<TextRenderer>();
        IReadOnlyList<LanguageInfo> locales = LocalizationService.AvailableLocales;
        int i = LocalizationService.SelectedIndex;
        // An empty list or an index outside it, such as -1, leaves the previous text in place.
        if (_text != null && i >= 0 && i < locales.Count) _text.Text = locales[i].NativeName;
    }
}
