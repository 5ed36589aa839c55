using System.Collections;
using Korv.Engine;

namespace Korv;

/// <summary>The packing game's play: the dishes the belt brings, the taps, the flights and the boxes' turns.</summary>
public sealed partial class PackagingManager
{
    // The same tolerance as a routine's wait, so whole frames are not stretched by float rounding.
    private const float WaitSlack = 1e-5f;
    /// <summary>Per box: the time since its food landed, while it is closing (below 0: not closing).</summary>
    private readonly float[] _closing = NotClosing();

    /// <summary>
    /// A plate comes back on the left (or starts): half the draws bring a dish an open box wants; and when
    /// an open box wants a dish no plate on the belt carries, this plate brings it, so no box can wait more
    /// than one pass.
    /// </summary>
    public void Refill(LaneRider rider)
    {
        DishItem plate = dishItem[rider.Number - 1];
        if (TaskFinish) return;
        plate.randomImange = Random.Range(0, FoodPackingSettings.WantedDrawsOf);
        int kind = plate.randomImange < FoodPackingSettings.WantedDraws && TargetFoodId.Count > 0
            ? TargetFoodId[Random.Range(0, TargetFoodId.Count)]
            : Random.Range(0, KindCount);
        int missing = MissingKind(plate);
        if (missing >= 0) kind = missing;
        plate.Show(kind);
        rider.Light(!isTutorialNeeded || TargetFoodId.Contains(kind), FoodPackingSettings.DullColor);
    }

    /// <summary>An open box's dish that no plate (other than <paramref name="except"/>) carries; −1 when every one rides the belt.</summary>
    public int MissingKind(DishItem? except)
    {
        for (int t = 0; t < TargetFoodId.Count; t++)
        {
            int want = TargetFoodId[t];
            bool carried = false;
            for (int i = 0; i < dishItem.Length && !carried; i++)
            {
                DishItem d = dishItem[i];
                carried = d != except && d.HasFood && d.Id == want;
            }
            if (!carried) return want;
        }
        return -1;
    }

    public void Tapped(LaneRider rider) => FoodPicked(dishItem[rider.Number - 1]);

    /// <summary>A tap on a plate: a wanted dish flies into the first open box that wants it; another shakes.</summary>
    public void FoodPicked(DishItem plate)
    {
        if (TaskFinish || !plate.HasFood) return;
        AudioPlayer.Instance?.VibrateOnce();
        int box = TargetFoodId.Contains(plate.Id) ? FirstBoxWanting(plate.Id) : -1;
        if (box < 0)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
            LaneMotions.Shake(plate.Node, FoodPackingSettings.ShakeDistance, FoodPackingSettings.ShakeTime);
            return;
        }
        EndDimHint();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        AudioPlayer.Instance?.PlayClip(Random.Range(0, 2) == 1 ? ClipName.ExpressionR : ClipName.HappyR);
        TargetFoodId.Remove(plate.Id);
        BoxItem target = boxItem[box];
        target.Taken();
        Node? piece = FoodMovementObject.LaunchAtSpeed(plate.Node.Position, target.Node.Position + new System.Numerics.Vector2(0f, FoodPackingSettings.AboveBox),
            FoodPackingSettings.FlightSpeed, box);
        if (piece?.GetComponentInChildren<DishPicture>() is { } food) food.Kind = (DishKind)plate.Id;
        plate.Empty();
        if (piece == null) Landed(box, target.Node);
        Shared.RestartHint();
    }

    /// <summary>The first of the four boxes, in order, that is open and wants that dish; −1 for none.</summary>
    public int FirstBoxWanting(int kind)
    {
        for (int i = 0; i < boxItem.Length; i++)
            if (boxItem[i].isActive && boxItem[i].FoodId == kind) return i;
        return -1;
    }

    /// <summary>The food is in its box: the box jumps, shuts, and is done.</summary>
    public void Landed(int tag, Node piece)
    {
        if ((uint)tag >= (uint)boxItem.Length) return;
        BoxItem box = boxItem[tag];
        box.BoxJump();
        // Shut after a moment, done a moment later: counted in the update, not by a routine per box.
        _closing[tag] = 0f;
    }

    /// <summary>The boxes closing: each shuts, then is done, on game time.</summary>
    private void StepClosings(float dt)
    {
        for (int i = 0; i < boxItem.Length && i < _closing.Length; i++)
        {
            if (_closing[i] < 0f) continue;
            float before = _closing[i];
            _closing[i] += dt;
            if (before < FoodPackingSettings.CloseAfter - WaitSlack && _closing[i] >= FoodPackingSettings.CloseAfter - WaitSlack) boxItem[i].Shut();
            if (_closing[i] < FoodPackingSettings.DoneAfter - WaitSlack) continue;
            _closing[i] = -1f;
            BoxReachedDown(boxItem[i]);
        }
    }

    private static float[] NotClosing()
    {
        var closing = new float[FoodPackingSettings.Boxes];
        Array.Fill(closing, -1f);
        return closing;
    }

    /// <summary>No box goes on closing (the game is left).</summary>
    private void StopClosings() => Array.Fill(_closing, -1f);

    /// <summary>A box is done: the counter counts down; the last one ends the game; otherwise a new box opens while boxes are still to come.</summary>
    public void BoxReachedDown(BoxItem box)
    {
        if (TaskFinish) return;
        TotalCollectedFood++;
        ChangeCounterValue(TotalTargetOfFood - TotalCollectedFood);
        if (TotalCollectedFood >= TotalTargetOfFood)
        {
            StartArrows(false);
            TaskFinish = true;
            CallFinish();
            return;
        }
        box.PutAway();
        if (TotalCollectedFood < TotalTargetOfFood - (FoodPackingSettings.Boxes - 1)) OpenBox(box, grow: true);
    }

    private void OpenBox(BoxItem box, bool grow)
    {
        int kind = Random.Range(0, KindCount);
        box.Open(kind, grow);
        TargetFoodId.Add(kind);
        if (isTutorialNeeded) Belt.Dim(TargetFoodId, FoodPackingSettings.DullColor);
    }

    /// <summary>The ending: plates stop and cannot be tapped, and the shared flow pays for the food.</summary>
    public void CallFinish()
    {
        Belt.Running = false;
        Belt.Recycling = false;
        for (int i = 0; i < dishItem.Length; i++)
            if (dishItem[i].Collider is { } c) c.Enabled = false;
        Shared.Complete(this);
    }

    private void EndDimHint()
    {
        Store.SetInt(FoodPackingSettings.TutorialKey, 1);
        isTutorialNeeded = false;
        Belt.Undim();
        _dimHint.Restart(FoodPackingSettings.DimHintDelay);
    }
}
