using Korv;
using Xunit;
using B = Korv.MarketTutorialBuilder;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// The market tutorial in the real market, step by step as a new player plays it: what each step locks
/// and frees, where it points, and how it behaves when the player does something other than asked.
/// </summary>
[Collection("GameStatics")]
public sealed class TutorialStepsTests
{
    private const string Click = "ButtonClick";

    [Fact]
    public void Step_zero_greets_without_a_click_and_the_first_Next_clicks_and_buzzes()
    {
        using var rig = new TutorialRig();
        Assert.Equal(0, PlayerManager.Tutorialindex);
        Assert.Equal(1, rig.Count(PlayerManager.TutorialStartEvent));
        // The tutorial's customer waits at the grocery, the camera looks at it, and the floor is locked.
        PlayerController c = Assert.Single(rig.Customers);
        Assert.Equal(1, c.Targetid);
        Assert.Equal(new List<int> { 1, 0 }, c.SectionToVisitPending);
        Assert.Equal(rig.CupboardFeet(1).X, rig.CameraX, 0.01f);
        Assert.True(GameManager.Restriction);
        Assert.True(rig.Teacher.CatchesTaps);
        Assert.False(rig.Gm.HomeButtonImg!.ActiveSelf);
        Assert.False(rig.Tappable("GroceryButton"));

        Assert.True(rig.WaitUntil(() => rig.Tappable("NextButtonTutorial"), 5f));
        Assert.Equal(0, rig.Plays(Click));
        Assert.Equal(0, rig.Rt.VibrationCount);

        rig.Tap("NextButtonTutorial");
        Assert.Equal(1, PlayerManager.Tutorialindex);
        Assert.Equal(1, rig.Plays(Click));
        Assert.Equal(1, rig.Rt.VibrationCount);
        Assert.False(rig.Teacher.NextButtonTutorial.Node.ActiveSelf);
        // The speech is typed over the frames that follow.
        Assert.True(rig.WaitUntil(() => rig.Teacher.Speech.ShownCount == LocalizationService.Get(StringKeys.TutorialMain2).Length, 2f));
    }

