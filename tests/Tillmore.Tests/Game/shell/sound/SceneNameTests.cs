/*
 * Pins the strings by which scenes are loaded, so that a changed constant fails a test instead of
 * a load at run time. Names is the shared table: one test compares its current and expected texts,
 * and another uses the expected texts as the set of names that GameSetup.Install may register. The
 * department names are checked apart from it, because there the position in the list matters as
 * well as the text.
 */
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Shell.Sound;

/// <summary>
/// The scene names, pinned to the texts scripts, tests and the market's taps load scenes by, and every
/// scene the game registers named from that one table.
/// </summary>
[Collection("GameStatics")] // registering the scenes sets the exit popup's close table
public sealed class SceneNameTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the constant's present value and the literal
    /// text expected. The label follows a rename through nameof while the literal does not, so
    /// renaming a constant is harmless but changing its value fails. The last row pins the scene
    /// the game starts with.
    /// </summary>
    public static readonly TheoryData<string, string, string> Names = new()
    {
        { nameof(SceneRegistry.Home), SceneRegistry.Home, "Home" },
        { nameof(SceneRegistry.Main), SceneRegistry.Main, "Main" },
        { nameof(SceneRegistry.Counter), SceneRegistry.Counter, "Counter" },
        { nameof(SceneRegistry.Grocery), SceneRegistry.Grocery, "Grocery" },
        { nameof(SceneRegistry.Cake), SceneRegistry.Cake, "Cake" },
        { nameof(SceneRegistry.Packing), SceneRegistry.Packing, "Packing" },
        { nameof(SceneRegistry.Fish), SceneRegistry.Fish, "Fish" },
        { nameof(SceneRegistry.PopCorn), SceneRegistry.PopCorn, "PopCorn" },
        { nameof(SceneRegistry.Vegetable), SceneRegistry.Vegetable, "Vegetable" },
        { nameof(SceneRegistry.Fruit), SceneRegistry.Fruit, "Fruit" },
        { nameof(SceneRegistry.Toy), SceneRegistry.Toy, "Toy" },
        { nameof(SceneRegistry.Candy), SceneRegistry.Candy, "Candy" },
        { nameof(SceneRegistry.CarParking), SceneRegistry.CarParking, "CarParking" },
        { nameof(SceneRegistry.HomeDelivery), SceneRegistry.HomeDelivery, "HomeDelivery" },
        { nameof(SceneRegistry.Cleaning), SceneRegistry.Cleaning, "Cleaning" },
        { nameof(SceneRegistry.GroceryShelves), SceneRegistry.GroceryShelves, "GroceryShelves" },
        { nameof(SceneRegistry.GroceryList), SceneRegistry.GroceryList, "GroceryList" },
        { nameof(SceneRegistry.CakeMaking), SceneRegistry.CakeMaking, "CakeMaking" },
        { nameof(SceneRegistry.FoodPacking), SceneRegistry.FoodPacking, "FoodPacking" },
        { nameof(SceneRegistry.Fishing), SceneRegistry.Fishing, "Fishing" },
        { nameof(SceneRegistry.PopcornMachine), SceneRegistry.PopcornMachine, "PopcornMachine" },
        { nameof(SceneRegistry.FruitBasket), SceneRegistry.FruitBasket, "FruitBasket" },
        { nameof(SceneRegistry.VegetableTrucks), SceneRegistry.VegetableTrucks, "VegetableTrucks" },
        { nameof(SceneRegistry.WeighingMachine), SceneRegistry.WeighingMachine, "WeighingMachine" },
        { nameof(SceneRegistry.ToyFinder), SceneRegistry.ToyFinder, "ToyFinder" },
        { nameof(SceneRegistry.GameZone), SceneRegistry.GameZone, "GameZone" },
        { nameof(SceneRegistry.ToyCatcher), SceneRegistry.ToyCatcher, "ToyCatcher" },
        { nameof(SceneRegistry.DuckCarnival), SceneRegistry.DuckCarnival, "DuckCarnival" },
        { nameof(SceneRegistry.RabitSmash), SceneRegistry.RabitSmash, "RabitSmash" },
        { nameof(SceneRegistry.Gallery), SceneRegistry.Gallery, "Gallery" },
        { nameof(SceneRegistry.ArtGallery), SceneRegistry.ArtGallery, "ArtGallery" },
        { nameof(SceneRegistry.RewardPreview), SceneRegistry.RewardPreview, "RewardPreview" },
        { nameof(SceneRegistry.Empty), SceneRegistry.Empty, "Empty" },
        { nameof(GameSetup) + "." + nameof(GameSetup.FirstScene), GameSetup.FirstScene, "Home" },
    };

    /// <summary>
    /// Uses Assert.True with a message rather than Assert.Equal, so that a failure names the
    /// constant and not just the two texts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_scene_keeps_the_exact_name_it_is_loaded_by(string name, string actual, string expected) =>
        Assert.True(expected == actual, $"{name} is \"{actual}\", but scenes are loaded as \"{expected}\"");

    [Fact]
    public void A_department_scene_is_named_after_its_index()
    {
        // The position is the department's index: 2 is Cake, and its cupboard tap is "CakeButton".
        // Moving an entry would send a department to another scene even though each text is still
        // valid.
        string[] byIndex = ["Counter", "Grocery", "Cake", "Packing", "Fish", "PopCorn", "Vegetable", "Fruit", "Toy", "Candy"];
        Assert.Equal(byIndex, Korv.Departments.SceneNames);
        // The loop runs to Departments.Count, so a count above the ten names here would end in an
        // index error instead of passing unnoticed.
        for (int d = 0; d < Korv.Departments.Count; d++) Assert.Equal(byIndex[d] + "Button", Korv.Departments.CupboardTapNames[d]);
    }

    [Fact]
    public void Every_scene_the_game_registers_is_named_in_the_table_and_the_built_ones_are_all_there()
    {
        var table = new HashSet<string>(StringComparer.Ordinal);
        // Column 2 is the expected literal. "Home" occurs in two rows, and the set keeps it once.
        foreach (object[] row in Names) table.Add((string)row[2]);
        using var rt = new Runtime(new RuntimeOptions());
        GameSetup.Install(rt);
        var registered = new HashSet<string>(rt.Scenes.Names, StringComparer.Ordinal);
        // This direction allows names in the table that are not registered, but no registered
        // scene that is missing from the table.
        foreach (string scene in registered)
            Assert.True(table.Contains(scene), $"the scene \"{scene}\" is registered under a name the table does not hold");
        // The other direction covers the scenes listed here. A table name left out of this list,
        // such as GroceryShelves, may be unregistered without failing the test.
        foreach (string built in (string[])["Home", "Main", "Counter", "Grocery", "Cake", "Packing", "Fish", "PopCorn", "Vegetable",
                     "Fruit", "Toy", "Candy", "CarParking", "HomeDelivery", "Cleaning", "Gallery", "ArtGallery", "RewardPreview", "Empty"])
            Assert.Contains(built, registered);
    }
}
