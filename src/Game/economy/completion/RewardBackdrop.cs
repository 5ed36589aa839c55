using Korv.Engine;

namespace Korv;

/// <summary>Fades the reward backdrop in each time it is shown.</summary>
public sealed class RewardBackdrop : Component
{
    public float FadeTime = RewardPanelSettings.BackdropFadeTime;

    protected override void OnEnable()
    {
        Node.Scene.Tweens.StopAllOf(Node);
        Node.Alpha = 0f;
        Node.Scene.Tweens.FadeTo(Node, 1f, FadeTime, Ease.EaseOutQuad);
    }
}
