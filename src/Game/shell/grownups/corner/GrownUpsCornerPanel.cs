/*
 * Assembles the corner's nodes and hands them to a GrownUpsCorner component, which does the work
 * from then on. Build creates the panel and that component first, because the button callbacks
 * wired here are the component's own methods, then places the rows by CornerSettings.RowY and
 * stores the sliders, switch faces, reminder looks, cards and opening button in its fields. The
 * component's Start, Refresh and back-key handling read those fields without null checks, apart
 * from the opening button, so they must be filled before any of these runs. No saved setting is
 * read here: Refresh puts the values in force on the controls each time the corner is shown.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builds the grown-ups' corner on the home scene: its button on the settings panel, the corner's card with
/// a row a setting (music and sound volume, language, break reminder, reading aloud) and the reset button,
/// and the reset's confirmation and notice cards over it.
/// </summary>
public static class GrownUpsCornerPanel
{
    private const float PicSize = 64f;

    /// <summary>The corner and its button on the settings panel <paramref name="settings"/>.</summary>
    public static GrownUpsCorner Build(Scene scene, UiPanel settings, HomeScreen home)
    {
        UiPanel panel = Ui.Panel(scene, null, CornerSettings.PanelName, CornerSettings.PanelSize, "", CornerSettings.Ribbon);
        Node root = panel.Node;
        root.SortingOrder = CornerSettings.PanelOrder;
        root.Add(new LocalizedText { Key = StringKeys.CornerTitle });
        GrownUpsCorner corner = root.AddComponent<GrownUpsCorner>();
        corner.Panel = panel;
        corner.Home = home;

        Vector2 size = CornerSettings.PanelSize;
        // Centred at (740, 440) on a card reaching (780, 470), so the 120-unit button sticks out
        // 20 past the right edge and 30 past the top.
        HomeUi.IconButton(scene, root, CornerSettings.CloseButtonName, new Vector2(size.X * 0.5f - 40, size.Y * 0.5f - 30),
            new Vector2(120, 120), Palette.Red, HomeIcon.Close, null, corner.Close, iconSize: 72);

        // Five heights 135 apart for cards 120 high, which leaves 15 between rows. They are read
        // by index, so a new row needs its own entry here and room above ResetY.
        float[] y = CornerSettings.RowY;
        Row(scene, root, "MusicVolume", y[0], CornerSettings.MusicColor, StringKeys.Music).Add(new HomeIconView { Icon = HomeIcon.MusicNote, Size = PicSize });
        corner.MusicSlider = VolumeSlider.Build(scene, root, CornerSettings.MusicSliderName, SliderAt(y[0]), CornerSettings.MusicColor);
        Row(scene, root, "SoundVolume", y[1], CornerSettings.SoundColor, StringKeys.Sound).Add(new HomeIconView { Icon = HomeIcon.Speaker, Size = PicSize });
        corner.SoundSlider = VolumeSlider.Build(scene, root, CornerSettings.SoundSliderName, SliderAt(y[1]), CornerSettings.SoundColor);

        Row(scene, root, "Language", y[2], CornerSettings.LanguageColor, StringKeys.Language).Add(new HomeIconView { Icon = HomeIcon.Globe, Size = PicSize });
        LanguageRow(scene, root, corner, y[2]);

        Row(scene, root, "BreakReminder", y[3], CornerSettings.ReminderColor, StringKeys.BreakReminder).Add(new CornerIconView { Icon = CornerIcon.Clock, Size = PicSize });
        corner.ReminderChoices = ReminderRow(scene, root, corner, y[3]);

        Row(scene, root, "ReadAloud", y[4], CornerSettings.ReadAloudColor, StringKeys.ReadAloudRow).Add(new CornerIconView { Icon = CornerIcon.Bubble, Size = PicSize });
        (corner.ReadAloudOn, corner.ReadAloudOff) = CornerSwitch.Build(scene, root, CornerSettings.ReadAloudToggleName,
            new Vector2(CornerSettings.SwitchX, y[4]), corner.ToggleReadAloud);

        UiButton reset = HomeUi.IconButton(scene, root, CornerSettings.ResetButtonName, new Vector2(0, CornerSettings.ResetY),
            CornerSettings.ResetButtonSize, CornerSettings.ResetColor, HomeIcon.None, StringKeys.ResetProgress, corner.AskReset,
            iconSize: 72, labelSize: 44);
        // HomeIcon.None above leaves the picture to this call, since the reset arrow is a
        // CornerIcon and not a HomeIcon.
        ButtonPicture(scene, reset, CornerIcon.Refresh, CornerSettings.ResetButtonSize, 72);

        corner.Confirm = ResetCards.BuildConfirm(scene, corner);
        corner.Notice = ResetCards.BuildNotice(scene, corner);

        // Parented to the settings panel, not to the corner, so it is there to be tapped while the
        // corner is hidden. Its centre lies 20 below the card's bottom edge; being 120 high, it
        // overlaps the card by 40 and hangs 80 below it.
        UiButton open = HomeUi.IconButton(scene, settings.Node, CornerSettings.OpenButtonName,
            new Vector2(0, -HomeSettingsPanel.PanelSize.Y * 0.5f - CornerSettings.OpenButtonDrop), CornerSettings.OpenButtonSize,
            CornerSettings.Ribbon, HomeIcon.None, StringKeys.CornerTitle, corner.Open, iconSize: 80, labelSize: 46);
        ButtonPicture(scene, open, CornerIcon.Grown, CornerSettings.OpenButtonSize, 80);
        // Show deactivates this node and Close activates it again.
        corner.OpenButton = open.Node;
        return corner;
    }

    /// <summary>
    /// Turns the track's left end into the centre the slider is placed by: -60 + 560 / 2 = 220, so
    /// the track runs from -60 to 500.
    /// </summary>
    private static Vector2 SliderAt(float y) => new(CornerSettings.SliderLeft + CornerSettings.SliderWidth * 0.5f, y);

    /// <summary>A row's card, badge and name; returns the badge's picture node for the row's icon.</summary>
    private static Node Row(Scene scene, Node root, string name, float y, Color color, string key)
    {
        HomeUi.Shape(scene, root, name + "Row", new Vector2(0, y), CornerSettings.RowSize, 40, Palette.Wall, 3);
        float b = CornerSettings.BadgeSize;
        Node badge = HomeUi.Shape(scene, root, name + "Badge", new Vector2(CornerSettings.BadgeX, y), new Vector2(b, b), b * 0.5f, color);
        badge.GetRequired<ShapeRenderer>().Kind = ShapeKind.Circle;
        HomeUi.Text(scene, root, name + "Name", new Vector2(CornerSettings.NameX, y), key, CornerSettings.NameSize, Palette.TextDark,
            CornerSettings.NameWidth, TextAlign.Left);
        // Left without a drawable on purpose: some rows add a HomeIconView and others a
        // CornerIconView.
        return scene.CreateUiNode("Icon", badge);
    }

    /// <summary>The language in use, in its own words, between the two arrows that step through the list.</summary>
    private static void LanguageRow(Scene scene, Node root, GrownUpsCorner corner, float y)
    {
        var arrow = new Vector2(CornerSettings.LanguageArrowSize, CornerSettings.LanguageArrowSize);
        // Mirrors the left arrow about the name's centre: 2 * 320 - 20 = 620. With arrows 96 wide,
        // 504 stays free between them, so a name at its full 440 keeps 32 clear on each side.
        float left = CornerSettings.LanguageArrowX, right = 2 * CornerSettings.LanguageNameX - left;
        UiButton prev = HomeUi.IconButton(scene, root, CornerSettings.LanguagePreviousName, new Vector2(left, y), arrow,
            CornerSettings.LanguageColor, HomeIcon.None, null, corner.PreviousLanguage);
        ButtonPicture(scene, prev, CornerIcon.Left, arrow, 56);
        UiButton next = HomeUi.IconButton(scene, root, CornerSettings.LanguageNextName, new Vector2(right, y), arrow,
            CornerSettings.LanguageColor, HomeIcon.None, null, corner.NextLanguage);
        ButtonPicture(scene, next, CornerIcon.Right, arrow, 56);

        Node name = scene.CreateUiNode("CornerLanguageName", root);
        name.LocalPosition = new Vector2(CornerSettings.LanguageNameX, y);
        name.Add(new TextRenderer { Size = 52, Color = Palette.Teal.Darken(0.35f) });
        // Caps the name at the gap between the arrows. Neither this method nor
        // GrownUpsCorner.Refresh writes the text itself.
        name.Add(new FitText { MaxWidth = CornerSettings.LanguageNameWidth, MaxSize = 52 });
        name.AddComponent<CurrentLanguageName>();
    }

    /// <summary>Off, 15, 30 and 60 minutes side by side; the chosen one is green.</summary>
    private static ButtonLook[] ReminderRow(Scene scene, Node root, GrownUpsCorner corner, float y)
    {
        int[] choices = ReminderSettings.Choices;
        // Must keep the length and order of ReminderSettings.Choices: Refresh colours looks[i] by
        // comparing Choices[i] with the minutes in force.
        var looks = new ButtonLook[choices.Length];
        // Running left edge of the next button. With "off" first, that button spans -104 to 116
        // with its centre at 6; the next starts at 128, after the gap of 12, and has its centre at
        // 216.
        float left = CornerSettings.ChoiceLeft;
        for (int i = 0; i < choices.Length; i++)
        {
            // Declared inside the loop so that each button's callback captures its own value; one
            // variable shared by the loop would give them all the last choice.
            int minutes = choices[i];
            var size = new Vector2(minutes == 0 ? CornerSettings.ChoiceOffWidth : CornerSettings.ChoiceMinutesWidth, CornerSettings.ChoiceHeight);
            UiButton b = HomeUi.IconButton(scene, root, CornerSettings.ReminderChoicePrefix + minutes,
                new Vector2(left + size.X * 0.5f, y), size,
                CornerSettings.ChoiceOff, HomeIcon.None, minutes == 0 ? StringKeys.Off : StringKeys.MinutesShort,
                () => corner.ChooseReminder(minutes), labelSize: CornerSettings.ChoiceSize);
            // Only the minute labels take a number; "off" is a plain word. The label is sure to be
            // wanted here because both cases pass a text key.
            if (minutes > 0) b.Node.Find(HomeUi.LabelNodeName)!.GetRequired<LocalizedText>().Args = [minutes];
            looks[i] = b.Node.GetRequired<ButtonLook>();
            left += size.X + CornerSettings.ChoiceGap;
        }
        return looks;
    }

    /// <summary>One of the corner's pictograms on a button's face, following the face when it is pressed.</summary>
    internal static void ButtonPicture(Scene scene, UiButton button, CornerIcon icon, Vector2 size, float iconSize)
    {
        // Whether the button has a label decides the layout: the language arrows have none and get
        // a centred picture, while the reset and opening buttons get theirs at the left.
        Node? label = button.Node.Find(HomeUi.LabelNodeName);
        Node pic = scene.CreateUiNode(HomeUi.IconNodeName, button.Node);
        // For the opening button, 460 wide with an 80-unit icon: -230 + 40 + 26 = -164, which
        // leaves 26 between the button's edge and the picture.
        float x = label != null ? -size.X * 0.5f + iconSize * 0.5f + 26f : 0f;
        pic.LocalPosition = new Vector2(x, UiArt.FaceCenter(size.Y, ButtonState.Normal).Y);
        pic.Add(new CornerIconView { Icon = icon, Size = iconSize });
        pic.Add(new FaceFollower { Height = size.Y });
        if (label == null) return;
        // The word makes room for the picture, as a home button's does for its own.
        float left = x + iconSize * 0.5f + 10f, right = size.X * 0.5f - 24f;
        // Centres the word in what is left beside the picture. In the same example left is -164 +
        // 40 + 10 = -114 and right is 230 - 24 = 206, so the word moves to 46 and may be 320 wide.
        // MaxWidth has to change along with the position, or a long translation could run under
        // the picture.
        label.LocalPosition = new Vector2((left + right) * 0.5f, label.LocalPosition.Y);
        label.GetRequired<FitText>().MaxWidth = right - left;
    }
}
