using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;

namespace Tillmore.Tests.Game.Departments.Counter;

/// <summary>
/// The checkout counter on a <see cref="SceneRig"/>: a test serves a customer, enters "Counter", drags the
/// scanner with the pointer frame by frame and taps the bill. Unless a test says otherwise the market
/// tutorial is finished.
/// </summary>
public sealed class CounterRig : SceneRig
{
    public CounterRig(Action<SaveStore>? prepare = null, bool tutorialDone = true, ulong seed = 1, string? dataDir = null,
        bool killed = false) : base(seed, dataDir, killed)
    {
        SetTutorial(tutorialDone);
        prepare?.Invoke(Store);
        Rt.Scenes.Register(CounterScene.Name, CounterScene.Build);
        CounterScene.RegisterCloseOperation();
        StartOnBareMarket();
    }

    public CounterManager Counter => CounterManager.Instance ?? throw new InvalidOperationException("no counter here");

    public void Enter() => Enter(CounterScene.Name);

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
}
