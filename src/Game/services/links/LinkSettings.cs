namespace Korv;

/// <summary>One of the maker's other games, offered under "more games": its event tag and store id.</summary>
public sealed record OtherTitle(string Tag, string StoreId);

/// <summary>
/// Every address the game opens or shares. They are data of the build, not logic, so they live here in
/// one place; all of them sit under our own placeholder domain until the real pages exist.
/// </summary>
public sealed class LinkSettings
{
    /// <summary>The store scheme the game's code uses for a store page ("market://details?id=" + id).</summary>
    public const string StoreSchemePrefix = "market://details?id=";

    public static readonly LinkSettings Default = new();

    /// <summary>This game's identifier in the stores.</summary>
    public string ApplicationId { get; init; } = "example.tillmore.market";

    /// <summary>
    /// The store's details page on the web; a desktop has no store app, so every store-scheme link is
    /// opened here instead, with the id appended.
    /// </summary>
    public string StoreDetailsWebAddress { get; init; } = "https://tillmore.example/store/details?id=";

    /// <summary>The game's page in the other platform's store (the share text carries both).</summary>
    public string OtherStoreAddress { get; init; } = "https://tillmore.example/appstore/tillmore";

    /// <summary>The maker's page listing all its games ("more games").</summary>
    public string DeveloperPage { get; init; } = "https://tillmore.example/store/developer?id=tillmore-makers";

    public string FacebookPage { get; init; } = "https://tillmore.example/social/facebook";
    public string TwitterPage { get; init; } = "https://tillmore.example/social/twitter";
    public string YoutubePage { get; init; } = "https://tillmore.example/social/youtube";
    public string PrivacyPolicy { get; init; } = "https://tillmore.example/privacy";
    public string SupportMail { get; init; } = "support@tillmore.example";

    /// <summary>The five other titles of the "more games" list, in button order 0..4.</summary>
    public IReadOnlyList<OtherTitle> OtherTitles { get; init; } =
    [
        new("bakery", "example.tillmore.bakery"),
        new("farm", "example.tillmore.farm"),
        new("zoo", "example.tillmore.zoo"),
        new("trains", "example.tillmore.trains"),
        new("garden", "example.tillmore.garden"),
    ];

    /// <summary>This game's store page in the store scheme (rate us, update now).</summary>
    public string StoreLink => StoreSchemePrefix + ApplicationId;

    /// <summary>This game's store page on the web (the share text links here).</summary>
    public string StoreWebLink => StoreDetailsWebAddress + ApplicationId;
}
