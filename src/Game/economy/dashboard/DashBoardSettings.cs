using System.Numerics;

namespace Korv;

/// <summary>The dashboard's events, badge limits, timings and layout.</summary>
public static class DashBoardSettings
{
    /// <summary>Won games counted per department; the count stops here (the last badge needs 35).</summary>
    public const int MostTasks = 1_000_000;

    public const string OpenEvent = "DashBoardOpen", NamePanelEvent = "NamePanelOpen", RankButtonEvent = "Leaderboard_RankButton";
    public const string BadgeEventPrefix = "UserCompleted_", BadgeEventLevel = "_Level_";

    /// <summary>Tasks for the first badge, then for the second after it, then for the third after that.</summary>
    public static readonly int[] LevelLimit = [5, 10, 20];
    public const int BadgeCount = 3;
    /// <summary>Each star fills by this much per department holding its badge (ten departments fill it).</summary>
    public const float StarStepPerDepartment = 0.1f;

    public const float ButtonAnimationWait = 0.5f, ScreenNumWait = 1f;
    public const float SaleCountSeconds = 0.8f;
    public const string ButtonAnimationState = "DashBoardClick";

    // Layout on the 1920×1080 canvas (the panel's centre is the origin). The card stands low, its ribbon
    // just under the wallet's balances, so it never cuts the wallet; the floor's buttons make way for it.
    public static readonly Vector2 PanelSize = new(1760, 900);
    public static readonly Vector2 PanelAt = new(0, -85);
    public static readonly Vector2 CloseAt = new(860, 430), CloseSize = new(110, 110);
    public static readonly Vector2 NamePlateAt = new(-540, 300), NamePlateSize = new(620, 120);
    public static readonly Vector2 EditButtonAt = new(-170, 300), EditButtonSize = new(104, 104);
    public static readonly Vector2 SalePlateAt = new(120, 300), SalePlateSize = new(380, 120);
    /// <summary>Inside the sale plate, right of its note: the caption on top, the number under it.</summary>
    public static readonly Vector2 SaleCaptionAt = new(45, 28), SaleTextAt = new(45, -22);
    public const float SaleCaptionSize = 34f, SaleCaptionRoom = 250f, SaleTextSize = 52f;
    public static readonly Vector2 StarsAt = new(470, 305);
    public const float StarSize = 118f, StarSpacing = 132f;
    public static readonly Vector2 RankButtonAt = new(-20, -395), RankButtonSize = new(360, 96);
    /// <summary>The department rows: two columns of five.</summary>
    public const float RowWidth = 820f, RowHeight = 104f, RowGap = 10f, ColumnX = 425f, FirstRowY = 170f;
    public const float ProgressBarWidth = 330f, ProgressBarHeight = 44f;
    public const float BadgeSize = 84f;

    // The floor badge at each cupboard, in the cupboard's own units: top right, clear of the wish bubbles on the left.
    public static readonly Vector2 FloorBadgeAt = new(118f, 300f);
    public const float FloorBadgeSize = 110f;

    // The name panel.
    public static readonly Vector2 NamePanelSize = new(1360, 900);
    public static readonly Vector2 NameFieldAt = new(-90, 270), NameFieldSize = new(820, 120);
    public static readonly Vector2 OkayAt = new(480, 270), OkaySize = new(220, 110);
    public static readonly Vector2 NameCloseAt = new(650, 420);
    public static readonly Vector2 KeyboardAt = new(0, -150);
}
