/*
 * Checks where the tutorial's two pointing hands sit in the upgrade panel, by comparing rectangles
 * in screen space. ScreenRect turns a node's local rectangle into screen bounds, and ColliderRect
 * feeds it a box collider. The theory first opens the panel in tutorial mode and lets it settle,
 * then measures the target and the other obstacles once. After that it steps frame by frame and
 * measures only the moving hand again, so the panel must be still before the obstacles are taken.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using B = Korv.UpgradePanelBuilder;

namespace Tillmore.Tests.Game.Economy.Upgrades;

/// <summary>
/// The market tutorial's two pointers in the upgrade panel: the pointing hand, each beside what it
/// points at (the grocery tab, the level-2 cash "Buy"), never over it, over another button or plate, or
/// over a level picture, however far its tapping motion takes it.
/// </summary>
[Collection("GameStatics")]
public sealed class TutorialHandsTests
{
    /// <summary>Where a node's local rectangle shows on screen.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenRect(UpgradeRig rig, Node node, float x, float y, float w, float h)
    {
        // All four corners are transformed, because under a rotation two opposite corners no
        // longer bound the shape; the minimum and maximum of the four do.
        Matrix3x2 m = rig.Rt.HitTester.LocalToScreen(node);
        Vector2 a = Vector2.Transform(new Vector2(x, y), m), b = Vector2.Transform(new Vector2(x + w, y + h), m);
        Vector2 c = Vector2.Transform(new Vector2(x, y + h), m), d = Vector2.Transform(new Vector2(x + w, y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static (Vector2 Min, Vector2 Max) ColliderRect(UpgradeRig rig, Node node)
    {
        // The collider's offset is its centre, so half the size is taken off to reach the corner
        // ScreenRect expects.
        var box = node.GetRequired<BoxCollider>();
        return ScreenRect(rig, node, box.Offset.X - box.Size.X / 2, box.Offset.Y - box.Size.Y / 2, box.Size.X, box.Size.Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Clamping gives the rectangle's nearest point to p; a point inside clamps to itself, so its
    /// gap is 0.
    /// </summary>
    private static float Gap(Vector2 p, (Vector2 Min, Vector2 Max) r) =>
        Vector2.Distance(p, Vector2.Clamp(p, r.Min, r.Max));

    public static TheoryData<string, string> Hands() => new()
    {
        { B.Hand1Name, B.Indexed(B.TabName, 0) },
        { B.Hand2Name, B.Indexed(B.CashButtonName, 1) },
    };

    [Theory]
    [MemberData(nameof(Hands))]
    public void Each_hand_points_at_its_target_from_beside_it_and_covers_nothing_it_should_not(string handName, string target)
    {
        using var rig = new UpgradeRig(tutorial: true);
        rig.Open();
        rig.Frames(30);
        Scene scene = rig.Rt.Scenes.Active;
        Node hand = scene.Find(handName)!;
        Assert.True(hand.ActiveInHierarchy);
        TapHandLook look = hand.GetComponentInChildren<TapHandLook>() ?? throw new Xunit.Sdk.XunitException("the pointer is not the tutorial's hand");
        Assert.True(look.TryGetLocalBounds(out float x, out float y, out float w, out float h));

        Node targetNode = scene.Find(target)!;
        var targetRect = ColliderRect(rig, targetNode);
        // Everything else on the card a child reads or taps.
        var others = new List<(string, (Vector2, Vector2))>();
        var colliders = new List<Collider>();
        scene.UiRoot.GetComponentsInChildren(colliders);
        // The target gets its own assertion, and the panel's collider lies behind the whole card,
        // so both are left out, as is whatever is inactive or disabled.
        foreach (Collider c in colliders)
            if (c.Node != targetNode && c.Node.ActiveInHierarchy && c.Enabled && c.Node.Name != B.PanelName && c is BoxCollider)
                others.Add((c.Node.Name, ColliderRect(rig, c.Node)));
        for (int k = 0; k < UpgradeSettings.LevelLimit; k++)
        {
            foreach (Node plate in new[] { rig.Upgrades.UpgradeButtonCashPanel[k], rig.Upgrades.UpgradeButtonCoinPanel[k] })
                if (plate.ActiveInHierarchy)
                    others.Add((plate.Name, ScreenRect(rig, plate, -UpgradeSettings.PlateSize.X / 2, -UpgradeSettings.PlateSize.Y / 2, UpgradeSettings.PlateSize.X, UpgradeSettings.PlateSize.Y)));
            // Half of 90% of the picture size, so the outer 5% on each side may be covered.
            float half = UpgradeSettings.PictureSize * 0.45f;
            others.Add(("StoreImageLevel" + k, ScreenRect(rig, rig.Upgrades.StoreImageLevel[k].Node, -half, -half, half * 2, half * 2)));
        }

        // The panel's horizontal scale turns panel units into screen units: at a scale of 0.5 the
        // allowed gap of 30 becomes 15.
        float unit = rig.Rt.HitTester.LocalToScreen(rig.Upgrades.UpgradePanel!.Node).M11;
        // Through a whole tap of the hand: at rest its fingertip touches the target's edge.
        Assert.InRange(Gap(Vector2.Transform(Vector2.Zero, rig.Rt.HitTester.LocalToScreen(hand)), targetRect), 0f, 30f * unit);
        for (int f = 0; f < 50; f++)
        {
            // The local bounds stay fixed; the motion comes in through the node's matrix, read
            // anew each frame.
            var handRect = ScreenRect(rig, look.Node, x, y, w, h);
            Assert.False(Overlap(handRect, targetRect), $"{handName} covers what it points at (frame {f})");
            foreach (var (name, rect) in others)
                Assert.False(Overlap(handRect, rect), $"{handName} covers {name} (frame {f})");
            rig.Frames(1);
        }
    }
}
