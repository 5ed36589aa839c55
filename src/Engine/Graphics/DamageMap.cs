using System.Numerics;

namespace Korv.Engine;

/// <summary>
/// The parts of the window that must be drawn again this frame, on a grid of square tiles, turned into
/// a few rectangles: runs of changed tiles along each row, with rows of the same runs joined. When most
/// of the window changed, one rectangle over all of it is cheaper than many. Arrays are made again only
/// when the window grows.
/// </summary>
internal sealed class DamageMap
{
    /// <summary>A tile's side in window pixels: small enough to follow a walking figure, large enough to stay few.</summary>
    public const int Tile = 32;
    /// <summary>Past this share of changed tiles the whole window is drawn in one go.</summary>
    public const float WholeShare = 0.6f;
    /// <summary>The most rectangles a frame is drawn in (measured on the full market: fewer passes, a
    /// tenth less CPU than one rectangle a run).</summary>
    public const int MostRects = 12;

    private bool[] _dirty = Array.Empty<bool>();
    private int _cols, _rows, _width, _height, _count;
    private Vector4[] _rects = new Vector4[512];
    private int _rectCount;
    private bool _all;

    public int RectCount => _rectCount;
    public Vector4 Rect(int i) => _rects[i];
    public bool Any => _all || _count > 0;
    /// <summary>All of the window is to be drawn (asked for, not merely most of it changed).</summary>
    public bool All => _all;

    /// <summary>Nothing changed yet, over a window of this size.</summary>
    public void Reset(int width, int height)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        _cols = (_width + Tile - 1) / Tile;
        _rows = (_height + Tile - 1) / Tile;
        if (_dirty.Length < _cols * _rows) _dirty = new bool[_cols * _rows];
        else Array.Clear(_dirty, 0, _cols * _rows);
        _count = 0;
        _all = false;
        _rectCount = 0;
    }

    public void MarkAll() => _all = true;

    /// <summary>Marks the tiles a window-pixel rectangle (x, y, width, height) touches.</summary>
    public void Add(in Vector4 r)
    {
        if (_all || r.Z <= 0 || r.W <= 0 || float.IsNaN(r.X) || float.IsNaN(r.Y)) return;
        int c0 = Math.Clamp((int)MathF.Floor(r.X / Tile), 0, _cols), c1 = Math.Clamp((int)MathF.Ceiling((r.X + r.Z) / Tile), 0, _cols);
        int r0 = Math.Clamp((int)MathF.Floor(r.Y / Tile), 0, _rows), r1 = Math.Clamp((int)MathF.Ceiling((r.Y + r.W) / Tile), 0, _rows);
        for (int row = r0; row < r1; row++)
        for (int col = c0; col < c1; col++)
        {
            ref bool d = ref _dirty[row * _cols + col];
            if (!d) { d = true; _count++; }
        }
    }

    /// <summary>Turns the marked tiles into rectangles; true when the whole window is to be drawn.</summary>
    public bool Build()
    {
        _rectCount = 0;
        if (_all || _count >= WholeShare * _cols * _rows)
        {
            _all = true;
            Push(new Vector4(0, 0, _width, _height));
            return true;
        }
        int firstOfRow = 0;
        for (int row = 0; row < _rows; row++)
        {
            int rowStart = _rectCount;
            for (int col = 0; col < _cols; col++)
            {
                if (!_dirty[row * _cols + col]) continue;
                int start = col;
                while (col < _cols && _dirty[row * _cols + col]) col++;
                var run = new Vector4(start * Tile, row * Tile, (col - start) * Tile, Tile);
                if (!GrowFromRowAbove(run, firstOfRow, rowStart)) Push(run);
            }
            firstOfRow = rowStart;
        }
        MergeDownTo(MostRects);
        for (int i = 0; i < _rectCount; i++) _rects[i] = Intersect(new Vector4(0, 0, _width, _height), _rects[i]);
        return false;
    }

    /// <summary>
    /// Joins rectangles until at most this many are left, each time the two whose joined box adds the
    /// least area. Each rectangle is a pass over the drawables in it, with their shapes set up again for
    /// the rasteriser, which costs more than filling a few more pixels. Joined boxes may overlap; what
    /// lies in both is drawn twice, the same both times.
    /// </summary>
    private void MergeDownTo(int most)
    {
        while (_rectCount > most)
        {
            int bestA = 0, bestB = 1;
            float bestCost = float.MaxValue;
            for (int a = 0; a < _rectCount; a++)
            for (int b = a + 1; b < _rectCount; b++)
            {
                Vector4 u = Union(_rects[a], _rects[b]);
                float cost = u.Z * u.W - _rects[a].Z * _rects[a].W - _rects[b].Z * _rects[b].W;
                if (cost < bestCost) { bestCost = cost; bestA = a; bestB = b; }
            }
            _rects[bestA] = Union(_rects[bestA], _rects[bestB]);
            _rects[bestB] = _rects[--_rectCount];
        }
    }

    private static Vector4 Union(in Vector4 a, in Vector4 b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Vector4(x0, y0, MathF.Max(a.X + a.Z, b.X + b.Z) - x0, MathF.Max(a.Y + a.W, b.Y + b.W) - y0);
    }

    /// <summary>A run exactly under a rectangle ending on the row above makes that rectangle a row taller.</summary>
    private bool GrowFromRowAbove(in Vector4 run, int from, int to)
    {
        for (int i = 0; i < to; i++)
        {
            ref Vector4 r = ref _rects[i];
            if (r.X == run.X && r.Z == run.Z && r.Y + r.W == run.Y) { r.W += Tile; return true; }
        }
        return false;
    }

    private void Push(in Vector4 r)
    {
        if (_rectCount == _rects.Length) Array.Resize(ref _rects, _rects.Length * 2);
        _rects[_rectCount++] = r;
    }

    /// <summary>Two window-pixel rectangles' overlap; an outer one of negative width is no limit.</summary>
    public static Vector4 Intersect(in Vector4 outer, in Vector4 inner)
    {
        if (outer.Z < 0) return inner;
        float x0 = MathF.Max(outer.X, inner.X), y0 = MathF.Max(outer.Y, inner.Y);
        float x1 = MathF.Min(outer.X + outer.Z, inner.X + inner.Z), y1 = MathF.Min(outer.Y + outer.W, inner.Y + inner.W);
        return new Vector4(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static bool Overlaps(in Vector4 a, in Vector4 b) =>
        a.X < b.X + b.Z && b.X < a.X + a.Z && a.Y < b.Y + b.W && b.Y < a.Y + a.W;
}
