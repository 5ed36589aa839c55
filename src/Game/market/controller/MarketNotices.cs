/*
 * Runs two timed notices of the market floor. Both activate their node, grow it from 0.6 to full
 * size, start a routine that hides it after a wait, and read their line aloud. They differ on a
 * repeated call: the customer-left notice starts its time again, while the other ignores the call
 * until it has ended.
 */
using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A customer-left notice: the portrait of the customer who gave up waiting and a line saying so, shown for 3 s.</summary>
public sealed class NotificationCustomer : Component
{
    public CustomerPortrait? Customerthumb;
    private static readonly WaitForSeconds StayWait = new(MarketControllerSettings.CustomerLeftNoticeSeconds);
    /// <summary>
    /// Keeps only the delegate; each call of it still makes a fresh iterator.
    /// </summary>
    private Func<IEnumerator>? _hide;


    public void Show(int categoryid, int themeid)
    {
        if (Customerthumb != null)
        {
            Customerthumb.CategoryID = categoryid;
            Customerthumb.ThemeID = themeid;
        }
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.6f);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, UiPanel.OpenTime, Ease.EaseOutBack);
        // The old timer must go first: a second Show after 2 s then hides the notice at 5 s, not
        // at 3 s.
        StopRoutine(nameof(HideLater));
        StartRoutine((_hide ??= HideLater)(), nameof(HideLater));
        ReadAloud.Say(Runtime, LocalizationService.Get(StringKeys.CustomerLeft));
    }

    private IEnumerator HideLater()
    {
        yield return StayWait;
        Node.SetActive(false);
    }
}

/// <summary>The "nobody is waiting here" notice: it plays through once and does not restart meanwhile.</summary>
public sealed class NoCustomerNotification : Component
{
    public bool isGoingOn;
    private static readonly WaitForSeconds PlayWait = new(MarketControllerSettings.NoCustomerNoticeSeconds);
    private Func<IEnumerator>? _play;


    public void ShowNoCutomerNotification()
    {
        if (isGoingOn) return;
        isGoingOn = true;
        Node.SetActive(true);
        Node.LocalScale = new Vector2(0.6f);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, UiPanel.OpenTime, Ease.EaseOutBack);
        StartRoutine((_play ??= Play)(), nameof(Play));
        ReadAloud.Say(Runtime, LocalizationService.Get(StringKeys.NoCustomerHere));
    }

    private IEnumerator Play()
    {
        yield return PlayWait;
        NoCustomerNotificationEnds();
    }

    /// <summary>
    /// Clears the flag as it hides the node, so the next call can show the notice again.
    /// </summary>
    public void NoCustomerNotificationEnds()
    {
        isGoingOn = false;
        Node.SetActive(false);
    }
}
