using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.WeighingSettings;

namespace Korv;

/// <summary>The weight in the bag, the fruit that miss it, the keypad, the label and the turn's end.</summary>
public sealed partial class WeightManager
{
    /// <summary>Makes a fresh fruit for a home spot (the scene's builder sets it up).</summary>
    public Func<int, FruitProperty> MakeFruit = null!;

    protected override void Update()
    {
        // The display counts up a few grams a frame toward the weight in the bag.
        if (ShownWeight < CurrentWeight) ShownWeight = Math.Min(CurrentWeight + S.DisplayStep - 1, ShownWeight + S.DisplayStep);
        else ShownWeight = CurrentWeight;
        float dt = DeltaTime;
        Settle(dt);
        for (int i = 0; i < FruitsObject.Count; i++)
        {
            FruitProperty f = FruitsObject[i];
            if (f.Now != FruitProperty.Stage.Falling) continue;
            Vector2 p = f.Node.Position;
            // Let go while already over the opening, the zone reports no entry: the bag weighs it all the same.
            if (InBagZone(p))
            {
                FruitInBag(f);
                continue;
            }
            // Missed the bag (below the table's top, or out of the view), or lying still on a rim: home it goes.
            bool still = f.Body.Velocity.LengthSquared() < 0.01f;
            f.RestingFor = still ? f.RestingFor + dt : 0f;
            if (p.Y < S.MissLine || KeepOnScreen(p, 0f) != p || f.RestingFor > S.RestOutsideLimit) SendFruitBackOnTable(f);
        }
    }

    /// <summary>
    /// A weighed fruit that has come to rest in the bag stays where it lies (a heap of round bodies would
    /// otherwise jostle for ever, making and breaking contacts every frame); new fruit land on it.
    /// </summary>
    private void Settle(float dt)
    {
        for (int i = 0; i < InBag.Count; i++)
        {
            FruitProperty f = InBag[i];
            if (f.Now != FruitProperty.Stage.InBag || f.Body.Kind != BodyKind.Dynamic) continue;
            f.RestingFor += dt;
            bool still = f.Body.Velocity.LengthSquared() < S.SettleSpeed * S.SettleSpeed;
            if ((still && f.RestingFor > S.SettleAfter) || f.RestingFor > S.SettleAtLatest)
            {
                f.Body.Kind = BodyKind.Kinematic;
                f.Body.Velocity = Vector2.Zero;
                f.Body.AngularVelocity = 0f;
            }
        }
    }

    /// <summary>Is a point inside the bag's walls, between its floor and a little over its rim?</summary>
    public bool InBagZone(Vector2 p)
    {
        Vector2 b = PlasticBag.Position;
        float half = S.BagSize.X * 0.5f - S.BagWall;
        return Now == Step.Drag && MathF.Abs(p.X - b.X) < half && p.Y > b.Y && p.Y < b.Y + S.BagSize.Y + S.ZoneOverRim;
    }

    public void SendFruitBackOnTable(FruitProperty f)
    {
        f.GoHome(glide: false);
        Shared.RestartHint();
    }

    /// <summary>A falling fruit entered the bag: it is weighed, and a new one takes its spot in the basket.</summary>
    public void FruitInBag(FruitProperty f)
    {
        if (Now != Step.Drag || isWeightProper) return;
        f.Caught();
        InBag.Add(f);
        int slot = FruitsObject.IndexOf(f);
        FruitProperty fresh = MakeFruit(slot);
        fresh.Picture.Kind = (ProduceKind)CurrentFruitToWeight;
        fresh.Node.Name = DedicatedNames.Thing("Fruit", ProduceArt.Name((ProduceKind)CurrentFruitToWeight), ++_fruitNumber);
        fresh.GoHome(glide: false);
        FruitsObject[slot] = fresh;
        WeightAddedOnMachine();
    }

    private void WeightAddedOnMachine()
    {
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        CurrentWeight += S.SingleFruitWeight[CurrentFruitToWeight];
        Shared.RestartHint();
        if (!isWeightProper) return;
        // Reached: no more fruit, the keypad's turn.
        Now = Step.Key;
        ChangingFruits = true;
        for (int i = 0; i < FruitsObject.Count; i++)
        {
            FruitProperty other = FruitsObject[i];
            if (other.Now is FruitProperty.Stage.Dragged or FruitProperty.Stage.Hopping or FruitProperty.Stage.Falling or FruitProperty.Stage.GoingBack)
                other.GoHome(glide: false);
            other.Collider.Tappable = false;
        }
        dragable = null;
        KeysTappable(true);
        if (Random.Range(0, S.ExpressionChance) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        if (Shared.IsTutorialNeeded) Shared.PointNow();
    }

    /// <summary>The keypad answers only while the kind is to be keyed in (a key and a fruit share the kind's name).</summary>
    public void KeysTappable(bool on)
    {
        for (int i = 0; i < Keys.Count; i++) Keys[i].GetRequired<Collider>().Tappable = on;
    }

    /// <summary>A key of the keypad: the turn's kind moves on to printing; another kind only buzzes.</summary>
    public void KeyPressed(int key)
    {
        if (Now != Step.Key || key < 0 || key >= FruitsSelectedForGame.Count) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Beep);
        if (FruitsSelectedForGame[key] != CurrentFruitToWeight)
        {
            AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
            Node.Scene.Tweens.ScaleTo(Keys[key], new Vector2(0.85f * DedicatedSettings.ArtScale), 0.1f, Ease.Linear, null,
                () => Keys[key].LocalScale = new Vector2(DedicatedSettings.ArtScale));
            return;
        }
        KeyChosen = key;
        KeysTappable(false);
        Now = Step.Print;
        Shared.RestartHint();
        if (Shared.IsTutorialNeeded) Shared.PointNow();
    }

