using Korv.Engine;

namespace Korv;

/// <summary>
/// The load's way on game time, stepped by the update: the pieces leave the small truck one by one, and the
/// demand truck, once loaded, waits, drives off, comes back wanting the next vegetable and waits again. A
/// delivery makes no routine, so a round of play costs nothing.
/// </summary>
public sealed partial class VegetableController
{
    private enum Trip { None, Leaving, Away, Back }

    // The same tolerance as a routine's wait, so whole frames are not stretched by float rounding.
    private const float WaitSlack = 1e-5f;

    private SmallTruck? _sending;
    private int _sent;
    private float _sendIn;
    private Trip _trip;
    private float _tripIn;

    /// <summary>The first piece leaves now, the others a piece interval apart.</summary>
    private void StartSending(SmallTruck truck)
    {
        _sending = truck;
        _sent = 0;
        SendNext();
    }

    private void SendNext()
    {
        if (_sending == null) return;
        SendPiece(_sending, _sent++);
        _sendIn = VegetableSettings.PieceInterval;
        if (_sent >= _demandedtruck.FruitLength) _sending = null;
    }

    private void StartTrip()
    {
        _trip = Trip.Leaving;
        _tripIn = VegetableSettings.LeaveWait;
    }

    private void StepDelivery(float dt)
    {
        if (_sending != null && (_sendIn -= dt) <= WaitSlack) SendNext();
        if (_trip == Trip.None || (_tripIn -= dt) > WaitSlack) return;
        switch (_trip)
        {
            case Trip.Leaving:
                _demandedtruck.TruckPopUp.SetActive(false);
                _demandedtruck.Drive(VegetableSettings.DemandAwayX, VegetableSettings.DriveOffTime, Ease.EaseInQuad);
                if (Random.Range(0, VegetableSettings.ExpressionChanceIn) == 1) AudioPlayer.Instance?.PlayClip(ClipName.ExpressionR);
                _trip = Trip.Away;
                _tripIn = VegetableSettings.AwayWait;
                break;
            case Trip.Away:
                if (CurrentCollectedVagetable >= TotalCollectVeg)
                {
                    _trip = Trip.None;
                    GameComplate();
                    break;
                }
                _demandedtruck.ResetTruck();
                _demandedtruck.Drive(VegetableSettings.DemandParkAt.X, VegetableSettings.DriveBackTime, Ease.EaseOutQuad);
                ChangeVegetableRequirement();
                _trip = Trip.Back;
                _tripIn = VegetableSettings.BackOnHoldWait;
                break;
            default:
                _trip = Trip.None;
                onhold = false;
                break;
        }
    }

    /// <summary>Nothing more leaves or drives (the game is left).</summary>
    private void StopDelivery()
    {
        _sending = null;
        _trip = Trip.None;
    }
}
