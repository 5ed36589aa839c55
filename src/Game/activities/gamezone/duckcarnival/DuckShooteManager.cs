using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.DuckCarnivalSettings;

namespace Korv;

/// <summary>
/// The duck carnival. Rows of ducks glide across the stall, each with a target on a stick; a tap fires
/// at the tapped point (the crosshair jumps there and flashes). A target under the shot knocks its duck
/// down with a splash and fills the bar; when enough ducks are down the shared ending pays the visit.
/// </summary>
public sealed class DuckShooteManager : Component, IWantReporter
{
    public static DuckShooteManager? instance { get; private set; }

    internal static void ResetStatics() => instance = null;

    public float[] Ypos = S.RowY;
    public float XposLow = S.XposLow, XposHigh = S.XposHigh;
    public Node? Crosshair;
    public int TotalDuck = S.TotalDuck;
    public int TotalDuckDie;
    public ParticleBurst? BullateFier_Particle;
    /// <summary>Shooting is allowed and the ducks move.</summary>
    public bool GameStart;
    public Node? TransitionOut, CloseButtonObject;
    public bool isTutorialNeeded;
    public ProgressBarHandler? ProgressBarHandler_;
    public BoxCollider? ClickColliderArea;
    /// <summary>The targets' layer: a shot looks at nothing else.</summary>
    public uint layer_mask;
    public readonly List<DuckMove> Ducks = new();
    public DedicatedGame Shared = null!;

    private static readonly WaitForSeconds StartWait = new(S.StartWait);

    protected override void Awake()
    {
        layer_mask = S.MiniMap;
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        isTutorialNeeded = Shared.IsTutorialNeeded;
        Shared.PlayMusic();
        ProgressBarHandler_?.UpdateProgressBarValue(TotalDuckDie, TotalDuck);
        GameStart = false;
        StartRoutine(waitForStartGame(), nameof(waitForStartGame));
    }

    private IEnumerator waitForStartGame()
    {
        yield return StartWait;
        GameStart = true;
        PlaceCrosshair();
        // First time: the hand shows a target at once; later only after a while without a shot.
        Shared.RestartHint();
    }

    protected override void Update()
    {
        // The ducks move: the hand follows the target it shows.
        if (Shared.Hand.IsShowing && GameStart) Shared.PointNow();
    }

    /// <summary>The crosshair at a random spot on a row's targets.</summary>
    private void PlaceCrosshair()
    {
        if (Crosshair == null || Ypos.Length == 0) return;
        float x = Random.Range(XposLow, XposHigh);
        float y = Ypos[Random.Range(0, Ypos.Length)] + S.CrosshairAboveRow;
        Crosshair.Position = new Vector2(x, y);
    }

    /// <summary>A press on the stall or a target, at a world point.</summary>
    public void ClickedDowns(Vector2 world)
    {
        if (!GameStart || ExitScreen.Instance is { isOn: true }) return;
        OnClicked(world);
    }

    public void ClickedUps() { }

    /// <summary>One shot at the tapped point.</summary>
    public void OnClicked(Vector2 world)
    {
        Shared.RestartHint(S.HintDelay);
        if (Crosshair != null)
        {
            Crosshair.Position = world;
            Crosshair.LocalScale = new Vector2(S.FirePulseScale);
            Node.Scene.Tweens.ScaleTo(Crosshair, Vector2.One, S.FirePulseTime, Ease.EaseOutBack);
        }
        BullateFier_Particle?.Play();
        AudioPlayer.Instance?.PlayClip(ClipName.GunShoot);

        Collider? hit = Node.Scene.Physics.OverlapPoint(world, layer_mask);
        if (hit == null || !DedicatedNames.IsRole(hit.Node.Name, S.TargetRole)) return;
        DuckMove? duck = hit.Node.Parent?.GetComponent<DuckMove>();
        if (duck == null || duck.IsHit) return;
        duck.Die();
        TotalDuckDie++;
        ProgressBarHandler_?.UpdateProgressBarValue(TotalDuckDie, TotalDuck);
        if (TotalDuckDie < TotalDuck)
        {
            if (Random.Range(0, S.CheerChanceIn) == 1) randomText();
            return;
        }
        GameStart = false;
        GameComplete();
    }

    public void GameComplete() =>
        Shared.Complete(this, ownMarks: () => Store.SetInt(S.TutorialKey, 1));

    public void randomText() => AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);

    public void DuckHit() { }

    /// <summary>Back key: it opens or closes the exit popup while shooting is on.</summary>
    public bool BackKeyActs => GameStart;

    public void CloseButton()
    {
        if (Shared.Completed) return;
        StopAllRoutines();
        Shared.Close();
    }

    public void ReportWants(List<string> wants)
    {
        if (GameStart && !Shared.Completed && ExitScreen.Instance is not { isOn: true } && AnyTargetInView(out _)) wants.Add(S.TargetKind);
    }

    /// <summary>The hand's target: the standing duck's target nearest the middle of the stall.</summary>
    public bool HandTarget(out Vector2 at) => AnyTargetInView(out at);

    private bool AnyTargetInView(out Vector2 at)
    {
        at = default;
        float best = float.MaxValue;
        for (int i = 0; i < Ducks.Count; i++)
        {
            DuckMove d = Ducks[i];
            if (d.IsHit || d.Target == null) continue;
            Vector2 p = d.Target.Position;
            if (MathF.Abs(p.X) > S.XposHigh + 1f) continue;
            float score = MathF.Abs(p.X);
            if (score >= best) continue;
            best = score;
            at = p;
        }
        return best < float.MaxValue;
    }
}
