using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The vegetable trucks' loads and taps: a truck coming round, a right or wrong truck, the pieces' flight, the demand truck's round trip, the end.</summary>
public sealed partial class VegetableController
{
    private SmallTruck? TruckOf(LaneRider rider)
    {
        for (int i = 0; i < CarManagerObject.Count; i++)
            if (CarManagerObject[i].Rider == rider) return CarManagerObject[i];
        return null;
    }

    /// <summary>
    /// A truck came round: one chance in two of the wanted vegetable, otherwise any. Before the first
    /// vegetable is asked for, trucks stay empty (they are loaded once it is).
    /// </summary>
    public void Refill(LaneRider rider)
    {
        if (!IsGameStart || !Want.Any || _ended) return;
        SmallTruck? truck = TruckOf(rider);
        if (truck == null) return;
        truck.TruckVegeteblesChange(Want.DrawFor(Random, VegetableSettings.WantedOneIn), Random.Range(0, TruckArt.Shades));
        if (HintApply) truck.VegetableHintApply(Want.Kind);
    }

    public void Tapped(LaneRider rider)
    {
        SmallTruck? truck = TruckOf(rider);
        if (truck != null) OnMouseDownClick(truck);
    }

    /// <summary>A tap on a small truck (ignored before the start, after the end, on an empty truck, during a delivery).</summary>
    public void OnMouseDownClick(SmallTruck truck)
    {
        if (!IsGameStart || _ended || truck.isEmpty || onhold) return;
        if (truck.CarFruitId == Want.Kind)
        {
            truck.Touch();
            rightVegitableSelect(truck.myid);
        }
        else
        {
            truck.Wrong();
            WrongVegetableSelect();
        }
        AudioPlayer.Instance?.VibrateOnce();
    }

    public void WrongVegetableSelect() => AudioPlayer.Instance?.PlayClip(ClipName.SadR);

    /// <summary>The wanted load: counted, its vegetable named, and its pieces set flying to the crate.</summary>
    public void rightVegitableSelect(int carid)
    {
        disableHint();
        onhold = true;
        SmallTruck truck = CarManagerObject[carid];
        AudioPlayer.Instance?.PlayFruitVegClip((int)VegetableSettings.Vegetables[truck.CarFruitId]);
        CurrentCollectedVagetable++;
        _progressBarHandler?.UpdateProgressBarValue(CurrentCollectedVagetable, TotalCollectVeg);
        _demandedtruck.ClickedCarId = carid;
        truck.Empty();
        StartSending(truck);
    }

    /// <summary>Piece <paramref name="i"/> of the load leaves the truck's bed, from the top, towards its slot in the crate.</summary>
    private void SendPiece(SmallTruck truck, int i)
    {
        ProduceKind kind = VegetableSettings.Vegetables[Want.Kind];
        TruckPicture bed = truck.carSpriteColor;
        int top = Math.Max(bed.Pieces - 1, 0);
        Vector2 from = truck.Node.Position + TruckArt.SlotOffset(top, bed.Size, bed.Mirrored) * DedicatedSettings.ArtScale;
        bed.Pieces = top;
        Node? piece = Flights.LaunchAtSpeed(from, _demandedtruck.SlotAt(i), VegetableSettings.PieceSpeed, i);
        if (piece?.GetChild(0)?.GetComponent<ProducePicture>() is { } look) look.Kind = kind;
        else if (piece == null) Landed(i, truck.Node);
    }

    /// <summary>A piece landed in its slot; when the whole load is in, the demand truck leaves.</summary>
    public void Landed(int tag, Node piece)
    {
        if (_demandedtruck.FruitReachedToTruckSuccessfully(tag)) AllVegetableReachedToDemandTruck();
    }

    public void AllVegetableReachedToDemandTruck() => StartTrip();

    /// <summary>The end: smoke off, the demand truck gone, everything stops, thanks, and the shared ending pays.</summary>
    public void GameComplate()
    {
        if (_ended) return;
        _ended = true;
        for (int i = 0; i < CarManagerObject.Count; i++) CarManagerObject[i].CarSmoke?.StopEmitting();
        TruckImage?.SetActive(false);
        _demandedtruck.TruckPopUp.SetActive(false);
        IsGameStart = false;
        Lanes.Running = false;
        Flights.Running = false;
        Want.Clear();
        FontAnimation.Instance?.ShowFont(FontName.ThankYou);
        AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
        Shared.Complete(this);
    }
}
