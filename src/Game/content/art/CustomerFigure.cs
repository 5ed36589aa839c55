using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A customer drawn on its node: the look (<see cref="CategoryID"/>, <see cref="ThemeID"/>) in a pose that
/// moves with the game clock. Feet at the node's origin, about 260 units tall: scale the node to fit.
/// </summary>
public sealed class CustomerFigure : Drawable
{
    public int CategoryID { get; set; }
    public int ThemeID { get; set; } = CustomerLooks.FirstThemeId;
    public CustomerPose Pose { get; set; } = CustomerPose.Idle;
    /// <summary>Added to the clock, to start a pose from its beginning or desynchronise two figures.</summary>
    public float TimeOffset { get; set; }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        CustomerArt.DrawCustomer(canvas, CategoryID, ThemeID, Pose, (float)Runtime.Clock.Time + TimeOffset, alpha);
    }
}
