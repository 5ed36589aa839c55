namespace Korv;

/// <summary>
/// The neighbouring markets the player's market is ranked among: a fixed roster of shopkeepers, each
/// with a starting score and a daily growth, so the board is the same on every machine for a given date
/// and the neighbours keep selling slowly while the player is away. The scores run from a market that
/// has barely opened to one that has sold for months, so a new player starts near the bottom and climbs.
/// </summary>
public static class NeighbourMarkets
{
    /// <summary>The day the neighbours' scores are counted from.</summary>
    public static readonly DateTime Epoch = new(2026, 1, 1);

    public readonly record struct Neighbour(string Id, string Name, int StartScore, int PerDay, int PortraitIndex);

    // Names any language can read; the shopkeeper's portrait stands beside each on the board.
    public static readonly Neighbour[] Roster =
    [
        new("n01", "Mimi", 120, 9, 1),
        new("n02", "Bruno", 260, 14, 3),
        new("n03", "Lola", 480, 20, 7),
        new("n04", "Teddy", 750, 26, 9),
        new("n05", "Kiki", 1100, 35, 13),
        new("n06", "Otto", 1600, 45, 16),
        new("n07", "Nina", 2300, 60, 2),
        new("n08", "Pip", 3200, 75, 5),
        new("n09", "Rosa", 4400, 95, 10),
        new("n10", "Max", 6000, 120, 12),
        new("n11", "Luna", 8200, 150, 15),
        new("n12", "Benny", 11000, 190, 0),
        new("n13", "Coco", 15000, 240, 4),
        new("n14", "Finn", 20000, 300, 6),
        new("n15", "Ivy", 27000, 380, 8),
        new("n16", "Milo", 36000, 470, 11),
        new("n17", "Zara", 48000, 580, 14),
        new("n18", "Toto", 64000, 720, 17),
        new("n19", "Gigi", 85000, 900, 3),
    ];

    /// <summary>Days (with their fraction) since <see cref="Epoch"/>; never negative.</summary>
    public static double DaysSinceEpoch(DateTime now) => Math.Max(0.0, (now - Epoch).TotalDays);

    /// <summary>
    /// A neighbour's score on a date: its start, its daily growth, and a small steady lean of its own
    /// (some days a shop sells a little more), never below the start and never falling as time passes.
    /// </summary>
    public static long ScoreAt(in Neighbour n, DateTime now)
    {
        double days = DaysSinceEpoch(now);
        // A lean of up to a fifth of the daily growth, fixed per shop, keeps the neighbours from moving in lockstep.
        double lean = 1.0 + (Stable(n.Id) % 21 - 10) / 50.0;
        return n.StartScore + (long)Math.Floor(days * n.PerDay * lean);
    }

    /// <summary>A hash that is the same in every run (string hash codes are not).</summary>
    private static int Stable(string s)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char ch in s) h = (h ^ ch) * 16777619;
            return h & 0x7FFFFFFF;
        }
    }
}
