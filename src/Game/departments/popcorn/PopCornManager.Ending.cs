using Korv.Engine;

namespace Korv;

/// <summary>The two ways out of the popcorn game: made to the end (the shared completion pays), or left early.</summary>
public sealed partial class PopCornManager : IWantReporter
{
    /// <summary>The customer's state while saying thank you.</summary>
    public const string HiState = "hi";
    private const float HiFade = 0.01f;

    /// <summary>The kind each step item carries as its name, by step (the choices name their own kinds).</summary>
    public static readonly string[] StepKinds = ["CornSeed", "OilBottle", "ButterCup", "MachineButton", "Supdi"];

    /// <summary>The dedicated games' shared pieces: clock, reward panel, close button, exit popup, hand.</summary>
    public DedicatedGame? Shared;

    /// <summary>After the topping: the customer thanks the player and the completion flow pays and goes back.</summary>
    private void StartCompletion()
    {
        if (isGameCompleted) return;
        if (Shared == null)
        {
            // A scene built without its shared pieces records nothing and goes back.
            Log.Warn("popcorn: no shared game pieces; back to the market");
            isGameCompleted = true;
            Runtime.Scenes.LoadScene(SceneRegistry.Main);
            return;
        }
        Shared.Complete(this, ownMarks: () => isGameCompleted = true, customerHi: () => _animator?.CrossFade(HiState, HiFade));
    }

    /// <summary>The close button: the customer goes back to the popcorn department unserved.</summary>
    public void CloseButton()
    {
        if (isGameCompleted) return;
        StopAllRoutines();
        if (Shared != null) Shared.Close();
        else GameClose.Close(Runtime, GameCloseTable.Popcorn);
    }

    /// <summary>Adds the kinds the player is asked to tap now (nothing while an animation plays or the game ends).</summary>
    public void ReportWants(List<string> wants)
    {
        if (isGameCompleted || ProcessNumber < 0 || ProcessNumber >= StepCount) return;
        if (ExitScreen.Instance is { isOn: true }) return;
        if (SideObject[ProcessNumber] is not { } item || !item.ActiveInHierarchy) return;
        if (ProcessNumber < StepKinds.Length) wants.Add(StepKinds[ProcessNumber]);
        else if (ProcessNumber == 5) AddAll(wants, PopcornSettings.FlavourKinds);
        else AddAll(wants, PopcornSettings.ToppingKinds);
    }

    private static void AddAll(List<string> wants, string[] kinds)
    {
        for (int i = 0; i < kinds.Length; i++) wants.Add(kinds[i]);
    }
}
