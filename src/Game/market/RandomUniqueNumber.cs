using Korv.Engine;

namespace Korv;

/// <summary>
/// Draws k different integers from an inclusive range, in draw order (which customers want which
/// departments, which goods an order holds, ...). Too small a range gives nothing and a log line.
/// </summary>
public static class RandomUniqueNumber
{
    public const string OutOfRangeMessage = "plz enter correct data,random number is out of range";

    public static List<int> getRandomUniqueNumber(int from, int to, int how_many_number, GameRandom random, Log log) =>
        doListCalculation(from, to, how_many_number, random, log);

    public static int[] getRandomUniqueNumberArray(int from, int to, int how_many_number, GameRandom random, Log log) =>
        doListCalculation(from, to, how_many_number, random, log).ToArray();

    /// <summary>
    /// The draw itself, with the caller's run's random source and log: every number of from..to waits in a
    /// pool and each draw takes one entry out uniformly at random.
    /// </summary>
    public static List<int> doListCalculation(int from, int to, int how_many_number, GameRandom random, Log log)
    {
        long poolSize = (long)to - from + 1;
        if (poolSize < how_many_number)
        {
            log.Info(OutOfRangeMessage);
            return new List<int>();
        }
        var result = new List<int>(Math.Max(0, how_many_number));
        if (how_many_number <= 0) return result;

        // The pool is kept virtually: slot i holds from + i unless a draw moved another number into it.
        // Taking slot j swaps the last live slot into it, so the pool shrinks by one per draw and a wide
        // range (the whole int range, say) costs only as much memory as the numbers drawn.
        var moved = new Dictionary<long, int>();
        long live = poolSize;
        for (int n = 0; n < how_many_number; n++)
        {
            long slot = DrawSlot(random, live);
            long last = live - 1;
            int taken = moved.TryGetValue(slot, out int a) ? a : (int)(from + slot);
            int lastValue = moved.TryGetValue(last, out int b) ? b : (int)(from + last);
            moved[slot] = lastValue;
            moved.Remove(last);
            live--;
            result.Add(taken);
        }
        return result;
    }

    /// <summary>A slot in [0, live); live exceeds int.MaxValue only when the range spans most of the ints.</summary>
    private static long DrawSlot(GameRandom random, long live)
    {
        if (live <= int.MaxValue) return random.Range(0, (int)live);
        // live is at most 2^32 here, so a raw 32-bit draw is kept when it falls inside: at least half do.
        while (true)
        {
            uint x = random.NextUInt();
            if (x < live) return x;
        }
    }
}
