using Korv.Engine;

namespace Korv;

/// <summary>
/// What every stand-in game scene shares: one win and one way out, each taken at most once. Winning
/// closes an open exit popup and takes the close button away, so a won game can no longer be abandoned;
/// closing after a win (or a second close) does nothing.
/// </summary>
public abstract class PlaceholderGame : Component
{
    /// <summary>The game has been won (the back key and the close button stop working).</summary>
    public bool isGameCompleted { get; private set; }

    /// <summary>The game has been left through its close.</summary>
    public bool isClosed { get; private set; }

    public UiButton? CloseButtonObject { get; set; }
    public CustomerFigure? Customer { get; set; }
    public PlaceholderCelebration? Celebration { get; set; }

    /// <summary>The controller of a stand-in scene, when that scene is one.</summary>
    public static PlaceholderGame? InScene(Scene scene) =>
        scene.Find(PlaceholderSettings.ControllerName)?.GetComponent<PlaceholderGame>();

    /// <summary>Bound to the win button.</summary>
    public void Win()
    {
        if (isGameCompleted || isClosed) return;
        isGameCompleted = true;
        if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        CloseButtonObject?.Node.SetActive(false);
        if (Customer != null) Customer.Pose = CustomerPose.Happy;
        OnWin();
    }

    /// <summary>Bound to the close button, and what the exit popup's "yes" runs in this scene.</summary>
    public void CloseButton()
    {
        if (isGameCompleted || isClosed) return;
        isClosed = true;
        OnClose();
    }

    protected abstract void OnWin();

    protected abstract void OnClose();
}
