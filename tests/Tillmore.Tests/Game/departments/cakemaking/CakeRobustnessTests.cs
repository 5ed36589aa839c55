using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Cakemaking;

/// <summary>
/// A child let loose on the cake: a minute of game time of taps anywhere and back presses at any moment.
/// Nothing may throw, the cake may not skip or repeat a step, and afterwards the game still ends: either
/// it was left (the popup's "yes" or the close button), or the hand still leads it to a paid cake.
/// </summary>
[Collection("GameStatics")]
public sealed class CakeRobustnessTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void A_minute_of_random_taps_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        using var rig = new CakeRig(seed: (ulong)seed, tutorialDone: seed % 2 == 0);
        rig.ServeUsual();
        rig.EnterCake();
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        int lastProgress = 0;
        for (int f = 0; f < 3600 && rig.InCake; f++)
        {
            int roll = random.Next(100);
            if (roll < 25)
            {
                var at = new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height));
                rig.Rt.TapAt(at);
            }
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            if (!rig.InCake) break;
            int progress = rig.Game.GameProgress;
            Assert.InRange(progress, lastProgress, lastProgress + 1);
            Assert.InRange(progress, 0, CakeSettings.Steps);
            lastProgress = progress;
        }

        if (rig.InCake)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayByHand();
        }
        else rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        bool won = rig.Count("Complete_Cake") == 1, closed = rig.Count("CloseFrom_Cake") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        PlayerControllerData record = rig.Record(0);
        Assert.Equal(won ? [1, 2] : [1], record.VisitedSection);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(won ? 1 : 0, rig.Store.GetInt("ScenePlayedCounter2"));
    }
}
