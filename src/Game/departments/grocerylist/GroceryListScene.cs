/*
 * Assembles the grocery-list scene in one pass and hands the nodes, looks and animators the game
 * needs to a single GroceryController. The camera pan comes first, because the swipe hand, the
 * trolley and the point where products land all hang under its node. The aisle, board and trolley
 * steps then fill the controller's fields and lists, and the controller joins the scene last.
 * Later callbacks reach it through GroceryController.instance, so a tap or close does nothing
 * while that is null.
 */
using System.Numerics;
using Korv.Engine;
using S = Korv.GroceryListSettings;

namespace Korv;

/// <summary>
/// The grocery-list scene: a wide aisle of shelf bays with its fixed products (every kind three times)
/// under the drag-to-pan camera, the board of lines along the bottom, the trolley that stays in view with
/// its two flight points, the gesture hand of the first visit, the burst, and the shared pieces.
/// </summary>
public static class GroceryListScene
{
    public const string Name = S.SceneName;

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Wall;
        var c = new GroceryController();
        // With no controller instance the two tests differ: dragging counts as blocked, since "is
        // not" also matches null, while suspended is false.
        c.Pan = WideScenePan.Build(scene, S.Pan,
            dragBlocked: static () => GroceryController.instance is not { PanBlocked: false },
            suspended: static () => GroceryController.instance is { isGameFinished: true },
            pressStarted: static () => GroceryController.instance?.hideHandHint());
        c.Pan.forGroceryTwo = true;
        c.Shared = DedicatedGame.Build(scene, S.Game,
            closeButton: static () => GroceryController.instance?.CloseButton(),
            backKeyActs: static () => GroceryController.instance is { isGameFinished: false });
        // HandTarget returns false when no product is hinted, when the hinted one's collider is
        // off, or when the game is finished.
        c.Shared.Hand.Target = c.HandTarget;
        c.CloseButtonObject = c.Shared.CloseButton;
        c.TransitionOut = c.Shared.Reward.TransitionOut;

