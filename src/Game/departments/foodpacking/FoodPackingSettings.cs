using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Every number of the food-packing scene: its name and saved key, the star limits, the boxes to fill,
/// the belt and its plates, the flights, the boxes' motions, and the places of everything (world units on
/// a 17.8 × 10 view, y up; the counter in canvas pixels).
/// </summary>
public static class FoodPackingSettings
{
    public const string SceneName = SceneRegistry.FoodPacking;
    /// <summary>Saved at the first right tap; absent, the dishes not wanted are dimmed from the start.</summary>
    public const string TutorialKey = SaveKeys.TutorialPacking;

    /// <summary>
    /// Star limits, measured headless: a child who taps a wanted plate one second after it shows fills the
    /// eight boxes in about 12 s, one who waits three seconds in about 26 s. Up to 20 s is fast (three
    /// stars), up to 40 s medium (two stars), slower one star.
    /// </summary>
    public const float FastUpTo = 20f;
    public const float MediumUpTo = 40f;
    /// <summary>Seconds without a right tap before the hand points at a wanted plate.</summary>
    public const float HintDelay = 8f;
    /// <summary>The first visit: the hand comes sooner.</summary>
    public const float TutorialHintDelay = 4f;

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.FoodPacking, CompletionInputs.FoodPacking, TutorialKey,
        FastUpTo, MediumUpTo, HintDelay, TutorialHintDelay);

    /// <summary>Boxes to fill in a visit: the first four and a replacement for each of the first four filled.</summary>
    public const int TotalTargetOfFood = 8;
    public const int Boxes = 4;

    // ---- the belt and its plates ----
    /// <summary>The belt runs left to right at this height; plates start off the view on the left and restart past it on the right.</summary>
    public const float BeltY = -2.85f;
    public const float BeltStartX = -10.6f, BeltEndX = 10.6f;
    /// <summary>Plates on the belt, evenly spread over its length; all ride at the same speed, so they keep their spacing.</summary>
    public const int Plates = 8;
    /// <summary>World units per second.</summary>
    public const float PlateSpeed = 2f;
    /// <summary>The plates' centres ride this far above the belt's centre line.</summary>
    public const float PlateAboveBelt = 0.25f;
    /// <summary>One plate in four with a wanted dish (the draws 0 and 1 of four), and always one for an open
    /// box whose dish no plate on the belt carries.</summary>
    public const int WantedDrawsOf = 4;
    public const int WantedDraws = 2;
    public const float PlatePicture = 180f;
    /// <summary>The food sits this many art pixels above the plate's centre, a little smaller than the plate.</summary>
    public const float FoodLift = 5f;
    public const float FoodScale = 0.9f;
    /// <summary>The hand points only at plates this near the middle, just under the food.</summary>
    public const float HandWithinX = 7f;
    public const float HandBelowPlate = 0.2f;
    public static readonly Vector2 PlateTapSize = new(1.75f, 1.45f);
    /// <summary>The dim hint's grey, 112 of 255.</summary>
    public static readonly Color DullColor = new(112, 112, 112);
    public const float DimHintDelay = 10f;
    /// <summary>A wrong plate's food shakes this far, this long.</summary>
    public const float ShakeDistance = 0.15f;
    public const float ShakeTime = 0.35f;
    /// <summary>The belt's arrows scroll this many art pixels per second while it runs.</summary>
    public const float ArrowScroll = 120f;

    // ---- the boxes and the flights ----
    public static readonly float[] BoxX = [-5.4f, -1.8f, 1.8f, 5.4f];
    public const float BoxY = 0.9f;
    public const float BoxPicture = 250f;
    /// <summary>Food flies at this speed to one unit above the box.</summary>
    public const float FlightSpeed = 15f;
    public const float AboveBox = 1f;
    public const float FlyingFoodPicture = 130f;
    /// <summary>The box jumps when the food lands, shuts its lid after <see cref="CloseAfter"/>, and is done
    /// (counted, put away) after <see cref="DoneAfter"/>; a new box grows in over <see cref="GrowTime"/>.</summary>
    public const float JumpScale = 1.2f;
    public const float JumpTime = 0.35f;
    public const float CloseAfter = 0.2f;
    public const float DoneAfter = 0.7f;
    public const float GrowTime = 0.3f;

    // ---- the counter ----
    public static readonly Vector2 CounterAt = new(0, 440);

    // ---- sorting layers ----
    public const int BackdropLayer = 0;
    public const int BeltLayer = 1;
    public const int PlateLayer = 2;
    public const int BoxLayer = 3;
    public const int FlightLayer = 4;

    // ---- names ----
    public const string ManagerName = "PackagingManager";
    public const string PlateRole = "Plate";
}
