using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// The card that tells the grown-ups, once a run, that this run's progress cannot be kept and why (the
/// save or its folder cannot be written). The game plays on beneath it; it takes taps only on itself,
/// and its close button puts it away for the rest of the run.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string NodeName = "SaveNotice";
    public const string CloseName = "SaveNoticeClose";
    public const string FallbackTitle = "Progress will not be kept";
    public const string FallbackWhy = "The game cannot write its save file or folder.";
    /// <summary>Over the scenes and their panels, under the consent form.</summary>
    public const int SortingLayer = 235;
    // A strip along the top edge: the scene's big buttons (play, the cupboards) stay free below it.
    private static readonly Vector2 CardSize = new(1240, 136);
    private static readonly Vector2 Place = new(0, 466);
    private static readonly Vector2 CloseSize = new(90, 90);

    private static bool s_shown;

    internal static void ResetStatics()
    {
        s_shown = false;
        Current = null;
    }

    public static SaveNotice? Current { get; private set; }
    public bool IsShowing => Node.ActiveSelf;

    /// <summary>Shows the card in that scene when the save cannot be written and it has not been shown in this run.</summary>
    public static SaveNotice? ShowIfNeeded(Scene scene)
    {
        if (s_shown || scene.Runtime.Store.WriteProblem == null) return null;
        s_shown = true;
        Current = Create(scene);
        return Current;
    }

    private static SaveNotice Create(Scene scene)
    {
        Node n = scene.CreateUiNode(NodeName);
        n.SortingLayer = SortingLayer;
        n.LocalPosition = Place;
        n.Add(new ShapeRenderer
        {
            Size = CardSize, Radius = 36, Fill = Palette.Cream,
            Outline = Palette.OutlineOf(Palette.Orange), OutlineWidth = 6,
        });
        // The card takes the taps that land on it, so nothing under it reacts by surprise.
        n.Add(new BoxCollider { Size = CardSize });
        SaveNotice notice = n.AddComponent<SaveNotice>();
        float textX = -CloseSize.X * 0.5f;
        Ui.Label(scene, n, "SaveNoticeTitle", new Vector2(textX, 26), ServiceTexts.Get(StringKeys.SaveNotKept, FallbackTitle), 42, Palette.Warning);
        Ui.Label(scene, n, "SaveNoticeWhy", new Vector2(textX, -30), ServiceTexts.Get(StringKeys.SaveNotKeptWhy, FallbackWhy), 32, Palette.TextDark);
        Ui.Button(scene, n, CloseName, new Vector2(CardSize.X * 0.5f - CloseSize.X * 0.5f - 18, 0), CloseSize, "",
            Palette.Red, notice.Close, UiIcon.Close);
        return notice;
    }

    public string Title => Node.Find("SaveNoticeTitle")!.GetRequired<TextRenderer>().Text;
    public string Why => Node.Find("SaveNoticeWhy")!.GetRequired<TextRenderer>().Text;

    public void Close()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
