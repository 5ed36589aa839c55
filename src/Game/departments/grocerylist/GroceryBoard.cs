using Korv.Engine;

namespace Korv;

/// <summary>
/// How the grocery list's board is drawn: each line a kind not yet on the board and a count of 1 to 3.
/// A first draw that repeats a kind is drawn again from the kinds not yet on the board, so the board never
/// holds a kind twice and never keeps drawing, however small the catalogue.
/// </summary>
public static class GroceryBoard
{
    /// <summary>
    /// Fills <paramref name="kinds"/> and <paramref name="counts"/> with up to <paramref name="lines"/>
    /// lines from a catalogue of <paramref name="kindCount"/> kinds (fewer lines when the kinds run out).
    /// </summary>
    public static void Draw(GameRandom random, int kindCount, int lines, int countLimit, List<int> kinds, List<int> counts)
    {
        kinds.Clear();
        counts.Clear();
        for (int i = 0; i < lines; i++)
        {
            if (kinds.Count >= kindCount) return;
            int kind = random.Range(0, kindCount);
            if (kinds.Contains(kind)) kind = DrawUnused(random, kindCount, kinds);
            kinds.Add(kind);
            counts.Add(random.Range(1, countLimit));
        }
    }

    /// <summary>A uniform draw among the kinds not yet in the list (the caller makes sure one is left).</summary>
    private static int DrawUnused(GameRandom random, int kindCount, List<int> used)
    {
        int pick = random.Range(0, kindCount - used.Count);
        for (int k = 0; k < kindCount; k++)
        {
            if (used.Contains(k)) continue;
            if (pick-- == 0) return k;
        }
        return 0;
    }
}
