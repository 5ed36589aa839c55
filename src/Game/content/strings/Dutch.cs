/*
 * Supplies the Dutch texts of the game as one key-to-text table, covering the tutorial, reminders,
 * home screen, ads, consent and exit questions. The class keeps no state: its one method fills a
 * new dictionary and passes it, with the language code and the language's own name, to a
 * StringTable. Two calls therefore give two separate tables, and a caller that wants to share one
 * must hold on to it. Keys are what the two languages have in common and stay untranslated; only
 * the values are Dutch. A mistyped key still compiles, and by the rule stated on EnglishStrings
 * the player then sees the English text.
 */
namespace Korv;

/// <summary>Dutch, talking to the child with "je". The market is a "winkel": a "markt" would be an open-air one.</summary>
internal static class DutchStrings
{
    /// <summary>
    /// Builds the table afresh on each call, because this is a method body and not a stored field.
    /// "RankText" and "AdClosesIn" carry a {0} that must survive any rewording: with 3 they read
    /// "Plaats 3" and "Sluit over 3". Neither text adds a unit, so one that should be shown has to
    /// come in with the value. "Seconds" and "Orders" are lower case because they follow a number
    /// in the goal panel, as in "30 seconden". The tutorial names buttons by what they do
    /// ("verbeterknop", "autoknop", "bezorgknop"), and "BackToMarket" repeats the "winkel" of
    /// "YourName"; change such words together.
    /// </summary>
    public static StringTable Create() => new("nl", "Nederlands", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Mijn winkel" },
        { "Fill Stock", "Bijvullen" },
        { "tutorialmain1", "Hallo! Welkom in je eigen winkel!" },
        { "tutorialmain2", "Hier komen klanten boodschappen doen. Laten we ze helpen!" },
        { "tutorialmain3", "Oh nee, het schap is leeg! Tik erop om het bij te vullen." },
        { "tutorialmain4", "Goed gedaan! Tik nu op het schap om de klant te helpen." },
        { "tutorialmain5", "Super! Breng de klant nu naar de kassa om te betalen." },
        { "tutorialmain6", "Top! Maak je winkel nog beter: tik op de verbeterknop!" },
        { "tutorialcarparking", "Er wachten auto's! Tik op de autoknop om ze te helpen parkeren." },
        { "tutorialhomedelivery", "Een klant wil de boodschappen thuis! Tik op de bezorgknop." },
        { "Seconds", "seconden" },
        { "Orders", "bestellingen" },
        { "RankText", "Plaats {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Je winkel mist je!" },
        { "notification1", "Je klanten wachten! Kom de winkel openen." },
        { "notification2", "De schappen zijn leeg. Help je mee?" },
        { "notification3", "Vandaag is een fijne dag om lekkere taarten te bakken!" },
        { "notification4", "Er begint een nieuwe dag in de winkel!" },
        { "notification5", "Je gratis draai aan het rad wacht op je!" },
        { "notification6", "Kom je dagelijkse beloning halen!" },
        { "notification7", "De popcornmachine staat klaar om te poffen!" },
        { "notification8", "De vissen springen! Tijd om te vissen." },
        { "notification9", "Het speelgoed heeft zich verstopt. Kun jij het vinden?" },
        { "notification10", "Er staan auto's in de rij om te parkeren!" },
        { "notification11", "Er staat een bezorging klaar!" },
        { "notification12", "De winkelvloer kan wel een poetsbeurt gebruiken." },
        { "notification13", "De fruitmanden wachten om gevuld te worden!" },
        { "notification14", "Verse groenten zijn net met de vrachtwagen gekomen!" },
        { "notification15", "Klanten zijn dol op je winkel. Kom even gedag zeggen!" },
        { "notification16", "Tijd om je winkel nog groter te maken!" },
        { "notification17", "De kassa staat klaar om te rinkelen!" },
        { "notification18", "Er wacht iets lekkers in de snoepwinkel!" },
        { "notification19", "De grijpmachine heeft nieuwe prijzen!" },
        { "notification20", "Speel vandaag even een spelletje in je winkel!" },
        { "notification21", "Je winkelvriendjes zeggen: kom snel terug!" },
        { "share detail", "Word de baas van je eigen winkel in Tillmore, een leuk spel voor kinderen!" },

        // Home screen and its panels.
        { "Play", "Spelen" },
        { "Settings", "Instellingen" },
        { "Sound", "Geluid" },
        { "Music", "Muziek" },
        { "Vibration", "Trillen" },
        { "On", "Aan" },
        { "Off", "Uit" },
        { "Language", "Taal" },
        { "Languages", "Talen" },
        { "MoreGames", "Meer spellen" },
        { "RateUs", "Beoordeel ons" },
        { "Share", "Delen" },
        { "ShareCopied", "Gekopieerd! Plak het om te delen." },
        { "PrivacyPolicy", "Privacy" },
        { "Feedback", "Schrijf ons" },
        { "ExitQuestion", "Stoppen?" },
        { "ExitConfirm", "Wil je echt weggaan?" },
        { "Yes", "Ja" },
        { "No", "Nee" },
        { "UpdateAvailable", "Nieuwe update!" },
        { "UpdateReady", "Er is een nieuwe versie van Tillmore" },
        { "UpdateNow", "Nu bijwerken" },
        { "Later", "Later" },
        { "Spin", "Draaien" },
        { "Close", "Sluiten" },
        { "OK", "OK" },
        { "Loading", "Laden…" },
        { "Gallery", "Galerij" },

        // House ads and consent.
        { "Advertisement", "Advertentie" },
        { "AdClosesIn", "Sluit over {0}" },
        { "WatchToEnd", "Kijk tot het einde voor je beloning" },
        { "Reward", "Beloning" },
        { "ConsentTitle", "Voordat je gaat spelen" },
        { "ConsentBody", "We tonen alleen reclame voor onze eigen spellen. Je gegevens blijven op deze computer." },
        { "ConsentAccept", "Akkoord" },
        { "ConsentDecline", "Weigeren" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Spel verlaten?" },
        { "BackToMarket", "Terug naar de winkel" },
    });
}
