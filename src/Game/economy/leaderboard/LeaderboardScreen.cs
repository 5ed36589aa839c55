using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The board's own screen: a popup over whatever scene is on show, titled with the player's rank, with
/// the ranked rows around the player's own (highlighted in yellow) and a close button. It takes the
/// scene's taps while open and, on a market, holds the market's input lock, giving it back as it found
/// it (it may open over the dashboard, which holds the lock itself).
/// </summary>
public sealed class LeaderboardScreen : Component
{
    public const string NodeName = "LeaderboardScreen";
    public const string CloseName = "CloseLeaderboard";
    public const string RowName = "LeaderboardRow", PlayerRowName = "LeaderboardPlayerRow";
    /// <summary>Rows on screen at once: the player's and those around it.</summary>
    public const int VisibleRows = 7;
    public const int SortingOrder = 300;

    private static readonly Vector2 PanelSize = new(1180, 930);
    private const float RowHeight = 104f, RowGap = 8f, RowWidth = 1040f, FirstRowY = 300f;

    private UiPanel? _panel;
    private bool _restrictionBefore;

    /// <summary>The entries on screen, top to bottom.</summary>
    public LeaderboardScore[] Shown { get; private set; } = [];

    /// <summary>The player's row on screen (null when the player is not on the board).</summary>
    public Node? PlayerRow { get; private set; }

    public bool IsOpen => _panel?.IsOpen ?? false;

    /// <summary>Opens the screen in <paramref name="scene"/> with the whole board, best first.</summary>
    public static LeaderboardScreen Show(Scene scene, LeaderboardScore[] board)
    {
        // A new look each time: the board has moved on since it was last shown.
        scene.UiRoot.Find(NodeName)?.Destroy();
        int player = -1;
        for (int i = 0; i < board.Length; i++)
            if (board[i].IsLocalUser) player = i;
        int playerRank = player >= 0 ? board[player].Rank : 0;

        UiPanel panel = Ui.Panel(scene, null, NodeName, PanelSize, "", Palette.Purple);
        panel.Node.SortingOrder = SortingOrder;
        panel.Node.Add(new LocalizedText { Key = StringKeys.RankText, Args = [playerRank] });
        LeaderboardScreen screen = panel.Node.AddComponent<LeaderboardScreen>();
        screen._panel = panel;

        int first = Math.Clamp(player - VisibleRows / 2, 0, Math.Max(0, board.Length - VisibleRows));
        int count = Math.Min(VisibleRows, board.Length - first);
        screen.Shown = board.AsSpan(first, count).ToArray();
        for (int i = 0; i < count; i++)
        {
            Node row = BuildRow(scene, panel.Node, board[first + i], new Vector2(0, FirstRowY - i * (RowHeight + RowGap)));
            if (board[first + i].IsLocalUser) screen.PlayerRow = row;
        }
        Ui.Button(scene, panel.Node, CloseName, new Vector2(PanelSize.X * 0.5f - 20f, PanelSize.Y * 0.5f - 20f), new Vector2(110),
            "", Palette.Red, screen.Close, UiIcon.Close);

        screen._restrictionBefore = GameManager.Restriction;
        GameManager.Restriction = true;
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        panel.Show();
        return screen;
    }

    private static Node BuildRow(Scene scene, Node parent, in LeaderboardScore entry, Vector2 at)
    {
        Node row = scene.CreateUiNode(entry.IsLocalUser ? PlayerRowName : RowName, parent);
        row.LocalPosition = at;
        Color plate = entry.IsLocalUser ? Palette.Yellow : Palette.Cream;
        row.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = new Vector2(RowWidth, RowHeight), Radius = 30f, Fill = plate,
            Outline = Palette.OutlineOf(entry.IsLocalUser ? Palette.Orange : Palette.Wall), OutlineWidth = entry.IsLocalUser ? 5f : 3f,
        });
        float left = -RowWidth * 0.5f;
        Node medal = scene.CreateUiNode("RankPlace", row);
        medal.LocalPosition = new Vector2(left + 70f, 0);
        medal.Add(new RankPlaceLook { Rank = entry.Rank });

        Node face = scene.CreateUiNode("Face", row);
        face.LocalPosition = new Vector2(left + 185f, 0);
        if (entry.PortraitIndex >= 0)
        {
            var portrait = face.Add(new CustomerPortrait { Size = 84f });
            portrait.SetPortraitIndex(entry.PortraitIndex);
        }
        else face.Add(new DepartmentIcon { Department = 0, Size = 84f, OnTile = true });

        Ui.Label(scene, row, "Name", new Vector2(left + 250f, 0), entry.Name, 40f, Palette.TextDark, TextAlign.Left);
        Node note = scene.CreateUiNode("ScoreIcon", row);
        note.LocalPosition = new Vector2(RowWidth * 0.5f - 300f, 0);
        note.Add(new WalletIconLook { Icon = WalletIcon.Note, Size = 64f });
        TextRenderer score = Ui.Label(scene, row, "Score", new Vector2(RowWidth * 0.5f - 40f, 0),
            entry.Value.ToString(CultureInfo.InvariantCulture), 44f, Palette.MoneyGreen, TextAlign.Right);
        score.OutlineColor = Palette.MoneyGreen.Darken(0.45f);
        score.OutlineWidth = 2f;
        return row;
    }

    public void Close()
    {
        if (!IsOpen) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        GameManager.Restriction = _restrictionBefore;
        _panel!.Hide();
    }
}
