using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The daily reward's saved keys, timings and layout in one place. Layout is in reference pixels of the
/// 1920×1080 canvas, centred, y up.
/// </summary>
public static class DailyRewardSettings
{
    public const int Days = 7;

    // Analytics.
    public const string ClaimEventPrefix = "RewardClaim_Day_";
    public const string RetainedEvent = "7DayRetainUser";

    // Object and operation names (tests and scripts tap them).
    public const string ManagerName = "DailyRewardManager";
    public const string PanelName = "RewardPanel";
    public const string ClaimButtonName = "ClaimButtonClick";
    public const string CloseButtonName = "CloseButtonRewardPanel";
    public const string TreasureScreenName = "TreasureboxScreen";
    public const string WalletName = "DailyRewardWallet";
    public const string PlayTreasureBoxRoutine = "PlayTreasureBox";

    // The treasure box's rhythm.
    public const float BoxOpenWait = 1f;
    public const float MoneyFlyWait = 2.5f;
    public const float StripWait = 1.5f;
    public const float CloseWait = 0.2f;
    /// <summary>The wallet stays this long after its counter has settled, so the new balance is seen.</summary>
    public const float WalletHold = 1.2f;
    public const float WalletFadeTime = 0.3f;
    public const float BoxPopTime = 0.35f;
    public const float LidOpenTime = 0.35f;

    /// <summary>The current tile stands this much higher than the others.</summary>
    public const float RaisedHeight = 45f;

    // Sorting. The panel sits over the settings and wheel panels (100) and under the home screen's own
    // popups (language 110, update 115, exit 120): a first-time player picks a language first, then meets
    // the gift. The treasure box covers everything but the consent form (its own layer) while it plays,
    // and its wallet shows above the box's dark background.
    public const int PanelOrder = 105;
    public const int TreasureOrder = 130;
    public const int WalletOrder = 132;

    // The panel and its tiles.
    public static readonly Vector2 PanelSize = new(1620, 880);
    public static readonly Vector2 TileSize = new(196, 330);
    public const float TilePitch = 216f;
    public const float TileRowY = 30f;
    public static readonly Vector2 ClaimAt = new(0, -300);
    public static readonly Vector2 ClaimSize = new(480, 140);
    public static readonly Vector2 CloseAt = new(735, 370);
    public static readonly Vector2 CloseSize = new(120, 120);

    // Inside a tile.
    public static readonly Vector2 DayBadgeAt = new(0, 128);
    public const float DayBadgeRadius = 36f;
    public const float DayNumberSize = 48f;
    public static readonly Vector2 GiftAt = new(0, 6);
    public const float GiftSize = 124f;
    public static readonly Vector2 TickAt = new(56, -44);
    public const float TickRadius = 32f;
    public static readonly Vector2 PrizeIconAt = new(-54, -120);
    public const float PrizeIconSize = 46f;
    public static readonly Vector2 PrizeTextAt = new(22, -118);
    public const float PrizeTextSize = 42f;

    public static readonly Color ActiveDaySwatch = Palette.Sky;
    public static readonly Color RegularDaySwatch = Palette.Cream;

    // The treasure box screen.
    public static readonly Vector2 BoxAt = new(0, -40);
    public const float BoxSize = 420f;
    /// <summary>Where the money bursts from: the chest's mouth, relative to the chest.</summary>
    public static readonly Vector2 BoxMouth = new(0, 70);
    public static readonly Vector2 StripAt = new(0, -330);
    public static readonly Vector2 StripSize = new(620, 130);
    public const float StripTextSize = 72f;
    /// <summary>
    /// The wallet shows along the top, between the home screen's corner buttons (its rank is not shown:
    /// it is here for the balances).
    /// </summary>
    public static readonly Vector2 WalletAt = new(20, 478);
}
