namespace Korv;

/// <summary>Every good the game can show, grouped by the department that sells it.</summary>
public enum GoodId
{
    // Fruit (department 7)
    Apple, Banana, Orange, Grapes, Strawberry, Watermelon, Pear, Cherries,
    // Vegetables (6)
    Carrot, Tomato, Broccoli, Corn, Eggplant, Potato, Onion, Pepper,
    // Cakes (2)
    Cupcake, Donut, CakeSlice, Cookie, Croissant,
    // Fish (4)
    FishBlue, FishYellow, FishRed, Shrimp, Crab,
    // Popcorn (5)
    PopcornBucket, PopcornBox, PopcornBag,
    // Toys (8)
    Teddy, Ball, ToyCar, Duck, Robot, Blocks,
    // Candy (9)
    Lollipop, WrappedCandy, CandyCane, ChocolateBar, JellyBeans,
    // Groceries (1)
    Milk, Bread, Eggs, Cheese, Juice, Cereal,
    // Packed food (3)
    LunchBox, Jar, Can,
}
