using Korv.Engine;

namespace Korv;

/// <summary>
/// The game-zone menu: it leads to the three arcade games, and its close control (or the back key, at
/// any time) goes back to the market without touching which customer is served or how the last game
/// ended.
/// </summary>
public sealed class GameZoneController : Component, IBackKeyHandler
{
    public static GameZoneController? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Loads the arcade game of that name; any other name does nothing.</summary>
    public void GameMode(string name)
    {
        if (name is SceneRegistry.ToyCatcher or SceneRegistry.DuckCarnival or SceneRegistry.RabitSmash) Runtime.Scenes.LoadScene(name);
    }

    public void CloseButton()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    public void OnBackKey()
    {
        CloseButton();
    }
}
