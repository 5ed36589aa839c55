using Korv.Engine;

namespace Korv;

/// <summary>
/// One basket on a conveyor lane: its lane (<see cref="set"/>, upwards when <see cref="isreverse"/>), the
/// kind it shows and its drawing. Riding, coming back behind its lane's last basket and the tap are the
/// lane rider's; this holds the basket's own looks: a new picture, the tutorial's dimming, the shake of a no.
/// </summary>
public sealed class FruitBasket : Component
{
    /// <summary>Its lane's index, left to right.</summary>
    public int set { get; init; }
    public bool isreverse { get; init; }
    public LaneRider Rider { get; init; } = null!;
    public BasketPicture BasketRenderer { get; init; } = null!;
    public Color DullColor { get; init; } = FruitSettings.DullColor;

    /// <summary>The kind shown now (the lane rider's kind).</summary>
    public int basket_id => Rider.Kind;
    public bool isMoving => Rider.Moving;
    public float speed => Rider.Speed;

    /// <summary>Shows a kind: its picture and its name ("Basket_Pear_7").</summary>
    public void SetNewImage(int kind)
    {
        Rider.SetKind(kind);
        BasketRenderer.Kind = (ProduceKind)kind;
    }

    /// <summary>The tutorial's look: lit when its kind is the one asked for, dull otherwise.</summary>
    public void SetTutorialImg(int wanted) => Rider.Light(basket_id == wanted, DullColor);

    /// <summary>The "BasketWrong" answer: the basket's picture shakes.</summary>
    public void Wrong() => LaneMotions.Shake(Node, FruitSettings.ShakeDistance, FruitSettings.ShakeTime);

    public void Right() => LaneMotions.Pop(Node, FruitSettings.PopScale, FruitSettings.PopTime);
}
