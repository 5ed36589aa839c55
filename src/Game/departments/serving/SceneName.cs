namespace Korv;

/// <summary>The departments by the names their scenes bear (0 is the checkout counter).</summary>
public enum SceneName
{
    Counter = 0,
    Grocery = 1,
    Cake = 2,
    Packing = 3,
    Fish = 4,
    PopCorn = 5,
    Vegetable = 6,
    Fruit = 7,
    Toy = 8,
    Candy = 9,
}
