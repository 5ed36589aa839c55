using Korv.Engine;
using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// One slice of the view behind the glass, bottom to top: the pavement the customers walk along, its
/// kerb, the street with its lane marks where the cars drive, the far pavement, and the sky with a pale
/// haze over the rooftops. A dozen rectangles; the town and the clouds stand in front of it.
/// </summary>
public sealed class OutsideSlice : BackdropPiece
{
    public static readonly Color Pavement = Palette.Grey.Lighten(0.55f);
    public static readonly Color PavementJoint = Palette.Grey.Lighten(0.25f);
    public static readonly Color Kerb = Palette.Grey.Lighten(0.75f);
    public static readonly Color KerbFace = Palette.Grey.Darken(0.08f);
    public static readonly Color Asphalt = Palette.Grey.Darken(0.2f);
    public static readonly Color AsphaltFar = Palette.Grey.Darken(0.13f);
    public static readonly Color LaneMark = Palette.TextLight;
    public static readonly Color MiddleMark = Palette.Yellow;
    public static readonly Color Haze = Palette.Sky.Lighten(0.45f);
    public static readonly Color HazeHigh = Palette.Sky.Lighten(0.2f);

    private const float SlabStep = 1.3f, JointWidth = 0.035f;
    private const float DashLength = 0.9f, DashStep = 1.7f, MarkWidth = 0.07f;

    public OutsideSlice(float x0, float x1) : base(x0, M.WallBaseY, x1, L.SkyTop) { }

    protected override void Paint(ICanvas c, float a)
    {
        float street0 = L.StreetBottom, street1 = L.StreetTop, town = L.TownBase;

        // The pavement, with its slab joints running away from the glass.
        Rect(c, X0, Y0, X1, street0, Pavement, a);
        VerticalLines(c, SlabStep, 0.4f, M.OutsideWalkY - 0.25f, street0 - 0.18f, JointWidth, PavementJoint, a);
        Rect(c, X0, M.OutsideWalkY - 0.3f, X1, M.OutsideWalkY - 0.26f, PavementJoint, a);
        Rect(c, X0, street0 - 0.18f, X1, street0 - 0.06f, Kerb, a);
        Rect(c, X0, street0 - 0.06f, X1, street0, KerbFace, a);

        // The street: nearer half a shade darker, edge lines, dashes down the middle.
        float middle = L.StreetMiddle;
        Rect(c, X0, street0, X1, middle, Asphalt, a);
        Rect(c, X0, middle, X1, street1, AsphaltFar, a);
        Rect(c, X0, street0 + 0.12f, X1, street0 + 0.12f + MarkWidth, LaneMark, a);
        Rect(c, X0, street1 - 0.12f - MarkWidth * 0.8f, X1, street1 - 0.12f, LaneMark, a);
        float first = MathF.Floor(X0 / DashStep) * DashStep;
        for (float x = first; x < X1; x += DashStep)
            Rect(c, x, middle - MarkWidth * 0.5f, x + DashLength, middle + MarkWidth * 0.5f, MiddleMark, a);

        // The far pavement, then the sky, palest at the horizon.
        Rect(c, X0, street1, X1, street1 + 0.06f, KerbFace, a);
        Rect(c, X0, street1 + 0.06f, X1, town, Kerb, a);
        Rect(c, X0, town, X1, town + 0.9f, Haze, a);
        Rect(c, X0, town + 0.9f, X1, town + 1.8f, HazeHigh, a);
        Rect(c, X0, town + 1.8f, X1, Y1, Palette.Sky, a);
    }
}
