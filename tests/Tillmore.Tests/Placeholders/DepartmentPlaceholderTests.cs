using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Placeholders;

/// <summary>
/// A department's stand-in game, won and closed: what the served customer's record, the department's
/// stock and the market's statics say afterwards. The served customer sits in slot 1 beside another one
/// in slot 0, so a purchase booked on the wrong customer shows.
/// </summary>
[Collection("GameStatics")]
public sealed class DepartmentPlaceholderTests
{
    /// <summary>
    /// The number is the department's id in the customer records and in its stock key; the name is
    /// the scene to enter and the ending of its analytics events. Id 0 is missing because it stands
    /// for the counter.
    /// </summary>
    public static TheoryData<int, string> DepartmentScenes() => new()
    {
        { 1, "Grocery" }, { 2, "Cake" }, { 3, "Packing" }, { 4, "Fish" }, { 5, "PopCorn" },
        { 6, "Vegetable" }, { 7, "Fruit" }, { 8, "Toy" }, { 9, "Candy" },
    };

    private const int Served = 1;
    /// <summary>
    /// Not zero, so that adding one (3 to 4) can be told apart from starting the count afresh at 1.
    /// </summary>
    private const int StockBefore = 3;

    /// <summary>Two customers; the one in slot 1 came for <paramref name="department"/> and the counter and
    /// has already bought in another department.</summary>
    private static PlaceholderRig ServedAt(int department, out string neighbour)
    {
        // The earlier purchase must come from a department other than the tested one: 4 normally,
        // and 7 when 4 itself is tested.
        int earlier = department == 4 ? 7 : 4;
        var rig = new PlaceholderRig(store => store.SetInt("ScenePlayedCounter" + department, StockBefore));
        // The neighbour wants the same department, so a purchase booked on the wrong slot would
        // fit there without any error and only the comparison of texts would reveal it.
        rig.Serve(PlaceholderRig.Customer(0, [department, 0], [], [], category: 1, theme: 1));
        // Taken before the second customer is served, so a change that serving makes to slot 0
        // would show as well.
        neighbour = rig.RecordText(0);
        rig.Serve(PlaceholderRig.Customer(Served, [earlier, department, 0], [earlier], [120], category: 4, theme: 3));
        return rig;
    }

