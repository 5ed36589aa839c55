/*
 * Builds the closing overlay as a hidden node tree and runs its timing once it is switched on.
 * Build returns the inactive root and hands out the coin label; ParkingManager.FinishTask writes
 * the earned total into that label, then activates the root. Activation runs OnEnable, which
 * starts the pop, fade, confetti and sound together, and Update then counts up to the curtain. The
 * overlay does not load the next scene itself: FinishTask does so after its own wait, so the two
 * timings must stay matched.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The car park's closing overlay (the controller's <c>TransitionOut</c>): a card pops up over a dimmed
/// view with a big coin and the coins earned, confetti bursts, and just before the market loads a
/// curtain fades over everything so the change of scene never cuts.
/// </summary>
public sealed class ParkingEndCard : Component
{
    public Node? Card;
    public ParticleBurst? Confetti;
    public Node? Curtain;
    /// <summary>
    /// Seconds after activation, set one fade length short of FinishTask's wait so that the curtain
    /// has just closed when that wait ends.
    /// </summary>
    public float CurtainAfter = CarParkingSettings.FinishLeaveWait - TransitionCurtain.FadeTime;
    private float _age;
    private bool _curtainShown;

    public static Node Build(Scene scene, out TextRenderer coinText)
    {
        Node root = scene.CreateUiNode("TransitionOut");
        root.SortingLayer = 220;
        root.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = new Vector2(Viewport.ReferenceWidth * 1.2f, Viewport.ReferenceHeight * 1.2f), Fill = UiArt.Dim });
        // The overlay takes the taps: the scene under it is finished.
        root.Add(new BoxCollider { Size = new Vector2(Viewport.ReferenceWidth * 2f, Viewport.ReferenceHeight * 2f) });

        Node card = scene.CreateUiNode("EndCard", root);
        card.Add(new PanelLook { Size = CarParkingSettings.EndCardSize, RibbonColor = Palette.Green });

        Node coin = scene.CreateUiNode("EndCoin", card);
        coin.LocalPosition = new Vector2(-170, -70);
        coin.Add(new WalletIconLook { Icon = WalletIcon.Coin, Size = 200f });
        coin.Add(new Breathing { Amount = 0.06f });

        coinText = Ui.Label(scene, card, "CoinGetText", new Vector2(110, -70), "+0", CarParkingSettings.CoinTextSize, Palette.CoinGold);
        coinText.OutlineColor = Palette.CoinGold.Darken(0.45f);
        coinText.OutlineWidth = 5f;

        Node stars = scene.CreateUiNode("EndStars", card);
        stars.LocalPosition = new Vector2(0, 100);
        stars.Add(new EndCardStarsLook());

        Node confetti = scene.CreateUiNode("EndConfetti", root);
        ParticleBurst burst = confetti.Add(new ParticleBurst(90)
        {
            BurstCount = 80, Direction = 90f, Spread = 140f, MinSpeed = 500f, MaxSpeed = 1100f, Gravity = new Vector2(0, -1300f),
            MinLifetime = 1.2f, MaxLifetime = 2f, StartSize = 26f, EndSize = 14f, Shape = ParticleShape.Confetti,
            Colors = [Palette.Red, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Pink, Palette.Purple],
        });
        // Starts below the card and shoots upwards: at the top speed of 1100 against gravity of
        // 1300, a piece going straight up turns after about 0.85 s, within its shortest life of
        // 1.2 s.
        confetti.LocalPosition = new Vector2(0, -300);

        Node curtain = TransitionCurtain.Build(scene, "CurtainOut", fadesIn: true, startShown: false);
        curtain.SetParent(root);

        root.Add(new ParkingEndCard { Card = card, Confetti = burst, Curtain = curtain });
        // Stays inactive until the run is finished, as the full-screen collider would otherwise
        // take the taps meant for the obstacles.
        root.SetActive(false);
        return root;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        _curtainShown = false;
        if (Card != null)
        {
            // Set before the tween starts, so the card grows from half size, slightly overshoots
            // and settles at full size.
            Card.LocalScale = new Vector2(0.5f);
            Node.Scene.Tweens.ScaleTo(Card, Vector2.One, CarParkingSettings.EndCardPopTime, Ease.EaseOutBack);
        }
        Node.Alpha = 0f;
        Node.Scene.Tweens.FadeTo(Node, 1f, 0.25f, Ease.EaseOutQuad);
        Confetti?.Play();
        AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);
    }

    protected override void Update()
    {
        _age += DeltaTime;
        // The flag limits the switch-on to one frame per activation, although the age stays past
        // the limit afterwards.
        if (!_curtainShown && _age >= CurtainAfter)
        {
            _curtainShown = true;
            Curtain?.SetActive(true);
        }
    }
}
