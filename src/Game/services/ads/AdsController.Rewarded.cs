/*
 * Loads and shows rewarded videos, pays the reward to the purpose that asked, and keeps that
 * purpose's request and watch buttons in step. RequestAndLoadRewardedAd and ShowRewardedAd both
 * record the purpose in RewardVideoRequestFrom, which the load callbacks read to find the buttons
 * to change. While a video plays, _shownPurpose holds its purpose, and OnRewardEarned puts that
 * back before HandleUserEarnedReward pays out. A rewarded interstitial has its own load and show
 * path that touches neither purposes nor buttons. MakeHandlers fills the callback fields for every
 * format and must run before any load.
 */
using Korv.Engine;

namespace Korv;

public sealed partial class AdsController
{
    private bool _rewardedLoading, _rewardedInterstitialLoading;
    // The purpose of the video on screen: a caller that asks for another purpose while it plays must not
    // redirect its reward.
    private int _shownPurpose = -1;
    private Action<HouseRewardedAd?, AdError?>? _rewardedLoaded;
    private Action<HouseRewardedInterstitialAd?, AdError?>? _rewardedInterstitialLoaded;
    private Action<AdReward>? _rewardEarned, _rewardedInterstitialEarned;
    private Action? _rewardedOpened, _rewardedClosed, _rewardedClicked;
    private Action<AdError>? _rewardedFailed;

    /// <summary>
    /// Records the purpose and makes a rewarded video ready: a ready one only switches the purpose's
    /// buttons to "watch"; otherwise the request button shows greyed while a video loads.
    /// </summary>
    public void RequestAndLoadRewardedAd(int index)
    {
        // Recorded even when a load is already running: the buttons changed at its end are those
        // of the last purpose that asked, not of the one that started it.
        RewardVideoRequestFrom = index;
        if (IsRewardAdsAvailable())
        {
            SetPurposeButtons(index, request: false, requestInteractable: true, watch: true);
            return;
        }
        SetPurposeButtons(index, request: true, requestInteractable: false, watch: false);
        // Checked after the buttons are set, so a second asker still sees its request button
        // greyed while it shares the running load.
        if (_rewardedLoading) return;
        rewardedAd?.Destroy();
        rewardedAd = null;
        _rewardedLoading = true;
        Service.LoadRewarded(RewardedUnitId, CreateAdRequest(), _rewardedLoaded!);
    }

    /// <summary>Records the purpose and shows the ready video; without one the purpose's request button comes back.</summary>
    public void ShowRewardedAd(int index)
    {
        RewardVideoRequestFrom = index;
        if (!IsRewardAdsAvailable())
        {
            Log.Info("ads: no rewarded video ready to show");
            SetPurposeButtons(index, request: true, requestInteractable: true, watch: false);
            return;
        }
        // These two purposes lose their watch button before Show is called; any other keeps it
        // until the ad reports that it opened.
        if (index == RewardVideoPurpose.FreeRefill || index == RewardVideoPurpose.RefillOffer) SetWatchButton(index, false);
        MarkOwnFullScreenAd();
        // Set before Show, so the purpose is already fixed when the ad's callbacks run.
        _shownPurpose = index;
        rewardedAd!.Show(_rewardEarned!);
    }

    public bool IsRewardAdsAvailable() => rewardedAd != null && rewardedAd.CanShowAd();

    private void OnRewardedLoaded(HouseRewardedAd? ad, AdError? error)
    {
        _rewardedLoading = false;
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (ad == null)
        {
            HandleRewardedAdFailedToLoad(error);
            return;
        }
        rewardedAd = ad;
        ad.OnAdFullScreenContentOpened += _rewardedOpened;
        ad.OnAdFullScreenContentClosed += _rewardedClosed;
        ad.OnAdFullScreenContentFailed += _rewardedFailed;
        ad.OnAdClicked += _rewardedClicked;
        // Comes last, once the ad is stored and its handlers are attached, because it brings up
        // the watch button that lets the player show it.
        HandleRewardedAdLoaded();
    }

    public void HandleRewardedAdLoaded()
    {
        Event("XRewardedAds_Loaded");
        SetPurposeButtons(RewardVideoRequestFrom, request: false, requestInteractable: true, watch: true);
    }

    public void HandleRewardedAdFailedToLoad(AdError? error)
    {
        Log.Info("ads: rewarded video failed to load: " + (error?.GetMessage() ?? "nothing came back"));
        // No retry here: the request button comes back enabled, and the next load waits for
        // someone to ask.
        SetPurposeButtons(RewardVideoRequestFrom, request: true, requestInteractable: true, watch: false);
    }

    public void HandleRewardedAdOpening()
    {
        SetWatchButton(RewardVideoRequestFrom, false);
        Event("XRewardedAds_Open");
    }

    public void HandleRewardedAdFailedToShow(AdError error)
    {
        Log.Info("ads: rewarded video failed to show: " + error.GetMessage());
        _shownPurpose = -1;
        Event("XRewardedAds_FailToShow");
        RunEnableOnOpenAds();
    }

    public void HandleRewardedAdClosed()
    {
        _shownPurpose = -1;
        RunEnableOnOpenAds();
        Event("XRewardedAds_Closed");
    }

    /// <summary>The video was watched to its end: the reward of the purpose that asked for it (none for the preload).</summary>
    public void HandleUserEarnedReward(AdReward reward)
    {
        // Copied to a local because OnReward may request another video and so change
        // RewardVideoRequestFrom; RewardEarned must still carry the purpose that was paid.
        int code = RewardVideoRequestFrom;
        string? name = RewardVideoPurpose.RewardEvent(code);
        if (name != null)
        {
            Event(name);
            // The hook of the purpose runs first, then the listeners of RewardEarned. With no hook
            // set, the event is still raised.
            Purposes[code]?.OnReward?.Invoke();
            RewardEarned?.Invoke(code);
        }
        RunEnableOnOpenAds();
    }

