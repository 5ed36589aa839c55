/*
 * Checks the cars that cross in front of the market: lane, size, mirroring, drawing order, wheels,
 * paint and horn. Rig builds one car in a PropRig scene. Some tests call SpawnCar directly to draw
 * many random crossings without driving them, others step frames so the car moves by itself. As
 * direction, lane and speed are random, the expected values are computed from the car's own
 * fields, and the loops go on until both cases have turned up or a limit is reached.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Props;

[Collection("GameStatics")]
public sealed class VehicleTests
{
    private const float Scale = 1.2f;

    private static (PropRig rig, Vehicle car) Rig(bool randomColor = true)
    {
        Vehicle? car = null;
        var rig = new PropRig(scene => car = Vehicle.Build(scene, null, "Car", Scale, randomColor, Palette.Red));
        return (rig, car!);
    }

    [Fact]
    public void EveryCrossingIsOnItsDirectionsLanesAtItsSizeAndMirroredGoingLeft()
    {
        var (rig, car) = Rig();
        using var _ = rig;
        float k = Scale * PropSettings.ArtScale;
        bool sawLeft = false, sawRight = false;
        // Thirty draws make it very likely that both directions appear; the check after the loop
        // fails if one did not.
        for (int i = 0; i < 30; i++)
        {
            car.SpawnCar();
            // Size follows from the lane height, so it is recomputed from the drawn RandomHeight
            // and not taken from the car.
            float s = Vehicle.SizeOnLane(car.RandomHeight);
            Assert.InRange(car.carspeed, 3f, 5f);
            Assert.Equal(car.carspeed * 100f, car.wheel_speed, 3);
            Assert.Equal(car.RandomHeight + 2f, car.RandomZ, 4);
            Assert.Equal(car.RandomHeight, car.Node.Position.Y);
            if (car.goingRight)
            {
                sawRight = true;
                Assert.InRange(car.RandomHeight, -2.26f, -1.5f);
                Assert.Equal((-45f, 65f), (car.Node.Position.X, car.TargetPosition.X));
                Assert.Equal(new Vector2(s, s) * k, car.Node.LocalScale);
                Assert.True(car.wheel_direction_Speed < 0);
            }
            else
            {
                sawLeft = true;
                Assert.InRange(car.RandomHeight, -3.5f, -2.25f);
                Assert.Equal((65f, -45f), (car.Node.Position.X, car.TargetPosition.X));
                // Going left is the same picture with a negative X scale, while Y stays positive.
                Assert.Equal(new Vector2(-s, s) * k, car.Node.LocalScale);
                Assert.True(car.wheel_direction_Speed > 0);
            }
        }
        Assert.True(sawLeft && sawRight);
        Assert.Equal(1.375f, Vehicle.SizeOnLane(-3.5f), 5);
    }

    [Fact]
    public void TheNearerLaneIsDrawnInFront()
    {
        var (rig, car) = Rig();
        using var _ = rig;
        int? near = null, far = null;
        for (int i = 0; i < 60 && (near == null || far == null); i++)
        {
            car.SpawnCar();
            // Heights below -3 occur just on the leftward lanes (-3.5 to -2.25) and heights above
            // -1.8 just on the rightward ones (-2.26 to -1.5), so this compares the two directions
            // too.
            if (car.RandomHeight < -3f) near = car.Node.SortingOrder;
            if (car.RandomHeight > -1.8f) far = car.Node.SortingOrder;
        }
        // Comparing with null gives false, so the test also fails if one of the lanes was never
        // drawn.
        Assert.True(near > far);
    }

    [Fact]
    public void ACarDrivesAcrossTurningItsWheelsAndStartsAgainWhenItArrives()
    {
        var (rig, car) = Rig(randomColor: true);
        using var _ = rig;
        Color firstPaint = car.Body!.BodyColor;
        Assert.Equal(firstPaint, car.Body.MirrorColor);
        // Read after the frame the PropRig constructor runs, so the car has already left its
        // starting end.
        float x0 = car.Node.Position.X, speed = car.carspeed;
        bool right = car.goingRight;

        rig.Step(60);
        // 60 frames are one second, so the distance driven equals the speed, compared to one
        // decimal.
        Assert.Equal(speed, MathF.Abs(car.Node.Position.X - x0), 1);
        Assert.Equal(right ? 1f : -1f, MathF.Sign(car.Node.Position.X - x0));
        // 61 frames, because the wheels also turned in the frame that the PropRig constructor ran.
        Assert.Equal(car.wheel_direction_Speed * 61 * PropRig.Dt, car.FrontWheel!.LocalRotation, 0);
        Assert.Equal(car.FrontWheel.LocalRotation, car.BackWheel!.LocalRotation);

        // 110 units at 3 to 5 units a second: within 37 s it has arrived and set off again.
        bool restarted = false;
        // The longest crossing is 110 / 3, about 36.7 s, which fits into this limit of 37 s of
        // frames.
        for (int i = 0; i < 37 * 60 && !restarted; i++)
        {
            rig.Step();
            float x = car.Node.Position.X;
            restarted = x is -45f or 65f;
        }
        Assert.True(restarted);
        Assert.True(car.ismoving);
        Assert.NotEqual(firstPaint, car.Body.BodyColor);
    }

    /// <summary>
    /// Exact comparison works because a car stands precisely on -45 or 65 only at the ends of its
    /// path; in between it moves in fractions.
    /// </summary>
    private static bool AtAnEnd(Vehicle car) => car.Node.Position.X is -45f or 65f;

    [Fact]
    public void APlainCarKeepsItsPaint()
    {
        var (rig, car) = Rig(randomColor: false);
        using var _ = rig;
        for (int i = 0; i < 5; i++) car.SpawnCar();
        Assert.Equal(Palette.Red, car.Body!.BodyColor);
    }

    [Fact]
    public void SomeCrossingsHonkOnceInFrontOfTheMarketAndOnlyWithSoundOn()
    {
        var (rig, car) = Rig();
        using var _ = rig;
        int honks = 0, crossings = 0;
        for (int c = 0; c < 24; c++)
        {
            car.SpawnCar();
            crossings++;
            int before = rig.Audio.Plays.Count(p => p.Clip.StartsWith("Horn", StringComparison.Ordinal));
            // Takes the car off its starting end; otherwise AtAnEnd would be true at once and the
            // loop would not drive it at all.
            rig.Step();
            for (int i = 0; i < 40 * 60 && !AtAnEnd(car); i++) rig.Step();
            int after = rig.Audio.Plays.Count(p => p.Clip.StartsWith("Horn", StringComparison.Ordinal));
            Assert.InRange(after - before, 0, 1);
            honks += after - before;
        }
        // At least one crossing must honk and at least one must stay quiet, so neither an
        // always-on nor a dead horn passes.
        Assert.InRange(honks, 1, crossings - 1);

        HomeScreen.isSound = false;
        int silent = rig.Audio.Plays.Count;
        for (int c = 0; c < 12; c++)
        {
            car.SpawnCar();
            // Puts the car 0.01 before the horn point on its own side. At 3 units a second or more
            // it moves at least 0.05 in a frame, so the next step passes the point without driving
            // the whole way.
            car.Node.Position = new Vector2(car.HornAtX - (car.goingRight ? 0.01f : -0.01f), car.RandomHeight);
            rig.Step();
        }
        Assert.Equal(silent, rig.Audio.Plays.Count);
    }
}
