using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The checkout counter until the real one is built: the served customer, what it bought lying on the
/// belt with its prices, the bill, and the wallet. Its win pays the bill into the wallet exactly as the
/// counter's last note does and takes the customer off to leave the market.
/// </summary>
public static class CounterPlaceholder
{
    public const string SceneName = "Counter";
    public const int Department = 0;

    public static void Build(Scene scene)
    {
        PlaceholderPieces.Camera(scene, Palette.Wall);
        PlaceholderPieces.Backdrop(scene, PlaceholderScenery.Counter, DepartmentArt.Color(Department));

        PlayerControllerData record = PlayerManager.PlayerDataDetails(PlayerManager.LastSelectedPlayerID);
        var game = new CounterPlaceholderGame { Bill = SumOf(record.VisitedSectionCash) };
        game.Customer = PlaceholderPieces.Customer(scene, PlaceholderSettings.CustomerAt, PlaceholderSettings.CustomerScale);
        BeltItems(scene, record);
        BillSlip(scene, game.Bill);

        game.Wallet = WalletTopPanel.Build(scene);
        PlaceholderPieces.WinButton(scene, PlaceholderSettings.CounterWinAt, game);
        UiButton close = PlaceholderPieces.CloseButton(scene, game);
        // Until the market tutorial is over the counter cannot be left: the tutorial walks through it.
        SaveStore store = scene.Runtime.Store;
        close.Node.SetActive(TutorialDone(store));
        game.Celebration = PlaceholderPieces.Celebration(scene, Palette.MoneyGreen);
        PlaceholderPieces.Controller(scene).Add(game);
        ExitScreen.Create(scene, () => !game.isGameCompleted && !game.isClosed && TutorialDone(store));
    }

    private static bool TutorialDone(SaveStore store) => store.GetInt(MarketControllerSettings.TutorialMainKey) == 1;

    /// <summary>The customer's bill: everything it bought in the departments.</summary>
    public static int SumOf(List<int> amounts)
    {
        int sum = 0;
        for (int i = 0; i < amounts.Count; i++) sum += amounts[i];
        return sum;
    }

    private static void BeltItems(Scene scene, PlayerControllerData record)
    {
        int n = Math.Min(record.VisitedSection.Count, record.VisitedSectionCash.Count);
        if (n == 0) return;
        float spacing = n == 1 ? 0 : MathF.Min(PlaceholderSettings.BeltItemSpacing, PlaceholderSettings.BeltItemsWidth / (n - 1));
        float size = MathF.Min(PlaceholderSettings.BeltItemSize, spacing > 0 ? spacing * 0.85f : PlaceholderSettings.BeltItemSize);
        for (int i = 0; i < n; i++)
        {
            var at = new Vector2(PlaceholderSettings.BeltItemsCentreX + (i - (n - 1) * 0.5f) * spacing, PlaceholderSettings.BeltItemY);
            Node item = scene.CreateUiNode("CounterItem" + i);
            item.SortingOrder = PlaceholderSettings.PropOrder;
            item.LocalPosition = at;
            item.Add(new DepartmentIcon { Department = record.VisitedSection[i], Size = size, OnTile = true });
            Ui.Label(scene, item, "Price", new Vector2(0, size * 0.5f + 40f),
                record.VisitedSectionCash[i].ToString(CultureInfo.InvariantCulture), PlaceholderSettings.PriceTextSize, Palette.MoneyGreen);
        }
    }

    private static void BillSlip(Scene scene, int bill)
    {
        Node slip = scene.CreateUiNode("Bill");
        slip.SortingOrder = PlaceholderSettings.PropOrder;
        slip.LocalPosition = PlaceholderSettings.BillAt;
        slip.Add(new PlaceholderProp { Kind = PlaceholderPropKind.Bill, Size = PlaceholderSettings.BillSize });
        slip.AddComponent<Breathing>().Amount = 0.02f;

        Node note = scene.CreateUiNode("BillNote", slip);
        note.LocalPosition = new Vector2(-120, -6);
        note.Add(new WalletIconLook { Icon = WalletIcon.Note, Size = 130 });
        TextRenderer total = Ui.Label(scene, slip, "TotalBillAmount", new Vector2(70, -6), bill.ToString(CultureInfo.InvariantCulture),
            PlaceholderSettings.BillTextSize, Palette.MoneyGreen);
        total.OutlineColor = Palette.MoneyGreen.Darken(0.45f);
        total.OutlineWidth = 3f;
    }
}

/// <summary>
/// The counter stand-in's controller. Winning pays the whole bill into the wallet at once (the counter's
/// notes, added up) and records the counter visit with nothing bought; then, once the wallet has shown
/// the money, the market comes back. Its close is the counter's own.
/// </summary>
public sealed class CounterPlaceholderGame : PlaceholderGame
{
    private static readonly WaitForSeconds LeaveWait = new(PlaceholderSettings.CounterLeaveWait);

    /// <summary>The sum of what the served customer bought.</summary>
    public int Bill { get; init; }

    /// <summary>The wallet of this scene's top panel.</summary>
    public CashManager? Wallet { get; set; }

    /// <summary>The bill has been paid into the wallet (once per scene).</summary>
    public bool isBillPaid { get; private set; }

    protected override void OnWin()
    {
        PlayerManager.SaveDepartmentData(CounterPlaceholder.Department, 0);
        PayBill();
        Runtime.Analytics.LogEvent(PlaceholderSettings.BillCompleteEvent);
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
        PlayerManager.PlayerCameFrom = CounterPlaceholder.Department;
        PlayerManager.hasPlayerCompletedTask = true;
        Celebration?.Play("+" + Bill.ToString(CultureInfo.InvariantCulture));
        StartRoutine(Leave(), nameof(Leave));
    }

    private void PayBill()
    {
        if (isBillPaid) return;
        isBillPaid = true;
        // A customer who bought nothing pays nothing (a zero credit would only reload the balance).
        if (Bill <= 0) return;
        CashManager? wallet = Wallet ?? CashManager.Instance;
        if (wallet != null) wallet.CashData(Bill);
        else Log.Warn($"counter: no wallet in the scene; the bill of {Bill} is not paid");
    }

    private IEnumerator Leave()
    {
        yield return LeaveWait;
        Runtime.Scenes.LoadScene(GameClose.MarketScene);
    }

    protected override void OnClose() => GameClose.Close(Runtime, GameCloseTable.CheckoutCounter);
}
