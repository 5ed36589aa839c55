namespace Korv;

/// <summary>
/// A platform that can take back the notifications it has shown (the desktop's notification tray).
/// Returning to the game withdraws reminders already on screen as well as pending ones; a platform
/// without a tray simply does not offer this.
/// </summary>
public interface INotificationTray
{
    void WithdrawNotifications();
}
