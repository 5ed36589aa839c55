using Korv.Engine;

namespace Korv;

/// <summary>
/// The thirteen game scenes the market leads to, as stand-ins until each real game is built: the nine
/// department games, the checkout counter and the three side activities. Each wins and closes through
/// the same paths the real game will take, so the whole market loop can be played now.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>Registers every stand-in under its scene's name.</summary>
    public static void RegisterAll(SceneManager scenes)
    {
        for (int d = 1; d < Departments.Count; d++)
        {
            int department = d;
            scenes.Register(Departments.SceneNames[d], scene => DepartmentPlaceholder.Build(scene, department));
        }
        scenes.Register(CounterPlaceholder.SceneName, CounterPlaceholder.Build);
        foreach (SideActivity activity in SideActivity.All)
            scenes.Register(activity.Scene, scene => SideActivityPlaceholder.Build(scene, activity));
    }

    /// <summary>
    /// What the exit popup's "yes" runs in each stand-in scene: the scene controller's close. Needs to run
    /// after the run's statics were reset (the reset forgets every registered close).
    /// </summary>
    public static void RegisterCloseOperations()
    {
        for (int d = 1; d < Departments.Count; d++)
        {
            int department = d;
            RegisterClose(Departments.SceneNames[d], rt => GameClose.CloseServingGame(rt, department));
        }
        RegisterClose(CounterPlaceholder.SceneName, static rt => GameClose.Close(rt, GameCloseTable.CheckoutCounter));
        foreach (SideActivity activity in SideActivity.All)
            RegisterClose(activity.Scene, rt => GameClose.Close(rt, activity.CloseRow));
    }

    /// <summary>
    /// The close goes through the scene's controller, which refuses once the game is won or already left;
    /// a scene of that name without one (a real game that has not registered its own close yet) is still
    /// left the way its row of the close table says.
    /// </summary>
    private static void RegisterClose(string sceneName, Action<Runtime> withoutController)
    {
        ExitScreen.RegisterClose(sceneName, () =>
        {
            Runtime rt = Runtime.Current;
            PlaceholderGame? game = PlaceholderGame.InScene(rt.Scenes.Active);
            if (game != null) game.CloseButton();
            else withoutController(rt);
        });
    }
}
