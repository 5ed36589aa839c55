using System.Numerics;
using Korv.Engine;

namespace Korv.Desktop;

/// <summary>
/// A desktop check scene ("PictureEdges"): kept pictures of plain red, green and blue packed side by
/// side in the picture atlas, each drawn scaled and shifted by a fraction of a pixel on black. Every
/// picture paints right up to its edges, the hardest case for filtering. A screenshot of it shows
/// whether any picture picks up a neighbour's colour at its edges: in each cell of the grid only the
/// cell's own colour (and black) may appear.
/// </summary>
internal static class PictureEdgesScene
{
    public const string Name = "PictureEdges";
    public const int Columns = 8, Rows = 4;
    /// <summary>The colour of a cell: red, green, blue in turn, so atlas neighbours always differ.</summary>
    public static int ColourOf(int index) => index % 3;

    private static readonly Color[] Colours = [Color.Hex("#FF0000"), Color.Hex("#00FF00"), Color.Hex("#0000FF")];
    // Sizes in window pixels of a 1920×1080 window; some make the atlas slot a whole number of its steps.
    private static readonly float[] Widths = [120f, 93.5f, 77f, 131f];
    private static readonly float[] Heights = [100f, 61f, 140f, 87.25f];
    private static readonly float[] Scales = [1f, 0.77f, 1.13f, 0.5f, 1.41f];
    private static readonly float[] Shifts = [0f, 0.25f, 0.5f, 0.73f, 0.9f];
    private const float PixelsPerUnit = 108f;

    public static void Build(Scene scene)
    {
        scene.Background = Color.Black;
        float cellW = 1920f / Columns, cellH = 1080f / Rows;
        for (int row = 0; row < Rows; row++)
        for (int col = 0; col < Columns; col++)
        {
            int i = row * Columns + col;
            Node n = scene.CreateNode("Edge" + i);
            float cx = (col + 0.5f) * cellW + Shifts[i % Shifts.Length], cy = (row + 0.5f) * cellH + Shifts[(i + 2) % Shifts.Length];
            n.LocalPosition = new Vector2((cx - 960f) / PixelsPerUnit, (540f - cy) / PixelsPerUnit);
            float k = Scales[i % Scales.Length];
            n.LocalScale = new Vector2(k, k);
            PlainPicture p = n.AddComponent<PlainPicture>();
            p.Size = new Vector2(Widths[row], Heights[(row + col) % Heights.Length]) / PixelsPerUnit;
            p.Fill = Colours[ColourOf(i)];
        }
    }

    /// <summary>A rectangle of one colour that asks to be kept as a picture and fills its whole bounds.</summary>
    private sealed class PlainPicture : Drawable
    {
        public Vector2 Size { get; set; }
        public Color Fill { get; set; }

        public override bool TryGetPicture(out PictureInfo info)
        {
            info = new PictureInfo(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y, 1);
            return true;
        }

        public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
        {
            c.SetTransform(m);
            // A little beyond the bounds, as outlines and shadows do: the picture's own edge must hold it.
            float over = 6f / PixelsPerUnit;
            c.FillRect(-Size.X / 2f - over, -Size.Y / 2f - over, Size.X + 2 * over, Size.Y + 2 * over, Fill.WithAlpha(alpha));
        }
    }
}

/// <summary>The game with the desktop's own check scenes beside its scenes.</summary>
internal sealed class DesktopGame(IGameDefinition game) : IGameDefinition
{
    public void Install(Runtime rt)
    {
        game.Install(rt);
        rt.Scenes.Register(PictureEdgesScene.Name, PictureEdgesScene.Build);
        rt.Scenes.Register(ShapeMaskScene.Name, ShapeMaskScene.Build);
    }

    public bool HasScene(Runtime rt, string name) => game.HasScene(rt, name);

    public void EnterFirstScene(Runtime rt, string? scene)
    {
        if (scene is PictureEdgesScene.Name or ShapeMaskScene.Name) rt.Scenes.LoadSceneNow(scene);
        else game.EnterFirstScene(rt, scene);
    }
}
