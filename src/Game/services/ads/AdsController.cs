using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The game's one gateway to advertising, made by the home scene and kept for the whole run. Every other
/// part of the game asks it for a banner, an interstitial between scenes, a rewarded video (for a refill
/// or a spin), a rewarded interstitial or an app-open ad, and never touches the ad service itself. Each
/// format but the rewarded ones answers to a switch of the store configuration. The ads are the game's own
/// house ads (<see cref="HouseAds"/>): no network, no tracking.
/// </summary>
public sealed partial class AdsController : Component, IApplicationPauseHandler
{
    public static AdsController? Instance { get; private set; }

    /// <summary>Who asked for the current rewarded video (see <see cref="RewardVideoPurpose"/>).</summary>
    public static int RewardVideoRequestFrom;

    /// <summary>Raised after a rewarded video of purpose 1 to 3 paid out, with its purpose code.</summary>
    public static event Action<int>? RewardEarned;

    private static readonly RewardPurposeHooks?[] Purposes = new RewardPurposeHooks?[RewardVideoPurpose.Count];

    /// <summary>Not used by the controller (kept for scenes that carry one).</summary>
    public Node? ErrorPanel;
    /// <summary>The full-screen "an advertisement is coming" cover (<see cref="AdsLoadingCover"/>).</summary>
    public Node? AdsLoadingScreen;
    /// <summary>Load the service's test units: every ad is marked as a test ad.</summary>
    public bool inTesting;
    /// <summary>Load the alternate unit set (the X ids) instead of the primary one.</summary>
    public bool isAdx;
    /// <summary>
    /// The game itself has just put a full-screen ad up: a return from the background that follows shows no
    /// app-open ad. Cleared 1 s after that ad closes, fails to show or pays out.
    /// </summary>
    public bool appBackgroundDueToFullAds;

    public string appid_Test = AdsSettings.TestAppId;
    public string appid_Android = AdsSettings.AppId;
    public string bannerAdsId_Android = AdsSettings.BannerUnit;
    public string interstitialAdsId_Android = AdsSettings.InterstitialUnit;
    public string rewardAdsId_Android = AdsSettings.RewardedUnit;
    public string appopenAdsId_Android = AdsSettings.AppOpenUnit;
    public string Xappid_Android = AdsSettings.XAppId;
    public string XbannerAdsId_Android = AdsSettings.XBannerUnit;
    public string XinterstitialAdsId_Android = AdsSettings.XInterstitialUnit;
    public string XrewardAdsId_Android = AdsSettings.XRewardedUnit;
    public string XappopenAdsId_Android = AdsSettings.XAppOpenUnit;
    // The other platform's ids: this game runs on the desktop build only, so they are carried, never read.
    public string appid_ios = "";
    public string bannerAdsId_ios = "", interstitialAdsId_ios = "", rewardAdsId_ios = "", appopenAdsId_ios = "";
    public string Xappid_ios = "";
    public string XbannerAdsId_ios = "", XinterstitialAdsId_ios = "", XrewardAdsId_ios = "", XappopenAdsId_ios = "";

    /// <summary>How long a loaded app-open ad stays usable.</summary>
    public TimeSpan APPOPEN_TIMEOUT = AdsSettings.AppOpenTimeout;
    /// <summary>Load time of the current app-open ad plus <see cref="APPOPEN_TIMEOUT"/> (wall clock).</summary>
    public DateTime appOpenExpireTime;

    public HouseAppOpenAd? appOpenAd;
    public HouseBannerView? bannerView;
    public HouseInterstitialAd? interstitialAd;
    public HouseRewardedAd? rewardedAd;
    public HouseRewardedInterstitialAd? rewardedInterstitialAd;
    public bool isShowingAppOpenAd;
    /// <summary>Position code of the last banner request.</summary>
    public int banner_ads_last_position;

    private AdsLoadingCover? _cover;

    /// <summary>The house-ad service this controller loads from (its settings decide fill, delay and failures).</summary>
    public HouseAds Service { get; private set; } = null!;

    /// <summary>A full-screen advertisement is on screen: back-key handlers of scenes should leave it alone.</summary>
    public static bool IsShowingFullScreenAd => Instance != null && Instance.Service.IsShowingFullScreen;

