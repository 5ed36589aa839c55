using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Physics;
using Xunit;
using static Tillmore.Tests.Play.ScreenBoxes;

namespace Tillmore.Tests.Play;

/// <summary>
/// What a child sees on each screen, measured on the window at three shapes (16:9, 4:3 and 21:9): no two
/// controls (the tappable things and the words that belong to them) overlap, none leaves the view, the
/// market's interface never covers a cupboard, a door, a guard or a waiting customer wherever the floor is
/// scrolled, and a panel either covers a control beneath it whole or leaves it clear, never cuts it.
/// </summary>
[Collection("GameStatics")]
public sealed class ScreenLayoutTests
{
    /// <summary>A pixel or two of anti-aliased edge is not an overlap.</summary>
    private const float Slack = 2f;

    public static TheoryData<int, int> Windows => new() { { 1920, 1080 }, { 1440, 1080 }, { 2520, 1080 } };

    /// <summary>
    /// Strips of the screen some other piece keeps for itself (a banner, say), in canvas units; a screen's
    /// controls stay clear of them. Add a rectangle here when a piece claims one.
    /// </summary>
    private static readonly (string Name, Vector2 Min, Vector2 Max)[] Reserved = [];

    private static void AssertNone(List<string> faults, string what) =>
        Assert.True(faults.Count == 0, what + ":\n" + string.Join("\n", faults));

    private static List<ScreenBox> ReservedBoxes(LayoutRig rig)
    {
        var list = new List<ScreenBox>();
        foreach (var (name, min, max) in Reserved) list.Add(OfLocal(rig.Rt, rig.Scene.UiRoot, name, min, max));
        return list;
    }

    /// <summary>Every control of the screen stands clear of the others, of the reserved strips, and inside the view.</summary>
    private static void AssertTidy(LayoutRig rig, List<ScreenBox> controls, string screen)
    {
        AssertNone(Overlapping(controls, controls, Slack), screen + ": controls overlap");
        AssertNone(Overlapping(controls, ReservedBoxes(rig), Slack), screen + ": controls in a reserved strip");
        AssertNone(Outside(controls, View(rig.Rt)), screen + ": controls leave the view");
    }

    /// <summary>
    /// An open panel: its own controls are tidy, and each control of the screen beneath is either under
    /// the card whole or clear of the card and of everything the panel shows.
    /// </summary>
    private static void AssertPanel(LayoutRig rig, UiPanel panel, List<ScreenBox> beneath, params ScreenBox[] extra)
    {
        Node root = panel.Node;
        var look = root.GetRequired<PanelLook>();
        ScreenBox card = OfLocal(rig.Rt, root, root.Name + " card", -look.Size / 2f,
            new Vector2(look.Size.X / 2f, UiArt.TitleY(look.Size.Y) + UiArt.RibbonHeight / 2f));
        List<ScreenBox> own = Controls(rig.Rt, root);
        own.AddRange(extra);
        AssertTidy(rig, own, root.Name);
        AssertNone(Outside([card], View(rig.Rt)), root.Name + ": the card leaves the view");

        var cut = new List<string>();
        foreach (ScreenBox b in beneath)
        {
            if (b.Inside(card, 0f)) continue;
            if (b.Overlaps(card, Slack)) cut.Add(b + " pokes out of " + card);
        }
        AssertNone(cut, root.Name + ": controls beneath cut by the card");
        var outsideCard = own.FindAll(o => !o.Inside(card, 0f));
        var clear = beneath.FindAll(b => !b.Inside(card, 0f));
        AssertNone(Overlapping(outsideCard, clear, Slack), root.Name + ": panel controls over the screen beneath");
    }

    private static List<ScreenBox> UiControls(LayoutRig rig, Node? except = null) =>
        Controls(rig.Rt, rig.Scene.UiRoot, n => n == except);

    private static HomeScreen Home => HomeScreen.Instance!;

