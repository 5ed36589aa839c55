/*
 * Checks the code the dedicated games share by running it on a minimal fake game. Rig registers a
 * scene builder and a close operation, starts in the market, serves one customer and enters the
 * scene; the builder then wires a DedicatedGame to a Fixture component. The callbacks reach that
 * component through the static Fixture.Instance, and tests steer them by flipping Playing and
 * HasTarget. The naming tests at the end call DedicatedNames directly and need no rig.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// The shared pieces of a dedicated game on a bare fixture scene (a game whose close row hides the banner
/// and whose back key needs the market tutorial): the back-key rule, leaving early, the ending that runs
/// once and locks the way out, the hand that waits for something to point at, and the clock's limits.
/// </summary>
[Collection("GameStatics")]
public sealed class DedicatedGameTests
{
    private const string Scene = "DedicatedFixture";

    /// <summary>
    /// Borrows the close and completion rows of GroceryShelves, which is why the tests expect
    /// Grocery events and department 1. The hint delays differ, 4 s and 1 s, so a test can tell
    /// which one is in force.
    /// </summary>
    private static readonly DedicatedGameSettings Settings = new(Scene, GameCloseTable.GroceryShelves, CompletionInputs.GroceryShelves,
        "TutorialFixture", FastUpTo: 12f, MediumUpTo: 30f, HintDelay: 4f, TutorialHintDelay: 1f);

    /// <summary>The fixture's own game: one flag for its back-key condition, one target for the hand.</summary>
    private sealed class Fixture : Component
    {
        /// <summary>
        /// Set when the fixture awakes, so it points at the newest one; the callbacks use a null
        /// check because they may be called before there is any.
        /// </summary>
        public static Fixture? Instance;
        public DedicatedGame Shared = null!;
        public bool Playing = true;
        public bool HasTarget;
        public Vector2 Target = new(1.5f, -2f);

        protected override void Awake() => Instance = this;

        /// <summary>
        /// The position is written even when there is no target, so the caller must go by the
        /// return value.
        /// </summary>
        public bool Point(out Vector2 at)
        {
            at = Target;
            return HasTarget;
        }
    }

    private sealed class Rig : SceneRig
    {
        public Rig(bool marketTutorialDone) : base(1)
        {
            SetTutorial(marketTutorialDone);
            // The builder runs when the scene is entered, not at registration.
            Rt.Scenes.Register(Scene, scene =>
            {
                scene.CreateNode("Main Camera").AddComponent<Camera>().OrthographicSize = DedicatedSettings.CameraSize;
                var f = new Fixture();
                f.Shared = DedicatedGame.Build(scene, Settings, () => Fixture.Instance?.Shared.Close(), () => Fixture.Instance is { Playing: true });
                f.Shared.Hand.Target = f.Point;
                // Added last, once Shared and the hand's target are set, so whoever finds the
                // fixture through Instance finds it complete.
                scene.CreateNode("Fixture").Add(f);
            });
            ExitScreen.RegisterClose(Scene, () => Fixture.Instance?.Shared.Close());
            StartOnBareMarket();
            // Department 1 is still to be visited and nothing has been paid, so a finished game
            // must leave exactly [1] as visited.
            Serve(Customer(0, [1, 0], [], []));
            Enter(Scene);
        }

        public Fixture Game => Fixture.Instance!;
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void The_back_key_opens_the_popup_only_while_the_games_rule_holds(bool playing, bool marketTutorialDone, bool opens)
    {
        using var rig = new Rig(marketTutorialDone);
        rig.Game.Playing = playing;
        rig.Back();
        Assert.Equal(opens, ExitScreen.Instance!.isOn);
        // Where the popup opened, a second press must close it; where it was refused, a second
        // press must not open it either.
        rig.Back();
        Assert.False(ExitScreen.Instance.isOn);
    }

    [Fact]
    public void Leaving_early_follows_the_close_row_and_the_clock_takes_the_games_limits()
    {
        using var rig = new Rig(marketTutorialDone: true);
        Assert.Equal([12f, 30f], rig.Game.Shared.Timer.limits);
        // Nothing has saved TutorialFixture in this rig's store, so the tutorial still counts as
        // needed.
        Assert.True(rig.Game.Shared.IsTutorialNeeded);
        rig.Tap(DedicatedSettings.CloseName);
        rig.Frames(1);
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Grocery"));
        Assert.Equal(1, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_ending_runs_once_hides_the_close_button_and_no_close_follows_it()
    {
        using var rig = new Rig(marketTutorialDone: true);
        DedicatedGame shared = rig.Game.Shared;
        int marks = 0;
        // The first call returns something and the second null; the shared counter shows that the
        // second callback is dropped as well.
        Assert.NotNull(shared.Complete(rig.Game, () => marks++));
        Assert.Null(shared.Complete(rig.Game, () => marks++));
        rig.Frames(1);
        Assert.Equal(1, marks);
        Assert.False(rig.IsTappable(DedicatedSettings.CloseName));
        // Calls the close directly, since the button can no longer be tapped, to show that the
        // lock does not depend on hiding it.
        shared.Close();
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");
        Assert.Equal(1, rig.Count("Complete_Grocery"));
        Assert.Equal(0, rig.Count("CloseFrom_Grocery"));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal([1], rig.Record(0).VisitedSection);
    }

    [Fact]
    public void The_hand_waits_its_delay_then_for_something_to_point_at_and_a_restart_hides_it()
    {
        using var rig = new Rig(marketTutorialDone: true);
        DedicatedGame shared = rig.Game.Shared;
        shared.RestartHint();
        Assert.Equal(Settings.TutorialHintDelay, shared.HintDelayNow);
        rig.Wait(Settings.TutorialHintDelay + 0.5f);
        // Nothing to point at: the hand keeps waiting, and shows the moment there is.
        Assert.False(shared.Hand.IsShowing);
        rig.Game.HasTarget = true;
        rig.Frames(1);
        Assert.True(shared.Hand.IsShowing);
        Assert.Equal(rig.Game.Target, shared.Hand.PointsAt);

        // Saving the key switches the next restart from the 1 s delay to the 4 s one: still hidden
        // after 3.8 s, showing after 4.1 s.
        rig.Store.SetInt(Settings.TutorialKey, 1);
        shared.RestartHint();
        Assert.False(shared.Hand.IsShowing);
        rig.Wait(Settings.HintDelay - 0.2f);
        Assert.False(shared.Hand.IsShowing);
        rig.Wait(0.3f);
        Assert.True(shared.Hand.IsShowing);
        shared.StopHint();
        Assert.False(shared.Hand.IsShowing);
    }

    /// <summary>
    /// The first and last parts are cut off and the rest is kept whole, so Clown_Fish keeps its
    /// underscore. A name with fewer than three parts comes back unchanged, as Start_1 does.
    /// </summary>
    [Theory]
    [InlineData("Option_Strawberry_1", "Strawberry")]
    [InlineData("Item_CornSeed_12", "CornSeed")]
    [InlineData("Fish_Clown_Fish_3", "Clown_Fish")]
    [InlineData("TargetPanel", "TargetPanel")]
    [InlineData("Start_1", "Start_1")]
    public void A_things_kind_is_the_middle_of_its_name(string name, string kind)
    {
        Assert.Equal(kind, DedicatedNames.KindOf(name));
    }

    [Fact]
    public void Names_are_built_role_kind_number()
    {
        Assert.Equal("Option_Lemon_3", DedicatedNames.Thing("Option", "Lemon", 3));
        Assert.Equal("Lemon", DedicatedNames.KindOf(DedicatedNames.Thing("Option", "Lemon", 3)));
    }
}
