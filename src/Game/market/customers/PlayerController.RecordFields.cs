namespace Korv;

/// <summary>
/// The part of a market customer that its saved record carries. The customer's walking, waiting and
/// leaving live in the other part of this class; keeping these fields here, beside the record, means a
/// field added to the record cannot be forgotten in the copy both ways.
/// </summary>
public partial class PlayerController
{
    /// <summary>The customer's slot; always equal to its index in the manager's customer list.</summary>
    public int playerid;
    /// <summary>Department heading for or waiting at; −1 when leaving after a timeout.</summary>
    public int Targetid;
    public bool TrollyHasItem;
    public bool isAtSpwanPoint;
    public bool isAtExitDoor;
    public bool isBehindTheScene;
    public bool isActive;
    public bool isReachedAtTarget;
    public bool isTargetChanged;
    public int CategoryID;
    public int ThemeID;
    /// <summary>Seconds left on the patience timer.</summary>
    public float TimeRemaining;
    public List<int> VisitedSection = new();
    public List<int> VisitedSectionCash = new();
    public List<int> SectionToVisit = new();
    public List<int> SectionToVisitPending = new();

    /// <summary>A record of this customer as it is now. The lists are copies: a record being written
    /// must not change when the customer moves on.</summary>
    public PlayerControllerData ToRecord() => new()
    {
        playerid = playerid,
        Targetid = Targetid,
        TrollyHasItem = TrollyHasItem,
        isAtSpwanPoint = isAtSpwanPoint,
        isAtExitDoor = isAtExitDoor,
        isBehindTheScene = isBehindTheScene,
        isActive = isActive,
        isReachedAtTarget = isReachedAtTarget,
        isTargetChanged = isTargetChanged,
        CategoryID = CategoryID,
        ThemeID = ThemeID,
        TimeRemaining = TimeRemaining,
        VisitedSection = new List<int>(VisitedSection),
        VisitedSectionCash = new List<int>(VisitedSectionCash),
        SectionToVisit = new List<int>(SectionToVisit),
        SectionToVisitPending = new List<int>(SectionToVisitPending),
    };

    /// <summary>Takes every field of the record (lists copied, so a later change to either side stays
    /// on that side).</summary>
    public void ApplyRecord(PlayerControllerData record)
    {
        playerid = record.playerid;
        Targetid = record.Targetid;
        TrollyHasItem = record.TrollyHasItem;
        isAtSpwanPoint = record.isAtSpwanPoint;
        isAtExitDoor = record.isAtExitDoor;
        isBehindTheScene = record.isBehindTheScene;
        isActive = record.isActive;
        isReachedAtTarget = record.isReachedAtTarget;
        isTargetChanged = record.isTargetChanged;
        CategoryID = record.CategoryID;
        ThemeID = record.ThemeID;
        TimeRemaining = record.TimeRemaining;
        VisitedSection = new List<int>(record.VisitedSection);
        VisitedSectionCash = new List<int>(record.VisitedSectionCash);
        SectionToVisit = new List<int>(record.SectionToVisit);
        SectionToVisitPending = new List<int>(record.SectionToVisitPending);
    }
}
