using Korv.Engine;
using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// A stretch of the shop floor from the foot of the wall to below the view: warm tiles with their grout
/// lines (the pattern runs on from piece to piece) and a soft shadow where the floor meets the wall.
/// </summary>
public sealed class FloorPiece : BackdropPiece
{
    public static readonly Color WallShadow = Palette.FloorLines.Darken(0.08f);

    public FloorPiece(float x0, float x1) : base(x0, L.FloorBottom, x1, M.WallBaseY) { }

    protected override void Paint(ICanvas c, float a)
    {
        Rect(c, X0, Y0, X1, Y1, Palette.Floor, a);
        for (float y = Y1 - L.FloorTile; y > Y0; y -= L.FloorTile)
            Rect(c, X0, y - L.FloorLineWidth * 0.5f, X1, y + L.FloorLineWidth * 0.5f, Palette.FloorLines, a);
        VerticalLines(c, L.FloorTile, 0f, Y0, Y1, L.FloorLineWidth, Palette.FloorLines, a);
        Rect(c, X0, Y1 - 0.14f, X1, Y1, WallShadow, a);
        Rect(c, X0, Y1 - 0.2f, X1, Y1 - 0.14f, Palette.FloorLines, a);
    }
}
