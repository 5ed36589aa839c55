using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every number of the fruit basket game: its scene and saved key, the star limits and hint delays, the
/// conveyor lanes (world units on the 17.8 × 10 view, y up), the baskets' speed and spacing, the flight of
/// a taken piece, and the places of the customer, its bubble, the trolley and the counter bar.
/// </summary>
public static class FruitSettings
{
    public const string SceneName = SceneRegistry.FruitBasket;
    /// <summary>Saved at the first right basket; absent, the wrong kinds are dimmed from the third second.</summary>
    public const string TutorialKey = SaveKeys.TutorialVegetable;

    /// <summary>
    /// Star limits, from headless play of eight pieces (ten seeds each): a child tapping a wanted basket a
    /// second after one is in view finishes in 18 to 28 s, one taking three seconds in 32 to 48 s; a hundred
    /// seeds at a second a tap take 12 to 41 s. Up to 30 s is fast (three stars), up to 54 s medium (the
    /// clock stops full at a minute).
    /// </summary>
    public const float FastUpTo = 30f;
    public const float MediumUpTo = 54f;
    /// <summary>Seconds without a right basket before the wrong kinds dim and the hand points.</summary>
    public const float HintDelay = 10f;
    /// <summary>The first visit: the dimming (and the hand) come this long after the scene starts and after each order.</summary>
    public const float TutorialHintDelay = 3f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.FruitBasket, CompletionInputs.FruitBasket, TutorialKey,
        FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    // ---- the order ----
    /// <summary>Pieces the customer wants in the trolley before the game ends: eight, so a steady child finishes well inside the clock's minute.</summary>
    public const int TotalTargetOfFruit = 8;
    /// <summary>The customer says hello, then asks for the first kind after this long (taps before do nothing).</summary>
    public const float FirstOrderWait = 2f;
    /// <summary>A returning basket shows the wanted kind with one chance in this many (else any kind).</summary>
    public const int WantedOneIn = 6;
    /// <summary>Grey 112 of 255: the dimmed baskets of the hint.</summary>
    public static readonly Color DullColor = new(112, 112, 112);

    // ---- the conveyor lanes ----
    /// <summary>Centre x of each belt, left to right, and which run upwards.</summary>
    public static readonly float[] LaneX = [-1.8f, 0.8f, 3.4f, 6.0f];
    public static readonly bool[] LaneUp = [false, true, false, true];
    /// <summary>The lanes start and end this far beyond the view's edge (y ±5), so baskets slide in and out.</summary>
    public const float LaneEndY = 6.4f;
    public const float BeltWidth = 2.05f;
    public const float BeltLength = 10.4f;
    public const float RibSpacing = 0.6f;
    /// <summary>World units per second along a belt; the ribs move at the same speed.</summary>
    public const float Speed = 2f;
    /// <summary>Spacing of a returning basket behind the last one of its lane.</summary>
    public const float Gap = 3f;
    /// <summary>
    /// Times a second the baskets and the ribs move on (all on the same screen frames); 0 moves them every
    /// screen frame. The frames between steps draw nothing of the belts, which cover half the window.
    /// </summary>
    public const float BeltStepsPerSecond = 30f;
    public const int BasketsPerLane = 5;
    public const float BasketSize = 175f;
    public static readonly Vector2 BasketTapSize = new(1.85f, 1.65f);

    // ---- a taken piece ----
    /// <summary>The piece starts this far above the basket, grows in from this size, flies to the customer, then drops into the trolley.</summary>
    public const float PieceRise = 1f;
    public const float PieceGrowFrom = 1.2f;
    public const float PieceGrowTime = 0.4f;
    public const float PieceToCustomerTime = 0.5f;
    public const float PieceToTrolleyTime = 0.1f;
    public const float PieceSize = 95f;
    /// <summary>Enough flying pieces for a quick child's taps while earlier pieces still fly.</summary>
    public const int FlyingPieces = 4;
    /// <summary>A right basket pops from this size; a wrong one shakes this far, this long.</summary>
    public const float PopScale = 1.15f;
    public const float PopTime = 0.3f;
    public const float ShakeDistance = 0.12f;
    public const float ShakeTime = 0.35f;

    // ---- the customer, bubble, trolley and bar ----
    public static readonly Vector2 PlayerSpawnPos = new(-6.6f, -2.2f);
    public const float PlayerScale = 0.018f;
    /// <summary>How long a happy jump or a sad droop shows before the customer stands idle again.</summary>
    public const float MoodTime = 1.1f;
    /// <summary>Where a taken piece flies first: the customer's hands.</summary>
    public static readonly Vector2 TargetPositionReference = new(-5.7f, -0.9f);
    public static readonly Vector2 TrolleyAt = new(-4.35f, -3.45f);
    public static readonly Vector2 TargetPositionReferenceTrolly = new(-4.35f, -3.05f);
    public static readonly Vector2 BubbleAt = new(-5.0f, 2.35f);
    public const float BubbleRadius = 118f;
    public const float BubblePicture = 150f;
    public const float BubblePopTime = 0.3f;
    public const float TrolleySpringScale = 1.12f;
    public const float TrolleySpringTime = 0.3f;
    public static readonly Vector2 BarAt = new(-560, 455);
    public static readonly Vector2 BarSize = new(300, 34);
    public const float BarIconSize = 78f;
    /// <summary>The hand points at a wanted basket only while it is this far inside the view (y).</summary>
    public const float HandVisibleY = 3.4f;
    /// <summary>The finger tip sits this far below the basket's centre (still on it).</summary>
    public const float HandBelow = 0.2f;

    // ---- sorting layers of the world ----
    public const int BackdropLayer = 0;
    public const int BeltLayer = 1;
    /// <summary>The customer's layer ("Layer2").</summary>
    public const string CustomerLayer = "Layer2";
    public const int BasketLayer = 3;
    public const int TrolleyLayer = 4;
    public const int BubbleLayer = 6;
    public const int PieceLayer = 7;

    // ---- names ----
    public const string ManagerName = "FruitManager";
    public const string BasketRole = "Basket";
}
