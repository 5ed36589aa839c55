using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The dispensers pouring each part onto the cake, the layer shown, and the finished cake's way to the customer.</summary>
public sealed partial class CakeManager
{
    /// <summary>The falling part at the dispenser of <paramref name="kind"/>, behind the cake, and the dispenser dropping in.</summary>
    public void PreAnimationStuff(int kind)
    {
        PopUpObject?.SetActive(false);
        DropDispenser(kind);
        if (DropableObject == null || DropableSpriteRenderer == null) return;
        DropableObject.Position = new Vector2(CakeSettings.DispenserX[kind - 2], CakeSettings.DropStartY);
        CakePart part = PartOf(kind);
        bool poured = part <= CakePart.Cream;
        DropableSpriteRenderer.Solid = poured ? null : part;
        DropableSpriteRenderer.Frame = 0;
        DropableSpriteRenderer.Color = Ordered.CakeColor[poured ? kind - 2 : 0];
        DropableObject.SortingOrder = CakeSettings.DropBehindOrder;
        DropableObject.SetActive(true);
    }

    private void DropDispenser(int kind)
    {
        Node pipe = PipeObject[kind - 2];
        Node art = pipe.GetChild(0) ?? pipe;
        art.LocalPosition = new Vector2(0f, CakeSettings.DispenserLift);
        Node.Scene.Tweens.MoveLocalTo(art, Vector2.Zero, CakeSettings.DispenserDropTime, Ease.EaseOutBack, PipeMove);
    }

    /// <summary>Puts the falling part in front of the cake.</summary>
    public void SetHigherLayer()
    {
        if (DropableObject != null) DropableObject.SortingOrder = CakeSettings.DropFrontOrder;
    }

    /// <summary>Base, syrup, cream, toppings or straw: the part falls from its dispenser onto the cake.</summary>
    public IEnumerator StartPartCreation(int kind)
    {
        PreAnimationStuff(kind);
        int step = GameProgress;
        float toY = CakeSettings.DropToY[Math.Min(step, CakeSettings.DropToY.Length - 1)];
        if (DropableObject != null)
            Node.Scene.Tweens.MoveTo(DropableObject, new Vector2(DropableObject.Position.X, toY), CakeSettings.DropFallTime, Ease.Linear,
                DropMoves[kind - 2]);
        CakePart part = PartOf(kind);
        if (part <= CakePart.Syrup)
        {
            int pour = Math.Min(step, CakeSettings.PourFrames.Length - 1);
            var gap = PourGaps[pour];
            for (int f = 1; f <= CakeSettings.PourFrames[pour]; f++)
            {
                if (DropableSpriteRenderer != null) DropableSpriteRenderer.Frame = f;
                if (f >= CakeSettings.RaiseFromFrame[pour]) SetHigherLayer();
                yield return gap;
            }
        }
        else
        {
            yield return ShortWait;
            if (part == CakePart.Cream && DropableSpriteRenderer != null) DropableSpriteRenderer.Frame = 1;
            SetHigherLayer();
            yield return part == CakePart.Straw ? StrawWait : ShortWait;
        }
        // A slow frame must not leave the part hanging: it lands before the layer shows.
        Node.Scene.Tweens.Stop(DropMoves[kind - 2]);
        yield return PostAnimationStuff();
    }

    private static readonly WaitForSeconds[] PourGaps = MakePourGaps();

    private static WaitForSeconds[] MakePourGaps()
    {
        var gaps = new WaitForSeconds[CakeSettings.PourFrameGap.Length];
        for (int i = 0; i < gaps.Length; i++) gaps[i] = new WaitForSeconds(CakeSettings.PourFrameGap[i]);
        return gaps;
    }

    /// <summary>The sprinkles: a shower from the last dispenser over the cake.</summary>
    public IEnumerator StartSprinkleCreation()
    {
        isTutorialNeeded = false;
        PopUpObject?.SetActive(false);
        DropDispenser(7);
        if (SprinkleParticles != null)
        {
            SprinkleParticles.Node.Position = new Vector2(CakeSettings.DispenserX[5], CakeSettings.DropStartY);
            SprinkleParticles.Play();
        }
        yield return SprinkleWait;
        yield return PostAnimationStuff();
    }

    /// <summary>The step's layer shows on the cake, with a cheer; then the next step.</summary>
    public IEnumerator PostAnimationStuff()
    {
        int layer = GameProgress + 2;
        if (layer < CakeParts.Count) Pop(CakeParts[layer]);
        if (GameProgress == CakeSettings.Steps - 1 && CakeParts.Count > 10) Pop(CakeParts[10]);
        AudioPlayer.Instance?.PlayClip(ClipName.Bottle);
        DropableObject?.SetActive(false);
        AudioPlayer.Instance?.PlayClip(Random.Range(0, CakeSettings.ExpressionChanceIn) == 0 ? ClipName.ExpressionR : ClipName.HappyR);
        yield return LayerWait;
        CurrentPanel?.Node.SetActive(false);
        GameProgress++;
        StartRoutine(NextStep(), nameof(NextStep));
    }

    private void Pop(Node layer)
    {
        layer.SetActive(true);
        layer.LocalScale = new Vector2(1.15f, 0.8f);
        Node.Scene.Tweens.ScaleTo(layer, Vector2.One, 0.3f, Ease.EaseOutBack);
    }

    /// <summary>The cake is at the customer: the shared ending (purchase, stars, record, back to the market).</summary>
    public void StartEndAnimation()
    {
        Mood(CustomerPose.Happy);
        Shared.Complete(this, ownMarks: () => isGameCompleted = true);
    }
}
