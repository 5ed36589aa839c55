namespace Korv.Desktop;

/// <summary>The letters the font atlas holds: Basic Latin, Latin-1, Latin Extended-A and common punctuation.</summary>
internal static class FontCodepoints
{
    public static int[] All()
    {
        var list = new List<int>(512);
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        foreach (int c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x2022, 0x2122 }) list.Add(c);
        return list.ToArray();
    }
}
