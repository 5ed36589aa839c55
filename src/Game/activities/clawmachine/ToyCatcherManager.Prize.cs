using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.ToyCatcherSettings;

namespace Korv;

/// <summary>The drop over the chute, the box, the path to the trolley, the end of a turn and of the game.</summary>
public sealed partial class ToyCatcherManager
{
    /// <summary>The held toy is the one dropped; the toy that then lands in the box is the one that counts.</summary>
    public void FindClosestToy() => closestToy = Held;

    public void FallTheToy()
    {
        Now = Phase.Dropping;
        StartRoutine(WaitForFallingToy(), nameof(WaitForFallingToy));
    }

    private IEnumerator WaitForFallingToy()
    {
        yield return _openWait;
        clawOpen = true;
        _dropPending = true;
        if (Held != null) Held.ToChute();
        Held = null;
        yield return _fallWait;
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        AudioPlayer.Instance?.VibrateOnce();
        clawOpen = false;
        Now = Phase.Returning;
        // A toy that never reached the box (it cannot, the chute is closed; but never leave the try hanging).
        yield return _fallWait;
        if (_dropPending && closestToy is { Now: CatcherToy.Stage.Falling } lost)
        {
            Log.Info($"ToyCatcher: toy {lost.Node.Name} did not reach the box; put in it");
            ToyInBox(lost);
        }
    }

    /// <summary>A toy entered the box: it is the prize of this try if a drop was due, else a lucky extra.</summary>
    public void ToyInBox(CatcherToy toy)
    {
        if (toy.Now is CatcherToy.Stage.InBox or CatcherToy.Stage.Travelling or CatcherToy.Stage.InTrolley) return;
        bool counts = _dropPending;
        _dropPending = false;
        closestToy = toy;
        toy.ToPrize(CatcherToy.Stage.InBox);
        if (Held == toy) Held = null;
        StartRoutine(waitForScaleChange(toy, counts));
    }

    private IEnumerator waitForScaleChange(CatcherToy toy, bool counts)
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        Node.Scene.Tweens.ScaleTo(toy.Node, new Vector2(1.25f, 1.25f), 0.25f, Ease.EaseOutBack);
        yield return _popWait;
        Node.Scene.Tweens.ScaleTo(toy.Node, Vector2.One, 0.2f);
        toy.Node.SetParent(PrizeLayer, keepWorldPosition: true);
        // Out of the machine now: drawn over the cabinet and the trolley's basket.
        toy.Node.SortingLayer = S.ControlLayer;
        toy.Now = CatcherToy.Stage.Travelling;
        for (int i = 0; i < S.Path.Length; i++)
        {
            while (Vector2.DistanceSquared(toy.Node.Position, S.Path[i]) > 0.01f)
            {
                toy.Node.Position = MoveTowards(toy.Node.Position, S.Path[i], S.PathSpeed * DeltaTime);
                yield return null;
            }
        }
        ToysWon++;
        int spot = (ToysWon - 1) % 5;
        Vector2 rest = S.TrolleyAt + new Vector2((spot - 2) * S.TrolleySpread, (spot % 2) * 0.15f);
        while (Vector2.DistanceSquared(toy.Node.Position, rest) > 0.0004f)
        {
            toy.Node.Position = MoveTowards(toy.Node.Position, rest, S.PathSpeed * DeltaTime);
            yield return null;
        }
        toy.Now = CatcherToy.Stage.InTrolley;
        AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        if (counts)
        {
            ToyCatchedTryCounter++;
            StartRoutine(DelayedNextTry(), nameof(DelayedNextTry));
        }
    }

    /// <summary>Touched a toy, came up empty: a turn is used.</summary>
    private void Missed()
    {
        ClickEnable(false);
        ToyCatchedTryCounter++;
        FontAnimation.Instance?.ShowFont(FontName.opps);
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.SadR);
        Now = Phase.TurnEnd;
        StartRoutine(DelayedNextTry(), nameof(DelayedNextTry));
    }

    private IEnumerator DelayedNextTry()
    {
        Now = Now == Phase.Returning ? Phase.Returning : Phase.TurnEnd;
        yield return _nextTryWait;
        // The crane is home before the next try starts.
        while (Vector2.DistanceSquared(crane.Position, new Vector2(0f, S.TopY)) > 0.0001f && Now == Phase.Returning)
            yield return null;
        isClanTouchToys = false;
        if (ToyCatchedTryCounter < S.TotalTries)
        {
            Now = Phase.Idle;
            ClickEnable(true);
            Shared.RestartHint();
        }
        else TaskEndCalled();
    }

    public void TaskEndCalled()
    {
        Now = Phase.Done;
        ClickEnable(false);
        TutorialPanel1.SetActive(false);
        TutorialPanel2.SetActive(false);
        Shared.Complete(this);
    }

    /// <summary>Turns left, for the counter on the machine.</summary>
    public int TurnsLeft => Math.Max(0, S.TotalTries - ToyCatchedTryCounter);
}
