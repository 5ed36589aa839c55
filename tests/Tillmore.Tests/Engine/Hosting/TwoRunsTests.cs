using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Hosting;

/// <summary>
/// Two runs of the game in one process, as parallel tests have them: each plays its own script on its
/// own save, their frames taken in turn. Each save must end exactly as the same script leaves it when
/// its run plays alone, so nothing one run does reaches the other's store, random draws or clock. The
/// controllers the game keeps one of at a time (the market's, the served customer's) are the newest
/// run's, so the two plays are in different places: one serves a customer in the market, the other
/// cleans the room.
/// </summary>
[Collection("GameStatics")]
public sealed class TwoRunsTests : IDisposable
{
    // A customer waiting at the grocery department taken into its game and the game won (its purchase
    // goes on the customer's record), then the market plays on while the customer walks to the counter.
    private const string ServeOne = """
        set-int TutorialMain_v1 1
        set-int TutorialCounter 1
        set-int Cash 500
        set-int TotalSale 1000
        set-int CompleteRoundPlayed 1
        set-string PlayerControllerData0 {"playerid":0,"Targetid":1,"TrollyHasItem":true,"isAtSpwanPoint":false,"isAtExitDoor":false,"isBehindTheScene":false,"isActive":true,"isReachedAtTarget":true,"isTargetChanged":false,"CategoryID":1,"ThemeID":2,"TimeRemaining":90,"VisitedSection":[],"VisitedSectionCash":[],"SectionToVisit":[1,0],"SectionToVisitPending":[1,0]}
        wait 2
        tap GroceryButton
        wait-scene Grocery 10
        include serve_shelf_of_four.txt
        include serve_shelf_of_four.txt
        wait-scene Main 60
        expect-int ScenePlayedCounter1 1
        wait 20
        quit
        """;

    private readonly List<string> _dirs = new();

    private string NewDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tillmore-tworuns-" + Guid.NewGuid().ToString("N"));
        _dirs.Add(dir);
        return dir;
    }

    /// <summary>The script in a file of its own, beside the game's scripts it includes.</summary>
    private string ScriptFile(string text, params string[] includes)
    {
        string dir = NewDir();
        Directory.CreateDirectory(dir);
        foreach (string name in includes) File.Copy(TestScripts.Path(name), Path.Combine(dir, name));
        string path = Path.Combine(dir, "play.txt");
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>One run as the headless host makes it, with its script; the scene is entered later.</summary>
    private sealed class Play : IDisposable
    {
        private readonly string _scene;
        public readonly Runtime Rt;
        public readonly ScriptRunner Script;

        public Play(string scene, string script, ulong seed, string dir)
        {
            _scene = scene;
            Directory.CreateDirectory(dir);
            LaunchOptions o = LaunchOptions.Parse(["--headless", "--seed", seed.ToString()], out string? error)
                ?? throw new InvalidOperationException(error);
            Script = ScriptRunner.Load(script, TextWriter.Null, out error) ?? throw new InvalidOperationException(error);
            Rt = new Runtime(HeadlessHost.Options(o, new Log(dir), dir));
            new GameDefinition().Install(Rt);
        }

        public bool Done => Script.Finished;

        /// <summary>The save as the script found it, then the first scene, as a run starts.</summary>
        public void Enter()
        {
            // The sound player serves the whole process (the newest run's survivor), and its random pick of
            // a clip would draw one run's random numbers for the other's sounds: these plays are silent.
            HomeScreen.isSound = false;
            Script.ApplyPrelude(Rt.Store);
            new GameDefinition().EnterFirstScene(Rt, _scene);
        }

        public void Step()
        {
            if (Done) return;
            Rt.Input.BeginFrame();
            Script.BeforeFrame(Rt);
            Rt.Frame(HeadlessHost.FrameTime);
        }

        /// <summary>Every saved key and value, after the run's quit.</summary>
        public string Finish(string what)
        {
            Assert.True(Script.Failure == null, what + ": " + Script.Failure);
            Rt.Shutdown();
            var sb = new System.Text.StringBuilder();
            foreach (StoreEntry e in Rt.Store.Snapshot()) sb.Append(e.Key).Append('=').Append(e.Value).Append('\n');
            return sb.ToString();
        }

        public void Dispose() => Rt.Dispose();
    }

    private string Alone(string scene, string script, ulong seed)
    {
        using var p = new Play(scene, script, seed, NewDir());
        p.Enter();
        while (!p.Done) p.Step();
        return p.Finish("alone in " + scene);
    }

    [Fact]
    public void Two_runs_played_side_by_side_each_keep_only_their_own_writes()
    {
        string visit = ScriptFile(ServeOne, "serve_shelf_of_four.txt"), clean = TestScripts.Path("clean_room.txt");
        string visitAlone = Alone("Main", visit, 3), cleanAlone = Alone("Cleaning", clean, 4);

        GameStatics.ResetForNewRun();
        // Both runs exist before either plays; the second made is the newer one.
        using var a = new Play("Main", visit, 3, NewDir());
        using var b = new Play("Cleaning", clean, 4, NewDir());
        a.Enter();
        b.Enter();
        while (!a.Done || !b.Done)
        {
            a.Step();
            b.Step();
        }

        Assert.Equal(visitAlone, a.Finish("the visit"));
        Assert.Equal(cleanAlone, b.Finish("the cleaning room"));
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
