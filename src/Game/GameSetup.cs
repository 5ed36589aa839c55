using Korv.Engine;

namespace Korv;

/// <summary>
/// Everything a run of the game needs before its first scene: the scenes by name and the survivors the
/// home scene creates. Hosts call <see cref="Install"/> once, then load the first scene.
/// </summary>
public static class GameSetup
{
    public const string FirstScene = SceneRegistry.Home;

    public static void Install(Runtime rt)
    {
        GameStatics.ResetForNewRun();
        LocalizationService.ReportLog = rt.Log;
        SceneRegistry.RegisterAll(rt.Scenes);
    }

    /// <summary>Creates the survivors as the home scene would, for runs that start in another scene.</summary>
    public static void CreateSurvivors(Runtime rt) => Survivors.Create(rt.Scenes.Active);
}
