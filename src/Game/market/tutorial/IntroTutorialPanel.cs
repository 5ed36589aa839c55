using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The teacher and her speech bubble over the market: she slides in from the left, the bubble pops up
/// and her words are typed into it. While it catches taps nothing behind it can be pressed.
/// </summary>
public sealed class IntroTutorialPanel : Component
{
    public const string NodeName = "IntroTutorial";
    public const float TypingSpeed = 0.0005f;
    private const string TeacherMove = "TeacherPosition", BubblePop = "PlaceHolder";

    public Node Teacher { get; private set; } = null!;
    public Node PlaceHolder { get; private set; } = null!;
    public TextRenderer textForSpeach { get; private set; } = null!;
    public SpeechLines Speech { get; private set; } = null!;
    public UiButton NextButtonTutorial { get; private set; } = null!;
    public TypeWriterClass Typewriter { get; private set; } = null!;
    private BoxCollider _blocker = null!;
    private ShapeRenderer _tail = null!;
    private Vector2 _teacherIn = IntroTutorialSettings.TeacherIn, _teacherOut = IntroTutorialSettings.TeacherOut;

    /// <summary>Whether she stands where the market tutorial puts her (right) or where the side-activity speeches do (left).</summary>
    public bool MarketLayout { get; private set; }

    /// <summary>The overlay takes every tap that lands on it (the market behind stays still).</summary>
    public bool CatchesTaps
    {
        get => _blocker.Tappable;
        set => _blocker.Tappable = value;
    }

    /// <summary>Whether the teacher is in (after "In", before "Out").</summary>
    public bool IsIn { get; private set; }

    public static IntroTutorialPanel Build(Scene scene, Action onNext)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = IntroTutorialSettings.SortingLayer;
        var panel = root.AddComponent<IntroTutorialPanel>();
        panel._blocker = root.Add(new BoxCollider { Size = new Vector2(1920f * 1.2f, 1080f * 1.2f) });
        panel.Typewriter = root.AddComponent<TypeWriterClass>();

        Node teacher = scene.CreateUiNode("Teacher", root);
        teacher.LocalPosition = IntroTutorialSettings.TeacherOut;
        teacher.LocalScale = new Vector2(IntroTutorialSettings.TeacherScale);
        teacher.Add(new ShapeRenderer { Kind = ShapeKind.Ellipse, Size = new Vector2(260, 50), Offset = new Vector2(0, 0), Fill = Palette.TextDark.WithAlpha(0.18f) });
        Node figure = scene.CreateUiNode("TeacherFigure", teacher);
        figure.Add(new StaffFigure { Role = StaffRole.Teacher, Pose = StaffPose.Greet });
        panel.Teacher = teacher;

        Node bubble = scene.CreateUiNode("PlaceHolder", root);
        bubble.LocalPosition = IntroTutorialSettings.BubbleAt;
        bubble.LocalScale = Vector2.Zero;
        Color paper = Palette.Cream;
        // The tail points down-left at the teacher's head.
        panel._tail = bubble.Add(new ShapeRenderer
        {
            Kind = ShapeKind.Polygon, Fill = paper, Outline = Palette.OutlineOf(paper), OutlineWidth = 4f,
            Points = IntroTutorialSettings.SideTail,
        });
        panel._card = bubble.Add(new ShapeRenderer
        {
            Kind = ShapeKind.RoundedRect, Size = IntroTutorialSettings.BubbleSize, Radius = 48f, Fill = paper,
            Outline = Palette.OutlineOf(paper), OutlineWidth = 4f,
        });
        panel.PlaceHolder = bubble;

        Node source = scene.CreateUiNode("textForSpeach", bubble);
        panel.textForSpeach = source.Add(new TextRenderer { Size = IntroTutorialSettings.TextSize });
        source.SetActive(false);
        Node lines = scene.CreateUiNode("TextAreaOfTutorial", bubble);
        lines.LocalPosition = IntroTutorialSettings.SideTextAt;
        panel.Speech = lines.Add(new SpeechLines
        {
            Source = panel.textForSpeach, Size = IntroTutorialSettings.TextSize, Width = IntroTutorialSettings.BubbleSize.X - 90f,
        });

