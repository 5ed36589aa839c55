using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// One page of kept pictures: a texture that holds many of them, so that they draw in one batch (a software
/// renderer pays per texture switch, not per quad). Its size is one of <see cref="AtlasPages"/>, chosen by
/// the cache for the pictures waiting when it is made. Space is handed out in slots rounded up to 32-pixel
/// steps, each as low on the page as the ones before leave room for; a freed slot is reused by the next
/// picture of its size.
/// </summary>
internal sealed class PictureAtlas : IDisposable
{
    private const int Step = 32;

    /// <summary>How high each 32-pixel column of the page is filled: a slot goes where the columns it
    /// spans are lowest, so pictures of mixed heights stack in the gaps beside tall ones.</summary>
    private readonly int[] _top;
    private readonly Dictionary<(int, int), Stack<Rectangle>> _free = new();

    /// <summary>An atlas of that size; without its texture it only hands out slots (for working out where
    /// pictures would go).</summary>
    public PictureAtlas((int w, int h) size, bool withTexture)
    {
        (Width, Height) = size;
        _top = new int[Math.Max(1, Width / Step)];
        if (!withTexture) return;
        Target = ColorRenderTexture.Load(Width, Height);
        // Not cleared as a whole: every slot is cleared before its picture is drawn, and nothing is ever
        // read outside a slot (clearing a large page took several milliseconds of the frame that made it).
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Bilinear);
    }

    public PictureAtlas((int w, int h) size) : this(size, withTexture: true) { }

    public int Width { get; }
    public int Height { get; }
    public (int w, int h) Size => (Width, Height);
    public RenderTexture2D Target { get; }
    /// <summary>The last frame a picture was drawn from this page.</summary>
    public long LastDrawn { get; set; }
    /// <summary>Pixels of the slots handed out and not freed.</summary>
    public long UsedArea { get; private set; }

    /// <summary>The slot size a picture of that many pixels takes.</summary>
    public static (int w, int h) SlotSize(int w, int h) => (RoundUp(w), RoundUp(h));

    public bool TryAllocate(int w, int h, out Rectangle slot)
    {
        (int sw, int sh) = SlotSize(w, h);
        slot = default;
        if (sw > Width || sh > Height) return false;
        if (_free.TryGetValue((sw, sh), out Stack<Rectangle>? stack) && stack.Count > 0)
        {
            slot = stack.Pop();
            UsedArea += (long)sw * sh;
            return true;
        }
        // The place along the top edge where the slot sits lowest (leftmost of equals).
        int span = sw / Step, bestColumn = -1, bestY = int.MaxValue;
        for (int c = 0; c + span <= _top.Length; c++)
        {
            int y = 0;
            for (int k = c; k < c + span; k++) y = Math.Max(y, _top[k]);
            if (y < bestY) { bestY = y; bestColumn = c; }
        }
        if (bestColumn < 0 || bestY + sh > Height) return false;
        for (int k = bestColumn; k < bestColumn + span; k++) _top[k] = bestY + sh;
        slot = new Rectangle(bestColumn * Step, bestY, sw, sh);
        UsedArea += (long)sw * sh;
        return true;
    }

    /// <summary>Forgets every slot (the pixels stay until they are drawn over).</summary>
    public void Reset()
    {
        Array.Clear(_top);
        _free.Clear();
        UsedArea = 0;
    }

    public void Free(Rectangle slot)
    {
        var key = ((int)slot.Width, (int)slot.Height);
        if (!_free.TryGetValue(key, out Stack<Rectangle>? stack)) _free[key] = stack = new Stack<Rectangle>();
        stack.Push(slot);
        UsedArea -= key.Item1 * (long)key.Item2;
    }

    private static int RoundUp(int v) => Math.Max(Step, (v + Step - 1) / Step * Step);

    public void Dispose()
    {
        if (Target.Id != 0) Raylib.UnloadRenderTexture(Target);
    }
}
