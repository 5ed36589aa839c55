/*
 * Loads the review sheet in a headless runtime and checks its contents, layout and drawing cost.
 * The constructor registers and loads just this scene, without running a frame, so each test
 * advances time itself through Frames, at 60 frames a second. All collects the components of one
 * type from the UI tree. Drawing goes into an ArtCanvas, which either records the commands for
 * inspection or only counts them.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Game.Content.Art;
using Xunit;

namespace Tillmore.Tests.Game.Debug;

/// <summary>The review sheet, run headless as the desktop runs it: what it shows, how it is laid out, what it costs.</summary>
public sealed class GalleryTests : IDisposable
{
    private const float Dt = 1f / 60f;
    private readonly Runtime _rt;

    public GalleryTests()
    {
        _rt = new Runtime(new RuntimeOptions());
        _rt.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
        _rt.Scenes.LoadSceneNow(GalleryScene.Name);
    }

    public void Dispose() => _rt.Dispose();

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _rt.Frame(Dt);
    }

    private List<T> All<T>() where T : class
    {
        var list = new List<T>();
        _rt.Scenes.Active.UiRoot.GetComponentsInChildren(list);
        return list;
    }

    [Fact]
    public void A_frame_shows_every_part_of_the_kit_with_readable_text()
    {
        // Two seconds of animation, after which at least one particle burst must still have live
        // particles.
        Frames(120);
        var c = new ArtCanvas();
        _rt.Render(c);
        Assert.False(c.SawNaN);
        Assert.Equal(36, All<CustomerFigure>().Count);
        Assert.Equal(CustomerLooks.PortraitCount, All<CustomerPortrait>().Count);
        Assert.Equal(4, All<StaffFigure>().Count);
        Assert.Equal(DepartmentArt.Count, All<DepartmentIcon>().Count);
        Assert.Equal(GoodsArt.Count, All<GoodIcon>().Count);
        Assert.Equal(3, All<ButtonLook>().Select(b => b.State).Distinct().Count());
        Assert.Single(All<PanelLook>());
        Assert.Contains(All<ParticleBurst>(), b => b.AliveCount > 0);

        var texts = c.Commands.Where(d => d.Kind == "text").ToList();
        Assert.All(texts, t => Assert.True(t.TextSize >= 24f - 0.01f, $"\"{t.Text}\" is {t.TextSize} px"));
        Assert.Contains(texts, t => t.TextSize >= 44f && t.TextSize <= 72f);
        Assert.Contains(texts, t => t.Text == "Olá! Vamos às compras, João?");
        // Here the limits run from 0 to 1920 and 0 to 1080, because rendered commands are in
        // screen coordinates with the origin in a corner.
        foreach (Drawn t in texts)
            Assert.True(t.Min.X >= 0 && t.Min.X <= 1920 && t.Min.Y >= 0 && t.Min.Y <= 1080, $"\"{t.Text}\" is off the canvas");
    }

    [Fact]
    public void Each_portrait_shows_the_look_its_list_index_names()
    {
        // The node name holds the list index, so this ties the index computed from category and
        // theme to the place the portrait was given.
        foreach (CustomerPortrait p in All<CustomerPortrait>())
            Assert.Equal("Portrait" + CustomerLooks.PortraitIndex(p.CategoryID, p.ThemeID), p.Node.Name);
        Assert.Equal(CustomerLooks.PortraitCount, All<CustomerPortrait>().Select(p => (p.CategoryID, p.ThemeID)).Distinct().Count());
    }

    [Fact]
    public void Within_three_changes_of_clothes_every_look_is_seen_in_every_pose()
    {
        // The set holds combinations of category, theme and pose, so a look repeated in the same
        // pose adds nothing.
        var seen = new HashSet<(int, int, CustomerPose)>();
        for (int step = 0; step < 3; step++)
        {
            Frames(1);
            foreach (CustomerFigure f in All<CustomerFigure>()) seen.Add((f.CategoryID, f.ThemeID, f.Pose));
            // The cast drops any part of a frame, and the single frame at the top of the loop
            // makes up for it, so each round covers at least one whole ThemeStep.
            Frames((int)(GalleryScene.ThemeStep / Dt));
        }
        // The sheet's 36 figures seen three times give at most 108 combinations, so more looks or
        // poses would need more figures or more steps.
        Assert.Equal(CustomerLooks.PortraitCount * Enum.GetValues<CustomerPose>().Length, seen.Count);
    }

    [Fact]
    public void No_customer_leaves_its_cell_of_the_grid_even_at_the_top_of_a_jump()
    {
        List<CustomerFigure> figures = All<CustomerFigure>();
        // The column pitch is the smallest gap between neighbouring columns: the sorted distinct
        // positions are paired with the same list shifted by one. Positions 100, 250 and 400 give
        // gaps of 150 and 150. The row pitch below is found in the same way.
        float pitchX = figures.Select(f => f.Node.Position.X).Distinct().OrderBy(x => x).Zip(
            figures.Select(f => f.Node.Position.X).Distinct().OrderBy(x => x).Skip(1), (a, b) => b - a).Min();
        float pitchY = figures.Select(f => f.Node.Position.Y).Distinct().OrderBy(y => y).Zip(
            figures.Select(f => f.Node.Position.Y).Distinct().OrderBy(y => y).Skip(1), (a, b) => b - a).Min();
        Matrix3x2 ui = _rt.Viewport.UiToScreen;
        var c = new ArtCanvas();
        // Twenty samples, three frames apart, cover one second of movement, so the figures are
        // measured at many heights and not only at rest.
        for (int frame = 0; frame < 60; frame += 3)
        {
            Frames(3);
            foreach (CustomerFigure f in figures)
            {
                // Without this the bounds would grow to include the figures drawn before.
                c.Clear();
                f.Draw(c, f.Node.WorldMatrix * ui, 1f);
                (Vector2 min, Vector2 max) = c.Bounds();
                // The node's origin is the point between the feet, so transforming zero gives the
                // floor position on screen.
                Vector2 feet = Vector2.Transform(Vector2.Zero, f.Node.WorldMatrix * ui);
                // Screen y grows downwards: the figure rises above its feet and may not reach the feet of the row above.
                Assert.True(max.X - min.X < pitchX, $"{f.Node.Name} is wider than its column");
                Assert.True(feet.Y - min.Y < pitchY, $"{f.Node.Name} reaches the row above ({feet.Y - min.Y} of {pitchY})");
                // Shoes and the like may reach a little below the floor line, but less than 12 px.
                Assert.True(max.Y - feet.Y < 12f, $"{f.Node.Name} hangs below its floor");
            }
        }
    }

    [Fact]
    public void Drawing_the_sheet_allocates_nothing_once_warm()
    {
        // Recording is off so that storing the draw commands does not show up as allocation.
        var c = new ArtCanvas { Record = false };
        long allocated = Allocations.Of(() => { _rt.Frame(Dt); _rt.Render(c); }, frames: 200, warmUp: 60);
        Assert.Equal(0, allocated);
        // Tens of calls a figure, not thousands: the whole sheet stays within a few thousand.
        Assert.InRange(c.Count / 260, 2000, 6000);
    }
}
