namespace Korv;

/// <summary>
/// What a dedicated department game tells the shared pieces about itself: its scene, its way out early
/// (close event, department, banner, back-key rule), its ending (completion event, department, waits),
/// its tutorial key, the clock's star limits and how long the hint hand waits. One per game, in the
/// game's own settings class; the shared pieces read nothing else.
/// </summary>
/// <param name="SceneName">The game's scene ("CakeMaking").</param>
/// <param name="Close">The game's row of the close table.</param>
/// <param name="Completion">The game's row of the completion table.</param>
/// <param name="TutorialKey">Saved once a game was completed; absent, the game guides the child.</param>
/// <param name="FastUpTo">Play time up to which a game is fast (three stars).</param>
/// <param name="MediumUpTo">Play time up to which a game is medium (two stars); slower is one star.</param>
/// <param name="HintDelay">Seconds without a useful tap before the hand shows what to tap.</param>
/// <param name="TutorialHintDelay">While the tutorial runs, seconds after a step opens before the hand shows.</param>
public sealed record DedicatedGameSettings(
    string SceneName,
    GameCloseRow Close,
    CompletionInputs Completion,
    string TutorialKey,
    float FastUpTo,
    float MediumUpTo,
    float HintDelay,
    float TutorialHintDelay)
{
    /// <summary>The department the game serves (the close row's; the completion row records the same).</summary>
    public int Department => Close.Department ?? Completion.Record;
}
