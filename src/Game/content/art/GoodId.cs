namespace Korv;

/// <summary>
/// Every good the game can show, grouped by the department that sells it. A department's first goods
/// are the ones its cupboard shows at its lowest levels, so new goods join the end of their group.
/// </summary>
public enum GoodId
{
    // Fruit (department 7)
    Apple, Banana, Orange, Grapes, Strawberry, Watermelon, Pear, Cherries,
    // Vegetables (6)
    Carrot, Tomato, Broccoli, Corn, Eggplant, Potato, Onion, Pepper,
    // Cakes (2)
    Cupcake, Donut, CakeSlice, Cookie, Croissant, Muffin, Pie, Macaron,
    // Fish (4)
    FishBlue, FishYellow, FishRed, Shrimp, Crab, Octopus, Lobster, Starfish,
    // Popcorn (5): the cinema-snack stand
    PopcornBucket, PopcornBox, PopcornBag, CaramelPopcorn, Nachos, HotDog, Soda, Pretzel,
    // Toys (8)
    Teddy, Ball, ToyCar, Duck, Robot, Blocks, Kite, Rocket,
    // Candy (9)
    Lollipop, WrappedCandy, CandyCane, ChocolateBar, JellyBeans, CottonCandy, Gumball, Marshmallow,
    // Groceries (1)
    Milk, Bread, Eggs, Cheese, Juice, Cereal, Rice, Honey,
    // Packed food (3)
    LunchBox, Jar, Can, Sandwich, NoodleCup, PizzaBox, Bento, Crisps,
}
