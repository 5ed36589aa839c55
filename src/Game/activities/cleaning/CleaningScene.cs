using Korv.Engine;

namespace Korv;

/// <summary>The side activity's scene "Cleaning".</summary>
public static class CleaningScene
{
    public const string Name = "Cleaning";

    public static void Build(Scene scene) => SideActivityPlaceholder.Build(scene, SideActivity.Cleaning);

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() { }
}
