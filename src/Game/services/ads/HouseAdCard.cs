using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The promotion card of a full-screen house ad: a panel in the promotion's colour with its title on the
/// ribbon, a customer having fun, the department badge (or reward icon), three goods, a line of text and
/// a "Play!" sticker. The whole card is the ad's click area. It keeps moving while the game behind it
/// stands still, so it runs on unscaled time.
/// </summary>
public sealed class HouseAdCard : Component, IPointerClickHandler
{
    public static readonly Vector2 CardSize = new(1280, 660);

    private const float CallWidth = 330f, CallLabelSize = 52f, CallIconSize = 60f;
    private static readonly Vector2 CallSize = new(CallWidth, 130);
    // The label sits right of the icon (see ButtonLook), centred half an icon and a little from the middle.
    private const float CallLabelRoom = (CallWidth * 0.5f - CallIconSize * 0.5f - 8f - 14f) * 2f;

    private PanelLook _panel = null!;
    private CustomerFigure _figure = null!;
    private PromoBadge _badge = null!;
    private readonly PromoPictureIcon[] _pictures = new PromoPictureIcon[3];
    private readonly Vector2[] _pictureRest = new Vector2[3];
    private TextRenderer _subtitle = null!;
    private ButtonLook _call = null!;
    private Node _badgeNode = null!;
    private float _time;
    private HousePromo? _promo;

    /// <summary>Called when the card is tapped (the screen counts it as the ad's click).</summary>
    public Action? Clicked { get; set; }

    public static HouseAdCard Create(Scene scene, Node parent)
    {
        Node n = scene.CreateUiNode("AdCard", parent);
        n.Add(new BoxCollider { Size = CardSize });
        var card = n.AddComponent<HouseAdCard>();
        card.Build(scene);
        return card;
    }

    private void Build(Scene scene)
    {
        _panel = Node.Add(new PanelLook { Size = CardSize, TitleSize = 60f });

        Node figure = scene.CreateUiNode("AdFigure", Node);
        figure.LocalPosition = new Vector2(-430, -285);
        figure.LocalScale = new Vector2(1.45f, 1.45f);
        _figure = figure.Add(new CustomerFigure { Pose = CustomerPose.Happy });

        _badgeNode = scene.CreateUiNode("AdBadge", Node);
        _badgeNode.LocalPosition = new Vector2(60, 110);
        _badge = _badgeNode.Add(new PromoBadge { Size = 230 });

        for (int i = 0; i < _pictures.Length; i++)
        {
            Node p = scene.CreateUiNode("AdPicture" + i, Node);
            _pictureRest[i] = new Vector2(-110 + i * 170, -120);
            p.LocalPosition = _pictureRest[i];
            _pictures[i] = p.Add(new PromoPictureIcon { Size = 124 });
        }

        Node sub = scene.CreateUiNode("AdSubtitle", Node);
        sub.LocalPosition = new Vector2(110, -245);
        _subtitle = sub.Add(new TextRenderer { Size = 40, Color = Palette.TextDark });

        Node call = scene.CreateUiNode("AdCallToAction", Node);
        call.LocalPosition = new Vector2(440, 70);
        _call = call.Add(new ButtonLook { Size = CallSize, Icon = UiIcon.Play, LabelSize = CallLabelSize, IconSize = CallIconSize });
    }

    public void Apply(HousePromo promo)
    {
        _promo = promo;
        _panel.RibbonColor = promo.Color;
        _figure.CategoryID = CustomerLooks.ClampCategory(promo.CustomerCategory);
        _figure.ThemeID = CustomerLooks.ClampTheme(promo.CustomerTheme);
        _badge.Department = promo.Department;
        _badge.Icon = promo.BadgeIcon;
        _badge.TileColor = promo.Color;
        for (int i = 0; i < _pictures.Length; i++)
            _pictures[i].Picture = promo.Pictures.Length > 0 ? promo.Pictures[i % promo.Pictures.Length] : default;
        _call.Color = promo.IsReward ? Palette.Orange : Palette.Green;
        _call.Icon = promo.IsReward ? UiIcon.Star : UiIcon.Play;
        ApplyWords();
        _time = 0;
    }

    /// <summary>Reads the card's words again in the language chosen now.</summary>
    public void ApplyWords()
    {
        if (_promo is null) return;
        _panel.Title = _promo.Title;
        _subtitle.Text = _promo.Subtitle;
        string call = _promo.IsReward ? AdTexts.RewardCall : AdTexts.PlayCall;
        _call.Label = call;
        // Some languages have a long word for the reward ("Récompense", "Belohnung"): it shrinks to fit the sticker.
        _call.LabelSize = AdTexts.SizeToFit(call, CallLabelSize, CallLabelRoom);
    }

    /// <summary>One frame of the card's motion; <paramref name="dt"/> is unscaled.</summary>
    public void Tick(float dt)
    {
        _time += dt;
        // The figure's pose clock is game time, which stands still under an ad: make up the difference.
        _figure.TimeOffset += dt - DeltaTime;
        for (int i = 0; i < _pictures.Length; i++)
            _pictures[i].Node.LocalPosition = _pictureRest[i] + new Vector2(0, MathF.Sin(_time * 3f + i * 1.1f) * 8f);
        float pulse = 1f + MathF.Sin(_time * 2.4f) * 0.04f;
        _badgeNode.LocalScale = new Vector2(pulse, pulse);
    }

    public void OnPointerClick(PointerEvent e) => Clicked?.Invoke();
}