    /// <summary>The red print button: only once the weight is reached and the kind is keyed in.</summary>
    public void OnPrintRed()
    {
        if (Now != Step.Print) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Beep);
        AudioPlayer.Instance?.VibrateOnce();
        PrintButtonClicked(KeyChosen);
    }

    public void PrintButtonClicked(int id)
    {
        Now = Step.Printing;
        AudioPlayer.Instance?.PlayClip(ClipName.Print);
        Store.SetInt(S.TutorialKey, 1);
        Shared.StopHint();
        StartRoutine(PrintAndCarry(), nameof(PrintAndCarry));
    }

    private IEnumerator PrintAndCarry()
    {
        // The label comes out of the printer, then flies onto the bag.
        Label.SetParent(null);
        Label.Position = S.PrinterSlot;
        Label.SetActive(true);
        Node.Scene.Tweens.MoveTo(Label, S.PrinterSlot + new Vector2(0f, -0.5f), S.LabelOutTime, Ease.EaseOutQuad);
        yield return _labelOut;
        Node.Scene.Tweens.MoveTo(Label, PlasticBag.Position + new Vector2(0f, 0.9f), S.LabelToBagTime, Ease.EaseInOutQuad);
        yield return _labelToBag;
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        Label.SetParent(PlasticBag, keepWorldPosition: true);
        // The fruit ride with the bag from now on.
        for (int i = 0; i < InBag.Count; i++)
        {
            FruitProperty f = InBag[i];
            f.Now = FruitProperty.Stage.Away;
            f.Body.Kind = BodyKind.Kinematic;
            f.Body.Velocity = Vector2.Zero;
            f.Body.AngularVelocity = 0f;
            f.Node.SetParent(PlasticBag, keepWorldPosition: true);
        }
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        if (Random.Range(0, S.ExpressionChance) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        Node.Scene.Tweens.MoveTo(PlasticBag, S.BagAway, S.CarryTime, Ease.EaseInQuad);
        yield return _carry;
        CollectedBagAnimationFinish();
    }

    private void CollectedBagAnimationFinish()
    {
        for (int i = 0; i < InBag.Count; i++) InBag[i].Node.Destroy();
        InBag.Clear();
        CurrentWeight = 0;
        FruitWeightCount++;
        if (FruitWeightCount >= S.TotalFruitWeightCount)
        {
            Now = Step.Done;
            PlasticBag.SetActive(false);
            Shared.Complete(this, ownMarks: () => isGameCompleted = true);
        }
        else StartRoutine(GetNextFruitToWeight(), nameof(GetNextFruitToWeight));
    }

    // ---- what a script and the hand look for ----

    public void ReportWants(List<string> wants)
    {
        if (Shared.Completed) return;
        switch (Now)
        {
            case Step.Bag: wants.Add(S.BagName); break;
            case Step.Drag when !ChangingFruits: wants.Add(ProduceArt.Name((ProduceKind)CurrentFruitToWeight)); break;
            case Step.Key: wants.Add(ProduceArt.Name((ProduceKind)CurrentFruitToWeight)); break;
            case Step.Print: wants.Add(S.PrintName); break;
        }
    }

    public bool HandTarget(out Vector2 at)
    {
        at = default;
        switch (Now)
        {
            case Step.Bag: at = S.BagOnStand + new Vector2(0f, S.BagSize.Y * 0.5f); return true;
            case Step.Drag when !ChangingFruits:
                for (int i = 0; i < FruitsObject.Count; i++)
                    if (FruitsObject[i].Now == FruitProperty.Stage.Home) { at = FruitsObject[i].Node.Position; return true; }
                return false;
            case Step.Key:
                int key = FruitsSelectedForGame.IndexOf(CurrentFruitToWeight);
                at = Keys[key].Position;
                return true;
            case Step.Print: at = S.PrintAt; return true;
            default: return false;
        }
    }
}
