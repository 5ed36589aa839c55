using System.Numerics;
using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>
/// A figure is kept as a picture of a box around its feet (one box a pose, or a role), rendered again
/// with each pose frame, so the box is as tight as the art allows; anything the art draws outside it is
/// cut off on screen. Every look and role in every pose, over more than one cycle of each motion, must
/// stay inside its pose's box with room for its smoothed edge.
/// </summary>
public sealed class FigurePictureTests
{
    /// <summary>Room left for an edge's smoothing and an outline's half width, in figure units.</summary>
    private const float Edge = 4f;

    private static void AssertInside(ArtCanvas c, float left, float bottom, float width, float height, string what)
    {
        Assert.False(c.SawNaN, what);
        (Vector2 min, Vector2 max) = c.Bounds();
        Assert.True(min.X >= left + Edge && min.Y >= bottom + Edge && max.X <= left + width - Edge && max.Y <= bottom + height - Edge,
            $"{what} reaches {min}..{max}, outside the picture's box {left},{bottom} {width}x{height}");
    }

    [Fact]
    public void Every_customer_look_in_every_pose_stays_inside_its_picture()
    {
        foreach (CustomerPose pose in Enum.GetValues<CustomerPose>())
            for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
                for (int theme = 1; theme <= CustomerLooks.ThemeCount; theme++)
                    for (float t = 0; t < 8f; t += 0.05f)
                    {
                        var c = new ArtCanvas();
                        CustomerArt.DrawCustomer(c, cat, theme, pose, t, 1f);
                        (float left, float bottom, float width, float height) = CustomerFigure.BoxOf(pose);
                        AssertInside(c, left, bottom, width, height, $"look {cat}/{theme} {pose} at {t:0.00} s");
                    }
    }

    [Fact]
    public void Every_staff_role_in_both_poses_stays_inside_its_picture()
    {
        foreach (StaffRole role in Enum.GetValues<StaffRole>())
            foreach (StaffPose pose in Enum.GetValues<StaffPose>())
                for (float t = 0; t < 8f; t += 0.05f)
                {
                    var c = new ArtCanvas();
                    StaffArt.DrawStaff(c, role, pose, t, 1f);
                    (float left, float bottom, float width, float height) = StaffFigure.BoxOf(role);
                    AssertInside(c, left, bottom, width, height, $"{role} {pose} at {t:0.00} s");
                }
    }
}
