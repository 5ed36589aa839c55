using System.Numerics;

namespace Korv;

/// <summary>The game-zone hall's numbers: where the three machines stand (world units on a 17.8 × 10 view), their size, the press.</summary>
public static class GameZoneSettings
{
    public const string SceneName = SceneRegistry.GameZone;
    /// <summary>The machines left to right, by the scene each opens.</summary>
    public static readonly string[] Machines = [SceneRegistry.ToyCatcher, SceneRegistry.DuckCarnival, SceneRegistry.RabitSmash];
    public static readonly float[] MachineX = [-5.4f, 0f, 5.4f];
    /// <summary>The machines' feet, on the hall's floor.</summary>
    public const float MachineY = -3.75f;
    /// <summary>The tappable cabinet, world units.</summary>
    public static readonly Vector2 MachineSize = new(4.2f, 7.2f);
    public static readonly Vector2 MachineCenter = new(0f, 3.5f);
    /// <summary>A tap pops the machine to this size and back, then the game loads this much later.</summary>
    public const float PressScale = 1.06f;
    public const float PressTime = 0.18f;
    public const float LoadDelay = 0.25f;
    /// <summary>Each machine bobs gently, each at its own pace.</summary>
    public const float IdleBob = 0.05f;
    public static readonly float[] IdlePeriod = [1.7f, 1.9f, 2.1f];
    /// <summary>
    /// The bob is posed this many times a second, all three machines on the same screen frames: a step is a
    /// third of a pixel at most, so it looks as smooth, and the frames between draw nothing (three tall
    /// cabinets bobbing every frame kept half the window drawn again all the time).
    /// </summary>
    public const float IdleStepsPerSecond = FigureFrames.FramesPerSecond;
    /// <summary>A machine whose game is not in this build stands dimmed, with a "soon" sign.</summary>
    public static readonly Korv.Engine.Color DimTint = new(0x9A, 0x94, 0xA8);
    public const string SoonText = "Soon!";
    public const float SoonTextSize = 0.5f;
    public const int HallLayer = 0, MachineLayer = 2;
}
