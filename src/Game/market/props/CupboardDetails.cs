using Korv.Engine;

namespace Korv;

/// <summary>
/// One department's cupboard on the market floor: which level look it shows, whether it is out of stock,
/// and the customers queued in front of it. The customer manager keeps the ten of them in department
/// order; the market controller tells them about stock and upgrades.
/// </summary>
public sealed class CupboardDetails : Component
{
    public const int MaxLevel = 3;

    /// <summary>Department index 0..9 (0 is the checkout counter, which has no upgrade level).</summary>
    public int myindex;
    /// <summary>Upgrade level 1..3, read when the cupboard starts.</summary>
    public int MyLevel = 1;
    /// <summary>Customers queued here, in arrival order (customer nodes).</summary>
    public List<Node> nearplayer = new();
    /// <summary>The tutorial's highlight around this cupboard.</summary>
    public Node? HighLighter;
    public CupboardMaterial storematerial = new();
    /// <summary>One look per upgrade level; only the current level's is shown.</summary>
    public Node[] CupboardRenderer = [];
    public Collider? CupboardCollider;
    public Node? OutOfStockPanel;
    public Color OffColor = new(255, 255, 255, 153);
    public Color OnColor = Color.White;
    /// <summary>Played on refill and upgrade.</summary>
    public ParticleBurst? UpgradePS;
    /// <summary>"left/limit" stock text, written by the market controller.</summary>
    public TextRenderer? StockLimitText;
    public Animator? UpgradeAnimator;

    /// <summary>
    /// Where the level comes from. Until the upgrade controller is in the scene this reads the saved level
    /// itself; the controller can point it at its own <c>GetDataOfStoreUpgrade</c>.
    /// </summary>
    public Func<int, int>? LevelSource;

    public List<Node> NearestPlayer => nearplayer;

    protected override void Start()
    {
        if (myindex == 0) return; // the counter has one look and no level
        int n = myindex - 1;
        MyLevel = Math.Clamp(LevelSource?.Invoke(n) ?? ReadSavedLevel(Store, n), 1, MaxLevel);
        ShowLevel(MyLevel);
    }

    /// <summary>
    /// The saved level of department n + 1: a missing key reads as level 1 and is written, so the key
    /// exists from the first time anyone looks.
    /// </summary>
    public static int ReadSavedLevel(SaveStore store, int n)
    {
        string key = SaveKeys.StoreUpgradeData(n);
        if (!store.HasKey(key)) store.SetInt(key, 1);
        return store.GetInt(key, 1);
    }

    /// <summary>Shows the look of that level (1..3) and hides the others.</summary>
    public void ShowLevel(int level)
    {
        int shown = Math.Clamp(level, 1, Math.Max(1, CupboardRenderer.Length)) - 1;
        for (int i = 0; i < CupboardRenderer.Length; i++) CupboardRenderer[i].SetActive(i == shown);
    }

    /// <summary>Out of stock: the empty-shelf panel and the faded colour; back in stock: full colour.</summary>
    public void OutOfStock(bool boolval)
    {
        OutOfStockPanel?.SetActive(boolval);
        storematerial.SetFloat(CupboardMaterial.EffectAmount, boolval ? 1f : 0f);
        storematerial.SetColor(CupboardMaterial.ColorName, boolval ? OffColor : OnColor);
    }

    /// <summary>
    /// The cupboard's celebration when it is refilled or upgraded: the sparkle and, when it has one, the
    /// upgrade animation, which switches itself off at its end.
    /// </summary>
    public void PlayUpgradeAnimation()
    {
        UpgradePS?.Play();
        if (UpgradeAnimator == null) return;
        UpgradeAnimator.Enabled = true;
        UpgradeAnimator.Play(CupboardBuilder.UpgradeState);
    }

    /// <summary>The row index of the game the next tap opens, as the sign shows it (0: the serving game).</summary>
    public int NextGame { get; private set; }

    /// <summary>The sign shows a small picture of the game that scene holds.</summary>
    public void ShowNextGame(string scene)
    {
        int index = DepartmentRotation.DepartmentOf(scene, out int i) == myindex ? i : 0;
        NextGame = index;
        for (int k = 0; k < CupboardRenderer.Length; k++)
            if (CupboardRenderer[k].GetComponent<CupboardLook>() is CupboardLook look) look.SignGame = index;
        if (NextGameSticker == null) return;
        GoodId? good = DepartmentRotationSettings.SignGood(myindex, index);
        if (good is GoodId g) NextGameSticker.Good = g;
        NextGameSticker.Node.SetActive(good != null);
    }

    /// <summary>The sticker that shows a department game other than the serving one coming next.</summary>
    public NextGameSticker? NextGameSticker;

    /// <summary>Called by the upgrade animation at its end.</summary>
    public void StoreUpgradeAnimationFinished()
    {
        if (UpgradeAnimator != null) UpgradeAnimator.Enabled = false;
    }
}
