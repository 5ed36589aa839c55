using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;
using Tillmore.Tests.Game.Market.Customers;
using Xunit;
using R = Korv.DepartmentRotationSettings;

namespace Tillmore.Tests.Game.Market.Controller;

/// <summary>
/// The department's games in turn, on the real market: a tap that takes a waiting customer in opens the
/// next game of the department's row, the turn survives a restart, a game not registered is skipped and
/// a strange saved turn reads as the row's first game.
/// </summary>
[Collection("GameStatics")]
public sealed class DepartmentRotationTests
{
    /// <summary>The dedicated games are not built in this rig: small stand-ins under their real names.</summary>
    private static void RegisterStandIns(Runtime rt)
    {
        // A name that already exists is left as it is, so a scene the rig made keeps its own
        // content and a name found in two rows is registered once.
        foreach (string[] row in R.Rows)
            foreach (string name in row)
                if (!rt.Scenes.Exists(name)) rt.Scenes.Register(name, static s => s.CreateNode("Main Camera").AddComponent<Camera>());
    }

    private static CustomerRig MarketWithEveryGame(string dir)
    {
        var rig = new CustomerRig(seed: 3, dataDir: dir, prepare: s =>
        {
            // Starts at 1 because index 0 is the counter. The play counts go back to 0 for the
            // second rig too, but the saved turn is not touched here, so the restart test still
            // reads what the first rig stored.
            for (int d = 1; d < global::Korv.Departments.Count; d++) s.SetInt("ScenePlayedCounter" + d, 0);
        });
        RegisterStandIns(rig.Rt);
        rig.EnterMarket();
        rig.Hurry();
        return rig;
    }

    /// <summary>
    /// Which department gets a customer is not fixed by the test, so callers must work with the
    /// returned index. Index 0, the counter, is not looked at, and a timeout of 10 s fails the
    /// test.
    /// </summary>
    private static int WaitForSomeoneWaiting(CustomerRig rig)
    {
        int found = -1;
        Assert.True(rig.WaitUntil(() =>
        {
            // The check on found ends the search at the lowest department with a customer. Since d
            // starts at 1, a found value above 0 means the same as "no longer -1".
            for (int d = 1; d < global::Korv.Departments.Count && found < 0; d++)
                if (rig.WaitingAt(d) != null) found = d;
            return found > 0;
        }, 10f), "nobody came to wait at a department");
        return found;
    }

    /// <summary>Taps the department, expects that scene to load, closes the game and sees the customer back.</summary>
    private static void PlayOnce(CustomerRig rig, int department, string expected)
    {
        // A waiting customer is the precondition of the tap, and the last step below waits for one
        // again, so calls can follow each other directly.
        Assert.NotNull(rig.WaitingAt(department));
        rig.TapDepartment(department);
        // Leaving the market for whatever scene ends this wait, so a wrong game fails on the name
        // comparison below and not as a timeout.
        Assert.True(rig.WaitUntil(() => rig.ActiveScene != CustomerRig.Market, 4f), "no game loaded");
        Assert.Equal(expected, rig.ActiveScene);
        rig.CloseGame(department);
        Assert.True(rig.WaitUntil(() => rig.WaitingAt(department) != null, 5f), "the customer did not come back to wait");
    }

