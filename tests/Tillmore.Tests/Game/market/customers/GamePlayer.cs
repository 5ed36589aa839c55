using System.Numerics;
using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// Plays the real department games the way a player does, by taps and drags only: the serving game
/// (start, then the goods of each open order from the shelf) and the checkout counter (the scanner over
/// every item, the bill, every note).
/// </summary>
public static class GamePlayer
{
    private const float Dt = 1f / 60f;

    private static void Frames(Runtime rt, int n)
    {
        for (int i = 0; i < n; i++)
        {
            rt.Input.BeginFrame();
            rt.Frame(Dt);
        }
    }

    /// <summary>Serves open orders until <paramref name="orders"/> are delivered or the game ends.</summary>
    public static void ServeOrders(Runtime rt, int orders = int.MaxValue, float timeout = 120f)
    {
        Frames(rt, 30);
        rt.TapNamed("TargetPanel");
        Frames(rt, 2);
        string scene = rt.Scenes.ActiveName;
        for (int frame = 0; frame < timeout / Dt; frame++)
        {
            TapGameManager? game = TapGameManager.Instance;
            if (rt.Scenes.ActiveName != scene || game == null || !game.isGameActive || game.OrderDelivered >= orders) return;
            int[]? goods = null;
            for (int slot = 0; slot < game.UiOrderLimit && goods == null; slot++) goods = game.OpenOrderGoods(slot);
            if (goods == null)
            {
                Frames(rt, 1);
                continue;
            }
            foreach (int good in goods)
            {
                rt.TapNamed("TabelItem" + good);
                Frames(rt, 1);
            }
            Frames(rt, 1);
        }
    }

    private static Vector2 Screen(Runtime rt, Vector2 world) => rt.Scenes.Active.MainCamera!.WorldToScreenPoint(world, rt.Viewport);

    /// <summary>Pulls the scanner down over the item in its reach and lets go.</summary>
    public static void SwipeScanner(Runtime rt)
    {
        CounterManager counter = CounterManager.Instance!;
        Vector2 from = Screen(rt, counter.scannerDrag!.Node.Position);
        Vector2 to = Screen(rt, new Vector2(CounterSettings.ConveyorStartX, 0.9f));
        rt.Input.BeginFrame();
        rt.Input.Press(from);
        rt.Frame(Dt);
        for (int i = 1; i <= 10; i++)
        {
            rt.Input.BeginFrame();
            rt.Input.MovePointer(Vector2.Lerp(from, to, i / 10f));
            rt.Frame(Dt);
        }
        rt.Input.BeginFrame();
        rt.Input.Release(to);
        rt.Frame(Dt);
    }

    /// <summary>Scans every item, hands over the bill and collects every note; returns the bill.</summary>
    public static int PayAtCounter(Runtime rt)
    {
        CounterManager counter = CounterManager.Instance!;
        // The customer says hello first; a player looks before reaching for the scanner.
        Frames(rt, 60);
        for (int tries = 0; counter.ScanPending && tries < 10; tries++)
        {
            SwipeScanner(rt);
            Frames(rt, (int)((CounterSettings.ReadTime + CounterSettings.ConveyorStep / CounterSettings.ConveyorSpeed + 0.5f) / Dt));
        }
        Frames(rt, 30);
        int bill = counter.TotalBillAmount;
        rt.TapNamed("Bill");
        Frames(rt, 120);
        foreach (string note in new[] { "Note100", "Note50", "Note20", "Note10" })
            while (rt.HitTester.TopNamed(note) != null)
            {
                rt.TapNamed(note);
                Frames(rt, 3);
            }
        return bill;
    }
}
