using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The mini-game clock. It runs while the game is played (one turn of the hand per minute, the fill
/// turning from green to gold to red as the play time passes the limits), stops full at a minute, and
/// turns the play time of a won game into the customer's purchase and the stars. It also points at the
/// scene's reward panel, whose pieces the completion flow drives.
/// </summary>
public sealed class Timer : Component
{
    public const string NodeName = "Timer";

    public static Timer? Instance { get; private set; }

    /// <summary>How fast the clock runs (scene data).</summary>
    public float speed = TimerSettings.DefaultSpeed;
    /// <summary>Seconds of play.</summary>
    public float timeElapsed;
    public bool isOn;
    /// <summary>limits[0] &lt; limits[1]: the play times that separate a fast, a medium and a slow game.</summary>
    public float[] limits = (float[])TimerSettings.DefaultLimits.Clone();
    /// <summary>Fill colour of a fast, a medium and a slow game.</summary>
    public Color[] ColorPerLimit = (Color[])TimerSettings.DefaultColors.Clone();
    public TimerFill? Filler;
    /// <summary>The hand: its node turns.</summary>
    public Node? Spike;
    /// <summary>The last fill shown, 0..1.</summary>
    public float scaledValue;
    /// <summary>The clock's idle tick; switched off when the amount is taken.</summary>
    public Animator? ClockAnimator;
    private long _shownStep = long.MinValue;

    /// <summary>The scene's reward panel; the panel pieces below are its.</summary>
    public RewardPanel? Panel;

    public int purchasedAmount;
    public int categoryid;
    public int themeid;

    public StarAnimator? StarAnimator => Panel?.StarAnimator;
    public CustomerPortrait? PlayerProfile => Panel?.PlayerProfile;
    public TextRenderer? PlayerOldCash => Panel?.PlayerOldCash;
    public TextRenderer? NewCash => Panel?.NewCash;
    public Node? CashSwatch => Panel?.CashSwatch;
    public TaskProgress? TaskBar => Panel?.TaskBar;
    public Node? FlyingCash => Panel?.FlyingCash;

    /// <summary>
    /// A clock face with its fill and hand under parent (null: the UI root) at a position, running as soon
    /// as it is shown, with the default settings (change them on the returned timer).
    /// </summary>
    public static Timer Build(Scene scene, Node? parent, Vector2 position, RewardPanel? panel = null)
    {
        Node root = scene.CreateUiNode(NodeName, parent);
        root.LocalPosition = position;
        root.Add(new TimerFaceLook());
        Node fill = scene.CreateUiNode("Filler", root);
        TimerFill filler = fill.Add(new TimerFill());
        Node hand = scene.CreateUiNode("Spike", root);
        hand.Add(new TimerHandLook());

        Animator animator = root.AddComponent<Animator>();
        animator.AddState("Tick", SteppedClips.Stepped(Clips.Sway(TimerSettings.TickSway, TimerSettings.TickPeriod, "Tick"), TimerSettings.FramesPerSecond, scene.Runtime.Clock));

        var timer = new Timer { Filler = filler, Spike = hand, ClockAnimator = animator, Panel = panel };
        root.Add(timer);
        return timer;
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => StartTimer();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void StartTimer()
    {
        isOn = true;
        timeElapsed = 0f;
    }

    /// <summary>Runs on again from where it stopped.</summary>
    public void StartTimerOfMinigame() => isOn = true;

    public void StopTimer() => isOn = false;

    public void TimeOut()
    {
        scaledValue = 1f;
        if (Filler != null) Filler.FillAmount = 1f;
        isOn = false;
    }

    protected override void Update()
    {
        if (!isOn || timeElapsed >= TimerSettings.FullTime) return;
        timeElapsed += DeltaTime * speed;
        if (timeElapsed < TimerSettings.FullTime)
        {
            // The fill and the hand creep a fraction of a pixel a frame: they move on the sway's steps.
            long step = SteppedClips.StepOf(Runtime.Clock, TimerSettings.FramesPerSecond);
            if (step == _shownStep) return;
            _shownStep = step;
            scaledValue = Math.Clamp(timeElapsed / TimerSettings.FullTime, 0f, 1f);
            if (Filler != null)
            {
                Filler.FillAmount = scaledValue;
                Filler.Color = BandColor();
            }
            if (Spike != null) Spike.LocalRotation = timeElapsed * TimerSettings.HandDegreesPerSecond;
        }
        else TimeOut();
    }

    private Color BandColor()
    {
        if (ColorPerLimit.Length < 3 || limits.Length < 2) return Filler?.Color ?? Palette.Green;
        if (timeElapsed > limits[1]) return ColorPerLimit[2];
        if (timeElapsed > limits[0]) return ColorPerLimit[1];
        return ColorPerLimit[0];
    }

    /// <summary>Stops the clock and draws the customer's purchase from the play time: 50..100 slow, 110..200 medium, 210..300 fast.</summary>
    public int GetAmountOfPurchased()
    {
        isOn = false;
        if (ClockAnimator != null) ClockAnimator.Enabled = false;
        float t = timeElapsed;
        int tens;
        if (limits.Length >= 2 && t > limits[1]) tens = Random.Range(TimerSettings.SlowTensFrom, TimerSettings.SlowTensTo);
        else if (limits.Length >= 1 && t > limits[0]) tens = Random.Range(TimerSettings.MediumTensFrom, TimerSettings.MediumTensTo);
        else tens = Random.Range(TimerSettings.FastTensFrom, TimerSettings.FastTensTo);
        purchasedAmount = tens * TimerSettings.PurchaseStep;
        return purchasedAmount;
    }

    public int GetStarDetails(int amount) => StarsFor(amount);

    /// <summary>3 above 200, 1 up to 100, else 2.</summary>
    public static int StarsFor(int amount)
    {
        if (amount > TimerSettings.ThreeStarsAbove) return 3;
        if (amount <= TimerSettings.OneStarUpTo) return 1;
        return 2;
    }

    /// <summary>
    /// The served customer's portrait: keeps its look in categoryid and themeid and returns the portrait
    /// list entry ThemeID + CategoryID × 3 − 1 (a damaged look is brought into range first).
    /// </summary>
    public int GetPlayerProfileSprite()
    {
        PlayerControllerData record = PlayerManager.PlayerDataDetails(Runtime, PlayerManager.LastSelectedPlayerID);
        categoryid = CustomerLooks.ClampCategory(record.CategoryID);
        themeid = CustomerLooks.ClampTheme(record.ThemeID);
        return CustomerLooks.PortraitIndex(categoryid, themeid);
    }

    internal static void ResetStatics() => Instance = null;
}
