using Korv;
using Xunit;
using S = Korv.MarketControllerSettings;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// The tutorial's refill lesson under a store configuration whose first stock limit is not the built-in
/// one: the grocery shelf it points at must be empty for the limit in force, or the refill never comes
/// and a new player is stuck.
/// </summary>
[Collection("GameStatics")]
public sealed class TutorialStockLimitTests
{
    public static TheoryData<int[], int[]?> Limits => new()
    {
        { [5, 7, 9], null },            // a saved configuration with a larger first limit
        { [1, 3, 5], null },            // a smaller one
        { [2, 4, 6], [5, 7, 9] },       // a new configuration that arrives after the market started
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void The_tutorial_empties_the_grocery_shelf_for_the_live_limit_and_its_refill_comes(int[] saved, int[]? arriving)
    {
        using var rig = new TutorialRig(prepare: s => s.SetString(SaveKeys.StoreRelatedData, ConfigWith(saved)));
        Assert.Equal(saved[0], rig.Gm.StockLimit(1));
        if (arriving != null) ConfigManager.Instance!._storerelateddataObject.outofstocklimit = arriving;
        int limit = (arriving ?? saved)[0];

        rig.TapWhenReady("NextButtonTutorial");
        rig.TapWhenReady("NextButtonTutorial");
        Assert.True(rig.WaitUntil(() => !GameManager.Restriction, 5f), "the floor was never released at step 2");
        Assert.True(rig.Gm.IsOutOfStock(1), "the shelf pointed at is not empty");
        Assert.Equal("0/" + limit, rig.Gm.Cupboards[1]!.StockLimitText!.Text);

        rig.Tap("GroceryButton");
        Assert.Equal(3, PlayerManager.Tutorialindex);
        Assert.True(rig.Gm.RefillStockPanel!.IsOpen, "the refill panel never came");
        rig.TapWhenReady(RefillPanelBuilder.TutorialCashName, 2f);
        Assert.True(rig.WaitUntil(() => PlayerManager.Tutorialindex == 4, 1f));
        Assert.Equal(0, rig.Store.GetInt(SaveKeys.ScenePlayedCounter(1)));
        Assert.False(rig.Gm.IsOutOfStock(1));
    }

    private static string ConfigWith(int[] limits)
    {
        StoreRelatedDataClass data = StoreConfigDefaults.Create();
        data.outofstocklimit = limits;
        return StoreConfigReader.Write(data);
    }
}
