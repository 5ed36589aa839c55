using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts the banner up in the scene that carries it, once the player has finished the tutorials: the market
/// tutorial always, and the parking and delivery tutorials too on the instance that waits for them
/// (<see cref="MainMenuAdsInstance"/>). Leaving the scene takes the banner down.
/// </summary>
public sealed class CustomBannerManager : Component
{
    public const float ShowDelay = 0.2f;

    /// <summary>Where this scene wants its banner (<see cref="BannerPositions"/>).</summary>
    public int adposition = BannerPositions.Bottom;
    /// <summary>Also wait for the car-parking and home-delivery tutorials.</summary>
    public bool MainMenuAdsInstance;

    // The scene's settings are filled in after the component is added, so the test waits for the first frame.
    protected override void Start()
    {
        if (IsBannerWanted()) StartRoutine(SetPosofBannerAndShow(), nameof(SetPosofBannerAndShow));
    }

    public IEnumerator SetPosofBannerAndShow()
    {
        yield return new WaitForSeconds(ShowDelay);
        AdsController.Instance?.ShowBannerAds(adposition);
    }

    public void Show()
    {
        if (IsBannerWanted()) AdsController.Instance?.ShowBannerAds(adposition);
    }

    public void Hide() => AdsController.Instance?.HideBannerAd();

    protected override void OnDisable() => AdsController.Instance?.HideBannerAd();

    /// <summary>A child still learning the game sees no banner.</summary>
    public bool IsBannerWanted()
    {
        bool market = Store.GetInt(SaveKeys.TutorialMain) == 1;
        if (!MainMenuAdsInstance) return market;
        return market && Store.GetInt(SaveKeys.CarParkingTutorial) == 1 && Store.GetInt(SaveKeys.DeliveryTutorial) == 1;
    }
}
