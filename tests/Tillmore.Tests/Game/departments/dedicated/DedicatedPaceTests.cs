using Korv;
using Xunit;
using Xunit.Abstractions;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// Any dedicated game played to its end at a child's pace: a tap a second after the thing is wanted earns
/// three stars, three seconds two; and every such visit pays the customer, goes back to the market and
/// saves the game's tutorial key. Games whose rounds shuffle more are played over several seeds, and the
/// stars must come out right in at least the row's share of them.
/// </summary>
[Collection("GameStatics")]
public sealed class DedicatedPaceTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData("Cake", 1f, 3, 4, 1, 1)]
    [InlineData("Cake", 3f, 2, 4, 1, 1)]
    [InlineData("Packing", 1f, 3, 4, 1, 1)]
    [InlineData("Packing", 3f, 2, 4, 1, 1)]
    [InlineData("Fishing", 1f, 3, 4, 1, 1)]
    [InlineData("Fishing", 3f, 2, 4, 1, 1)]
    [InlineData("GroceryList", 1f, 3, 5, 1, 1)]
    [InlineData("GroceryList", 3f, 2, 5, 1, 1)]
    [InlineData("GroceryShelves", 1f, 3, 5, 1, 1)]
    [InlineData("GroceryShelves", 3f, 2, 5, 1, 1)]
    [InlineData("Fruit", 1f, 3, 40, 10, 8)]
    [InlineData("Fruit", 3f, 2, 40, 10, 8)]
    [InlineData("Trucks", 1f, 3, 40, 10, 8)]
    [InlineData("Trucks", 3f, 2, 40, 10, 8)]
    [InlineData("Duck", 1f, 3, 5, 1, 1)]
    [InlineData("Duck", 3f, 2, 5, 1, 1)]
    [InlineData("Rabbit", 1f, 3, 5, 1, 1)]
    [InlineData("Rabbit", 3f, 2, 5, 1, 1)]
    [InlineData("Toys", 1f, 3, 20, 5, 5)]
    [InlineData("Toys", 3f, 2, 20, 5, 5)]
    public void A_quick_child_earns_three_stars_and_a_slow_steady_one_two(string game, float reaction, int stars, int firstSeed, int seeds, int atLeast)
    {
        DedicatedGameCase c = DedicatedGameCases.ByName[game];
        var times = new List<float>();
        int right = 0;
        for (int seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            using IDedicatedRig play = c.Make((ulong)seed, true);
            SceneRig rig = play.Rig;
            play.ServeUsual();
            play.EnterGame();
            times.Add(play.PlayLikeAChild(reaction));
            int cash = DedicatedPaid.AssertPaidAndBack(c, rig);
            if (Korv.Timer.StarsFor(cash) == stars) right++;
        }
        output.WriteLine($"{game}, a tap every {reaction} s: {string.Join(", ", times.ConvertAll(t => t.ToString("0.0")))} s of play");
        Assert.True(right >= atLeast, $"{right} of {seeds} visits earned {stars} stars");
    }
}
