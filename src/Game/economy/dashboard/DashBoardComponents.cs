using Korv.Engine;

namespace Korv;

/// <summary>One department's row on the dashboard: its tasks, its badges and the bar towards the next one.</summary>
public sealed class DashBoardComponents : Component
{
    /// <summary>Tasks completed in the department.</summary>
    public int TotalProgressVal;
    /// <summary>Badges earned, 0 to 3.</summary>
    public int Level;
    /// <summary>Tasks counted towards the next badge.</summary>
    public int lastProgressVal;
    /// <summary>The three badge pictures, earned or still to win.</summary>
    public BadgeLook[] Batches = new BadgeLook[DashBoardSettings.BadgeCount];
    public FillImage? ProgressBarFiller;
    public TextRenderer? ProgressText;
    /// <summary>The bar with its text (hidden once all three badges are earned).</summary>
    public Node? ProgressBar;
}