    private void OnRewardEarned(AdReward reward)
    {
        // If purpose 2 is playing and a scene asks for purpose 3, RewardVideoRequestFrom becomes 3
        // while _shownPurpose stays 2; this line restores 2, so purpose 2 is paid. At -1 no
        // purpose is held and the recorded one stands.
        if (_shownPurpose >= 0) RewardVideoRequestFrom = _shownPurpose;
        HandleUserEarnedReward(reward);
    }

    private void OnRewardedClicked() => Event("XRewardedAds_Clicked");

    // ---- rewarded interstitial: loaded and shown on request, its events and reward only logged ----

    public void RequestAndLoadRewardedInterstitialAd()
    {
        // One load at a time, with a flag separate from the rewarded video's, so the two formats
        // can load side by side.
        if (_rewardedInterstitialLoading) return;
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
        _rewardedInterstitialLoading = true;
        Service.LoadRewardedInterstitial(AdsSettings.RewardedInterstitialUnit, CreateAdRequest(), _rewardedInterstitialLoaded!);
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd == null || !rewardedInterstitialAd.CanShowAd())
        {
            Log.Info("ads: no rewarded interstitial ready to show");
            return;
        }
        rewardedInterstitialAd.Show(_rewardedInterstitialEarned!);
    }

    private void OnRewardedInterstitialLoaded(HouseRewardedInterstitialAd? ad, AdError? error)
    {
        _rewardedInterstitialLoading = false;
        if (IsDestroyed || ad == null)
        {
            ad?.Destroy();
            Log.Info("ads: rewarded interstitial failed to load: " + (error?.GetMessage() ?? "nothing came back"));
            return;
        }
        Log.Info("ads: rewarded interstitial loaded");
        rewardedInterstitialAd = ad;
        ad.OnAdFullScreenContentOpened += () => Log.Info("ads: rewarded interstitial opened");
        ad.OnAdFullScreenContentClosed += () => Log.Info("ads: rewarded interstitial closed");
        ad.OnAdFullScreenContentFailed += e => Log.Info("ads: rewarded interstitial failed to show: " + e.GetMessage());
        ad.OnAdClicked += () => Log.Info("ads: rewarded interstitial clicked");
        ad.OnAdImpressionRecorded += () => Log.Info("ads: rewarded interstitial impression");
    }

    // ---- the purposes' buttons ----

    private void SetPurposeButtons(int code, bool request, bool requestInteractable, bool watch)
    {
        // Keeps codes without buttons away from the array index below; SetRewardPurpose refuses
        // the same codes, so no hooks are ever stored for them.
        if (!RewardVideoPurpose.HasButtons(code)) return;
        RewardPurposeHooks? hooks = Purposes[code];
        if (hooks == null) return;
        // The callers use three states: request hidden and watch shown when a video is ready,
        // request greyed and watch hidden while one loads, request enabled and watch hidden after
        // a failure. A missing or destroyed button is skipped without affecting the other.
        if (Usable(hooks.RequestButton) is Node r)
        {
            r.SetActive(request);
            if (r.GetComponent<UiButton>() is UiButton b) b.Interactable = requestInteractable;
        }
        Usable(hooks.WatchButton)?.SetActive(watch);
    }

    /// <summary>
    /// Changes the watch button alone and leaves the request button as it was, unlike
    /// SetPurposeButtons.
    /// </summary>
    private static void SetWatchButton(int code, bool shown)
    {
        if (!RewardVideoPurpose.HasButtons(code)) return;
        Usable(Purposes[code]?.WatchButton)?.SetActive(shown);
    }

    // A purpose's scene may be gone (its buttons destroyed with it) while a video loads.
    private static Node? Usable(Node? n) => n == null || n.IsDestroyed ? null : n;

    /// <summary>
    /// Called from Awake, ahead of the first load in Start. Each delegate is made once and attached
    /// to every ad that arrives, so a new handler for these events needs both a field and an
    /// assignment here.
    /// </summary>
    private void MakeHandlers()
    {
        _interstitialLoaded = OnInterstitialLoaded;
        _interstitialOpened = OnInterstitialOpened;
        _interstitialClosed = OnInterstitialClosed;
        _interstitialFailed = OnInterstitialFailed;
        _interstitialClicked = OnInterstitialClicked;
        _rewardedLoaded = OnRewardedLoaded;
        _rewardedInterstitialLoaded = OnRewardedInterstitialLoaded;
        _rewardEarned = OnRewardEarned;
        _rewardedInterstitialEarned = r => Log.Info($"ads: rewarded interstitial earned {r.Amount} {r.Type} (nothing is credited)");
        _rewardedOpened = HandleRewardedAdOpening;
        _rewardedClosed = HandleRewardedAdClosed;
        _rewardedFailed = HandleRewardedAdFailedToShow;
        _rewardedClicked = OnRewardedClicked;
        _appOpenLoaded = OnAppOpenLoaded;
        _appOpenOpened = HandleAdDidPresentFullScreenContent;
        _appOpenClosed = HandleAdDidDismissFullScreenContent;
        _appOpenFailed = HandleAdFailedToPresentFullScreenContent;
        _appOpenImpression = HandleAdDidRecordImpression;
        _appOpenClicked = OnAppOpenClicked;
    }
}
