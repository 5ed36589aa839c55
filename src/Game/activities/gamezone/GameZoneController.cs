using Korv.Engine;

namespace Korv;

/// <summary>
/// The game-zone menu: it leads to the three arcade games, and the customer who came from the candy
/// department is the one served by whichever game is played. Its close control (or the back key, at any
/// time) goes back to the market with the visit not served, as closing any game does: the customer goes
/// back to the candy department, sad, and no earlier game's outcome is taken for this visit's.
/// </summary>
public sealed class GameZoneController : Component, IBackKeyHandler
{
    /// <summary>The department the game zone serves (candy's).</summary>
    public const int Department = 9;

    public static GameZoneController? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    private bool _leaving;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the arcade game of that name, when it is in this build; any other name does nothing.</summary>
    public void GameMode(string name)
    {
        if (_leaving) return;
        if (name is not (SceneRegistry.ToyCatcher or SceneRegistry.DuckCarnival or SceneRegistry.RabitSmash)) return;
        if (!Runtime.Scenes.Exists(name)) return;
        _leaving = true;
        Runtime.Scenes.LoadScene(name);
    }

    public void CloseButton()
    {
        if (_leaving) return;
        _leaving = true;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        PlayerManager.PlayerCameFrom = Department;
        PlayerManager.hasPlayerCompletedTask = false;
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    public void OnBackKey() => CloseButton();
}
