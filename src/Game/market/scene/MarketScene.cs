/*
 * Assembles the market by building its objects in dependency order and then wiring them to each
 * other with references and delegates. The camera and its pan come first, then the wallet and the
 * GameManager, which the later builders receive and fill with cupboards, doors, guards and cars.
 * The customer manager follows, because it copies the finished cupboards, and the tutorial and
 * dashboard take that manager in turn. The shading of floor buttons is wired last, since it needs
 * the panels of several earlier builders. Rules that depend on play, such as when panning is
 * blocked, are passed as lambdas and read when called.
 */
using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// Puts the market scene "Main" together: the camera that scrolls the floor, the view outside with its
/// passing cars, the cupboards, doors, staff and trolley stack, the wallet, the controller's panels and
/// buttons, the upgrade panel, and the customer manager with its points, which brings the customers.
/// </summary>
public static class MarketScene
{
    public const string Name = SceneRegistry.Main;
    public const string CameraName = "Main Camera", CustomersName = "Customers", StreetName = "Street";
    public const string TransitionOutName = "TransitionOut", TransitionInName = "TransitionIn";
    public const string StockBarName = "StockBar";

    public static void Build(Scene scene)
    {
        // The backdrop paints every pixel wherever the camera stands, so the scene's own fill would only
        // be painted over: none.
        scene.Background = Color.Transparent;
        Node camNode = scene.CreateNode(CameraName);
        Camera cam = camNode.AddComponent<Camera>();
        var pan = new CameraPan
        {
            cam = cam, forMainScene = true, pannPosLowLimit = M.LowLimit, pannPosHighLimit = M.HighLimit,
        };
        camNode.Add(pan);

        MarketBackdrop.Build(scene, null);
        Node street = scene.CreateNode(StreetName);
        // The cars are built with this node as their parent argument further down, so this one
        // offset places the street behind the pavement without touching the cars' own lane
        // positions.
        street.LocalPosition = new Vector2(0, M.StreetLift);
        street.SortingLayer = M.OutsideLayer;

        // The order matters here: the wallet and the GameManager are arguments to the upgrade
        // panel or the wheel, so both must exist before those are built.
        CashManager wallet = WalletTopPanel.Build(scene);
        GameManager gm = MarketControllerBuilder.Build(scene, null, M.CustomerLeftNotices);
        UpgradeManager upgrades = UpgradePanelBuilder.Build(scene, null, gm);
        SpinWheelRandom wheel = SpinWheelMarket.Build(scene, gm, wallet);
        gm.MarketCamera = camNode;
        gm.cameraPan = pan;
        gm.IsCameraPanning = () => pan.isCustomPan;
        // The upgrade shows its department with the same glide as a customer being taken there (its
        // second number is the camera's depth, which a flat floor has no use for).
        gm.PanCamera = (d, _) =>
        {
            // The cupboard is looked up when the pan is requested, which is why this may be
            // assigned before the loop below fills the array. An invalid department or an empty
            // entry leaves the camera where it is.
            if (Departments.IsValid(d) && gm.Cupboards[d] is CupboardDetails c) pan.CustomPanAt(c.Node, false, d, M.TakeCustomerPanSpeed);
        };
        // Both conditions are evaluated on each call, so a tutorial starting or ending takes
        // effect without any re-wiring.
        pan.IsSuspended = () => gm.isCarParkingTutorial || gm.isDeliveryTutorial || gm.isCleaningTutorial;
        pan.IsDragBlocked = () => GameManager.Restriction || gm.isTutorialNeeded;

        // This must run before Customers, which copies these references into its own sections; a
        // cupboard replaced afterwards would leave the manager holding the old one.
        for (int d = 0; d < Departments.Count; d++) gm.Cupboards[d] = Cupboard(scene, gm, d);
        Doors(scene, gm);
        Staff(scene, gm);
        gm.trollyAnimator = TrolleyStackBuilder.Build(scene, null, M.TrolleyStackAt);
        for (int i = 0; i < M.CarCount; i++)
        {
            Vehicle car = Vehicle.Build(scene, street, "Car" + i, M.CarScale, hasRandomColor: true, CarPaint(i));
            gm.VehicleList.Add(car);
        }

        // The two curtains start in opposite states: the outgoing one is hidden until it fades in,
        // while the incoming one already covers the market and fades away.
        gm.TransitionOut = TransitionCurtain.Build(scene, TransitionOutName, fadesIn: true, startShown: false);
        gm.TransitionIn = TransitionCurtain.Build(scene, TransitionInName, fadesIn: false, startShown: true);

        PlayerManager pm = Customers(scene, gm, pan);
        pm.WalletDisplay = wallet.Node;
        MarketTutorialBuilder.Build(scene, gm, pm);
        gm.StartSideActivitySpeech = pm.ShowSideActivitySpeech;
        DashBoard dash = DashBoardBuilder.Build(scene, gm, pm);
        // The market waits for its side-activity lessons too before it puts a banner up.
        CustomBannerManager banner = CustomBannerManager.Place(scene, M.BannerPosition, mainMenu: true);
        // Read only after the tutorial builder has run; without an intro panel the banner simply
        // gets no extra cover from here.
        if (pm.IntroTutorial != null) banner.Covers.Add(pm.IntroTutorial.Node);
        ShadeButtons(scene, gm, upgrades, wheel, dash);
    }

