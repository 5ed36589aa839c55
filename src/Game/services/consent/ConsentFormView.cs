using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Our consent form on screen: a card over a dimmed backdrop above every scene (it lives with the
/// survivors, on the top sorting layer, and its backdrop takes every tap), a friendly face, the question
/// for the grown-ups and two equal buttons, "ConsentAccept" and "ConsentDecline". Either answers; the
/// back key dismisses without an answer. Made once per run and reused.
/// </summary>
public sealed class ConsentFormView : Component, IBackKeyCapture
{
    public const string NodeName = "ConsentForm";
    public const string AcceptButtonName = "ConsentAccept";
    public const string DeclineButtonName = "ConsentDecline";
    /// <summary>Above every panel of the game (the share notice sits just under it).</summary>
    public const int FormSortingLayer = 250;

    private static readonly Vector2 CardSize = new(1160, 720);
    private static readonly Vector2 ButtonSize = new(440, 140);
    private static readonly Color Backdrop = new(0x2A, 0x20, 0x2A, 0xB8);

    private static ConsentFormView? _current;

    private UiPanel _panel = null!;
    private TextRenderer _title = null!;
    private WrappedLines _body = null!;
    private ButtonLook _acceptLook = null!;
    private ButtonLook _declineLook = null!;
    private Action<bool>? _onAnswer;
    private Action<ConsentError?>? _onDismissed;
    private Action _refreshTexts = null!;

    public bool IsShowing { get; private set; }
    public string TitleText => _title.Text;
    public WrappedLines Body => _body;
    public string AcceptLabel => _acceptLook.Label;
    public string DeclineLabel => _declineLook.Label;

    internal static void ResetStatics() => _current = null;

    /// <summary>True while that run's form is up (a back-key handler elsewhere should leave the key to it).</summary>
    public static bool IsFormOnScreen(Runtime rt) =>
        _current is { IsDestroyed: false, IsShowing: true } && _current.Node.Runtime == rt;

    /// <summary>True while that run's form is up or still shrinking away (the next panel waits for it to go).</summary>
    public static bool IsFormInView(Runtime rt) =>
        _current is { IsDestroyed: false } && _current.Node.ActiveSelf && _current.Node.Runtime == rt;

    /// <summary>The run's form view, made hidden among the survivors on first use.</summary>
    public static ConsentFormView Ensure(Runtime rt)
    {
        if (_current != null && !_current.IsDestroyed && _current.Node.Runtime == rt) return _current;
        _current = Build(rt.Scenes.Persistent);
        return _current;
    }

    private static ConsentFormView Build(Scene scene)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = FormSortingLayer;
        // A deeper dim than a panel's: the form often opens over another popup (the first-start language
        // panel), which should fall back out of the way rather than compete with it.
        root.Add(new ShapeRenderer
        {
            Kind = ShapeKind.Rect, Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f), Fill = Backdrop,
        });
        root.Add(new PanelLook { Size = CardSize, RibbonColor = Palette.Teal });
        root.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });
        UiPanel panel = root.AddComponent<UiPanel>();
        // Its title is drawn as words of its own, not on the card's ribbon: both are said.
        panel.SpokenKeys = [StringKeys.ConsentTitle, StringKeys.ConsentBody];
        ConsentFormView view = root.AddComponent<ConsentFormView>();
        view._panel = panel;

        Node title = scene.CreateUiNode("ConsentTitleText", root);
        title.LocalPosition = new Vector2(0, UiArt.TitleY(CardSize.Y));
        view._title = title.Add(new TextRenderer { Size = 54, Color = Palette.TextLight, OutlineColor = Palette.TextDark, OutlineWidth = 4 });

        Node face = scene.CreateUiNode("ConsentPortrait", root);
        face.LocalPosition = new Vector2(-365, 70);
        face.Add(new CustomerPortrait { CategoryID = 0, ThemeID = 2, Size = 270 });

        Node body = scene.CreateUiNode("ConsentBodyText", root);
        body.LocalPosition = new Vector2(150, 70);
        view._body = body.Add(new WrappedLines { Size = 40, Width = 680 });

        UiButton decline = Ui.Button(scene, root, DeclineButtonName, new Vector2(-250, -225), ButtonSize, "", Palette.Blue,
            view.Decline, UiIcon.Close, 44);
        UiButton accept = Ui.Button(scene, root, AcceptButtonName, new Vector2(250, -225), ButtonSize, "", Palette.Green,
            view.Accept, UiIcon.Check, 44);
        view._declineLook = decline.Node.GetRequired<ButtonLook>();
        view._acceptLook = accept.Node.GetRequired<ButtonLook>();

        panel.SetOpenImmediately(false);
        return view;
    }

    protected override void Awake()
    {
        _refreshTexts = RefreshTexts;
        LocalizationService.LanguageChanged += _refreshTexts;
    }

    protected override void OnDestroy()
    {
        LocalizationService.LanguageChanged -= _refreshTexts;
        if (_current == this) _current = null;
    }

    /// <summary>Pops the form in; <paramref name="onAnswer"/> hears the answer, <paramref name="onDismissed"/> when it goes.</summary>
    public void Present(Action<bool> onAnswer, Action<ConsentError?> onDismissed)
    {
        _onAnswer = onAnswer;
        _onDismissed = onDismissed;
        RefreshTexts();
        IsShowing = true;
        Node.SetAsLastSibling();
        _panel.Show();
    }

    /// <summary>
    /// A yes lets play data choose the ads, so it is a grown-up's to give: it counts once the gate is passed.
    /// A no shares nothing and the form promises play goes on after it, so it needs no gate; a child alone
    /// is not held at the first start.
    /// </summary>
    public void Accept() => GrownUpGate.Ask(Node.Runtime, _acceptNow ??= AcceptNow);

    private Action? _acceptNow;

    private void AcceptNow() => Answer(true);

    public void Decline() => Answer(false);

    /// <summary>The back key closes the form without an answer (the consent flow brings it back).</summary>
    public void OnBackKey()
    {
        if (IsShowing) Dismiss();
    }

    private void Answer(bool accepted)
    {
        if (!IsShowing) return;
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        _onAnswer?.Invoke(accepted);
        Dismiss();
    }

    private void Dismiss()
    {
        IsShowing = false;
        _panel.Hide();
        Action<ConsentError?>? dismissed = _onDismissed;
        _onAnswer = null;
        _onDismissed = null;
        dismissed?.Invoke(null);
    }

    private void RefreshTexts()
    {
        _title.Text = ServiceTexts.Get(ConsentSettings.TitleKey, ConsentSettings.FallbackTitle);
        _body.Text = ServiceTexts.Get(ConsentSettings.BodyKey, ConsentSettings.FallbackBody);
        _acceptLook.Label = ServiceTexts.Get(ConsentSettings.AcceptKey, ConsentSettings.FallbackAccept);
        _declineLook.Label = ServiceTexts.Get(ConsentSettings.DeclineKey, ConsentSettings.FallbackDecline);
    }
}
