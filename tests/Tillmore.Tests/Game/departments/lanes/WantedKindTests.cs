/*
 * Checks how the next wanted kind is picked (a different one, one from a round, or any) and how a
 * returning thing draws its kind. The tests need no scene: each makes a WantedKind for a number of
 * kinds and passes it a seeded GameRandom, so a run repeats exactly. Kinds are numbered from 0,
 * and -1 stands for nothing wanted.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Lanes;

/// <summary>The three ways of picking the next wanted kind, and the draw of a returning thing's kind.</summary>
public sealed class WantedKindTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(17)]
    public void Another_kind_is_never_the_current_one_and_every_kind_comes(int kinds)
    {
        var want = new WantedKind(kinds);
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        int previous = want.PickOther(random);
        for (int i = 0; i < 2000; i++)
        {
            int k = want.PickOther(random);
            Assert.NotEqual(previous, k);
            Assert.InRange(k, 0, kinds - 1);
            seen.Add(k);
            previous = k;
        }
        Assert.Equal(kinds, seen.Count);
    }

    /// <summary>
    /// With one kind there is no other to move to, so the pick must give 0 again, and a round is
    /// over after each pick.
    /// </summary>
    [Fact]
    public void A_single_kind_is_always_that_kind()
    {
        var want = new WantedKind(1);
        var random = new GameRandom(1);
        Assert.Equal(0, want.PickOther(random));
        Assert.Equal(0, want.PickOther(random));
        Assert.Equal(0, want.PickInRound(random));
        Assert.Equal(0, want.PickInRound(random));
    }

    [Theory]
    [InlineData(5, 1ul)]
    [InlineData(17, 2ul)]
    [InlineData(17, 99ul)]
    public void In_rounds_every_kind_is_asked_once_before_any_is_asked_again(int kinds, ulong seed)
    {
        var want = new WantedKind(kinds);
        var random = new GameRandom(seed);
        for (int round = 0; round < 6; round++)
        {
            var asked = new HashSet<int>();
            // Add returns false for a kind already in this round's set. The set is new each round,
            // so a kind may end one round and open the next.
            for (int i = 0; i < kinds; i++) Assert.True(asked.Add(want.PickInRound(random)), $"round {round} repeats a kind");
            Assert.Equal(kinds, asked.Count);
        }
    }

    [Fact]
    public void The_same_kind_may_come_twice_when_any_kind_is_picked()
    {
        var want = new WantedKind(3);
        var random = new GameRandom(5);
        int repeats = 0, previous = want.PickAny(random);
        for (int i = 0; i < 600; i++)
        {
            int k = want.PickAny(random);
            if (k == previous) repeats++;
            previous = k;
        }
        Assert.InRange(repeats, 120, 280); // about one in three
    }

    /// <summary>
    /// The expected share is 1/n for the wanted kind plus the remaining (n-1)/n spread evenly over
    /// 17 kinds. For n = 4 that is 0.25 + 0.75/17, about 0.294.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5 + 0.5 / 17)]
    [InlineData(4, 0.25 + 0.75 / 17)]
    [InlineData(6, 1.0 / 6 + 5.0 / 6 / 17)]
    public void A_returning_thing_takes_the_wanted_kind_with_one_chance_in_n_plus_the_plain_draw(int oneIn, double expected)
    {
        var want = new WantedKind(17);
        var random = new GameRandom(11);
        want.PickAny(random);
        int hits = 0;
        const int draws = 20_000;
        for (int i = 0; i < draws; i++)
            if (want.DrawFor(random, oneIn) == want.Kind) hits++;
        Assert.InRange(hits / (double)draws, expected - 0.02, expected + 0.02);
    }

    [Fact]
    public void With_nothing_wanted_a_returning_thing_takes_any_kind_and_cleared_means_none()
    {
        var want = new WantedKind(4);
        var random = new GameRandom(2);
        Assert.False(want.Any);
        // One chance in 1 would always give the wanted kind, so with nothing wanted this would
        // return -1 if that case were not handled apart.
        for (int i = 0; i < 200; i++) Assert.InRange(want.DrawFor(random, 1), 0, 3);
        want.PickAny(random);
        Assert.True(want.Any);
        want.Clear();
        Assert.Equal(-1, want.Kind);
    }
}
