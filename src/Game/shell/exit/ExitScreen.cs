using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The "leave the game?" popup of every game scene. The back key opens it and a second press closes it
/// (while the scene's own condition allows); "yes" runs the close operation registered for the active
/// scene, which tells the market the customer was not served and goes back there. A scene with no close
/// registered (the game-zone games, left through their own close control) only closes the popup.
/// The popup is this component's own object, hidden at every scene start. While it is up the game's clock
/// stands still, so every timer, spawner and hint that runs on game time waits with it; "no" lets it go on.
/// </summary>
public sealed class ExitScreen : Component
{
    public const string NodeName = "ExitScreen";
    public const string BackKeyNodeName = "ExitScreenBackKey";
    public const int SortingLayer = 200;
    public static readonly Vector2 PopupSize = new(980, 620);

    private static readonly Dictionary<string, Action<Runtime>> Closers = new(StringComparer.Ordinal);

    public static ExitScreen? Instance { get; private set; }

    /// <summary>The popup is on screen.</summary>
    public bool isOn;

    private UiPanel? _panel;

    /// <summary>The close operation the popup's "yes" runs while <paramref name="sceneName"/> is the active scene.</summary>
    public static void RegisterClose(string sceneName, Action close) => Closers[sceneName] = _ => close();

    /// <summary>A close operation that needs the run it closes in (the popup hands over its own).</summary>
    public static void RegisterClose(string sceneName, Action<Runtime> close) => Closers[sceneName] = close;

    public static bool HasClose(string sceneName) => Closers.ContainsKey(sceneName);

    internal static void ResetStatics()
    {
        Instance = null;
        Closers.Clear();
        // The game-zone menu is part of the same way out of the games.
        GameZoneController.ResetStatics();
    }

    /// <summary>
    /// Puts the popup and its back-key rule into a game scene. <paramref name="backKeyActsWhile"/> is the
    /// scene's condition for the back key (null: the scene has no back-key handling of its own).
    /// </summary>
    public static ExitScreen Create(Scene scene, Func<bool>? backKeyActsWhile)
    {
        UiPanel panel = Ui.Panel(scene, null, NodeName, PopupSize, "", Palette.Red);
        Node root = panel.Node;
        root.SortingLayer = SortingLayer;
        root.Add(new LocalizedText { Key = StringKeys.LeaveGameQuestion });
        panel.SpokenKeys = [StringKeys.BackToMarket];

        Node face = scene.CreateUiNode("ExitScreenPortrait", root);
        face.LocalPosition = new Vector2(0, 110);
        face.Add(new CustomerPortrait { CategoryID = 3, ThemeID = 2, Size = 230 });
        HomeUi.Text(scene, root, "ExitScreenText", new Vector2(0, -50), StringKeys.BackToMarket, 42, Palette.TextDark, 860);

        var screen = new ExitScreen();
        HomeUi.IconButton(scene, root, "YesExitScene", new Vector2(-230, -180), new Vector2(400, 150), Palette.Red, HomeIcon.Home,
            StringKeys.Yes, screen.YesExitScene, iconSize: 76, labelSize: 52);
        HomeUi.IconButton(scene, root, "NoExitScene", new Vector2(230, -180), new Vector2(400, 150), Palette.Green, HomeIcon.Play,
            StringKeys.No, screen.NoExitScene, iconSize: 76, labelSize: 52);
        root.Add(screen);

        Node relay = scene.CreateUiNode(BackKeyNodeName);
        relay.Add(new ExitBackKey { Screen = screen, ActsWhile = backKeyActsWhile });
        return screen;
    }

    protected override void Awake()
    {
        Instance = this;
        _panel = Node.GetComponent<UiPanel>();
        if (_panel != null) _panel.SetOpenImmediately(false);
        else Node.SetActive(false);
        isOn = false;
    }

    protected override void OnDestroy()
    {
        // Gone with its scene while up: the next scene's clock must not stay stopped.
        Runtime.Clock.Release(this);
        if (Instance == this) Instance = null;
    }

    public void OpenExitFromScene()
    {
        isOn = true;
        Runtime.Clock.Hold(this);
        Show(true);
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
    }

    public void NoExitScene()
    {
        isOn = false;
        Runtime.Clock.Release(this);
        Show(false);
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
    }

    public void YesExitScene()
    {
        isOn = false;
        Runtime.Clock.Release(this);
        Show(false);
        ClosingtheScene();
    }

    /// <summary>Runs the close operation of the active scene, if it has one.</summary>
    public void ClosingtheScene()
    {
        if (Closers.TryGetValue(Runtime.Scenes.ActiveName, out Action<Runtime>? close)) close(Runtime);
    }

    private void Show(bool on)
    {
        if (_panel == null)
        {
            Node.SetActive(on);
            return;
        }
        if (on) _panel.Show();
        else _panel.Hide();
    }
}

/// <summary>
/// The back-key rule of a game scene, on an object that stays active while the popup is hidden: while
/// the scene's condition holds, back opens the popup, and back again closes it. A survivor's screen over
/// the scene (a full-screen advertisement, the consent form) keeps the key for itself.
/// </summary>
public sealed class ExitBackKey : Component, IBackKeyHandler
{
    public ExitScreen? Screen { get; init; }
    public Func<bool>? ActsWhile { get; set; }

    public void OnBackKey()
    {
        if (Screen == null || Screen.IsDestroyed || ActsWhile == null || !ActsWhile()) return;
        if (Screen.isOn) Screen.NoExitScene();
        else Screen.OpenExitFromScene();
    }
}
