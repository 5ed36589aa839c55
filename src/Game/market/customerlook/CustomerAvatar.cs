using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// Everything a customer on the market floor shows, on one node: the figure and its trolley (which turn
/// to face the way it walks) and, above them and never mirrored, the wish bubble, the served ticks, the
/// bill so far and, under the feet, the patience bar. The walking logic drives it through these calls.
/// The node's origin is the customer's feet; <see cref="Build"/> scales it into the world.
/// </summary>
public sealed class CustomerAvatar : Component
{
    private Node _body = null!, _overlay = null!;

    public const string BodyName = "Body", FigureName = "Figure", TrollyName = "Trolly", OverlayName = "Overlay",
        BubbleName = "Bubble", TicksName = "Ticks", BillName = "Bill", PatienceName = "Patience", CheerName = "Cheer";

    public CustomerFigure Figure { get; private set; } = null!;
    public TrolleyLook Trolly { get; private set; } = null!;
    public WishBubble Bubble { get; private set; } = null!;
    public ServedTicks Ticks { get; private set; } = null!;
    public BillLabel Bill { get; private set; } = null!;
    public PatienceBar Patience { get; private set; } = null!;
    /// <summary>The little burst of stars of a happy customer.</summary>
    public ParticleBurst Cheer { get; private set; } = null!;

    public int CategoryID => Figure.CategoryID;
    public int ThemeID => Figure.ThemeID;

    /// <summary>True when the figure faces towards −x.</summary>
    public bool IsFacingLeft => _body.LocalScale.X < 0;

    /// <summary>Anything in the trolley.</summary>
    public bool TrollyHasItem => Trolly.TrollyHasItem;

    /// <summary>Makes a customer's avatar with its feet at <paramref name="feet"/>.</summary>
    public static CustomerAvatar Build(Scene scene, Node? parent, string name, int categoryId, int themeId, Vector2 feet)
    {
        Node root = scene.CreateNode(name, parent);
        root.LocalPosition = feet;
        root.LocalScale = new Vector2(CustomerLookSettings.ArtScale);
        CustomerAvatar avatar = root.Add(new CustomerAvatar());
        avatar.SetLook(categoryId, themeId);
        return avatar;
    }

    protected override void Awake()
    {
        _body = Node.AddChild(BodyName);
        Node trolly = _body.AddChild(TrollyName);
        trolly.LocalPosition = new Vector2(CustomerLookSettings.TrolleyX, 0);
        Trolly = trolly.Add(new TrolleyLook { Visible = false });
        Figure = _body.AddChild(FigureName).Add(new CustomerFigure());

        _overlay = Node.AddChild(OverlayName);
        Node bubble = _overlay.AddChild(BubbleName);
        bubble.LocalPosition = new Vector2(0, CustomerLookSettings.BubbleY);
        Bubble = bubble.Add(new WishBubble());
        Node ticks = _overlay.AddChild(TicksName);
        ticks.LocalPosition = new Vector2(0, CustomerLookSettings.TicksY);
        Ticks = ticks.Add(new ServedTicks());
        Node bill = _overlay.AddChild(BillName);
        bill.LocalPosition = new Vector2(0, CustomerLookSettings.BillY);
        Bill = bill.Add(new BillLabel());
        Node patience = _overlay.AddChild(PatienceName);
        patience.LocalPosition = new Vector2(0, CustomerLookSettings.PatienceY);
        Patience = patience.Add(new PatienceBar { Visible = false });
        Node cheer = _overlay.AddChild(CheerName);
        cheer.LocalPosition = new Vector2(0, CustomerLookSettings.CheerY);
        Cheer = cheer.Add(new ParticleBurst(CustomerLookSettings.CheerStars)
        {
            BurstCount = CustomerLookSettings.CheerStars,
            MinSpeed = 260f, MaxSpeed = 460f, Direction = 90f, Spread = 150f,
            MinLifetime = 0.6f, MaxLifetime = 1f, Gravity = new Vector2(0, -700f),
            StartSize = 60f, EndSize = 24f, Shape = ParticleShape.Star,
            Colors = new[] { Palette.Yellow, Palette.CoinGold, Palette.Pink, Palette.Teal },
        });
    }

    /// <summary>Dresses the figure; ids out of range (an old save) are clamped.</summary>
    public void SetLook(int categoryId, int themeId)
    {
        Figure.CategoryID = CustomerLooks.ClampCategory(categoryId);
        Figure.ThemeID = CustomerLooks.ClampTheme(themeId);
    }

    /// <summary>Shows the department it wants now (pops the bubble in, or swaps its icon).</summary>
    public void ShowWish(int department) => Bubble.Show(department);

    /// <summary>Hides the bubble (leaving, walking outside).</summary>
    public void HideWish() => Bubble.Hide();

    /// <summary>
    /// A department served it: the department is ticked, its good goes into the trolley and the bill rolls
    /// up by the amount. Marking the same department again adds its amount but no second tick.
    /// </summary>
    public void MarkServed(int department, int amount)
    {
        Ticks.Mark(department);
        Trolly.AddDepartmentGoods(department);
        if (amount > 0 || Bill.IsVisible) Bill.Add(Math.Max(0, amount));
    }

    /// <summary>
    /// A customer brought back from its saved record: ticks, trolley and bill as they were, at once (no
    /// roll, no pops to replay). The lists are the record's visited departments and what each cost.
    /// </summary>
    public void RestoreServed(IReadOnlyList<int> visitedSection, IReadOnlyList<int> visitedSectionCash)
    {
        Ticks.Clear();
        Trolly.Clear();
        int bill = 0;
        for (int i = 0; i < visitedSection.Count; i++)
        {
            Ticks.Mark(visitedSection[i], popIn: false);
            Trolly.AddDepartmentGoods(visitedSection[i]);
        }
        for (int i = 0; i < visitedSectionCash.Count; i++) bill += Math.Max(0, visitedSectionCash[i]);
        if (bill > 0) Bill.SetAmount(bill, instant: true);
        else Bill.SetVisible(false);
    }

    /// <summary>Patience left (0..1); the bar appears with the first call.</summary>
    public void SetPatience(float fraction)
    {
        Patience.Visible = true;
        Patience.SetPatience(fraction);
    }

    /// <summary>Patience left with the seconds it stands for, so the shake starts in the real last seconds.</summary>
    public void SetPatience(float fraction, float secondsLeft)
    {
        Patience.Visible = true;
        Patience.SetPatience(fraction, secondsLeft);
    }

    public void HidePatience() => Patience.Visible = false;

    public void SetPose(CustomerPose pose) => Figure.Pose = pose;

    /// <summary>Shows or hides the trolley (taken from the stack at the entrance).</summary>
    public void ShowTrolly(bool visible) => Trolly.Visible = visible;

    public void FaceLeft() => Face(-1f);

    public void FaceRight() => Face(1f);

    /// <summary>The "Correct" jump of a customer just served (the walking logic sets the next pose after it).</summary>
    public void Happy()
    {
        Figure.Pose = CustomerPose.Happy;
        Cheer.Play();
    }

    /// <summary>The sad droop of a customer that waited too long: bubble and bar go, it is leaving.</summary>
    public void Sad()
    {
        Figure.Pose = CustomerPose.Sad;
        Bubble.Hide();
        Patience.Visible = false;
    }

    private void Face(float sign) => _body.LocalScale = new Vector2(sign, 1f);
}
