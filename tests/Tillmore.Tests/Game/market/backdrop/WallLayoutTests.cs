using Korv;
using Xunit;
using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>The front wall's plan: one run of pillars, windows and door openings, fitted to the floor's layout.</summary>
public sealed class WallLayoutTests
{
    private static IReadOnlyList<WallSpan> Spans => L.WallSpans;

    private static WallSpan SpanAt(float x)
    {
        foreach (WallSpan s in Spans)
            if (x >= s.X0 && x < s.X1) return s;
        throw new Xunit.Sdk.XunitException($"no wall at x = {x}");
    }

    [Fact]
    public void TheWallRunsFromEndToEndInOrderWithoutGapsOrOverlaps()
    {
        Assert.Equal(L.Left, Spans[0].X0);
        Assert.Equal(L.Right, Spans[^1].X1);
        for (int i = 0; i < Spans.Count; i++)
        {
            Assert.True(Spans[i].Width > 0f, $"span {i} is empty: {Spans[i]}");
            if (i > 0) Assert.Equal(Spans[i - 1].X1, Spans[i].X0, 4);
            if (Spans[i].Kind == WallSpanKind.Window)
                Assert.InRange(Spans[i].Width, L.MinWindow, L.MaxWindow + 0.001f);
        }
        // The view must reach no further than the wall does, wherever the camera stops.
        Assert.True(L.Left < M.LowLimit && L.Right > M.HighLimit);
    }

    [Theory]
    [InlineData(M.ExitDoorX)]
    [InlineData(M.EntranceDoorX)]
    public void EachDoorStandsInAnOpeningItsFrameFillsWithWallEitherSide(float doorX)
    {
        WallSpan door = SpanAt(doorX);
        Assert.Equal(WallSpanKind.Door, door.Kind);
        Assert.Equal(doorX, door.Middle, 3);
        // Wider than the frame and a strip of street shows beside the door; narrower and the wall hides
        // the door's posts.
        float frameHalf = (DoorFrameLook.Opening * 0.5f + 24f) * PropSettings.ArtScale;
        Assert.InRange(door.Width * 0.5f, frameHalf - 0.05f, frameHalf + 0.02f);
        Assert.Equal(WallSpanKind.Pillar, SpanAt(door.X0 - 0.01f).Kind);
        Assert.Equal(WallSpanKind.Pillar, SpanAt(door.X1 + 0.01f).Kind);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void TheWholeGapBetweenTwoNeighbouringDepartmentsIsGlass(int d)
    {
        float half = CupboardLook.Width * PropSettings.ArtScale * 0.5f;
        float from = M.DepartmentX(d) + half, to = M.DepartmentX(d + 1) - half;
        for (float x = from; x <= to; x += 0.05f)
            Assert.True(SpanAt(x).Kind == WallSpanKind.Window, $"x = {x} between departments {d} and {d + 1} is {SpanAt(x).Kind}");
    }
}
