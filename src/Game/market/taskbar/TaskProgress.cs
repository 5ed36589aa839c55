using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The served customer's shopping list as a row of slots on a reward panel.</summary>
public sealed class TaskProgress : Component
{
    /// <summary>The served customer's departments.</summary>
    public List<int> SectionInList { get; } = new();

    /// <summary>Slots already done.</summary>
    public int TaskNumber { get; private set; }

    /// <summary>Builds a bar under parent, hidden; showing its node reads the served customer's record.</summary>
    public static TaskProgress Build(Scene scene, Node? parent, Vector2 localPosition)
    {
        Node n = scene.CreateUiNode("TaskBar", parent);
        n.LocalPosition = localPosition;
        TaskProgress bar = n.AddComponent<TaskProgress>();
        n.SetActive(false);
        return bar;
    }

    public void StartTaskBar() { }

    public void FillerFinish() => AudioPlayer.Instance?.PlayClip(ClipName.Coin);
}
