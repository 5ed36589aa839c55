using Korv.Engine;

namespace Korv;

/// <summary>
/// One small truck on the road (the game's car manager for it): its number, the kind it carries, whether
/// its load has gone, its facing, its exhaust. Riding and the tap are the lane rider's; this holds the
/// truck's own looks: a new load in its colour, the hint's tint, the shake of a no.
/// </summary>
public sealed class SmallTruck : Component
{
    public int myid { get; init; }
    /// <summary>Drives right to left (its picture turned round).</summary>
    public bool isFlipped { get; init; }
    public LaneRider Rider { get; init; } = null!;
    public TruckPicture carSpriteColor { get; init; } = null!;
    public TruckSmoke? CarSmoke { get; init; }

    /// <summary>The vegetable kind it carries (an index of the game's vegetables); kept while empty.</summary>
    public int CarFruitId { get; private set; }
    /// <summary>Its load has been taken (or it was never loaded): taps are ignored.</summary>
    public bool isEmpty { get; private set; } = true;

    /// <summary>Loads it with a kind: the body takes the load's colour in a random shade, the bed fills, its name follows.</summary>
    public void TruckVegeteblesChange(int vegNo, int shade)
    {
        CarFruitId = vegNo;
        carSpriteColor.Load = VegetableSettings.Vegetables[vegNo];
        carSpriteColor.Shade = shade;
        carSpriteColor.Pieces = VegetableSettings.PiecesPerLoad[vegNo];
        Rider.SetKind(vegNo);
        isEmpty = false;
        VegetableHitClear();
    }

    /// <summary>The load is taken: the truck is empty from now on and no longer answers to its kind's name.</summary>
    public void Empty()
    {
        isEmpty = true;
        Rider.SetKind(VegetableSettings.Vegetables.Length);
    }

    /// <summary>The hint's tint: lit when it carries the wanted kind, dimmed otherwise.</summary>
    public void VegetableHintApply(int wanted) => Rider.Light(!isEmpty && CarFruitId == wanted, VegetableSettings.HintColor);

    public void VegetableHitClear() => Rider.Light(true, Color.White);

    public void Wrong() => LaneMotions.Shake(Node, VegetableSettings.ShakeDistance, VegetableSettings.ShakeTime);

    public void Touch() => LaneMotions.Pop(Node, VegetableSettings.PopScale, VegetableSettings.PopTime);
}
