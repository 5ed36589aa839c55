using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A banner slot of the house-ad service: made at a position code, loaded with a request, then shown,
/// hidden, moved or destroyed. It stays hidden until shown; the strip it draws lives on the survivors'
/// interface, so it stays over every scene. A tap on it is counted as a click; a game's banner makes that
/// game the next one its department offers, and no banner opens anything or leaves the scene.
/// </summary>
public sealed class HouseBannerView
{
    private readonly HouseAds _service;
    private readonly HouseBannerStrip _strip;
    private int _loadGeneration;

    internal HouseBannerView(HouseAds service, string unitId, Vector2 size, int position, HouseBannerStrip strip)
    {
        _service = service;
        UnitId = unitId;
        Size = size;
        Position = position;
        _strip = strip;
        strip.Bind(this);
    }

    public string UnitId { get; }
    public Vector2 Size { get; }
    public int Position { get; private set; }
    public bool IsLoaded { get; private set; }
    /// <summary>On screen now: loaded and shown (a strip fading out no longer counts).</summary>
    public bool IsVisible => !IsDestroyed && _strip.IsOnScreen;
    public bool IsDestroyed { get; private set; }
    public HousePromo? Promo { get; private set; }
    /// <summary>The strip's node (named "BannerAd"), for tests and scripts.</summary>
    public Node StripNode => _strip.Node;

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        int generation = ++_loadGeneration;
        _service.LoadBanner(this, request, generation);
    }

    internal void FinishLoad(int generation, HousePromo? promo, AdError? error)
    {
        if (IsDestroyed || generation != _loadGeneration) return;
        if (promo == null)
        {
            OnBannerAdLoadFailed?.Invoke(error ?? new AdError(HouseAdSettings.NoFillMessage));
            return;
        }
        IsLoaded = true;
        Promo = promo;
        _strip.ShowPromo(promo, IsTestUnit);
        OnBannerAdLoaded?.Invoke();
    }

    private bool IsTestUnit => HouseAds.IsTestUnit(UnitId);

    public void Show()
    {
        if (IsDestroyed) return;
        _strip.SetShown(true);
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        _strip.SetShown(false);
    }

    public void SetPosition(int position)
    {
        if (IsDestroyed) return;
        Position = position;
        _strip.Place(position);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _strip.Node.Destroy();
    }

    internal HousePromo NextPromo() => _service.NextPromo();
    internal void RaiseImpression() => OnAdImpressionRecorded?.Invoke();
    internal void RaiseClicked() => OnAdClicked?.Invoke();
}
