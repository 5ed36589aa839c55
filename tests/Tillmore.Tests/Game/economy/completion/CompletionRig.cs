using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;
using Timer = Korv.Timer;

namespace Tillmore.Tests.Game.Economy.Completion;

/// <summary>
/// A <see cref="SceneRig"/> with a small won-game scene, "TestGame", built the way a dedicated game builds
/// its ending: a clock, the reward panel, the celebration words, the exit popup, a close button and a
/// controller to run the flow on. A copy of it named "Counter" stands for the counter scene.
/// </summary>
public sealed class CompletionRig : SceneRig
{
    public const string GameScene = "TestGame";
    public const string CounterScene = "Counter";
    public const string CloseName = "CloseButton";

    public CompletionRig(Action<SaveStore>? prepare = null, bool tutorialDone = true, ulong seed = 1) : base(seed)
    {
        SetTutorial(tutorialDone);
        prepare?.Invoke(Store);
        Rt.Scenes.Register(GameScene, BuildGame);
        Rt.Scenes.Register(CounterScene, BuildGame);
        StartOnBareMarket();
    }

    // The pieces of the scene entered last.
    public Timer Clock { get; private set; } = null!;
    public RewardPanel Panel { get; private set; } = null!;
    public FontAnimation Words { get; private set; } = null!;
    public Host Controller { get; private set; } = null!;
    public Node CloseButton { get; private set; } = null!;

    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");

    private void BuildGame(Scene scene)
    {
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        Clock = Timer.Build(scene, null, TimerSettings.DefaultPosition);
        Panel = RewardPanel.Build(scene);
        Clock.Panel = Panel;
        Words = FontAnimation.Create(scene);
        Node close = scene.CreateUiNode(CloseName);
        close.LocalPosition = new Vector2(860, 440);
        close.Add(new BoxCollider { Size = new Vector2(120, 120) });
        CloseButton = close;
        Controller = scene.CreateUiNode("GameController").AddComponent<Host>();
        ExitScreen.Create(scene, () => CloseButton.ActiveSelf);
    }

    public void Enter() => Enter(GameScene);

    /// <summary>Seconds of game time until the condition holds (checked after each frame).</summary>
    public float TimeUntil(Func<bool> condition, float timeout, string what)
    {
        int frames = 0;
        while (!condition())
        {
            if (frames++ > (int)(timeout / Dt)) throw new TimeoutException($"waited {timeout} s for {what}");
            Frames(1);
        }
        return frames * Dt;
    }

    /// <summary>Makes an interstitial ready, as a scene's interstitial manager does on entry.</summary>
    public void LoadInterstitial()
    {
        Ads.RequestAndLoadInterstitialAd();
        Wait(Ads.Service.Settings.Interstitial.LoadDelay + 0.1f);
    }

    public bool LowValueCountry
    {
        set => ConfigManager.Instance!._isLowLevelCountry = value;
    }

    /// <summary>The test game's controller: the object the completion flow runs on.</summary>
    public sealed class Host : Component
    {
        public int MarksSet;
    }
}
