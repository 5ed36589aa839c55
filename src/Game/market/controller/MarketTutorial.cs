using Korv.Engine;

namespace Korv;

/// <summary>
/// Whether the player is past the market tutorial, as the games see it (their guided modes, close
/// buttons and advertisements follow it): the tutorial's last step saves its key as 1.
/// </summary>
public static class MarketTutorial
{
    public static bool IsFinished(SaveStore store) =>
        store.GetInt(SaveKeys.TutorialMain) == 1;
}
