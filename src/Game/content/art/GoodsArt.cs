using Korv.Engine;

namespace Korv;

/// <summary>
/// The goods as icons a child can name: each drawn centred on (0, 0) in a square of the given size
/// (designed at 64 units), in the canvas's current transform.
/// </summary>
public static class GoodsArt
{
    public const float DesignSize = 64f;

    /// <summary>The drawings are laid out on a 64-unit grid; their outlines need a little more, so the
    /// 68 units around them are what fills the requested size.</summary>
    internal const float DesignBox = 68f;
    public static readonly int Count = Enum.GetValues<GoodId>().Length;

    /// <summary>The last good of each group in <see cref="GoodId"/> and the department the group belongs
    /// to, in enum order: a good belongs to the first group whose last good is not before it.</summary>
    private static readonly (GoodId Last, int Department)[] Groups =
    {
        (GoodId.Cherries, 7), (GoodId.Pepper, 6), (GoodId.Macaron, 2), (GoodId.Starfish, 4),
        (GoodId.Pretzel, 5), (GoodId.Rocket, 8), (GoodId.Marshmallow, 9), (GoodId.Honey, 1), (GoodId.Crisps, 3),
    };

    // Built from the groups above, so it is declared after them.
    private static readonly int[] Department = BuildDepartments();
    private static readonly string[] Names = BuildNames();
    private static readonly GoodId[][] ByDepartment = BuildLists();

    /// <summary>The department (0..9) that sells the good.</summary>
    public static int DepartmentOf(GoodId good) => Department[(int)good];

    /// <summary>The goods of a department, in id order (none for the counter).</summary>
    public static IReadOnlyList<GoodId> ForDepartment(int department) =>
        department >= 0 && department < ByDepartment.Length ? ByDepartment[department] : Array.Empty<GoodId>();

    public static string Name(GoodId good) => Names[(int)good];

    public static void Draw(ICanvas c, GoodId good, float size, float alpha)
    {
        if (alpha <= 0f || size <= 0f) return;
        Draw(new Pen(c, 0, 0, size / DesignBox, size / DesignBox, alpha), good);
    }

    internal static void Draw(in Pen p, GoodId good)
    {
        switch (DepartmentOf(good))
        {
            case 7: FruitArt.Draw(p, good); break;
            case 6: VegetableArt.Draw(p, good); break;
            case 2: BakeryArt.Draw(p, good); break;
            case 4: SeaArt.Draw(p, good); break;
            case 5: PopcornArt.Draw(p, good); break;
            case 8: ToyArt.Draw(p, good); break;
            case 9: CandyArt.Draw(p, good); break;
            case 1: GroceryArt.Draw(p, good); break;
            default: PackedArt.Draw(p, good); break;
        }
    }

    private static int[] BuildDepartments()
    {
        var d = new int[Count];
        int group = 0;
        for (int i = 0; i < d.Length; i++)
        {
            while ((int)Groups[group].Last < i) group++;
            d[i] = Groups[group].Department;
        }
        return d;
    }

    private static string[] BuildNames()
    {
        var n = new string[Count];
        for (int i = 0; i < n.Length; i++) n[i] = ((GoodId)i).ToString();
        return n;
    }

    private static GoodId[][] BuildLists()
    {
        var lists = new GoodId[DepartmentArt.Count][];
        for (int d = 0; d < lists.Length; d++)
        {
            var l = new List<GoodId>();
            for (int i = 0; i < Count; i++) if (Department[i] == d) l.Add((GoodId)i);
            lists[d] = l.ToArray();
        }
        return lists;
    }
}
