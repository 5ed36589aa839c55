using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The wallet's timings and the top panel's layout, in one place. Timings follow the counter's rhythm
/// (a short pause, then quick ticks); the layout is in reference pixels of the 1920×1080 canvas.
/// </summary>
public static class WalletSettings
{
    /// <summary>
    /// The most cash, coins or lifetime sales the wallet holds: seven digits, which the top panel's plates
    /// show whole, and beyond what a child earns (a customer pays a few hundred, so some ten thousand
    /// customers). Additions stop here instead of running past the end of a number.
    /// </summary>
    public const int MostMoney = 9_999_999;
    /// <summary>Pause before a counter starts to run, so the eye finds the balance first.</summary>
    public const float CounterStartWait = 0.3f;
    /// <summary>Each tick holds the pulsed icon this long, then rests it this long.</summary>
    public const float CounterTickWait = 0.03f;
    /// <summary>Counters run in tenths of the change.</summary>
    public const int CounterStepDivisor = 10;
    /// <summary>
    /// A change smaller than ten would give a step of zero and never arrive; it ticks one by one instead.
    /// </summary>
    public const int SmallestCounterStep = 1;
    /// <summary>Coin amounts that tick in tens whatever their size (big prizes then run long and lively).</summary>
    public const int CoinTensAmountSmall = 100, CoinTensAmountLarge = 10000;
    public const int CoinTensStep = 10;
    /// <summary>The balance icon grows this much on each tick.</summary>
    public const float IconPulseScale = 1.1f;

    /// <summary>The rank text before the number, until the localised text takes over.</summary>
    public const string RankPrefix = "Rank:";
    /// <summary>The leaderboard client is asked for a fresh rank this long after the wallet starts.</summary>
    public const float RankRefreshDelay = 0.3f;

    // The floating "+N" label: it pops, rises and fades, then removes itself.
    public const float LabelRise = 55f;
    public const float LabelLife = 1.1f;
    public const float LabelPopTime = 0.25f;
    public const float LabelFadeDelay = 0.45f;
    public const float LabelTextSize = 54f;
    /// <summary>Where a label is born relative to its balance's number: below the plate, so that it never covers the number as it rises.</summary>
    public static readonly Vector2 LabelOffset = new(0, -150);
    public static readonly Color LabelOutline = Palette.Cream;

    // The top panel: two balance plates and the rank, centred on the panel's node.
    public static readonly Vector2 PlateSize = new(430, 104);
    public static readonly Vector2 CashPlateAt = new(-260, 0);
    public static readonly Vector2 CoinPlateAt = new(220, 0);
    public static readonly Vector2 RankAt = new(640, 0);
    public static readonly Vector2 RankSize = new(300, 104);
    public const float IconSize = 92f;
    public const float BalanceTextSize = 62f;
    public const float RankTextSize = 40f;
    public static readonly Vector2 PlusButtonSize = new(96, 96);
    /// <summary>The panel's usual place: along the top edge of the canvas.</summary>
    public static readonly Vector2 TopPanelAt = new(100, 470);
    public const int TopPanelSortingOrder = 50;
    public const int LabelSortingOrder = 60;
}
