using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>
/// A child let loose on any dedicated game: a minute of taps anywhere, drags where the game pans, and back
/// presses at any moment. Nothing may throw, the game's count may only move forward within its end (each
/// rig's own check), and afterwards the game still ends: either it was left, or a steady child finishes
/// it and the customer is paid.
/// </summary>
[Collection("GameStatics")]
public sealed class DedicatedChaosTests
{
    [Theory]
    [InlineData("Cake", 11)]
    [InlineData("Cake", 12)]
    [InlineData("Cake", 13)]
    [InlineData("Cake", 14)]
    [InlineData("Fruit", 11)]
    [InlineData("Fruit", 12)]
    [InlineData("Fruit", 13)]
    [InlineData("Fruit", 14)]
    [InlineData("Trucks", 21)]
    [InlineData("Trucks", 22)]
    [InlineData("Trucks", 23)]
    [InlineData("Trucks", 24)]
    [InlineData("Fishing", 31)]
    [InlineData("Fishing", 32)]
    [InlineData("Fishing", 33)]
    [InlineData("Packing", 21)]
    [InlineData("Packing", 22)]
    [InlineData("Packing", 23)]
    [InlineData("GroceryList", 11)]
    [InlineData("GroceryList", 12)]
    [InlineData("GroceryList", 13)]
    [InlineData("GroceryShelves", 11)]
    [InlineData("GroceryShelves", 12)]
    [InlineData("GroceryShelves", 13)]
    [InlineData("Duck", 21)]
    [InlineData("Duck", 22)]
    [InlineData("Duck", 23)]
    [InlineData("Rabbit", 41)]
    [InlineData("Rabbit", 42)]
    [InlineData("Rabbit", 43)]
    public void A_minute_of_random_taps_and_back_presses_breaks_nothing_and_the_game_still_ends(string game, int seed)
    {
        DedicatedGameCase c = DedicatedGameCases.ByName[game];
        using IDedicatedRig play = c.Make((ulong)seed, seed % 2 == 0);
        SceneRig rig = play.Rig;
        play.ServeUsual();
        play.EnterGame();
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        for (int f = 0; f < 3600 && play.InGame; f++)
        {
            int roll = random.Next(100);
            if (roll < 25) rig.Rt.TapAt(AnyPoint(random, vp));
            else if (roll < 31 && c.DragReach > 0)
                rig.Rt.DragFrom(AnyPoint(random, vp), new Vector2(random.Next(-c.DragReach, c.DragReach + 1), random.Next(-10, 11)), random.Next(1, 12));
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            if (!play.InGame) break;
            play.CheckStep();
        }

        if (play.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            play.PlayToTheEnd();
        }
        else rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        bool won = rig.Count(c.CompleteEvent) == 1, closed = rig.Count(c.CloseEvent) == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? c.VisitedWhenPaid : c.VisitedWhenLeft, rig.Record(0).VisitedSection);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(won ? 1 : 0, rig.Store.GetInt("ScenePlayedCounter" + c.Department));
    }

    private static Vector2 AnyPoint(System.Random random, Viewport vp) =>
        new(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height));
}
