/*
 * Supplies the Italian texts as a StringTable carrying the code "it", the name "Italiano" and a
 * dictionary from shared keys to wording. A single static method assembles all three on demand,
 * with no field, cache or set-up step behind it. Because the pairs are added while the method
 * runs, a repeated key surfaces as an exception at that moment and not during the build, so it is
 * worth running the method after adding entries. An absent key is quieter: the English text takes
 * its place. Section comments group the pairs by the screen that uses them; their order has no
 * effect on a lookup by key.
 */
namespace Korv;

/// <summary>Italian, talking to the child with "tu".</summary>
internal static class ItalianStrings
{
    /// <summary>
    /// The speaker changes between entries. "YourName" is the child's own sign ("Il mio mercato"),
    /// the tutorial and reminders speak to the child ("il tuo mercato"), and the consent buttons
    /// are the child's answer in the first person ("Accetto", "Rifiuto"), unlike ordinary buttons
    /// such as "Chiudi" or "Condividi". Keep each entry in its own voice. "ConsentBody" makes two
    /// statements, that the ads are for the game maker's own games and that the data stays on this
    /// computer; if either changes, this text and its translations must change too. With 3,
    /// "RankText" gives "Posizione 3" and "AdClosesIn" gives "Si chiude tra 3".
    /// </summary>
    public static StringTable Create() => new("it", "Italiano", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Il mio mercato" },
        { "Fill Stock", "Rifornisci" },
        { "tutorialmain1", "Ciao! Questo mercato è tutto tuo!" },
        { "tutorialmain2", "I clienti vengono qui a fare la spesa. Aiutiamoli!" },
        { "tutorialmain3", "Oh no, lo scaffale è vuoto! Toccalo per riempirlo." },
        { "tutorialmain4", "Ottimo lavoro! Ora tocca lo scaffale per aiutare il cliente." },
        { "tutorialmain5", "Grande! Ora porta il cliente alla cassa per pagare." },
        { "tutorialmain6", "Fantastico! Miglioriamo il tuo mercato. Tocca il pulsante di potenziamento!" },
        { "tutorialcarparking", "Ci sono auto in attesa! Tocca il pulsante dell'auto per parcheggiarle." },
        { "tutorialhomedelivery", "Un cliente vuole la spesa a casa! Tocca il pulsante della consegna." },
        { "Seconds", "secondi" },
        { "Orders", "ordini" },
        { "RankText", "Posizione {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Il tuo mercato ti aspetta!" },
        { "notification1", "I tuoi clienti ti aspettano! Vieni ad aprire il mercato." },
        { "notification2", "Gli scaffali sono vuoti. Ci dai una mano?" },
        { "notification3", "Oggi è il giorno giusto per preparare torte buonissime!" },
        { "notification4", "Al mercato comincia una nuova giornata!" },
        { "notification5", "Il tuo giro gratis della ruota ti aspetta!" },
        { "notification6", "Torna a prendere il tuo premio del giorno!" },
        { "notification7", "La macchina dei popcorn è pronta a scoppiettare!" },
        { "notification8", "I pesci saltano! È ora di pescare." },
        { "notification9", "I giocattoli si sono nascosti. Riesci a trovarli?" },
        { "notification10", "Ci sono auto in fila per parcheggiare!" },
        { "notification11", "Una consegna è pronta a partire!" },
        { "notification12", "Il pavimento del mercato ha bisogno di una pulita." },
        { "notification13", "I cesti di frutta aspettano di essere riempiti!" },
        { "notification14", "Verdure fresche appena arrivate con il camion!" },
        { "notification15", "I clienti adorano il tuo mercato. Vieni a salutarli!" },
        { "notification16", "È ora di rendere il tuo mercato ancora più grande!" },
        { "notification17", "Il registratore di cassa è pronto a suonare!" },
        { "notification18", "Dolcetti golosi ti aspettano nel negozio di caramelle!" },
        { "notification19", "La macchina dei peluche ha nuovi premi!" },
        { "notification20", "Fai una partitina nel tuo mercato oggi!" },
        { "notification21", "I tuoi amici del mercato dicono: torna presto!" },
        { "share detail", "Gestisci il tuo mercato in Tillmore, un gioco divertente per bambini!" },

        // Home screen and its panels.
        { "Play", "Gioca" },
        { "Settings", "Impostazioni" },
        { "Sound", "Suoni" },
        { "Music", "Musica" },
        { "Vibration", "Vibrazione" },
        { "On", "Acceso" },
        { "Off", "Spento" },
        { "Language", "Lingua" },
        { "Languages", "Lingue" },
        { "MoreGames", "Altri giochi" },
        { "RateUs", "Valutaci" },
        { "Share", "Condividi" },
        { "ShareCopied", "Copiato! Ora incollalo per condividere." },
        { "PrivacyPolicy", "Privacy" },
        { "Feedback", "Scrivici" },
        { "ExitQuestion", "Uscire?" },
        { "ExitConfirm", "Vuoi davvero uscire?" },
        { "Yes", "Sì" },
        { "No", "No" },
        { "UpdateAvailable", "Nuovo aggiornamento!" },
        { "UpdateReady", "È pronta una nuova versione di Tillmore" },
        { "UpdateNow", "Aggiorna ora" },
        { "Later", "Più tardi" },
        { "Spin", "Gira" },
        { "Close", "Chiudi" },
        { "OK", "OK" },
        { "Loading", "Caricamento…" },
        { "Gallery", "Galleria" },

        // House ads and consent.
        { "Advertisement", "Pubblicità" },
        { "AdClosesIn", "Si chiude tra {0}" },
        { "WatchToEnd", "Guarda fino alla fine per avere il premio" },
        { "Reward", "Premio" },
        { "ConsentTitle", "Prima di giocare" },
        { "ConsentBody", "Mostriamo solo pubblicità dei nostri giochi. I tuoi dati restano su questo computer." },
        { "ConsentAccept", "Accetto" },
        { "ConsentDecline", "Rifiuto" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Lasciare il gioco?" },
        { "BackToMarket", "Torna al mercato" },
    });
}
