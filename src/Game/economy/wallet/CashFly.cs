using System.Globalization;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A floating amount label: "+N" in the gain colour for money in, the number with its minus sign in the
/// loss colour for money out. It pops in, rises and fades, and its own animation removes it at the end.
/// </summary>
public sealed class CashFly : Component
{
    public const string RiseTween = "CashFlyRise";

    private Action? _onAnimationEnd;

    public TextRenderer TextValue = null!;
    public Color GreenC = Palette.MoneyGreen;
    public Color RedC = Palette.Warning;

    protected override void Awake()
    {
        _onAnimationEnd = AnimationEndEvent;
        TextValue = Node.GetComponent<TextRenderer>() ?? Node.Add(new TextRenderer
        {
            Size = WalletSettings.LabelTextSize, OutlineColor = WalletSettings.LabelOutline,
            OutlineWidth = WalletSettings.LabelTextSize / 12f,
        });
    }

    public void SetValue(int val)
    {
        if (val > 0)
        {
            TextValue.Text = "+" + val.ToString(CultureInfo.InvariantCulture);
            TextValue.Color = GreenC;
        }
        else
        {
            TextValue.Text = val.ToString(CultureInfo.InvariantCulture);
            TextValue.Color = RedC;
        }
    }

    /// <summary>Pop (easeOutBack), rise (ease out) and, after a beat, fade; the fade's end removes the label.</summary>
    public void PlayAnimation()
    {
        TweenRunner tweens = Node.Scene.Tweens;
        Node.LocalScale = new Vector2(0.5f);
        tweens.ScaleTo(Node, Vector2.One, WalletSettings.LabelPopTime, Ease.EaseOutBack);
        tweens.MoveLocalTo(Node, Node.LocalPosition + new Vector2(0, WalletSettings.LabelRise), WalletSettings.LabelLife,
            Ease.EaseOutCubic, RiseTween);
        Tween fade = tweens.FadeTo(Node, 0f, WalletSettings.LabelLife - WalletSettings.LabelFadeDelay, Ease.EaseInQuad,
            onComplete: _onAnimationEnd);
        tweens.WithDelay(fade, WalletSettings.LabelFadeDelay);
    }

    /// <summary>Called by the label's animation at its end.</summary>
    public void AnimationEndEvent()
    {
        if (!Node.IsDestroyed) Node.Destroy();
    }
}

/// <summary>
/// How the wallet makes its labels for one currency: the two colours and where on the canvas a label
/// is born (beside the balance it belongs to).
/// </summary>
public sealed class CashFlyTemplate
{
    public string Name { get; init; } = "CashFly";
    public Color GreenC { get; init; } = Palette.MoneyGreen;
    public Color RedC { get; init; } = Palette.Warning;
    /// <summary>The label is born at this node's place (plus <see cref="Offset"/>); null: at its parent's origin.</summary>
    public Node? Anchor { get; init; }
    public Vector2 Offset { get; init; } = WalletSettings.LabelOffset;

    /// <summary>Makes a label under that parent, already rising.</summary>
    public CashFly Spawn(Scene scene, Node? parent, int value)
    {
        Node n = scene.CreateUiNode(Name, parent);
        n.SortingOrder = WalletSettings.LabelSortingOrder;
        if (Anchor != null) n.Position = Anchor.Position + Offset;
        CashFly fly = n.AddComponent<CashFly>();
        fly.GreenC = GreenC;
        fly.RedC = RedC;
        fly.SetValue(value);
        fly.PlayAnimation();
        return fly;
    }
}
