using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Where the teacher stands, how her speech bubble is laid out (canvas units, 1920×1080) and the market tutorial's waits and veils.</summary>
public static class IntroTutorialSettings
{
    /// <summary>Above the market's panels, below the exit popup and the scene curtain.</summary>
    public const int SortingLayer = 150;
    /// <summary>Side-activity speeches: her feet off the left edge when out, at the bottom left when in.</summary>
    public static readonly Vector2 TeacherOut = new(-1250, -520), TeacherIn = new(-720, -520);
    public const float TeacherScale = 1.5f;
    public static readonly Vector2 BubbleAt = new(-90, -200), BubbleSize = new(760, 300);
    public static readonly Vector2 NextAt = new(250, -120);
    /// <summary>The bubble's tail, pointing down-left at her head.</summary>
    public static readonly Vector2[] SideTail = [new(-330, -60), new(-470, -170), new(-250, -110)];

    /// <summary>
    /// The market tutorial: the camera puts the cupboard she talks about in the middle of the view, its
    /// neighbours half a view to either side and the waiting customer with its trolley in front of it, so
    /// the only free room is the floor to the right of the trolley and under the cupboards. Her bubble fills
    /// that (from x = 190, past the trolley's end, and from just under the cupboards' feet down), and she
    /// stands in the bottom right corner, a little smaller than in the side speeches, her pointer reaching
    /// into her bubble's corner.
    /// </summary>
    public static readonly Vector2 MarketTeacherOut = new(1250, -540), MarketTeacherIn = new(870, -540);
    public const float MarketTeacherScale = 1.1f;
    public static readonly Vector2 MarketBubbleAt = new(475, -257), MarketBubbleSize = new(570, 310);
    public static readonly Vector2 MarketNextAt = new(170, -105);
    /// <summary>The words sit in the bubble's upper part, above the Next button.</summary>
    public static readonly Vector2 MarketTextAt = new(0, 35), SideTextAt = new(0, 10);
    /// <summary>The tail points from the bubble's right edge to her head.</summary>
    public static readonly Vector2[] MarketTail = [new(275, 20), new(370, -30), new(275, -60)];

    public const float TextSize = 40f;
    /// <summary>How long the side-activity speeches stay before the floor is free: parking and delivery, cleaning.</summary>
    public const float SpeechWait = 2f, CleaningSpeechWait = 1.5f;
    public const float TeacherInWait = 1f;
    /// <summary>The cleaning speech has no entry in the string tables; it is said as it stands.</summary>
    public const string CleaningSpeech = "Hi, market is so dirty, let's help me to clean the market.";

    // ---- Market tutorial -----------------------------------------------------------------------------
    /// <summary>The waits of the steps, in seconds, in the order the steps use them.</summary>
    public const float FirstNextWait = 3f, SecondNextWait = 1.4f, ShelfHintWait = 3f, OutWait = 1f;
    public const float ServeHintWait = 1.3f, CounterHintWait = 1.5f, UpgradeHintWait = 1.5f, ProgressPanelWait = 3f;
    /// <summary>The overlay is hidden this long after the teacher is sent out.</summary>
    public const float CloseWait = 0.5f;

    /// <summary>The veils sit over the customers (world layers up to about 10) and under the interface.</summary>
    public const int VeilLayer = 40;
    public static readonly Color VeilColor = new(0x2A, 0x20, 0x2A, 0xB3);
    /// <summary>The clear window, in world units, around a cupboard's feet: the cupboard, its glow and the customer in front.</summary>
    public static readonly Vector2 VeilWindowSize = new(4.9f, 7.0f), VeilWindowOffset = new(-0.25f, 1.05f);
    public const float VeilFadeTime = 0.3f;

    /// <summary>The tutorial's upgrade button stands near the floor's own one, a little larger and clear of the edge so its glow shows whole.</summary>
    public static readonly Vector2 UpgradeButtonAt = new(-700, -400), UpgradeButtonSize = new(340, 140);

    public static readonly Vector2 ProgressPanelSize = new(1100, 720);
    /// <summary>The three steps of the progress panel: first row's centre and the step between rows.</summary>
    public static readonly Vector2 ProgressFirstRowAt = new(-330, 150);
    public const float ProgressRowStep = 145f, ProgressIconSize = 120f, ProgressTextSize = 40f, ProgressTextRoom = 640f;
    public static readonly Vector2 UnderstoodAt = new(0, -265), UnderstoodSize = new(400, 130);
}
