using System.Numerics;

namespace Korv;

/// <summary>The numbers of the department upgrades and of their panel, in one place.</summary>
public static class UpgradeSettings
{
    /// <summary>Levels run 1..LevelLimit; a department at the limit shows no buy buttons.</summary>
    public const int LevelLimit = 3;
    /// <summary>Departments 1..9 can be upgraded; the checkout counter (0) cannot.</summary>
    public const int DepartmentCount = 9;
    /// <summary>The market's current-screen number while the panel is up, and on the floor.</summary>
    public const int PanelScreenNum = 5, FloorScreenNum = 0;
    /// <summary>The upgrade animation's cross-fade is instant in practice, but not a hard cut.</summary>
    public const float CrossFadeTime = 0.01f;
    /// <summary>Depth the market camera keeps when it pans to an upgraded cupboard.</summary>
    public const float CameraPanZ = -10f;

    public const string PanelOpenEvent = "StoreUpgrade_PanelOpen";
    public const string AnimatorLevel2 = "Level2", AnimatorLevel3 = "Level3";

    // Panel layout, in reference pixels of the 1920×1080 canvas.
    public static readonly Vector2 PanelSize = new(1700, 820);
    /// <summary>The card sits low enough that the wallet's balances stay in sight above it.</summary>
    public static readonly Vector2 PanelAt = new(0, -70);
    public const float TabY = 270f, TabSpacing = 160f;
    public static readonly Vector2 TabSize = new(144, 132);
    public const float TabIconSize = 96f, SelectedTabScale = 1.12f;
    public const float SlotSpacing = 500f, SlotPictureY = 10f;
    /// <summary>Each slot's "Level n" sits between the tabs and its picture, with the slot's width to spare.</summary>
    public const float LevelLabelY = 165f, LevelLabelSize = 40f, LevelLabelRoom = 440f;
    public const float PictureSize = 200f;
    public const float CashRowY = -185f, CoinRowY = -300f;
    // The buy buttons carry the word "Buy" in every language, so they take room from the price plates.
    public static readonly Vector2 PlateSize = new(240, 96), BuyButtonSize = new(200, 96);
    public const float PlateX = -100f, BuyButtonX = 130f;
    public static readonly Vector2 MarkOffset = new(85, 80);
    public static readonly Vector2 CloseButtonAt = new(790, 370), CloseButtonSize = new(110, 110);
    public const float PriceTextSize = 46f;
    /// <summary>
    /// The tutorial's hands, the same pointing hand as the market's other tutorial hints, small enough
    /// for the gaps of the card. Fingertips: under the grocery tab's left part (from the tab's centre),
    /// and just above the right end of the level-2 cash "Buy" (from the button's centre), where the hand
    /// hangs in the free room beside the level picture and the word stays in sight.
    /// </summary>
    public const float HandScale = 0.7f;
    public static readonly Vector2 TabHandTip = new(-50f, -94f), BuyHandTip = new(65f, 65f);
}
