namespace Korv.Desktop;

/// <summary>
/// The sizes the picture atlas comes in: a scene with few pictures keeps them in a small texture, one with
/// many in a larger one, up to <see cref="MaxSide"/> square. Each size holds twice the one before it
/// (1024², 2048×1024, 2048², 4096×2048, 4096²), and every side is a power of two, so a picture's texel
/// positions read the same whichever size holds it.
/// </summary>
internal static class AtlasPages
{
    public const int MinSide = 1024;
    public const int MaxSide = 4096;
    /// <summary>Share of a size's area its shelves are trusted to fill when a size is chosen for pictures
    /// still to come: shelves of mixed heights leave gaps, and a size chosen too tight is outgrown at once.</summary>
    public const float Fill = 0.75f;

    public static (int w, int h) Smallest => (MinSide, MinSide);
    public static (int w, int h) Largest => (MaxSide, MaxSide);

    public static bool IsLargest((int w, int h) page) => page.w >= MaxSide && page.h >= MaxSide;

    /// <summary>The size after this one (the largest stays the largest).</summary>
    public static (int w, int h) Next((int w, int h) page)
    {
        if (IsLargest(page)) return Largest;
        return page.w <= page.h ? (Math.Min(MaxSide, page.w * 2), page.h) : (page.w, Math.Min(MaxSide, page.h * 2));
    }

    /// <summary>
    /// The smallest size, no smaller than <paramref name="atLeast"/>, that takes a slot of the given sides
    /// and holds <paramref name="area"/> pixels of slots at the trusted fill; the largest size when none does.
    /// </summary>
    public static (int w, int h) For(long area, int slotW, int slotH, (int w, int h) atLeast)
    {
        (int w, int h) page = atLeast;
        while (!IsLargest(page) && (page.w < slotW || page.h < slotH || (long)page.w * page.h * Fill < area)) page = Next(page);
        return page;
    }

    public static long Area((int w, int h) page) => (long)page.w * page.h;
}
