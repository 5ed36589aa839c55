using Korv.Engine;

namespace Korv;

/// <summary>
/// Asks the consent layer whether the player must consent to data use and, while it says consent is
/// required, shows the consent form again each time it is dismissed until the player has answered. It
/// runs on its own each time its object starts: nothing waits for it and nothing reads what it learns.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>The form last loaded (null until one has loaded).</summary>
    public IConsentForm? consentForm;

    private Action<ConsentError?> _onUpdated = null!;
    private Action<IConsentForm?, ConsentError?> _onLoaded = null!;
    private Action<ConsentError?> _onDismissed = null!;

    /// <summary>The consent layer; our own is made at start unless one was put in (tests).</summary>
    public IConsentSdk? Sdk { get; set; }
    public ConsentSettings Settings { get; init; } = ConsentSettings.Default;

    /// <summary>
    /// The check has not come to its end: the consent layer has not answered yet, or its form is up. Other
    /// first-start panels wait for this (the consent question comes first).
    /// </summary>
    public bool IsDeciding { get; private set; } = true;

    protected override void Awake()
    {
        _onUpdated = OnConsentInfoUpdated;
        _onLoaded = OnConsentFormLoaded;
        _onDismissed = OnConsentFormDismissed;
    }

    protected override void Start()
    {
        Sdk ??= new LocalConsentSdk(Runtime, Settings);
        var debugSettings = new ConsentDebugSettings
        {
            DebugGeography = DebugGeography.EEA,
            TestDeviceHashedIds = [Settings.TestDeviceHashedId],
        };
        var request = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = Settings.TagForUnderAgeOfConsent,
            ConsentDebugSettings = debugSettings,
        };
        Sdk.RequestConsentInfoUpdate(request, _onUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (IsDestroyed) return;
        if (error != null)
        {
            Log.Warn("consent: the consent information could not be updated: " + error.Message);
            IsDeciding = false;
            return;
        }
        if (Sdk!.IsConsentFormAvailable) LoadConsentForm();
        else IsDeciding = false;
    }

    public void LoadConsentForm() => Sdk!.LoadConsentForm(_onLoaded);

    public void OnConsentFormLoaded(IConsentForm? form, ConsentError? error)
    {
        if (IsDestroyed) return;
        if (error != null)
        {
            Log.Warn("consent: the consent form could not be loaded: " + error.Message);
            IsDeciding = false;
            return;
        }
        consentForm = form;
        if (form != null && Sdk!.ConsentStatus == ConsentStatus.Required)
        {
            Log.Info("consent: consent is required; showing the form");
            form.Show(_onDismissed);
        }
        else IsDeciding = false;
    }

    public void OnConsentFormDismissed(ConsentError? error)
    {
        if (IsDestroyed) return;
        if (error != null)
        {
            Log.Warn("consent: the consent form failed: " + error.Message);
            IsDeciding = false;
            return;
        }
        LoadConsentForm();
    }
}
