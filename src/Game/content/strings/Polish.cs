/*
 * Supplies the Polish texts, from the tutorial and home screen to ad headlines, promotions, and
 * the market's notices and upgrade panel. One static method loads the pairs into a dictionary and
 * returns them in a new StringTable with the code "pl" and the name "Polski"; the class itself
 * remembers nothing between calls. Grammar is the main hazard when editing: a noun's ending
 * depends on the number or preposition beside it, so a text that is joined to a value at run time
 * has to be checked with real values. Accented letters occur throughout, which requires a source
 * encoding and a font that keep them.
 */
namespace Korv;

/// <summary>
/// Polish, talking to the child with "ty". The goal panel puts a number before "Seconds" and "Orders";
/// Polish nouns change with the number, so seconds are the abbreviation "sek." (right for every number)
/// and orders use the form for five and more ("zamówień"), which fits the counts the levels ask for.
/// </summary>
internal static class PolishStrings
{
    /// <summary>
    /// Three entries take a value: with 4, "RankText" gives "Miejsce 4", "AdClosesIn" gives
    /// "Reklama zniknie za 4" and "Level" gives "Poziom 4". "Orders" is joined to a number without
    /// a {0}: 5 reads "5 zamówień", but 2 would need "zamówienia", so a level asking for two to
    /// four orders would need another form. Promotions come as a "Title" and "Line" pair under one
    /// stem, and the wheel also has a "Tagline"; add or rename a stem's entries together. The
    /// game's name stays undeclined after "w" and "do". "Fill Stock" and "FreeRefill" share the
    /// verb "Uzupełnij", so reword them as a pair.
    /// </summary>
    public static StringTable Create() => new("pl", "Polski", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Mój sklep" },
        { "Fill Stock", "Uzupełnij" },
        { "tutorialmain1", "Cześć! Witaj w swoim własnym sklepie!" },
        { "tutorialmain2", "Klienci przychodzą tu na zakupy. Pomóżmy im!" },
        { "tutorialmain3", "Ojej, półka jest pusta! Dotknij jej, żeby ją uzupełnić." },
        { "tutorialmain4", "Brawo! Teraz dotknij półki, żeby pomóc klientowi." },
        { "tutorialmain5", "Super! Teraz zaprowadź klienta do kasy, żeby zapłacił." },
        { "tutorialmain6", "Świetnie! Ulepszmy twój sklep. Dotknij przycisku ulepszenia!" },
        { "tutorialcarparking", "Samochody czekają! Dotknij przycisku auta, żeby pomóc im zaparkować." },
        { "tutorialhomedelivery", "Klient chce zakupy do domu! Dotknij przycisku dostawy." },
        { "Seconds", "sek." },
        { "Orders", "zamówień" },
        { "RankText", "Miejsce {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Twój sklep za tobą tęskni!" },
        { "notification1", "Klienci na ciebie czekają! Przyjdź otworzyć sklep." },
        { "notification2", "Półki są puste. Pomożesz je uzupełnić?" },
        { "notification3", "Dziś jest świetny dzień na pieczenie pysznych ciast!" },
        { "notification4", "W sklepie zaczyna się nowy dzień!" },
        { "notification5", "Czeka na ciebie darmowy obrót kołem!" },
        { "notification6", "Wróć po swoją codzienną nagrodę!" },
        { "notification7", "Maszyna do popcornu już czeka!" },
        { "notification8", "Rybki skaczą! Czas na ryby." },
        { "notification9", "Zabawki się schowały. Znajdziesz je?" },
        { "notification10", "Samochody stoją w kolejce na parking!" },
        { "notification11", "Dostawa jest gotowa do drogi!" },
        { "notification12", "Podłoga w sklepie prosi o sprzątanie." },
        { "notification13", "Koszyki na owoce czekają, aż je napełnisz!" },
        { "notification14", "Ciężarówka przywiozła świeże warzywa!" },
        { "notification15", "Klienci uwielbiają twój sklep. Wpadnij się przywitać!" },
        { "notification16", "Czas powiększyć twój sklep!" },
        { "notification17", "Kasa już czeka na pierwsze zakupy!" },
        { "notification18", "W sklepie ze słodyczami czekają pyszności!" },
        { "notification19", "Automat z pluszakami ma nowe nagrody!" },
        { "notification20", "Zagraj dziś chwilkę w swoim sklepie!" },
        { "notification21", "Twoi przyjaciele ze sklepu mówią: wracaj szybko!" },
        { "share detail", "Prowadź własny sklep w Tillmore, wesołej grze dla dzieci!" },

        // Home screen and its panels.
        { "Play", "Graj" },
        { "Settings", "Ustawienia" },
        { "Sound", "Dźwięk" },
        { "Music", "Muzyka" },
        { "Vibration", "Wibracje" },
        { "On", "Włączone" },
        { "Off", "Wyłączone" },
        { "Language", "Język" },
        { "Languages", "Języki" },
        { "MoreGames", "Więcej gier" },
        { "RateUs", "Oceń nas" },
        { "Share", "Udostępnij" },
        { "ShareCopied", "Skopiowano! Wklej, żeby udostępnić." },
        { "PrivacyPolicy", "Prywatność" },
        { "Feedback", "Napisz do nas" },
        { "ExitQuestion", "Wyjść?" },
        { "ExitConfirm", "Na pewno chcesz wyjść?" },
        { "Yes", "Tak" },
        { "No", "Nie" },
        { "UpdateAvailable", "Nowa aktualizacja!" },
        { "UpdateReady", "Nowa wersja Tillmore jest gotowa" },
        { "UpdateNow", "Aktualizuj" },
        { "Later", "Później" },
        { "Spin", "Zakręć" },
        { "Close", "Zamknij" },
        { "OK", "OK" },
        { "Loading", "Ładowanie…" },
        { "Gallery", "Galeria" },

        // House ads and consent.
        { "Advertisement", "Reklama" },
        { "AdClosesIn", "Reklama zniknie za {0}" },
        { "WatchToEnd", "Obejrzyj do końca, żeby dostać nagrodę" },
        { "Reward", "Nagroda" },
        { "ConsentTitle", "Zanim zagrasz" },
        { "ConsentBody", "Pokazujemy tylko reklamy naszych własnych gier. Twoje dane zostają na tym komputerze." },
        { "ConsentAccept", "Akceptuję" },
        { "ConsentDecline", "Odrzucam" },

        // The headlines over full-screen ads, then the promotions (title and line; the wheel has a banner tagline).
        { "AdTryThisGame", "Wypróbuj tę grę!" },
        { "AdWatchAndWin", "Oglądaj i wygrywaj!" },
        { "AdWelcomeBack", "Witaj z powrotem!" },

        { "PromoCakeTitle", "Upiecz pyszne ciasto!" },
        { "PromoCakeLine", "Pieczenie ciast w twoim sklepie" },
        { "PromoFishingTitle", "Idziemy na ryby!" },
        { "PromoFishingLine", "Złów zabawne rybki w Tillmore" },
        { "PromoPopcornTitle", "Zrób popcorn!" },
        { "PromoPopcornLine", "Napełnij każde pudełko w Tillmore" },
        { "PromoFruitTitle", "Napełnij koszyk owocami!" },
        { "PromoFruitLine", "Zważ owoce w Tillmore" },
        { "PromoToysTitle", "Znajdź zabawki!" },
        { "PromoToysLine", "Szukanie zabawek w Tillmore" },
        { "PromoVeggiesTitle", "Prowadź ciężarówkę!" },
        { "PromoVeggiesLine", "Przywieź warzywa do Tillmore" },
        { "PromoShelvesTitle", "Ułóż towar na półkach!" },
        { "PromoShelvesLine", "Zabawa w sklep w Tillmore" },
        { "PromoCandyTitle", "Sklep ze słodyczami!" },
        { "PromoCandyLine", "Sprzedawaj lizaki w Tillmore" },
        { "PromoWheelTitle", "Zakręć kołem!" },
        { "PromoWheelLine", "Monety i banknoty każdego dnia" },
        { "PromoWheelTagline", "Zakręć kołem po nagrody!" },
        { "PromoGiftTitle", "Codziennie prezent!" },
        { "PromoGiftLine", "Wróć po swoją codzienną nagrodę" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Wyjść z gry?" },
        { "BackToMarket", "Wróć do sklepu" },

        // The market's floor notices, refill and rate panels, and the upgrade panel.
        { "NoCustomerHere", "Nikt tu nie czeka" },
        { "CustomerLeft", "Klient wyszedł" },
        { "FreeRefill", "Uzupełnij za darmo" },
        { "WatchVideo", "Obejrzyj film" },
        { "WaitingToPay", "Czeka na zapłatę" },
        { "RateUsBody", "Podoba ci się gra? Daj jej gwiazdki!" },
        { "CarParking", "Parking" },
        { "HomeDelivery", "Dostawa" },
        { "Cleaning", "Sprzątanie" },
        { "Dashboard", "Wyniki" },
        { "Upgrade", "Ulepsz" },
        { "Level", "Poziom {0}" },
        { "Buy", "Kup" },
    });
}
