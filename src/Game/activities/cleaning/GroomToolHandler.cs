using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Drags the cleaning tools: a press on a tool makes it the selected one, and while the finger moves the
/// tool's cleaning end follows it. The water tool hums on a source of its own while it is held.
/// </summary>
public sealed class GroomToolHandler : Component
{
    public const int WaterTool = 4;

    public Node? CurrentObject;
    public int lasttoolindex;
    /// <summary>The water tool's own audio source (−1 until made).</summary>
    public int WaterLoopSource = -1;

    public bool IsWaterLoopPlaying { get; private set; }

    protected override void Awake() => WaterLoopSource = Runtime.Audio.CreateSource();

    protected override void OnDisable() => StopWaterLoop();

    /// <summary>The press on tool i.</summary>
    public void OnToolDown(int i)
    {
        CleaningManager? manager = CleaningManager.instance;
        if (manager == null || i < 0 || i >= manager.GroomingTool.Length) return;
        lasttoolindex = i;
        manager.CurrentSelectedGroomToolIndex = i;
        CurrentObject = manager.GroomingTool[i];
        if (i == WaterTool && HomeScreen.isSound)
        {
            SoundClip? loop = AudioPlayer.Instance?.WaterCleaner ?? AudioPlayer.Bank.WaterCleaner;
            if (loop != null && WaterLoopSource >= 0)
            {
                Runtime.Audio.Play(WaterLoopSource, loop, SoundLevels.Effect(CleaningSettings.WaterLoopVolume), loop: true);
                IsWaterLoopPlaying = true;
            }
        }
    }

    /// <summary>The finger came up: the tool stays where it was left.</summary>
    public void OnToolUp(int i)
    {
        if (i == WaterTool) StopWaterLoop();
        CurrentObject = null;
    }

    /// <summary>Each move of the finger while it holds the tool.</summary>
    public void OnToolDrag(Vector2 pointerWorld)
    {
        Node? tool = CurrentObject;
        if (tool == null || !tool.ActiveInHierarchy) return;
        Vector2 at = tool.Position;
        Vector2 d = pointerWorld - at;
        tool.Position = new Vector2(at.X + d.X, at.Y + d.Y);
    }

    private void StopWaterLoop()
    {
        if (!IsWaterLoopPlaying) return;
        IsWaterLoopPlaying = false;
        if (WaterLoopSource >= 0) Runtime.Audio.Stop(WaterLoopSource);
    }
}

/// <summary>A tool's control: passes the press, the drag and the release on with the tool's index.</summary>
public sealed class GroomToolControl : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler
{
    public int ToolIndex;
    public GroomToolHandler? Handler;

    public void OnPointerDown(PointerEvent e) => Handler?.OnToolDown(ToolIndex);

    public void OnPointerDrag(PointerEvent e) => Handler?.OnToolDrag(e.WorldPosition);

    public void OnPointerUp(PointerEvent e) => Handler?.OnToolUp(ToolIndex);
}
