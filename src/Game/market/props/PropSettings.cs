using System.Numerics;

namespace Korv;

/// <summary>
/// The sizes and timings of the market's props that are scene content rather than rules: how big the
/// art stands in the world, how long the door leaves and staff reactions take.
/// </summary>
public static class PropSettings
{
    /// <summary>World units per art unit: a cupboard (340 art units) stands 3.4 units high on a 10-unit view.</summary>
    public const float ArtScale = 0.01f;

    /// <summary>Seconds a door leaf takes to slide open or shut.</summary>
    public const float DoorLeafTime = 0.5f;
    /// <summary>How far a leaf slides aside, in its own widths, and how narrow it folds.</summary>
    public const float DoorLeafSlide = 0.375f, DoorLeafFold = 0.25f;

    /// <summary>Seconds after a tap before a guard reacts to another one.</summary>
    public const float GuardHoldSeconds = 2f;
    /// <summary>Seconds after a tap before the receptionist reacts to another one.</summary>
    public const float ReceptionistHoldSeconds = 3f;
    /// <summary>The guards' volumes: a tap's reaction is loud, greetings of passing customers are soft.</summary>
    public const float GuardFunVolume = 1f, GuardGreetingVolume = 0.25f;
    public const float GuardGreetFade = 0.01f;
    /// <summary>Seconds each staff reaction plays before the figure returns to its idle breathing.</summary>
    public const float StaffReactionTime = 1.2f;

    /// <summary>Where the out-of-stock sign hangs and the stock text sits on a cupboard (art units).</summary>
    public static readonly Vector2 OutOfStockPanelAt = new(0f, 180f);
    public static readonly Vector2 StockTextAt = new(0f, 380f);
    public const float StockTextSize = 34f;
    /// <summary>Where the next game's sticker sits: on the cupboard's top right corner, clear of the count.</summary>
    public static readonly Vector2 NextGameStickerAt = new(CupboardLook.Width * 0.5f - 30f, CupboardLook.Height - 44f);
}
