namespace Korv;

/// <summary>The dishes of the packing department's game: what a plate carries and a box's sticker asks for.</summary>
public enum DishKind
{
    Burger, Pizza, Noodles, Fries, Sushi, Salad, HotDog, Sandwich,
}
