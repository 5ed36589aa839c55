using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The customer's shopping trolley, drawn beside it with its wheels on the floor at the node's origin, and
/// the goods of the departments it has been served in peeking over the basket. It changes only when a good
/// goes in, so it is kept as a picture.
/// </summary>
public sealed class TrolleyLook : Drawable
{
    private readonly GoodId[] _goods = new GoodId[CustomerLookSettings.TrolleyMaxGoods];
    private int _version;

    /// <summary>How many goods lie in the trolley.</summary>
    public int GoodsCount { get; private set; }

    /// <summary>Anything in the trolley (the saved record keeps this flag).</summary>
    public bool TrollyHasItem => GoodsCount > 0;

    public GoodId GoodAt(int index) => _goods[index];

    /// <summary>
    /// Puts a good of that department in the trolley. The counter sells nothing to carry, and a full trolley
    /// keeps what it has: false in both cases.
    /// </summary>
    public bool AddDepartmentGoods(int department)
    {
        if (department <= 0 || department >= DepartmentArt.Count || GoodsCount >= _goods.Length) return false;
        IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(department);
        if (goods.Count == 0) return false;
        // Each department shows a different good per place, so two visits to one department still read as two.
        _goods[GoodsCount] = goods[GoodsCount % goods.Count];
        GoodsCount++;
        _version++;
        return true;
    }

    public void Clear()
    {
        GoodsCount = 0;
        _version++;
    }

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-100, -10, 200, 230, _version);
        return true;
    }

    private static readonly Color Metal = new(0x9A, 0xB4, 0xD6);
    private static readonly Color Handle = Palette.Red;

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        var p = new Pen(canvas, alpha);
        p.Ellipse(0, 2, 80, 9, new Color(0x3B, 0x2F, 0x2F, 0x38));
        Color dark = Palette.OutlineOf(Metal);
        // Frame: the base bar and the push handle on the customer's side.
        p.Line(62, 30, -60, 30, 7, dark);
        p.Line(-60, 30, -74, 150, 7, dark);
        p.Capsule(-90, 168, -64, 168, 8, Palette.OutlineOf(Handle));
        p.Capsule(-90, 168, -64, 168, 5.5f, Handle);
        // Basket: a wire box wider at the top.
        Span<Vector2> basket = stackalloc Vector2[] { new(-72, 150), new(76, 150), new(58, 58), new(-58, 58) };
        p.OPoly(basket, Metal.Lighten(0.6f));
        // Goods sit in the basket and peek over its rim; the rim is drawn over their bottoms.
        for (int i = 0; i < GoodsCount; i++)
        {
            float x = -40 + i * 28, y = 164 + (i % 2) * 10;
            canvas.SetTransform(Matrix3x2.CreateTranslation(x, y) * localToScreen);
            GoodsArt.Draw(canvas, _goods[i], CustomerLookSettings.TrolleyGoodSize, alpha);
        }
        canvas.SetTransform(localToScreen);
        for (int i = 1; i < 6; i++)
        {
            float t = i / 6f;
            p.Line(-72 + 148 * t, 150, -58 + 116 * t, 58, 3, dark);
        }
        p.Line(-65, 104, 67, 104, 3, dark);
        p.Capsule(-74, 150, 78, 150, 5, Metal);
        // Wheels.
        p.OCircle(-46, 14, 13, Palette.Ink.Lighten(0.25f));
        p.Circle(-46, 14, 5, Metal);
        p.OCircle(48, 14, 13, Palette.Ink.Lighten(0.25f));
        p.Circle(48, 14, 5, Metal);
    }
}
