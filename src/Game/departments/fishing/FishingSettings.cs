using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every number of the fishing scene: its name and saved key, the star limits, the catch count, the fish
/// lanes and their speeds, the hook, the walkers on the sea bed, and the places of the pier, the customer,
/// the bubble and the bar (world units on a 17.8 × 10 view, y up; the bar in canvas pixels).
/// </summary>
public static class FishingSettings
{
    public const string SceneName = SceneRegistry.Fishing;
    /// <summary>Written at the first visit (and at every right catch); present, the dark hint runs.</summary>
    public const string TutorialKey = SaveKeys.TutorialFish;

    /// <summary>
    /// Star limits, measured headless: a child who taps a wanted fish one second after the bubble shows
    /// finishes ten catches in about 20 s, one who waits three seconds in about 41 s. Up to 32 s is fast
    /// (three stars), up to 56 s medium (two stars), slower one star.
    /// </summary>
    public const float FastUpTo = 32f;
    public const float MediumUpTo = 56f;
    /// <summary>Seconds without a right catch before the hand points at a wanted fish.</summary>
    public const float HintDelay = 8f;
    /// <summary>The first visit: the hand comes sooner, after the highlight of the bubble.</summary>
    public const float TutorialHintDelay = 4f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.Fishing, CompletionInputs.Fishing, TutorialKey,
        FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    /// <summary>Catches that fill the bar and end the visit.</summary>
    public const int TotalFishToCollect = 10;

    // ---- the fish ----
    /// <summary>Swimming lanes' heights: four bands of water, far enough apart that waving fish never touch.</summary>
    public static readonly float[] LaneY = [-0.15f, -1.15f, -2.15f, -3.15f];
    /// <summary>Fish per lane; a lane's fish keep <see cref="LaneGap"/> apart, so the pass holds exactly this many.</summary>
    public const int FishPerLane = 3;
    /// <summary>A fish comes back at the right edge, or this far behind the last fish of its lane if that is further.</summary>
    public const float LaneGap = 7f;
    /// <summary>Where a fish comes back in (off the view on the right) and where the left zone takes it (off on the left).</summary>
    public const float RightEdge = 10.5f;
    public const float LeftZone = -10.5f;
    /// <summary>A fish's own height jitter around its lane when it comes back in.</summary>
    public const float LaneJitter = 0.12f;
    /// <summary>Wave frequency (radians per second), height and leftward speed drawn at every start.</summary>
    public const float MinFrequency = 3f, MaxFrequency = 5f;
    public const float MinMagnitude = 0.015f, MaxMagnitude = 0.25f;
    public const float MinSpeed = 3f, MaxSpeed = 4f;
    /// <summary>A fish's speed before its first start.</summary>
    public const float UnstartedSpeed = 5f;
    /// <summary>A wrong fish dashes off at this speed (and wiggles this much faster) until the left zone takes it.</summary>
    public const float FleeSpeed = 10f;
    /// <summary>One fish in this many comes back as the wanted kind.</summary>
    public const int WantedChanceIn = 4;
    /// <summary>The fish's picture height and its tap circle (a little larger than the body, for small fingers).</summary>
    public const float FishPicture = 118f;
    public const float FishTapRadius = 0.62f;
    /// <summary>A tapped fish squashes and springs back in this time.</summary>
    public const float TouchTime = 0.35f;
    /// <summary>The hand's finger tip this far below a fish's centre (still on its tap circle).</summary>
    public const float HandBelowFish = 0.15f;
    /// <summary>A fish this far past the view's right edge has not come into view yet.</summary>
    public const float OutOfViewMargin = 0.8f;
    /// <summary>Where the first fish of the top lane starts (along its lane from the right edge), and how much
    /// further back each lower lane starts, so the school is spread over the view from the first frame.</summary>
    public const float FirstFishAlong = 13f;
    public const float LaneShift = 1.75f;
    /// <summary>A lane's own speed (a fish draws its own as it comes back).</summary>
    public const float LaneSpeed = 3.5f;
    /// <summary>Half the view's width at 16:9; the hand points only at fish inside it.</summary>
    public const float ViewHalfWidth = 8.89f;
    /// <summary>The swim wiggle of a fish's picture: scale change and period.</summary>
    public const float WiggleAmount = 0.05f;
    public const float WigglePeriod = 0.5f;
    /// <summary>
    /// The glow round the wanted fish's bubble pulses in this many steps a second, as the figures move: it
    /// looks the same, and the sea under it is not drawn again between the steps.
    /// </summary>
    public const float GlowFramesPerSecond = 20f;
    /// <summary>The dark hint's grey, 112 of 255.</summary>
    public static readonly Color DullColor = new(112, 112, 112);
    /// <summary>Seconds without a right catch before the fish not wanted are drawn dark.</summary>
    public const float DarkHintDelay = 10f;
    /// <summary>First visit: the highlight of the bubble comes this long after the scene starts.</summary>
    public const float HighlightDelay = 2f;

    // ---- the hook ----
    /// <summary>Hook speed, world units per second: well above the fastest fish, so the chase always ends.</summary>
    public const float HookSpeed = 16f;
    /// <summary>The hook has its fish (or is home) this close.</summary>
    public const float DistanceLimit = 0.2f;
    /// <summary>The fish must still be this far inside the view's left edge when the hook would reach it.</summary>
    public const float ReachMargin = 0.6f;
    public static readonly Vector2 RodTip = new(-2.35f, 2.75f);
    public static readonly Vector2 HookHome = new(-2.35f, 0.55f);
    public static readonly Vector2 RodGrip = new(-5.35f, 2.2f);
    /// <summary>The caught fish's picture on the hook.</summary>
    public const float HookedFishPicture = 104f;

    // ---- the walkers ----
    public const float WalkY = -4.3f;
    public const float WalkLeftX = -7.6f, WalkRightX = 7.6f;
    public const float MinWalkPause = 2f, MaxWalkPause = 20f;
    public const float CrabSpeed = 1.5f, CrabRunSpeed = 4f, TurtleSpeed = 0.9f;
    /// <summary>A walker has arrived this close to its end point.</summary>
    public const float ArriveWithin = 0.5f;
    public const float CrabHold = 1f;
    public const float TurtleHold = 0.9f;
    public const float WalkerPicture = 96f;
    public const float WalkerTapRadius = 0.6f;
    /// <summary>Seconds between a walker's two walking frames.</summary>
    public const float StepTime = 0.22f;

    // ---- the pier, the customer, the bubble, the bar ----
    public const float WaterTop = 0.9f;
    public const float SeaBedTop = -3.8f;
    public static readonly Vector2 PlayerPos = new(-6.1f, 1.25f);
    /// <summary>Figure scale: about three units tall, standing on the pier.</summary>
    public const float PlayerScale = 0.0118f;
    public static readonly Vector2 BubbleAt = new(-4.05f, 3.95f);
    public static readonly Vector2 BubbleSize = new(170, 150);
    public const float BubblePicture = 112f;
    public static readonly Vector2 BarAt = new(70, 470);
    public static readonly Vector2 BarSize = new(520, 34);
    /// <summary>How long a happy jump or a sad droop shows before the customer stands idle again.</summary>
    public const float MoodTime = 1.1f;

    // ---- sorting layers ----
    public const int BackdropLayer = 0;
    public const int WalkerLayer = 1;
    public const int FishLayer = 2;
    public const int PierLayer = 3;
    public const string CustomerLayer = "Layer6";
    public const int HookLayer = 7;
    public const int BubbleLayer = 8;

    // ---- names ----
    public const string ManagerName = "FishManager";
    public const string FishRole = "Fish";
}
