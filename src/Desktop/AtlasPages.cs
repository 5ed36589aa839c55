namespace Korv.Desktop;

/// <summary>
/// The pages kept pictures live on: textures of a few sizes (1024², 2048×1024, 2048², each holding twice
/// the one before), as many as the scene's pictures need up to <see cref="MostPages"/>. A scene with few
/// pictures keeps them on one small page; a busy one adds pages as its pictures come, so its memory follows
/// what it keeps in steps of one page, and growing never makes the pictures already kept again. Every side
/// is a power of two, so a picture's texel positions read the same whichever page holds it.
/// </summary>
internal static class AtlasPages
{
    public const int MinSide = 1024;
    public const int MaxSide = 2048;
    /// <summary>The most pages at once (64 MB of pictures): past it the page least lately drawn from starts over.</summary>
    public const int MostPages = 4;
    /// <summary>Share of a size's area its shelves are trusted to fill when a size is chosen for pictures
    /// still to come: slots of mixed heights leave gaps, and a size chosen too tight is outgrown at once.</summary>
    public const float Fill = 0.75f;
    /// <summary>A page nothing was drawn from for this many frames holds pictures of a scene that went
    /// (or ones long off screen): it is started over for new pictures before another page is made.</summary>
    public const int IdleFrames = 30;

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

    /// <summary>
    /// Which page a picture that fits on none goes to by starting that page over: one idle for
    /// <see cref="IdleFrames"/> while pages may still be added, else (all pages made) the one least lately
    /// drawn from. -1: make a new page (or, with every page made and each drawn from this frame, none).
    /// Only pages whose size takes the slot count.
    /// </summary>
    public static int ToStartOver(ReadOnlySpan<(long lastDrawn, bool takesSlot)> pages, long frame)
    {
        int oldest = -1;
        for (int i = 0; i < pages.Length; i++)
            if (pages[i].takesSlot && (oldest < 0 || pages[i].lastDrawn < pages[oldest].lastDrawn)) oldest = i;
        if (oldest < 0) return -1;
        if (frame - pages[oldest].lastDrawn > IdleFrames) return oldest;
        return pages.Length >= MostPages && pages[oldest].lastDrawn < frame ? oldest : -1;
    }
}
