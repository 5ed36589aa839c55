using System.Runtime.CompilerServices;
namespace Korv;

/// <summary>
/// A tiny xorshift generator for noise. The sound bank must come out bit-identical on every run and every
/// machine, so it owns its generator instead of depending on a library one whose sequence may change.
/// </summary>
public struct SynthRandom
{
    private uint _state;

    public SynthRandom(uint seed)
    {
        // Zero is the one state xorshift never leaves, so it is mapped to a fixed non-zero seed.
        _state = seed == 0 ? 0x9E3779B9u : seed;
        // Stir a few times so nearby seeds give unrelated streams.
        for (int i = 0; i < 4; i++) NextUInt();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextSigned() => Next01() * 2f - 1f;

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next01();
}
