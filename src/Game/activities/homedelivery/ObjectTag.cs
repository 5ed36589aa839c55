using Korv.Engine;

namespace Korv;

/// <summary>
/// A label on an object that trigger handlers test to know what they touched: the van's body is
/// "Player", a road's first end "WayPoint", its last end "WayPointLast".
/// </summary>
public sealed class ObjectTag : Component
{
    public const string Player = "Player";
    public const string WayPoint = "WayPoint";
    public const string WayPointLast = "WayPointLast";

    public string Tag { get; init; } = "";

    /// <summary>The tag of a collider's object, or empty when it has none.</summary>
    public static string Of(Collider c) => c.Node.GetComponent<ObjectTag>()?.Tag ?? "";

    public static bool IsRoadEnd(string tag) => tag == WayPoint || tag == WayPointLast;
}
