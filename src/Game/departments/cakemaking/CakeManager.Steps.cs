/*
 * Runs one cake order, from the customer's entrance to the delivery, as a chain of coroutines.
 * StartRun picks the cake and starts NextStep, which moves the carrier, opens a panel and ends.
 * The run then rests until a right tap passes through ClickedOnSelection and ClickMethodCalls and
 * starts the pour. When the pour is done, PostAnimationStuff raises GameProgress and starts
 * NextStep again. GameProgress counts finished steps, while progress names the kind of part being
 * asked for; the two differ during the first four steps.
 */
using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The cake's run: the customer's order, the eight steps, the pours and the delivery.</summary>
public sealed partial class CakeManager
{
    public const string CarrierMove = "Cakepos";
    public const string PlayerMove = "Ppos";
    public const string PipeMove = "Pipe";
    /// <summary>
    /// Tween names indexed by kind - 2, so StartPartCreation can stop the very fall it started.
    /// Kind 7 has no entry because the sprinkles are a particle shower, not a falling part.
    /// </summary>
    private static readonly string[] DropMoves = ["BaseCreate", "syrupCreate", "creamCreate", "TopingsCreate", "StrawCreate"];

    private static readonly WaitForSeconds WalkInWait = new(CakeSettings.WalkInWait);
    private static readonly WaitForSeconds OrderWait = new(CakeSettings.OrderShowTime);
    private static readonly WaitForSeconds MoveWait = new(CakeSettings.CarrierMoveTime);
    private static readonly WaitForSeconds ShortWait = new(CakeSettings.ShortWait);
    private static readonly WaitForSeconds StrawWait = new(CakeSettings.StrawAfterWait);
    private static readonly WaitForSeconds SprinkleWait = new(CakeSettings.SprinkleTime);
    private static readonly WaitForSeconds LayerWait = new(CakeSettings.LayerShownWait);
    private static readonly WaitForSeconds BlockWait = new(CakeSettings.TapBlockTime);
    private static readonly WaitForSeconds FallWait = new(CakeSettings.DropFallTime);

    /// <summary>The customer walks in and says which cake; then the first step.</summary>
    public IEnumerator StartRun()
    {
        MiniGamePlayerController? customer = Shared.SpawnCustomer(PlayerSpawnPos, CakeSettings.PlayerScale, CakeSettings.CustomerLayer);
        Player = customer?.Node;
        _figure = customer?.Figure;
        GameProgress = 0;
        if (Player != null)
        {
            if (_figure != null) _figure.Pose = CustomerPose.Walk;
            // The figure faces right as drawn; it walks in from the right, so it turns to face the counter.
            Player.LocalScale = new Vector2(-Player.LocalScale.X, Player.LocalScale.Y);
            Node.Scene.Tweens.MoveTo(Player, new Vector2(PlayerInScenePos.X, Player.Position.Y), CakeSettings.WalkInTime, Ease.Linear, PlayerMove);
        }
        // This wait and the walk's WalkInTime are separate settings; a wait shorter than the walk
        // would put the figure in its idle pose while it is still moving.
        yield return WalkInWait;
        if (_figure != null) _figure.Pose = CustomerPose.Idle;

        // The cake must be chosen before DressCake and ShowBubble, which both read CakeToMake.
        CakeToMake = Random.Range(0, CakeAssetsList.Count);
        DressCake();
        AudioPlayer.Instance?.PlayClip(ClipName.Hi);
        FontAnimation.Instance?.ShowFont(FontName.Hi);
        ShowBubble(order: true);
        yield return OrderWait;

        PopUpObject?.SetActive(false);
        StartRoutine(NextStep(), nameof(NextStep));
        Shared.RestartHint(CakeSettings.HintDelay);
    }

    /// <summary>Gives every layer, dispenser icon and the bubble the ordered cake, and the shower its sprinkles.</summary>
    private void DressCake()
    {
        if (BubbleCake != null) BubbleCake.Cake = CakeToMake;
        // Starts at 2 because entries 0 and 1 are the bubble's picture and the carrier, not layers
        // of the cake.
        for (int i = 2; i < CakeParts.Count; i++)
            if (CakeParts[i].GetComponentInChildren<CakeLayerLook>() is { } layer) layer.Cake = CakeToMake;
        for (int i = 0; i < PipeObject.Length; i++)
            if (PipeObject[i]?.GetComponentInChildren<DispenserLook>() is { } d) d.Cake = CakeToMake;
        if (DropableSpriteRenderer != null) DropableSpriteRenderer.Cake = CakeToMake;
        if (SprinkleParticles != null) SprinkleParticles.Colors = Ordered.Sprinkles;
    }

    /// <summary>The part the kind of step <paramref name="kind"/> (2..7) asks for.</summary>
    private static CakePart PartOf(int kind) => (CakePart)(kind - 2);

    /// <summary>
    /// Null while progress is 0, so during the order and the delivery no option can match and
    /// RightOption gives null.
    /// </summary>
    private RandomPanelItem? CurrentPanel => progress >= 2 && progress <= 7 ? TablePanel[progress - 2] : null;

    /// <summary>The option number (1..6) the open step wants.</summary>
    public int RightNumber => progress == 5 ? ToppingFor(CakeToMake) : CakeToMake + 1;

