/*
 * Plays a whole game inside the test process in fixed 1/60 s steps, driven by taps, and exposes
 * the save, events and ads service for checking. The constructor fills the save before entering
 * the first scene; after that, frames pass only when a helper steps them. A paid spin runs
 * PayForSpinWithVideo and then WaitForStop, which returns at once if the wheel is not turning.
 */
using Korv;
using Korv.Engine;
using Korv.Tests;
using W = Korv.SpinWheelSettings;

namespace Tillmore.Tests.SpinWheel;

/// <summary>
/// The real game started headless in-process on "Home" (second start: no language panel, no consent
/// form, the daily reward's panel put away), with helpers that play the wheel by taps: open it, wait for
/// its video, watch the video to its end and let the wheel run out.
/// </summary>
public sealed class WheelRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string DailyCloseName = "CloseButtonRewardPanel";

    public WheelRig(ulong seed = 7, Action<SaveStore>? prepare = null)
    {
        DataDir = GameProcess.TempDir();
        // Game state held in statics outlives a runtime, so it is cleared before the new one is
        // built.
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { DataDir = DataDir, Audio = Audio, Seed = seed });
        GameSetup.Install(Rt);
        Rt.Store.SetInt(ConsentSettings.AnswerKey, ConsentSettings.Accepted);
        Rt.Store.SetInt("InitialGameData", 1);
        Rt.Store.SetInt("LanguageSelected", 0);
        Rt.Store.SetInt(MarketControllerSettings.TutorialMainKey, 1);
        Rt.Store.SetInt(CashManager.CashKey, 1000);
        Rt.Store.SetInt(CashManager.CoinKey, 500);
        // Runs after the defaults so a test can override them, and before the first scene is
        // entered so that scene starts from the result.
        prepare?.Invoke(Rt.Store);
        new GameDefinition().EnterFirstScene(Rt, null);
        Frames(1);
        Wait(0.5f);
        if (IsTappable(DailyCloseName)) Tap(DailyCloseName);
    }

    public string DataDir { get; }
    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public AdsController Ads => AdsController.Instance ?? throw new InvalidOperationException("no ads controller");
    public HouseAdSettings AdSettings => Ads.Service.Settings;
    public SpinWheelRandom Wheel => SpinWheelRandom.Instance ?? throw new InvalidOperationException("no wheel");
    public IReadOnlyList<string> Events => Rt.Analytics.Events;
    public int Cash => Store.GetInt(CashManager.CashKey);
    public int Coin => Store.GetInt(CashManager.CoinKey);
    public StoreRelatedDataClass Config => ConfigManager.Instance!._storerelateddataObject;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    /// <summary>
    /// Rounds up to whole frames; the small subtraction keeps float error from adding one. 0.5 s
    /// gives 30 frames, 0.51 s gives 31.
    /// </summary>
    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public void Tap(string name, float settle = 0.4f)
    {
        Rt.TapNamed(name);
        Wait(settle);
    }

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    public void Back(float settle = 0.4f)
    {
        // The key is down for exactly one frame; the settle frames run with it released.
        Rt.Input.BeginFrame();
        Rt.Input.PressKey(Key.Back);
        Rt.Frame(Dt);
        Rt.Input.ReleaseKey(Key.Back);
        Wait(settle);
    }

    public void WaitUntil(Func<bool> condition, float timeout, string what)
    {
        // The timeout is virtual time, so 10 s is about 600 frames however long they really take.
        // The condition is tested once more after the last frame, so success there still counts.
        int frames = (int)(timeout / Dt);
        for (int i = 0; i < frames && !condition(); i++) Frames(1);
        if (!condition()) throw new TimeoutException($"waited {timeout} s for {what}");
    }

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
        // A tappable close button alone does not show that the reward was earned, so both are
        // awaited.
        WaitUntil(() => IsTappable(HouseAdScreen.CloseName) && Ads.Service.Screen!.RewardEarned, AdSettings.RewardedLength + 5f, "the video's end");
        // Steps one frame instead of using Tap, whose default settle would run 24 frames of the
        // turn before WaitForStop could observe them.
        Rt.TapNamed(HouseAdScreen.CloseName);
        Frames(1);
    }

    /// <summary>Lets the wheel run out; calls <paramref name="eachFrame"/> on every frame of the turn.</summary>
    public int WaitForStop(Action? eachFrame = null)
    {
        int frames = 0;
        while (Wheel.isSpinning)
        {
            // Called before each step, so it never sees the final, stopped state.
            eachFrame?.Invoke();
            Frames(1);
            // Gives up after 3600 frames, 60 s of virtual time.
            if (++frames > 60 * 60) throw new TimeoutException("the wheel never stopped");
        }
        return frames;
    }

    public int Count(string e)
    {
        int n = 0;
        foreach (string x in Events) if (x == e) n++;
        return n;
    }

    public void Dispose()
    {
        Rt.Dispose();
        GameStatics.ResetForNewRun();
        // A directory that cannot be deleted is left behind rather than failing the test.
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
