using System.Collections;
using System.Text;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Types a story into a text one character after the other (the tutorial teacher's speech, notices).
/// Each character is followed by a wait of the typing speed, and never less than one frame, so even a
/// tiny speed reads as typing rather than the whole text at once.
/// </summary>
public sealed class TypeWriterClass : Component
{
    public const string TypingRoutine = "Typing";

    public static TypeWriterClass? Instance { get; private set; }

    /// <summary>The text being typed into (the last one asked for).</summary>
    public TextRenderer? txt;
    /// <summary>The text to type (the last one asked for).</summary>
    public string story = "";

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    internal static void ResetStatics() => Instance = null;

    /// <summary>
    /// Clears <paramref name="ToType"/> and types <paramref name="Story"/> into it, waiting
    /// <paramref name="typing_speed"/> seconds after each character. A typing already running goes on.
    /// </summary>
    public void Type(TextRenderer ToType, string Story, float typing_speed)
    {
        txt = ToType;
        story = Story;
        ToType.Text = "";
        StartRoutine(Typing(ToType, Story, typing_speed), TypingRoutine);
    }

    /// <summary>Ends every typing of this typewriter and clears <paramref name="ToType"/>.</summary>
    public void StopTyping(TextRenderer ToType)
    {
        StopRoutine(TypingRoutine);
        ToType.Text = "";
    }

    private static IEnumerator Typing(TextRenderer target, string text, float typingSpeed)
    {
        // One wait object for the whole story; yielding it again re-arms it. A wait of 0 or less still
        // ends at the next frame, so one character a frame is the fastest typing there is.
        var wait = new WaitForSeconds(typingSpeed);
        var typed = new StringBuilder(text.Length);
        string shown = target.Text;
        typed.Append(shown);
        foreach (char c in text)
        {
            // Someone else may have written the text meanwhile (another typing, a clear): append to what
            // is there now, as the characters are added to the text rather than replacing it.
            if (!ReferenceEquals(target.Text, shown))
            {
                typed.Clear().Append(target.Text);
            }
            typed.Append(c);
            shown = typed.ToString();
            target.Text = shown;
            yield return wait;
        }
    }
}
