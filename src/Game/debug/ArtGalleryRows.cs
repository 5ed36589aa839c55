/*
 * Builds the rows of a review sheet on a scene's UI canvas. _top holds the upper edge of the next
 * row and _rows its number. Row and Trucks first call Sheet, which reads both to place and name
 * the card, then add pictures with their labels, and only at the end move _top down and count the
 * row, so the order of calls is the order on screen. ArtGallerySheet is the drawable behind the
 * pictures: it paints the card, title and collected labels, or just the header's title.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Lays out the shared art sheet row by row, from the top down, each row with its card and labels.</summary>
internal sealed class ArtGalleryRows
{
    /// <summary>
    /// FirstX is the centre of picture 0; the space to its left is for the title, drawn from x
    /// -930.
    /// </summary>
    private const float Left = -940f, FirstX = -740f, Width = 1900f;
    /// <summary>Below this pitch neighbouring names would touch, so they take two lines in turn.</summary>
    private const float WideLabelPitch = 110f;

    private readonly Scene _scene;
    private float _top;
    private int _rows;

    public ArtGalleryRows(Scene scene, float top)
    {
        _scene = scene;
        _top = top;
    }

    /// <summary>A row of count pictures, size units high, pitch apart; make adds picture i and names it.</summary>
    public void Row(string title, int count, float size, float pitch, float height, Func<Node, int, string> make,
        string? family = null)
    {
        // With _top 478 and size 64 the pictures centre on 478 - 32 - 12 = 434; names go at 434 -
        // 32 - 22 = 380, and odd ones at 356 when staggered.
        float y = _top - size * 0.5f - 12;
        var sheet = Sheet(title, height);
        bool stagger = pitch < WideLabelPitch;
        for (int i = 0; i < count; i++)
        {
            float x = FirstX + i * pitch;
            Node n = _scene.CreateUiNode("Art" + _rows + "_" + i);
            n.LocalPosition = new Vector2(x, y);
            string label = make(n, i);
            // Size is set after make has run, since make adds the component; a picture that is not
            // a KindPicture keeps its own size.
            if (n.GetComponent<KindPicture>() is { } k) k.Size = size;
            // Renamed here because the final name needs make's label; an empty label becomes "Box"
            // in the name and puts no text on the card.
            n.Name = (family ?? title) + "_" + (label.Length > 0 ? label.Replace(' ', '_') : "Box") + "_" + i;
            float ly = y - size * 0.5f - 22 - (stagger && (i & 1) == 1 ? 24 : 0);
            if (label.Length > 0) sheet.Labels.Add((label, x, ly));
        }
        _top -= height;
        _rows++;
    }

    /// <summary>The trucks: a small truck for a few loads and shades, the demand truck empty and full.</summary>
    public void Trucks()
    {
        const float height = 164, size = 80;
        var sheet = Sheet("Trucks", height);
        float y = _top - size * 0.5f - 16;
        ProduceKind[] loads = { ProduceKind.Carrot, ProduceKind.Tomato, ProduceKind.Corn, ProduceKind.Broccoli, ProduceKind.Aubergine, ProduceKind.Potato };
        for (int i = 0; i < loads.Length; i++)
        {
            float x = FirstX + 60 + i * 150;
            Node n = _scene.CreateUiNode("Truck_" + ProduceArt.Name(loads[i]) + "_" + i);
            n.LocalPosition = new Vector2(x, y);
            var t = n.AddComponent<TruckPicture>();
            t.Load = loads[i];
            t.Shade = i % TruckArt.Shades;
            // The last truck carries only 2 pieces and the fifth is mirrored, so both variants are
            // on show.
            t.Pieces = i == 5 ? 2 : TruckArt.SmallSlots;
            t.Mirrored = i == 4;
            t.Size = size;
            sheet.Labels.Add((ProduceArt.Name(loads[i]), x, y - size * 0.5f - 22));
        }
        for (int i = 0; i < 2; i++)
        {
            float x = FirstX + 1040 + i * 290;
            Node n = _scene.CreateUiNode("DemandTruck_" + i);
            n.LocalPosition = new Vector2(x, y + 6);
            var d = n.AddComponent<DemandTruckPicture>();
            d.Wanted = i == 0 ? ProduceKind.Onion : ProduceKind.Pepper;
            d.Filled = i == 0 ? 3 : DemandTruckArt.Slots;
            d.Size = size + 30;
            sheet.Labels.Add((i == 0 ? "demand 3/10" : "demand full", x, y + 6 - (size + 30) * 0.5f - 18));
        }
        _top -= height;
        _rows++;
    }

    private ArtGallerySheet Sheet(string title, float height)
    {
        var sheet = _scene.CreateUiNode("ArtRow" + _rows).AddComponent<ArtGallerySheet>();
        sheet.Node.SortingOrder = -100;
        sheet.Title = title;
        // Centred in its row but 6 shorter, which leaves a gap of 6 between neighbouring cards.
        sheet.Rect = new Vector4(0, _top - height * 0.5f, Width, height - 6);
        sheet.Banded = (_rows & 1) == 1;
        return sheet;
    }
}

/// <summary>A row's card with its title and the names under its pictures, or the header; never moves.</summary>
internal sealed class ArtGallerySheet : Drawable
{
    private static readonly Color CardFill = Palette.Cream;
    private static readonly Color BandFill = new(0xFB, 0xEE, 0xDA);

    public string Title = "";
    public Vector4 Rect;
    public bool IsHeader, Banded;
    public readonly List<(string Text, float X, float Y)> Labels = new();

    public override bool TryGetPicture(out PictureInfo info)
    {
        // PictureInfo gets the lower left corner, so half the size comes off the centre; the last
        // value changes with each label added.
        info = new PictureInfo(Rect.X - Rect.Z * 0.5f, Rect.Y - Rect.W * 0.5f, Rect.Z, Rect.W, Labels.Count + 1);
        return true;
    }

    public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
    {
        c.SetTransform(m);
        var p = new Pen(c, alpha);
        if (IsHeader)
        {
            UiText.Draw(c, m, Title, -940, Rect.Y, 40, Palette.TextDark, Palette.TextLight, 3, alpha, TextAlign.Left);
            return;
        }
        p.Box(Rect.X, Rect.Y, Rect.Z, Rect.W, 18, Banded ? BandFill : CardFill);
        if (Title.Length > 0)
            UiText.Draw(c, m, Title, -930, Rect.Y + Rect.W * 0.5f - 30, 30, Palette.TextDark, Palette.TextLight, 2, alpha, TextAlign.Left);
        for (int i = 0; i < Labels.Count; i++)
            UiText.Draw(c, m, Labels[i].Text, Labels[i].X, Labels[i].Y, 24, Palette.TextDark, Color.Transparent, 0, alpha);
        c.SetTransform(m);
    }
}
