/*
 * Assembles the home screen from nodes and components in a fixed order. Build creates the
 * HomeScreen object early, lets the builders fill in its panels and wire its methods to buttons,
 * and puts it on its node only as the last step. One PanelQueue is shared by the controller and
 * the daily reward, and is held back while consent is being settled. ShadeButtons then links the
 * buttons to the panels that hide them, so it needs both to exist. Breathing is a small component
 * that pulses the play button.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Builds the home scene: the survivors first (as the game starts here), then the market's front with
/// its passers-by, the play, settings, exit and spin-wheel buttons, the panels, the consent check, and
/// last the controller, which finds everything it needs already in place.
/// </summary>
public static class HomeScene
{
    public const string Name = SceneRegistry.Home;
    public const string ControllerName = "HomeScreen";
    public const string GreetingName = "HomeGreeting";

    public static readonly Vector2 PlayPosition = new(0, -410);
    public static readonly Vector2 PlaySize = new(500, 180);
    public static readonly Vector2 CornerButtonSize = new(150, 150);
    public static readonly Vector2 SettingPosition = new(840, 445);
    public static readonly Vector2 ExitPosition = new(-840, 445);
    public static readonly Vector2 SpinPosition = new(-790, 190);
    /// <summary>Under the settings gear, right-aligned with it: the shoppers walk the whole pavement below.</summary>
    public static readonly Vector2 VersionPosition = new(910, 340);

    // Sorting of the scenery, all under the buttons (order 0) and the panels (100 and up).
    private const int HillsOrder = -300, SunOrder = -290, CloudOrder = -280, ShopOrder = -200, PavementOrder = -210;
    /// <summary>
    /// Strollers pass in front of the waiting shoppers, and the title stays in front of both.
    /// </summary>
    private const int IdlerOrder = -120, StrollerOrder = -110, TitleOrder = -80;

    public static void Build(Scene scene)
    {
        Survivors.Create(scene);
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        scene.Background = Palette.Sky;

        // Not on a node yet: the steps below store their panels in it and take its methods as
        // handlers, so they need the object before the scene is ready for it to run.
        var home = new HomeScreen();
        Node controller = scene.CreateUiNode(ControllerName);

        BuildScenery(scene);
        BuildButtons(scene, home);
        HomeSettingsPanel.Build(scene, home);
        HomePopups.BuildLanguagePanel(scene, home);
        HomePopups.BuildUpdatePopup(scene, home);
        HomePopups.BuildExitPopup(scene, home);
        home.SpinWheelPanel = SpinWheelBuilder.Build(scene, null, null).Panel;
        DailyRewardManager daily = DailyRewardPanel.Build(scene);

        home.ShareComponent = controller.AddComponent<Share>();
        // Consent asks on its own each time the home screen starts; the other panels of the start wait
        // for its answer, then come one at a time.
        GDPRScript consent = scene.CreateNode("GDPRScript").AddComponent<GDPRScript>();
        PanelQueue greeting = scene.CreateUiNode(GreetingName).AddComponent<PanelQueue>();
        Runtime rt = scene.Runtime;
        // Taken once while building, so the wait below is measured from the scene's creation.
        double since = rt.Clock.Time;
        // The queue waits while this is true. An open consent form holds it for as long as it is
        // shown. Without a form, it waits only while the script is still deciding, is not
        // destroyed and the time limit has not passed, so a decision that never comes cannot block
        // the greeting for good.
        greeting.Hold(() => ConsentFormView.IsFormInView(rt)
                            || (consent.IsDeciding && !consent.IsDestroyed && rt.Clock.Time - since < HomeSettings.ConsentWaitLimit));
        home.Greeting = greeting;
        // Must be the same queue the controller has; with two queues, their panels could open on
        // top of each other.
        daily.Greeting = greeting;
        // Comes after all the builders, because it finds buttons by name and reads the panels from
        // home and daily.
        ShadeButtons(scene, home, daily);
        controller.Add(home);
    }

    /// <summary>The home screen's buttons and version make way while any of its panels is up.</summary>
    private static void ShadeButtons(Scene scene, HomeScreen home, DailyRewardManager daily)
    {
        ShadeUnderPanels shade = scene.CreateUiNode("ShadeUnderPanels").AddComponent<ShadeUnderPanels>();
        // These names must match the ones given in BuildButtons; renaming a button there means
        // renaming it here.
        foreach (string name in (string[])["PlayButton", "SettingButton", "ShowExitPanel", SpinWheelButton.Name])
            shade.Control(scene.UiRoot.Find(name));
        shade.Control(home.AppVersionText?.Node);
        shade.Panel(home.SettingPanel);
        shade.Panel(home.LanguagePanel);
        shade.Panel(home.PopUpOfUpdate);
        shade.Panel(home.ExitPanel);
        shade.Panel(home.SpinWheelPanel);
        shade.Panel(daily.RewardPanel);
        Runtime rt = scene.Runtime;
        // The consent form is not among the panels registered above, so it is covered by a
        // condition instead.
        shade.While(() => ConsentFormView.IsFormInView(rt));
    }

    private static void BuildScenery(Scene scene)
    {
        Backdrop(scene, "Hills", HomeBackdrop.Piece.Hills, HillsOrder);
        Node rays = scene.CreateUiNode("SunRays");
        rays.LocalPosition = new Vector2(600, 415);
        rays.SortingOrder = SunOrder;
        rays.Add(new HomeSun { Rays = true });
        RaysRotation turn = rays.AddComponent<RaysRotation>();
        turn.speed = 8f;
        // Turns in steps at the figures' frame rate, so the rays move in the same rhythm as the
        // shoppers.
        turn.stepsPerSecond = FigureFrames.FramesPerSecond;
        // The sun's disc is a node of its own, at the same place, so that only the rays turn.
        Node sun = scene.CreateUiNode("Sun");
        sun.LocalPosition = rays.LocalPosition;
        sun.SortingOrder = SunOrder;
        sun.Add(new HomeSun());
        Cloud(scene, new Vector2(-520, 430), 300, 14);
        Cloud(scene, new Vector2(180, 480), 220, 22);
        Cloud(scene, new Vector2(980, 360), 260, 17);
        Backdrop(scene, "Pavement", HomeBackdrop.Piece.Pavement, PavementOrder);
        Backdrop(scene, "ShopFront", HomeBackdrop.Piece.Shop, ShopOrder);

        Node title = scene.CreateUiNode("Title");
        title.LocalPosition = HomeBackdrop.SignCentre;
        title.SortingOrder = TitleOrder;
        title.Add(new TextRenderer { Size = 112, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 6 });
        title.Add(new LocalizedText { Key = StringKeys.Tillmore });
        // Leaves 30 units free on each side of the sign. MaxSize repeats the renderer's size of
        // 112; change both together.
        title.Add(new FitText { MaxWidth = HomeBackdrop.SignSize.X - 60, MaxSize = 112 });

        Idler(scene, "ShopperLeft", new Vector2(-738, HomeBackdrop.GroundY - 12), 0, 1, 0.9f);
        Idler(scene, "ShopperRight", new Vector2(748, HomeBackdrop.GroundY - 12), 4, 2, -0.9f);
        // The two walk in opposite directions on separate lines. The lower one is nearer to the
        // viewer and therefore a little larger: 0.78 against 0.7.
        Stroller(scene, "StrollerRight", new Vector2(-320, -470), 1, 2, 120f, 0.7f);
        Stroller(scene, "StrollerLeft", new Vector2(520, -522), 3, 3, -90f, 0.78f);
    }

    private static void BuildButtons(Scene scene, HomeScreen home)
    {
        UiButton play = HomeUi.IconButton(scene, null, "PlayButton", PlayPosition, PlaySize, Palette.Green, HomeIcon.Play,
            StringKeys.Play, home.PlayButton, iconSize: 96, labelSize: 72);
        // The play button breathes a little, so the eye finds it first.
        play.Node.AddComponent<Breathing>();

        HomeUi.IconButton(scene, null, "SettingButton", SettingPosition, CornerButtonSize, Palette.Purple, HomeIcon.Gear, null,
            home.SettingButton, iconSize: 96);
        HomeUi.IconButton(scene, null, "ShowExitPanel", ExitPosition, CornerButtonSize, Palette.Red, HomeIcon.Door, null,
            home.ShowExitPanel, iconSize: 96);
        SpinWheelButton.Create(scene, SpinPosition, home.SpinWheelHomeScreenButtonClick);

        Node version = scene.CreateUiNode("AppVersionText");
        version.LocalPosition = VersionPosition;
        // No text is set here. The controller receives the renderer itself, and ShadeButtons later
        // uses its node.
        home.AppVersionText = version.Add(new TextRenderer
        {
            Size = 28, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 2, Align = TextAlign.Right,
        });
    }

    private static void Backdrop(Scene scene, string name, HomeBackdrop.Piece part, int order)
    {
        Node n = scene.CreateUiNode(name);
        n.SortingOrder = order;
        n.Add(new HomeBackdrop { Shows = part });
    }

    private static void Cloud(Scene scene, Vector2 at, float width, float speed)
    {
        Node n = scene.CreateUiNode("Cloud");
        n.LocalPosition = at;
        n.SortingOrder = CloudOrder;
        n.Add(new DriftingCloud { Width = width, Speed = speed });
    }

    private static void Idler(Scene scene, string name, Vector2 at, int category, int theme, float scale)
    {
        Node n = scene.CreateUiNode(name);
        n.LocalPosition = at;
        // A negative scale mirrors the figure without turning it upside down: -0.9 gives (-0.9,
        // 0.9). That makes the shopper on the right face the middle, like the one on the left.
        n.LocalScale = new Vector2(scale, MathF.Abs(scale));
        n.SortingOrder = IdlerOrder;
        // The offset keeps the waiting shoppers from moving in step: categories 0 and 4 start at 0
        // and 1.64.
        n.Add(new CustomerFigure { CategoryID = category, ThemeID = theme, TimeOffset = category * 0.41f });
        n.AddComponent<HomeIdler>();
    }

    private static void Stroller(Scene scene, string name, Vector2 at, int category, int theme, float speed, float scale)
    {
        Node n = scene.CreateUiNode(name);
        n.LocalPosition = at;
        n.SortingOrder = StrollerOrder;
        var figure = n.Add(new CustomerFigure { CategoryID = category, ThemeID = theme, TimeOffset = theme * 0.29f });
        figure.Pose = CustomerPose.Walk;
        // The figure goes on first because HomeStroller looks it up in Awake. Speed and Scale are
        // set before adding because Awake also uses them for the node's size and direction, which
        // is why no scale is set here.
        n.Add(new HomeStroller { Speed = speed, Scale = scale });
    }
}

/// <summary>A slow swell and settle of a node's size, forever: the eye-catcher of the main button.</summary>
public sealed class Breathing : Component
{
    /// <summary>
    /// Share of the normal size: 0.035 swings the scale between 0.965 and 1.035.
    /// </summary>
    public float Amount { get; set; } = 0.035f;
    /// <summary>
    /// Seconds for one full swell and settle. It is divided by, so it must stay above zero.
    /// </summary>
    public float Period { get; set; } = 1.8f;
    private float _phase;

    protected override void Update()
    {
        // Only while nobody is pressing it: the press animation owns the scale then.
        if (Runtime.Pointer.PressedNode == Node || Node.Scene.Tweens.IsTweening(Node)) return;
        // The phase is the share of the cycle done, kept below 1 by the remainder. After 0.45 of
        // 1.8 seconds it is 0.25, where the sine peaks and the scale is 1.035. It stands still
        // while the button is pressed or tweened.
        _phase = (_phase + DeltaTime / Period) % 1f;
        float s = 1f + Amount * MathF.Sin(_phase * MathF.Tau);
        // Replaces the node's scale outright, so this suits only nodes whose resting scale is 1.
        Node.LocalScale = new Vector2(s, s);
    }
}
