/*
 * Runs one house's delivery from the van's arrival to the start of the next trip. OnTriggerEnter2D
 * leads to Arrive, which stops the van, raises the manager's count and takes a parcel over from
 * the car. The waitForDelivery routine then raises the car's isGiftMove flag, which lets Update
 * carry the parcel to the door; on reaching it, Update starts waitForTaskComplete for the rewards
 * and the hand-over. The manager's TotalComplateTask serves as count and as zero-based index, so
 * the order of its increment and its reads matters.
 */
using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A house the van can bring a parcel to. Chosen, it shows its pin and its waiting resident; when the van
/// drives into the zone in front of it, the van parks, the parcel hops to the doorstep, the resident
/// cheers, the coins fly to the wallet, and the van goes on with the next parcel.
/// </summary>
public sealed class DeliveryPointsCollisionDetection : Component, ITriggerHandler
{
    public const string CharacterMoveState = "CharacterMove";
    public const string DeliveryRoutine = "waitForDelivery", TaskCompleteRoutine = "waitForTaskComplete";

    public Animator? characterAnim;
    public Node? DestinationPoint;
    public Node? BluePin;
    public Collider? DeliverypointCollider;
    public Node? MiniMapDestinationObject;
    public ParticleBurst? CoinPS;

    /// <summary>Plays the coins' flight from this house to the wallet (the scene wires it).</summary>
    public Action<DeliveryPointsCollisionDetection>? CoinsFly { get; set; }

    /// <summary>The parcel reached this house's door.</summary>
    public bool IsDelivered { get; private set; }

    /// <summary>
    /// Set once in Arrive and not cleared again, so re-entering the zone can't count twice and
    /// re-enabling the house leaves its map pin hidden.
    /// </summary>
    private bool _arrived;
    /// <summary>
    /// Null until Arrive takes an entry from the car's ItemDelivery; Update does nothing while it
    /// is null.
    /// </summary>
    private Node? _parcel;
    /// <summary>
    /// Distance from parcel to door when the hop starts, the scale for its arc; 0 keeps the parcel
    /// flat.
    /// </summary>
    private float _hopLength;

    private static DeliveryManager? Manager => DeliveryManager.Instance;
    private static PlayerMovement? Car => PlayerMovement.Instance;

    /// <summary>
    /// The map pin sits under the map and not under this node, so its visibility has to be switched
    /// here and in OnDisable.
    /// </summary>
    protected override void OnEnable()
    {
        if (MiniMapDestinationObject != null) MiniMapDestinationObject.SetActive(!_arrived);
    }

    protected override void OnDisable()
    {
        MiniMapDestinationObject?.SetActive(false);
    }

    public void OnTriggerEnter2D(Collider other)
    {
        if (_arrived || ObjectTag.Of(other) != ObjectTag.Player) return;
        Arrive();
    }

    public void OnTriggerExit2D(Collider other) { }

    private void Arrive()
    {
        DeliveryManager? manager = Manager;
        PlayerMovement? car = Car;
        // Checked before any state changes, so an entry without a manager or car leaves the house
        // ready for a later one.
        if (manager == null || car == null || _arrived) return;
        _arrived = true;
        car.PlayerAnim?.Play(PlayerMovement.ParkingIndicatorState);
        car.isMoving = false;
        car.isHold = true;
        manager.TotalComplateTask++;
        if (DeliverypointCollider != null) DeliverypointCollider.Enabled = false;
        AudioPlayer.Instance?.PlayClip(ClipName.Coin);
        MiniMapDestinationObject?.SetActive(false);
        // The count was raised above, so the parcel's index is one less: a count going from 0 to 1
        // takes entry 0.
        int n = manager.TotalComplateTask - 1;
        if (n >= 0 && n < car.ItemDelivery.Length && DestinationPoint != null)
        {
            _parcel = car.ItemDelivery[n];
            // Keeping the world position stops the parcel from jumping when its parent changes
            // from van to doorstep.
            _parcel.SetParent(DestinationPoint, keepWorldPosition: true);
        }
        StartRoutine(waitForDelivery(), DeliveryRoutine);
    }

