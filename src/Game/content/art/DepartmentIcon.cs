using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>A department's icon on its node, plain or on its coloured tile.</summary>
public sealed class DepartmentIcon : Drawable
{
    public int Department { get; set; }
    public float Size { get; set; } = 64f;
    /// <summary>Draw the icon on the department's rounded colour tile.</summary>
    public bool OnTile { get; set; }

    public override bool TryGetPicture(out PictureInfo info)
    {
        float s = Size * 1.1f;
        info = new PictureInfo(-s * 0.5f, -s * 0.5f, s, s, HashCode.Combine(Department, Size, OnTile));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        if (OnTile) DepartmentArt.DrawBadge(canvas, Department, Size, alpha);
        else DepartmentArt.DrawIcon(canvas, Department, Size, alpha);
    }
}
