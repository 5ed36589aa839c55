using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Market.Records;

/// <summary>
/// A clean run (fresh statics, in-memory store) with a customer manager holding a few customers, each with
/// a look and department lists of its own so that a record in the wrong slot is told apart at once.
/// </summary>
internal sealed class RecordRig : IDisposable
{
    public readonly Runtime Rt;
    public readonly PlayerManager Manager;

    public RecordRig(int customers = 0)
    {
        GameStatics.ResetForNewRun();
        Rt = new Runtime(new RuntimeOptions());
        Manager = Quiet(Rt.Scenes.Active);
        for (int i = 0; i < customers; i++) Manager.playerControllerList.Add(Customer(i));
    }

    public SaveStore Store => Rt.Store;

    /// <summary>A customer manager in the scene's run that only keeps records: its node is hidden, so it
    /// never starts a market of its own.</summary>
    public static PlayerManager Quiet(Scene scene, PlayerManager? manager = null)
    {
        Node node = scene.CreateNode("PlayerManager");
        node.SetActive(false);
        return node.Add(manager ?? new PlayerManager());
    }

    /// <summary>Customer number n: category n, theme 1 + n % 3, wants department n % 9 + 1 and the counter,
    /// has bought 10 × (n + 1) in department 9.</summary>
    public static PlayerController Customer(int n) => new()
    {
        playerid = n,
        Targetid = n % 9 + 1,
        CategoryID = n,
        ThemeID = 1 + n % 3,
        TimeRemaining = 30.5f + n,
        TrollyHasItem = true,
        isReachedAtTarget = true,
        VisitedSection = new List<int> { 9 },
        VisitedSectionCash = new List<int> { 10 * (n + 1) },
        SectionToVisit = new List<int> { 9, n % 9 + 1, 0 },
        SectionToVisitPending = new List<int> { n % 9 + 1, 0 },
    };

    public string Saved(int slot) => Store.GetString(SaveKeys.PlayerControllerData(slot));

    public bool HasRecord(int slot) => Store.HasKey(SaveKeys.PlayerControllerData(slot));

    public PlayerControllerData Read(int slot)
    {
        Assert.True(CustomerRecords.TryParse(Saved(slot), out PlayerControllerData? r, out string problem), problem);
        return r;
    }

    /// <summary>Every slot that has a record, in key order, up to a generous bound.</summary>
    public List<int> SlotsWithRecords()
    {
        var slots = new List<int>();
        for (int s = 0; s < 20; s++)
            if (HasRecord(s)) slots.Add(s);
        return slots;
    }

    public void Dispose()
    {
        Rt.Dispose();
        GameStatics.ResetForNewRun();
    }
}
