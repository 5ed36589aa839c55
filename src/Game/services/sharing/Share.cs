using Korv.Engine;

namespace Korv;

/// <summary>
/// The settings panel's share button: builds the recommendation text in the chosen language with the
/// links to the game's two store pages, and shares it once a grown-up has passed the gate. Nothing is kept
/// between shares; each tap asks again and shares again.
/// </summary>
public sealed class Share : Component
{
    public const string DetailKey = "share detail";
    public const string NameKey = "Tillmore";
    public const string FallbackDetail = "I am running my own market in Tillmore! Come and play with me:";

    public LocalizedStringTable _localizedStringTable = LocalizedStringTable.Shared;
    /// <summary>The text last built.</summary>
    public string msg = "";
    /// <summary>Kept for the scene's data; the share carries no picture.</summary>
    public string screenshotName = "";

    private Action<ShareResult>? _onResult;
    private Action? _shareNow;

    protected override void Awake()
    {
        _onResult = LogResult;
        _shareNow = ShareNow;
    }

    /// <summary>Asks the grown-ups' gate; the text is shared when it is passed.</summary>
    public void OnClcikShareButton() => GrownUpGate.Ask(Runtime, _shareNow!);

    public string Gamename() => _localizedStringTable.GetLocalizedString(NameKey, NotificationSettings.ProductName);

    /// <summary>The recommendation, then the game's page in each store (the links never change with the language).</summary>
    public string ShareMessage()
    {
        LinkSettings links = Links.Settings;
        msg = _localizedStringTable.GetLocalizedString(DetailKey, FallbackDetail) + "\n " + links.StoreWebLink +
              " \n AppStore=" + links.OtherStoreAddress;
        return msg;
    }

    // The gate took the tap and passes at the end of its hold, so nothing else is still seeing that tap.
    private void ShareNow()
    {
        string name = Gamename();
        new ShareSheet().SetSubject(name).SetText(ShareMessage()).SetTitle("Share " + name).SetCallback(_onResult).Share(Runtime);
    }

    private void LogResult(ShareResult r) => Log.Info($"share: result {r.Result}, target {r.Target}");
}
