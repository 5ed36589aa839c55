namespace Korv;

/// <summary>
/// The ten departments by index (0 Counter .. 9 Candy). A department's scene bears its name, and its
/// cupboard on the market floor is tapped as name + "Button".
/// </summary>
public static class Departments
{
    public const int Count = 10;

    public static readonly string[] SceneNames =
    [
        SceneRegistry.Counter, SceneRegistry.Grocery, SceneRegistry.Cake, SceneRegistry.Packing, SceneRegistry.Fish,
        SceneRegistry.PopCorn, SceneRegistry.Vegetable, SceneRegistry.Fruit, SceneRegistry.Toy, SceneRegistry.Candy,
    ];

    public static readonly string[] CupboardTapNames = MakeTapNames();

    public static bool IsValid(int department) => department >= 0 && department < Count;

    private static string[] MakeTapNames()
    {
        var names = new string[Count];
        for (int i = 0; i < Count; i++) names[i] = SceneNames[i] + "Button";
        return names;
    }
}
