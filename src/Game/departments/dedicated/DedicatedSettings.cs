using System.Numerics;

namespace Korv;

/// <summary>The shared pieces' own look and places, the same in every dedicated game.</summary>
public static class DedicatedSettings
{
    /// <summary>Half the view's height in world units: the games draw on a 17.8 × 10 world.</summary>
    public const float CameraSize = 5f;
    /// <summary>Reference pixels per world unit at 1080 lines.</summary>
    public const float PixelsPerUnit = 1080f / (2f * CameraSize);
    /// <summary>Art drawn in reference pixels, placed in world units.</summary>
    public const float ArtScale = 1f / PixelsPerUnit;

    public const string CloseName = "CloseButton";
    public static readonly Vector2 CloseAt = new(-850, 460);
    public static readonly Vector2 CloseSize = new(120, 120);
    public const float CloseIconSize = 76f;
    public const int HudOrder = 20;

    /// <summary>The clock in the top right corner, clear of the close button.</summary>
    public static readonly Vector2 TimerAt = new(835, 425);

    /// <summary>The hand over everything the game draws in the world, under the reward panel.</summary>
    public const int HandLayer = 60;
    public const int HandOrder = 0;
    public const float HandBobPixels = 22f;
    public const float HandBobPeriod = 0.8f;
    /// <summary>The hand's bob is posed this many times a second (the figures' rate): it looks the same, and
    /// the window under it is not drawn again between the steps.</summary>
    public const float HandFramesPerSecond = 20f;

    /// <summary>The sorting layer names the games give the customer figure.</summary>
    public const string CustomerLayer = "Layer2";
}
