using Korv.Engine;

namespace Korv;

/// <summary>The game as the hosts see it.</summary>
public sealed class GameDefinition : IGameDefinition
{
    public void Install(Runtime rt) => GameSetup.Install(rt);

    public bool HasScene(Runtime rt, string name) => rt.Scenes.Exists(name);

    public void EnterFirstScene(Runtime rt, string? scene)
    {
        string name = scene ?? GameSetup.FirstScene;
        // Before anything reads the save: every value the game relies on is within its range from here on.
        SavedStateCheck.Run(rt.Store, rt.Log, rt.WallClock.Now);
        // Another scene first needs the survivors "Home" would have made, as if the player came from there.
        if (name != SceneRegistry.Home) GameSetup.CreateSurvivors(rt);
        rt.Scenes.LoadSceneNow(name);
        // The first scene says once that this run's progress cannot be kept, when so.
        SaveNotice.ShowIfNeeded(rt.Scenes.Active);
    }
}
