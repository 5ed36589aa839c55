using Korv;
using Korv.Engine;
using Korv.Tests;

namespace Tillmore.Tests.DailyReward;

/// <summary>
/// The real game started headless at the home screen on a calendar the test sets: statics reset, the
/// saved store prepared, "Home" entered. A restart is a new run on the same save at a new moment, the
/// way a child comes back to the game hours or days later.
/// </summary>
public sealed class DailyRig : IDisposable
{
    public const float Dt = 1f / 60f;
    /// <summary>The prizes of a saved configuration that differs from the built-in one on every day.</summary>
    public static readonly int[] Prizes = [210, 20, 330, 40, 550, 60, 1070];

    private bool _disposed;
    private bool _ownsDir;

    public DailyRig(DateTime now, Action<SaveStore>? prepare = null, string? dataDir = null, bool languageChosen = true)
    {
        _ownsDir = dataDir == null;
        DataDir = dataDir ?? GameProcess.TempDir();
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { DataDir = DataDir, Audio = Audio });
        GameSetup.Install(Rt);
        ((VirtualWallClock)Rt.WallClock).Set(now);
        Rt.Store.SetInt(ConsentSettings.AnswerKey, ConsentSettings.Accepted);
        if (languageChosen) Rt.Store.SetInt(HomeSettings.LanguageKey, 0);
        Rt.Store.SetString(ConfigManager.SavedKey, ConfigWithPrizes(Prizes));
        prepare?.Invoke(Rt.Store);
        new GameDefinition().EnterFirstScene(Rt, null);
        Frames(1);
    }

    public string DataDir { get; }
    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public IReadOnlyList<string> Events => Rt.Analytics.Events;
    public DailyRewardManager Daily => DailyRewardManager.Instance ?? throw new InvalidOperationException("no daily reward in this scene");
    public bool PanelOpen => Daily.RewardPanel!.IsOpen;
    public DateTime Now => Rt.WallClock.Now;

    /// <summary>The built-in configuration with other daily prizes.</summary>
    public static string ConfigWithPrizes(int[] prizes) =>
        System.Text.RegularExpressions.Regex.Replace(StoreConfigDefaults.Json, "\"dailyreward\"\\s*:\\s*\\[[^\\]]*\\]",
            "\"dailyreward\":[" + string.Join(",", prizes) + "]");

    /// <summary>Ends this run and starts the next one on the same save at <paramref name="now"/>.</summary>
    public DailyRig Restart(DateTime now, Action<SaveStore>? prepare = null)
    {
        Rt.Shutdown();
        bool owned = _ownsDir;
        _ownsDir = false;
        Dispose();
        return new DailyRig(now, prepare, DataDir) { _ownsDir = owned };
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public void Tap(string name, float settle = 0.5f)
    {
        Rt.TapNamed(name);
        Wait(settle);
    }

    /// <summary>Taps the claim button and lets the whole treasure box and the wallet's count play out.</summary>
    public void Claim()
    {
        Tap(DailyRewardSettings.ClaimButtonName);
        Wait(8f);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Rt.Dispose();
        GameStatics.ResetForNewRun();
        if (!_ownsDir) return;
        try { Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
