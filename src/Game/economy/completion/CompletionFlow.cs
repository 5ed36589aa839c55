using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The ending of a won dedicated game, as one routine on the game's controller: the purchase and stars
/// from the clock, the game locked against leaving, the thanks, the overlay, the coin jingle, the reward
/// panel (which records the purchase at its end), an interstitial where the game's gate allows one, and
/// the way back to the market.
/// </summary>
public static class CompletionFlow
{
    public const string RoutineName = "CompletionFlow";
    public const int JingleCoins = 8;
    public const float JingleGap = 0.1f;

    /// <summary>Starts the flow on the game's controller (hiding it ends the flow, as it ends all its routines).</summary>
    public static Routine Start(Component host, CompletionInputs row, Timer timer, RewardPanel panel,
        Node? closeButton = null, Action? ownMarks = null, Action? customerHi = null) =>
        host.StartRoutine(Run(host, row, timer, panel, closeButton, ownMarks, customerHi), RoutineName);

    /// <summary>The whole flow; run it as a routine of <paramref name="host"/>.</summary>
    public static IEnumerator Run(Component host, CompletionInputs row, Timer timer, RewardPanel panel,
        Node? closeButton = null, Action? ownMarks = null, Action? customerHi = null)
    {
        Runtime rt = host.Runtime;

        // Start: the purchase and the stars, and no way out of the game any more.
        int amount = timer.GetAmountOfPurchased();
        int stars = timer.GetStarDetails(amount);
        int oldtotal = RewardPanel.OldTotalOfServedCustomer(rt);
        rt.Analytics.LogEvent(row.CompletionEvent);
        if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        closeButton?.SetActive(false);
        if (row.SaveAtStart != null) rt.Store.SetInt(row.SaveAtStart, 1);
        ownMarks?.Invoke();
        if (row.TransitionAtStart) CoverTheGame(row, panel);
        yield return new WaitForSeconds(row.FirstWait);

        if (row.ThanksWait is float thanks)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
            FontAnimation.Instance?.ShowFont(FontName.ThankYou);
            if (row.ThanksWithHi) customerHi?.Invoke();
            yield return new WaitForSeconds(thanks);
        }

        if (!row.TransitionAtStart)
        {
            CoverTheGame(row, panel);
            yield return new WaitForSeconds(row.TransitionWait);
        }

        if (row.Jingle)
        {
            var gap = new WaitForSeconds(JingleGap);
            for (int i = 0; i < JingleCoins; i++)
            {
                AudioPlayer.Instance?.PlayClip(ClipName.Coin);
                if (i + 1 < JingleCoins) yield return gap;
            }
        }

        Action? beforeRecord = row.SaveBeforeRecord == null ? null : () => rt.Store.SetInt(row.SaveBeforeRecord, 1);
        yield return panel.PlayReward(amount, stars, oldtotal, row.Record, beforeRecord);

        if (InterstitialAllowed(row.Gate, rt.Store) && AdsController.Instance is { } ads && ads.IsFullScreenAdsAvailable())
        {
            yield return InterstitialBreak.Show(ads);
        }
        rt.Scenes.LoadScene(SceneRegistry.Main);
    }

    /// <summary>Whether the gate lets an interstitial be shown now (an ad must still be ready).</summary>
    public static bool InterstitialAllowed(InterstitialGate gate, SaveStore store)
    {
        bool lowValue = ConfigManager.Instance?._isLowLevelCountry ?? false;
        return gate switch
        {
            InterstitialGate.LowValueCountry => lowValue,
            InterstitialGate.TutorialAndLowValueCountry => lowValue && MarketTutorial.IsFinished(store),
            _ => false,
        };
    }

    private static void CoverTheGame(CompletionInputs row, RewardPanel panel)
    {
        if (row.HideBanner) AdsController.Instance?.HideBannerAd();
        panel.TransitionOut.SetActive(true);
    }
}