    public IEnumerator waitForDelivery()
    {
        yield return new WaitForSeconds(HomeDeliverySettings.DeliveryWait);
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        if (_parcel != null)
        {
            _parcel.SortingOrder = HomeDeliverySettings.DeliveredParcelOrder;
            _parcel.LocalScale = new Vector2(HomeDeliverySettings.DeliveredParcelScale);
            _hopLength = DestinationPoint == null ? 0f : Vector2.Distance(_parcel.Position, DestinationPoint.Position);
        }
        // The flag lives on the shared car; Update's checks of its own _parcel and IsDelivered
        // keep other houses from acting on it.
        if (Car != null) Car.isGiftMove = true;
    }

    protected override void Update()
    {
        PlayerMovement? car = Car;
        if (car == null || !car.isGiftMove || _parcel == null || DestinationPoint == null || IsDelivered) return;
        Vector2 at = _parcel.Position, door = DestinationPoint.Position;
        float dist = Vector2.Distance(at, door);
        // IsDelivered is set and the flag dropped before the routine starts, so this branch runs
        // once per house.
        if (dist < HomeDeliverySettings.ArriveDistance)
        {
            _parcel.SetActive(false);
            IsDelivered = true;
            characterAnim?.Play(CharacterMoveState);
            car.isGiftMove = false;
            StartRoutine(waitForTaskComplete(), TaskCompleteRoutine);
            return;
        }
        float step = HomeDeliverySettings.ParcelStepsPerFrame * HomeDeliverySettings.FixedDeltaTime;
        // Within one step of the door the parcel lands exactly on it, which prevents overshooting
        // and a division by a zero distance.
        _parcel.Position = dist <= step ? door : at + (door - at) / dist * step;
        // A little hop on the way: highest halfway, on the ground at the door.
        float left = Math.Clamp(_hopLength > 0f ? (dist - step) / _hopLength : 0f, 0f, 1f);
        // The lift goes into Pose while Position keeps to the straight line. With _hopLength 2 and
        // 1 still to go, left is 0.5 and the sine 1, the full height; with 0.5 to go it is about
        // 0.71.
        _parcel.Pose = Pose.Identity with { Offset = new Vector2(0, HomeDeliverySettings.ParcelHopHeight * MathF.Sin(MathF.PI * left)) };
    }

    public IEnumerator waitForTaskComplete()
    {
        DeliveryManager? manager = Manager;
        PlayerMovement? car = Car;
        if (manager == null || car == null) yield break;
        CoinPS?.Play();
        CoinsFly?.Invoke(this);
        manager.CreditParcel(HomeDeliverySettings.CoinsPerParcel);
        yield return new WaitForSeconds(HomeDeliverySettings.CoinsToStarsWait);
        car.StarParticle?.Play();
        manager.progressBar?.UpdateProgressBarValue(manager.TotalComplateTask, manager._numberOfDeliveryPoints);
        int done = manager.TotalComplateTask - 1;
        if (done >= 0 && done < manager.ProgressbarParticle.Count) manager.ProgressbarParticle[done].Play();
        yield return new WaitForSeconds(HomeDeliverySettings.StarsToPraiseWait);
        AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        BluePin?.SetActive(false);
        yield return new WaitForSeconds(HomeDeliverySettings.PraiseToNextWait);
        // The count doubles as the next parcel's index: with 3 points and a count of 1, parcel 1
        // is shown; at 3 the round ends instead.
        if (manager.TotalComplateTask < manager._numberOfDeliveryPoints)
        {
            car.ShowParcel(manager.TotalComplateTask);
            car.isMoving = true;
            car.isHold = false;
            car.PlayerAnim?.Play(PlayerMovement.IdleState);
            Node? next = manager.CurrentDestination;
            next?.SetActive(true);
            yield return new WaitForSeconds(HomeDeliverySettings.NextToHouseAwayWait);
            // Comes last, after the next house is on and the van is moving. The final house takes
            // the other branch and stays visible.
            Node.SetActive(false);
        }
        else
        {
            car.PlayerAnim?.Play(PlayerMovement.IdleState);
            manager.TaskCompleted();
        }
    }
}
