/*
 * Checks the rooms as they are laid out, without playing them. The first test walks the whole list
 * of rooms held by one manager, so rooms that the seed did not pick are covered too. The second
 * builds a fresh rig for each seed and compares the visible room with the number the manager drew.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>Every room the run may draw can be finished, and a resting tool touches no dirt.</summary>
[Collection("GameStatics")]
public sealed class CleaningRoomTests
{
    [Fact]
    public void Every_room_holds_loose_objects_and_dirt_of_all_five_kinds_within_the_tools_reach()
    {
        using var rig = new CleaningRig();
        Assert.Equal(CleaningRooms.All.Length, rig.Manager.CleaningObject.Count);
        foreach (RandomCleaningObject room in rig.Manager.CleaningObject)
        {
            string name = room.CleningTask!.Name;
            // Hints put one arrow over each item, so a list may not be longer than the supply of
            // arrows.
            Assert.InRange(room.ObjectList.Count, 1, CleaningSettings.ArrowCount);
            for (int tool = 0; tool < CleaningSettings.ToolCount; tool++)
            {
                List<Node> dirt = room.ListOfTool(tool)!;
                Assert.True(dirt.Count > 0, $"{name} has nothing for tool {tool}");
                Assert.InRange(dirt.Count, 1, CleaningSettings.ArrowCount);
                foreach (Node d in dirt)
                {
                    Assert.Equal(CleaningTags.OfTool(tool), CleaningTag.Of(d));
                    // Tool 0 is left out: its crumbs are checked by tag only, not for a handler.
                    if (tool > 0) Assert.Equal(tool, d.GetRequired<ObjectHandler>().ToolID);
                    // A tool waiting at its place must not be wiping anything already.
                    float reach = CleaningSettings.ToolTipRadius + d.GetRequired<CircleCollider>().Radius;
                    Assert.True(Vector2.Distance(d.LocalPosition, CleaningSettings.ToolRest) > reach, $"{name}: {d.Name} is under the resting tool");
                }
            }
        }
    }

    [Fact]
    public void Only_the_chosen_room_is_shown_and_the_seed_decides_which()
    {
        var chosen = new HashSet<int>();
        for (ulong seed = 1; seed <= 12; seed++)
        {
            using var rig = new CleaningRig(seed);
            int shown = 0;
            // The shown room must be the drawn one, and the count below catches a second room left
            // visible.
            for (int i = 0; i < rig.Manager.CleaningObject.Count; i++)
                if (rig.Manager.CleaningObject[i].CleningTask!.ActiveSelf) { shown++; Assert.Equal(rig.Manager.RandomCurrentTaskNumber, i); }
            Assert.Equal(1, shown);
            chosen.Add(rig.Manager.RandomCurrentTaskNumber);
        }
        // The set drops repeats, so its size equals the number of rooms only if the twelve seeds
        // draw each room at least once.
        Assert.Equal(CleaningRooms.All.Length, chosen.Count);
    }
}
