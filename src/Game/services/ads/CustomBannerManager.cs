using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Puts the banner up in the scene that carries it, once the player has finished the tutorials: the market
/// tutorial always, and the parking and delivery tutorials too on the instance that waits for them
/// (<see cref="MainMenuAdsInstance"/>). Leaving the scene takes the banner down. While one of the scene's
/// popups is up, or the curtain that closes the scene, the banner steps aside, so it never sits over a
/// popup's buttons or takes the taps the curtain holds back, and comes back after.
/// </summary>
public sealed class CustomBannerManager : Component
{
    public const float ShowDelay = 0.2f;

    /// <summary>Where this scene wants its banner (<see cref="BannerPositions"/>).</summary>
    public int adposition = BannerPositions.Bottom;
    /// <summary>Also wait for the car-parking and home-delivery tutorials.</summary>
    public bool MainMenuAdsInstance;

    /// <summary>
    /// More of the scene that covers the game while it is up (an end card, a speech): the scene's popups
    /// and its closing curtain are found by themselves.
    /// </summary>
    public readonly List<Node> Covers = new();

    private readonly List<UiPanel> _popups = new();
    private readonly List<TransitionCurtain> _curtains = new();
    private bool _covered, _steppedAside;
    private int _hidesWhenSteppedAside;

    /// <summary>Gives a scene its banner at a position; the strip shows once the tutorials allow it.</summary>
    public static CustomBannerManager Place(Scene scene, int position, bool mainMenu = false)
    {
        var m = scene.CreateNode("BannerPlacement").AddComponent<CustomBannerManager>();
        m.adposition = position;
        m.MainMenuAdsInstance = mainMenu;
        return m;
    }

    // The scene's settings are filled in after the component is added, so the test waits for the first frame.
    protected override void Start()
    {
        Node.Scene.Root.GetComponentsInChildren(_popups);
        Node.Scene.UiRoot.GetComponentsInChildren(_popups);
        Node.Scene.UiRoot.GetComponentsInChildren(_curtains);
        _covered = AnyPopupUp();
        if (IsBannerWanted()) StartRoutine(SetPosofBannerAndShow(), nameof(SetPosofBannerAndShow));
    }

    public IEnumerator SetPosofBannerAndShow()
    {
        yield return new WaitForSeconds(ShowDelay);
        if (AdsController.Instance is not { } ads) yield break;
        if (_covered) StepAside(ads); // the banner waits for the popup that is up
        else ads.ShowBannerAds(adposition);
    }

    public void Show()
    {
        if (IsBannerWanted()) AdsController.Instance?.ShowBannerAds(adposition);
    }

    public void Hide() => AdsController.Instance?.HideBannerAd();

    protected override void OnDisable() => AdsController.Instance?.HideBannerAd();

    // After the frame's routines and tweens, which open most popups: the next tap already meets no banner.
    protected override void LateUpdate()
    {
        bool covered = AnyPopupUp();
        if (covered == _covered) return;
        _covered = covered;
        if (AdsController.Instance is not { } ads) return;
        if (covered)
        {
            if (ads.IsBannerWanted) StepAside(ads);
            return;
        }
        if (!_steppedAside) return;
        _steppedAside = false;
        // Someone else took the banner down meanwhile (the game was closed or won): it stays down.
        if (ads.BannerHideCount != _hidesWhenSteppedAside || Runtime.Scenes.IsLoadPending) return;
        Show();
    }

    private void StepAside(AdsController ads)
    {
        ads.HideBannerAd();
        _steppedAside = true;
        _hidesWhenSteppedAside = ads.BannerHideCount;
    }

    // A popup counts until it has quite gone: it takes taps while it shrinks away. Only the curtain that
    // closes the scene counts: the one that opens it takes no taps.
    private bool AnyPopupUp()
    {
        for (int i = 0; i < Covers.Count; i++)
            if (!Covers[i].IsDestroyed && Covers[i].ActiveInHierarchy) return true;
        for (int i = 0; i < _curtains.Count; i++)
        {
            TransitionCurtain c = _curtains[i];
            if (!c.IsDestroyed && c.FadesIn && c.Node.ActiveInHierarchy) return true;
        }
        for (int i = 0; i < _popups.Count; i++)
        {
            UiPanel p = _popups[i];
            if (!p.IsDestroyed && (p.IsOpen || p.Node.ActiveInHierarchy)) return true;
        }
        return false;
    }

    /// <summary>A child still learning the game sees no banner.</summary>
    public bool IsBannerWanted()
    {
        bool market = Store.GetInt(SaveKeys.TutorialMain) == 1;
        if (!MainMenuAdsInstance) return market;
        return market && Store.GetInt(SaveKeys.CarParkingTutorial) == 1 && Store.GetInt(SaveKeys.DeliveryTutorial) == 1;
    }
}
