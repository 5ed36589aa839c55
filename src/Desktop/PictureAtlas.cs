using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// One page of kept pictures: a texture that holds many of them, so that they draw in one batch (a software
/// renderer pays per texture switch, not per quad). Its size is one of <see cref="AtlasPages"/>, chosen by
/// the cache for the pictures waiting when it is made. Space is handed out in slots rounded up to 32-pixel
/// steps, on shelves a little taller at most; a freed slot is reused by the next picture of its size.
/// </summary>
internal sealed class PictureAtlas : IDisposable
{
    private const int Step = 32;

    private sealed class Shelf
    {
        public int Y, Height, X;
    }

    private readonly List<Shelf> _shelves = new();
    private readonly Dictionary<(int, int), Stack<Rectangle>> _free = new();
    private int _nextShelfY;

    /// <summary>An atlas of that size; without its texture it only hands out slots (for working out where
    /// pictures would go).</summary>
    public PictureAtlas((int w, int h) size, bool withTexture)
    {
        (Width, Height) = size;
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
        // The lowest shelf the picture fits on, if it wastes little height: a shelf per exact height
        // would fill the atlas with half-empty rows long before its area is used.
        Shelf? best = null;
        foreach (Shelf s in _shelves)
        {
            if (s.Height < sh || s.Height > sh + sh / 2 + Step || s.X + sw > Width) continue;
            if (best == null || s.Height < best.Height) best = s;
        }
        if (best != null)
        {
            slot = new Rectangle(best.X, best.Y, sw, sh);
            best.X += sw;
            UsedArea += (long)sw * sh;
            return true;
        }
        if (_nextShelfY + sh > Height) return false;
        var shelf = new Shelf { Y = _nextShelfY, Height = sh, X = sw };
        _nextShelfY += sh;
        _shelves.Add(shelf);
        slot = new Rectangle(0, shelf.Y, sw, sh);
        UsedArea += (long)sw * sh;
        return true;
    }

    /// <summary>Forgets every slot (the pixels stay until they are drawn over).</summary>
    public void Reset()
    {
        _shelves.Clear();
        _free.Clear();
        _nextShelfY = 0;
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