    [Theory]
    [MemberData(nameof(DepartmentScenes))]
    public void A_win_books_one_purchase_on_the_served_customer_then_returns_to_the_market_as_won(int department, string scene)
    {
        using PlaceholderRig rig = ServedAt(department, out string neighbour);
        // Both statics start at values the win has to change, so nothing left from an earlier run
        // can satisfy the checks.
        PlayerManager.PlayerCameFrom = 0;
        PlayerManager.hasPlayerCompletedTask = false;
        rig.Enter(scene);
        CustomerFigure figure = rig.Rt.Scenes.Active.Find("Player")!.GetRequired<CustomerFigure>();
        // Category 4 and theme 3 belong to slot 1; the neighbour's figure would give 1 and 1.
        Assert.Equal((4, 3), (figure.CategoryID, figure.ThemeID));
        string before = rig.RecordText(Served);

        // Sounds are counted from this mark on, which leaves out those played while the scene was
        // entered.
        int coinMark = rig.Audio.Plays.Count;
        rig.Tap(PlaceholderSettings.WinName);
        rig.Wait(0.2f);
        // A second tap while the stars are still out is ignored.
        rig.Tap(PlaceholderSettings.WinName);
        Assert.Equal(CustomerPose.Happy, figure.Pose);
        Assert.False(rig.IsTappable(PlaceholderSettings.CloseName));
        // Nothing is written before the celebration is over.
        Assert.Equal(before, rig.RecordText(Served));
        Assert.Equal(StockBefore, rig.Store.GetInt("ScenePlayedCounter" + department));
        Assert.Equal(scene, rig.ActiveScene);

        // Together with the 0.2 seconds already waited this goes past the end of the celebration,
        // so the booking and the scene change have both happened.
        rig.Wait(PlaceholderSettings.CelebrationTime);
        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        PlayerControllerData after = rig.Record(Served);
        Assert.Equal([department == 4 ? 7 : 4, department], after.VisitedSection);
        Assert.Equal(2, after.VisitedSectionCash.Count);
        Assert.Equal(120, after.VisitedSectionCash[0]);
        // The amount is drawn at random, so only its range and its step of ten can be checked.
        int amount = after.VisitedSectionCash[1];
        Assert.InRange(amount, 50, 300);
        Assert.Equal(0, amount % 10);
        // The department leaves the pending list, while SectionToVisit keeps the customer's full
        // plan.
        Assert.Equal([0], after.SectionToVisitPending);
        Assert.Equal([department == 4 ? 7 : 4, department, 0], after.SectionToVisit);
        Assert.Equal(neighbour, rig.RecordText(0));
        Assert.Equal(StockBefore + 1, rig.Store.GetInt("ScenePlayedCounter" + department));

        Assert.Equal(department, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.Equal(Served, PlayerManager.LastSelectedPlayerID);
        Assert.Equal(1, rig.Count("Finish_" + scene));
        // One coin sound for two taps shows that the second tap did not start another celebration.
        Assert.Equal(1, rig.Plays("Coin", coinMark));
    }

    [Theory]
    [MemberData(nameof(DepartmentScenes))]
    public void Closing_books_nothing_and_tells_the_market_the_customer_comes_back_unserved(int department, string scene)
    {
        using PlaceholderRig rig = ServedAt(department, out _);
        // As if the last game had been won elsewhere: the close must overwrite both.
        PlayerManager.PlayerCameFrom = 9 - department + 1;
        PlayerManager.hasPlayerCompletedTask = true;
        rig.Enter(scene);
        string before = rig.RecordText(Served);

        int mark = rig.Audio.Plays.Count;
        rig.Tap(PlaceholderSettings.CloseName);
        // A single frame is enough, since a close has no celebration to wait for.
        rig.Frames(1);

        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.Equal(before, rig.RecordText(Served));
        Assert.Equal(StockBefore, rig.Store.GetInt("ScenePlayedCounter" + department));
        Assert.Equal(department, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.True(PlayerManager.isBackFromMiniGame);
        Assert.Equal(1, rig.Count("CloseFrom_" + scene));
        Assert.Equal(0, rig.Count("Finish_" + scene));
        Assert.Equal(1, rig.Plays("ButtonClick", mark));
    }

    [Fact]
    public void Win_and_close_in_the_same_moment_leave_only_once()
    {
        using PlaceholderRig rig = ServedAt(2, out _);
        rig.Enter("Cake");
        PlaceholderGame game = rig.Game;
        // Both in one frame, as a fast double finger could: the first one taken decides.
        game.Win();
        // Called directly, because a tap through the rig would run frames between the two. The win
        // has already been taken, so this call must do nothing: no close event and no cleared win
        // flag.
        game.CloseButton();
        rig.Wait(PlaceholderSettings.CelebrationTime + 0.1f);
        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(0, rig.Count("CloseFrom_Cake"));
        // The 2 is the department looked for, not a count: the list is 4 and 2, and the cake
        // department must be in it exactly once.
        Assert.Single(rig.Record(Served).VisitedSection, 2);
    }

    [Fact]
    public void A_win_with_no_customer_record_still_uses_the_stock_and_returns_to_the_market()
    {
        // A department entered straight from the command line: nobody is served.
        using var rig = new PlaceholderRig();
        rig.Enter("Toy");
        rig.Tap(PlaceholderSettings.WinName);
        rig.Wait(PlaceholderSettings.CelebrationTime + 0.1f);
        Assert.Equal(PlaceholderRig.Market, rig.ActiveScene);
        // Nothing was stored for department 8 beforehand, so the count goes from 0 to 1.
        Assert.Equal(1, rig.Store.GetInt("ScenePlayedCounter8"));
        // The win must not invent a record for a customer who does not exist.
        Assert.False(rig.Store.HasKey(CustomerRecords.Key(0)));
        Assert.Equal(8, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
    }

    [Fact]
    public void The_purchase_is_a_whole_number_of_tens_from_50_to_300_and_both_ends_come_up()
    {
        // A fixed seed gives the same draws on each run, so the result cannot change by chance.
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int amount = DepartmentPlaceholderGame.DrawPurchase(random);
            Assert.InRange(amount, 50, 300);
            Assert.Equal(0, amount % 10);
            seen.Add(amount);
        }
        // From 50 to 300 in tens there are (300 - 50) / 10 + 1 = 26 values. As no draw can fall
        // outside them, 26 different amounts mean that each was drawn, both ends included.
        Assert.Equal(26, seen.Count);
    }
}
