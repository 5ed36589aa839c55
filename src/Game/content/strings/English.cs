/*
 * Supplies the English texts, which double as the fallback and as the list of keys a translator
 * works from. Its one method creates a dictionary and wraps it in a StringTable together with the
 * code "en" and the name "English"; nothing is cached or shared between calls. Renaming a key here
 * breaks the match with the same key in the other language classes and with any code that looks it
 * up by string, and the compiler notices none of that. Change a key in all these places in one go.
 * Rewording a value is local to English, unless the meaning changes and the translations must
 * follow.
 */
namespace Korv;

/// <summary>English: the reference table. Every other language has exactly these keys and the same {0}
/// places; a text missing elsewhere shows this one.</summary>
internal static class EnglishStrings
{
    /// <summary>
    /// The initializer calls Dictionary.Add for each pair, so a key entered twice compiles but
    /// throws an ArgumentException as soon as this method runs. Lookups use the default string
    /// comparison, where case and spaces count: "Fill Stock" and "share detail" contain a space,
    /// and "notificationtitle" has no capital. "RankText" with 2 reads "Rank 2". With
    /// string.Format, a translation that loses the {0} silently drops the number, while one that
    /// asks for a {1} throws if just one value is given. The reminders run from "notification1" to
    /// "notification21" without gaps or leading zeros, so a new one continues at 22.
    /// </summary>
    public static StringTable Create() => new("en", "English", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games. The tutorial lines are the teacher talking to a child.
        { "YourName", "My Market" },
        { "Fill Stock", "Fill Stock" },
        { "tutorialmain1", "Hello! Welcome to your very own market!" },
        { "tutorialmain2", "Customers come here to shop. Let's help them!" },
        { "tutorialmain3", "Oh no, the shelf is empty! Tap it to fill it up." },
        { "tutorialmain4", "Well done! Now tap the shelf to help your customer." },
        { "tutorialmain5", "Great job! Now take the customer to the counter to pay." },
        { "tutorialmain6", "Super! Let's make your market even better. Tap the upgrade button!" },
        { "tutorialcarparking", "Cars are waiting outside! Tap the car button to help them park." },
        { "tutorialhomedelivery", "A customer wants their shopping at home! Tap the delivery button." },
        { "Seconds", "Seconds" },
        { "Orders", "Orders" },
        { "RankText", "Rank {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Your market misses you!" },
        { "notification1", "Your customers are waiting! Come and open the market." },
        { "notification2", "The shelves are empty. Can you help fill them?" },
        { "notification3", "Today is a great day for baking yummy cakes!" },
        { "notification4", "A brand new day at the market is starting!" },
        { "notification5", "Your free spin of the wheel is waiting!" },
        { "notification6", "Come back and collect your daily reward!" },
        { "notification7", "The popcorn machine is ready to pop!" },
        { "notification8", "The fish are jumping! Time to go fishing." },
        { "notification9", "The toys are hiding. Can you find them?" },
        { "notification10", "Cars are lining up to park!" },
        { "notification11", "A delivery is ready to go out!" },
        { "notification12", "The market floor needs a little cleaning." },
        { "notification13", "The fruit baskets are waiting to be filled!" },
        { "notification14", "Fresh vegetables just arrived by truck!" },
        { "notification15", "Customers love your market. Come and say hello!" },
        { "notification16", "Time to make your market even bigger!" },
        { "notification17", "The cash register is ready to ring!" },
        { "notification18", "Sweet treats are waiting in the candy shop!" },
        { "notification19", "The claw machine has new prizes!" },
        { "notification20", "Play a quick game at your market today!" },
        { "notification21", "Your market friends say: come back soon!" },
        { "share detail", "Run your very own market in Tillmore, a fun game for kids!" },

        // Home screen and its panels.
        { "Play", "Play" },
        { "Settings", "Settings" },
        { "Sound", "Sound" },
        { "Music", "Music" },
        { "Vibration", "Vibration" },
        { "On", "On" },
        { "Off", "Off" },
        { "Language", "Language" },
        { "Languages", "Languages" },
        { "MoreGames", "More Games" },
        { "RateUs", "Rate Us" },
        { "Share", "Share" },
        { "ShareCopied", "Copied! Now paste it to share." },
        { "PrivacyPolicy", "Privacy Policy" },
        { "Feedback", "Feedback" },
        { "ExitQuestion", "Exit?" },
        { "ExitConfirm", "Do you really want to leave?" },
        { "Yes", "Yes" },
        { "No", "No" },
        { "UpdateAvailable", "Update available" },
        { "UpdateReady", "A new version of Tillmore is ready" },
        { "UpdateNow", "Update now" },
        { "Later", "Later" },
        { "Spin", "Spin" },
        { "Close", "Close" },
        { "OK", "OK" },
        { "Loading", "Loading…" },
        { "Gallery", "Gallery" },

        // House ads and consent.
        { "Advertisement", "Advertisement" },
        { "AdClosesIn", "Ad closes in {0}" },
        { "WatchToEnd", "Watch to the end to get your reward" },
        { "Reward", "Reward" },
        { "ConsentTitle", "Before we play" },
        { "ConsentBody", "We only show ads for our own games. Your game data stays on this computer." },
        { "ConsentAccept", "Accept" },
        { "ConsentDecline", "Decline" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Leave game?" },
        { "BackToMarket", "Back to market" },
    });
}
