/*
 * Drives a ParticleBurst on a headless run and judges it by its live count and by what reaches a
 * counting canvas. A test sets the emitter's properties, starts it with Play or Emit, steps frames
 * of 1/60 s, then draws and reads the canvas. The rig, node, emitter and canvas are fields, but
 * xUnit builds a new instance for each test case, so no particles carry over from one to another.
 * Tests that read the last circle's place or alpha leave the shape at its default, which draws
 * circles.
 */
using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Graphics;

/// <summary>The pooled emitter: bursts, lifetimes, the pool's limit, space, and a steady frame without garbage.</summary>
public sealed class ParticleBurstTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Node _node;
    private readonly ParticleBurst _burst;
    private readonly CountingCanvas _canvas = new();

    public ParticleBurstTests()
    {
        _node = _rig.Scene.CreateNode("Confetti");
        _burst = _node.Add(new ParticleBurst(64));
        // Equal bounds leave no chance in the lifetime: 0.5 s is 30 frames. Tests that need longer
        // or mixed lives set their own.
        _burst.MinLifetime = _burst.MaxLifetime = 0.5f;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Reset clears the counts only, so the last circle's place and alpha keep their old values
    /// when a drawing holds no circle.
    /// </summary>
    private void Draw()
    {
        _canvas.Reset();
        _rig.Rt.Render(_canvas);
    }

    /// <summary>
    /// The numbers are canvas calls for one particle: a star takes ten triangles, so twelve stars
    /// must give 120.
    /// </summary>
    [Theory]
    [InlineData(ParticleShape.Circle, 1, 0, 0)]
    [InlineData(ParticleShape.Confetti, 0, 0, 1)]
    [InlineData(ParticleShape.Star, 0, 10, 0)]
    public void ABurstBringsBurstCountParticlesDrawnInTheirShape(ParticleShape shape, int circles, int triangles, int polygons)
    {
        _burst.Shape = shape;
        _burst.BurstCount = 12;
        _burst.Play();
        Assert.Equal(12, _burst.AliveCount);
        Assert.True(_burst.IsPlaying);

        _rig.Frames(1);
        Draw();
        Assert.Equal((12 * circles, 12 * triangles, 12 * polygons), (_canvas.Circles, _canvas.Triangles, _canvas.Polygons));
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndThenTheEmitterIsDone()
    {
        _burst.MinLifetime = 0.25f;
        _burst.MaxLifetime = 0.5f;
        _burst.Emit(30);
        _rig.Frames(14);
        Assert.Equal(30, _burst.AliveCount); // none is younger than its shortest life yet
        // The first 14 frames make 0.233 s, just short of the shortest life of 0.25 s. These 16
        // bring the total to 30 frames, or 0.5 s, when even the longest life is over.
        _rig.Frames(16);
        Assert.Equal(0, _burst.AliveCount);
        Assert.False(_burst.IsPlaying);
        Draw();
        Assert.Equal(0, _canvas.Circles);
    }

    [Fact]
    public void FadingParticlesGrowFainterWithAge()
    {
        _burst.BurstCount = 1;
        _burst.Play();
        _rig.Frames(1);
        Draw();
        float young = _canvas.LastAlpha;
        // The particle is now 21 frames old, 0.35 s of its 0.5 s life, so its alpha must be under
        // half of what the first frame showed.
        _rig.Frames(20);
        Draw();
        Assert.True(_canvas.LastAlpha < young * 0.5f, $"{young} then {_canvas.LastAlpha}");
    }

    [Fact]
    public void AFullPoolBearsNoMoreParticles()
    {
        _burst.Emit(50);
        // No frame runs between the calls, so the first 50 are still alive and the pool of 64 has
        // room for only 14 more.
        _burst.Emit(50);
        Assert.Equal(64, _burst.AliveCount);
    }

    [Fact]
    public void StopRemovesEveryParticleAtOnceAndEndsTheStream()
    {
        _burst.Rate = 30f;
        _burst.Play();
        _rig.Frames(10);
        // Ten frames at 30 a second bring about 5 particles, so passing 20 also depends on the
        // default BurstCount that Play releases at the start.
        Assert.True(_burst.AliveCount > 20);
        _burst.Stop();
        Assert.Equal(0, _burst.AliveCount);
        // A stream still running would bear about 5 more in these frames, so a count of zero shows
        // that Stop ended it.
        _rig.Frames(10);
        Assert.Equal(0, _burst.AliveCount);
        Assert.False(_burst.IsPlaying);
    }

    [Fact]
    public void AStreamBearsItsRateOfParticlesASecond()
    {
        _burst.BurstCount = 0;
        _burst.Rate = 30f;
        // A life of 5 s outlasts the one second stepped, so the live count equals the number born.
        // The range of one either way allows for rounding in the summed frame times.
        _burst.MinLifetime = _burst.MaxLifetime = 5f;
        _burst.Play();
        _rig.Frames(60);
        Assert.InRange(_burst.AliveCount, 29, 31);
    }

    [Fact]
    public void GravityPullsParticlesAlongIt()
    {
        _burst.BurstCount = 1;
        _burst.MinLifetime = _burst.MaxLifetime = 2f;
        // With no starting speed, gravity alone moves the particle. Stepping at 1/60 s gives 1.29
        // or 1.21 units, depending on whether speed or position is updated first, and the range of
        // pixels below takes in both.
        _burst.MinSpeed = _burst.MaxSpeed = 0f;
        _burst.Gravity = new Vector2(0f, -10f);
        _burst.Play();
        _rig.Frames(30);
        Draw();
        // Fallen about ½·10·0.5² = 1.25 units, which show as 135 pixels lower.
        Assert.InRange(_canvas.LastCircleScreen.Y - 540f, 125f, 145f);
    }

    [Theory]
    [InlineData(false, 2f)]  // in the node's space the particles go along with it
    [InlineData(true, 0f)]   // in world space they stay where they were born
    public void ParticlesFollowTheirNodeUnlessTheyLiveInWorldSpace(bool worldSpace, float expectedX)
    {
        _burst.WorldSpace = worldSpace;
        _burst.BurstCount = 1;
        _burst.MinSpeed = _burst.MaxSpeed = 0f;
        _burst.Play();
        // The particle must be born while the node is still at the origin; the node moves only
        // afterwards, so the two spaces give different places.
        _rig.Frames(1);
        _node.LocalPosition = new Vector2(2f, 0f);
        _node.LocalRotation = 30f;
        _rig.Frames(1);
        Draw();
        // Turns window pixels back into world units: a circle at x = 1176 gives (1176 - 960) / 108
        // = 2. The y axis is not flipped back, which makes no difference to an expected zero.
        Vector2 shownAt = (_canvas.LastCircleScreen - new Vector2(960f, 540f)) / EngineRig.PixelsPerUnit;
        Assert.Equal(expectedX, shownAt.X, 3);
        Assert.Equal(0f, shownAt.Y, 3);
    }

    [Fact]
    public void ASpreadOfZeroSendsEveryParticleTheSameWay()
    {
        _burst.MinLifetime = _burst.MaxLifetime = 2f;
        _burst.Direction = 0f;
        _burst.Spread = 0f;
        _burst.MinSpeed = _burst.MaxSpeed = 1f;
        _burst.BurstCount = 8;
        _burst.Play();
        // 30 frames at 1 unit a second carry the particles 0.5 units, and direction 0 points along
        // positive x.
        _rig.Frames(30);
        Draw();
        Vector2 p = (_canvas.LastCircleScreen - new Vector2(960f, 540f)) / EngineRig.PixelsPerUnit;
        Assert.Equal(0.5f, p.X, 2);
        Assert.Equal(0f, p.Y, 3);
    }

    [Fact]
    public void ASteadyFrameOfAStreamingEmitterAllocatesNothing()
    {
        // At 120 a second and an average life of about 1 s, some 120 particles are alive at once,
        // more than the 64 the constructor gave room for.
        _burst.Capacity = 256;
        _burst.Shape = ParticleShape.Confetti;
        _burst.Colors = [Color.Hex("#E63946"), Color.Hex("#3A86FF"), Color.Hex("#F5B700")];
        _burst.Rate = 120f;
        _burst.MinLifetime = 0.5f;
        _burst.MaxLifetime = 1.5f;
        _burst.Gravity = new Vector2(0f, -4f);
        _burst.Drag = 1f;
        _burst.Play();
        ParticleBurst stars = _rig.Scene.CreateNode("Stars").Add(new ParticleBurst(128) { Shape = ParticleShape.Star, Rate = 60f, WorldSpace = true });
        stars.Play();
        // 120 frames are 2 s, longer than the longest life of 1.5 s, so deaths have caught up with
        // births before anything is measured.
        for (int i = 0; i < 120; i++) // warm up: the pools fill to their steady level
        {
            _rig.Rt.Frame(EngineRig.Dt);
            _rig.Rt.Render(_canvas);
        }
        Assert.True(_burst.AliveCount > 60);

        long allocated = Allocations.Of(() =>
        {
            _rig.Rt.Frame(EngineRig.Dt);
            _rig.Rt.Render(_canvas);
        }, frames: 100);

        Assert.Equal(0L, allocated);
    }
}
