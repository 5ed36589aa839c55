/*
 * Supplies the game's texts in the Spanish of Spain as one StringTable. Create is called from the
 * list in StringTables.All, where Spanish stands second, at index 1; a player's saved language is
 * such an index, so moving the entry would switch languages for returning players. All stores its
 * list after the first successful read, which means a text edited here shows up only when the
 * program next builds its tables. Lookups then go through StringTable.TryGet, which treats an
 * empty text as absent. Wording follows Spain throughout the set, with "coches", "aparcar",
 * "ordenador" and "Vale", and new texts should keep to it.
 */
namespace Korv;

/// <summary>Spanish (as spoken in Spain), talking to the child with "tú".</summary>
internal static class SpanishStrings
{
    /// <summary>
    /// A text listed here wins over one supplied later, because StringTable.Add uses TryAdd and
    /// leaves an existing key alone. That holds for an empty text too: it would block the later one
    /// and still make TryGet return false, so leave a key out rather than give it "". A key with no
    /// entry here, such as "WishOne", is found only if Add has supplied it. Opening marks go where
    /// the question or exclamation starts, even inside a sentence, as in "notification21" after the
    /// colon. The {0} in "AdClosesIn" takes the seconds left: with 5 it reads "El anuncio se cierra
    /// en 5".
    /// </summary>
    public static StringTable Create() => new("es", "Español", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Mi mercado" },
        { "Fill Stock", "Rellenar" },
        { "tutorialmain1", "¡Hola! ¡Este es tu propio mercado!" },
        { "tutorialmain2", "Los clientes vienen aquí a comprar. ¡Vamos a ayudarles!" },
        { "tutorialmain3", "¡Oh, no! El estante está vacío. Tócalo para rellenarlo." },
        { "tutorialmain4", "¡Muy bien! Ahora toca el estante para ayudar al cliente." },
        { "tutorialmain5", "¡Genial! Ahora lleva al cliente a la caja para pagar." },
        { "tutorialmain6", "¡Súper! Vamos a mejorar tu mercado. ¡Toca el botón de mejora!" },
        { "tutorialcarparking", "¡Hay coches esperando! Toca el botón del coche para aparcarlos." },
        { "tutorialhomedelivery", "¡Un cliente quiere su compra en casa! Toca el botón de reparto." },
        { "Seconds", "segundos" },
        { "Orders", "pedidos" },
        { "RankText", "Puesto {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "¡Tu mercado te echa de menos!" },
        { "notification1", "¡Tus clientes te esperan! Ven a abrir el mercado." },
        { "notification2", "Los estantes están vacíos. ¿Nos ayudas a llenarlos?" },
        { "notification3", "¡Hoy es un gran día para hacer pasteles riquísimos!" },
        { "notification4", "¡Empieza un nuevo día en el mercado!" },
        { "notification5", "¡Tu giro gratis de la ruleta te espera!" },
        { "notification6", "¡Vuelve a recoger tu premio diario!" },
        { "notification7", "¡La máquina de palomitas está lista!" },
        { "notification8", "¡Los peces están saltando! Es hora de pescar." },
        { "notification9", "Los juguetes se han escondido. ¿Los encuentras?" },
        { "notification10", "¡Hay coches en fila para aparcar!" },
        { "notification11", "¡Un pedido está listo para salir!" },
        { "notification12", "El suelo del mercado necesita una limpieza." },
        { "notification13", "¡Las cestas de fruta esperan a que las llenes!" },
        { "notification14", "¡Acaban de llegar verduras frescas en camión!" },
        { "notification15", "A los clientes les encanta tu mercado. ¡Ven a saludar!" },
        { "notification16", "¡Es hora de hacer tu mercado aún más grande!" },
        { "notification17", "¡La caja registradora está lista para sonar!" },
        { "notification18", "¡Hay dulces esperándote en la tienda de golosinas!" },
        { "notification19", "¡La máquina de gancho tiene premios nuevos!" },
        { "notification20", "¡Juega un ratito en tu mercado hoy!" },
        { "notification21", "Tus amigos del mercado dicen: ¡vuelve pronto!" },
        { "share detail", "¡Lleva tu propio mercado en Tillmore, un juego divertido para niños!" },

        // Home screen and its panels.
        { "Play", "Jugar" },
        { "Settings", "Ajustes" },
        { "Sound", "Sonido" },
        { "Music", "Música" },
        { "Vibration", "Vibración" },
        { "On", "Activado" },
        { "Off", "Desactivado" },
        { "Language", "Idioma" },
        { "Languages", "Idiomas" },
        { "MoreGames", "Más juegos" },
        { "RateUs", "Valóranos" },
        { "Share", "Compartir" },
        { "ShareCopied", "¡Copiado! Ahora pégalo para compartir." },
        { "PrivacyPolicy", "Privacidad" },
        { "Feedback", "Escríbenos" },
        { "ExitQuestion", "¿Salir?" },
        { "ExitConfirm", "¿De verdad quieres salir?" },
        { "Yes", "Sí" },
        { "No", "No" },
        { "UpdateAvailable", "¡Hay una actualización!" },
        { "UpdateReady", "Ya está lista una nueva versión de Tillmore" },
        { "UpdateNow", "Actualizar" },
        { "Later", "Más tarde" },
        { "Spin", "Girar" },
        { "Close", "Cerrar" },
        { "OK", "Vale" },
        { "Loading", "Cargando…" },
        { "Gallery", "Galería" },

        // House ads and consent.
        { "Advertisement", "Anuncio" },
        { "AdClosesIn", "El anuncio se cierra en {0}" },
        { "WatchToEnd", "Míralo hasta el final para ganar tu premio" },
        { "Reward", "Premio" },
        { "ConsentTitle", "Antes de jugar" },
        { "ConsentBody", "Solo mostramos anuncios de nuestros propios juegos. Tus datos se quedan en este ordenador." },
        { "ConsentAccept", "Aceptar" },
        { "ConsentDecline", "Rechazar" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "¿Salir del juego?" },
        { "BackToMarket", "Volver al mercado" },
    });
}
