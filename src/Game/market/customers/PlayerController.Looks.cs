using System.Globalization;
using System.Numerics;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>How the customer shows what it does: its pose, facing, size, drawing layer, bubble and bar.</summary>
public partial class PlayerController
{
    public const string AnimSideWalkOnly = "Side_walk_only", AnimSideWalk = "Side_walk1", AnimSideIdle = "Side_Idle",
        AnimFront = "Front", AnimIdle = "idle", AnimCorrect = "Correct", AnimBackPose = "Back_Pose", AnimFrontSad = "Front_Sad";

    public const string OutsideLayerName = "Layer1";

    /// <summary>The pose the customer is in, by its state name.</summary>
    public string AnimationState { get; private set; } = AnimIdle;

    private static readonly string[] CustomerLayerNames = MakeLayerNames();

    /// <summary>"Layer" + (slot + 4): a customer inside draws over those in lower slots.</summary>
    public static string CustomerLayerName(int slot) =>
        slot >= 0 && slot < CustomerLayerNames.Length ? CustomerLayerNames[slot] : "Layer" + (slot + M.FirstCustomerLayer).ToString(CultureInfo.InvariantCulture);

    /// <summary>Dresses the customer in a clothing theme.</summary>
    public void RandomThemeCloth(int themeid)
    {
        ThemeID = themeid;
        Avatar.SetLook(CategoryID, ThemeID);
    }

    /// <summary>Moves the customer and everything it shows onto a sorting layer ("Layer1", "Layer5", ...).</summary>
    public void ChangeLayer(string layername)
    {
        int layer = M.OutsideCustomerLayer;
        if (layername.StartsWith("Layer", StringComparison.Ordinal)
            && int.TryParse(layername.AsSpan(5), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            layer = n;
        Node.SortingLayer = layer;
    }

    /// <summary>Shows what it has bought so far (ticks, trolley goods, bill) and what it wants now.</summary>
    public void SetPopUpIcons()
    {
        Avatar.RestoreServed(VisitedSection, VisitedSectionCash);
        if (Departments.IsValid(Targetid)) Avatar.ShowWish(Targetid);
    }

    public void PlayAnimation(string state)
    {
        AnimationState = state;
        Avatar.SetPose(state switch
        {
            AnimSideWalkOnly or AnimSideWalk => CustomerPose.Walk,
            AnimFront => CustomerPose.Front,
            AnimCorrect => CustomerPose.Happy,
            AnimBackPose => CustomerPose.Back,
            AnimFrontSad => CustomerPose.Sad,
            _ => CustomerPose.Idle,
        });
    }

    public void FaceLeft() => Avatar.FaceLeft();

    /// <summary>Faces the way to a point: right when it lies at greater x, otherwise left.</summary>
    public void FaceTowards(Vector2 point)
    {
        if (point.X > Node.Position.X) Avatar.FaceRight();
        else Avatar.FaceLeft();
    }

    /// <summary>
    /// Behind the front of a queue a customer stands with her trolley on the outer side, away from the
    /// front, so it covers nobody else waiting there; the front keeps the way she came.
    /// </summary>
    public void FaceOutOfQueue()
    {
        if (!Departments.IsValid(Targetid) || Targetid >= Manager.PlayerCounterTarget.Length) return;
        Vector2[] spots = Manager.PlayerCounterTarget[Targetid].MyTargets;
        if (spots.Length == 0) return;
        float fromFront = targetPoint.X - spots[0].X;
        if (fromFront > 0.01f) Avatar.FaceRight();
        else if (fromFront < -0.01f) Avatar.FaceLeft();
    }

    /// <summary>1 inside the shop, smaller outside where it is further away.</summary>
    public void SetSize(float size) => Node.LocalScale = new Vector2(CustomerLookSettings.ArtScale * size);

    private void ShowPatience()
    {
        if (TotalTime <= 0f) return;
        if (isAtSpwanPoint || isAtExitDoor)
        {
            Avatar.HidePatience();
            return;
        }
        Avatar.SetPatience(Math.Clamp(TimeRemaining / TotalTime, 0f, 1f), TimeRemaining);
    }

    private static string[] MakeLayerNames()
    {
        var names = new string[M.MaxPlayerinMarket + 4];
        for (int i = 0; i < names.Length; i++) names[i] = "Layer" + (i + M.FirstCustomerLayer).ToString(CultureInfo.InvariantCulture);
        return names;
    }
}
