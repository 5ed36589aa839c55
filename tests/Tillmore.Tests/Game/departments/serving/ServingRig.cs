using Korv;
using Korv.Engine;

namespace Tillmore.Tests.Game.Departments.Serving;

/// <summary>
/// The serving game's scenes on a <see cref="SceneRig"/>: a test prepares the saved state (level,
/// tutorial, earlier taken times), serves a customer, enters a department's scene and taps the shelf and
/// the table. Unless a test says otherwise the market tutorial is finished.
/// </summary>
public sealed class ServingRig : SceneRig
{
    public ServingRig(Action<SaveStore>? prepare = null, bool tutorialDone = true, ulong seed = 1) : base(seed)
    {
        SetTutorial(tutorialDone);
        prepare?.Invoke(Store);
        for (int d = 1; d < Korv.Departments.Count; d++)
        {
            int department = d;
            Rt.Scenes.Register(Korv.Departments.SceneNames[d], scene => ServingScene.Build(scene, department));
        }
        ServingScene.RegisterCloseOperations();
        StartOnBareMarket();
    }

    public TapGameManager Game => TapGameManager.Instance ?? throw new InvalidOperationException("no serving game here");

    public static string LevelKey(int department) => "StoreUpgradeData" + (department - 1);

    /// <summary>Enters the scene, taps the goal panel and waits until every order card has popped open.</summary>
    public TapGameManager Start(string scene)
    {
        Enter(scene);
        Tap(ServingSettings.TargetPanelName);
        Wait(ServingSettings.OpenTime + 0.1f);
        return Game;
    }

    /// <summary>Lets time pass until that scene is active; false if it is not within the time given.</summary>
    public bool WaitForScene(string scene, float maxSeconds)
    {
        for (int i = 0; i < (int)(maxSeconds / Dt); i++)
        {
            if (ActiveScene == scene) return true;
            Frames(1);
        }
        return ActiveScene == scene;
    }

    public void TapGood(int id) => Tap(ServingSettings.ShelfItemPrefix + id);

    public void TapPlace(int place) => Tap(ServingSettings.TablePlacePrefix + place);

    /// <summary>Gives an open order slot the goods a test wants (and shows them).</summary>
    public void SetOrder(int slot, params int[] goods)
    {
        UiSet s = Game.UiTemplate[slot];
        for (int i = 0; i < UiSet.Goods; i++) s.Itemid[i] = goods[i];
        s.RefreshPictures();
    }

    /// <summary>Delivers the order in a slot by tapping its goods on the shelf.</summary>
    public void Deliver(int slot)
    {
        int[] goods = Game.OpenOrderGoods(slot) ?? throw new InvalidOperationException($"slot {slot} is not open");
        foreach (int g in goods) TapGood(g);
    }

    /// <summary>Waits until the slot is open for serving again (its new order has popped in).</summary>
    public void WaitOpen(int slot, float maxSeconds = 3f)
    {
        for (int i = 0; i < (int)(maxSeconds / Dt) && Game.OpenOrderGoods(slot) == null; i++) Frames(1);
    }
}
