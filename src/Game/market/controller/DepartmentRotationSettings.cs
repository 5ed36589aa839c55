using System.Globalization;

namespace Korv;

/// <summary>
/// Which games each department offers, in the order they take turns, and where the turn is saved. The
/// serving game comes first in every row; the scene names are fixed, since scripts and tests use them.
/// </summary>
public static class DepartmentRotationSettings
{
    /// <summary>Each department's saved turn: the row index of the game its next tap opens.</summary>
    public const string TurnKeyPrefix = "DepartmentGameTurn";

    /// <summary>The saved key of a department's turn ("DepartmentGameTurn" + index).</summary>
    public static string TurnKey(int department) => TurnKeyPrefix + department.ToString(CultureInfo.InvariantCulture);

    /// <summary>Department index → its games in turn order. The counter has one game and no turn.</summary>
    public static readonly string[][] Rows =
    [
        ["Counter"],
        ["Grocery", "GroceryShelves", "GroceryList"],
        ["Cake", "CakeMaking"],
        ["Packing", "FoodPacking"],
        ["Fish", "Fishing"],
        ["PopCorn", "PopcornMachine"],
        ["Vegetable", "FruitBasket", "VegetableTrucks"],
        ["Fruit", "WeighingMachine"],
        ["Toy", "ToyFinder"],
        ["Candy", "GameZone"],
    ];

    /// <summary>
    /// What each game's cupboard sign shows, beside <see cref="Rows"/>: null is the department's own icon
    /// (the serving game), otherwise a good that says the game to a child who cannot read.
    /// </summary>
    public static readonly GoodId?[][] SignGoods =
    [
        [null],
        [null, GoodId.Cereal, GoodId.Bread],
        [null, GoodId.CakeSlice],
        [null, GoodId.Bento],
        [null, GoodId.FishYellow],
        [null, GoodId.PopcornBox],
        [null, GoodId.Strawberry, GoodId.Corn],
        [null, GoodId.Watermelon],
        [null, GoodId.Ball],
        [null, GoodId.Duck],
    ];

    /// <summary>The sign's good of a department's game at a row index; null for the department's icon.</summary>
    public static GoodId? SignGood(int department, int index) =>
        department >= 0 && department < SignGoods.Length && index >= 0 && index < SignGoods[department].Length
            ? SignGoods[department][index] : null;

    /// <summary>The start of the log line for a saved turn that names no game of its row.</summary>
    public const string StrangeTurnLog = "rotation: ";
}
