using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// A customer on the market floor: walks in from the street, takes a trolley, queues at a department it
/// wants with its patience running, may drift to another wanted department, and leaves through the exit
/// happy (paid) or sad (out of patience). Its saved fields are in the record part of this class; the
/// routines (door, trolley, target change, exit) and its looks are in the other parts.
/// </summary>
public partial class PlayerController : Component
{
    /// <summary>The department whose queue it joined last.</summary>
    public int lasttargetid = -1;
    /// <summary>The spot it walks to.</summary>
    public Vector2 targetPoint;
    /// <summary>Leaving because its patience ran out.</summary>
    public bool timeoutexit;
    public float TotalTime;
    /// <summary>The patience timer runs.</summary>
    public bool isTimer;
    /// <summary>Walking speed, world units a second.</summary>
    public float speed = M.CustomerSpeed;

    /// <summary>Everything the customer shows (figure, trolley, bubble, ticks, bill, patience bar).</summary>
    public CustomerAvatar Avatar = null!;
    /// <summary>The market's customer manager: points, queues and the records.</summary>
    public PlayerManager Manager = null!;

    private const float Arrival = 0.1f;
    private bool _enteringDoor;

    protected override void Awake()
    {
        Avatar = Node.GetComponent<CustomerAvatar>() ?? throw new InvalidOperationException("a customer needs its avatar on the same node");
        RandomIdle = Random.Range(1, 4);
        _targetChangeWait = new WaitForSeconds(0f);
    }

    protected override void OnDisable() => StopAllRoutinesOfCustomer();

    protected override void Update()
    {
        float dt = DeltaTime;
        RunPatience(dt);
        if (!isActive || isReachedAtTarget) return;
        if (isAtSpwanPoint)
        {
            if (_enteringDoor) return;
            if (WalkTowards(Manager.PlayerGateTarget[0], dt))
            {
                _enteringDoor = true;
                StartRoutine(StartPlayerReachedAtDoor(), EntranceRoutine);
            }
            return;
        }
        if (WalkTowards(targetPoint, dt)) PlayerReachedAtTarget();
    }

    /// <summary>
    /// Patience only runs while the customer stands inside waiting, and never while a panel holds the
    /// market: a child reading a panel must not lose a customer meanwhile.
    /// </summary>
    private void RunPatience(float dt)
    {
        if (!isTimer || GameManager.Restriction || isAtSpwanPoint || isAtExitDoor || isBehindTheScene) return;
        if (TimeRemaining > 0f)
        {
            TimeRemaining -= dt;
            ShowPatience();
            return;
        }
        TimeRemaining = 0f;
        ShowPatience();
        isTimer = false;
        ExitTimeOutCustomers();
    }

    /// <summary>Steps straight towards the point; true once within arrival distance.</summary>
    private bool WalkTowards(Vector2 point, float dt)
    {
        Vector2 at = Node.Position;
        Vector2 to = point - at;
        float distance = to.Length();
        if (distance < Arrival) return true;
        float step = speed * dt;
        Node.Position = step >= distance ? point : at + to * (step / distance);
        return Vector2.Distance(Node.Position, point) < Arrival;
    }

    /// <summary>A full patience timer for a new customer: 45 s for each department it wants.</summary>
    public void SetInitialTimeOfCustomer()
    {
        TotalTime = TimeRemaining = M.PatiencePerDepartment * SectionToVisit.Count;
        ShowPatience();
    }

    /// <summary>The timer's total for a restored customer, who keeps the time it had left.</summary>
    public void SetTotalTimeForCustomer()
    {
        TotalTime = M.PatiencePerDepartment * SectionToVisit.Count;
        if (TimeRemaining > TotalTime) TimeRemaining = TotalTime;
        if (TimeRemaining < 0f) TimeRemaining = 0f;
        ShowPatience();
    }

    /// <summary>Starts the walk from the spawn point to the entrance.</summary>
    public void StartPlayer()
    {
        isBehindTheScene = true;
        BubbleToggle(false);
        SetSize(M.OutsideScale);
        FaceLeft();
        PlayAnimation(AnimSideWalkOnly);
        isAtSpwanPoint = true;
        isActive = true;
        _enteringDoor = false;
    }

    /// <summary>
    /// Arrived at the spot it walked to: either the end of a leaving walk, or its waiting spot, where its
    /// patience starts and it joins the queue.
    /// </summary>
    public void PlayerReachedAtTarget()
    {
        if (timeoutexit)
        {
            if (!isBehindTheScene)
            {
                isReachedAtTarget = true;
                ExitPlayer();
            }
            else
            {
                Removed();
            }
            return;
        }
        if (isAtExitDoor)
        {
            if (isBehindTheScene) Removed();
            return;
        }
        isBehindTheScene = false;
        lasttargetid = Targetid;
        isActive = true;
        PlayAnimation(AnimIdle);
        isReachedAtTarget = true;
        isTimer = true;
        BubbleToggle(true);
        StartTargetChange();
        FaceOutOfQueue();
        SetPlayerReference();
    }

    private void Removed()
    {
        isActive = false;
        isReachedAtTarget = true;
        Manager.RemovePlayer(this);
    }

    /// <summary>Walks to its (new) spot, facing it.</summary>
    public void PlayerisLookingForTargetPosition()
    {
        isBehindTheScene = false;
        isReachedAtTarget = false;
        BubbleToggle(true);
        FaceTowards(targetPoint);
        PlayAnimation(AnimSideWalk);
        isActive = true;
    }

    /// <summary>Joins the queue of the department it is at; the counter's queue is announced.</summary>
    public void SetPlayerReference()
    {
        if (!Departments.IsValid(Targetid)) return;
        CupboardDetails? cupboard = Manager.CupboardSection[Targetid];
        if (cupboard == null) return;
        if (!cupboard.nearplayer.Contains(Node)) cupboard.nearplayer.Add(Node);
        if (Targetid == 0) GameManager.Instance?.ActivateBillingCounterNotification(cupboard.nearplayer.Count);
        Manager.UpdatePlayerTargetPointOfPerticulatStore(Targetid);
    }

    /// <summary>Leaves the queue it joined last.</summary>
    public void RemovePlayerReference()
    {
        if (!Departments.IsValid(lasttargetid)) return;
        CupboardDetails? cupboard = Manager.CupboardSection[lasttargetid];
        if (cupboard == null) return;
        if (cupboard.nearplayer.Remove(Node)) Manager.UpdatePlayerTargetPointOfPerticulatStore(lasttargetid);
    }

    public void BubbleToggle(bool value)
    {
        if (value && Departments.IsValid(Targetid) && !isAtExitDoor) Avatar.ShowWish(Targetid);
        else Avatar.HideWish();
    }
}
