using Korv.Engine;

namespace Korv;

/// <summary>
/// One plate on the belt ("Plate_Pizza_3"), riding the belt's lane: the lane moves it and brings it back
/// at the left; this holds the plate's own: its dish, its food and plate pictures, and its tap box, which
/// is off while the plate rides on empty.
/// </summary>
public sealed class DishItem : Component
{
    public LaneRider Rider = null!;
    /// <summary>The food's picture (it shakes on a wrong tap) and the plate's.</summary>
    public DishPicture FoodRendrer = null!;
    public PlatePicture DishRendrer = null!;
    public Collider? Collider;
    /// <summary>The draw that chose the dish (0 or 1: a wanted dish, if any box waits).</summary>
    public int randomImange;

    /// <summary>The dish on it (index into the dish kinds); −1 before its first.</summary>
    public int Id => Rider.Kind;

    /// <summary>Food on the plate and tappable (false once its food flew into a box).</summary>
    public bool HasFood => FoodRendrer.Node.ActiveSelf;

    /// <summary>A new dish on the plate: its name, its food, tappable again.</summary>
    public void Show(int kind)
    {
        Rider.SetKind(kind);
        FoodRendrer.Kind = (DishKind)kind;
        FoodRendrer.Node.SetActive(true);
        if (Collider != null) Collider.Enabled = true;
    }

    /// <summary>The food flew off: the empty plate rides on, not tappable, until the belt brings it back.</summary>
    public void Empty()
    {
        FoodRendrer.Node.SetActive(false);
        if (Collider != null) Collider.Enabled = false;
    }
}
