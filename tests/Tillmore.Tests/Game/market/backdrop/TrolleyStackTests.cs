/*
 * Plays the trolley stack's take reaction in a BackdropRig by setting its trigger and stepping
 * frames. The tests compare the row of solid trolleys before, during and after, and watch the
 * animator's state name to count plays.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using M = Korv.MarketSceneSettings;

namespace Tillmore.Tests.Game.Market.Backdrop;

/// <summary>The trolley stack inside the entrance and its reaction when a customer takes a trolley.</summary>
public sealed class TrolleyStackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with its own resting stack.
    /// </summary>
    private readonly BackdropRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private TrolleyStack Stack => _rig.Stack;

    /// <summary>World x of every trolley drawn at full strength, left to right.</summary>
    private List<float> SolidTrolleys()
    {
        var looks = new List<TrolleyLook>();
        _rig.Trolleys.Node.GetComponentsInChildren(looks);
        var xs = new List<float>();
        foreach (TrolleyLook t in looks)
            if (t.Node.WorldAlpha > 0.99f) xs.Add(Vector2.Transform(Vector2.Zero, t.Node.WorldMatrix).X);
        // Sorting makes index 0 the leftmost trolley and lets two rows be compared whatever order
        // the nodes come in.
        xs.Sort();
        return xs;
    }

    [Fact]
    public void TakingATrolleyRollsTheFrontOneOutTowardsTheFloorThenTheRowStandsStillAgain()
    {
        Assert.True(Stack.IsStill);
        List<float> atRest = SolidTrolleys();
        Assert.Equal(TrolleyStack.Count, atRest.Count);
        Assert.Equal(M.TrolleyStackAt.X, atRest[0], 3);

        _rig.Trolleys.SetTrigger(GameManager.TrollyTrigger);
        _rig.Wait(0.3f);
        Assert.Equal(TrolleyStack.TakeState, _rig.Trolleys.CurrentStateName);
        Assert.False(Stack.IsStill);
        float frontX = Vector2.Transform(Vector2.Zero, Stack.Front.WorldMatrix).X;
        Assert.True(frontX < M.TrolleyStackAt.X - 0.8f, $"the front trolley is at {frontX}");
        Assert.InRange(Stack.Front.Alpha, 0.01f, 0.99f);

        // A full TakeTime on top of the 0.3 seconds already spent leaves a margin for the reaction
        // to end.
        _rig.Wait(TrolleyStack.TakeTime);
        Assert.True(Stack.IsStill);
        Assert.Equal(Pose.Identity, _rig.Trolleys.Node.Pose);
        Assert.Equal(atRest, SolidTrolleys());
        Assert.Equal(0f, Stack.Spare.Alpha);
    }

    [Fact]
    public void TheReactionEndsOnTheSameRowItStartedFromSoNothingJumps()
    {
        _rig.Trolleys.SetTrigger(GameManager.TrollyTrigger);
        List<float> last = SolidTrolleys();
        // The stack may still report stillness before the trigger is acted on, so frame 0 never
        // ends the loop. On exit, last holds the row from one frame before it came to rest; 120
        // frames cap the wait at two seconds.
        for (int frame = 0; frame < 120 && !(Stack.IsStill && frame > 0); frame++)
        {
            last = SolidTrolleys();
            _rig.Frames(1);
        }
        Assert.True(Stack.IsStill);
        List<float> still = SolidTrolleys();
        Assert.Equal(still.Count, last.Count);
        for (int i = 0; i < still.Count; i++) Assert.InRange(last[i] - still[i], -0.06f, 0.06f);
    }

    [Fact]
    public void TwoCustomersTakingTrolleysOneJustAfterTheOtherGetTwoReactions()
    {
        int plays = 0;
        string? was = _rig.Trolleys.CurrentStateName;
        void Step(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                _rig.Frames(1);
                string? now = _rig.Trolleys.CurrentStateName;
                // Counts entries into the state, not frames spent in it, so was must be updated
                // every frame.
                if (now == TrolleyStack.TakeState && was != TrolleyStack.TakeState) plays++;
                was = now;
            }
        }

        _rig.Trolleys.SetTrigger(GameManager.TrollyTrigger);
        // Fifteen frames are 0.25 seconds, earlier than the 0.3 at which the first test finds the
        // reaction running, so the second trigger comes during the first play.
        Step(15);
        _rig.Trolleys.SetTrigger(GameManager.TrollyTrigger);
        Step(180);

        Assert.Equal(2, plays);
        Assert.True(Stack.IsStill);
        Assert.Equal(TrolleyStack.Count, SolidTrolleys().Count);
    }
}
