using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>
/// The cleaning room on a <see cref="SceneRig"/>, entered at once. Tests tap objects by name, drag tools
/// along world points and let time pass.
/// </summary>
public sealed class CleaningRig : SceneRig
{
    public CleaningRig(ulong seed = 1, int coins = 100) : base(seed)
    {
        Store.SetInt(CashManager.CoinKey, coins);
        Rt.Scenes.Register(CleaningScene.Name, CleaningScene.Build);
        CleaningScene.RegisterCloseOperation();
        StartOnBareMarket();
        Rt.Scenes.LoadSceneNow(CleaningScene.Name);
        Frames(2);
    }

    public CleaningManager Manager => CleaningManager.instance ?? throw new InvalidOperationException("no cleaning room");
    public RandomCleaningObject Room => Manager.CurrentRoom ?? throw new InvalidOperationException("no room chosen");
    public int Coins => Store.GetInt(CashManager.CoinKey);
    public float Bar => Manager.Progressbar!.ProgressBarFiller!.FillAmount;

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, SceneRenderer.WorldToScreen(Rt, Rt.Viewport));

    public Node Tool(int i) => Manager.GroomingTool[i]!;

    /// <summary>Waits until tool i has come in and settled at its resting place.</summary>
    public void WaitForTool(int i, float timeout = 6f)
    {
        for (float t = 0; t < timeout && !Tool(i).ActiveInHierarchy; t += Dt) Frames(1);
        if (!Tool(i).ActiveInHierarchy) throw new InvalidOperationException($"tool {i} never came");
        Wait(CleaningSettings.ToolEntryTime + 0.2f);
    }

    /// <summary>Presses on the tool, moves the finger through the world points (a few frames each), releases.</summary>
    public void DragTool(int i, params Vector2[] path)
    {
        Node tool = Tool(i);
        Collider grab = tool.GetRequired<BoxCollider>();
        Vector2 at = Rt.HitTester.ScreenCenterOf(grab);
        Rt.Input.BeginFrame();
        Rt.Input.Press(at);
        Rt.Frame(Dt);
        Vector2 world = tool.Position;
        foreach (Vector2 target in path)
        {
            const int steps = 8;
            Vector2 from = world;
            for (int s = 1; s <= steps; s++)
            {
                world = Vector2.Lerp(from, target, s / (float)steps);
                Rt.Input.BeginFrame();
                Rt.Input.MovePointer(ToScreen(world));
                Rt.Frame(Dt);
            }
        }
        Rt.Input.BeginFrame();
        Rt.Input.Release(ToScreen(world));
        Rt.Frame(Dt);
    }

    /// <summary>
    /// The way from a tool's resting place to a spot without brushing other dirt on the way: straight down
    /// or up the free edge of the room to the spot's line, then along that line (which holds one kind only).
    /// </summary>
    public static Vector2[] Reach(Vector2 spot) => [new(CleaningSettings.ToolRest.X, spot.Y), spot];

    /// <summary>Taps every loose object of the room and waits for the first tool.</summary>
    public void ClearLooseObjects()
    {
        for (int i = 0; i < Room.ObjectList.Count; i++)
        {
            Tap(CleaningRoomBuilder.LooseName(i));
            Wait(0.2f);
        }
        WaitForTool(0);
    }

    /// <summary>Sweeps the dustpan over every crumb, then back to rest.</summary>
    public void SweepCrumbs()
    {
        var path = new List<Vector2>();
        foreach (Node crumb in Room.particleObject) path.Add(crumb.Position);
        DragTool(0, path.ToArray());
        Wait(0.3f);
    }

    /// <summary>Touches each stain of the tool's kind, leaving it between touches, until all are wiped away.</summary>
    public void WipeAll(int tool)
    {
        List<Node> stains = Room.ListOfTool(tool)!;
        var path = new List<Vector2>();
        foreach (Node stain in stains)
        {
            Vector2 at = stain.Position, away = at + new Vector2(0, 1.3f);
            for (int k = 0; k < CleaningSettings.NoOfTimeDrag; k++) { path.Add(away); path.Add(at); }
            path.Add(away);
        }
        DragTool(tool, path.ToArray());
        Wait(0.2f);
    }
}
