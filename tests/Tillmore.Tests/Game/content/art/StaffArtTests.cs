/*
 * Records StaffArt.DrawStaff into an ArtCanvas and inspects the resulting shapes. The Draw helper
 * takes role, pose and time, so a test can vary one and hold the others still. Eyes and pointer
 * are found by colour and shape kind, so redrawing them differently means updating those filters
 * too.
 */
using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>The staff: four figures in the customers' style, alive when idle, each guard looking at its door.</summary>
public sealed class StaffArtTests
{
    private static ArtCanvas Draw(StaffRole role, StaffPose pose, float t)
    {
        var c = new ArtCanvas();
        StaffArt.DrawStaff(c, role, pose, t, 1f);
        return c;
    }

    [Theory]
    [InlineData(StaffRole.GuardLeft)]
    [InlineData(StaffRole.GuardRight)]
    [InlineData(StaffRole.Receptionist)]
    [InlineData(StaffRole.Teacher)]
    public void Each_staff_member_stands_about_as_tall_as_a_customer_and_moves_when_idle(StaffRole role)
    {
        ArtCanvas a = Draw(role, StaffPose.Idle, 0f), b = Draw(role, StaffPose.Idle, 0.7f);
        Assert.False(a.SawNaN);
        Assert.InRange(a.Commands.Count, 30, 160);
        (Vector2 min, Vector2 max) = a.Bounds();
        // Y grows upwards: the feet stay near zero and the top of the head lies between 230 and
        // 360.
        Assert.InRange(min.Y, -20f, 2f);
        Assert.InRange(max.Y, 230f, 360f);
        Assert.NotEqual(a.Commands, b.Commands); // breathing
        // Same time as the first drawing, so only the pose can make the difference.
        Assert.NotEqual(a.Commands, Draw(role, StaffPose.Greet, 0f).Commands);
    }

    [Fact]
    public void The_guards_look_towards_their_own_sides()
    {
        // The face (eyes) sits off centre towards where the figure looks.
        static float EyesX(StaffRole role)
        {
            ArtCanvas c = Draw(role, StaffPose.Idle, 0.5f);
            // Ink ellipses taller than wide are taken as eyes; the count of two shows the filter
            // caught nothing else.
            var eyes = c.Commands.Where(d => d.Color == Palette.Ink && d.Kind == "ellipse" && d.Extent.Y > d.Extent.X).ToList();
            Assert.Equal(2, eyes.Count);
            return eyes.Average(d => d.Center.X);
        }
        // Eyes at -10 and 2 average -4 and pass: the pair must lean, not each eye.
        Assert.True(EyesX(StaffRole.GuardLeft) < -3f);
        Assert.True(EyesX(StaffRole.GuardRight) > 3f);
    }

    [Fact]
    public void The_teacher_raises_the_pointer_to_explain()
    {
        // The highest point of the red circles stands for the pointer's tip; Max throws if there
        // are none.
        static float PointerTop(StaffPose pose) =>
            Draw(StaffRole.Teacher, pose, 0.2f).Commands.Where(d => d.Color == Palette.Red && d.Kind == "circle").Max(d => d.Max.Y);
        Assert.True(PointerTop(StaffPose.Greet) > PointerTop(StaffPose.Idle) + 40f);
    }
}
