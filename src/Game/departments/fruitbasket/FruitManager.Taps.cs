using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The fruit basket's baskets and taps: a new picture for a basket coming round, a right or wrong basket, a piece landing.</summary>
public sealed partial class FruitManager
{
    private FruitBasket? BasketOf(LaneRider rider)
    {
        for (int i = 0; i < _fruitBasket.Count; i++)
            if (_fruitBasket[i].Rider == rider) return _fruitBasket[i];
        return null;
    }

    /// <summary>
    /// A basket came round: one chance in six of the kind asked for (not before the first order), otherwise
    /// any kind, which may also be the one asked for. In the tutorial it is lit or dimmed at once.
    /// </summary>
    public void Refill(LaneRider rider)
    {
        if (TaskFinish) return;
        FruitBasket? basket = BasketOf(rider);
        if (basket == null) return;
        int kind = coolDown || !Want.Any ? Random.Range(0, ProduceArt.Count) : Want.DrawFor(Random, FruitSettings.WantedOneIn);
        basket.SetNewImage(kind);
        if (isTutorialNeeded) basket.SetTutorialImg(Want.Kind);
        else rider.Light(true, Color.White);
    }

    public void Tapped(LaneRider rider)
    {
        if (TaskFinish || coolDown) return;
        FruitBasket? basket = BasketOf(rider);
        if (basket == null) return;
        OnMouseDownClick(basket);
    }

    /// <summary>A tap on a basket: the right kind sends a piece to the trolley, a wrong one makes the customer sad.</summary>
    public void OnMouseDownClick(FruitBasket basket)
    {
        if (TaskFinish || coolDown) return;
        AudioPlayer.Instance?.VibrateOnce();
        if (basket.basket_id != Want.Kind)
        {
            basket.Wrong();
            AudioPlayer.Instance?.PlayClip(ClipName.WrongTap);
            AudioPlayer.Instance?.PlayClip(ClipName.SadR);
            Mood(CustomerPose.Sad);
            return;
        }

        int kind = Want.Kind;
        PopUpObject?.SetActive(false);
        TotalCollectedFruit++;
        AudioPlayer.Instance?.PlayFruitVegClip(kind);
        Mood(CustomerPose.Happy);
        basket.Right();
        Node? piece = Flights.Launch(basket.Node.Position + new Vector2(0, FruitSettings.PieceRise), TargetPositionReference,
            FruitSettings.PieceToCustomerTime, TargetPositionReferenceTrolly, FruitSettings.PieceToTrolleyTime, kind,
            FruitSettings.PieceGrowFrom, FruitSettings.PieceGrowTime);
        if (piece?.GetChild(0)?.GetComponent<ProducePicture>() is { } look) look.Kind = (ProduceKind)kind;
        else if (piece == null) Landed(kind, basket.Node);

        if (TotalCollectedFruit < TotalTargetOfFruit) NextTargetFruit();
        else Finish();

        isTutorialNeeded = false;
        Lanes.Undim();
        Store.SetInt(FruitSettings.TutorialKey, 1);
    }

    /// <summary>A piece dropped into the trolley: the bar counts it, the trolley springs.</summary>
    public void Landed(int tag, Node piece)
    {
        TrolleyLook?.Add((ProduceKind)tag);
        _progressBarHandler?.UpdateProgressBarValue(Math.Min(TrolleyLook?.Count ?? TotalCollectedFruit, TotalTargetOfFruit), TotalTargetOfFruit);
        if (Trolley != null) LaneMotions.Pop(Trolley, FruitSettings.TrolleySpringScale, FruitSettings.TrolleySpringTime);
        AudioPlayer.Instance?.PlayClip(ClipName.Bottle);
    }

    /// <summary>Enough pieces: the baskets stop, nothing is asked any more, and the shared ending pays.</summary>
    private void Finish()
    {
        TaskFinish = true;
        PopUpObject?.SetActive(false);
        Want.Clear();
        _idle.Stop();
        Lanes.Running = false;
        for (int i = 0; i < Belts.Count; i++) Belts[i].Running = false;
        Shared.Complete(this, customerHi: SayHi);
    }

    private void SayHi() => Mood(CustomerPose.Happy);
}
