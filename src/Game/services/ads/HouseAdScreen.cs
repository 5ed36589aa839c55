using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Shows one full-screen house ad at a time on the survivors' interface, above every scene, and takes
/// every tap while it is up. The plain "Advertisement" label is always there; a countdown runs until
/// the close control ("CloseAd") may appear. A rewarded ad plays to its end with a bar and earns its
/// reward only there: the reward is handed over as the player closes it, just before the closed event,
/// so the game's own reward animation plays in view. Closing earlier earns nothing.
/// </summary>
public sealed class HouseAdScreen : Component, IBackKeyCapture
{
    public const string NodeName = "HouseAdScreen";
    public const string CloseName = "CloseAd";
    /// <summary>The reward pill of a rewarded ad watched to its end: it collects and closes, like the X.</summary>
    public const string RewardName = "AdRewardEarned";

    private static readonly Vector2 LabelAt = new(-770, 482), CornerAt = new(850, 470);

    private HouseAdSettings _settings = null!;
    private HouseAdCard _card = null!;
    private ShapeRenderer _backdrop = null!;
    private Node _rays = null!;
    private TextRenderer _label = null!, _headline = null!, _countdownText = null!, _progressText = null!, _rewardSecondsText = null!, _earnedText = null!;
    private Node _countdown = null!, _close = null!, _progress = null!, _earnedNode = null!;
    private FillImage _progressBar = null!;
    private Action? _closeClicked, _cardClicked, _finishHide, _languageChanged;

    private Action<AdReward>? _onReward;
    private float _elapsed, _closeAfter, _length;
    private bool _opened, _earned, _froze;
    private float _savedTimeScale = 1f;
    private int _shownCloseIn = -1, _shownRewardIn = -1;

    /// <summary>The advertisement on screen, or null.</summary>
    public HouseFullScreenAd? Current { get; private set; }
    public bool IsShowing => Current != null;
    public bool CloseAllowed => Current != null && (_elapsed >= _closeAfter || _earned);
    /// <summary>The rewarded ad on screen has been watched to its end.</summary>
    public bool RewardEarned => _earned;
    /// <summary>Seconds the ad on screen has been up (unscaled).</summary>
    public float Elapsed => _elapsed;

