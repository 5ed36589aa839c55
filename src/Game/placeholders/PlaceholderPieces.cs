using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The pieces every stand-in scene is built from, so that all thirteen look like one game.</summary>
internal static class PlaceholderPieces
{
    public static void Camera(Scene scene, Color background)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        scene.Background = background;
    }

    public static void Backdrop(Scene scene, PlaceholderScenery scenery, Color tint)
    {
        Node n = scene.CreateUiNode("Backdrop");
        n.SortingOrder = PlaceholderSettings.BackdropOrder;
        n.Add(new PlaceholderBackdrop { Scenery = scenery, Tint = tint });
    }

    /// <summary>The controller's node; the game component is added by the caller once its pieces exist.</summary>
    public static Node Controller(Scene scene) => scene.CreateUiNode(PlaceholderSettings.ControllerName);

    /// <summary>The big green button that wins the game; it breathes so the eye finds it first.</summary>
    public static UiButton WinButton(Scene scene, Vector2 at, PlaceholderGame game)
    {
        UiButton b = Ui.Button(scene, null, PlaceholderSettings.WinName, at, PlaceholderSettings.WinSize, "", Palette.Green,
            game.Win, UiIcon.Check);
        b.Node.GetRequired<ButtonLook>().IconSize = PlaceholderSettings.WinIconSize;
        b.Node.AddComponent<Breathing>();
        return b;
    }

    public static UiButton CloseButton(Scene scene, PlaceholderGame game)
    {
        UiButton b = Ui.Button(scene, null, PlaceholderSettings.CloseName, PlaceholderSettings.CloseAt, PlaceholderSettings.CloseSize,
            "", Palette.Red, game.CloseButton, UiIcon.Close);
        b.Node.GetRequired<ButtonLook>().IconSize = PlaceholderSettings.CloseIconSize;
        game.CloseButtonObject = b;
        return b;
    }

    /// <summary>The customer being served, in its look from the market, standing on the floor.</summary>
    public static CustomerFigure Customer(Scene scene, Vector2 feet, float scale)
    {
        Node shadow = scene.CreateUiNode("PlayerShadow");
        shadow.SortingOrder = PlaceholderSettings.FigureOrder - 1;
        shadow.LocalPosition = feet;
        shadow.Add(new ShapeRenderer
        {
            Kind = ShapeKind.Ellipse, Size = new Vector2(150 * scale, 30 * scale), Fill = Palette.TextDark.WithAlpha(0.18f),
        });

        Node n = scene.CreateUiNode("Player");
        n.SortingOrder = PlaceholderSettings.FigureOrder;
        n.LocalPosition = feet;
        n.LocalScale = new Vector2(scale);
        return n.Add(new CustomerFigure
        {
            CategoryID = CustomerLooks.ClampCategory(PlayerManager.CategoryIDSelected),
            ThemeID = CustomerLooks.ClampTheme(PlayerManager.ThemeIDSelected),
        });
    }

    public static PlaceholderCelebration Celebration(Scene scene, Color textColor) =>
        PlaceholderCelebration.Create(scene, PlaceholderSettings.CelebrationAt, textColor);

    /// <summary>A localised title over the scenery, in light letters with a dark outline.</summary>
    public static void Title(Scene scene, string key) =>
        HomeUi.Text(scene, null, "Title", PlaceholderSettings.TitleAt, key, PlaceholderSettings.TitleSize, Palette.TextLight,
            PlaceholderSettings.TitleWidth);
}
