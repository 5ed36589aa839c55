using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Exit;

/// <summary>
/// The "leave the game?" popup stops the game under it: while the child decides, no clock runs down, no
/// order or obstacle comes, no hint counts towards showing. "No" and everything goes on where it stood.
/// </summary>
[Collection("GameStatics")]
public sealed class ExitPauseTests
{
    // Every game scene the market leads to. Long enough under the popup for any clock, spawner or hint of
    // these games to have moved (the hints come after a few idle seconds).
    private const float UnderThePopup = 15f;

    private static GameSceneRig Playing(string scene)
    {
        var rig = new GameSceneRig(seed: 3);
        rig.Serve(GameSceneRig.Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
        rig.Enter(scene);
        rig.Wait(0.5f);
        // A serving game starts its clocks when its goal panel is tapped away.
        if (rig.IsTappable(ServingSettings.TargetPanelName)) rig.Tap(ServingSettings.TargetPanelName);
        // A dedicated game's start card waits for its tap too: it is wanted under its own name.
        var wants = new List<string>();
        Wants.Collect(rig.Rt.Scenes.Active, wants);
        foreach (string want in wants)
            if (rig.IsTappable(want)) rig.Tap(want);
        // Past every game's opening (a truck driving in, a customer walking up): the back key acts from there.
        rig.Wait(2.5f);
        return rig;
    }

    [Theory]
    [MemberData(nameof(GameSceneCases.All), MemberType = typeof(GameSceneCases))]
    public void The_popup_stops_the_game_and_no_lets_it_go_on(string scene)
    {
        using GameSceneRig rig = Playing(scene);
        rig.Back();
        Assert.True(rig.Exit.isOn);
        // The popup itself still pops fully in while the game under it stands still.
        Assert.Equal(1f, rig.Exit.Node.Alpha, 3);
        Assert.Equal(1f, rig.Exit.Node.LocalScale.X, 3);
        string before = SceneSnapshot.Of(rig.Rt.Scenes.Active);
        float servingClock = TapGameManager.Instance?.TimeRemaining ?? 0f;
        rig.Wait(UnderThePopup);
        string under = SceneSnapshot.Of(rig.Rt.Scenes.Active);
        Assert.True(before == under, "the game moved under the popup:\n" + SceneSnapshot.Diff(before, under));
        Assert.Equal(servingClock, TapGameManager.Instance?.TimeRemaining ?? 0f);

        rig.Tap("NoExitScene");
        rig.Wait(UnderThePopup);
        Assert.False(rig.Exit.isOn);
        Assert.Equal(scene, rig.ActiveScene);
        string after = SceneSnapshot.Of(rig.Rt.Scenes.Active);
        Assert.True(under != after, "the game did not go on after \"no\"");
        if (TapGameManager.Instance is { } game) Assert.True(game.TimeRemaining < servingClock, "the serving clock did not go on");
    }

    [Fact]
    public void Back_back_lets_the_serving_clock_run_on_from_where_it_stood()
    {
        using GameSceneRig rig = Playing("Cake");
        TapGameManager game = TapGameManager.Instance!;
        float clock = game.TimeRemaining;
        float order = game.UiTemplate[0].TimeRemaining;
        rig.Back();
        rig.Wait(10f);
        rig.Back();
        Assert.False(rig.Exit.isOn);
        rig.Wait(2f);
        // Only the few frames around the two presses and the two seconds after count.
        Assert.InRange(clock - game.TimeRemaining, 2f, 2.6f);
        Assert.InRange(order - game.UiTemplate[0].TimeRemaining, 2f, 2.6f);
    }

    // Through "yes", or taken away with its scene while it is up (the game sent elsewhere under it).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_with_the_popup_up_leaves_the_markets_clock_running(bool throughYes)
    {
        using GameSceneRig rig = Playing("Fruit");
        rig.Back();
        if (throughYes) rig.Tap("YesExitScene");
        else rig.Rt.Scenes.LoadScene(GameSceneRig.Market);
        rig.Frames(2);
        Assert.Equal(GameSceneRig.Market, rig.ActiveScene);
        Assert.False(rig.Rt.Clock.IsHeld);
        Assert.True(rig.Rt.Clock.DeltaTime > 0f);
    }
}
