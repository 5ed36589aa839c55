using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Weighing;

/// <summary>
/// Leaving the weighing machine early (close button, the popup's "yes"), the back key after the last turn,
/// and a child let loose on it: taps, drags and back presses at any moment; afterwards the game still ends.
/// </summary>
[Collection("GameStatics")]
public sealed class WeighLeavingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_early_sends_the_customer_back_unserved(bool byPopup)
    {
        using var rig = new WeighRig();
        rig.ServeAtFruit();
        rig.EnterGame();
        rig.BagOntoScale();
        if (byPopup)
        {
            rig.Back();
            Assert.True(ExitScreen.Instance!.isOn);
            ExitScreen.Instance!.YesExitScene();
        }
        else rig.Tap(DedicatedSettings.CloseName);
        rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 5f, "the market");
        Assert.Equal(1, rig.Count("CloseFrom_Weightmachine"));
        Assert.False(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(7, PlayerManager.PlayerCameFrom);
        Assert.Empty(rig.Record(0).VisitedSection);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    public void A_minute_of_random_taps_drags_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed)
    {
        using var rig = new WeighRig((ulong)seed, tutorialDone: seed % 2 == 0);
        rig.ServeAtFruit();
        rig.EnterGame();
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        Vector2 close = rig.ScreenOf(DedicatedSettings.CloseName);
        for (int f = 0; f < 3600 && rig.InGame; f++)
        {
            var at = new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height));
            if (Vector2.Distance(at, close) < 80f) continue;
            int roll = random.Next(100);
            // Two runs of three spare the popup's "yes" (the back key closes it), so the minute is spent in the game.
            if (seed != 33 && ExitScreen.Instance is { isOn: true } && roll < 28) rig.Rt.PressBack();
            else if (roll < 20) rig.Rt.TapAt(at);
            else if (roll < 28)
            {
                var step = new Vector2(random.Next(-60, 61), random.Next(-60, 61));
                int frames = random.Next(5, 40);
                rig.Rt.DragFrom(at, step, frames);
                f += frames;
            }
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            if (!rig.InGame) break;
            foreach (FruitProperty fruit in rig.Game.FruitsObject)
            {
                Vector2 p = fruit.Node.Position;
                Assert.InRange(p.X, -8.9f, 8.9f);
                Assert.InRange(p.Y, -5f, 5f);
            }
        }
        // A tap may have hit the popup's "yes": then the game was left; otherwise it still plays to its end.
        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayByWants();
        }
        else rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 10f, "the market");
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        bool won = rig.Count("Complete_Weightmachine") == 1, closed = rig.Count("CloseFrom_Weightmachine") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? [7] : [], rig.Record(0).VisitedSection);
    }

    [Fact]
    public void The_popup_holds_the_game_while_it_is_open()
    {
        using var rig = new WeighRig(seed: 2);
        rig.ServeAtFruit();
        rig.EnterGame();
        rig.BagOntoScale();
        rig.Rt.TapAt(rig.ScreenOf(rig.HomeFruit().Node.Name));
        rig.Back();
        float clock = rig.Game.Shared.Timer.timeElapsed;
        Vector2[] before = rig.Game.FruitsObject.Select(f => f.Node.Position).ToArray();
        rig.Wait(15f);
        Assert.Equal(clock, rig.Game.Shared.Timer.timeElapsed);
        Assert.Equal(before, rig.Game.FruitsObject.Select(f => f.Node.Position).ToArray());
    }
}
