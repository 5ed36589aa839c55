using Korv.Engine;

namespace Korv;

/// <summary>
/// The customer's look on the market floor, in one place. Every length is in figure units (the figure is
/// about 260 units from feet to ears; the avatar's root node scales the lot into the world).
/// </summary>
public static class CustomerLookSettings
{
    /// <summary>World size of one figure unit: the same scale the market's staff use.</summary>
    public const float ArtScale = PropSettings.ArtScale;

    // --- Wish bubble: floats above the head, big enough to read from across the floor.
    public const float BubbleWidth = 132f, BubbleHeight = 120f;
    public const float BubbleIconSize = 88f;
    public const float BubbleY = 385f;
    /// <summary>The bubble pops in over this long with an overshoot, so a new wish catches the eye.</summary>
    public const float BubblePopTime = 0.3f;
    /// <summary>A changed wish: the old icon shrinks away, then the new one pops in.</summary>
    public const float IconShrinkTime = 0.12f, IconPopTime = 0.22f;
    /// <summary>The gentle float of a waiting bubble (units, cycles per second).</summary>
    public const float BubbleBobHeight = 6f, BubbleBobSpeed = 0.8f;

    // --- Served ticks: a row of small badges under the bubble.
    public const int MaxTicks = 6;
    public const float TickSize = 48f, TickGap = 54f, TicksY = 477f;
    public const float TickPopTime = 0.25f;

    // --- Bill so far: the money a customer will pay at the counter.
    public const float BillTextSize = 50f, BillY = 545f;
    /// <summary>A grown bill rolls up to the new amount over this long, like the wallet's counters.</summary>
    public const float BillRollTime = 0.6f;

    // --- Patience bar under the feet; turns yellow at half and red at a quarter.
    public const float PatienceWidth = 150f, PatienceHeight = 20f, PatienceY = -34f;
    public const float PatienceYellowBelow = 0.5f, PatienceRedBelow = 0.25f;
    /// <summary>The bar shakes in the last seconds, when the player still has time to act.</summary>
    public const float PatienceShakeSeconds = 5f;
    /// <summary>When only the fraction is known, this much of the bar left counts as the last seconds.</summary>
    public const float PatienceShakeFraction = 0.12f;
    public const float PatienceShakeAmplitude = 4f, PatienceShakeSpeed = 7f;
    /// <summary>The bar's fill is drawn in this many steps, each under a pixel on a large window: the bar
    /// empties as smoothly as before but is drawn again a step at a time, not every frame.</summary>
    public const int PatienceSteps = 120;

    // --- Trolley beside the figure, pushed at hip height.
    public const float TrolleyX = 150f;
    public const int TrolleyMaxGoods = 4;
    public const float TrolleyGoodSize = 60f;

    // --- Where a waiting customer answers taps: the figure (about 125 wide, 285 tall with its hat) and
    // the trolley beside it, feet to head. Kept below the head so the cupboard's middle stays its own.
    public static readonly System.Numerics.Vector2 TapAreaSize = new(320f, 290f);
    /// <summary>Centre of the tap area from the feet, towards the trolley's side.</summary>
    public static readonly System.Numerics.Vector2 TapAreaOffset = new(70f, 135f);
    /// <summary>The figure alone, for spacing a queue: half its width and its height.</summary>
    public const float FigureHalfWidth = 62f, FigureHeight = 285f;

    // --- Happy reaction: a handful of stars springing from the head.
    public const int CheerStars = 10;
    public const float CheerY = 240f;

    public static readonly Color PatienceGreen = Palette.Green;
    public static readonly Color PatienceYellow = Palette.Yellow;
    public static readonly Color PatienceRed = Palette.Warning;
}
