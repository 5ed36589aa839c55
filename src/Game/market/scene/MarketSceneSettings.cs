using System.Numerics;

namespace Korv;

/// <summary>
/// The market floor's layout and its customers' numbers, in world units (the camera shows 10 units of
/// height). Customers come in from the right through the entrance, walk left past the trolley stack to
/// the departments and leave through the exit at the left end, so the departments run 0 (the counter,
/// next to the exit) to 9 (next to the entrance). Outside the shop, behind its glass front, is the
/// pavement the customers walk on and the street the cars drive along.
/// </summary>
public static class MarketSceneSettings
{
    /// <summary>The most customers in the market at once.</summary>
    public const int MaxPlayerinMarket = 6;
    /// <summary>The banner's place once the lessons are done: the bottom strip, kept free of taps.</summary>
    public const int BannerPosition = BannerPositions.Bottom;

    /// <summary>Every department gets as many waiting spots as customers can queue there.</summary>
    public const int SpotsPerDepartment = MaxPlayerinMarket;

    /// <summary>Walking speed of a customer, world units a second.</summary>
    public const float CustomerSpeed = 3f;

    /// <summary>Seconds of patience per department wanted (the counter counts as one).</summary>
    public const float PatiencePerDepartment = 45f;

    /// <summary>A new customer is let in this often while the market has room.</summary>
    public const float TrafficCheckSeconds = 4f;

    /// <summary>Camera limits: the view never shows beyond these x.</summary>
    public const float LowLimit = -9f, HighLimit = 63f;

    /// <summary>Where the back wall meets the floor.</summary>
    public const float WallBaseY = -0.6f;
    /// <summary>The pavement outside, behind the glass front: the feet of customers walking outside.</summary>
    public const float OutsideWalkY = 0.75f;
    /// <summary>The street behind the pavement is this much higher than the cars' own lanes.</summary>
    public const float StreetLift = 5.0f;
    /// <summary>Size of the passing cars (they are far away).</summary>
    public const float CarScale = 0.55f;
    public const int CarCount = 3;

    /// <summary>Feet of the cupboards (just in front of the wall).</summary>
    public const float CupboardY = -0.9f;
    public const float CounterX = 1.8f;
    /// <summary>Department 1's cupboard; the next ones follow at this spacing.</summary>
    public const float FirstDepartmentX = 8.2f, DepartmentSpacing = 4.7f;

    public const float ExitDoorX = -4.6f, EntranceDoorX = 58.5f;
    public const float DoorY = WallBaseY;
    public const float GuardOffsetX = 2.0f, GuardY = -1.1f;
    public static readonly Vector2 ReceptionistAt = new(4.6f, -0.8f);
    /// <summary>Far enough inside that a customer who walked on for the guard's welcome (2.4 s) has not yet passed it.</summary>
    public static readonly Vector2 TrolleyStackAt = new(51.2f, -1.05f);

    /// <summary>Just inside a door, where customers step in or out.</summary>
    public const float InsideDoorY = -1.55f;

    /// <summary>The first waiting spot in front of a cupboard (the front of its queue).</summary>
    public static readonly Vector2 FrontSpotOffset = new(-0.7f, -1.4f);
    /// <summary>
    /// The rest of a queue fans out behind the front, one to the right, one to the left, each pair a
    /// row nearer the viewer: every figure and its wish bubble keep a column of their own (a figure is
    /// about 1.25 wide), and a queue of five stays within its department's stretch of floor.
    /// </summary>
    public const float QueueColumnStep = 1.5f, QueueRowStep = 0.6f;

    /// <summary>Loose spots on the floor where a customer found at market start may first appear: one in
    /// the aisle beside each department.</summary>
    public const float RandomSpotY = -4.1f;

    public const float SpawnX = 68f, EndX = -13f;

    /// <summary>Scale of a customer outside (seen through the glass, further away) and inside.</summary>
    public const float OutsideScale = 0.65f, InsideScale = 1f;
    /// <summary>Steps through a door are this quick.</summary>
    public const float DoorStepTime = 0.3f;

    /// <summary>Sorting layers: the view outside, customers outside, the wall, the props, then one
    /// layer per customer slot from <see cref="FirstCustomerLayer"/>.</summary>
    public const int OutsideLayer = 0, OutsideCustomerLayer = 1, WallLayer = 2, PropLayer = 3, FirstCustomerLayer = 4;

    /// <summary>The scripted pan to a department a customer is taken into.</summary>
    public const float TakeCustomerPanSpeed = 15f;

    /// <summary>Notices of customers who left, on screen at once.</summary>
    public const int CustomerLeftNotices = 3;

    public static float DepartmentX(int department) =>
        department <= 0 ? CounterX : FirstDepartmentX + (department - 1) * DepartmentSpacing;

    /// <summary>Waiting spot <paramref name="k"/> (0 at the front) of a department.</summary>
    public static Vector2 Spot(int department, int k)
    {
        Vector2 front = new Vector2(DepartmentX(department), CupboardY) + FrontSpotOffset;
        if (k <= 0) return front;
        int row = (k + 1) / 2;
        float side = k % 2 == 1 ? 1f : -1f;
        return front + new Vector2(side * QueueColumnStep * row, -QueueRowStep * row);
    }
}
