using System.Numerics;

namespace Korv;

/// <summary>
/// Every number of the grown-ups' gate. The gate asks a sum whose answer has two digits, typed on a pad of
/// ten digits, and then wants a button held down until its bar is full: a tap can never pass it, and a
/// finger pressing at random has to hit two right digits out of ten and then hold the one right button.
/// </summary>
public sealed class GrownUpGateSettings
{
    public static readonly GrownUpGateSettings Default = new();

    /// <summary>The first number of the sum: from this, up to but not including <see cref="FirstBelow"/>.</summary>
    public int FirstFrom { get; init; } = 12;
    public int FirstBelow { get; init; } = 50;
    /// <summary>The second number: a single digit, so a grown-up adds it in the head at a glance.</summary>
    public int SecondFrom { get; init; } = 3;
    public int SecondBelow { get; init; } = 10;
    /// <summary>Draws before giving up on a question different from the last one (a range of one allows none).</summary>
    public int RedrawTries { get; init; } = 8;

    /// <summary>Seconds the confirm button is held down: long for a child's random press, short for a grown-up.</summary>
    public float HoldSeconds { get; init; } = 2f;
    /// <summary>Seconds a half-held bar takes to drain back when the finger comes up early (it may be held again).</summary>
    public float DrainSeconds { get; init; } = 0.4f;

    /// <summary>Above every panel and the consent form (250), whatever scene asks.</summary>
    public int SortingLayer { get; init; } = 260;

    public Vector2 CardSize { get; init; } = new(1400, 880);
    public float TitleSize { get; init; } = 56f;
    public float QuestionSize { get; init; } = 80f;
    public float QuestionY { get; init; } = 262f;
    public float LineSize { get; init; } = 40f;

    /// <summary>The two boxes the typed digits go into.</summary>
    public Vector2 BoxSize { get; init; } = new(130, 140);
    public float BoxGap { get; init; } = 24f;
    public float BoxY { get; init; } = 122f;
    public float DigitSize { get; init; } = 88f;

    /// <summary>The digit pad: two rows of five big buttons.</summary>
    public Vector2 KeySize { get; init; } = new(200, 150);
    public Vector2 KeyPitch { get; init; } = new(232, 176);
    public float KeysTopY { get; init; } = -48f;
    public float KeyLabelSize { get; init; } = 76f;

    /// <summary>The hold-to-go-on button that replaces the pad once the answer is right, with its bar.</summary>
    public Vector2 HoldSize { get; init; } = new(700, 210);
    public float HoldY { get; init; } = -190f;
    public float HoldLineY { get; init; } = 6f;
    public Vector2 HoldBarSize { get; init; } = new(560, 40);
    public float HoldLabelSize { get; init; } = 60f;

    public Vector2 CloseSize { get; init; } = new(120, 120);
}
