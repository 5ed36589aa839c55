using Korv;
using Xunit;

namespace Tillmore.Tests.Game.Departments.Dedicated;

/// <summary>What every dedicated game's paid ending leaves behind, for the tables that play one to the end.</summary>
public static class DedicatedPaid
{
    /// <summary>The customer paid here, sent back to the market, with the game's key saved; the cash paid here.</summary>
    public static int AssertPaidAndBack(DedicatedGameCase c, SceneRig rig)
    {
        Assert.Equal(SceneRig.Market, rig.ActiveScene);
        PlayerControllerData record = rig.Record(0);
        Assert.Equal(c.VisitedWhenPaid, record.VisitedSection);
        int cash = record.VisitedSectionCash[record.VisitedSection.IndexOf(c.Department)];
        Assert.InRange(cash, 50, 300);
        Assert.Equal(0, cash % 10);
        Assert.Equal([0], record.SectionToVisitPending);
        Assert.Equal(1, rig.Count(c.CompleteEvent));
        Assert.Equal(0, rig.Count(c.CloseEvent));
        if (c.TutorialKey.Length > 0) Assert.Equal(1, rig.Store.GetInt(c.TutorialKey));
        Assert.True(PlayerManager.hasPlayerCompletedTask);
        Assert.Equal(c.Department, PlayerManager.PlayerCameFrom);
        return cash;
    }
}
