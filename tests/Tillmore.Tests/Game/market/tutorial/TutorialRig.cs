using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Tutorial;

/// <summary>
/// The real market "Main" as a new player meets it, headless: statics reset, every scene installed, the
/// save seeded as the home screen seeds a fresh install, the survivors made, then the market entered with
/// its tutorial running, driven frame by frame (1/60 s) and tapped through the real hit-testing.
/// </summary>
public sealed class TutorialRig : HeadlessRun
{
    public const string Market = "Main";

    /// <param name="prepare">Writes the save after the first-run seeding, before the market is entered.</param>
    /// <param name="statics">Sets the run's statics, as a game scene leaves them.</param>
    public TutorialRig(ulong seed = 1, Action<SaveStore>? prepare = null, Action? statics = null, string? dataDir = null)
        : base(seed, dataDir)
    {
        GameSetup.Install(Rt);
        foreach (string name in new[] { "CarParking", "HomeDelivery", "Cleaning" })
            if (!Rt.Scenes.Exists(name)) Rt.Scenes.Register(name, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        HomeScreen.SeedSavedState(Rt.Store);
        prepare?.Invoke(Rt.Store);
        GameSetup.CreateSurvivors(Rt);
        statics?.Invoke();
        Rt.Scenes.LoadSceneNow(Market);
        Frames(1);
    }

    public PlayerManager Pm => PlayerManager.Instance ?? throw new InvalidOperationException("no customer manager");
    public GameManager Gm => GameManager.Instance ?? throw new InvalidOperationException("no market controller");
    public IntroTutorialPanel Teacher => Pm.IntroTutorial!;
    public List<PlayerController> Customers => Pm.playerControllerList;
    public float CameraX => Gm.MarketCamera!.Position.X;

    /// <summary>Whether a tap at the object's centre lands on it (nothing over it takes the tap).</summary>
    public bool Tappable(string name)
    {
        Collider? c = Rt.HitTester.TopNamed(name);
        return c != null && Rt.HitTester.TopAt(Rt.HitTester.ScreenCenterOf(c)) == c;
    }

    /// <summary>Taps the object of that name where a finger would, through whatever lies over it.</summary>
    public override void Tap(string name)
    {
        Collider c = Rt.HitTester.TopNamed(name) ?? throw new InvalidOperationException($"nothing tappable named \"{name}\"");
        Rt.TapAt(Rt.HitTester.ScreenCenterOf(c));
        Frames(1);
    }

    /// <summary>Waits for the object to be tappable and taps it.</summary>
    public void TapWhenReady(string name, float timeout = 6f)
    {
        Assert.True(WaitUntil(() => Tappable(name), timeout), $"\"{name}\" never became tappable (step {PlayerManager.Tutorialindex})");
        Tap(name);
    }

    /// <summary>Plays steps 0 to 3 as a child would, and pays for the refill: the tutorial is at step 4.</summary>
    public void PlayToServeStep()
    {
        TapWhenReady("NextButtonTutorial");
        TapWhenReady("NextButtonTutorial");
        Assert.True(WaitUntil(() => !GameManager.Restriction, 5f), "the floor was never released at step 2");
        Tap("GroceryButton");
        TapWhenReady(RefillPanelBuilder.TutorialCashName, 2f);
        Assert.True(WaitUntil(() => PlayerManager.Tutorialindex == 4 && !GameManager.Restriction, 5f), "step 4 never released the floor");
    }

    public int Plays(string clip) => Audio.Plays.Count(p => p.Clip.StartsWith(clip, StringComparison.Ordinal));

    public Vector2 CupboardFeet(int department) => Pm.CupboardSection[department]!.Node.Position;

    public bool Highlighted(int department) => Pm.CupboardSection[department]!.HighLighter!.ActiveInHierarchy;
}
