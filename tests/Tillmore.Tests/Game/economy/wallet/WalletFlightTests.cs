/*
 * Checks the flight of money pieces from a launch point to an icon by stepping a small headless
 * scene frame by frame. The nested Rig builds one flight of four pieces, a movable target and a
 * counter that goes up with each arrival. Tests launch, advance a known number of frames and
 * compare the active pieces, InFlight and the arrivals with the times that the path's settings
 * give. Frame counts therefore depend on LaunchEvery and FlightTime, and must be worked out again
 * if either changes.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Economy.Wallet;

/// <summary>
/// The one flight every game's money takes to the wallet: pieces leave one after another, land at the
/// counter's icon and call the arrival once each; a new launch starts over, a stop lands nothing; the
/// icon is followed unless taken at the launch; a stream goes round its pieces for as long as it is shown;
/// nothing is allocated while the pieces fly.
/// </summary>
[Collection("GameStatics")]
public sealed class WalletFlightTests
{
    private const int Pieces = 4;

    /// <summary>
    /// A scene with a camera, an icon at (300, 400) and one flight; the two flags choose how pieces
    /// are scheduled and whether they go round as a stream.
    /// </summary>
    private sealed class Rig : HeadlessRun
    {
        public readonly Node Target;
        public readonly WalletFlight Flight;
        public int Arrivals;
        public readonly Action Arrived;

        public Rig(bool onFrames, bool streams = false) : base(3)
        {
            Scene s = Rt.Scenes.Active;
            s.CreateNode("Main Camera").AddComponent<Camera>();
            Target = s.CreateUiNode("Icon");
            Target.Position = new Vector2(300, 400);
            // Without streaming, pieces leave at 0, 0.1, 0.2 and 0.3 s and each flies for 0.5 s,
            // so the last lands at about 0.8 s. A stream has 4 × 0.2 = 0.8 s between two turns of
            // the same piece, longer than its flight.
            var path = new ArcPath
            {
                // A stream's turn comes round every 0.8 s, after its piece has landed.
                LaunchEvery = streams ? 0.2f : 0.1f, FlightTime = 0.5f, Arc = 100f, Shrink = 0.3f, SpreadStep = new Vector2(20, 10),
                LeavesOnFrames = onFrames, Streams = streams,
            };
            Flight = WalletFlight.Build(s, null, "Flight", "Piece", Pieces, path, static _ => new WalletIconLook());
            Arrived = () => Arrivals++;
            Frames(1);
        }

        /// <summary>
        /// With no active piece this returns float.MaxValue, so a "closer than" check fails instead
        /// of passing on an empty sky.
        /// </summary>
        public float NearestPieceTo(Vector2 at)
        {
            float best = float.MaxValue;
            for (int i = 0; i < Flight.Count; i++)
                if (Flight.Piece(i).ActiveSelf) best = MathF.Min(best, Vector2.Distance(Flight.Piece(i).Position, at));
            return best;
        }

        public int ActivePieces()
        {
            int n = 0;
            for (int i = 0; i < Flight.Count; i++) if (Flight.Piece(i).ActiveSelf) n++;
            return n;
        }
    }

    /// <summary>
    /// Both values of LeavesOnFrames, since the two schedules must give the same counts at the same
    /// frames.
    /// </summary>
    public static TheoryData<bool> Schedules => new() { true, false };

    [Theory, MemberData(nameof(Schedules))]
    public void Pieces_leave_in_turn_and_each_landing_calls_the_arrival_once(bool onFrames)
    {
        using var rig = new Rig(onFrames);
        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived);
        // InFlight counts pieces still waiting for their turn, so it is full before any of them is
        // visible.
        Assert.Equal(Pieces, rig.Flight.InFlight);

        rig.Frames(1);
        Assert.Equal(1, rig.ActivePieces()); // the first is off, the others wait their turn
        rig.Frames(13); // 0.23 s: three have left, none landed yet
        Assert.Equal(3, rig.ActivePieces());
        Assert.Equal(0, rig.Arrivals);

        rig.Frames(18); // 0.53 s: the first has landed
        Assert.Equal(1, rig.Arrivals);
        Assert.Equal(Pieces - 1, rig.Flight.InFlight);

        rig.Frames(30); // 0.8 s + 1 frame = every piece's turn and flight
        Assert.Equal(Pieces, rig.Arrivals);
        Assert.Equal(0, rig.Flight.InFlight);
        Assert.Equal(0, rig.ActivePieces());
        // Another second passes to show that a landed piece does not call the arrival again.
        rig.Frames(60);
        Assert.Equal(Pieces, rig.Arrivals);
    }

    [Fact]
    public void A_piece_lands_on_the_icon_and_leaves_from_beside_the_launch_point()
    {
        using var rig = new Rig(onFrames: false);
        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived);
        rig.Frames(1);
        Node first = rig.Flight.Piece(0);
        // The first piece starts one spread step of 20 to the left of the launch point. The margin
        // of 16 leaves room for one frame of movement, yet is too small for a piece sitting on the
        // launch point itself.
        Assert.True(Vector2.Distance(first.Position, new Vector2(-220, -100)) < 16f, $"left from {first.Position}");
        // 29 frames make about 0.48 s of the 0.5 s flight, so the piece is still active and its
        // position can be read.
        rig.Frames(28); // just short of landing
        Assert.True(Vector2.Distance(first.Position, rig.Target.Position) < 12f, $"came to {first.Position}");
    }

    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 300f)]
    public void The_icon_is_followed_unless_its_place_is_taken_at_the_launch(bool fixedTarget, float landsNearX)
    {
        using var rig = new Rig(onFrames: false);
        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived, fixedTarget);
        rig.Frames(1);
        // The icon moves while the piece is in the air: a followed target pulls it to x = 100, a
        // fixed one leaves it heading for 300.
        rig.Target.Position = new Vector2(100, 400);
        rig.Frames(28);
        float x = rig.Flight.Piece(0).Position.X;
        Assert.True(MathF.Abs(x - landsNearX) < 12f, $"piece at {x}, expected near {landsNearX}");
    }

    [Fact]
    public void A_new_launch_starts_over_and_a_stop_lands_nothing()
    {
        using var rig = new Rig(onFrames: true);
        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived);
        // A third of a second in, pieces are flying but none has landed, so any arrival counted
        // later can only belong to the second launch.
        rig.Frames(20);
        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived);
        Assert.Equal(Pieces, rig.Flight.InFlight);
        // The relaunch hides the old pieces at once; new ones appear only as frames run.
        Assert.Equal(0, rig.ActivePieces());
        rig.Frames(120);
        Assert.Equal(Pieces, rig.Arrivals); // the first launch's pieces never landed

        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived);
        rig.Frames(10);
        rig.Flight.Stop();
        Assert.Equal(0, rig.Flight.InFlight);
        rig.Frames(120);
        // The total stays at four from the launch before, so the stopped one added nothing.
        Assert.Equal(Pieces, rig.Arrivals);
        Assert.Equal(0, rig.ActivePieces());
    }

    [Fact]
    public void Hidden_mid_flight_the_pieces_are_gone_when_it_shows_again()
    {
        using var rig = new Rig(onFrames: false);
        rig.Flight.Launch(new Vector2(-200, -100), null, rig.Arrived);
        rig.Frames(10);
        // Hiding the node ends the flight; showing it again must not resume it, even with two
        // seconds to land.
        rig.Flight.Node.SetActive(false);
        rig.Flight.Node.SetActive(true);
        rig.Frames(120);
        Assert.Equal(0, rig.Arrivals);
        Assert.Equal(0, rig.ActivePieces());
    }

    [Fact]
    public void A_stream_goes_round_its_pieces_from_a_followed_point_while_shown_and_starts_clean_when_shown_again()
    {
        using var rig = new Rig(onFrames: false, streams: true);
        Node from = rig.Rt.Scenes.Active.CreateUiNode("From");
        from.Position = new Vector2(-200, -100);
        rig.Flight.Launch(from, rig.Target, rig.Arrived);
        rig.Frames(1);
        Assert.Equal(1, rig.ActivePieces()); // leaves on the first frame, whatever the path says

        rig.Frames(179); // 3 s: 15 launches, each landed after half a second
        // Launches fall at 0, 0.2 and so on up to 2.8 s. The one at 2.4 s lands at 2.9 s and is
        // the thirteenth; the one at 2.6 s would land at 3.1 s and is still flying.
        Assert.Equal(13, rig.Arrivals);
        Assert.InRange(rig.Flight.InFlight, 2, 3);

        from.Position = new Vector2(100, -300);
        // The 0.3 s limit is longer than the 0.2 s between launches, so a piece must leave from
        // the moved point within it.
        rig.WaitUntil(() => rig.NearestPieceTo(from.Position) < 25f, 0.3f, "a piece leaving from the new place");

        rig.Flight.Node.SetActive(false);
        Assert.Equal(0, rig.Flight.InFlight);
        int landed = rig.Arrivals;
        rig.Frames(60);
        Assert.Equal(landed, rig.Arrivals);

        // No new Launch is made: the stream starts again by itself from the point and target it
        // was given.
        rig.Flight.Node.SetActive(true);
        rig.Frames(1);
        Assert.Equal(1, rig.ActivePieces());
        Assert.True(rig.NearestPieceTo(from.Position) < 25f);
        rig.Flight.Stop();
        rig.Frames(120);
        Assert.Equal(0, rig.ActivePieces());
        Assert.Equal(landed, rig.Arrivals);
    }

    [Fact]
    public void Frames_with_pieces_in_the_air_allocate_no_more_than_quiet_frames()
    {
        using var rig = new Rig(onFrames: true);
        rig.Frames(30);
        long quiet = Allocated(rig);
        rig.Flight.Launch(new Vector2(-200, -100), rig.Target, rig.Arrived);
        // These frames keep the cost of the launch itself out of the measurement. The next twenty
        // end about 0.37 s after the launch, before the first landing.
        rig.Frames(2);
        long flying = Allocated(rig);
        Assert.True(flying <= quiet + 256, $"flying frames allocated {flying} bytes, quiet ones {quiet}");
    }

    private static long Allocated(Rig rig) => Allocations.Of(() => rig.Frames(20));
}
