namespace Korv;

/// <summary>How the game's lines are read aloud.</summary>
public static class ReadAloudSettings
{
    /// <summary>
    /// A line said again within this many seconds (a panel closed and opened again at once, two customers
    /// with the same wish walking in together) is not said twice: once is enough for a child to hear it,
    /// and a voice repeating itself at every tap would drown the game. Counted on the unheld clock, so a
    /// popup that stops the game's time does not stretch it.
    /// </summary>
    public const double RepeatWindow = 4.0;

    /// <summary>The language spoken when the selected one cannot be told (no tables loaded yet).</summary>
    public const string FallbackLanguage = "en";

    /// <summary>Between the pieces of a panel's text (its title, then its message) when a piece ends without a stop.</summary>
    public const string SentenceBreak = ". ";
}
