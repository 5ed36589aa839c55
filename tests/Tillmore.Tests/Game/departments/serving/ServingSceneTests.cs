/*
 * Enters department scenes through a ServingRig and reads what TapGameManager, the static
 * PlayerManager, the customer's record and the rig's event and sound counts show afterwards. Tests
 * that need a running game call rig.Start, which also taps the goal panel; tests about the state
 * before that tap call rig.Enter alone. Each test builds and disposes its own rig, but switches
 * such as HomeScreen.isSound are static, so the class belongs to the GameStatics collection, whose
 * tests do not run in parallel with one another.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>The scene of each department, its shelf by level, its settings, and the ways out of it.</summary>
[Collection("GameStatics")]
public sealed class ServingSceneTests
{
    public static TheoryData<int, bool, bool, int> LevelCases => new()
    {
        // level; cover 1 shown; cover 2 shown; goods on the shelf
        { 1, true, true, 4 },
        { 2, false, true, 6 },
        { 3, false, false, 8 },
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void The_shelf_opens_with_the_level(int level, bool lock1, bool lock2, int goods)
    {
        // The level must be in the store before the scene reads it, so it goes in through the
        // prepare callback. LevelKey subtracts one: department 8, the Toy scene, is saved under
        // "StoreUpgradeData7".
        using var rig = new ServingRig(store => store.SetInt(ServingRig.LevelKey(8), level));
        TapGameManager game = rig.Start("Toy");
        Assert.Equal(level, game.MyLevel);
        Assert.Equal(lock1, game.LevelLock[1]!.ActiveSelf);
        Assert.Equal(lock2, game.LevelLock[2]!.ActiveSelf);
        Assert.Equal(goods, game.ItemSprite.Count);
        // Eight places are probed by name whatever the level, so at level 1 places 0 to 3 must
        // take a tap and 4 to 7 must not.
        for (int i = 0; i < 8; i++) Assert.Equal(i < goods, rig.IsTappable("TabelItem" + i));
        // The text reads delivered/required, so the part after the slash is this level's goal.
        Assert.Equal(ServingSettings.TotalOrders[level - 1] + "", game.OrderDeliveredText!.Text.Split('/')[1]);
        // Orders only ask for goods that are on the shelf.
        for (int round = 0; round < 20; round++)
            foreach (UiSet slot in game.UiTemplate)
            {
                // Twenty rounds for each slot give a good outside the shelf many chances to turn
                // up; one order would prove little.
                slot.SetItems();
                Assert.All(slot.Itemid, g => Assert.InRange(g, 0, goods - 1));
            }
    }

    [Fact]
    public void A_department_with_no_saved_level_plays_level_one_and_saves_it()
    {
        using var rig = new ServingRig();
        rig.Enter("Grocery");
        Assert.Equal(1, rig.Game.MyLevel);
        // Grocery is department 1 and the keys count from zero. No prepare callback set a level
        // here.
        Assert.Equal(1, rig.Store.GetInt("StoreUpgradeData0"));
    }

    [Fact]
    public void Every_department_scene_serves_its_own_department_with_its_own_goods()
    {
        using var rig = new ServingRig();
        for (int d = 1; d < Korv.Departments.Count; d++)
        {
            // One rig goes from scene to scene without passing through the market, so anything
            // left over from the previous department would show up as wrong goods or a running
            // clock.
            rig.Enter(Korv.Departments.SceneNames[d]);
            TapGameManager game = rig.Game;
            Assert.Equal((SceneName)d, game.CurrentSceneName);
            Assert.Equal(GoodsArt.ForDepartment(d), game.TotalItemSprite);
            Assert.True(rig.IsTappable(ServingSettings.TargetPanelName));
            // The trailing space makes the number match whole: "900 " would not pass for "90 ".
            Assert.StartsWith("90 ", game.TargetPanelText_Second!.Text);
            Assert.StartsWith("8 ", game.TargetPanelText_Order!.Text);
            Assert.True(game.pauseTimer);
            Assert.Equal("0/8", game.OrderDeliveredText!.Text);
        }
    }

    [Fact]
    public void Nothing_runs_until_the_goal_panel_is_tapped()
    {
        using var rig = new ServingRig();
        rig.Enter("Fruit");
        TapGameManager game = rig.Game;
        rig.Wait(10f);
        Assert.Equal(90f, game.TimeRemaining);
        Assert.Equal(25f, game.UiTemplate[0].TimeRemaining);
        rig.Tap(ServingSettings.TargetPanelName);
        Assert.False(game.pauseTimer);
        rig.Wait(1f);
        // One second of play should leave about 89; the 0.2 either way allows for frame steps.
        Assert.InRange(game.TimeRemaining, 88.8f, 89.2f);
        Assert.False(rig.IsTappable(ServingSettings.TargetPanelName));
    }

    [Fact]
    public void The_settings_fit_every_departments_shelf_and_every_star_count_is_reachable()
    {
        int[] limits = ServingSettings.ItemLimitPerLevel;
        for (int d = 1; d < Korv.Departments.Count; d++)
            Assert.True(GoodsArt.ForDepartment(d).Count >= limits[2],
                $"{Korv.Departments.SceneNames[d]} has {GoodsArt.ForDepartment(d).Count} goods; level 3 shows {limits[2]}");
        Assert.True(limits[2] <= ServingSettings.ShelfColumns * 2, "the shelf has two rows of columns");
        for (int level = 0; level < 3; level++)
        {
            Assert.True(limits[level] >= 1);
            // The comparison is strict because stars are given above a threshold: if it equalled
            // the total, even a game with every order served would miss them.
            Assert.True(ServingSettings.TotalOrders[level] > ServingSettings.ThreeStarsAbove[level]);
            Assert.True(ServingSettings.ThreeStarsAbove[level] > ServingSettings.TwoStarsAbove[level]);
        }
    }

    [Fact]
    public void The_close_button_goes_back_unserved()
    {
        using var rig = new ServingRig();
        // The customer wants department 2, the Cake scene, so a visit that counted would put 2
        // into VisitedSection.
        rig.Serve(ServingRig.Customer(0, [2, 0], [], []));
        rig.Start("Cake");
        int button = rig.Plays("ButtonClick");
        rig.Tap(ServingSettings.CloseName);
        rig.Frames(2);
        Assert.Equal(ServingRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Cake"));
        Assert.True(rig.Plays("ButtonClick") > button);
        // The department is remembered even though nothing was served; hasPlayerCompletedTask is
        // what tells a closed game from a finished one.
        Assert.Equal(2, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Empty(rig.Record(0).VisitedSection);
    }

    [Fact]
    public void The_back_key_opens_the_exit_popup_and_its_yes_closes_the_game()
    {
        using var rig = new ServingRig();
        rig.Start("Packing");
        rig.Rt.PressBack();
        rig.Wait(0.4f);
        Assert.True(ExitScreen.Instance!.isOn);
        rig.Tap("YesExitScene");
        rig.Frames(2);
        Assert.Equal(ServingRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Packing"));
        Assert.Equal(3, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void Once_the_game_is_finishing_neither_close_nor_back_leaves_it()
    {
        using var rig = new ServingRig();
        rig.Serve(ServingRig.Customer(0, [9, 0], [], []));
        TapGameManager game = rig.Start("Candy");
        // One short of the goal makes the next delivery the last, without playing the seven before
        // it.
        game.OrderDelivered = game.RequiredOrders - 1;
        rig.Deliver(0);
        Assert.True(game.isFinishing);

        // The first two calls go straight to the methods behind the buttons, so the refusal has to
        // come from the game's own state and not from a button that cannot be tapped.
        game.CloseButton();
        ExitScreen.Instance!.ClosingtheScene();
        rig.Rt.PressBack();
        rig.Frames(2);
        Assert.False(ExitScreen.Instance!.isOn);
        Assert.Equal("Candy", rig.ActiveScene);
        Assert.Equal(0, rig.Count("CloseFrom_Candy"));
        // The finished game leaves by itself. Forty seconds is only an upper limit, as
        // WaitForScene returns once the market is active.
        Assert.True(rig.WaitForScene(ServingRig.Market, 40f));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal([9], rig.Record(0).VisitedSection);
    }

    [Fact]
    public void The_players_sound_switch_holds_in_the_game()
    {
        using var rig = new ServingRig();
        // Set after the rig is built and before the scene is entered, then read again below to
        // show that the game leaves the switch alone.
        HomeScreen.isSound = false;
        rig.Start("Grocery");
        rig.Deliver(0);
        rig.Wait(1f);
        Assert.False(HomeScreen.isSound);
        // The delivery did happen, so the silence checked next is not for want of anything to
        // hear.
        Assert.Equal(1, rig.Game.OrderDelivered);
        Assert.Equal(0, rig.Plays("Paper") + rig.Plays("CleanSuccess") + rig.Plays("Bottle") + rig.Plays("ButtonClick"));
    }
}
