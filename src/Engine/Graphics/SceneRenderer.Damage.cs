using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// Drawing only what changed. Each drawable is first asked to draw into a probe that keeps a fingerprint
/// of its commands and the box they paint; where a fingerprint or box differs from the last frame's, or a
/// drawable came or went, its old and new boxes are drawn again, with everything that reaches into them,
/// and the rest of the window keeps last frame's pixels. A software rasteriser pays for every pixel it
/// fills, so a still scene then costs next to nothing and a busy one only its moving parts. This needs a
/// window whose picture survives being shown (the host knows); otherwise the whole frame is drawn.
/// </summary>
public sealed partial class SceneRenderer
{
    private readonly DamageProbe _probe = new();
    private readonly DamageMap _damage = new();
    private Drawable[] _lastDrawn = new Drawable[1024];
    private int _lastDrawnCount;
    private int _damageFrame;
    private ulong _lastFrameSig;
    private bool _partial;

    /// <summary>Window pixels drawn again in the last frame drawn in parts, for the frame statistics.</summary>
    public long LastDamagedPixels { get; private set; }
    /// <summary>Window pixels painted by drawables in the last frame drawn in parts (each layer counted).</summary>
    public long LastFilledPixels { get; private set; }

    /// <summary>
    /// Draws the parts of the window that changed since the last call (all of it when <paramref name="whole"/>,
    /// when the window, the view or the bars changed, or on any change when the window cannot be drawn in
    /// <paramref name="inParts"/>). Returns false when nothing changed: nothing was drawn, and the picture
    /// on screen is still right.
    /// </summary>
    public bool RenderChanged(Runtime rt, ICanvas canvas, bool whole, bool inParts = true)
    {
        Collect(rt);
        FindDamage(rt, canvas, whole);
        LastDamagedPixels = 0;
        LastFilledPixels = 0;
        if (!_damage.Any) return false;
        if (!inParts) _damage.MarkAll();
        _partial = true;
        _damage.Build();
        for (int i = 0; i < _damage.RectCount; i++)
        {
            Vector4 r = _damage.Rect(i);
            LastDamagedPixels += (long)(r.Z * r.W);
            Emit(rt, canvas, r);
        }
        _partial = false;
        return true;
    }

    private void FindDamage(Runtime rt, ICanvas canvas, bool whole)
    {
        _damageFrame++;
        _damage.Reset(canvas.Width, canvas.Height);
        Viewport vp = rt.Viewport;
        Scene active = rt.Scenes.Active;
        // The frame as a whole: the window, the view inside it, the bars' and background's colours.
        _probe.Begin(canvas, 17, new Vector4(0, 0, -1, -1));
        _probe.Mix((ulong)canvas.Width); _probe.Mix((ulong)canvas.Height);
        _probe.Mix(vp.X); _probe.Mix(vp.Y); _probe.Mix(vp.Width); _probe.Mix(vp.Height);
        _probe.Mix(LetterboxColor); _probe.Mix(active.Background);
        if (whole || _probe.Hash != _lastFrameSig) _damage.MarkAll();
        _lastFrameSig = _probe.Hash;

        Matrix3x2 world = WorldToScreen(rt, vp);
        Matrix3x2 ui = vp.UiToScreen;
        int previous = _damageFrame - 1;
        // Drawables drawn in both frames keep their order unless one overtook another: the one overtaken
        // is the one drawn later with an earlier place last frame, and its box is drawn again.
        int latestPlace = -1, place = 0;
        for (int i = 0; i < _count; i++)
        {
            ref Item it = ref _items[i];
            Drawable d = it.Drawable;
            it.Bounds = default;
            // What is not shown (faded out, off screen, tinted clear) paints nothing to compare.
            if (Prepare(ref it, world, ui, vp) != Shown) continue;
            float alpha = it.Alpha;
            Color tint = d.Tint;
            Matrix3x2 m = it.M;
            _probe.Begin(canvas, 23, it.Clip);
            _probe.Mix(alpha); _probe.Mix(tint); _probe.Mix(it.Clip);
            if (it.HasShape)
            {
                _probe.Mix(1); _probe.PushShapeClip(it.Shape);
            }
            if (it.Kept) _probe.DrawPicture(d, it.Picture, m, alpha, tint);
            else d.Draw(_probe, m, alpha);
            it.Bounds = DamageMap.Intersect(new Vector4(vp.X, vp.Y, vp.Width, vp.Height), _probe.Bounds);
            ulong sig = _probe.Hash;
            bool seenBefore = d.DamageFrame == previous;
            bool overtaken = seenBefore && d.DamagePlace < latestPlace;
            if (seenBefore && d.DamagePlace > latestPlace) latestPlace = d.DamagePlace;
            if (!seenBefore || overtaken || d.DamageSig != sig || d.DamageBounds != it.Bounds)
            {
                _damage.Add(it.Bounds);
                if (seenBefore) _damage.Add(d.DamageBounds);
            }
            d.DamageSig = sig;
            d.DamageBounds = it.Bounds;
            d.DamageFrame = _damageFrame;
            d.DamagePlace = place++;
        }
        // What was drawn last frame and is not now leaves a hole to fill.
        for (int i = 0; i < _lastDrawnCount; i++)
        {
            Drawable gone = _lastDrawn[i];
            if (gone.DamageFrame != _damageFrame) _damage.Add(gone.DamageBounds);
            _lastDrawn[i] = null!;
        }
        if (_lastDrawn.Length < _count) _lastDrawn = new Drawable[Math.Max(_count, _lastDrawn.Length * 2)];
        _lastDrawnCount = 0;
        for (int i = 0; i < _count; i++)
            if (_items[i].Drawable.DamageFrame == _damageFrame) _lastDrawn[_lastDrawnCount++] = _items[i].Drawable;
    }
}
