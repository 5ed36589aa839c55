using System.Security.Cryptography;
using System.Text;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Our consent layer: the status is "required" until the player has answered our own form once, then
/// "obtained" for good (the answer is saved). Where consent is not asked for, the status is "not
/// required". Debug geography applies only when this device is one of the listed test devices.
/// </summary>
public sealed class LocalConsentSdk : IConsentSdk
{
    private readonly Runtime _rt;
    private readonly ConsentSettings _settings;
    private readonly string _deviceHashedId;
    private bool _updated;
    private bool _applies;

    public LocalConsentSdk(Runtime rt, ConsentSettings settings, string? deviceHashedId = null)
    {
        _rt = rt;
        _settings = settings;
        _deviceHashedId = deviceHashedId ?? ThisDeviceHashedId();
    }

    public bool IsConsentFormAvailable => _updated && _applies;

    public ConsentStatus ConsentStatus =>
        !_updated ? ConsentStatus.Unknown
        : !_applies ? ConsentStatus.NotRequired
        : HasAnswer() ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<ConsentError?> onUpdated)
    {
        ConsentDebugSettings debug = parameters.ConsentDebugSettings;
        DebugGeography geography = debug.TestDeviceHashedIds.Contains(_deviceHashedId) ? debug.DebugGeography : DebugGeography.Disabled;
        _applies = geography switch
        {
            DebugGeography.EEA => true,
            DebugGeography.NotEEA => false,
            _ => _settings.AskForConsent,
        };
        _updated = true;
        ReportDamagedAnswer();
        onUpdated(null);
    }

    public void LoadConsentForm(Action<IConsentForm?, ConsentError?> onLoaded)
    {
        if (!_updated)
        {
            onLoaded(null, new ConsentError("the consent information was not updated before loading the form"));
            return;
        }
        onLoaded(new LocalConsentForm(this, ConsentFormView.Ensure(_rt)), null);
    }

    /// <summary>Saves the player's answer: from now on the status is "obtained".</summary>
    public void RecordAnswer(bool accepted)
    {
        _rt.Store.SetInt(SaveKeys.ConsentAnswer, accepted ? ConsentSettings.Accepted : ConsentSettings.Declined);
        _rt.Log.Info(accepted ? "consent: the player accepted" : "consent: the player declined");
    }

    /// <summary>The saved answer (1 accepted, 2 declined), or 0 when there is none to go by.</summary>
    public int SavedAnswer()
    {
        int v = _rt.Store.GetInt(SaveKeys.ConsentAnswer);
        return v is ConsentSettings.Accepted or ConsentSettings.Declined ? v : 0;
    }

    private bool HasAnswer() => SavedAnswer() != 0;

    private void ReportDamagedAnswer()
    {
        SaveStore store = _rt.Store;
        if (store.HasKey(SaveKeys.ConsentAnswer) && SavedAnswer() == 0)
            _rt.Log.Warn($"consent: saved \"{SaveKeys.ConsentAnswer}\" is not 1 or 2; the player will be asked again");
    }

    /// <summary>This machine's id as the test-device list holds it: a hash, so the name itself is never kept.</summary>
    public static string ThisDeviceHashedId()
    {
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName));
        return Convert.ToHexString(hash, 0, 16);
    }
}

/// <summary>Our consent form, bound to the one on-screen view.</summary>
internal sealed class LocalConsentForm(LocalConsentSdk sdk, ConsentFormView view) : IConsentForm
{
    public void Show(Action<ConsentError?> onDismissed)
    {
        if (view.IsShowing)
        {
            onDismissed(new ConsentError("the consent form is already on screen"));
            return;
        }
        view.Present(sdk.RecordAnswer, onDismissed);
    }
}