        panel.NextButtonTutorial = Ui.Button(scene, bubble, "NextButtonTutorial", IntroTutorialSettings.NextAt, new Vector2(220, 100), "",
            Palette.Green, onNext, UiIcon.Play);
        panel.NextButtonTutorial.Node.SetActive(false);
        root.SetActive(false);
        return panel;
    }

    private ShapeRenderer _card = null!;

    /// <summary>
    /// Where she stands and where her bubble floats. The market tutorial keeps her to the right, clear of the
    /// cupboard in the middle of the view and of the floor buttons on the left; the side-activity speeches
    /// keep her to the left, clear of the activity buttons on the right.
    /// </summary>
    public void UseLayout(bool marketTutorial)
    {
        MarketLayout = marketTutorial;
        _teacherIn = marketTutorial ? IntroTutorialSettings.MarketTeacherIn : IntroTutorialSettings.TeacherIn;
        _teacherOut = marketTutorial ? IntroTutorialSettings.MarketTeacherOut : IntroTutorialSettings.TeacherOut;
        if (!IsIn) Teacher.LocalPosition = _teacherOut;
        // She faces the middle of the view, where the cupboard she talks about stands.
        float scale = marketTutorial ? IntroTutorialSettings.MarketTeacherScale : IntroTutorialSettings.TeacherScale;
        Teacher.LocalScale = new Vector2(marketTutorial ? -scale : scale, scale);
        Speech.Node.LocalPosition = marketTutorial ? IntroTutorialSettings.MarketTextAt : IntroTutorialSettings.SideTextAt;
        PlaceHolder.LocalPosition = marketTutorial ? IntroTutorialSettings.MarketBubbleAt : IntroTutorialSettings.BubbleAt;
        _tail.Points = marketTutorial ? IntroTutorialSettings.MarketTail : IntroTutorialSettings.SideTail;
        Vector2 size = marketTutorial ? IntroTutorialSettings.MarketBubbleSize : IntroTutorialSettings.BubbleSize;
        _card.Size = size;
        Speech.Width = size.X - 90f;
        NextButtonTutorial.Node.LocalPosition = marketTutorial ? IntroTutorialSettings.MarketNextAt : IntroTutorialSettings.NextAt;
    }

    /// <summary>The teacher slides in and the bubble pops up, empty.</summary>
    public void In()
    {
        Node.SetActive(true);
        IsIn = true;
        textForSpeach.Text = "";
        Speech.FullText = "";
        Node.Scene.Tweens.Stop(TeacherMove);
        Node.Scene.Tweens.Stop(BubblePop);
        Node.Scene.Tweens.MoveLocalTo(Teacher, _teacherIn, 0.5f, Ease.EaseOutBack, TeacherMove);
        Node.Scene.Tweens.ScaleTo(PlaceHolder, Vector2.One, 0.35f, Ease.EaseOutBack, BubblePop);
        AudioPlayer.Instance?.PlayClip(ClipName.Hello);
    }

    /// <summary>The teacher leaves the way she came and the bubble shrinks away.</summary>
    public void Out()
    {
        IsIn = false;
        Node.Scene.Tweens.Stop(TeacherMove);
        Node.Scene.Tweens.Stop(BubblePop);
        Node.Scene.Tweens.MoveLocalTo(Teacher, _teacherOut, 0.4f, Ease.EaseInQuad, TeacherMove);
        Node.Scene.Tweens.ScaleTo(PlaceHolder, Vector2.Zero, 0.25f, Ease.EaseInQuad, BubblePop);
    }

    /// <summary>Stops what is being typed and types the text into the bubble; she says it as it appears.</summary>
    public void Type(string text)
    {
        Typewriter.StopTyping(textForSpeach);
        Speech.FullText = text;
        Typewriter.Type(textForSpeach, text, TypingSpeed);
        ReadAloud.Say(Runtime, text);
    }

    public void StopTyping() => Typewriter.StopTyping(textForSpeach);
}
