using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Keeps drawables that change rarely as pictures on atlas pages: each is rendered once (at twice its
/// on-screen size, which also smooths its edges) and then drawn as one quad while its version and size
/// hold, and the pictures of a page draw in one batch. Drawables that draw the same thing at the same grain
/// (told by <see cref="PictureKey"/>) share one picture. Renders happen between frames, a limited number at
/// a time so that a screen full of new pictures does not stall one frame; until its picture is ready a
/// drawable is drawn directly. Pictures unused for a while give their space back. Pages are added as the
/// pictures need them (the ones kept stay where they are), and a page that holds nothing goes.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const float Supersample = 2f;
    private const float AnimatedSupersample = 1.4f;
    private const int PaddingPixels = 3;
    /// <summary>Pixels kept clear around every picture in the atlas, so that filtering at a picture's edge
    /// finds its own (clear) edge and never a neighbour's pixels or what an earlier picture left there.</summary>
    private const int GutterPixels = 2;
    /// <summary>The largest side a kept picture may take, in pixels: its slot, padding and gutter
    /// included, fits the largest page.</summary>
    private const int LargeSide = AtlasPages.MaxSide - 2 * (PaddingPixels + GutterPixels);
    private const int RendersPerFrame = 32;
    private const int EvictAfterFrames = 240;
    /// <summary>Frames between giving a page's texture back and making another: the driver lets go of
    /// a texture's memory only once the frames drawn with it (or into it) are through.</summary>
    private const int FramesWithoutNewPage = 3;

    /// <summary>What a drawable asks of the cache.</summary>
    private sealed class Entry
    {
        /// <summary>The picture shown for it; null: drawn directly.</summary>
        public KeptPicture? Picture;
        /// <summary>The drawable's version when it took its picture.</summary>
        public long Version;
        public long LastUsedFrame;
        public bool Queued;
        public PictureInfo WantedInfo;
        public float WantedScale;
    }

    private readonly Dictionary<Drawable, Entry> _entries = new();
    private readonly Dictionary<ulong, KeptPicture> _pictures = new();
    private readonly Stack<KeptPicture> _spare = new();
    private readonly List<Drawable> _queue = new();
    private readonly List<Drawable> _evict = new();
    private readonly List<PictureAtlas> _pages = new();
    private readonly (long, bool)[] _pageChoice = new (long, bool)[AtlasPages.MostPages];
    private readonly PictureKey _key = new(0, 0);
    /// <summary>The page being drawn into (between BeginTextureMode and EndTextureMode), if any.</summary>
    private PictureAtlas? _drawingInto;
    /// <summary>The page the last slot was handed out on.</summary>
    private PictureAtlas? _lastPlaced;
    /// <summary>The first frame a new page may be made in: see <see cref="FramesWithoutNewPage"/>.</summary>
    private long _noPageBefore;
    private long _frame;
    /// <summary>Pictures made since start: each making's own number, what the screen shows changes with it.</summary>
    private long _makes;

    public int Count => _entries.Count;
    /// <summary>Where the pages are told (a line each time one is made or given back).</summary>
    public Log? Log { get; set; }
    /// <summary>Pictures rendered onto the pages since start (for the frame statistics).</summary>
    public long RendersTotal { get; private set; }

    /// <summary>Draws the kept picture of a drawable; false when it has none yet (draw it directly).</summary>
    public bool TryDraw(Drawable d, in PictureInfo info, in Matrix3x2 m, float alpha, Korv.Engine.Color tint)
    {
        if (!Want(d, info, m, out KeptPicture? p)) return false;
        Blit(p, alpha, tint);
        return true;
    }

    /// <summary>What is shown for a drawable's picture drawn now: 0 while it would be drawn directly, else a
    /// number that changes with every making of a picture. The renderer asks this of every picture on screen
    /// each frame, drawn or not: asking counts as using it (and its page), so a still window that draws
    /// nothing keeps it, and a picture whose version or size moved on is made again, as when drawn.</summary>
    public long Stamp(Drawable d, in PictureInfo info, in Matrix3x2 m)
    {
        if (!Want(d, info, m, out KeptPicture? p)) return 0;
        p.Page!.LastDrawn = _frame;
        return p.Made;
    }

    /// <summary>Marks the drawable's picture used and queues it to be made when its version or size moved
    /// on; true with the picture kept when that can be shown meanwhile.</summary>
    private bool Want(Drawable d, in PictureInfo info, in Matrix3x2 m, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out KeptPicture? shown)
    {
        shown = null;
        float onScreen = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        // Moving figures are rendered again many times a second and seen in motion: a finer grain would
        // cost more than it shows.
        float scale = onScreen * (info.Animated ? AnimatedSupersample : Supersample);
        if (info.Width <= 0 || info.Height <= 0 || scale <= 0) return false;
        // A picture as large as the screen (a scene's backdrop) is kept at the screen's own grain: drawn
        // straight every frame it would cost most of the frame, and it is too large to keep finer.
        if (info.Width * scale > LargeSide || info.Height * scale > LargeSide) scale = onScreen;
        if (info.Width * scale > LargeSide || info.Height * scale > LargeSide) return false;

        if (!_entries.TryGetValue(d, out Entry? e))
        {
            e = new Entry();
            _entries[d] = e;
        }
        e.LastUsedFrame = _frame;
        KeptPicture? p = e.Picture;
        bool sizeOk = p != null && p.Ready && scale >= p.Scale * 0.85f && scale <= p.Scale * 1.18f &&
                      p.Info.Width == info.Width && p.Info.Height == info.Height;
        if (!sizeOk || e.Version != info.Version)
        {
            e.WantedInfo = info;
            e.WantedScale = scale;
            if (!e.Queued) { e.Queued = true; _queue.Add(d); }
            // A picture of the right size but an older version is shown for the frame or two until the
            // new one is ready; a picture of the wrong size is not.
            if (!sizeOk) return false;
        }
        shown = p!;
        return true;
    }

    /// <summary>Renders waiting pictures onto the pages and frees unused ones. Called outside any drawing.</summary>
    public void RenderPending(RaylibCanvas canvas)
    {
        _frame++;
        if (_frame % 30 == 0) Evict();
        if (_queue.Count == 0) return;
        _key.Width = canvas.Width;
        _key.Height = canvas.Height;
        int done = 0;
        int i = 0;
        while (i < _queue.Count && done < RendersPerFrame)
        {
            Drawable d = _queue[i++];
            if (!_entries.TryGetValue(d, out Entry? e)) continue;
            e.Queued = false;
            if (d.IsDestroyed) continue;
            if (Take(canvas, d, e)) { done++; RendersTotal++; }
        }
        DrawInto(null);
        _queue.RemoveRange(0, i);
    }

    /// <summary>
    /// Gives the drawable the picture of what it draws now: one kept already (another drawable's, or its
    /// own made again after its page started over) or a new one. True when a picture was rendered.
    /// </summary>
    private bool Take(RaylibCanvas canvas, Drawable d, Entry e)
    {
        PictureInfo info = e.WantedInfo;
        float s = e.WantedScale;
        ulong key = _key.Of(d, info, ToSlot(info, s, 0, 0));
        if (e.Picture != null && e.Picture.Key != key) Leave(e);
        if (e.Picture == null)
        {
            if (!_pictures.TryGetValue(key, out KeptPicture? shared))
            {
                shared = _spare.Count > 0 ? _spare.Pop() : new KeptPicture();
                shared.Begin(key, info, s);
                _pictures[key] = shared;
            }
            shared.Users++;
            e.Picture = shared;
        }
        e.Version = info.Version;
        KeptPicture p = e.Picture;
        if (p.Ready) return false;
        return Render(canvas, d, p);
    }

    /// <summary>Lets go of a drawable's picture; the last to let go frees its slot.</summary>
    private void Leave(Entry e)
    {
        KeptPicture p = e.Picture!;
        e.Picture = null;
        if (--p.Users > 0) return;
        p.Page?.Free(p.Slot);
        _pictures.Remove(p.Key);
        p.Forget();
        _spare.Push(p);
    }

    /// <summary>The matrix that draws a picture into the slot whose corner is at that pixel.</summary>
    private static Matrix3x2 ToSlot(in PictureInfo info, float s, int sx, int sy) =>
        Matrix3x2.CreateTranslation(-info.X, -(info.Y + info.Height)) * Matrix3x2.CreateScale(s, -s) *
        Matrix3x2.CreateTranslation(sx + PaddingPixels, sy + PaddingPixels);

    private bool Render(RaylibCanvas canvas, Drawable d, KeptPicture p)
    {
        PictureInfo info = p.Info;
        float s = p.Scale;
        (int w, int h) = PixelSize(info, s);
        int slotW = w + GutterPixels * 2, slotH = h + GutterPixels * 2;
        if (p.Page == null)
        {
            // Until it has a slot the picture is drawn directly (and asked for again while on screen).
            if (!Place(slotW, slotH, out Rectangle slot, out PictureAtlas? page)) return false;
            p.Slot = slot;
            p.Page = page;
        }
        DrawInto(p.Page);
        int sx = (int)p.Slot.X + GutterPixels, sy = (int)p.Slot.Y + GutterPixels;
        // Clear the whole slot, gutter included: the scissor limits the clear as well as the drawing.
        Raylib.BeginScissorMode((int)p.Slot.X, (int)p.Slot.Y, (int)p.Slot.Width, (int)p.Slot.Height);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndScissorMode();
        // The picture may paint inside its own rectangle less its outermost ring of pixels: that ring
        // stays clear like the gutter around it, so the gutter is the picture's edge drawn outwards and
        // filtering there finds the same clear pixels whichever side it reaches.
        Raylib.BeginScissorMode(sx + 1, sy + 1, w - 2, h - 2);
        canvas.BeginFrame();
        d.Draw(canvas, ToSlot(info, s, sx, sy), 1f);
        canvas.EndFrame();
        Raylib.EndScissorMode();
        p.Ready = true;
        p.Made = ++_makes;
        p.PixelWidth = w;
        p.PixelHeight = h;
        return true;
    }

    private void Blit(KeptPicture e, float alpha, Korv.Engine.Color tint)
    {
        PictureAtlas page = e.Page!;
        page.LastDrawn = _frame;
        Texture2D tex = page.Target.Texture;
        // Sampled from the centres of the picture's outermost pixels inwards, never between them and the
        // next ones out: however the quad is scaled or shifted, filtering stays inside the picture. The
        // quad shrinks by the same half pixel, so the picture keeps its place and size on screen.
        const float Half = 0.5f;
        float px = e.Slot.X + GutterPixels, py = e.Slot.Y + GutterPixels;
        // Render textures are stored bottom-up: the slot's rows count from the atlas's far edge.
        var source = new Rectangle(px + Half, page.Height - py - e.PixelHeight + Half, e.PixelWidth - 2 * Half, e.PixelHeight - 2 * Half);
        float inset = (PaddingPixels - Half) / e.Scale;
        float w = source.Width / e.Scale, h = source.Height / e.Scale;
        // Placed from the picture's top edge, where it was drawn into the slot (its pixel rows run down
        // from there; the last row is a part-filled one).
        var dest = new Rectangle(e.Info.X - inset, e.Info.Y + e.Info.Height + inset - h, w, h);
        // The frame draws premultiplied, so fading a picture scales all four channels, and a tint's colour
        // is carried premultiplied by its own opacity too.
        float a = Math.Clamp(alpha * tint.A / 255f, 0f, 1f);
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0f, new Raylib_cs.Color(
            (byte)(tint.R * a), (byte)(tint.G * a), (byte)(tint.B * a), (byte)(255f * a)));
    }

    /// <summary>The pixels a picture takes in the atlas at that scale, its padding included (not its gutter).</summary>
    private static (int w, int h) PixelSize(in PictureInfo info, float scale) =>
        ((int)MathF.Ceiling(info.Width * scale) + PaddingPixels * 2, (int)MathF.Ceiling(info.Height * scale) + PaddingPixels * 2);

    /// <summary>
    /// A slot of that many pixels on a page: on one with room; else on an idle page started over (or, with
    /// every page made, the one least lately drawn from); else on a new page sized for it and the pictures
    /// still waiting for a slot. False when none can be had this frame.
    /// </summary>
    private bool Place(int slotW, int slotH, out Rectangle slot, out PictureAtlas? page)
    {
        // The page the last picture went to first: pictures asked for one after another are drawn one after
        // another, and on one page they draw in one batch.
        if (_lastPlaced != null && _lastPlaced.TryAllocate(slotW, slotH, out slot)) { page = _lastPlaced; return true; }
        foreach (PictureAtlas p in _pages)
            if (p.TryAllocate(slotW, slotH, out slot)) { page = _lastPlaced = p; return true; }
        (int sw, int sh) = PictureAtlas.SlotSize(slotW, slotH);
        for (int i = 0; i < _pages.Count; i++) _pageChoice[i] = (_pages[i].LastDrawn, sw <= _pages[i].Width && sh <= _pages[i].Height);
        int again = AtlasPages.ToStartOver(_pageChoice.AsSpan(0, _pages.Count), _frame);
        if (again >= 0)
        {
            page = _pages[again];
            StartOver(page);
            if (page.TryAllocate(slotW, slotH, out slot)) { _lastPlaced = page; return true; }
        }
        else if (_pages.Count < AtlasPages.MostPages && _frame >= _noPageBefore)
        {
            // Made outside any drawing into a page (making a texture binds its own framebuffer).
            DrawInto(null);
            page = new PictureAtlas(SizeFor(slotW, slotH));
            page.LastDrawn = _frame;
            _pages.Add(page);
            Log?.Info($"pictures: page {page.Width}x{page.Height} made, {_pages.Count} in all");
            if (page.TryAllocate(slotW, slotH, out slot)) { _lastPlaced = page; return true; }
        }
        slot = default;
        page = null;
        return false;
    }

    /// <summary>Begins drawing into that page (null: into none), ending the drawing into another.</summary>
    private void DrawInto(PictureAtlas? page)
    {
        if (page == _drawingInto) return;
        if (_drawingInto != null) Raylib.EndTextureMode();
        if (page != null) Raylib.BeginTextureMode(page.Target);
        _drawingInto = page;
    }

    /// <summary>
    /// The page size for one more slot of the given pixels and every picture waiting without a slot (each
    /// counted at the slot it waits for, drawables that will share counted apart): the pictures already kept
    /// stay on their pages.
    /// </summary>
    private (int w, int h) SizeFor(int slotW, int slotH)
    {
        (int maxW, int maxH) = PictureAtlas.SlotSize(slotW, slotH);
        long area = (long)maxW * maxH;
        foreach (Entry e in _entries.Values)
        {
            if (!e.Queued || e.Picture is { Page: not null }) continue;
            (int pw, int ph) = PixelSize(e.WantedInfo, e.WantedScale);
            (int w, int h) = PictureAtlas.SlotSize(pw + GutterPixels * 2, ph + GutterPixels * 2);
            area += (long)w * h;
            maxW = Math.Max(maxW, w);
            maxH = Math.Max(maxH, h);
        }
        return AtlasPages.For(area, maxW, maxH, AtlasPages.Smallest);
    }

    /// <summary>Forgets every slot of a page: its pictures are made again when next drawn.</summary>
    private void StartOver(PictureAtlas page)
    {
        page.Reset();
        foreach (KeptPicture p in _pictures.Values)
        {
            if (p.Page != page) continue;
            p.Page = null;
            p.Ready = false;
        }
    }

    private void Evict()
    {
        _evict.Clear();
        foreach (KeyValuePair<Drawable, Entry> kv in _entries)
            if (_frame - kv.Value.LastUsedFrame > EvictAfterFrames || kv.Key.IsDestroyed) _evict.Add(kv.Key);
        foreach (Drawable d in _evict)
        {
            Entry e = _entries[d];
            if (e.Picture != null) Leave(e);
            _entries.Remove(d);
        }
        // A page that holds nothing gives its texture back (a scene that went leaves its pages empty).
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            PictureAtlas page = _pages[i];
            if (page.UsedArea > 0) continue;
            _pages.RemoveAt(i);
            page.Dispose();
            if (_lastPlaced == page) _lastPlaced = null;
            _noPageBefore = _frame + FramesWithoutNewPage;
            Log?.Info($"pictures: page {page.Width}x{page.Height} given back, {_pages.Count} in all");
        }
    }

    public void Dispose()
    {
        _entries.Clear();
        _pictures.Clear();
        DrawInto(null);
        foreach (PictureAtlas page in _pages) page.Dispose();
        _pages.Clear();
    }
}
