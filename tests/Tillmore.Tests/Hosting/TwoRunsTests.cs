using Korv;
using Korv.Engine;
using Korv.Tests;
using Xunit;

namespace Tillmore.Tests.Hosting;

/// <summary>
/// Two runs of the game in one process, as parallel tests have them: each plays its own script on its
/// own save, their frames taken in turn. Each save must end exactly as the same script leaves it when
/// its run plays alone, so nothing one run does reaches the other's store, random draws or clock.
/// </summary>
[Collection("GameStatics")]
public sealed class TwoRunsTests : IDisposable
{
    // A customer at the grocery department taken into its game, and the game closed through the exit popup:
    // the customer goes back to the market unserved. Then the market plays on for a while.
    private const string CloseAGame = """
        set-int TutorialMain_v1 1
        set-int TutorialCounter 1
        set-int Cash 800
        set-int TotalSale 400
        set-int CompleteRoundPlayed 1
        set-string PlayerControllerData0 {"playerid":0,"Targetid":1,"TrollyHasItem":true,"isAtSpwanPoint":false,"isAtExitDoor":false,"isBehindTheScene":false,"isActive":true,"isReachedAtTarget":true,"isTargetChanged":false,"CategoryID":3,"ThemeID":1,"TimeRemaining":90,"VisitedSection":[],"VisitedSectionCash":[],"SectionToVisit":[1,0],"SectionToVisitPending":[1,0]}
        wait 2
        tap GroceryButton
        wait-scene Grocery 10
        wait 3
        back
        wait 1
        tap YesExitScene
        wait-scene Main 20
        wait 40
        quit
        """;

    private readonly List<string> _dirs = new();

    private string NewDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-tworuns-" + Guid.NewGuid().ToString("N"));
        _dirs.Add(dir);
        return dir;
    }

    private string ScriptFile(string text)
    {
        string dir = NewDir();
        Directory.CreateDirectory(dir);
        string path = Path.Combine(dir, "play.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private GameSession Start(string script, ulong seed)
    {
        string[] args = ["--headless", "--seed", seed.ToString(), "--scene", "Main", "--data-dir", NewDir(), "--script", script];
        LaunchOptions o = LaunchOptions.Parse(args, out string? error) ?? throw new InvalidOperationException(error);
        return GameSession.Start(o, new GameDefinition(), (log, dir) => HeadlessHost.Options(o, log, dir), TextWriter.Null, TextWriter.Null, out int exit)
            ?? throw new InvalidOperationException("the run did not start: exit " + exit);
    }

    private static string Dump(SaveStore store)
    {
        var sb = new System.Text.StringBuilder();
        foreach (StoreEntry e in store.Snapshot()) sb.Append(e.Key).Append('=').Append(e.Value).Append('\n');
        return sb.ToString();
    }

    private static void Finish(GameSession s, string what)
    {
        Assert.True(s.Script!.Failure == null, what + ": " + s.Script.Failure);
        s.Runtime.Shutdown();
    }

    /// <summary>The script alone: the save it leaves.</summary>
    private string Alone(string script, ulong seed)
    {
        using GameSession s = Start(script, seed);
        while (!s.IsLastFrame)
        {
            s.Runtime.Input.BeginFrame();
            s.Step(HeadlessHost.FrameTime);
        }
        Finish(s, "alone");
        return Dump(s.Runtime.Store);
    }

    [Fact]
    public void Two_runs_played_side_by_side_each_keep_only_their_own_writes()
    {
        string visit = TestScripts.Path("whole_visit.txt"), close = ScriptFile(CloseAGame);
        string visitAlone = Alone(visit, 3), closeAlone = Alone(close, 4);

        GameStatics.ResetForNewRun();
        using GameSession a = Start(visit, 3);
        using GameSession b = Start(close, 4);
        while (!a.IsLastFrame || !b.IsLastFrame)
        {
            foreach (GameSession s in new[] { a, b })
            {
                if (s.IsLastFrame) continue;
                s.Runtime.Input.BeginFrame();
                s.Step(HeadlessHost.FrameTime);
            }
        }
        Finish(a, "the visit");
        Finish(b, "the closed game");

        Assert.Equal(visitAlone, Dump(a.Runtime.Store));
        Assert.Equal(closeAlone, Dump(b.Runtime.Store));
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        foreach (string dir in _dirs)
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
