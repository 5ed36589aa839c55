namespace Korv;

/// <summary>
/// What the upgrades need from the market scene, kept behind one interface so the panel works (and is
/// tested) without the market controller. The market controller implements it and hands itself to
/// <see cref="UpgradeManager.Market"/>; with none set, the panel and the purchase rules still work.
/// </summary>
public interface IUpgradeMarketHooks
{
    /// <summary>The market's static taps-blocked flag (true while a modal panel is up).</summary>
    bool Restriction { get; set; }
    /// <summary>True while the market tutorial runs.</summary>
    bool isTutorialNeeded { get; }
    /// <summary>The market's current-screen number.</summary>
    int ScreenNum { get; set; }

    /// <summary>Pan the market camera to the upgraded department's counter (x of its counter target, 0, z).</summary>
    void PanCameraToDepartment(int department, float z);
    /// <summary>Play the cupboard's upgrade: its animator cross-faded to the state, its particles.</summary>
    void PlayCupboardUpgrade(int department, string animatorState, float crossFadeTime);
    /// <summary>Show only the cupboard picture of that level (1..3).</summary>
    void ShowCupboardLevel(int department, int level);
    /// <summary>The department's stock bar, which now uses the new level's stock limit.</summary>
    void UpdateProgressBarVisualData(int department);
    /// <summary>Offer the rate-us prompt after the market's delay.</summary>
    void OpenRateUsWithDelay();
    /// <summary>Advance the market tutorial one step.</summary>
    void NextTutorial();
}
