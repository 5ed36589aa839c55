using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The car that drives itself through the car park towards <see cref="TargetTransform"/>. It brakes in
/// front of each obstacle and waits there, honking every 10.2 s and blinking its lights, until the
/// obstacle's zone lets it go; in the exit zone it leaves the camera behind and speeds off.
/// </summary>
public sealed class CarParkingCar : Component, ITriggerHandler
{
    public const string HonkRoutine = nameof(CarHonkSound);

    public static CarParkingCar? Instance { get; private set; }

    public bool isMoving;
    public float speed = CarParkingSettings.CarSpeed;
    public Node? TargetTransform;
    public Node? Light;
    public Animator? animator;
    /// <summary>The car is inside a trigger zone it has reacted to.</summary>
    public bool isInTrigger;
    public ParticleBurst? CoinGetPS;
    /// <summary>The camera riding on the car (set with the scene).</summary>
    public Node? CameraNode;
    /// <summary>The little sound waves shown while the horn sounds.</summary>
    public Node? HornWaves;

    private readonly WaitForSeconds _honkFirst = new(CarParkingSettings.HonkFirstWait);
    private readonly WaitForSeconds _honkLoop = new(CarParkingSettings.HonkLoopWait);
    /// <summary>The light's blinks still to come after a horn, and the time to the next.</summary>
    private int _blinksLeft;
    private float _blinkIn;

    /// <summary>How many horns the car has sounded (the waiting test counts them).</summary>
    public int HornCount { get; private set; }

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Update()
    {
        Blink();
        if (!isMoving || TargetTransform == null) return;
        Vector2 at = Node.Position, target = TargetTransform.Position;
        Vector2 d = target - at;
        float step = speed * DeltaTime, left = d.Length();
        Node.Position = left <= step ? target : at + d * (step / left);
    }

    public void StartCar()
    {
        if (isInTrigger) return;
        isMoving = true;
        StopRoutine(HonkRoutine);
        _blinksLeft = 0;
        if (Light != null) Light.SetActive(true);
    }

    public void StopCar()
    {
        AudioPlayer.Instance?.VibrateOnce();
        isMoving = false;
        BrakeSound();
        StopRoutine(HonkRoutine);
        StartRoutine(CarHonkSound(), HonkRoutine);
    }

    public void BrakeSound()
    {
        animator?.SetTrigger(ParkingClips.Brake);
        AudioPlayer.Instance?.PlayClip(ClipName.CarBrake);
    }

    public void ResetLoop()
    {
        StopRoutine(HonkRoutine);
        StartRoutine(CarHonkSound(), HonkRoutine);
    }

    /// <summary>While the car waits: a horn after the first wait, then one every loop. One routine for
    /// the whole wait, and the blinking done by <see cref="Update"/>, so a waiting car costs nothing.</summary>
    public IEnumerator CarHonkSound()
    {
        while (true)
        {
            yield return _honkFirst;
            Honk();
            yield return _honkLoop;
        }
    }

    private void Honk()
    {
        AudioPlayer.Instance?.PlayHorn();
        HornCount++;
        if (HornWaves != null)
        {
            HornWaves.SetActive(false);
            HornWaves.SetActive(true);
        }
        if (Light == null) return;
        // Off now, then on, off and on again a blink step apart.
        Light.SetActive(false);
        _blinksLeft = 3;
        _blinkIn = CarParkingSettings.BlinkStep;
    }

    private void Blink()
    {
        if (_blinksLeft <= 0 || Light == null) return;
        _blinkIn -= DeltaTime;
        // The same tolerance as a routine's wait, so whole frames are not stretched by rounding.
        if (_blinkIn > 1e-5f) return;
        _blinksLeft--;
        Light.SetActive(_blinksLeft % 2 == 0);
        _blinkIn += CarParkingSettings.BlinkStep;
    }

    public void OnTriggerEnter2D(Collider other)
    {
        if (isInTrigger) return;
        string tag = ParkingZoneTag.Of(other);
        switch (tag)
        {
            case ParkingZoneTag.Single:
                isInTrigger = true;
                other.Node.GetComponent<TriggerChecker>()?.parkingobstacle?.Triggered();
                break;
            case ParkingZoneTag.Multiple:
                isInTrigger = true;
                other.Node.GetComponent<TriggerCheckerMultiple>()?.parkingobstacle?.Triggered();
                break;
            case ParkingZoneTag.Exit:
                isInTrigger = true;
                ReachExit();
                break;
        }
    }

    private void ReachExit()
    {
        // The camera stays where it is and watches the car drive off.
        CameraNode?.SetParent(null, keepWorldPosition: true);
        ParkingManager.Instance?.CarReached();
        speed += CarParkingSettings.ExitSpeedBoost;
    }

    public void OnTriggerExit2D(Collider other)
    {
        string tag = ParkingZoneTag.Of(other);
        if (tag is ParkingZoneTag.Single or ParkingZoneTag.Multiple) isInTrigger = false;
    }
}
