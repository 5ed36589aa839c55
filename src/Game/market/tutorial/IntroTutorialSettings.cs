using System.Numerics;

namespace Korv;

/// <summary>Where the teacher stands and how her speech bubble is laid out (canvas units, 1920×1080).</summary>
public static class IntroTutorialSettings
{
    /// <summary>Above the market's panels, below the exit popup and the scene curtain.</summary>
    public const int SortingLayer = 150;
    /// <summary>Her feet: off the left edge when out, at the bottom left when in.</summary>
    public static readonly Vector2 TeacherOut = new(-1250, -520), TeacherIn = new(-720, -520);
    public const float TeacherScale = 1.5f;
    public static readonly Vector2 BubbleAt = new(-90, -200), BubbleSize = new(760, 300);
    public static readonly Vector2 NextAt = new(250, -120);
    public const float TextSize = 40f;
    /// <summary>How long the side-activity speeches stay before the floor is free: parking and delivery, cleaning.</summary>
    public const float SpeechWait = 2f, CleaningSpeechWait = 1.5f;
    public const float TeacherInWait = 1f;
    /// <summary>The cleaning speech has no entry in the string tables; it is said as it stands.</summary>
    public const string CleaningSpeech = "Hi, market is so dirty, let's help me to clean the market.";
}
