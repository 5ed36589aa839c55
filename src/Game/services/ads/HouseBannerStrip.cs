/*
 * Builds one banner slot's node once, inactive, then swaps its contents and fades it in and out.
 * HouseAds creates it, hands over the settings and places it, while the HouseBannerView
 * constructor binds itself; from then on the view drives it through ShowPromo, SetShown and Place.
 * Loading and showing may come in either order: each sets its own flag and calls Refresh, which
 * needs both flags before the strip appears. While it is on screen, Update reports impressions and
 * asks the view for the next promotion, and taps go back through the same view.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// What a house banner looks like: a rounded strip with the promotion's badge, its line, three goods, a
/// "Play!" sticker and the plain "Advertisement" tag. It appears only once it has a promotion and is
/// shown; while up it counts an impression for each promotion it shows and moves to the next one now
/// and then. Lives on the survivors' interface as "BannerAd".
/// </summary>
public sealed class HouseBannerStrip : Component, IPointerClickHandler
{
    public const string NodeName = "BannerAd";

    private HouseBannerView? _view;
    private HouseAdSettings? _settings;
    private BoxCollider _collider = null!;
    private ShapeRenderer _body = null!, _tile = null!;
    private PromoBadge _badge = null!;
    private TextRenderer _tagline = null!, _tag = null!;
    private readonly PromoPictureIcon[] _pictures = new PromoPictureIcon[3];
    private ButtonLook _call = null!;
    private Vector2 _size;
    /// <summary>
    /// Once set, _hasPromo stays set, so a later load that fails leaves the earlier promotion up.
    /// _impressionSent belongs to the promotion, not to the showing: hiding and showing the same
    /// one again counts no second impression.
    /// </summary>
    private bool _shown, _hasPromo, _impressionSent;
    private float _sincePromo;
    private Action? _finishHide, _languageChanged;
    private bool _isTest;
    private HousePromo? _promo;

    private const float CallWidth = 180f, CallLabelSize = 40f;

    public bool IsShown => _shown;
    /// <summary>On screen: shown, with a promotion to show.</summary>
    public bool IsOnScreen => _shown && _hasPromo && Node.ActiveSelf;

    /// <summary>
    /// The node is deactivated only after Build has set the delegates. An OnEnable that runs during
    /// AddComponent subscribes a null delegate, which does nothing; the later activation in Refresh
    /// is what really subscribes to language changes.
    /// </summary>
    internal static HouseBannerStrip Create(Scene persistent, Vector2 size)
    {
        Node n = persistent.CreateUiNode(NodeName);
        n.SortingLayer = AdsSettings.SortingLayer;
        n.SortingOrder = AdsSettings.BannerOrder;
        var strip = n.AddComponent<HouseBannerStrip>();
        strip._collider = n.Add(new BoxCollider { Size = size });
        strip._size = size;
        strip.Build(persistent);
        n.SetActive(false);
        return strip;
    }

    private void Build(Scene scene)
    {
        _finishHide = FinishHide;
        _languageChanged = ApplyWords;
        float h = _size.Y, w = _size.X;
        _body = Node.Add(new ShapeRenderer { Size = _size, Radius = h * 0.24f, Fill = Palette.Cream, OutlineWidth = 5 });

        Node tile = scene.CreateUiNode("BannerTile", Node);
        tile.LocalPosition = new Vector2(-w * 0.5f + h * 0.5f + 6, 0);
        _tile = tile.Add(new ShapeRenderer { Size = new Vector2(h - 16, h - 16), Radius = h * 0.2f });
        _badge = tile.Add(new PromoBadge { Size = h * 0.74f });

        Node line = scene.CreateUiNode("BannerTagline", Node);
        line.LocalPosition = new Vector2(-w * 0.5f + h + 20, h * 0.17f);
        _tagline = line.Add(new TextRenderer { Size = 38, Color = Palette.TextDark, Align = TextAlign.Left });

        Node tag = scene.CreateUiNode("BannerLabel", Node);
        // The extra 105 is half the tag's width of 210, so its left edge starts at the tagline's
        // x.
        tag.LocalPosition = new Vector2(-w * 0.5f + h + 20 + 105, -h * 0.24f);
        tag.Add(new ShapeRenderer { Size = new Vector2(210, 38), Radius = 19, Fill = Palette.Yellow, Outline = Palette.OutlineOf(Palette.Yellow), OutlineWidth = 2 });
        _tag = tag.Add(new TextRenderer { Size = 24, Color = Palette.TextDark });

        // Measured from the right edge, the centres lie at 420, 356 and 292: pictures 56 wide with
        // gaps of 8. The last ends at 264, leaving 64 before the call button, which spans 200 to
        // 20.
        for (int i = 0; i < _pictures.Length; i++)
        {
            Node p = scene.CreateUiNode("BannerPicture" + i, Node);
            p.LocalPosition = new Vector2(w * 0.5f - 420 + i * 64, -h * 0.22f);
            _pictures[i] = p.Add(new PromoPictureIcon { Size = 56 });
        }

        Node call = scene.CreateUiNode("BannerCall", Node);
        call.LocalPosition = new Vector2(w * 0.5f - 110, 0);
        _call = call.Add(new ButtonLook { Size = new Vector2(CallWidth, h - 34), LabelSize = CallLabelSize });
    }

    internal void Bind(HouseBannerView view) => _view = view;

    internal void UseSettings(HouseAdSettings settings) => _settings = settings;

    /// <summary>
    /// Serves both a finished load and the timed change in Update, so each promotion starts with
    /// its own impression and a full refresh period.
    /// </summary>
    internal void ShowPromo(HousePromo promo, bool isTest)
    {
        _body.Outline = promo.Color.Darken(0.2f);
        _tile.Fill = promo.Color.Lighten(0.6f);
        _badge.Department = promo.Department;
        _badge.Icon = promo.BadgeIcon;
        _badge.TileColor = promo.Color;
        _promo = promo;
        _isTest = isTest;
        // Fewer than three pictures repeat from the start: two fill the places as 0, 1, 0. An
        // empty array gives the default picture instead of a division by zero.
        for (int i = 0; i < _pictures.Length; i++)
            _pictures[i].Picture = promo.Pictures.Length > 0 ? promo.Pictures[i % promo.Pictures.Length] : default;
        _call.Color = promo.IsReward ? Palette.Orange : Palette.Green;
        ApplyWords();
        _hasPromo = true;
        _impressionSent = false;
        _sincePromo = 0;
        Refresh();
    }

    // A banner can be up over the home screen while the player picks another language.
    private void ApplyWords()
    {
        if (_tag is null) return; // enabled while still being built
        _tag.Text = _isTest ? AdTexts.TestLabel : AdTexts.Label;
        _tagline.Text = _promo?.Tagline ?? "";
        string call = _promo is { IsReward: true } ? AdTexts.RewardCall : AdTexts.PlayCall;
        _call.Label = call;
        _call.LabelSize = AdTexts.SizeToFit(call, CallLabelSize, CallWidth - 28f);
    }

    protected override void OnEnable()
    {
        // Removing first keeps a single subscription however often the strip is enabled.
        LocalizationService.LanguageChanged -= _languageChanged;
        LocalizationService.LanguageChanged += _languageChanged;
        // A hidden strip is unsubscribed, so it catches up here with a language picked meanwhile.
        ApplyWords();
    }

    protected override void OnDisable() => LocalizationService.LanguageChanged -= _languageChanged;

    protected override void OnDestroy() => LocalizationService.LanguageChanged -= _languageChanged;

    internal void SetShown(bool shown)
    {
        if (_shown == shown) return;
        _shown = shown;
        Refresh();
    }

    internal void Place(int position)
    {
        Node.LocalPosition = BannerPositions.CentreOf(position, _size);
    }

    private void Refresh()
    {
        // A fade still running would work against the new one, or end in FinishHide after the
        // strip is wanted again.
        Node.Scene.Tweens.StopAllOf(Node);
        // A strip on its way out takes no more taps: they belong to the scene again at once.
        _collider.Enabled = _shown && _hasPromo;
        if (_shown && _hasPromo)
        {
            // Only an inactive strip fades in. One caught halfway through a fade has just lost its
            // tween, so its alpha is set straight to 1.
            bool wasHidden = !Node.ActiveSelf;
            Node.SetActive(true);
            if (wasHidden)
            {
                Node.Alpha = 0f;
                Node.Scene.Tweens.FadeTo(Node, 1f, 0.25f, Ease.EaseOutQuad).IgnoreTimeScale = true;
            }
            else Node.Alpha = 1f;
        }
        else if (Node.ActiveSelf)
        {
            Node.Scene.Tweens.FadeTo(Node, 0f, 0.15f, Ease.EaseInQuad, onComplete: _finishHide).IgnoreTimeScale = true;
        }
    }

    private void FinishHide()
    {
        if (_shown && _hasPromo) return;
        Node.SetActive(false);
        Node.Alpha = 1f;
    }

    protected override void Update()
    {
        if (_view == null || !IsOnScreen) return;
        if (!_impressionSent)
        {
            // Set before the event is raised, so the impression goes out once; the refresh period
            // starts counting on the next update.
            _impressionSent = true;
            _view.RaiseImpression();
            return;
        }
        // Time adds up only while on screen, and unscaled, so a stopped game clock does not hold
        // the banner back.
        _sincePromo += Runtime.Clock.UnscaledDeltaTime;
        float refresh = _settings?.BannerRefreshSeconds ?? 0f;
        // Zero, or no settings, keeps the same promotion up. The next one comes from the service's
        // shared turn, so full-screen ads move the banner's order on too.
        if (refresh > 0f && _sincePromo >= refresh) ShowPromo(_view.NextPromo(), _isTest);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (_view == null || !IsOnScreen) return;
        _view.RaiseClicked();
        // A game's banner makes that game the next one its department offers; the strip stays up.
        _promo?.KeepPromise(Runtime);
        Node.LocalScale = new Vector2(0.97f);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, 0.22f, Ease.EaseOutBack).IgnoreTimeScale = true;
    }
}
