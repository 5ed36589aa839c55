namespace Korv;

/// <summary>
/// The consent layer's settings and saved keys. Until the player has answered once the status is
/// "required", so the very first start shows the form; the answer is saved and never asked again.
/// </summary>
public sealed class ConsentSettings
{
    public static readonly ConsentSettings Default = new();

    /// <summary>Saved answers (<see cref="SaveKeys.ConsentAnswer"/>); missing (or damaged) means not answered yet.</summary>
    public const int Accepted = 1;
    public const int Declined = 2;

    /// <summary>
    /// Ask every player. A children's game asks the parent wherever it is played, so this is on; a build
    /// for a place without the rule may turn it off (the status is then "not required").
    /// </summary>
    public bool AskForConsent { get; init; } = true;

    /// <summary>The one hashed test-device id of the debug settings (configuration).</summary>
    public string TestDeviceHashedId { get; init; } = "TILLMORE-TEST-DEVICE-0000";

    /// <summary>Players are not tagged as under the age of consent: the question is for the parent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }

    // The form's texts by key, with the English shown when a table lacks one.
    public const string TitleKey = "ConsentTitle";
    public const string BodyKey = "ConsentBody";
    public const string AcceptKey = "ConsentAccept";
    public const string DeclineKey = "ConsentDecline";
    public const string FallbackTitle = "Hello, grown-ups!";
    public const string FallbackBody =
        "Tillmore shows ads for our own games and rewards. May we use play data to choose them? You can say no and still play everything.";
    public const string FallbackAccept = "Yes, OK";
    public const string FallbackDecline = "No, thanks";
}
