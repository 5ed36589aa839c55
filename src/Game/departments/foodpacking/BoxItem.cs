using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// One take-away box at the top ("Box_1"): it waits open with a sticker of the dish it wants, jumps when
/// the food lands, shuts its lid, and is put away; the game opens a new one in its place while boxes are
/// still to come.
/// </summary>
public sealed class BoxItem : Component
{
    /// <summary>The dish wanted (index into the dish kinds).</summary>
    public int FoodId { get; private set; }
    /// <summary>Open and waiting for its dish.</summary>
    public bool isActive { get; private set; }
    /// <summary>The box with its sticker.</summary>
    public TakeawayBoxPicture SteakerRenderer = null!;
    public Vector2 InitPos;
    /// <summary>The burst when the food lands.</summary>
    public ParticleBurst? ParticleS;
    public int Index;

    /// <summary>Opens the box wanting a kind (it grows in when <paramref name="grow"/>).</summary>
    public void Open(int kind, bool grow)
    {
        FoodId = kind;
        SteakerRenderer.Wanted = (DishKind)kind;
        SteakerRenderer.Open = true;
        isActive = true;
        Node.LocalPosition = InitPos;
        Node.SetActive(true);
        TweenRunner tw = Node.Scene.Tweens;
        tw.StopAllOf(Node);
        if (!grow)
        {
            Node.LocalScale = Vector2.One;
            return;
        }
        Node.LocalScale = Vector2.Zero;
        tw.ScaleTo(Node, Vector2.One, FoodPackingSettings.GrowTime, Ease.EaseOutBack);
    }

    /// <summary>Its dish is on its way: it no longer waits.</summary>
    public void Taken() => isActive = false;

    /// <summary>The food landed: a burst and a jump.</summary>
    public void BoxJump()
    {
        ParticleS?.Play();
        LaneMotions.Pop(Node, FoodPackingSettings.JumpScale, FoodPackingSettings.JumpTime);
    }

    /// <summary>The lid shuts.</summary>
    public void Shut() => SteakerRenderer.Open = false;

    /// <summary>Put away: hidden at its place with no size, until it opens again.</summary>
    public void PutAway()
    {
        Node.Scene.Tweens.StopAllOf(Node);
        Node.LocalPosition = InitPos;
        Node.LocalScale = Vector2.Zero;
        Node.SetActive(false);
    }
}
