using System.Collections;
using System.Globalization;
using Korv.Engine;
using S = Korv.DashBoardSettings;

namespace Korv;

/// <summary>
/// The dashboard of the market: the market's name (which the child can change), the lifetime sales, and
/// per department a bar towards three badges earned by tasks completed there, with three stars that
/// fill as departments earn badges. Each department's best badge also stands at its cupboard on the
/// floor. Badges are worked out from the saved task counts every time the data is loaded, so they only
/// ever go up.
/// </summary>
public sealed class DashBoard : Component
{
    /// <summary>The badge at each department's cupboard on the floor.</summary>
    public BadgeLook?[] DashBoardOuterBatchImage = new BadgeLook?[Departments.Count];
    public UiPanel? DashBoardObject;
    /// <summary>How many departments have reached badge 1, 2 and 3.</summary>
    public int[] StarCounter = new int[S.BadgeCount];
    public StarFillLook?[] Stars = new StarFillLook?[S.BadgeCount];
    public int TotalSaleValue;
    public TextRenderer? TotalSaleText;
    /// <summary>The celebration at each department's cupboard.</summary>
    public ParticleBurst?[] DashBoardParticle = new ParticleBurst?[Departments.Count];
    public int[] LevelLimit = (int[])S.LevelLimit.Clone();
    public DashBoardComponents?[] _dashBoardComponents = new DashBoardComponents?[Departments.Count];
    /// <summary>The dashboard button's own animation.</summary>
    public Animator? _animator;
    public int value;
    public UiPanel? SupermarketNamePanel;
    public MarketNameField? NameField;
    public string MarketNameString = "";
    public TextRenderer? MarketNameText;
    public bool IsOpen;

    /// <summary>The market whose input lock and panel number the dashboard keeps.</summary>
    public GameManager? Market;

    public const string OpenRoutine = "OpenDashBoard";
    private static readonly WaitForSeconds ButtonWait = new(S.ButtonAnimationWait);
    private static readonly WaitForSeconds ScreenNumWait = new(S.ScreenNumWait);
    private Action<float>? _showSale;

    protected override void Awake() => _showSale = ShowSale;

    /// <summary>What the customer manager asks for when the market starts: a won department (index) or only a reload (−1).</summary>
    public void MarketReturn(int wonDepartment)
    {
        if (Departments.IsValid(wonDepartment))
        {
            SaveProgress(wonDepartment);
            PlayParticle(wonDepartment);
        }
        else LoadDashBoardData(true);
    }

    /// <summary>Started by the market's dashboard button.</summary>
    public void Open()
    {
        StopRoutine(OpenRoutine);
        StartRoutine(OpenDashBoard(), OpenRoutine);
    }

    public IEnumerator OpenDashBoard()
    {
        IsOpen = true;
        Runtime.Analytics.LogEvent(S.OpenEvent);
        if (!Store.HasKey(SaveKeys.MarketName)) Store.SetString(SaveKeys.MarketName, LocalizationService.Get(StringKeys.YourName));
        ShowSavedName();
        _animator?.CrossFade(S.ButtonAnimationState, 0.01f);
        yield return ButtonWait;
        LoadDashBoardData(false);
        DashBoardObject?.Show();
        TotalSaleValue = Store.GetInt(SaveKeys.TotalSale);
        // Money is never shown still: the lifetime sales run up to their value as the panel opens.
        ShowSale(0f);
        Node.Scene.Tweens.Value(Node, 0f, TotalSaleValue, S.SaleCountSeconds, _showSale!, Ease.EaseOutQuad);
        yield return ScreenNumWait;
        if (Market != null) Market.ScreenNum = MarketControllerSettings.ScreenDashboard;
    }

    private void ShowSale(float shown)
    {
        if (TotalSaleText != null) TotalSaleText.Text = ((int)MathF.Round(shown)).ToString(CultureInfo.InvariantCulture);
    }

    public void CloseDashBoard()
    {
        IsOpen = false;
        StopRoutine(OpenRoutine);
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        DashBoardObject?.Hide();
        SupermarketNamePanel?.Hide();
        if (Market != null) Market.ScreenNum = MarketControllerSettings.ScreenNone;
        GameManager.Restriction = false;
    }

