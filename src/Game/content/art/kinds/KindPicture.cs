using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A picture of one kind of a shared art family (a fruit, a dish, a fish, a toy...) on its node, centred,
/// <see cref="Size"/> units high. The department games place these and swap the kind; nothing inside one
/// moves, so the canvas keeps each as a picture until its kind, size or facing changes.
/// </summary>
public abstract class KindPicture : Drawable
{
    // The family's mark in the version, read once: a type's name lives in a cache the collector may
    // drop, and reading it again then makes the name anew in some steady frame.
    private readonly int _family;

    private protected KindPicture() => _family = GetType().Name.Length;

    public float Size { get; set; } = GoodsArt.DesignSize;

    /// <summary>Faces the other way: the art faces right, fish swimming leftwards and trucks driving
    /// back turn round without a mirrored node.</summary>
    public bool Mirrored { get; set; }

    /// <summary>Width over height of the picture's box (wide things such as trucks are wider than tall).</summary>
    private protected virtual float Aspect => 1f;

    /// <summary>Changes whenever what is drawn changes (kind, variant, state).</summary>
    private protected abstract int Look { get; }

    /// <summary>Draws the kind with a pen whose 68 design units fill <see cref="Size"/>.</summary>
    private protected abstract void Paint(in Pen p);

    public override bool TryGetPicture(out PictureInfo info)
    {
        float h = Size * 1.1f, w = h * Aspect;
        info = new PictureInfo(-w * 0.5f, -h * 0.5f, w, h, HashCode.Combine(_family, Look, Size, Mirrored));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (alpha <= 0f || Size <= 0f) return;
        float k = Size / GoodsArt.DesignBox;
        Paint(new Pen(canvas, 0, 0, Mirrored ? -k : k, k, alpha));
    }

    /// <summary>The pen for the static draw calls: 68 design units fill the size.</summary>
    internal static Pen PenFor(ICanvas c, float size, float alpha, bool mirrored = false)
    {
        float k = size / GoodsArt.DesignBox;
        return new Pen(c, 0, 0, mirrored ? -k : k, k, alpha);
    }
}
