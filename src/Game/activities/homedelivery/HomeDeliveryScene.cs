using Korv.Engine;

namespace Korv;

/// <summary>The side activity's scene "HomeDelivery".</summary>
public static class HomeDeliveryScene
{
    public const string Name = "HomeDelivery";

    public static void Build(Scene scene) => SideActivityPlaceholder.Build(scene, SideActivity.HomeDelivery);

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() { }
}
