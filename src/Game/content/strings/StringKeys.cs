namespace Korv;

/// <summary>
/// The keys of the string tables, so code names a text once and a typo is a compile error. The values
/// are the keys themselves: the market, tutorial, notification and share keys keep the exact spelling
/// the rest of the game was written against ("Fill Stock", "share detail", "tutorialmain1", ...).
/// </summary>
public static class StringKeys
{
    // Market, tutorial and mini-games.
    public const string YourName = "YourName";
    public const string FillStock = "Fill Stock";
    public const string TutorialMain1 = "tutorialmain1";
    public const string TutorialMain2 = "tutorialmain2";
    public const string TutorialMain3 = "tutorialmain3";
    public const string TutorialMain4 = "tutorialmain4";
    public const string TutorialMain5 = "tutorialmain5";
    public const string TutorialMain6 = "tutorialmain6";
    public const string TutorialCarParking = "tutorialcarparking";
    public const string TutorialHomeDelivery = "tutorialhomedelivery";
    /// <summary>The panel that ends the market tutorial: its title, its three steps and its button.</summary>
    public const string HowToProgress = "HowToProgress";
    public const string HowToProgress1 = "HowToProgress1";
    public const string HowToProgress2 = "HowToProgress2";
    public const string HowToProgress3 = "HowToProgress3";
    public const string Understood = "Understood";
    public const string Seconds = "Seconds";
    public const string Orders = "Orders";
    /// <summary>"Rank {0}": the leaderboard rank, with the number as argument 0.</summary>
    public const string RankText = "RankText";
    /// <summary>A customer's wish said aloud, "I would like {0}!", with one, two or three departments.</summary>
    public const string WishOne = "WishOne", WishTwo = "WishTwo", WishThree = "WishThree";

    /// <summary>The departments 1 to 9 as a customer names what it wants ("cakes", "toys"); the counter is never wished for.</summary>
    public static readonly string[] WishedDepartment =
    [
        "", "WishGrocery", "WishCake", "WishPacking", "WishFish", "WishPopCorn", "WishVegetable", "WishFruit", "WishToy", "WishCandy",
    ];

    // The game's name, reminders and sharing.
    public const string Tillmore = "Tillmore";
    public const string NotificationTitle = "notificationtitle";
    public const string ShareDetail = "share detail";
    public const int NotificationCount = 21;

    // Home screen and its panels.
    public const string Play = "Play";
    public const string Settings = "Settings";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibration = "Vibration";
    public const string On = "On";
    public const string Off = "Off";
    public const string Language = "Language";
    public const string Languages = "Languages";
    public const string MoreGames = "MoreGames";
    public const string RateUs = "RateUs";
    public const string Share = "Share";
    public const string ShareCopied = "ShareCopied";
    public const string GateTitle = "GateTitle";
    public const string GateQuestion = "GateQuestion";
    public const string GateHoldLine = "GateHoldLine";
    public const string GateHoldButton = "GateHoldButton";
    public const string GateSpoken = "GateSpoken";
    /// <summary>The notice that this run's progress cannot be saved: its first line and the reason.</summary>
    public const string SaveNotKept = "SaveNotKept";
    public const string SaveNotKeptWhy = "SaveNotKeptWhy";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string Feedback = "Feedback";
    public const string ExitQuestion = "ExitQuestion";
    public const string ExitConfirm = "ExitConfirm";
    public const string Yes = "Yes";
    public const string No = "No";
    public const string UpdateAvailable = "UpdateAvailable";
    public const string UpdateReady = "UpdateReady";
    public const string UpdateNow = "UpdateNow";
    public const string Later = "Later";
    public const string Spin = "Spin";
    public const string Close = "Close";
    public const string OK = "OK";
    public const string Loading = "Loading";
    public const string Gallery = "Gallery";

    // The grown-ups' corner and the break card.
    public const string CornerTitle = "GrownUpsCorner";
    public const string ReadAloudRow = "ReadAloudRow";
    public const string BreakReminder = "BreakReminder";
    /// <summary>"{0} min": a reminder choice, the minutes as argument 0.</summary>
    public const string MinutesShort = "MinutesShort";
    public const string ResetProgress = "ResetProgress";
    public const string ResetQuestion = "ResetQuestion";
    public const string ResetFailed = "ResetFailed";
    public const string BreakTitle = "BreakTitle";
    public const string BreakLine = "BreakLine";

