using Korv.Engine;

namespace Korv;

/// <summary>
/// Whether the player is past the market tutorial, as the games see it: the tutorial's saved key says
/// so, or this build has no market tutorial to take (a game must not keep a new player in its own
/// guided mode, with no way out, for a tutorial that cannot be finished).
/// </summary>
public static class MarketTutorial
{
    public static bool IsFinished(SaveStore store) =>
        store.GetInt(MarketControllerSettings.TutorialMainKey) == 1 || !GameManager.TutorialAvailable;
}
