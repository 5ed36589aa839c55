using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A staff member drawn on its node (feet at the origin, about 260 units tall).</summary>
public sealed class StaffFigure : Drawable
{
    public StaffRole Role { get; set; }
    public StaffPose Pose { get; set; }

    private readonly float _phase = FigureFrames.NextPhase();

    public override bool TryGetPicture(out PictureInfo info)
    {
        long frame = FigureFrames.FrameOf((float)Runtime.Clock.Time, _phase);
        info = new PictureInfo(-170f, -40f, 340f, 420f, HashCode.Combine(Role, Pose, frame), Animated: true);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float t = FigureFrames.TimeOf(FigureFrames.FrameOf((float)Runtime.Clock.Time, _phase), _phase);
        StaffArt.DrawStaff(canvas, Role, Pose, t, alpha);
    }
}
