using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The "time for a break" card: a calm night-time bedroom over the whole view with a shopper asleep under
/// a blanket, a "z z z" drifting up, a short line and one button for a grown-up. It lives among the
/// survivors, so it covers whatever scene is running, takes every tap and the back key, and goes away only
/// when the grown-ups' gate has been passed.
/// </summary>
public sealed class BreakCard : Component, IBackKeyCapture
{
    public const string NodeName = "BreakCard";
    public const string GrownUpButtonName = "BreakCardGrownUp";
    private const int Snores = 3;
    private static readonly Vector2 SleeperAt = new(0, -205);
    private const float SleeperScale = 1.6f;
    private static readonly Vector2 BlanketAt = new(0, -10);
    private static readonly Vector2 SnoreFrom = new(150, 190), SnoreRise = new(170, 190);
    private const float SnoreSize = 72f;

    private static BreakCard? _current;

    private readonly Node[] _snores = new Node[Snores];
    private Action? _dismissed;
    private Action _passed = null!;

    public bool IsUp { get; private set; }

    internal static void ResetStatics() => _current = null;

    /// <summary>The run's card, made hidden among the survivors on first use.</summary>
    public static BreakCard Ensure(Runtime rt)
    {
        if (_current != null && !_current.IsDestroyed && _current.Node.Runtime == rt) return _current;
        _current = Build(rt.Scenes.Persistent);
        return _current;
    }

    /// <summary>The run's card when it is up, else null.</summary>
    public static BreakCard? Showing(Runtime rt) =>
        _current is { IsDestroyed: false, IsUp: true } && _current.Node.Runtime == rt ? _current : null;

    private static BreakCard Build(Scene scene)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = ReminderSettings.CardSortingLayer;
        root.Add(new BreakRoomLook());
        root.Add(new BoxCollider { Size = new Vector2(BreakRoomLook.Width, BreakRoomLook.Height) });
        BreakCard card = root.AddComponent<BreakCard>();

        Node sleeper = scene.CreateUiNode("BreakSleeper", root);
        sleeper.LocalPosition = SleeperAt;
        sleeper.LocalScale = new Vector2(SleeperScale);
        sleeper.Add(new SleeperLook());
        Node blanket = scene.CreateUiNode("BreakBlanket", root);
        blanket.LocalPosition = BlanketAt;
        blanket.Add(new BlanketLook());

        for (int i = 0; i < Snores; i++)
        {
            Node z = scene.CreateUiNode("BreakSnore" + i, root);
            z.Add(new TextRenderer
            {
                Text = "z", Size = SnoreSize, Color = Palette.TextLight, OutlineColor = ReminderSettings.NightTop.Darken(0.3f),
                OutlineWidth = 4,
            });
            card._snores[i] = z;
        }

        HomeUi.Text(scene, root, "BreakTitle", new Vector2(0, 420), StringKeys.BreakTitle, ReminderSettings.TitleSize,
            Palette.TextLight, 1400);
        HomeUi.Text(scene, root, "BreakLine", new Vector2(0, -330), StringKeys.BreakLine, ReminderSettings.LineSize,
            Palette.TextLight, 1500);
        UiButton grownUp = HomeUi.IconButton(scene, root, GrownUpButtonName, new Vector2(0, -445), ReminderSettings.ButtonSize,
            CornerSettings.Ribbon, HomeIcon.None, StringKeys.CornerTitle, card.AskGrownUp, labelSize: 48);
        // The same picture as the grown-ups' button in the settings: a tall figure beside a small one.
        GrownUpsCornerPanel.ButtonPicture(scene, grownUp, CornerIcon.Grown, ReminderSettings.ButtonSize, 80);
        root.SetActive(false);
        return card;
    }

    protected override void Awake() => _passed = Passed;

    protected override void OnDestroy()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Fades the card in over everything; <paramref name="dismissed"/> runs once a grown-up has passed the gate.</summary>
    public void Present(Action dismissed)
    {
        _dismissed = dismissed;
        IsUp = true;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        Node.Alpha = 0f;
        ReadAloud.Say(Runtime, LocalizationService.Get(StringKeys.BreakTitle));
    }

    /// <summary>The card's one button, and the back key: only the grown-ups' gate can end the break.</summary>
    public void AskGrownUp()
    {
        if (!IsUp) return;
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        // A gate that closes without being passed leaves the card up; the next tap asks again.
        GrownUpAsk.Ask(Runtime, _passed);
    }

    public void OnBackKey() => AskGrownUp();

    protected override void Update()
    {
        if (!IsUp) return;
        float dt = Time.UnscaledDeltaTime;
        if (Node.Alpha < 1f) Node.Alpha = MathF.Min(1f, Node.Alpha + dt / ReminderSettings.FadeInSeconds);
        float t = (float)Time.UnscaledTime / ReminderSettings.SnoreRiseSeconds;
        for (int i = 0; i < Snores; i++)
        {
            float phase = (t + i / (float)Snores) % 1f;
            Node z = _snores[i];
            z.LocalPosition = SnoreFrom + SnoreRise * phase + new Vector2(MathF.Sin(phase * MathF.Tau) * 14f, 0);
            // Each "z" grows as it drifts up and fades at both ends of its rise.
            z.LocalScale = new Vector2(0.55f + 0.7f * phase);
            z.Alpha = MathF.Sin(phase * MathF.PI);
        }
    }

    private void Passed()
    {
        if (!IsUp) return;
        IsUp = false;
        Node.SetActive(false);
        Action? dismissed = _dismissed;
        _dismissed = null;
        dismissed?.Invoke();
    }
}
