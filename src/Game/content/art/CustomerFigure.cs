using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A customer drawn on its node: the look (<see cref="CategoryID"/>, <see cref="ThemeID"/>) in a pose that
/// moves with the game clock. Feet at the node's origin, about 260 units tall: scale the node to fit.
/// </summary>
public sealed class CustomerFigure : Drawable
{
    private CustomerPose _pose = CustomerPose.Idle;
    private double _poseStart;

    public int CategoryID { get; set; }
    public int ThemeID { get; set; } = CustomerLooks.FirstThemeId;

    /// <summary>The animator state shown; changing it starts the pose's motion from its beginning.</summary>
    public CustomerPose Pose
    {
        get => _pose;
        set
        {
            if (value == _pose) return;
            _pose = value;
            _poseStart = Node is null ? 0 : Runtime.Clock.Time;
        }
    }

    /// <summary>Added to the pose's time, to keep side-by-side figures out of step.</summary>
    public float TimeOffset { get; set; }

    /// <summary>Seconds since the pose began (plus the offset).</summary>
    public float PoseTime => (float)(Runtime.Clock.Time - _poseStart) + TimeOffset;

    private readonly float _phase = FigureFrames.NextPhase();

    // Room around the feet for every look in every pose (arms out, a hat, the top of a happy jump reach
    // about -104..101 across and -11..364 up) and a dozen units to spare.
    internal const float BoundsLeft = -116f, BoundsBottom = -24f, BoundsWidth = 232f, BoundsHeight = 402f;

    /// <summary>
    /// The box of one pose, for every look, with eight units to spare: the standing poses reach about
    /// -94..98 across and -11..312 up, the walk -96..98 and -11..315, the sad droop up to 293; only the
    /// jump needs the whole of <see cref="BoundsLeft"/>'s box. No larger: every unit of it is rendered and
    /// drawn again with each pose frame, clear or not.
    /// </summary>
    internal static (float left, float bottom, float width, float height) BoxOf(CustomerPose pose) => pose switch
    {
        CustomerPose.Happy => (BoundsLeft, BoundsBottom, BoundsWidth, BoundsHeight),
        CustomerPose.Sad => (-100f, -20f, 200f, 321f),
        _ => (-104f, -20f, 210f, 343f),
    };

    /// <summary>Pose frames a second: standing poses at the slower rate.</summary>
    internal static float RateOf(CustomerPose pose) =>
        pose is CustomerPose.Walk or CustomerPose.Happy ? FigureFrames.FramesPerSecond : FigureFrames.StandingFramesPerSecond;

    public override bool TryGetPicture(out PictureInfo info)
    {
        long frame = FigureFrames.FrameOf(PoseTime, _phase, RateOf(Pose));
        (float left, float bottom, float width, float height) = BoxOf(Pose);
        info = new PictureInfo(left, bottom, width, height, HashCode.Combine(CategoryID, ThemeID, Pose, frame), Animated: true);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float rate = RateOf(Pose);
        float t = FigureFrames.TimeOf(FigureFrames.FrameOf(PoseTime, _phase, rate), _phase, rate);
        CustomerArt.DrawCustomer(canvas, CategoryID, ThemeID, Pose, t, alpha);
    }
}
