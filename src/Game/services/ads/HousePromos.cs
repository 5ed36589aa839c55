namespace Korv;

/// <summary>
/// Every promotion the house ads show, in the order they take turns: the game's own department games and
/// side activities first, then its rewards. Turns go round in order (no random draw), so a run stays
/// repeatable from its seed whatever ads it shows.
/// </summary>
public static class HousePromos
{
    public static readonly HousePromo[] All =
    {
        new()
        {
            Title = "Bake a yummy cake!", Subtitle = "Cake making in your Tillmore market", Tagline = "Bake a yummy cake!",
            Department = 2, CustomerCategory = 1, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(GoodId.Cupcake), PromoPicture.Of(GoodId.CakeSlice), PromoPicture.Of(GoodId.Donut) },
        },
        new()
        {
            Title = "Go fishing!", Subtitle = "Catch the funny fish in Tillmore", Tagline = "Go fishing!",
            Department = 4, CustomerCategory = 0, CustomerTheme = 2,
            Pictures = new[] { PromoPicture.Of(GoodId.FishBlue), PromoPicture.Of(GoodId.FishYellow), PromoPicture.Of(GoodId.Crab) },
        },
        new()
        {
            Title = "Pop the popcorn!", Subtitle = "Fill every box in Tillmore", Tagline = "Pop the popcorn!",
            Department = 5, CustomerCategory = 2, CustomerTheme = 3,
            Pictures = new[] { PromoPicture.Of(GoodId.PopcornBucket), PromoPicture.Of(GoodId.PopcornBox), PromoPicture.Of(GoodId.PopcornBag) },
        },
        new()
        {
            Title = "Fill the fruit basket!", Subtitle = "Weigh the fruit in Tillmore", Tagline = "Fill the fruit basket!",
            Department = 7, CustomerCategory = 3, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(GoodId.Apple), PromoPicture.Of(GoodId.Banana), PromoPicture.Of(GoodId.Grapes) },
        },
        new()
        {
            Title = "Find the toys!", Subtitle = "The toy finder in Tillmore", Tagline = "Find the toys!",
            Department = 8, CustomerCategory = 4, CustomerTheme = 2,
            Pictures = new[] { PromoPicture.Of(GoodId.Teddy), PromoPicture.Of(GoodId.Duck), PromoPicture.Of(GoodId.Robot) },
        },
        new()
        {
            Title = "Drive the veggie trucks!", Subtitle = "Bring the vegetables to Tillmore", Tagline = "Drive the veggie trucks!",
            Department = 6, CustomerCategory = 5, CustomerTheme = 3,
            Pictures = new[] { PromoPicture.Of(GoodId.Carrot), PromoPicture.Of(GoodId.Tomato), PromoPicture.Of(GoodId.Corn) },
        },
        new()
        {
            Title = "Stack the shelves!", Subtitle = "The grocery game in Tillmore", Tagline = "Stack the shelves!",
            Department = 1, CustomerCategory = 1, CustomerTheme = 2,
            Pictures = new[] { PromoPicture.Of(GoodId.Milk), PromoPicture.Of(GoodId.Bread), PromoPicture.Of(GoodId.Cheese) },
        },
        new()
        {
            Title = "Sweet candy shop!", Subtitle = "Sell lollipops in Tillmore", Tagline = "Sweet candy shop!",
            Department = 9, CustomerCategory = 2, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(GoodId.Lollipop), PromoPicture.Of(GoodId.CandyCane), PromoPicture.Of(GoodId.ChocolateBar) },
        },
        new()
        {
            Title = "Spin the wheel!", Subtitle = "Win coins and cash every day", Tagline = "Spin the wheel for prizes!",
            BadgeIcon = UiIcon.Star, RewardColor = Palette.Purple, CustomerCategory = 4, CustomerTheme = 3,
            Pictures = new[] { PromoPicture.Of(UiIcon.Coin), PromoPicture.Of(UiIcon.Star), PromoPicture.Of(UiIcon.Note) },
        },
        new()
        {
            Title = "A gift every day!", Subtitle = "Come back for your daily reward", Tagline = "A gift every day!",
            BadgeIcon = UiIcon.Coin, RewardColor = Palette.Orange, CustomerCategory = 0, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(UiIcon.Coin), PromoPicture.Of(UiIcon.Note), PromoPicture.Of(UiIcon.Coin) },
        },
    };
}
