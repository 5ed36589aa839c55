/*
 * Builds and reveals the card that closes a cleaning run. Build makes the whole tree once and
 * leaves the panel switched off; CleaningManager's FinishTask later calls Show with the coins
 * earned. Show writes the amount at once and starts PopIn, which waits, switches the panel on and
 * runs the tweens, stars and sound. The component sits on the root node, so hiding the panel does
 * not switch off the node that runs the routine.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The clean room's reward card: the coins this run earned, a big coin and a burst of stars. It pops in
/// a moment after the thank-you word, over a dimmed room, and stays until the market is loaded.
/// </summary>
public sealed class CleaningEndCard : Component
{
    public const string NodeName = "CleaningEndCard";

    private readonly WaitForSeconds _delay = new(CleaningSettings.EndCardDelay);
    public Node? Card;
    public TextRenderer? Amount;
    public ParticleBurst? Stars;

    /// <summary>The card is up.</summary>
    public bool IsShown => Card != null && Card.ActiveSelf;
    /// <summary>
    /// Set as soon as Show is called, so it holds the amount while the card is still waiting to
    /// appear.
    /// </summary>
    public int ShownCoins { get; private set; }

    public static CleaningEndCard Build(Scene scene)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = 230;
        var card = root.AddComponent<CleaningEndCard>();

        Node panel = scene.CreateUiNode("EndCardPanel", root);
        panel.LocalPosition = CleaningSettings.EndCardAt;
        panel.Add(new PanelLook { Size = CleaningSettings.EndCardSize, RibbonColor = Palette.Teal, Backdrop = true });
        panel.Add(new LocalizedText { Key = StringKeys.Cleaning });
        Node coin = scene.CreateUiNode("EndCardCoin", panel);
        coin.LocalPosition = new Vector2(-120, -10);
        coin.Add(new EndCardCoinLook());
        // The breathing sits on the coin's own node, apart from the pop, which scales the whole
        // panel.
        coin.AddComponent<Breathing>().Amount = 0.06f;
        card.Amount = Ui.Label(scene, panel, "EndCardCoins", new Vector2(90, -10), "+0", 110f, Palette.CoinGold);
        card.Amount.OutlineColor = Palette.OutlineOf(Palette.CoinGold);
        card.Amount.OutlineWidth = 6f;
        card.Stars = scene.CreateUiNode("EndCardStars", panel).Add(new ParticleBurst(40)
        {
            BurstCount = 34, MinSpeed = 300f, MaxSpeed = 800f, Drag = 1.5f, Gravity = new Vector2(0, -500f),
            MinLifetime = 0.7f, MaxLifetime = 1.2f, StartSize = 44f, EndSize = 10f, EmitRadius = 120f,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream, Palette.Pink], Shape = ParticleShape.Star,
        });
        card.Card = panel;
        // Hidden only after all its children are in place; PopIn is what switches it on.
        panel.SetActive(false);
        return card;
    }

    public void Show(int coins)
    {
        ShownCoins = coins;
        // The invariant culture keeps the number's form the same in every language: 60 gives
        // "+60".
        if (Amount != null) Amount.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        StartRoutine(PopIn(), nameof(PopIn));
    }

    private IEnumerator PopIn()
    {
        yield return _delay;
        // Checked after the wait, since the field is public and may have been cleared in the
        // meantime.
        if (Card == null) yield break;
        Card.SetActive(true);
        // The small, transparent start has to be set before the tweens begin, or there would be
        // nothing to grow or fade from. The fade takes 70 percent of the pop's time, so the card
        // is opaque before EaseOutBack has overshot and settled at full size.
        Card.LocalScale = new Vector2(0.3f);
        Card.Alpha = 0f;
        Node.Scene.Tweens.ScaleTo(Card, Vector2.One, CleaningSettings.PopTime, Ease.EaseOutBack);
        Node.Scene.Tweens.FadeTo(Card, 1f, CleaningSettings.PopTime * 0.7f, Ease.EaseOutQuad);
        Stars?.Play();
        AudioPlayer.Instance?.PlayClip(ClipName.Coin);
    }
}

/// <summary>A big gold coin with a shine that sweeps across it.</summary>
public sealed class EndCardCoinLook : Drawable
{
    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        UiArt.DrawCoin(c, 170f, alpha);
    }
}
