using Korv.Engine;

namespace Korv;

/// <summary>
/// The tag of a trigger zone the car reacts to: "obstacle1" in front of a single obstacle, "obstacle2"
/// in front of a multiple one, "Exit" at the way out. Our nodes carry no tags of their own, so the zone
/// says it through this component.
/// </summary>
public sealed class ParkingZoneTag : Component
{
    public const string Single = "obstacle1";
    public const string Multiple = "obstacle2";
    public const string Exit = "Exit";

    public string Tag = "";

    /// <summary>The tag on a collider's object, or empty when it has none.</summary>
    public static string Of(Collider c) => c.Node.GetComponent<ParkingZoneTag>()?.Tag ?? "";
}
