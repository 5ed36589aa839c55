using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A staff member drawn on its node (feet at the origin, about 260 units tall).</summary>
public sealed class StaffFigure : Drawable
{
    public StaffRole Role { get; set; }
    public StaffPose Pose { get; set; }

    private readonly float _phase = FigureFrames.NextPhase();

    // Room for every role in both poses (about -85..146 across, the teacher's pointing arm the furthest,
    // and -11..266 up) and a dozen units to spare; every unit of it is rendered with each pose frame.
    internal const float BoundsLeft = -98f, BoundsBottom = -24f, BoundsWidth = 258f, BoundsHeight = 304f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        long frame = FigureFrames.FrameOf((float)Runtime.Clock.Time, _phase);
        info = new PictureInfo(BoundsLeft, BoundsBottom, BoundsWidth, BoundsHeight, HashCode.Combine(Role, Pose, frame), Animated: true);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float t = FigureFrames.TimeOf(FigureFrames.FrameOf((float)Runtime.Clock.Time, _phase), _phase);
        StaffArt.DrawStaff(canvas, Role, Pose, t, alpha);
    }
}
