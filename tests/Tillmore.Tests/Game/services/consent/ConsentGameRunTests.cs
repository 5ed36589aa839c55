using Xunit;

namespace Tillmore.Tests.Game.Services.Consent;

/// <summary>
/// The real game, headless, from a fresh data directory: the consent form stands between a new player
/// and the market until it is answered, and a second start of the game does not ask again.
/// </summary>
public sealed class ConsentGameRunTests
{
    private static string Script(string dir, string name, string text)
    {
        string path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_new_player_answers_once_and_is_never_asked_again()
    {
        string dir = GameProcess.TempDir();
        string data = Path.Combine(dir, "data");
        // A language is saved so the first-start language panel stays shut: only the consent form is in the way.
        string play = Script(dir, "play.txt", "set-int LanguageSelected 0\nwait 1\ntap PlayButton\nwait-scene Main 5\n");
        string answer = Script(dir, "answer.txt",
            "set-int LanguageSelected 0\nwait-tap ConsentDecline 5\ntap PlayButton\nexpect-scene Home\ntap ConsentDecline\nwait 0.5\n" +
            "expect-int ConsentAnswer 2\n");

        GameProcess.Result blocked = GameProcess.Run(["--headless", "--seed", "5", "--data-dir", data, "--script", play]);
        Assert.True(blocked.ExitCode == 1, $"the form did not stop the play button: exit {blocked.ExitCode} {blocked.Stderr}");

        GameProcess.Result answered = GameProcess.Run(["--headless", "--seed", "5", "--data-dir", data, "--script", answer]);
        Assert.True(answered.ExitCode == 0, answered.Stderr);

        GameProcess.Result free = GameProcess.Run(["--headless", "--seed", "5", "--data-dir", data, "--script", play]);
        Assert.True(free.ExitCode == 0, free.Stderr);
        Assert.Contains("ConsentAnswer\tint\t2", GameProcess.Run(["--dump-store", "--data-dir", data]).Stdout);
    }
}
