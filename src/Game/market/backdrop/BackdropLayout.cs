using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// Where the market's backdrop lies, in world units, worked out from the floor's layout so that moving a
/// door, a department or the street moves the wall and the view outside with it. Heights go from the
/// bottom of the view up: the floor, the wall's skirting, the big windows, the band along the top; behind
/// the glass the pavement, the street and, above it, the distant town and the sky.
/// </summary>
public static class BackdropLayout
{
    /// <summary>The market camera shows y −5..5 (size 5, kept at y 0 while it scrolls).</summary>
    public const float ViewTop = 5f, ViewBottom = -5f;

    /// <summary>Everything reaches this far past the camera limits, so a glide that overshoots shows no edge.</summary>
    public const float SideMargin = 2f;
    public const float Left = M.LowLimit - SideMargin, Right = M.HighLimit + SideMargin;

    /// <summary>Big content is cut into pieces no wider than this, so what is off screen is skipped.</summary>
    public const float PieceWidth = 5f;

    /// <summary>The floor reaches below the bottom of the view.</summary>
    public const float FloorBottom = ViewBottom - 1f;
    public const float FloorTile = 1.1f, FloorLineWidth = 0.04f;

    /// <summary>The skirting stops just under the outside customers' feet, so they are seen walking.</summary>
    public const float SkirtTop = M.OutsideWalkY - 0.2f;
    /// <summary>The windows reach nearly to the top of the view; the wall's top band closes them off.</summary>
    public const float WindowTop = ViewTop - 0.3f;
    public const float WallTop = ViewTop + 0.6f;

    /// <summary>A door's opening in the wall: as wide as its frame and as high as the middle of its lintel,
    /// so the frame's posts and lintel cover the edges.</summary>
    public const float DoorHalfWidth = (DoorFrameLook.Opening * 0.5f + 24f) * PropSettings.ArtScale;
    public const float DoorHeadBottom = M.DoorY + (DoorFrameLook.Height + 20f) * PropSettings.ArtScale;

    /// <summary>Pillar widths: behind a cupboard, beside a door, between two windows, at either end.</summary>
    public const float CupboardPillar = 1.0f, ReceptionPillar = 1.2f, JambWidth = 0.45f, SplitPillar = 0.9f, EndPillar = 0.5f;
    /// <summary>Windows wider than this are split by a pillar; a gap narrower than the least is left solid.</summary>
    public const float MaxWindow = 4.2f, MinWindow = 0.8f;

    // The passing cars drive on lanes lifted by the street's height; their wheels and shadows reach a little
    // below the axle (about 60 art units of the nearest, largest car).
    private const float NearestCarSize = (-VehicleSettings.LeftLaneLow * VehicleSettings.SizePerLane + VehicleSettings.SizeBase)
                                         * M.CarScale * PropSettings.ArtScale;

    /// <summary>The street's near edge (towards the shop) and far edge.</summary>
    public static float StreetBottom => MathF.Max(M.StreetLift + VehicleSettings.LeftLaneLow - NearestCarSize * 60f, M.OutsideWalkY + 0.4f);
    public static float StreetTop => MathF.Max(M.StreetLift + VehicleSettings.RightLaneHigh + 0.2f, StreetBottom + 1f);
    /// <summary>The centre line between the two directions of traffic.</summary>
    public static float StreetMiddle => M.StreetLift + (VehicleSettings.RightLaneLow + VehicleSettings.LeftLaneHigh) * 0.5f - 0.15f;
    /// <summary>The far pavement the town stands on.</summary>
    public const float FarPavement = 0.16f;
    public static float TownBase => StreetTop + FarPavement;
    /// <summary>How high the sky is drawn: beyond the top of the wall whatever the street's height.</summary>
    public static float SkyTop => MathF.Max(WallTop, TownBase + 4f);

    /// <summary>The wall from <see cref="Left"/> to <see cref="Right"/>, left to right, without gaps.</summary>
    public static readonly IReadOnlyList<WallSpan> WallSpans = WallSpanPlanner.Plan();

    /// <summary>Centres of the pillars that stand behind the cupboards and the receptionist.</summary>
    public static float ReceptionPillarX => M.ReceptionistAt.X;
}

public enum WallSpanKind { Pillar, Window, Door }

/// <summary>One stretch of the front wall between two x.</summary>
public readonly record struct WallSpan(WallSpanKind Kind, float X0, float X1)
{
    public float Width => X1 - X0;
    public float Middle => (X0 + X1) * 0.5f;
}
