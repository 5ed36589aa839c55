namespace Korv;

/// <summary>
/// The consent layer the consent component talks to. Ours is <see cref="LocalConsentSdk"/>; tests put in
/// their own to drive every failure. Callbacks come on the main thread.
/// </summary>
public interface IConsentSdk
{
    /// <summary>Brings the consent information up to date; the callback gets null or the error.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated);
    bool IsConsentFormAvailable { get; }
    ConsentStatus ConsentStatus { get; }
    /// <summary>Loads the form; the callback gets the form, or null and the error.</summary>
    void LoadConsentForm(Action<IConsentForm?, ConsentError?> onLoaded);
}

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Shows the form; the callback comes when the player has dismissed it (null or an error).</summary>
    void Show(Action<ConsentError?> onDismissed);
}
