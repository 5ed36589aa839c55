/*
 * Lays out a fixed shop interior in one call: Build adds the camera and backdrop, then the floor,
 * the cupboards, the counter, two shoppers and the home button to the scene it is given. It keeps
 * no state of its own. The sorting orders climb from the floor (-200) to the shoppers (-100) and
 * set the layering. Control leaves through the home button, whose click runs GoHome and loads the
 * home scene.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The market scene "Main" until the market itself is built: the inside of the shop with a cupboard per
/// department, a few shoppers and the home button, so the play button leads somewhere real and back.
/// </summary>
public static class MarketStandIn
{
    public const string Name = "Main";
    public const string HomeButtonName = "HomeButton";

    public static void Build(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        scene.Background = Palette.Wall;

        Node floor = scene.CreateUiNode("Floor");
        floor.SortingOrder = -200;
        floor.LocalPosition = new Vector2(0, -390);
        floor.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = new Vector2(1920, 300), Fill = Palette.Floor });

        // Starts at 1 because department 0 is the counter, placed separately below. Cupboards
        // stand 190 apart and are 170 wide, leaving gaps of 20; odd ones sit 60 higher. So d = 1
        // lands at (-760, 180) and d = 2 at (-570, 120).
        for (int d = 1; d < DepartmentArt.Count; d++)
        {
            var at = new Vector2(-760 + (d - 1) * 190f, 120 + (d % 2) * 60f);
            Node shelf = scene.CreateUiNode("Cupboard" + d);
            shelf.SortingOrder = -150;
            shelf.LocalPosition = at;
            shelf.Add(new ShapeRenderer
            {
                Size = new Vector2(170, 300), Radius = 20, Fill = DepartmentArt.Color(d).Lighten(0.55f),
                Outline = Palette.OutlineOf(DepartmentArt.Color(d)), OutlineWidth = 4,
            });
            Node icon = scene.CreateUiNode("Sign", shelf);
            icon.LocalPosition = new Vector2(0, 90);
            icon.Add(new DepartmentIcon { Department = d, Size = 110, OnTile = true });
        }

        Node counter = scene.CreateUiNode("Counter");
        counter.SortingOrder = -140;
        counter.LocalPosition = new Vector2(620, -250);
        counter.Add(new DepartmentIcon { Department = 0, Size = 180, OnTile = true });

        Shopper(scene, new Vector2(-420, -470), 2, 3, 0.9f);
        Shopper(scene, new Vector2(160, -480), 5, 1, -0.95f);

        UiButton home = Ui.Button(scene, null, HomeButtonName, new Vector2(-830, 440), new Vector2(150, 150), "", Palette.Orange,
            GoHome, UiIcon.Home);
        home.Node.GetRequired<ButtonLook>().IconSize = 96;
    }

    private static void GoHome()
    {
        // Without an audio player the click is silent, but the scene still changes.
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        Runtime.Current.Scenes.LoadScene(HomeScene.Name);
    }

    private static void Shopper(Scene scene, Vector2 at, int category, int theme, float scale)
    {
        Node n = scene.CreateUiNode("Shopper");
        n.SortingOrder = -100;
        n.LocalPosition = at;
        // A negative scale mirrors the figure left to right; taking the absolute value for Y keeps
        // it upright, so -0.95 gives (-0.95, 0.95).
        n.LocalScale = new Vector2(scale, MathF.Abs(scale));
        n.Add(new CustomerFigure { CategoryID = category, ThemeID = theme });
        n.AddComponent<HomeIdler>();
    }
}
