/*
 * Runs the customer's timed sequences as coroutines, while Update in the same class does the plain
 * walking towards targetPoint. The two share flags: isActive false keeps Update from moving the
 * node while a routine poses or tweens it, and isActive true with isReachedAtTarget false hands
 * movement back. Update starts the entrance at the gate, and PlayerReachedAtTarget starts the
 * drift timer at a waiting spot or the exit walk at the door. Routines are started under names so
 * that StopAllRoutinesOfCustomer, which OnDisable calls, can stop them.
 */
using System.Collections;
using System.Numerics;
using Korv.Engine;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>The customer's timed walks: through the entrance to the trolleys, the drift between departments, and out.</summary>
public partial class PlayerController
{
    public const string EntranceRoutine = "StartPlayerReachedAtDoor", ExitRoutine = "ExitRoutine", TargetChangeRoutine = "ChangeTarget";
    public const string ScaleUpTween = "ScaleUp", MoveInTween = "Movein", ScaleDownTween = "ScaleDown", MoveOutTween = "MoveOut";

    /// <summary>
    /// DoorStepWait lasts 0.02 s longer than the door tweens, so the step is over before the
    /// routine goes on.
    /// </summary>
    private static readonly WaitForSeconds OneSecond = new(1f), DoorStepWait = new(M.DoorStepTime + 0.02f),
        HalfSecond = new(0.5f), WelcomeWait = new(2.4f), TrolleyPause = new(0.2f), HappyTurnWait = new(1.5f);
    /// <summary>
    /// Held per customer, unlike the shared waits above, because ChangeTarget rewrites its Seconds
    /// each round.
    /// </summary>
    private WaitForSeconds _targetChangeWait = null!;

    /// <summary>The idle variant the customer shows (1..3), drawn again at each wait.</summary>
    public int RandomIdle;

    /// <summary>Through the entrance: the door opens, it steps in and grows to full size, the guard
    /// welcomes it, and it takes a trolley from the stack on its way to its department.</summary>
    private IEnumerator StartPlayerReachedAtDoor()
    {
        isActive = false;
        PlayAnimation(AnimFront);
        GameManager.Instance?.door2?.OpenDoorByPlayer();
        yield return OneSecond;

        // Cleared before the save so the record already places the customer inside, and before
        // isActive returns, or Update would head for the gate again.
        isAtSpwanPoint = false;
        _enteringDoor = false;
        Manager.SavePlayerData(playerid);
        ChangeLayer(CustomerLayerName(playerid));
        Scene.Tweens.ScaleTo(Node, SizeScale(M.InsideScale), M.DoorStepTime, Ease.Linear, ScaleUpTween);
        Scene.Tweens.MoveTo(Node, Manager.PlayerGateTarget[1], M.DoorStepTime, Ease.Linear, MoveInTween);
        yield return DoorStepWait;

        targetPoint = Manager.NextSpot(Targetid, Node.Name);
        isBehindTheScene = false;
        GameManager.Instance?.door2?.CloseDoorByPlayer();
        yield return HalfSecond;

        FaceTowards(targetPoint);
        PlayAnimation(AnimSideWalkOnly);
        isActive = true;
        GameManager.Instance?.guardR?.Welcome();
        // Update is already walking the customer towards its spot during this wait.
        yield return WelcomeWait;

        while (Node.Position.X > Manager.TrollyStackTarget.X && !isReachedAtTarget) yield return null;

        // A spot short of the trolley stack can be reached first. PlayerReachedAtTarget has then
        // run, so the customer must end in the idle pose instead of walking on the spot.
        bool wasWalking = !isReachedAtTarget;
        isActive = false;
        PlayAnimation(AnimSideIdle);
        yield return TrolleyPause;

        GameManager.Instance?.TrollyTaken();
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        Avatar.ShowTrolly(true);
        isActive = true;
        BubbleToggle(true);
        // Its wish bubble pops up for the first time: it says what it came for.
        CustomerRequestSpeech.Say(Manager.Runtime, SectionToVisitPending);
        PlayAnimation(wasWalking ? AnimSideWalk : AnimIdle);
    }

    /// <summary>The served customer's happy jump before it walks on to its next department.</summary>
    public void PlayerCompletedSectionLetsGoForOtherSection()
    {
        isActive = false;
        AudioPlayer.Instance?.PlayClip(ClipName.HappyR);
        PlayAnimation(AnimCorrect);
        StartRoutine(HappyTurn(), nameof(HappyTurn));
    }

    /// <summary>
    /// The walk afterwards uses targetPoint as it stands, so the new spot must be set before the
    /// 1.5 s are over.
    /// </summary>
    private IEnumerator HappyTurn()
    {
        yield return HappyTurnWait;
        PlayerisLookingForTargetPosition();
    }

    /// <summary>Restarts the wait after which a waiting customer may drift to another wanted department.</summary>
    public void StartTargetChange()
    {
        StopRoutine(TargetChangeRoutine);
        StartRoutine(ChangeTarget(), TargetChangeRoutine);
    }

