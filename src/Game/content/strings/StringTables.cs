namespace Korv;

/// <summary>
/// Every language of the game, in the order of the language buttons. The saved "LanguageSelected" is an
/// index into this list: a new language goes at the end, and none is ever moved or removed, or returning
/// players would find their game in another language.
/// </summary>
public static class StringTables
{
    private static StringTable[]? _all;

    public static IReadOnlyList<StringTable> All => _all ??= CornerStrings.AddTo(
    [
        EnglishStrings.Create(),
        SpanishStrings.Create(),
        PortugueseStrings.Create(),
        FrenchStrings.Create(),
        GermanStrings.Create(),
        ItalianStrings.Create(),
        DutchStrings.Create(),
        TurkishStrings.Create(),
        PolishStrings.Create(),
        IndonesianStrings.Create(),
    ]);
}
