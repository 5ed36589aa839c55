using System.Numerics;

namespace Korv;

/// <summary>
/// Every number of the grown-ups' gate. The gate asks a sum whose answer has three digits, typed on a pad
/// of ten digits, and then wants a button held down until its bar is full. A tap can never pass it; a
/// finger pressing the gate's buttons at random must hit three right digits out of ten in a row, and then
/// hold the one right button among a dozen for two seconds, before it presses anything else.
/// </summary>
public sealed class GrownUpGateSettings
{
    public static readonly GrownUpGateSettings Default = new();

    /// <summary>The first number of the sum: from this, up to but not including <see cref="FirstBelow"/>.</summary>
    public int FirstFrom { get; init; } = 100;
    public int FirstBelow { get; init; } = 900;
    /// <summary>The second number: two digits, so the sum is done in the head in a moment ("346 + 27").</summary>
    public int SecondFrom { get; init; } = 11;
    public int SecondBelow { get; init; } = 90;
    /// <summary>Draws before giving up on a question different from the last one (a range of one allows none).</summary>
    public int RedrawTries { get; init; } = 8;

    /// <summary>Seconds the button is held down: long for a child's random press, short for a grown-up.</summary>
    public float HoldSeconds { get; init; } = 2f;
    /// <summary>Seconds a half-held bar takes to drain back when the finger comes up early (it may be held again).</summary>
    public float DrainSeconds { get; init; } = 0.4f;

    /// <summary>
    /// Above everything else the game shows (the highest, the consent form, the ads and the curtain, are at
    /// 250), with room for a card that itself asks the gate, whatever scene asks.
    /// </summary>
    public int SortingLayer { get; init; } = 300;

    public Vector2 CardSize { get; init; } = new(1500, 880);
    public float TitleSize { get; init; } = 56f;

    /// <summary>The pad on the left, like a telephone's: 1 to 9 in three rows, 0 under the 8.</summary>
    public Vector2 KeySize { get; init; } = new(176, 140);
    public Vector2 KeyPitch { get; init; } = new(196, 158);
    public Vector2 PadCentre { get; init; } = new(-400, -50);
    public float KeyLabelSize { get; init; } = 72f;

    /// <summary>The right side: the sum, the boxes its answer goes into, the line and the button to hold.</summary>
    public float RightX { get; init; } = 290f;
    public float RightWidth { get; init; } = 760f;
    public float QuestionSize { get; init; } = 80f;
    public float QuestionY { get; init; } = 240f;
    public Vector2 BoxSize { get; init; } = new(130, 140);
    public float BoxGap { get; init; } = 22f;
    public float BoxY { get; init; } = 90f;
    public float DigitSize { get; init; } = 88f;
    public float LineSize { get; init; } = 42f;
    public float LineY { get; init; } = -60f;
    public Vector2 HoldSize { get; init; } = new(640, 190);
    public float HoldY { get; init; } = -235f;
    public Vector2 HoldBarSize { get; init; } = new(520, 38);
    public float HoldLabelSize { get; init; } = 60f;

    public Vector2 CloseSize { get; init; } = new(120, 120);
}
