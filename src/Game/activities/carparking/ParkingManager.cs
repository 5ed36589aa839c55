using System.Collections;
using System.Globalization;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The car park's controller: it has the road built as soon as it exists, sends the car towards the
/// exit, pays for the gates, and at the exit shows the coins earned and goes back to the market.
/// Leaving early (close button, or the exit popup's "yes") involves no customer.
/// </summary>
public sealed class ParkingManager : Component
{
    public const string CompleteEvent = "Complete_CarParking";
    public const string CloseEvent = "CloseFrom_CarParking";
    public const string FinishRoutine = nameof(FinishTask);

    public static ParkingManager? Instance { get; private set; }

    public ParkingMap? parkingMaps;
    public Node? TransitionOut;
    public Node? CloseButtonObject;
    public bool isGameCompleted;
    public TextRenderer? CoinGetText;
    /// <summary>Coins earned in this run.</summary>
    public int CoinGet;

    /// <summary>The wallet of the scene's top panel, where gate coins are credited.</summary>
    public CashManager? Wallet;
    /// <summary>Coins flying from the car to the wallet when a gate pays.</summary>
    public WalletFlight? ParkingCoinFlight;

    /// <summary>The car park has been left through its close (a second close does nothing).</summary>
    public bool isClosed { get; private set; }

    private readonly WaitForSeconds _coinTextWait = new(CarParkingSettings.FinishCoinTextWait);
    private readonly WaitForSeconds _leaveWait = new(CarParkingSettings.FinishLeaveWait);

    internal static void ResetStatics()
    {
        Instance = null;
        CarParkingCar.ResetStatics();
    }

    protected override void Awake()
    {
        Instance = this;
        // The road must be in place before anything else of the scene starts.
        parkingMaps?.SetRandomMaps();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        CoinGet = 0;
        CarParkingCar? car = CarParkingCar.Instance;
        if (car == null) return;
        car.TargetTransform = parkingMaps?.ExitPoint;
        car.StartCar();
    }

    /// <summary>A gate was opened: coins burst from the car and fly to the wallet.</summary>
    public void GatePaid(ParkingObstacle gate)
    {
        CarParkingCar.Instance?.CoinGetPS?.Play();
        (Wallet ?? CashManager.Instance)?.CoinData(CarParkingSettings.GateCoins);
        CoinGet += CarParkingSettings.GateCoins;
        if (ParkingCoinFlight != null) Korv.ParkingCoinFlight.Launch(ParkingCoinFlight, gate.Node.Position, Wallet ?? CashManager.Instance);
    }

    public void CarReached()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.TruckAcceleration);
        FontAnimation.Instance?.ShowFont(FontName.ThankYou);
        AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
        StartRoutine(FinishTask(), FinishRoutine);
    }

    public IEnumerator FinishTask()
    {
        isGameCompleted = true;
        Runtime.Analytics.LogEvent(CompleteEvent);
        if (ExitScreen.Instance is { isOn: true } exit && !exit.IsDestroyed) exit.NoExitScene();
        CloseButtonObject?.SetActive(false);
        yield return _coinTextWait;
        if (CoinGetText != null) CoinGetText.Text = "+" + CoinGet.ToString(CultureInfo.InvariantCulture);
        TransitionOut?.SetActive(true);
        yield return _leaveWait;
        PlayerManager.isBackFromMiniGame = false;
        AdsController? ads = AdsController.Instance;
        if (ads != null && ads.IsFullScreenAdsAvailable())
        {
            yield return InterstitialBreak.Show(ads);
        }
        Runtime.Scenes.LoadScene(SceneRegistry.Main);
    }

    public void CloseButton()
    {
        if (isClosed) return;
        isClosed = true;
        GameClose.CloseSideActivity(Runtime, CloseEvent);
    }
}
