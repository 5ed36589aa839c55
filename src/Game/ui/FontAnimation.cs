using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The celebration words a game asks for ("Hi!", "Thank you!", "Wow!" ...): the word pops up big with a
/// little wobble and a burst of confetti and stars, holds, then shrinks away. A new word replaces the one
/// on screen. While enabled it also shows the praise word the audio player picks for an expression sound.
/// </summary>
public sealed class FontAnimation : Component
{
    public const string NodeName = "FontAnimation";
    public const string ImageName = "FontImage";
    public const int SortingLayer = 240;
    public static readonly Vector2 WordPosition = new(0f, 190f);

    /// <summary>Seconds of the whole pop: in, wobble, hold, out.</summary>
    public const float ShowTime = 1.4f;
    private const float InTime = 0.3f;
    private const float WobbleEnd = 0.9f;
    private const float OutStart = 1.1f;
    private const float StartScale = 0.2f;
    private const float EndScale = 0.7f;
    private const float WobbleDegrees = 6f;
    private const float TiltDegrees = -14f;
    private const float RiseFrom = -60f;

    private readonly Node[] _words = new Node[CelebrationWords.Count];
    private Action<int>? _onExpression;
    private ParticleBurst? _confetti, _sparkles;
    private float _age;
    private int _style;

    public static FontAnimation? Instance { get; private set; }

    /// <summary>The node that carries the word on screen (scaled, turned and faded by the pop).</summary>
    public Node FontImage { get; private set; } = null!;

    /// <summary>The word on screen, or −1 when none is.</summary>
    public int ShownWord { get; private set; } = -1;

    /// <summary>The pop style of the word on screen: 1 ("one", a straight pop) or 2 ("two", a tilted rise).</summary>
    public int ShownStyle => _style;

    public bool IsShowing => ShownWord >= 0;

    /// <summary>Creates the words' node in a scene (on the UI canvas, above the game and its reward panel).</summary>
    public static FontAnimation Create(Scene scene)
    {
        Node root = scene.CreateUiNode(NodeName);
        root.SortingLayer = SortingLayer;
        Node image = scene.CreateUiNode(ImageName, root);
        image.LocalPosition = WordPosition;
        var words = new Node[CelebrationWords.Count];
        for (int i = 0; i < words.Length; i++)
        {
            Node w = scene.CreateUiNode("Word" + ((FontName)i).ToString(), image);
            w.Add(new CelebrationWordLook { Word = i });
            w.SetActive(false);
            words[i] = w;
        }
        image.SetActive(false);

        Node bursts = scene.CreateUiNode("WordBurst", root);
        bursts.LocalPosition = WordPosition;
        ParticleBurst confetti = scene.CreateUiNode("WordConfetti", bursts).Add(new ParticleBurst(60)
        {
            BurstCount = 50, Direction = 90f, Spread = 160f, MinSpeed = 450f, MaxSpeed = 950f, Drag = 1.3f,
            Gravity = new Vector2(0, -950f), MinLifetime = 0.9f, MaxLifetime = 1.3f, StartSize = 30f, EndSize = 22f,
            Colors = [Palette.Red, Palette.Blue, Palette.Green, Palette.Pink, Palette.Yellow, Palette.Purple, Palette.Teal],
            Shape = ParticleShape.Confetti, EmitRadius = 60f,
        });
        ParticleBurst sparkles = scene.CreateUiNode("WordStars", bursts).Add(new ParticleBurst(36)
        {
            BurstCount = 28, MinSpeed = 280f, MaxSpeed = 700f, Drag = 1.6f, Gravity = new Vector2(0, -420f),
            MinLifetime = 0.6f, MaxLifetime = 1.0f, StartSize = 46f, EndSize = 12f,
            Colors = [Palette.Yellow, Palette.CoinGold, Palette.Cream], Shape = ParticleShape.Star, EmitRadius = 80f,
        });

        var fa = new FontAnimation();
        fa.FontImage = image;
        words.CopyTo(fa._words, 0);
        fa._confetti = confetti;
        fa._sparkles = sparkles;
        root.Add(fa);
        return fa;
    }

    protected override void Awake()
    {
        Instance = this;
        _onExpression = ShowFont;
    }

    protected override void OnEnable() => AudioPlayer.ExpressionWordRequested += _onExpression;

    protected override void OnDisable()
    {
        AudioPlayer.ExpressionWordRequested -= _onExpression;
        HideWord();
    }

    protected override void OnDestroy()
    {
        AudioPlayer.ExpressionWordRequested -= _onExpression;
        if (Instance == this) Instance = null;
    }

    public void ShowFont(FontName name) => ShowFont((int)name);

    /// <summary>Shows the word with the straight pop; a number outside the words is logged and ignored.</summary>
    public void ShowFont(int index) => Pop(index, 1);

    /// <summary>The same pop, in one of its two styles ("one" or "two"), each with chance one half.</summary>
    public void SetImage(int index) => Pop(index, Random.Range(0, 2) == 0 ? 1 : 2);

    private void Pop(int index, int style)
    {
        if (!CelebrationWords.IsValid(index))
        {
            Log.Warn($"celebration: no word {index}");
            return;
        }
        if (FontImage == null || !IsActiveAndEnabled) return;
        if (ShownWord >= 0 && ShownWord != index) _words[ShownWord].SetActive(false);
        ShownWord = index;
        _style = style;
        _age = 0f;
        _words[index].SetActive(true);
        FontImage.SetActive(true);
        Apply(0f);
        _confetti?.Play();
        _sparkles?.Play();
    }

    protected override void Update()
    {
        if (ShownWord < 0) return;
        _age += DeltaTime;
        if (_age >= ShowTime)
        {
            HideWord();
            return;
        }
        Apply(_age);
    }

    private void HideWord()
    {
        if (ShownWord >= 0) _words[ShownWord].SetActive(false);
        ShownWord = -1;
        if (FontImage != null) FontImage.SetActive(false);
    }

    /// <summary>Poses the word at a moment of its pop.</summary>
    private void Apply(float t)
    {
        float scale, turn = 0f, alpha = 1f, rise = 0f;
        if (t < InTime)
        {
            float k = Easing.Apply(Ease.EaseOutBack, t / InTime);
            scale = StartScale + (1f - StartScale) * k;
            if (_style == 2)
            {
                turn = TiltDegrees * (1f - k);
                rise = RiseFrom * (1f - k);
            }
        }
        else if (t < OutStart)
        {
            scale = 1f;
            if (t < WobbleEnd)
            {
                float u = (t - InTime) / (WobbleEnd - InTime);
                float amount = WobbleDegrees * (1f - u);
                turn = amount * MathF.Sin(u * MathF.PI * 4f) * (_style == 2 ? -1f : 1f);
                scale = 1f + 0.04f * MathF.Sin(u * MathF.PI * 3f) * (1f - u);
            }
        }
        else
        {
            float u = Math.Clamp((t - OutStart) / (ShowTime - OutStart), 0f, 1f);
            float k = Easing.Apply(Ease.EaseInQuad, u);
            scale = 1f + (EndScale - 1f) * k;
            alpha = 1f - k;
        }
        FontImage.LocalScale = new Vector2(scale, scale);
        FontImage.LocalRotation = turn;
        FontImage.LocalPosition = WordPosition + new Vector2(0f, rise);
        FontImage.Alpha = alpha;
    }

    internal static void ResetStatics() => Instance = null;
}
