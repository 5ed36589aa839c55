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
    // and -11..266 up) and a dozen units to spare.
    internal const float BoundsLeft = -98f, BoundsBottom = -24f, BoundsWidth = 258f, BoundsHeight = 304f;

    /// <summary>
    /// The box of one role in one pose with eight units to spare: the guards and the receptionist stand
    /// within about -86..86 across and -11..266 up; the teacher's pointing arm needs the whole of
    /// <see cref="BoundsLeft"/>'s box. No larger: every unit of it is rendered with each pose frame.
    /// </summary>
    internal static (float left, float bottom, float width, float height) BoxOf(StaffRole role) => role switch
    {
        StaffRole.Teacher => (BoundsLeft, BoundsBottom, BoundsWidth, BoundsHeight),
        _ => (-94f, -20f, 188f, 295f),
    };

    /// <summary>Pose frames a second: standing at the slower rate, a greeting at the quick one.</summary>
    private float Rate => Pose == StaffPose.Idle ? FigureFrames.StandingFramesPerSecond : FigureFrames.FramesPerSecond;

    public override bool TryGetPicture(out PictureInfo info)
    {
        long frame = FigureFrames.FrameOf((float)Runtime.Clock.Time, _phase, Rate);
        (float left, float bottom, float width, float height) = BoxOf(Role);
        info = new PictureInfo(left, bottom, width, height, HashCode.Combine(Role, Pose, frame), Animated: true);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float t = FigureFrames.TimeOf(FigureFrames.FrameOf((float)Runtime.Clock.Time, _phase, Rate), _phase, Rate);
        StaffArt.DrawStaff(canvas, Role, Pose, t, alpha);
    }
}
