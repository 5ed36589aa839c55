using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The toy finder's visit: the shuffled spots, the ten cards, a tap on a toy, a find's flight and its count.</summary>
public sealed partial class ToyManager
{
    public const string FlyMove = "ToyFly";

    // The same tolerance as a routine's wait, so whole frames are not stretched by float rounding.
    private const float WaitSlack = 1e-5f;
    /// <summary>The time since the find while a find is held (below 0: none), and the card it flies to.</summary>
    private float _held = -1f;
    private SelectedToyItem? _heldCard;
    private static readonly string[] ProgressTexts = MakeProgressTexts();

    private Vector2 _flyFrom, _flyTo;
    private float _flyEndScale = 1f;
    private Action<float>? _flyStep;

    private static string[] MakeProgressTexts()
    {
        var t = new string[ToyFinderSettings.Cards + 1];
        for (int i = 0; i < t.Length; i++)
            t[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " +
                ToyFinderSettings.Cards.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return t;
    }

    /// <summary>A new visit: the first card, the toys on shuffled spots, ten toys drawn for the cards, the tutorial.</summary>
    public void SetUp()
    {
        ItemCollectedCounter = 0;
        ShuffleSpots();
        DrawCards();
        for (int i = 0; i < SelectedtoyitemsUI.Count; i++) SelectedtoyitemsUI[i].Hide();
        CurrentCard?.Show();
        FooterRound?.SetActive(CurrentCard != null);
        ShowProgress();

        if (Store.HasKey(ToyFinderSettings.TutorialKey))
        {
            isTutorialNeeded = false;
            Shared.RestartHint(ToyFinderSettings.HintDelay);
        }
        else
        {
            isTutorialNeeded = true;
            // Saved at once: leaving before the first find still counts as having seen the tutorial.
            Store.SetInt(ToyFinderSettings.TutorialKey, 1);
            ShowTutorialHand();
        }
    }

    /// <summary>Every spot gets a fresh random key; toy i moves to the i-th spot in key order and takes itemid i.</summary>
    private void ShuffleSpots()
    {
        int n = Math.Min(toysPosition.Count, _spotKeys.Length);
        for (int i = 0; i < n; i++)
        {
            _spotKeys[i] = Random.Value;
            _spotOrder[i] = i;
        }
        for (int i = 1; i < n; i++)
        {
            int o = _spotOrder[i];
            int j = i - 1;
            while (j >= 0 && _spotKeys[_spotOrder[j]] > _spotKeys[o])
            {
                _spotOrder[j + 1] = _spotOrder[j];
                j--;
            }
            _spotOrder[j + 1] = o;
        }
        RandomToysPosition.Clear();
        for (int i = 0; i < n; i++) RandomToysPosition.Add(toysPosition[_spotOrder[i]]);
        for (int i = 0; i < toyitems.Count; i++)
        {
            ToyItem toy = toyitems[i];
            toy.itemid = i;
            toy.isCollected = false;
            if (i < RandomToysPosition.Count) toy.Node.Position = RandomToysPosition[i];
            toy.Node.SetActive(true);
        }
    }

    /// <summary>Ten different toys, drawn in card order; each card takes its toy's index and picture.</summary>
    private void DrawCards()
    {
        SelectedItem.Clear();
        int wanted = Math.Min(ToyFinderSettings.Cards, SelectedtoyitemsUI.Count);
        if (toyitems.Count < ToyFinderSettings.Cards || SelectedtoyitemsUI.Count < ToyFinderSettings.Cards)
            Log.Warn($"toy finder: the shop has {toyitems.Count} toys and {SelectedtoyitemsUI.Count} cards; {ToyFinderSettings.Cards} of each are needed");
        RandomuniqueList = RandomUniqueNumber.doListCalculation(0, toyitems.Count - 1, Math.Min(wanted, toyitems.Count), Random, Log);
        for (int i = 0; i < RandomuniqueList.Count; i++)
        {
            RandomNum = RandomuniqueList[i];
            ToyItem toy = toyitems[RandomNum];
            SelectedItem.Add(toy);
            SelectedtoyitemsUI[i].SetProperty(toy.itemid, toy.mysprite);
        }
        CardsAsked = SelectedItem.Count;
    }

    /// <summary>A tap on a toy: the current card's toy is a find, any other toy a miss.</summary>
    public void ToyTapped(ToyItem toy)
    {
        if (isHold || TaskFinish || Shared.Completed || toy.isCollected) return;
        SelectedToyItem? card = CurrentCard;
        if (card == null) return;
        if (toy.itemid == card.itemid) Found(toy, card);
        else WrongItemClicked(toy);
    }

    private void Found(ToyItem toy, SelectedToyItem card)
    {
        Shared.Hand.Hide();
        isHold = true;
        toy.Anim.SetTrigger(ToyItem.CorrectTrigger);
        AudioPlayer.Instance?.PlayClip(ClipName.Collect);
        AudioPlayer.Instance?.VibrateOnce();
        toy.isCollected = true;
        StartHold(toy, card);
    }

    public void WrongItemClicked(ToyItem toy)
    {
        AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
        AudioPlayer.Instance?.VibrateOnce();
        Shared.RestartHint(ToyFinderSettings.HintDelay);
        AudioPlayer.Instance?.PlayClip(ClipName.SadR);
        toy.Anim.SetTrigger(ToyItem.WrongTrigger);
    }

    /// <summary>
    /// The find: the burst at the toy, the toy flies into its card (which bursts when it lands), and once
    /// the hold is over the toy is counted and the next card shows. The count waits for the landing so that
    /// the card's burst is seen before the card goes. Counted in the update, so a find makes no routine.
    /// </summary>
    private void StartHold(ToyItem toy, SelectedToyItem card)
    {
        if (ItemTouchPS != null)
        {
            ItemTouchPS.Node.Position = MiddleOf(toy);
            ItemTouchPS.Play();
        }
        LaunchFlyer(toy);
        toy.Node.SetActive(false);
        _held = 0f;
        _heldCard = card;
    }

    /// <summary>The held find on game time: the landing in the card, then the count.</summary>
    private void StepHold(float dt)
    {
        if (_held < 0f) return;
        float before = _held;
        _held += dt;
        if (before < ToyFinderSettings.FlyTime - WaitSlack && _held >= ToyFinderSettings.FlyTime - WaitSlack)
        {
            Flyer?.SetActive(false);
            _heldCard?.PickUp();
        }
        if (_held < ToyFinderSettings.HoldTime - WaitSlack) return;
        _held = -1f;
        _heldCard = null;
        isHold = false;
        OneItemFound();
    }

    /// <summary>No find goes on being held (the game is left).</summary>
    private void StopHold()
    {
        _held = -1f;
        _heldCard = null;
    }

    /// <summary>The toy's picture leaves its place on the screen and shrinks into the card, growing a little on the way.</summary>
    private void LaunchFlyer(ToyItem toy)
    {
        if (Flyer == null || FlyerPicture == null || Pan?.cam is not { } cam) return;
        FlyerPicture.Kind = toy.Kind;
        // The picture's middle on the screen, in canvas pixels: the copy starts exactly over the toy.
        _flyFrom = (MiddleOf(toy) - cam.Node.Position) * DedicatedSettings.PixelsPerUnit;
        _flyTo = CurrentCard?.Node.Position ?? ToyFinderSettings.CardAt;
        _flyEndScale = ToyFinderSettings.CardToySize / ToyFinderSettings.ToySize;
        Flyer.Position = _flyFrom;
        Flyer.LocalScale = Vector2.One;
        Flyer.SetActive(true);
        _flyStep ??= FlyStep;
        Node.Scene.Tweens.Stop(FlyMove);
        Node.Scene.Tweens.Value(Flyer, 0f, 1f, ToyFinderSettings.FlyTime, _flyStep, Ease.Linear, FlyMove);
    }

    /// <summary>The middle of a toy's picture (its node stands on its spot).</summary>
    public static Vector2 MiddleOf(ToyItem toy) => toy.Node.Position + new Vector2(0f, ToyFinderSettings.ToyStandsAbove);

    private void FlyStep(float u)
    {
        if (Flyer == null) return;
        float e = Easing.Apply(Ease.EaseInOutCubic, u);
        Vector2 at = Vector2.Lerp(_flyFrom, _flyTo, e);
        // A little arc upwards on the way, so the toy is seen leaving the shelf.
        at.Y += 120f * 4f * u * (1f - u);
        Flyer.Position = at;
        float s = 1f + (_flyEndScale - 1f) * e + (ToyFinderSettings.FlyPeakScale - 1f) * 4f * u * (1f - u);
        Flyer.LocalScale = new Vector2(s);
    }

    /// <summary>Counts a found toy: the card goes, a praise word now and then, the bar moves; the next card or the ending.</summary>
    public void OneItemFound()
    {
        CurrentCard?.Hide();
        FooterRound?.SetActive(false);
        ItemCollectedCounter++;
        if (Random.Range(0, ToyFinderSettings.ExpressionChanceIn) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
        Shared.RestartHint(ToyFinderSettings.HintDelay);
        ShowProgress();
        if (ItemCollectedCounter > CardsAsked - 1)
        {
            Shared.StopHint();
            Shared.Complete(this, ownMarks: MarkFinished);
            return;
        }
        CurrentCard?.Show();
        FooterRound?.SetActive(true);
    }

    private void MarkFinished() => TaskFinish = true;

    private void ShowProgress()
    {
        _ProgressBarHandler?.UpdateProgressBarValue(ItemCollectedCounter, ToyFinderSettings.Cards);
        if (ProgressText != null) ProgressText.Text = ProgressTexts[Math.Clamp(ItemCollectedCounter, 0, ProgressTexts.Length - 1)];
    }
}
