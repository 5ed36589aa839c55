using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Core;

namespace Tillmore.Tests.Game.Services;

/// <summary>
/// A platform that records what the game asked of it, like the headless one, and also has a tray whose
/// withdrawals are counted.
/// </summary>
internal sealed class RecordingPlatform : IPlatform, INotificationTray
{
    public List<string> OpenedUrls { get; } = new();
    public List<string> ClipboardWrites { get; } = new();
    public List<(string Title, string Body)> Notifications { get; } = new();
    public int Withdrawals { get; private set; }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void SetClipboard(string text) => ClipboardWrites.Add(text);
    public void ShowNotification(string title, string body) => Notifications.Add((title, body));
    public void WithdrawNotifications() => Withdrawals++;
}

/// <summary>
/// A headless run of the game's statics on a recording platform, with scenes the test builds. Frames are
/// 1/60 s unless a test lets long stretches of calendar time pass in bigger steps.
/// </summary>
internal sealed class ServiceRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public ServiceRig(IPlatform? platform = null, Action<SaveStore>? prepareStore = null)
    {
        GameStatics.ResetForNewRun();
        Platform = platform ?? new RecordingPlatform();
        Rt = new Runtime(new RuntimeOptions { Platform = Platform });
        prepareStore?.Invoke(Rt.Store);
    }

    public Runtime Rt { get; }
    public IPlatform Platform { get; }
    public RecordingPlatform Recorder => (RecordingPlatform)Platform;

    public void Scene(string name, Action<Scene> build) => Rt.Scenes.Register(name, build);

    public void Load(string name)
    {
        Rt.Scenes.LoadSceneNow(name);
        Frames(1);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(Dt);
        }
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Dt));

    /// <summary>Lets calendar time pass in one-minute frames (hours of being away in a few thousand frames).</summary>
    public void Minutes(int minutes)
    {
        for (int i = 0; i < minutes; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Frame(60f);
        }
    }

    /// <summary>True when a tappable object of that name is visible and top-most at its own centre.</summary>
    public bool IsTappable(string name)
    {
        Collider? c = Rt.HitTester.TopNamed(name);
        return c != null && Rt.HitTester.TopAt(Rt.HitTester.ScreenCenterOf(c)) == c;
    }

    /// <summary>Taps the visible object of that name at its centre, through the real hit-testing.</summary>
    public void Tap(string name) => Rt.TapNamed(name);

    public void TapAt(Vector2 screen) => Rt.TapAt(screen);

    public void Back() => Rt.PressBack();

    public int LogCount(string fragment)
    {
        int n = 0;
        foreach (string l in Rt.Log.Lines)
            if (l.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public int EventCount(string name)
    {
        int n = 0;
        foreach (string e in Rt.Analytics.Events)
            if (e == name) n++;
        return n;
    }

    public void Dispose()
    {
        GameStatics.ResetForNewRun();
        Rt.Dispose();
    }
}
