namespace Korv;

/// <summary>
/// Every promotion the house ads show, in the order they take turns: the game's own department games and
/// side activities first, then its rewards. Turns go round in order (no random draw), so a run stays
/// repeatable from its seed whatever ads it shows. Their words live in the string tables, under the keys
/// named here, so every promotion speaks the player's language. A game's promotion names the scene its
/// "Play" leads to (the dedicated game of the department, the candy shop's own serving game).
/// </summary>
public static class HousePromos
{
    public static readonly HousePromo[] All =
    {
        new()
        {
            TitleKey = StringKeys.PromoCakeTitle, Scene = "CakeMaking", SubtitleKey = StringKeys.PromoCakeLine,
            Department = 2, CustomerCategory = 1, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(GoodId.Cupcake), PromoPicture.Of(GoodId.CakeSlice), PromoPicture.Of(GoodId.Donut) },
        },
        new()
        {
            TitleKey = StringKeys.PromoFishingTitle, Scene = "Fishing", SubtitleKey = StringKeys.PromoFishingLine,
            Department = 4, CustomerCategory = 0, CustomerTheme = 2,
            Pictures = new[] { PromoPicture.Of(GoodId.FishBlue), PromoPicture.Of(GoodId.FishYellow), PromoPicture.Of(GoodId.Crab) },
        },
        new()
        {
            TitleKey = StringKeys.PromoPopcornTitle, Scene = "PopcornMachine", SubtitleKey = StringKeys.PromoPopcornLine,
            Department = 5, CustomerCategory = 2, CustomerTheme = 3,
            Pictures = new[] { PromoPicture.Of(GoodId.PopcornBucket), PromoPicture.Of(GoodId.PopcornBox), PromoPicture.Of(GoodId.PopcornBag) },
        },
        new()
        {
            TitleKey = StringKeys.PromoFruitTitle, Scene = "WeighingMachine", SubtitleKey = StringKeys.PromoFruitLine,
            Department = 7, CustomerCategory = 3, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(GoodId.Apple), PromoPicture.Of(GoodId.Banana), PromoPicture.Of(GoodId.Grapes) },
        },
        new()
        {
            TitleKey = StringKeys.PromoToysTitle, Scene = "ToyFinder", SubtitleKey = StringKeys.PromoToysLine,
            Department = 8, CustomerCategory = 4, CustomerTheme = 2,
            Pictures = new[] { PromoPicture.Of(GoodId.Teddy), PromoPicture.Of(GoodId.Duck), PromoPicture.Of(GoodId.Robot) },
        },
        new()
        {
            TitleKey = StringKeys.PromoVeggiesTitle, Scene = "VegetableTrucks", SubtitleKey = StringKeys.PromoVeggiesLine,
            Department = 6, CustomerCategory = 5, CustomerTheme = 3,
            Pictures = new[] { PromoPicture.Of(GoodId.Carrot), PromoPicture.Of(GoodId.Tomato), PromoPicture.Of(GoodId.Corn) },
        },
        new()
        {
            TitleKey = StringKeys.PromoShelvesTitle, Scene = "GroceryShelves", SubtitleKey = StringKeys.PromoShelvesLine,
            Department = 1, CustomerCategory = 1, CustomerTheme = 2,
            Pictures = new[] { PromoPicture.Of(GoodId.Milk), PromoPicture.Of(GoodId.Bread), PromoPicture.Of(GoodId.Cheese) },
        },
        new()
        {
            TitleKey = StringKeys.PromoCandyTitle, Scene = "Candy", SubtitleKey = StringKeys.PromoCandyLine,
            Department = 9, CustomerCategory = 2, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(GoodId.Lollipop), PromoPicture.Of(GoodId.CandyCane), PromoPicture.Of(GoodId.ChocolateBar) },
        },
        new()
        {
            TitleKey = StringKeys.PromoWheelTitle, SubtitleKey = StringKeys.PromoWheelLine, TaglineKey = StringKeys.PromoWheelTagline,
            BadgeIcon = UiIcon.Star, RewardColor = Palette.Purple, CustomerCategory = 4, CustomerTheme = 3,
            Pictures = new[] { PromoPicture.Of(UiIcon.Coin), PromoPicture.Of(UiIcon.Star), PromoPicture.Of(UiIcon.Note) },
        },
        new()
        {
            TitleKey = StringKeys.PromoGiftTitle, SubtitleKey = StringKeys.PromoGiftLine,
            BadgeIcon = UiIcon.Coin, RewardColor = Palette.Orange, CustomerCategory = 0, CustomerTheme = 1,
            Pictures = new[] { PromoPicture.Of(UiIcon.Coin), PromoPicture.Of(UiIcon.Note), PromoPicture.Of(UiIcon.Coin) },
        },
    };
}
