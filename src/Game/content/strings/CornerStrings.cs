/*
 * Pairs a fixed list of string keys with one row of translated texts per language and adds the
 * pairs to string tables that the caller has already made. AddTo drives it: for each table it
 * passes the language code to TextsOf, gets back a row or null, and walks that row in step with
 * Keys. Nothing but position links a text to its key, so the key list and the language rows have
 * to change together. The tables passed in are the only thing modified.
 */
namespace Korv;

/// <summary>
/// The texts of the grown-ups' corner and the break card, in every language, kept together so the corner's
/// words are read and changed in one place; each is added to its language's table when the tables are made.
/// The grown-ups' texts speak to the parent (formal where the language has a choice), the card's to the child.
/// </summary>
internal static class CornerStrings
{
    // Keys, in the order of each row below.
    private static readonly string[] Keys =
    [
        StringKeys.CornerTitle, StringKeys.ReadAloudRow, StringKeys.BreakReminder, StringKeys.MinutesShort, StringKeys.ResetProgress,
        StringKeys.ResetQuestion, StringKeys.ResetFailed, StringKeys.BreakTitle, StringKeys.BreakLine,
    ];

    /// <summary>
    /// Each row must hold its texts in the order of Keys, nine of them at present: index 3 is
    /// MinutesShort, so "en" gives "{0} min" there and "de" gives "{0} Min.". A text inserted or
    /// dropped mid-row shifts the later ones onto the wrong keys, and the compiler does not notice.
    /// The {0} is a placeholder that is stored unfilled, so a translation has to keep it. Codes
    /// match exactly, including case: "EN" falls through to null, as does any language without a
    /// row.
    /// </summary>
    private static string[]? TextsOf(string code) => code switch
    {
        "en" => ["Grown-ups", "Read aloud", "Break reminder", "{0} min", "Reset all progress",
            "Are you sure? All money, upgrades and tutorials start again from the beginning. A copy of the save is kept.",
            "The save could not be copied, so nothing was reset.", "Time for a break!",
            "Let's rest our eyes for a while. A grown-up says when to play on."],
        "es" => ["Adultos", "Leer en voz alta", "Aviso de descanso", "{0} min", "Borrar todo el progreso",
            "¿Seguro? El dinero, las mejoras y los tutoriales empiezan de nuevo desde el principio. Se guarda una copia.",
            "No se pudo copiar la partida, así que no se borró nada.", "¡Hora de descansar!",
            "Descansemos un poco los ojos. Un adulto dice cuándo seguir jugando."],
        "pt" => ["Adultos", "Ler em voz alta", "Lembrete de pausa", "{0} min", "Apagar todo o progresso",
            "Tem certeza? O dinheiro, as melhorias e os tutoriais começam de novo do início. Uma cópia é guardada.",
            "Não foi possível copiar o jogo salvo, então nada foi apagado.", "Hora de uma pausa!",
            "Vamos descansar os olhos um pouco. Um adulto diz quando continuar."],
        "fr" => ["Adultes", "Lire à voix haute", "Rappel de pause", "{0} min", "Effacer toute la progression",
            "Vous êtes sûr ? L'argent, les améliorations et les tutoriels repartent du début. Une copie est gardée.",
            "La sauvegarde n'a pas pu être copiée : rien n'a été effacé.", "C'est l'heure de la pause !",
            "Reposons un peu nos yeux. Un adulte dira quand reprendre."],
        "de" => ["Erwachsene", "Vorlesen", "Pausenwecker", "{0} Min.", "Spielstand löschen",
            "Sind Sie sicher? Geld, Verbesserungen und Anleitungen beginnen wieder von vorn. Eine Kopie wird aufbewahrt.",
            "Der Spielstand konnte nicht kopiert werden, darum wurde nichts gelöscht.", "Zeit für eine Pause!",
            "Jetzt ruhen wir die Augen aus. Ein Erwachsener sagt, wann es weitergeht."],
        "it" => ["Adulti", "Leggi ad alta voce", "Promemoria pausa", "{0} min", "Cancella tutti i progressi",
            "Sicuro? Soldi, miglioramenti e tutorial ripartono dall'inizio. Viene tenuta una copia.",
            "Non è stato possibile copiare il salvataggio, quindi non è stato cancellato nulla.", "È ora di una pausa!",
            "Riposiamo un po' gli occhi. Un adulto dirà quando continuare."],
        "nl" => ["Volwassenen", "Voorlezen", "Pauzeherinnering", "{0} min", "Alle voortgang wissen",
            "Weet u het zeker? Geld, verbeteringen en uitleg beginnen weer vanaf het begin. Er wordt een kopie bewaard.",
            "Het spel kon niet gekopieerd worden, dus er is niets gewist.", "Tijd voor een pauze!",
            "We laten onze ogen even rusten. Een volwassene zegt wanneer je verder mag."],
        "tr" => ["Yetişkinler", "Sesli oku", "Mola hatırlatıcı", "{0} dk", "Tüm ilerlemeyi sıfırla",
            "Emin misiniz? Para, geliştirmeler ve öğreticiler baştan başlar. Kaydın bir kopyası saklanır.",
            "Kayıt kopyalanamadı, bu yüzden hiçbir şey sıfırlanmadı.", "Mola zamanı!",
            "Biraz gözlerimizi dinlendirelim. Ne zaman devam edileceğini bir yetişkin söyler."],
        "pl" => ["Dorośli", "Czytaj na głos", "Przerwa od gry", "{0} min", "Usuń cały postęp",
            "Na pewno? Pieniądze, ulepszenia i samouczki zaczną się od początku. Kopia zapisu zostanie zachowana.",
            "Nie udało się skopiować zapisu, więc niczego nie usunięto.", "Czas na przerwę!",
            "Odpocznijmy chwilę oczom. Dorosły powie, kiedy grać dalej."],
        "id" => ["Orang dewasa", "Bacakan", "Pengingat jeda", "{0} mnt", "Hapus semua kemajuan",
            "Yakin? Uang, peningkatan, dan tutorial mulai lagi dari awal. Salinan simpanan tetap disimpan.",
            "Simpanan tidak bisa disalin, jadi tidak ada yang dihapus.", "Waktunya istirahat!",
            "Ayo istirahatkan mata sebentar. Orang dewasa yang bilang kapan main lagi."],
        _ => null,
    };

    /// <summary>Adds the corner's texts to each table of a language it has; returns the tables.</summary>
    public static StringTable[] AddTo(StringTable[] tables)
    {
        // The tables are changed in place, one after another, and an empty array simply passes
        // through. Adding a language here takes only a new row in TextsOf, since this loop goes by
        // the code of each table it is given.
        foreach (StringTable table in tables)
        {
            // A null row means the table is skipped and gains none of these keys. Otherwise the
            // pairing stops at the shorter of the two lists: with nine keys and a row of eight
            // texts, indexes 0 to 7 are added and the last key, BreakLine, is left out without an
            // error.
            string[]? texts = TextsOf(table.Code);
            if (texts == null) continue;
            for (int i = 0; i < Keys.Length && i < texts.Length; i++) table.Add(Keys[i], texts[i]);
        }
        // This is the same array that came in, not a copy, so the call can be wrapped around the
        // expression that builds the tables.
        return tables;
    }
}