    private IEnumerator ChangeTarget()
    {
        while (true)
        {
            RandomIdle = Random.Range(1, 4);
            _targetChangeWait.Seconds = Random.Range(10f, 30f);
            yield return _targetChangeWait;
            // Department 0 is the counter; a customer queuing there does not drift.
            if (Targetid == 0) yield break;

            int pending = SectionToVisitPending.Count;
            int next;
            bool tutorial = GameManager.Instance?.isTutorialNeeded ?? false;
            if (pending < 2 || tutorial)
            {
                // With one department pending, that one is taken even in the tutorial; with none,
                // or with several in the tutorial, it waits another round.
                if (pending != 1)
                {
                    Log.Info("No taget is free wait..." + Node.Name);
                    continue;
                }
                next = SectionToVisitPending[0];
            }
            else
            {
                int r = Random.Range(0, pending - 1);
                // Drawing the department it already stands at means another wait. With pending 3
                // and 5 and Targetid 5, drawing index 0 gives 3 and it moves there.
                if (SectionToVisitPending[r] == Targetid)
                {
                    Log.Info("Next time we will change target" + Node.Name);
                    continue;
                }
                next = SectionToVisitPending[r];
            }
            // Set and saved even when next equals Targetid and nobody moves. The routine ends
            // here; the next arrival at a spot starts it again.
            isTargetChanged = true;
            if (next != Targetid) SwitchTarget(next);
            Manager.SavePlayerData(playerid);
            yield break;
        }
    }

    private void SwitchTarget(int next)
    {
        // Must be noted before Targetid changes, since RemovePlayerReference leaves the queue of
        // lasttargetid.
        lasttargetid = Targetid;
        Targetid = next;
        // Patience pauses during the walk and resumes with the time left when
        // PlayerReachedAtTarget sets isTimer again.
        isTimer = false;
        BubbleToggle(true);
        RemovePlayerReference();
        targetPoint = Manager.NextSpot(Targetid, Node.Name);
        FaceTowards(targetPoint);
        PlayAnimation(AnimSideWalk);
        isReachedAtTarget = false;
    }

    /// <summary>Out of patience: a notice with its face, then it walks to the exit.</summary>
    public void ExitTimeOutCustomers()
    {
        Manager.ShowPlayerLeftNotification(CategoryID, ThemeID);
        StopRoutine(TargetChangeRoutine);
        timeoutexit = true;
        isAtExitDoor = true;
        // The queue can still be left below, because RemovePlayerReference goes by lasttargetid
        // and not by Targetid.
        Targetid = CustomerRecordSettings.LeavingTarget;
        targetPoint = Manager.PlayerGateTarget[3];
        RemovePlayerReference();
        BubbleToggle(false);
        Avatar.HidePatience();
        FaceLeft();
        PlayAnimation(AnimSideWalk);
        // Lets Update walk it to the inside of the exit, where PlayerReachedAtTarget sees
        // timeoutexit and calls ExitPlayer.
        isReachedAtTarget = false;
        isActive = true;
        Manager.SavePlayerData(playerid);
    }

    /// <summary>Leaves through the exit: a timed-out customer's record goes first, so it is never restored.</summary>
    public void ExitPlayer()
    {
        if (timeoutexit) Manager.RemoveExitPlayerDataWithName(this);
        FaceLeft();
        BubbleToggle(false);
        Avatar.HidePatience();
        isBehindTheScene = false;
        isAtExitDoor = true;
        StartRoutine(ExitRoutineBody(), ExitRoutine);
    }

    private IEnumerator ExitRoutineBody()
    {
        PlayAnimation(AnimCorrect);
        if (timeoutexit)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.SadR);
            Avatar.Sad();
            // Only the timed-out customer gets its street point here; a paid one keeps the
            // targetPoint it came with.
            targetPoint = Manager.PlayerSpwanTarget[1];
        }
        else
        {
            AudioPlayer.Instance?.PlayClip(ClipName.HappyR);
            Avatar.Happy();
        }
        yield return OneSecond;

        Guard? guard = GameManager.Instance?.guardL;
        if (timeoutexit) guard?.Sorry();
        else guard?.Thankyou();
        PlayAnimation(AnimBackPose);
        GameManager.Instance?.door1?.OpenDoorByPlayer();
        yield return OneSecond;

        Scene.Tweens.ScaleTo(Node, SizeScale(M.OutsideScale), M.DoorStepTime, Ease.Linear, ScaleDownTween);
        Scene.Tweens.MoveTo(Node, Manager.PlayerGateTarget[2], M.DoorStepTime, Ease.Linear, MoveOutTween);
        yield return DoorStepWait;

        // Changed only after the step out, so the customer keeps its inside layer while passing
        // the door.
        ChangeLayer(OutsideLayerName);
        GameManager.Instance?.door1?.CloseDoorByPlayer();
        yield return HalfSecond;

        FaceLeft();
        PlayAnimation(AnimSideWalk);
        isReachedAtTarget = false;
        // Tells PlayerReachedAtTarget that the next arrival is the end of the street walk, where
        // the customer is removed; while false, a timed-out arrival would start the exit again.
        isBehindTheScene = true;
        isActive = true;
        if (!timeoutexit) GameManager.Instance?.CustomerCompletedOneRound();
    }

    /// <summary>Stops its door, drift and exit routines (also when the customer is hidden).</summary>
    public void StopAllRoutinesOfCustomer()
    {
        StopRoutine(TargetChangeRoutine);
        StopRoutine(EntranceRoutine);
        StopRoutine(ExitRoutine);
        StopRoutine(nameof(HappyTurn));
        // A customer stopped in the doorway with isAtSpwanPoint still set would otherwise be held
        // by Update for good; cleared, it can start the entrance again.
        _enteringDoor = false;
    }

    private Scene Scene => Node.Scene;

    private static Vector2 SizeScale(float size) => new(CustomerLookSettings.ArtScale * size);
}
