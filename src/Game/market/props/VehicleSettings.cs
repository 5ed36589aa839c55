namespace Korv;

/// <summary>The street behind the market: where the passing cars drive, how fast, and how often they honk.</summary>
public static class VehicleSettings
{
    public const float MinSpeed = 3f, MaxSpeed = 5f;
    /// <summary>Degrees a second the wheels turn per world unit a second of speed.</summary>
    public const float WheelDegreesPerSpeed = 100f;
    /// <summary>Cars going right use the far lanes, cars going left the near ones.</summary>
    public const float RightLaneLow = -2.26f, RightLaneHigh = -1.5f;
    public const float LeftLaneLow = -3.5f, LeftLaneHigh = -2.25f;
    public const float LeftEnd = -45f, RightEnd = 65f;
    /// <summary>A crossing ends this close (world units) to its end.</summary>
    public const float Arrival = 1f;
    /// <summary>Size on the lane y: s = |y| × this + <see cref="SizeBase"/> (lower lanes look nearer).</summary>
    public const float SizePerLane = 0.25f, SizeBase = 0.5f;
    /// <summary>One crossing in this many honks once, as the car passes <see cref="Vehicle.HornAtX"/>.</summary>
    public const float HornChance = 0.25f;
    /// <summary>Cars are drawn in this sorting band; nearer lanes over farther ones.</summary>
    public const int SortingBase = -50, SortingPerLaneUnit = 10;
}
