/*
 * Supplies the German texts, keyed by the same strings as the English reference. One static method
 * does the work: it fills a dictionary and gives it to a new StringTable with the code "de" and
 * the name "Deutsch". The class stores nothing, so the returned table belongs to the caller and a
 * later call does not hand back the same one. The split to keep in mind when editing is that the
 * left string of a pair is an identifier and must match the English one letter for letter, while
 * the right string is free text, apart from the {0} place that some entries contain.
 */
namespace Korv;

/// <summary>German, talking to the child with "du".</summary>
internal static class GermanStrings
{
    /// <summary>
    /// Nouns keep their capital even where a number comes first, so the goal panel's words give "30
    /// Sekunden" and "5 Bestellungen"; lower-casing them to match the Dutch or French table would
    /// be a spelling mistake. "RankText" turns 1 into "Platz 1", and "AdClosesIn" turns 5 into
    /// "Werbung endet in 5", with no unit of its own. Buttons in the tutorial are called "Knopf"
    /// with the purpose in front ("Ausbau-Knopf", "Auto-Knopf", "Liefer-Knopf"), a pattern to keep
    /// when another is added. "WatchToEnd" and "Reward" share the word "Belohnung", so the child
    /// recognises what was promised; reword both or neither.
    /// </summary>
    public static StringTable Create() => new("de", "Deutsch", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Mein Markt" },
        { "Fill Stock", "Auffüllen" },
        { "tutorialmain1", "Hallo! Willkommen in deinem eigenen Markt!" },
        { "tutorialmain2", "Hier kaufen Kunden ein. Komm, wir helfen ihnen!" },
        { "tutorialmain3", "Oh nein, das Regal ist leer! Tippe darauf, um es aufzufüllen." },
        { "tutorialmain4", "Gut gemacht! Tippe jetzt auf das Regal, um dem Kunden zu helfen." },
        { "tutorialmain5", "Super! Bring den Kunden jetzt zum Bezahlen an die Kasse." },
        { "tutorialmain6", "Toll! Mach deinen Markt noch besser: Tippe auf den Ausbau-Knopf!" },
        { "tutorialcarparking", "Draußen warten Autos! Tippe auf den Auto-Knopf zum Einparken." },
        { "tutorialhomedelivery", "Ein Kunde möchte seinen Einkauf nach Hause! Tippe auf den Liefer-Knopf." },
        { "Seconds", "Sekunden" },
        { "Orders", "Bestellungen" },
        { "RankText", "Platz {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Dein Markt vermisst dich!" },
        { "notification1", "Deine Kunden warten! Komm und öffne den Markt." },
        { "notification2", "Die Regale sind leer. Hilfst du beim Auffüllen?" },
        { "notification3", "Heute ist ein toller Tag zum Kuchenbacken!" },
        { "notification4", "Ein neuer Tag im Markt beginnt!" },
        { "notification5", "Dein Gratis-Dreh am Glücksrad wartet!" },
        { "notification6", "Komm und hol dir deine tägliche Belohnung!" },
        { "notification7", "Die Popcornmaschine ist bereit zum Poppen!" },
        { "notification8", "Die Fische springen! Zeit zum Angeln." },
        { "notification9", "Die Spielsachen haben sich versteckt. Findest du sie?" },
        { "notification10", "Autos stehen Schlange zum Parken!" },
        { "notification11", "Eine Lieferung ist bereit zur Abfahrt!" },
        { "notification12", "Der Boden im Markt braucht eine kleine Putzrunde." },
        { "notification13", "Die Obstkörbe wollen gefüllt werden!" },
        { "notification14", "Frisches Gemüse ist gerade mit dem Laster gekommen!" },
        { "notification15", "Die Kunden lieben deinen Markt. Komm und sag Hallo!" },
        { "notification16", "Zeit, deinen Markt noch größer zu machen!" },
        { "notification17", "Die Kasse ist bereit zum Klingeln!" },
        { "notification18", "Süße Leckereien warten im Süßwarenladen!" },
        { "notification19", "Der Greifautomat hat neue Gewinne!" },
        { "notification20", "Spiel heute eine kleine Runde in deinem Markt!" },
        { "notification21", "Deine Marktfreunde sagen: Komm bald wieder!" },
        { "share detail", "Führe deinen eigenen Markt in Tillmore, einem lustigen Spiel für Kinder!" },

        // Home screen and its panels.
        { "Play", "Spielen" },
        { "Settings", "Einstellungen" },
        { "Sound", "Ton" },
        { "Music", "Musik" },
        { "Vibration", "Vibration" },
        { "On", "An" },
        { "Off", "Aus" },
        { "Language", "Sprache" },
        { "Languages", "Sprachen" },
        { "MoreGames", "Mehr Spiele" },
        { "RateUs", "Bewerten" },
        { "Share", "Teilen" },
        { "ShareCopied", "Kopiert! Jetzt einfügen und teilen." },
        { "PrivacyPolicy", "Datenschutz" },
        { "Feedback", "Schreib uns" },
        { "ExitQuestion", "Beenden?" },
        { "ExitConfirm", "Möchtest du wirklich gehen?" },
        { "Yes", "Ja" },
        { "No", "Nein" },
        { "UpdateAvailable", "Neues Update!" },
        { "UpdateReady", "Eine neue Version von Tillmore ist da" },
        { "UpdateNow", "Aktualisieren" },
        { "Later", "Später" },
        { "Spin", "Drehen" },
        { "Close", "Schließen" },
        { "OK", "OK" },
        { "Loading", "Lädt…" },
        { "Gallery", "Galerie" },

        // House ads and consent.
        { "Advertisement", "Werbung" },
        { "AdClosesIn", "Werbung endet in {0}" },
        { "WatchToEnd", "Schau bis zum Ende, dann gibt es deine Belohnung" },
        { "Reward", "Belohnung" },
        { "ConsentTitle", "Bevor es losgeht" },
        { "ConsentBody", "Wir zeigen nur Werbung für unsere eigenen Spiele. Deine Daten bleiben auf diesem Computer." },
        { "ConsentAccept", "Annehmen" },
        { "ConsentDecline", "Ablehnen" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Spiel verlassen?" },
        { "BackToMarket", "Zurück zum Markt" },
    });
}
