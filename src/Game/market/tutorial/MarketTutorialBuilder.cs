using System.Numerics;
using Korv.Engine;
using T = Korv.IntroTutorialSettings;

namespace Korv;

/// <summary>
/// Puts the market tutorial's pieces into "Main" and wires them: the teacher's overlay with its Next button,
/// the two dimming veils, the tutorial's upgrade button and the how-to-progress panel with its understood
/// button. The same overlay gives the side-activity speeches.
/// </summary>
public static class MarketTutorialBuilder
{
    public const string BlackLayerGroceryName = "BlackLayerGrocery", BlackLayerBillingName = "BlackLayerBilling";
    public const string UpgradeButtonName = "UpgradeButtonInTutorial";
    public const string ProgressPanelName = "HowToProgressPanel", UnderstoodName = "UnderstoodButton";

    public static void Build(Scene scene, GameManager gm, PlayerManager pm)
    {
        IntroTutorialPanel panel = IntroTutorialPanel.Build(scene, pm.NextTutorial);
        pm.IntroTutorial = panel;
        gm.AdvanceTutorial = pm.NextTutorial;
        pm.Tutorial.BlackLayerGrocery = TutorialVeil.Build(scene, BlackLayerGroceryName);
        pm.Tutorial.BlackLayerBilling = TutorialVeil.Build(scene, BlackLayerBillingName);

        // On the overlay, so it is above everything the teacher stands over, and gone with her.
        UiButton upgrade = Ui.Button(scene, panel.Node, UpgradeButtonName, T.UpgradeButtonAt, T.UpgradeButtonSize, "", Palette.Purple,
            gm.UpgradeButtonTutorial, UiIcon.Star);
        PanelWords.Label(upgrade.Node, StringKeys.Upgrade, 44f);
        Node glow = upgrade.Node.AddChild("UpgradeButtonGlow");
        glow.SortingOrder = -1;
        glow.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = T.UpgradeButtonSize + new Vector2(40f), Radius = 40f, Fill = Color.Transparent,
            Outline = Palette.Yellow, OutlineWidth = 12f,
        });
        glow.AddComponent<HighlightGlow>();
        upgrade.Node.SetActive(false);
        pm.Tutorial.UpgradeButtonInTutorial = upgrade.Node;

        gm.HowToProgressPanel = ProgressPanel(scene, gm);
    }

    /// <summary>How the market grows, in three pictures a child can follow, and the button that ends the tutorial.</summary>
    private static UiPanel ProgressPanel(Scene scene, GameManager gm)
    {
        UiPanel p = Ui.Panel(scene, null, ProgressPanelName, T.ProgressPanelSize, LocalizationService.Get(StringKeys.HowToProgress), Palette.Green);
        Node root = p.Node;
        root.Add(new LocalizedText { Key = StringKeys.HowToProgress });

        string[] lines = [StringKeys.HowToProgress1, StringKeys.HowToProgress2, StringKeys.HowToProgress3];
        p.SpokenKeys = lines;
        // One size for the three lines, the one at which the longest fits in every language.
        float size = T.ProgressTextSize;
        for (int i = 0; i < lines.Length; i++) size = MathF.Min(size, PanelWords.SizeForEveryLanguage(lines[i], size, T.ProgressTextRoom));
        for (int i = 0; i < lines.Length; i++)
        {
            Vector2 at = T.ProgressFirstRowAt - new Vector2(0, i * T.ProgressRowStep);
            Node icon = scene.CreateUiNode("HowToProgressIcon" + i, root);
            icon.LocalPosition = at;
            Icon(icon, i);
            Node number = scene.CreateUiNode("HowToProgressNumber" + i, root);
            number.LocalPosition = at + new Vector2(-115f, 0);
            number.Add(new ShapeRenderer
            {
                Kind = ShapeKind.Circle, Size = new Vector2(64f), Fill = Palette.Orange, Outline = Palette.OutlineOf(Palette.Orange), OutlineWidth = 3f,
            });
            Ui.Label(scene, number, "HowToProgressNumberText" + i, new Vector2(0, 2f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                40f, Palette.TextLight);
            TextRenderer line = PanelWords.Line(scene, root, "HowToProgressLine" + i, new Vector2(at.X + 100f, at.Y), lines[i],
                size, T.ProgressTextRoom, Palette.TextDark);
            line.Align = TextAlign.Left;
        }

        UiButton understood = Ui.Button(scene, root, UnderstoodName, T.UnderstoodAt, T.UnderstoodSize, "", Palette.Green, gm.UnderstoodButton, UiIcon.Check);
        PanelWords.Label(understood.Node, StringKeys.Understood, 44f);
        return p;
    }

    // A customer, a banknote, a star: serving, getting paid, growing the shelves.
    private static void Icon(Node icon, int row)
    {
        float size = T.ProgressIconSize;
        switch (row)
        {
            case 0:
                icon.Add(new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(size), Fill = Palette.Sky, Outline = Palette.OutlineOf(Palette.Sky), OutlineWidth = 3f });
                icon.Add(new CustomerPortrait { Size = size * 0.9f, CategoryID = 1, ThemeID = 2 });
                break;
            case 1:
                icon.Add(new ButtonLook { Size = new Vector2(size), Color = Palette.MoneyGreen, Icon = UiIcon.Note });
                break;
            default:
                icon.Add(new ButtonLook { Size = new Vector2(size), Color = Palette.Purple, Icon = UiIcon.Star });
                break;
        }
    }
}
