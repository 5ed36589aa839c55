using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A staff member drawn on its node (feet at the origin, about 260 units tall).</summary>
public sealed class StaffFigure : Drawable
{
    public StaffRole Role { get; set; }
    public StaffPose Pose { get; set; }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        StaffArt.DrawStaff(canvas, Role, Pose, (float)Runtime.Clock.Time, alpha);
    }
}
