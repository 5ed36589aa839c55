using Korv;
using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Tillmore.Tests.Game.Economy.Spinwheel;

/// <summary>
/// The real game started headless in-process on "Home" (second start: no language panel, no consent
/// form, the daily reward's panel put away), with helpers that play the wheel by taps: open it, wait for
/// its video, watch the video to its end and let the wheel run out.
/// </summary>
public sealed class WheelRig : HeadlessRun
{
    public const string DailyCloseName = "CloseButtonRewardPanel";

    public WheelRig(ulong seed = 7, Action<SaveStore>? prepare = null) : this(seed, prepare, GameProcess.TempDir()) { }

    private WheelRig(ulong seed, Action<SaveStore>? prepare, string dataDir, bool restart = false) : base(seed, dataDir, shutdownOnDispose: false)
    {
        DataDir = dataDir;
        DirToDelete = dataDir;
        GameSetup.Install(Rt);
        if (!restart) Seed(Rt.Store);
        prepare?.Invoke(Rt.Store);
        new GameDefinition().EnterFirstScene(Rt, null);
        Frames(1);
        Wait(0.5f);
        if (IsTappable(DailyCloseName)) Tap(DailyCloseName);
    }

    /// <summary>
    /// Ends this run as a killed process does (no quit) and starts the next one on the same save, which
    /// it keeps as it is.
    /// </summary>
    public WheelRig Killed()
    {
        DirToDelete = null;
        Dispose();
        return new WheelRig(7, null, DataDir, restart: true);
    }

    private static void Seed(SaveStore store)
    {
        store.SetInt(SaveKeys.ConsentAnswer, ConsentSettings.Accepted);
        store.SetInt("InitialGameData", 1);
        store.SetInt("LanguageSelected", 0);
        store.SetInt(SaveKeys.TutorialMain, 1);
        store.SetInt(CashManager.CashKey, 1000);
        store.SetInt(CashManager.CoinKey, 500);
    }

    public string DataDir { get; }
    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");
    public HouseAdSettings AdSettings => Ads.Service.Settings;
    public SpinWheelRandom Wheel => SpinWheelRandom.Instance ?? throw new InvalidOperationException("no wheel");
    public int Cash => Store.GetInt(CashManager.CashKey);
    public int Coin => Store.GetInt(CashManager.CoinKey);
    public StoreRelatedDataClass Config => ConfigManager.Instance!._storerelateddataObject;

    public override void Tap(string name) => Tap(name, 0.4f);

    public void Back(float settle = 0.4f) => BackKey(settle);

    public void OpenFromHome() => Tap(SpinWheelButton.Name);

    public void GoToMarket()
    {
        Tap("PlayButton");
        WaitUntil(() => Rt.Scenes.ActiveName == MarketScene.Name, 10f, "the market");
        Wait(1f);
    }

    /// <summary>Taps spin (which plays the video), watches it to its end and closes it: the wheel then turns.</summary>
    public void PayForSpinWithVideo()
    {
        WaitUntil(() => IsTappable(W.SpinButtonName), 10f, "the spin button");
        Tap(W.SpinButtonName, 0.1f);
        WaitUntil(() => IsTappable(HouseAdScreen.CloseName) && Ads.Service.Screen!.RewardEarned, AdSettings.RewardedLength + 5f, "the video's end");
        Rt.TapNamed(HouseAdScreen.CloseName);
        Frames(1);
    }

    /// <summary>Lets the wheel run out; calls <paramref name="eachFrame"/> on every frame of the turn.</summary>
    public int WaitForStop(Action? eachFrame = null)
    {
        int frames = 0;
        while (Wheel.isSpinning)
        {
            eachFrame?.Invoke();
            Frames(1);
            if (++frames > 60 * 60) throw new TimeoutException("the wheel never stopped");
        }
        return frames;
    }
}
