/*
 * Loads the art gallery scene in a headless runtime and checks that it is complete, laid out
 * cleanly and readable. The constructor registers the scenes, loads the gallery and runs ten
 * frames; xUnit creates a new instance for each test, so every test starts from that same state.
 * Pictures gathers the picture components from the UI tree, and the tests then either inspect
 * their properties or draw them into a recording canvas and examine the result.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Content.Art;
using Xunit;

namespace Tillmore.Tests.Game.Debug;

/// <summary>The shared art sheet, run headless as the desktop runs it: every kind on one screen, nothing on top of anything.</summary>
[Collection("GameStatics")] // a run sets the runtime the game's statics reach
public sealed class ArtGalleryTests : IDisposable
{
    private readonly Runtime _rt;

    public ArtGalleryTests()
    {
        _rt = new Runtime(new RuntimeOptions());
        SceneRegistry.RegisterAll(_rt.Scenes);
        _rt.Scenes.LoadSceneNow(ArtGalleryScene.Name);
        for (int i = 0; i < 10; i++) _rt.Frame(1f / 60f);
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Searches by the common base type, so one call returns every family and callers narrow it
    /// down with OfType.
    /// </summary>
    private List<KindPicture> Pictures()
    {
        var list = new List<KindPicture>();
        _rt.Scenes.Active.UiRoot.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void The_sheet_shows_every_kind_of_every_family()
    {
        List<KindPicture> all = Pictures();
        // Distinct kinds are counted, so showing a kind twice cannot make up for one that is
        // missing.
        Assert.Equal(ProduceArt.Count, all.OfType<ProducePicture>().Select(p => p.Kind).Distinct().Count());
        Assert.Equal(DishArt.Count, all.OfType<DishPicture>().Select(p => p.Kind).Distinct().Count());
        // Only open boxes are counted by dish; a closed one is asked for separately on the next
        // line.
        Assert.Equal(DishArt.Count, all.OfType<TakeawayBoxPicture>().Where(b => b.Open).Select(p => p.Wanted).Distinct().Count());
        Assert.Contains(all.OfType<TakeawayBoxPicture>(), b => !b.Open);
        Assert.Equal(FishArt.Count, all.OfType<FishPicture>().Select(p => p.Kind).Distinct().Count());
        // Each walker must appear in two steps, so kind and step are counted as a pair.
        Assert.Equal(WalkerArt.Count * 2, all.OfType<WalkerPicture>().Select(p => (p.Kind, p.Step)).Distinct().Count());
        Assert.Equal(GroceryKindArt.Count, all.OfType<GroceryPicture>().Select(p => p.Kind).Distinct().Count());
        Assert.Equal(ToyKindArt.Count, all.OfType<ToyPicture>().Select(p => p.Kind).Distinct().Count());
        Assert.NotEmpty(all.OfType<TruckPicture>());
        Assert.Contains(all.OfType<DemandTruckPicture>(), d => d.Filled == DemandTruckArt.Slots);
        // Named the way the games name theirs, each name once.
        var names = all.Select(p => p.Node.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains("Fish_Clownfish_0", names);
        // The number at the end of a name is the enum value, so reordering ProduceKind changes the
        // names too.
        Assert.Contains("Produce_Aubergine_" + (int)ProduceKind.Aubergine, names);
    }

    [Fact]
    public void Every_picture_is_on_screen_and_clear_of_the_others()
    {
        var boxes = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (KindPicture k in Pictures())
        {
            // A fresh canvas for each picture makes Bounds cover that picture alone. It is drawn
            // at the node's local position, as the limits below are measured from the centre of
            // the sheet.
            var c = new ArtCanvas();
            k.Draw(c, Matrix3x2.CreateTranslation(k.Node.LocalPosition), 1f);
            (Vector2 min, Vector2 max) = c.Bounds();
            // A 1920 by 1080 sheet with its origin in the middle reaches 960 to each side and 540
            // up and down.
            Assert.True(min.X >= -960 && max.X <= 960 && min.Y >= -540 && max.Y <= 540, $"{k.Node.Name} spans {min}..{max}");
            boxes.Add((k.Node.Name, min, max));
        }
        for (int i = 0; i < boxes.Count; i++)
        for (int j = i + 1; j < boxes.Count; j++)
        {
            var a = boxes[i];
            var b = boxes[j];
            // Boxes overlap only if they do so on both axes, and one unit is forgiven: spans 0 to
            // 100 and 99 to 200 still count as clear, since 99 < 99 is false.
            bool overlap = a.Min.X < b.Max.X - 1 && b.Min.X < a.Max.X - 1 && a.Min.Y < b.Max.Y - 1 && b.Min.Y < a.Max.Y - 1;
            Assert.False(overlap, $"{a.Name} and {b.Name} overlap");
        }
    }

    [Fact]
    public void A_frame_renders_readable_labels_and_no_broken_shapes()
    {
        var c = new ArtCanvas();
        _rt.Render(c);
        Assert.False(c.SawNaN);
        var texts = c.Commands.Where(d => d.Kind == "text").ToList();
        Assert.Contains(texts, t => t.Text == "Clownfish");
        Assert.Contains(texts, t => t.Text == "Aubergine");
        // The 0.01 keeps float rounding in the text scale from failing a label of exactly 24 px.
        Assert.All(texts, t => Assert.True(t.TextSize >= 24f - 0.01f, $"\"{t.Text}\" is {t.TextSize} px"));
    }
}
