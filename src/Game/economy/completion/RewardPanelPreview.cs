using System.Collections;
using System.Numerics;
using Korv.Engine;

namespace Korv;

/// <summary>
/// A look at the reward panel on its own (a debug scene): a made-up customer, a cake-coloured corner with
/// a running clock, then the whole reward sequence with a celebration word. The customer's record lives
/// in a spare slot the market never uses and is removed again when the sequence ends, and the market's
/// served-customer facts are put back as they were.
/// </summary>
internal static class RewardPanelPreview
{
    public const string SceneName = SceneRegistry.RewardPreview;
    public const int PreviewSlot = 90;

    public static void Build(Scene scene)
    {
        scene.Background = DepartmentArt.Color(2).Lighten(0.75f);
        scene.CreateNode("Main Camera").AddComponent<Camera>();
        Node badge = scene.CreateUiNode("DepartmentIcon");
        badge.LocalPosition = new Vector2(0, -170);
        badge.Add(new DepartmentIcon { Department = 2, Size = 360, OnTile = true });
        Timer timer = Timer.Build(scene, null, TimerSettings.DefaultPosition);
        RewardPanel panel = RewardPanel.Build(scene);
        timer.Panel = panel;
        FontAnimation.Create(scene);
        scene.CreateUiNode("RewardPreviewRun").Add(new RewardPreviewRun { Panel = panel, Clock = timer });
    }
}

/// <summary>Plays the preview's sequence once.</summary>
internal sealed class RewardPreviewRun : Component
{
    public RewardPanel? Panel;
    public Timer? Clock;

    protected override void Start() => StartRoutine(Play(), "RewardPreview");

    private IEnumerator Play()
    {
        if (Panel == null) yield break;
        int keepSlot = PlayerManager.LastSelectedPlayerID;
        int keepFrom = PlayerManager.PlayerCameFrom;
        bool keepDone = PlayerManager.hasPlayerCompletedTask;
        const int slot = RewardPanelPreview.PreviewSlot;
        PlayerManager.UpdatePlayerDataDetails(Runtime, slot, new PlayerControllerData
        {
            playerid = slot, CategoryID = 1, ThemeID = 2, Targetid = 2, isReachedAtTarget = true, TimeRemaining = 30f,
            SectionToVisit = [4, 2, 0], SectionToVisitPending = [2, 0], VisitedSection = [4], VisitedSectionCash = [150],
        });
        PlayerManager.LastSelectedPlayerID = slot;

        // As a won game ends: the clock stops, the customer says thanks, the overlay comes, then the reward.
        yield return new WaitForSeconds(0.5f);
        int amount = Clock?.GetAmountOfPurchased() ?? 120;
        int stars = Timer.StarsFor(amount);
        AudioPlayer.Instance?.PlayClip(ClipName.Thankyou);
        FontAnimation.Instance?.ShowFont(FontName.ThankYou);
        yield return new WaitForSeconds(1.5f);
        Panel.TransitionOut.SetActive(true);
        yield return new WaitForSeconds(0.25f);
        // Department 0 changes no stock counter; the record it writes is the preview's own.
        yield return Panel.PlayReward(amount, stars, RewardPanel.OldTotalOfServedCustomer(Runtime), 0);

        CustomerRecords.Delete(Store, slot);
        PlayerManager.LastSelectedPlayerID = keepSlot;
        PlayerManager.PlayerCameFrom = keepFrom;
        PlayerManager.hasPlayerCompletedTask = keepDone;
    }
}
