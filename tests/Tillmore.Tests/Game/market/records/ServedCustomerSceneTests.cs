/*
 * Drives a round trip between two small registered scenes and checks what survives it. A tap in
 * the market copies the served customer into PlayerManager's statics, saves all customers and
 * loads the department; a button there records a win or nothing, sets the outcome statics and
 * loads the market again. The new market instance fills its list from the store, so the test
 * compares that list with the expected visits. Statics carry who is served, records carry what was
 * bought, and both must be written before the scene load.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>
/// The served customer's trip through real scene loads: a small market scene keeps its customers only in
/// the records, a tap on the cake cupboard takes the customer waiting there into a department scene, whose
/// win or close buttons return the way the department games do; the market rebuilds from the records.
/// </summary>
[Collection("GameStatics")]
public sealed class ServedCustomerSceneTests
{
    private const string Market = "RecordsMarket";
    private const string Cake = "RecordsCake";
    private const int CakeDepartment = 2;

    /// <summary>Three customers; customer 1 waits at the cake department, trolley empty.</summary>
    private sealed class MarketFloor : Component, IPointerClickHandler
    {
        /// <summary>
        /// Each market load builds a new MarketFloor, and its Start replaces this reference, so
        /// after the return it leads to the rebuilt customers and not to those of the first visit.
        /// </summary>
        public static PlayerManager? Last;
        public PlayerManager Manager = null!;

        protected override void Start()
        {
            Manager = RecordRig.Quiet(Node.Scene);
            Last = Manager;
            // The first start finds no records, so it seeds and saves three customers; a later
            // start finds them and takes the other branch. Without that check the seeding would
            // overwrite the department's outcome.
            for (int s = 0; s < 3; s++)
            {
                var c = new PlayerController { playerid = s };
                Manager.playerControllerList.Add(c);
                // Every market start rebuilds the customers from their records, as the real one does.
                if (PlayerManager.HasPlayerData(Runtime, s)) Manager.LoadPlayerData(s);
                else
                {
                    // Copies the rig's customer onto the instance already in the list. Customer 1
                    // then gets empty visit lists in place of the rig's department 9 purchase, so
                    // a win must leave exactly { 2 } and { 120 }.
                    c.ApplyRecord(RecordRig.Customer(s).ToRecord());
                    if (s == 1)
                    {
                        c.Targetid = CakeDepartment;
                        c.TrollyHasItem = false;
                        c.SectionToVisit = new() { CakeDepartment, 0 };
                        c.SectionToVisitPending = new() { CakeDepartment, 0 };
                        c.VisitedSection = new();
                        c.VisitedSectionCash = new();
                    }
                    Manager.SavePlayerData(s);
                }
            }
        }

        public void OnPointerClick(PointerEvent e)
        {
            // The seeded targets are n % 9 + 1, that is 1, 2 and 3, so only customer 1 matches the
            // cake department.
            PlayerController served = Manager.playerControllerList.Find(c => c.Targetid == CakeDepartment)!;
            PlayerManager.LastSelectedPlayerID = served.playerid;
            PlayerManager.CategoryIDSelected = served.CategoryID;
            PlayerManager.ThemeIDSelected = served.ThemeID;
            PlayerManager.HasItemInTrolly = served.TrollyHasItem;
            // Has to come before the load: the next market start reads its customers from the
            // store, not from this list.
            Manager.SavePlayerDataAll();
            PlayerManager.isBackFromMiniGame = true;
            Runtime.Scenes.LoadScene(Cake);
        }
    }

    private sealed class DepartmentButton(bool win, int amount) : Component, IPointerClickHandler
    {
        /// <summary>
        /// Filled when the department starts, from the statics alone, so it shows what the tap
        /// handed over across the scene load. Both buttons write it, with the same value.
        /// </summary>
        public static string LookSeen = "";

        protected override void Start() =>
            LookSeen = PlayerManager.CategoryIDSelected + "_" + PlayerManager.ThemeIDSelected + "_" + PlayerManager.HasItemInTrolly;

        public void OnPointerClick(PointerEvent e)
        {
            // The win goes into the record before the market is loaded, since the market's Start
            // reads it. Closing skips this step and leaves the record as the tap saved it.
            if (win) PlayerManager.SaveDepartmentData(Runtime, CakeDepartment, amount);
            PlayerManager.PlayerCameFrom = CakeDepartment;
            PlayerManager.hasPlayerCompletedTask = win;
            Runtime.Scenes.LoadScene(Market);
        }
    }

    /// <summary>
    /// Resets the statics before creating the runtime, registers both scenes and enters the market.
    /// The frame after the load lets the scene run once before a test taps it.
    /// </summary>
    private static Runtime Game()
    {
        GameStatics.ResetForNewRun();
        var rt = new Runtime(new RuntimeOptions());
        rt.Scenes.Register(Market, s =>
        {
            s.CreateNode("Camera").AddComponent<Camera>();
            Node cupboard = s.CreateUiNode("CakeButton");
            cupboard.Add(new BoxCollider { Size = new Vector2(200, 120) });
            cupboard.AddComponent<MarketFloor>();
        });
        rt.Scenes.Register(Cake, s =>
        {
            s.CreateNode("Camera").AddComponent<Camera>();
            Node winButton = s.CreateUiNode("WinButton");
            // The buttons stand 800 units apart and are 200 wide, spanning -500 to -300 and 300 to
            // 500, so a tap on one cannot hit the other.
            winButton.LocalPosition = new Vector2(-400, 0);
            winButton.Add(new BoxCollider { Size = new Vector2(200, 120) });
            winButton.Add(new DepartmentButton(win: true, amount: 120));
            Node close = s.CreateUiNode("CloseButton");
            close.LocalPosition = new Vector2(400, 0);
            close.Add(new BoxCollider { Size = new Vector2(200, 120) });
            close.Add(new DepartmentButton(win: false, amount: 0));
        });
        rt.Scenes.LoadSceneNow(Market);
        rt.Frame(RuntimeInput.Dt);
        return rt;
    }

    private static void Frames(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++) rt.Frame(RuntimeInput.Dt);
    }

    /// <summary>
    /// Winning moves department 2 from pending to visited with 120 spent and leaves the counter, 0,
    /// pending. Closing leaves both pending and nothing visited.
    /// </summary>
    [Theory]
    [InlineData("WinButton", true, new[] { CakeDepartment }, new[] { 120 }, new[] { 0 }, 2)]
    [InlineData("CloseButton", false, new int[0], new int[0], new[] { CakeDepartment, 0 }, 1)]
    public void The_served_customer_goes_into_the_department_and_comes_back_as_its_game_ended(
        string button, bool won, int[] visited, int[] bought, int[] pending, int cakeStockAfter)
    {
        using Runtime rt = Game();
        // Starting at 1 makes both outcomes visible: a win raises the counter to 2, a close leaves
        // it at 1.
        rt.Store.SetInt("ScenePlayedCounter2", 1);

        rt.TapNamed("CakeButton");
        Frames(rt, 2);
        Assert.Equal(Cake, rt.Scenes.ActiveName);
        Assert.Equal(1, PlayerManager.LastSelectedPlayerID);
        // Customer 1 has category 1, theme 1 + 1 % 3 = 2 and the empty trolley given at seeding.
        Assert.Equal("1_2_False", DepartmentButton.LookSeen);

        rt.TapNamed(button);
        Frames(rt, 2);

        Assert.Equal(Market, rt.Scenes.ActiveName);
        // Set by the tap in the market and touched by neither department button, so it holds after
        // a close as well as after a win.
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(CakeDepartment, PlayerManager.PlayerCameFrom);
        Assert.Equal(1, PlayerManager.LastSelectedPlayerID);
        Assert.Equal(cakeStockAfter, rt.Store.GetInt("ScenePlayedCounter2"));
        // The rebuilt market finds the outcome in the served customer's record, the others as they were.
        PlayerController served = MarketFloor.Last!.playerControllerList[1];
        Assert.Equal(visited, served.VisitedSection);
        Assert.Equal(bought, served.VisitedSectionCash);
        Assert.Equal(pending, served.SectionToVisitPending);
        Assert.Equal(RecordRig.Customer(2).SectionToVisitPending, MarketFloor.Last.playerControllerList[2].SectionToVisitPending);
    }

    [Fact]
    public void A_new_run_starts_the_served_customer_statics_from_their_initial_values()
    {
        using Runtime rt = Game();
        rt.TapNamed("CakeButton");
        Frames(rt, 2);
        rt.TapNamed("WinButton");
        Frames(rt, 2);
        // Nothing in the trip above sets this one, so it is moved off its initial -1 by hand.
        PlayerManager.Tutorialindex = 4;

        GameStatics.ResetForNewRun();

        Assert.Equal(0, PlayerManager.LastSelectedPlayerID);
        Assert.Equal(0, PlayerManager.CategoryIDSelected);
        Assert.Equal(0, PlayerManager.ThemeIDSelected);
        Assert.False(PlayerManager.HasItemInTrolly);
        Assert.Equal(-1, PlayerManager.Tutorialindex);
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(0, PlayerManager.PlayerCameFrom);
    }
}
