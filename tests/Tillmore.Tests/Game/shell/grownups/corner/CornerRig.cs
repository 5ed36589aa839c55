using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Tillmore.Tests.Support;

namespace Tillmore.Tests.Game.Shell.GrownUps.Corner;

/// <summary>
/// The grown-ups' corner reached the way a parent reaches it: a returning player's home screen (no gift or
/// language panel in the way), the settings, the corner's button, and a gate of the test's own.
/// </summary>
internal static class CornerRig
{
    /// <summary>A second start on a save of its own; <paramref name="prepare"/> runs before it.</summary>
    public static HomeRig ReturningHome(Action<SaveStore>? prepare = null, string? dataDir = null)
    {
        var first = new HomeRig(dataDir);
        return first.Restart(prepare);
    }

    public static GrownUpsCorner Corner(HomeRig rig) =>
        rig.Rt.Scenes.Active.UiRoot.Find(CornerSettings.PanelName)!.GetRequired<GrownUpsCorner>();

    /// <summary>Settings, then the corner's button; the gate passes unless told otherwise.</summary>
    public static GateStandIn Open(HomeRig rig, bool gatePasses = true)
    {
        GateStandIn gate = GateStandIn.Install(gatePasses);
        rig.Tap("SettingButton");
        rig.Tap(CornerSettings.OpenButtonName);
        return gate;
    }

    /// <summary>Presses a slider at <paramref name="from"/> of its track (0 left end, 1 right end) and drags to <paramref name="to"/>.</summary>
    public static void Drag(HomeRig rig, string slider, float from, float to)
    {
        Collider c = rig.Rt.HitTester.TopNamed(slider) ?? throw new InvalidOperationException("no slider " + slider);
        Vector2 centre = rig.Rt.HitTester.ScreenCenterOf(c);
        float width = CornerSettings.SliderWidth * rig.Rt.Viewport.UiScale;
        Vector2 start = centre + new Vector2((from - 0.5f) * width, 0);
        const int steps = 10;
        rig.Rt.DragFrom(start, new Vector2((to - from) * width / steps, 0), steps);
    }
}
