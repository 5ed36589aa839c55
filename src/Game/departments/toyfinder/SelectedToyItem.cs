using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One of the ten cards at the bottom of the screen: the toy asked for (its index among the shop's toys)
/// and its picture. A card shows when its turn comes (popping in), and once its toy has flown into it
/// the card's burst plays and the card shrinks away.
/// </summary>
public sealed class SelectedToyItem : Component
{
    public const string HideTrigger = "hide";


    /// <summary>The toy asked for: its index in the shop's toys.</summary>
    public int itemid = -1;
    /// <summary>The toy's picture on the card.</summary>
    public ToyPicture Image { get; init; } = null!;
    /// <summary>The burst played on the card when the toy lands in it (kept outside the card, so hiding the card leaves it playing).</summary>
    public ParticleBurst? PickUpBurst { get; set; }

    public ToyKind Kind => Image.Kind;

    public void SetProperty(int id, ToyKind sprite)
    {
        itemid = id;
        Image.Kind = sprite;
    }

    /// <summary>Shows the card with a pop.</summary>
    public void Show()
    {
        Node.Scene.Tweens.StopAllOf(Node);
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.4f);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, ToyFinderSettings.CardShowTime, Ease.EaseOutBack);
    }

    public void Hide()
    {
        Node.Scene.Tweens.StopAllOf(Node);
        Node.SetActive(false);
    }

    /// <summary>
    /// Its found toy has landed ("hide"): the burst plays on the card and the card shrinks away. The game's
    /// controller calls it when the flying toy arrives, so hiding the card does not end it.
    /// </summary>
    public void PickUp()
    {
        if (PickUpBurst != null)
        {
            PickUpBurst.Node.Position = Node.Position;
            PickUpBurst.Play();
        }
        AudioPlayer.Instance?.PlayClip(ClipName.Coin);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.Zero, ToyFinderSettings.CardHideTime, Ease.EaseInBack);
    }
}
