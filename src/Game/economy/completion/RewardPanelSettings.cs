using System.Numerics;

namespace Korv;

/// <summary>The reward panel's layout (canvas pixels, origin at the card's centre) and its timings.</summary>
public static class RewardPanelSettings
{
    /// <summary>Above the game and its exit popup; the celebration words draw above this.</summary>
    public const int SortingLayer = 230;
    public const int CardOrder = 10;

    public static readonly Vector2 CardSize = new(1120f, 620f);
    public static readonly Vector2 CardPosition = new(0f, -60f);
    public static readonly Vector2 StarsAt = new(0f, 330f);
    public static readonly Vector2 PortraitAt = new(-340f, 40f);
    public const float PortraitSize = 290f;
    public static readonly Vector2 SwatchAt = new(20f, 105f);
    public const float SwatchSize = 120f;
    public static readonly Vector2 TotalAt = new(110f, 105f);
    public const float TotalTextSize = 104f;
    public static readonly Vector2 NewCashAt = new(200f, -40f);
    public const float NewCashTextSize = 116f;
    public static readonly Vector2 TaskBarAt = new(0f, -210f);

    /// <summary>The backdrop fades in this fast and then takes every tap.</summary>
    public const float BackdropFadeTime = 0.25f;
    public const float RaysSpeed = 14f;
    public const float PopTime = 0.3f;
    public const float PopFromScale = 0.6f;

    // The reward sequence.
    public const float StarsCrossFade = 0.01f;
    public const float AfterStarsWait = 0.1f;
    public const int CountStep = 10;
    public const float CountWait = 0.05f;
    public const float AfterCountWait = 0.5f;
    public const int TransferStep = 25;
    public const float SwatchPulse = 1.1f;
    public const float TransferPulseWait = 0.1f;
    public const float TransferGapWait = 0.05f;
    public const float AfterTransferWait = 3f;

    // Flying money.
    public const float FlyTime = 0.45f;
    public const float FlyEvery = 0.07f;
    public const float FlyArc = 120f;
    /// <summary>How much smaller a piece is when it lands.</summary>
    public const float FlyShrink = 0.35f;
    /// <summary>Degrees a piece turns on its way.</summary>
    public const float FlySpin = 240f;
    /// <summary>The part of the way after which a piece fades out.</summary>
    public const float FlyFadeFrom = 0.8f;
    public const float PieceSize = 70f;
    public const int PiecePool = 10;
}
