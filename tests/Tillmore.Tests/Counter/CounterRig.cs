using System.Numerics;
using Korv;
using Korv.Engine;
using Korv.Tests;

namespace Tillmore.Tests.Counter;

/// <summary>
/// The checkout counter headless, on an in-memory save, with the survivors the home scene makes
/// (configuration, audio, advertising) and a bare "Main" to come back to. A test serves a customer (its
/// record written and the served-customer statics set as a counter tap sets them), enters "Counter",
/// drags the scanner with the pointer frame by frame, taps by name and lets time pass. Unless a test says
/// otherwise the market tutorial is finished.
/// </summary>
public sealed class CounterRig : IDisposable
{
    public const float Dt = 1f / 60f;
    public const string Market = "Main";
    public const string TutorialKey = "TutorialMain_v1";

    public CounterRig(Action<SaveStore>? prepare = null, bool tutorialDone = true, ulong seed = 1)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions { Seed = seed, Audio = Audio });
        if (tutorialDone) Store.SetInt(TutorialKey, 1);
        // A game's guided mode belongs to the market tutorial; these runs are in a build that has one.
        else GameManager.TutorialAvailable = true;
        prepare?.Invoke(Store);
        Rt.Scenes.Register(Market, static scene => scene.CreateNode("Main Camera").AddComponent<Camera>());
        Rt.Scenes.Register(CounterScene.Name, CounterScene.Build);
        CounterScene.RegisterCloseOperation();
        Scene first = Rt.Scenes.Active;
        first.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        first.CreateNode("AudioPlayer").AddComponent<AudioPlayer>();
        first.CreateNode("AdsController").AddComponent<AdsController>();
        Frames(1);
    }

    public VirtualAudioOut Audio { get; } = new();
    public Runtime Rt { get; }
    public SaveStore Store => Rt.Store;
    public IReadOnlyList<string> Events => Rt.Analytics.Events;
    public string ActiveScene => Rt.Scenes.ActiveName;
    public CounterManager Counter => CounterManager.Instance ?? throw new InvalidOperationException("no counter here");

    /// <summary>A customer record: the departments it came for, those served so far and what it paid there.</summary>
    public static PlayerControllerData Customer(int slot, int[] toVisit, int[] visited, int[] paid, int category = 2, int theme = 2)
    {
        var pending = new List<int>(toVisit);
        foreach (int d in visited) pending.Remove(d);
        return new PlayerControllerData
        {
            playerid = slot, Targetid = 0, CategoryID = category, ThemeID = theme, TimeRemaining = 40f, isReachedAtTarget = true,
            SectionToVisit = new List<int>(toVisit), SectionToVisitPending = pending,
            VisitedSection = new List<int>(visited), VisitedSectionCash = new List<int>(paid),
        };
    }

    /// <summary>Writes the record and takes that customer to the counter, as the counter's cupboard tap does.</summary>
    public void Serve(PlayerControllerData record)
    {
        PlayerManager.UpdatePlayerDataDetails(record.playerid, record);
        PlayerManager.LastSelectedPlayerID = record.playerid;
        PlayerManager.CategoryIDSelected = record.CategoryID;
        PlayerManager.ThemeIDSelected = record.ThemeID;
        PlayerManager.isBackFromMiniGame = true;
    }

    public PlayerControllerData Record(int slot) => PlayerManager.PlayerDataDetails(slot);

    public string RecordText(int slot) => Store.GetString(CustomerRecords.Key(slot));

    public void Enter()
    {
        Rt.Scenes.LoadSceneNow(CounterScene.Name);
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

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public void Tap(string name) => Rt.TapNamed(name);

    public bool IsTappable(string name) => Rt.HitTester.TopNamed(name) != null;

    public bool IsShown(string nodeName) => Rt.Scenes.Active.Find(nodeName)?.ActiveInHierarchy == true;

    public Vector2 Screen(Vector2 world) => Rt.Scenes.Active.MainCamera!.WorldToScreenPoint(world, Rt.Viewport);

    private Vector2 _finger;

    /// <summary>Presses on the scanner where it rests.</summary>
    public void PressScanner()
    {
        _finger = Screen(Counter.scannerDrag!.Node.Position);
        Rt.Input.BeginFrame();
        Rt.Input.Press(_finger);
        Rt.Frame(Dt);
    }

    /// <summary>Moves the held finger to a world point in equal steps over some frames.</summary>
    public void MoveFingerTo(Vector2 world, int frames)
    {
        Vector2 from = _finger, to = Screen(world);
        for (int i = 1; i <= frames; i++)
        {
            _finger = Vector2.Lerp(from, to, i / (float)frames);
            Rt.Input.BeginFrame();
            Rt.Input.MovePointer(_finger);
            Rt.Frame(Dt);
        }
    }

    /// <summary>Keeps the finger down without moving it.</summary>
    public void HoldStill(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Rt.Input.BeginFrame();
            Rt.Input.MovePointer(_finger);
            Rt.Frame(Dt);
        }
    }

    public void ReleaseFinger()
    {
        Rt.Input.BeginFrame();
        Rt.Input.Release(_finger);
        Rt.Frame(Dt);
    }

    /// <summary>Where the item under the scanner's reach lies: the scanner pulled down onto it.</summary>
    public static readonly Vector2 OverTheItem = new(CounterSettings.ConveyorStartX, 0.9f);

    /// <summary>One swipe of the scanner over the item in its reach, then let go and wait for the belt.</summary>
    public void ScanOne()
    {
        PressScanner();
        MoveFingerTo(OverTheItem, 8);
        ReleaseFinger();
        Wait(CounterSettings.ReadTime + CounterSettings.ConveyorStep / CounterSettings.ConveyorSpeed + 0.3f);
    }

    /// <summary>Scans everything, hands over the bill and lets the customer throw its notes.</summary>
    public void ScanAndPay()
    {
        for (int i = 0; i < Counter.TargetCount; i++) ScanOne();
        Tap("Bill");
        Wait(CounterSettings.DeliverWait + CounterSettings.ThrowWait + 1f);
    }

    public int Count(string analyticsEvent)
    {
        int n = 0;
        foreach (string e in Events) if (e == analyticsEvent) n++;
        return n;
    }

    public int Plays(string clip, int mark = 0)
    {
        int n = 0, bg = AudioPlayer.Instance?.BG_AS ?? -1;
        for (int i = mark; i < Audio.Plays.Count; i++)
            if (Audio.Plays[i].Source != bg && Audio.Plays[i].Clip == clip) n++;
        return n;
    }

    public void Dispose()
    {
        Rt.Shutdown();
        Rt.Dispose();
        GameStatics.ResetForNewRun();
    }
}
