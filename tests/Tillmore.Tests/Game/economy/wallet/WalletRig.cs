using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Economy.Wallet;

/// <summary>
/// A headless run with a scene "Wallet" holding only the top panel, a plain scene "Elsewhere" to leave
/// to, and an optional data directory so a second run can open the same save.
/// </summary>
public sealed class WalletRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string WalletScene = "Wallet", Elsewhere = "Elsewhere";

    public WalletRig(string? dataDir = null, int cash = 1000, int coin = 500, IWalletLeaderboard? leaderboard = null, bool seed = true)
    {
        GameStatics.ResetForNewRun();
        DataDir = dataDir;
        Rt = new Runtime(new RuntimeOptions { DataDir = dataDir });
        if (seed)
        {
            Rt.Store.SetInt(CashManager.CashKey, cash);
            Rt.Store.SetInt(CashManager.CoinKey, coin);
        }
        CashManager.Leaderboard = leaderboard;
        Rt.Scenes.Register(WalletScene, scene =>
        {
            scene.CreateNode("Main Camera").AddComponent<Camera>();
            WalletTopPanel.Build(scene);
        });
        Rt.Scenes.Register(Elsewhere, scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Scenes.LoadSceneNow(WalletScene);
    }

    public string? DataDir { get; }
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public CashManager Wallet => CashManager.Instance ?? throw new InvalidOperationException("no wallet");
    public string CashShown => Wallet.CashText!.Text;
    public string CoinShown => Wallet.CoinText!.Text;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Rt.Frame(Dt);
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    public bool Counting(bool coin) =>
        Rt.Scenes.Active.Routines.IsRunning(Wallet, coin ? CashManager.CoinCounterRoutine : CashManager.CashCounterRoutine);

    /// <summary>Every number the counter showed, in order, with the game time it appeared, until it stops.</summary>
    public List<(double Time, int Shown)> RunCounter(bool coin, int maxFrames = 10000)
    {
        var seen = new List<(double, int)>();
        string last = coin ? CoinShown : CashShown;
        for (int i = 0; i < maxFrames && Counting(coin); i++)
        {
            Rt.Frame(Dt);
            string now = coin ? CoinShown : CashShown;
            if (now != last) seen.Add((Rt.Clock.Time, int.Parse(now)));
            last = now;
        }
        if (Counting(coin)) throw new InvalidOperationException("the counter never stopped");
        return seen;
    }

    public int LabelCount(string name)
    {
        int n = 0;
        foreach (Node child in Rt.Scenes.Active.UiRoot.Children)
            if (child.Name == name && !child.IsDestroyed) n++;
        return n;
    }

    public void Tap(string name) => Rt.TapNamed(name);

    public void Dispose()
    {
        Rt.Shutdown();
        Rt.Dispose();
        CashManager.Leaderboard = null;
    }
}

/// <summary>A leaderboard client that only writes down what the wallet asked of it.</summary>
public sealed class RecordingLeaderboard : IWalletLeaderboard
{
    public int Rank { get; set; }
    public List<string> Calls { get; } = new();

    public void UpdateLeaderBoard(int playerScore) => Calls.Add("UpdateLeaderBoard " + playerScore);

    public void UpdateRank() => Calls.Add("UpdateRank");

    public void ShowLeaderboard() => Calls.Add("ShowLeaderboard");
}
