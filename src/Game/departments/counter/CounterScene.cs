using Korv.Engine;

namespace Korv;

/// <summary>The checkout counter's scene.</summary>
public static class CounterScene
{
    public const string Name = "Counter";

    public static void Build(Scene scene) => CounterPlaceholder.Build(scene);

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() { }
}
