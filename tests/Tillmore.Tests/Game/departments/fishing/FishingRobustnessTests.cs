using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Fishing;

/// <summary>
/// A child let loose on the pier: a minute of taps anywhere (fish, walkers, water) and back presses at any
/// moment breaks nothing, never counts more catches than the visit has, and the game still ends after.
/// Leaving early sends the customer back unserved; the popup holds the fish, the hook and the clock;
/// steady frames allocate nothing.
/// </summary>
[Collection("GameStatics")]
public sealed class FishingRobustnessTests
{
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    public void A_minute_of_random_taps_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        using var rig = new FishingRig(seed: (ulong)seed, tutorialDone: seed % 2 == 0);
        rig.ServeUsual();
        rig.EnterGame();
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        int last = 0;
        for (int f = 0; f < 3600 && rig.InGame; f++)
        {
            int roll = random.Next(100);
            if (roll < 30) rig.Rt.TapAt(new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height)));
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            if (!rig.InGame) break;
            int caught = rig.Game.FishCollected;
            Assert.InRange(caught, last, Math.Min(last + 1, FishingSettings.TotalFishToCollect));
            last = caught;
        }

        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayAtPace(0.3f);
        }
        else rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        bool won = rig.Count("Complete_Fish") == 1, closed = rig.Count("CloseFrom_Fish") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? [1, 4] : [1], rig.Record(0).VisitedSection);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
    }

    public enum Way { CloseButton, PopupYes }

    [Theory]
    [InlineData(Way.CloseButton, 0.5f)]
    [InlineData(Way.PopupYes, 6f)]
    public void Leaving_early_sends_the_customer_back_unserved(Way way, float after)
    {
        using var rig = new FishingRig(seed: 3);
        rig.ServeUsual();
        string record = rig.RecordText(0);
        rig.EnterGame();
        rig.Wait(after);
        if (way == Way.CloseButton) rig.Tap(DedicatedSettings.CloseName);
        else
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            rig.Tap("YesExitScene");
        }
        rig.Frames(1);

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count("CloseFrom_Fish"));
        Assert.Equal(0, rig.Count("Complete_Fish"));
        Assert.Equal(4, PlayerManager.PlayerCameFrom);
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(record, rig.RecordText(0));
    }

    [Fact]
    public void The_popup_holds_the_fish_the_hook_and_the_clock()
    {
        using var rig = new FishingRig(seed: 5);
        rig.ServeUsual();
        rig.EnterGame();
        Fish fish = rig.WaitForWantedFish() ?? throw new InvalidOperationException("no wanted fish");
        rig.TapFish(fish);
        rig.Frames(3);
        FishManager game = rig.Game;
        Assert.True(game.hook.IsOut);

        rig.Back();
        Assert.True(ExitScreen.Instance!.isOn);
        float clock = game.Shared.Timer.timeElapsed;
        Vector2 hookAt = game.hook.At, fishAt = game.FishItem[0].Node.Position;
        rig.Wait(15f);
        Assert.Equal(clock, game.Shared.Timer.timeElapsed);
        Assert.Equal(hookAt, game.hook.At);
        Assert.Equal(fishAt, game.FishItem[0].Node.Position);

        rig.Back();
        rig.WaitUntil(() => game.FishCollected == 1, 5f, "the catch");
        Assert.NotEqual(fishAt, game.FishItem[0].Node.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fish_swimming_and_coming_back_allocate_nothing_per_frame(bool tutorialDone)
    {
        using var rig = new FishingRig(seed: 2, tutorialDone: tutorialDone);
        rig.ServeUsual();
        rig.EnterGame();
        // Past the first frames' one-off warm-up.
        rig.Wait(2f);
        // Fish come back with new kinds, the walkers walk, the hand and (on a later visit) the dark hint come.
        long allocated = Allocations.Of(() => rig.Wait(13f));
        Assert.True(rig.Game.Shared.Hand.IsShowing);
        Assert.Equal(0, allocated);
    }
}
