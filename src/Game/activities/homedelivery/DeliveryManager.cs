using System.Collections;
using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The home-delivery run: it picks the houses and their order, starts the van, reads the player's swipes
/// (mouse drags on the town, or the arrow keys) while the van stands at a crossing, counts the parcels
/// and, after the last one, shows the coins earned and takes the player back to the market.
/// </summary>
public sealed class DeliveryManager : Component
{
    public const string GameStartRoutine = "waitForGameStart", FinishRoutine = "FinishTask";

    private static readonly Vector3 Left = new(-1, 0, 0), Right = new(1, 0, 0), Up = new(0, 1, 0), Down = new(0, -1, 0);

    public static DeliveryManager? Instance { get; private set; }

    public List<Node> _deliveryPoins = new();
    public List<int> _finalDestinationPoint = new();
    public int _numberOfDeliveryPoints = HomeDeliverySettings.NumberOfDeliveryPoints;
    public int TotalComplateTask;
    public Vector3 mouseInitialPos;
    public ProgressBarHandler? progressBar;
    public List<ParticleBurst> ProgressbarParticle = new();
    public Node? TransitionOut, CloseButtonObject;
    public bool isGameCompleted;
    public TextRenderer? CoinGetText;
    public int CoinGet;

    /// <summary>The van, when the scene has one.</summary>
    public PlayerMovement? Car { get; set; }

    /// <summary>The run was left through the close button or the exit popup.</summary>
    public bool isClosed { get; private set; }

    /// <summary>The van has set off (before that a swipe has nothing to steer).</summary>
    public bool HasStarted { get; private set; }

    private bool _pressArmed;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        CoinGet = 0;
        _finalDestinationPoint = RandomUniqueNumber.getRandomUniqueNumber(0, _deliveryPoins.Count - 1, _numberOfDeliveryPoints, Random, Log);
        if (_finalDestinationPoint.Count == 0)
        {
            Log.Warn($"home delivery: {_deliveryPoins.Count} houses cannot take {_numberOfDeliveryPoints} parcels; the run does not start");
            return;
        }
        Log.Info("home delivery: houses " + string.Join(" ", _finalDestinationPoint));
        StartRoutine(waitForGameStart(), GameStartRoutine);
    }

    /// <summary>The house the current parcel goes to, or null before the start and after the last parcel.</summary>
    public Node? CurrentDestination =>
        TotalComplateTask < _finalDestinationPoint.Count ? _deliveryPoins[_finalDestinationPoint[TotalComplateTask]] : null;

    public IEnumerator waitForGameStart()
    {
        yield return new WaitForSeconds(HomeDeliverySettings.GameStartWait);
        HasStarted = true;
        Car?.StartDriving();
        _deliveryPoins[_finalDestinationPoint[0]].SetActive(true);
    }

    /// <summary>Swipes count only while the van stands at the end of a road.</summary>
    public bool CanSwipe => HasStarted && !isGameCompleted && !isClosed && Car != null && !Car.isMoving && !Car.isHold;

    protected override void Update()
    {
        if (!CanSwipe) return;
        // The arrow keys are a swipe on the desktop: the same four directions, without a pointer.
        if (Input.IsKeyPressed(Key.Left)) KeySwipe(0, Left);
        else if (Input.IsKeyPressed(Key.Right)) KeySwipe(1, Right);
        else if (Input.IsKeyPressed(Key.Up)) KeySwipe(2, Up);
        else if (Input.IsKeyPressed(Key.Down)) KeySwipe(3, Down);
    }

    private InputState Input => Runtime.Input;

    private void KeySwipe(int id, Vector3 direction)
    {
        if (Car!.isTutorialEnable) Car.stopTutor();
        PlayerDirectionID = id;
        Car.ReturnSide(direction);
    }

    private int PlayerDirectionID
    {
        set { if (Car != null) Car.PlayerDirectionID = value; }
    }

    /// <summary>A press on the town (window pixels, y down).</summary>
    public void PointerPressed(Vector2 screen)
    {
        _pressArmed = false;
        if (!CanSwipe) return;
        _pressArmed = true;
        mouseInitialPos = ScreenUp(screen);
        if (Car!.isTutorialEnable) Car.stopTutor();
    }

    /// <summary>The press ended (window pixels, y down): a swipe begun while the van stood is read.</summary>
    public void PointerReleased(Vector2 screen)
    {
        bool armed = _pressArmed;
        _pressArmed = false;
        if (!armed || !CanSwipe) return;
        Calculate(ScreenUp(screen));
    }

    /// <summary>Screen positions with y up, as the swipe rule reads them.</summary>
    private Vector3 ScreenUp(Vector2 window) => new(window.X, Runtime.WindowHeight - window.Y, 0f);

    /// <summary>
    /// Classifies the swipe from where the press began to <paramref name="finalPos"/>: the longer axis
    /// wins (a tie goes to up or down); a release where the press began is no swipe.
    /// </summary>
    public void Calculate(Vector3 finalPos)
    {
        if (finalPos.X == mouseInitialPos.X && finalPos.Y == mouseInitialPos.Y) return;
        float dx = finalPos.X - mouseInitialPos.X, dy = finalPos.Y - mouseInitialPos.Y;
        int id;
        Vector3 side;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            if (finalPos.X < mouseInitialPos.X) { id = 0; side = Left; }
            else { id = 1; side = Right; }
        }
        else if (finalPos.Y < mouseInitialPos.Y) { id = 3; side = Down; }
        else { id = 2; side = Up; }
        PlayerDirectionID = id;
        Car?.ReturnSide(side);
    }

    /// <summary>One more parcel is at its door: the coins go to the wallet and to this run's count.</summary>
    public void CreditParcel(int coins)
    {
        CashManager.Instance?.CoinData(coins);
        CoinGet += coins;
    }

    public void TaskCompleted()
    {
        if (isGameCompleted || isClosed) return;
        StartRoutine(FinishTask(), FinishRoutine);
    }

    public IEnumerator FinishTask()
    {
        isGameCompleted = true;
        Runtime.Analytics.LogEvent(HomeDeliverySettings.CompleteEvent);
        if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        CloseButtonObject?.SetActive(false);
        yield return new WaitForSeconds(HomeDeliverySettings.FinishStartWait);
        if (CoinGetText != null) CoinGetText.Text = "+" + CoinGet.ToString(CultureInfo.InvariantCulture);
        TransitionOut?.SetActive(true);
        yield return new WaitForSeconds(HomeDeliverySettings.FinishShowWait);
        PlayerManager.isBackFromMiniGame = false;
        AdsController? ads = AdsController.Instance;
        if (ads != null && ads.IsFullScreenAdsAvailable())
        {
            yield return InterstitialBreak.Show(ads);
        }
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    /// <summary>The close button, and the exit popup's "yes": back to the market; coins already paid stay.</summary>
    public void CloseButton()
    {
        if (isGameCompleted || isClosed) return;
        isClosed = true;
        GameClose.CloseSideActivity(Runtime, HomeDeliverySettings.CloseEvent);
    }
}
