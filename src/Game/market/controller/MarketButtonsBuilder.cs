/*
 * Creates the floor's buttons and notices as nodes under one parent and stores them on the
 * controller, which shows and hides them later. Ui buttons call their handler directly, while the
 * dashboard reports its press and release through MarketTapTarget and so passes the checks in
 * ClickUp. The billing notification, side-activity buttons and notices start hidden.
 * MarketControllerBuilder runs Build once per new controller; a second run would append more
 * customer-left notices and replace the other references.
 */
using System.Numerics;
using Korv.Engine;
using L = Korv.MarketPanelLayout;

namespace Korv;

/// <summary>
/// Builds the market's floor buttons and notices and wires them to the controller: home, dashboard,
/// the billing notification, the two side-activity buttons, the customer-left notices and the
/// no-customer notice.
/// </summary>
public static class MarketButtonsBuilder
{
    /// <summary>
    /// DashboardName must stay equal to the "Dashboard" case in GameManager.ClickUp, because the
    /// tap target sends the node's name and a name without a match does nothing.
    /// </summary>
    public const string HomeName = "HomeButton", DashboardName = "Dashboard", UpgradeName = "UpgradeButton";
    public const string BillingName = "BillingNotification", BillingButtonName = "ToBillingButton";
    public const string CarParkingName = "CarParkingButton", DeliveryName = "DeliveryButton", CleaningName = "CleaningButton";
    public const string CustomerLeftName = "NotificationCustomer", NoCustomerName = "NoCustomerNotification";
    public const string CustomerLeftWordName = "CustomerLeftText", NoCustomerWordName = "NoCustomerText", WaitingToPayName = "WaitingToPayText";

