using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The fishing game's two helps: on a first visit the bubble is highlighted after a moment (a tap on the
/// highlight puts it away); on later visits, after ten seconds without a right catch, the fish not wanted
/// are drawn dark. A right catch ends the dark hint and starts its countdown again.
/// </summary>
public sealed partial class FishManager
{
    /// <summary>While set, fish not of the wanted kind are drawn dark.</summary>
    public bool isTutorialNeeded { get; private set; }

    /// <summary>The highlight around the bubble shown on a first visit.</summary>
    public Node? HighLightDemandPanel;

    /// <summary>Seconds of game time left before the dark hint; negative when it does not count.</summary>
    private float _darkLeft = -1f;

    private void StartTutorial()
    {
        if (Store.HasKey(FishingSettings.TutorialKey))
        {
            _darkLeft = FishingSettings.DarkHintDelay;
            return;
        }
        // First visit: the key is written at once; the dark hint waits for the first right catch.
        Store.SetInt(FishingSettings.TutorialKey, 1);
        StartRoutine(Highlight(), nameof(Highlight));
    }

    private IEnumerator Highlight()
    {
        yield return new WaitForSeconds(FishingSettings.HighlightDelay);
        if (!taskcompleted && canhook) HighLightDemandPanel?.SetActive(true);
    }

    /// <summary>The highlight was tapped (or a fish was caught): it goes away.</summary>
    public void HighlightTapped() => HighLightDemandPanel?.SetActive(false);

    private void TickDarkHint()
    {
        if (_darkLeft < 0f || taskcompleted) return;
        _darkLeft -= DeltaTime;
        if (_darkLeft > 0f) return;
        _darkLeft = -1f;
        isTutorialNeeded = true;
        DarkenAll();
    }

    /// <summary>A right tap: the key is saved, every fish is drawn in its colours, and the countdown starts again.</summary>
    private void EndDarkHint()
    {
        Store.SetInt(FishingSettings.TutorialKey, 1);
        isTutorialNeeded = false;
        for (int i = 0; i < FishItem.Length; i++) FishItem[i].ApplyDarkColor(false);
        _darkLeft = FishingSettings.DarkHintDelay;
        HighlightTapped();
    }

    /// <summary>Every fish not of the wanted kind dark, the others in their colours.</summary>
    private void DarkenAll()
    {
        for (int i = 0; i < FishItem.Length; i++) FishItem[i].ApplyDarkColor(FishItem[i].fishid != fishdemandid);
    }
}
