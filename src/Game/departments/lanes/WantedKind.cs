using Korv.Engine;

namespace Korv;

/// <summary>
/// The kind the customer (or the demand truck) wants now, and the three ways a lane game picks the next
/// one: any kind (the same may come twice), any other kind, or each kind once per round.
/// </summary>
public sealed class WantedKind
{
    private readonly bool[] _askedThisRound;
    private int _askedCount;

    public WantedKind(int kinds)
    {
        Count = Math.Max(1, kinds);
        _askedThisRound = new bool[Count];
    }

    /// <summary>Number of kinds (kinds are 0 .. Count − 1).</summary>
    public int Count { get; }
    /// <summary>The wanted kind; −1 while none is asked (before the first, after the end).</summary>
    public int Kind { get; private set; } = -1;
    public bool Any => Kind >= 0;

    /// <summary>Any kind; it may repeat the current one.</summary>
    public int PickAny(GameRandom random) => Kind = random.Range(0, Count);

    /// <summary>A kind other than the current one (with a single kind, that kind).</summary>
    public int PickOther(GameRandom random)
    {
        if (Count == 1) return Kind = 0;
        int k = random.Range(0, Count - 1);
        if (Kind >= 0 && k >= Kind) k++;
        return Kind = k;
    }

    /// <summary>
    /// A kind not asked yet in this round; when every kind has been asked a new round starts (and it may
    /// begin with the kind that ended the last one).
    /// </summary>
    public int PickInRound(GameRandom random)
    {
        if (_askedCount >= Count)
        {
            Array.Clear(_askedThisRound);
            _askedCount = 0;
        }
        int k = random.Range(0, Count);
        while (_askedThisRound[k]) k = random.Range(0, Count);
        _askedThisRound[k] = true;
        _askedCount++;
        return Kind = k;
    }

    /// <summary>Nothing wanted any more (the game has ended).</summary>
    public void Clear() => Kind = -1;

    /// <summary>
    /// The kind a thing coming back takes: the wanted one with one chance in <paramref name="oneIn"/>,
    /// otherwise any kind (which may still be the wanted one). With nothing wanted, any kind.
    /// </summary>
    public int DrawFor(GameRandom random, int oneIn)
    {
        bool favour = random.Range(0, Math.Max(1, oneIn)) == 0;
        return favour && Kind >= 0 ? Kind : random.Range(0, Count);
    }
}
