/*
 * Assembles the rating popup under the given parent and hands it to the controller through
 * gm.RatePopUpObject. Texts are paired with a LocalizedText, so they follow a language change
 * after the build, while both buttons call straight into gm.
 */
using Korv.Engine;
using L = Korv.MarketPanelLayout;

namespace Korv;

/// <summary>Builds the rate-us popup: five stars, a line asking for a rating, a rate button and a close button, wired to the controller.</summary>
public static class RatePopUpBuilder
{
    public const string PanelName = "RatePopUpObject";
    public const string RateName = "RateButton", CloseName = "CloseRatePopUp", RateBodyName = "RateUsBody";

    public static UiPanel Build(Scene scene, Node? parent, GameManager gm)
    {
        string title = LocalizationService.Get(MarketControllerSettings.RateUsText);
        UiPanel panel = Ui.Panel(scene, parent, PanelName, L.RatePanelSize, title, Palette.Yellow);
        Node root = panel.Node;
        root.Add(new LocalizedText { Key = MarketControllerSettings.RateUsText });
        panel.SpokenKeys = [StringKeys.RateUsBody];
        Node stars = scene.CreateUiNode("RateStars", root);
        stars.LocalPosition = L.RateStarsAt;
        // Offsets run from -240 to 240 in steps of 120, so the row is centred on RateStars; at
        // size 110, neighbours stay 10 units apart. The stars are plain looks without a click
        // handler.
        for (int i = 0; i < 5; i++)
        {
            Node star = scene.CreateUiNode("Star", stars);
            star.LocalPosition = new System.Numerics.Vector2((i - 2) * 120f, 0);
            star.Add(new ButtonLook { Size = new System.Numerics.Vector2(110), Color = Palette.Yellow, Icon = UiIcon.Star });
        }
        // The title passed here is only a starting label: PanelWords.Label then sets the fitted
        // size and the key that keeps it translated.
        UiButton rate = Ui.Button(scene, root, RateName, L.RateButtonAt, L.RateButtonSize, title, Palette.Green, gm.RateButton, UiIcon.Star);
        PanelWords.Label(rate.Node, MarketControllerSettings.RateUsText);
        PanelWords.Line(scene, root, RateBodyName, L.RateBodyAt, StringKeys.RateUsBody, 40f, L.RateBodyRoom, Palette.TextDark);
        Ui.Button(scene, root, CloseName, L.RateCloseAt, L.CloseSize, "", Palette.Red, gm.CloseRatePopUp, UiIcon.Close);
        gm.RatePopUpObject = panel;
        return panel;
    }
}
