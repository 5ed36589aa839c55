/*
 * Provides the Turkish texts, keyed by the same strings that StringKeys holds as constants.
 * StringTables.All runs Create along with the other languages, so the Turkish table is built even
 * when the player uses another one, and an exception here would stop the whole list from being
 * made. Turkish is eighth in that list, index 7, and has to stay there because the saved language
 * is stored as this index. The result is a StringTable wrapping a new dictionary; nothing is
 * shared between two calls, so texts added to one table do not appear in another.
 */
namespace Korv;

/// <summary>Turkish, talking to the child with "sen". After a number Turkish keeps the noun singular
/// ("90 saniye", "3 sipariş"), which suits the goal panel's number-then-word texts.</summary>
internal static class TurkishStrings
{
    public static StringTable Create() => new("tr", "Türkçe", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Benim Marketim" },
        { "Fill Stock", "Stok Doldur" },
        { "tutorialmain1", "Merhaba! Kendi marketine hoş geldin!" },
        { "tutorialmain2", "Müşteriler buraya alışverişe gelir. Hadi onlara yardım edelim!" },
        { "tutorialmain3", "Eyvah, raf boş! Doldurmak için rafa dokun." },
        { "tutorialmain4", "Aferin! Şimdi müşteriye yardım etmek için rafa dokun." },
        { "tutorialmain5", "Harika! Şimdi müşteriyi ödeme için kasaya götür." },
        { "tutorialmain6", "Süper! Marketini daha da güzelleştirelim. Geliştir düğmesine dokun!" },
        { "tutorialcarparking", "Arabalar bekliyor! Park etmelerine yardım için araba düğmesine dokun." },
        { "tutorialhomedelivery", "Bir müşteri alışverişini evde istiyor! Teslimat düğmesine dokun." },
        { "Seconds", "saniye" },
        { "Orders", "sipariş" },
        { "RankText", "Sıralama: {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Marketin seni özledi!" },
        { "notification1", "Müşterilerin seni bekliyor! Gel, marketi aç." },
        { "notification2", "Raflar boş kaldı. Doldurmaya yardım eder misin?" },
        { "notification3", "Bugün nefis pastalar yapmak için harika bir gün!" },
        { "notification4", "Markette yepyeni bir gün başlıyor!" },
        { "notification5", "Çarkta bedava bir çevirme hakkın seni bekliyor!" },
        { "notification6", "Gel, günlük ödülünü al!" },
        { "notification7", "Patlamış mısır makinesi patlamaya hazır!" },
        { "notification8", "Balıklar zıplıyor! Balık tutma zamanı." },
        { "notification9", "Oyuncaklar saklandı. Onları bulabilir misin?" },
        { "notification10", "Arabalar park etmek için sıraya girdi!" },
        { "notification11", "Bir teslimat yola çıkmaya hazır!" },
        { "notification12", "Marketin yerleri biraz temizlik istiyor." },
        { "notification13", "Meyve sepetleri doldurulmayı bekliyor!" },
        { "notification14", "Kamyonla taze sebzeler geldi!" },
        { "notification15", "Müşteriler marketini çok seviyor. Gel, bir merhaba de!" },
        { "notification16", "Marketini daha da büyütme zamanı!" },
        { "notification17", "Yazar kasa çalmaya hazır!" },
        { "notification18", "Şekerci dükkânında tatlı lezzetler seni bekliyor!" },
        { "notification19", "Oyuncak kapma makinesinde yeni ödüller var!" },
        { "notification20", "Bugün marketinde kısa bir oyun oyna!" },
        { "notification21", "Market arkadaşların diyor ki: Çabuk geri gel!" },
        { "share detail", "Tillmore'da kendi marketini yönet; çocuklar için çok eğlenceli bir oyun!" },

        // Home screen and its panels.
        { "Play", "Oyna" },
        { "Settings", "Ayarlar" },
        { "Sound", "Ses" },
        { "Music", "Müzik" },
        { "Vibration", "Titreşim" },
        { "On", "Açık" },
        { "Off", "Kapalı" },
        { "Language", "Dil" },
        { "Languages", "Diller" },
        { "MoreGames", "Diğer Oyunlar" },
        { "RateUs", "Bizi Puanla" },
        { "Share", "Paylaş" },
        { "ShareCopied", "Kopyalandı! Paylaşmak için yapıştır." },
        { "PrivacyPolicy", "Gizlilik" },
        { "Feedback", "Bize Yaz" },
        { "ExitQuestion", "Çıkıyor musun?" },
        { "ExitConfirm", "Gerçekten gitmek istiyor musun?" },
        { "Yes", "Evet" },
        { "No", "Hayır" },
        { "UpdateAvailable", "Yeni güncelleme var!" },
        { "UpdateReady", "Tillmore'un yeni sürümü hazır" },
        { "UpdateNow", "Şimdi güncelle" },
        { "Later", "Sonra" },
        { "Spin", "Çevir" },
        { "Close", "Kapat" },
        { "OK", "Tamam" },
        { "Loading", "Yükleniyor…" },
        { "Gallery", "Galeri" },

        // House ads and consent.
        { "Advertisement", "Reklam" },
        { "AdClosesIn", "Reklamın kapanmasına: {0}" },
        { "WatchToEnd", "Ödülünü almak için sonuna kadar izle" },
        { "Reward", "Ödül" },
        { "ConsentTitle", "Oynamadan önce" },
        { "ConsentBody", "Yalnızca kendi oyunlarımızın reklamlarını gösteririz. Verilerin bu bilgisayarda kalır." },
        { "ConsentAccept", "Kabul et" },
        { "ConsentDecline", "Reddet" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Oyundan çıkılsın mı?" },
        { "BackToMarket", "Markete dön" },
    });
}
