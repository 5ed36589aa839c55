/*
 * Builds the counter's closing overlay once, hidden, and plays its entrance whenever it is
 * enabled. Build gives the manager the overlay, the cash text and the task bar, so the manager can
 * fill and show them. Enabling the overlay runs OnEnable, which refreshes the portrait, fades the
 * whole overlay in and pops the card up.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The counter's closing screen: the room dims, and a card pops up with the customer, the bill it paid
/// in big money-green figures and its shopping list as the task bar. It takes every tap while it shows.
/// </summary>
public sealed class CounterEndScreen : Component
{
    public Node? Card;
    public CustomerPortrait? Portrait;

    public static void Build(Scene scene, CounterManager manager)
    {
        Node overlay = scene.CreateUiNode("TransitionOut");
        overlay.SortingLayer = CounterSettings.OverlayLayer;
        // A fifth larger than the view, so the dimming and the tap-catching collider reach a tenth
        // of its size past each edge.
        var full = new Vector2(Viewport.ReferenceWidth * 1.2f, Viewport.ReferenceHeight * 1.2f);
        overlay.Add(new ShapeRenderer { Kind = ShapeKind.Rect, Size = full, Fill = CounterSettings.OverlayDim });
        overlay.Add(new BoxCollider { Size = full });

        Node card = scene.CreateUiNode("EndScreen", overlay);
        card.Add(new PanelLook { Size = CounterSettings.EndCardSize, RibbonColor = Palette.MoneyGreen });

        Node face = scene.CreateUiNode("EndScreenPortrait", card);
        face.LocalPosition = CounterSettings.EndPortraitAt;
        CustomerPortrait portrait = face.Add(new CustomerPortrait { Size = 210 });

        Node note = scene.CreateUiNode("EndScreenNote", card);
        note.LocalPosition = CounterSettings.EndNoteAt;
        note.Add(new WalletIconLook { Icon = WalletIcon.Note, Size = 170 });

        TextRenderer cash = Ui.Label(scene, card, "EndScreenTotalCash", CounterSettings.EndCashAt, "0", CounterSettings.EndCashSize,
            Palette.MoneyGreen);
        cash.OutlineColor = Palette.MoneyGreen.Darken(0.5f);
        cash.OutlineWidth = 4f;
        manager.EndScreenTotalCash = cash;

        manager.TaskBarGO = TaskProgress.Build(scene, card, CounterSettings.TaskBarAt).Node;
        // Card and Portrait are set before Add receives the component, so OnEnable can rely on
        // them.
        overlay.Add(new CounterEndScreen { Card = card, Portrait = portrait });
        manager.TransitionOut = overlay;
        overlay.SetActive(false);
    }

    protected override void OnEnable()
    {
        // The customer is read here and not in Build, so each showing draws the one selected at
        // that moment, clamped to a valid category and theme.
        if (Portrait != null)
        {
            Portrait.CategoryID = CustomerLooks.ClampCategory(PlayerManager.CategoryIDSelected);
            Portrait.ThemeID = CustomerLooks.ClampTheme(PlayerManager.ThemeIDSelected);
        }
        // Starting again from zero lets the fade replay on a later showing.
        Node.Alpha = 0f;
        Node.Scene.Tweens.FadeTo(Node, 1f, CounterSettings.OverlayFadeTime, Ease.EaseOutQuad);
        if (Card == null) return;
        // The card grows from 0.6, and EaseOutBack carries it slightly past full size before it
        // settles at 1.
        Card.LocalScale = new Vector2(0.6f);
        Node.Scene.Tweens.ScaleTo(Card, Vector2.One, CounterSettings.EndPopTime, Ease.EaseOutBack);
    }
}
