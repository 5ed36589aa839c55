using System.Numerics;
using Korv;
using Korv.Engine;
using Tillmore.Tests.Engine.Input;

namespace Tillmore.Tests.Support;

/// <summary>
/// A tiny game for host and script tests: scene "A" has a button "Count" (each click adds one to the
/// saved "Clicks"), a button "Cover" that can hide under a panel, and a button "GoB" that loads scene
/// "B" after a second; scene "B" has a button "Back".
/// </summary>
public sealed class TestGame : IGameDefinition
{
    public void Install(Runtime rt)
    {
        rt.Scenes.Register("A", BuildA);
        rt.Scenes.Register("B", BuildB);
    }

    public bool HasScene(Runtime rt, string name) => rt.Scenes.Exists(name);

    public void EnterFirstScene(Runtime rt, string? scene) => rt.Scenes.LoadSceneNow(scene ?? "A");

    private static void BuildA(Scene s)
    {
        s.CreateNode("Camera").AddComponent<Camera>();
        Button(s, "Count", new Vector2(-400, 0), rt => rt.Store.SetInt("Clicks", rt.Store.GetInt("Clicks") + 1));
        Button(s, "GoB", new Vector2(400, 0), rt => rt.Scenes.Active.Find("GoB")!.GetRequired<DelayedLoad>().Go());
        s.Find("GoB")!.AddComponent<DelayedLoad>();
        Node world = s.CreateNode("WorldThing");
        world.LocalPosition = new Vector2(2, 1);
        world.Add(new BoxCollider { Size = new Vector2(1, 1) });
        world.Add(new ClickAction(rt => rt.Store.SetInt("World", 1)));
        Node dragged = s.CreateNode("Dragged");
        dragged.Add(new CircleCollider { Radius = 0.5f });
        dragged.AddComponent<DragFollower>();
        Node panel = s.CreateUiNode("Panel");
        panel.LocalPosition = new Vector2(-400, 0);
        panel.SortingOrder = 10;
        panel.Add(new BoxCollider { Size = new Vector2(600, 400) });
        panel.SetActive(s.Runtime.Store.GetInt("PanelOpen") == 1);
    }

    private static void BuildB(Scene s)
    {
        s.CreateNode("Camera").AddComponent<Camera>();
        Button(s, "Back", Vector2.Zero, rt => rt.Scenes.LoadScene("A"));
    }

    private static void Button(Scene s, string name, Vector2 at, Action<Runtime> onClick)
    {
        Node n = s.CreateUiNode(name);
        n.LocalPosition = at;
        n.Add(new BoxCollider { Size = new Vector2(200, 120) });
        n.Add(new ClickAction(onClick));
    }

    public sealed class ClickAction(Action<Runtime> action) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e) => action(Runtime);
    }

    public sealed class DelayedLoad : Component
    {
        public void Go() => StartRoutine(Load());

        private System.Collections.IEnumerator Load()
        {
            yield return new WaitForSeconds(1f);
            Runtime.Scenes.LoadScene("B");
        }
    }

    /// <summary>Follows the pointer while dragged and saves where it was let go.</summary>
    public sealed class DragFollower : Component, IPointerDragHandler, IPointerUpHandler
    {
        public void OnPointerDrag(PointerEvent e) => Node.Position = e.WorldPosition;

        public void OnPointerUp(PointerEvent e)
        {
            Store.SetFloat("DragX", Node.Position.X);
            Store.SetFloat("DragY", Node.Position.Y);
        }
    }
}
