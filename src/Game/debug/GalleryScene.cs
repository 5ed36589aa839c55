/*
 * Fills a scene with samples of the art kit, grouped on cards. Build first adds one GallerySheet
 * per SheetPart, which paints the card and its fixed labels, then places the live samples over
 * them as separate nodes. Labels and samples meet only through the shared card rectangles, grid
 * constants and DepartmentSpot, so a position changed in a Build method often needs the same
 * change in GallerySheet.Draw. GalleryCycler gets references to the moving samples while the scene
 * is built, and its Update then drives clothes, greetings, the progress bar and the bursts from
 * the clock.
 */
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The art review sheet: one screen with every part of the art kit, on the UI canvas (1920×1080, origin at
/// the centre, y up). Nothing pages away, so a screenshot at any frame shows everything: the customer grid
/// has one column per pose and one row per animal with its three portraits, and the full figures change
/// clothes every few seconds so every look is seen in every pose within three changes.
/// </summary>
public static class GalleryScene
{
    public const string Name = SceneRegistry.Gallery;

    /// <summary>Seconds between clothing changes of the customer grid (and staff greetings).</summary>
    public const float ThemeStep = 2.5f;

    // Card rectangles: centre x, centre y, width, height.
    private static readonly Vector4 CustomersCard = new(-485, -30, 920, 990);
    /// <summary>
    /// Staff, departments, goods and interface samples are placed relative to their card and move
    /// with it. The customer grid has its own absolute constants below, which must be changed
    /// together with CustomersCard. Stacked cards stand about 20 apart, because each tab rises 20
    /// above its card's top edge.
    /// </summary>
    private static readonly Vector4 StaffCard = new(225, 352, 460, 236);
    private static readonly Vector4 TextCard = new(710, 352, 470, 236);
    private static readonly Vector4 DepartmentsCard = new(470, 95, 950, 236);
    private static readonly Vector4 GoodsCard = new(470, -145, 950, 210);
    private static readonly Vector4 InterfaceCard = new(470, -400, 950, 260);

    // Customer grid.
    private const float RowTop = 417f, RowHeight = 156.5f, FigureScale = 0.42f;
    /// <summary>
    /// Six poses put the last column at -654 + 5 * 112 = -94, inside the card's right edge at -25.
    /// </summary>
    private const float FirstPoseX = -654f, PosePitch = 112f;
    /// <summary>
    /// Indexed by theme, so it needs at least CustomerLooks.ThemeCount entries; the middle one also
    /// centres the "Portraits" heading and the animal names.
    /// </summary>
    private static readonly float[] PortraitX = { -893f, -823f, -753f };
    private const float PortraitSize = 66f;

    public static void Build(Scene scene)
    {
        scene.Background = Palette.Wall;
        // The sheet is a card per section: each one still enough to be kept as a picture.
        AddSheet(scene, SheetPart.Header);
        AddSheet(scene, SheetPart.Customers);
        AddSheet(scene, SheetPart.Staff);
        AddSheet(scene, SheetPart.Text);
        AddSheet(scene, SheetPart.Departments);
        AddSheet(scene, SheetPart.Goods);
        AddSheet(scene, SheetPart.Interface);

        // The cycler must exist before the builders that hand it their samples. BuildCustomers
        // already calls Apply while Staff is still empty, so the staff get their first pose from
        // the first Update.
        var cycler = scene.CreateUiNode("GalleryCycler").AddComponent<GalleryCycler>();
        BuildCustomers(scene, cycler);
        BuildStaff(scene, cycler);
        BuildDepartments(scene);
        BuildGoods(scene);
        BuildInterface(scene, cycler);
    }

    private static void AddSheet(Scene scene, SheetPart part)
    {
        Node n = scene.CreateUiNode("Sheet" + part);
        // The low order keeps the cards behind the samples, which are left at their default order.
        n.SortingOrder = -100;
        n.AddComponent<GallerySheet>().Part = part;
    }

    private static void BuildCustomers(Scene scene, GalleryCycler cycler)
    {
        var figures = new CustomerFigure[CustomerLooks.CategoryCount * 6];
        for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
        {
            // The middle of row cat: 417 - 78.25 = 338.75 for row 0. GallerySheet.Draw repeats
            // this formula for the row bands.
            float rowMid = RowTop - RowHeight * cat - RowHeight * 0.5f;
            for (int t = 0; t < CustomerLooks.ThemeCount; t++)
            {
                // t counts from 0 for the position, while the portrait's theme number counts from
                // 1.
                Node n = scene.CreateUiNode("Portrait" + CustomerLooks.PortraitIndex(cat, t + 1));
                n.LocalPosition = new Vector2(PortraitX[t], rowMid + 14);
                var portrait = n.AddComponent<CustomerPortrait>();
                portrait.CategoryID = cat;
                portrait.ThemeID = t + 1;
                portrait.Size = PortraitSize;
            }
            for (int pose = 0; pose < 6; pose++)
            {
                Node n = scene.CreateUiNode("Customer" + cat + "_" + (CustomerPose)pose);
                n.LocalPosition = new Vector2(FirstPoseX + PosePitch * pose, rowMid - 72);
                n.LocalScale = new Vector2(FigureScale, FigureScale);
                var f = n.AddComponent<CustomerFigure>();
                f.CategoryID = cat;
                f.Pose = (CustomerPose)pose;
                // Shifts each row's clock by another 0.37, so the same pose is not in step from
                // row to row; the six figures of one row share their offset.
                f.TimeOffset = cat * 0.37f;
                // Row by row, six poses to a row: Apply finds its figures by this same index.
                figures[cat * 6 + pose] = f;
            }
        }
        cycler.Customers = figures;
        // Dresses the figures before the first Update. Customers has to be assigned first, since
        // Apply indexes the full grid and would run off the default empty array.
        cycler.Apply(0);
    }

    private static void BuildStaff(Scene scene, GalleryCycler cycler)
    {
        var staff = new StaffFigure[4];
        for (int i = 0; i < 4; i++)
        {
            Node n = scene.CreateUiNode("Staff" + (StaffRole)i);
            // Gives x 53, 168, 283 and 398; the staff labels in GallerySheet.Draw use the same
            // -172 and 115.
            n.LocalPosition = new Vector2(StaffCard.X - 172 + i * 115, StaffCard.Y - 70);
            n.LocalScale = new Vector2(0.5f, 0.5f);
            var f = n.AddComponent<StaffFigure>();
            f.Role = (StaffRole)i;
            staff[i] = f;
        }
        cycler.Staff = staff;
    }

    private static void BuildDepartments(Scene scene)
    {
        for (int d = 0; d < DepartmentArt.Count; d++)
        {
            Node n = scene.CreateUiNode("Department" + d);
            n.LocalPosition = DepartmentSpot(d);
            var icon = n.AddComponent<DepartmentIcon>();
            icon.Department = d;
            icon.Size = 72;
            icon.OnTile = true;
        }
    }

    /// <summary>
    /// Five to a row, used for both the icon and its label so they stay together. Department 7 is
    /// column 2, row 1: x = 470 - 364 + 364 = 470, y = 95 + 52 - 104 = 43.
    /// </summary>
    internal static Vector2 DepartmentSpot(int d) =>
        new(DepartmentsCard.X - 364 + (d % 5) * 182, DepartmentsCard.Y + 52 - (d / 5) * 104);

    private static void BuildGoods(Scene scene)
    {
        // Good 30 lands in column 6, row 1: x = 470 - 437 + 228 = 261, y = -145 + 42 - 56 = -159.
        // The pitch of 38 leaves 2 between icons of size 36.
        for (int i = 0; i < GoodsArt.Count; i++)
        {
            Node n = scene.CreateUiNode("Good" + (GoodId)i);
            // Eight goods a department: three rows of 24 fill the card.
            n.LocalPosition = new Vector2(GoodsCard.X - 437 + (i % 24) * 38, GoodsCard.Y + 42 - (i / 24) * 56);
            var g = n.AddComponent<GoodIcon>();
            g.Good = (GoodId)i;
            g.Size = 36;
        }
    }

    private static void BuildInterface(Scene scene, GalleryCycler cycler)
    {
        // The centre of the first button, (100, -362). Buttons 184 wide at a pitch of 200 leave 16
        // between them.
        float bx = InterfaceCard.X - 370, by = InterfaceCard.Y + 38;
        for (int s = 0; s < 3; s++)
        {
            Node n = scene.CreateUiNode("Button" + (ButtonState)s);
            n.LocalPosition = new Vector2(bx + s * 200, by);
            var b = n.AddComponent<ButtonLook>();
            b.Size = new Vector2(184, 96);
            b.State = (ButtonState)s;
            b.Icon = UiIcon.Play;
            b.IconSize = 44;
            b.Label = "Play";
            b.LabelSize = 40;
        }

        Node bar = scene.CreateUiNode("ProgressSample");
        bar.LocalPosition = new Vector2(InterfaceCard.X, InterfaceCard.Y - 94);
        cycler.Bar = bar.AddComponent<ProgressSample>();

        Node money = scene.CreateUiNode("MoneySample");
        money.LocalPosition = new Vector2(InterfaceCard.X - 440, InterfaceCard.Y - 94);
        money.AddComponent<MoneySample>();

        // The panel sample at 60%: card, ribbon, dimmed backdrop, stars and a reward inside.
        Node panel = scene.CreateUiNode("PanelSample");
        panel.LocalPosition = new Vector2(InterfaceCard.X + 310, InterfaceCard.Y - 28);
        panel.LocalScale = new Vector2(0.6f, 0.6f);
        var look = panel.AddComponent<PanelLook>();
        look.Size = new Vector2(430, 250);
        look.Title = "Great!";
        look.RibbonColor = Palette.Purple;
        look.Backdrop = true;
        // The node is scaled by 0.6, so dividing by 0.6 makes the backdrop 300 × 196 on the
        // canvas, exactly the shop scene that GallerySheet paints at the same centre.
        look.BackdropSize = new Vector2(300 / 0.6f, 196 / 0.6f);
        panel.AddComponent<PanelContentSample>();

        // A child of the panel, so its offset is scaled too: 150 up in panel units is 90 on the
        // canvas. Both bursts sit on this one node.
        Node burst = scene.CreateUiNode("Burst", panel);
        burst.LocalPosition = new Vector2(0, 150);
        cycler.Confetti = Confetti(burst.AddComponent<ParticleBurst>());
        cycler.Sparkles = Sparkles(burst.AddComponent<ParticleBurst>());
    }

    /// <summary>
    /// Sets up the component it is given and returns it, so the caller can store it in one
    /// expression. The longest lifetime, 1.5 s, is shorter than the cycler's 1.6 s between bursts,
    /// so a capacity of 48 only has to hold one burst of 40.
    /// </summary>
    private static ParticleBurst Confetti(ParticleBurst b)
    {
        b.Capacity = 48;
        b.BurstCount = 40;
        b.Shape = ParticleShape.Confetti;
        b.MinSpeed = 260; b.MaxSpeed = 560;
        b.Direction = 90; b.Spread = 150;
        b.Gravity = new Vector2(0, -700);
        b.Drag = 1.5f;
        b.MinLifetime = 1.0f; b.MaxLifetime = 1.5f;
        b.StartSize = 26; b.EndSize = 20;
        b.Colors = new[] { Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green, Palette.Pink, Palette.Purple, Palette.Teal };
        return b;
    }

    /// <summary>
    /// Works like Confetti but with fewer, shorter-lived pieces and a spread of 360 instead of 150,
    /// so the stars fly out all round.
    /// </summary>
    private static ParticleBurst Sparkles(ParticleBurst b)
    {
        b.Capacity = 16;
        b.BurstCount = 12;
        b.Shape = ParticleShape.Star;
        b.MinSpeed = 200; b.MaxSpeed = 420;
        b.Direction = 90; b.Spread = 360;
        b.Gravity = new Vector2(0, -300);
        b.Drag = 2f;
        b.MinLifetime = 0.8f; b.MaxLifetime = 1.3f;
        b.StartSize = 40; b.EndSize = 12;
        b.Colors = new[] { Palette.Yellow, Palette.CoinGold, Palette.TextLight };
        return b;
    }

    /// <summary>Changes the grid's clothes, the staff's greetings and the progress sample as time passes,
    /// and fires the celebration burst again and again.</summary>
    private sealed class GalleryCycler : Component
    {
        public CustomerFigure[] Customers = Array.Empty<CustomerFigure>();
        public StaffFigure[] Staff = Array.Empty<StaffFigure>();
        public ParticleBurst? Confetti, Sparkles;
        public ProgressSample? Bar;
        /// <summary>
        /// Starts at -1, which no step computed from the clock equals, so the first Update applies
        /// its step.
        /// </summary>
        private int _step = -1;
        private float _nextBurst;

        /// <summary>
        /// Adding cat, pose and step moves the theme on by one per column, row and step. With three
        /// themes, row 1, pose 2 has (1 + 2 + 0) % 3 = 0 at step 0, then 1, then 2, and starts
        /// over.
        /// </summary>
        public void Apply(int step)
        {
            for (int cat = 0; cat < CustomerLooks.CategoryCount; cat++)
                for (int pose = 0; pose < 6; pose++)
                    Customers[cat * 6 + pose].ThemeID = (cat + pose + step) % CustomerLooks.ThemeCount + CustomerLooks.FirstThemeId;
            // Two staff greet while the other two idle, swapping at each step.
            for (int i = 0; i < Staff.Length; i++)
                Staff[i].Pose = ((i + step) & 1) == 0 ? StaffPose.Greet : StaffPose.Idle;
        }

        protected override void Update()
        {
            float t = (float)Time.Time;
            // Computed from the clock, not counted up, so a long frame lands on the right step: at
            // 7.6 s it is 3.
            int step = (int)(t / ThemeStep);
            if (step != _step)
            {
                _step = step;
                Apply(step);
            }
            if (t >= _nextBurst)
            {
                // Counted from now, not from the time that was due, so a long pause gives one
                // burst and not a series to catch up.
                _nextBurst = t + 1.6f;
                Confetti?.Play();
                Sparkles?.Play();
            }
            // Swings between 0.22 and 0.98, about 4.8 s for a full cycle, so the bar is never
            // quite empty or full.
            if (Bar != null) Bar.Fraction = 0.6f + 0.38f * MathF.Sin(t * 1.3f);
        }
    }

    /// <summary>A progress bar sample whose fill moves, to show both ends of its range.</summary>
    private sealed class ProgressSample : Drawable
    {
        public float Fraction = 0.6f;

        /// <summary>
        /// Unlike the other drawables of this class it does not override TryGetPicture, because its
        /// fill changes from frame to frame.
        /// </summary>
        public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
        {
            canvas.SetTransform(localToScreen);
            UiArt.DrawProgressBar(canvas, 300, 30, Fraction, Palette.MoneyGreen, alpha);
        }
    }

    /// <summary>The money and star icons in a row.</summary>
    private sealed class MoneySample : Drawable
    {
        public override bool TryGetPicture(out PictureInfo info)
        {
            // Covers x -32 to 288 and y -32 to 32 around the node; an icon added further right
            // needs a wider rectangle.
            info = new PictureInfo(-32, -32, 320, 64, 1);
            return true;
        }

        public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
        {
            Draw(canvas, localToScreen, 0, alpha, 0);
            Draw(canvas, localToScreen, 70, alpha, 1);
            Draw(canvas, localToScreen, 150, alpha, 2);
            Draw(canvas, localToScreen, 202, alpha, 2);
            Draw(canvas, localToScreen, 254, alpha, 3);
            // Each helper call leaves the canvas shifted to its icon, so the node's own transform
            // is put back.
            canvas.SetTransform(localToScreen);
        }

        private static void Draw(ICanvas c, in Matrix3x2 m, float x, float alpha, int kind)
        {
            // The shift comes first in the product, so x is in the node's units and scales with
            // it.
            c.SetTransform(Matrix3x2.CreateTranslation(x, 0) * m);
            switch (kind)
            {
                case 0: UiArt.DrawCoin(c, 50, alpha); break;
                case 1: UiArt.DrawNote(c, 64, alpha); break;
                case 2: UiArt.DrawStar(c, 46, true, alpha); break;
                default: UiArt.DrawStar(c, 46, false, alpha); break;
            }
        }
    }

    /// <summary>What a reward panel holds: stars and the purchase.</summary>
    private sealed class PanelContentSample : Drawable
    {
        private const string Reward = "+120";

        public override bool TryGetPicture(out PictureInfo info)
        {
            // Spans y -110 to 80, which leaves room for the raised middle star above and the
            // reward line below.
            info = new PictureInfo(-150, -110, 300, 190, 1);
            return true;
        }

        public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
        {
            for (int i = 0; i < 3; i++)
            {
                // The middle star is raised by 14 and drawn larger, 84 against 70; the first two
                // stars get true and the third false.
                float lift = i == 1 ? 14 : 0;
                canvas.SetTransform(Matrix3x2.CreateTranslation(-90 + i * 90, 10 + lift) * localToScreen);
                UiArt.DrawStar(canvas, i == 1 ? 84 : 70, i < 2, alpha);
            }
            canvas.SetTransform(Matrix3x2.CreateTranslation(-50, -74) * localToScreen);
            UiArt.DrawCoin(canvas, 56, alpha);
            // Takes its position as arguments, so it gets the plain node transform; the coin has
            // no position and needs a shifted one.
            UiText.Draw(canvas, localToScreen, Reward, -12, -74, 48, Palette.MoneyGreen, Palette.TextLight, 3, alpha, TextAlign.Left);
        }
    }

    /// <summary>
    /// Picks the rectangle and the drawing of a sheet, and its number is also the last value of the
    /// sheet's PictureInfo, different for each part.
    /// </summary>
    private enum SheetPart { Header, Customers, Staff, Text, Departments, Goods, Interface }

    /// <summary>One part of the sheet: a card with its tab and its fixed labels, or the header.</summary>
    private sealed class GallerySheet : Drawable
    {
        private const string Title = "Tillmore · art kit";
        /// <summary>
        /// The 2.5 is plain text, so it has to be edited along with ThemeStep.
        /// </summary>
        private const string Subtitle = "clothes change every 2.5 s · poses and faces move";
        /// <summary>
        /// In the order of the CustomerPose values 0 to 5, because the grid casts the column number
        /// to the pose. StaffNames and StateNames follow StaffRole and ButtonState in the same way.
        /// </summary>
        private static readonly string[] PoseNames = { "Idle", "Walk", "Happy", "Sad", "Front", "Back" };
        private static readonly string[] StaffNames = { "Guard", "Guard", "Reception", "Teacher" };
        private static readonly string[] StateNames = { "normal", "pressed", "disabled" };
        private static readonly string[] AnimalNames = BuildAnimalNames();

        private static readonly Color CardFill = Palette.Cream;
        private static readonly Color CardEdge = new(0xE8, 0xC9, 0x9A);
        private static readonly Color RowBand = new(0xFB, 0xEE, 0xDA);

        public SheetPart Part;

        private static string[] BuildAnimalNames()
        {
            var names = new string[CustomerLooks.CategoryCount];
            for (int i = 0; i < names.Length; i++) names[i] = i + " " + CustomerLooks.AnimalName(i);
            return names;
        }

        private Vector4 Rect => Part switch
        {
            SheetPart.Customers => CustomersCard,
            SheetPart.Staff => StaffCard,
            SheetPart.Text => TextCard,
            SheetPart.Departments => DepartmentsCard,
            SheetPart.Goods => GoodsCard,
            SheetPart.Interface => InterfaceCard,
            _ => new Vector4(0, 512, 1920, 56),
        };

        /// <summary>Nothing on the sheet moves: every part is a picture (the card, its tab above it, its shadow below).</summary>
        public override bool TryGetPicture(out PictureInfo info)
        {
            Vector4 r = Rect;
            // The margins hold what sticks out of the card: the tab reaches 20 above the top edge
            // (24 allowed) and the shadow 6 below the bottom (8 allowed). StaffCard gives corner
            // (-11, 226) and size 472 × 268.
            info = new PictureInfo(r.X - r.Z * 0.5f - 6, r.Y - r.W * 0.5f - 8, r.Z + 12, r.W + 8 + 24, (int)Part);
            return true;
        }

        public override void Draw(ICanvas c, in Matrix3x2 m, float alpha)
        {
            c.SetTransform(m);
            var p = new Pen(c, alpha);
            switch (Part)
            {
                case SheetPart.Header:
                    UiText.Draw(c, m, Title, -940, 513, 42, Palette.TextDark, Palette.TextLight, 3, alpha, TextAlign.Left);
                    UiText.Draw(c, m, Subtitle, 940, 512, 26, Palette.TextDark, Color.Transparent, 0, alpha, TextAlign.Right);
                    break;
                case SheetPart.Customers:
                    Card(p, CustomersCard);
                    // Bands the odd rows only. They must come after the card, which would cover
                    // them, and before the labels.
                    for (int row = 1; row < CustomerLooks.CategoryCount; row += 2)
                        p.Box(CustomersCard.X, RowTop - RowHeight * row - RowHeight * 0.5f, CustomersCard.Z - 24, RowHeight - 4, 18, RowBand);
                    Tab(c, m, p, CustomersCard, "Customers · 6 animals × 3 themes", Palette.Orange);
                    Label(c, m, "Portraits", PortraitX[1], RowTop + 14, alpha);
                    for (int i = 0; i < PoseNames.Length; i++) Label(c, m, PoseNames[i], FirstPoseX + PosePitch * i, RowTop + 14, alpha, 26);
                    // Names sit 22 above the bottom of their row: 417 - 156.5 + 22 = 282.5 for row
                    // 0.
                    for (int cat = 0; cat < AnimalNames.Length; cat++)
                        Label(c, m, AnimalNames[cat], PortraitX[1], RowTop - RowHeight * cat - RowHeight + 22, alpha);
                    break;
                case SheetPart.Staff:
                    Card(p, StaffCard);
                    Tab(c, m, p, StaffCard, "Staff", Palette.Blue);
                    for (int i = 0; i < StaffNames.Length; i++) Label(c, m, StaffNames[i], StaffCard.X - 172 + i * 115, StaffCard.Y - 92, alpha);
                    break;
                case SheetPart.Text:
                {
                    Card(p, TextCard);
                    Tab(c, m, p, TextCard, "Text · English, Português", Palette.Purple);
                    float tx = TextCard.X - TextCard.Z * 0.5f + 22;
                    UiText.Draw(c, m, "Fantastic!", tx, TextCard.Y + 48, 60, Palette.Orange, Palette.TextDark, 3.5f, alpha, TextAlign.Left);
                    Label(c, m, "Let's go shopping!", tx, TextCard.Y - 4, alpha, 34, TextAlign.Left);
                    Label(c, m, "Olá! Vamos às compras, João?", tx, TextCard.Y - 46, alpha, 28, TextAlign.Left);
                    Label(c, m, "24 px: maçã, pão, açúcar, café", tx, TextCard.Y - 86, alpha, 24, TextAlign.Left);
                    break;
                }
                case SheetPart.Departments:
                    Card(p, DepartmentsCard);
                    Tab(c, m, p, DepartmentsCard, "Departments", Palette.Teal);
                    for (int d = 0; d < DepartmentArt.Count; d++)
                    {
                        // 50 below the centre of a 72 unit icon puts the name 14 under its lower
                        // edge.
                        Vector2 s = DepartmentSpot(d);
                        Label(c, m, DepartmentArt.Name(d), s.X, s.Y - 50, alpha);
                    }
                    break;
                case SheetPart.Goods:
                    Card(p, GoodsCard);
                    Tab(c, m, p, GoodsCard, "Goods", Palette.Green);
                    break;
                case SheetPart.Interface:
                {
                    Card(p, InterfaceCard);
                    // The panel sample sits over a little shop scene, so its dimmed backdrop reads as one.
                    float wx = InterfaceCard.X + 310, wy = InterfaceCard.Y - 28;
                    // Wall, floor, then a line over the seam. The floor spans -98 to -26 around
                    // wy, flush with the bottom of the 196 high wall, and the line spans -30 to
                    // -24.
                    p.Box(wx, wy, 300, 196, 12, Palette.Sky);
                    p.Box(wx, wy - 62, 300, 72, 12, Palette.Floor);
                    p.Box(wx, wy - 27, 300, 6, 0, Palette.FloorLines);
                    Tab(c, m, p, InterfaceCard, "Interface", Palette.Pink);
                    for (int i = 0; i < StateNames.Length; i++)
                        Label(c, m, StateNames[i], InterfaceCard.X - 370 + i * 200, InterfaceCard.Y - 34, alpha);
                    break;
                }
            }
            c.SetTransform(m);
        }

        private static void Label(ICanvas c, in Matrix3x2 m, string text, float x, float y, float alpha, float size = 24,
            TextAlign align = TextAlign.Center) =>
            UiText.Draw(c, m, text, x, y, size, Palette.TextDark, Color.Transparent, 0, alpha, align);

        private static void Card(in Pen p, Vector4 r)
        {
            // Only the strip of shadow below the card is drawn, and the edge is a stroke: big cards
            // cost fill, so nothing is painted twice that does not show.
            p.Box(r.X, r.Y - r.W * 0.5f + 8, r.Z - 20, 28, 14, Palette.TextDark.WithAlpha(0.1f));
            // The shadow box reaches from 6 below the card's bottom to 22 above it; this fill,
            // painted after it, hides the upper part.
            p.Box(r.X, r.Y, r.Z, r.W, 28, CardFill);
            // The stroke takes the lower left corner, while Box takes the centre.
            p.C.StrokeRoundedRect(r.X - r.Z * 0.5f, r.Y - r.W * 0.5f, r.Z, r.W, 28, 2 * Pen.O, p.K(CardEdge));
        }

        private static void Tab(ICanvas c, in Matrix3x2 m, in Pen p, Vector4 r, string title, Color color)
        {
            float top = r.Y + r.W * 0.5f;
            float left = r.X - r.Z * 0.5f + 18;
            // An estimate from the number of characters, not a measured width: "Staff" gives 32 +
            // 5 * 13.4 = 99. A title with many wide letters may need a larger factor.
            float width = 32 + title.Length * 13.4f;
            // Centred on the card's top edge, so half of its 40 stands above the card;
            // TryGetPicture has to leave room for that.
            p.SBox(left + width * 0.5f, top, width, 40, 20, color);
            UiText.DrawOnPicture(c, m, title, left + 14, top + 1, 26, p.Alpha, TextAlign.Left);
        }
    }
}
