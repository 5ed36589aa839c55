using System.Collections;
using System.Numerics;
using Korv.Engine;
using W = Korv.SpinWheelSettings;

namespace Korv;

/// <summary>
/// The prize wheel's panel. Every spin is paid for with a rewarded video: the spin button shows once a
/// video is loaded and plays it; the granted reward spins the wheel at once. It turns at full speed for a
/// while, then slows at a random rate, and the segment under the pointer when it stops pays its prize:
/// coins on even segments, cash on odd ones. The close button stays away from the start of a spin until
/// its prize is paid, and a spin cut short by the game ending is offered again, free, at the next opening.
/// </summary>
public sealed class SpinWheelRandom : Component
{
    public static SpinWheelRandom? Instance { get; private set; }

    /// <summary>A video has paid for a spin that has not started yet.</summary>
    public static bool SpinFree;

    /// <summary>Upper bound of the wheel's rotation for each segment, ascending, the last 360.</summary>
    public float[] AngleValues = (float[])W.AngleValues.Clone();
    /// <summary>Not consulted (the pointer's poses are <see cref="high"/> and <see cref="low"/>).</summary>
    public float[] AngleAnimationValues = [];
    public TextRenderer?[] PrizeText = new TextRenderer?[W.SegmentCount];
    public int[] Prize = new int[W.SegmentCount];
    public bool isSpinning;
    /// <summary>Degrees turned a frame.</summary>
    public float speed;
    /// <summary>Speed lost a frame.</summary>
    public float Reducer;
    /// <summary>The wheel's own sound source (its clicks); -1 until the panel is first made.</summary>
    public int audiosource = -1;
    public Node? Wheel, pointer;
    public Node? SpinButtonUI, CloseButtonUI, RequestButtonUI;
    /// <summary>The pointer's flicker poses (rotation about its pivot).</summary>
    public float high = W.PointerHigh, low = W.PointerLow;

    /// <summary>The wallet the prizes go into (the scene's own; the home screen's wheel brings one).</summary>
    public CashManager? Wallet;
    public UiPanel? Panel;
    public WalletFlight? Flight;
    public Node? WinGlow;
    public Node? PrizePlate;
    public TextRenderer? PrizePlateText;
    public WalletIconLook? PrizePlateIcon;

    /// <summary>The segment that paid last, or −1 before the first prize of this opening.</summary>
    public int LastSegment { get; private set; } = -1;

    private RewardPurposeHooks? _hooks;
    private float _ticked;
    private WaitForSeconds _flicker = null!;

    internal static void ResetStatics()
    {
        Instance = null;
        SpinFree = false;
        WheelTicks.ResetStatics();
    }

    protected override void Awake()
    {
        Instance = this;
        _flicker = new WaitForSeconds(W.PointerFlickerSeconds);
        audiosource = WheelTicks.Source(Runtime);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (_hooks != null && AdsController.GetRewardPurpose(RewardVideoPurpose.Spin) == _hooks)
            AdsController.SetRewardPurpose(Log, RewardVideoPurpose.Spin, null);
    }

    private bool InMarket => Node.Scene.Name == MarketScene.Name;

    /// <summary>The panel shows: at rest, both spin and request away until the ads say which, prizes from the configuration.</summary>
    protected override void OnEnable()
    {
        isSpinning = false;
        speed = 0f;
        Reducer = 0f;
        SpinButtonUI?.SetActive(false);
        RequestButtonUI?.SetActive(false);
        CloseButtonUI?.SetActive(true);
        WinGlow?.SetActive(false);
        PrizePlate?.SetActive(false);
        LastSegment = -1;
        LoadPrizes();
        if (InMarket) GameManager.Restriction = true;
        _hooks ??= new RewardPurposeHooks { RequestButton = RequestButtonUI, WatchButton = SpinButtonUI, OnReward = RewardVideoWatchSucess };
        AdsController.SetRewardPurpose(Log, RewardVideoPurpose.Spin, _hooks);
        if (Store.HasKey(SaveKeys.SpinWheelOwedSpin))
        {
            // A spin paid for and cut short before its prize (the game ended mid-turn): it is still the
            // player's, so spin is offered at once and needs no video.
            SpinFree = true;
            SpinButtonUI?.SetActive(true);
            Log.Info("spin wheel: a paid spin ended before its prize; it is offered again");
            return;
        }
        AdsController.Instance?.RequestAndLoadRewardedAd(RewardVideoPurpose.Spin);
    }

