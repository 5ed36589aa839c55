using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;
using S = Korv.MarketControllerSettings;

namespace Korv;

/// <summary>The market controller's notices and floor buttons: billing notification, customer notices, home and dashboard.</summary>
public partial class GameManager
{
    /// <summary>The counter's "customers waiting to pay" notification and its number.</summary>
    public Node? BillingNotification;
    public TextRenderer? BillingNotificationText;
    /// <summary>The camera that the billing notification's button moves to the counter.</summary>
    public Node? MarketCamera;
    /// <summary>The customer-left notices (one per customer that may leave at once) and the no-customer notice.</summary>
    public List<NotificationCustomer> CustomerLeftNotices = new();
    public NoCustomerNotification? NoCustomerNotice;
    /// <summary>The home button and the dashboard button.</summary>
    public Node? HomeButtonImg, DashBoard_;

    /// <summary>Opens the dashboard (the dashboard sets it when it is in the scene).</summary>
    public Action? OpenDashboard;

    /// <summary>
    /// Raised by the home button before "Home" loads, so the customer manager saves every customer
    /// record while the customers still exist.
    /// </summary>
    public event Action? SavingCustomerRecords;

    public const string BillingHideRoutine = "BillingNotificationHide";
    private static readonly WaitForSeconds BillingWait = new(S.BillingNotificationSeconds);
    private Func<IEnumerator>? _billingHide;

    /// <summary>Shows how many customers wait at the counter; it hides 10 s after the latest showing.</summary>
    public void ActivateBillingCounterNotification(int num)
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Bell);
        if (BillingNotificationText != null) BillingNotificationText.Text = num.ToString(CultureInfo.InvariantCulture);
        BillingNotification?.SetActive(true);
        // A second showing restarts the wait rather than letting the first one cut it short.
        StopRoutine(BillingHideRoutine);
        StartRoutine(_billingHide!(), BillingHideRoutine);
    }

    private IEnumerator BillingHideTimer()
    {
        yield return BillingWait;
        BillingNotification?.SetActive(false);
    }

    /// <summary>The notification's button: hide it and look at the counter.</summary>
    public void ToBillingButton()
    {
        StopRoutine(BillingHideRoutine);
        BillingNotification?.SetActive(false);
        if (MarketCamera != null && Cupboards[0] is CupboardDetails counter)
            MarketCamera.Position = new Vector2(counter.Node.Position.X, S.BillingCameraY);
        Runtime.Analytics.LogEvent(S.BillingNotificationEvent);
    }

    /// <summary>Shows the first customer-left notice not already on screen with that customer's portrait.</summary>
    public bool ShowCustomerLeftNotice(int categoryid, int themeid)
    {
        foreach (NotificationCustomer notice in CustomerLeftNotices)
        {
            if (notice.Node.ActiveSelf) continue;
            notice.Show(categoryid, themeid);
            return true;
        }
        return false;
    }

    /// <summary>Nobody waits at the tapped department.</summary>
    public void ShowNoCustomerNotice() => NoCustomerNotice?.ShowNoCutomerNotification();

    /// <summary>Back to the home screen, saving the customers first.</summary>
    public void HomeButton()
    {
        SavingCustomerRecords?.Invoke();
        PlayButton();
        Runtime.Scenes.LoadScene(SceneRegistry.Home);
    }

    // "Dashboard" through the tap rule; it stays shut during the tutorial.
    private void DashboardTapped()
    {
        if (isTutorialNeeded) return;
        PlayButton();
        Runtime.Analytics.LogEvent(S.DashboardEvent);
        Restriction = true;
        ScreenNum = S.ScreenDashboard;
        OpenDashboard?.Invoke();
    }

    /// <summary>The upgrade panel, over the market.</summary>
    public void UpgradeButton() => UpgradeManager.Instance?.OpenUpgradePanel();

    /// <summary>The tutorial's upgrade step: advance it, then open the panel.</summary>
    public void UpgradeButtonTutorial()
    {
        AdvanceTutorial?.Invoke();
        UpgradeManager.Instance?.OpenUpgradePanel();
    }

    /// <summary>"Understood" under a tutorial speech.</summary>
    public void UnderstoodButton()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        AdvanceTutorial?.Invoke();
    }
}
