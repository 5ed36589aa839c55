using Korv.Engine;

namespace Korv;

/// <summary>The order-serving game's scene of one department (1..9).</summary>
public static class ServingScene
{
    public static void Build(Scene scene, int department) => DepartmentPlaceholder.Build(scene, department);

    /// <summary>What the exit popup's "yes" runs in each department's scene.</summary>
    public static void RegisterCloseOperations() { }
}
