using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>
/// What the department games rely on when they place shared art: the kinds they need exist under names
/// usable in object names, the shop's own goods keep their pictures, and a kept picture is drawn again
/// exactly when its look changes.
/// </summary>
public sealed class SharedArtKindsTests
{
    private const float Design = 68f;

    /// <summary>Each family with the kinds its game asks for by name.</summary>
    public static TheoryData<string, string[], string[]> Families() => new()
    {
        { "Produce", KindNames<ProduceKind>.All, new[] { "Apple", "Banana", "Orange", "Grapes", "Strawberry", "Pear", "Watermelon", "Pineapple", "Cherry", "Lemon", "Carrot", "Tomato", "Potato", "Onion", "Broccoli", "Corn", "Aubergine" } },
        { "Dish", KindNames<DishKind>.All, new[] { "Burger", "Pizza", "Noodles", "Fries", "Sushi", "Salad" } },
        { "Fish", KindNames<FishKind>.All, new[] { "Clownfish", "BlueTang", "Pufferfish", "YellowTang", "Shark", "Jellyfish" } },
        { "Walker", KindNames<WalkerKind>.All, new[] { "Crab", "Turtle" } },
        { "Grocery", KindNames<GroceryKind>.All, new[] { "Cereal", "Milk", "Juice", "Bread", "Cheese", "Eggs", "Jam", "Rice", "Pasta", "Tin", "Coffee", "Tea", "Oil", "Biscuits", "Honey", "Water", "Sugar", "Flour", "Butter", "Yogurt", "Ketchup", "Chocolate", "Crisps", "Soda" } },
        { "Toy", KindNames<ToyKind>.All, new[] { "Teddy", "Ball", "Robot", "Car", "Train", "Doll", "Drum", "Kite", "Blocks", "Duck", "Rocket", "Dinosaur" } },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_has_the_kinds_its_game_asks_for_under_names_fit_for_object_names(string family, string[] names, string[] wanted)
    {
        Assert.Equal(names.Length, names.Distinct().Count());
        foreach (string w in wanted) Assert.Contains(w, names);
        foreach (string n in names)
        {
            // "Fish_Clownfish_3" is split back on its underscores: a name is letters only.
            Assert.True(n.Length > 0 && n.All(char.IsAsciiLetter), $"{family} kind \"{n}\" is not letters only");
            Assert.Equal(new[] { family, n, "3" }, $"{family}_{n}_3".Split('_'));
        }
    }

    [Fact]
    public void A_kind_name_is_its_enum_name_and_unknown_numbers_get_a_name_too()
    {
        Assert.Equal("Clownfish", FishArt.Name(FishKind.Clownfish));
        Assert.Equal("Aubergine", ProduceArt.Name(ProduceKind.Aubergine));
        Assert.Equal(GroceryKind.Butter.ToString(), GroceryKindArt.Name(GroceryKind.Butter));
        // A kind number from a broken save or script is named, not thrown over.
        Assert.Equal("Unknown", ToyKindArt.Name((ToyKind)99));
        Assert.Equal("Unknown", DishArt.Name((DishKind)(-1)));
    }

    /// <summary>Shared kinds and the shop goods whose drawing they reuse.</summary>
    public static TheoryData<string, GoodId> Reused() => new()
    {
        { "Produce_Apple", GoodId.Apple }, { "Produce_Cherry", GoodId.Cherries }, { "Produce_Aubergine", GoodId.Eggplant },
        { "Produce_Pepper", GoodId.Pepper }, { "Grocery_Jam", GoodId.Jar }, { "Grocery_Tin", GoodId.Can },
        { "Grocery_Milk", GoodId.Milk }, { "Grocery_Chocolate", GoodId.ChocolateBar }, { "Toy_Car", GoodId.ToyCar },
        { "Toy_Teddy", GoodId.Teddy }, { "Fish_Octopus", GoodId.Octopus }, { "Food_HotDog", GoodId.HotDog },
    };

    [Theory]
    [MemberData(nameof(Reused))]
    public void A_kind_the_shop_sells_is_the_same_picture_as_the_shop_good(string picture, GoodId good)
    {
        KindPicture k = SharedArtCatalogue.All().First(p => p.ToString() == picture).Make();
        k.Size = Design;
        var shared = new ArtCanvas();
        k.Draw(shared, Matrix3x2.Identity, 1f);
        var shop = new ArtCanvas();
        GoodsArt.Draw(shop, good, Design, 1f);
        Assert.Equal(shop.Commands, shared.Commands);
    }

    [Fact]
    public void A_kept_picture_is_redrawn_exactly_when_its_look_changes()
    {
        // Every kind of a family has a version of its own, and a second picture of the same kind the same one.
        foreach (var group in SharedArtCatalogue.All().GroupBy(p => p.Family))
        {
            var versions = group.Select(p => Version(p.Make())).ToList();
            Assert.Equal(versions.Count, versions.Distinct().Count());
            Assert.Equal(versions, group.Select(p => Version(p.Make())).ToList());
        }
        var truck = new TruckPicture { Load = ProduceKind.Carrot };
        long v = Version(truck);
        truck.Pieces = 2; Assert.NotEqual(v, v = Version(truck));
        truck.Shade = 1; Assert.NotEqual(v, v = Version(truck));
        truck.Mirrored = true; Assert.NotEqual(v, v = Version(truck));
        truck.Size = 90; Assert.NotEqual(v, Version(truck));
        var demand = new DemandTruckPicture { Wanted = ProduceKind.Corn };
        long d = Version(demand);
        demand.Filled = 4; Assert.NotEqual(d, Version(demand));
        var box = new TakeawayBoxPicture { Wanted = DishKind.Sushi };
        long b = Version(box);
        box.Open = false; Assert.NotEqual(b, Version(box));
    }

    private static long Version(KindPicture k)
    {
        Assert.True(k.TryGetPicture(out PictureInfo info));
        return info.Version;
    }

    [Fact]
    public void A_picture_of_no_size_or_no_opacity_draws_nothing_and_keeps_no_picture()
    {
        var c = new ArtCanvas();
        var fish = new FishPicture { Size = 0 };
        Assert.False(fish.TryGetPicture(out _));
        fish.Draw(c, Matrix3x2.Identity, 1f);
        new ToyPicture().Draw(c, Matrix3x2.Identity, 0f);
        ProduceArt.Draw(c, ProduceKind.Lemon, -5, 1f);
        Assert.Equal(0, c.CountWhere(_ => true));
    }

    [Fact]
    public void Asking_every_kind_for_its_picture_allocates_nothing_even_after_a_full_collection()
    {
        var pictures = SharedArtCatalogue.All().Select(p => p.Make()).ToList();
        foreach (KindPicture k in pictures) k.TryGetPicture(out _);
        // A collection may drop what the runtime keeps about types; the picture's version must not lean on it.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        long allocated = Allocations.Of(() =>
        {
            foreach (KindPicture k in pictures) k.TryGetPicture(out _);
        });
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Drawing_every_kind_allocates_nothing()
    {
        var pictures = SharedArtCatalogue.All().Select(p => p.Make()).ToList();
        var c = new ArtCanvas { Record = false };
        long allocated = Allocations.Of(() =>
        {
            foreach (KindPicture k in pictures) k.Draw(c, Matrix3x2.Identity, 1f);
        }, warmUp: 1);
        Assert.Equal(0, allocated);
        Assert.True(c.Count > 5000);
    }
}
