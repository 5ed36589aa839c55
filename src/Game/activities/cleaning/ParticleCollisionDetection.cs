using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The dustpan's mouth: every crumb it touches is swept up at once, hops into the pan and, when the last
/// one lands there, the crumb stage can end.
/// </summary>
public sealed class ParticleCollisionDetection : Component, ITriggerHandler
{
    public static ParticleCollisionDetection? instance { get; private set; }

    public Node[] RandomPlatePosition = [];
    public Node? TriggerObject;
    public bool isMove;
    public int randNo;
    public List<int> DisableObjectIndex = new();
    /// <summary>Plays the sweeping motion.</summary>
    public Animator? ToolAnimator;

    internal static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A wipe may switch colliders off and put objects away while it is being told of the touch; the
    // trigger pass allows that.
    public void OnTriggerEnter2D(Collider other)
    {
        if (IsActiveAndEnabled) Touch(other);
    }

    /// <summary>A new touch: a crumb is swept up.</summary>
    public void Touch(Collider other)
    {
        if (!other.Enabled) return;
        CleaningManager? manager = CleaningManager.instance;
        if (manager == null || CleaningTag.Of(other.Node) != CleaningTags.Particles) return;
        int tool = manager.CurrentSelectedGroomToolIndex;
        if (tool < 0 || tool >= manager.TaskCounter.Length) return;
        List<Node>? crumbs = manager.CurrentRoom?.particleObject;
        int count = Math.Max(1, crumbs?.Count ?? 1);

        AudioPlayer.Instance?.PlayClip(ClipName.ParticleClean);
        AudioPlayer.Instance?.VibrateOnce();
        other.Enabled = false;
        manager.TaskCounter[tool]++;
        manager.AddProgress(manager.CurrentSection / count);
        ToolAnimator?.Play(CleaningAnimations.GoomAndPlatAnim);
        TriggerObject = other.Node;
        int index = crumbs?.IndexOf(other.Node) ?? -1;
        manager.HideArrow(index);
        DisableObjectIndex.Add(index);
        if (manager.ParticleSystem_ != null)
        {
            manager.ParticleSystem_.Node.Position = other.Node.Position;
            manager.ParticleSystem_.Play();
        }
        if (RandomPlatePosition.Length > 0)
        {
            other.Node.SetParent(RandomPlatePosition[Random.Range(0, RandomPlatePosition.Length)], keepWorldPosition: true);
            randNo = Random.Range(0, RandomPlatePosition.Length);
        }
        other.Node.SortingLayer = CleaningSettings.Layer2;
        isMove = true;
    }

    public void OnTriggerExit2D(Collider other) { }

    protected override void Update()
    {
        if (!isMove || TriggerObject == null) return;
        if (RandomPlatePosition.Length == 0) { isMove = false; return; }
        Vector2 target = RandomPlatePosition[randNo].Position;
        Vector2 at = TriggerObject.Position;
        Vector2 to = target - at;
        float step = CleaningSettings.CrumbFlySpeed * DeltaTime;
        float distance = to.Length();
        TriggerObject.Position = distance <= step ? target : at + to / distance * step;
        if (Vector2.Distance(TriggerObject.Position, target) > CleaningSettings.ArriveDistance) return;
        isMove = false;
        CleaningManager? manager = CleaningManager.instance;
        manager?.ChecktaskCompleted(manager.CurrentSelectedGroomToolIndex, manager.CurrentRoom?.particleObject.Count ?? 0);
    }
}
