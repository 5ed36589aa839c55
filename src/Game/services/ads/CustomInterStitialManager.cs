using Korv.Engine;

namespace Korv;

/// <summary>Has an interstitial made ready each time its object becomes active (the controller never reloads one itself).</summary>
public sealed class CustomInterStitialManager : Component
{
    protected override void OnEnable() => AdsController.Instance?.RequestAndLoadInterstitialAd();
}
