using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>The note icon in front of a bill: kept as a picture.</summary>
public sealed class BillNoteLook : Drawable
{
    public float Size { get; set; } = 60f;

    public override bool TryGetPicture(out PictureInfo info)
    {
        info = new PictureInfo(-Size * 0.6f, -Size * 0.4f, Size * 1.2f, Size * 0.8f, HashCode.Combine(Size));
        return Size > 0;
    }

    public override void Draw(ICanvas canvas, in Matrix3x2 localToScreen, float alpha)
    {
        canvas.SetTransform(localToScreen);
        UiArt.DrawNote(canvas, Size, alpha);
    }
}

/// <summary>
/// What the customer owes so far: a note and the amount in money green. When the bill grows the number
/// rolls up to the new amount instead of jumping, and it always ends on the exact amount.
/// </summary>
public sealed class BillLabel : Component
{
    private TextRenderer _text = null!;
    private BillNoteLook _note = null!;
    private int _from;
    private float _t = CustomerLookSettings.BillRollTime;

    /// <summary>The amount the bill is rolling to (the real bill).</summary>
    public int Amount { get; private set; }

    /// <summary>The amount written on the label this frame.</summary>
    public int ShownAmount { get; private set; }

    public bool IsRolling => ShownAmount != Amount;

    /// <summary>The label's text (for tests and notices).</summary>
    public string Text => _text.Text;

    protected override void Awake()
    {
        Node note = Node.AddChild("BillNote");
        note.LocalPosition = new Vector2(-52, 0);
        _note = note.Add(new BillNoteLook());
        Node text = Node.AddChild("BillText");
        text.LocalPosition = new Vector2(-14, 0);
        _text = text.Add(new TextRenderer
        {
            Size = CustomerLookSettings.BillTextSize,
            Color = Palette.MoneyGreen,
            OutlineColor = Color.White,
            OutlineWidth = 3f,
            Align = TextAlign.Left,
            // A rolling amount would make a new kept picture every frame of its roll: drawn directly.
            Cached = false,
        });
        Show(0);
        SetVisible(false);
    }

    /// <summary>Adds to the bill; the label rolls up from what it shows now.</summary>
    public void Add(int amount) => SetAmount(Amount + amount);

    /// <summary>Sets the bill; with <paramref name="instant"/> the label jumps there (a restored customer).</summary>
    public void SetAmount(int amount, bool instant = false)
    {
        amount = Math.Max(0, amount);
        SetVisible(true);
        Amount = amount;
        if (instant || amount == ShownAmount)
        {
            _t = CustomerLookSettings.BillRollTime;
            Show(amount);
            return;
        }
        _from = ShownAmount;
        _t = 0f;
    }

    public void SetVisible(bool visible) => _text.Visible = _note.Visible = visible;

    public bool IsVisible => _text.Visible;

    protected override void Update()
    {
        if (_t >= CustomerLookSettings.BillRollTime) return;
        _t += DeltaTime;
        if (_t >= CustomerLookSettings.BillRollTime) { Show(Amount); return; }
        float k = Easing.Apply(Ease.EaseOutCubic, _t / CustomerLookSettings.BillRollTime);
        Show(_from + (int)MathF.Round((Amount - _from) * k));
    }

    private void Show(int amount)
    {
        ShownAmount = amount;
        _text.Text = MoneyText.Of(amount);
    }
}
