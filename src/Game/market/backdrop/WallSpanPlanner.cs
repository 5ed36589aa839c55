using L = Korv.BackdropLayout;
using M = Korv.MarketSceneSettings;

namespace Korv;

/// <summary>
/// Lays out the front wall: a pillar behind every cupboard and behind the receptionist (the cupboards hide
/// them, so the glass shows in the gaps between departments, where the customers outside are seen), an
/// opening at each door with a jamb either side, a pillar at each end, and windows in between; a window
/// too wide for one pane is split, a gap too narrow for a window stays wall.
/// </summary>
internal static class WallSpanPlanner
{
    public static WallSpan[] Plan()
    {
        var solids = new List<WallSpan>
        {
            new(WallSpanKind.Pillar, L.Left, L.Left + L.EndPillar),
            new(WallSpanKind.Pillar, L.Right - L.EndPillar, L.Right),
            Pillar(L.ReceptionPillarX, L.ReceptionPillar),
        };
        for (int d = 0; d < Departments.Count; d++) solids.Add(Pillar(M.DepartmentX(d), L.CupboardPillar));
        AddDoor(solids, M.ExitDoorX);
        AddDoor(solids, M.EntranceDoorX);
        solids.Sort(static (a, b) => a.X0.CompareTo(b.X0));

        var spans = new List<WallSpan>();
        float cursor = L.Left;
        for (int i = 0; i < solids.Count; i++)
        {
            WallSpan s = solids[i];
            float x0 = MathF.Max(s.X0, cursor), x1 = s.X1;
            // A pillar never eats into a door's opening: the door wins.
            if (s.Kind == WallSpanKind.Pillar)
                for (int j = i + 1; j < solids.Count; j++)
                    if (solids[j].Kind == WallSpanKind.Door && solids[j].X0 < x1) x1 = solids[j].X0;
            if (x1 <= x0) continue;
            if (x0 > cursor) AddGap(spans, cursor, x0);
            Add(spans, new WallSpan(s.Kind, x0, x1));
            cursor = x1;
        }
        if (cursor < L.Right) AddGap(spans, cursor, L.Right);
        return spans.ToArray();
    }

    private static WallSpan Pillar(float x, float width) => new(WallSpanKind.Pillar, x - width * 0.5f, x + width * 0.5f);

    private static void AddDoor(List<WallSpan> solids, float x)
    {
        float h = L.DoorHalfWidth;
        solids.Add(new WallSpan(WallSpanKind.Pillar, x - h - L.JambWidth, x - h));
        solids.Add(new WallSpan(WallSpanKind.Door, x - h, x + h));
        solids.Add(new WallSpan(WallSpanKind.Pillar, x + h, x + h + L.JambWidth));
    }

    private static void AddGap(List<WallSpan> spans, float x0, float x1)
    {
        float g = x1 - x0;
        if (g < L.MinWindow)
        {
            Add(spans, new WallSpan(WallSpanKind.Pillar, x0, x1));
            return;
        }
        int panes = g <= L.MaxWindow ? 1 : 1 + (int)MathF.Ceiling((g - L.MaxWindow) / (L.MaxWindow + L.SplitPillar));
        float w = (g - (panes - 1) * L.SplitPillar) / panes;
        float x = x0;
        for (int i = 0; i < panes; i++)
        {
            float end = i == panes - 1 ? x1 : x + w;
            Add(spans, new WallSpan(WallSpanKind.Window, x, end));
            if (i == panes - 1) break;
            Add(spans, new WallSpan(WallSpanKind.Pillar, end, end + L.SplitPillar));
            x = end + L.SplitPillar;
        }
    }

    /// <summary>Neighbouring pillars become one, so a pillar is always drawn in one piece.</summary>
    private static void Add(List<WallSpan> spans, WallSpan s)
    {
        if (spans.Count > 0 && s.Kind == WallSpanKind.Pillar && spans[^1].Kind == WallSpanKind.Pillar)
        {
            spans[^1] = spans[^1] with { X1 = s.X1 };
            return;
        }
        spans.Add(s);
    }
}
