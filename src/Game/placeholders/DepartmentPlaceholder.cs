using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A department's game until the real one is built (departments 1 to 9): the shop corner in the
/// department's colour with its icon and goods, the served customer, and a win and a close that do
/// exactly what the real game's ending and closing do to the customer's record and the market.
/// </summary>
public static class DepartmentPlaceholder
{
    public static void Build(Scene scene, int department)
    {
        Color tint = DepartmentArt.Color(department);
        PlaceholderPieces.Camera(scene, tint.Lighten(0.8f));
        PlaceholderPieces.Backdrop(scene, PlaceholderScenery.Department, tint);

        Node badge = scene.CreateUiNode("DepartmentIcon");
        badge.LocalPosition = PlaceholderSettings.BadgeAt;
        badge.SortingOrder = PlaceholderSettings.PropOrder;
        badge.Add(new DepartmentIcon { Department = department, Size = PlaceholderSettings.BadgeSize, OnTile = true });
        badge.AddComponent<Breathing>().Amount = 0.03f;
        Goods(scene, department);

        var game = new DepartmentPlaceholderGame { Department = department };
        game.Customer = PlaceholderPieces.Customer(scene, PlaceholderSettings.CustomerAt, PlaceholderSettings.CustomerScale);
        PlaceholderPieces.WinButton(scene, PlaceholderSettings.DepartmentWinAt, game);
        PlaceholderPieces.CloseButton(scene, game);
        game.Celebration = PlaceholderPieces.Celebration(scene, Palette.MoneyGreen);
        PlaceholderPieces.Controller(scene).Add(game);
        ExitScreen.Create(scene, () => !game.isGameCompleted && !game.isClosed);
    }

    private static void Goods(Scene scene, int department)
    {
        IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(department);
        int n = Math.Min(goods.Count, PlaceholderSettings.GoodsShown);
        float y = PlaceholderSettings.ShelfY + PlaceholderSettings.GoodSize * 0.5f + 4f;
        for (int i = 0; i < n; i++)
        {
            Node good = scene.CreateUiNode("Good" + GoodsArt.Name(goods[i]));
            good.SortingOrder = PlaceholderSettings.PropOrder;
            good.LocalPosition = new Vector2((i - (n - 1) * 0.5f) * PlaceholderSettings.GoodSpacing, y);
            good.Add(new GoodIcon { Good = goods[i], Size = PlaceholderSettings.GoodSize });
        }
    }
}

/// <summary>
/// The department stand-in's controller. Its win runs the record and leave steps of a won game: the
/// customer buys for a random amount (50 to 300, in tens), the department's stock is used, and the
/// market learns the game was won. Its close is the serving game's close.
/// </summary>
public sealed class DepartmentPlaceholderGame : PlaceholderGame
{
    private static readonly WaitForSeconds CelebrationWait = new(PlaceholderSettings.CelebrationTime);

    /// <summary>The department index (1..9) this game stands for.</summary>
    public int Department { get; init; }

    /// <summary>The amount the customer buys for, drawn when the game is won.</summary>
    public int purchasedAmount { get; private set; }

    /// <summary>An amount of 50 to 300 in whole tens; the upper bound of the draw is never reached.</summary>
    public static int DrawPurchase(GameRandom random) =>
        random.Range(PlaceholderSettings.PurchaseTensFrom, PlaceholderSettings.PurchaseTensTo) * PlaceholderSettings.PurchaseStep;

    protected override void OnWin()
    {
        purchasedAmount = DrawPurchase(Random);
        Runtime.Analytics.LogEvent(PlaceholderSettings.FinishEventPrefix + Departments.SceneNames[Department]);
        AudioPlayer.Instance?.PlayClip(ClipName.Coin);
        Celebration?.Play("+" + purchasedAmount.ToString(CultureInfo.InvariantCulture));
        StartRoutine(RecordAndLeave(), nameof(RecordAndLeave));
    }

    // The record is written only once the celebration is over: leaving the app during it leaves the
    // customer as before the game, as with the real games.
    private IEnumerator RecordAndLeave()
    {
        yield return CelebrationWait;
        PlayerManager.SaveDepartmentData(Department, purchasedAmount);
        PlayerManager.PlayerCameFrom = Department;
        PlayerManager.hasPlayerCompletedTask = true;
        Runtime.Scenes.LoadScene(GameClose.MarketScene);
    }

    protected override void OnClose() => GameClose.CloseServingGame(Runtime, Department);
}
