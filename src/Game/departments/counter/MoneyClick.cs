using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A note the customer threw onto the counter. Tapped, it is picked up once — however often the finger
/// lands on it — and flies into the wallet, which is credited with its value.
/// </summary>
public sealed class MoneyClick : Component, IPointerDownHandler
{
    public const string BlendParameter = "Blend";
    public const string Thrown = "thrown";
    public const string Rest = "rest";
    public const string Collect = "collect";

    /// <summary>Value index: 0 = 100, 1 = 50, 2 = 20, 3 = 10.</summary>
    public int myid;
    public BoxCollider? noteCollider;
    public Animator? noteAnimator;
    public bool collected;
    /// <summary>The note's number within its value (the n-th 100-note thrown).</summary>
    public int number;
    public CounterManager? manager;

    private Vector2 _from, _landing, _collectFrom, _collectTo;
    private float _turn, _collectTurn;

    /// <summary>The note has come down on the counter.</summary>
    public bool hasLanded { get; private set; }

    /// <summary>Where the note comes to rest on the counter (world units).</summary>
    public Vector2 Landing => _landing;

    protected override void Awake()
    {
        noteCollider = Node.GetComponent<BoxCollider>();
        noteAnimator = Node.GetComponent<Animator>();
        BuildAnimator();
    }

    public void SetBlend(float value) => noteAnimator?.SetFloat(BlendParameter, value);

    /// <summary>Sends the note from the customer's hand to its place on the counter.</summary>
    public void Throw()
    {
        _from = CounterSettings.ThrowFrom;
        float blend = noteAnimator?.GetFloat(BlendParameter) ?? 0f;
        (_landing, _turn) = CounterNotes.LandingOf(myid, number, blend);
        Node.LocalPosition = _from;
        Node.SortingOrder = manager?.ThrownNotes.Count ?? 0;
        noteAnimator?.Play(Thrown);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (collected) return;
        collected = true;
        if (noteCollider != null) noteCollider.Enabled = false;
        // Picked up wherever it is now, in flight or at rest.
        _collectFrom = Node.LocalPosition + Node.Pose.Offset;
        _collectTurn = Node.LocalRotation + Node.Pose.Rotation;
        Node.LocalPosition = _collectFrom;
        Node.LocalRotation = 0f;
        _collectTo = CounterSpace.WalletWorld(Node.Scene, _collectFrom);
        Node.SortingLayer = CounterSettings.HandLayer + 1;
        noteAnimator?.SetTrigger(Collect);
        (manager ?? CounterManager.Instance)?.CollectAmount(myid);
    }

    private void Landed()
    {
        hasLanded = true;
        Node.LocalPosition = _landing;
        Node.LocalRotation = _turn;
    }

    private void BuildAnimator()
    {
        if (noteAnimator == null) return;
        float flight = CounterSettings.NoteFlightTime, pick = CounterSettings.NoteCollectTime;
        var thrown = new AnimationClip(Thrown, flight, sample: t =>
        {
            float k = Math.Clamp(t / flight, 0f, 1f);
            float e = Easing.Apply(Ease.EaseOutQuad, k);
            Vector2 offset = (_landing - _from) * e + new Vector2(0, CounterSettings.NoteFlightHeight * 4f * k * (1f - k));
            return new Pose(offset, new Vector2(0.55f + 0.45f * e), _turn * e + 540f * (1f - e), 1f);
        });
        thrown.OnEnd(Landed);
        var collect = new AnimationClip(Collect, pick, sample: t =>
        {
            float k = Easing.Apply(Ease.EaseInQuad, Math.Clamp(t / pick, 0f, 1f));
            float lift = MathF.Sin(MathF.PI * Math.Clamp(t / pick, 0f, 1f)) * 0.8f;
            return new Pose((_collectTo - _collectFrom) * k + new Vector2(0, lift), new Vector2(1f + 0.25f * MathF.Sin(MathF.PI * k) - 0.6f * k),
                _collectTurn * (1f - k), 1f - 0.6f * k * k);
        });
        collect.OnEnd(() => Node.Destroy());
        noteAnimator.AddState(Rest, Clips.Still(Rest));
        noteAnimator.AddState(Thrown, thrown);
        noteAnimator.AddState(Collect, collect);
        noteAnimator.AddTransition(Thrown, Rest).AfterExitTime();
        noteAnimator.AddAnyTransition(Collect).WhenTrigger(Collect);
    }
}

/// <summary>The four notes the customer pays with, and where each comes to rest on the counter.</summary>
public static class CounterNotes
{
    public static readonly string[] Names = { "Note100", "Note50", "Note20", "Note10" };
    public static readonly int[] Values = { 100, 50, 20, 10 };

    /// <summary>A note of value index <paramref name="index"/>, in the customer's hand.</summary>
    public static Node Create(Scene scene, int index)
    {
        Node n = scene.CreateNode(Names[index]);
        n.SortingLayer = CounterSettings.NoteLayer;
        n.LocalPosition = CounterSettings.ThrowFrom;
        n.Add(new BoxCollider { Size = CounterSettings.NoteColliderSize });
        n.AddComponent<Animator>();
        Node art = scene.CreateNode("Art", n);
        art.LocalScale = new Vector2(CounterSettings.ArtScale);
        art.Add(new BankNoteLook { Value = Values[index], Size = CounterSettings.NoteArtSize });
        n.Add(new MoneyClick { myid = index });
        return n;
    }

    /// <summary>
    /// The resting place and turn of a note. The 100-notes fan out from left to right as their blend goes
    /// from 0 to 1, each further six lying on the six before; the 20-notes lie side by side.
    /// </summary>
    public static (Vector2 At, float Turn) LandingOf(int index, int number, float blend)
    {
        switch (index)
        {
            case 0:
            {
                Vector2 at = Vector2.Lerp(CounterSettings.HundredFanFrom, CounterSettings.HundredFanTo, blend)
                    + new Vector2(0, CounterSettings.HundredFanLift * MathF.Sin(MathF.PI * blend))
                    + CounterSettings.HundredPileStep * (number / 6);
                return (at, CounterSettings.HundredFanTurn * (1f - 2f * blend));
            }
            case 1: return (CounterSettings.FiftyAt, -6f);
            case 2: return (Vector2.Lerp(CounterSettings.TwentyFrom, CounterSettings.TwentyTo, blend), 8f - 16f * blend);
            default: return (CounterSettings.TenAt, 5f);
        }
    }
}

/// <summary>Between the counter's world and the canvas its wallet sits on.</summary>
public static class CounterSpace
{
    /// <summary>The wallet's note icon as a world point (the fallback: straight up off the screen).</summary>
    public static Vector2 WalletWorld(Scene scene, Vector2 fallbackFrom)
    {
        Node? icon = CashManager.Instance?.CashIconObject;
        Camera? cam = scene.MainCamera;
        if (icon == null || icon.IsDestroyed || cam == null) return fallbackFrom + new Vector2(0, 8f);
        return CanvasToWorld(cam, icon.Position);
    }

    public static Vector2 CanvasToWorld(Camera cam, Vector2 canvas) =>
        cam.Node.Position + canvas * (2f * cam.OrthographicSize / Viewport.ReferenceHeight);
}
