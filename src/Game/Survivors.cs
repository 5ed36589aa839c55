using Korv.Engine;

namespace Korv;

/// <summary>
/// The objects the home scene creates that live for the whole run, in the order they need each other:
/// the store configuration first (advertising reads its switches), then sound, advertising, the two
/// notification components and the play-time reminder. A second copy made when "Home" is entered again destroys itself, so creating
/// them on every entry is safe and the first ones (the music with them) carry on.
/// </summary>
public static class Survivors
{
    public static void Create(Scene scene)
    {
        scene.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        scene.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
        scene.CreateNode("AdsController").AddComponent<AdsController>();
        scene.CreateNode("MobileNotificationManager").AddComponent<MobileNotificationManager>();
        scene.CreateNode("NotificationController").AddComponent<NotificationController>();
        scene.CreateNode(ReadAloudWatch.NodeName).AddComponent<ReadAloudWatch>();
        scene.CreateNode("PlayTimeReminder").AddComponent<PlayTimeReminder>();
        CreateLeaderboardClient(scene);
    }

    /// <summary>
    /// The sixth survivor, the leaderboard client (it signs in at start), belongs to the dashboard and
    /// leaderboard; it is made here, last, once it exists.
    /// </summary>
    private static void CreateLeaderboardClient(Scene scene)
    {
        scene.CreateNode("LeaderBoardManager").AddComponent<LeaderBoardManager>();
    }
}
