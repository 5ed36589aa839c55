using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One option of a panel ("Option_Strawberry_1"): its number on the panel (1..6) and its kind (the
/// flavour, or the topping on the topping panel). A tap hands it to the game; it pops when pressed and
/// shakes when it was the wrong one.
/// </summary>
public sealed class CakeOption : Component, IPointerClickHandler
{
    public RandomPanelItem Panel { get; init; } = null!;
    public int Number { get; init; }
    public string Kind { get; init; } = "";
    /// <summary>The idle pulse of the option's picture.</summary>
    public Animator? Idle { get; set; }

    public void OnPointerClick(PointerEvent e) => CakeManager.instance?.ClickedOnSelection(this);

    /// <summary>Pops from a little bigger back to its size.</summary>
    public void Press()
    {
        Node.Scene.Tweens.Stop(Node.Name);
        Node.LocalScale = new Vector2(CakeSettings.PressScale);
        Node.Scene.Tweens.ScaleTo(Node, Vector2.One, CakeSettings.PressTime, Ease.EaseOutBack, Node.Name);
    }

    /// <summary>A no: the picture shakes from side to side.</summary>
    public void Shake()
    {
        Node art = Node.GetChild(0) ?? Node;
        Node.Scene.Tweens.StopAllOf(art);
        float d = CakeSettings.ShakeDistance, t = CakeSettings.ShakeTime / 4f;
        TweenRunner tw = Node.Scene.Tweens;
        tw.MoveLocalTo(art, new Vector2(d, 0), t, Ease.Linear);
        tw.WithDelay(tw.MoveLocalTo(art, new Vector2(-d, 0), t, Ease.Linear), t);
        tw.WithDelay(tw.MoveLocalTo(art, new Vector2(d * 0.5f, 0), t, Ease.Linear), 2 * t);
        tw.WithDelay(tw.MoveLocalTo(art, Vector2.Zero, t, Ease.Linear), 3 * t);
    }
}

/// <summary>
/// An option panel: its options and their places. Each time it shows, the options take the places in a
/// new order (the names stay, only the places change).
/// </summary>
public sealed class RandomPanelItem : Component
{
    /// <summary>The panel's options (its children).</summary>
    public readonly List<CakeOption> Item = new();
    /// <summary>Their places, in the order they were made.</summary>
    public readonly List<Vector2> pos = new();
    public CakePart Part { get; init; }

    private readonly float[] _keys = new float[CakeCatalogue.OptionsPerPanel];
    private readonly int[] _order = new int[CakeCatalogue.OptionsPerPanel];

    public CakeOption? OptionNumbered(int number)
    {
        for (int i = 0; i < Item.Count; i++)
            if (Item[i].Number == number) return Item[i];
        return null;
    }

    /// <summary>Every place gets a random key; the places sorted by key go to the options in turn.</summary>
    public void Shuffle(GameRandom random)
    {
        int n = Math.Min(Item.Count, Math.Min(pos.Count, _keys.Length));
        for (int i = 0; i < n; i++)
        {
            _keys[i] = random.Value;
            _order[i] = i;
        }
        for (int i = 1; i < n; i++)
        {
            int o = _order[i];
            int j = i - 1;
            while (j >= 0 && _keys[_order[j]] > _keys[o])
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = o;
        }
        for (int k = 0; k < n; k++)
        {
            Node option = Item[k].Node;
            option.LocalPosition = pos[_order[k]];
            option.LocalScale = Vector2.One;
        }
    }

    /// <summary>Switches the idle pulse of every option on or off.</summary>
    public void ToggleAnimation(bool on)
    {
        for (int i = 0; i < Item.Count; i++)
        {
            Animator? idle = Item[i].Idle;
            if (idle == null) continue;
            idle.Enabled = on;
        }
    }
}
