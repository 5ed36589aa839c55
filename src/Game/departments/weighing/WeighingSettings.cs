using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Everything the weighing machine can be tuned by, in world units of a 10-high view: where the basket, the
/// bag stand, the scale, its dial, display, keypad and print button stand; the fruit kinds with the weight
/// one fruit adds and how many a turn takes; the drag and drop rules; the waits; the hints and the clock.
/// </summary>
public static class WeighingSettings
{
    public const string SceneName = SceneRegistry.WeighingMachine;
    public const string TutorialKey = SaveKeys.TutorialWeight;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.WeighingMachine, CompletionInputs.WeighingMachine,
        TutorialKey, FastUpTo: FastUpTo, MediumUpTo: MediumUpTo, HintDelay: IdleHintDelay, TutorialHintDelay: TutorialHintDelay);

    public static readonly Color Background = new(0xCF, 0xEB, 0xD9);

    // ---- names a script and the hand use ----
    public const string BagName = "PlasticBag";
    public const string PrintName = "Print";

    // ---- turns and kinds ----
    /// <summary>Turns per visit, each a different kind of the four on the keypad (1 to 4).</summary>
    public const int TotalFruitWeightCount = 3;
    public const int KindsOnKeypad = 4;
    /// <summary>The kinds a visit draws from: the first seventeen of the fruit-basket's produce.</summary>
    public const int KindCount = 17;
    /// <summary>Grams one piece adds, by kind (apple, banana, orange, grapes, strawberry, pear, watermelon,
    /// pineapple, cherry, lemon, carrot, tomato, potato, onion, broccoli, corn, aubergine).</summary>
    public static readonly int[] SingleFruitWeight = [180, 120, 200, 250, 30, 170, 900, 800, 20, 110, 70, 120, 160, 140, 300, 250, 280];
    /// <summary>How many pieces a turn's target takes, by kind (small fruit more, big fruit fewer).</summary>
    public static readonly int[] PiecesPerTurn = [3, 3, 3, 3, 4, 3, 2, 2, 4, 3, 4, 3, 3, 3, 2, 3, 3];
    /// <summary>The target of a turn, by kind: the pieces times the weight of one.</summary>
    public static int FruitWeight(int kind) => SingleFruitWeight[kind] * PiecesPerTurn[kind];
    /// <summary>The display counts up by this much a frame.</summary>
    public const int DisplayStep = 4;
    /// <summary>The dial's needle goes once round the scale at this weight (grams).</summary>
    public const float DialFull = 2000f;

    // ---- where things stand (world units) ----
    public const float TableTop = -2.3f;
    public static readonly Vector2 BasketAt = new(-5.3f, -2.1f);
    /// <summary>The fruit's home spots in the basket, relative to the basket.</summary>
    public static readonly Vector2[] HomeSpots =
        [new(-1.25f, 1.05f), new(0f, 1.1f), new(1.25f, 1.05f), new(-0.65f, 1.75f), new(0.65f, 1.75f), new(0f, 2.4f)];
    public const float FruitRadius = 0.42f, FruitPictureSize = 1.0f;
    public static readonly Vector2 StandAt = new(5.6f, -2.3f);
    /// <summary>The bag's bottom on the stand, and on the scale's plate.</summary>
    public static readonly Vector2 BagOnStand = new(5.6f, -1.4f);
    public static readonly Vector2 BagOnScale = new(0.2f, -1.55f);
    /// <summary>Where the bag is carried to at the end of a turn, beside the customer.</summary>
    public static readonly Vector2 BagAway = new(9.8f, -1.5f);
    public static readonly Vector2 BagSize = new(2.3f, 2.1f);
    public const float BagWall = 0.14f;
    public static readonly Vector2 ScaleAt = new(0.2f, -2.3f);
    public static readonly Vector2 DialAt = new(0.2f, 2.3f);
    public const float DialRadius = 1.35f;
    public static readonly Vector2 DisplayAt = new(-2.6f, 2.9f);
    public static readonly Vector2 KeypadAt = new(3.4f, 2.1f);
    public const float KeyGap = 1.2f, KeySize = 1.05f;
    public static readonly Vector2 PrintAt = new(3.4f, 0.2f);
    public static readonly Vector2 PrintSize = new(2.2f, 0.9f);
    public static readonly Vector2 PrinterSlot = new(-2.6f, 1.5f);
    public static readonly Vector2 CustomerAt = new(7.9f, -4.6f);
    public const float CustomerScale = 0.0135f;
    public static readonly Vector2 TurnDotsAt = new(0.2f, 4.4f);

    // ---- dragging and dropping ----
    /// <summary>Dropped farther than this from home, a fruit falls; nearer, it glides home.</summary>
    public const float DropDistance = 3f;
    /// <summary>A press that moved less than this is a tap: the fruit hops over the bag and drops in.</summary>
    public const float TapSlop = 0.25f;
    public const float HomeGlideTime = 1f, HopTime = 0.45f;
    /// <summary>Where a tapped fruit hops to, over the bag's opening.</summary>
    public static readonly Vector2 HopOverBag = new(0.2f, 2.0f);
    /// <summary>How far to either side of the opening's middle a tapped fruit drops.</summary>
    public const float HopSpread = 0.45f;
    /// <summary>The bag weighs what falls in from above: its zone reaches this far over the rim.</summary>
    public const float ZoneOverRim = 0.5f;
    /// <summary>The bag's sides reach this far over the rim (unseen), holding a heap in.</summary>
    public const float WallOverRim = 1.1f;
    /// <summary>A weighed fruit slower than this (units a second) for this long, or in the bag this long at most, stays put.</summary>
    public const float SettleSpeed = 0.05f, SettleAfter = 0.3f, SettleAtLatest = 2f;
    /// <summary>A fallen fruit that lies this long outside the bag goes home.</summary>
    public const float RestOutsideLimit = 1.5f;
    /// <summary>A fallen fruit below this line has missed the bag and goes home.</summary>
    public const float MissLine = -2.6f;
    public const float FruitDensity = 1f, FruitFriction = 0.5f, FruitRestitution = 0.1f;

    // ---- waits ----
    public const float BagMoveTime = 0.8f, UnlockWait = 0.5f, LabelOutTime = 0.7f, LabelToBagTime = 0.6f, CarryTime = 1.2f;
    public const float TurnStartWait = 0.05f;

    // ---- sorting layers ----
    public const int BackdropLayer = 0, ScaleLayer = 1, BagBackLayer = 2, FruitLayer = 3, BagFrontLayer = 4, DragLayer = 6, HudLayer = 7;

    // ---- collision layers ----
    public static readonly uint Fruit = CollisionLayers.Bit(1), BagWalls = CollisionLayers.Bit(2), Zones = CollisionLayers.Bit(3);

    // ---- hints ----
    public const float TutorialHintDelay = 1.5f;
    public const float IdleHintDelay = 5f;
    public const int ExpressionChance = 3;

    // ---- the clock ----
    /// <summary>
    /// Three turns played by what the game wants take 28.9 s at a tap a second and 57.7 s at one every three
    /// seconds: up to 38 s is fast (three stars), up to the clock's end (60 s) steady (two), slower is slow.
    /// </summary>
    public const float FastUpTo = 38f, MediumUpTo = 60f;
}
