using System.Collections;
using System.Numerics;
using Korv.Engine;
using S = Korv.WeighingSettings;

namespace Korv;

/// <summary>
/// The weighing machine: each turn, tap the bag so it goes onto the scale, put fruit of the turn's kind into
/// it (dragged, or tapped to hop in) until the scale shows the target, press the kind's key on the keypad,
/// print the label. The fruit are bodies that fall and settle in the bag; the needle and the display follow
/// the weight in it. After the last turn the shared ending pays the customer's purchase.
/// </summary>
public sealed partial class WeightManager : Component, IWantReporter
{
    public static WeightManager? Instance;
    public static void ResetStatics() => Instance = null;

    public enum Step { Starting, Bag, BagMoving, Drag, Key, Print, Printing, Done }

    public DedicatedGame Shared = null!;
    public Node PlasticBag = null!, PlasticBagTap = null!, Basket = null!, Label = null!;
    public readonly List<FruitProperty> FruitsObject = new();
    /// <summary>The fruit weighed into the bag this turn.</summary>
    public readonly List<FruitProperty> InBag = new();
    public readonly List<Node> Keys = new();

    public readonly List<int> FruitsSelectedForGame = new();
    public readonly List<int> FruitsSelectedForDrag = new();
    public int CurrentFruitToWeight;
    public int FruitWeightCount;
    public int CurrentWeight;
    /// <summary>The weight the display and the needle show now (counts up toward <see cref="CurrentWeight"/>).</summary>
    public int ShownWeight;
    public Step Now { get; private set; } = Step.Starting;
    public bool isWeightProper => CurrentWeight >= Target;
    public bool ChangingFruits = true;
    public bool isGameCompleted;
    /// <summary>The key pressed this turn (-1 none yet); a wrong one shakes.</summary>
    public int KeyChosen = -1;
    public FruitProperty? dragable;
    public int Target => S.FruitWeight(CurrentFruitToWeight);
    private int _fruitNumber;
    private readonly WaitForSeconds _turnWait = new(S.TurnStartWait), _bagWait = new(S.BagMoveTime), _unlockWait = new(S.UnlockWait),
        _labelOut = new(S.LabelOutTime), _labelToBag = new(S.LabelToBagTime), _carry = new(S.CarryTime);

    public WeightManager() => Instance = this;

    protected override void Start()
    {
        Instance = this;
        Shared.PlayMusic();
        Shared.SpawnCustomer(S.CustomerAt, S.CustomerScale, DedicatedSettings.CustomerLayer);
        Draw(FruitsSelectedForGame, S.KindsOnKeypad, S.KindCount);
        Draw(FruitsSelectedForDrag, S.TotalFruitWeightCount, S.KindsOnKeypad);
        for (int i = 0; i < Keys.Count; i++)
        {
            int kind = FruitsSelectedForGame[i];
            Keys[i].Name = DedicatedNames.Thing("Key", ProduceArt.Name((ProduceKind)kind), i + 1);
            Keys[i].GetRequired<KeypadKeyLook>().Kind = (ProduceKind)kind;
        }
        StartRoutine(GetNextFruitToWeight(), nameof(GetNextFruitToWeight));
    }

    /// <summary>k distinct numbers from 0 up to (not including) n.</summary>
    private void Draw(List<int> into, int k, int n)
    {
        into.Clear();
        while (into.Count < k)
        {
            int v = Random.Range(0, n);
            if (!into.Contains(v)) into.Add(v);
        }
    }

    private IEnumerator GetNextFruitToWeight()
    {
        Now = Step.Bag;
        CurrentFruitToWeight = FruitsSelectedForGame[FruitsSelectedForDrag[FruitWeightCount]];
        CurrentWeight = 0;
        ShownWeight = 0;
        KeyChosen = -1;
        ChangingFruits = true;
        PlasticBag.Position = S.BagOnStand;
        PlasticBag.SetActive(true);
        Label.SetActive(false);
        PlasticBagTap.GetRequired<Collider>().Tappable = true;
        KeysTappable(false);
        string kind = ProduceArt.Name((ProduceKind)CurrentFruitToWeight);
        for (int i = 0; i < FruitsObject.Count; i++) Reset(FruitsObject[i], kind);
        Basket.GetRequired<WeighBasketLook>().Kind = (ProduceKind)CurrentFruitToWeight;
        Shared.RestartHint();
        if (Shared.IsTutorialNeeded) Shared.PointNow();
        yield return _turnWait;
    }

    private void Reset(FruitProperty f, string kind)
    {
        f.Picture.Kind = (ProduceKind)CurrentFruitToWeight;
        f.Node.Name = DedicatedNames.Thing("Fruit", kind, ++_fruitNumber);
        f.GoHome(glide: false);
    }

    public void ClickOnStandPlasticBag()
    {
        if (Now != Step.Bag) return;
        Now = Step.BagMoving;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.Paper);
        PlasticBagTap.GetRequired<Collider>().Tappable = false;
        Shared.RestartHint();
        Node.Scene.Tweens.MoveTo(PlasticBag, S.BagOnScale, S.BagMoveTime, Ease.EaseInOutQuad);
        StartRoutine(BagOntoScale(), nameof(BagOntoScale));
    }

    private IEnumerator BagOntoScale()
    {
        yield return _bagWait;
        if (Random.Range(0, S.ExpressionChance) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        Now = Step.Drag;
        if (Shared.IsTutorialNeeded) Shared.PointNow();
        yield return _unlockWait;
        ChangingFruits = false;
    }

    // ---- dragging ----

    public bool MouseDownOnFruitDrag(FruitProperty f)
    {
        if (Now != Step.Drag || ChangingFruits || isWeightProper || dragable != null) return false;
        Shared.Hand.Hide();
        Shared.Hand.Disarm();
        dragable = f;
        return true;
    }

    public void DragEnded(FruitProperty f)
    {
        if (dragable == f) dragable = null;
        Shared.RestartHint();
    }

    /// <summary>A point kept inside the view, a radius from its edges.</summary>
    public Vector2 KeepOnScreen(Vector2 p, float radius)
    {
        Camera? cam = Node.Scene.MainCamera;
        if (cam == null) return p;
        Vector2 c = cam.Node.Position;
        float hw = cam.HalfWidth - radius, hh = cam.HalfHeight - radius;
        return new Vector2(Math.Clamp(p.X, c.X - hw, c.X + hw), Math.Clamp(p.Y, c.Y - hh, c.Y + hh));
    }

    public void CloseButton()
    {
        StopAllRoutines();
        Shared.Close();
    }
}
