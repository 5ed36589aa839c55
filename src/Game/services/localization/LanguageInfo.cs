namespace Korv;

/// <summary>One language the player can choose: its code ("de") and its name as its speakers write it ("Deutsch").</summary>
public sealed record LanguageInfo(string Code, string NativeName);