    protected override void OnDisable()
    {
        // Left mid-turn (a scene change): the wheel is silent and still, nothing is paid, and the spin is
        // still owed (its saved mark stays), so the next opening offers it again.
        if (isSpinning) StopSound();
        isSpinning = false;
        speed = 0f;
    }

    /// <summary>Shows the panel (the market's wheel button; the home screen shows the panel itself).</summary>
    public void Open()
    {
        if (Panel != null) Panel.Show();
        else Node.SetActive(true);
    }

    private void LoadPrizes()
    {
        List<int>? values = ConfigManager.Instance?._storerelateddataObject?.spinwheelvalue;
        for (int i = 0; i < Prize.Length; i++)
        {
            Prize[i] = values != null && i < values.Count ? values[i]
                : i < StoreConfigDefaults.SpinWheel.Length ? StoreConfigDefaults.SpinWheel[i] : 0;
            if (PrizeText[i] is TextRenderer t) t.Text = Prize[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Spin: plays the video that pays for it, or, once paid, sets the wheel turning.</summary>
    public void SpinButton()
    {
        if (isSpinning) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        if (!SpinFree)
        {
            Runtime.Analytics.LogEvent(W.SpinRewardShowEvent);
            AdsController.Instance?.ShowRewardedAd(RewardVideoPurpose.Spin);
            return;
        }
        Runtime.Analytics.LogEvent(W.SpinStartEvent);
        SpinFree = false;
        Store.SetInt(SaveKeys.SpinWheelOwedSpin, 1);
        CloseButtonUI?.SetActive(false);
        SpinButtonUI?.SetActive(false);
        RequestButtonUI?.SetActive(false);
        WinGlow?.SetActive(false);
        PrizePlate?.SetActive(false);
        isSpinning = true;
        speed = W.StartSpeed;
        Reducer = 0f;
        _ticked = Wheel?.LocalRotation ?? 0f;
        StartRoutine(SpeedReduceStart(), nameof(SpeedReduceStart));
        StartRoutine(PointerAnimation(), nameof(PointerAnimation));
    }

    /// <summary>The wheel's video was watched to its end: the spin it paid for starts now.</summary>
    public void RewardVideoWatchSucess()
    {
        SpinFree = true;
        SpinButton();
    }

    /// <summary>Asks for a video to pay for the next spin.</summary>
    public void RequestVideo()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        AdsController.Instance?.RequestAndLoadRewardedAd(RewardVideoPurpose.Spin);
    }

    public void CloseButton()
    {
        if (isSpinning) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        if (InMarket) GameManager.Restriction = false;
        if (Panel != null) Panel.Hide();
        else Node.SetActive(false);
    }

    /// <summary>The back key closes the wheel only when its close button could: never while it turns or pays.</summary>
    public void BackKey()
    {
        if (CloseButtonUI == null || CloseButtonUI.ActiveSelf) CloseButton();
    }

    /// <summary>Full speed for a random 2 to 4 s, then a random slowing.</summary>
    public IEnumerator SpeedReduceStart()
    {
        yield return new WaitForSeconds(Random.Range(W.FullSpeedMin, W.FullSpeedMax));
        Reducer = Random.Range(W.ReducerMin, W.ReducerMax);
    }

    /// <summary>The pointer flicks up and drops back while the wheel turns, as if pegs kept knocking it.</summary>
    public IEnumerator PointerAnimation()
    {
        while (isSpinning)
        {
            if (pointer != null) pointer.LocalRotation = high;
            yield return _flicker;
            if (pointer != null) pointer.LocalRotation = low;
            yield return _flicker;
        }
        if (pointer != null) pointer.LocalRotation = low;
    }

    // The wheel turns a step each frame, not each second: a slower frame rate spins it for longer. It
    // stands still while the game is frozen under a full-screen advertisement.
    protected override void Update()
    {
        if (!isSpinning || DeltaTime <= 0f) return;
        if (speed > 0f)
        {
            if (Wheel != null)
            {
                // Clockwise, as a prize wheel turns; the rotation is kept in 0..360.
                float before = Wheel.LocalRotation;
                Wheel.LocalRotation = WheelGeometry.Wrap(before - speed);
                TickPegs(speed);
            }
            speed -= Reducer;
            return;
        }
        FinishReward();
    }

    private void TickPegs(float turned)
    {
        // A click for every dividing line that passed the pointer this frame (at most one at these speeds).
        float was = _ticked;
        _ticked -= turned;
        if (MathF.Floor(was / W.SegmentDegrees) == MathF.Floor(_ticked / W.SegmentDegrees)) return;
        if (!HomeScreen.isSound || audiosource < 0) return;
        Runtime.Audio.Play(audiosource, WheelTicks.For(speed), SoundLevels.Effect(0.6f), false);
    }

    private void StopSound()
    {
        if (audiosource >= 0) Runtime.Audio.Stop(audiosource);
    }

    /// <summary>The wheel has stopped: the segment under the pointer pays.</summary>
    public void FinishReward()
    {
        StopSound();
        speed = 0f;
        isSpinning = false;
        float angle = WheelGeometry.Wrap(Wheel?.LocalRotation ?? 0f);
        if (AngleValues.Length == 0 || AngleValues[^1] < angle)
            Log.Warn($"spin wheel: no segment bound reaches {angle:0.#} degrees; the last segment pays");
        DecidePrice(Math.Clamp(WheelGeometry.SegmentAt(AngleValues, angle), 0, Prize.Length - 1));
    }

    /// <summary>Pays segment val's prize: coins on even segments, cash on odd ones, then lets the player close.</summary>
    public void DecidePrice(int val)
    {
        AdsController.Instance?.RequestAndLoadRewardedAd(RewardVideoPurpose.Spin);
        int amount = Prize[val];
        bool cash = WheelGeometry.PaysCash(val);
        CashManager? wallet = Wallet != null && !Wallet.IsDestroyed ? Wallet : CashManager.Instance;
        if (wallet != null)
        {
            if (cash)
            {
                wallet.CashData(amount);
                wallet.CashFlyPS?.Play();
            }
            else
            {
                wallet.CoinData(amount);
                wallet.CoinFlyPS?.Play();
            }
        }
        else
        {
            // No wallet on screen: the prize still lands in the saved balance.
            string key = cash ? SaveKeys.Cash : SaveKeys.Coin;
            Store.SetInt(key, WalletMath.Add(Store.GetInt(key), amount));
            if (cash) Store.SetInt(SaveKeys.TotalSale, WalletMath.Add(Store.GetInt(SaveKeys.TotalSale), amount));
        }
        // The prize and the end of the spin are saved in the same frame.
        Store.DeleteKey(SaveKeys.SpinWheelOwedSpin);
        AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);
        CloseButtonUI?.SetActive(true);
        LastSegment = val;
        Celebrate(val, amount, cash, wallet);
    }

    private void Celebrate(int segment, int amount, bool cash, CashManager? wallet)
    {
        if (WinGlow != null)
        {
            WinGlow.GetComponent<WinGlowLook>()!.Segment = segment;
            WinGlow.SetActive(true);
        }
        if (PrizePlate != null)
        {
            if (PrizePlateIcon != null) PrizePlateIcon.Icon = cash ? WalletIcon.Note : WalletIcon.Coin;
            if (PrizePlateText != null)
            {
                PrizePlateText.Text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                PrizePlateText.Color = cash ? Palette.MoneyGreen : Palette.CoinGold;
                PrizePlateText.OutlineColor = PrizePlateText.Color.Darken(0.45f);
            }
            PrizePlate.SetActive(true);
            PrizePlate.LocalScale = new Vector2(0.4f);
            Node.Scene.Tweens.ScaleTo(PrizePlate, Vector2.One, 0.35f, Ease.EaseOutBack);
        }
        if (Flight != null) WheelPrizeFlight.Launch(Flight, W.WheelAt + new Vector2(0, W.WheelRadius * 0.65f), cash, wallet);
        // The word is the scene's: made on first need, shared with anything else there that celebrates.
        FontAnimation? words = FontAnimation.Instance;
        if (words == null || words.IsDestroyed || words.Node.Scene != Node.Scene) words = FontAnimation.Create(Node.Scene);
        words.ShowFont(amount >= Prize.Max() ? FontName.awesome : (FontName)Random.Range(0, 6));
    }
}
