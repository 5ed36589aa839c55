using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Toyfinder;

/// <summary>
/// A child let loose in the toy shop: a minute of random taps, random drags and back presses; nothing
/// throws, the count never skips, the view never shows beyond the shop's ends in any window shape, and
/// afterwards the game still ends. Steady frames, waiting or panning, allocate nothing.
/// </summary>
[Collection("GameStatics")]
public sealed class ToyFinderRobustnessTests
{
    private static void AssertInsideShop(ToyFinderRig rig)
    {
        float x = rig.Cam.Node.Position.X, h = rig.Cam.HalfWidth;
        Assert.True(x - h >= ToyFinderSettings.ShopLeft - 1e-3f && x + h <= ToyFinderSettings.ShopRight + 1e-3f, $"view {x - h}..{x + h}");
    }

    [Theory]
    [InlineData(21, 1920, 1080)]
    [InlineData(22, 1280, 720)]
    [InlineData(23, 1024, 768)]
    [InlineData(24, 2560, 1080)]
    [InlineData(25, 720, 1280)]
    public void A_minute_of_random_taps_drags_and_back_presses_breaks_nothing_and_the_game_still_ends(int seed, int w, int h)
    {
        using var rig = new ToyFinderRig(seed: (ulong)seed, tutorialDone: seed % 2 == 0, windowWidth: w, windowHeight: h);
        rig.ServeUsual();
        rig.EnterGame();
        var random = new System.Random(seed);
        Viewport vp = rig.Rt.Viewport;
        int last = 0;
        for (int f = 0; f < 3600 && rig.InGame; f++)
        {
            int roll = random.Next(100);
            var at = new Vector2(vp.X + random.Next((int)vp.Width), vp.Y + random.Next((int)vp.Height));
            if (roll < 25) rig.Rt.TapAt(at);
            else if (roll < 30) rig.Rt.DragFrom(at, new Vector2(random.Next(-200, 201), random.Next(-20, 21)), random.Next(1, 6));
            else if (roll == 99) rig.Rt.PressBack();
            else rig.Frames(1);
            if (!rig.InGame) break;
            AssertInsideShop(rig);
            Assert.InRange(rig.Game.ItemCollectedCounter, last, last + 1);
            last = rig.Game.ItemCollectedCounter;
        }

        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true }) rig.Back();
            rig.PlayByHand();
        }
        else rig.WaitUntil(() => rig.ActiveScene == SceneRig.Market, 30f, "the market");

        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        bool won = rig.Count("Complete_Toys") == 1, closed = rig.Count("CloseFrom_Toys") == 1;
        Assert.True(won ^ closed, $"won {won}, closed {closed}");
        Assert.Equal(won ? [8] : [], rig.Record(0).VisitedSection);
        Assert.Equal(won, PlayerManager.hasPlayerCompletedTask);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(3440, 1440)]
    public void Hard_flicks_reach_both_ends_of_the_shop_and_never_show_beyond(int w, int h)
    {
        using var rig = new ToyFinderRig(seed: 3, tutorialDone: true, windowWidth: w, windowHeight: h);
        rig.ServeUsual();
        rig.EnterGame();
        float half = rig.Cam.HalfWidth;
        foreach (float flick in new[] { 4000f, -4000f, 4000f })
        {
            rig.Rt.DragFrom(rig.Rt.Viewport.Center, new Vector2(flick / 4f, 0), 4);
            for (int f = 0; f < 90; f++)
            {
                rig.Frames(1);
                AssertInsideShop(rig);
            }
            float end = flick > 0 ? ToyFinderSettings.ShopLeft + half : ToyFinderSettings.ShopRight - half;
            Assert.Equal(end, rig.Cam.Node.Position.X, 3);
        }
    }

    [Fact]
    public void Waiting_for_a_find_and_panning_the_shop_allocate_nothing_per_frame()
    {
        using var rig = new ToyFinderRig(seed: 2, tutorialDone: true);
        rig.ServeUsual();
        rig.EnterGame();
        rig.Wait(1f);
        rig.DragScreen(-300f);
        rig.Wait(1f);
        long waiting = Allocations.Of(() => rig.Wait(6f));
        Assert.True(rig.Game.Shared.Hand.IsShowing);
        long panning = Allocations.Of(() =>
        {
            rig.DragScreen(500f);
            rig.Wait(1f);
            rig.DragScreen(-500f);
            rig.Wait(1f);
        });
        Assert.Equal(0, waiting);
        Assert.Equal(0, panning);
    }
}
