/*
 * Supplies the French texts as a table from the shared keys to French wording. The single method
 * puts the pairs in a new dictionary and returns it inside a StringTable labelled "fr" and
 * "Français", the name as French speakers write it. There is no state and no order of calls to
 * respect, but each call repeats the whole construction. Many values hold accented letters, so the
 * source has to stay in an encoding that keeps them, such as UTF-8, and the font that draws them
 * needs those glyphs. A key that is left out falls back to English, which shows up as a stray
 * English line on a French screen.
 */
namespace Korv;

/// <summary>French, talking to the child with "tu". Exclamation and question marks keep the French space before them.</summary>
internal static class FrenchStrings
{
    /// <summary>
    /// Two forms of the verb are in use, and a new text should follow the one that fits. Spoken
    /// lines address the child with the imperative ("Touche-la", "Viens ouvrir"), while button
    /// labels are mostly infinitives ("Jouer", "Partager", "Fermer"). "ExitQuestion" and
    /// "LeaveGameQuestion" both use "Quitter"; only "la partie" tells leaving one game scene from
    /// leaving altogether, so keep those words. The space before "!" and "?" is typed into the
    /// value itself, since nothing here adds it. {0} comes last in "Rang {0}" and "Fermeture dans
    /// {0}", giving "Rang 4" for 4. Apostrophes need no escape inside double quotes.
    /// </summary>
    public static StringTable Create() => new("fr", "Français", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Mon marché" },
        { "Fill Stock", "Remplir" },
        { "tutorialmain1", "Bonjour ! Bienvenue dans ton propre marché !" },
        { "tutorialmain2", "Les clients viennent ici faire leurs courses. Aidons-les !" },
        { "tutorialmain3", "Oh non, l'étagère est vide ! Touche-la pour la remplir." },
        { "tutorialmain4", "Bravo ! Maintenant, touche l'étagère pour aider le client." },
        { "tutorialmain5", "Super ! Emmène maintenant le client à la caisse pour payer." },
        { "tutorialmain6", "Génial ! Améliorons ton marché. Touche le bouton d'amélioration !" },
        { "tutorialcarparking", "Des voitures attendent ! Touche le bouton voiture pour les garer." },
        { "tutorialhomedelivery", "Un client veut ses courses à la maison ! Touche le bouton livraison." },
        { "Seconds", "secondes" },
        { "Orders", "commandes" },
        { "RankText", "Rang {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Ton marché t'attend !" },
        { "notification1", "Tes clients t'attendent ! Viens ouvrir le marché." },
        { "notification2", "Les étagères sont vides. Tu viens nous aider ?" },
        { "notification3", "Aujourd'hui, on prépare de bons gâteaux !" },
        { "notification4", "Une nouvelle journée commence au marché !" },
        { "notification5", "Ton tour de roue gratuit t'attend !" },
        { "notification6", "Reviens chercher ta récompense du jour !" },
        { "notification7", "La machine à pop-corn est prête à éclater !" },
        { "notification8", "Les poissons sautent ! C'est l'heure de pêcher." },
        { "notification9", "Les jouets se cachent. Sauras-tu les trouver ?" },
        { "notification10", "Des voitures font la queue pour se garer !" },
        { "notification11", "Une livraison est prête à partir !" },
        { "notification12", "Le sol du marché a besoin d'un petit coup de balai." },
        { "notification13", "Les paniers de fruits attendent d'être remplis !" },
        { "notification14", "Des légumes frais viennent d'arriver en camion !" },
        { "notification15", "Les clients adorent ton marché. Viens leur dire bonjour !" },
        { "notification16", "C'est le moment d'agrandir ton marché !" },
        { "notification17", "La caisse enregistreuse est prête à sonner !" },
        { "notification18", "Des bonbons t'attendent à la confiserie !" },
        { "notification19", "La machine à pince a de nouveaux cadeaux !" },
        { "notification20", "Viens faire une petite partie dans ton marché !" },
        { "notification21", "Tes amis du marché disent : reviens vite !" },
        { "share detail", "Tiens ton propre marché dans Tillmore, un jeu amusant pour les enfants !" },

        // Home screen and its panels.
        { "Play", "Jouer" },
        { "Settings", "Réglages" },
        { "Sound", "Son" },
        { "Music", "Musique" },
        { "Vibration", "Vibration" },
        { "On", "Activé" },
        { "Off", "Désactivé" },
        { "Language", "Langue" },
        { "Languages", "Langues" },
        { "MoreGames", "Plus de jeux" },
        { "RateUs", "Noter le jeu" },
        { "Share", "Partager" },
        { "ShareCopied", "Copié ! Colle-le pour partager." },
        { "PrivacyPolicy", "Confidentialité" },
        { "Feedback", "Écris-nous" },
        { "ExitQuestion", "Quitter ?" },
        { "ExitConfirm", "Tu veux vraiment partir ?" },
        { "Yes", "Oui" },
        { "No", "Non" },
        { "UpdateAvailable", "Nouvelle mise à jour !" },
        { "UpdateReady", "Une nouvelle version de Tillmore est prête" },
        { "UpdateNow", "Mettre à jour" },
        { "Later", "Plus tard" },
        { "Spin", "Tourner" },
        { "Close", "Fermer" },
        { "OK", "OK" },
        { "Loading", "Chargement…" },
        { "Gallery", "Galerie" },

        // House ads and consent.
        { "Advertisement", "Publicité" },
        { "AdClosesIn", "Fermeture dans {0}" },
        { "WatchToEnd", "Regarde jusqu'au bout pour gagner ta récompense" },
        { "Reward", "Récompense" },
        { "ConsentTitle", "Avant de jouer" },
        { "ConsentBody", "Nous montrons seulement des pubs pour nos propres jeux. Tes données restent sur cet ordinateur." },
        { "ConsentAccept", "Accepter" },
        { "ConsentDecline", "Refuser" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Quitter la partie ?" },
        { "BackToMarket", "Retour au marché" },
    });
}
