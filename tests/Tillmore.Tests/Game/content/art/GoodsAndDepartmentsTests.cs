/*
 * Draws goods and department icons onto a recording ArtCanvas and judges them by the commands and
 * bounds it kept, then checks the goods-to-department lookup from both directions. Goods() feeds
 * the per-good theory, so each good passes or fails on its own, while the other tests walk
 * department numbers, where 0 is the counter and sells nothing. Each picture gets a fresh canvas,
 * because bounds and command counts cover everything drawn on it so far.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Content.Art;

/// <summary>Goods and department icons: each one a picture that fits its square, sold by the right department.</summary>
public sealed class GoodsAndDepartmentsTests
{
    public static TheoryData<GoodId> Goods()
    {
        var data = new TheoryData<GoodId>();
        foreach (GoodId g in Enum.GetValues<GoodId>()) data.Add(g);
        return data;
    }

    [Theory]
    [MemberData(nameof(Goods))]
    public void Every_good_is_a_picture_that_fits_its_square_at_any_size(GoodId good)
    {
        foreach (float size in new[] { 64f, 32f, 128f })
        {
            var c = new ArtCanvas();
            GoodsArt.Draw(c, good, size, 1f);
            Assert.False(c.SawNaN);
            Assert.InRange(c.Commands.Count, 4, 60);
            (Vector2 min, Vector2 max) = c.Bounds();
            // The picture is centred on the origin, so the limit is half the size plus 6%: 33.92
            // at size 64, 16.96 at 32 and 67.84 at 128.
            float half = size * 0.5f * 1.06f; // outlines may touch the edge of the square
            Assert.True(min.X >= -half && min.Y >= -half && max.X <= half && max.Y <= half, $"{good} at {size}: {min}..{max}");
            // A good fills its square: no tiny icon lost in the middle.
            Assert.True(max.X - min.X > size * 0.6f || max.Y - min.Y > size * 0.6f, $"{good} is too small");
        }
    }

    [Fact]
    public void Every_department_but_the_counter_sells_several_goods_and_each_good_one_department()
    {
        Assert.True(GoodsArt.Count >= 40);
        Assert.Empty(GoodsArt.ForDepartment(0));
        // A good listed under two departments fails the DepartmentOf check in one of them. With no
        // repeats, a good that no department lists leaves this total short of Count.
        int total = 0;
        for (int d = 1; d < DepartmentArt.Count; d++)
        {
            IReadOnlyList<GoodId> goods = GoodsArt.ForDepartment(d);
            Assert.True(goods.Count >= 3, $"{DepartmentArt.Name(d)} sells {goods.Count} goods");
            foreach (GoodId g in goods) Assert.Equal(d, GoodsArt.DepartmentOf(g));
            total += goods.Count;
        }
        Assert.Equal(GoodsArt.Count, total);
        // The numbers just outside the range at either end must give an empty list, not an
        // exception.
        Assert.Empty(GoodsArt.ForDepartment(-1));
        Assert.Empty(GoodsArt.ForDepartment(DepartmentArt.Count));
    }

    /// <summary>
    /// Departments 1 to 9 appear once each with the number written out, so a renumbering that keeps
    /// both lookups in agreement still fails here.
    /// </summary>
    [Theory]
    [InlineData(GoodId.Apple, 7)]
    [InlineData(GoodId.Pepper, 6)]
    [InlineData(GoodId.Croissant, 2)]
    [InlineData(GoodId.Crab, 4)]
    [InlineData(GoodId.PopcornBag, 5)]
    [InlineData(GoodId.Blocks, 8)]
    [InlineData(GoodId.JellyBeans, 9)]
    [InlineData(GoodId.Cereal, 1)]
    [InlineData(GoodId.Can, 3)]
    public void The_last_good_of_each_group_belongs_to_its_department(GoodId good, int department) =>
        Assert.Equal(department, GoodsArt.DepartmentOf(good));

    [Fact]
    public void The_ten_departments_have_their_names_and_ten_different_colours()
    {
        // A name's position is its department number, so the order is part of the check.
        string[] names = { "Counter", "Grocery", "Cake", "Packing", "Fish", "PopCorn", "Vegetable", "Fruit", "Toy", "Candy" };
        var colors = new HashSet<Color>();
        for (int d = 0; d < DepartmentArt.Count; d++)
        {
            Assert.Equal(names[d], DepartmentArt.Name(d));
            Assert.True(colors.Add(DepartmentArt.Color(d)), $"{names[d]} shares its colour");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_department_icon_fits_its_square_and_differs_from_the_others(bool onTile)
    {
        var pictures = new HashSet<string>();
        for (int d = 0; d < DepartmentArt.Count; d++)
        {
            var c = new ArtCanvas();
            if (onTile) DepartmentArt.DrawBadge(c, d, 80, 1f);
            else DepartmentArt.DrawIcon(c, d, 80, 1f);
            (Vector2 min, Vector2 max) = c.Bounds();
            // At size 80 the half square is 40, which leaves 3 units for outlines.
            Assert.True(min.X >= -43 && min.Y >= -43 && max.X <= 43 && max.Y <= 43, $"department {d}: {min}..{max}");
            // The signature joins shape kinds and colours in drawing order and ignores positions,
            // so two icons that differ only in where their shapes sit count as a repeat.
            Assert.True(pictures.Add(string.Join(";", c.Commands.Select(x => x.Kind + x.Color))), $"department {d} repeats another icon");
            // The badge's second command must carry the darkened department colour, so drawing
            // another shape ahead of it breaks this line.
            if (onTile) Assert.Equal(DepartmentArt.Color(d).Darken(0.12f), c.Commands[1].Color);
        }
    }
}
