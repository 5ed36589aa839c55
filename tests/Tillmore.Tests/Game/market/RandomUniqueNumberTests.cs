/*
 * Checks the draw of distinct numbers for count, range, evenness and its answer to impossible
 * requests. Most tests go through Draw, which seeds a fresh generator so that a failure can be
 * repeated, while the two statistical tests share one generator across thousands of draws. The log
 * is part of the contract: a request that cannot be met returns an empty list and writes one line,
 * and a good one writes none.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market;

/// <summary>The unique draw the market uses for wishes and orders: distinct numbers from an inclusive range.</summary>
public sealed class RandomUniqueNumberTests
{
    private readonly Log _log = new();

    /// <summary>
    /// The same seed and arguments give the same list, since no generator is kept between calls.
    /// </summary>
    private List<int> Draw(ulong seed, int from, int to, int count) =>
        RandomUniqueNumber.doListCalculation(from, to, count, new GameRandom(seed), _log);

    [Fact]
    public void One_to_nine_pick_three_gives_three_different_numbers_in_range_for_every_seed()
    {
        for (ulong seed = 0; seed < 500; seed++)
        {
            List<int> got = Draw(seed, 1, 9, 3);
            Assert.Equal(3, got.Count);
            Assert.Equal(3, got.Distinct().Count());
            Assert.All(got, n => Assert.InRange(n, 1, 9));
        }
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(1, 2, 3)]   // two numbers, three wanted
    [InlineData(5, 4, 1)]   // an empty range
    [InlineData(0, 0, 2)]
    public void Too_small_a_range_gives_nothing_and_says_so_once(int from, int to, int count)
    {
        // The range 0 to 0 still holds one number because both ends count; it fails here only
        // because two are wanted.
        List<int> got = Draw(7, from, to, count);

        Assert.Empty(got);
        Assert.Equal("plz enter correct data,random number is out of range", Assert.Single(_log.Lines));
    }

    [Fact]
    public void Asking_for_the_whole_range_gives_every_number_once()
    {
        // From -3 to 5 there are nine numbers and nine are asked for, so the sorted draw must
        // equal the whole range, with no gap or repeat.
        for (ulong seed = 0; seed < 50; seed++)
            Assert.Equal(Enumerable.Range(-3, 9), Draw(seed, -3, 5, 9).Order());
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Both_ends_are_drawn_and_every_number_about_equally_often()
    {
        // Ten slots let a drawn number be its own index; slot 0 stays unused.
        var counts = new int[10];
        var random = new GameRandom(42);
        for (int i = 0; i < 9000; i++)
        {
            int n = Assert.Single(RandomUniqueNumber.doListCalculation(1, 9, 1, random, _log));
            Assert.InRange(n, 1, 9);
            counts[n]++;
        }
        // 9000 draws over nine numbers average 1000 each, and the bounds allow 15 percent either
        // way. The fixed seed makes the outcome the same on each run.
        for (int n = 1; n <= 9; n++) Assert.InRange(counts[n], 850, 1150);
    }

    [Fact]
    public void Every_position_of_the_draw_is_uniform_not_just_the_first()
    {
        // A pool that lost the wrong entry would bias later draws; the third pick must be as even as the first.
        var third = new int[6];
        var random = new GameRandom(3);
        // Index 2 is the third pick. 6000 draws over the six numbers 0 to 5 again average 1000
        // each.
        for (int i = 0; i < 6000; i++) third[RandomUniqueNumber.doListCalculation(0, 5, 3, random, _log)[2]]++;
        Assert.All(third, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void Zero_wanted_gives_an_empty_list_quietly()
    {
        // Zero wanted is a valid request, unlike a range that is too small, so no line is logged.
        Assert.Empty(Draw(1, 1, 9, 0));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_widest_range_draws_without_building_a_pool_of_every_int()
    {
        // This range holds 4,294,967,296 numbers, so its size does not fit in an int and a list of
        // them all would exhaust memory.
        List<int> got = Draw(11, int.MinValue, int.MaxValue, 5);
        Assert.Equal(5, got.Distinct().Count());
    }

    [Fact]
    public void The_game_helpers_draw_from_the_run_they_are_given()
    {
        using var rt = new Runtime(new RuntimeOptions { Seed = 5 });

        List<int> list = RandomUniqueNumber.getRandomUniqueNumber(10, 20, 4, rt.Random, rt.Log);
        int[] array = RandomUniqueNumber.getRandomUniqueNumberArray(10, 20, 11, rt.Random, rt.Log);

        Assert.Equal(4, list.Distinct().Count());
        Assert.All(list, n => Assert.InRange(n, 10, 20));
        // 10 to 20 inclusive is eleven numbers, so asking for eleven must return each of them
        // once.
        Assert.Equal(Enumerable.Range(10, 11), array.Order());
    }
}
