using Korv.Engine;

namespace Korv;

/// <summary>
/// Drops the market controller and its panels into a scene: the controller itself, the refill panel,
/// the rate-us popup, the floor buttons and the notices. The "Main" assembly calls this, then wires
/// the cupboards, stock bars, camera, doors and customers into the returned controller before its first frame.
/// </summary>
public static class MarketControllerBuilder
{
    public const string ControllerName = "GameManager";

    public static GameManager Build(Scene scene, Node? canvas, int customerLeftNotices)
    {
        GameManager gm = scene.CreateNode(ControllerName).AddComponent<GameManager>();
        MarketButtonsBuilder.Build(scene, canvas, gm, customerLeftNotices);
        RefillPanelBuilder.Build(scene, canvas, gm);
        RatePopUpBuilder.Build(scene, canvas, gm);
        return gm;
    }
}
