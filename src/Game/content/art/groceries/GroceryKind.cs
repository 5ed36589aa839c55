namespace Korv;

/// <summary>
/// The products of the grocery games' shelves, each one a shape and colour a child names without reading
/// its label. New products join the end.
/// </summary>
public enum GroceryKind
{
    Milk, Bread, Eggs, Cheese, Juice, Cereal, Rice, Honey, Jam, Tin, Crisps, Chocolate, Soda,
    Pasta, Coffee, Tea, Flour, Sugar, Biscuits, Oil, Water, Ketchup, Yogurt, Butter,
}
