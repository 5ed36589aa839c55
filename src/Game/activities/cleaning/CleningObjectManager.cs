using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A loose object lying about the room. Tapped, it stops asking for attention and flies to the dustbin;
/// there it drops in, fills its share of the bar, and the last one to go in ends the stage.
/// </summary>
public sealed class CleningObjectManager : Component, IPointerClickHandler
{
    public const string HintState = "HintEnable";
    public const string IdleState = "ObjectIdel";
    public const string FallState = "fallToObject";

    public string ObjectTag = "";
    public bool IsMove;
    public Animator? HintAnimation;

    private readonly WaitForSeconds _dropWait = new(CleaningSettings.DropIntoBinWait);

    protected override void Awake() => HintAnimation ??= Node.GetComponent<Animator>();

    protected override void Start()
    {
        ObjectTag = CleaningTag.Of(Node);
        HintAnimation?.Play(HintState);
    }

    public void OnPointerClick(PointerEvent e) => OnClickObject();

    /// <summary>A tap on the object: it is picked up once (its collider goes off) and sent to the bin.</summary>
    public void OnClickObject()
    {
        CleaningManager? manager = CleaningManager.instance;
        if (manager == null || ObjectTag != CleaningTags.CleaningObject || IsMove) return;
        Collider? collider = Node.GetComponent<Collider>();
        if (collider != null && !collider.Enabled) return;
        int index = manager.CurrentRoom?.ObjectList.IndexOf(Node) ?? -1;
        manager.HideArrow(index);
        manager.CleningObjectCounter++;
        HintAnimation?.Play(IdleState);
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        Node.SortingLayer = CleaningSettings.Layer2;
        if (collider != null) collider.Enabled = false;
        IsMove = true;
    }

    protected override void Update()
    {
        if (!IsMove) return;
        Node? bin = CleaningManager.instance?.DustbeenDestinationPosition;
        if (bin == null) return;
        Vector2 target = bin.Position;
        Vector2 at = Node.Position;
        Vector2 to = target - at;
        float step = CleaningSettings.ObjectFlySpeed * DeltaTime;
        float distance = to.Length();
        Node.Position = distance <= step ? target : at + to / distance * step;
        if (Vector2.Distance(Node.Position, target) <= CleaningSettings.ArriveDistance)
        {
            IsMove = false;
            NeedToObjectAnimation();
        }
    }

    /// <summary>The object has reached the bin: it counts on the bar and drops in.</summary>
    public void NeedToObjectAnimation()
    {
        CleaningManager? manager = CleaningManager.instance;
        if (manager == null) return;
        int count = manager.CurrentRoom?.ObjectList.Count ?? 1;
        manager.AddProgress(manager.CurrentSection / Math.Max(1, count));
        Node? opening = manager.DustbeenDestinationPosition;
        if (opening != null)
        {
            Node.SetParent(opening, keepWorldPosition: true);
            // Down through the opening, a little smaller as it goes in.
            Node.Scene.Tweens.MoveLocalTo(Node, new Vector2(0, -0.7f), CleaningSettings.DropIntoBinWait, Ease.EaseInQuad);
            Node.Scene.Tweens.ScaleTo(Node, Node.LocalScale * 0.6f, CleaningSettings.DropIntoBinWait, Ease.EaseInQuad);
        }
        manager.DestinationObjectAnimation?.Play(FallState);
        manager.DustbeenAnim?.Play(CleaningAnimations.DusbeenDustCatch);
        AudioPlayer.Instance?.PlayClip(ClipName.dustbeenPut);
        StartRoutine(WaitForAnimationPlay(), nameof(WaitForAnimationPlay));
    }

    private IEnumerator WaitForAnimationPlay()
    {
        yield return _dropWait;
        CleaningManager? manager = CleaningManager.instance;
        if (manager != null && manager.CleningObjectCounter == (manager.CurrentRoom?.ObjectList.Count ?? -1)) manager.CompleteCatchObjects();
        Node.SetActive(false);
    }
}
