using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The mini-game clock's scene data: how fast it runs, the play times that separate a fast, a medium and
/// a slow game, the fill colour of each band, and the look of the clock face the games put in a corner.
/// </summary>
public static class TimerSettings
{
    /// <summary>The clock stops adding time here and shows full.</summary>
    public const float FullTime = 60f;
    /// <summary>One turn of the hand per minute: degrees per second (clockwise).</summary>
    public const float HandDegreesPerSecond = -6f;

    public const float DefaultSpeed = 1f;
    /// <summary>Up to 20 s is fast, up to 40 s medium, slower is slow.</summary>
    public static readonly float[] DefaultLimits = [20f, 40f];
    /// <summary>Fast, medium and slow: green, then gold, then red as time runs on.</summary>
    public static readonly Color[] DefaultColors = [Palette.Green, Palette.Yellow, Palette.Red];

    // Purchase draws, in tens (the upper bound is never drawn).
    public const int SlowTensFrom = 5, SlowTensTo = 11;
    public const int MediumTensFrom = 11, MediumTensTo = 21;
    public const int FastTensFrom = 21, FastTensTo = 31;
    public const int PurchaseStep = 10;

    // Star rule.
    public const int ThreeStarsAbove = 200;
    public const int OneStarUpTo = 100;

    // Clock face.
    public const float FaceSize = 170f;
    public const float FillRadius = 64f;
    public const float HandLength = 58f;
    public static readonly Vector2 DefaultPosition = new(-820f, 410f);
    public const float TickSway = 3f;
    public const float TickPeriod = 1f;
    /// <summary>
    /// The clock's sway, fill and hand move this many times a second (the figures' rate): a tick of a
    /// pixel or two a step looks the same, and the corner is not drawn again between the steps.
    /// </summary>
    public const float FramesPerSecond = 20f;
}
