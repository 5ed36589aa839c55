/*
 * Checks that the rays' rotation grows by speed times elapsed time, by running a one-node scene
 * for a counted number of frames.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Ui;

public sealed class RaysRotationTests
{
    [Theory]
    [InlineData(20f, 1f, 20f)]
    [InlineData(20f, 2.5f, 50f)]
    [InlineData(-90f, 1f, -90f)]
    [InlineData(200f, 3f, 240f)] // 600 degrees: one full turn and 240
    public void The_rays_turn_by_speed_times_time(float speed, float seconds, float expected)
    {
        using var rt = new Runtime(new RuntimeOptions());
        RaysRotation rays = null!;
        rt.Scenes.Register("T", scene => rays = scene.CreateUiNode("Rays").Add(new RaysRotation { speed = speed }));
        rt.Scenes.LoadSceneNow("T");

        // Rounded so that float error cannot drop a frame; at 20 degrees a second one lost frame
        // is already 0.33 degrees off.
        int frames = (int)MathF.Round(seconds * 60f);
        for (int i = 0; i < frames; i++) rt.Frame(1f / 60f);

        // Whole turns are taken off but the sign stays: 200 x 3 = 600 reads as 240, while -90
        // stays -90 and does not become 270.
        Assert.Equal(expected, rays.Node.LocalRotation, 2);
    }

    [Fact]
    public void The_default_speed_is_twenty_degrees_a_second()
    {
        Assert.Equal(20f, new RaysRotation().speed);
    }
}