    /// <summary>The floor's own buttons make way while a panel of the market is up.</summary>
    private static void ShadeButtons(Scene scene, GameManager gm, UpgradeManager upgrades, SpinWheelRandom wheel, DashBoard dash)
    {
        ShadeUnderPanels shade = scene.CreateUiNode("ShadeUnderPanels").AddComponent<ShadeUnderPanels>();
        shade.Control(gm.HomeButtonImg);
        shade.Control(gm.DashBoard_);
        shade.Control(gm.UpgradeButtonImg);
        // This button is found by its node name rather than through a reference, so the wheel must
        // be built first and the name must stay the same in both places.
        shade.Control(scene.UiRoot.Find(SpinWheelSettings.MarketButtonName));
        shade.Panel(gm.RefillStockPanel);
        shade.Panel(gm.RatePopUpObject);
        shade.Panel(gm.HowToProgressPanel);
        shade.Panel(upgrades.UpgradePanel);
        shade.Panel(dash.DashBoardObject);
        shade.Panel(dash.SupermarketNamePanel);
        shade.Panel(wheel.Panel);
    }

    private static CupboardDetails Cupboard(Scene scene, GameManager gm, int d)
    {
        CupboardDetails c = CupboardBuilder.Build(scene, null, d, new Vector2(M.DepartmentX(d), M.CupboardY));
        c.Node.SortingLayer = M.PropLayer;
        c.Node.AddComponent<MarketTapTarget>();
        // The counter, department 0, gets no stock bar, so this method leaves its FillerRenderer
        // entry untouched. Code that walks that array has to allow for it.
        if (d > 0)
        {
            Node bar = c.Node.AddChild(StockBarName);
            bar.LocalPosition = PropSettings.StockTextAt;
            bar.SortingOrder = 2;
            gm.FillerRenderer[d] = bar.Add(new FillImage { Size = new Vector2(210f, 46f), FillColor = DepartmentArt.Color(d), KeepAsPicture = true });
        }
        return c;
    }

    private static void Doors(Scene scene, GameManager gm)
    {
        Door exit = DoorBuilder.Build(scene, null, DoorBuilder.ExitName, new Vector2(M.ExitDoorX, M.DoorY), isEntrance: false);
        Door entrance = DoorBuilder.Build(scene, null, DoorBuilder.EntranceName, new Vector2(M.EntranceDoorX, M.DoorY), isEntrance: true);
        foreach (Door door in new[] { exit, entrance })
        {
            door.Node.SortingLayer = M.PropLayer;
            door.Node.AddComponent<MarketTapTarget>();
        }
        gm.door1 = exit;
        gm.door2 = entrance;
        // The taps are bound to these two door instances, so replacing door1 or door2 later would
        // not redirect them.
        gm.Door1Tapped = exit.DoorClicked;
        gm.Door2Tapped = entrance.DoorClicked;
    }

