using Korv.Engine;

namespace Korv;

/// <summary>
/// The two ways a game scene is left before it is finished. A department game tells the market the
/// customer was not served, so the market sends it back sad to the same department; a side activity
/// involves no customer and only says it is not coming back from a department game.
/// </summary>
public static class GameClose
{

    /// <summary>Closes the game of that row (a side activity's row takes the side-activity path).</summary>
    public static void Close(Runtime rt, GameCloseRow row)
    {
        if (row.IsSideActivity)
        {
            CloseSideActivity(rt, row.CloseEvent ?? "CloseFrom_" + row.Game);
            return;
        }
        CloseDepartmentGame(rt, row.CloseEvent ?? "CloseFrom_" + row.Game, row.Department!.Value, row.HidesBanner);
    }

    /// <summary>The order-serving game of a department (1..9): its event is named after the department's scene.</summary>
    public static void CloseServingGame(Runtime rt, int department)
    {
        string? closeEvent = GameCloseTable.ServingCloseEvent(department);
        if (closeEvent == null)
        {
            // A broken scene setting must not strand the player: back to the market, as from the counter.
            rt.Log.Warn($"game close: no department {department}; the market is told the counter");
            closeEvent = GameCloseTable.ServingCloseEvent(0)!;
            department = 0;
        }
        CloseDepartmentGame(rt, closeEvent, department, GameCloseTable.ServingOrders.HidesBanner);
    }

    /// <summary>
    /// Banner away (where the game shows one), the close event, the click, then the market learns the
    /// game of <paramref name="department"/> was not won. <see cref="PlayerManager.isBackFromMiniGame"/>
    /// stays as the department tap set it, so the market restores the served customer.
    /// </summary>
    public static void CloseDepartmentGame(Runtime rt, string closeEvent, int department, bool hideBanner)
    {
        if (hideBanner) AdsController.Instance?.HideBannerAd();
        rt.Analytics.LogEvent(closeEvent);
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        PlayerManager.PlayerCameFrom = department;
        PlayerManager.hasPlayerCompletedTask = false;
        rt.Scenes.LoadScene(SceneRegistry.Main);
    }

    /// <summary>Car parking, home delivery, cleaning: no customer waits for their outcome.</summary>
    public static void CloseSideActivity(Runtime rt, string closeEvent)
    {
        rt.Analytics.LogEvent(closeEvent);
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        PlayerManager.isBackFromMiniGame = false;
        rt.Scenes.LoadScene(SceneRegistry.Main);
    }
}
