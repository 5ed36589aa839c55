using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every number of the vegetable trucks game: its scene, the star limits and the hint's time, the
/// vegetables it asks for and how many pieces make a load of each, the road's lanes (world units on the
/// 17.8 × 10 view, y up; the trucks are drawn from the side, so the lanes run across the view), the demand
/// truck's place and moves, the flying pieces, and the waits of a delivery.
/// </summary>
public static class VegetableSettings
{
    public const string SceneName = SceneRegistry.VegetableTrucks;

    /// <summary>
    /// Star limits, from headless play of six loads (ten seeds each): a child tapping a wanted truck a second
    /// after one is in view finishes in 29 to 32 s, one taking three seconds in 41 to 53 s; a hundred seeds at a
    /// second a tap take 29 to 37 s. Each delivery itself holds the game about 4 s. Up to 36 s is fast (three
    /// stars), up to 56 s medium (the clock stops full at a minute).
    /// </summary>
    public const float FastUpTo = 36f;
    public const float MediumUpTo = 56f;
    /// <summary>
    /// The hint's time: half of it after the last right truck the demand truck honks, at the whole of it the
    /// other trucks dim and the hand follows a wanted one. This game keeps no tutorial key, so it is the same
    /// on every visit.
    /// </summary>
    public const float HintTime = 8f;

    /// <summary>The game saves no tutorial key; the shared pieces are given none to look for.</summary>
    public const string NoTutorialKey = "";

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.VegetableTrucks, CompletionInputs.VegetableTrucks,
        NoTutorialKey, FastUpTo, MediumUpTo, HintTime, HintTime);

    // ---- the vegetables ----
    /// <summary>The kinds the game asks for (kind id = index) and the pieces a truck's load of each holds.</summary>
    public static readonly ProduceKind[] Vegetables =
    [
        ProduceKind.Carrot, ProduceKind.Tomato, ProduceKind.Potato, ProduceKind.Onion,
        ProduceKind.Broccoli, ProduceKind.Corn, ProduceKind.Aubergine, ProduceKind.Pepper,
    ];
    public static readonly int[] PiecesPerLoad = [5, 5, 5, 5, 4, 4, 4, 5];
    /// <summary>
    /// Loads the demand truck takes before the game ends. Six rather than ten: each load holds the game about
    /// four seconds, and ten would not fit the clock's minute even for a quick child.
    /// </summary>
    public const int TotalCollectVeg = 6;
    /// <summary>A truck coming round carries the wanted kind with one chance in this many (else any kind).</summary>
    public const int WantedOneIn = 2;
    /// <summary>The dimmed trucks of the hint.</summary>
    public static readonly Color HintColor = new(112, 112, 112);

    // ---- the road ----
    /// <summary>Each lane's height, its direction (true: left to right) and its trucks' speed (world units per second).</summary>
    public static readonly float[] LaneY = [0.3f, -1.55f, -3.4f];
    public static readonly bool[] LaneRight = [true, false, true];
    public static readonly float[] LaneSpeed = [2.3f, 1.9f, 2.6f];
    /// <summary>The lanes run this far past the view's sides (x ±8.9), so trucks drive in and out.</summary>
    public const float LaneEndX = 11.6f;
    public const int TrucksPerLane = 4;
    public const float TruckSize = 140f;
    public static readonly Vector2 TruckTapSize = new(2.5f, 1.3f);
    /// <summary>Exhaust puffs a second while the trucks drive.</summary>
    public const float SmokeRate = 3f;
    /// <summary>The puffs drift and grow this many times a second (the figures' rate): a pixel or two a step.</summary>
    public const float SmokeFramesPerSecond = 20f;

    // ---- the demand truck and its bubble ----
    public static readonly Vector2 DemandParkAt = new(-3.7f, 2.75f);
    /// <summary>Where it drives off to and comes back from (out of view on the left).</summary>
    public const float DemandAwayX = -13.5f;
    public const float DemandSize = 240f;
    public const float DriveInTime = 1.2f;
    public const float DriveOffTime = 0.9f;
    public const float DriveBackTime = 1.0f;
    /// <summary>The honk of the hint: the truck hops this high, this long.</summary>
    public const float HonkHop = 0.18f;
    public const float HonkTime = 0.35f;
    public static readonly Vector2 BubbleAt = new(1.25f, 3.1f);
    public const float BubbleRadius = 105f;
    public const float BubblePicture = 135f;
    public const float BubblePopTime = 0.3f;
    public static readonly Vector2 BarAt = new(-450, 470);
    public static readonly Vector2 BarSize = new(300, 34);
    public const float BarIconSize = 78f;

    // ---- opening and delivery ----
    public const float OpeningWait = 0.5f;
    /// <summary>Flying pieces: world units per second, seconds between two launches, their size.</summary>
    public const float PieceSpeed = 50f;
    public const float PieceInterval = 0.05f;
    public const float PieceSize = 64f;
    public const int FlyingPieces = 10;
    public const float LeaveWait = 0.5f;
    public const float AwayWait = 1f;
    public const float BackOnHoldWait = 2.2f;
    public const int ExpressionChanceIn = 3;
    /// <summary>A tapped truck pops from this size; a wrong one shakes this far, this long.</summary>
    public const float PopScale = 1.12f;
    public const float PopTime = 0.3f;
    public const float ShakeDistance = 0.12f;
    public const float ShakeTime = 0.35f;
    /// <summary>The hand points at a wanted truck only while it is this far inside the view (x), on the truck.</summary>
    public const float HandVisibleX = 6.8f;
    public const float HandBelow = 0.15f;

    // ---- sorting layers ----
    public const int RoadLayer = 0;
    public const int TruckLayer = 2;
    public const int DemandLayer = 3;
    public const int BubbleLayer = 6;
    public const int PieceLayer = 7;

    // ---- names ----
    public const string ControllerName = "VegetableController";
    public const string TruckRole = "Truck";
    public const string EmptyName = "Empty";
}
