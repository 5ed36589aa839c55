using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Everything the claw machine can be tuned by, in world units of a 10-high view: the cabinet, the crane's
/// reach and speeds, the heap of toys, the chute, the box and the trolley path, the tries and the clock.
/// </summary>
public static class ToyCatcherSettings
{
    public const string SceneName = SceneRegistry.ToyCatcher;
    public const string TutorialKey = SaveKeys.TutorialToyCatcher;

    /// <summary>The claw machine pays the candy department's visit through the shared ending, like its other games.</summary>
    public static readonly CompletionInputs Completion =
        new("ClawMachine", "Complete_ClawMachine", 9, 1.5f, null, false, 1f, true, InterstitialGate.LowValueCountry);

    public static readonly DedicatedGameSettings Game = new(SceneName, GameCloseTable.ClawMachine, Completion, TutorialKey,
        FastUpTo: FastUpTo, MediumUpTo: MediumUpTo, HintDelay: 8f, TutorialHintDelay: 2f);

    public static readonly Color Background = new(0x5B, 0x3F, 0x8C);

    // ---- the names a script and the hand use ----
    public const string CatchButtonName = "CatchButton";
    public const string SteerLeftName = "SteerLeft", SteerRightName = "SteerRight";
    public const string TutorialPanel1Name = "TutorialPanel1", TutorialPanel2Name = "TutorialPanel2";

    // ---- the crane (the claw head's position) ----
    /// <summary>Sideways reach of the crane: it stops here whichever way it is steered.</summary>
    public const float MinX = -1.8f, MaxX = 1.8f;
    /// <summary>The height the crane rests at and rises back to; the lowest its head goes (the fingers then reach a toy on the floor).</summary>
    public const float TopY = 3.3f, BottomY = -1.9f;
    /// <summary>Where the crane enters from, above the glass, before it slides down to its rest.</summary>
    public const float EnterFromY = 5.6f;
    public const float EnterTime = 1f, EnterWait = 1f;
    /// <summary>Sideways speed while a half of the screen is held, units per second.</summary>
    public const float SideSpeed = 1f;
    /// <summary>Down while the catch button is held, and up again, units per second.</summary>
    public const float UpDownSpeed = 2.5f;
    /// <summary>Speed of the carry to the chute and back to the middle, units per second.</summary>
    public const float CarrySpeed = 2.5f;
    /// <summary>The fingers: degrees turned per frame, the open and closed angles (from straight down).</summary>
    public const float FingerSpeed = 5f, FingerOpen = 30f, FingerClosed = -8f;
    /// <summary>Finger pivots beside the head, and a finger's length and width.</summary>
    public const float FingerPivotX = 0.32f, FingerPivotY = -0.2f, FingerLength = 0.9f, FingerWidth = 0.14f;
    /// <summary>The claw head's box (a toy it meets stops the descent).</summary>
    public static readonly Vector2 HeadSize = new(0.8f, 0.4f);
    /// <summary>Where between the closed fingers a toy is held, below the head, and how far from it a toy's middle may be to stay.</summary>
    public static readonly Vector2 GrabPoint = new(0f, -0.85f);
    public const float GrabRadius = 0.95f;
    /// <summary>Below this gap between the head's bottom and a toy's top, the head touches it.</summary>
    public const float TouchGap = 0.06f;

    // ---- the cabinet inside the glass ----
    public const float InnerLeft = -3.2f, InnerRight = 3.2f, Floor = -3.3f, Ceiling = 4.4f;
    /// <summary>The chute's opening under the drop point, and the wall between it and the heap.</summary>
    public const float DropX = -1.8f;
    public const float ChuteLeft = -2.6f, ChuteRight = -1.05f, ChuteWallTop = -1.4f;
    /// <summary>The prize box at the chute's bottom (its trigger's middle and size).</summary>
    public static readonly Vector2 BoxAt = new(-1.82f, -3.0f);
    public static readonly Vector2 BoxSize = new(1.3f, 0.5f);
    /// <summary>Thickness of the cabinet's invisible walls.</summary>
    public const float Wall = 0.4f;

    // ---- the toys ----
    public const int ToyCount = 12;
    public const float ToyRadius = 0.42f;
    /// <summary>The heap is dropped into this span of x, in rows this far apart, from this height up.</summary>
    public const float HeapLeft = -0.55f, HeapRight = 2.75f, HeapFirstRowY = -2.8f, HeapRowGap = 0.82f;
    public const float ToyDensity = 1f, ToyFriction = 0.6f, ToyRestitution = 0.05f;
    /// <summary>The toy pops in the box, waits, then travels the path to the trolley.</summary>
    public const float PopWait = 0.5f, PathSpeed = 6f;
    /// <summary>Drop timing: the claw opens after this, the toy falls this long.</summary>
    public const float OpenWait = 0.2f, FallWait = 0.8f;
    /// <summary>The path from the box out through the hatch to the trolley beside the machine.</summary>
    public static readonly Vector2[] Path = [new(-1.82f, -4.2f), new(-4.4f, -4.2f), new(-5.6f, -2.4f)];
    /// <summary>Where toys come to rest in the trolley, spread so five fit.</summary>
    public static readonly Vector2 TrolleyAt = new(-5.6f, -3.0f);
    public const float TrolleySpread = 0.34f;

    // ---- tries ----
    /// <summary>Tries per game (the opening word announces five).</summary>
    public const int TotalTries = 5;
    public const float NextTryWait = 0.5f;
    /// <summary>The second tutorial picture shows this long after the first is tapped.</summary>
    public const float SecondTutorialWait = 3f;

    // ---- the controls ----
    public static readonly Vector2 CatchButtonAt = new(6.4f, -3.0f);
    public const float CatchButtonRadius = 1.0f;
    /// <summary>The turn tokens, in a row on the machine's base.</summary>
    public static readonly Vector2 CounterAt = new(1.2f, -4.15f);
    /// <summary>Where the tutorial cards show, beside the glass.</summary>
    public static readonly Vector2 CardAt = new(6.3f, 1.5f);

    // ---- sorting layers ----
    public const int BackLayer = 0, ToyLayer = 2, ChuteFrontLayer = 3, CraneLayer = 4, GlassLayer = 5, FrameLayer = 6,
        ControlLayer = 7, PanelLayer = 9;

    // ---- collision layers ----
    public static readonly uint Toys = CollisionLayers.Bit(1), Caught = CollisionLayers.Bit(2), Walls = CollisionLayers.Bit(3),
        Claw = CollisionLayers.Bit(4), Box = CollisionLayers.Bit(5);

    // ---- the clock ----
    /// <summary>
    /// Five catches take 39.7 s of play when each grab comes a second after the crane is back, 49.7 s when it
    /// comes three seconds after: up to 45 s is fast (three stars), up to 59 s steady (two), slower is slow.
    /// </summary>
    public const float FastUpTo = 45f, MediumUpTo = 59f;
}
