/*
 * Builds the table that turns the game's text keys into Brazilian Portuguese. StringTables.All
 * calls Create while it assembles its list, on first read, and keeps the result, so the texts are
 * normally built once and then looked up through StringTable.TryGet. Portuguese is the third table
 * passed there, index 2, and the saved language choice is that index, so its place in the list
 * must not change. The class holds no state: each call to Create makes a new dictionary, which the
 * StringTable keeps by reference and extends through Add. The keys must match the values in
 * StringKeys; only the right-hand texts are for translating.
 */
namespace Korv;

/// <summary>Portuguese (as spoken in Brazil), talking to the child with "você".</summary>
internal static class PortugueseStrings
{
    /// <summary>
    /// The initializer calls Dictionary.Add for each pair, so a key listed twice compiles but
    /// throws ArgumentException when the table is built, and reading StringTables.All fails with
    /// it. Keys compare by exact spelling, case and spaces included: "Fill Stock" and "share
    /// detail" are found only in that form. They are plain literals here, so a mistyped key gives
    /// no compile error; TryGet just returns false for the right one. Keep {0} in "RankText" and
    /// "AdClosesIn", where the number goes: rank 3 reads "Posição 3". The reminders run from 1 to
    /// 21, matching StringKeys.NotificationCount; Notification(7) returns "notification7", the
    /// popcorn text.
    /// </summary>
    public static StringTable Create() => new("pt", "Português", new Dictionary<string, string>
    {
        // Market, tutorial and mini-games.
        { "YourName", "Meu mercado" },
        { "Fill Stock", "Reabastecer" },
        { "tutorialmain1", "Olá! Este é o seu próprio mercado!" },
        { "tutorialmain2", "Os clientes vêm aqui fazer compras. Vamos ajudá-los!" },
        { "tutorialmain3", "Ah, não! A prateleira está vazia. Toque nela para encher." },
        { "tutorialmain4", "Muito bem! Agora toque na prateleira para ajudar o cliente." },
        { "tutorialmain5", "Ótimo! Agora leve o cliente ao caixa para pagar." },
        { "tutorialmain6", "Demais! Vamos melhorar o seu mercado. Toque no botão de melhoria!" },
        { "tutorialcarparking", "Tem carros esperando! Toque no botão do carro para estacionar." },
        { "tutorialhomedelivery", "Um cliente quer as compras em casa! Toque no botão de entrega." },
        { "Seconds", "segundos" },
        { "Orders", "pedidos" },
        { "RankText", "Posição {0}" },

        // The game's name, the daily reminders and sharing.
        { "Tillmore", "Tillmore" },
        { "notificationtitle", "Seu mercado está com saudade!" },
        { "notification1", "Seus clientes estão esperando! Venha abrir o mercado." },
        { "notification2", "As prateleiras estão vazias. Você pode ajudar?" },
        { "notification3", "Hoje é dia de fazer bolos deliciosos!" },
        { "notification4", "Um novo dia está começando no mercado!" },
        { "notification5", "Seu giro grátis na roleta está esperando!" },
        { "notification6", "Volte para pegar o seu prêmio do dia!" },
        { "notification7", "A pipoqueira está pronta para estourar!" },
        { "notification8", "Os peixes estão pulando! Hora de pescar." },
        { "notification9", "Os brinquedos se esconderam. Você consegue achar?" },
        { "notification10", "Tem carros na fila para estacionar!" },
        { "notification11", "Uma entrega está pronta para sair!" },
        { "notification12", "O chão do mercado precisa de uma limpeza." },
        { "notification13", "As cestas de frutas estão esperando por você!" },
        { "notification14", "Legumes fresquinhos acabaram de chegar de caminhão!" },
        { "notification15", "Os clientes adoram o seu mercado. Venha dar um oi!" },
        { "notification16", "Hora de deixar o seu mercado ainda maior!" },
        { "notification17", "A caixa registradora está pronta para tocar!" },
        { "notification18", "Docinhos gostosos esperam por você na loja de doces!" },
        { "notification19", "A máquina de pegar bichinhos tem prêmios novos!" },
        { "notification20", "Jogue um pouquinho no seu mercado hoje!" },
        { "notification21", "Seus amigos do mercado dizem: volte logo!" },
        { "share detail", "Cuide do seu próprio mercado no Tillmore, um jogo divertido para crianças!" },

        // Home screen and its panels.
        { "Play", "Jogar" },
        { "Settings", "Ajustes" },
        { "Sound", "Som" },
        { "Music", "Música" },
        { "Vibration", "Vibração" },
        { "On", "Ligado" },
        { "Off", "Desligado" },
        { "Language", "Idioma" },
        { "Languages", "Idiomas" },
        { "MoreGames", "Mais jogos" },
        { "RateUs", "Avalie" },
        { "Share", "Compartilhar" },
        { "ShareCopied", "Copiado! Agora cole para compartilhar." },
        { "PrivacyPolicy", "Privacidade" },
        { "Feedback", "Fale conosco" },
        { "ExitQuestion", "Sair?" },
        { "ExitConfirm", "Você quer mesmo sair?" },
        { "Yes", "Sim" },
        { "No", "Não" },
        { "UpdateAvailable", "Nova atualização!" },
        { "UpdateReady", "Uma nova versão do Tillmore está pronta" },
        { "UpdateNow", "Atualizar" },
        { "Later", "Depois" },
        { "Spin", "Girar" },
        { "Close", "Fechar" },
        { "OK", "OK" },
        { "Loading", "Carregando…" },
        { "Gallery", "Galeria" },

        // House ads and consent.
        { "Advertisement", "Anúncio" },
        { "AdClosesIn", "O anúncio fecha em {0}" },
        { "WatchToEnd", "Assista até o fim para ganhar seu prêmio" },
        { "Reward", "Prêmio" },
        { "ConsentTitle", "Antes de jogar" },
        { "ConsentBody", "Só mostramos anúncios dos nossos próprios jogos. Seus dados ficam neste computador." },
        { "ConsentAccept", "Aceitar" },
        { "ConsentDecline", "Recusar" },

        // Leaving a game scene.
        { "LeaveGameQuestion", "Sair do jogo?" },
        { "BackToMarket", "Voltar ao mercado" },
    });
}
