using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;
using L = Korv.CustomerLookSettings;

namespace Tillmore.Tests.Game.Market.Customers;

/// <summary>
/// A customer waiting at a department stands in front of its cupboard: a tap on her figure or her
/// trolley is a tap on that cupboard, through the real hit-testing and the market's tap rule (the same
/// 5 pixels and locks). A customer who is not queueing takes no taps.
/// </summary>
[Collection("GameStatics")]
public sealed class CustomerTapTests
{
    private const int NoOne = 99;

    public enum Part { Head, Legs, Trolley }

    /// <summary>A point of a customer's figure or trolley, in figure units from her feet (facing right).</summary>
    private static Vector2 Local(Part part) => part switch
    {
        Part.Head => new Vector2(0, 230),
        Part.Legs => new Vector2(0, 40),
        _ => new Vector2(L.TrolleyX, 80),
    };

    private static Vector2 ScreenPoint(CustomerRig rig, PlayerController c, Part part)
    {
        Vector2 local = Local(part);
        if (c.Avatar.IsFacingLeft) local.X = -local.X;
        return Vector2.Transform(local, rig.Rt.HitTester.LocalToScreen(c.Node));
    }

    /// <summary>A market where the front of some queue stands still at its spot, in view.</summary>
    private static (CustomerRig Rig, PlayerController Front, int Department) Market(Action<SaveStore>? prepare = null)
    {
        var rig = new CustomerRig(seed: 3, prepare: prepare, statics: () => PlayerManager.LastSelectedPlayerID = NoOne);
        PlayerController? front = null;
        Assert.True(rig.WaitUntil(() =>
        {
            front = rig.Customers.Select(c => rig.WaitingAt(c.Targetid)).FirstOrDefault(f => f != null && f.isReachedAtTarget);
            return front != null;
        }, 10f), "nobody stands at the front of a queue");
        rig.LookAt(front!.lasttargetid);
        return (rig, front, front.lasttargetid);
    }

    private static void PressAndRelease(CustomerRig rig, Vector2 at, Vector2 moveBy, Action? between = null)
    {
        rig.Rt.Input.BeginFrame();
        rig.Rt.Input.Press(at);
        rig.Rt.Frame(CustomerRig.Dt);
        between?.Invoke();
        rig.Rt.Input.BeginFrame();
        rig.Rt.Input.MovePointer(at + moveBy);
        rig.Rt.Input.Release(at + moveBy);
        rig.Rt.Frame(CustomerRig.Dt);
    }

    // Where the customer is tapped, how far the pointer moved (screen pixels), whether she is taken.
    [Theory]
    [InlineData(Part.Head, 0f, 0f, true)]
    [InlineData(Part.Legs, 0f, 0f, true)]    // below the cupboard: only she is there
    [InlineData(Part.Trolley, 0f, 0f, true)]
    [InlineData(Part.Legs, 4f, 0f, true)]
    [InlineData(Part.Legs, 5f, 0f, false)]   // a drag of the floor, as on the cupboard
    [InlineData(Part.Trolley, 3f, 4f, false)]
    public void A_tap_on_a_waiting_customer_is_a_tap_on_her_departments_cupboard(Part part, float dx, float dy, bool taken)
    {
        var (rig, front, d) = Market();
        using (rig)
        {
            Vector2 at = ScreenPoint(rig, front, part);
            Collider? hit = rig.Rt.HitTester.TopAt(at);
            Assert.True(hit != null && hit.Node == front.Node, $"the {part} of the customer is not what the tap lands on");

            PressAndRelease(rig, at, new Vector2(dx, dy));

            if (!taken)
            {
                Assert.Equal(NoOne, PlayerManager.LastSelectedPlayerID);
                Assert.False(PlayerManager.isBackFromMiniGame);
                return;
            }
            Assert.Equal(front.playerid, PlayerManager.LastSelectedPlayerID);
            Assert.Contains("ClickedOn_" + Korv.Departments.CupboardTapNames[d], rig.Events);
            Assert.True(rig.WaitUntil(() => rig.ActiveScene == Korv.Departments.SceneNames[d], 3f), "the department's game never loaded");
        }
    }

    [Fact]
    public void An_out_of_stock_departments_customer_tapped_opens_its_refill_as_the_cupboard_would()
    {
        int limit = StoreConfigDefaults.OutOfStockLimit[0];
        var (rig, front, d) = Market(s =>
        {
            s.SetInt(CashManager.CashKey, 100000);
            for (int k = 1; k < Korv.Departments.Count; k++) s.SetInt(CustomerRig.StockKeyPrefix + k, limit);
        });
        using (rig)
        {
            PressAndRelease(rig, ScreenPoint(rig, front, Part.Legs), Vector2.Zero);
            Assert.True(rig.Gm.RefillStockPanel!.IsOpen);
            Assert.Equal(d, rig.Gm.TryingToRefillDepartment);
            Assert.Equal(NoOne, PlayerManager.LastSelectedPlayerID);
        }
    }

    public enum Case { Restriction, CameraPan, LeftBetweenPressAndRelease }

    [Theory]
    [InlineData(Case.Restriction)]
    [InlineData(Case.CameraPan)]
    [InlineData(Case.LeftBetweenPressAndRelease)]
    public void A_customer_tapped_while_the_floor_is_locked_or_after_she_left_the_queue_is_not_taken(Case kind)
    {
        var (rig, front, _) = Market();
        using (rig)
        {
            Action? between = null;
            switch (kind)
            {
                case Case.Restriction: GameManager.Restriction = true; break;
                case Case.CameraPan: rig.Gm.IsCameraPanning = () => true; break;
                case Case.LeftBetweenPressAndRelease: between = front.ExitTimeOutCustomers; break;
            }
            PressAndRelease(rig, ScreenPoint(rig, front, Part.Legs), Vector2.Zero, between);
            rig.Wait(0.5f);
            Assert.Equal(NoOne, PlayerManager.LastSelectedPlayerID);
            Assert.False(PlayerManager.isBackFromMiniGame);
            Assert.False(rig.Gm.RefillStockPanel!.IsOpen);
        }
    }

    [Fact]
    public void A_customer_who_is_not_queueing_takes_no_taps_and_hides_no_cupboard()
    {
        var (rig, front, _) = Market();
        using (rig)
        {
            front.ExitTimeOutCustomers(); // out of patience: she leaves her queue and walks away
            rig.Frames(1);
            Vector2 at = ScreenPoint(rig, front, Part.Head);
            Collider? hit = rig.Rt.HitTester.TopAt(at);
            Assert.False(hit != null && hit.Node == front.Node, "a leaving customer still catches taps");
        }
    }
}
