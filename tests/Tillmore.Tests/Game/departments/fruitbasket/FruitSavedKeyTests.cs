using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fruitbasket;

/// <summary>
/// A strange saved tutorial key of the lane games (text where a number is kept, a negative number) is
/// mended at the start of a run with one log line and reads as done; the fruit basket then skips its
/// first-visit dimming. A missing key is simply not done.
/// </summary>
[Collection("GameStatics")]
public sealed class FruitSavedKeyTests
{
    public static TheoryData<string, object> Strange => new()
    {
        { SaveKeys.TutorialVegetable, "yes" },
        { SaveKeys.TutorialVegetable, -4 },
        { SaveKeys.TutorialVegetable, 0 },
        { SaveKeys.TutorialVegetable, 2.5f },
        { SaveKeys.TutorialFish, "done" },
        { SaveKeys.TutorialFish, -1 },
        { SaveKeys.TutorialPacking, "" },
        { SaveKeys.TutorialPacking, int.MinValue },
    };

    [Theory]
    [MemberData(nameof(Strange))]
    public void A_strange_tutorial_key_is_mended_to_done_with_one_log_line(string key, object value)
    {
        using var rig = new FruitRig(seed: 1);
        switch (value)
        {
            case int i: rig.Store.SetInt(key, i); break;
            case float f: rig.Store.SetFloat(key, f); break;
            default: rig.Store.SetString(key, (string)value); break;
        }
        int mended = SavedStateCheck.Run(rig.Store, rig.Rt.Log, new DateTime(2026, 1, 1));
        Assert.Equal(1, mended);
        Assert.Equal(1, rig.Store.GetInt(key));
        Assert.Single(rig.Rt.Log.Lines, l => l.StartsWith(SavedStateCheck.LogPrefix + "\"" + key + "\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("yes", false)]
    [InlineData(-4, false)]
    [InlineData(null, true)]
    public void The_fruit_basket_reads_a_mended_key_as_done_and_a_missing_one_as_not(object? value, bool dims)
    {
        using var rig = new FruitRig(seed: 2);
        if (value is int i) rig.Store.SetInt(SaveKeys.TutorialVegetable, i);
        else if (value is string s) rig.Store.SetString(SaveKeys.TutorialVegetable, s);
        SavedStateCheck.Run(rig.Store, rig.Rt.Log, new DateTime(2026, 1, 1));
        rig.ServeUsual();
        rig.EnterGame();
        rig.Wait(FruitSettings.TutorialHintDelay + 0.5f);
        Assert.Equal(dims, rig.Fruit.isTutorialNeeded);
    }
}
