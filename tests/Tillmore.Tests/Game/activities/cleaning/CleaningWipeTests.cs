/*
 * Drives the tools by pointer input and checks what a touch does to a stain's alpha, the progress
 * value and the stage counter. Most tests start at the spill stage, reached by really playing the
 * loose objects and crumbs, so the vacuum is tool 1 and two stages of progress are already in.
 * Drags follow the rig's route along the room's edge, which keeps the tool from brushing other
 * dirt on its way. The last test plays on to tool 4 and follows its sound.
 */
using System.Numerics;
using Korv;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Game.Activities.Cleaning;

/// <summary>How a tool wipes: only its own kind while it is the selected tool, one wipe per new touch.</summary>
[Collection("GameStatics")]
public sealed class CleaningWipeTests
{
    /// <summary>A room at the spill stage: loose objects and crumbs done, the vacuum waiting.</summary>
    private static CleaningRig AtSpillStage()
    {
        // The rig is returned open, so the calling test owns it and must dispose it.
        var rig = new CleaningRig();
        rig.ClearLooseObjects();
        rig.SweepCrumbs();
        rig.WaitForTool(1);
        return rig;
    }

    /// <summary>
    /// A selection of -1 means an ordinary drag, where the press itself selects the vacuum; any
    /// other value is forced during the drag.
    /// </summary>
    public static TheoryData<string, int, int> NothingChanges => new()
    {
        // What is touched, by which tool, with which tool selected.
        { "dust under the vacuum", 2, -1 },
        { "a cobweb under the vacuum", 3, -1 },
        { "a puddle under the vacuum", 4, -1 },
        { "a spill while the duster is selected", 1, 2 },
    };

    [Theory]
    [MemberData(nameof(NothingChanges))]
    public void A_touch_of_another_kind_or_under_another_selection_changes_nothing(string what, int kind, int selected)
    {
        using CleaningRig rig = AtSpillStage();
        Node stain = rig.Room.ListOfTool(kind)![0];
        ObjectHandler handler = stain.GetRequired<ObjectHandler>();
        float fill = rig.Manager.CurrentProgressFill;
        if (selected >= 0)
        {
            // Pressing selects the vacuum again, so the other selection is set while the finger is down.
            rig.Rt.Input.BeginFrame();
            rig.Rt.Input.Press(rig.Rt.HitTester.ScreenCenterOf(rig.Tool(1).GetRequired<BoxCollider>()));
            rig.Rt.Frame(CleaningRig.Dt);
            // Set after the frame that handles the press, or that frame would overwrite it.
            rig.Manager.CurrentSelectedGroomToolIndex = selected;
            Vector2 from = CleaningSettings.ToolRest;
            // The route has two legs, first to the stain's height and then across to it, each
            // moved in ten small steps so that touches along the way are noticed.
            foreach (Vector2 to in CleaningRig.Reach(stain.Position))
            {
                for (int s = 1; s <= 10; s++)
                {
                    rig.Rt.Input.BeginFrame();
                    rig.Rt.Input.MovePointer(rig.ToScreen(Vector2.Lerp(from, to, s / 10f)));
                    rig.Rt.Frame(CleaningRig.Dt);
                }
                from = to;
            }
            rig.Rt.Input.BeginFrame();
            rig.Rt.Input.Release(rig.ToScreen(stain.Position));
            rig.Rt.Frame(CleaningRig.Dt);
        }
        else rig.DragTool(1, CleaningRig.Reach(stain.Position));
        rig.Frames(3);
        // Without this check the test would also pass if the tool had never reached the stain.
        Assert.True(Vector2.Distance(rig.Tool(1).Position, stain.Position) < 0.05f, what + ": the tool got there");
        Assert.Equal(1f, handler.ColorAlpha);
        Assert.Equal(fill, rig.Manager.CurrentProgressFill);
        Assert.Equal(0, rig.Manager.TaskCounter[1]);
    }

    [Fact]
    public void Staying_on_a_stain_wipes_once_and_each_new_touch_wipes_once_more()
    {
        using CleaningRig rig = AtSpillStage();
        // The spill nearest the tool's resting place: the way to it crosses no other spill.
        Node stain = rig.Room.liquidObject[0];
        // The resting place lies on the high-X side, so the spill with the largest X is met first.
        foreach (Node s in rig.Room.liquidObject) if (s.Position.X > stain.Position.X) stain = s;
        ObjectHandler h = stain.GetRequired<ObjectHandler>();
        CleaningDirtLook look = h.LiquidSprite!;
        int n = rig.Room.liquidObject.Count;
        float fill = rig.Manager.CurrentProgressFill;

        rig.DragTool(1, CleaningRig.Reach(stain.Position));
        // The tool stays on the stain for a second after the drag, which must not add a wipe.
        rig.Wait(1f);
        Assert.Equal(5f / 6f, h.ColorAlpha, 4);
        Assert.Equal(h.ColorAlpha, look.Opacity);
        // A stage is a sixth of the bar, split over n spills and then over six wipes: with 4
        // spills, one wipe adds 1/6/4/6 = 0.0069.
        Assert.Equal(fill + 1f / 6f / n / 6f, rig.Manager.CurrentProgressFill, 5);

        Vector2 away = stain.Position + new Vector2(0, 1.4f);
        // Moving off the stain and back makes one new touch, so alpha goes from 5/6 to 4/6.
        rig.DragTool(1, away, stain.Position);
        Assert.Equal(4f / 6f, h.ColorAlpha, 4);
        // Two wipes are done and four follow, which makes six: the stain is hidden, its collider
        // is off and the counter rises by one.
        for (int k = 0; k < 4; k++) rig.DragTool(1, away, stain.Position);
        Assert.False(stain.ActiveSelf);
        Assert.False(h.Collider2D_!.Enabled);
        Assert.Equal(1, rig.Manager.TaskCounter[1]);
        Assert.Equal(fill + 1f / 6f / n, rig.Manager.CurrentProgressFill, 5);
        // The vacuum stays out, since finishing one spill does not end the stage.
        Assert.True(rig.Tool(1).ActiveSelf);
    }

    [Fact]
    public void The_water_tool_hums_while_it_is_held_and_stops_when_let_go()
    {
        using var rig = new CleaningRig();
        rig.ClearLooseObjects();
        rig.SweepCrumbs();
        // Tool 4 comes only after the stages of tools 1 to 3, so they are played through first.
        for (int tool = 1; tool <= 3; tool++)
        {
            rig.WaitForTool(tool);
            rig.WipeAll(tool);
        }
        rig.WaitForTool(4);
        GroomToolHandler handler = rig.Manager.Node.GetRequired<GroomToolHandler>();
        rig.Rt.Input.BeginFrame();
        rig.Rt.Input.Press(rig.Rt.HitTester.ScreenCenterOf(rig.Tool(4).GetRequired<BoxCollider>()));
        rig.Rt.Frame(CleaningRig.Dt);
        Assert.True(handler.IsWaterLoopPlaying);
        // The handler's flag and the audio player are checked separately, since the flag alone
        // would not prove that the loop sounds.
        Assert.True(rig.Audio.IsPlaying(handler.WaterLoopSource));
        rig.Rt.Input.BeginFrame();
        // Released where it was pressed, so letting go alone must stop the loop, without any
        // movement.
        rig.Rt.Input.Release(rig.Rt.Input.PointerPosition);
        rig.Rt.Frame(CleaningRig.Dt);
        Assert.False(handler.IsWaterLoopPlaying);
        Assert.False(rig.Audio.IsPlaying(handler.WaterLoopSource));
    }
}
