using System.Numerics;
using Korv;
using Korv.Tests;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>A child tapping everywhere and pressing back at any moment: no fault, and a game that still ends.</summary>
[Collection("GameStatics")]
public sealed class PopcornRobustnessTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, true)]
    [InlineData(23, false)]
    public void A_minute_of_random_taps_and_back_presses_leaves_a_game_that_still_ends(int seed, bool returning)
    {
        using var rig = new PopcornRig((ulong)seed, returning);
        var random = new Random(seed);
        float width = rig.Rt.WindowWidth, height = rig.Rt.WindowHeight;
        for (float t = 0; t < 60f && rig.InGame; )
        {
            int roll = random.Next(100);
            if (roll < 3)
            {
                rig.Rt.PressBack();
                t += PopcornRig.Dt;
            }
            else if (roll < 45)
            {
                rig.Rt.TapAt(new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height));
                t += 2 * PopcornRig.Dt;
            }
            else
            {
                rig.Frames(1);
                t += PopcornRig.Dt;
            }
        }

        if (rig.InGame)
        {
            if (ExitScreen.Instance is { isOn: true } popup) popup.NoExitScene();
            Assert.True(rig.PlayByTheHand(), "after the random taps the game could not be finished by the hand");
        }
        Assert.Equal(PopcornRig.Market, rig.ActiveScene);
        // It ended one way or the other, never both.
        Assert.Equal(1, rig.Count(PopcornSettings.CompleteEvent) + rig.Count(PopcornSettings.CloseEvent));
        Assert.Equal(rig.Count(PopcornSettings.CompleteEvent) == 1, PlayerManager.hasPlayerCompletedTask);
    }
}
