namespace Korv;

/// <summary>What a saved key holds, and so how a strange value in it is mended.</summary>
public enum SavedKind
{
    /// <summary>A whole number within [Least, Most]; outside it is held to the nearer end.</summary>
    Count,
    /// <summary>Tested for presence: any value means done, and it is kept as the whole number 1.</summary>
    Done,
    /// <summary>A text of at most Most characters; a longer one is cut, an empty one removed.</summary>
    Name,
    /// <summary>The moment of the last daily-gift claim; one later than tomorrow counts as now.</summary>
    Moment,
    /// <summary>A number of seconds within [Least, Most]; one that is not a number, or below, is removed.</summary>
    Seconds,
    /// <summary>A grown-up's choice. With Choices: one of them, anything else becomes the rule's Strange. Without:
    /// one of the whole numbers Least..Most, anything else removed, so it reads as never chosen and its
    /// reader's default holds.</summary>
    Choice,
}

/// <summary>
/// One saved key, its kind and its sound range. <paramref name="Unreadable"/>: what a count that is not a
/// number at all becomes; null removes it, so it reads as never saved. <paramref name="Strange"/>: what a count
/// outside its range becomes (a setting whose default is the only sound guess); null holds it to the nearer end.
/// <paramref name="Choices"/>: the values a <see cref="SavedKind.Choice"/> may hold.
/// </summary>
public readonly record struct SavedRule(string Key, SavedKind Kind, int Least = 0, int Most = 0, int? Unreadable = null,
    int? Strange = null, int[]? Choices = null);
