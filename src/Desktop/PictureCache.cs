using System.Numerics;
using Korv.Engine;
using Raylib_cs;

namespace Korv.Desktop;

/// <summary>
/// Keeps drawables that change rarely as pictures in one atlas texture: each is rendered once (at twice
/// its on-screen size, which also smooths its edges) and then drawn as one quad while its version and
/// size hold, and all of them draw in one batch. Renders happen between frames, a limited number at a
/// time so that a screen full of new pictures does not stall one frame; until its picture is ready a
/// drawable is drawn directly. Pictures unused for a while give their space back, and the atlas itself
/// is as large as what is kept: it grows when full and goes when nothing is kept.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const float Supersample = 2f;
    private const float AnimatedSupersample = 1.4f;
    /// <summary>The largest side a kept picture may take in the atlas, in pixels.</summary>
    private const int LargeSide = AtlasPages.MaxSide / 2;
    private const int PaddingPixels = 3;
    /// <summary>Pixels kept clear around every picture in the atlas, so that filtering at a picture's edge
    /// finds its own (clear) edge and never a neighbour's pixels or what an earlier picture left there.</summary>
    private const int GutterPixels = 2;
    private const int RendersPerFrame = 32;
    private const int EvictAfterFrames = 240;
    /// <summary>An atlas that is full with less than this share of its area in use is cut into pieces,
    /// not too small: it starts over instead of growing.</summary>
    private const float StartOverBelow = 0.5f;
    /// <summary>Frames after a start over in which being full again means the atlas is too small.</summary>
    private const int StartOverAgainAfter = 60;
    /// <summary>Frames between giving an atlas's texture back and making the next: the driver lets go of
    /// a texture's memory only once the frames drawn with it (or into it) are through.</summary>
    private const int FramesWithoutAtlas = 3;

    private sealed class Entry
    {
        public Rectangle Slot;
        public bool HasSlot;
        public bool Ready;
        public long Version;
        public float Scale;
        public PictureInfo Info;
        public int PixelWidth, PixelHeight;
        public long LastUsedFrame;
        public bool Queued;
        /// <summary>Times this picture was made: what the screen shows of it changes with each.</summary>
        public long Made;
        public PictureInfo WantedInfo;
        public float WantedScale;
    }

    private readonly Dictionary<Drawable, Entry> _entries = new();
    private readonly List<Drawable> _queue = new();
    private readonly List<Drawable> _evict = new();
    private PictureAtlas? _atlas;
    /// <summary>The least size the next atlas is made at (the one after an outgrown atlas).</summary>
    private (int w, int h) _nextAtLeast = AtlasPages.Smallest;
    /// <summary>The first frame a new atlas may be made in: see <see cref="Drop"/>.</summary>
    private long _noAtlasBefore;
    /// <summary>The last frame the atlas started over in.</summary>
    private long _startedOver = long.MinValue / 2;
    private long _frame;

    public int Count => _entries.Count;
    /// <summary>Where the atlas's sizes are told (a line each time one is made or given back).</summary>
    public Log? Log { get; set; }
    /// <summary>Pictures rendered into the atlas since start (for the frame statistics).</summary>
    public long RendersTotal { get; private set; }

    /// <summary>Draws the kept picture of a drawable; false when it has none yet (draw it directly).</summary>
    public bool TryDraw(Drawable d, in PictureInfo info, in Matrix3x2 m, float alpha, Korv.Engine.Color tint)
    {
        if (!Want(d, info, m, out Entry? e)) return false;
        Blit(e, alpha, tint);
        return true;
    }

    /// <summary>What is shown for a drawable's picture drawn now: 0 while it would be drawn directly, else a
    /// number that changes with every making of its picture. Asking counts as using it, and a picture whose
    /// version or size moved on is made again, as when drawn.</summary>
    public long Stamp(Drawable d, in PictureInfo info, in Matrix3x2 m) => Want(d, info, m, out Entry? e) ? e.Made : 0;

    /// <summary>Marks the picture used and queues it to be made when its version or size moved on; true
    /// with its entry when what is kept can be shown meanwhile.</summary>
    private bool Want(Drawable d, in PictureInfo info, in Matrix3x2 m, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Entry? e)
    {
        e = null;
        float onScreen = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        // Moving figures are rendered again many times a second and seen in motion: a finer grain would
        // cost more than it shows.
        float scale = onScreen * (info.Animated ? AnimatedSupersample : Supersample);
        if (info.Width <= 0 || info.Height <= 0 || scale <= 0) return false;
        // A picture as large as the screen (a scene's backdrop) is kept at the screen's own grain: drawn
        // straight every frame it would cost most of the frame, and it is too large to keep finer.
        if (info.Width * scale > LargeSide || info.Height * scale > LargeSide) scale = onScreen;
        if (info.Width * scale > LargeSide || info.Height * scale > LargeSide) return false;

        if (!_entries.TryGetValue(d, out e))
        {
            e = new Entry();
            _entries[d] = e;
        }
        e.LastUsedFrame = _frame;
        bool sizeOk = e.Ready && scale >= e.Scale * 0.85f && scale <= e.Scale * 1.18f &&
                      e.Info.Width == info.Width && e.Info.Height == info.Height;
        if (!sizeOk || e.Version != info.Version)
        {
            e.WantedInfo = info;
            e.WantedScale = scale;
            if (!e.Queued) { e.Queued = true; _queue.Add(d); }
            // A picture of the right size but an older version is shown for the frame or two until the
            // new one is ready; a picture of the wrong size is not.
            if (!sizeOk) return false;
        }
        return true;
    }

    /// <summary>Renders waiting pictures into the atlas and frees unused ones. Called outside any drawing.</summary>
    public void RenderPending(RaylibCanvas canvas)
    {
        _frame++;
        if (_frame % 30 == 0) Evict();
        if (_queue.Count == 0) return;
        if (_atlas == null)
        {
            if (_frame < _noAtlasBefore) return;
            // The pictures waiting choose the atlas's size: room for all of them.
            _atlas = new PictureAtlas(SizeFor(_nextAtLeast, 0, 0));
            Log?.Info($"pictures: atlas {_atlas.Width}x{_atlas.Height}");
        }
        int done = 0;
        Raylib.BeginTextureMode(_atlas.Target);
        int i = 0;
        while (i < _queue.Count && done < RendersPerFrame)
        {
            Drawable d = _queue[i++];
            if (!_entries.TryGetValue(d, out Entry? e)) continue;
            e.Queued = false;
            if (d.IsDestroyed) continue;
            if (Render(canvas, d, e)) { done++; RendersTotal++; }
            // Outgrown: a larger atlas is made from the next frame on (drawing has ended with the old one).
            if (_atlas == null) break;
        }
        if (_atlas != null) Raylib.EndTextureMode();
        _queue.RemoveRange(0, i);
    }

    private bool Render(RaylibCanvas canvas, Drawable d, Entry e)
    {
        PictureInfo info = e.WantedInfo;
        float s = e.WantedScale;
        (int w, int h) = PixelSize(info, s);
        int slotW = w + GutterPixels * 2, slotH = h + GutterPixels * 2;
        if (!e.HasSlot || PictureAtlas.SlotSize(slotW, slotH) != ((int)e.Slot.Width, (int)e.Slot.Height))
        {
            if (e.HasSlot) { _atlas!.Free(e.Slot); e.HasSlot = false; e.Ready = false; }
            if (!_atlas!.TryAllocate(slotW, slotH, out e.Slot))
            {
                // Full: a larger atlas while there is one. Cut into pieces by pictures of sizes no longer
                // used (a scene zooming in, a window resized), or at the largest: start it over, unless it
                // started over a moment ago (then its shelves plainly do not take these pictures). Either
                // way the pictures on screen are drawn directly until they are rendered again.
                bool cut = _atlas.UsedArea + (long)slotW * slotH <= AtlasPages.Area(_atlas.Size) * StartOverBelow &&
                           _frame - _startedOver > StartOverAgainAfter;
                if (!AtlasPages.IsLargest(_atlas.Size) && !cut)
                {
                    Raylib.EndTextureMode();
                    Drop(AtlasPages.Next(_atlas.Size));
                    return false;
                }
                StartOver();
                _startedOver = _frame;
                if (!_atlas.TryAllocate(slotW, slotH, out e.Slot)) return false;
            }
            e.HasSlot = true;
        }
        int sx = (int)e.Slot.X + GutterPixels, sy = (int)e.Slot.Y + GutterPixels;
        // Clear the whole slot, gutter included: the scissor limits the clear as well as the drawing.
        Raylib.BeginScissorMode((int)e.Slot.X, (int)e.Slot.Y, (int)e.Slot.Width, (int)e.Slot.Height);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.EndScissorMode();
        // The picture may paint inside its own rectangle less its outermost ring of pixels: that ring
        // stays clear like the gutter around it, so the gutter is the picture's edge drawn outwards and
        // filtering there finds the same clear pixels whichever side it reaches.
        Raylib.BeginScissorMode(sx + 1, sy + 1, w - 2, h - 2);
        Matrix3x2 toSlot = Matrix3x2.CreateTranslation(-info.X, -(info.Y + info.Height)) * Matrix3x2.CreateScale(s, -s) *
                           Matrix3x2.CreateTranslation(sx + PaddingPixels, sy + PaddingPixels);
        canvas.BeginFrame();
        d.Draw(canvas, toSlot, 1f);
        canvas.EndFrame();
        Raylib.EndScissorMode();
        e.Ready = true;
        e.Made++;
        e.Version = info.Version;
        e.Info = info;
        e.Scale = s;
        e.PixelWidth = w;
        e.PixelHeight = h;
        return true;
    }

    private void Blit(Entry e, float alpha, Korv.Engine.Color tint)
    {
        Texture2D tex = _atlas!.Target.Texture;
        // Sampled from the centres of the picture's outermost pixels inwards, never between them and the
        // next ones out: however the quad is scaled or shifted, filtering stays inside the picture. The
        // quad shrinks by the same half pixel, so the picture keeps its place and size on screen.
        const float Half = 0.5f;
        float px = e.Slot.X + GutterPixels, py = e.Slot.Y + GutterPixels;
        // Render textures are stored bottom-up: the slot's rows count from the atlas's far edge.
        var source = new Rectangle(px + Half, _atlas.Height - py - e.PixelHeight + Half, e.PixelWidth - 2 * Half, e.PixelHeight - 2 * Half);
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
    /// The atlas size, at least <paramref name="atLeast"/>, for every picture kept or waiting to be made
    /// and one more slot of the given pixels: each counted at the slot it has or the one it waits for.
    /// </summary>
    private (int w, int h) SizeFor((int w, int h) atLeast, int slotW, int slotH)
    {
        (int maxW, int maxH) = PictureAtlas.SlotSize(slotW, slotH);
        long area = slotW > 0 ? (long)maxW * maxH : 0;
        foreach (Entry e in _entries.Values)
        {
            int w, h;
            if (e.Queued)
            {
                (int pw, int ph) = PixelSize(e.WantedInfo, e.WantedScale);
                (w, h) = PictureAtlas.SlotSize(pw + GutterPixels * 2, ph + GutterPixels * 2);
            }
            else if (e.HasSlot) (w, h) = ((int)e.Slot.Width, (int)e.Slot.Height);
            else continue;
            area += (long)w * h;
            maxW = Math.Max(maxW, w);
            maxH = Math.Max(maxH, h);
        }
        return AtlasPages.For(area, maxW, maxH, atLeast);
    }

    /// <summary>
    /// Gives the atlas's texture back; every picture is made again when next drawn, in a new atlas at
    /// least <paramref name="atLeast"/> large. That one is made a few frames later, when the driver has let go
    /// of the old texture's memory, so the two are never held at once.
    /// </summary>
    private void Drop((int w, int h) atLeast)
    {
        Log?.Info($"pictures: atlas {_atlas!.Width}x{_atlas.Height} given back");
        _atlas!.Dispose();
        _atlas = null;
        StartOver();
        _nextAtLeast = atLeast;
        _noAtlasBefore = _frame + FramesWithoutAtlas;
    }

    private void StartOver()
    {
        _atlas?.Reset();
        foreach (Entry other in _entries.Values)
        {
            other.HasSlot = false;
            other.Ready = false;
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
            if (e.HasSlot) _atlas?.Free(e.Slot);
            _entries.Remove(d);
        }
        if (_atlas == null) return;
        // A scene that went leaves its space behind: nothing kept gives the texture back. A smaller atlas
        // for what is still kept would make every picture again and draw them shape by shape for the frames
        // in between, a stall in the middle of play, and it lowers no peak: the atlas keeps its size.
        if (_entries.Count == 0) Drop(AtlasPages.Smallest);
    }

    public void Dispose()
    {
        _entries.Clear();
        _atlas?.Dispose();
    }
}
