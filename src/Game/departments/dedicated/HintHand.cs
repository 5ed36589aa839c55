using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>Where the hand should point now: false when there is nothing to tap (between steps).</summary>
public delegate bool HintTarget(out Vector2 at);

/// <summary>
/// The pointing hand of a dedicated game: shown at once, or after a countdown of game time without a
/// useful tap (the exit popup holds the game's clock, so the countdown waits with it). The game says
/// where to point through <see cref="Target"/>; the tip of the finger sits on that point, so a tap where
/// the hand points lands on what it shows.
/// </summary>
public sealed class HintHand : Component
{
    public const string NodeName = "TapHand";
    public const string IdleState = "Idle";

    private float _left;
    private bool _armed;
    private Node _picture = null!;

    /// <summary>Asked when the hand is to show.</summary>
    public HintTarget? Target { get; set; }

    /// <summary>
    /// The hand follows its target while it shows (a thing riding past): it asks <see cref="Target"/> each
    /// frame; when there is nothing to point at any more it hides and shows again as soon as there is.
    /// </summary>
    public bool Follow { get; set; }

    public bool IsShowing => _picture.ActiveSelf;

    /// <summary>The point the finger's tip is on (world or canvas, as the hand's node is).</summary>
    public Vector2 PointsAt => Node.Position;

    /// <summary>Seconds left before the hand shows; negative when no countdown runs.</summary>
    public float CountdownLeft => _armed ? _left : -1f;

    /// <summary>A hand on the game's world (artScale: world units per art pixel) or on the canvas (1).</summary>
    public static HintHand Build(Scene scene, bool onCanvas, float artScale, int layer, int order)
    {
        Node hand = onCanvas ? scene.CreateUiNode(NodeName) : scene.CreateNode(NodeName);
        hand.SortingLayer = layer;
        hand.SortingOrder = order;
        Node picture = scene.CreateNode("Hand", hand);
        picture.LocalScale = new Vector2(artScale);
        picture.Add(new TapHandLook());
        picture.AddComponent<Animator>().AddState(IdleState, SteppedClips.Stepped(
            Clips.Bob(-DedicatedSettings.HandBobPixels * artScale, DedicatedSettings.HandBobPeriod), DedicatedSettings.HandFramesPerSecond, scene.Runtime.Clock));
        // The hand's own node stays active so its countdown runs; the picture is what shows and hides.
        picture.SetActive(false);
        return hand.Add(new HintHand { _picture = picture });
    }

    /// <summary>Hides the hand and starts the countdown again from <paramref name="delay"/>.</summary>
    public void Restart(float delay)
    {
        Hide();
        _left = delay;
        _armed = true;
    }

    /// <summary>No more countdown (the hand stays as it is).</summary>
    public void Disarm() => _armed = false;

    public void Hide()
    {
        if (_picture.ActiveSelf) _picture.SetActive(false);
    }

    /// <summary>Points now, if the game has something to tap (a countdown still running goes on).</summary>
    public void ShowNow()
    {
        if (Target == null || !Target(out Vector2 at)) return;
        Node.Position = at;
        if (!_picture.ActiveSelf) _picture.SetActive(true);
    }

    protected override void Update()
    {
        if (Follow && !_armed && _picture.ActiveSelf)
        {
            if (Target != null && Target(out Vector2 now)) Node.Position = now;
            else
            {
                Hide();
                _left = 0f;
                _armed = true;
            }
            return;
        }
        if (!_armed) return;
        _left -= DeltaTime;
        if (_left > 0f) return;
        // Nothing to point at yet (between steps): the hand shows as soon as there is.
        if (Target == null || !Target(out Vector2 at)) return;
        _armed = false;
        Node.Position = at;
        if (!_picture.ActiveSelf) _picture.SetActive(true);
    }
}
