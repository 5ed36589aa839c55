using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The on-screen keyboard of the name panel: three rows of letters, a backspace and a space bar, each
/// key a big button that types into the field. Keys are named "Key_" + the letter, "KeyBackspace" and
/// "KeySpace", so a script can spell a name.
/// </summary>
public static class NameKeyboard
{
    public const string KeyPrefix = "Key_", BackspaceName = "KeyBackspace", SpaceName = "KeySpace";
    private static readonly string[] Rows = ["QWERTYUIOP", "ASDFGHJKL", "ZXCVBNM"];
    private static readonly Vector2 KeySize = new(100, 100);
    private const float Pitch = 112f, RowPitch = 112f;

    public static string KeyName(char letter) => KeyPrefix + letter;

    public static void Build(Scene scene, Node parent, MarketNameField field, Vector2 at)
    {
        Node board = scene.CreateUiNode("NameKeyboard", parent);
        board.LocalPosition = at;
        for (int r = 0; r < Rows.Length; r++)
        {
            string row = Rows[r];
            float y = RowPitch * (1.5f - r);
            float x0 = -(r == 2 ? 4f : (row.Length - 1) * 0.5f) * Pitch;
            for (int i = 0; i < row.Length; i++)
            {
                char letter = row[i];
                Color colour = KeyColour(r);
                Ui.Button(scene, board, KeyName(letter), new Vector2(x0 + i * Pitch, y), KeySize, letter.ToString(), colour,
                    () =>
                    {
                        AudioPlayer.Instance?.PlayClip(ClipName.TypeSound);
                        field.Type(letter);
                    }, labelSize: 48f);
            }
        }
        Ui.Button(scene, board, BackspaceName, new Vector2(392f, RowPitch * -0.5f), new Vector2(210, 100), "", Palette.Red,
            () =>
            {
                AudioPlayer.Instance?.PlayClip(ClipName.TypeSound);
                field.Backspace();
            }, UiIcon.Close);
        UiButton space = Ui.Button(scene, board, SpaceName, new Vector2(0, RowPitch * -1.5f), new Vector2(560, 100), "", Palette.Teal,
            () =>
            {
                AudioPlayer.Instance?.PlayClip(ClipName.TypeSound);
                field.Type(' ');
            });
        // The space bar's mark: a wide shallow cup, as on a real keyboard.
        Node mark = scene.CreateUiNode("SpaceMark", space.Node);
        mark.LocalPosition = new Vector2(0, -4);
        mark.Add(new ShapeRenderer { Kind = ShapeKind.RoundedRect, Size = new Vector2(220, 14), Radius = 7f, Fill = Palette.Cream });
    }

    private static Color KeyColour(int row) => row switch { 0 => Palette.Blue, 1 => Palette.Purple, _ => Palette.Pink };
}