    /// <summary>A new run: no controller, no purpose, nobody's buttons and nobody listening.</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        RewardVideoRequestFrom = RewardVideoPurpose.Preload;
        RewardEarned = null;
        Array.Clear(Purposes);
    }

    /// <summary>
    /// Hands the controller the request and watch buttons of a rewarded-video purpose (1 to 3) and what its
    /// reward does; the market and the spin wheel call it as their scenes are built. Null clears it. A code
    /// with no buttons is refused on the caller's run's log.
    /// </summary>
    public static void SetRewardPurpose(Log log, int code, RewardPurposeHooks? hooks)
    {
        if (!RewardVideoPurpose.HasButtons(code))
        {
            log.Warn($"ads: rewarded-video purpose {code} has no buttons or reward; ignored");
            return;
        }
        Purposes[code] = hooks;
    }

    public static RewardPurposeHooks? GetRewardPurpose(int code) =>
        RewardVideoPurpose.HasButtons(code) ? Purposes[code] : null;

    protected override void Awake()
    {
        AdsController? current = Instance;
        if (current != null && !current.IsDestroyed && current.Node.Runtime == Runtime)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.DontDestroyOnLoad();
        Service = Node.AddComponent<HouseAds>();
        _cover = AdsLoadingCover.Create(Runtime.Scenes.Persistent);
        AdsLoadingScreen = _cover.Node;
        MakeHandlers();
    }

    protected override void Start()
    {
        Service.SetRequestConfiguration(new RequestConfiguration
        {
            TestDeviceIds = AdsSettings.TestDeviceIds,
            TagForChildDirectedTreatment = ChildDirectedTreatment.Unspecified,
        });
        Service.Initialize(HandleInitCompleteAction);
        RequestAndLoadRewardedAd(RewardVideoPurpose.Preload);
    }

    protected override void Update()
    {
        // A configuration fetched mid-run may switch banners off while one is up: nothing may stay shown.
        if (bannerView != null && AdsSwitches.BannerOff)
        {
            Log.Info("ads: banners switched off by the store configuration; the banner is taken down");
            bannerView.Destroy();
            bannerView = null;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        _cover?.Node.Destroy();
        bannerView?.Destroy();
        Service.Screen?.Node.Destroy();
    }

    public void HandleInitCompleteAction(HouseAdsStatus status) =>
        Log.Info(status.Ready ? "ads: house-ad service ready" : "ads: house-ad service not ready");

    /// <summary>The request sent with every load: the game's one keyword.</summary>
    public AdRequest CreateAdRequest() => new AdRequest.Builder().AddKeyword(AdsSettings.RequestKeyword).Build();

    // Unit choice for every load: the test unit when testing, else the alternate set when asked, else the primary.
    private string UnitFor(string test, string x, string primary) => inTesting ? test : isAdx ? x : primary;
    private string BannerUnitId => UnitFor(AdsSettings.TestBannerUnit, XbannerAdsId_Android, bannerAdsId_Android);
    private string InterstitialUnitId => UnitFor(AdsSettings.TestInterstitialUnit, XinterstitialAdsId_Android, interstitialAdsId_Android);
    private string RewardedUnitId => UnitFor(AdsSettings.TestRewardedUnit, XrewardAdsId_Android, rewardAdsId_Android);
    private string AppOpenUnitId => UnitFor(AdsSettings.TestAppOpenUnit, XappopenAdsId_Android, appopenAdsId_Android);

    /// <summary>Waits 1 s, then lets a return from the background show app-open ads again.</summary>
    public IEnumerator EnableOnOpenAds()
    {
        yield return new WaitForSecondsRealtime(AdsSettings.AppOpenReenableDelay);
        appBackgroundDueToFullAds = false;
    }

    private void RunEnableOnOpenAds() => StartRoutine(EnableOnOpenAds(), nameof(EnableOnOpenAds));

    /// <summary>The game's own full-screen ad goes up: a clearing still pending from an earlier one must not cut it short.</summary>
    private void MarkOwnFullScreenAd()
    {
        StopRoutine(nameof(EnableOnOpenAds));
        appBackgroundDueToFullAds = true;
    }

    /// <summary>Back from the background: an app-open ad, but only over the mini-games.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (paused) return;
        if (appBackgroundDueToFullAds) return;
        if (Service.IsShowingFullScreen) return;
        string scene = Runtime.Scenes.ActiveName;
        foreach (string s in AdsSettings.ScenesWithoutAppOpenAds)
            if (s == scene) return;
        ShowAdIfAvailable();
    }

    private void Event(string name) => Runtime.Analytics.LogEvent(name);
}