    [Fact]
    public void The_empty_shelf_step_frees_only_the_floor_and_its_refill_is_cash_only_and_cannot_be_closed()
    {
        using var rig = new TutorialRig();
        rig.TapWhenReady("NextButtonTutorial");
        rig.TapWhenReady("NextButtonTutorial");
        Assert.True(rig.WaitUntil(() => !GameManager.Restriction, 5f));

        // Step 2: the grocery glows in a clear window, the rest of the floor is veiled, patience is held.
        Assert.Equal(2, PlayerManager.Tutorialindex);
        Assert.True(rig.Highlighted(1));
        Assert.True(rig.Pm.Tutorial.BlackLayerGrocery!.Node.ActiveInHierarchy);
        Assert.True(rig.Pm.Tutorial.BlackLayerGrocery.InWindow(rig.CupboardFeet(1) + new System.Numerics.Vector2(0, 1.5f)));
        Assert.True(rig.Pm.Tutorial.BlackLayerGrocery.InWindow(rig.Customers[0].Node.Position));
        Assert.False(rig.Teacher.CatchesTaps);
        Assert.False(rig.Customers[0].isTimer);
        float patience = rig.Customers[0].TimeRemaining;
        rig.Wait(2f);
        Assert.Equal(patience, rig.Customers[0].TimeRemaining);
        // The floor's own upgrade button stays out of it: the tutorial has its own.
        Assert.False(rig.Tappable(MarketButtonsBuilder.UpgradeName));

        rig.Tap("GroceryButton");
        Assert.Equal(3, PlayerManager.Tutorialindex);
        Assert.True(rig.Gm.RefillStockPanel!.IsOpen);
        Assert.False(rig.Highlighted(1));
        Assert.False(rig.Pm.Tutorial.BlackLayerGrocery.Node.ActiveInHierarchy);
        rig.Wait(0.5f);
        Assert.True(rig.Tappable(RefillPanelBuilder.TutorialCashName));
        Assert.False(rig.Tappable(RefillPanelBuilder.CashName));
        Assert.False(rig.Tappable(RefillPanelBuilder.OfferRequestName));
        Assert.False(rig.Tappable(RefillPanelBuilder.CloseName));
        // Neither the close operation nor a tap beside the card takes the panel away.
        rig.Gm.RefillPanelCloseButton();
        rig.Rt.TapAt(new System.Numerics.Vector2(40, 40));
        rig.Frames(20);
        Assert.True(rig.Gm.RefillStockPanel.IsOpen);
        Assert.Equal(3, PlayerManager.Tutorialindex);

        int cash = rig.Store.GetInt(CashManager.CashKey);
        rig.Tap(RefillPanelBuilder.TutorialCashName);
        Assert.True(rig.WaitUntil(() => PlayerManager.Tutorialindex == 4, 1f));
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(1)));
        Assert.Equal(1, rig.Count("StoreRefillWithCash"));
        // Step 4 locks the floor while the teacher comes back, then points at the full shelf again.
        Assert.True(GameManager.Restriction);
        Assert.True(rig.WaitUntil(() => !GameManager.Restriction, 3f));
        Assert.True(rig.Highlighted(1));
        Assert.True(rig.Pm.Tutorial.BlackLayerGrocery.Node.ActiveInHierarchy);
        Assert.True(rig.WaitUntil(() => rig.Store.GetInt(CashManager.CashKey) == cash - rig.Gm.RefillPrice(1), 3f));
    }

    public static TheoryData<bool, int> Returns => new()
    {
        // A won grocery game sends the customer on to the counter; a closed one back to the grocery.
        { true, 0 },
        { false, 1 },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Back_from_the_grocery_game_the_tutorial_goes_on_at_the_counter_however_the_game_ended(bool won, int placedAt)
    {
        using var rig = new TutorialRig();
        rig.PlayToServeStep();
        rig.Tap("GroceryButton");
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == "Grocery", 4f), "the grocery game never loaded");

        if (won)
        {
            PlayerManager.SaveDepartmentData(rig.Rt, 1, 120);
            PlayerManager.PlayerCameFrom = 1;
            PlayerManager.hasPlayerCompletedTask = true;
            rig.Rt.Scenes.LoadScene(TutorialRig.Market);
        }
        else GameClose.CloseServingGame(rig.Rt, 1);
        rig.Frames(2);
        Assert.Equal(TutorialRig.Market, rig.ActiveScene);

        Assert.Equal(5, PlayerManager.Tutorialindex);
        PlayerController c = Assert.Single(rig.Customers);
        Assert.Equal(placedAt, c.Targetid);
        Assert.Equal(placedAt, rig.Pm.RandomSectionOfCupboardForTutorial);
        Assert.Contains(c.Node, rig.Pm.CupboardSection[placedAt]!.nearplayer);
        // The camera shows the counter either way; the glow and the veil's window are on the customer's department.
        Assert.Equal(rig.CupboardFeet(0).X, rig.CameraX, 0.01f);
        Assert.True(rig.WaitUntil(() => !GameManager.Restriction, 4f));
        Assert.True(rig.Highlighted(placedAt));
        Assert.True(rig.Pm.Tutorial.BlackLayerBilling!.Node.ActiveInHierarchy);
        Assert.Equal(placedAt, rig.Pm.Tutorial.BlackLayerBilling.Department);
        Assert.False(c.isTimer);

        // The player can reach the customer from here: its cupboard is on screen and takes the tap.
        rig.Tap(Korv.Departments.CupboardTapNames[placedAt]);
        Assert.True(rig.WaitUntil(() => rig.ActiveScene == Korv.Departments.SceneNames[placedAt], 4f));
    }

    public static TheoryData<string, int, int> Drifters => new()
    {
        // Two departments and the counter pending: it stays where it is for the whole tutorial.
        { "[2,3,0]", 2, 2 },
        // Only the counter pending, yet standing at a department: it goes to the counter.
        { "[0]", 3, 0 },
    };

    [Theory]
    [MemberData(nameof(Drifters))]
    public void During_the_tutorial_a_waiting_customer_moves_on_only_when_one_department_is_left(string pending, int waitsAt, int endsAt)
    {
        // The return from the counter (step 6) restores slots 0 to 2: the paid tutorial customer and two more.
        string Record(int slot, int target, string wants, string left) =>
            "{\"playerid\":" + slot + ",\"Targetid\":" + target + ",\"TrollyHasItem\":true,\"isAtSpwanPoint\":false,\"isAtExitDoor\":false," +
            "\"isBehindTheScene\":false,\"isActive\":true,\"isReachedAtTarget\":true,\"isTargetChanged\":false,\"CategoryID\":" + slot +
            ",\"ThemeID\":1,\"TimeRemaining\":400,\"VisitedSection\":[1],\"VisitedSectionCash\":[100],\"SectionToVisit\":" + wants +
            ",\"SectionToVisitPending\":" + left + "}";
        using var rig = new TutorialRig(prepare: s =>
        {
            s.SetString(SaveKeys.PlayerControllerData(0), Record(0, 0, "[1,0]", "[]"));
            s.SetString(SaveKeys.PlayerControllerData(1), Record(1, waitsAt, "[1,2,3,0]", pending));
        }, statics: () =>
        {
            PlayerManager.Tutorialindex = 5;
            PlayerManager.isBackFromMiniGame = true;
            PlayerManager.hasPlayerCompletedTask = true;
            PlayerManager.PlayerCameFrom = 0;
            PlayerManager.LastSelectedPlayerID = 0;
        });
        Assert.Equal(6, PlayerManager.Tutorialindex);
        // The restored shopper, by its look (the paid one ahead of it is already on its way out).
        PlayerController c = Assert.Single(rig.Customers, x => x.CategoryID == 1 && x.ThemeID == 1);
        Assert.True(rig.WaitUntil(() => c.isReachedAtTarget, 10f));
        // The target-change wait is 10 to 30 s: four rounds at least, watched every frame (a customer
        // that drifts may drift back).
        bool moved = rig.WaitUntil(() => c.Targetid != waitsAt, 125f);
        Assert.Equal(endsAt != waitsAt, moved);
        Assert.Equal(endsAt, c.Targetid);
    }

    [Fact]
    public void The_upgrade_steps_end_the_tutorial_for_good_also_after_a_restart()
    {
        string dir = GameProcess.TempDir();
        try
        {
            using (var rig = new TutorialRig(dataDir: dir, prepare: s => s.SetString(SaveKeys.PlayerControllerData(0),
                "{\"playerid\":0,\"Targetid\":0,\"TrollyHasItem\":true,\"isAtSpwanPoint\":false,\"isAtExitDoor\":false,\"isBehindTheScene\":false," +
                "\"isActive\":true,\"isReachedAtTarget\":true,\"isTargetChanged\":false,\"CategoryID\":1,\"ThemeID\":2,\"TimeRemaining\":80," +
                "\"VisitedSection\":[1,0],\"VisitedSectionCash\":[120,0],\"SectionToVisit\":[1,0],\"SectionToVisitPending\":[]}"),
                statics: () =>
                {
                    PlayerManager.Tutorialindex = 5;
                    PlayerManager.isBackFromMiniGame = true;
                    PlayerManager.hasPlayerCompletedTask = true;
                }))
            {
                // Step 6: the teacher at the grocery, her upgrade button the only way on.
                Assert.Equal(6, PlayerManager.Tutorialindex);
                Assert.Equal(rig.CupboardFeet(1).X, rig.CameraX, 0.01f);
                Assert.True(GameManager.Restriction);
                rig.TapWhenReady(B.UpgradeButtonName);
                Assert.Equal(7, PlayerManager.Tutorialindex);
                Assert.True(UpgradeManager.Instance!.UpgradePanel!.IsOpen);
                Assert.False(rig.Pm.Tutorial.UpgradeButtonInTutorial!.ActiveSelf);
                // The panel cannot be closed during the tutorial; the purchase is the way on.
                rig.Wait(1.2f);
                Assert.False(rig.Teacher.Node.ActiveSelf);
                rig.Tap(UpgradePanelBuilder.CashButtonName + "1");
                Assert.Equal(8, PlayerManager.Tutorialindex);
                Assert.Equal(2, rig.Store.GetInt("StoreUpgradeData0"));
                Assert.True(GameManager.Restriction);
                Assert.False(rig.Gm.HowToProgressPanel!.IsOpen);
                rig.Wait(3.1f);
                Assert.True(rig.Gm.HowToProgressPanel.IsOpen);

                rig.TapWhenReady(B.UnderstoodName, 1f);
                Assert.Equal(9, PlayerManager.Tutorialindex);
                Assert.Equal(1, rig.Store.GetInt(SaveKeys.TutorialMain));
                Assert.False(rig.Gm.isTutorialNeeded);
                Assert.False(GameManager.Restriction);
                Assert.True(rig.Gm.HomeButtonImg!.ActiveSelf);
                Assert.True(rig.Gm.UpgradeButtonImg!.ActiveSelf);
                Assert.Equal(1, rig.Count(PlayerManager.TutorialFinishEvent));
                rig.Wait(1f);
                Assert.False(rig.Gm.HowToProgressPanel.IsOpen);
                // The open market: the floor scrolls and the dashboard opens.
                Assert.True(rig.Tappable(MarketButtonsBuilder.UpgradeName));
                rig.Store.SetInt(SaveKeys.ScenePlayedCounter(1), 1);
            }

            // A restart on the same save: no teacher, no first-entry seeding, a full open market.
            using var again = new TutorialRig(dataDir: dir);
            again.Wait(6f);
            Assert.Equal(-1, PlayerManager.Tutorialindex);
            Assert.False(again.Gm.isTutorialNeeded);
            Assert.False(GameManager.Restriction);
            Assert.False(again.Teacher.Node.ActiveSelf);
            Assert.Equal(0, again.Count(PlayerManager.TutorialStartEvent));
            Assert.Equal(1, again.Store.GetInt(SaveKeys.ScenePlayedCounter(1)));
            Assert.True(again.Customers.Count >= MarketSceneSettings.MaxPlayerinMarket);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
