/*
 * Supplies the Indonesian texts through one static method that pairs the shared keys with
 * Indonesian wording. The result is a new StringTable made from the code "id", the name "Bahasa
 * Indonesia" and the dictionary of texts. The code is the ISO 639-1 one for Indonesian and not
 * short for "identifier", so it must not be mistaken for a placeholder. As no field holds the
 * table, every call pays for building it again. Translators can edit the right side of a pair
 * freely, but the left side has to stay identical to the English key, or the entry is never found
 * under that key.
 */
namespace Korv;

/// <summary>Indonesian, in the friendly everyday register a teacher uses with children ("kamu").</summary>
internal static class IndonesianStrings
{
    /// <summary>
    /// The shop is "toko", and the owner is a suffix on the word: "Tokoku" is "my shop" on the
    /// child's own sign, "tokomu" is "your shop" when the game speaks. A plain search and replace
    /// of the noun must keep those endings. Nouns do not change after a number, so "detik" and
    /// "pesanan" fit any count: "1 detik", "30 detik". "Language" is "Bahasa", while "Languages" is
    /// "Pilih Bahasa" ("choose a language"), because a plural would look the same as the singular.
    /// With 2, "RankText" gives "Peringkat 2" and "AdClosesIn" gives "Iklan ditutup dalam 2".
    /// </summary>
    public static StringTable Create() => new("id", "Bahasa Indonesia", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Tokoku" },
        { "Fill Stock", "Isi Stok" },
        { "tutorialmain1", "Halo! Selamat datang di tokomu sendiri!" },
        { "tutorialmain2", "Pembeli datang ke sini untuk belanja. Ayo kita bantu!" },
        { "tutorialmain3", "Aduh, raknya kosong! Ketuk raknya untuk mengisinya." },
        { "tutorialmain4", "Bagus sekali! Sekarang ketuk raknya untuk membantu pembeli." },
        { "tutorialmain5", "Hebat! Sekarang antar pembeli ke kasir untuk membayar." },
        { "tutorialmain6", "Keren! Ayo buat tokomu makin bagus. Ketuk tombol tingkatkan!" },
        { "tutorialcarparking", "Mobil-mobil sedang menunggu! Ketuk tombol mobil untuk bantu parkir." },
        { "tutorialhomedelivery", "Ada pembeli yang ingin belanjaannya diantar! Ketuk tombol antar." },
        { "Seconds", "detik" },
        { "Orders", "pesanan" },
        { "RankText", "Peringkat {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Tokomu rindu padamu!" },
        { "notification1", "Pembelimu sudah menunggu! Ayo buka tokonya." },
        { "notification2", "Raknya kosong. Mau bantu mengisinya?" },
        { "notification3", "Hari ini waktunya membuat kue yang lezat!" },
        { "notification4", "Hari baru di toko sudah dimulai!" },
        { "notification5", "Putaran roda gratismu sudah menunggu!" },
        { "notification6", "Ayo ambil hadiah harianmu!" },
        { "notification7", "Mesin popcorn siap meletup!" },
        { "notification8", "Ikan-ikan melompat! Waktunya memancing." },
        { "notification9", "Mainannya bersembunyi. Bisakah kamu menemukannya?" },
        { "notification10", "Mobil-mobil antre untuk parkir!" },
        { "notification11", "Ada kiriman yang siap diantar!" },
        { "notification12", "Lantai toko perlu sedikit dibersihkan." },
        { "notification13", "Keranjang buah menunggu untuk diisi!" },
        { "notification14", "Sayuran segar baru datang dengan truk!" },
        { "notification15", "Pembeli suka sekali dengan tokomu. Ayo sapa mereka!" },
        { "notification16", "Waktunya membuat tokomu makin besar!" },
        { "notification17", "Mesin kasir siap berbunyi!" },
        { "notification18", "Permen manis menunggumu di toko permen!" },
        { "notification19", "Mesin capit punya hadiah baru!" },
        { "notification20", "Ayo main sebentar di tokomu hari ini!" },
        { "notification21", "Teman-teman tokomu bilang: cepat kembali, ya!" },
        { "share detail", "Kelola tokomu sendiri di Tillmore, game seru untuk anak-anak!" },

        // Home screen and its panels.
        { "Play", "Main" },
        { "Settings", "Pengaturan" },
        { "Sound", "Suara" },
        { "Music", "Musik" },
        { "Vibration", "Getar" },
        { "On", "Nyala" },
        { "Off", "Mati" },
        { "Language", "Bahasa" },
        { "Languages", "Pilih Bahasa" },
        { "MoreGames", "Game Lain" },
        { "RateUs", "Beri Nilai" },
        { "Share", "Bagikan" },
        { "ShareCopied", "Tersalin! Tempel untuk membagikan." },
        { "PrivacyPolicy", "Privasi" },
        { "Feedback", "Kirim Saran" },
        { "ExitQuestion", "Keluar?" },
        { "ExitConfirm", "Kamu yakin mau keluar?" },
        { "Yes", "Ya" },
        { "No", "Tidak" },
        { "UpdateAvailable", "Ada pembaruan!" },
        { "UpdateReady", "Versi baru Tillmore sudah siap" },
        { "UpdateNow", "Perbarui" },
        { "Later", "Nanti" },
        { "Spin", "Putar" },
        { "Close", "Tutup" },
        { "OK", "OK" },
        { "Loading", "Memuat…" },
        { "Gallery", "Galeri" },

        // House ads and consent.
        { "Advertisement", "Iklan" },
        { "AdClosesIn", "Iklan ditutup dalam {0}" },
        { "WatchToEnd", "Tonton sampai habis untuk dapat hadiah" },
        { "Reward", "Hadiah" },
        { "ConsentTitle", "Sebelum bermain" },
        { "ConsentBody", "Kami hanya menampilkan iklan game kami sendiri. Datamu tetap di komputer ini." },
        { "ConsentAccept", "Setuju" },
        { "ConsentDecline", "Tolak" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Keluar dari game?" },
        { "BackToMarket", "Kembali ke toko" },
    });
}
