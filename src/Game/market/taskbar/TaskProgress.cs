using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The served customer's shopping list as a row of slots on a reward panel, one per department the
/// customer came for. Shown, it reads the customer's record and fills the slots already done; then
/// <see cref="StartTaskBar"/> fills the next one with an animation and a coin sound. Slots fill by count,
/// in list order, whatever order the departments were served in.
/// </summary>
public sealed class TaskProgress : Component
{
    public const string NodeName = "TaskBar";
    private const string FillRoutine = "TaskBarFill";

    private readonly WaitForSeconds _firstWait = new(TaskProgressSettings.FirstWait);
    private readonly WaitForSeconds _secondWait = new(TaskProgressSettings.SecondWait);
    private TaskTrackLook? _track;

    /// <summary>The served customer's departments.</summary>
    public List<int> SectionInList { get; } = new();

    /// <summary>Slots already done.</summary>
    public int TaskNumber { get; private set; }

    /// <summary>One object per slot.</summary>
    public List<Node> TaskObject { get; } = new();
    public List<TaskSlotLook> TaskObjectImage { get; } = new();
    public List<TaskSlotFill> FillerObject { get; } = new();
    public List<TaskFillAnimation> FillerObjectAnimator { get; } = new();

    /// <summary>Slots shown for this customer.</summary>
    public int ShownSlots { get; private set; }

    /// <summary>Builds a bar under parent, hidden; showing its node reads the served customer's record.</summary>
    public static TaskProgress Build(Scene scene, Node? parent, Vector2 localPosition)
    {
        Node n = scene.CreateUiNode(NodeName, parent);
        n.LocalPosition = localPosition;
        var bar = new TaskProgress();
        Node track = scene.CreateUiNode("TaskTrack", n);
        bar._track = track.Add(new TaskTrackLook());
        for (int i = 0; i < TaskProgressSettings.SlotCount; i++)
        {
            Node slot = scene.CreateUiNode("TaskObject" + i, n);
            TaskSlotLook look = slot.Add(new TaskSlotLook());
            Node fillNode = scene.CreateUiNode("FillerObject" + i, slot);
            TaskSlotFill fill = fillNode.Add(new TaskSlotFill());
            TaskProgressFiller relay = fillNode.Add(new TaskProgressFiller { taskprogress = bar });
            TaskFillAnimation anim = fillNode.Add(new TaskFillAnimation { Fill = fill, Relay = relay });
            anim.Enabled = false;
            fillNode.SetActive(false);
            slot.SetActive(false);
            bar.TaskObject.Add(slot);
            bar.TaskObjectImage.Add(look);
            bar.FillerObject.Add(fill);
            bar.FillerObjectAnimator.Add(anim);
        }
        n.Add(bar);
        n.SetActive(false);
        return bar;
    }

    protected override void OnEnable() => ReadCustomer();

    private void ReadCustomer()
    {
        int id = PlayerManager.LastSelectedPlayerID;
        PlayerControllerData record = PlayerManager.PlayerDataDetails(Runtime, id);
        SectionInList.Clear();
        SectionInList.AddRange(record.SectionToVisit);
        int done = record.VisitedSection.Count;
        // The counter records its visit before its panel shows; every other game after.
        if (Node.Scene.Name == SceneRegistry.Counter) done--;
        TaskNumber = Math.Max(0, done);

        int slots = TaskObject.Count;
        if (SectionInList.Count == 0) Log.Warn($"task bar: customer {id} has no departments to show");
        else if (SectionInList.Count > slots)
            Log.Warn($"task bar: customer {id} wants {SectionInList.Count} departments, {slots} slots shown");
        ShownSlots = Math.Min(SectionInList.Count, slots);

        for (int i = 0; i < slots; i++)
        {
            bool shown = i < ShownSlots;
            TaskObject[i].SetActive(shown);
            FillerObject[i].Node.SetActive(false);
            if (!shown) continue;
            TaskObject[i].LocalPosition = new Vector2((i - (ShownSlots - 1) * 0.5f) * TaskProgressSettings.SlotSpacing, 0f);
            TaskObjectImage[i].Department = SectionInList[i];
            FillerObject[i].Department = SectionInList[i];
        }
        for (int i = 0; i < TaskNumber && i < ShownSlots; i++)
        {
            FillerObjectAnimator[i].Enabled = false;
            FillerObject[i].FillAmount = 1f;
            FillerObject[i].Node.SetActive(true);
        }
        _track?.SetSlots(ShownSlots);
    }

    /// <summary>Fills the next slot: a pause, the slot emptied, a pause, then its fill animation and the coin.</summary>
    public void StartTaskBar()
    {
        if (!Node.ActiveInHierarchy)
        {
            Log.Warn("task bar: not shown, nothing to fill");
            return;
        }
        StopRoutine(FillRoutine);
        StartRoutine(FillSequence(), FillRoutine);
    }

    private IEnumerator FillSequence()
    {
        int k = TaskNumber;
        if (k >= ShownSlots)
        {
            Log.Warn($"task bar: slot {k} is past the {ShownSlots} slots shown; nothing fills");
            yield break;
        }
        yield return _firstWait;
        FillerObject[k].Node.SetActive(false);
        FillerObject[k].FillAmount = 0f;
        yield return _secondWait;
        FillerObjectAnimator[k].Enabled = true;
        FillerObject[k].Node.SetActive(true);
    }

    public void FillerFinish() => AudioPlayer.Instance?.PlayClip(ClipName.Coin);

    /// <summary>Whether slot i shows as full.</summary>
    public bool IsSlotFull(int i) =>
        i >= 0 && i < FillerObject.Count && FillerObject[i].Node.ActiveInHierarchy && FillerObject[i].FillAmount >= 1f;
}

/// <summary>The rail under the slots that joins them into one shopping list.</summary>
public sealed class TaskTrackLook : Drawable
{
    private int _slots;

    public void SetSlots(int slots) => _slots = slots;

    public override bool TryGetPicture(out PictureInfo info)
    {
        float w = MathF.Max(1, _slots) * TaskProgressSettings.SlotSpacing + 40f;
        info = new PictureInfo(-w * 0.5f, -30f, w, 60f, _slots);
        return _slots > 1;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        if (_slots < 2) return;
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        float w = (_slots - 1) * TaskProgressSettings.SlotSpacing;
        p.OBox(0, 0, w, 22, 11, Palette.Floor);
        p.Box(0, 4, w - 10, 6, 3, Palette.Floor.Lighten(0.3f));
    }
}
