/*
 * Drives the exit popup as a player would, with back presses and taps, and reads the outcome from
 * ExitScreen.Instance, the active scene's name and the sound effects. GameScene starts a HomeRig,
 * registers and loads a scene holding a camera and the popup, then runs a frame before the test's
 * first press. Where sounds matter, a test notes the number of plays and asks EffectsSince for the
 * later ones. The popup is reached through a static, so the class joins the GameStatics
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Shell.Home;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Exit;

/// <summary>
/// The way out of a game scene: the popup and its back-key rule, the close operations of the table, and
/// the game-zone menu. Each test enters a small game scene of its own from the real game's home screen.
/// </summary>
[Collection("GameStatics")]
public sealed class ExitScreenTests
{
    private const string Click = "ButtonClick";

    /// <summary>The real game on its home screen, with a game scene that has the exit popup.</summary>
    private static HomeRig GameScene(string scene, Func<bool>? backKeyActsWhile)
    {
        var rig = new HomeRig();
        rig.Rt.Scenes.Register(scene, s =>
        {
            s.CreateNode("Main Camera").AddComponent<Camera>();
            ExitScreen.Create(s, backKeyActsWhile);
        });
        rig.Rt.Scenes.LoadSceneNow(scene);
        rig.Frames(1);
        return rig;
    }

    [Fact]
    public void Back_back_opens_the_popup_and_closes_it_each_with_a_click_and_the_game_goes_on()
    {
        using HomeRig rig = GameScene("Cake", static () => true);
        ExitScreen exit = ExitScreen.Instance!;
        Assert.False(exit.isOn);
        Assert.False(exit.Node.ActiveSelf);

        int mark = rig.Audio.Plays.Count;
        rig.Back();
        Assert.True(exit.isOn);
        Assert.True(rig.IsTappable("YesExitScene"));
        Assert.Equal([Click], rig.EffectsSince(mark));

        rig.Back();
        Assert.False(exit.isOn);
        Assert.False(exit.Node.ActiveSelf);
        // The mark still dates from before the first press, so the list holds both clicks, one for
        // opening and one for closing.
        Assert.Equal([Click, Click], rig.EffectsSince(mark));
        Assert.Equal("Cake", rig.Rt.Scenes.ActiveName);
    }

    [Fact]
    public void The_back_key_does_nothing_while_the_scenes_condition_is_false_or_when_it_has_none()
    {
        // The lambda captures the variable, not its value: true makes the condition false and
        // keeps the popup shut, and setting it to false later lets the next press open it without
        // a reload.
        bool gameCompleted = true;
        using HomeRig rig = GameScene("Counter", () => !gameCompleted);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        gameCompleted = false;
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);

        // A null condition leaves the key without effect; it does not mean "no restriction".
        rig.Rt.Scenes.Register("Grocery", static s => ExitScreen.Create(s, null));
        rig.Rt.Scenes.LoadSceneNow("Grocery");
        rig.Frames(1);
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
    }

    [Fact]
    public void Yes_runs_the_close_registered_for_the_active_scene_only()
    {
        var closed = new List<string>();
        using HomeRig rig = GameScene("Fish", static () => true);
        ExitScreen.RegisterClose("Fish", () => closed.Add("Fish"));
        // A second close under another name shows that the active scene's name picks the one to
        // run.
        ExitScreen.RegisterClose("Toy", () => closed.Add("Toy"));

        rig.Back();
        rig.Tap("YesExitScene");
        Assert.Equal(["Fish"], closed);
        Assert.False(ExitScreen.Instance!.isOn);
    }

    [Theory]
    [InlineData("DuckCarnival")]
    [InlineData("ToyCatcher")]
    [InlineData("RabitSmash")]
    public void In_a_game_zone_game_confirming_only_closes_the_popup(string scene)
    {
        using HomeRig rig = GameScene(scene, static () => true);
        rig.Back();
        // Taken after the back press, so the opening click is left out and an empty list means
        // that confirming made no sound.
        int mark = rig.Audio.Plays.Count;
        rig.Tap("YesExitScene");
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.Equal(scene, rig.Rt.Scenes.ActiveName);
        Assert.Empty(rig.EffectsSince(mark));
    }

    [Fact]
    public void A_full_screen_survivor_over_the_game_keeps_the_back_key()
    {
        using HomeRig rig = GameScene("Popcorn", static () => true);
        // A stand-in for a full-screen advertisement: a survivor's overlay that keeps the back key.
        Node cover = rig.Rt.Scenes.Persistent.CreateUiNode("Cover");
        cover.Add(new BoxCollider { Size = new System.Numerics.Vector2(4000, 4000) });
        cover.AddComponent<ModalCover>();
        rig.Back();
        Assert.False(ExitScreen.Instance!.isOn);
        cover.Destroy();
        rig.Frames(1);
        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
    }

    private sealed class ModalCover : Component, IBackKeyCapture
    {
        /// <summary>
        /// Taking the key is enough: nothing is done with it here, and the popup underneath stays
        /// shut.
        /// </summary>
        public void OnBackKey() { }
    }
}