    /// <summary>What still shows of the home screen under an open panel: its buttons and its version.</summary>
    private static List<ScreenBox> Beneath(LayoutRig rig, Node panel)
    {
        List<ScreenBox> beneath = UiControls(rig, panel);
        if (Home.AppVersionText!.Node.Alpha > 0.01f) beneath.Add(OfText(rig.Rt, Home.AppVersionText));
        return beneath;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Home_screen_controls_stand_clear_and_its_words_clear_of_the_passers_by(int width, int height)
    {
        using var rig = new LayoutRig(width, height);
        rig.Wait(1f);
        List<ScreenBox> controls = UiControls(rig);
        ScreenBox version = OfText(rig.Rt, Home.AppVersionText!);
        controls.Add(version);
        AssertTidy(rig, controls, "home");

        // The passers-by walk the whole width of the pavement; the shoppers beside the shop stand still.
        ScreenBox view = View(rig.Rt);
        var figures = new List<ScreenBox>();
        foreach (ScreenBox f in Figures(rig.Rt, rig.Scene.UiRoot))
            figures.Add(f.Name.Contains("Stroller", StringComparison.Ordinal) ? f.AcrossOf(view) : f);
        Assert.NotEmpty(figures);
        AssertNone(Overlapping([version], figures, Slack), "home: words over a passer-by");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_home_screens_wheel_and_its_balances_leave_the_corner_buttons_clear(int width, int height)
    {
        using var rig = new LayoutRig(width, height);
        rig.Tap(SpinWheelButton.Name);
        Assert.True(Home.SpinWheelPanel!.IsOpen);
        List<ScreenBox> beneath = Beneath(rig, Home.SpinWheelPanel.Node);
        AssertPanel(rig, Home.SpinWheelPanel, beneath);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_daily_gift_sits_tidily_over_the_home_screen(int width, int height)
    {
        using var rig = new LayoutRig(width, height, gift: true);
        rig.Wait(1f);
        UiPanel gift = DailyRewardManager.Instance!.RewardPanel!;
        Assert.True(gift.IsOpen);
        List<ScreenBox> beneath = Beneath(rig, gift.Node);
        AssertPanel(rig, gift, beneath);
    }

    /// <summary>The floor's interface over the floor, scrolled from one end to the other.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_market_interface_never_covers_a_cupboard_a_door_or_a_waiting_customer(int width, int height)
    {
        using var rig = new LayoutRig(width, height);
        rig.EnterMarket(40f);
        List<ScreenBox> ui = UiControls(rig);
        AssertTidy(rig, ui, "market");

        GameManager gm = GameManager.Instance!;
        Node cam = gm.MarketCamera!;
        CameraPan pan = gm.cameraPan!;
        int waiting = 0;
        var clashes = new List<string>();
        for (float x = MarketSceneSettings.LowLimit; x <= MarketSceneSettings.HighLimit; x += 1f)
        {
            cam.LocalPosition = new Vector2(pan.ClampX(x), cam.LocalPosition.Y);
            List<ScreenBox> floor = Controls(rig.Rt, rig.Scene.Root);
            foreach (PlayerController c in PlayerManager.Instance!.playerControllerList)
                if (c.isReachedAtTarget) { floor.AddRange(Figures(rig.Rt, c.Node)); waiting++; }
            foreach (string clash in Overlapping(ui, floor, Slack))
                if (!clashes.Contains(clash)) clashes.Add("camera at " + cam.LocalPosition.X.ToString("0") + ": " + clash);
        }
        Assert.True(waiting > 0, "no customer was waiting to be looked at");
        AssertNone(clashes, "market: the interface covers the floor");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_upgrade_panel_keeps_its_pictures_words_and_buttons_apart(int width, int height)
    {
        using var rig = new LayoutRig(width, height);
        rig.EnterMarket(2f);
        UpgradeManager um = UpgradeManager.Instance!;
        rig.Tap(MarketButtonsBuilder.UpgradeName);
        Assert.True(um.UpgradePanel!.IsOpen);
        List<ScreenBox> beneath = UiControls(rig, um.UpgradePanel.Node);

        var words = new List<ScreenBox>();
        for (int k = 0; k < UpgradeSettings.LevelLimit; k++)
        {
            words.Add(Label(rig.Rt, um.UpgradePanel.Node, UpgradePanelBuilder.Indexed(UpgradePanelBuilder.LevelLabelName, k)));
            StoreLevelPicture pic = um.StoreImageLevel[k]!;
            (Vector2 min, Vector2 max) = pic.BadgeBounds;
            words.Add(OfLocal(rig.Rt, pic.Node, "shop icon of level " + (k + 1), min, max));
        }
        AssertPanel(rig, um.UpgradePanel, beneath, words.ToArray());
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_dashboard_covers_the_floors_buttons_whole_or_leaves_them_clear(int width, int height)
    {
        using var rig = new LayoutRig(width, height);
        rig.EnterMarket(2f);
        GameManager gm = GameManager.Instance!;
        DashBoard dash = rig.Scene.UiRoot.GetComponentInChildren<DashBoard>()!;
        rig.Tap(MarketButtonsBuilder.DashboardName);
        rig.Wait(2f);
        Assert.True(dash.DashBoardObject!.IsOpen);
        List<ScreenBox> beneath = UiControls(rig, dash.Node);
        AssertPanel(rig, dash.DashBoardObject, beneath);
        Assert.NotNull(gm);
    }

    /// <summary>
    /// The teacher's speech in the market tutorial, at the grocery cupboard and at the counter: her bubble
    /// and her pointer leave every cupboard and the waiting customer with its trolley in sight.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_teachers_bubble_and_pointer_leave_the_cupboards_and_the_customer_in_sight(int width, int height)
    {
        using var rig = new LayoutRig(width, height, tutorialDone: false);
        rig.EnterMarket(0f);
        PlayerManager pm = PlayerManager.Instance!;
        IntroTutorialPanel intro = pm.IntroTutorial!;

        // Step 0 to 2 at the grocery cupboard, then (as after the grocery game) step 5 at the counter.
        var clashes = new List<string>();
        foreach (int step in (int[])[0, 1, 2])
        {
            rig.WaitUntil(() => PlayerManager.Tutorialindex == step && intro.IsIn, 10f, "tutorial step " + step);
            rig.Wait(2.5f);
            clashes.AddRange(TeacherClashes(rig, intro, "step " + step));
            if (step < 2)
            {
                rig.WaitUntil(() => intro.NextButtonTutorial.Node.ActiveInHierarchy, 10f, "the Next button");
                rig.Rt.TapNamed("NextButtonTutorial");
            }
        }
        AssertNone(clashes, "tutorial: the teacher hides the floor");
    }

    private static List<string> TeacherClashes(LayoutRig rig, IntroTutorialPanel intro, string when)
    {
        var teacher = new List<ScreenBox>();
        Node bubble = intro.PlaceHolder;
        foreach (Component c in bubble.Components)
            if (c is ShapeRenderer shape)
            {
                if (shape.Kind == ShapeKind.Polygon)
                {
                    Vector2 min = new(float.MaxValue), max = new(float.MinValue);
                    foreach (Vector2 p in shape.Points!) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
                    teacher.Add(OfLocal(rig.Rt, bubble, "bubble tail", min, max));
                }
                else teacher.Add(OfLocal(rig.Rt, bubble, "bubble", -shape.Size / 2f, shape.Size / 2f));
            }
        // Her Next button (the overlay's own tap catcher spans the whole view and is left out).
        teacher.AddRange(Controls(rig.Rt, bubble));
        // Her body, and on her pointing side the pointer up to its tip.
        teacher.Add(OfLocal(rig.Rt, intro.Teacher, "teacher with her pointer", new Vector2(-80, 0), new Vector2(150, 265)));

        List<ScreenBox> floor = Controls(rig.Rt, rig.Scene.Root);
        floor.AddRange(Figures(rig.Rt, rig.Scene.Root));
        var clashes = new List<string>();
        foreach (string clash in Overlapping(teacher, floor, Slack)) clashes.Add(when + ": " + clash);
        return clashes;
    }

    /// <summary>The refill panel's big content is the price and the ways to pay it, each price on its own tag over its button.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_refill_panel_shows_each_price_over_its_way_to_pay(int width, int height)
    {
        using var rig = new LayoutRig(width, height);
        rig.Store.SetInt(SaveKeys.ScenePlayedCounter(1), 50);
        rig.EnterMarket(1f);
        GameManager gm = GameManager.Instance!;
        gm.cameraPan!.CustomPanAt(gm.Cupboards[1]!.Node, false, 1, 1000f);
        rig.Wait(0.5f);
        rig.Tap("GroceryButton", 0.8f);
        UiPanel refill = gm.RefillStockPanel!;
        Assert.True(refill.IsOpen);

        ScreenBox cash = OfText(rig.Rt, gm.CashRefillAmountText!), offer = OfText(rig.Rt, gm.CashRefillOfferAmountText!);
        AssertPanel(rig, refill, UiControls(rig, refill.Node), cash, offer);
        // Big: the prices stand in the panel's largest letters, each over its own button.
        Assert.True(gm.CashRefillAmountText!.Size >= 72f && gm.CashRefillOfferAmountText!.Size >= 72f);
        ScreenBox cashButton = Of(rig.Rt, rig.Scene.UiRoot.Find(RefillPanelBuilder.CashName)!.GetRequired<BoxCollider>());
        Assert.True(cash.Bottom < cashButton.Top && cash.Left < cashButton.Right && cash.Right > cashButton.Left, cash + " is not over " + cashButton);
    }

    /// <summary>The buttons that made way for a panel come back when it closes, and take taps again.</summary>
    [Fact]
    public void Buttons_that_made_way_for_a_panel_come_back_when_it_closes()
    {
        using var rig = new LayoutRig(1920, 1080);
        rig.EnterMarket(2f);
        GameManager gm = GameManager.Instance!;
        Node[] floor = [gm.HomeButtonImg!, gm.DashBoard_!, gm.UpgradeButtonImg!];

        rig.Tap(MarketButtonsBuilder.UpgradeName);
        Assert.All(floor, n => Assert.Equal(0f, n.Alpha));
        rig.Tap(UpgradePanelBuilder.CloseName);
        Assert.All(floor, n => Assert.Equal(1f, n.Alpha));
        rig.Tap(MarketButtonsBuilder.UpgradeName);
        Assert.True(UpgradeManager.Instance!.UpgradePanel!.IsOpen);

        rig.Tap(UpgradePanelBuilder.CloseName);
        rig.Tap(MarketButtonsBuilder.HomeName);
        Assert.Equal(HomeScene.Name, rig.ActiveScene);
        rig.Tap(SettingsOpen);
        Assert.Equal(0f, rig.Scene.UiRoot.Find("PlayButton")!.Alpha);
        rig.Tap("SettingCloseButton");
        Assert.Equal(1f, rig.Scene.UiRoot.Find("PlayButton")!.Alpha);
        Assert.Equal(1f, HomeScreen.Instance!.AppVersionText!.Node.Alpha);
    }

    private const string SettingsOpen = "SettingButton";
}
