using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The delivery van. It drives its path point by point, turning toward each; at the path's end it stops,
/// flashes, and waits for a swipe, which it reads against its heading to switch on the probe of that way
/// (straight on, left or right). A probe that finds a road gives the van its next path.
/// </summary>
public sealed partial class PlayerMovement : Component
{
    public const string IdleState = "car_Idel", FlashState = "CarFlash", LeftIndicatorState = "LeftIndicator",
        RightIndicatorState = "RigthIndicator", ParkingIndicatorState = "ParkingIndicator";

    public static PlayerMovement? Instance { get; private set; }

    public float carSpeed = HomeDeliverySettings.CarSpeed;
    public int waypointIndex;
    public List<Vector3> waypoints = new();
    /// <summary>[0] straight ahead, [1] left turn, [2] right turn.</summary>
    public Node[] PlayerDirectionObject = new Node[3];
    public bool isMoving;
    public bool isHold;
    public bool isGiftMove;
    public bool isTutorialEnable;
    public Node[] TutorialCollider = new Node[3];
    public Animator? TutorialAnimation;
    public List<string> TutorialName = new();
    public Collider? PlayerCollider;
    public Animator? PlayerAnim;
    public Node[] ItemDelivery = [];
    /// <summary>The last swipe: 0 left, 1 right, 2 up, 3 down.</summary>
    public int PlayerDirectionID;
    public ParticleBurst? SmokeParticle;
    public ParticleBurst? StarParticle;
    public int index;

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => ShowParcel(0);

    /// <summary>Shows parcel n on the roof (and no other that is still on the van).</summary>
    public void ShowParcel(int n)
    {
        for (int i = 0; i < ItemDelivery.Length; i++)
            if (ItemDelivery[i].Parent == Node || i == n) ItemDelivery[i].SetActive(i == n);
    }

    /// <summary>The van sets off along the path it was given.</summary>
    public void StartDriving()
    {
        isMoving = true;
        SmokeParticle?.Play();
    }

    /// <summary>The heading in whole degrees, 0..360 (0 and 360 both face screen-right).</summary>
    public int Heading
    {
        get
        {
            float deg = Node.LocalRotation % 360f;
            if (deg < 0) deg += 360f;
            return (int)Math.Round(deg, MidpointRounding.ToEven);
        }
    }

    protected override void Update()
    {
        if (!isMoving || waypoints.Count == 0) return;
        Drive(DeltaTime);
    }

    private void Drive(float dt)
    {
        if (waypointIndex >= waypoints.Count) waypointIndex = waypoints.Count - 1;
        Vector3 t3 = waypoints[waypointIndex];
        var target = new Vector2(t3.X, t3.Y);
        Vector2 pos = Node.Position;
        Vector2 to = target - pos;
        float dist = to.Length();
        float step = carSpeed * dt;
        pos = dist <= step || dist < 1e-6f ? target : pos + to / dist * step;
        Node.Position = pos;

        Vector2 left = target - pos;
        if (left.LengthSquared() > 1e-10f)
        {
            float aim = MathF.Atan2(left.Y, left.X) * (180f / MathF.PI);
            Node.LocalRotation = TurnToward(Node.LocalRotation, aim, dt * HomeDeliverySettings.TurnFactor);
        }

        if (Vector2.Distance(pos, target) >= HomeDeliverySettings.ArriveDistance) return;
        if (waypointIndex == waypoints.Count - 1) StopAtPathEnd();
        else waypointIndex++;
    }

    /// <summary>The shorter way round from one angle toward another by a share of the gap, kept in 0..360.</summary>
    public static float TurnToward(float from, float to, float share)
    {
        float gap = ((to - from) % 360f + 540f) % 360f - 180f;
        float r = (from + gap * Math.Clamp(share, 0f, 1f)) % 360f;
        return r < 0 ? r + 360f : r;
    }

    private void StopAtPathEnd()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Hourn);
        PlayerAnim?.Play(FlashState);
        isMoving = false;
        if (PlayerCollider != null) PlayerCollider.Enabled = false;
        SmokeParticle?.StopEmitting();
        waypoints.Clear();
        TutorialEnable();
    }

    /// <summary>A probe found a road: the van takes it from its first point.</summary>
    public void FollowPath(List<Vector3> path)
    {
        waypoints = path;
        SmokeParticle?.Play();
        waypointIndex = 0;
        if (PlayerCollider != null) PlayerCollider.Enabled = true;
        isMoving = true;
        for (int i = 0; i < PlayerDirectionObject.Length; i++) PlayerDirectionObject[i]?.SetActive(false);
    }

    /// <summary>
    /// Reads a swipe (a unit vector on the screen) against the heading: ahead switches on the straight
    /// probe, a quarter turn one way or the other the left or right probe with its indicator; a swipe
    /// back the way the van came does nothing.
    /// </summary>
    public void ReturnSide(Vector3 side)
    {
        PlayerAnim?.Play(IdleState);
        int probe = ProbeFor(Heading, new Vector2(side.X, side.Y));
        if (probe < 0) return;
        PlayerDirectionObject[probe]?.SetActive(true);
        if (probe == 1) PlayerAnim?.Play(LeftIndicatorState);
        else if (probe == 2) PlayerAnim?.Play(RightIndicatorState);
    }

    /// <summary>Which probe a swipe asks for at that heading: 0 straight, 1 left, 2 right, −1 none.</summary>
    public static int ProbeFor(int heading, Vector2 swipe)
    {
        bool right = swipe.X > 0.5f, left = swipe.X < -0.5f, up = swipe.Y > 0.5f, down = swipe.Y < -0.5f;
        switch (heading)
        {
            case 0:
            case 360:
                return right ? 0 : up ? 1 : down ? 2 : -1;
            case 90:
                return up ? 0 : left ? 1 : right ? 2 : -1;
            case 180:
                return left ? 0 : down ? 1 : up ? 2 : -1;
            case 270:
                return down ? 0 : right ? 1 : left ? 2 : -1;
            default:
                return -1;
        }
    }
}