    // House ads and consent.
    public const string Advertisement = "Advertisement";
    /// <summary>"Ad closes in {0}": the seconds left as argument 0.</summary>
    public const string AdClosesIn = "AdClosesIn";
    public const string WatchToEnd = "WatchToEnd";
    public const string Reward = "Reward";
    public const string ConsentTitle = "ConsentTitle";
    public const string ConsentBody = "ConsentBody";
    public const string ConsentAccept = "ConsentAccept";
    public const string ConsentDecline = "ConsentDecline";

    // The headline above a full-screen house ad, by kind of ad.
    public const string AdTryThisGame = "AdTryThisGame";
    public const string AdWatchAndWin = "AdWatchAndWin";
    public const string AdWelcomeBack = "AdWelcomeBack";

    // The house-ad promotions: a title for the card's ribbon (and the banner, unless it has a tagline of its
    // own) and a line under the pictures. The ribbon and the banner hold about 24 letters, the line about 34.
    public const string PromoCakeTitle = "PromoCakeTitle";
    public const string PromoCakeLine = "PromoCakeLine";
    public const string PromoFishingTitle = "PromoFishingTitle";
    public const string PromoFishingLine = "PromoFishingLine";
    public const string PromoPopcornTitle = "PromoPopcornTitle";
    public const string PromoPopcornLine = "PromoPopcornLine";
    public const string PromoFruitTitle = "PromoFruitTitle";
    public const string PromoFruitLine = "PromoFruitLine";
    public const string PromoToysTitle = "PromoToysTitle";
    public const string PromoToysLine = "PromoToysLine";
    public const string PromoVeggiesTitle = "PromoVeggiesTitle";
    public const string PromoVeggiesLine = "PromoVeggiesLine";
    public const string PromoShelvesTitle = "PromoShelvesTitle";
    public const string PromoShelvesLine = "PromoShelvesLine";
    public const string PromoCandyTitle = "PromoCandyTitle";
    public const string PromoCandyLine = "PromoCandyLine";
    public const string PromoWheelTitle = "PromoWheelTitle";
    public const string PromoWheelLine = "PromoWheelLine";
    public const string PromoWheelTagline = "PromoWheelTagline";
    public const string PromoGiftTitle = "PromoGiftTitle";
    public const string PromoGiftLine = "PromoGiftLine";

    // Leaving a game scene.
    public const string LeaveGameQuestion = "LeaveGameQuestion";
    public const string BackToMarket = "BackToMarket";

    // The market's floor notices, refill and rate panels, and the upgrade panel.
    public const string NoCustomerHere = "NoCustomerHere";
    public const string CustomerLeft = "CustomerLeft";
    public const string FreeRefill = "FreeRefill";
    public const string WatchVideo = "WatchVideo";
    public const string WaitingToPay = "WaitingToPay";
    public const string RateUsBody = "RateUsBody";
    public const string CarParking = "CarParking";
    public const string HomeDelivery = "HomeDelivery";
    public const string Cleaning = "Cleaning";
    public const string Dashboard = "Dashboard";
    /// <summary>The caption of the dashboard's lifetime sales, so it is never taken for the cash in hand.</summary>
    public const string TotalSales = "TotalSales";
    /// <summary>The upgrade panel's title.</summary>
    public const string Upgrade = "Upgrade";
    /// <summary>"Level {0}": a store level, with its number as argument 0.</summary>
    public const string Level = "Level";
    public const string Buy = "Buy";

    private static readonly string[] NotificationKeys = BuildNotificationKeys();

    /// <summary>The key of reminder n, 1 to <see cref="NotificationCount"/> ("notification7"); built once.</summary>
    public static string Notification(int n)
    {
        if (n < 1 || n > NotificationCount) throw new ArgumentOutOfRangeException(nameof(n), n, "reminders are numbered 1 to 21");
        return NotificationKeys[n - 1];
    }

    private static string[] BuildNotificationKeys()
    {
        var keys = new string[NotificationCount];
        for (int i = 0; i < keys.Length; i++) keys[i] = "notification" + (i + 1);
        return keys;
    }
}
