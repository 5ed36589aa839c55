using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The fishing game. The served customer stands on the pier and asks, in a bubble, for a kind of fish;
/// fish of every kind swim past from right to left. A tap on a wanted fish sends the hook to it; the hook
/// brings it back and the customer asks again. A wrong fish dashes off and the customer is sad. After
/// <see cref="TotalFishToCollect"/> catches the shared ending pays for the fish.
/// </summary>
public sealed partial class FishManager : Component, IWantReporter
{
    public static FishManager? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    /// <summary>The swimming fish, a fixed school that comes back in on the right.</summary>
    public Fish[] FishItem = [];
    public Hook hook = null!;
    public bool canhook = true;
    public bool taskcompleted;
    public int TotalFishToCollect = FishingSettings.TotalFishToCollect;
    public int FishCollected;
    /// <summary>The wanted kind (index into the fish kinds); −1 before the first ask.</summary>
    public int fishdemandid => Want.Kind;
    /// <summary>The wanted kind and its draws.</summary>
    public WantedKind Want = new(FishArt.Count);
    /// <summary>The school's lanes.</summary>
    public LaneSet Lanes = null!;
    public Node? PopUpObject;
    public FishPicture? PopUpImage;
    public ProgressBarHandler? _progressBarHandler;
    public ParticleBurst? FishHitParticle;
    public Node? Player;
    public Node? CloseButtonObject;
    public Node? TransitionOut;

    /// <summary>The pieces every dedicated game shares (clock, exit, hand, ending).</summary>
    public DedicatedGame Shared = null!;

    private CustomerFigure? _figure;
    private float _moodLeft;

    public static int KindCount => FishArt.Count;

    public bool CanHook => canhook;
    public bool IsTaskCompleted => taskcompleted;
    public int FishDemandId => fishdemandid;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Shared.PlayMusic();
        // Read before the first visit writes its key: the first hand of a first visit comes sooner.
        float firstHint = Shared.HintDelayNow;
        StartTutorial();
        MiniGamePlayerController? customer = Shared.SpawnCustomer(FishingSettings.PlayerPos, FishingSettings.PlayerScale,
            FishingSettings.CustomerLayer);
        Player = customer?.Node;
        _figure = customer?.Figure;
        DemandNextFish();
        Lanes.RefillAll();
        AudioPlayer.Instance?.PlayClip(ClipName.Hi);
        Shared.RestartHint(firstHint);
    }

    protected override void Update()
    {
        if (_moodLeft > 0f)
        {
            _moodLeft -= DeltaTime;
            if (_moodLeft <= 0f && _figure != null) _figure.Pose = CustomerPose.Idle;
        }
        TickDarkHint();
    }

    /// <summary>The customer asks for the next fish, or, with all caught, the ending starts.</summary>
    public void DemandNextFish()
    {
        if (FishCollected >= TotalFishToCollect)
        {
            Finish();
            return;
        }
        Want.PickAny(Random);
        if (PopUpImage != null) PopUpImage.Kind = (FishKind)fishdemandid;
        PopUpObject?.SetActive(true);
        EnsureWantedComing();
        if (isTutorialNeeded) DarkenAll();
    }

    /// <summary>A tap on a fish: the wanted kind sends the hook, another kind makes the customer sad.</summary>
    public void FishTapped(Fish fish)
    {
        if (taskcompleted || !canhook || fishdemandid < 0) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Bottle);
        if (fish.fishid == fishdemandid)
        {
            PopUpObject?.SetActive(false);
            canhook = false;
            hook.MoveToTarget(fish.fishid, fish);
            AudioPlayer.Instance?.PlayClip(ClipName.HappyR);
            Mood(CustomerPose.Happy);
            EndDarkHint();
            Shared.Hand.Disarm();
            Shared.Hand.Hide();
        }
        else
        {
            Mood(CustomerPose.Sad);
            fish.Flee();
            AudioPlayer.Instance?.PlayClip(ClipName.FishFunnyRun);
        }
        if (FishHitParticle != null)
        {
            FishHitParticle.Node.Position = fish.Node.Position;
            FishHitParticle.Play();
        }
        Touch(fish);
        AudioPlayer.Instance?.VibrateOnce();
    }

    /// <summary>The hook reached its fish: the fish comes back in on the right at once, with a new kind.</summary>
    public void FishCaught(Fish fish)
    {
        fish.Hooked = false;
        if (!taskcompleted && fish.Rider.Lane != null) Lanes.Return(fish.Rider, fish.Rider.Lane);
    }

    /// <summary>The hook is home: one more catch (unless it came home empty), and the next ask.</summary>
    public void OneFishCollected(bool caught)
    {
        canhook = true;
        if (taskcompleted) return;
        if (caught) FishCollected++;
        _progressBarHandler?.UpdateProgressBarValue(FishCollected, TotalFishToCollect);
        DemandNextFish();
        if (!taskcompleted) Shared.RestartHint();
    }

    public void ReportWants(List<string> wants)
    {
        if (taskcompleted || !canhook || fishdemandid < 0) return;
        wants.Add(KindNames<FishKind>.All[fishdemandid]);
    }

    /// <summary>
    /// The hand's target: the wanted fish it already points at while that one stays catchable and in view,
    /// else the catchable wanted fish in view nearest the hook. The hand follows it as it swims.
    /// </summary>
    public bool HandTarget(out Vector2 at)
    {
        at = default;
        if (taskcompleted || !canhook || fishdemandid < 0) return false;
        if (_handFish == null || !Pointable(_handFish))
        {
            _handFish = null;
            float best = float.MaxValue;
            for (int i = 0; i < FishItem.Length; i++)
            {
                Fish f = FishItem[i];
                if (!Pointable(f)) continue;
                float d = Vector2.DistanceSquared(f.Node.Position, hook.HookInitialPos);
                if (d >= best) continue;
                best = d;
                _handFish = f;
            }
        }
        if (_handFish == null) return false;
        at = _handFish.Node.Position - new Vector2(0f, FishingSettings.HandBelowFish);
        return true;
    }

    private Fish? _handFish;

    /// <summary>A fish the hand may point at: wanted, not hooked, catchable, and well inside the view.</summary>
    private bool Pointable(Fish f) =>
        f.fishid == fishdemandid && !f.Hooked && CanReach(f) && f.X < FishingSettings.ViewHalfWidth - FishingSettings.OutOfViewMargin;

    /// <summary>Back key: it opens or closes the exit popup while the task is not complete.</summary>
    public bool BackKeyActs => !taskcompleted;

    public void CloseButton()
    {
        if (taskcompleted) return;
        StopAllRoutines();
        Shared.Close();
    }

    private void Finish()
    {
        PopUpObject?.SetActive(false);
        Shared.Complete(this, ownMarks: MarkDone, customerHi: SayHi);
    }

    private void MarkDone()
    {
        taskcompleted = true;
        Lanes.Recycling = false;
        AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        Mood(CustomerPose.Happy);
    }

    private void SayHi() => AudioPlayer.Instance?.PlayClip(ClipName.Hi);

    private void Mood(CustomerPose pose)
    {
        if (_figure == null) return;
        _figure.Pose = pose;
        _moodLeft = FishingSettings.MoodTime;
    }

    /// <summary>A tapped fish squashes and springs back.</summary>
    private static void Touch(Fish fish)
    {
        Node n = fish.Node;
        TweenRunner tw = n.Scene.Tweens;
        tw.StopAllOf(n);
        n.LocalScale = new Vector2(1.25f, 0.8f);
        tw.ScaleTo(n, Vector2.One, FishingSettings.TouchTime, Ease.EaseOutBack);
    }
}
