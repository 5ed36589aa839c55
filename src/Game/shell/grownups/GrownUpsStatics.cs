namespace Korv;

/// <summary>The grown-ups' corner's run-wide statics: the reminder, its break card and the way the gate is asked.</summary>
internal static class GrownUpsStatics
{
    internal static void ResetStatics()
    {
        PlayTimeReminder.ResetStatics();
        BreakCard.ResetStatics();
        GrownUpAsk.ResetStatics();
    }
}
