using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Departments.Popcorn;

/// <summary>
/// The popcorn game on a <see cref="SceneRig"/>: a customer served from the popcorn department, then the
/// scene entered. Tests tap what the hand points at, tap what the game says it wants, or tap by name.
/// </summary>
public sealed class PopcornRig : SceneRig
{
    public const int Slot = 0;
    private readonly List<string> _wants = new();
    private readonly List<Collider> _tappables = new();

    /// <param name="returning">True: a popcorn game was completed before (the idle hints apply).</param>
    public PopcornRig(ulong seed = 1, bool returning = false, int[]? visited = null, int[]? paid = null) : base(seed)
    {
        SetTutorial(true);
        if (returning) Store.SetInt(PopcornSettings.TutorialKey, 1);
        Rt.Scenes.Register(PopcornScene.Name, PopcornScene.Build);
        PopcornScene.RegisterCloseOperation();
        StartOnBareMarket();
        Serve(Customer(Slot, [5, 2, 0], visited ?? [], paid ?? []));
        Enter(PopcornScene.Name);
        Frames(1);
    }

    public PopCornManager Manager => PopCornManager.Instance ?? throw new InvalidOperationException("no popcorn game");
    public DedicatedGame Shared => Manager.Shared!;
    public bool InGame => ActiveScene == PopcornScene.Name;

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, SceneRenderer.WorldToScreen(Rt, Rt.Viewport));

    /// <summary>Taps where the pointing hand's finger is.</summary>
    public void TapTheHand() => Rt.TapAt(ToScreen(Shared.Hand.PointsAt));

    /// <summary>Which of the seven step items are showing now.</summary>
    public int[] ShowingItems()
    {
        var on = new List<int>();
        for (int i = 0; i < PopCornManager.StepCount; i++)
            if (Manager.SideObject[i] is { } n && n.ActiveInHierarchy) on.Add(i);
        return on.ToArray();
    }

    /// <summary>The kinds the game wants tapped now.</summary>
    public List<string> Wants()
    {
        _wants.Clear();
        Manager.ReportWants(_wants);
        return _wants;
    }

    /// <summary>
    /// As a script's tap-wanted: taps a visible tappable whose name's kind is wanted (the first found);
    /// false when nothing is wanted.
    /// </summary>
    public bool TapWanted()
    {
        List<string> wants = Wants();
        if (wants.Count == 0) return false;
        _tappables.Clear();
        Rt.HitTester.CollectTappable(_tappables);
        foreach (Collider c in _tappables)
            if (wants.Contains(DedicatedNames.KindOf(c.Node.Name)))
            {
                Rt.TapAt(Rt.HitTester.ScreenCenterOf(c));
                return true;
            }
        return false;
    }

    /// <summary>Plays to the end tapping what the hand shows as soon as it shows; false if it never ended.</summary>
    public bool PlayByTheHand(float timeout = 120f)
    {
        for (float t = 0; t < timeout && InGame; t += Dt)
        {
            if (!Manager.isGameCompleted && Shared.Hand.IsShowing) TapTheHand();
            else Frames(1);
        }
        return !InGame;
    }
}
