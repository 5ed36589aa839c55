using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using L = Korv.BackdropLayout;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>
/// The backdrop seen through the real renderer: whatever the camera shows while the floor scrolls, every
/// pixel is painted, and nothing is skipped as off screen while part of it is on screen.
/// </summary>
public sealed class BackdropCoverageTests : IDisposable
{
    private readonly BackdropRig _rig = new();

    public void Dispose() => _rig.Dispose();

    public static TheoryData<float> CameraStops()
    {
        // Both limits, and stops that fall at odd places against the pieces' 5-unit grid.
        var stops = new TheoryData<float> { BackdropRig.LowestCameraX, BackdropRig.HighestCameraX };
        for (float x = BackdropRig.LowestCameraX + 0.37f; x < BackdropRig.HighestCameraX; x += 2.9f) stops.Add(x);
        return stops;
    }

    [Theory]
    [MemberData(nameof(CameraStops))]
    public void ScrollingTheFloorNeverShowsABareStripe(float cameraX)
    {
        _rig.LookAt(cameraX);
        var canvas = new CoverCanvas(BackdropRig.WindowWidth, BackdropRig.WindowHeight);
        // The scene's background would hide a hole in the backdrop; paint it in a colour nothing else uses.
        var hole = new Color(1, 2, 3);
        _rig.Scene.Background = hole;
        canvas.Ignore = hole;
        _rig.Rt.Render(canvas);

        Matrix3x2.Invert(_rig.WorldToScreen, out Matrix3x2 toWorld);
        for (int y = 0; y < canvas.Height; y++)
            for (int x = 0; x < canvas.Width; x++)
                if (!canvas.Covered(x, y))
                    Assert.Fail($"camera at {cameraX}: nothing painted at world {Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toWorld)}");
    }

    [Fact]
    public void EveryPartOfTheBackdropPaintsOnlyInsideTheBoxItReports()
    {
        var canvas = new ExtentCanvas();
        var drawables = _rig.BackdropDrawables();
        _rig.Trolleys.Node.GetComponentsInChildren(drawables);
        Matrix3x2 world = _rig.WorldToScreen;
        var wrong = new List<string>();
        foreach (Drawable d in drawables)
        {
            if (!d.TryGetLocalBounds(out float bx, out float by, out float bw, out float bh))
            {
                wrong.Add($"{d.Node.Name}: no bounds, so it is drawn even when off screen");
                continue;
            }
            Matrix3x2 m = d.Node.WorldMatrix * world;
            canvas.Reset();
            d.Draw(canvas, m, 1f);
            if (!canvas.Any) continue;
            Vector2 a = Vector2.Transform(new Vector2(bx, by), m), b = Vector2.Transform(new Vector2(bx + bw, by + bh), m);
            float minX = MathF.Min(a.X, b.X) - 0.5f, maxX = MathF.Max(a.X, b.X) + 0.5f;
            float minY = MathF.Min(a.Y, b.Y) - 0.5f, maxY = MathF.Max(a.Y, b.Y) + 0.5f;
            if (canvas.MinX < minX || canvas.MaxX > maxX || canvas.MinY < minY || canvas.MaxY > maxY)
                wrong.Add($"{d.Node.Name} ({d.GetType().Name}) paints x {canvas.MinX:0.0}..{canvas.MaxX:0.0}, y {canvas.MinY:0.0}..{canvas.MaxY:0.0} " +
                          $"outside its box x {minX:0.0}..{maxX:0.0}, y {minY:0.0}..{maxY:0.0}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void BigPiecesAreDrawnDirectlyInNarrowStripsAndSmallOnesAreKeptAsPictures()
    {
        // At 1080p a picture over about 512 pixels is not kept; a piece wider than 5 units is drawn while
        // mostly off screen.
        const float pixelsPerUnit = 108f, keptUpTo = 512f;
        var wrong = new List<string>();
        foreach (Drawable d in _rig.BackdropDrawables())
        {
            if (d is BackdropPiece piece)
            {
                if (piece.X1 - piece.X0 > L.PieceWidth + 0.001f) wrong.Add($"{d.Node.Name} is {piece.X1 - piece.X0} wide");
                if (d.TryGetPicture(out _)) wrong.Add($"{d.Node.Name} asks to be kept");
                continue;
            }
            if (d is ClockHands) continue; // they move every frame
            if (!d.TryGetPicture(out PictureInfo p))
            {
                wrong.Add($"{d.Node.Name} ({d.GetType().Name}) is neither a piece nor a kept picture");
                continue;
            }
            Vector2 scale = d.Node.WorldMatrix.GetScale();
            float w = p.Width * scale.X * pixelsPerUnit, h = p.Height * scale.Y * pixelsPerUnit;
            if (w > keptUpTo || h > keptUpTo) wrong.Add($"{d.Node.Name} is a picture of {w:0} × {h:0} px");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}

internal static class MatrixScale
{
    public static Vector2 GetScale(this Matrix3x2 m) => new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
