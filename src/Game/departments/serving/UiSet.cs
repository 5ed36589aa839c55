using Korv.Engine;

namespace Korv;

/// <summary>
/// One order slot: three goods the customer wants and a timer bar of its own. It pops open, can be
/// served only once the pop is over, and after it closes (served or run out) the next order takes its
/// place at the end of the row.
/// </summary>
public sealed class UiSet : Component
{
    public const int Goods = 3;
    public const string OpenState = "Open";
    public const string CloseState = "Close";

    public int myid;
    /// <summary>Open for serving: the open animation has finished and the order is neither served nor run out.</summary>
    public bool isActive;
    public int[] Itemid = [-1, -1, -1];
    public GoodIcon[] ItemImage = new GoodIcon[Goods];
    public Animator[] ItemAnimator = new Animator[Goods];
    public FillImage? Filler;
    public Animator? _animator;
    public bool TimerIsOn;
    public float TimeRemaining;
    public float MyTotalTime;
    public int tempid;
    /// <summary>The green tick and burst a served order leaves behind; lives outside the card so it outlasts it.</summary>
    public ServedBurst? Served;

    /// <summary>Shown again: the row puts the card straight at its new place instead of sliding it there.</summary>
    public bool NeedsPlacing { get; set; }

    private TapGameManager? Manager => TapGameManager.Instance;

    protected override void OnEnable()
    {
        NeedsPlacing = true;
        SetItems();
        StartTimer();
        _animator?.CrossFade(OpenState, ServingSettings.StateFade);
    }

    protected override void OnDisable()
    {
        isActive = false;
        TimerIsOn = false;
    }

    /// <summary>Three goods drawn from those on the shelf (repeats allowed).</summary>
    public void SetItems()
    {
        TapGameManager? m = Manager;
        int available = m?.ItemSprite.Count ?? 0;
        for (int i = 0; i < Goods; i++)
        {
            tempid = Random.Range(0, available);
            Itemid[i] = tempid;
            ShowPicture(i);
        }
    }

    /// <summary>Shows goods the caller chose (tests and the tutorial set <see cref="Itemid"/> directly, then call this).</summary>
    public void RefreshPictures()
    {
        for (int i = 0; i < Goods; i++) ShowPicture(i);
    }

    private void ShowPicture(int i)
    {
        TapGameManager? m = Manager;
        GoodIcon? icon = ItemImage[i];
        if (icon == null || m == null || (uint)Itemid[i] >= (uint)m.TotalItemSprite.Count) return;
        icon.Good = m.TotalItemSprite[Itemid[i]];
    }

    public void StartTimer()
    {
        MyTotalTime = Manager?.TimeOfUiSet ?? ServingSettings.TimeOfUiSet;
        TimeRemaining = MyTotalTime;
        TimerIsOn = true;
        if (Filler != null) Filler.FillAmount = 1f;
        OrderBarColors.Apply(Filler, 1f);
    }

    protected override void Update()
    {
        TapGameManager? m = Manager;
        if (!TimerIsOn || m == null || !m.ClocksRunning) return;
        if (TimeRemaining > 0f)
        {
            TimeRemaining -= DeltaTime;
            float f = MyTotalTime > 0f ? TimeRemaining / MyTotalTime : 0f;
            if (Filler != null) Filler.FillAmount = f;
            OrderBarColors.Apply(Filler, f);
            return;
        }
        TimeRemaining = 0f;
        ServeFail();
    }

    /// <summary>The customer gave up waiting.</summary>
    public void ServeFail()
    {
        isActive = false;
        TimerIsOn = false;
        AudioPlayer.Instance?.PlayClip(ClipName.RingHit);
        _animator?.CrossFade(CloseState, ServingSettings.StateFade);
    }

    public void ServeSucess()
    {
        isActive = false;
        TimerIsOn = false;
        AudioPlayer.Instance?.VibrateOnce();
        AudioPlayer.Instance?.PlayClip(ClipName.CleanSuccess);
        Served?.PlayAt(Node.Position);
        _animator?.CrossFade(CloseState, ServingSettings.StateFade);
    }

    /// <summary>Takes the slot off the row at once (the game is over).</summary>
    public void RemoveUiSet() => Node.SetActive(false);

    public void OpenUiAnimationFinished()
    {
        isActive = true;
        AudioPlayer.Instance?.PlayClip(ClipName.Bottle);
    }

    public void CloseUiAnimationFinished()
    {
        Node.SetActive(false);
        Manager?.SpawnNewUiTemplate(myid);
    }

    /// <summary>Dims or lights one picture, and sets it bouncing or still (the tutorial points with it).</summary>
    public void SetPicture(int i, float alpha, bool animated)
    {
        if ((uint)i >= Goods) return;
        if (ItemImage[i] != null) ItemImage[i].Node.Alpha = alpha;
        Animator? a = ItemAnimator[i];
        if (a != null) a.Play(animated ? ServingLook.PulseState : ServingLook.IdleState);
    }

    public void SetAllPictures(float alpha)
    {
        for (int i = 0; i < Goods; i++) SetPicture(i, alpha, false);
    }
}
