using System.Numerics;
using Korv;
using Korv.Desktop;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Desktop;

/// <summary>The mouse as the window reports it once a frame, turned into the game's pointer events.</summary>
public class PointerFeedTests
{
    public static TheoryData<bool, bool, bool, bool, string> Frames => new()
    {
        // held before, went down, came up, down now → the events fed
        { false, true, true, false, "Move Press Release" },   // a click within one frame: a whole tap
        { true, true, true, true, "Move Release Press" },     // let go and pressed again within one frame
        { false, true, false, true, "Move Press" },
        { true, false, true, false, "Move Release" },
        { true, false, false, true, "Move" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Both_edges_of_a_frame_become_events_in_the_order_they_happened(bool heldBefore, bool down, bool up, bool isDown, string expected)
    {
        var input = new InputState();
        if (heldBefore) input.Press(new Vector2(1, 1));
        // Only the events of the frame under test are looked at.
        int before = input.PendingPointer.Count;
        PointerFeed.Feed(input, new Vector2(40, 50), down, up, isDown);
        var fed = new List<string>();
        for (int i = before; i < input.PendingPointer.Count; i++)
        {
            fed.Add(input.PendingPointer[i].Action.ToString());
            Assert.Equal(new Vector2(40, 50), input.PendingPointer[i].Position);
        }
        Assert.Equal(expected, string.Join(" ", fed));
        Assert.Equal(isDown, input.PointerHeld);
    }
}