    [Fact]
    public void A_department_opens_its_games_in_row_order_and_goes_on_there_after_a_restart()
    {
        string dir = GameProcess.TempDir();
        try
        {
            int d;
            string[] row;
            // The block disposes the first rig before the second opens the same directory. Only d
            // and row are carried over, so the turn itself has to come from the saved data.
            using (CustomerRig rig = MarketWithEveryGame(dir))
            {
                d = WaitForSomeoneWaiting(rig);
                row = R.Rows[d];
                Assert.Equal(0, rig.Gm.Cupboards[d]!.NextGame);
                Assert.False(rig.Gm.Cupboards[d]!.NextGameSticker!.Node.ActiveSelf); // the serving game: the plain sign
                PlayOnce(rig, d, row[0]);
                Assert.Equal(1, rig.Gm.Cupboards[d]!.NextGame);
                NextGameSticker sticker = rig.Gm.Cupboards[d]!.NextGameSticker!;
                Assert.True(sticker.Node.ActiveSelf);
                Assert.Equal(R.SignGood(d, 1), sticker.Good);
                PlayOnce(rig, d, row[1]);
                // Two games have been played, so the turn is 2 wrapped by the row's length: a row
                // of three stores 2, a row of two stores 0. It is read from the store because that
                // is what the restart depends on.
                Assert.Equal(2 % row.Length, rig.Store.GetInt(R.TurnKey(d)));
            }
            using (CustomerRig rig = MarketWithEveryGame(dir))
            {
                // The sign already shows what comes, and the tap opens it.
                Assert.Equal(2 % row.Length, rig.Gm.Cupboards[d]!.NextGame);
                // The customer must wait at the same department as before, since the turn under
                // test belongs to d.
                Assert.True(rig.WaitUntil(() => rig.WaitingAt(d) != null, 10f), "the customer is not waiting after the restart");
                PlayOnce(rig, d, row[2 % row.Length]);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_tutorial_visit_opens_the_serving_game_and_leaves_the_turn_alone()
    {
        // A saved turn of 1 points at the second game of department 1's row. Getting the serving
        // game below therefore shows that the tutorial ignores the turn, which a turn of 0 could
        // not show.
        using var rig = new CustomerRig(prepare: s => s.SetInt(R.TurnKey(1), 1));
        RegisterStandIns(rig.Rt);
        rig.Gm.isTutorialNeeded = true;
        PlayerManager.isBackFromMiniGame = false;
        rig.Gm.LoadSceneOfMiniGame(1);
        Assert.True(rig.WaitUntil(() => rig.ActiveScene != CustomerRig.Market, 4f));
        Assert.Equal("Grocery", rig.ActiveScene);
        // Still 1: the tutorial visit neither used up the turn nor set it back.
        Assert.Equal(1, rig.Store.GetInt(R.TurnKey(1)));
    }

    [Fact]
    public void A_house_ads_play_shows_its_game_on_the_cupboards_sign_at_once_and_a_tap_opens_it()
    {
        string dir = GameProcess.TempDir();
        try
        {
            using CustomerRig rig = MarketWithEveryGame(dir);
            int d = WaitForSomeoneWaiting(rig);
            // The department depends on who came, so a fitting ad is looked up for it. Ads for the
            // row's first game (i of 0) are passed over, because a fresh market already stands at
            // turn 0 and the sign would have nothing to change.
            HousePromo? promo = Array.Find(HousePromos.All, p => p.Scene != null && DepartmentRotation.DepartmentOf(p.Scene, out int i) == d && i > 0);
            Assert.True(promo != null, $"no house ad promotes a game of department {d}");
            // Asked again because the out variable inside the lambda cannot be read out here.
            DepartmentRotation.DepartmentOf(promo.Scene, out int index);

            // No frame runs between this call and the two sign checks, so cupboard and sign must
            // be updated within the call itself.
            Assert.True(promo.KeepPromise(rig.Rt));
            Assert.Equal(index, rig.Gm.Cupboards[d]!.NextGame);
            Assert.Equal(index, rig.Gm.Cupboards[d]!.CupboardRenderer[0].GetComponent<CupboardLook>()!.SignGame);
            PlayOnce(rig, d, promo.Scene!);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Resets the static game state, then registers the names with empty builders. That is enough
    /// here, as the tests using it ask for names and load no scene. The caller disposes the
    /// runtime.
    /// </summary>
    private static Runtime Bare(params string[] registered)
    {
        GameStatics.ResetForNewRun();
        var rt = new Runtime(new RuntimeOptions());
        foreach (string name in registered) rt.Scenes.Register(name, static _ => { });
        return rt;
    }

    // Department 6's row: "Vegetable", "FruitBasket", "VegetableTrucks".
    [Theory]
    [InlineData(null, new[] { "Vegetable", "FruitBasket", "VegetableTrucks" }, "Vegetable,FruitBasket,VegetableTrucks,Vegetable")]
    [InlineData(1, new[] { "Vegetable", "FruitBasket", "VegetableTrucks" }, "FruitBasket,VegetableTrucks,Vegetable,FruitBasket")]
    // Games not built yet are skipped, from wherever the turn stands.
    [InlineData(null, new[] { "Vegetable", "VegetableTrucks" }, "Vegetable,VegetableTrucks,Vegetable,VegetableTrucks")]
    [InlineData(1, new[] { "Vegetable" }, "Vegetable,Vegetable,Vegetable,Vegetable")]
    // Nothing of the row registered: the department's own scene name still comes (the load logs it).
    [InlineData(2, new string[0], "Vegetable,Vegetable,Vegetable,Vegetable")]
    public void Taps_go_round_the_row_skipping_unregistered_games(int? saved, string[] registered, string expected)
    {
        using Runtime rt = Bare(registered);
        // A null case writes nothing, so it covers a player without a saved turn.
        if (saved is int t) rt.Store.SetInt(R.TurnKey(6), t);
        var opened = new List<string>();
        // Four taps are one more than the row's three games, so the wrap is seen. With turn 1 and
        // only "Vegetable" registered, indexes 1 and 2 are skipped and the search wraps to 0 on
        // each tap.
        for (int i = 0; i < 4; i++)
        {
            // Peek runs before Take and must name the same game. If Peek moved the turn, Take
            // would give the following one wherever two or more games are registered.
            string next = DepartmentRotation.Peek(rt.Store, rt.Scenes, rt.Log, 6);
            string taken = DepartmentRotation.Take(rt.Store, rt.Scenes, rt.Log, 6);
            Assert.Equal(next, taken);
            opened.Add(taken);
        }
        Assert.Equal(expected, string.Join(",", opened));
    }

    /// <summary>
    /// The row here is "Cake", "CakeMaking", with valid turns 0 and 1, so 2 is the first value past
    /// the end. The other two cases are a negative and the largest int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void A_strange_saved_turn_reads_as_the_first_game_with_a_log_line(int strange)
    {
        using Runtime rt = Bare("Cake", "CakeMaking");
        rt.Store.SetInt(R.TurnKey(2), strange);
        Assert.Equal("Cake", DepartmentRotation.Take(rt.Store, rt.Scenes, rt.Log, 2));
        Assert.Contains(rt.Log.Lines, l => l.Contains("\"DepartmentGameTurn2\"") && l.Contains(strange.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The strange value is replaced and not counted on from: it was read as 0, and taking game
        // 0 leaves 1.
        Assert.Equal(1, rt.Store.GetInt(R.TurnKey(2)));
    }

    [Fact]
    public void A_turn_saved_as_text_reads_as_the_first_game()
    {
        using Runtime rt = Bare("Cake", "CakeMaking");
        // The key holds text where a number is expected. Peek alone must cope with it and write
        // the log line.
        rt.Store.SetString(R.TurnKey(2), "cake please");
        Assert.Equal("Cake", DepartmentRotation.Peek(rt.Store, rt.Scenes, rt.Log, 2));
        Assert.Contains(rt.Log.Lines, l => l.Contains("\"DepartmentGameTurn2\""));
    }

    /// <summary>
    /// A turn of -1 means that no turn may have been stored. "Fishing" is refused although "Fish"
    /// is registered, so it is the named game itself that must exist, not just some game of its
    /// department.
    /// </summary>
    [Theory]
    [InlineData("CakeMaking", true, 2, 1)]
    [InlineData("Cake", true, 2, 0)]
    [InlineData("Fishing", false, 4, -1)] // not registered: nothing changes
    [InlineData("Counter", false, 0, -1)] // the counter has no turn
    [InlineData("Nowhere", false, 0, -1)]
    public void A_game_can_be_made_the_next_one_of_its_department(string scene, bool promoted, int department, int turn)
    {
        using Runtime rt = Bare("Cake", "CakeMaking", "Fish", "Counter");
        Assert.Equal(promoted, DepartmentRotation.Promote(rt.Store, rt.Scenes, scene));
        if (turn >= 0) Assert.Equal(turn, rt.Store.GetInt(R.TurnKey(department)));
        else Assert.False(rt.Store.HasKey(R.TurnKey(department)));
        // Ties Promote to the reading side: the promoted scene must be what the next tap would
        // open.
        if (promoted) Assert.Equal(scene, DepartmentRotation.Peek(rt.Store, rt.Scenes, rt.Log, department));
    }
}
