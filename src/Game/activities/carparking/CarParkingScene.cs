using Korv.Engine;

namespace Korv;

/// <summary>The side activity's scene "CarParking".</summary>
public static class CarParkingScene
{
    public const string Name = "CarParking";

    public static void Build(Scene scene) => SideActivityPlaceholder.Build(scene, SideActivity.CarParking);

    /// <summary>What the exit popup's "yes" runs in this scene.</summary>
    public static void RegisterCloseOperation() { }
}
