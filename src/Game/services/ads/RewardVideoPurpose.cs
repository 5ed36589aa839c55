using Korv.Engine;

namespace Korv;

/// <summary>
/// Who asked for a rewarded video (<c>AdsController.RewardVideoRequestFrom</c>) and, for codes 1 to 3,
/// the two buttons the controller switches for that purpose and what the reward does. The market and the
/// spin wheel hand their buttons and reward operation over when their scenes are built
/// (<see cref="AdsController.SetRewardPurpose"/>); the controller only ever touches what they handed over.
/// </summary>
public static class RewardVideoPurpose
{
    /// <summary>The controller's own preload at start: no buttons, no reward.</summary>
    public const int Preload = 0;
    /// <summary>The market's half-price refill offer (request: RequestVideoButtonOffer, watch: WatchVideoButtonOffer).</summary>
    public const int RefillOffer = 1;
    /// <summary>The market's free refill (request: RequestVideoButton, watch: WatchVideoButton).</summary>
    public const int FreeRefill = 2;
    /// <summary>An extra spin of the wheel (request: RequestButtonUI, watch: SpinButtonUI).</summary>
    public const int Spin = 3;

    public const int Count = 4;

    public static bool HasButtons(int code) => code >= RefillOffer && code <= Spin;

    /// <summary>The analytics event of an earned reward by purpose (none for the preload or an unknown code).</summary>
    public static string? RewardEvent(int code) => code switch
    {
        RefillOffer => "XRewardedAds_offer_fill",
        FreeRefill => "XRewardedAds_fullfill",
        Spin => "XRewardedAds_Spin",
        _ => null,
    };
}

/// <summary>What one purpose handed the controller: its request and watch buttons and its reward.</summary>
public sealed class RewardPurposeHooks
{
    /// <summary>Shown while no video is ready (greyed while one is loading).</summary>
    public Node? RequestButton { get; init; }
    /// <summary>Shown when a video is ready.</summary>
    public Node? WatchButton { get; init; }
    /// <summary>Called when a video asked for by this purpose was watched to its end.</summary>
    public Action? OnReward { get; init; }
}
