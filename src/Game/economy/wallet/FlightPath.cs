using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// How the pieces of a <see cref="WalletFlight"/> travel: when they leave, how long they take, how
/// they spread at the start and where each is (and how big) part way.
/// </summary>
public abstract class FlightPath
{
    /// <summary>Seconds between one piece leaving and the next.</summary>
    public float LaunchEvery { get; init; }

    /// <summary>True: a piece leaves on the first frame its turn has come (one a frame at most) and has
    /// flown that whole frame; false: each leaves exactly its turn after the launch.</summary>
    public bool LeavesOnFrames { get; init; }

    /// <summary>True: the pieces keep leaving, in turn and on frames, one every <see cref="LaunchEvery"/>, for as
    /// long as the flight is shown; a piece whose turn comes round again starts over.</summary>
    public bool Streams { get; init; }

    /// <summary>Seconds from leaving to landing.</summary>
    public float FlightTime { get; init; }

    /// <summary>Where piece <paramref name="i"/> leaves from, beside the launch point, so they do not stack.</summary>
    public abstract Vector2 Spread(int i);

    /// <summary>The canvas point of a piece at part <paramref name="u"/> (0..1) of its way from its start
    /// to the icon; sets the piece's size (and fade) there. <paramref name="bow"/>: this piece's own lift.</summary>
    public abstract Vector2 Place(Node piece, int i, float u, Vector2 from, Vector2 to, float bow);

    /// <summary>A piece's alpha at part <paramref name="u"/> of its way when it fades out after <paramref name="from"/>.</summary>
    protected static float FadeAfter(float u, float from) => u > from ? (1f - u) / (1f - from) : 1f;
}

/// <summary>
/// The usual toss: eased along the straight line with a bow above it, shrinking from
/// <see cref="StartScale"/> by <see cref="Shrink"/> on the way; pieces leave in a grid of three by two.
/// </summary>
public class ArcPath : FlightPath
{
    public float Arc { get; init; }
    public float StartScale { get; init; } = 1f;
    public float Shrink { get; init; }
    public Vector2 SpreadStep { get; init; }

    public override Vector2 Spread(int i) => new((i % 3 - 1) * SpreadStep.X, (i % 2) * SpreadStep.Y);

    public override Vector2 Place(Node piece, int i, float u, Vector2 from, Vector2 to, float bow)
    {
        float k = Easing.Apply(Ease.EaseInOutQuad, u);
        Vector2 at = Vector2.Lerp(from, to, k);
        at.Y += (Arc + bow) * 4f * u * (1f - u);
        float s = StartScale - Shrink * u;
        piece.LocalScale = Scale(s, u);
        return at;
    }

    /// <summary>The piece's scale at that size; a turning coin narrows.</summary>
    protected virtual Vector2 Scale(float s, float u) => new(s, s);
}

/// <summary>A coin that turns as it flies: its width follows the turn.</summary>
public sealed class TurningCoinPath : ArcPath
{
    public float Turns { get; init; }

    protected override Vector2 Scale(float s, float u) => new(s * MathF.Abs(MathF.Cos(u * Turns)) + 0.15f, s);
}

/// <summary>
/// Money tossed end over end: the usual toss, each piece spinning <see cref="Spin"/> degrees on the way
/// (every other one the other way round) and fading out after <see cref="FadeFrom"/> of it.
/// </summary>
public sealed class SpinningArcPath : ArcPath
{
    public float Spin { get; init; }
    /// <summary>The part of the way (0..1) after which a piece fades out.</summary>
    public float FadeFrom { get; init; } = 1f;

    public override Vector2 Place(Node piece, int i, float u, Vector2 from, Vector2 to, float bow)
    {
        piece.LocalRotation = (i % 2 == 0 ? 1f : -1f) * Spin * u;
        piece.Alpha = FadeAfter(u, FadeFrom);
        return base.Place(piece, i, u, from, to, bow);
    }
}

/// <summary>
/// A curve that rises first, like a coin tossed toward the purse: through a point <see cref="Rise"/>
/// (plus the piece's own bow) above the middle of the way; pieces leave in rows of three.
/// </summary>
public class TossPath : FlightPath
{
    public float Rise { get; init; }
    public float Shrink { get; init; }
    public Ease Ease { get; init; } = Ease.EaseInQuad;
    public Vector2 SpreadStep { get; init; }

    public override Vector2 Spread(int i) => new((i % 3 - 1) * SpreadStep.X, (i / 3) * SpreadStep.Y);

    public override Vector2 Place(Node piece, int i, float u, Vector2 from, Vector2 to, float bow)
    {
        float k = Easing.Apply(Ease, u);
        Vector2 mid = (from + to) / 2f + new Vector2(0, Rise + bow);
        Vector2 a = Vector2.Lerp(from, mid, k), b = Vector2.Lerp(mid, to, k);
        Dress(piece, u, k);
        return Vector2.Lerp(a, b, k);
    }

    /// <summary>The piece's size and fade part way: shrinking by <see cref="Shrink"/>.</summary>
    protected virtual void Dress(Node piece, float u, float k) => piece.LocalScale = new Vector2(1f - Shrink * k);
}

/// <summary>A toss whose pieces swell in the middle of the way and fade just before they land.</summary>
public sealed class SwellingTossPath : TossPath
{
    /// <summary>How much bigger a piece is half way.</summary>
    public float Swell { get; init; }
    /// <summary>The part of the way (0..1) after which a piece fades out.</summary>
    public float FadeFrom { get; init; } = 1f;

    protected override void Dress(Node piece, float u, float k)
    {
        piece.LocalScale = new Vector2(1f + Swell * MathF.Sin(MathF.PI * u));
        piece.Alpha = FadeAfter(u, FadeFrom);
    }
}