    public void RankButton()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.Button);
        Runtime.Analytics.LogEvent(S.RankButtonEvent);
        LeaderBoardManager.Instance?.ShowLeaderboard();
    }

    public void EditNameOfMarket()
    {
        Runtime.Analytics.LogEvent(S.NamePanelEvent);
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        ShowSavedName();
        SupermarketNamePanel?.Show();
        NameField?.Focus();
    }

    public void CloseNamePanelOfMarket()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        SupermarketNamePanel?.Hide();
        // Nothing was saved: the dashboard goes back to showing the saved name.
        ShowSavedName();
    }

    /// <summary>The field's end of editing: what was typed is shown, not yet saved.</summary>
    public void EditNameFinish(string typed)
    {
        MarketNameString = typed;
        if (MarketNameText != null) MarketNameText.Text = typed;
    }

    public void OkayButtonMarketName()
    {
        AudioPlayer.Instance?.PlayClip(ClipName.ButtonV);
        // The OK tap ends the typing first, as leaving a field does.
        if (NameField is { HasFocus: true }) NameField.EndEdit();
        else if (NameField != null) EditNameFinish(NameField.Text);
        string name = MarketNameString.Trim();
        if (name.Length == 0)
        {
            // An empty name is not a name: the panel stays for another try and the field gets the focus back.
            NameField?.Focus();
            return;
        }
        Store.SetString(SaveKeys.MarketName, name);
        SupermarketNamePanel?.Hide();
        ShowSavedName();
    }

    private void ShowSavedName()
    {
        MarketNameString = Store.GetString(SaveKeys.MarketName, LocalizationService.Get(StringKeys.YourName));
        if (MarketNameText != null) MarketNameText.Text = MarketNameString;
        NameField?.SetText(MarketNameString);
    }

    /// <summary>Works out every department's badges and bar from its saved task count, and the stars from them.</summary>
    public void LoadDashBoardData(bool isUpdateDashBoard)
    {
        for (int j = 0; j < StarCounter.Length; j++) StarCounter[j] = 0;
        for (int n = 0; n < Departments.Count; n++)
        {
            DashBoardComponents? row = _dashBoardComponents[n];
            if (row == null) continue;
            int t = Store.GetInt(SaveKeys.Department(n));
            row.TotalProgressVal = t;
            row.Level = 0;
            int s = 0;
            for (int k = 0; k < S.BadgeCount; k++)
            {
                s += LevelLimit[k];
                bool earned = t >= s;
                if (earned)
                {
                    row.Level = k + 1;
                    StarCounter[k]++;
                }
                if (row.Batches[k] is { } badge) badge.Earned = earned;
            }
            row.lastProgressVal = t - EarnedSum(row.Level);
            bool allEarned = row.Level >= S.BadgeCount;
            row.ProgressBar?.SetActive(!allEarned);
            if (!allEarned)
            {
                int limit = LevelLimit[row.Level];
                if (row.ProgressBarFiller != null) row.ProgressBarFiller.FillAmount = limit > 0 ? (float)row.lastProgressVal / limit : 1f;
                if (row.ProgressText != null)
                    row.ProgressText.Text = row.lastProgressVal.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture);
            }
        }
        for (int j = 0; j < Stars.Length; j++)
            if (Stars[j] is { } star) star.FillAmount = StarCounter[j] * S.StarStepPerDepartment;
        if (isUpdateDashBoard) LoadOutSideOfDashBoard();
    }

    private int EarnedSum(int badges)
    {
        int sum = 0;
        for (int k = 0; k < badges; k++) sum += LevelLimit[k];
        return sum;
    }

    /// <summary>Each department's best badge at its cupboard; none before the first.</summary>
    public void LoadOutSideOfDashBoard()
    {
        for (int n = 0; n < Departments.Count; n++)
        {
            int level = _dashBoardComponents[n]?.Level ?? 0;
            ShowFloorBadge(n, level);
        }
    }

    private void ShowFloorBadge(int department, int level)
    {
        BadgeLook? floor = DashBoardOuterBatchImage[department];
        if (floor == null) return;
        floor.Node.SetActive(level >= 1);
        if (level >= 1) floor.Badge = level;
    }

    /// <summary>One more task completed in the department: saved at once; a badge it reaches is logged and shown at the cupboard.</summary>
    public void SaveProgress(int numberofSection)
    {
        if (!Departments.IsValid(numberofSection)) return;
        LoadDashBoardData(true);
        string key = SaveKeys.Department(numberofSection);
        Store.SetInt(key, WalletMath.Add(Store.GetInt(key), 1, S.MostTasks));
        Store.Flush();
        DashBoardComponents? row = _dashBoardComponents[numberofSection];
        if (row != null && row.Level < S.BadgeCount && row.lastProgressVal + 1 >= LevelLimit[row.Level])
        {
            LogAnalyticsEvent(numberofSection, row.Level);
            ShowFloorBadge(numberofSection, row.Level + 1);
            PopFloorBadge(numberofSection);
        }
        LoadDashBoardData(false);
    }

    // A new badge arrives with a pop, so the child sees what the task has won.
    private void PopFloorBadge(int department)
    {
        if (DashBoardOuterBatchImage[department] is not { } floor) return;
        Node n = floor.Node;
        Node.Scene.Tweens.StopAllOf(n);
        n.LocalScale = new System.Numerics.Vector2(0.2f);
        Node.Scene.Tweens.ScaleTo(n, System.Numerics.Vector2.One, 0.35f, Ease.EaseOutBack);
        AudioPlayer.Instance?.PlayClip(ClipName.UpgradeSoundR);
    }

    public void PlayParticle(int batchindex)
    {
        if (batchindex >= 0 && batchindex < DashBoardParticle.Length) DashBoardParticle[batchindex]?.Play();
    }

    /// <summary>"UserCompleted_" + department + "_Level_" + the badges it held before this one.</summary>
    public void LogAnalyticsEvent(int sectionid, int level) =>
        Runtime.Analytics.LogEvent(S.BadgeEventPrefix + GameManager.GetSceneName(sectionid) + S.BadgeEventLevel +
                                   level.ToString(CultureInfo.InvariantCulture));
}
