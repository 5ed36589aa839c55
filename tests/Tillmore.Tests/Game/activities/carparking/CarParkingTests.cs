/*
 * Plays the car park scene through ParkingRig: a seed fixes the road, the car drives to a stop,
 * things are tapped by name and time passes, then the car, obstacles, sounds, analytics events and
 * coins are checked. Enter has to come before the map, car or manager is read, and DriveTo before
 * Clear, because an obstacle ignores taps until the car has reached it. SeedStartingWith makes the
 * piece in slot 0 known; the later slots are whatever that seed gives. PlayerManager's statics are
 * shared by the whole process, so tests set them before acting, and the collection keeps this
 * class from running in parallel with others in it.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Carparking;

/// <summary>
/// The car park played headless: the road it builds, the car waiting at each obstacle until it is
/// cleared, gates paying once, the parked cars, and the ways out (the exit, the close button, the back
/// key) with what each leaves in the wallet and the market statics.
/// </summary>
[Collection("GameStatics")]
public sealed class CarParkingTests
{
    /// <summary>
    /// The pieces a road can be built from. The road test also uses the length to work out how many
    /// must be left over, so a new piece has to be added here as well.
    /// </summary>
    private static readonly string[] AllPieces =
        ["PieceGateDown", "PieceGateUp", "PieceBarrier", "PieceTrolley", "PieceCones", "PieceParcels"];

    /// <summary>
    /// A honk may use any of three clips, so they are summed. The mark is an index into the list of
    /// started sounds; 0 counts from the start of the run.
    /// </summary>
    private static int HornPlays(ParkingRig rig, int mark = 0) =>
        rig.Plays("HornR0", mark) + rig.Plays("HornR1", mark) + rig.Plays("HornR2", mark);

    /// <summary>
    /// Both gate pieces count, whichever way the gate stands, since each pays: cones, GateUp,
    /// GateDown gives 2.
    /// </summary>
    private static int Gates(string[] road)
    {
        int n = 0;
        foreach (string p in road) if (p is "PieceGateDown" or "PieceGateUp") n++;
        return n;
    }

    /// <summary>Plays the whole road, clearing each stop by tapping its things by name.</summary>
    private static void PlayToExit(ParkingRig rig)
    {
        // Slots are cleared in road order because the car cannot pass one that is still blocked.
        for (int slot = 0; slot < 3; slot++)
        {
            rig.DriveTo(slot);
            // Checked between arriving and clearing, so a car that drove through an obstacle is
            // caught at that slot.
            Assert.False(rig.Manager.isGameCompleted, $"the car reached the exit with slot {slot} still ahead");
            rig.Clear(slot);
        }
        rig.WaitFor(() => rig.Manager.isGameCompleted, 20f, "the car reaching the exit");
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(17ul)]
    [InlineData(99ul)]
    public void The_road_is_three_different_pieces_then_the_exit(ulong seed)
    {
        using var rig = new ParkingRig(seed);
        rig.Enter();
        ParkingMap map = rig.Map;
        Assert.Equal(3, map.RandomLength);
        Assert.Equal(3, map.MapPiecesUsed.Count);
        // A set of three names means no piece was used twice.
        Assert.Equal(3, new HashSet<string>(rig.Road).Count);
        for (int i = 0; i < 3; i++)
        {
            Assert.Contains(rig.Road[i], AllPieces);
            // Pieces stand at the first three X values in the order they were drawn, and the exit
            // takes the fourth.
            Assert.Equal(map.XValue[i], map.MapPiecesUsed[i].Position.X);
            Assert.True(map.MapPiecesUsed[i].ActiveSelf);
        }
        Assert.Equal(map.XValue[3], map.ExitPiece!.Position.X);
        Assert.True(map.ExitPiece.ActiveSelf);
        // The pieces left over stay off the road.
        Assert.Equal(AllPieces.Length - 3, map.MapPieces.Count);
        foreach (Node unused in map.MapPieces) Assert.False(unused.ActiveSelf);
    }

    [Fact]
    public void Different_seeds_build_different_roads()
    {
        var roads = new HashSet<string>();
        // Two seeds may give the same road, so the test asks for at least 4 different ones in 12,
        // not 12.
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var rig = new ParkingRig(seed);
            rig.Enter();
            // The names are joined in road order, so the same three pieces in another order count
            // as another road.
            roads.Add(string.Join(",", rig.Road));
        }
        Assert.True(roads.Count >= 4, $"only {roads.Count} different roads in 12 runs");
    }

    [Fact]
    public void The_car_waits_honking_and_blinking_until_the_obstacle_is_tapped_away()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceBarrier"));
        rig.Enter();
        ParkingObstacle barrier = rig.SingleIn(0)!;

        // A tap before the car gets there does nothing at all.
        rig.Tap("Barrier");
        Assert.False(barrier.isObjectActive);
        // The collider has to survive the early tap, or the barrier could not be tapped once the
        // car arrives.
        Assert.True(barrier.ClickableObjectCollider!.Enabled);

        rig.DriveTo(0);
        Assert.True(barrier.isObjectActive);
        Assert.Equal(1, rig.Plays("CarBrake"));
        float stoppedAt = rig.Car.Node.Position.X;
        // Marked after the car has stopped, so only sounds from the wait are counted.
        int mark = rig.Audio.Plays.Count;

        // Honks at 0.2 s, then every 10.2 s; the lights blink with each honk.
        rig.Wait(0.25f);
        Assert.Equal(1, HornPlays(rig, mark));
        // The light is off at 0.25 s, on at 0.55 s, off at 0.85 s and on at 1.15 s: two blinks for
        // one honk.
        Assert.False(rig.Car.Light!.ActiveSelf);
        rig.Wait(0.3f);
        Assert.True(rig.Car.Light.ActiveSelf);
        rig.Wait(0.3f);
        Assert.False(rig.Car.Light.ActiveSelf);
        rig.Wait(0.3f);
        Assert.True(rig.Car.Light.ActiveSelf);
        // This brings the wait to 20.65 s, just after the third honk: 0.2, 10.4 and 20.6 s.
        rig.Wait(19.5f);
        Assert.Equal(3, HornPlays(rig, mark));
        Assert.Equal(stoppedAt, rig.Car.Node.Position.X);
        Assert.False(rig.Car.isMoving);

        rig.Tap("Barrier");
        // The obstacle's state, both colliders and the car's trigger flag change at the tap
        // itself; only the car's departure waits for the animation.
        Assert.False(barrier.isObjectActive);
        Assert.False(barrier.ClickableObjectCollider.Enabled);
        Assert.False(barrier.TargetObjectCollider!.Enabled);
        Assert.False(rig.Car.isInTrigger);
        // It waits for the barrier to finish moving away, then goes on and stops honking.
        Assert.False(rig.Car.isMoving);
        rig.Wait(CarParkingSettings.PushAwayTime + 0.05f);
        Assert.True(rig.Car.isMoving);
        Assert.False(barrier.animator!.Enabled);
        int honks = HornPlays(rig);
        // Longer than the 10.2 s between honks, so a honk loop left running would sound again on
        // top of the one the next stop may add.
        rig.Wait(12f);
        Assert.True(rig.Car.Node.Position.X > stoppedAt + 5f);
        Assert.True(HornPlays(rig) <= honks + 1, "the car kept honking after it drove on"); // the next stop may honk once
        // The barrier stays off the road once its animator is off.
        Assert.Equal(0f, barrier.Node.Alpha, 3);
    }

    [Fact]
    public void A_multiple_obstacle_lets_the_car_go_only_after_the_last_object_has_moved_away()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceCones"));
        rig.Enter();
        ParkingObstacleMultiple cones = rig.MultipleIn(0)!;

        // Tapped before the car arrives: the cone must stay tappable and its animator must not
        // start.
        rig.Tap("Cone1");
        Assert.True(cones.ClickableObjectCollider[0].Enabled);
        Assert.False(cones.ClickableObjectAnimator[0].Enabled);

        rig.DriveTo(0);
        Assert.True(cones.isObjectActive);
        Assert.True(cones.HintImage!.ActiveSelf);
        // The cones are tapped out of order, and two of three must not release the car however
        // long it waits.
        rig.Tap("Cone1");
        rig.Tap("Cone3");
        rig.Wait(2f);
        Assert.Equal(2, cones.ObjectCollected);
        Assert.False(rig.Car.isMoving);

        rig.Tap("Cone2");
        // The last tap alone is not enough; the car leaves only when that cone's flight is over.
        Assert.False(rig.Car.isMoving);
        rig.Wait(CarParkingSettings.FlyAwayTime + 0.05f);
        Assert.Equal(3, cones.ObjectCollected);
        Assert.True(rig.Car.isMoving);
        Assert.False(cones.isObjectActive);
        Assert.False(cones.HintImage.ActiveSelf);
        Assert.False(cones.TargetObjectCollider!.Enabled);
        foreach (Animator a in cones.ClickableObjectAnimator) Assert.False(a.Enabled);
        // Switching their animators off did not put the cones back on the road.
        foreach (Animator a in cones.ClickableObjectAnimator) Assert.Equal(0f, a.Node.WorldAlpha, 3);
        // Cones earn nothing; coins come from gates.
        Assert.Equal(0, rig.Manager.CoinGet);
    }

    [Fact]
    public void A_gate_pays_twenty_coins_once_however_often_it_is_tapped()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceGateDown"), coins: 500);
        rig.Enter();
        rig.DriveTo(0);
        Korv.Engine.Collider arm = rig.SingleIn(0)!.ClickableObjectCollider!;
        // The screen point is taken once, before the arm swings up, so both taps land on the same
        // spot.
        var at = rig.Rt.HitTester.ScreenCenterOf(arm);
        rig.Rt.TapAt(at);
        rig.Rt.TapAt(at);
        // Called directly, past the hit test, so the obstacle itself has to refuse a second
        // payment even when no collider stands in the way.
        rig.SingleIn(0)!.ClickObject();
        rig.Wait(2f);
        // The 20 coins must agree in three places: this round's earnings, the saved value and the
        // wallet.
        Assert.Equal(20, rig.Manager.CoinGet);
        Assert.Equal(520, rig.SavedCoins);
        Assert.Equal(520, rig.Manager.Wallet!.CoinCount);
        Assert.True(rig.Car.isMoving);
        // The arm stays up after its animator is switched off.
        Assert.Equal(-CarParkingSettings.GateOpenDegrees, arm.Node.LocalRotation, 2);
    }

    /// <summary>
    /// The text in the middle only labels a failed check; the count picks the seed. It includes the
    /// first piece, so a road starting with GateDown and holding two gates must also contain
    /// GateUp.
    /// </summary>
    public static TheoryData<string, string, int> PayingRoads => new()
    {
        // first piece, a condition on the rest of the road, the gates on it
        { "PieceCones", "no gate", 0 },
        { "PieceGateUp", "one gate", 1 },
        { "PieceGateDown", "two gates", 2 },
    };

    [Theory]
    [MemberData(nameof(PayingRoads))]
    public void The_exit_shows_the_coins_earned_and_goes_back_to_the_market(string first, string what, int gates)
    {
        ulong seed = ParkingRig.SeedStartingWith(first, road => Gates(road) == gates);
        using var rig = new ParkingRig(seed, coins: 500);
        rig.Enter();
        // Set beforehand so that the return to the market can be seen clearing it.
        PlayerManager.isBackFromMiniGame = true;
        PlayToExit(rig);

        // Two gates make 40: the save goes from 500 to 540 and the panel reads "+40"; with no gate
        // it reads "+0".
        int expected = 20 * gates;
        Assert.True(rig.Car.isInTrigger, what);
        Assert.Equal(CarParkingSettings.CarSpeed + CarParkingSettings.ExitSpeedBoost, rig.Car.speed);
        // The camera's parent is no longer the car, so the view does not follow the car out.
        Assert.Null(rig.Car.CameraNode!.Parent!.GetComponent<CarParkingCar>());
        Assert.Equal(1, rig.Count(ParkingManager.CompleteEvent));
        Assert.False(rig.IsTappable(CarParkingScene.CloseButtonName));
        Assert.Equal(expected, rig.Manager.CoinGet);
        Assert.Equal(500 + expected, rig.SavedCoins);

        // Brackets the closing panel's appearance between 3.4 and 3.6 s after the arrival.
        rig.Wait(3.4f);
        Assert.False(rig.Manager.TransitionOut!.ActiveSelf);
        rig.Wait(0.2f);
        Assert.True(rig.Manager.TransitionOut.ActiveSelf);
        Assert.Equal("+" + expected, rig.Manager.CoinGetText!.Text);

        // With no interstitial ready the market loads 6.5 s after the arrival.
        rig.Wait(2.8f);
        // 6.4 s after the arrival the scene is still the car park; at 6.7 s the market must be
        // there.
        Assert.Equal(CarParkingScene.Name, rig.ActiveScene);
        rig.Wait(0.3f);
        Assert.Equal(ParkingRig.Market, rig.ActiveScene);
        Assert.False(PlayerManager.isBackFromMiniGame);
        Assert.Equal(500 + expected, rig.SavedCoins);
        Assert.Equal(0, rig.Count("XInterstitial_Show"));
    }

    [Fact]
    public void With_an_interstitial_ready_it_is_shown_before_the_market_loads()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceBarrier"), interstitialFills: true);
        rig.Enter();
        PlayToExit(rig);
        // Just past the 6.5 s at which the market loads without an advert. The advert must then
        // show by 7.6 s and the market follow by 8.7 s.
        rig.Wait(6.6f);
        Assert.Equal(CarParkingScene.Name, rig.ActiveScene);
        Assert.Equal(0, rig.Count("XInterstitial_Show"));
        rig.Wait(1f);
        Assert.Equal(1, rig.Count("XInterstitial_Show"));
        rig.Wait(1.1f);
        Assert.Equal(ParkingRig.Market, rig.ActiveScene);
    }

    [Fact]
    public void A_parked_car_honks_and_bounces_but_not_again_while_it_is_bouncing()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceGateDown"));
        rig.Enter();
        rig.Wait(0.5f);
        ParkingDummyObstacle parked = rig.Map.MapPiecesUsed[0].Find("ParkedCar")!.GetComponent<ParkingDummyObstacle>()!;
        var at = rig.Rt.HitTester.ScreenCenterOf(parked.Node.GetComponent<Korv.Engine.Collider>()!);
        int mark = rig.Audio.Plays.Count;
        rig.Rt.TapAt(at);
        // The tap sets hold, and while it is set a further tap makes no sound; it drops once the
        // hop time has passed.
        Assert.True(parked.hold);
        Assert.Equal(1, HornPlays(rig, mark));
        rig.Rt.TapAt(at);
        Assert.Equal(1, HornPlays(rig, mark));
        rig.Wait(CarParkingSettings.DummyHopTime);
        Assert.False(parked.hold);
        Assert.False(parked.animator!.Enabled);
        rig.Rt.TapAt(rig.Rt.HitTester.ScreenCenterOf(parked.Node.GetComponent<Korv.Engine.Collider>()!));
        // Two honks since the mark: the first and third taps, with the second ignored.
        Assert.Equal(2, HornPlays(rig, mark));
    }

    [Fact]
    public void Back_opens_and_closes_the_popup_and_yes_leaves_without_a_customer()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceGateDown"), coins: 500);
        rig.Enter();
        // The first flag must be cleared on leaving and the other two must survive, so all are
        // given values that would reveal a change.
        PlayerManager.isBackFromMiniGame = true;
        PlayerManager.PlayerCameFrom = 4;
        PlayerManager.hasPlayerCompletedTask = true;
        rig.DriveTo(0);
        // Opens the gate first, so there are 20 earned coins that leaving could lose.
        rig.Tap(ParkingObstacle.GateDown);
        rig.Wait(1f);

        int clicks = rig.Plays("ButtonClick");
        rig.Back();
        Assert.True(rig.Exit.isOn);
        rig.Back();
        Assert.False(rig.Exit.isOn);
        // Opening and closing the popup click once each.
        Assert.Equal(clicks + 2, rig.Plays("ButtonClick"));
        Assert.Equal(CarParkingScene.Name, rig.ActiveScene);

        // A third press opens the popup again, since its "yes" can only be tapped while it is
        // showing.
        rig.Back();
        rig.Tap("YesExitScene");
        rig.Frames(2);
        Assert.Equal(ParkingRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(ParkingManager.CloseEvent));
        Assert.False(PlayerManager.isBackFromMiniGame);
        // No customer is involved: what the market knows of the last department game is left alone.
        Assert.Equal(4, PlayerManager.PlayerCameFrom);
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        // The gate's coins stay in the wallet.
        Assert.Equal(520, rig.SavedCoins);
        Assert.Equal(0, rig.Count(ParkingManager.CompleteEvent));
    }

    [Fact]
    public void The_close_button_goes_back_to_the_market_once()
    {
        // No obstacle is cleared here, so the default seed will do: the close button works at any
        // point before the exit.
        using var rig = new ParkingRig();
        rig.Enter();
        PlayerManager.isBackFromMiniGame = true;
        rig.Wait(1f);
        rig.Tap(CarParkingScene.CloseButtonName);
        rig.Frames(2);
        Assert.Equal(ParkingRig.Market, rig.ActiveScene);
        Assert.Equal(1, rig.Count(ParkingManager.CloseEvent));
        Assert.False(PlayerManager.isBackFromMiniGame);
    }

    [Fact]
    public void Once_the_car_is_out_the_back_key_and_the_popup_no_longer_leave()
    {
        using var rig = new ParkingRig(ParkingRig.SeedStartingWith("PieceTrolley"));
        rig.Enter();
        // Clears the road as PlayToExit does but does not wait for the exit, because the popup has
        // to open while the car is still driving.
        for (int slot = 0; slot < 3; slot++)
        {
            rig.DriveTo(slot);
            rig.Clear(slot);
        }
        // The popup stops the car on its way out; "no" lets it drive on to the exit.
        rig.Back();
        Assert.True(rig.Exit.isOn);
        // Read after the popup has settled; the same position 3 s later shows the car is held.
        System.Numerics.Vector2 at = rig.Car.Node.Position;
        rig.Wait(3f);
        Assert.Equal(at, rig.Car.Node.Position);
        Assert.False(rig.Manager.isGameCompleted);
        rig.Back();
        Assert.False(rig.Exit.isOn);
        rig.WaitFor(() => rig.Manager.isGameCompleted, 20f, "the car reaching the exit");
        rig.Frames(1);
        rig.Back();
        Assert.False(rig.Exit.isOn);
        // Called directly because the popup stays closed and cannot be tapped; leaving must be
        // refused here too, with no close event logged.
        rig.Exit.YesExitScene();
        rig.Frames(2);
        Assert.Equal(CarParkingScene.Name, rig.ActiveScene);
        Assert.Equal(0, rig.Count(ParkingManager.CloseEvent));
        // The normal ending still runs: the market loads by itself, within a limit that leaves
        // room beyond the usual 6.5 s.
        rig.WaitFor(() => rig.ActiveScene == ParkingRig.Market, 8f, "the market loading");
    }
}
