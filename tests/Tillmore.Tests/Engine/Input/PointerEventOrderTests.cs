using System.Numerics;
using Korv.Engine;
using Xunit;

namespace Tillmore.Tests.Engine.Input;

/// <summary>
/// The pointer's events are handled in the order they came, each at its own position, however many
/// fall within one frame: a click shorter than a frame is still a tap.
/// </summary>
public sealed class PointerEventOrderTests : IDisposable
{
    private readonly EngineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private sealed class Journal : Component, IPointerDownHandler, IPointerDragHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Seen = new();
        public void OnPointerDown(PointerEvent e) => Seen.Add($"{Node.Name} down {e.ScreenPosition.X}");
        public void OnPointerDrag(PointerEvent e) => Seen.Add($"{Node.Name} drag {e.ScreenPosition.X}");
        public void OnPointerUp(PointerEvent e) => Seen.Add($"{Node.Name} up {e.ScreenPosition.X} from {e.PressScreenPosition.X}");
        public void OnPointerClick(PointerEvent e) => Seen.Add($"{Node.Name} click");
    }

    private readonly List<string> _all = new();

    private Journal Box(string name, float x)
    {
        Node n = _rig.Scene.CreateNode(name);
        n.LocalPosition = new Vector2(x, 0f);
        n.AddComponent<BoxCollider>().Size = Vector2.One;
        return n.AddComponent<Journal>();
    }

    private static Vector2 At(float worldX) => EngineRig.WorldToScreen(new Vector2(worldX, 0f));

    public static TheoryData<string, string[], string> OneFrame => new()
    {
        // What the host fed within one frame (P press, M move, R release, at world x) → what A (x=-2) and B (x=2) heard.
        { "a click shorter than a frame", ["P-2", "R-2"], "A down 744|A up 744 from 744|A click" },
        { "pressed on A, slid to B, let go: no click", ["P-2", "M2", "R2"], "A down 744|A drag 1176|A up 1176 from 744" },
        { "two whole clicks in one frame", ["P-2", "R-2", "P2", "R2"], "A down 744|A up 744 from 744|A click|B down 1176|B up 1176 from 1176|B click" },
        { "a release before the press (button let go and pressed again)", ["R-2", "P2"], "B down 1176" },
    };

    [Theory]
    [MemberData(nameof(OneFrame))]
    public void Events_within_one_frame_are_routed_in_order(string what, string[] fed, string expected)
    {
        Journal a = Box("A", -2f), b = Box("B", 2f);
        // A press already held when the frame's events start (for the release-first case).
        if (fed[0][0] == 'R') _rig.Press(At(5f));
        _rig.Rt.Input.BeginFrame();
        foreach (string f in fed)
        {
            Vector2 p = At(float.Parse(f[1..], System.Globalization.CultureInfo.InvariantCulture));
            switch (f[0])
            {
                case 'P': _rig.Rt.Input.Press(p); break;
                case 'M': _rig.Rt.Input.MovePointer(p); break;
                default: _rig.Rt.Input.Release(p); break;
            }
        }
        _rig.Rt.Frame(EngineRig.Dt);
        _all.AddRange(a.Seen);
        _all.AddRange(b.Seen);
        Assert.True(expected == string.Join("|", _all), $"{what}: heard {string.Join("|", _all)}");
    }

    [Fact]
    public void Routed_events_are_not_heard_again_on_the_next_frame()
    {
        Journal a = Box("A", -2f);
        _rig.Rt.Input.BeginFrame();
        _rig.Rt.Input.Press(At(-2f));
        _rig.Rt.Input.Release(At(-2f));
        _rig.Frames(3);
        Assert.Equal(["A down 744", "A up 744 from 744", "A click"], a.Seen);
    }
}
