using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>A child tapping everywhere and pressing back at any moment: no fault, and a game that still ends.</summary>
[Collection("GameStatics")]
public sealed class PopcornRobustnessTests
{
    /// <param name="staysIn">True: the random taps spare the two ways out (the close button, the popup's "yes"),
    /// so the whole minute is spent in the game.</param>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(7, true, true)]
    [InlineData(23, false, true)]
    [InlineData(5, false, false)]
    public void A_minute_of_random_taps_and_back_presses_leaves_a_game_that_still_ends(int seed, bool returning, bool staysIn)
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
                var at = new Vector2((float)random.NextDouble() * width, (float)random.NextDouble() * height);
                if (staysIn && rig.Rt.HitTester.TopAt(at)?.Node.Name is DedicatedSettings.CloseName or "YesExitScene") continue;
                rig.Rt.TapAt(at);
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
        if (staysIn) Assert.Equal(0, rig.Count(PopcornSettings.CloseEvent));
        // It ended one way or the other, never both.
        Assert.Equal(1, rig.Count(PopcornSettings.CompleteEvent) + rig.Count(PopcornSettings.CloseEvent));
        Assert.Equal(rig.Count(PopcornSettings.CompleteEvent) == 1, PlayerManager.hasPlayerCompletedTask);
    }
}
