using System.Globalization;

namespace Korv;

/// <summary>
/// The moment of the last claim as it is saved: the device culture's general date-and-time text, read
/// back with the same culture. A text that culture cannot read (the device's language changed, a damaged
/// save) is reported as unreadable rather than guessed at.
/// </summary>
public static class DailyRewardDate
{
    public static string Write(DateTime moment) => moment.ToString("G", CultureInfo.CurrentCulture);

    public static bool TryRead(string text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment);

    /// <summary>Whole 24-hour periods from <paramref name="last"/> to <paramref name="now"/>, truncated; negative when the clock went back.</summary>
    public static int WholeDays(DateTime last, DateTime now)
    {
        double days = (now - last).TotalDays;
        // A date centuries away still has to fit the counter; only its sign and "at least one" matter.
        return (int)Math.Clamp(Math.Truncate(days), int.MinValue, int.MaxValue);
    }
}