    internal static HouseAdScreen Create(Scene persistent, HouseAdSettings settings)
    {
        Node root = persistent.CreateUiNode(NodeName);
        root.SortingLayer = AdsSettings.SortingLayer;
        root.SortingOrder = AdsSettings.FullScreenOrder;
        // Everything outside the card and the close control lands here and goes no further.
        root.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });
        var screen = root.AddComponent<HouseAdScreen>();
        screen._settings = settings;
        screen.Build(persistent);
        root.SetActive(false);
        return screen;
    }

    private void Build(Scene scene)
    {
        _closeClicked = RequestClose;
        _cardClicked = OnCardClicked;
        _finishHide = FinishHide;
        _languageChanged = OnLanguageChanged;

        Node back = scene.CreateUiNode("AdBackdrop", Node);
        _backdrop = back.Add(new ShapeRenderer
        {
            Kind = ShapeKind.Rect, Size = new Vector2(Viewport.ReferenceWidth + 40, Viewport.ReferenceHeight + 40),
        });
        _rays = scene.CreateUiNode("AdRays", Node);
        _rays.LocalPosition = new Vector2(0, -10);
        _rays.AddComponent<AdRays>();

        _card = HouseAdCard.Create(scene, Node);
        _card.Node.LocalPosition = new Vector2(0, 0);
        _card.Clicked = _cardClicked;

        Node label = scene.CreateUiNode("AdLabel", Node);
        label.LocalPosition = LabelAt;
        label.Add(new ShapeRenderer { Size = new Vector2(340, 68), Radius = 34, Fill = Palette.Yellow, Outline = Palette.OutlineOf(Palette.Yellow), OutlineWidth = 3 });
        _label = label.Add(new TextRenderer { Text = AdTexts.Label, Size = 34, Color = Palette.TextDark });

        Node headline = scene.CreateUiNode("AdHeadline", Node);
        headline.LocalPosition = new Vector2(0, 470);
        _headline = headline.Add(new TextRenderer { Size = 56, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 4 });

        _countdown = scene.CreateUiNode("AdCountdown", Node);
        _countdown.LocalPosition = CornerAt;
        _countdown.Add(new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(112, 112), Fill = Palette.Cream, Outline = Palette.TextDark.WithAlpha(0.6f), OutlineWidth = 5 });
        _countdownText = _countdown.Add(new TextRenderer { Size = 56, Color = Palette.TextDark });

        _close = scene.CreateUiNode(CloseName, Node);
        _close.LocalPosition = CornerAt;
        _close.Add(new ButtonLook { Size = new Vector2(124, 124), Color = Palette.Red, Icon = UiIcon.Close, IconSize = 64 });
        _close.Add(new BoxCollider { Size = new Vector2(124, 124) });
        _close.AddComponent<UiButton>().OnClick = _closeClicked;

        _progress = scene.CreateUiNode("AdProgress", Node);
        _progress.LocalPosition = new Vector2(0, -455);
        _progressBar = _progress.Add(new FillImage
        {
            Size = new Vector2(960, 46), FillColor = Palette.Green, OutlineColor = Palette.TextDark.WithAlpha(0.55f),
            TrackColor = Palette.Cream,
        });
        Node progressText = scene.CreateUiNode("AdProgressText", _progress);
        progressText.LocalPosition = new Vector2(0, 58);
        _progressText = progressText.Add(new TextRenderer { Size = 38, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 3 });
        // The seconds to the reward, in a bubble at the bar's end.
        Node seconds = scene.CreateUiNode("AdRewardSeconds", _progress);
        seconds.LocalPosition = new Vector2(560, 0);
        seconds.Add(new ShapeRenderer { Kind = ShapeKind.Circle, Size = new Vector2(92, 92), Fill = Palette.Cream, Outline = Palette.TextDark.WithAlpha(0.6f), OutlineWidth = 4 });
        _rewardSecondsText = seconds.Add(new TextRenderer { Size = 46, Color = Palette.TextDark });

        // The pill is only there once the reward is earned, and then it is what a child taps: it collects
        // the reward and closes the ad, as the X does.
        _earnedNode = scene.CreateUiNode(RewardName, Node);
        _earnedNode.LocalPosition = new Vector2(0, -440);
        _earnedNode.Add(new ShapeRenderer { Size = new Vector2(560, 104), Radius = 52, Fill = Palette.MoneyGreen, Outline = Palette.OutlineOf(Palette.MoneyGreen), OutlineWidth = 4 });
        _earnedNode.Add(new BoxCollider { Size = new Vector2(560, 104) });
        _earnedNode.AddComponent<UiButton>().OnClick = _closeClicked;
        Node star = scene.CreateUiNode("AdRewardStar", _earnedNode);
        star.LocalPosition = new Vector2(-210, 2);
        star.Add(new PromoPictureIcon { Picture = PromoPicture.Of(UiIcon.Star), Size = 84 });
        Node earnedText = scene.CreateUiNode("AdRewardEarnedText", _earnedNode);
        earnedText.LocalPosition = new Vector2(40, 0);
        _earnedText = earnedText.Add(new TextRenderer { Size = 48, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 3 });
    }

    internal void Present(HouseFullScreenAd ad, Action<AdReward>? onReward)
    {
        Current = ad;
        _onReward = onReward;
        _elapsed = 0;
        _opened = false;
        _earned = false;
        _shownCloseIn = -1;
        _shownRewardIn = -1;
        switch (ad.Format)
        {
            case HouseAdFormat.Rewarded:
                _length = _settings.RewardedLength;
                _closeAfter = _settings.RewardedCloseAfter;
                break;
            case HouseAdFormat.RewardedInterstitial:
                _length = _settings.RewardedInterstitialLength;
                _closeAfter = _settings.RewardedInterstitialCloseAfter;
                break;
            case HouseAdFormat.AppOpen:
                _length = 0;
                _closeAfter = _settings.AppOpenCloseAfter;
                break;
            default:
                _length = 0;
                _closeAfter = _settings.InterstitialCloseAfter;
                break;
        }
        bool rewarded = _length > 0;

        HousePromo promo = ad.Promo;
        _card.Apply(promo);
        _backdrop.Fill = promo.Color.Lighten(0.45f);
        ApplyWords();
        _close.SetActive(false);
        // One number at a time for a child: a rewarded ad counts down to its reward, the others to the close.
        _countdown.SetActive(!rewarded);
        _progress.SetActive(rewarded);
        _earnedNode.SetActive(false);
        _progressBar.FillAmount = 0;
        UpdateCounters();

        if (_settings.PauseGameWhileFullScreen && !_froze)
        {
            _savedTimeScale = Runtime.Clock.TimeScale;
            Runtime.Clock.TimeScale = 0f;
            _froze = true;
        }

        Node.Scene.Tweens.StopAllOf(Node);
        Node.Scene.Tweens.StopAllOf(_card.Node);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Node.Alpha = 0f;
        _card.Node.LocalScale = new Vector2(0.82f);
        Node.Scene.Tweens.FadeTo(Node, 1f, 0.22f, Ease.EaseOutQuad).IgnoreTimeScale = true;
        Node.Scene.Tweens.ScaleTo(_card.Node, Vector2.One, 0.32f, Ease.EaseOutBack).IgnoreTimeScale = true;
    }

    protected override void Update()
    {
        if (Current == null) return;
        float dt = Runtime.Clock.UnscaledDeltaTime;
        if (!_opened)
        {
            // On screen from this frame: the ad has opened and has been seen.
            _opened = true;
            Current.RaiseOpened();
            if (Current == null) return;
        }
        else _elapsed += dt;

        _rays.LocalRotation = (_rays.LocalRotation + 12f * dt) % 360f;
        _card.Tick(dt);
        if (_length > 0 && !_earned && _elapsed >= _length)
        {
            _earned = true;
            _progress.SetActive(false);
            _earnedNode.SetActive(true);
            _earnedNode.LocalScale = new Vector2(0.6f);
            Node.Scene.Tweens.ScaleTo(_earnedNode, Vector2.One, 0.3f, Ease.EaseOutBack).IgnoreTimeScale = true;
        }
        UpdateCounters();
    }

    private void UpdateCounters()
    {
        if (_length > 0 && !_earned) _progressBar.FillAmount = _elapsed / _length;
        bool canClose = CloseAllowed;
        if (canClose && !_close.ActiveSelf)
        {
            _countdown.SetActive(false);
            _close.SetActive(true);
            _close.LocalScale = new Vector2(0.5f);
            Node.Scene.Tweens.ScaleTo(_close, Vector2.One, 0.28f, Ease.EaseOutBack).IgnoreTimeScale = true;
        }
        int closeIn = SecondsLeft(_closeAfter);
        if (closeIn != _shownCloseIn)
        {
            _shownCloseIn = closeIn;
            _countdownText.Text = AdTexts.Number(closeIn);
        }
        int rewardIn = SecondsLeft(_length);
        if (_length > 0 && rewardIn != _shownRewardIn)
        {
            _shownRewardIn = rewardIn;
            _rewardSecondsText.Text = AdTexts.Number(rewardIn);
        }
    }

    private void ApplyWords()
    {
        HouseFullScreenAd? ad = Current;
        if (ad == null) return;
        _label.Text = ad.IsTest ? AdTexts.TestLabel : AdTexts.Label;
        _progressText.Text = AdTexts.WatchToEnd;
        _earnedText.Text = AdTexts.RewardCall;
        _headline.Text = ad.Format switch
        {
            HouseAdFormat.AppOpen => AdTexts.AppOpenHeadline,
            HouseAdFormat.Interstitial => AdTexts.InterstitialHeadline,
            _ => AdTexts.RewardedHeadline,
        };
    }

    // The ad takes every tap, so the player cannot pick a language under it; but nothing else is kept from
    // changing it, and an ad must never be left speaking the old one.
    private void OnLanguageChanged()
    {
        if (Current == null) return;
        ApplyWords();
        _card.ApplyWords();
    }

    protected override void OnEnable()
    {
        LocalizationService.LanguageChanged -= _languageChanged;
        LocalizationService.LanguageChanged += _languageChanged;
    }

    protected override void OnDisable() => LocalizationService.LanguageChanged -= _languageChanged;

    private int SecondsLeft(float until) => (int)MathF.Ceiling(MathF.Max(0f, until - _elapsed));

    /// <summary>The close control: ends the ad once closing is allowed.</summary>
    public void RequestClose()
    {
        if (!CloseAllowed) return;
        Close();
    }

    /// <summary>Takes the ad down; a rewarded one hands its reward over only when it was watched to its end.</summary>
    private void Close()
    {
        HouseFullScreenAd ad = Current!;
        Action<AdReward>? onReward = _earned ? _onReward : null;
        Current = null;
        _onReward = null;
        if (_froze)
        {
            Runtime.Clock.TimeScale = _savedTimeScale;
            _froze = false;
        }
        Node.Scene.Tweens.StopAllOf(Node);
        Node.Scene.Tweens.FadeTo(Node, 0f, 0.18f, Ease.EaseInQuad, onComplete: _finishHide).IgnoreTimeScale = true;
        onReward?.Invoke(new AdReward(_settings.RewardType, _settings.RewardAmount));
        ad.RaiseClosed();
    }

    /// <summary>The back key closes the ad when its close control is showing, like the phone's back button.</summary>
    public void OnBackKey() => RequestClose();

    private void OnCardClicked()
    {
        if (Current == null) return;
        Current.RaiseClicked();
        if (Current == null) return;
        // A game's ad keeps its promise: the ad closes and the game comes next at its department.
        if (Current.Promo.KeepPromise(Runtime))
        {
            Close();
            return;
        }
        // A reward's ad leads nowhere; the card answers the tap with a little bounce.
        _card.Node.LocalScale = new Vector2(0.96f);
        Node.Scene.Tweens.ScaleTo(_card.Node, Vector2.One, 0.25f, Ease.EaseOutBack).IgnoreTimeScale = true;
    }

    private void FinishHide()
    {
        if (Current != null) return;
        Node.SetActive(false);
        Node.Alpha = 1f;
    }

    protected override void OnDestroy()
    {
        LocalizationService.LanguageChanged -= _languageChanged;
        if (_froze) Runtime.Clock.TimeScale = _savedTimeScale;
        _froze = false;
    }
}
