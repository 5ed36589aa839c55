using System.Numerics;
using Korv.Engine;
using S = Korv.WeighingSettings;

namespace Korv;

/// <summary>
/// A fruit of the basket: pressed, it follows the finger (never off the screen); let go far from home it
/// falls as a body, near home it glides back; a tap hops it over the bag and lets it drop in. A fallen
/// fruit that misses the bag always comes back to its spot in the basket.
/// </summary>
public sealed class FruitProperty : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public enum Stage { Home, Dragged, GoingBack, Hopping, Falling, InBag, Away }

    public int id;
    public Stage Now = Stage.Home;
    public WeightManager Manager = null!;
    public Rigidbody Body = null!;
    public CircleCollider Collider = null!;
    public ProducePicture Picture = null!;
    public Vector2 Home;
    /// <summary>How long a fallen fruit has lain still outside the bag.</summary>
    public float RestingFor;
    private Vector2 _pressAt;
    private Vector2 _grabOffset;
    private readonly Action _reachedHome, _hopped;

    public FruitProperty()
    {
        _reachedHome = FruitReachedAtBasket;
        _hopped = DropFromHop;
    }

    public bool isGoingBack => Now == Stage.GoingBack;

    public void OnPointerDown(PointerEvent e)
    {
        if (Now != Stage.Home || !Manager.MouseDownOnFruitDrag(this)) return;
        Now = Stage.Dragged;
        _pressAt = e.WorldPosition;
        _grabOffset = Node.Position - e.WorldPosition;
        Node.SortingLayer = S.DragLayer;
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (Now != Stage.Dragged) return;
        Node.Position = Manager.KeepOnScreen(e.WorldPosition + _grabOffset, S.FruitRadius);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (Now != Stage.Dragged) return;
        Manager.DragEnded(this);
        if (Vector2.Distance(e.WorldPosition, _pressAt) < S.TapSlop) Hop();
        else if (Vector2.Distance(Node.Position, Home) > S.DropDistance) Fall();
        else GoHome(glide: true);
    }

    /// <summary>A tap: the fruit hops over the bag's opening, then drops.</summary>
    private void Hop()
    {
        Now = Stage.Hopping;
        Collider.Tappable = false;
        // Over a spot of the opening a little to one side or the other, so the fruit heap up rather than balance in a tower.
        var over = S.HopOverBag + new Vector2(Random.Range(-S.HopSpread, S.HopSpread), 0f);
        Node.Scene.Tweens.MoveTo(Node, over, S.HopTime, Ease.EaseOutQuad, Node.Name, _hopped);
    }

    private void DropFromHop()
    {
        if (Now == Stage.Hopping) Fall();
    }

    public void Fall()
    {
        Now = Stage.Falling;
        RestingFor = 0f;
        Collider.Tappable = false;
        Node.SortingLayer = S.FruitLayer;
        Body.Kind = BodyKind.Dynamic;
        Body.Velocity = Vector2.Zero;
        Collider.SetLayers(S.Fruit, S.Fruit | S.BagWalls | S.Zones);
    }

    /// <summary>Back to the basket: gliding (released near home) or at once (missed the bag, or the turn moved on).</summary>
    public void GoHome(bool glide)
    {
        Node.Scene.Tweens.Stop(Node.Name);
        // Carried by the hand or a tween, a fruit passes over the others: a moved body would shove them.
        Collider.SetLayers(S.Fruit, S.Zones);
        Body.Kind = BodyKind.Kinematic;
        Body.Velocity = Vector2.Zero;
        Body.AngularVelocity = 0f;
        Node.LocalRotation = 0f;
        Node.SortingLayer = S.FruitLayer;
        Collider.Tappable = false;
        if (glide)
        {
            Now = Stage.GoingBack;
            Node.Scene.Tweens.MoveTo(Node, Home, S.HomeGlideTime, Ease.EaseOutBack, Node.Name, _reachedHome);
        }
        else
        {
            Node.Position = Home;
            FruitReachedAtBasket();
        }
    }

    public void FruitReachedAtBasket()
    {
        Now = Stage.Home;
        Collider.Tappable = true;
    }

    /// <summary>Caught by the bag: it stays a body and settles among the others.</summary>
    public void Caught()
    {
        Now = Stage.InBag;
        RestingFor = 0f;
        Collider.Tappable = false;
    }
}

/// <summary>The zone inside the bag: a falling fruit that enters is weighed.</summary>
public sealed class BagCollect : Component, ITriggerHandler
{
    public WeightManager? Manager;
    public void OnTriggerEnter2D(Collider other)
    {
        if (other.Node.GetComponent<FruitProperty>() is { Now: FruitProperty.Stage.Falling } f) Manager?.FruitInBag(f);
    }
    public void OnTriggerExit2D(Collider other) { }
}

/// <summary>A tappable of the scale: the bag on its stand, a key of the keypad, the print button.</summary>
public sealed class WeighTap : Component, IPointerClickHandler
{
    public WeightManager? Manager;
    /// <summary>-1 the bag, -2 the print button, 0..3 a key of the keypad.</summary>
    public int Key;
    public void OnPointerClick(PointerEvent e)
    {
        if (Manager == null) return;
        if (Key == -1) Manager.ClickOnStandPlasticBag();
        else if (Key == -2) Manager.OnPrintRed();
        else Manager.KeyPressed(Key);
    }
}