    /// <summary>Builds them all under parent (the market's canvas); <paramref name="customerLeftNotices"/> is how many can show at once.</summary>
    public static void Build(Scene scene, Node? parent, GameManager gm, int customerLeftNotices)
    {
        UiButton home = Ui.Button(scene, parent, HomeName, L.HomeButtonAt, L.SmallButtonSize, "", Palette.Orange, gm.HomeButton, UiIcon.Home);
        gm.HomeButtonImg = home.Node;

        // The dashboard goes through the market's tap rule (a drag that starts on it is a drag).
        Node dash = scene.CreateUiNode(DashboardName, parent);
        dash.LocalPosition = L.DashboardAt;
        dash.Add(new ButtonLook { Size = L.DashboardSize, Color = Palette.Blue, Icon = UiIcon.Star });
        // The collider has the same size as the drawn look; change both together.
        dash.Add(new BoxCollider { Size = L.DashboardSize });
        PanelWords.Label(dash, StringKeys.Dashboard, 40f);
        // With this component a release 4 pixels from the press counts as a tap, while one 5
        // pixels away does not.
        dash.AddComponent<MarketTapTarget>();
        gm.DashBoard_ = dash;

        // The upgrade panel opens from the floor's corner; not while the floor is held by something else.
        UiButton upgrade = Ui.Button(scene, parent, UpgradeName, L.UpgradeButtonAt, L.UpgradeButtonSize, "", Palette.Purple,
            () => { if (!GameManager.Restriction && !gm.isTutorialNeeded) gm.UpgradeButton(); }, UiIcon.Star);
        PanelWords.Label(upgrade.Node, StringKeys.Upgrade, 40f);
        // Kept so that ShowFloorButtons can hide it with the home button. The click handler above
        // reads the lock and the tutorial flag at each click, not at build time.
        gm.UpgradeButtonImg = upgrade.Node;

        Node billing = scene.CreateUiNode(BillingName, parent);
        billing.LocalPosition = L.BillingNotificationAt;
        // The button sits at the centre of the billing node, so moving or hiding that node takes
        // the button, the count and the words with it.
        Ui.Button(scene, billing, BillingButtonName, Vector2.Zero, L.BillingNotificationSize, "", Palette.Yellow, gm.ToBillingButton, UiIcon.Note);
        gm.BillingNotificationText = Ui.Label(scene, billing, "BillingNotificationText", new Vector2(60, 0), "0", 56f, Palette.TextLight);
        PanelWords.Line(scene, billing, WaitingToPayName, L.WaitingToPayAt, StringKeys.WaitingToPay, L.NoticeWordSize, L.WaitingToPayRoom, Palette.TextLight);
        billing.SetActive(false);
        gm.BillingNotification = billing;

        // Stored under the task's own constant, so a task number finds its button whatever the
        // order of these calls.
        gm.RandomtaskButton[GameManager.CarParkingTask] = SideActivity(scene, parent, CarParkingName, L.CarParkingButtonAt, Palette.Blue,
            gm.CarParkingButton, StringKeys.CarParking);
        gm.RandomtaskButton[GameManager.DeliveryTask] = SideActivity(scene, parent, DeliveryName, L.DeliveryButtonAt, Palette.Pink,
            gm.DeliveryButton, StringKeys.HomeDelivery);
        gm.RandomtaskButton[GameManager.CleaningTask] = SideActivity(scene, parent, CleaningName, L.CleaningButtonAt, Palette.Teal,
            gm.CleaningButton, StringKeys.Cleaning);

        // Makes a fixed set of notices to be reused; a count of zero makes none.
        for (int i = 0; i < customerLeftNotices; i++)
        {
            Node n = scene.CreateUiNode(CustomerLeftName, parent);
            // Y points up, so later notices stack downwards: with a spacing of 200 the first sits
            // at y 40, the second at -160, the third at -360.
            n.LocalPosition = L.CustomerLeftNoticeAt - new Vector2(0, i * L.CustomerLeftNoticeSpacing);
            n.Add(new ShapeRenderer { Size = new Vector2(150), Kind = ShapeKind.Circle, Fill = Palette.Warning, Outline = Palette.OutlineOf(Palette.Warning), OutlineWidth = 4f });
            NotificationCustomer notice = n.AddComponent<NotificationCustomer>();
            notice.Customerthumb = scene.CreateUiNode("Customerthumb", n).Add(new CustomerPortrait { Size = 120f });
            PanelWords.Line(scene, n, CustomerLeftWordName, L.CustomerLeftWordAt, StringKeys.CustomerLeft, L.NoticeWordSize, L.CustomerLeftWordRoom,
                Palette.TextLight);
            n.SetActive(false);
            gm.CustomerLeftNotices.Add(notice);
        }

        Node none = scene.CreateUiNode(NoCustomerName, parent);
        none.LocalPosition = L.NoCustomerNoticeAt;
        none.Add(new ShapeRenderer { Size = L.NoticeSize, Radius = 40f, Fill = Palette.Cream, Outline = Palette.OutlineOf(Palette.Cream), OutlineWidth = 4f });
        // The empty-queue picture: the customer's spot with nobody on it; the words go under it.
        Node picture = scene.CreateUiNode("NobodyPicture", none);
        // The portrait and the cross hang from this node, 50 to its left and 75 to its right, so
        // moving it shifts both together.
        picture.LocalPosition = L.NoCustomerPictureAt;
        Node nobody = scene.CreateUiNode("NobodyIcon", picture);
        nobody.LocalPosition = new Vector2(-50, 0);
        nobody.Add(new CustomerPortrait { Size = 110f });
        nobody.Alpha = 0.35f;
        Node cross = scene.CreateUiNode("NobodyCross", picture);
        cross.LocalPosition = new Vector2(75, 0);
        cross.Add(new ButtonLook { Size = new Vector2(100), Color = Palette.Warning, Icon = UiIcon.Close });
        PanelWords.Line(scene, none, NoCustomerWordName, L.NoCustomerWordAt, StringKeys.NoCustomerHere, L.NoticeWordSize, L.NoCustomerWordRoom,
            Palette.TextDark);
        // Hidden before its component is added; ShowNoCutomerNotification activates the node
        // before it starts the timer.
        none.SetActive(false);
        gm.NoCustomerNotice = none.AddComponent<NoCustomerNotification>();
    }

    /// <summary>
    /// Builds a side-activity button with an empty text of its own, since its words come from the
    /// string key, and returns its node already hidden so the caller only has to store it.
    /// </summary>
    private static Node SideActivity(Scene scene, Node? parent, string name, Vector2 at, Color color, Action onClick, string key)
    {
        UiButton b = Ui.Button(scene, parent, name, at, L.SideActivitySize, "", color, onClick, UiIcon.Play);
        PanelWords.Label(b.Node, key, 40f);
        b.Node.SetActive(false);
        return b.Node;
    }
}
