using Korv.Engine;

namespace Korv;

/// <summary>The market controller's side of the market tutorial: the panel that ends it and the floor buttons it keeps out of the way.</summary>
public partial class GameManager
{
    /// <summary>The last tutorial panel: how the market grows, closed by its understood button.</summary>
    public UiPanel? HowToProgressPanel;

    /// <summary>The floor's own upgrade button. The teacher stands over it during the tutorial, which has its own.</summary>
    public Node? UpgradeButtonImg;

    /// <summary>
    /// Empties a department's shelf for the limit in force now: the tutorial's refill lesson needs the
    /// first tap to find it out of stock, whatever limit the store configuration sets for its level.
    /// </summary>
    public void EmptyShelfForTutorial(int d)
    {
        if (d <= 0 || d >= HowManyTimeUserPlayed.Length) return;
        int limit = StockLimit(d);
        if (HowManyTimeUserPlayed[d] >= limit) return;
        HowManyTimeUserPlayed[d] = limit;
        Store.SetInt(SaveKeys.ScenePlayedCounter(d), limit);
        UpdateProgressBarVisualData(d);
    }

    /// <summary>The floor buttons a new player must not press while the teacher leads: home and upgrade.</summary>
    public void ShowFloorButtons(bool shown)
    {
        HomeButtonImg?.SetActive(shown);
        UpgradeButtonImg?.SetActive(shown);
    }
}