        Aisle(scene, c);
        Board(scene, c);
        Trolley(scene, c);
        c.Hint_Hand = AislePieces.SwipeHand(scene, c.Pan.Node, S.HandName, S.HandAt, S.SwipePeriod, S.SwipeDistance);
        c.CollectParticle = AislePieces.CollectBurst(scene, S.ParticleLayer);
        // The controller's Start reads the board lists, Shared and GroceryListBoard, so they must
        // be filled before it runs.
        scene.CreateNode(S.ControllerName).Add(c);
    }

    public static void RegisterCloseOperation() =>
        ExitScreen.RegisterClose(Name, static () => GroceryController.instance?.CloseButton());

    private static void Aisle(Scene scene, GroceryController c)
    {
        var rows = new float[S.RowLines.Length];
        for (int r = 0; r < rows.Length; r++) rows[r] = S.RowLines[r] * DedicatedSettings.PixelsPerUnit;
        Color[] headers = [Palette.Teal, Palette.Pink, Palette.Yellow];
        // Rounding up leaves no gap at the right end: a range of 25 with bays 10 wide gives 3
        // bays, centred 5, 15 and 25 from the low limit, the last one running past the high limit.
        int bays = (int)MathF.Ceiling((S.pannPosHighLimit - S.pannPosLowLimit) / S.BayWidth);
        for (int b = 0; b < bays; b++)
        {
            var at = new Vector2(S.pannPosLowLimit + (b + 0.5f) * S.BayWidth, 0f);
            WorldArt.Create(scene, null, "Bay" + b, at, S.AisleLayer, 0, new AisleBayLook
            {
                Width = S.BayWidth * DedicatedSettings.PixelsPerUnit + 2f, RowLines = rows, Header = headers[b % headers.Length],
                UnitTop = S.UnitTop * DedicatedSettings.PixelsPerUnit,
            }, DedicatedSettings.ArtScale);
        }
        Node shelf = scene.CreateNode("Products");
        shelf.SortingLayer = S.ProductLayer;
        // The number runs on across rows, starting at 1: with 10 slots a row, the first product of
        // the second row is 11.
        int n = 0;
        for (int r = 0; r < S.Rows; r++)
            for (int s = 0; s < S.SlotsPerRow; s++)
                c._groceryItemSelections.Add(Product(scene, shelf, S.KindAt(r, s), new Vector2(S.FirstSlotX + s * S.SlotPitch, S.RowLines[r]), ++n));
    }

    /// <summary>
    /// The node stands at the foot and carries the collider and the flight; the picture and its
    /// animator sit on a child, so a shake or pulse leaves the node's own position alone.
    /// </summary>
    private static GroceryItemSelection Product(Scene scene, Node shelf, int kind, Vector2 foot, int number)
    {
        var k = (GroceryKind)kind;
        Node n = scene.CreateNode(DedicatedNames.Thing(S.ItemRole, GroceryKindArt.Name(k), number), shelf);
        n.Position = foot;
        ArtExtent e = GroceryKindArt.Extent(k, S.ProductSize).Scaled(DedicatedSettings.ArtScale);
        Node art = scene.CreateNode("Art", n);
        art.LocalScale = new Vector2(DedicatedSettings.ArtScale);
        // Lifts the art so its lowest edge meets the row line: a bottom of -0.4 raises it by 0.4.
        art.LocalPosition = new Vector2(0f, -e.Bottom);
        var picture = art.Add(new GroceryPicture { Kind = k, Size = S.ProductSize });
        Animator anim = art.AddComponent<Animator>();
        anim.AddState(GroceryItemSelection.IdleState, Clips.Still(GroceryItemSelection.IdleState));
        anim.AddState(GroceryItemSelection.ShakeState, GroceryItemSelection.Shake());
        anim.AddState(GroceryItemSelection.HintState, Clips.Pulse(S.HintPulse, S.HintPulsePeriod, GroceryItemSelection.HintState));
        // The box is centred on the art, not on the foot: edges at -0.3 and 0.5 give an x offset
        // of 0.1. The controller switches it off on collection and reads that as no longer on the
        // shelf.
        var collider = n.Add(new BoxCollider
        {
            Size = new Vector2(e.Width, e.Height), Offset = new Vector2((e.Left + e.Right) * 0.5f, e.Height * 0.5f),
        });
        var item = n.Add(new GroceryItemSelection { GroceryItemID = kind, Picture = picture, Collider = collider, GroceryAnimation = anim });
        item.Landed = static () => GroceryController.instance?.ItemReachedToTrolly();
        PanTap.AddTo(n, static t => GroceryController.instance?.TapOnGroceryItem(t.Node.GetRequired<GroceryItemSelection>()));
        return item;
    }

    private static void Board(Scene scene, GroceryController c)
    {
        Node board = scene.CreateUiNode(S.BoardName);
        board.LocalPosition = S.BoardAt;
        board.SortingOrder = DedicatedSettings.HudOrder - 2;
        board.Add(new ShoppingListLook { Size = S.BoardSize, Entries = S.BoardLines, Spacing = S.LineSpacing });
        for (int i = 0; i < S.BoardLines; i++)
        {
            // Each line needs its own parent node: the controller hides an unused line by
            // switching off the parent of its BoardImage. The four board lists share this index.
            Node line = scene.CreateUiNode("BoardLine" + i, board);
            // Centres the row of lines on the board: three lines fall at -1, 0 and 1 times the
            // spacing.
            line.LocalPosition = new Vector2((i - (S.BoardLines - 1) * 0.5f) * S.LineSpacing, 6f);
            line.SortingOrder = DedicatedSettings.HudOrder - 1;
            Node icon = scene.CreateUiNode("BoardImage", line);
            icon.LocalPosition = new Vector2(S.LineIconX, 0f);
            c.BoardImage.Add(icon.Add(new GroceryPicture { Size = S.LineIconSize }));
            Animator pop = icon.AddComponent<Animator>();
            pop.AddState(GroceryController.BoardRestState, Clips.Still(GroceryController.BoardRestState));
            // Half a sine wave: the scale starts at 1, peaks at 1 + CollectPop halfway through and
            // is back at 1 at the end, so the icon does not jump.
            pop.AddState(GroceryController.BoardCollectState, new AnimationClip(GroceryController.BoardCollectState, S.CollectPopTime,
                sample: static t => Pose.Identity with { Scale = new Vector2(1f + S.CollectPop * MathF.Sin(MathF.PI * t / S.CollectPopTime)) }));
            c.BoardImageAnim.Add(pop);
            TextRenderer text = Ui.Label(scene, line, "BoardGroceryItems_Text", new Vector2(S.LineTextX, -8f), "x 1", S.LineTextSize, Palette.TextDark);
            c.BoardGroceryItems_Text.Add(text);
            Node tick = scene.CreateUiNode("GroceryItemCollectedImage", line);
            tick.LocalPosition = new Vector2(S.LineIconX, 0f) + S.TickAt;
            tick.SortingOrder = DedicatedSettings.HudOrder;
            tick.Add(new EntryTickLook { Size = 62f });
            tick.SetActive(false);
            c.GroceryItemCollectedImage.Add(tick);
        }
        // Stays hidden until the controller's Start has drawn the list and filled the lines.
        board.SetActive(false);
        c.GroceryListBoard = board;
    }

    private static void Trolley(Scene scene, GroceryController c)
    {
        Node cam = c.Pan.Node;
        Node art = AislePieces.Trolley(scene, cam, S.TrolleyName, S.TrolleyAt, S.TrolleyLayer, S.TrolleyScale, S.CollectedLayer, S.CollectedOrder + 4);
        c.TrollyAnim = art.AddComponent<Animator>();
        c.TrollyAnim.AddState(GroceryController.TrolleyIdle, Clips.Still(GroceryController.TrolleyIdle));
        c.TrollyAnim.AddState(GroceryController.TrolleyJump, Clips.Hop(S.JumpHeight, S.JumpTime, name: GroceryController.TrolleyJump));
        // Collected products become children of this point, which follows the camera but not the
        // trolley's art, so the trolley's hop does not move them.
        Node point = scene.CreateNode("GroceryTargetPoint", cam);
        point.LocalPosition = S.GroceryTargetPoint;
        point.ReserveChildren(S.TrolleyRoom);
        c.GroceryTargetPoint = point;
    }
}
