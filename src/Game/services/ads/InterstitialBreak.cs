using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The interstitial every finished game may show on its way back to the market: a moment with the
/// loading cover up, the advertisement, and a moment more before the caller loads the market under it.
/// Both moments count the player's time, not game time: the advertisement stops the game's clock while
/// it is up, and the way back must not wait for the player to close it, in whichever game it comes.
/// </summary>
public static class InterstitialBreak
{
    /// <summary>Seconds before the request and after it.</summary>
    public const float DefaultWait = 1f;

    // One shared wait object is enough: a routine copies the seconds when it yields it.
    private static readonly WaitForSecondsRealtime Wait = new(DefaultWait);

    /// <summary>Waits, shows the ready interstitial, waits again (the caller then loads the market).</summary>
    public static IEnumerator Show(AdsController ads)
    {
        yield return Wait;
        ads.ShowInterstitialAd();
        yield return Wait;
    }
}
