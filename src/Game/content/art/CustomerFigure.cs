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
    // about -104..101 across and -11..364 up) and a dozen units to spare. No wider: every unit of it is
    // rendered and drawn again with each pose frame, clear or not.
    internal const float BoundsLeft = -116f, BoundsBottom = -24f, BoundsWidth = 232f, BoundsHeight = 402f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        long frame = FigureFrames.FrameOf(PoseTime, _phase);
        info = new PictureInfo(BoundsLeft, BoundsBottom, BoundsWidth, BoundsHeight,
            HashCode.Combine(CategoryID, ThemeID, Pose, frame), Animated: true);
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        float t = FigureFrames.TimeOf(FigureFrames.FrameOf(PoseTime, _phase), _phase);
        CustomerArt.DrawCustomer(canvas, CategoryID, ThemeID, Pose, t, alpha);
    }
}
