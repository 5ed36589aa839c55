using Korv.Engine;

namespace Korv;

/// <summary>A small picture on a promotion card: a good, or a money or star icon for reward promotions.</summary>
public readonly record struct PromoPicture(GoodId Good, UiIcon Icon = UiIcon.None)
{
    public static PromoPicture Of(GoodId good) => new(good);
    public static PromoPicture Of(UiIcon icon) => new(default, icon);
    public bool IsIcon => Icon != UiIcon.None;
}

/// <summary>
/// What one house ad promotes: one of the game's own games or one of its rewards, drawn with the game's
/// own art (a department badge or a reward icon, three goods or icons, and a customer who is having fun).
/// </summary>
public sealed class HousePromo
{
    private readonly string? _taglineKey;

    /// <summary>String-table key of the card's ribbon title.</summary>
    public required string TitleKey { get; init; }
    /// <summary>String-table key of the line under the card's pictures.</summary>
    public required string SubtitleKey { get; init; }
    /// <summary>String-table key of the banner strip's line; the title's when the promotion has none of its own.</summary>
    public string TaglineKey { get => _taglineKey ?? TitleKey; init => _taglineKey = value; }

    // Looked up on every read, so whoever shows a promotion gets the language chosen at that moment.
    public string Title => LocalizationService.Get(TitleKey);
    public string Subtitle => LocalizationService.Get(SubtitleKey);
    /// <summary>A short line for the banner strip.</summary>
    public string Tagline => LocalizationService.Get(TaglineKey);
    /// <summary>The department whose badge the card shows; -1 for a reward promotion (see <see cref="BadgeIcon"/>).</summary>
    public int Department { get; init; } = -1;
    public UiIcon BadgeIcon { get; init; } = UiIcon.Star;
    public required PromoPicture[] Pictures { get; init; }
    public int CustomerCategory { get; init; }
    public int CustomerTheme { get; init; } = CustomerLooks.FirstThemeId;
    /// <summary>The card's colour: the department's own, or the reward's.</summary>
    public Color Color => Department >= 0 ? DepartmentArt.Color(Department) : RewardColor;
    public Color RewardColor { get; init; } = Palette.Purple;
    public bool IsReward => Department < 0;

    /// <summary>
    /// The scene of the game the promotion leads to: its "Play" makes that game the next one its department
    /// offers. Null for a reward promotion, which leads nowhere.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>A promotion of a game that is not built yet (its scene not registered) is not shown.</summary>
    public bool IsAvailable(SceneManager scenes) => Scene == null || scenes.Exists(Scene);

    /// <summary>
    /// Keeps the promise of "Play": the promoted game comes next at its department and the cupboard's
    /// sign shows it when the market is on screen. False for a promotion that leads nowhere.
    /// </summary>
    public bool KeepPromise(Runtime rt)
    {
        if (Scene == null || !DepartmentRotation.Promote(rt.Store, rt.Scenes, Scene)) return false;
        rt.Log.Info("house ad: \"" + Scene + "\" comes next at its department");
        GameManager.Instance?.ShowNextGames();
        return true;
    }
}
