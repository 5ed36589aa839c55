using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Collects the visible drawables of the active scene and the survivors, sorts them and emits them to
/// the canvas: bars, the scene background inside the 16:9 view, world content through the camera, then
/// the UI canvas. Buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed partial class SceneRenderer
{
    private struct Item
    {
        public ulong Key;
        public Drawable Drawable;
        public Vector4 Clip; // x, y, w, h in window pixels; w < 0: no clip
        public ClipShape Shape;
        public bool HasShape;
        public Vector4 Bounds; // window pixels the drawable paints this frame (partial redraws only)
        // Worked out once a frame, however many parts of the window it is drawn in.
        public Matrix3x2 M;
        public float Alpha;
        public PictureInfo Picture;
        public bool Kept;
        public byte State;
    }

    private const byte Shown = 0, Hidden = 1, Culled = 2;

    // A delegate made once: sorting through an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<Item> ByKey = static (a, b) => a.Key.CompareTo(b.Key);
    private Item[] _items = new Item[256];
    private int _count;
    private readonly TintingCanvas _tinting = new();
    private int _traversal;

    public Color LetterboxColor { get; set; } = Color.Hex("#2A2020");
    public int LastDrawCount => _count;
    /// <summary>Drawables of the last frame skipped because they lay wholly outside the view.</summary>
    public int LastCulledCount => _culled;
    /// <summary>Drawables of the last frame drawn shape by shape rather than as a kept picture.</summary>
    public int LastDirectCount => _direct;
    private int _culled, _direct;

    /// <summary>Draws the whole frame.</summary>
    public void Render(Runtime rt, ICanvas canvas)
    {
        Collect(rt);
        _partial = false;
        Emit(rt, canvas, new Vector4(0, 0, -1, -1));
    }

    /// <summary>Gathers the visible drawables of the active scene and the survivors, in drawing order.</summary>
    private void Collect(Runtime rt)
    {
        _count = 0;
        _culled = 0;
        _direct = 0;
        _traversal = 0;
        var none = new Vector4(0, 0, -1, -1);
        Viewport vp = rt.Viewport;
        Matrix3x2 world = WorldToScreen(rt, vp);
        Gather(rt.Scenes.Active.Root, world, false, 0, 0, none, default, false);
        Gather(rt.Scenes.Persistent.Root, world, false, 0, 0, none, default, false);
        Matrix3x2 ui = vp.UiToScreen;
        Gather(rt.Scenes.Active.UiRoot, ui, true, 0, 0, none, default, false);
        Gather(rt.Scenes.Persistent.UiRoot, ui, true, 0, 0, none, default, false);
        _items.AsSpan(0, _count).Sort(ByKey);
    }

    /// <summary>
    /// Draws the collected drawables within a window-pixel area (all of the window when its width is
    /// negative): the bars, the scene's background, then each drawable that reaches into the area.
    /// </summary>
    private void Emit(Runtime rt, ICanvas canvas, Vector4 area)
    {
        Viewport vp = rt.Viewport;
        canvas.SetTransform(Matrix3x2.Identity);
        bool limited = area.Z >= 0;
        if (limited) canvas.PushClip(area.X, area.Y, area.Z, area.W);
        Scene active = rt.Scenes.Active;
        // The bars' colour is needed only outside the view, unless the view's background lets it show
        // through: inside a view painted opaque (by its background, or by a backdrop that covers it) a
        // clear would be one more layer of fill under every changed part. A frame drawn whole is always
        // cleared: the host may shift all of it (a shake), uncovering an edge of the window.
        byte bgAlpha = active.Background.A;
        bool noneShowsThrough = bgAlpha is 0 or 255;
        if (!limited || !_partial || _damage.All || !noneShowsThrough || !Inside(area, vp)) canvas.Clear(LetterboxColor);
        // A clear background paints nothing: a scene whose backdrop covers every pixel says so and saves
        // a whole screen of fill.
        if (active.Background.A > 0) canvas.FillRect(vp.X, vp.Y, vp.Width, vp.Height, active.Background);
        canvas.PushClip(vp.X, vp.Y, vp.Width, vp.Height);

        var none = new Vector4(0, 0, -1, -1);
        Matrix3x2 world = WorldToScreen(rt, vp);
        Matrix3x2 ui = vp.UiToScreen;
        Vector4 currentClip = none;
        ClipShape currentShape = default;
        bool shaped = false;
        for (int i = 0; i < _count; i++)
        {
            ref Item it = ref _items[i];
            // Drawn again only where something changed: a drawable wholly elsewhere keeps its pixels.
            if (limited && _partial && !DamageMap.Overlaps(it.Bounds, area)) continue;
            if (it.HasShape != shaped || (shaped && it.Shape != currentShape))
            {
                if (shaped) canvas.PopShapeClip();
                // A canvas without shape clips already has the inside shape's bounds as its rectangle clip.
                if (it.HasShape) canvas.PushShapeClip(it.Shape);
                currentShape = it.Shape;
                shaped = it.HasShape;
            }
            if (it.Clip != currentClip)
            {
                if (currentClip.Z >= 0) canvas.PopClip();
                if (it.Clip.Z >= 0) canvas.PushClip(it.Clip.X, it.Clip.Y, it.Clip.Z, it.Clip.W);
                currentClip = it.Clip;
            }
            // Drawn in parts, the frame's probe has already worked it out.
            byte state = _partial ? it.State : Prepare(ref it, world, ui, vp);
            if (state == Hidden) continue;
            if (state == Culled) { _culled++; continue; }
            Color tint = it.Drawable.Tint;
            if (_partial) { Vector4 o = DamageMap.Intersect(area, it.Bounds); LastFilledPixels += (long)(o.Z * o.W); }
            if (it.Kept && canvas.DrawPicture(it.Drawable, it.Picture, it.M, it.Alpha, tint)) continue;
            if (tint == Color.White) it.Drawable.Draw(canvas, it.M, it.Alpha);
            else it.Drawable.Draw(_tinting.Over(canvas, tint), it.M, it.Alpha);
            _direct++;
        }
        if (shaped) canvas.PopShapeClip();
        if (currentClip.Z >= 0) canvas.PopClip();
        canvas.PopClip();
        if (limited) canvas.PopClip();
        canvas.SetTransform(Matrix3x2.Identity);
    }

    private static bool Inside(in Vector4 area, in Viewport vp) =>
        area.X >= vp.X && area.Y >= vp.Y && area.X + area.Z <= vp.X + vp.Width && area.Y + area.W <= vp.Y + vp.Height;

    /// <summary>
    /// Where and how a drawable is drawn this frame: its matrix and opacity, its kept picture if it has one,
    /// and whether it shows at all (faded out, wholly off screen or tinted clear: not).
    /// </summary>
    private static byte Prepare(ref Item it, in Matrix3x2 world, in Matrix3x2 ui, in Viewport vp)
    {
        Drawable d = it.Drawable;
        Node n = d.Node;
        it.Alpha = n.WorldAlpha;
        if (it.Alpha <= 0f) return it.State = Hidden;
        it.M = n.WorldMatrix * (n.IsUi ? ui : world);
        // One question to the drawable: a kept picture's own bounds decide whether it is on screen.
        it.Kept = d.TryGetPicture(out it.Picture);
        bool offScreen = it.Kept
            ? IsOffScreen(it.Picture.X, it.Picture.Y, it.Picture.Width, it.Picture.Height, it.M, vp)
            : d.TryGetLocalBounds(out float bx, out float by, out float bw, out float bh) && IsOffScreen(bx, by, bw, bh, it.M, vp);
        return it.State = offScreen || d.Tint.A == 0 ? Culled : Shown;
    }

    /// <summary>True when a drawable's local bounds, carried to the window, miss the view entirely.</summary>
    private static bool IsOffScreen(float x, float y, float w, float h, in Matrix3x2 m, in Viewport vp)
    {
        Vector2 a = Vector2.Transform(new Vector2(x, y), m), b = Vector2.Transform(new Vector2(x + w, y + h), m);
        Vector2 c = Vector2.Transform(new Vector2(x, y + h), m), e = Vector2.Transform(new Vector2(x + w, y), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, e.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, e.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, e.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, e.Y));
        return maxX < vp.X || minX > vp.X + vp.Width || maxY < vp.Y || minY > vp.Y + vp.Height;
    }

    /// <summary>The active scene's camera transform (an identity camera of size 5 when it has none).</summary>
    public static Matrix3x2 WorldToScreen(Runtime rt, in Viewport vp)
    {
        Camera? cam = rt.Scenes.Active.MainCamera;
        if (cam != null && !cam.IsDestroyed) return cam.WorldToScreen(vp);
        float ppu = vp.Height / 10f;
        return Matrix3x2.CreateScale(ppu, -ppu) * Matrix3x2.CreateTranslation(vp.Center);
    }

    private void Gather(Node node, in Matrix3x2 spaceToScreen, bool ui, int layer, int order, Vector4 clip, ClipShape shape, bool hasShape)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        node.ApplySorting(ref layer, ref order);
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c is Mask mask && c.Enabled) clip = DamageMap.Intersect(clip, MaskRect(mask, spaceToScreen));
            else if (c is ShapeMask sm && c.Enabled)
            {
                // The innermost shape holds; an inside shape also narrows the rectangle clip to its bounds.
                shape = sm.ToWindow(sm.Node.WorldMatrix * spaceToScreen);
                hasShape = true;
                if (!shape.Outside) clip = DamageMap.Intersect(clip, shape.Bounds);
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Drawable d || !d.Enabled || !d.Visible || d.IsDestroyed) continue;
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            // A key of its own per drawable: the sort is not stable, and a node's label must stay over its background.
            _items[_count++] = new Item { Key = SortKey.Make(ui, layer, order, _traversal++), Drawable = d, Clip = clip, Shape = shape, HasShape = hasShape };
        }
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i], spaceToScreen, ui, layer, order, clip, shape, hasShape);
    }

    private static Vector4 MaskRect(Mask mask, in Matrix3x2 spaceToScreen)
    {
        Matrix3x2 m = mask.Node.WorldMatrix * spaceToScreen;
        Vector2 h = mask.Size / 2f;
        Vector2 a = Vector2.Transform(mask.Offset + new Vector2(-h.X, -h.Y), m);
        Vector2 b = Vector2.Transform(mask.Offset + new Vector2(h.X, h.Y), m);
        Vector2 c = Vector2.Transform(mask.Offset + new Vector2(-h.X, h.Y), m);
        Vector2 d = Vector2.Transform(mask.Offset + new Vector2(h.X, -h.Y), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new Vector4(minX, minY, maxX - minX, maxY - minY);
    }
}