    public CakeOption? RightOption() => CurrentPanel?.OptionNumbered(RightNumber);

    public IEnumerator NextStep()
    {
        Node carrier = CakeParts[1];
        if (GameProgress > 7)
        {
            Shared.StopHint();
            progress = 0;
            // The carrier stops this far to the left of the customer's standing place instead of
            // on top of it.
            float at = PlayerInScenePos.X - CakeSettings.DeliverBeforeCustomer;
            Node.Scene.Tweens.MoveTo(carrier, new Vector2(at, carrier.Position.Y), CakeSettings.CarrierMoveTime, Ease.Linear, CarrierMove);
            yield return MoveWait;
            Node.Scene.Tweens.Stop(CarrierMove);
            carrier.Position = new Vector2(at, carrier.Position.Y);
            StartEndAnimation();
            yield break;
        }
        // The first four steps alternate base and syrup, then the kind equals the step:
        // GameProgress 0 to 7 gives 2, 3, 2, 3, 4, 5, 6, 7. Step 2 therefore reopens the base
        // panel.
        progress = GameProgress < 4 ? 2 + GameProgress % 2 : GameProgress;
        if (progress == 5 && ToppingsId().Length == 0)
            Log.Warn($"cake: cake {CakeToMake} has no topping option; option {ToppingFor(CakeToMake)} is asked for instead");
        float x = CakeSettings.DispenserX[progress - 2];
        Node.Scene.Tweens.MoveTo(carrier, new Vector2(x, carrier.Position.Y), CakeSettings.CarrierMoveTime, Ease.Linear, CarrierMove);
        yield return MoveWait;
        RandomPanelItem panel = TablePanel[progress - 2];
        panel.Node.SetActive(true);
        panel.Shuffle(Random);
        // The wait and the tween may not end on the same frame, so the move is stopped and the
        // carrier set exactly under the dispenser before the part falls.
        Node.Scene.Tweens.Stop(CarrierMove);
        carrier.Position = new Vector2(x, carrier.Position.Y);
        // Set only once the options have their new places; HandTarget finds nothing until then, so
        // this comes before ActiveTapHand.
        _panelOpen = true;
        ShowBubble(order: false);
        if (isTutorialNeeded) ActiveTapHand();
    }

    /// <summary>The bubble with the whole cake (the order) or with the part the open step wants.</summary>
    private void ShowBubble(bool order)
    {
        if (BubbleCake != null) BubbleCake.Node.SetActive(order);
        if (BubblePart != null)
        {
            BubblePart.Node.SetActive(!order);
            // While the order shows, progress is still 0 and would give a part of -2; the floor of
            // 2 keeps it at Base.
            BubblePart.Part = PartOf(Math.Max(progress, 2));
            // The icon counts from 0 but topping options count from 1: cake 0 takes topping option
            // 3, so its icon is 2.
            BubblePart.Option = progress == 5 ? ToppingFor(CakeToMake) - 1 : CakeToMake;
        }
        PopUpObject?.SetActive(true);
        if (PopUpObject != null)
        {
            PopUpObject.LocalScale = new Vector2(0.6f);
            Node.Scene.Tweens.ScaleTo(PopUpObject, Vector2.One, 0.25f, Ease.EaseOutBack);
        }
    }

    /// <summary>A tap on an option.</summary>
    public void ClickedOnSelection(CakeOption option)
    {
        if (isRestricted || isGameCompleted) return;
        // Only the open panel's options count, and once its right one was tapped the step is under way.
        if (!_panelOpen || option.Panel != CurrentPanel) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        AudioPlayer.Instance?.VibrateOnce();
        StartRoutine(AnimateButton(option), nameof(AnimateButton));
        // A wrong tap restarts the hint's delay too, not just a right one.
        Shared.RestartHint(isTutorialNeeded ? CakeSettings.TutorialHintDelay : CakeSettings.HintDelay);
        ClickMethodCalls(option);
    }

    /// <summary>Right or wrong: the right one starts its part's creation, a wrong one shakes.</summary>
    public void ClickMethodCalls(CakeOption option)
    {
        // Options are matched by number, not by place, so shuffling does not matter. A wrong tap
        // leaves _panelOpen true and the player can try again.
        if (option.Number != RightNumber)
        {
            WrongTap();
            option.Shake();
            return;
        }
        // Closed before the pour starts, because isRestricted clears after TapBlockTime and a
        // second tap could otherwise start the same step twice.
        _panelOpen = false;
        CorrectTap();
        StartRoutine(progress == 7 ? StartSprinkleCreation() : StartPartCreation(progress), "Start" + PartOf(progress) + "Creation");
    }

    /// <summary>
    /// Holds off further taps for TapBlockTime. The panel is kept in a local so that the same one
    /// gets its idle pulse back after the wait, whatever step is current by then.
    /// </summary>
    public IEnumerator AnimateButton(CakeOption option)
    {
        RandomPanelItem panel = option.Panel;
        panel.ToggleAnimation(false);
        option.Press();
        isRestricted = true;
        yield return BlockWait;
        panel.ToggleAnimation(true);
        isRestricted = false;
    }
}
