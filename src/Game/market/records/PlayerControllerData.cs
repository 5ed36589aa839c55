using System.Text.Json.Serialization;

namespace Korv;

/// <summary>
/// The saved record of one customer, kept as JSON under "PlayerControllerData" + slot so the market looks
/// the same after a mini-game, after a visit home and after the app was killed. The JSON keys are these
/// field names in this order; every key must be present, or the text is not a record (a half-written or
/// hand-edited record is taken as an empty slot rather than as a customer with made-up values).
/// </summary>
public sealed class PlayerControllerData
{
    /// <summary>The customer's slot: its index in the market's customer list, from 0.</summary>
    [JsonRequired] public int playerid;
    /// <summary>Department heading for or waiting at; −1 while leaving after running out of patience.</summary>
    [JsonRequired] public int Targetid;
    /// <summary>The trolley shows goods.</summary>
    [JsonRequired] public bool TrollyHasItem;
    /// <summary>Still outside, walking from the spawn point to the entrance door.</summary>
    [JsonRequired] public bool isAtSpwanPoint;
    /// <summary>Leaving.</summary>
    [JsonRequired] public bool isAtExitDoor;
    /// <summary>Outside the shop floor (before entering or after leaving).</summary>
    [JsonRequired] public bool isBehindTheScene;
    /// <summary>Moving.</summary>
    [JsonRequired] public bool isActive;
    /// <summary>Standing at its target point.</summary>
    [JsonRequired] public bool isReachedAtTarget;
    /// <summary>Has changed department at least once while waiting.</summary>
    [JsonRequired] public bool isTargetChanged;
    /// <summary>Character type: picks the character template and its portraits.</summary>
    [JsonRequired] public int CategoryID;
    /// <summary>Clothing colour theme, counted from 1.</summary>
    [JsonRequired] public int ThemeID;
    /// <summary>Seconds left on the patience timer.</summary>
    [JsonRequired] public float TimeRemaining;
    /// <summary>Departments already served, in serving order.</summary>
    [JsonRequired] public List<int> VisitedSection = new();
    /// <summary>Amount bought in each served department, in the order of <see cref="VisitedSection"/>.</summary>
    [JsonRequired] public List<int> VisitedSectionCash = new();
    /// <summary>Every department the customer came for, in the order drawn; the counter (0) is last.</summary>
    [JsonRequired] public List<int> SectionToVisit = new();
    /// <summary>The departments of <see cref="SectionToVisit"/> not yet served.</summary>
    [JsonRequired] public List<int> SectionToVisitPending = new();
}

/// <summary>
/// Compile-time JSON metadata for the customer record: no reflection at run time, fields included because
/// the record is made of fields. Unknown keys are skipped; a value of the wrong JSON type fails the read.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerControllerData))]
internal sealed partial class CustomerRecordJsonContext : JsonSerializerContext
{
}
