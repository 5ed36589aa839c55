using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Hosting;

namespace Tillmore.Tests.Game.Services.Ads;

/// <summary>
/// The whole game headless in a window of a given size, started in one scene with the survivors the home
/// screen makes, every lesson the banner waits for finished (unless a test says otherwise), and a
/// customer served as a department tap serves one. A <see cref="BannerWatch"/> looks at every frame.
/// </summary>
public sealed class BannerSceneRig : SceneRig
{
    public BannerSceneRig(int width = 1920, int height = 1080, Action<SaveStore>? prepare = null, bool lessonsDone = true) : base(seed: 7)
    {
        Rt.WindowWidth = width;
        Rt.WindowHeight = height;
        GameSetup.Install(Rt);
        if (lessonsDone)
        {
            Store.SetInt(TutorialKey, 1);
            Store.SetInt("isCarParkingTutorial", 1);
            Store.SetInt("isDeliveryTutorial", 1);
        }
        prepare?.Invoke(Store);
        Watch = new BannerWatch(Rt);
    }

    public BannerWatch Watch { get; }

    /// <summary>Starts in that scene (the survivors first, as the command line's scene option does).</summary>
    public void Start(string scene)
    {
        Serve(Customer(0, [1, 2, 3, 4, 5, 6, 7, 8, 9, 0], [2, 4], [120, 90]));
        new GameDefinition().EnterFirstScene(Rt, scene);
        Frames(1);
    }

    /// <summary>
    /// Plays one of the test scripts from the first scene it names (the home screen when none), as the
    /// command line's script option does; fails on an expectation the script does not meet.
    /// </summary>
    public void Play(string script, string? scene = null, int maxFrames = 60 * 60 * 20)
    {
        ScriptRunner runner = ScriptRunner.Load(TestScripts.Path(script), TextWriter.Null, out string? error)
            ?? throw new InvalidOperationException(error);
        runner.ApplyPrelude(Store);
        // A game scene is entered with a customer, as a department tap takes one in.
        if (scene != null && scene != Market && scene != SceneRegistry.Home)
            Serve(Customer(0, [1, 2, 3, 0], [1, 2, 3], [120, 90, 50]));
        new GameDefinition().EnterFirstScene(Rt, scene);
        for (int f = 0; f < maxFrames && !runner.Finished && !Rt.QuitRequested; f++)
        {
            Rt.Input.BeginFrame();
            runner.BeforeFrame(Rt);
            Rt.Frame(Dt);
        }
        if (runner.Failure != null) throw new InvalidOperationException(script + ": " + runner.Failure);
    }

    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");

    public bool BannerShown => BannerWatch.BannerShown;

    /// <summary>Long enough for a scene's banner to be asked for and to arrive.</summary>
    public void WaitForBanner() => Wait(CustomBannerManager.ShowDelay + Ads.Service.Settings.Banner.LoadDelay + 0.5f);
}
