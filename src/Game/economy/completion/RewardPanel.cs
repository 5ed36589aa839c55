using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The reward panel of a won game: the stars, the served customer's portrait and running total, the
/// amount of this purchase and the customer's task bar, over the scene's closing overlay.
/// </summary>
public sealed class RewardPanel : Component
{
    /// <summary>The overlay that covers the game before the panel shows (hidden until then).</summary>
    public Node TransitionOut { get; private set; } = null!;

    public TaskProgress TaskBar { get; private set; } = null!;

    /// <summary>Builds the overlay and the panel in a scene, both hidden.</summary>
    public static RewardPanel Build(Scene scene)
    {
        Node n = scene.CreateUiNode("RewardPanel");
        RewardPanel panel = n.AddComponent<RewardPanel>();
        panel.TransitionOut = scene.CreateUiNode("TransitionOut");
        panel.TransitionOut.SetActive(false);
        panel.TaskBar = TaskProgress.Build(scene, n, default);
        return panel;
    }

    /// <summary>
    /// The stars, the count-up, the transfer into the customer's running total, the task bar and the
    /// record of the purchase; the caller then leaves the scene.
    /// </summary>
    public IEnumerator PlayReward(int amount, int stars, int oldtotal, int department)
    {
        PlayerManager.SaveDepartmentData(department, amount);
        PlayerManager.PlayerCameFrom = department;
        PlayerManager.hasPlayerCompletedTask = true;
        yield break;
    }
}