    private static void Staff(Scene scene, GameManager gm)
    {
        // The guards stand inward of their doors: the offset is added at the left end (-4.6 + 2 =
        // -2.6) and subtracted at the right end (58.5 - 2 = 56.5).
        gm.guardL = StaffBuilder.BuildGuard(scene, null, isLeftGuard: true, new Vector2(M.ExitDoorX + M.GuardOffsetX, M.GuardY));
        gm.guardR = StaffBuilder.BuildGuard(scene, null, isLeftGuard: false, new Vector2(M.EntranceDoorX - M.GuardOffsetX, M.GuardY));
        Receptionist r = StaffBuilder.BuildReceptionist(scene, null, M.ReceptionistAt);
        gm.guardL.Node.SortingLayer = gm.guardR.Node.SortingLayer = r.Node.SortingLayer = M.PropLayer;
    }

    private static PlayerManager Customers(Scene scene, GameManager gm, CameraPan pan)
    {
        Node parent = scene.CreateNode(CustomersName);
        PlayerManager pm = scene.CreateNode("PlayerManager").AddComponent<PlayerManager>();
        pm.CustomerParent = parent;
        // Positions are told apart by index alone. Here 0 is where customers appear and 1 where
        // they end; in the gate array 0 and 1 are the entrance outside and inside, 2 and 3 the
        // exit outside and inside.
        pm.PlayerSpwanTarget[0] = new Vector2(M.SpawnX, M.OutsideWalkY);
        pm.PlayerSpwanTarget[1] = new Vector2(M.EndX, M.OutsideWalkY);
        pm.PlayerGateTarget[0] = new Vector2(M.EntranceDoorX, M.OutsideWalkY);
        pm.PlayerGateTarget[1] = new Vector2(M.EntranceDoorX, M.InsideDoorY);
        pm.PlayerGateTarget[2] = new Vector2(M.ExitDoorX, M.OutsideWalkY);
        pm.PlayerGateTarget[3] = new Vector2(M.ExitDoorX, M.InsideDoorY);
        pm.TrollyStackTarget = M.TrolleyStackAt;
        pm.PlayerCounterTarget = new TargetName[Departments.Count];
        for (int d = 0; d < Departments.Count; d++)
        {
            var spots = new Vector2[M.SpotsPerDepartment];
            // Spot 0 is the front of the queue. For department 1 it lies at (7.5, -2.3), spot 1 at
            // (9, -2.9) and spot 2 at (6, -2.9), one row nearer the viewer.
            for (int k = 0; k < spots.Length; k++) spots[k] = M.Spot(d, k);
            pm.PlayerCounterTarget[d] = new TargetName(d, spots, scene.Runtime.Log);
            pm.CupboardSection[d] = gm.Cupboards[d];
            // Half a spacing to the right puts the spot in the aisle between cupboards, for
            // example x = 8.2 + 2.35 = 10.55 for department 1. The counter adds none.
            if (d > 0) pm.PlayerRandomTarget.Add(new Vector2(M.DepartmentX(d) + M.DepartmentSpacing * 0.5f, M.RandomSpotY));
        }
        pm.AvailableColorTheme = PlayerManager.AllLooks();
        pm.LookAtDepartment = d =>
        {
            // An out-of-range department falls back to the nearest valid one and a missing
            // cupboard to x = 0. The camera then jumps there at once, within its pan limits,
            // instead of gliding as PanCamera does.
            float x = gm.Cupboards[Math.Clamp(d, 0, Departments.Count - 1)]?.Node.Position.X ?? 0f;
            pan.Node.Position = new Vector2(pan.ClampX(x), 0f);
        };
        return pm;
    }

    private static Color CarPaint(int i) => i switch { 0 => Palette.Red, 1 => Palette.Blue, _ => Palette.Green };
}
