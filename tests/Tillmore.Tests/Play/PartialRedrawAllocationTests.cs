using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine;
using Tillmore.Tests.Game.Market.Customers;
using Tillmore.Tests.Game.Shell.Exit;
using Tillmore.Tests.Support;
using Xunit;

namespace Tillmore.Tests.Play;

/// <summary>
/// Drawing only what changed asks every drawable to draw into its probe each frame, and keeps boxes and
/// rectangles of its own; drawing the whole frame asks every drawable to draw. Neither may cost the
/// collector in a steady frame, in any scene a customer is taken to or in the market full of customers.
/// </summary>
[Collection("GameStatics")]
public class PartialRedrawAllocationTests
{
    public enum Drawing { InParts, Whole }

    private static long SteadyBytes(Runtime rt, Drawing drawing)
    {
        var canvas = new CountingCanvas();
        // Settling first: pictures, pools and tables made once, a panel's first opening.
        return drawing == Drawing.InParts
            ? Allocations.Of(() => { rt.Frame(1f / 60f); rt.Renderer.RenderChanged(rt, canvas, whole: false); }, frames: 240, warmUp: 360)
            : Allocations.Of(() => { rt.Frame(1f / 60f); rt.Render(canvas); }, frames: 240, warmUp: 360);
    }

    public static TheoryData<string, Drawing> SceneCases()
    {
        var cases = new TheoryData<string, Drawing>();
        foreach (string scene in GameSceneCases.Names)
        {
            cases.Add(scene, Drawing.InParts);
            cases.Add(scene, Drawing.Whole);
        }
        return cases;
    }

    public static TheoryData<Drawing> Ways() => new() { Drawing.InParts, Drawing.Whole };

    [Theory]
    [MemberData(nameof(SceneCases))]
    public void A_game_scene_allocates_nothing_in_steady_frames(string scene, Drawing drawing)
    {
        using var rig = new GameSceneRig(seed: 5);
        rig.Serve(SceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
        rig.Enter(scene);
        Assert.Equal(0, SteadyBytes(rig.Rt, drawing));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_full_market_allocates_nothing_in_steady_frames(Drawing drawing)
    {
        using var rig = new CustomerRig(seed: 9, prepare: s => s.SetInt(CashManager.CashKey, 3000));
        Assert.Equal(0, SteadyBytes(rig.Rt, drawing));
    }
}
