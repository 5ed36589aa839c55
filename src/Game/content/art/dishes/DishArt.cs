using Korv.Engine;

namespace Korv;

/// <summary>
/// Dishes, 64 units square around (0, 0): the food alone (it flies into a box), or the food on its plate
/// (as it rides the conveyor). The food sits on the plate's rim line, so both share one centre.
/// </summary>
public static class DishArt
{
    private static readonly Color Plate = new(0xFF, 0xFF, 0xFF);
    private static readonly Color PlateRim = new(0xDD, 0xE9, 0xF2);
    public const float PlateY = -20f;

    public static int Count => KindNames<DishKind>.Count;
    public static string Name(DishKind kind) => KindNames<DishKind>.Of(kind);

    public static void Draw(ICanvas c, DishKind kind, float size, bool onPlate, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(KindPicture.PenFor(c, size, alpha), kind, onPlate);
    }

    internal static void Draw(in Pen p, DishKind kind, bool onPlate)
    {
        if (onPlate) PlateUnder(p);
        Food(onPlate ? p.At(0, 2, 0.9f) : p, kind);
    }

    /// <summary>A white plate seen from a little above: its rim, its well, a gleam.</summary>
    internal static void PlateUnder(in Pen p)
    {
        p.Shadow(0, PlateY - 9, 30);
        p.OEllipse(0, PlateY, 33, 11, PlateRim);
        p.Ellipse(0, PlateY + 1, 30, 9, Plate);
        p.Ellipse(0, PlateY + 2, 20, 5.5f, PlateRim.Lighten(0.3f));
    }

    internal static void Food(in Pen p, DishKind kind)
    {
        switch (kind)
        {
            case DishKind.Burger: DishFoodArt.Burger(p); break;
            case DishKind.Pizza: DishFoodArt.Pizza(p); break;
            case DishKind.Noodles: DishFoodArt.Noodles(p); break;
            case DishKind.Fries: DishSideArt.Fries(p); break;
            case DishKind.Sushi: DishSideArt.Sushi(p); break;
            case DishKind.Salad: DishSideArt.Salad(p); break;
            case DishKind.HotDog: GoodsArt.Draw(p, GoodId.HotDog); break;
            default: GoodsArt.Draw(p, GoodId.Sandwich); break;
        }
    }
}

/// <summary>A dish on its node, on its plate unless <see cref="OnPlate"/> is off (the flying food).</summary>
public sealed class DishPicture : KindPicture
{
    public DishKind Kind { get; set; }
    public bool OnPlate { get; set; } = true;
    private protected override int Look => (int)Kind * 2 + (OnPlate ? 1 : 0);
    private protected override void Paint(in Pen p) => DishArt.Draw(p, Kind, OnPlate);
}
