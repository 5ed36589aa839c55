using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>
/// The shop's glass front: the customers walking outside and the passing cars are seen through the
/// windows, behind the wall's pillars, and everything inside the shop stands in front of the wall.
/// </summary>
public sealed class GlassFrontTests
{
    private static readonly Color Marker = new(0x12, 0x34, 0x56);

    /// <summary>Renders the frame with the view outside (and, unless asked, the wall's decorations and
    /// the trolleys) switched off, so whatever is still painted belongs to the wall.</summary>
    private static CoverCanvas WallOnly(BackdropRig rig, float cameraX, bool withDecorations)
    {
        Node root = rig.Scene.Root.Find(MarketBackdrop.RootName)!;
        foreach (Node group in root.Children)
        {
            bool wall = group.Name == MarketBackdrop.WallName || group.Name == MarketBackdrop.FloorName ||
                        (withDecorations && (group.Name == MarketBackdrop.WallDecorName || group.Name == MarketBackdrop.FloorDecorName));
            group.SetActive(wall);
        }
        rig.Trolleys.Node.SetActive(false);
        rig.LookAt(cameraX);
        var canvas = new CoverCanvas(BackdropRig.WindowWidth, BackdropRig.WindowHeight) { Ignore = rig.Scene.Background };
        rig.Rt.Render(canvas);
        return canvas;
    }

    /// <summary>The part of a pane a customer outside is seen in: from under the feet to over the head.</summary>
    private static void AssertOpen(BackdropRig rig, CoverCanvas canvas, float x0, float x1, string what)
    {
        const float head = 1.75f; // a figure of 260 art units at the outside scale, with its ears
        for (float y = M.OutsideWalkY - 0.05f; y <= M.OutsideWalkY + head; y += 0.1f)
            for (float x = x0; x <= x1; x += 0.1f)
                Assert.False(canvas.CoveredAt(rig.ScreenOf(new Vector2(x, y))), $"{what}: the wall covers ({x:0.00}, {y:0.00})");
    }

    [Fact]
    public void NoPartOfTheWallCoversAWindowPaneWhereTheCustomersOutsideWalk()
    {
        using var rig = new BackdropRig();
        int windows = 0;
        foreach (WallSpan s in L.WallSpans)
        {
            if (s.Kind != WallSpanKind.Window) continue;
            float middle = Math.Clamp(s.Middle, BackdropRig.LowestCameraX, BackdropRig.HighestCameraX);
            CoverCanvas canvas = WallOnly(rig, middle, withDecorations: false);
            float x0 = s.X0 + WallSpanPiece.FrameSide + 0.05f, x1 = s.X1 - WallSpanPiece.FrameSide - 0.05f;
            if (s.Width >= WallSpanPiece.MullionFrom)
            {
                AssertOpen(rig, canvas, x0, s.Middle - WallSpanPiece.Mullion - 0.05f, $"window {s}");
                AssertOpen(rig, canvas, s.Middle + WallSpanPiece.Mullion + 0.05f, x1, $"window {s}");
            }
            else AssertOpen(rig, canvas, x0, x1, $"window {s}");
            windows++;
        }
        Assert.True(windows > 10);
    }

    [Fact]
    public void NothingOnTheWallHidesTheCustomersOutsideBetweenTwoDepartments()
    {
        using var rig = new BackdropRig();
        float half = CupboardLook.Width * PropSettings.ArtScale * 0.5f;
        for (int d = 1; d < Korv.Departments.Count - 1; d++)
        {
            float from = M.DepartmentX(d) + half, to = M.DepartmentX(d + 1) - half;
            CoverCanvas canvas = WallOnly(rig, Math.Clamp((from + to) * 0.5f, BackdropRig.LowestCameraX, BackdropRig.HighestCameraX), withDecorations: true);
            float mid = (from + to) * 0.5f;
            // The middle of a wide pane may have a mullion; the strips either side of it must be clear.
            AssertOpen(rig, canvas, from + 0.1f, mid - 0.15f, $"gap after department {d}");
            AssertOpen(rig, canvas, mid + 0.15f, to - 0.1f, $"gap after department {d}");
        }
    }

    public enum Probe { OutsideCustomerInAGap, OutsideCustomerBehindAPillar, PropOnTheFloor, PropOverTheWall }

    [Theory]
    [InlineData(Probe.OutsideCustomerInAGap, true)]
    [InlineData(Probe.OutsideCustomerBehindAPillar, false)]
    [InlineData(Probe.PropOnTheFloor, true)]
    [InlineData(Probe.PropOverTheWall, true)]
    public void ThingsOnTheMarketsLayersShowInFrontOfOrBehindTheWallAsTheyShould(Probe probe, bool seen)
    {
        // Beside the middle of the gap, where a wide pane has its mullion.
        float gap = M.DepartmentX(3) + M.DepartmentSpacing * 0.5f + 0.4f;
        (Vector2 at, int layer) = probe switch
        {
            Probe.OutsideCustomerInAGap => (new Vector2(gap, M.OutsideWalkY + 0.5f), M.OutsideCustomerLayer),
            Probe.OutsideCustomerBehindAPillar => (new Vector2(M.DepartmentX(3), M.OutsideWalkY + 0.5f), M.OutsideCustomerLayer),
            Probe.PropOnTheFloor => (new Vector2(gap, -3f), M.PropLayer),
            _ => (new Vector2(M.DepartmentX(3), 2f), M.PropLayer),
        };
        using var rig = new BackdropRig(scene =>
        {
            Node n = scene.CreateNode("Probe");
            n.LocalPosition = at;
            n.SortingLayer = layer;
            n.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = new Vector2(0.3f, 0.3f), Fill = Marker });
        });
        rig.LookAt(gap);
        var canvas = new CoverCanvas(BackdropRig.WindowWidth, BackdropRig.WindowHeight);
        rig.Rt.Render(canvas);
        Assert.Equal(seen, canvas.TopAt(rig.ScreenOf(at)) == Marker);
    }

    [Fact]
    public void APassingCarDrivesInFrontOfTheStreetAndIsSeenThroughAWindow()
    {
        // The car as the market makes it: under a street node on the outside layer, sorted by its lane.
        Vehicle car = null!;
        using var rig = new BackdropRig(scene =>
        {
            Node street = scene.CreateNode("Street");
            street.LocalPosition = new Vector2(0, M.StreetLift);
            street.SortingLayer = M.OutsideLayer;
            car = Vehicle.Build(scene, street, "Car", M.CarScale, hasRandomColor: false, Palette.Purple);
        });
        rig.Frames(1);
        float gap = M.DepartmentX(5) + M.DepartmentSpacing * 0.5f + 0.4f;
        foreach (float lane in new[] { VehicleSettings.LeftLaneLow, VehicleSettings.RightLaneHigh })
        {
            car.Node.Position = new Vector2(gap, M.StreetLift + lane);
            rig.LookAt(gap);
            var canvas = new CoverCanvas(BackdropRig.WindowWidth, BackdropRig.WindowHeight);
            rig.Rt.Render(canvas);
            Vector2 body = Vector2.Transform(new Vector2(0, 30), car.Node.WorldMatrix);
            Assert.True(canvas.TopAt(rig.ScreenOf(body)) == Palette.Purple, $"the car on lane {lane} is hidden");
        }
    }
}
