/*
 * Builds the closing overlay of a delivery run and plays its timed show. Build creates the whole
 * tree once, leaves it inactive, and gives the manager the root and the coin label. When
 * DeliveryManager.FinishTask has written the earned sum and activates the root, OnEnable pops the
 * card, fires the confetti and sound, and starts FadeOut. That routine and FinishTask count from
 * the same moment using the same FinishShowWait, which is how the curtain closes before the next
 * scene loads.
 */
using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The end of a run: over a dimmed town a card pops up with the parcels all ticked and the coins earned in
/// big gold figures, confetti bursts, and just before the market comes back the wall-coloured curtain
/// fades in so the change of scene never cuts.
/// </summary>
public sealed class DeliveryEndScreen : Component
{
    public const string NodeName = "TransitionOut";
    public const int SortingLayer = 220;

    public Node? Card;
    public Node? Curtain;
    public ParticleBurst? Confetti;

    /// <summary>
    /// Call it while the scene is being set up, before the run can finish: FinishTask shows nothing
    /// if TransitionOut is still null.
    /// </summary>
    public static DeliveryEndScreen Build(Scene scene, DeliveryManager manager, int parcels)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = SortingLayer;
        // The dim takes every tap, so nothing in the town reacts while the run ends.
        root.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = new Vector2(2400, 1400), Fill = UiArt.Dim });
        root.Add(new BoxCollider { Size = new Vector2(2400, 1400) });

        Node rays = scene.CreateUiNode("EndRays", root);
        rays.LocalPosition = new Vector2(0, 30);
        rays.Add(new EndRaysLook());
        rays.AddComponent<RaysRotation>().speed = 18f;

        Node card = scene.CreateUiNode("EndCard", root);
        card.Add(new PanelLook { Size = HomeDeliverySettings.EndCardSize, RibbonColor = Palette.Green });
        // Three stars on the ribbon: the card needs no words to say "well done".
        Node stars = scene.CreateUiNode("EndStars", card);
        stars.LocalPosition = new Vector2(0, UiArt.TitleY(HomeDeliverySettings.EndCardSize.Y));
        stars.Add(new EndCardStarsLook
        {
            SideSize = 86f, MiddleSize = 116f, Spacing = 110f, SideY = -6f, MiddleY = 10f,
            Bounds = new Vector4(-200, -80, 400, 160), KeepsPicture = false,
        });
        // Centres the row on the card: three parcels start at -150 and stand at -150, 0 and 150,
        // while four start at -225.
        float gap = 150f, x0 = -gap * (parcels - 1) / 2f;
        for (int i = 0; i < parcels; i++)
        {
            Node parcel = scene.CreateUiNode("EndParcel" + i, card);
            parcel.LocalPosition = new Vector2(x0 + gap * i, 110);
            parcel.Add(new UiParcelLook
            {
                Size = 110f, Ticked = true,
                Paper = HomeDeliverySettings.ParcelColors[i % HomeDeliverySettings.ParcelColors.Length],
            });
        }
        Node coin = scene.CreateUiNode("EndCoin", card);
        coin.LocalPosition = new Vector2(-150, -120);
        coin.Add(new WalletIconLook { Icon = WalletIcon.Coin, Size = 150f });
        coin.AddComponent<Breathing>().Amount = 0.06f;
        // The manager owns this text from here on; FinishTask replaces the "+0" just before the
        // overlay appears.
        manager.CoinGetText = Ui.Label(scene, card, "CoinGetText", new Vector2(70, -118), "+0", HomeDeliverySettings.EndCoinTextSize,
            Palette.CoinGold);
        manager.CoinGetText.OutlineColor = Palette.CoinGold.Darken(0.5f);
        manager.CoinGetText.OutlineWidth = 6f;

        Node burst = scene.CreateUiNode("EndConfetti", root);
        burst.LocalPosition = new Vector2(0, 200);
        // The pieces shoot upward in a wide fan and the negative Y gravity pulls them back down
        // over the card.
        ParticleBurst confetti = burst.Add(new ParticleBurst(90)
        {
            BurstCount = 80, Direction = 90f, Spread = 150f, MinSpeed = 500f, MaxSpeed = 1100f, Drag = 1.2f,
            Gravity = new Vector2(0, -900f), MinLifetime = 1.2f, MaxLifetime = 1.8f, StartSize = 30f, EndSize = 22f,
            Colors = [Palette.Red, Palette.Blue, Palette.Green, Palette.Pink, Palette.Yellow, Palette.Purple],
            Shape = ParticleShape.Confetti, EmitRadius = 80f,
        });

        Node curtain = scene.CreateUiNode("EndCurtain", root);
        curtain.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = new Vector2(2400, 1400), Fill = Palette.Wall });
        // The curtain is opaque and as large as the dim, so it stays off until FadeOut needs it;
        // otherwise it could hide the card.
        curtain.SetActive(false);

        DeliveryEndScreen screen = root.Add(new DeliveryEndScreen { Card = card, Curtain = curtain, Confetti = confetti });
        // Switched off only after everything is attached, so that the manager's later
        // SetActive(true) is what sets off OnEnable.
        root.SetActive(false);
        manager.TransitionOut = root;
        return screen;
    }

    /// <summary>
    /// Scale and alpha are reset before the tweens start, so the pop begins from the same small,
    /// invisible card on every activation. The fade takes 60% of the pop time, which leaves the
    /// card fully opaque while the scale is still overshooting and settling.
    /// </summary>
    protected override void OnEnable()
    {
        if (Card != null)
        {
            Card.LocalScale = new Vector2(0.6f);
            Card.Alpha = 0f;
            Node.Scene.Tweens.ScaleTo(Card, Vector2.One, HomeDeliverySettings.EndCardPopTime, Ease.EaseOutBack);
            Node.Scene.Tweens.FadeTo(Card, 1f, HomeDeliverySettings.EndCardPopTime * 0.6f, Ease.EaseOutQuad);
        }
        Confetti?.Play();
        AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);
        StartRoutine(FadeOut(), nameof(FadeOut));
    }

    private IEnumerator FadeOut()
    {
        // Waits until EndFadeLead seconds remain of the show, so that setting has to stay below
        // FinishShowWait. With a show of 4 s and a lead of 0.5 s, the curtain would start at 3.5
        // s.
        yield return new WaitForSeconds(HomeDeliverySettings.FinishShowWait - HomeDeliverySettings.EndFadeLead);
        if (Curtain == null) yield break;
        // Activation and zero alpha happen in one step with no yield between them, so the opaque
        // curtain is not drawn for a frame before it fades.
        Curtain.SetActive(true);
        Curtain.Alpha = 0f;
        // Using 90% of the lead leaves a short fully covered moment before the scene load: a 0.5 s
        // lead fades for 0.45 s.
        Node.Scene.Tweens.FadeTo(Curtain, 1f, HomeDeliverySettings.EndFadeLead * 0.9f, Ease.EaseInQuad);
    }
}

/// <summary>Soft sun rays turning behind the end card.</summary>
public sealed class EndRaysLook : Drawable
{
    private static readonly Color Ray = Palette.Yellow.WithAlpha(0.28f);

    public override bool TryGetLocalBounds(out float x, out float y, out float width, out float height)
    {
        // A square centred on the origin that holds the 760 reach of the rays with 40 to spare,
        // whatever angle the node has turned to.
        x = -800; y = -800; width = 1600; height = 1600;
        return true;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        // Twelve rays at 30 degree steps fill the circle; each is 14 degrees wide, leaving gaps of
        // 16.
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f;
            canvas.FillSector(0, 0, 60, 760, a, a + 14f, Ray.WithAlpha(alpha));
        }
    }
}
